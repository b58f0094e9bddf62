using System.Collections;
using Skyhub.Platform.Routines;

namespace Skyhub.Game.Progression;

public sealed partial class OfflineEarnSystem
{
    /// <summary>How often the time of the session is written while the game runs, in real seconds.</summary>
    public const float SessionWriteSeconds = 60f;

    // A run that ends without its quit (killed, or the power gone) has played until its last write; without
    // these, the next start would pay the whole of that run again as time away.
    private IEnumerator KeepSession()
    {
        while (true)
        {
            yield return Wait.RealSeconds(SessionWriteSeconds);
            SaveSession(Host.Clock.Now);
        }
    }
}
