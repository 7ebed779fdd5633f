/*
 * Checks in which order components receive their callbacks and what hiding, destroying, loading,
 * failing and time scale do to them. Probe components note each callback in a list they are given,
 * usually the shared one, and routines or delayed calls add their own words to it. AssertCalls
 * compares the list with the expected text and then empties it, so each check covers what happened
 * since the one before. Times are counted at 60 frames a second with physics steps of 0.02 s.
 */
namespace Tamberlyn.Engine.Tests.Scenes;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void ASceneCreatesEverythingBeforeAnyStartAndHiddenObjectsWait()
    {
        Stage.Register("Order", scene =>
        {
            scene.Create("a").Add(new Probe(calls)).Object.CreateChild("b").Add(new Probe(calls) { Enabled = false });
            scene.Create("c").Add(new Probe(calls));
            scene.Create("hidden").Add(new Probe(calls)).Object.Active = false;
        });
        Stage.Load("Order");
        // Load merely asks for the scene; it is built in the next frame.
        Assert.Empty(calls);

        RunFrames();
        // The disabled "b" is created but gets nothing more, and the hidden object is not even
        // created. Each stage finishes for all objects before the next one begins.
        AssertCalls("a create, b create, c create, a enable, c enable, a start, c start, a frame, c frame, a late, c late");

        Stage.FindObject("a")!.Active = false;
        Stage.FindObject("c")!.Destroy();
        Stage.FindObject("hidden", includeHidden: true)!.Active = true;
        // Hiding and showing act at once, but Destroy waits: "c" still gets its frame and late
        // frame below before it is disabled and destroyed.
        AssertCalls("a disable, hidden create, hidden enable");

        RunFrames();
        AssertCalls("hidden start, c frame, hidden frame, c late, hidden late, c disable, c destroy");
    }

    [Fact]
    public void AHeldLoadWaitsAndThenEndsEverythingThatIsNotKept()
    {
        Stage.Register("Next", _ => { });
        var passing = Spawn(new Probe(calls));
        var kept = Spawn(new Probe(calls));
        kept.Object.KeepAcrossScenes();
        var late = false;
        passing.CallAfter(2f, () => late = true);

        var load = Stage.LoadInBackground("Next");
        // Holds the load at Built, so the old scene goes on running until activation is allowed.
        load.AllowActivation = false;
        RunSeconds(1f);
        Assert.Equal((SceneLoad.Built, false, true), (load.Progress, load.IsDone, passing.Exists()));

        load.AllowActivation = true;
        // This goes past the 2 s of the delayed call, which must have ended with its component.
        RunSeconds(2f);
        Assert.Equal(("Next", true, false, true, false),
            (Stage.Current.Name, load.IsDone, passing.Exists(), kept.IsRunning, late));
    }

    [Fact]
    public void AFailingCallbackOrSceneIsLoggedAndTheGameGoesOn()
    {
        Spawn(new Probe(calls) { Throws = true });
        var other = Spawn(new Probe(calls));
        Stage.Load("Nowhere");
        RunFrames(3);

        // One error a frame shows that the failing probe is still called after it throws, and the
        // other probe misses no frame.
        Assert.Equal(3, ExpectError("on purpose"));
        ExpectError("There is no scene \"Nowhere\"");
        Assert.Equal(3, other.Frames);
    }

    [Fact]
    public void AtTimeScaleZeroOnlyFramesAndRealWaitsGoOn()
    {
        // The probe gets a list of its own, so its callbacks do not mix with the words of the
        // routines.
        var probe = Spawn(new Probe([]));
        probe.StartRoutine(After(Wait.Seconds(0.5f), "scaled"));
        probe.StartRoutine(After(Wait.RealSeconds(0.5f), "real"));
        probe.StartRoutine(After(Wait.PhysicsStep, "step"));
        Time.Scale = 0f;
        RunSeconds(1f);
        AssertCalls("real");
        Assert.Equal((60, 0), (probe.Frames, probe.Steps));

        Time.Scale = 1f;
        // 29 frames fall just short of the 0.5 s wait and the thirtieth completes it. The physics
        // wait ends with the first step. Half a second holds 25 steps.
        RunFrames(29);
        AssertCalls("step");
        RunFrames();
        AssertCalls("scaled");
        Assert.Equal(25, probe.Steps);
    }

    [Fact]
    public void HidingEndsRoutinesButNotDelayedCalls()
    {
        var probe = Spawn(new Probe([]));
        probe.StartRoutine(After(Wait.Seconds(0.1f), "routine"));
        // Calls fall due at 0.1 s, while the object is hidden, and at 0.6 s; cancelling at 0.7 s
        // prevents the one at 1.1 s. The routine would have ended at 0.1 s but is dropped by the
        // hiding and does not resume.
        probe.CallRepeatedly(0.1f, 0.5f, () => calls.Add("call"));
        probe.Object.Active = false;
        RunSeconds(0.2f);
        probe.Object.Active = true;
        RunSeconds(0.5f);
        probe.CancelCalls();
        RunSeconds(1f);
        AssertCalls("call, call");
    }

    private IEnumerable<Wait> After(Wait wait, string call)
    {
        yield return wait;
        calls.Add(call);
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        calls.Clear();
    }

    private sealed class Probe(List<string> calls) : Component
    {
        public bool Throws { get; init; }

        public int Frames { get; private set; }

        public int Steps { get; private set; }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        /// <summary>
        /// Counts a step only if Time.Delta equals the fixed step length, so the count also checks
        /// the clock that physics code sees.
        /// </summary>
        protected override void OnPhysicsStep() => Steps += Time.Delta == Time.Step ? 1 : 0;

        protected override void OnFrame()
        {
            // The throw comes before the assignment and the note, so a failing probe leaves
            // neither a count nor a "frame" entry.
            Frames += Throws ? throw new InvalidOperationException("on purpose") : 1;
            Note("frame");
        }

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string call) => calls.Add($"{Object.Name} {call}");
    }
}
