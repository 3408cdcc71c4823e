/*
 * Builds the battle HUD and its widgets in code, with each template registered under the name
 * given to CTemplate. BuildHud makes the root, pulls its widgets in by name with CUIBuild.Nested,
 * positions most of them with Place and stores them in the UIBattle fields. The names are plain
 * strings, so a template and its user must agree on the exact spelling, odd ones such as
 * "UIBattleBufflBar" included. Paired phone and desktop widgets go through one generic builder
 * with their own component type, except the movement controls, which differ too much. Texts that
 * change in play start empty and are reached through the component's fields.
 */
using System.Numerics;
using arpg2;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The templates of the battle HUD and its widgets, phone ("…M") and desktop ("…PC"); both variants share the
/// widgets and differ in placement and size. Positions are in the canvas's reference pixels (1920 x 1080).
/// </summary>
internal static class UIBattleTemplates
{
    /// <summary>
    /// An alpha of 190 out of 255, about three quarters, keeps texts readable while the battle
    /// still shows through the plate.
    /// </summary>
    public static readonly Color PlateColor = Color.FromBytes(16, 14, 22, 190);
    public static readonly Color HpColor = Color.FromBytes(214, 48, 44);
    public static readonly Color ExpColor = Color.FromBytes(236, 192, 60);

    [CTemplate("UIBattleM")]
    private static SceneObject BuildPhone() => BuildHud<UIBattleM>("UIBattleM", false);

    [CTemplate("UIBattlePC")]
    private static SceneObject BuildDesktop() => BuildHud<UIBattlePC>("UIBattlePC", true);

    private static SceneObject BuildHud<T>(string name, bool pc)
        where T : UIBattle, new()
    {
        var root = CUIBuild.Root(name);
        root.StretchToParent();
        // The suffix picks the variant of the widgets that both layouts nest in the same way,
        // further down; the ones in the branches name theirs in full.
        var v = pc ? "PC" : "M";
        var hud = root.SceneObject.AddComponent<T>();
        var tips = CShellBuild.Anchored("tranTipsPanel", root, new Vector2(0f, 0.5f), new Vector2(70f, 40f), new Vector2(10f, 10f));
        hud.tranTipsPanel = tips;
        if (pc)
        {
            // A zero size asks Place to stretch the widget over the whole HUD. The phone control
            // passes null instead and so keeps the 900 x 700 its template gives it.
            hud.battleControl = Place(CUIBuild.Nested<UIBattleControlPC>("UIBattleControlPC", root), new Vector2(0f, 0f), Vector2.Zero, Vector2.Zero);
            hud.hpmpBar = Place(CUIBuild.Nested<UIBattlePlayerHpMp>("UIBattlePlayerHpMpPC", root), new Vector2(0f, 0f), new Vector2(24f, 24f), null);
            // Anchored at the bottom left, above the status panel, which starts at y = 24 and is
            // 210 high: 24 + 210 = 234, so the icons begin at 250. GrowUp makes further rows go
            // up, away from that panel.
            hud.buffBar = GrowUp(Place(CUIBuild.Nested<UIBattleBuffBar>("UIBattleBufflBarPC", root), new Vector2(0f, 0f), new Vector2(40f, 250f), null));
            // Anchor and pivot are both the top right corner, so the offset puts the widget's own
            // corner 30 left of and 24 below the screen's.
            hud.progressBar = Place(CUIBuild.Nested<UIBattleProgressBar>("UIBattleProgressBarPC", root), new Vector2(1f, 1f), new Vector2(-30f, -24f), null);
        }
        else
        {
            hud.battleControl = Place(CUIBuild.Nested<UIBattleControlM>("UIBattleControlM", root), new Vector2(0f, 0f), Vector2.Zero, null);
            hud.hpmpBar = Place(CUIBuild.Nested<UIBattlePlayerHpMp>("UIBattlePlayerHpMpM", root), new Vector2(0f, 1f), new Vector2(20f, -16f), null);
            hud.buffBar = Place(CUIBuild.Nested<UIBattleBuffBar>("UIBattleBufflBarM", root), new Vector2(0f, 1f), new Vector2(210f, -226f), null);
            hud.progressBar = Place(CUIBuild.Nested<UIBattleProgressBar>("UIBattleProgressBarM", root), new Vector2(0.5f, 1f), new Vector2(0f, -16f), null);
        }
        // On the phone the target panel sits lower and a little right, clear of the status plate's right end.
        var targetX = pc ? 0f : 60f;
        hud.monsterHpBar = Place(CUIBuild.Nested<UIBattleMonsterHp>("UIBattleMonsterHp" + v, root), new Vector2(0.5f, 1f), new Vector2(targetX, pc ? -24f : -130f), null);
        // The target's buffs reuse the hero's bar template. They sit 10 below the target panel,
        // which is 116 high: -24 - 116 = -140 against -150 on the desktop, and -130 - 116 = -246
        // against -256 on the phone. Moving one means moving the other.
        hud.monsterBuffBar = Place(CUIBuild.Nested<UIBattleBuffBar>("UIBattleBufflBar" + v, root), new Vector2(0.5f, 1f), new Vector2(targetX + 80f, pc ? -150f : -256f), null);
        // One template serves both layouts, so its name takes no suffix.
        hud.battleCountDown = Place(CUIBuild.Nested<UIBattleCountDown>("UIBattleCountDown", root), new Vector2(0.5f, 0.5f), new Vector2(0f, 220f), null);
        (hud.skillBar, hud.toolBar) = CreateSkillAndToolBars(root, v);
        hud.test_DPS = CShellBuild.Label(root, "test_DPS", new Vector2(-700f, 120f), new Vector2(420f, 80f), string.Empty, 26, Color.White, TextAnchor.UpperLeft);
        hud.test_BattleFinish = CShellBuild.Label(root, "test_BattleFinish", new Vector2(0f, 0f), new Vector2(600f, 80f), string.Empty, 40, Color.White);
        return root.SceneObject;
    }

