/*
 * Builds the result screen's object tree in code and stores its parts in the fields UIBattleResult
 * works with. Both registered templates call Build with their own component type and name, and
 * share the layout. Some names and orders are relied on elsewhere: Wings finds "Wing1" and "Wing2"
 * directly under the banner, UIBattleResultStarGlyph finds "glyph" under a star, and the star,
 * tip, suggestion and button lists are read by position. Change them together with the code that
 * reads them.
 */
using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The templates of the result screen, phone and desktop alike: win banner with wings and rays, stars, tips, rewards, loss suggestions.</summary>
internal static class UIBattleResultTemplates
{
    [CTemplate("UIBattleResultM")]
    private static SceneObject BuildPhone() => Build<UIBattleResultM>("UIBattleResultM");

    [CTemplate("UIBattleResultPC")]
    private static SceneObject BuildDesktop() => Build<UIBattleResultPC>("UIBattleResultPC");

    private static SceneObject Build<T>(string name)
        where T : UIBattleResult, new()
    {
        var root = CUIBuild.Root(name);
        root.StretchToParent();
        var ui = root.SceneObject.AddComponent<T>();
        // The black is a starting tint; ShowWin and ShowLose recolour this veil for their own
        // outcome.
        ui.imageBg = CUIBuild.Veil(root, Color.FromBytes(0, 0, 0, 150));
        ui.tranEffect = CUIBuild.Place("tranEffect", root, new Vector2(0f, 300f), new Vector2(10f, 10f));

        var win = CUIBuild.Place("winPanel", root, new Vector2(0f, 300f), new Vector2(900f, 300f));
        ui.winPanel = win;
        var rays = CUIBuild.Place("winEffect", win, Vector2.Zero, new Vector2(420f, 420f));
        ui.winEffect = CShellBuild.Picture(rays, "fx_reward_bg_rays", Color.FromBytes(255, 226, 130));
        var banner = CUIBuild.Place("winImage", win, new Vector2(0f, 10f), new Vector2(440f, 130f));
        ui.winImage = CShellBuild.Picture(banner, "ui3_win_title_bg", Color.FromBytes(200, 150, 50));
        foreach (var (wing, x, sx) in new[] { ("Wing1", -220f, 1f), ("Wing2", 220f, -1f) })
        {
            // Three feathers fanning out from the banner's edge; Wing2 is the mirror image.
            var rt = CUIBuild.Place(wing, banner, new Vector2(x, 0f), new Vector2(10f, 10f));
            // The wings sit at x = -220 and 220, the two ends of the 440 wide banner. A negative x
            // scale flips Wing2 together with its feathers, so one set of offsets serves both
            // sides.
            rt.LocalScale = new Vector3(sx, 1f, 1f);
            for (var f = 0; f < 3; f++)
            {
                var feather = CUIBuild.Place("feather" + f, rt, new Vector2(-60f + (f * 8f), 24f - (f * 24f)), new Vector2(130f - (f * 22f), 18f));
                feather.Pivot = new Vector2(1f, 0.5f);
                // With the pivot at its right end a feather turns about its root, so the position
                // is set again to put that root at x = 0. The three come out at heights 24, 0 and
                // -24, lengths 130, 108 and 86, and angles 18, 0 and -18 degrees.
                feather.AnchoredPosition = new Vector2(0f, 24f - (f * 24f));
                feather.LocalEulerAngles = new Vector3(0f, 0f, 18f - (f * 18f));
                CUIBuild.Image(feather, Color.FromBytes(250, 214, 110)).RaycastTarget = false;
            }
        }
        var title = CShellBuild.Label(banner, "title", Vector2.Zero, new Vector2(400f, 100f), "胜利", 72, Color.White);
        title.Bold = true;

        var starRow = CUIBuild.Place("stars", root, new Vector2(0f, 130f), new Vector2(420f, 120f));
        var stars = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            // Slots lie at x = -130, 0 and 130, with the middle one raised by 14. The list keeps
            // this order, so stars light from left to right.
            var slot = CUIBuild.Place("starSlot" + i, starRow, new Vector2((i - 1) * 130f, i == 1 ? 14f : 0f), new Vector2(110f, 110f));
            CShellBuild.Label(slot, "dim", Vector2.Zero, new Vector2(110f, 110f), "★", 110, Color.FromBytes(40, 36, 48, 220));
            // The picture has no size: only the glyph shows, as opaque as the picture.
            var lit = CUIBuild.Place("star" + i, slot, Vector2.Zero, Vector2.Zero);
            // Alpha 0 is the unearned state. ShowWin fades this picture to 1 and
            // UIBattleResultStarGlyph copies the alpha to the glyph, so the dark star behind shows
            // until then.
            var image = CUIBuild.Image(lit, Color.FromBytes(255, 206, 60, 0));
            image.RaycastTarget = false;
            CShellBuild.Label(lit, "glyph", Vector2.Zero, new Vector2(110f, 110f), "★", 110, Color.FromBytes(255, 206, 60));
            stars.Add(image);
        }
        ui.stars = [.. stars];
        // The lit star's glyph fades with its picture.
        foreach (var image in stars)
        {
            image.SceneObject.AddComponent<UIBattleResultStarGlyph>();
        }

