using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// What the six forging screens share: the framed window with the forge list on the left, the piece's icon block
/// with its pulsing add hint and its waiting spot, the cost block, the taps on the icon that toggle the piece's
/// popup, and the small animations. Each screen keeps its own fields, checks and steps.
/// </summary>
public static class CEquipExScreen
{
    public const int SeqAddHint = 1;
    public const int SeqFlashTurn = 2;
    public const int SeqFlash = 3;
    public const int SeqSlide = 4;
    public const int SeqFade = 5;
    public const int SeqFade2 = 6;

    /// <summary>The window: frame, title, back button 0 and the forge list on the left; the screen adds its own buttons.</summary>
    public static (RectTransform Root, T Ui, CEquipExListUI List) BuildFrame<T>(string name, string title)
        where T : CPanel, new()
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(1700f, 960f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg");
        var ui = root.SceneObject.AddComponent<T>();
        root.SceneObject.AddComponent<CanvasGroup>();
        var text = CUIBuild.Text(CUIBuild.Place("Title", root, new Vector2(0f, 430f), new Vector2(600f, 70f)), title, 44, CUIBuild.DialogTitleColor);
        text.Bold = true;
        ui.buttons.Add(CUIBuild.PanelButton("Back", root, new Vector2(740f, 430f), new Vector2(150f, 70f), "返回").SceneObject);
        var list = CUI.Create<CEquipExListUI>("CEquipExListUI", root);
        ((RectTransform)list.Transform).AnchoredPosition = new Vector2(-620f, -30f);
        return (root, ui, list);
    }

    /// <summary>The shade of the forging screens' boxes on their frame.</summary>
    public static readonly Color BoxShade = Color.FromBytes(30, 26, 34, 150);

    /// <summary>Where the icon block waits while nothing can be forged: on the left column's box, a little under its own
    /// place, from which it slides up when a piece that can be forged is picked.</summary>
    public static readonly Vector2 IconWaitSpot = new(-160f, 150f);

    /// <summary>The box behind the left column: opaque on the frame (<see cref="CShellBuild.OnFrame"/>), so it goes
    /// beneath everything else on it, the button standing over its bottom edge included.</summary>
    public static RectTransform LeftBacking(RectTransform root)
    {
        var bg = CUIBuild.Place("tranBg", root, new Vector2(-160f, 20f), new Vector2(480f, 760f));
        CShellBuild.OnFrame(bg, BoxShade).RaycastTarget = false;
        bg.SetAsFirstSibling();
        return bg;
    }

    /// <summary>
    /// The counters of what a forge step is paid with, in the top strip left of the title, ending short of its
    /// text. The bar hangs from the window's top right corner, so its place is counted from there.
    /// </summary>
    public static CTopResourceBar AddResourceBar(RectTransform root, bool metals, bool crystal)
    {
        var bar = CUI.Create<CTopResourceBar>("CTopResourceBar", root);
        bar.isShowSkillBook = false;
        bar.isShowMetal = metals;
        bar.isShowCrystal = crystal;
        var rt = (RectTransform)bar.Transform;
        rt.AnchoredPosition = new Vector2(-(root.SizeDelta.X / 2f) - 80f, -15f);
        return bar;
    }

    /// <summary>The next button of the panel's list.</summary>
    public static RectTransform AddButton(CPanel ui, RectTransform parent, string name, Vector2 at, string label)
    {
        var rt = CUIBuild.PanelButton(name, parent, at, new Vector2(240f, 80f), label, "ui3_button1");
        ui.buttons.Add(rt.SceneObject);
        return rt;
    }

    /// <summary>
    /// A guide arrow over the window that follows the object wherever it moves (a sliding block, a layout
    /// change), drawn above the window's other parts; hidden until asked for.
    /// </summary>
    public static CArrow AddArrow(RectTransform root, RectTransform target)
    {
        var arrow = CUI.Create<CArrow>("CArrow", root);
        arrow.SceneObject.Name = "guideArrow_" + target.SceneObject.Name;
        ((RectTransform)arrow.Transform).AnchoredPosition = Vector2.Zero;
        arrow.FollowTarget(target, false, Vector3.Zero);
        return arrow;
    }

