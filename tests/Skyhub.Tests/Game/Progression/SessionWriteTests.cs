using System.Globalization;
using Skyhub.Game.Progression;
using Skyhub.Game.Statistics;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Timing;

namespace Skyhub.Tests.Game.Progression;

/// <summary>A run that ends without its quit, as a kill -9 or a power cut ends it, is paid at most the time since its last write.</summary>
[Collection("Game")]
public sealed class SessionWriteTests
{
    private static readonly DateTime Start = new(2024, 12, 18, 9, 43, 0);

    /// <summary>Seconds played before the run was killed, and when it last wrote the session; its next start comes ten minutes after the kill.</summary>
    [Theory]
    [InlineData(59, 0)]
    [InlineData(61, 60)]
    [InlineData(185, 180)]
    [InlineData(600, 600)]
    public void TheSessionIsWrittenEveryMinuteOfPlaySoAKilledRunIsNotPaidAgain(int played, int lastWrite)
    {
        var clock = new LocalClock(Start);
        var run = new GameFixture(clock: clock);
        for (int s = 0; s < played; s++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            run.Step(1);
        }
        Assert.Equal(Stamp(Start.AddSeconds(lastWrite)), run.Prefs.GetString("LastSession"));

        // Killed here: no quit. The next start comes ten minutes after the kill.
        var next = new GameFixture(run.Prefs, clock: new LocalClock(Start.AddSeconds(played).AddMinutes(10)));
        var absence = next.Scene.FindObjectOfType<IncomeLedger>()!.Absences[0];
        // The ten minutes away, and never the minutes played before the kill.
        Assert.Equal(10, absence.Minutes);
        Assert.Equal(AbsenceReason.Paid, absence.Reason);
    }

    private static string Stamp(DateTime at) => at.ToString("G", CultureInfo.CurrentCulture);
}
