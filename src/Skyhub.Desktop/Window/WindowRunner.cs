using Skyhub.Platform;

namespace Skyhub.Desktop.Window;

public static class WindowRunner
{
    public static int Run(GameHost host, WindowOptions options)
    {
        Console.Error.WriteLine("skyhub: the window is not built yet");
        return 3;
    }
}