    /// <summary>
    /// The combine shortcut beside a material: shown when the next lower item of the same kind can be combined
    /// and the bag holds enough of it for one combine. Its tap leaves for the gem combine screen with that item
    /// picked; when that screen closes the forging screen shows again and <paramref name="refresh"/> redraws its
    /// cost and button.
    /// </summary>
    public static bool ShowCostItemCombineButton(CPanel ui, RectTransform? button, string itemDId, int itemLevel, CUtil.NormalCallbackFunc refresh)
    {
        var newItemDId = (CUtil.IntParse(itemDId, 0) - 1).ToString(CultureInfo.InvariantCulture);
        if (button is null || CMain.playerData is not { } player
            || CItemDefine.GetItemTypeEnum(newItemDId) != CItemDefine.GetItemTypeEnum(itemDId)
            || player.CheckBagMaterialItemCanCombine(newItemDId, itemLevel) < 0
            || player.GetAllItemCount(newItemDId, itemLevel) < CItemDefine.GetCombineCount(newItemDId))
        {
            return false;
        }
        button.SceneObject.SetActive(true);
        var clicker = button.SceneObject.GetComponent<CImageClicker>() ?? button.SceneObject.AddComponent<CImageClicker>();
        clicker.SetScale(0.95f);
        clicker.SetCallback((_, _) => GoCombine(ui, new CItemData(newItemDId, itemLevel, 1), () =>
        {
            ui.ShowCanvasGroup(true);
            refresh();
        }), null);
        return true;
    }

    /// <summary>
    /// Leaves the forging screen for the gem combine screen with the item picked there; the screen hides
    /// meanwhile and <paramref name="closeCallback"/> runs when the combine screen closes.
    /// </summary>
    public static void GoCombine(CPanel ui, CItemData item, CUtil.NormalCallbackFunc closeCallback)
    {
        ui.ShowCanvasGroup(false);
        CUIHelper.CreateGemCombineUI(screen =>
        {
            if (screen is not CGemCombineUI combine)
            {
                return;
            }
            combine.SetInitCheckItem(new CStringId(item.ItemType, item.itemDId, CItemDefine.GetItemRuntimeId(item.itemDId, item.itemLevel), item));
            combine.closeCallback = closeCallback;
        });
    }

    /// <summary>The icon block at <paramref name="at"/>: background, pulsing add hint, icon holder; and its waiting spot.</summary>
    public static (RectTransform Panel, RectTransform Item, Image Add, Image AddBg, RectTransform InitPos) BuildIconBlock(RectTransform parent, string suffix, Vector2 at, Vector2 waitAt)
    {
        var panel = CUIBuild.Place("tranIconPanel" + suffix, parent, at, new Vector2(170f, 170f));
        var addBg = CUIBuild.Image(CUIBuild.Place("imageAddBg" + suffix, panel, Vector2.Zero, new Vector2(150f, 150f)), Color.White, "ui3_item_gramebg0");
        addBg.RaycastTarget = false;
        var add = CUIBuild.Image(CUIBuild.Place("imageAdd" + suffix, panel, Vector2.Zero, new Vector2(70f, 70f)), Color.White.WithAlpha(0.4f), "ui3_icon_add");
        add.RaycastTarget = false;
        var item = CUIBuild.Place("tranEquipItem" + suffix, panel, Vector2.Zero, new Vector2(150f, 150f));
        var initPos = CUIBuild.Place("tranInitPos" + suffix, parent, waitAt, new Vector2(10f, 10f));
        return (panel, item, add, addBg, initPos);
    }

