/*
 * Checks when a component's steps run, and in what order, as nodes are spawned, hidden, destroyed,
 * replaced by a new scene or shut down. Recorder components write "node.step" into the shared
 * `steps` list, and Take joins and empties it, so each assertion covers only what happened since
 * the last Take. Nodes made with `new` stay outside the stage until Spawn.
 */
using Thranvale.Engine.Scenes;

namespace Thranvale.Engine.Tests.Scenes;

public sealed class ComponentStepTests : EngineTest
{
    private readonly List<string> steps = [];

    [Fact]
    public void StepsRunInOrderAndParentsBeforeChildren()
    {
        var parent = new Node("P");
        // The child gets its recorder before the parent does, so the expected order can come only
        // from the tree and not from the order of adding.
        parent.AddChild("C").Add(new Recorder(steps));
        parent.Add(new Recorder(steps));
        Assert.Equal("", Take());

        parent.Spawn();
        Assert.Equal("P.create P.enable C.create C.enable", Take());
        Step();
        Assert.Equal("P.start C.start P.frame C.frame P.late C.late", Take());

        // Destroy waits for the end of the next frame: both nodes still run their frame steps
        // before they are disabled and destroyed.
        parent.Destroy();
        Assert.False(parent.IsDestroyed);
        Step();
        Assert.Equal("P.frame C.frame P.late C.late P.disable C.disable P.destroy C.destroy", Take());
        Assert.True(parent.IsDestroyed);
    }

    [Fact]
    public void AHiddenNodeIsCreatedWhenFirstShownAndStartsOnce()
    {
        var node = Spawn("N");
        node.SetActive(false);
        node.Add(new Recorder(steps));
        Step();
        Assert.Equal("", Take());

        // The node is created on this first showing. Hiding and showing it again brings only
        // disable and enable, not a second create or start.
        node.SetActive(true);
        Step();
        node.SetActive(false);
        node.SetActive(true);
        Step();
        Assert.Equal("N.create N.enable N.start N.frame N.late N.disable N.enable N.frame N.late", Take());
    }

    [Fact]
    public void TheOldSceneIsGoneBeforeTheNewIsCreatedAndAllOfThatCanBeFound()
    {
        var found = 0;
        Spawn("Old").Add(new Recorder(steps));
        Spawn("Kept").SurviveSceneLoads();
        Stage.Register(new SceneDefinition("Scenes/Town", scene =>
            {
                // Runs during A's create step, before B's, yet must count both recorders: the
                // whole scene is in place before its first step runs.
                scene.Add("A").Add(new Recorder(steps) { Created = () => found = Stage.FindAll<Recorder>().Count });
                scene.Add("B").Add(new Recorder(steps));
            }));
        Stage.SceneLoaded += scene => steps.Add(scene.Name);
        Take();

        var load = Stage.LoadAsync("Town");
        Assert.False(load.IsCompleted);
        Step();

        // SceneLoaded, noted as "Town", comes after all the enables and before the first start.
        Assert.StartsWith("Old.disable Old.destroy A.create A.enable B.create B.enable Town A.start", Take());
        Assert.Equal(2, found);
        Assert.NotNull(Stage.Find("Kept"));
    }

    [Fact]
    public void AStepThatThrowsOrDestroysItsNodeDoesNotStopTheOthers()
    {
        var root = new Node("Root");
        var twin = root.AddChild("Twin");
        // The node destroys itself inside its create step. It was never enabled, so neither enable
        // nor disable is noted.
        twin.Add(new Recorder(steps) { Created = twin.DestroyNow });
        root.AddChild("Bad").Add(new Recorder(steps) { Created = () => throw new InvalidOperationException("broken") });

        root.Spawn();

        // The exception in Bad's create step goes to Errors, and the component is still enabled
        // afterwards.
        Assert.Equal("Twin.create Twin.destroy Bad.create Bad.enable", Take());
        Assert.Contains("broken", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void QuitComesBeforeAnyDestruction()
    {
        Spawn("A").Add(new Recorder(steps));
        Spawn("B").Add(new Recorder(steps));
        Take();

        App.Dispose();

        // Each step runs through both nodes before the next begins, so on quitting a component can
        // still reach the others intact.
        Assert.Equal("A.quit B.quit A.disable B.disable A.destroy B.destroy", Take());
    }

    private string Take()
    {
        var taken = string.Join(' ', steps);
        steps.Clear();
        return taken;
    }

    private sealed class Recorder(List<string> steps) : Component
    {
        public Action? Created { get; init; }

        protected override void OnCreate()
        {
            // Noted before the hook runs, so the step is on record even when the hook throws or
            // destroys the node.
            Note("create");
            Created?.Invoke();
        }

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnQuit() => Note("quit");

        private void Note(string step) => steps.Add($"{Node.Name}.{step}");
    }
}