    /// <summary>The skill bar and the tool bar, each placed by its own template ("UIBattleSkillBar…", "UIBattleToolBar…").</summary>
    private static (UIBattleSkillBar, UIBattleToolBar) CreateSkillAndToolBars(RectTransform root, string v) =>
        (CUIBuild.Nested<UIBattleSkillBar>("UIBattleSkillBar" + v, root), CUIBuild.Nested<UIBattleToolBar>("UIBattleToolBar" + v, root));

    /// <summary>Anchors a nested widget at a point of the HUD (its pivot there too), keeping its size unless given.</summary>
    private static T Place<T>(T com, Vector2 anchor, Vector2 position, Vector2? size)
        where T : Component
    {
        var rt = (RectTransform)com.Transform;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        // With the pivot on the anchor point, the position is the distance between matching
        // corners or edges, whatever the widget's size. These values replace the anchors and pivot
        // the widget's own template chose.
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        if (size is { } s)
        {
            // Null keeps the template's size, zero stretches over the parent and any other value
            // becomes the size. Stretching comes last because it has to override the anchoring
            // done above.
            if (s == Vector2.Zero)
            {
                rt.StretchToParent();
            }
            else
            {
                rt.SizeDelta = s;
            }
        }
        return com;
    }

    // --- the movement controls ----------------------------------------------------------------------------------

