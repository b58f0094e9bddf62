using Skyhub.Game.Replay;
using Skyhub.Platform.Faults;

namespace Skyhub.Desktop.CommandLine;

/// <summary>
/// skyhub --replay: plays a recorded window session headless and prints the dump it ends with. Exit 0 when
/// that is the state the window ended in (or the recording was cut short and holds none), 1 when it is not.
/// </summary>
public static class ReplayCommand
{
    public const int Differs = 1;

    public static int Run(TextReader recording, string version)
    {
        ReplayResult result;
        using (recording)
        using (var faults = FaultLog.To(Console.Error))
        {
            try
            {
                result = SessionReplay.Play(recording, faults, version);
            }
            catch (InvalidDataException e)
            {
                Console.Error.WriteLine($"skyhub: --replay: {e.Message}");
                return 2;
            }
        }
        Console.WriteLine(result.Dump);
        if (result.Recorded == null)
            Console.Error.WriteLine("skyhub: the recording stops before the session closed, so it holds no end state to compare with");
        else if (result.SameAsRecorded)
            Console.Error.WriteLine("skyhub: the replay ends in the very state the session ended in");
        else
        {
            Console.Error.WriteLine("skyhub: the replay ends in another state than the session did; the session ended in:");
            Console.Error.WriteLine(result.Recorded);
            return Differs;
        }
        return 0;
    }
}