    /// <summary>The flash behind the icon after a success; transparent at rest.</summary>
    public static Image BuildFlash(RectTransform parent)
    {
        var flash = CUIBuild.Image(CUIBuild.Place("imageUpEffect", parent, Vector2.Zero, new Vector2(220f, 220f)), Color.FromBytes(255, 236, 150, 0), "ui_reward_light");
        flash.RaycastTarget = false;
        flash.Transform.SetAsFirstSibling();
        return flash;
    }

    /// <summary>A panel with a canvas group, for fading in.</summary>
    public static RectTransform BuildGroup(string name, RectTransform parent, Vector2 at, Vector2 size)
    {
        var rt = CUIBuild.Place(name, parent, at, size);
        rt.SceneObject.AddComponent<CanvasGroup>();
        return rt;
    }

    public static CEquipExDescItem BuildDesc(string name, RectTransform parent, Vector2 at, float width = 620f)
    {
        var desc = CUI.Create<CEquipExDescItem>("CEquipExDescItem", parent);
        desc.SceneObject.Name = name;
        var rt = (RectTransform)desc.Transform;
        rt.AnchoredPosition = at;
        rt.SizeDelta = new Vector2(width, 50f);
        return desc;
    }

    /// <summary>The cost rows of merge, rebuild and up-quality: one cost widget per row, side by side.</summary>
    public static RectTransform BuildMatPanel(RectTransform parent, Vector2 at)
    {
        var mat = CUIBuild.Place("tranMatPanel", parent, at, new Vector2(560f, 150f));
        var row = mat.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildControlWidth = true;
        row.ChildControlHeight = false;
        row.ChildForceExpandHeight = false;
        return mat;
    }

    /// <summary>The first pick makes the icon and hides the add hint for good.</summary>
    public static CSimpleItemIcon EnsureIcon(CSimpleItemIcon? icon, Transform? parent, Image? imageAdd, Image? imageAddBg)
    {
        if (icon is not null)
        {
            return icon;
        }
        var made = CUI.Create<CSimpleItemIcon>("CSimpleItemIcon", parent);
        imageAdd?.SceneObject.SetActive(false);
        imageAddBg?.SceneObject.SetActive(false);
        return made;
    }

    /// <summary>Resets the icon to the identity, with the piece's level at the bottom right.</summary>
    public static void DrawIcon(CSimpleItemIcon icon, CStringId sid)
    {
        icon.Reset();
        icon.SetIcon(sid);
        var level = CMain.playerData?.GetEquipLevel(sid.runtimeId ?? string.Empty) ?? 0;
        if (level > 0)
        {
            icon.SetBottomRightText(string.Format(CultureInfo.InvariantCulture, "{0}级", level));
        }
    }

    /// <summary>Taps on the icon toggle the piece's popup right of it.</summary>
    public static void SetDetailToggle(CSimpleItemIcon icon, float scale, Func<bool>? acts = null, Action? before = null)
    {
        var clicker = icon.SceneObject.GetComponent<CImageClicker>() ?? icon.SceneObject.AddComponent<CImageClicker>();
        clicker.SetScale(scale);
        clicker.SetCallback((_, _) =>
        {
            if (acts is not null && !acts())
            {
                return;
            }
            before?.Invoke();
            ToggleEquipDetail(icon);
        }, null);
    }

