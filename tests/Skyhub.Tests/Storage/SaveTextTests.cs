/*
 * Checks the text form of a save, from SaveText.Write to SaveText.Read and ReadFile. Random stores
 * go through export and import between two SQLite stores, and a small fixed example pins the exact
 * layout. Sealed adds a correct checksum to a body, so that the tests of bad texts can reach the
 * checks that lie behind it. The last tests cover the size limit at its exact byte.
 */
using System.Text;
using Skyhub.Platform.Input;
using Skyhub.Platform.Storage;

namespace Skyhub.Tests.Storage;

public class SaveTextTests
{
    // Floats that plain decimal text loses: both zeros, the infinities, NaNs with their sign and payload, the smallest subnormal.
    private static readonly int[] HardBits =
        [0x00000000, unchecked((int)0x80000000), 0x7f800000, unchecked((int)0xff800000), 0x7fc00000, unchecked((int)0xffc00000), 0x7f800001, 0x7fffffff, 0x00000001];

    /// <summary>A store of random keys and values, the floats by their bits and the texts with what JSON must escape.</summary>
    private static List<KeyValuePair<string, object>> RandomEntries(int seed)
    {
        var random = new Random(seed);
        // Six of the eight draws give characters that are hard to carry: quotes, backslashes,
        // control characters, emoji and others beyond ASCII. The ranges keep clear of lone
        // surrogates, which UTF-8 cannot encode. An emoji takes two chars, so the result may be
        // longer than the length asked for.
        string Text(int length)
        {
            var text = new StringBuilder();
            for (int i = 0; i < length; i++)
            {
                text.Append(random.Next(8) switch
                {
                    0 => "\"",
                    1 => "\\",
                    2 => ((char)random.Next(0, 32)).ToString(),
                    3 => "\u007f",
                    4 => char.ConvertFromUtf32(random.Next(0x1F300, 0x1F600)),
                    5 => ((char)random.Next(0xA0, 0xD7FF)).ToString(),
                    _ => ((char)random.Next(' ', '~')).ToString(),
                });
            }
            return text.ToString();
        }
        // Ordinal order is the order the export uses, so the list can be compared with Dump
        // directly. Twelve entries are fixed, and the loop adds random ones until there are 300; a
        // key drawn twice only replaces its value.
        var entries = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (int bits in HardBits) entries[$"Hard{bits:x8}"] = BitConverter.Int32BitsToSingle(bits);
        entries[""] = "";
        entries["IntMin"] = int.MinValue;
        entries["IntMax"] = int.MaxValue;
        while (entries.Count < 300)
        {
            string key = Text(random.Next(1, 12));
            // The upper bound of Next is exclusive, so int.MaxValue is never drawn here; the fixed
            // IntMax entry covers it. Floats are made from random bits and may be NaNs with odd
            // payloads.
            entries[key] = random.Next(3) switch
            {
                0 => random.Next(int.MinValue, int.MaxValue),
                1 => BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue)),
                _ => Text(random.Next(0, 40)),
            };
        }
        return entries.ToList();
    }

    private static SqlitePreferenceStore Store(TempFolder dir, string name) => SqlitePreferenceStore.Open(new DataFolder(dir.File(name)));

    /// <summary>
    /// Equals on floats takes 0 and -0 as equal, and any two NaNs as well. Comparing the bits shows
    /// a lost sign or payload.
    /// </summary>
    private static object Exact(object value) => value is float f ? BitConverter.SingleToInt32Bits(f) : value;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ARandomStoreSurvivesExportThenImportByteForByte(int seed)
    {
        using var dir = new TempFolder();
        using var first = Store(dir, "first");
        var entries = RandomEntries(seed);
        first.ReplaceAll(entries);

        byte[] exported = SaveText.Write(first.Dump());
        using var second = Store(dir, "second");
        // This key is not in the export, so it would show up in the dump if ReplaceAll merged
        // instead of replacing.
        second.SetInt("Level", 40);
        second.ReplaceAll(SaveText.Read(exported));

        Assert.Equal(exported, SaveText.Write(second.Dump()));
        // Equal bytes alone would not show a value that Write loses both times, so the second
        // store is also compared with the entries it began from.
        Assert.Equal(entries.Select(e => (e.Key, Exact(e.Value))), second.Dump().Select(e => (e.Key, Exact(e.Value))));
    }

    [Fact]
    public void TheTextIsLinesOfKeysInOrderBetweenTheFormatAndTheChecksum()
    {
        // The entries go in as b, Z, a, c and come out as Z, a, b, c, because ordinal order puts
        // capitals first. A float is written as its bits in hex and then as a decimal. The é stays
        // as it is, while quotes and the line end are escaped. The checksum covers the body with
        // its last line end.
        var text = Encoding.UTF8.GetString(SaveText.Write(
        [
            new("b", BitConverter.Int32BitsToSingle(unchecked((int)0x80000000))),
            new("Z", 3),
            new("a", "say \"hi\"\n\u00e9"),
            new("c", float.NaN),
        ]));
        string body = "skyhub-save 1\n\"Z\" int 3\n\"a\" string \"say \\\"hi\\\"\\n\u00e9\"\n\"b\" float 80000000 -0\n\"c\" float ffc00000 NaN\n";
        Assert.Equal(body + $"sha256 {Sha(body)}\n", text);
    }

    private static string Sha(string text) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>A body with its own, correct checksum: what a hand edit that knew the format would leave.</summary>
    private static string Sealed(string body) => body + $"sha256 {Sha(body)}\n";

    /// <summary>
    /// The two forms of Money agree: the bits 44798000 are the float 998.
    /// </summary>
    private const string Good = "skyhub-save 1\n\"Level\" int 14\n\"Money\" float 44798000 998\n";

    /// <summary>
    /// Each row holds a case name, the text and a part of the message expected. Where the change is
    /// made matters: 998 becomes 999 before sealing, so the checksum is right and the decimal check
    /// must catch it, while 14 becomes 15 after sealing and fails the checksum. CR LF and the byte
    /// order mark also come after sealing, yet must be named as themselves. The cut at 40 ends
    /// within the Money line, and the cut of ten takes the line end and nine hex digits.
    /// </summary>
    public static TheoryData<string, string, string> BadTexts => new()
    {
        { "empty", "", "not a Skyhub export" },
        { "foreign text", "Dear diary,\ntoday I built an airport.\n", "not a Skyhub export" },
        { "a picture", "\u0089PNG\r\n\u001a\n", "not a Skyhub export" },
        { "no version", Sealed("skyhub-save x\n"), "names no version" },
        { "a newer version", Sealed(Good.Replace("skyhub-save 1", "skyhub-save 2")), "newer Skyhub (format version 2;" },
        { "a version too long for an int", Sealed(Good.Replace("skyhub-save 1", "skyhub-save 999999999999")), "newer Skyhub (format version 999999999999;" },
        { "a version of a hundred digits", Sealed(Good.Replace("skyhub-save 1", "skyhub-save " + new string('9', 100))), "newer Skyhub (this one reads up to 1)" },
        { "version 0", Sealed(Good.Replace("skyhub-save 1", "skyhub-save 0000000000000")), "version 0, which never existed" },
        { "cut within a line", Sealed(Good)[..40], "cut short" },
        { "cut within the checksum", Sealed(Good)[..^10], "cut short" },
        { "one character changed", Sealed(Good).Replace("14", "15"), "checksum does not match" },
        { "line ends changed to CR LF", Sealed(Good).Replace("\n", "\r\n"), "CR LF" },
        { "a byte order mark", "\uFEFF" + Sealed(Good), "byte order mark" },
        { "a decimal edited", Sealed(Good.Replace(" 998", " 999")), "decimal does not match" },
        { "keys out of order", Sealed("skyhub-save 1\n\"b\" int 1\n\"a\" int 2\n"), "not in order" },
        { "a key twice", Sealed("skyhub-save 1\n\"a\" int 1\n\"a\" int 2\n"), "not in order" },
        { "an unknown type", Sealed("skyhub-save 1\n\"a\" double 1\n"), "unknown type" },
        { "an unquoted key", Sealed("skyhub-save 1\nLevel int 1\n"), "key in quotes" },
        { "a number out of range", Sealed("skyhub-save 1\n\"a\" int 2147483648\n"), "whole number" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void ABadTextIsRefusedSayingWhy(string what, string text, string why)
    {
        var e = Assert.Throws<SaveTextException>(() => SaveText.Read(Encoding.UTF8.GetBytes(text)));
        Assert.True(e.Message.Contains(why), $"{what}: {e.Message}");
    }

    /// <summary>
    /// Reading demands strictly rising keys. A comparison that ignored case would take "A" and "a"
    /// for the same key and refuse the second row.
    /// </summary>
    [Theory]
    [InlineData("\"a\" int 1\n\"aa\" int 2\n")]   // a key and a longer one it begins
    [InlineData("\"A\" int 1\n\"a\" int 2\n")]    // keys apart only in case are two keys
    public void KeysApartByOneCharacterAreTwoKeys(string entries) =>
        Assert.Equal(2, SaveText.Read(Encoding.UTF8.GetBytes(Sealed("skyhub-save 1\n" + entries))).Count);

    /// <summary>
    /// Only the final line end is removed; the 64 hex digits are still complete.
    /// </summary>
    [Fact]
    public void TheChecksumLineMayLoseItsLineEndAsCopiedTextDoes() =>
        Assert.Equal(2, SaveText.Read(Encoding.UTF8.GetBytes(Sealed(Good)[..^1])).Count);

    /// <summary>A sealed export of exactly <paramref name="size"/> bytes: a long text entry fills it out.</summary>
    private static byte[] SealedOfSize(int size)
    {
        // The checksum line has the same length for any body, so it can be measured on an empty
        // one. With 43 characters of head, 2 to close the entry and 72 of checksum line, the
        // padding is size − 117. All of it is ASCII, so characters and bytes count the same.
        const string head = "skyhub-save 1\n\"Level\" int 14\n\"pad\" string \"";
        int checksumLine = Sealed("").Length;
        string body = head + new string('x', size - head.Length - "\"\n".Length - checksumLine) + "\"\n";
        var bytes = Encoding.UTF8.GetBytes(Sealed(body));
        Assert.Equal(size, bytes.Length);
        return bytes;
    }

    [Theory]
    [InlineData(SaveText.MaxBytes, true)]
    [InlineData(SaveText.MaxBytes + 1, false)]
    public void AnExportOfSixteenMegabytesIsTakenAndOneByteMoreIsNot(int size, bool taken)
    {
        byte[] bytes = SealedOfSize(size);
        using var dir = new TempFolder();
        string path = dir.File("export.txt");
        File.WriteAllBytes(path, bytes);

        // The limit must hold both for bytes in memory and for a file. Level sorts before pad, so
        // it is the first entry read.
        foreach (var read in new Func<List<KeyValuePair<string, object>>>[] { () => SaveText.Read(bytes), () => SaveText.ReadFile(path) })
        {
            if (taken) Assert.Equal(14, read()[0].Value);
            else Assert.Contains("larger than 16 MB", Assert.Throws<SaveTextException>(read).Message);
        }
    }
}

