using Skyhub.Platform.Hosting;

namespace Skyhub.Game.Replay;

/// <summary>A replayed session: the host as the session left it, its dump, and the dump the recording ended with (none if it was cut short).</summary>
public sealed record ReplayResult(GameHost Host, string Dump, string? Recorded)
{
    public bool SameAsRecorded => Recorded == Dump;
}
