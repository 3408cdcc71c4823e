/*
 * Tests how the interface adapts to the device: CNotchScreen keeps a rectangle clear of the notch,
 * CPlatformFixSize shrinks fonts or scales a tree on the desktop, and CTranslateText swaps a label
 * for its English text. Each test sets static values on Screen or CMain before the component gets
 * to run, because the component reads them then. Components that act on activation are added to an
 * inactive object, configured, and then switched on. The screen values are saved and put back
 * around each test.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public sealed class CScreenFittingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so these initialisers record the state just before
    /// the test and Dispose restores it just after.
    /// </summary>
    private readonly (int W, int H, Rect Safe, ScreenOrientation O) screen = (Screen.Width, Screen.Height, Screen.SafeArea, Screen.Orientation);
    private readonly bool notch = CMain.isNotchScreen;

    public void Dispose()
    {
        (Screen.Width, Screen.Height, Screen.SafeArea, Screen.Orientation) = screen;
        CMain.isNotchScreen = notch;
    }

    /// <summary>
    /// Gives the two layouts that are fitted differently: a stretched one placed purely by its
    /// anchors, with zero offsets, and a 300 by 100 one on a point anchor, where the offsets move.
    /// </summary>
    private static RectTransform Rect(UiScope ui, bool stretched)
    {
        var rt = RectTransform.Create("Bar", ui.Layer(0));
        if (stretched)
        {
            rt.AnchorMin = new Vector2(0.1f, 0.1f);
            rt.AnchorMax = new Vector2(0.9f, 0.9f);
            rt.OffsetMin = Vector2.Zero;
            rt.OffsetMax = Vector2.Zero;
        }
        else
        {
            rt.SizeDelta = new Vector2(300f, 100f);
        }
        return rt;
    }

    /// <summary>
    /// Adding the component to an active object would run it before fixSide is set. Switching the
    /// object on afterwards applies the fix at once, so callers can assert without stepping a
    /// frame.
    /// </summary>
    private static CNotchScreen Fix(RectTransform rt, CNotchScreen.FixSide side)
    {
        rt.SceneObject.SetActive(false);
        var fix = rt.SceneObject.AddComponent<CNotchScreen>();
        fix.fixSide = side;
        rt.SceneObject.SetActive(true);
        return fix;
    }

    /// <summary>
    /// The safe area ends 90 below the top of 2400, and 90 / 2400 = 0.0375. The lower anchor rises
    /// and the upper one drops by that share, so the bar narrows evenly; the horizontal anchors
    /// stay.
    /// </summary>
    [Fact]
    public void In_portrait_a_top_fix_takes_the_notch_off_both_anchors()
    {
        using var ui = new UiScope();
        (Screen.Width, Screen.Height, Screen.SafeArea, Screen.Orientation) = (1080, 2400, new Rect(0f, 0f, 1080f, 2310f), ScreenOrientation.Portrait);
        CMain.isNotchScreen = true;
        var rt = Rect(ui, stretched: true);

        Fix(rt, CNotchScreen.FixSide.Top);

        Assert.Equal(0.1f + 0.0375f, rt.AnchorMin.Y, 4);
        Assert.Equal(0.9f - 0.0375f, rt.AnchorMax.Y, 4);
        Assert.Equal(0.1f, rt.AnchorMin.X, 4);
    }

    /// <summary>
    /// The safe area leaves 80 on the left and 2400 - 80 - 2280 = 40 on the right, and the larger
    /// counts for either side. Left and Right shift both edges, keeping the width; All pulls both
    /// in, from 300 to 140. Top and None do nothing in landscape.
    /// </summary>
    [Theory]
    [InlineData(CNotchScreen.FixSide.Left, 80f, 80f)]
    [InlineData(CNotchScreen.FixSide.Right, -80f, -80f)]
    [InlineData(CNotchScreen.FixSide.All, 80f, -80f)]
    [InlineData(CNotchScreen.FixSide.Top, 0f, 0f)]
    [InlineData(CNotchScreen.FixSide.None, 0f, 0f)]
    public void In_landscape_the_larger_side_inset_moves_or_narrows_a_point_anchored_rectangle(CNotchScreen.FixSide side, float minShift, float maxShift)
    {
        using var ui = new UiScope();
        (Screen.Width, Screen.Height, Screen.SafeArea, Screen.Orientation) = (2400, 1080, new Rect(80f, 0f, 2280f, 1080f), ScreenOrientation.LandscapeLeft);
        CMain.isNotchScreen = true;
        var rt = Rect(ui, stretched: false);
        var (min, max) = (rt.OffsetMin, rt.OffsetMax);

        var fix = Fix(rt, side);

        Assert.Equal(min.X + minShift, rt.OffsetMin.X, 3);
        Assert.Equal(max.X + maxShift, rt.OffsetMax.X, 3);
        // Resetting must bring back exactly the offsets read before the fix, so this comparison
        // has no tolerance.
        fix.ResetNotchScreenPos();
        Assert.Equal((min, max), (rt.OffsetMin, rt.OffsetMax));
    }

    [Fact]
    public void A_screen_without_a_notch_changes_nothing()
    {
        using var ui = new UiScope();
        (Screen.Width, Screen.Height, Screen.SafeArea, Screen.Orientation) = (2400, 1080, new Rect(80f, 0f, 2280f, 1080f), ScreenOrientation.LandscapeLeft);
        // The insets are those of the landscape test, so the flag alone decides that nothing
        // moves.
        CMain.isNotchScreen = false;
        var rt = Rect(ui, stretched: false);
        var min = rt.OffsetMin;

        Fix(rt, CNotchScreen.FixSide.Left);

        Assert.Equal(min, rt.OffsetMin);
    }

    /// <summary>
    /// The sizes fit a factor of 0.85 with the fraction cut: 20 gives 17, 36 gives 30 (from 30.6),
    /// 18 gives 15 (from 15.3) and 40 gives 34. A second run that started from the shrunken sizes
    /// would turn 17 into 14, so the first sizes must be remembered.
    /// </summary>
    [Fact]
    public void On_the_desktop_fonts_shrink_from_their_first_sizes_however_often_the_fit_runs()
    {
        using var ui = new UiScope();
        CMain.isPlatformPC = true;
        var root = RectTransform.Create("Tree", ui.Layer(0));
        var plain = RectTransform.Create("Plain", root).SceneObject.AddComponent<Text>();
        plain.FontSize = 20;
        var auto = RectTransform.Create("Auto", root).SceneObject.AddComponent<Text>();
        auto.FontSize = 36;
        auto.BestFit = true;
        auto.MinSize = 18;
        auto.MaxSize = 40;
        var finished = 0;
        var fit = root.SceneObject.AddComponent<CPlatformFixSize>();
        // The callback is attached after the component is added and still counts the first run,
        // which therefore comes with the frame below; calling Init makes the second.
        fit.cbFinish = () => finished++;
        ui.Step();

        Assert.Equal((17, 30, 15, 34), (plain.FontSize, auto.FontSize, auto.MinSize, auto.MaxSize));
        fit.Init();
        Assert.Equal((17, 30, 15, 34), (plain.FontSize, auto.FontSize, auto.MinSize, auto.MaxSize));
        Assert.Equal(2, finished);
    }

    [Fact]
    public void A_scaled_tree_takes_its_desktop_scale_and_phones_keep_their_fonts()
    {
        using var ui = new UiScope();
        CMain.isPlatformPC = true;
        var scaled = RectTransform.Create("Scaled", ui.Layer(0)).SceneObject;
        // Mode and scale have to be in place before activation, since the scale is expected right
        // after it, without a frame.
        scaled.SetActive(false);
        var fit = scaled.AddComponent<CPlatformFixSize>();
        fit.scaleMode = true;
        fit.scaleVector = new Vector3(0.7f, 0.7f, 1f);
        scaled.SetActive(true);
        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), scaled.Transform.LocalScale);

        // Cleared before the next component is added, so that the phone text goes through a whole
        // frame with its font left at 20.
        CMain.isPlatformPC = false;
        var text = RectTransform.Create("Phone", ui.Layer(0)).SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.SceneObject.AddComponent<CPlatformFixSize>();
        ui.Step();
        Assert.Equal(20, text.FontSize);
    }

    /// <summary>
    /// A missing translation shows nothing rather than the Chinese text, and the log names the
    /// word. The text is set while the object is inactive, because the translation happens on
    /// activation.
    /// </summary>
    [Fact]
    public void An_english_screen_shows_an_empty_text_where_a_chinese_text_has_no_english_entry()
    {
        using var ui = new UiScope();
        CMain.lang = "en";
        var go = RectTransform.Create("Label", ui.Layer(0)).SceneObject;
        go.SetActive(false);
        go.AddComponent<Text>().Content = "没有英文的词";
        go.AddComponent<CTranslateText>();
        go.SetActive(true);

        Assert.Equal(string.Empty, go.GetComponent<Text>()!.Content);
        Assert.Contains("GetShowEn error, showCN:没有英文的词", ui.Log.Errors);
    }
}
