/*
 * Pins down which callbacks nodes and components receive, in what order and in which step. Tests
 * build nodes with Probed, whose Probe writes lines such as "late create" into the shared mHeard
 * and then runs an action a test may have stored for that callback. Spawn creates and enables
 * within the call, while LoadScene waits for the next step. The tests therefore compare mHeard
 * before and after mHost.Step.
 */
namespace Morvane.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly List<string> mHeard = [];

    private Runtime Game => mHost.Runtime;

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void ASceneIsCreatedWholeThenStartedInDeclaredOrderAndHiddenNodesWait()
    {
        var hidden = Probed("hidden").Hidden();
        // "late" is declared first but has the higher order. Creating and enabling follow the
        // declaration, starting and updating follow StartOrder, and the hidden node is created
        // without being enabled.
        Game.LoadScene(new SceneOf(Probed("late", order: 1), Probed("early"), hidden));
        Assert.Empty(mHeard);

        mHost.Step();
        Assert.Equal(
            [
                "late create", "early create", "hidden create", "late enable", "early enable",
                "early start", "late start", "early update", "late update",
            ],
            mHeard);

        // Shown twice before a step has passed, the node must still start a single time.
        hidden.Active = true;
        hidden.Active = false;
        hidden.Active = true;
        mHost.Step(2);
        Assert.Single(mHeard, "hidden start");
    }

    [Fact]
    public void ADestroyedNodeIsAbsentAtOnceAndReportsOnceAtTheEndOfTheStep()
    {
        var parent = Game.Spawn(new Node().With(Probed("victim"), new Node("stays")));
        var victim = parent.Children[0];
        // The heir is spawned from within the report, so its lines follow the victim's in the same
        // step; it is started there but not yet updated.
        victim.Get<Probe>()!.On["destroy"] = () => Game.Spawn(Probed("heir"));
        mHost.Step();
        mHeard.Clear();

        victim.Destroy();
        // The second call must do nothing: the node is already absent, and its report is to come
        // once.
        victim.Destroy();
        Assert.False(victim.Exists());
        Assert.Null(Game.Find<Probe>());
        Assert.Equal("stays", parent.Children[0].Name);
        Assert.Empty(mHeard);

        mHost.Step();
        Assert.Equal(["victim disable", "victim destroy", "heir create", "heir enable", "heir start"], mHeard);
    }

    [Fact]
    public void ASceneChangeKeepsWhatOutlivesItAndTheDyingFindNoneOfTheirScene()
    {
        var kept = new Node("kept") { OutlivesScene = true };
        var (first, second) = (Probed("first"), Probed("second"));
        (bool TearingDown, Probe? Found)? seen = null;
        // "second" belongs to the same dying scene, so Find must miss it as well as the caller.
        first.Get<Probe>()!.On["destroy"] = () => seen = (Game.IsTearingDown, Game.Find<Probe>());
        Game.LoadScene(new SceneOf(kept, first, second));
        mHost.Step();

        Game.LoadScene(new SceneOf());
        mHost.Step();

        Assert.Equal((true, null), seen);
        Assert.Equal([kept], Game.Root.Children);
    }

    [Fact]
    public void AtTimeScaleZeroUpdatesGoOnWhileTimersStand()
    {
        var probe = Game.Spawn(Probed("p")).Get<Probe>()!;
        probe.After(0.99, () => mHeard.Add("due"));
        Time.Scale = 0;
        mHost.Wait(2);
        // Two seconds are 120 steps, and updates come in each of them though game time stands
        // still.
        Assert.Equal(120, mHeard.Count(line => line == "p update"));
        Assert.DoesNotContain("due", mHeard);

        Time.Scale = 2;
        // At scale 2 a step is worth 1/30 second: 29 steps give 0.967, just short of 0.99, and the
        // thirtieth passes it.
        mHost.Step(29);
        Assert.DoesNotContain("due", mHeard);
        mHost.Step(10);
        Assert.Single(mHeard, "due");
    }

    [Fact]
    public void ARoutineBeginsInsideTheCallTakesAStepAFrameAndDiesWhenItsNodeIsHidden()
    {
        var probe = Game.Spawn(Probed("p")).Get<Probe>()!;
        var steps = 0;
        probe.Run(Count());
        probe.After(1, () => mHeard.Add("due"));
        // The routine runs up to its first yield inside Run, so one is counted before a step is
        // taken; three steps then make four.
        Assert.Equal(1, steps);
        mHost.Step(3);

        // Hiding ends the routine for good even though the node is shown again at once, while the
        // timer set by After lives on.
        probe.Node.Active = false;
        probe.Node.Active = true;
        mHost.Wait(2);
        Assert.Equal(4, steps);
        Assert.Contains("due", mHeard);

        IEnumerable<Wait> Count()
        {
            while (true)
            {
                steps++;
                yield return Wait.Frame;
            }
        }
    }

    [Theory]
    [InlineData("create", true)]
    [InlineData("create", false)]
    [InlineData("enable", true)]
    [InlineData("enable", false)]
    public void AChildThatLeavesItsPlaceInACallbackCostsItsSiblingNothing(string callback, bool destroysItself)
    {
        var restless = Probed("restless");
        // Either action changes the parent's list of children while the callbacks are going
        // through it, which could skip the sibling or call it twice.
        restless.Get<Probe>()!.On[callback] = destroysItself ? restless.Destroy : restless.BringToFront;

        Game.Spawn(new Node().With(restless, Probed("next")));

        Assert.Equal(["next create", "next enable"], mHeard.Where(line => line.StartsWith("next")));
    }

    [Fact]
    public void ANodeShownByAnEarlierCreationOfItsSceneIsStarted()
    {
        var (manager, panel) = (Probed("manager"), Probed("panel").Hidden());
        // The panel is shown while the scene is still being created, before the panel's own turn
        // to start.
        manager.Get<Probe>()!.On["create"] = () => panel.Active = true;

        Game.LoadScene(new SceneOf(manager, panel));
        mHost.Step();

        Assert.Single(mHeard, "panel start");
    }

    [Fact]
    public void AListMayBeRefilledAfterItsPanelHasGone()
    {
        var list = new Node().With(Probed("old"));
        Game.Spawn(new Node().With(list)).Destroy();

        // "old" is already dying with its parent, so this must not make it report a second time; a
        // row added to the dead list counts as destroyed too.
        list.DestroyChildren();
        var row = list.Add(Probed("new"));
        mHost.Step();

        Assert.False(row.Exists());
        Assert.Single(mHeard, "old destroy");
    }

    private Node Probed(string name, int order = 0) => new Node(name).Carrying(new Probe(mHeard, order));

    private sealed class SceneOf(params Node[] nodes) : Scene
    {
        public override IEnumerable<Node> Build() => nodes;
    }

    private sealed class Probe(List<string> heard, int order) : Component
    {
        public Dictionary<string, Action> On { get; } = [];

        public override int StartOrder => order;

        protected override void OnCreate() => Hear("create");

        protected override void OnEnable() => Hear("enable");

        protected override void OnStart() => Hear("start");

        protected override void OnUpdate() => Hear("update");

        protected override void OnDisable() => Hear("disable");

        protected override void OnDestroy() => Hear("destroy");

        private void Hear(string what)
        {
            // The line is written before the action runs, so whatever the action sets off is
            // listed after its cause.
            heard.Add($"{Node.Name} {what}");
            On.GetValueOrDefault(what)?.Invoke();
        }
    }
}
