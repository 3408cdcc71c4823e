/*
 * Tests loading scenes at once, at the end of a frame and asynchronously, and which objects
 * survive a load. The constructor registers two scenes whose builders each create one root with a
 * Probe, so root names and journal entries show which scene was built or torn down. A load asked
 * for between frames takes effect inside the call, while one asked for during a frame waits until
 * that frame ends. LoadAsker and LoadWaiter make their requests from inside a frame.
 */
namespace Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SceneTests : IDisposable
{
    private const string First = "TestFirstScene";
    private const string Second = "TestSecondScene";

    private readonly TestEngine engine = new();

    /// <summary>
    /// The engine field is initialised before this body runs, so the scenes are registered with the
    /// test's own host already in place.
    /// </summary>
    public SceneTests()
    {
        SceneManager.Register(First, _ => new SceneObject("first-root").AddComponent<Probe>());
        SceneManager.Register(Second, _ => new SceneObject("second-root").AddComponent<Probe>());
    }

    private static List<string> Journal => TestEngine.Journal;

    public void Dispose() => engine.Dispose();

    private static string[] RootNames() => [.. SceneManager.ActiveScene.GetRootObjects().Select(o => o.Name)];

    [Fact]
    public void Loading_a_scene_replaces_the_old_objects_but_keeps_the_persistent_ones()
    {
        SceneManager.LoadScene(First);
        var keeper = new SceneObject("keeper");
        var keeperChild = new SceneObject("keeper-child");
        keeperChild.Transform.SetParent(keeper.Transform);
        keeperChild.AddComponent<Probe>();
        SceneManager.MarkPersistent(keeper);
        // Single throws unless exactly one root is left, so this also checks that the keeper has
        // moved out of the active scene.
        var firstRoot = SceneManager.ActiveScene.GetRootObjects().Single();
        engine.Host.Step();
        Journal.Clear();
        Scene? loaded = null;
        SceneManager.SceneLoaded += s => loaded = s;

        SceneManager.LoadScene(Second);

        Assert.Equal(Second, SceneManager.ActiveScene.Name);
        Assert.Same(SceneManager.ActiveScene, loaded);
        Assert.Equal(["second-root"], RootNames());
        Assert.False(firstRoot);
        Assert.True(keeper);
        Assert.True(keeperChild);
        // The old scene is taken down completely before the new one is built. The keeper's child
        // has a probe too, and its absence here shows that the load did not touch it.
        Assert.Equal(["first-root.disable@1", "first-root.destroy@1", "second-root.create@1", "second-root.enable@1"], Journal);

        // A new child of a persistent object survives the next load as well.
        var late = new SceneObject("late");
        late.Transform.SetParent(keeper.Transform);
        SceneManager.LoadScene(First);
        Assert.True(late);
        Assert.Same(SceneManager.PersistentScene, late.Scene);
    }

    [Fact]
    public void Only_a_root_can_be_made_persistent()
    {
        using var log = EngineLog.Capture();
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);

        SceneManager.MarkPersistent(child);

        // The request is refused with a warning and not an exception, and the child stays in its
        // scene.
        Assert.Single(log.Warnings);
        Assert.Same(SceneManager.ActiveScene, child.Scene);
    }

    [Fact]
    public void A_load_asked_during_a_frame_happens_at_the_end_of_that_frame()
    {
        SceneManager.LoadScene(First);
        var loader = new SceneObject("loader");
        // The loader must outlive the change of scene that its own component asks for.
        SceneManager.MarkPersistent(loader);
        var asker = loader.AddComponent<LoadAsker>();
        asker.Target = Second;

        engine.Host.Step();

        // Straight after the request the old scene was still active, so the rest of that frame ran
        // in it. The new scene is in place once Step returns.
        Assert.Equal(First, asker.SceneAfterAsking);
        Assert.Equal(Second, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        SceneManager.LoadScene(First);
        var op = SceneManager.LoadSceneAsync(Second);
        // Set before the first frame, so the load can never complete unnoticed. Five frames then
        // leave the progress at 0.9 with the old scene active.
        op.AllowSceneActivation = false;
        var completed = 0;
        op.Completed += _ => completed++;

        engine.Host.Step(5);

        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal(First, SceneManager.ActiveScene.Name);
        Assert.Equal(0, completed);

        op.AllowSceneActivation = true;
        // One frame after permission is given the load is complete, and Completed has been raised
        // exactly once.
        engine.Host.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal(["second-root"], RootNames());
    }

    [Fact]
    public void A_routine_can_wait_for_an_async_load()
    {
        SceneManager.LoadScene(First);
        var holder = new SceneObject("holder");
        // Were the holder part of the first scene, the load would destroy it and stop the routine
        // before it could note the result.
        SceneManager.MarkPersistent(holder);
        var waiter = holder.AddComponent<LoadWaiter>();

        engine.Host.Step(4);

        Assert.Equal(Second, waiter.SceneWhenDone);
        Assert.Equal(Second, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused_and_keeps_the_current_one()
    {
        SceneManager.LoadScene(First);
        // Both forms of loading throw in the call itself, before anything of the current scene is
        // taken down.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("NoSuchScene"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("NoSuchScene"));
        Assert.Equal(First, SceneManager.ActiveScene.Name);
    }

    private sealed class LoadAsker : Component
    {
        public string Target { get; set; } = string.Empty;

        public string? SceneAfterAsking { get; private set; }

        protected internal override void OnUpdate()
        {
            // Asks only once. The name is read directly after the request, which is how the test
            // sees that the load was put off.
            if (SceneAfterAsking is null)
            {
                SceneManager.LoadScene(Target);
                SceneAfterAsking = SceneManager.ActiveScene.Name;
            }
        }
    }

    private sealed class LoadWaiter : Component
    {
        public string? SceneWhenDone { get; private set; }

        protected internal override void OnStart() => StartRoutine(Load());

        private System.Collections.IEnumerator Load()
        {
            // Yielding the load operation suspends the routine until the load is done, so the name
            // read next is that of the new scene.
            yield return SceneManager.LoadSceneAsync(Second);
            SceneWhenDone = SceneManager.ActiveScene.Name;
        }
    }
}
