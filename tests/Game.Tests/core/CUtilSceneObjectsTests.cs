/*
 * Checks the CUtil helpers that create, look up, grey out and remove scene objects, and those that
 * load resources by path. Each test builds its own small tree inside a CoreScope. The removal test
 * also steps the scope's host, because objects removed late leave their parent only when the frame
 * ends.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CUtilSceneObjectsTests
{
    private static Transform WithChildren(int n)
    {
        var parent = new SceneObject("Parent").Transform;
        for (var i = 0; i < n; i++)
        {
            new SceneObject("C" + i).Transform.SetParent(parent, false);
        }
        return parent;
    }

    [Fact]
    public void Children_removed_late_still_count_until_the_frame_ends_and_removed_at_once_do_not()
    {
        using var scope = new CoreScope();
        // A null parent is accepted and nothing happens.
        CUtil.RemoveAllChildren(null);
        var late = WithChildren(3);
        var now = WithChildren(3);
        var spared = WithChildren(3);
        // The middle child is kept, so siblings both before and after it have to go.
        var keep = spared.GetChild(1);

        CUtil.RemoveAllChildren(late);
        CUtil.RemoveAllChildrenImmediate(now);
        CUtil.RemoveAllChildrenWithout(spared, keep);

        // The late removal still counts 3 children here, the immediate one already 0.
        Assert.Equal((3, 0), (late.ChildCount, now.ChildCount));
        scope.Host.Step();
        Assert.Equal(0, late.ChildCount);
        Assert.Same(keep, Assert.Single(spared.Children));
    }

    [Fact]
    public void New_objects_are_named_attached_at_the_parents_origin_and_scaled_as_asked()
    {
        using var scope = new CoreScope();
        var parent = new SceneObject("Parent").Transform;
        // Scaled and moved away from the origin, so that local and world values differ and a
        // mix-up between them would show.
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        parent.Position = new Vector3(5f, 5f, 0f);

        var t = CUtil.NewT<CSunLight>("T", parent);
        var kept = CUtil.NewObjectWithComponent<CSunLight>("Kept", parent);
        var image = CUtil.NewEmptyImage("Img", parent);

        Assert.Equal(("T", Vector3.One, Vector3.Zero), (t.Name, t.Transform.LocalScale, t.Transform.LocalPosition));
        // This helper cancels the parent's scale: 0.5 x 2 gives a world scale of 1. NewT above
        // keeps the local scale at 1 instead, so its object appears twice as large.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), kept.Transform.LocalScale);
        Assert.Equal(Vector3.One, kept.Transform.LossyScale);
        Assert.IsType<RectTransform>(image.Transform);
        // An empty image is fully transparent and has no size until the caller sets one.
        Assert.Equal((0f, Vector2.Zero), (image.Color.A, image.RectTransform.SizeDelta));
    }

    [Fact]
    public void Text_widgets_come_from_their_templates_and_a_shadow_lies_under_its_text()
    {
        using var scope = new CoreScope();
        var parent = RectTransform.Create("Parent");

        var texts = CUtil.NewUIShadowText("Name", parent, "勇者", CColorConf.white, CColorConf.black, true);
        var rich = CUtil.NewUITextPro("Rich", parent);

        // The shadow comes before its text among the children, but second in the returned array.
        // Code that uses the array must not take its order for the sibling order.
        Assert.Equal(["NameShadow", "Name", "Rich"], parent.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(("Name", "NameShadow"), (texts[0].Name, texts[1].Name));
        // One unit to the right and one down from the text.
        Assert.Equal(new Vector3(1f, -1f, 0f), texts[1].Transform.LocalPosition);
        Assert.All(texts, t => Assert.True(t.Content == "勇者" && t.Bold && !t.RaycastTarget));
        Assert.True(rich!.RichText);
    }

    [Fact]
    public void A_disabled_button_is_grey_and_its_clickers_stop()
    {
        using var scope = new CoreScope();
        var button = RectTransform.Create("Button");
        var face = button.SceneObject.AddComponent<Image>();
        var clicker = button.SceneObject.AddComponent<CImageClicker>();
        var cell = button.SceneObject.AddComponent<CScrollViewClicker>();
        var icon = RectTransform.Create("Icon", button).SceneObject.AddComponent<Image>();
        var hidden = RectTransform.Create("Hidden", button);
        var hiddenImage = hidden.SceneObject.AddComponent<Image>();
        // Switched off before the button is disabled, because the test expects inactive children
        // to be passed over.
        hidden.SceneObject.SetActive(false);

        CUtil.SetButtonEnabled(button.SceneObject, false);
        Assert.True(face.Grey && icon.Grey && !hiddenImage.Grey);
        // The negated "or" demands that both clickers are off.
        Assert.False(clicker.isEnabled || cell.isEnabled);

        CUtil.SetButtonEnabled(button.SceneObject, true);
        Assert.False(face.Grey || icon.Grey);
        Assert.True(clicker.isEnabled && cell.isEnabled);

        // Added only now, so the earlier calls have not touched it. Images turn grey through their
        // Grey flag, while a text gets the grey colour itself.
        var label = RectTransform.Create("Label", button).SceneObject.AddComponent<Text>();
        CUtil.SetGrayDeep(button.SceneObject, true);
        Assert.Equal(CColorConf.gray, label.Color);
    }

    [Fact]
    public void Lookups_search_the_roots_and_follow_dotted_child_paths()
    {
        using var scope = new CoreScope();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<CSunLight>();
        var leaf = RectTransform.Create("Leaf", child.Transform);
        leaf.SceneObject.AddComponent<Text>().Content = "x";

        // The component sits on a child at this point, and the search looks at root objects only,
        // so it finds nothing.
        Assert.Null(CUtil.FindRootObject<CSunLight>());
        root.AddComponent<CSunLight>();
        Assert.Same(root.GetComponent<CSunLight>(), CUtil.FindRootObject<CSunLight>());
        Assert.Same(leaf, CUtil.GetTransformInChildren(root.Transform, "Child.Leaf"));
        Assert.Equal("x", CUtil.GetTextInChildren(root.Transform, "Child.Leaf")!.Content);
        // The path starts at the direct children, so a grandchild's name alone does not match.
        Assert.Null(CUtil.GetTransformInChildren(root.Transform, "Leaf"));
        // The object exists but carries a Text and no Image, which gives null.
        Assert.Null(CUtil.GetImageInChildren(root.Transform, "Child.Leaf"));
    }

    [Fact]
    public void Loading_without_the_root_refuses_paths_outside_the_content_root()
    {
        using var scope = new CoreScope();

        Assert.NotNull(CUtil.SafeInstantiateResource("CConfirmDialog", null));
        // The same name as above, but reached through parent folders: the result is null, not an
        // exception.
        Assert.Null(CUtil.SafeInstantiateResource("../../CConfirmDialog", null));
        Assert.Null(CUtil.LoadMapTextAsset("../../etc/passwd"));
        Assert.True(CUtil.IsVoxExists("anything"));
    }
}
