/*
 * Tests when component callbacks run, from creation through start and update to destruction, and
 * how pausing, quitting and templates fit in. Most tests attach a Probe, step the host and compare
 * the journal, whose entries end in the frame number, so both order and timing are checked. Number
 * 0 means that the callback ran before the first frame. Creation and enabling happen inside the
 * call that causes them, start waits for a frame, and an ordinary Destroy waits for the end of
 * one. Spawner and TreeWitness cover creation during a frame and creation from a template.
 */
namespace Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    private readonly TestEngine engine = new();

    private static List<string> Journal => TestEngine.Journal;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Creation_runs_inside_the_adding_call_and_start_waits_for_the_next_frame()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        Assert.Equal(["a.create@0", "a.enable@0"], Journal);

        // The creator configures the component before its start sees it.
        probe.Value = 7;
        // Frame 1 runs start and then the first update, and frame 2 only updates. Start reads 7
        // because the value was set between the adding call and this step.
        engine.Host.Step(2);

        Assert.Equal(7, probe.ValueAtStart);
        Assert.Equal(["a.create@0", "a.enable@0", "a.start@1", "a.update@1", "a.update@2"], Journal);
    }

    [Fact]
    public void A_component_made_during_a_frame_starts_in_the_next_frame_after_its_creator_finished()
    {
        // The spawner creates the child in its first update, in frame 1. The child's create and
        // enable run there and then, but its start and first update wait for frame 2, when the
        // value 5 is already set.
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        engine.Host.Step();
        Assert.Equal(["child.create@1", "child.enable@1"], Journal);
        Assert.Equal(5, spawner.Spawned!.Value);

        engine.Host.Step();
        Assert.Equal(["child.create@1", "child.enable@1", "child.start@2", "child.update@2"], Journal);
        Assert.Equal(5, spawner.Spawned.ValueAtStart);
    }

    [Fact]
    public void Parents_start_before_their_children_whatever_the_order_of_adding()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid");
        var leaf = new SceneObject("leaf");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);
        // Probes are added from the leaf upwards, the reverse of the expected start order. Only a
        // sort by depth gives root, mid, leaf.
        leaf.AddComponent<Probe>();
        mid.AddComponent<Probe>();
        root.AddComponent<Probe>();
        Journal.Clear();

        engine.Host.Step();

        Assert.Equal(["root.start@1", "mid.start@1", "leaf.start@1"], Journal.Where(l => l.Contains(".start")));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_lookups_find_the_object_until_then()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        engine.Host.Step();
        Journal.Clear();

        SceneObject.Destroy(parent);

        // A scene object converts to bool, true while it lives. A pending destroy does not change
        // that, so code that must know has to ask IsDestroyPending.
        Assert.True(parent);
        Assert.True(parent.IsDestroyPending);
        Assert.Same(child.Transform, parent.Transform.Find("child"));
        Assert.Same(probe, child.GetComponent<Probe>());

        engine.Host.Step();

        // It still took part in the frame, then went.
        Assert.Equal(["child.update@2", "child.disable@2", "child.destroy@2"], Journal);
        Assert.False(parent);
        Assert.False(child);
        Assert.False(probe);
        Assert.True(probe.IsDestroyed);
        // The variable still refers to the destroyed object, and a lookup on it gives null instead
        // of throwing.
        Assert.Null(child.GetComponent<Probe>());
        Assert.DoesNotContain(parent, SceneManager.ActiveScene.GetRootObjects());
    }

    [Fact]
    public void DestroyImmediate_removes_the_object_and_its_children_at_once()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        parent.AddComponent<Probe>();
        Journal.Clear();

        SceneObject.DestroyImmediate(parent);

        // The whole tree is disabled before any of it is destroyed.
        Assert.Equal(["parent.disable@0", "child.disable@0", "parent.destroy@0", "child.destroy@0"], Journal);
        Assert.False(parent);
        Assert.False(child);
        // The extra frame shows that nothing of the tree is still queued: the count stays at the
        // four entries from above.
        engine.Host.Step();
        Assert.Equal(4, Journal.Count);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object_and_the_other_components()
    {
        var obj = new SceneObject("a");
        var first = obj.AddComponent<Probe>();
        var second = obj.AddComponent<Probe>();

        SceneObject.Destroy(first);
        // The component marked for destruction is still the first match until the frame ends.
        // After that the lookup moves on to the second one.
        Assert.Same(first, obj.GetComponent<Probe>());
        engine.Host.Step();

        Assert.True(obj);
        Assert.False(first);
        Assert.Same(second, obj.GetComponent<Probe>());
        Assert.Equal([second], obj.GetComponents<Probe>());
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_is_created_when_the_object_first_becomes_active()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        engine.Host.Step();
        // Neither adding the component nor running a frame calls anything on it while its object
        // is inactive.
        Assert.Empty(Journal);

        obj.SetActive(true);
        Assert.Equal(["a.create@1", "a.enable@1"], Journal);
        engine.Host.Step();
        Assert.Equal(["a.create@1", "a.enable@1", "a.start@2", "a.update@2"], Journal);

        obj.SetActive(false);
        engine.Host.Step();
        obj.SetActive(true);
        engine.Host.Step();
        // The first four entries are skipped, as they were checked above. Reactivation in frame 3
        // brings only enable and, in frame 4, update: create and start run once in a component's
        // life.
        Assert.Equal(["a.disable@2", "a.enable@3", "a.update@4"], Journal.Skip(4));
        // The field begins at -1, so 0 proves that start ran and read the default value.
        Assert.Equal(0, probe.ValueAtStart);
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_live_component_active_or_not()
    {
        var active = new SceneObject("on");
        active.AddComponent<Probe>();
        var inactive = new SceneObject("off");
        inactive.AddComponent<Probe>();
        inactive.SetActive(false);
        var gone = new SceneObject("gone");
        gone.AddComponent<Probe>();
        // A component destroyed before the events must not receive them, so "gone" has no place in
        // the expected list.
        SceneObject.DestroyImmediate(gone);
        engine.Host.Step();
        Journal.Clear();

        // The repeated Pause(true) and the repeated Quit add no entries. Only a change of state
        // reaches the components.
        engine.Host.Pause(true);
        engine.Host.Pause(true);
        engine.Host.Pause(false);
        engine.Host.Quit();
        engine.Host.Quit();

        Assert.Equal(["on.pause@1", "off.pause@1", "on.resume@1", "off.resume@1", "on.quit@1", "off.quit@1"], Journal);
        Assert.True(engine.Host.QuitRequested);
    }

    [Fact]
    public void A_template_is_built_whole_before_its_creation_callbacks_and_they_run_before_Instantiate_returns()
    {
        // The builder adds a witness to the root before the button exists. If creation ran inside
        // AddComponent, as it does outside a template, the root's witness would count 1 and not 2.
        Templates.Register("TestPanel", () =>
        {
            var root = new SceneObject("TestPanel");
            root.AddComponent<TreeWitness>();
            var button = new SceneObject("btn1");
            button.Transform.SetParent(root.Transform, false);
            button.AddComponent<TreeWitness>();
            return root;
        });
        var canvas = new SceneObject("canvas");

        var panel = Templates.Instantiate("TestPanel", canvas.Transform);

        Assert.NotNull(panel);
        Assert.Same(canvas.Transform, panel.Transform.Parent);
        var seen = panel.GetComponentsInChildren<TreeWitness>().Select(w => w.TreeAtCreate).ToList();
        Assert.Equal(["TestPanel>btn1:2", "TestPanel>btn1:2"], seen);
        // An unknown template name gives null, not an exception.
        Assert.Null(Templates.Instantiate("NoSuchTemplate"));
    }

    [Fact]
    public void A_template_under_an_inactive_parent_waits_for_activation_to_be_created()
    {
        Templates.Register("TestHidden", () =>
        {
            var root = new SceneObject("hidden");
            root.AddComponent<Probe>();
            return root;
        });
        var holder = new SceneObject("holder");
        holder.SetActive(false);

        // The holder is inactive, so the instance is returned with its creation still outstanding.
        // Activating the holder then runs create and enable at once.
        var obj = Templates.Instantiate("TestHidden", holder.Transform)!;
        Assert.Empty(Journal);
        Assert.False(obj.ActiveInHierarchy);

        holder.SetActive(true);
        Assert.Equal(["hidden.create@0", "hidden.enable@0"], Journal);
    }

    private sealed class Spawner : Component
    {
        public Probe? Spawned { get; private set; }

        protected internal override void OnUpdate()
        {
            // Spawns once only. Without this check every later update would add another child.
            if (Spawned is null)
            {
                Spawned = new SceneObject("child").AddComponent<Probe>();
                Spawned.Value = 5;
            }
        }
    }

    /// <summary>Notes, at creation, the tree under its root and how many witnesses it holds.</summary>
    private sealed class TreeWitness : Component
    {
        public string TreeAtCreate { get; private set; } = string.Empty;

        protected internal override void OnCreate()
        {
            var root = Transform;
            // Climbs to the top of the template but stops below the canvas. The recorded text
            // therefore describes the template alone, for example "TestPanel>btn1:2" for two names
            // and two witnesses.
            while (root.Parent is { } p && p.SceneObject.Name != "canvas")
            {
                root = p;
            }
            var names = string.Join(">", root.SceneObject.GetComponentsInChildren<Transform>(true).Select(t => t.Name));
            TreeAtCreate = names + ":" + root.SceneObject.GetComponentsInChildren<TreeWitness>(true).Count;
        }
    }
}
