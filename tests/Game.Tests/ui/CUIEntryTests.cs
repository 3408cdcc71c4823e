/*
 * Checks the static CUI shortcuts that hide and show objects, clean layers, raise cover screens,
 * set up the canvas and attach list clickers. The tests run inside a UiScope, which supplies the
 * canvas, its layers, the log and the frame step. Hiding here is a shift in position, not
 * deactivation, so the tests read coordinates and alpha to tell the states apart.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CUIEntryTests
{
    /// <summary>
    /// From 50, hiding gives -99950 and showing gives 50 again. An object already at -95000 counts
    /// as hidden, so hiding leaves it there and showing moves it to 5000. At exactly -90000 neither
    /// call moves it, and it counts as neither hidden nor shown.
    /// </summary>
    [Theory]
    [InlineData(50f, -99950f, true)]
    [InlineData(-95000f, -95000f, false)]
    [InlineData(-90000f, -90000f, false)]
    public void Hiding_moves_an_object_100000_to_the_left_once_and_showing_brings_it_back(float x, float hiddenAt, bool comesBack)
    {
        using var ui = new UiScope();
        var t = RectTransform.Create("T", ui.Layer(0));
        t.LocalPosition = new Vector3(x, 7f, 0f);
        var group = t.SceneObject.AddComponent<CanvasGroup>();

        CUI.FakeHideTransformDoAlpha(t);
        // The second hide must not shift the object again, or one show could not bring it back.
        CUI.FakeHideTransform(t);
        Assert.Equal(new Vector3(hiddenAt, 7f, 0f), t.LocalPosition);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(hiddenAt < -90000f, CUI.IsFakeHided(t));

        CUI.FakeShowTransformDoAlpha(t);
        Assert.Equal(comesBack ? x : hiddenAt + (hiddenAt < -90000f ? 100000f : 0f), t.LocalPosition.X, 2);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(x != -90000f, CUI.IsFakeShowed(t) || CUI.IsFakeHided(t));
    }

    [Fact]
    public void A_layer_hides_and_shows_like_an_object_and_cleaning_spares_what_it_is_told_to()
    {
        using var ui = new UiScope();
        ui.Canvas.HideLayer(CUI.LAYER_TIPS);
        Assert.True(CUI.IsFakeHided(ui.Layer(CUI.LAYER_TIPS)));
        ui.Canvas.ShowLayer(CUI.LAYER_TIPS);
        Assert.True(CUI.IsFakeShowed(ui.Layer(CUI.LAYER_TIPS)));

        var kept = CUI.Create(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1)!;
        CUI.Create(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1);
        CUI.Create(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER2);
        CUI.Create(ProbePanel.TemplateName, CUI.LAYER_UI_COVER);
        // The kept panel's sibling and the panel on the second layer go, while the cover layer is
        // left alone.
        ui.Canvas.CleanUILayersWithout(kept.Transform);
        ui.Step();

        Assert.Equal([kept.Transform], ui.Layer(CUI.LAYER_UI_LAYER1).Children);
        Assert.Empty(ui.Layer(CUI.LAYER_UI_LAYER2).Children);
        Assert.Single(ui.Layer(CUI.LAYER_UI_COVER).Children);
    }

    [Fact]
    public void The_scene_change_cover_is_made_once_and_the_loading_screen_keeps_its_place_on_the_tips_layer()
    {
        using var ui = new UiScope();
        var cover = CUI.StartChangeSceneUI2();

        Assert.NotNull(cover);
        Assert.Null(CUI.StartChangeSceneUI2());
        Assert.NotNull(CUI.StartChangeSceneUI());
        var loading = CUI.StartLoadingUI()!;
        Assert.Same(ui.Layer(CUI.LAYER_TIPS), loading.Transform.Parent);
        Assert.Equal("CLoadingUI", loading.Name);
        // Neither the change cover nor the loading screen counts as an open screen.
        Assert.True(CUI.IsNoUI());
    }

    [Fact]
    public void The_older_set_up_says_it_is_old_and_finds_or_makes_the_canvas()
    {
        using var ui = new UiScope(logLevel: 0);
        var before = CUI.canvas;
        CUI.InitCUI();
        Assert.Same(before, CUI.canvas);

        // Immediate destruction makes the canvas gone before the next call, which must then
        // provide one under the same root. The message is logged once per call, hence two.
        SceneObject.DestroyImmediate(before!.SceneObject);
        CUI.InitCUI();
        Assert.Same(ui.Root.Transform, CUI.canvas!.Transform.Parent);
        Assert.Equal(2, ui.Log.Errors.Count(e => e == "不要使用该函数了"));
    }

    [Fact]
    public void A_list_clicker_added_by_the_shortcut_keeps_its_parameters_or_none()
    {
        using var ui = new UiScope();
        var go = RectTransform.Create("Cell", ui.Layer(0)).SceneObject;

        // Two calls on one object add two separate clickers, and null parameters become an empty
        // list instead of null.
        var with = CUI.AddScrollViewClicker(go, 0.9f, null, 3, "a");
        var without = CUI.AddScrollViewClicker(go, 0.95f, null);

        Assert.Equal([(object?)3, "a"], with.cacheCallbackParamList);
        Assert.Empty(without.cacheCallbackParamList);
        Assert.NotSame(with, without);
        Assert.Equal(0.95f, without.scale);
    }
}
