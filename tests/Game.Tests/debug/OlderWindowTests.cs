/*
 * Runs the older windows, icons and popup texts against a stepped host. Each test opens a
 * CoreScope, adds a canvas, builds its subject and then steps frames, because tab switches,
 * delayed texts and removals show only as frames pass. The window tests read scroll views through
 * Items and Bottom, while the icon and tip tests look at layers and transforms directly. Layers
 * come from the static CUI class, so the class sits in the shared static-state collection, which
 * xUnit does not run in parallel with itself.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.debug;

/// <summary>The older status texts, the tabbed window with its script and the layered icon.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class OlderWindowTests
{
    /// <summary>
    /// Step counts below are sixtieths of a second: 12 frames make a 0.2 s delay, 60 make one
    /// second.
    /// </summary>
    private const float Dt = 1f / 60f;

    /// <summary>
    /// The empty override registers no tab data, which leaves the script with a single list.
    /// </summary>
    private sealed class NoTabs : CWindowAS
    {
        public override void OnInitTabDatas()
        {
        }
    }

    /// <summary>
    /// Container 0 is the tab strip and container 1 holds the lists, one view per tab index.
    /// Missing children and children without a CIconEx drop out, so a count here is of icons, not
    /// of scroll view children.
    /// </summary>
    private static List<CIconEx> Items(CWindowA ui, int container, int view) =>
        [.. Enumerable.Range(0, ui.GetScrollViewChildCount(container, view)).Select(i => ui.GetScrollViewChild(container, view, i)?.SceneObject.GetComponent<CIconEx>()).OfType<CIconEx>()];

    private static string Bottom(CIconEx icon) => icon.layerBottomText!.SceneObject.GetComponentInChildren<Text>()!.Content;

    [Fact]
    public void The_sample_window_shows_its_title_three_tabs_and_moves_the_mark_on_a_tap()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var script = new CWindowAS();
        script.Init();
        scope.Host.Step(10, Dt);
        var ui = script.ui!;
        Assert.Equal("默认", ui.titleText!.Content);
        var tabs = Items(ui, 0, 0);
        Assert.Equal(["tab01", "tab02", "tab03"], tabs.Select(Bottom));
        Assert.Equal(11, Items(ui, 1, 0).Count);
        Assert.Same(tabs[0], script.lastTabChecked);
        Assert.True(tabs[0].layerSelected!.ChildCount > 0);

        // The marked tab's clicker is off: a tap on it changes nothing.
        UiTestDriver.Click(scope.Host, (RectTransform)tabs[0].Transform);
        Assert.Equal(0, script.GetLastScrollViewIndex());

        UiTestDriver.Click(scope.Host, (RectTransform)tabs[2].Transform);
        scope.Host.Step(10, Dt);
        Assert.Equal(2, script.GetLastScrollViewIndex());
        Assert.Same(tabs[2], script.lastTabChecked);
        Assert.Equal(13, Items(ui, 1, 2).Count);
        Assert.Equal(["1", "2", "3"], Items(ui, 1, 2).Take(3).Select(Bottom));
        // Selecting swaps the clickers: the tab just left can be tapped again and the current one
        // cannot.
        Assert.True(tabs[0].GetComponent<CScrollViewClicker>()!.isEnabled);
        Assert.False(tabs[2].GetComponent<CScrollViewClicker>()!.isEnabled);

        // Button 0 closes the window and gives the entry layer back.
        UiTestDriver.Click(scope.Host, (RectTransform)ui.buttons[0].Transform);
        scope.Host.Step(2, Dt);
        // The reference is still non-null; the engine object converts to false once it is
        // destroyed.
        Assert.False(ui);
    }

    [Fact]
    public void A_script_without_tabs_opens_one_list_and_no_strip()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var script = new NoTabs();
        script.Init();
        scope.Host.Step(10, Dt);
        Assert.Equal(1, script.maxTabCount);
        Assert.Empty(Items(script.ui!, 0, 0));
        Assert.Equal(11, Items(script.ui!, 1, 0).Count);
    }

    /// <summary>
    /// 37 is below 100, so the text is wrapped in red and the bar fills to 37/100 = 0.37. 120 keeps
    /// its real count in plain text, while the fill stops at 1.
    /// </summary>
    [Theory]
    [InlineData(37, "<color=#FF0000>37/100</color>", 0.37f)]
    [InlineData(120, "120/100", 1f)]
    public void The_puzzle_count_colours_below_a_hundred_and_caps_the_bar(int count, string text, float fill)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = CUI.Create<CIconEx>(CIconEx.Template, CUI.GetLayer(CUI.LAYER_UI_LAYER1));
        icon.SetPuzzleCount(count);
        Assert.Equal(text, Bottom(icon));
        var bar = icon.layerCombineBar!.SceneObject.GetComponentInChildren<CCombineBar>()!;
        Assert.Equal(fill, bar.progressMask!.AnchorMax.X, 3);
    }

    [Fact]
    public void Icon_layers_replace_their_content_and_a_hide_shows_at_the_end_of_the_frame()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = CUI.Create<CIconEx>(CIconEx.Template, CUI.GetLayer(CUI.LAYER_UI_LAYER1));
        icon.ShowRedPoint();
        // A second call must replace the dot, not stack another; the child count is read after a
        // frame.
        icon.ShowRedPoint();
        scope.Host.Step(1, Dt);
        Assert.Equal(1, icon.layerRedPoint!.ChildCount);
        var dot = (RectTransform)icon.layerRedPoint.GetChild(0);
        Assert.Equal(new Vector2(0.7f, 0.7f), dot.AnchorMin);
        icon.HideRedPoint();
        Assert.True(icon.IsShowRedPoint());
        scope.Host.Step(1, Dt);
        Assert.False(icon.IsShowRedPoint());

        icon.SetForegroundColor(Engine.Rendering.Color.Red); // nothing there yet: a log line, no fault
        icon.SetBackgroundU2D(CUI.GetSprite("ui3_frame_quality_3"));
        icon.SetBackgroundColor(Engine.Rendering.Color.Red);
        var bg = icon.layerBg!.SceneObject.GetComponentsInChildren<Image>().Single();
        // Plain red goes in, yet the alpha reads 80/255, about 0.314: the background keeps its own
        // transparency.
        Assert.Equal(80f / 255f, bg.Color.A, 3);
        Assert.False(bg.RaycastTarget);
    }

    /// <summary>
    /// Both kinds travel 90 units, in opposite directions: a buff from +10 up to +100, the other
    /// from +80 down to -10.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 100f)]
    [InlineData(false, 80f, -10f)]
    public void An_attribute_tip_starts_raised_and_ends_ninety_past_it(bool buff, float startY, float endY)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var anchor = new SceneObject("unit");
        var tips = CAttrTips.PopupTips2(anchor.Transform, "+5", buff, 0.2f)!;
        // Read before any frame runs, while the start offset is not yet applied. Two frames later
        // the tip is still inside its 0.2 s delay and stands at the origin plus startY.
        var origin = tips.Transform.LocalPosition.Y;
        scope.Host.Step(2, Dt);
        Assert.Equal(origin + startY, tips.Transform.LocalPosition.Y, 0);
        var last = 0f;
        for (var i = 0; i < 120 && tips; i++)
        {
            // Taken before the step, since the tip may be gone after it. The last value can
            // therefore be a frame short of the end, hence the tolerance of 2.
            last = tips.Transform.LocalPosition.Y;
            scope.Host.Step(1, Dt);
        }
        Assert.False(tips);
        Assert.InRange(last - origin, endY - 2f, endY + 2f);
    }

    [Fact]
    public void A_status_name_goes_a_second_after_its_delay()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var info = CStatusInfo.PopupTips(new SceneObject("unit").Transform, "眩晕", false, 0.2f)!;
        // With a delay of 12 frames, the name is hidden at frame 2, shown at frame 17 and gone at
        // frame 77, past 1.2 s. The colour lookup must include inactive objects because the status
        // is still switched off.
        scope.Host.Step(2, Dt);
        Assert.Equal(info.debuffColor, info.status!.GetComponentInChildren<Text>(includeInactive: true)!.Color);
        Assert.False(info.status.ActiveSelf);
        scope.Host.Step(15, Dt);
        Assert.True(info.status.ActiveSelf);
        scope.Host.Step(60, Dt);
        Assert.False(info);
    }
}
