/*
 * Tests the tree of scene objects: sibling order, lookup by path, activation that spreads to
 * descendants, and component searches up and down the tree. Make builds small trees, and Names
 * turns the children of a transform into one string so that an order can be compared at a glance.
 * The activation test also uses Probe, whose callbacks write to the shared journal. No frame is
 * stepped here, so all of this has to take effect inside the calls themselves.
 */
namespace Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class HierarchyTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Without a parent the object stays a root of the active scene. With one it becomes the
    /// parent's last child, so the order of the Make calls is the sibling order.
    /// </summary>
    private static SceneObject Make(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null)
        {
            o.Transform.SetParent(parent.Transform, false);
        }
        return o;
    }

    private static string Names(Transform parent) => string.Join(",", parent.Children.Select(c => c.Name));

    [Fact]
    public void Children_keep_their_order_and_sibling_indexes_move_them()
    {
        var p = Make("p");
        var a = Make("a", p);
        var b = Make("b", p);
        var c = Make("c", p);
        Assert.Equal("a,b,c", Names(p.Transform));
        Assert.Equal(2, c.Transform.GetSiblingIndex());

        c.Transform.SetSiblingIndex(0);
        Assert.Equal("c,a,b", Names(p.Transform));
        a.Transform.SetAsLastSibling();
        Assert.Equal("c,b,a", Names(p.Transform));
        // An index past the end is clamped to the last place and does not throw.
        b.Transform.SetSiblingIndex(99);
        Assert.Equal("c,a,b", Names(p.Transform));
        b.Transform.SetAsFirstSibling();
        Assert.Equal("b,c,a", Names(p.Transform));
        // The order is now b, c, a, so c, a and b have the indexes 1, 2 and 0.
        Assert.Equal([1, 2, 0], new[] { c, a, b }.Select(o => o.Transform.GetSiblingIndex()));

        a.Transform.SetParent(null);
        Assert.Equal("b,c", Names(p.Transform));
        // A detached object joins the end of the scene's roots. With p and a as roots, a has index
        // 1.
        Assert.Equal(SceneManager.ActiveScene.RootCount - 1, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Roots_of_a_scene_have_sibling_indexes_too()
    {
        var first = Make("first");
        var second = Make("second");
        second.Transform.SetAsFirstSibling();
        Assert.Equal(["second", "first"], SceneManager.ActiveScene.GetRootObjects().Select(o => o.Name));
        Assert.Equal(1, first.Transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("b", null)]
    [InlineData("a/x", null)]
    [InlineData("a/b/c/d", null)]
    public void Find_takes_a_child_name_or_a_path(string path, string? expected)
    {
        // The tree is root > a > b > c, with b2 beside a. "b" finds nothing because the first name
        // must be a direct child, and b2 does not match it because names are compared whole.
        var root = Make("root");
        var a = Make("a", root);
        var b = Make("b", a);
        Make("c", b);
        Make("b2", root);

        Assert.Equal(expected, root.Transform.Find(path)?.Name);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var a = Make("a");
        var b = Make("b", a);
        // b is already a child of a, so this would close a loop. The two asserts after it check
        // that the refused call left both parents unchanged.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.Null(a.Transform.Parent);
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_ancestor_and_the_callbacks_follow_it()
    {
        var root = Make("root");
        var mid = Make("mid", root);
        var leaf = Make("leaf", mid);
        leaf.AddComponent<Probe>();
        TestEngine.Journal.Clear();

        // Only the effective state of the leaf changes. Its own flag stays true, which is what
        // lets it come back when the root does.
        root.SetActive(false);
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.Equal(["leaf.disable@0"], TestEngine.Journal);

        // Turning on a middle object changes nothing while its parent is off.
        mid.SetActive(false);
        root.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);
        mid.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        // Moving an object under an inactive parent disables it just as SetActive would, and
        // moving it out enables it again. The journal holds one entry per real change, so the
        // steps that left the leaf off added nothing.
        var hidden = Make("hidden");
        hidden.SetActive(false);
        leaf.Transform.SetParent(hidden.Transform);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.Transform.SetParent(null);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.Equal(["leaf.disable@0", "leaf.enable@0", "leaf.disable@0", "leaf.enable@0"], TestEngine.Journal);
    }

    [Fact]
    public void GetComponentInChildren_looks_at_itself_first_then_depth_first_and_skips_inactive_objects()
    {
        var root = Make("root");
        var a = Make("a", root);
        var a1 = Make("a1", a);
        var b = Make("b", root);
        a1.AddComponent<Tag>().Label = "a1";
        b.AddComponent<Tag>().Label = "b";

        // a1 lies deeper than b but is found first, because the whole branch of a is searched
        // before its sibling b.
        Assert.Equal("a1", root.GetComponentInChildren<Tag>()!.Label);
        Assert.Equal(["a1", "b"], root.GetComponentsInChildren<Tag>().Select(t => t.Label));

        root.AddComponent<Tag>().Label = "root";
        Assert.Equal("root", root.GetComponentInChildren<Tag>()!.Label);
        // The upward search also begins with the object itself: a has no tag and gets the root's,
        // while a1 finds its own.
        Assert.Equal("root", a.GetComponentInParent<Tag>()!.Label);
        Assert.Equal("a1", a1.GetComponentInParent<Tag>()!.Label);

        a.SetActive(false);
        Assert.Equal(["root", "b"], root.GetComponentsInChildren<Tag>().Select(t => t.Label));
        Assert.Equal(["root", "a1", "b"], root.GetComponentsInChildren<Tag>(includeInactive: true).Select(t => t.Label));
        // The object on which the search starts is skipped too when it is inactive, and so is
        // everything below it.
        Assert.Null(a.GetComponentInChildren<Tag>());
        Assert.Equal("a1", a.GetComponentInChildren<Tag>(includeInactive: true)!.Label);
    }

    [Fact]
    public void An_object_holds_several_components_of_one_kind_in_the_order_they_were_added()
    {
        var o = Make("o");
        var first = o.AddComponent<Tag>();
        var second = o.AddComponent<Tag>();
        var other = o.AddComponent<Probe>();

        Assert.Same(first, o.GetComponent<Tag>());
        Assert.Equal([first, second], o.GetComponents<Tag>());
        // Three components were added, and the object's transform counts as the fourth.
        Assert.Equal(4, o.Components.Count);
        // The existing probe is returned and no second one is added.
        Assert.Same(other, o.GetOrAddComponent<Probe>());
        Assert.IsType<Tag>(o.AddComponent(typeof(Tag)));
        // A type that is not a component is refused at run time, since this overload takes any
        // Type.
        Assert.Throws<ArgumentException>(() => o.AddComponent(typeof(string)));
    }

    private sealed class Tag : Component
    {
        public string Label { get; set; } = string.Empty;
    }
}
