/*
 * Checks that an exception in one behaviour's callback is reported and leaves the rest of the game
 * running. Run builds a faulty Hooks and a twin that does not throw, takes both through the same
 * frames, contacts, clicks, pause and quit, and returns both with the reported faults, so that the
 * twin's call counts serve as the expected ones. One test leaves the log out and expects the
 * exception to reach the caller. The last ones use FaultLog directly, for what it writes and the
 * folder it picks.
 */
using System.Collections;
using Skyhub.Platform.Faults;
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;
using Skyhub.Platform.UI;
using Skyhub.Tests.Storage;

namespace Skyhub.Tests.Platform;

public partial class FaultContainmentTests
{
    /// <summary>Counts every call of its hooks, routine, tween, scheduled call and click; throws in the one named.</summary>
    private sealed partial class Hooks : Behaviour
    {
        /// <summary>
        /// Null on the twin, which matches no hook name, so it only counts.
        /// </summary>
        public string? Throws;
        public readonly SortedDictionary<string, int> Calls = new();
        private Action<float>? setter;

        private void Call(string hook)
        {
            // Counted before the throw, so a failing call still counts and the faulty totals can
            // equal the twin's.
            Calls[hook] = Calls.GetValueOrDefault(hook) + 1;
            if (hook == Throws) throw new InvalidOperationException(hook + " broke");
        }

        protected override void Awake() => Call("Awake");

        protected override void Start()
        {
            StartRoutine(Loop());
            setter ??= Set;
            Tweens.Float(0, 1, 0.3f, setter, GameObject);
            Invoke(Ring, 0.2f);
            // Comes last so that a fault in Start finds the routine, tween and scheduled call
            // already set up; thrown earlier, it would leave them out and the counts would differ
            // from the twin's.
            Call("Start");
        }

        protected override void Update() => Call("Update");
        protected override void FixedUpdate() => Call("FixedUpdate");
        protected override void OnTriggerEnter(Collider other) => Call("OnTriggerEnter");
        protected override void OnContactStay(Collider other) => Call("OnContactStay");
        protected override void OnContactExit(Collider other) => Call("OnContactExit");
        protected override void OnApplicationPause(bool paused) => Call("OnApplicationPause");
        protected override void OnApplicationQuit() => Call("OnApplicationQuit");

        private IEnumerator Loop()
        {
            // An iterator that has thrown cannot be resumed, so a fault here leaves the count at 1
            // while the twin's loop goes on.
            while (true) { Call("routine"); yield return null; }
        }

        private void Set(float v) => Call("tween setter");
        private void Ring() => Call("scheduled call");
        public void Press() => Call("click binding");
    }

    /// <summary>A faulty behaviour and its healthy twin, each touched by a solid box and inside a trigger
    /// volume, and one button bound to both; the faulty one comes first wherever order counts.</summary>
    private static (Hooks faulty, Hooks twin, RecordingFaults faults) Run(string throwsIn)
    {
        var faults = new RecordingFaults();
        Hooks faulty = null!, twin = null!;
        var pushers = new List<GameObject>();
        UIButton button = null!;
        var f = new CoreFixture(s =>
        {
            Hooks Place(float x, string? throws)
            {
                var o = s.CreateObject(throws == null ? "twin" : "faulty");
                o.Transform.Position = new Vector3(x, 0, 0);
                o.AddComponent<BoxCollider>();
                var hooks = o.AddComponent<Hooks>();
                // Set while the scene is still being built, before Awake runs, so that a fault in
                // Awake can be asked for as well.
                hooks.Throws = throws;
                var pusher = s.CreateObject("pusher");
                // The pusher stands 0.8 to one side along z and the volume 0.8 to the other, so
                // one object gets both contact and trigger notices; the second group, 10 away on
                // x, stays clear of the first.
                pusher.Transform.Position = new Vector3(x, 0, 0.8f);
                pusher.AddComponent<BoxCollider>();
                pushers.Add(pusher);
                var volume = s.CreateObject("volume");
                volume.Transform.Position = new Vector3(x, 0, -0.8f);
                volume.AddComponent<BoxCollider>().IsTrigger = true;
                return hooks;
            }
            faulty = Place(0, throwsIn);
            twin = Place(10, null);
            button = s.CreateObject("button").AddComponent<UIButton>();
        }, faults: faults);
        button.OnClick.Add(faulty.Press);
        button.OnClick.Add(twin.Press);

        // At 60 frames a second this is half a second, enough for the scheduled call at 0.2 s and
        // the whole 0.3 s tween.
        f.Headless.Frames(30);
        // Lifting the pushers out of reach ends the contacts, which the next frames report as
        // OnContactExit.
        foreach (var p in pushers) p.Transform.Position += new Vector3(0, 100, 0);
        f.Headless.Frames(3);
        button.Click();
        // The second click shows that a binding that threw stays bound.
        button.Click();
        f.Host.Pause(true);
        f.Host.Quit();
        return (faulty, twin, faults);
    }