    [CTemplate("UIBattleControlM")]
    private static SceneObject BuildControlM()
    {
        var root = CUIBuild.Root("UIBattleControlM");
        // Tap zone 2 stretches over this root, so this size decides how much of the screen's lower
        // left reacts to the thumb.
        root.SizeDelta = new Vector2(900f, 700f);
        root.SceneObject.AddComponent<CanvasGroup>();
        var control = root.SceneObject.AddComponent<UIBattleControlM>();
        // Zone 2 (behind) takes the wider left part of the screen, zone 1 the ring round the pad.
        var zone2 = CUIBuild.Stretch("tranClickPanel2", root);
        // Fully clear pictures give the zones something to be tapped on without being seen. Unlike
        // the decorations, they don't switch RaycastTarget off.
        CUIBuild.Image(zone2, Color.White.WithAlpha(0f));
        var zone1 = CShellBuild.Anchored("tranClickPanel1", root, Vector2.Zero, new Vector2(40f, 40f), new Vector2(480f, 480f));
        CUIBuild.Image(zone1, Color.White.WithAlpha(0f));
        var pad = CUIBuild.Place("tranControlPanel", root, new Vector2(-170f, -70f), new Vector2(320f, 320f));
        pad.AnchorMin = pad.AnchorMax = Vector2.Zero;
        // Re-anchoring to the lower left corner changes what the position means, so it is set
        // again. 280 = 40 + 480 / 2 is the middle of zone 1, and the 320 wide pad then leaves a
        // ring of (480 - 320) / 2 = 80 around it.
        pad.AnchoredPosition = new Vector2(280f, 280f);
        Disc(pad, Color.FromBytes(30, 34, 48, 170));
        var rim = CUIBuild.Stretch("rim", pad);
        Round(rim, "wudi_round", Color.FromBytes(200, 210, 235, 200));
        // A clear layer that carries the arrow 140 above its middle. Turning the layer about its
        // centre moves the arrow round the pad, just inside the pad's radius of 160.
        var dir = CUIBuild.Stretch("imageDir", pad);
        var dirImage = CUIBuild.Image(dir, Color.White.WithAlpha(0f));
        dirImage.RaycastTarget = false;
        var arrow = CUIBuild.Text(CUIBuild.Place("arrow", dir, new Vector2(0f, 140f), new Vector2(80f, 60f)), "▲", 48, CShellBuild.Gold);
        arrow.VerticalOverflow = VerticalWrapMode.Overflow;
        var knob = CUIBuild.Place("imageControl", pad, Vector2.Zero, new Vector2(130f, 130f));
        // Made after the rim and the arrow layer, so the knob comes last among the pad's children
        // and is drawn over them.
        control.imageControl = Disc(knob, Color.FromBytes(226, 230, 245, 235));
        control.imageDir = dirImage;
        control.tranControlPanel = pad;
        control.tranClickPanel1 = zone1;
        control.tranClickPanel2 = zone2;
        return root.SceneObject;
    }

