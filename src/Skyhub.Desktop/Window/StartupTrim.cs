using System.Runtime.InteropServices;

namespace Skyhub.Desktop.Window;

/// <summary>
/// Hands back to the system, once, the scratch memory the graphics driver used while it built the
/// window's shaders in the first frames. The C allocator keeps freed memory for reuse; asking it to
/// trim returns what is free. Only glibc has the call; elsewhere this does nothing.
/// </summary>
public sealed class StartupTrim
{
    /// <summary>About two seconds at 60 frames a second: the views of a fresh start have been drawn by then.</summary>
    public const int AfterFrames = 120;

    private int frames;

    public void AfterFrame()
    {
        if (++frames != AfterFrames || !OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
