/*
 * Tests routines that can be started again without building their steps anew, and a wait object
 * that one owner sets repeatedly. Counted wraps a Rerun whose factory numbers each set of steps,
 * so the log shows which set ran and Made shows how many were built. A set that finished its pass
 * is used again, while one caught midway is not.
 */
using System.Collections;
using Skyhub.Platform.Routines;

namespace Skyhub.Tests.Platform;

public partial class RoutineTests
{
    /// <summary>A rerun whose passes wait <paramref name="seconds"/> between two log lines; counts the sets of steps it makes.</summary>
    private sealed class Counted
    {
        public int Made;
        public readonly Rerun Rerun;
        private readonly Probe p;
        private readonly float seconds;

        public Counted(Probe p, float seconds)
        {
            this.p = p;
            this.seconds = seconds;
            // Runs only when a new set is needed; the count goes up before the set is made, so the
            // first is number 1.
            Rerun = new Rerun(() => Pass(++Made));
        }

        private IEnumerator Pass(int set)
        {
            // The loop is what makes a set reusable: after yielding Done it rests at the end of
            // the pass, and the next start carries on from there to the top.
            while (true)
            {
                p.Log.Add($"top {set} at {p.Now:0.00}");
                yield return Wait.Seconds(seconds);
                p.Log.Add($"end {set} at {p.Now:0.00}");
                yield return Rerun.Done;
            }
        }
    }

    [Fact]
    public void ARerunStartedAgainAfterItsPassRunsFromTheTopOnTheStepsItMadeOnce()
    {
        var (f, p) = Make();
        var steps = new Counted(p, 0.5f);
        for (int i = 0; i < 3; i++)
        {
            var run = p.StartRoutine(steps.Rerun);
            f.SkipTo(f.Host.Time.Time + 1.0);
            Assert.False(run.IsRunning);
        }
        Assert.Equal(1, steps.Made);
        Assert.Equal(new[] { "top 1 at 0.00", "end 1 at 0.50", "top 1 at 1.00", "end 1 at 1.50", "top 1 at 2.00", "end 1 at 2.50" }, p.Log);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("started again while running")]
    public void StepsCaughtMidwayAreNotReusedSoEveryRunStartsAtTheTop(string how)
    {
        var (f, p) = Make();
        var steps = new Counted(p, 0.5f);
        var first = p.StartRoutine(steps.Rerun);
        // 0.2 s falls inside the 0.5 s wait, so the first set is caught between its two log lines.
        f.SkipTo(0.2);
        if (how == "stopped") first.Stop();
        var second = p.StartRoutine(steps.Rerun);
        f.SkipTo(2.0);

        Assert.Equal(2, steps.Made);
        Assert.False(second.IsRunning);
        Assert.StartsWith("top 2 at ", p.Log[1]);
        if (how == "started again while running")
        {
            // Both passes ran to their end, and both sets are kept for later starts.
            Assert.Equal(new[] { "top 1 at 0.00", "top 2 at 0.20", "end 1 at 0.50", "end 2 at 0.70" }, p.Log);
            // Two starts in a row need two sets at once, so an unchanged count shows that both
            // were kept.
            p.StartRoutine(steps.Rerun);
            p.StartRoutine(steps.Rerun);
            Assert.Equal(2, steps.Made);
        }
    }

    [Fact]
    public void AnOwnWaitIsReadWhenYieldedSoSettingItAgainMovesNoBookedWait()
    {
        var (f, p) = Make();
        var wait = new OwnWait();
        var at = new List<double>();
        // Both routines set the same wait object, the second while the first is still waiting. If
        // the 1 s wait followed the new 0.25 s setting, both would end at 0.25.
        IEnumerator Twice(float seconds)
        {
            yield return wait.Seconds(seconds);
            at.Add(p.Now);
        }
        p.StartRoutine(Twice(1f));
        p.StartRoutine(Twice(0.25f));
        f.SkipTo(1.5);
        Assert.Equal(new[] { 0.25, 1.0 }, at.Select(t => Math.Round(t, 2)));
    }
}
