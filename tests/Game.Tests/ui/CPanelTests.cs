/*
 * Checks a panel's whole life through ProbePanel, which records button clicks by index: opening
 * with or without a blurred backdrop, closing, button routing, slide-in animation, hiding and
 * placement on the screen. UiScope supplies the canvas, the host and the list of played sounds,
 * and Open creates a panel without a backdrop and steps once. A panel requested through
 * CreateWithBlurLayer appears only on a later step, so those tests step before they use it.
 * Expected positions are in screen units, while sizes are in canvas units and therefore divided by
 * the canvas scale.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CPanelTests
{
    private static Vector2 Centre(ProbePanel panel, string child) => UiTestDriver.CenterOf((RectTransform)panel.Transform.Find(child)!);

    /// <summary>A point on the panel's own background, left of its list.</summary>
    private static Vector2 Background(UiScope ui, ProbePanel panel) =>
        new Vector2(panel.Transform.Position.X, panel.Transform.Position.Y) + new Vector2(-600f * ui.Canvas.Transform.LocalScale.X, 0f);

    private static ProbePanel Open(UiScope ui, int layer = CUI.LAYER_UI_LAYER1)
    {
        var panel = CUI.Create<ProbePanel>(ProbePanel.TemplateName, layer);
        ui.Step();
        return panel;
    }

    [Fact]
    public void Panels_opened_over_backdrops_lie_backdrop_1_backdrop_2_panel_1_panel_2_and_each_closes_with_its_own_backdrop()
    {
        using var ui = new UiScope();
        ProbePanel? first = null;
        ProbePanel? second = null;
        CUI.CreateWithBlurLayer<ProbePanel>(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1, p => first = p);
        CUI.CreateWithBlurLayer<ProbePanel>(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1, p => second = p);
        // The callback does not run inside the call. Both backdrops are already in the layer
        // before either panel exists, which gives the order checked below.
        Assert.Null(first);
        ui.Step();

        var layer = ui.Layer(CUI.LAYER_UI_LAYER1);
        var backdrops = CUI.GetUIs<CGaussianBlurLayer>(CUI.LAYER_UI_LAYER1);
        // The backdrop directly below the first panel belongs to the second one. Closing the first
        // must therefore remove the backdrop it was opened with, backdrops[0], and not its
        // neighbour.
        Assert.Equal([backdrops[0].Transform, backdrops[1].Transform, first!.Transform, second!.Transform], layer.Children);
        // With two panels of one type on the layer, GetUI gives the earlier one and GetUIs gives
        // both in layer order.
        Assert.Same(first, CUI.GetUI<ProbePanel>(CUI.LAYER_UI_LAYER1));
        Assert.Equal([first, second], CUI.GetUIs<ProbePanel>(CUI.LAYER_UI_LAYER1));
        Assert.False(CUI.IsNoUI());

        first.DestroySelf();
        ui.Step();
        Assert.Equal([backdrops[1].Transform, second.Transform], layer.Children);

        second.DestroySelf();
        ui.Step();
        Assert.Empty(layer.Children);
        Assert.True(CUI.IsNoUI());
    }

    [Fact]
    public void A_panel_closes_a_free_backdrop_directly_below_it_but_never_another_panels_and_alone_it_closes_alone()
    {
        using var ui = new UiScope();
        ProbePanel? owned = null;
        CUI.CreateWithBlurLayer<ProbePanel>(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1, p => owned = p);
        var plain = CUI.Create<ProbePanel>(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1);
        ui.Step();
        var layer = ui.Layer(CUI.LAYER_UI_LAYER1);
        // Made in the same frame, the plain panel lies between the backdrop and the panel opened over it.
        Assert.Same(plain.Transform, layer.GetChild(1));

        // The backdrop directly below the plain panel belongs to the other panel, so only the
        // plain one may go: three children become two.
        plain.DestroySelf();
        ui.Step();
        Assert.Equal(2, layer.ChildCount);

        // This backdrop was made without a panel, so the popup directly above it takes it along
        // when it closes. The panel on the other layer has nothing below it and must close without
        // needing a backdrop.
        CUI.CreateBlurLayer(CUI.LAYER_UI_COVER, null);
        var popup = CUI.Create<ProbePanel>(ProbePanel.TemplateName, CUI.LAYER_UI_COVER);
        var alone = CUI.Create<ProbePanel>(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER2);
        popup.DestroySelf();
        alone.DestroySelf();
        ui.Step();
        Assert.Empty(ui.Layer(CUI.LAYER_UI_COVER).Children);
        Assert.Empty(ui.Layer(CUI.LAYER_UI_LAYER2).Children);
        Assert.NotNull(owned);
    }

    [Fact]
    public void A_panel_opened_over_a_backdrop_without_a_callback_still_opens()
    {
        using var ui = new UiScope();
        CUI.CreateWithBlurLayer(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1);
        Assert.Null(CUI.GetUI<ProbePanel>(CUI.LAYER_UI_LAYER1));
        ui.Step();

        var panel = CUI.GetUI<ProbePanel>(CUI.LAYER_UI_LAYER1)!;
        Assert.Equal(ProbePanel.TemplateName, panel.Name);
        // The link to the backdrop is set even when no callback was passed; closing the pair
        // together depends on it.
        Assert.NotNull(panel.blurLayer);
    }

    [Fact]
    public void Buttons_reach_the_screen_by_index_a_double_click_twice_a_right_click_once_and_a_guard_area_nowhere()
    {
        using var ui = new UiScope();
        var panel = Open(ui);

        UiTestDriver.Click(ui.Host, Centre(panel, "B1"));
        Assert.Equal([1], panel.clicks);
        // Half a second is longer than the double-click interval, so the next click is not joined
        // to the one before.
        UiTestDriver.Wait(ui.Host, 0.5f);
        UiTestDriver.DoubleClick(ui.Host, Centre(panel, "B1"));
        Assert.Equal([1, 1, 1], panel.clicks);
        UiTestDriver.Wait(ui.Host, 0.5f);
        UiTestDriver.RightClick(ui.Host, Centre(panel, "B2"));
        Assert.Equal([1, 1, 1, 2], panel.clicks);
        // One click, two from the double click and one right click make four sounds, one for each
        // recorded index.
        Assert.Equal(4, ui.Played.Count(s => s == "sound_click_button"));

        UiTestDriver.Click(ui.Host, Centre(panel, "Guard"));
        UiTestDriver.Click(ui.Host, Background(ui, panel));
        Assert.Equal([1, 1, 1, 2], panel.clicks);
        // The whole list is counted here, not just the click sound, so a tap on the guard area or
        // the background must play nothing at all.
        Assert.Equal(4, ui.Played.Count);
    }

    [Fact]
    public void A_button_given_its_own_callback_no_longer_reaches_the_screen()
    {
        using var ui = new UiScope();
        var panel = Open(ui);
        (object? Kind, List<object?> Params)? heard = null;

        panel.SetButtonCallback(0, (kind, p) => heard = (kind, p), null);
        // The panel has no button 7, so this call must be ignored. If the callback were attached
        // to B0 instead, the click below would throw.
        panel.SetButtonCallback(7, (_, _) => throw new InvalidOperationException(), null);
        UiTestDriver.Click(ui.Host, Centre(panel, "B0"));

        Assert.Equal("Click", heard!.Value.Kind);
        Assert.Empty(heard.Value.Params);
        Assert.Empty(panel.clicks);
        // Indices on both sides of the valid range give null rather than an exception.
        Assert.Null(panel.GetButtonClicker(-1));
        Assert.Null(panel.GetButtonClicker(3));
    }

    [Fact]
    public void A_background_tap_closes_only_the_panel_with_the_back_sound()
    {
        using var ui = new UiScope();
        ProbePanel? panel = null;
        // SetBlackAsBack is called from the creation callback, so the panel reacts to background
        // taps from the start.
        CUI.CreateWithBlurLayer<ProbePanel>(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1, p => p.SetBlackAsBack());
        ui.Step();
        panel = CUI.GetUI<ProbePanel>(CUI.LAYER_UI_LAYER1)!;

        UiTestDriver.Click(ui.Host, Background(ui, panel));
        ui.Step();

        Assert.Null(CUI.GetUI<ProbePanel>(CUI.LAYER_UI_LAYER1));
        // A background tap leaves the backdrop in place, unlike DestroySelf, which removes it with
        // the panel.
        Assert.Single(CUI.GetUIs<CGaussianBlurLayer>(CUI.LAYER_UI_LAYER1));
        Assert.Equal(["sound_back_button"], ui.Played);
    }

    [Fact]
    public void Hiding_through_the_canvas_group_lets_taps_through_and_the_destroy_callback_runs_once()
    {
        using var ui = new UiScope();
        var panel = Open(ui);
        // The test adds the group itself, and ShowCanvasGroup has to act on this one: alpha drops
        // to 0 and the panel's buttons stop receiving taps.
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var destroyed = 0;
        panel.SetDestroyCallback(() => destroyed++);

        panel.ShowCanvasGroup(false);
        UiTestDriver.Click(ui.Host, Centre(panel, "B1"));
        Assert.Empty(panel.clicks);
        Assert.Equal(0f, group.Alpha);
        panel.ShowCanvasGroup(true);
        UiTestDriver.Click(ui.Host, Centre(panel, "B1"));
        Assert.Equal([1], panel.clicks);

        panel.DestroySelf();
        // The second step gives a repeated callback the chance to show up in the count.
        ui.Step(2);
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void A_slide_in_from_the_left_starts_nine_tenths_away_overshoots_settles_and_takes_taps_only_then()
    {
        using var ui = new UiScope();
        var panel = Open(ui);
        panel.Transform.Position = new Vector3(0f, 300f, 0f);
        var done = 0;

        panel.DoAniShow("left", 0f, () => done++, 200f);
        // The slide covers 200 units but starts at nine tenths of that: 0 - 0.9 * 200 = -180.
        Assert.Equal(-180f, panel.Transform.Position.X, 3);
        var group = panel.GetComponent<CanvasGroup>()!;
        // Taps are blocked from the first moment of the slide, before any step has run.
        Assert.False(group.BlocksRaycasts);
        UiTestDriver.Wait(ui.Host, 0.2f);
        // At 0.2 s the panel is past its place by up to a tenth of the distance, 200 / 10 = 20;
        // the small excess allows for rounding. The callback waits until it has settled, at 0.3 s.
        Assert.InRange(panel.Transform.Position.X, 15f, 20.01f);
        Assert.Equal(0, done);
        UiTestDriver.Wait(ui.Host, 0.1f);

        Assert.Equal(0f, panel.Transform.Position.X, 3);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksRaycasts);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_slide_in_started_again_half_way_still_settles_the_panel_at_its_place()
    {
        using var ui = new UiScope();
        var panel = Open(ui);
        panel.Transform.Position = new Vector3(0f, 300f, 0f);
        var done = new List<string>();

        panel.DoAniShow("left", 0f, () => done.Add("first"), 200f);
        UiTestDriver.Wait(ui.Host, 0.1f);
        // Confirms that the panel is still displaced, so the second slide cannot take the current
        // position as its resting place.
        Assert.InRange(panel.Transform.Position.X, -170f, 10f);
        panel.DoAniShow("bottom", 0f, () => done.Add("second"), 200f);
        UiTestDriver.Wait(ui.Host, 0.4f);

        // The panel must return to the place it had before the first slide. Taking the half-way
        // position as the target would leave it off by the rest of that slide.
        Assert.True(Vector3.Distance(new Vector3(0f, 300f, 0f), panel.Transform.Position) < 1e-3f, panel.Transform.Position.ToString());
        Assert.True(panel.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // The interrupted slide never reports completion; only the one that replaced it does.
        Assert.Equal(["second"], done);

        // Once settled, a new slide-in starts from wherever the screen put the panel since.
        panel.Transform.Position = new Vector3(50f, 300f, 0f);
        panel.DoAniShow("right", 0f, null, 200f);
        UiTestDriver.Wait(ui.Host, 0.4f);
        Assert.Equal(50f, panel.Transform.Position.X, 3);
    }

    /// <summary>
    /// The moments chosen fall early and later in the 0.3 s slide and early in the pop-in, so each
    /// panel is hidden while its animation still runs.
    /// </summary>
    [Theory]
    [InlineData(true, 0.03f)]
    [InlineData(true, 0.1f)]
    [InlineData(false, 0.05f)]
    public void A_panel_hidden_while_it_still_slides_or_pops_in_stays_hidden_at_its_place_and_lets_taps_through(bool slide, float after)
    {
        using var ui = new UiScope();
        var panel = Open(ui);
        // The resting place is read before the animation moves the panel.
        var home = panel.Transform.Position;
        var done = 0;
        if (slide)
        {
            panel.DoAniShow("bottom", 0f, () => done++, 200f);
        }
        else
        {
            panel.DoAniShow(0f, () => done++);
        }
        UiTestDriver.Wait(ui.Host, after);

        panel.ShowCanvasGroup(false);
        // Waiting 0.5 s outlasts the animation. If it were still running, it would by now have
        // raised alpha, let the panel take taps again or called the callback.
        UiTestDriver.Wait(ui.Host, 0.5f);

        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        // Hiding must not freeze the panel where it was caught: position and scale are back at
        // their resting values, ready for the next show.
        Assert.True(Vector3.Distance(home, panel.Transform.Position) < 1e-3f, panel.Transform.Position.ToString());
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(0, done);
        UiTestDriver.Click(ui.Host, Centre(panel, "B1"));
        Assert.Empty(panel.clicks);

        panel.ShowCanvasGroup(true);
        UiTestDriver.Click(ui.Host, Centre(panel, "B1"));
        Assert.Equal([1], panel.clicks);
    }

    /// <summary>
    /// The screen is 1280 wide. Row one: 1000 - 200 = 800. Row two: going left would put the left
    /// edge at -300, so 100 + 200 = 300. Row three: left gives an edge at -560 and right one at
    /// 1840, so the right side is pulled back to 1280 - 600 = 680. Row four: the left edge is held
    /// at 0, so the centre is 2000 / 2 = 1000.
    /// </summary>
    public static TheoryData<float, float, float, string> Placements => new()
    {
        // The point, the panel's width (pivot in the middle) and where its centre ends up.
        { 1000f, 400f, 800f, "left of the point" },
        { 100f, 400f, 300f, "right of the point: the left side leaves the screen" },
        { 640f, 1200f, 680f, "neither side fits: the right side, moved back onto the screen" },
        { 640f, 2000f, 1000f, "wider than the screen: its left edge at 0" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_popup_goes_left_of_a_point_switches_side_once_and_is_then_kept_on_the_screen(float x, float width, float centre, string why)
    {
        using var ui = new UiScope();
        var panel = Open(ui);
        var rt = (RectTransform)panel.Transform;
        var k = ui.Canvas.Transform.LocalScale.X;
        // Dividing by the canvas scale makes the width on the screen equal the row's number
        // whatever the scale is.
        rt.SizeDelta = new Vector2(width / k, 100f / k);

        panel.SetLeftPosition(x, 300f, 0f, 0f);

        Assert.True(MathF.Abs(centre - rt.Position.X) < 0.01f, why + ": " + rt.Position.X);
        Assert.Equal(300f, rt.Position.Y, 3);
    }

    [Fact]
    public void Right_of_an_object_falls_back_to_its_left_and_the_vertical_fix_raises_a_popup_that_sticks_out_below()
    {
        using var ui = new UiScope();
        var panel = Open(ui);
        var rt = (RectTransform)panel.Transform;
        var k = ui.Canvas.Transform.LocalScale.X;
        rt.SizeDelta = new Vector2(300f / k, 200f / k);
        var anchor = RectTransform.Create("Anchor", ui.Layer(0));
        anchor.SizeDelta = new Vector2(100f / k, 100f / k);
        anchor.Position = new Vector3(1200f, 60f, 0f);

        panel.SetRightPosition(anchor, 0f, 0f);
        // The anchor spans 1150 to 1250. A popup 300 wide on its right would reach 1550, beyond
        // 1280, so it goes left of 1150 with its centre half a width away.
        Assert.Equal(1150f - 150f, rt.Position.X, 2);
        Assert.Equal(60f, rt.Position.Y, 2);

        panel.FixPosY();
        // At y = 60 a popup 200 high reaches down to -40. The side placement leaves that alone,
        // and FixPosY lifts it by 40 so that its lower edge is at 0.
        Assert.Equal(100f, rt.Position.Y, 2);
    }
}
