using System.Buffers.Binary;

namespace Skyhub.Desktop.Window;

/// <summary>
/// The two things raylib does not tell about a TrueType or OpenType file: which characters it has (raylib
/// keeps a missing one as an empty glyph) and how wide a blank one is (it gives a no-break space no width).
/// Read from the file's character map and horizontal metrics; of a collection, the first font.
/// </summary>
public sealed class FontTables
{
    private readonly byte[] data;
    private readonly int map, format, metrics, metricCount;
    private readonly float unitsHigh;

    private FontTables(byte[] data, int map, int format, int metrics, int metricCount, float unitsHigh)
    {
        this.data = data;
        this.map = map;
        this.format = format;
        this.metrics = metrics;
        this.metricCount = metricCount;
        this.unitsHigh = unitsHigh;
    }

    /// <summary>The tables of a font file's bytes; null when they are not those of a font with a Unicode map.</summary>
    public static FontTables? Read(byte[] data)
    {
        try
        {
            int font = Tag(data, 0) == "ttcf" ? (int)U32(data, 12) : 0;
            int cmap = Table(data, font, "cmap"), hhea = Table(data, font, "hhea"), hmtx = Table(data, font, "hmtx");
            if (cmap < 0 || hhea < 0 || hmtx < 0) return null;
            int map = -1, format = 0;
            for (int i = 0, count = U16(data, cmap + 2); i < count; i++)
            {
                int record = cmap + 4 + i * 8;
                int platform = U16(data, record), encoding = U16(data, record + 2);
                int at = cmap + (int)U32(data, record + 4);
                int f = U16(data, at);
                // Unicode's own platform, or Windows' Unicode maps; the full-range format 12 wins over format 4.
                bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
                if (unicode && (f == 12 || (f == 4 && format != 12))) (map, format) = (at, f);
            }
            if (map < 0) return null;
            float high = (short)U16(data, hhea + 4) - (short)U16(data, hhea + 6);
            return high > 0 ? new FontTables(data, map, format, hmtx, U16(data, hhea + 34), high) : null;
        }
        catch (ArgumentOutOfRangeException) { return null; }
    }

    /// <summary>Whether the font has a glyph for the character.</summary>
    public bool Has(int codepoint) => Glyph(codepoint) > 0;

    /// <summary>How far the character moves the pen at raylib's glyph height, whole pixels as raylib rounds them.</summary>
    public int Advance(int codepoint, int pixelHeight)
    {
        int glyph = Glyph(codepoint);
        int at = metrics + Math.Min(glyph, metricCount - 1) * 4;
        return (int)(U16(data, at) * (pixelHeight / unitsHigh));
    }

    private int Glyph(int codepoint)
    {
        if (format == 12)
        {
            for (int i = 0, groups = (int)U32(data, map + 12); i < groups; i++)
            {
                int g = map + 16 + i * 12;
                long start = U32(data, g), end = U32(data, g + 4);
                if (codepoint >= start && codepoint <= end) return (int)(U32(data, g + 8) + codepoint - start);
            }
            return 0;
        }
        if (codepoint > 0xFFFF) return 0;
        int segments = U16(data, map + 6) / 2;
        int ends = map + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int i = 0; i < segments; i++)
        {
            if (codepoint > U16(data, ends + i * 2)) continue;
            int start = U16(data, starts + i * 2);
            if (codepoint < start) return 0;
            int delta = U16(data, deltas + i * 2), range = U16(data, ranges + i * 2);
            if (range == 0) return (codepoint + delta) & 0xFFFF;
            int glyph = U16(data, ranges + i * 2 + range + (codepoint - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private static int Table(byte[] data, int font, string tag)
    {
        for (int i = 0, count = U16(data, font + 4); i < count; i++)
        {
            int record = font + 12 + i * 16;
            if (Tag(data, record) == tag) return (int)U32(data, record + 8);
        }
        return -1;
    }

    private static string Tag(byte[] data, int at) => System.Text.Encoding.ASCII.GetString(data.AsSpan(at, 4));

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private static long U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