    public static void ToggleEquipDetail(CSimpleItemIcon icon)
    {
        if (icon.sid is not { typeId: (int)CEnum.ITEMTYPE.EQUIPMENT } sid)
        {
            return;
        }
        var open = CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER).Length > 0;
        DestroyEquipDetailUI();
        if (open || CMain.playerData?.GetEquip(sid.runtimeId ?? string.Empty) is not { } equip)
        {
            return;
        }
        var ui = CUI.Create<CEquipDetailUI>("CEquipDetailUI", CUI.LAYER_UI_COVER);
        ui.equipData = equip;
        if (CMain.playerData.IsEquipWear(equip.equipId ?? string.Empty))
        {
            ui.SetEquiped();
        }
        var rt = (RectTransform)icon.Transform;
        ui.SetRightPosition(rt.Position.X, rt.Position.Y, rt.Rect.Width * 0.5f * rt.LossyScale.X, 0f);
    }

    public static void DestroyEquipDetailUI()
    {
        foreach (var ui in CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER))
        {
            SceneObject.Destroy(ui.SceneObject);
        }
    }

    /// <summary>The add hint pulses between 0.2 and 0.4 alpha, for ever.</summary>
    public static void StartAddHint(CSequenceMgrEx seqMgr, params Image?[] images)
    {
        var seq = seqMgr.Seq(SeqAddHint);
        var first = true;
        foreach (var image in images)
        {
            if (image is null)
            {
                continue;
            }
            if (first)
            {
                seq.Append(CTweenSafe.SafeDOFade(image, 0.2f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
                first = false;
            }
            else
            {
                seq.Join(CTweenSafe.SafeDOFade(image, 0.2f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
            }
        }
        first = true;
        foreach (var image in images)
        {
            if (image is null)
            {
                continue;
            }
            if (first)
            {
                seq.Append(CTweenSafe.SafeDOFade(image, 0.4f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
                first = false;
            }
            else
            {
                seq.Join(CTweenSafe.SafeDOFade(image, 0.4f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
            }
        }
        seq.SetLoops(-1, 0);
    }

    public static void PopIcon(CSequenceMgrEx seqMgr, Component? icon)
    {
        if (icon is null)
        {
            return;
        }
        seqMgr.Auto().Append(CTweenSafe.SafeDOScale(icon.Transform, 1.2f, 0.1f)).Append(CTweenSafe.SafeDOScale(icon.Transform, 1f, 0.05f));
    }

    /// <summary>The panel's group goes transparent, waits, and fades in on its numbered sequence.</summary>
    public static void FadeIn(CSequenceMgrEx seqMgr, int slot, Transform? panel, float wait, CUtil.NormalCallbackFunc? done = null)
    {
        if (panel?.SceneObject.GetComponent<CanvasGroup>() is not { } group)
        {
            done?.Invoke();
            return;
        }
        group.Alpha = 0f;
        var seq = seqMgr.Seq(slot).AppendInterval(wait).Append(CTweenSafe.SafeDOFade(group, 1f, 0.08f).SetEase(CTweenSafe.EASE_LINEAR));
        if (done is not null)
        {
            seq.AppendCallback(() => done());
        }
    }

    /// <summary>
    /// The success flash: a turn on sequence 2 and a burst on sequence 3 that ends the turn. A second success
    /// restarts both.
    /// </summary>
    public static void DoUpgradeEffectAni(CSequenceMgrEx seqMgr, Image? flash, bool rotateEndlessly)
    {
        if (flash is null)
        {
            return;
        }
        flash.Color = flash.Color.WithAlpha(0f);
        flash.Transform.LocalScale = Vector3.One;
        flash.Transform.LocalEulerAngles = Vector3.Zero;
        var turn = seqMgr.Seq(SeqFlashTurn);
        if (rotateEndlessly)
        {
            CUIAniHelper.DoRewardBgRotateAni(turn, flash.Transform);
        }
        else
        {
            turn.Append(CTweenSafe.SafeDOLocalRotate(flash.Transform, new Vector3(0f, 0f, 180f), 4f, CTweenSafe.ROTATE_MODE_FAST).SetEase(CTweenSafe.EASE_LINEAR));
        }
        seqMgr.Seq(SeqFlash)
            .Append(CTweenSafe.SafeDOFade(flash, 1f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO))
            .Join(CTweenSafe.SafeDOScale(flash.Transform, 2f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO))
            .Append(CTweenSafe.SafeDOFade(flash, 0f, 1f))
            .AppendCallback(() => seqMgr.GetSeq(SeqFlashTurn).Kill());
    }

    /// <summary>Children hidden at once and destroyed at the end of the frame, so a rebuilt layout does not count them.</summary>
    public static void ClearChildren(Transform? parent)
    {
        if (parent is null || !parent)
        {
            return;
        }
        foreach (var child in parent.Children.ToList())
        {
            child.SceneObject.SetActive(false);
            SceneObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>One cost widget per cost row under the panel; the held count comes from the player.</summary>
    public static void FillCostRows(Transform? panel, List<string[]>? rows)
    {
        ClearChildren(panel);
        if (panel is null || rows is null)
        {
            return;
        }
        foreach (var row in rows)
        {
            if (row.Length < 3)
            {
                continue;
            }
            var item = CUI.Create<CEquipExMatItem>("CEquipExMatItem", panel);
            FillMat(item, row[0], CUtil.IntParse(row[1], 0), CUtil.IntParse(row[2], 0));
        }
        if (panel is RectTransform rt)
        {
            CUtil.ForceRefreshLayout(rt);
        }
    }

    public static void FillMat(CEquipExMatItem item, string itemDId, int itemLevel, long count)
    {
        item.itemDId = itemDId;
        item.itemLevel = itemLevel;
        item.needItemCount = count;
        item.currItemCount = CMain.playerData?.GetAllItemCount(itemDId, itemLevel) ?? 0;
        item.InitUI();
    }

    /// <summary>The red text of a refusal; nothing for a code of 0 or more.</summary>
    public static void ShowErrorTips(CEquipExDescItem? desc, int code)
    {
        if (code < 0)
        {
            desc?.SetText(CTipsCode.GetTipsMsg(code), CEquipExDescItem.ErrorColor);
        }
    }

    /// <summary>Toasts a refusal; true when there was one.</summary>
    public static bool Refused(int code)
    {
        if (code >= 0)
        {
            return false;
        }
        CUI.PopupTips(CTipsCode.GetTipsMsg(code));
        return true;
    }

    public static string PieceId(CSimpleItemIcon? icon) => icon?.sid?.runtimeId ?? string.Empty;

    /// <summary>The identity of the row's icon, when the row shows a piece.</summary>
    public static CStringId? RowSid(object? row) => row is CEquipExListItem { simpleItemIcon.sid: { } sid } ? sid : null;

    public static void Move(Transform? t, Vector3 to)
    {
        if (t is not null)
        {
            t.LocalPosition = to;
        }
    }

    /// <summary>Whether a button takes taps.</summary>
    public static bool IsButtonEnabled(CPanel panel, int index) => panel.GetButtonClicker(index)?.IsEnabled() == true;

    /// <summary>A box of the attribute block; what it lists is laid out by its children.</summary>
    public static RectTransform EquipPanel(string name, RectTransform parent, Vector2 at)
    {
        var box = CUIBuild.Place(name + "Box", parent, at, new Vector2(580f, 360f));
        CShellBuild.OnFrame(box, BoxShade).RaycastTarget = false;
        return CUIBuild.Place(name, box, Vector2.Zero, new Vector2(560f, 340f));
    }

    public static void ShowGuideArrow(CArrow? arrow, bool flag)
    {
        if (arrow is null)
        {
            return;
        }
        arrow.SceneObject.SetActive(flag);
        if (flag)
        {
            arrow.ShowContents();
        }
        else
        {
            arrow.HideContents();
        }
    }

    /// <summary>The icon block and its background slide back to their template places; <paramref name="done"/> at once when already there.</summary>
    public static void SlideBlocks(CSequenceMgrEx? seqMgr, Transform? iconPanel, Vector3 iconOrgPos, Transform? bg, Vector3 bgOrgPos, CUtil.NormalCallbackFunc done)
    {
        if (iconPanel is null || seqMgr is null)
        {
            return;
        }
        if (iconPanel.LocalPosition == iconOrgPos)
        {
            StopSlide(seqMgr);
            done();
            return;
        }
        // One slide at a time: the piece picked last decides where the blocks end and whether its cost shows.
        var seq = seqMgr.Seq(SeqSlide).Append(CTweenSafe.SafeDOLocalMove(iconPanel, iconOrgPos, 0.2f).SetEase(CTweenSafe.EASE_LINEAR));
        if (bg is not null)
        {
            seq.Join(CTweenSafe.SafeDOLocalMove(bg, bgOrgPos, 0.2f).SetEase(CTweenSafe.EASE_LINEAR));
        }
        seq.AppendCallback(() => done());
    }

    /// <summary>Stops a running slide, so a piece that cannot be forged keeps its blocks where it puts them.</summary>
    public static void StopSlide(CSequenceMgrEx? seqMgr)
    {
        if (seqMgr is not null && seqMgr.dictSeq.Remove(SeqSlide, out var slide) && slide.IsActive())
        {
            slide.Kill();
        }
    }

    /// <summary>
    /// The template of the rebuild and up-quality screens: the icon block with its flash, the name and error
    /// lines, the description block, the cost row, and the old and new panels on the right.
    /// </summary>
    public static (RectTransform Root, T Ui, CEquipExListUI List, RectTransform IconPanel, RectTransform Item, Image Add, Image AddBg, RectTransform InitPos,
        Image Flash, Text Name, CEquipExDescItem Desc, RectTransform DescPanel, Text DescText, RectTransform Mat, RectTransform Attr, RectTransform Old, RectTransform New)
        BuildPriceScreen<T>(string name, string title, string action)
        where T : CPanel, new()
    {
        var (root, ui, list) = BuildFrame<T>(name, title);
        AddButton(ui, root, "Action", new Vector2(-160f, -390f), action);
        LeftBacking(root);
        var (iconPanel, item, add, addBg, initPos) = BuildIconBlock(root, string.Empty, new Vector2(-160f, 250f), new Vector2(200f, 150f));
        var flash = BuildFlash(iconPanel);
        var txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(200f, 40f), new Vector2(600f, 50f)), string.Empty, 30, CUIBuild.DialogTextColor);
        var desc = BuildDesc("equipExDescItem", root, new Vector2(200f, -20f), 700f);
        var descPanel = CUIBuild.Place("tranDescPanel", root, new Vector2(-160f, 110f), new Vector2(440f, 60f));
        var descText = CUIBuild.Text(CUIBuild.Stretch("txtDesc", descPanel), string.Empty, 24, CUIBuild.DialogTextColor);
        var mat = BuildMatPanel(root, new Vector2(-160f, -120f));
        var attr = BuildGroup("tranAttrPanel", root, new Vector2(470f, 0f), new Vector2(600f, 760f));
        var old = EquipPanel("tranOldPanel", attr, new Vector2(0f, 190f));
        var fresh = EquipPanel("tranNewPanel", attr, new Vector2(0f, -190f));
        fresh.SceneObject.AddComponent<CanvasGroup>();
        return (root, ui, list, iconPanel, item, add, addBg, initPos, flash, txtName, desc, descPanel, descText, mat, attr, old, fresh);
    }

    /// <summary>
    /// The opening every forging screen shares: the icon block waits aside (its template place is returned), the
    /// panel pops in, the add hints pulse, and button 0 plays the back sound.
    /// </summary>
    public static Vector3 Open(CPanel ui, Transform? iconPanel, Transform? initPos, CSequenceMgrEx? seqMgr, params Image?[] hints)
    {
        var orgPos = iconPanel?.LocalPosition ?? Vector3.Zero;
        Move(iconPanel, initPos?.LocalPosition ?? Vector3.Zero);
        ui.DoAniShow(0f, null);
        if (seqMgr is not null)
        {
            StartAddHint(seqMgr, hints);
        }
        ui.GetButtonClicker(0)?.clickerSound?.SetBackSoundType();
        return orgPos;
    }
}
