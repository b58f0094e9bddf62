/*
 * Tests when routines run: inside the start call, after scaled, real and single-frame waits, after
 * an outside operation ends, and not at all once stopped or once their behaviour is gone. Make
 * builds a fixture with one probe that starts the routines and reads the clock. Tests then advance
 * by frames, by seconds or to a set time, and compare counts or recorded times, in which the step
 * run by the start call is included.
 */
using System.Collections;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Routines;
using Skyhub.Platform.Services;

namespace Skyhub.Tests.Platform;

public partial class RoutineTests
{
    /// <summary>
    /// The probe is assigned by the scene callback, which has to run within the constructor for the
    /// returned value to be set.
    /// </summary>
    private static (CoreFixture f, Probe p) Make()
    {
        Probe p = null!;
        var f = new CoreFixture(s => p = s.CreateObject("probe").AddComponent<Probe>());
        return (f, p);
    }

    /// <summary>
    /// The type of each argument picks the wait: a float waits scaled seconds, a double real
    /// seconds, and anything else, such as null, one frame. The list gets one time at the start and
    /// one after each wait, so n waits give n + 1 entries.
    /// </summary>
    private static IEnumerator Steps(Probe p, List<double> at, params object?[] waits)
    {
        at.Add(p.Now);
        foreach (var w in waits)
        {
            yield return w is float s ? Wait.Seconds(s) : w is double r ? Wait.RealSeconds((float)r) : null;
            at.Add(p.Now);
        }
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCall()
    {
        var (_, p) = Make();
        var at = new List<double>();
        p.StartRoutine(Steps(p, at, 1f));
        Assert.Single(at);
    }

    [Fact]
    public void AYieldedOutsideOperationHoldsTheRoutineUntilTheFrameAfterItIsDone()
    {
        var (f, p) = Make();
        var op = new ServiceOperation();
        var resumedAt = new List<long>();
        IEnumerator WaitOn() { yield return op; resumedAt.Add(f.Host.Time.FrameCount); }
        p.StartRoutine(WaitOn());

        f.Headless.Frames(5);
        Assert.Empty(resumedAt);
        // A failure counts as done too: the operation ends after frame 5, so the routine goes on
        // in frame 6.
        op.Fail("refused");
        f.Headless.Frames(1);
        Assert.Equal(new long[] { 6 }, resumedAt);
    }

    [Fact]
    public void ScaledWaitsKeepTheirRhythmWhateverTheFrameRate()
    {
        // 0.3 s waits on 1/60 s frames land on frames 18, 36, 54; on 1/7 s frames they catch up.
        foreach (var fps in new[] { 60f, 7f })
        {
            Probe p = null!;
            var f = new CoreFixture(s => p = s.CreateObject("p").AddComponent<Probe>(), fps);
            var count = 0;
            // Ten waits of 0.3 s fill 3 s. At 7 frames a second each wait ends up to a frame late;
            // if the next were counted from that late frame, every wait would take 3 frames and
            // the 21 frames would give 7, not 10.
            IEnumerator Tick() { while (true) { yield return Wait.Seconds(0.3f); count++; } }
            p.StartRoutine(Tick());
            f.SkipTo(3.0);
            Assert.Equal(10, count);
        }
    }

    [Fact]
    public void LongFramesRunEveryPhysicsStepTheyOwe()
    {
        int steps = 0;
        var f = new CoreFixture(s => s.CreateObject("p").AddComponent<Probe>(), fps: 1f);
        // Objects[0] is the probe's object, the only one this scene creates.
        f.Scene.Objects[0].AddComponent<StepCounter>().OnStep = () => steps++;
        f.Headless.Frames(3);
        Assert.Equal(3.0, f.Host.Time.Time, 6);
        Assert.InRange(steps, 149, 150); // 50 a second; the first frame's start-up comes before its steps
    }

    private sealed partial class StepCounter : Behaviour
    {
        public Action? OnStep;
        protected override void FixedUpdate() => OnStep?.Invoke();
    }

    [Fact]
    public void WaitEndsOnTheFrameItsTimeIsReached()
    {
        var (f, p) = Make();
        var at = new List<double>();
        // On 1/60 s frames the waits end on frames 30, 31 and 46, so the list grows from one entry
        // to four at exactly those frames.
        p.StartRoutine(Steps(p, at, 0.5f, null, 0.25f));
        f.Headless.Frames(29);
        Assert.Single(at);
        f.Headless.Frames(1);
        Assert.Equal(2, at.Count);
        Assert.Equal(0.5, at[1], 6);
        f.Headless.Frames(1);
        Assert.Equal(3, at.Count);
        f.Headless.Frames(15);
        Assert.Equal(4, at.Count);
    }

    [Fact]
    public void AKeptWaitKeepsItsLengthBesideOtherWaits()
    {
        var (f, p) = Make();
        int slow = 0;
        // One wait object is yielded again and again while Fast keeps asking for 0.1 s waits. If
        // those changed its length, there would be more than four passes.
        IEnumerator Kept() { var second = Wait.Seconds(1f); while (true) { slow++; yield return second; } }
        IEnumerator Fast() { while (true) yield return Wait.Seconds(0.1f); }
        p.StartRoutine(Kept());
        p.StartRoutine(Fast());
        f.SkipTo(3.0);
        Assert.Equal(4, slow); // at 0, 1, 2 and 3 s
    }

    [Fact]
    public void RealWaitsIgnoreTheTimeScaleAndScaledWaitsFollowIt()
    {
        var (f, p) = Make();
        p.Clock.TimeScale = 2f;
        bool scaledDone = false, realDone = false;
        IEnumerator Scaled() { yield return Wait.Seconds(1f); scaledDone = true; }
        IEnumerator Real() { yield return Wait.RealSeconds(1f); realDone = true; }
        p.StartRoutine(Scaled());
        p.StartRoutine(Real());
        // At time scale 2, half a real second is one scaled second, so only the scaled wait is
        // over. The next half second completes the real one.
        f.Headless.Step(0.5);
        Assert.True(scaledDone);
        Assert.False(realDone);
        f.Headless.Step(0.5);
        Assert.True(realDone);
    }

    /// <summary>
    /// The first routine counts once in the start call and once in each of two frames, giving 3.
    /// The second gives 1 + 3 = 4 only if the late Stop on the first handle leaves it running.
    /// </summary>
    [Fact]
    public void StoppingEndsItAndALateStopTouchesNothingElse()
    {
        var (f, p) = Make();
        int a = 0, b = 0;
        IEnumerator Count(Action add) { while (true) { add(); yield return null; } }
        var first = p.StartRoutine(Count(() => a++));
        f.Headless.Frames(2);
        first.Stop();
        f.Headless.Frames(2);
        Assert.Equal(3, a);
        var second = p.StartRoutine(Count(() => b++));
        first.Stop();
        f.Headless.Frames(3);
        Assert.Equal(4, b);
        Assert.True(second.IsRunning);
        Assert.False(first.IsRunning);
    }

    [Fact]
    public void ARoutineEndsWithItsBehaviour()
    {
        var (f, p) = Make();
        int n = 0;
        IEnumerator Count() { while (true) { n++; yield return Wait.Seconds(0.1f); } }
        var r = p.StartRoutine(Count());
        // Steps fall at 0, 0.1 and 0.2 s, so three are counted before the destroy and none in the
        // second after it.
        f.Headless.Step(0.25);
        f.Scene.Destroy(p.GameObject);
        f.Headless.Step(1);
        Assert.Equal(3, n);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void ARoutineCanStopItselfFromInsideAStep()
    {
        var (f, p) = Make();
        Routine? self = null;
        int steps = 0;
        // The first step runs before StartRoutine returns, so self is still null and nothing
        // stops. The second step stops the routine from within, and the yield that follows must
        // not bring a third.
        IEnumerator Selfish() { while (true) { steps++; self?.Stop(); yield return null; } }
        self = p.StartRoutine(Selfish());
        f.Headless.Frames(3);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void ScheduledCallsAndDelayedDestroysRunWhenDue()
    {
        var (f, p) = Make();
        var called = 0.0;
        p.Invoke(() => called = p.Now, 0.5f);
        var doomed = f.Scene.CreateObject("doomed");
        f.Scene.Destroy(doomed, 0.8f);
        // Each due time is checked from both sides: just before it nothing has happened, and on
        // reaching it the call or the destroy is done.
        f.SkipTo(0.48);
        Assert.Equal(0, called);
        f.SkipTo(0.5);
        Assert.Equal(0.5, called, 6);
        f.SkipTo(0.78);
        Assert.False(doomed.IsDestroyed);
        f.SkipTo(0.8);
        Assert.True(doomed.IsDestroyed);
    }
}
