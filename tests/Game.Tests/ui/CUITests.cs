/*
 * Covers the CUI basics: canvas layers, creating and finding screens, toasts, backdrops, item
 * tips, callbacks, translated text and pointer holes. Most tests open a CoreScope, add a canvas,
 * call a static CUI method and step the host where the effect needs frames. The canvas is reached
 * through the static CUI.canvas, so some tests also check what happens before one exists.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CUITests
{
    [Fact]
    public void The_canvas_has_seventeen_layers_drawn_in_number_order()
    {
        using var scope = new CoreScope();
        var canvas = scope.AddCanvas();

        Assert.Same(canvas, CUI.canvas);
        Assert.Equal("CCanvas", canvas.Name);
        Assert.Equal(17, canvas.layers.Count);
        Assert.All(Enumerable.Range(0, 17), i => Assert.Equal("layer" + i, canvas.GetLayer(i)!.SceneObject.Name));
        // Children are drawn in sibling order, so this equality is what ties layer numbers to
        // drawing order.
        Assert.Equal(Enumerable.Range(0, 17).Select(i => canvas.GetLayer(i)), canvas.Transform.Children);
        Assert.NotNull(canvas.canvasCom);
    }

    [Fact]
    public void Screens_are_made_by_template_name_and_found_again_on_their_layer()
    {
        using var scope = new CoreScope(logLevel: 3);
        scope.AddCanvas();

        var dialog = CUI.Create<CConfirmDialog>("CConfirmDialog", CUI.LAYER_UI_COVER);
        // An unknown template name is no failure: a bare object with that name and the requested
        // component is made on the layer.
        var bare = CUI.Create<CCanvasProbe>("NoSuchTemplate", CUI.LAYER_UI_COVER);

        Assert.Equal("CConfirmDialog", dialog.Name);
        Assert.Same(dialog, CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER));
        Assert.Equal("NoSuchTemplate", bare.Name);
        Assert.Same(CUI.canvas!.GetLayer(CUI.LAYER_UI_COVER), bare.Transform.Parent);
        // The lookup skips inactive screens, so null here does not mean the dialog is gone. Layer
        // 17 is one past the last index and gives null plus a log line.
        dialog.SceneObject.SetActive(false);
        Assert.Null(CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER));
        Assert.Null(CUI.GetUI<CConfirmDialog>(17));
        Assert.Contains("Can not get layer index==17", scope.Log.Infos);
    }

    [Fact]
    public void No_screen_is_open_while_the_layers_6_to_12_are_empty()
    {
        using var scope = new CoreScope();
        // Without a canvas the answer is true, not an exception.
        Assert.True(CUI.IsNoUI());
        scope.AddCanvas();
        CUI.Create("CPopupTips", CUI.LAYER_SCENE_UI);
        CUI.Create("CPopupTips", CUI.LAYER_TIPS);
        Assert.True(CUI.IsNoUI());

        var hidden = CUI.Create("CPopupTips", CUI.LAYER_UI_COVER)!;
        // An inactive screen still counts as open here, unlike in GetUI, which would not find it.
        hidden.SetActive(false);

        Assert.False(CUI.IsNoUI());
    }

    [Fact]
    public void Five_toasts_start_a_third_of_a_second_apart_rise_and_the_column_leaves_after_the_last()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        for (var i = 0; i < 5; i++)
        {
            CUI.PopupTips("提示" + i);
        }
        var column = CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS)!;
        Assert.NotNull(column);
        var starts = new List<double>();
        var seen = new HashSet<CPopupTips>();
        var newestY = new List<float>();
        // The column converts to false once destroyed, which ends the loop; the limit of 10 s
        // stops it if the column never leaves.
        while (column && Time.GameTime < 10)
        {
            scope.Host.Step(1, 0.01f);
            foreach (var t in column.SceneObject.GetComponentsInChildren<CPopupTips>())
            {
                if (seen.Add(t))
                {
                    starts.Add(Time.GameTime);
                }
            }
            // Before 0.29 s the first toast is still the newest, so these samples follow the rise
            // of a single toast.
            if (column && column.theLastTips is { } last && Time.GameTime < 0.29)
            {
                newestY.Add(last.Transform.LocalPosition.Y);
            }
        }

        // Starts are 0.3 s apart from the first frame on: 0.01 + 4 * 0.3 = 1.21. The column goes
        // 1.8 s after the last start, near 3.01, with one frame of tolerance.
        Assert.Equal([0.01, 0.31, 0.61, 0.91, 1.21], starts.Select(s => Math.Round(s, 2)));
        Assert.InRange(Time.GameTime, 1.21 + 1.8 - 0.001, 1.21 + 1.8 + 0.011);
        Assert.Equal(newestY.Order(), newestY);
        Assert.InRange(newestY[^1], 50f, 60f);
    }

    [Fact]
    public void Toasts_are_cleared_with_their_column_and_without_a_canvas_are_only_logged()
    {
        using var scope = new CoreScope(logLevel: 2);
        // With no canvas there is nowhere to show the toast, so the text goes to the log as a
        // warning.
        CUI.PopupTips("无画布");
        Assert.Contains("PopupTips: 无画布", scope.Log.Warnings);

        scope.AddCanvas();
        CUI.PopupTips("a");
        CUI.ClearTips();
        scope.Host.Step();

        Assert.Null(CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS));
    }

    [Fact]
    public void A_backdrop_is_ready_before_its_first_frame_never_inside_the_call_that_made_it()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var calls = 0;

        var backdrop = CUI.CreateBlurLayer(CUI.LAYER_UI_LAYER1, () => calls++);
        // The caller gets the backdrop back before the callback runs, so the callback may use the
        // returned reference.
        Assert.Equal(0, calls);
        scope.Host.Step();

        Assert.Equal(1, calls);
        Assert.Equal(Color.FromBytes(0, 0, 0, 150), backdrop.rawImage!.Color);
        Assert.Equal(CGaussianBlurLayer.BlurType.UI, backdrop.blurType);
        Assert.True(((BlurredBackdrop)backdrop.rawImage).Blurring);
        // Setting the same type again and then None must leave the blur settings untouched.
        backdrop.SetBlurType(CGaussianBlurLayer.BlurType.UI);
        backdrop.SetBlurType(CGaussianBlurLayer.BlurType.None);
        Assert.Equal((3, 1f, 4), (backdrop.iterations, backdrop.blurSpread, backdrop.downSample));
    }

    [Fact]
    public void The_item_tip_sits_right_of_the_element_and_a_later_release_closes_it()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = RectTransform.Create("Icon", CUI.canvas!.GetLayer(0));
        icon.Position = new Vector3(100f, 200f, 0f);

        var tips = CUI.PopupTipsItem(icon.SceneObject, "这是金币");
        var k = CUI.canvas.Transform.LocalScale.X;
        var w = tips.goContent!.Rect.Width;

        Assert.Equal("这是金币", tips.textTips!.Content);
        // Gap and half width scale with the canvas, while the 50 does not. With k = 1 and w = 200
        // the centre would be at 100 + 10 + 100 + 50 = 260.
        Assert.Equal(100f + (k * 10f) + (k * w * 0.5f) + 50f, tips.goContent.Position.X, 3);
        // A second request while the tip is open returns the same tip instead of stacking another.
        Assert.Same(tips, CUI.PopupTipsItem(icon.SceneObject, "again"));
        UiTestDriver.Click(scope.Host, new Vector2(5f, 5f));
        scope.Host.Step();
        Assert.Null(CUI.GetUI<CItemPopupTips>(CUI.LAYER_TIPS));
    }

    [Fact]
    public void The_callbacker_keeps_its_own_copy_of_the_parameters()
    {
        using var scope = new CoreScope();
        var c = new SceneObject("C").AddComponent<CCallbacker>();
        var given = new List<object?> { 1, "a" };
        (object? Kind, List<object?> Params)? heard = null;

        // Calling before a callback is set does nothing.
        c.CallCallback("none yet");
        c.SetCallback((kind, p) => heard = (kind, p), given);
        // The list is copied when set, so this later addition must not reach the callback. Null
        // parameters become an empty list.
        given.Add("later");
        c.CallCallback("Click");

        Assert.Equal("Click", heard!.Value.Kind);
        Assert.Equal([1, "a"], heard.Value.Params);
        c.SetCallback(null, null);
        Assert.Empty(c.cacheCallbackParamList);
    }

    /// <summary>
    /// A language without a table gives an empty text and an error, not the source text.
    /// </summary>
    [Theory]
    [InlineData("cn", "鼠标左键")]
    [InlineData("fr", "")]
    public void Texts_are_shown_in_the_current_language(string lang, string shown)
    {
        using var scope = new CoreScope();
        CMain.lang = lang;

        Assert.Equal(shown, CTranslateText.GetShowText("鼠标左键"));
        Assert.Equal(lang == "fr", scope.Log.Errors.Contains("unkown lang :fr"));
    }

    [Fact]
    public void A_hole_lets_the_pointer_through_to_what_lies_below()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var layer = CUI.canvas!.GetLayer(0)!;
        var below = CUIBuild.Button("Below", layer, Vector2.Zero, new Vector2(100f, 100f), out _);
        var clicks = 0;
        below.SetCallback((_, _) => clicks++, null);
        var cover = CUtil.NewHoleImage("Cover", layer);
        ((RectTransform)cover.Transform).StretchToParent();
        var centre = UiTestDriver.CenterOf((RectTransform)below.Transform);

        UiTestDriver.Click(scope.Host, centre);
        Assert.Equal(0, clicks);
        // The hole is given in the cover's local space, so the screen point is converted first.
        // Subtracting 20 centres the 40 by 40 hole on the button.
        cover.RectTransform.ScreenPointToLocalPoint(centre, out var local);
        cover.holeRect = new Rect(local.X - 20f, local.Y - 20f, 40f, 40f);
        UiTestDriver.Click(scope.Host, centre);

        Assert.Equal(1, clicks);
    }

    /// <summary>A component no template carries.</summary>
    public sealed class CCanvasProbe : Component
    {
    }
}
