/*
 * Runs the screen that raises one piece by a level. OnCreate hides whatever depends on a pick, and
 * OnStart stores the resting positions and hooks the list's callbacks. Picking a row leads through
 * EquipCheckCallback to CreateEquipItemIcon, which redraws everything; a successful Upgrade calls
 * it again for the same piece. The shared state is equipItemIcon: cost, button and tips read the
 * piece id from it, so it must be drawn before they are updated. Negative results from the
 * player's checks mean refusal.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The upgrade screen: a worn piece picked in the forge list goes up one level for gold and materials. The
/// preview shows the base attributes now and after; the rule and the price are the player facade's.
/// </summary>
public class CEquipExUpgradeUI : CPanel
{
    public CEquipExListUI? equipExListUI;
    public CEquipExDescItem? equipExDescItem;
    public CTopResourceBar? topResourceBar;
    public CEquipExDescItem? equipExMatDescItem;
    public Image? imageAdd;
    public Image? imageAddBg;
    public Image? imageUpEffect;
    public RectTransform? tranEquipItem;
    public RectTransform? tranMatPanel;
    public RectTransform? tranAttrPanel;
    public RectTransform? tranNewPanel;
    public RectTransform? tranIconPanel;
    public RectTransform? tranInitPos;
    public Text? txtName;
    public RectTransform? tranCombineButton;
    public RectTransform? tranBg;
    public RectTransform? tranNeedMatPanel;
    public RectTransform? tranNeedMat1;
    public CEquipExMatItem? equipExMatItem1;
    public RectTransform? tranNeedMat2;
    public CEquipExMatItem? equipExMatItem2;
    public CEquipExMatItem? equipExMatItem3;
    public RectTransform? tranNeedGoldPanel;
    public Text? txtNeedGold;
    public CArrow? exitGuideArrow;
    public CArrow? guideArrow;
    /// <summary>
    /// Null until the first piece is drawn. Its sid is the screen's only record of which piece is
    /// picked, and Upgrade acts on it.
    /// </summary>
    public CSimpleItemIcon? equipItemIcon;
    /// <summary>
    /// The place SlideBlocks uses for the icon block when a piece can go up; a refused piece puts
    /// the block at tranInitPos instead.
    /// </summary>
    public Vector3 iconOrgPos;
    public Vector3 bgOrgPos;
    /// <summary>
    /// True while an affordable upgrade would serve an unfinished task. UpdateButtonStatus
    /// recomputes it, and Upgrade reads it to choose which guide arrow to show.
    /// </summary>
    public bool bExistEquipUpgradeTask;
    public CSequenceMgrEx? seqMgr;

    private static CPlayerData? Player => CMain.playerData;

    public override void OnClickButton(int index)
    {
        // The indexes match the buttons list: the exit arrow points at entry 0, and
        // UpdateButtonStatus enables or disables entry 1.
        switch (index)
        {
            case 0:
                Back();
                break;
            case 1:
                Upgrade();
                break;
            default:
                break;
        }
    }

    public void Back()
    {
        // The list is unchecked and its objects are recycled before DestroySelf takes the screen
        // down.
        equipExListUI?.UnCheckEquipListItem();
        equipExListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        if (Player is { } player)
        {
            // Leaving the screen drops the new-upgrade list and the upgrade red points, whether or
            // not anything was upgraded.
            player.ClearEquipWearNewUpgradeList();
            player.ClearAllDynamicChildrensData(CRedPointType.EquipUpgrade, true);
            player.SetRedPointNum(CRedPointType.MapTown, "9", 0, false);
        }
        CUIHelper.UpdatePlayerStatusHpAndMpUI();
    }

    public void ShowGuideArrow(bool flag) => CEquipExScreen.ShowGuideArrow(guideArrow, flag);

    /// <summary>Draws the picked piece: icon, preview, cost, button and tips; run on every pick and after every upgrade.</summary>
    public void CreateEquipItemIcon(CStringId stringId)
    {
        equipItemIcon = CEquipExScreen.EnsureIcon(equipItemIcon, tranEquipItem, imageAdd, imageAddBg);
        // Hidden on each draw; only ShowNeedMat, handed to SlideBlocks for an upgradable piece,
        // turns it on again. A refused piece therefore shows no cost.
        tranNeedMatPanel?.SceneObject.SetActive(false);
        var id = stringId.runtimeId ?? string.Empty;
        // A missing player counts as -1, a refusal. The flag is false here but true in
        // UpdateButtonStatus, whose result feeds the material and gold messages, so a piece can
        // have a preview while its button is blocked.
        var can = (Player?.CheckEquipCanUpgrade(id, false) ?? -1) >= 0;
        if (!can)
        {
            tranAttrPanel?.SceneObject.SetActive(false);
            // The box stays where it rests, under the waiting icon.
            CEquipExScreen.StopSlide(seqMgr);
            // Any running slide has to be stopped before these moves, or it would carry the blocks
            // away from the spots set here.
            CEquipExScreen.Move(tranIconPanel, tranInitPos?.LocalPosition ?? Vector3.Zero);
            CEquipExScreen.Move(tranBg, bgOrgPos);
        }
        else
        {
            tranAttrPanel?.SceneObject.SetActive(true);
            SlideBlocks();
        }
        if (txtName is not null)
        {
            txtName.Content = string.Empty;
        }
        // Removes the previous piece's reason; ShowErrorTips, near the end, writes the one for
        // this piece.
        equipExDescItem?.SetText(string.Empty);
        CEquipExScreen.DrawIcon(equipItemIcon, stringId);
        CEquipExScreen.SetDetailToggle(equipItemIcon, 0.95f);
        // The old preview goes even when the new piece is refused, so the panel never shows
        // another piece's values.
        CEquipExScreen.ClearChildren(tranNewPanel);
        if (can && Player?.GetEquip(id) is { } equip && tranNewPanel is not null)
        {
            var detail = CUI.Create<CEquipExUpgradeDetail>("CEquipExUpgradeDetail", tranNewPanel);
            // Set right after creation, because the detail reads it in its OnStart and would stay
            // blank without it.
            detail.equipData = equip;
        }
        // Both calls take the piece id from equipItemIcon, so they must follow DrawIcon; earlier
        // they would price the previous piece.
        UpdateCostItems();
        UpdateButtonStatus();
        if (seqMgr is not null)
        {
            CEquipExScreen.PopIcon(seqMgr, equipItemIcon);
        }
        ShowErrorTips();
        if (can && seqMgr is not null)
        {
            CEquipExScreen.FadeIn(seqMgr, CEquipExScreen.SeqFade, tranAttrPanel, 0.15f);
        }
    }

    /// <summary>The combine shortcut beside the cost (nothing shows it yet); back from combining, the cost and button are redrawn.</summary>
    public void ShowCostItemCombineButton(string itemDId, int itemLevel) =>
        CEquipExScreen.ShowCostItemCombineButton(this, tranCombineButton, itemDId, itemLevel, () =>
        {
            UpdateCostItems();
            UpdateButtonStatus();
        });

    public void InitCostItems()
    {
    }

    public void UpdateCostItems()
    {
        var id = CEquipExScreen.PieceId(equipItemIcon);
        // Leaving early keeps the old cost texts. They do not show for a refused piece, since
        // CreateEquipItemIcon has already hidden the material panel.
        if (equipItemIcon is null || Player is not { } player || player.CheckEquipCanUpgrade(id, false) < 0 || player.GetEquipUpgradeMaterial(id) is not { } cost)
        {
            return;
        }
        CEquipExCost.Fill(cost, txtNeedGold, tranNeedGoldPanel, tranNeedMat1, equipExMatItem1, tranNeedMat2, equipExMatItem2, equipExMatItem3);
    }

    public void UpdateButtonStatus()
    {
        var button = buttons.Count > 1 ? buttons[1] : null;
        // Without a drawn piece or a player there is nothing to upgrade, so the button is disabled
        // and the shortage text hidden.
        if (equipItemIcon is null || Player is not { } player)
        {
            CUtil.SetButtonEnabled(button, false);
            equipExMatDescItem?.SceneObject.SetActive(false);
            return;
        }
        var r = player.CheckEquipCanUpgrade(CEquipExScreen.PieceId(equipItemIcon), true);
        CEquipExCost.ShowButtonState(button, equipExMatDescItem, r, "强化材料不足", "强化金币不足");
        // The guide arrow needs both a result of 0 or more and an unfinished upgrade task; a
        // player who cannot pay is not pointed at the button.
        bExistEquipUpgradeTask = r >= 0 && player.IsExistEquipUpgradeNotFinishTask();
        ShowGuideArrow(bExistEquipUpgradeTask);
    }

    public void ShowErrorTips()
    {
        if (equipItemIcon is not null && Player is { } player)
        {
            // Asks with the flag false, as the preview does, so this text matches the reason the
            // preview is missing.
            CEquipExScreen.ShowErrorTips(equipExDescItem, player.CheckEquipCanUpgrade(CEquipExScreen.PieceId(equipItemIcon), false));
        }
    }

    [CTemplate("CEquipExUpgradeUI")]
    private static SceneObject BuildTemplate()
    {
        var (root, ui, list) = CEquipExScreen.BuildFrame<CEquipExUpgradeUI>("CEquipExUpgradeUI", "强化");
        ui.equipExListUI = list;
        var action = CEquipExScreen.AddButton(ui, root, "Upgrade", new Vector2(-160f, -390f), "强化");
        ui.tranBg = CEquipExScreen.LeftBacking(root);
        (ui.tranIconPanel, ui.tranEquipItem, ui.imageAdd, ui.imageAddBg, ui.tranInitPos) = CEquipExScreen.BuildIconBlock(root, string.Empty, new Vector2(-160f, 250f), CEquipExScreen.IconWaitSpot);
        ui.imageUpEffect = CEquipExScreen.BuildFlash(ui.tranIconPanel);
        ui.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(-160f, 130f), new Vector2(440f, 50f)), string.Empty, 30, CUIBuild.DialogTextColor);
        // Why the piece cannot go up, under the waiting icon.
        ui.equipExDescItem = CEquipExScreen.BuildDesc("equipExDescItem", root, new Vector2(-160f, 30f), 440f);
        CEquipExCost.Build(root, new Vector2(-160f, -110f), out ui.tranNeedMatPanel, out ui.tranNeedGoldPanel, out ui.txtNeedGold, out ui.tranNeedMat1, out ui.equipExMatItem1, out ui.tranNeedMat2, out ui.equipExMatItem2, out ui.equipExMatItem3);
        ui.tranMatPanel = CUIBuild.Place("tranMatPanel", root, new Vector2(-160f, -110f), new Vector2(10f, 10f));
        ui.equipExMatDescItem = CEquipExScreen.BuildDesc("equipExMatDescItem", root, new Vector2(-160f, -300f), 440f);
        ui.tranAttrPanel = CEquipExScreen.BuildGroup("tranAttrPanel", root, new Vector2(470f, 0f), new Vector2(600f, 760f));
        // The backing only shades the box and must not catch clicks.
        CShellBuild.OnFrame(ui.tranAttrPanel, CEquipExScreen.BoxShade).RaycastTarget = false;
        ui.tranNewPanel = CUIBuild.Place("tranNewPanel", ui.tranAttrPanel, new Vector2(0f, 40f), new Vector2(560f, 600f));
        ui.tranCombineButton = CUIBuild.PanelButton("tranCombineButton", root, new Vector2(80f, -110f), new Vector2(120f, 60f), "合成");
        ui.topResourceBar = CEquipExScreen.AddResourceBar(root, true, false);
        ui.guideArrow = CEquipExScreen.AddArrow(root, action);
        ui.exitGuideArrow = CEquipExScreen.AddArrow(root, (RectTransform)ui.buttons[0].Transform);
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Created before OnStart and any pick, since the slides, fades and effects run through it.
        seqMgr = CSequenceMgrEx.Create(this);
        tranAttrPanel?.SceneObject.SetActive(false);
        tranCombineButton?.SceneObject.SetActive(false);
        equipExDescItem?.SetText(string.Empty);
        tranNeedMatPanel?.SceneObject.SetActive(false);
        tranNeedMat1?.SceneObject.SetActive(false);
        tranNeedMat2?.SceneObject.SetActive(false);
        exitGuideArrow?.SceneObject.SetActive(false);
        guideArrow?.SceneObject.SetActive(false);
        equipExMatDescItem?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        iconOrgPos = CEquipExScreen.Open(this, tranIconPanel, tranInitPos, seqMgr, imageAdd);
        // Recorded before any slide can move the backing, because later draws return to this
        // position.
        bgOrgPos = tranBg?.LocalPosition ?? Vector3.Zero;
        // If no piece has been drawn yet, the cost update returns at once and the button update
        // leaves the button disabled.
        UpdateCostItems();
        UpdateButtonStatus();
        if (equipExListUI is not null)
        {
            equipExListUI.equipCheckCallback = EquipCheckCallback;
            equipExListUI.equipUnCheckCallback = EquipUnCheckCallback;
            // Ids arrive as plain objects; one that is not a string becomes an empty id, and a
            // missing player gives -1. This asks the config check, not the full check used for the
            // picked piece.
            equipExListUI.equipEnableCallback = id => Player?.CheckEquipConfigCanUpgrade(id as string ?? string.Empty) ?? -1;
            // Turns a count into the list's 0 or -1 answer: a count of 3 gives 0, a count of 0
            // gives -1.
            equipExListUI.equipRedPointCallback = id => (Player?.GetRedPointNum(CRedPointType.EquipUpgrade, id as string ?? string.Empty) ?? 0) > 0 ? 0 : -1;
        }
        if (Player is { } player)
        {
            player.redPointMgr.EquipUpgradeDetailCallback();
            // The task's piece is preselected only when the opener has not already named one and
            // the player returns a non-empty id.
            if (equipExListUI is not null && !CUtil.ValidString(equipExListUI.initEquipId) && player.IsExistEquipUpgradeNotFinishTask()
                && player.GetWearEquipCanUpgradeId() is { Length: > 0 } wanted)
            {
                equipExListUI.initEquipId = wanted;
            }
        }
    }

    private void EquipCheckCallback(object? row)
    {
        // A row without an id draws nothing, yet its red point is still cleared below, since
        // selecting it counts as seeing it.
        if (CEquipExScreen.RowSid(row) is { } sid)
        {
            CreateEquipItemIcon(sid);
        }
        (row as CEquipExListItem)?.ShowRedPoint(false);
    }

    /// <summary>
    /// Only the red point goes; the piece drawn last stays on screen and can still be upgraded.
    /// </summary>
    private static void EquipUnCheckCallback(object? row) => (row as CEquipExListItem)?.ShowRedPoint(false);

    private void SlideBlocks() => CEquipExScreen.SlideBlocks(seqMgr, tranIconPanel, iconOrgPos, tranBg, bgOrgPos, ShowNeedMat);

    private void ShowNeedMat()
    {
        // The panel is shown first, so that the gold layout is refreshed on active objects.
        tranNeedMatPanel?.SceneObject.SetActive(true);
        CEquipExCost.RefreshGoldLayout(txtNeedGold, tranNeedGoldPanel);
    }

    /// <summary>
    /// One press, one level: the facade pays and raises in one step or refuses before paying. The screen draws
    /// from the piece the facade holds, so a second press within the frame shows the second level.
    /// </summary>
    private void Upgrade()
    {
        // Does nothing before a first pick. The id is held in a local, so the redraw below uses
        // the same piece.
        if (equipItemIcon?.sid is not { } sid || Player is not { } player)
        {
            return;
        }
        var r = player.UpgradeEquip(sid.runtimeId ?? string.Empty);
        // A refusal leaves the drawn state as it was, with no redraw, effect or sound.
        if (CEquipExScreen.Refused(r))
        {
            return;
        }
        // Must come before the redraw, which recomputes the flag. If this upgrade finishes the
        // task, the flag turns false there, and the exit arrow would not be shown.
        if (bExistEquipUpgradeTask)
        {
            ShowGuideArrow(false);
            exitGuideArrow?.SceneObject.SetActive(true);
        }
        CreateEquipItemIcon(sid);
        if (seqMgr is not null)
        {
            CEquipExScreen.DoUpgradeEffectAni(seqMgr, imageUpEffect, true);
        }
        CUIPopTextMgr.PopupTipsText("+1", Vector3.Zero, 48, 0f, null, tranEquipItem);
        topResourceBar?.UpdateResourceText();
        equipExListUI?.UpdateList();
        CAudioHelper.PlayRewardSound1();
    }
}