    /// <summary>A round picture of the battle view's own art, tinted; it takes no taps (the zones do).</summary>
    private static Image Round(RectTransform rt, string art, Color tint)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = Coms.SBattleViewArt.Get(art);
        image.Color = tint;
        image.RaycastTarget = false;
        return image;
    }

    private static Image Disc(RectTransform rt, Color tint) => Round(rt, "scope_round", tint);

    [CTemplate("UIBattleControlPC")]
    private static SceneObject BuildControlPC()
    {
        var root = CUIBuild.Root("UIBattleControlPC");
        // The desktop control has no pictures or zones of its own; the object is there to carry
        // the component, and BuildHud stretches it.
        root.SceneObject.AddComponent<UIBattleControlPC>();
        return root.SceneObject;
    }

    // --- the status panel ---------------------------------------------------------------------------------------

    [CTemplate("UIBattlePlayerHpMpM")]
    private static SceneObject BuildHpMpM() => BuildHpMp<UIBattlePlayerHpMpM>("UIBattlePlayerHpMpM", false);

    [CTemplate("UIBattlePlayerHpMpPC")]
    private static SceneObject BuildHpMpPC() => BuildHpMp<UIBattlePlayerHpMpPC>("UIBattlePlayerHpMpPC", true);

    private static SceneObject BuildHpMp<T>(string name, bool pc)
        where T : UIBattlePlayerHpMp, new()
    {
        // BuildHud gives this root a new anchor, bottom left on the desktop and top left on the
        // phone. The children hang from the root's own top left corner, so the inside looks the
        // same either way.
        var root = CShellBuild.AnchoredRoot(name, new Vector2(0f, 1f), Vector2.Zero, new Vector2(640f, 210f));
        var plate = CShellBuild.Anchored("plate", root, new Vector2(0f, 1f), new Vector2(96f, -26f), new Vector2(530f, 150f));
        CUIBuild.Image(plate, PlateColor, "ui3_bar_plate").RaycastTarget = false;
        // The ring covers x from 0 to 196 while the plate starts at 96, so the plate's left end is
        // tucked under it. That needs the plate to be created first.
        var ring = CShellBuild.Anchored("blackRing", root, new Vector2(0f, 1f), Vector2.Zero, new Vector2(196f, 196f));
        var panel = root.SceneObject.AddComponent<T>();
        panel.blackRing = CUIBuild.Image(ring, Color.FromBytes(60, 54, 70), "ui3_round_button_bg");
        panel.imageIcon = CShellBuild.Picture(CUIBuild.Place("imageIcon", ring, new Vector2(0f, 4f), new Vector2(170f, 170f)), "ui3_job_head_warrior");
        // Anchored to the ring's lower edge and pushed 12 below it, so the badge overhangs the
        // portrait's rim and moves with the ring.
        var badge = CShellBuild.Anchored("levelBadge", ring, new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(96f, 44f));
        CUIBuild.Image(badge, Color.FromBytes(130, 90, 40), "ui3_button_level").RaycastTarget = false;
        panel.txtLevel = CUIBuild.Text(CUIBuild.Stretch("txtLevel", badge), string.Empty, 28, Color.White);
        panel.txtLevel.Bold = true;
        panel.txtLevel.VerticalOverflow = VerticalWrapMode.Overflow;
        (panel.hpContainer, panel.rectHp, panel.rectHpMask, panel.rectHpImage, panel.txtHp, _) = Bar(root, "hp", new Vector2(212f, -48f), 400f, 38f, HpColor, "ui3_batui_hp_fill");
        // Untinted: the job's energy picture (blue mana, orange rage or energy) carries the colour.
        (panel.mpContainer, panel.rectMp, panel.rectMpMask, panel.rectMpImage, panel.txtMp, panel.imageMp) = Bar(root, "mp", new Vector2(212f, -96f), 400f, 30f, Color.White, "ui3_batui_mp");
        (panel.expContainer, panel.rectExp, panel.rectExpMask, panel.rectExpImage, _, _) = Bar(root, "exp", new Vector2(212f, -136f), 400f, 14f, ExpColor, "ui3_exp_fill");
        // The rows on the right are stacked with gaps of 10: health runs from -48 to -86, energy
        // from -96 to -126, experience from -136 to -150, and this one starts at -160. A change to
        // one bar's height shifts the rows below it.
        var vp = CShellBuild.Anchored("tranVP", root, new Vector2(0f, 1f), new Vector2(212f, -160f), new Vector2(200f, 40f));
        CUIBuild.Image(vp, Color.FromBytes(0, 0, 0, 120));
        // The stamina picture at the left end tells what the number counts.
        CShellBuild.Picture(CUIBuild.Place("imgVP", vp, new Vector2(-80f, 0f), new Vector2(36f, 36f)), "Item_Vp");
        panel.txtVP = CShellBuild.Label(vp, "txtVP", new Vector2(20f, 0f), new Vector2(156f, 40f), string.Empty, 26, Color.FromBytes(155, 224, 122));
        panel.tranVP = vp;
        var change = CShellBuild.Anchored("changeButton", root, new Vector2(0f, 1f), new Vector2(150f, -150f), new Vector2(52f, 52f));
        // The group starts the button invisible. The panel's field holds the picture and not this
        // group, so code that reveals the button has to fetch the group from the object.
        change.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        panel.changeButton = CShellBuild.Picture(change, "ui3_button_change");
        // This object exists in the phone layout alone and starts switched off, so code that looks
        // it up by name has to allow for its absence on the desktop.
        if (!pc)
        {
            var gm = CShellBuild.Anchored("GM", root, new Vector2(0f, 1f), new Vector2(560f, -160f), new Vector2(80f, 44f));
            CUIBuild.Image(gm, Color.White, "ui3_button2");
            CUIBuild.Text(CUIBuild.Stretch("Text", gm), "GM", 24, Color.White);
            gm.SceneObject.SetActive(false);
        }
        return root.SceneObject;
    }

    /// <summary>A bar: frame, a clipping window over it and the fill inside the window, with a centred text.</summary>
    public static (RectTransform Container, RectTransform Frame, RectTransform Mask, RectTransform Fill, Text Text, Image FillImage) Bar(
        RectTransform parent, string name, Vector2 at, float width, float height, Color fill, string fillSprite)
    {
        // The nesting is container, frame, mask, fill. The text is a child of the container
        // instead, beside the frame, so the clipping window doesn't cut it when the window is made
        // narrower.
        var container = CShellBuild.Anchored(name + "Container", parent, new Vector2(0f, 1f), at, new Vector2(width, height));
        // Object names are put together from the given name, case included: "hp" makes "recthp" in
        // the status panel and "Hp" makes "rectHp" in the target panel.
        var frame = CUIBuild.Stretch("rect" + name, container);
        CShellBuild.Picture(frame, "ui3_progress_bar_bg");
        var mask = CUIBuild.Stretch("rect" + name + "Mask", frame);
        var maskImage = mask.SceneObject.AddComponent<Image>();
        // The picture on the clipping window is clear and takes no taps; the cutting is done by
        // the RectMask added next to it.
        maskImage.Color = Color.White.WithAlpha(0f);
        maskImage.RaycastTarget = false;
        mask.SceneObject.AddComponent<RectMask>();
        var image = CUIBuild.Stretch("rect" + name + "Image", mask);
        var fillImage = CShellBuild.Picture(image, fillSprite, fill);
        // The font follows the bar's height up to a limit of 26: heights 38 and 34 give 26, height
        // 30 gives 24 and height 14 gives 8. The experience bar gets a text too, but its caller
        // drops it, so it stays empty.
        var text = CUIBuild.Text(CUIBuild.Stretch("txt" + name, container), string.Empty, (int)MathF.Min(26f, height - 6f), Color.White);
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        // The order of this tuple is what callers take apart by position. Five of the six parts
        // are plain rectangles or a text, so swapping two of the rectangles would still compile.
        return (container, frame, mask, image, text, fillImage);
    }

    // --- buff bars, icons and tips -------------------------------------------------------------------------------

    // On the phone a row holds seven icons, so that the hero's row ends before the target panel; more buffs start a
    // second row.
    [CTemplate("UIBattleBufflBarM")]
    private static SceneObject BuildBuffBarM() => BuildBuffBar<UIBattleBuffBarM>("UIBattleBufflBarM", 56f, 7);

    [CTemplate("UIBattleBufflBarPC")]
    private static SceneObject BuildBuffBarPC() => BuildBuffBar<UIBattleBuffBarPC>("UIBattleBufflBarPC", 48f, 9);

    private static SceneObject BuildBuffBar<T>(string name, float icon, int perRow)
        where T : UIBattleBuffBar, new()
    {
        const float gap = 8f;
        // Room for two rows: two icons, one gap between them and half a gap of padding above and
        // below. That is 112 + 16 = 128 for icons of 56 and 96 + 16 = 112 for icons of 48.
        var root = CShellBuild.AnchoredRoot(name, new Vector2(0f, 1f), Vector2.Zero, new Vector2(520f, (2f * icon) + (2f * gap)));
        var bar = root.SceneObject.AddComponent<T>();
        var panel = CUIBuild.Stretch("tranIconPanel", root);
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(icon, icon);
        grid.Spacing = new Vector2(gap, gap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Both row lengths fit the width of 520: 7 x 56 + 6 x 8 = 440 on the phone and 9 x 48 + 8
        // x 8 = 496 on the desktop. On the phone the hero's row starts at 210 and so ends at 650,
        // while the target panel begins at 960 + 60 - 350 = 670.
        grid.ConstraintCount = perRow;
        grid.Padding = new RectOffset(0, 0, (int)(gap / 2f), (int)(gap / 2f));
        grid.StartCorner = GridCorner.UpperLeft;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        bar.tranIconPanel = panel;
        return root.SceneObject;
    }

    /// <summary>A bar at the bottom of the screen fills its rows upward, clear of what lies under it.</summary>
    private static UIBattleBuffBar GrowUp(UIBattleBuffBar bar)
    {
        // A bar without an icon panel or a grid is handed back unchanged.
        if (bar.tranIconPanel?.SceneObject.GetComponent<GridLayoutGroup>() is { } grid)
        {
            // Both settings are needed: the corner makes the first icon start the bottom row, and
            // the alignment holds the rows against the bottom edge when they don't fill the panel.
            grid.StartCorner = GridCorner.LowerLeft;
            grid.ChildAlignment = TextAnchor.LowerLeft;
        }
        return bar;
    }

    /// <summary>
    /// The size equals the cell size of the matching bar, 56 here and 48 on the desktop. The grid
    /// sets its cells itself, so the two should be changed together.
    /// </summary>
    [CTemplate("UIBattleBuffBarIconM")]
    private static SceneObject BuildBuffIconM() => BuildBuffIcon<UIBattleBuffBarIconM>("UIBattleBuffBarIconM", 56f);

    [CTemplate("UIBattleBuffBarIconPC")]
    private static SceneObject BuildBuffIconPC() => BuildBuffIcon<UIBattleBuffBarIconPC>("UIBattleBuffBarIconPC", 48f);

    private static SceneObject BuildBuffIcon<T>(string name, float size)
        where T : UIBattleBuffBarIcon, new()
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(size, size);
        var icon = root.SceneObject.AddComponent<T>();
        icon.iconImage = CUIBuild.Image(CUIBuild.Stretch("iconImage", root), Color.White);
        var cd = CUIBuild.Image(CUIBuild.Stretch("cdImage", root), Color.FromBytes(0, 0, 0, 150));
        // The dark cover is drawn as a pie slice whose share is FillAmount. Zero leaves the icon
        // uncovered until the component sets a value.
        cd.Type = ImageType.Filled;
        cd.FillMethod = FillMethod.Radial360;
        cd.FillAmount = 0f;
        cd.RaycastTarget = false;
        icon.cdImage = cd;
        var border = CUIBuild.Stretch("imageBoder", root);
        // The border reaches 3 past the icon on each side. Neighbouring icons are 8 apart in the
        // bar, so their borders still leave 2 between them.
        border.OffsetMin = new Vector2(-3f, -3f);
        border.OffsetMax = new Vector2(3f, 3f);
        icon.imageBoder = CShellBuild.Picture(border, "rect_buff_border");
        // The box is as wide as the icon and hangs 2 outside its lower right corner. With lower
        // right alignment, longer counts grow to the left, over the icon.
        var count = CShellBuild.Anchored("txtCount", root, new Vector2(1f, 0f), new Vector2(2f, -2f), new Vector2(size, 26f));
        icon.txtCount = CUIBuild.Text(count, string.Empty, 22, Color.White, TextAnchor.LowerRight);
        icon.txtCount.Bold = true;
        icon.txtCount.VerticalOverflow = VerticalWrapMode.Overflow;
        return root.SceneObject;
    }

    [CTemplate("UIBattleBuffTips")]
    private static SceneObject BuildBuffTips()
    {
        var root = CUIBuild.Root("UIBattleBuffTips");
        // The tip is positioned by the middle of its left edge, measured from the parent's lower
        // left corner. Because its size follows the text, it grows to the right and evenly up and
        // down from that point.
        root.Pivot = new Vector2(0f, 0.5f);
        root.AnchorMin = root.AnchorMax = Vector2.Zero;
        CUIBuild.Image(root, Color.FromBytes(20, 18, 28, 230), "ui3_win_frame_bg").RaycastTarget = false;
        var column = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(18, 18, 14, 14);
        column.Spacing = 6f;
        // The column sizes the texts itself and doesn't stretch them to fill spare room, so the
        // box can shrink to its content.
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        // Takes the preferred size that the layout group works out from the two texts and its
        // padding, and gives it to the root. This is why no size is set for the root here.
        var fitter = root.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var tips = root.SceneObject.AddComponent<UIBattleBuffTips>();
        // The column stacks its children in the order they were created, so the name has to be
        // made before the description to stand above it.
        tips.txtName = CUIBuild.Text(RectTransform.Create("txtName", root), string.Empty, 30, CShellBuild.Gold, TextAnchor.MiddleLeft);
        tips.txtName.Bold = true;
        tips.txtTips = CUIBuild.Text(RectTransform.Create("txtTips", root), string.Empty, 26, Color.White, TextAnchor.UpperLeft);
        return root.SceneObject;
    }

    // --- the potion row -----------------------------------------------------------------------------------------

    [CTemplate("UIBattleItemBarM")]
    private static SceneObject BuildItemBarM() => BuildItemBar<UIBattleItemBarM>("UIBattleItemBarM");

    [CTemplate("UIBattleItemBarPC")]
    private static SceneObject BuildItemBarPC() => BuildItemBar<UIBattleItemBarPC>("UIBattleItemBarPC");

    private static SceneObject BuildItemBar<T>(string name)
        where T : UIBattleItemBar, new()
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(120f, 260f);
        // The pivot in the middle of the lower edge matches the column's lower alignment: the row
        // stands on its base, and a change of height moves the top.
        root.Pivot = new Vector2(0.5f, 0f);
        CUIBuild.Image(root, PlateColor, "ui3_win_frame_bg");
        var bar = root.SceneObject.AddComponent<T>();
        var panel = CUIBuild.Stretch("tranItemPanel", root);
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        column.Padding = new RectOffset(10, 10, 10, 10);
        column.ChildAlignment = TextAnchor.LowerCenter;
        // The column leaves the icons at their own 96 x 96. Two of them need 2 x 96 + 10 + 2 x 10
        // = 222 of the 260 in height, and one needs 96 + 20 = 116 of the 120 in width.
        column.ChildControlWidth = false;
        column.ChildControlHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        bar.tranItemPanel = panel;
        return root.SceneObject;
    }

    [CTemplate("UIBattleItemBarIconM")]
    private static SceneObject BuildItemIconM() => BuildItemIcon<UIBattleItemBarIconM>("UIBattleItemBarIconM");

    [CTemplate("UIBattleItemBarIconPC")]
    private static SceneObject BuildItemIconPC() => BuildItemIcon<UIBattleItemBarIconPC>("UIBattleItemBarIconPC");

    private static SceneObject BuildItemIcon<T>(string name)
        where T : UIBattleItemBarIcon, new()
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(96f, 96f);
        // This backing picture is what takes the taps, since the item's picture on top of it has
        // RaycastTarget switched off.
        CUIBuild.Image(root, Color.FromBytes(50, 46, 60), "ui3_round_button_bg");
        var icon = root.SceneObject.AddComponent<T>();
        icon.imageIcon = CUIBuild.Image(CUIBuild.Place("imageIcon", root, Vector2.Zero, new Vector2(80f, 80f)), Color.White);
        icon.imageIcon.RaycastTarget = false;
        return root.SceneObject;
    }

    // --- target panel, progress bar, countdown, pause -------------------------------------------------------------

    [CTemplate("UIBattleMonsterHpM")]
    private static SceneObject BuildMonsterHpM() => BuildMonsterHp<UIBattleMonsterHpM>("UIBattleMonsterHpM");

    [CTemplate("UIBattleMonsterHpPC")]
    private static SceneObject BuildMonsterHpPC() => BuildMonsterHp<UIBattleMonsterHpPC>("UIBattleMonsterHpPC");

    private static SceneObject BuildMonsterHp<T>(string name)
        where T : UIBattleMonsterHp, new()
    {
        var root = CShellBuild.AnchoredRoot(name, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(700f, 116f));
        var panel = root.SceneObject.AddComponent<T>();
        // The group sits on the root, so one alpha value covers the plate, icon, texts and bar
        // together.
        panel.canvasGroup = root.SceneObject.AddComponent<CanvasGroup>();
        CUIBuild.Image(CUIBuild.Stretch("plate", root), PlateColor, "ui3_bar_plate").RaycastTarget = false;
        // The icon spans x from 10 to 110. The bar starts at 124 and, being 550 wide, ends at 674
        // inside the panel's 700.
        var icon = CShellBuild.Anchored("imageIcon", root, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(100f, 100f));
        panel.imageIcon = CUIBuild.Image(icon, Color.White);
        panel.txtName = CShellBuild.Label(root, "txtName", new Vector2(-20f, 34f), new Vector2(300f, 40f), string.Empty, 30, Color.White, TextAnchor.MiddleLeft);
        panel.txtName.Bold = true;
        panel.txtSpecail = CShellBuild.Label(root, "txtSpecail", new Vector2(200f, 34f), new Vector2(240f, 44f), string.Empty, 20, Color.FromBytes(250, 190, 90), TextAnchor.MiddleRight);
        (_, panel.rectHp, panel.rectHpMask, panel.rectHpImage, panel.txtHp, _) = Bar(root, "Hp", new Vector2(124f, -64f), 550f, 34f, HpColor, "ui3_batui_hp_fill");
        return root.SceneObject;
    }

    [CTemplate("UIBattleProgressBarM")]
    private static SceneObject BuildProgressM() => BuildProgress<UIBattleProgressBarM>("UIBattleProgressBarM");

    [CTemplate("UIBattleProgressBarPC")]
    private static SceneObject BuildProgressPC() => BuildProgress<UIBattleProgressBarPC>("UIBattleProgressBarPC");

    private static SceneObject BuildProgress<T>(string name)
        where T : UIBattleProgressBar, new()
    {
        // The root's top centre anchor suits the phone; BuildHud replaces it with the corner on
        // the desktop.
        var root = CShellBuild.AnchoredRoot(name, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(560f, 104f));
        var bar = root.SceneObject.AddComponent<T>();
        CUIBuild.Image(CUIBuild.Stretch("plate", root), PlateColor, "ui3_bar_plate").RaycastTarget = false;
        bar.txtName = CShellBuild.Label(root, "txtName", new Vector2(-60f, 26f), new Vector2(400f, 40f), string.Empty, 30, CShellBuild.Gold, TextAnchor.MiddleLeft);
        bar.txtName.Bold = true;
        bar.txtTime = CShellBuild.Label(root, "txtTime", new Vector2(190f, 26f), new Vector2(140f, 40f), string.Empty, 30, Color.White, TextAnchor.MiddleRight);
        var holder = CUIBuild.Place("progressBar", root, new Vector2(0f, -22f), new Vector2(500f, 22f));
        CShellBuild.Picture(holder, "ui3_progress_bar_bg");
        // The window starts with no width, so the bar is empty at first. It is anchored at its
        // left middle and therefore opens to the right.
        var mask = CShellBuild.Anchored("colorMask", holder, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 22f));
        var maskImage = mask.SceneObject.AddComponent<Image>();
        maskImage.Color = Color.White.WithAlpha(0f);
        maskImage.RaycastTarget = false;
        mask.SceneObject.AddComponent<RectMask>();
        // The fill has the full 500 from the start and hangs on the window's left edge. Widening
        // the window uncovers more of it without stretching the picture; a fill stretched to the
        // window would be squeezed instead.
        var colour = CShellBuild.Anchored("colorImage", mask, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(500f, 22f));
        // The component sits on the holder, so the finishing animation, which scales the progress
        // bar's object, swells background and fill together and leaves the name, time and plate
        // still.
        var progress = holder.SceneObject.AddComponent<CProgressBar>();
        progress.colorContainer = holder;
        progress.colorMask = maskImage;
        // DoFinishAni hands this picture to the fader, so the coloured fill blinks while the bar's
        // background stays.
        progress.colorImage = CShellBuild.Picture(colour, "ui3_exp_fill", Color.FromBytes(120, 210, 90));
        bar.progressBar = progress;
        return root.SceneObject;
    }

    [CTemplate("UIBattleCountDown")]
    private static SceneObject BuildCountDown()
    {
        var root = CShellBuild.AnchoredRoot("UIBattleCountDown", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 140f));
        var banner = root.SceneObject.AddComponent<UIBattleCountDown>();
        banner.canvasGroup = root.SceneObject.AddComponent<CanvasGroup>();
        // The banner lies across the middle of the screen, 220 above its centre, and must not
        // swallow taps meant for what is under it.
        banner.canvasGroup.BlocksRaycasts = false;
        CUIBuild.Image(CUIBuild.Stretch("plate", root), Color.FromBytes(10, 8, 14, 200), "ui3_bar_plate").RaycastTarget = false;
        // This panel and the finish panel fill the same area and both are left active here, so the
        // component has to decide which one is seen.
        var common = CUIBuild.Stretch("tranCommonPanel", root);
        banner.tranCommonPanel = common;
        banner.txtTips = CShellBuild.Label(common, "txtTips", Vector2.Zero, new Vector2(780f, 120f), string.Empty, 44, CShellBuild.Gold);
        var finish = CUIBuild.Stretch("tranFinishPanel", root);
        banner.tranFinishPanel = finish;
        banner.txtFinishCount = CShellBuild.Label(finish, "txtFinishCount", Vector2.Zero, new Vector2(300f, 120f), string.Empty, 80, Color.White);
        banner.txtFinishCount.Bold = true;
        return root.SceneObject;
    }

    [CTemplate("UIBattlePauseUI")]
    private static SceneObject BuildPause()
    {
        var root = CUIBuild.Root("UIBattlePauseUI");
        root.StretchToParent();
        // The veil is made before the frame so that it lies behind the dialog and darkens the
        // whole screen.
        CUIBuild.Veil(root, Color.FromBytes(0, 0, 0, 160));
        var frame = CUIBuild.Place("frame", root, Vector2.Zero, new Vector2(620f, 420f));
        CShellBuild.Frame(frame, CUIBuild.PanelColor);
        CShellBuild.Label(frame, "title", new Vector2(0f, 130f), new Vector2(500f, 60f), "暂停", 44, CUIBuild.DialogTitleColor).Bold = true;
        // The two buttons stand at x = -140 and 140 and are 220 wide, which leaves 60 between them
        // in the middle of the frame.
        var exit = CUIBuild.PanelButton("goExit", frame, new Vector2(-140f, -90f), new Vector2(220f, 80f), "退出");
        var resume = CUIBuild.PanelButton("goResume", frame, new Vector2(140f, -90f), new Vector2(220f, 80f), "继续");
        var ui = root.SceneObject.AddComponent<UIBattlePauseUI>();
        // The buttons are handed over as named fields and not through an index list as on the
        // result screen, so their order of creation carries no meaning.
        ui.goExit = exit.SceneObject;
        ui.goResume = resume.SceneObject;
        return root.SceneObject;
    }
}
