/*
 * Runs the panel that raises the quality of a picked equipment piece. OnStart hooks the equipment
 * list, and a pick calls CreateEquipItemIcon, which draws the icon and then the name, tips, price
 * and button state for it. The icon carries the piece id that the later steps look up, so it has
 * to be drawn before them. The button leads to UpQuality, which asks the player data for the
 * change and, if accepted, draws the piece again and plays the effect. CEquipExScreen supplies the
 * shared layout and animation steps.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The up-quality screen: a piece picked in the forge list, its price, and the button that raises its quality.
/// Raising the quality is switched off in the rules, which refuse before anything changes; the screen shows it.
/// </summary>
public class CEquipExUpQualityUI : CPanel
{
    public CEquipExListUI? equipExListUI;
    public CEquipExDescItem? equipExDescItem;
    public Image? imageAdd;
    public Image? imageAddBg;
    public Image? imageUpEffect;
    public RectTransform? tranEquipItem;
    public RectTransform? tranMatPanel;
    public RectTransform? tranAttrPanel;
    public RectTransform? tranOldPanel;
    public RectTransform? tranNewPanel;
    public RectTransform? tranDescPanel;
    public RectTransform? tranIconPanel;
    public RectTransform? tranInitPos;
    public Text? txtName;
    public Text? txtDesc;
    public CSimpleItemIcon? equipItemIcon;
    /// <summary>
    /// Set from Open in OnStart; the icon slides back here for a piece that can be raised and is
    /// put at tranInitPos for one that cannot.
    /// </summary>
    public Vector3 iconOrgPos;
    public CSequenceMgrEx? seqMgr;

    private static CPlayerData? Player => CMain.playerData;

    private string PieceId => CEquipExScreen.PieceId(equipItemIcon);

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                Back();
                break;
            case 1:
                UpQuality();
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// The list is emptied before DestroySelf, while the panel still stands, and the main UI is
    /// shown last.
    /// </summary>
    public void Back()
    {
        equipExListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
    }

    /// <summary>
    /// The flag is true for a pick from the list and false for the redraw after a raise, which
    /// hides the description and skips the attribute block, the icon's slide, the name and the
    /// tips.
    /// </summary>
    public void CreateEquipItemIcon(CStringId stringId, bool flag)
    {
        equipItemIcon = CEquipExScreen.EnsureIcon(equipItemIcon, tranEquipItem, imageAdd, imageAddBg);
        // Asks by the incoming id, since PieceId still names the previous piece until DrawIcon
        // below. A missing player counts as a refusal.
        var cannot = (Player?.CheckEquipCanUpQuality(stringId.runtimeId ?? string.Empty) ?? -1) < 0;
        if (!flag)
        {
            tranDescPanel?.SceneObject.SetActive(false);
        }
        else if (cannot)
        {
            tranAttrPanel?.SceneObject.SetActive(false);
            tranDescPanel?.SceneObject.SetActive(false);
            // Stopped before the move, or a slide still running would pull the icon away from
            // tranInitPos.
            CEquipExScreen.StopSlide(seqMgr);
            CEquipExScreen.Move(tranIconPanel, tranInitPos?.LocalPosition ?? Vector3.Zero);
        }
        else
        {
            tranAttrPanel?.SceneObject.SetActive(true);
            tranDescPanel?.SceneObject.SetActive(true);
            if (tranIconPanel is not null && seqMgr is not null && tranIconPanel.LocalPosition != iconOrgPos)
            {
                seqMgr.Seq(CEquipExScreen.SeqSlide).Append(CTweenSafe.SafeDOLocalMove(tranIconPanel, iconOrgPos, 0.25f).SetEase(CTweenSafe.EASE_LINEAR));
            }
        }
        if (txtName is not null)
        {
            txtName.Content = string.Empty;
        }
        equipExDescItem?.SetText(string.Empty);
        // From here on PieceId names the new piece, which the name, tips, price and button calls
        // below depend on.
        CEquipExScreen.DrawIcon(equipItemIcon, stringId);
        CEquipExScreen.SetDetailToggle(equipItemIcon, 0.95f);
        if (flag)
        {
            UpdateOldEquipInfo(!cannot);
            ShowErrorTips();
        }
        UpdateCostItems();
        UpdateButtonStatus();
        if (seqMgr is not null)
        {
            CEquipExScreen.PopIcon(seqMgr, equipItemIcon);
        }
        if (!cannot && seqMgr is not null)
        {
            CEquipExScreen.FadeIn(seqMgr, CEquipExScreen.SeqFade, tranAttrPanel, 0.15f);
        }
    }

    /// <summary>
    /// Empties both panels first, whatever follows. The name is written when isEnable is false,
    /// that is, for a piece that cannot be raised; otherwise it stays blank from
    /// CreateEquipItemIcon.
    /// </summary>
    public void UpdateOldEquipInfo(bool isEnable)
    {
        CEquipExScreen.ClearChildren(tranOldPanel);
        CEquipExScreen.ClearChildren(tranNewPanel);
        if (equipItemIcon is null || Player?.GetEquip(PieceId) is not { } equip || isEnable || txtName is null)
        {
            return;
        }
        txtName.Content = CEquipDefine.GetEquipName(equip);
        txtName.Color = CUtil.GetItemNameColor(equip.equipQuality);
    }

    /// <summary>The new panel fades in on a sequence of its own, beside the attribute block's fade.</summary>
    public void UpdateNewEquipInfo()
    {
        if (equipItemIcon is not null && Player?.GetEquip(PieceId) is not null && seqMgr is not null)
        {
            CEquipExScreen.FadeIn(seqMgr, CEquipExScreen.SeqFade2, tranNewPanel, 0.25f);
        }
    }

    /// <summary>
    /// Old rows are cleared before the check, so a piece that cannot be raised shows no price
    /// instead of the previous one's.
    /// </summary>
    public void UpdateCostItems()
    {
        CEquipExScreen.ClearChildren(tranMatPanel);
        if (equipItemIcon is not null && Player is { } player && player.CheckEquipCanUpQuality(PieceId) >= 0)
        {
            CEquipExScreen.FillCostRows(tranMatPanel, player.GetEquipUpQualityMaterial(PieceId));
        }
    }

    /// <summary>
    /// Having no icon, no player or a negative check disables the button, so it starts disabled
    /// until a piece is picked.
    /// </summary>
    public void UpdateButtonStatus() =>
        CUtil.SetButtonEnabled(buttons.Count > 1 ? buttons[1] : null, equipItemIcon is not null && (Player?.CheckEquipCanUpQuality(PieceId) ?? -1) >= 0);

    public void ShowErrorTips()
    {
        if (equipItemIcon is not null)
        {
            CEquipExScreen.ShowErrorTips(equipExDescItem, Player?.CheckEquipCanUpQuality(PieceId) ?? -1);
        }
    }

    [CTemplate("CEquipExUpQualityUI")]
    private static SceneObject BuildTemplate()
    {
        // The values are matched by position, and many share a type, so two swapped names would
        // still compile and wire the wrong panel. Keep the order in step with BuildPriceScreen.
        var (root, ui, list, iconPanel, item, add, addBg, initPos, flash, name, desc, descPanel, descText, mat, attr, old, fresh) =
            CEquipExScreen.BuildPriceScreen<CEquipExUpQualityUI>("CEquipExUpQualityUI", "升品", "升品");
        (ui.equipExListUI, ui.tranIconPanel, ui.tranEquipItem, ui.imageAdd, ui.imageAddBg, ui.tranInitPos) = (list, iconPanel, item, add, addBg, initPos);
        (ui.imageUpEffect, ui.txtName, ui.equipExDescItem, ui.tranDescPanel, ui.txtDesc) = (flash, name, desc, descPanel, descText);
        (ui.tranMatPanel, ui.tranAttrPanel, ui.tranOldPanel, ui.tranNewPanel) = (mat, attr, old, fresh);
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        // Both blocks stay hidden until a pick that can be raised shows them in
        // CreateEquipItemIcon.
        tranAttrPanel?.SceneObject.SetActive(false);
        tranDescPanel?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        // Uses the sequence manager made in OnCreate. The two calls after it run with no piece
        // picked, which leaves the price empty and the button disabled.
        iconOrgPos = CEquipExScreen.Open(this, tranIconPanel, tranInitPos, seqMgr, imageAdd);
        UpdateCostItems();
        UpdateButtonStatus();
        if (equipExListUI is not null)
        {
            equipExListUI.equipCheckCallback = row =>
            {
                if (CEquipExScreen.RowSid(row) is { } sid)
                {
                    CreateEquipItemIcon(sid, true);
                }
            };
            equipExListUI.equipEnableCallback = id => Player?.CheckEquipCanUpQuality(id as string ?? string.Empty) ?? -1;
        }
    }

    private void UpQuality()
    {
        if (equipItemIcon is null || Player is not { } player)
        {
            return;
        }
        // The raise is tried first and the piece read afterwards, so the redraw works from its
        // state after the change. A refusal or a missing piece leaves the screen as it is.
        if (CEquipExScreen.Refused(player.UpgradeEquipQuality(PieceId)) || player.GetEquip(PieceId) is not { } equip)
        {
            return;
        }
        CreateEquipItemIcon(CEquipDefine.GetIconStringId(equip), false);
        if (seqMgr is not null)
        {
            CEquipExScreen.DoUpgradeEffectAni(seqMgr, imageUpEffect, false);
        }
        UpdateNewEquipInfo();
        // The rows are updated before the list goes to the checked one, so it works on the list as
        // it now stands.
        equipExListUI?.UpdateList();
        equipExListUI?.GoToCheckItem();
    }
}