    [Theory]
    [InlineData("Awake", "Hooks.Awake")]
    [InlineData("Start", "Hooks.Start")]
    [InlineData("Update", "Hooks.Update")]
    [InlineData("FixedUpdate", "Hooks.FixedUpdate")]
    [InlineData("OnTriggerEnter", "Hooks.OnTriggerEnter")]
    [InlineData("OnContactStay", "Hooks.OnContactStay")]
    [InlineData("OnContactExit", "Hooks.OnContactExit")]
    [InlineData("OnApplicationPause", "Hooks.OnApplicationPause")]
    [InlineData("OnApplicationQuit", "Hooks.OnApplicationQuit")]
    [InlineData("scheduled call", "scheduled call Hooks.Ring")]
    [InlineData("click binding", "click binding Hooks.Press")]
    public void AFaultSkipsOnlyTheCallItHappenedIn(string hook, string site)
    {
        var (faulty, twin, faults) = Run(hook);
        Assert.Equal(twin.Calls, faulty.Calls); // every hook, and everything after it, ran as on the twin
        // Each failing call gives a report of its own, so the click binding, for one, gives two.
        Assert.Equal(faulty.Calls[hook], faults.Reports.Count);
        Assert.All(faults.Reports, r => Assert.Equal((site, hook + " broke"), (r.Site, r.Error.Message)));
    }

    [Theory]
    [InlineData("routine", "routine Hooks.Loop")]
    [InlineData("tween setter", "tween setter Hooks.Set")]
    public void AFaultEndsTheRoutineOrTweenItHappenedIn(string step, string site)
    {
        var (faulty, twin, faults) = Run(step);
        Assert.Equal(1, faulty.Calls[step]);
        // The twin shows how far the step should have gone: about 18 setter calls in 0.3 s, or
        // about 33 turns of the routine over the run's 33 frames. The range takes in both.
        Assert.InRange(twin.Calls[step], 10, 40);
        Assert.Equal(twin.Calls["Update"], faulty.Calls["Update"]);
        Assert.Equal(site, Assert.Single(faults.Reports).Site);
    }

    [Fact]
    public void WithoutALogAFaultGoesOnUpAsThrown()
    {
        var boom = new InvalidOperationException("boom");
        var f = new CoreFixture(s => s.CreateObject("p").AddComponent<Probe>().OnUpdate = _ => throw boom);
        // The same instance has to arrive, so a wrapped or copied exception would fail here.
        Assert.Same(boom, Assert.Throws<InvalidOperationException>(() => f.Headless.Frames(1)));
    }

    [Fact]
    public void TheLogWritesEachDistinctFaultOnceWithItsStackAndCountsRepeats()
    {
        using var folder = new TempFolder();
        var echo = new StringWriter();
        // This inner scope disposes the log before its file is read below.
        using (var log = FaultLog.InFolder(folder.Path, echo))
        {
            for (int i = 0; i < 1000; i++) log.Report("Plane.Update", Thrown(new InvalidOperationException("queue gone")));
            log.Report("Plane.Update", Thrown(new ArgumentOutOfRangeException("index")));
            log.Report("Bus.Start", Thrown(new InvalidOperationException("no road")));
        }
        var file = File.ReadAllText(folder.File(FaultLog.FileName));
        Assert.Equal(echo.ToString(), file);
        // Three full entries stand for 1002 reports; the 999 repeats of the first fault add only
        // the lines at 10, 100 and 1000.
        Assert.Equal(3, Occurrences(file, "the game went on"));
        Assert.Equal(3, Occurrences(file, nameof(Thrown))); // each with the stack it was thrown from
        foreach (var n in new[] { 10, 100, 1000 })
            Assert.Contains($"Plane.Update failed with System.InvalidOperationException {n} times so far", file);
        Assert.Equal(3, Occurrences(file, "times so far"));
    }

    /// <summary>
    /// A data folder that is not empty wins as it stands. Next comes an absolute state folder with
    /// "skyhub" added; a relative or empty one is passed over for .local/state under the home
    /// folder. With nothing set there is no folder, and the result is null.
    /// </summary>
    [Theory]
    [InlineData("/d/run", "/state", "/home/p", "/d/run")]
    [InlineData(null, "/state", "/home/p", "/state/skyhub")]
    [InlineData(null, "state", "/home/p", "/home/p/.local/state/skyhub")]
    [InlineData(null, "", "/home/p", "/home/p/.local/state/skyhub")]
    [InlineData("", null, "/home/p", "/home/p/.local/state/skyhub")]
    [InlineData(null, null, null, null)]
    public void TheLogGoesBesideADataFolderOfTheRunsOwnElseToTheStateFolder(string? dataDir, string? xdgStateHome, string? home, string? folder) =>
        Assert.Equal(folder, FaultLog.ChooseFolder(dataDir, xdgStateHome, home));

    /// <summary>
    /// An exception gets its stack trace when thrown, so this throws and catches it; the trace then
    /// holds this method's name, which the test counts in the file.
    /// </summary>
    private static Exception Thrown(Exception e)
    {
        try { throw e; }
        catch (Exception caught) { return caught; }
    }

    /// <summary>
    /// Splitting yields one piece more than there are matches.
    /// </summary>
    private static int Occurrences(string text, string part) => text.Split(part).Length - 1;
}
