/*
 * Builds the battle HUD's skill bars, drag pad, button effects, tool bars and spawn strip in code,
 * as trees of scene objects. A method marked CTemplate creates a root under the name in its
 * attribute, hangs images, texts and panels on it, adds the controlling component, and stores
 * references to those parts in the component's fields before returning the root's SceneObject. The
 * phone and desktop variants go through the same generic helpers: BuildIcons and BuildIcon for
 * buttons, Ani for effects, ToolBar for the leave button. The type parameter picks the component
 * class, and nothing is kept between calls but constant colours and layouts.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace arpg2;

/// <summary>
/// The object templates of the skill bar, its buttons, the drag pad, the button animations, the tool bars and the
/// spawn time line. Sizes are reference-canvas pixels (1920 x 1080); the bar covers the HUD layer.
/// </summary>
internal static class UIBattleSkillBarTemplates
{
    /// <summary>
    /// The cover colours have an alpha below 1, so the skill picture stays visible through them.
    /// </summary>
    private static readonly Color CooldownColor = new(0f, 0f, 0f, 0.62f);
    private static readonly Color DisableColor = new(0.1f, 0.2f, 0.55f, 0.6f);
    private static readonly Color MaskColor = new(0f, 0f, 0f, 0.45f);
    private static readonly Color KeyColor = Color.FromBytes(255, 236, 170);

    // Phone: the normal attack big in the corner, the four skills round it, the potion further left.
    private static readonly (int Index, Vector2 Position, float Size)[] PhoneLayout =
    [
        (0, new Vector2(-190f, 190f), 210f),
        (1, new Vector2(-440f, 110f), 130f),
        (2, new Vector2(-430f, 290f), 130f),
        (3, new Vector2(-330f, 430f), 130f),
        (4, new Vector2(-170f, 480f), 130f),
        (10, new Vector2(-640f, 100f), 110f),
    ];

    // Desktop: one row at the bottom centre, the potion at its end.
    private static readonly (int Index, Vector2 Position, float Size)[] DesktopLayout =
    [
        (0, new Vector2(-300f, 90f), 110f),
        (1, new Vector2(-180f, 90f), 110f),
        (2, new Vector2(-60f, 90f), 110f),
        (3, new Vector2(60f, 90f), 110f),
        (4, new Vector2(180f, 90f), 110f),
        (10, new Vector2(320f, 90f), 100f),
    ];

    /// <summary>
    /// The root is stretched over its parent, so the bottom right anchor (1, 0) given to the
    /// buttons and the cancel panel means the parent's corner. Offsets therefore run left with
    /// negative X and up with positive Y: the attack button at (-190, 190) lies 190 in from both
    /// edges.
    /// </summary>
    [CTemplate("UIBattleSkillBarM")]
    private static SceneObject BuildPhoneBar()
    {
        var root = CUIBuild.Root("UIBattleSkillBarM");
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        var icons = BuildIcons<UIBattleSkillBarIconM>(root, PhoneLayout, new Vector2(1f, 0f));
        var cancel = RectTransform.Create("CancelPanel", root);
        cancel.AnchorMin = cancel.AnchorMax = new Vector2(1f, 0f);
        cancel.AnchoredPosition = new Vector2(-440f, 640f);
        cancel.SizeDelta = new Vector2(150f, 150f);
        // The cancel picture ignores raycasts itself, and so does its group below, so the panel
        // cannot swallow the drag that passes over it.
        CUIBuild.Image(cancel, Color.FromBytes(255, 80, 70, 230), "fx_ring_cancel").RaycastTarget = false;
        var group = cancel.SceneObject.AddComponent<CanvasGroup>();
        // Hidden by transparency, not by deactivation: the object stays active, and whoever holds
        // canvasGroupCancelPanel shows it by raising the alpha.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var bar = root.SceneObject.AddComponent<UIBattleSkillBarM>();
        bar.skillBarIcons = icons;
        bar.canvasGroupCancelPanel = group;
        return root.SceneObject;
    }

    /// <summary>
    /// The anchor is the bottom centre here, so X offsets are signed from the middle: the row runs
    /// from -300 to 320, and its skills stand 120 apart at a size of 110, leaving gaps of 10. The
    /// icon type matters beyond behaviour, because BuildIcon shows the key tab only when T is
    /// exactly UIBattleSkillBarIconPC.
    /// </summary>
    [CTemplate("UIBattleSkillBarPC")]
    private static SceneObject BuildDesktopBar()
    {
        var root = CUIBuild.Root("UIBattleSkillBarPC");
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        var icons = BuildIcons<UIBattleSkillBarIconPC>(root, DesktopLayout, new Vector2(0.5f, 0f));
        var bar = root.SceneObject.AddComponent<UIBattleSkillBarPC>();
        bar.skillBarIcons = icons;
        return root.SceneObject;
    }

    [CTemplate("UIBattleSkillControlM")]
    private static SceneObject BuildControlPad()
    {
        var root = CUIBuild.Root("UIBattleSkillControlM");
        root.SizeDelta = new Vector2(300f, 300f);
        // Half of this width is the knob's reach: MeasureRadius turns 300 into a radius of 150 at
        // scale 1, so resizing the disc also changes how far a drag must go for full reach.
        var disc = CUIBuild.Place("ControlPanel", root, Vector2.Zero, new Vector2(300f, 300f));
        CUIBuild.Image(disc, new Color(1f, 1f, 1f, 0.35f), "fx_ring_pad").RaycastTarget = false;
        // A sibling of the disc, so its local position counts from the root's centre, where
        // ShowControl puts it back with zero. Its centre may travel to the rim, where half of its
        // 110 sticks out past the disc.
        var knob = CUIBuild.Place("Control", root, Vector2.Zero, new Vector2(110f, 110f));
        var knobImage = CUIBuild.Image(knob, new Color(1f, 1f, 1f, 0.85f), "fx_glow_pad");
        knobImage.RaycastTarget = false;
        // Added before the pad component, so the GetComponent fallback in the pad's OnCreate can
        // find it as well as the assignment below.
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var pad = root.SceneObject.AddComponent<UIBattleSkillControlM>();
        pad.imageControl = knobImage;
        // The field is typed as a plain Transform, but MeasureRadius measures only a
        // RectTransform; with any other kind the radius would stay 0 and GetControlPercent would
        // return 0.
        pad.tranControlPanel = disc;
        pad.canvasGroup = group;
        return root.SceneObject;
    }

    [CTemplate("UIBattleSkillBarIconClickAniM")]
    private static SceneObject BuildClickAni() => Ani<UIBattleSkillBarIconClickAniM>("UIBattleSkillBarIconClickAniM", "fx_ring_click", Color.White);

    [CTemplate("UIBattleSkillBarIconIdleAniM")]
    private static SceneObject BuildIdleAniM() => Ani<UIBattleSkillBarIconIdleAniM>("UIBattleSkillBarIconIdleAniM", "fx_glow_ready", Color.White);

    /// <summary>
    /// Shares its sprite with the phone version; the component class and the template name are what
    /// differ.
    /// </summary>
    [CTemplate("UIBattleSkillBarIconIdleAniPC")]
    private static SceneObject BuildIdleAniPC() => Ani<UIBattleSkillBarIconIdleAniPC>("UIBattleSkillBarIconIdleAniPC", "fx_glow_ready", Color.White);

    [CTemplate("UIBattleSkillBarIconFocusAniM")]
    private static SceneObject BuildFocusAniM() => Ani<UIBattleSkillBarIconFocusAniM>("UIBattleSkillBarIconFocusAniM", "fx_aura_gold", Color.White);

    [CTemplate("UIBattleSkillBarIconFocusAniPC")]
    private static SceneObject BuildFocusAniPC() => Ani<UIBattleSkillBarIconFocusAniPC>("UIBattleSkillBarIconFocusAniPC", "fx_aura_gold", Color.White);

    [CTemplate("UIBattleSkillBarIconHpLessAniM")]
    private static SceneObject BuildHpLessAniM() => Ani<UIBattleSkillBarIconHpLessAniM>("UIBattleSkillBarIconHpLessAniM", "fx_ring_red", Color.White);

    [CTemplate("UIBattleSkillBarIconHpLessAniPC")]
    private static SceneObject BuildHpLessAniPC() => Ani<UIBattleSkillBarIconHpLessAniPC>("UIBattleSkillBarIconHpLessAniPC", "fx_ring_red", Color.White);

    /// <summary>
    /// The offset runs from the top right corner to the button's own top right corner, so this one
    /// keeps 24 from both edges.
    /// </summary>
    [CTemplate("UIBattleToolBarM")]
    private static SceneObject BuildToolBarM() => ToolBar<UIBattleToolBarM>("UIBattleToolBarM", new Vector2(96f, 96f), new Vector2(-24f, -24f));

    /// <summary>
    /// The button's top edge is 124 below the screen's and its height 72, so it takes up the band
    /// from 124 to 196.
    /// </summary>
    [CTemplate("UIBattleToolBarPC")]
    private static SceneObject BuildToolBarPC() => ToolBar<UIBattleToolBarPC>("UIBattleToolBarPC", new Vector2(72f, 72f), new Vector2(-30f, -124f));

    [CTemplate("UIBattleSpawnTimeline")]
    private static SceneObject BuildSpawnTimeline()
    {
        var root = CUIBuild.Root("UIBattleSpawnTimeline");
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 1f);
        root.AnchoredPosition = new Vector2(0f, -150f);
        // The width is tied to the end points: they sit at -300 and 300, half of 600 each way, and
        // UIBattleSpawnTimeline.OnUpdate moves the marker between minus and plus half of this
        // width. Change all of them together.
        root.SizeDelta = new Vector2(600f, 16f);
        var timeline = root.SceneObject.AddComponent<UIBattleSpawnTimeline>();
        timeline.background = CUIBuild.Image(root, new Color(0f, 0f, 0f, 0.5f), "ui3_bar_bg");
        timeline.startPoint = CUIBuild.Image(CUIBuild.Place("StartPoint", root, new Vector2(-300f, 0f), new Vector2(20f, 20f)), Color.White, "fx_glow_start");
        timeline.endPoint = CUIBuild.Image(CUIBuild.Place("EndPoint", root, new Vector2(300f, 0f), new Vector2(20f, 20f)), Color.White, "fx_glow_end");
        var cur = CUIBuild.Place("CurPoint", root, new Vector2(-300f, 0f), new Vector2(32f, 32f));
        timeline.curPoint = CUIBuild.Image(cur, Color.White, "fx_glow_gold");
        // The clicker sits on the marker itself, so the spot to press travels along the strip with
        // it.
        timeline.goPoint = cur.SceneObject.AddComponent<CImageClicker>();
        return root.SceneObject;
    }

    /// <summary>
    /// Builds the buttons in index order, so a button's place in the returned list equals its
    /// index. The layout is searched by Index, not by array position, because the tables jump from
    /// 4 to 10. An index without an entry, such as 5, yields the default tuple: its size 0 is
    /// replaced by 100 and its position is the anchor point itself.
    /// </summary>
    private static List<UIBattleSkillBarIcon> BuildIcons<T>(RectTransform root, (int Index, Vector2 Position, float Size)[] layout, Vector2 anchor)
        where T : UIBattleSkillBarIcon, new()
    {
        var icons = new List<UIBattleSkillBarIcon>();
        for (var i = 0; i < UIBattleSkillBar.MinIconCount; i++)
        {
            var place = layout.FirstOrDefault(p => p.Index == i);
            var size = place.Size > 0f ? place.Size : 100f;
            icons.Add(BuildIcon<T>(root, i, place.Position, size, anchor));
        }
        return icons;
    }

    /// <summary>One button: frame, picture, cooldown cover and seconds, mana cover, mask, key label, effects; potion parts.</summary>
    private static UIBattleSkillBarIcon BuildIcon<T>(RectTransform parent, int index, Vector2 position, float size, Vector2 anchor)
        where T : UIBattleSkillBarIcon, new()
    {
        var rt = RectTransform.Create("Icon" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(size, size);
        // The hit area: the whole button, drawn as a dark disc behind the picture.
        CUIBuild.Image(rt, new Color(0.08f, 0.07f, 0.1f, 0.75f), "round_skill_bg");
        var s = new Vector2(size, size);
        // The picture and its covers take 86% of the button, about 112 of 130, which leaves a
        // margin for the frame. They are created from back to front, and their raycasts are off so
        // that presses reach the disc on the button's root.
        var iconImage = CUIBuild.Image(CUIBuild.Place("Icon", rt, Vector2.Zero, s * 0.86f), Color.White);
        iconImage.RaycastTarget = false;
        var cd = CUIBuild.Image(CUIBuild.Place("CD", rt, Vector2.Zero, s * 0.86f), CooldownColor);
        cd.Type = ImageType.Filled;
        cd.FillMethod = FillMethod.Radial360;
        // The radial fill is the share still covered: 0 shows no cover, 0.25 would darken a
        // quarter turn.
        cd.FillAmount = 0f;
        cd.RaycastTarget = false;
        var disable = CUIBuild.Place("DisablePanel", rt, Vector2.Zero, s * 0.86f);
        CUIBuild.Image(disable, DisableColor).RaycastTarget = false;
        var mask = CUIBuild.Place("MaskPanel", rt, Vector2.Zero, s * 0.86f);
        CUIBuild.Image(mask, MaskColor).RaycastTarget = false;
        var frame = CUIBuild.Image(CUIBuild.Place("Frame", rt, Vector2.Zero, s), Color.FromBytes(230, 200, 120), "rect_skill_frame");
        frame.RaycastTarget = false;
        var effects = CUIBuild.Place("EffectPanel", rt, Vector2.Zero, s);
        // The font grows with the button and the cast drops the fraction: a size of 130 gives 46,
        // a size of 210 gives 75.
        var cooldown = CUIBuild.Text(CUIBuild.Place("CooldownText", rt, Vector2.Zero, s), string.Empty, (int)(size * 0.36f), Color.White);
        // The key label sits on a dark tab over the top edge, where the frame cannot swallow it.
        var keyTab = CUIBuild.Place("QuickPanel", rt, new Vector2(0f, size * 0.5f), new Vector2(52f, 32f));
        CUIBuild.Image(keyTab, new Color(0.05f, 0.04f, 0.08f, 0.85f), "round_key_tab").RaycastTarget = false;
        var quick = CUIBuild.Text(CUIBuild.Place("QuickText", keyTab, Vector2.Zero, new Vector2(60f, 48f)), string.Empty, 24, KeyColor);
        // Centred a quarter of the size to the right and half the size wide, the box ends at the
        // button's right edge, and the right alignment keeps longer numbers growing inwards.
        var count = CUIBuild.Text(CUIBuild.Place("CountText", rt, new Vector2(size * 0.25f, -size * 0.3f), new Vector2(size * 0.5f, 44f)), string.Empty, 24, Color.White, TextAnchor.MiddleRight);
        var change = CUIBuild.Place("ChangePanel", rt, new Vector2(size * 0.6f, size * 0.3f), new Vector2(44f, 44f));
        CUIBuild.Image(change, Color.White, "ui3_btn_change");
        // An empty holder above the button, handed over as tranItemPanel; nothing is put into it
        // here.
        var items = CUIBuild.Place("ItemPanel", rt, new Vector2(0f, size * 0.9f), new Vector2(size, size));
        var auto = CUIBuild.Place("AutoUsePanel", rt, new Vector2(-size * 0.6f, size * 0.3f), new Vector2(44f, 44f));
        CUIBuild.Image(auto, Color.White, "ui3_btn_check_bg");
        var tick = CUIBuild.Image(CUIBuild.Place("Check", auto, Vector2.Zero, new Vector2(34f, 34f)), Color.FromBytes(35, 235, 0), "fx_glow_check");
        tick.RaycastTarget = false;
        // Two separate groups: this one fades only the auto-use box, the next one the whole button
        // with all its children.
        var autoGroup = auto.SceneObject.AddComponent<CanvasGroup>();
        var group = rt.SceneObject.AddComponent<CanvasGroup>();
        foreach (var hidden in new[] { disable, mask, change, auto })
        {
            hidden.SceneObject.SetActive(false);
        }
        // The tick has its own switch besides its parent's, so activating the auto-use panel does
        // not by itself show it as checked.
        tick.SceneObject.SetActive(false);
        // Phones have no key labels: the tab shows only on the desktop.
        keyTab.SceneObject.SetActive(typeof(T) == typeof(UIBattleSkillBarIconPC));
        // The button starts inactive, and its component is added and filled in that state; it
        // stays unseen until other code activates it.
        rt.SceneObject.SetActive(false);
        var icon = rt.SceneObject.AddComponent<T>();
        icon.canvasGroup = group;
        icon.tranEffectPanel = effects;
        icon.tranDisablePanel = disable;
        icon.tranMaskPanel = mask;
        icon.tranChangePanel = change;
        icon.tranItemPanel = items;
        icon.tranAutoUsePanel = auto;
        icon.iconImage = iconImage;
        icon.cdImage = cd;
        icon.countText = count;
        icon.cooldownText = cooldown;
        icon.quickText = quick;
        icon.imageAutoUseCheck = tick;
        icon.canvasGroupAutoUse = autoGroup;
        return icon;
    }

    /// <summary>
    /// The effect has no size of its own: it stretches to whatever parent it is placed under, so
    /// one template serves buttons of different sizes. It ignores raycasts, so an effect lying over
    /// a button does not block presses.
    /// </summary>
    private static SceneObject Ani<T>(string name, string sprite, Color color)
        where T : UIBattleSkillBarIconAni, new()
    {
        var root = CUIBuild.Root(name);
        root.StretchToParent();
        var image = CUIBuild.Image(root, color, sprite);
        image.RaycastTarget = false;
        root.SceneObject.AddComponent<T>().image = image;
        return root.SceneObject;
    }

    // The desktop HUD has its progress bar in the top right corner: the leave button sits under it.
    private static SceneObject ToolBar<T>(string name, Vector2 size, Vector2 position)
        where T : UIBattleToolBar, new()
    {
        var root = CUIBuild.Root(name);
        // Anchor and pivot share the top right corner, so changing the size grows the button left
        // and down and leaves its margins alone.
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(1f, 1f);
        root.AnchoredPosition = position;
        root.SizeDelta = size;
        var exit = CUIBuild.Place("Exit", root, Vector2.Zero, size);
        CUIBuild.Image(exit, Color.White, "ui3_btn_exit");
        // The plate alone says nothing: a cross marks it as the way out of the battle.
        var mark = CUIBuild.Text(CUIBuild.Stretch("mark", exit), "×", (int)(size.Y * 0.7f), Color.White);
        mark.Bold = true;
        // Presses on the cross fall through to the plate, the object that gets the click handler.
        mark.RaycastTarget = false;
        // Lets the glyph spill over its box vertically instead of being cut when its line is
        // taller than the plate.
        mark.VerticalOverflow = VerticalWrapMode.Overflow;
        var bar = root.SceneObject.AddComponent<T>();
        // UIBattleToolBar.OnStart attaches the click handler to this object and does nothing while
        // the field is null.
        bar.goExit = exit.SceneObject;
        return root.SceneObject;
    }
}
