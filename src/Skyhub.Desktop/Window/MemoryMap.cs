using System.Globalization;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Where the process's resident memory lies, from /proc/self/smaps, in megabytes: anonymous memory (the
/// managed heap, native heaps, stacks), shared libraries (the runtime, raylib, the graphics driver),
/// other mapped files (assemblies, the font), and device memory (the GPU's buffers). Empty where the
/// system has no such file.
/// </summary>
public static class MemoryMap
{
    public static readonly string[] Kinds = ["anonymous", "libraries", "files", "devices"];

    public static double[] Resident()
    {
        const string path = "/proc/self/smaps";
        return File.Exists(path) ? Resident(File.ReadLines(path)) : new double[Kinds.Length];
    }

    /// <summary>The megabytes of each kind in the lines of an smaps file.</summary>
    public static double[] Resident(IEnumerable<string> smaps)
    {
        var mb = new double[Kinds.Length];
        int kind = 0;
        foreach (string line in smaps)
        {
            // A mapping's header starts with its address range; its figures follow, one "Name: value" a line.
            int space = line.IndexOf(' ');
            string head = space < 0 ? line : line[..space];
            if (!head.EndsWith(':')) kind = KindOf(line);
            else if (head == "Rss:") mb[kind] += double.Parse(line[4..].Replace("kB", "").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        }
        return mb;
    }

    /// <summary>The kind of the mapping a header line of smaps names: its sixth field is the path, if any.</summary>
    private static int KindOf(string header)
    {
        var fields = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        string name = fields.Length > 5 ? fields[5] : "";
        if (name.StartsWith("/dev/", StringComparison.Ordinal) || name.StartsWith("/memfd:", StringComparison.Ordinal) || name.StartsWith("anon_inode:", StringComparison.Ordinal)) return 3;
        if (name.StartsWith('/')) return name.Contains(".so", StringComparison.Ordinal) ? 1 : 2;
        return 0;
    }
}
