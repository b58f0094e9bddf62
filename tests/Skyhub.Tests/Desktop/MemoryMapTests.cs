/*
 * Feeds MemoryMap.Resident the lines of a made-up Linux smaps listing and checks the resident
 * megabytes it adds up for four kinds of mapping.
 */
using Skyhub.Desktop.Window;

namespace Skyhub.Tests.Desktop;

public class MemoryMapTests
{
    [Fact]
    public void EachMappingsResidentMemoryCountsToItsKind()
    {
        // Figure names that start like an address (AnonHugePages, FilePmdMapped) and headers whose device field holds a colon.
        string[] smaps =
        [
            "7f00-7f10 rw-p 00000000 00:00 0 ",
            "Rss:                2048 kB",
            "AnonHugePages:      1024 kB",
            "7f10-7f20 r-xp 00000000 fe:00 4242                       /usr/lib/x86_64-linux-gnu/libGLX_mesa.so.0.0.0",
            "Rss:                3072 kB",
            "FilePmdMapped:         0 kB",
            "7f20-7f30 r--p 00000000 fe:00 77                         /opt/skyhub/skyhub.dll",
            "Rss:                1024 kB",
            "7f30-7f40 rw-s 00000000 00:0e 12                         /dev/dri/renderD128",
            "Rss:                 512 kB",
            "7f40-7f50 rw-p 00000000 00:00 0                          [heap]",
            "Rss:                1024 kB",
            "VmFlags: rd wr mr mw me ac sd",
        ];
        // Only Rss lines count, in kB divided by 1024. Unnamed memory and heap give 2048 + 1024 =
        // 3 MB, the graphics library 3, the game's own file 1 and the graphics device 0.5. Adding
        // AnonHugePages would make the first figure 4.
        Assert.Equal(new[] { 3.0, 3.0, 1.0, 0.5 }, MemoryMap.Resident(smaps));
    }
}