        for (var i = 0; i < 2; i++)
        {
            var tip = CUIBuild.Nested<CustomRichText>("CustomRichText", root);
            tip.SceneObject.Name = "tipsLine" + i;
            var rt = (RectTransform)tip.Transform;
            rt.AnchoredPosition = new Vector2(i == 0 ? -200f : 200f, 30f);
            rt.SizeDelta = new Vector2(380f, 44f);
            ui.tipsLines.Add(tip);
        }
        var split = CUIBuild.Place("tranSplitLine", root, new Vector2(0f, -20f), new Vector2(1200f, 4f));
        CUIBuild.Image(split, CShellBuild.Gold.WithAlpha(0.7f)).RaycastTarget = false;
        ui.tranSplitLine = split;

        // 1420 x 170 is what FrameSize returns for a single row with the default sizes; ResetSize
        // replaces it once the reward count is known.
        var content = CUIBuild.Place("contentPanel", root, new Vector2(0f, -150f), new Vector2(1420f, 170f));
        CUIBuild.Image(content, Color.White).RaycastTarget = false;
        var container = content.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        ui.contentPanel = content;
        // Being first in the list makes this container number 0, the one OnStart configures and
        // OnScrollViewCreated supplies with rewards.
        ui.scrollViewContainers.Add(container);

        var lose = CUIBuild.Place("losePanel", root, new Vector2(0f, 220f), new Vector2(900f, 420f));
        ui.losePanel = lose;
        var loseBanner = CUIBuild.Place("loseImage", lose, new Vector2(0f, 90f), new Vector2(440f, 130f));
        ui.loseImage = CShellBuild.Picture(loseBanner, "ui3_lose_title_bg", Color.FromBytes(110, 40, 40));
        CShellBuild.Label(loseBanner, "title", Vector2.Zero, new Vector2(400f, 100f), "失败", 72, Color.White).Bold = true;
        for (var i = 0; i < 2; i++)
        {
            // Measured from a panel at y = 220, -370 lands at -150 on the screen, the height at
            // which the reward frame is placed.
            var node = CUIBuild.Place("suggest" + i, lose, new Vector2(i == 0 ? -180f : 180f, -370f), new Vector2(300f, 110f));
            var s = node.SceneObject.AddComponent<UIBattleLoseSuggestNode>();
            s.button = CUIBuild.Image(node, Color.White, "ui3_button2");
            s.suggestText = CUIBuild.Text(CUIBuild.Stretch("suggestText", node), string.Empty, 36, Color.White);
            ui.loseSuggestNodes.Add(s);
        }
        // The screen is built in its winning state; ShowLose switches this panel on and the
        // winning one off.
        lose.SceneObject.SetActive(false);

        var exit = CUIBuild.PanelButton("exitButton", root, new Vector2(0f, -380f), new Vector2(260f, 84f), "离开");
        var ad = CUIBuild.PanelButton("tranAdButton", root, new Vector2(420f, -380f), new Vector2(300f, 84f), "获取增益", "ui3_button1");
        ui.tranAdButton = ad;
        // Holds index 0 so that exit becomes button 1 and the ad button 2, as the constants in
        // UIBattleResult expect. At x = -2000 it lies beyond the 960 that half a 1920 wide canvas
        // measures.
        var placeholder = CUIBuild.Place("button0", root, new Vector2(-2000f, 0f), new Vector2(1f, 1f));
        ui.buttons.Add(placeholder.SceneObject);
        ui.buttons.Add(exit.SceneObject);
        ui.buttons.Add(ad.SceneObject);
        return root.SceneObject;
    }
}
