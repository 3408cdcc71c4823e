/*
 * Shows one piece with its rebuild price and carries out the rebuild. A pick in the forge list
 * reaches CreateEquipItemIcon, which lays out the screen by the result of CheckEquipCanRebuild and
 * then refreshes the info, price, button and tip. Rebuild passes its new piece through the same
 * method and redraws the list afterwards. The drawn icon is the state they share: PieceId is read
 * from it, so it has to be drawn before the refresh methods run.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The rebuild screen: a piece picked in the forge list, its price, and the rebuild button. Rebuilding is
/// switched off in the rules, which refuse before anything changes; the screen shows the refusal.
/// </summary>
public class CEquipExRebuildUI : CPanel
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
    /// The icon's place while a piece can be rebuilt, taken from Open in OnStart; a refused piece
    /// stands at tranInitPos instead.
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
                Rebuild();
                break;
            default:
                break;
        }
    }

    public void Back()
    {
        // The rows return to their pool first, because DestroySelf would take them along with the
        // screen.
        equipExListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
    }

    /// <summary>
    /// The flag says whether the description panel shows for a piece that can be rebuilt: a pick in
    /// the list passes true, a finished rebuild false. For a refused piece the panel is hidden
    /// either way.
    /// </summary>
    public void CreateEquipItemIcon(CStringId stringId, bool flag)
    {
        equipItemIcon = CEquipExScreen.EnsureIcon(equipItemIcon, tranEquipItem, imageAdd, imageAddBg);
        // A missing player counts as a refusal, through the -1.
        var cannot = (Player?.CheckEquipCanRebuild(stringId.runtimeId ?? string.Empty) ?? -1) < 0;
        if (cannot)
        {
            tranAttrPanel?.SceneObject.SetActive(false);
            tranDescPanel?.SceneObject.SetActive(false);
            // A slide still running would keep pulling the icon towards its home place, so it is
            // stopped before the icon is moved.
            CEquipExScreen.StopSlide(seqMgr);
            CEquipExScreen.Move(tranIconPanel, tranInitPos?.LocalPosition ?? Vector3.Zero);
        }
        else
        {
            tranAttrPanel?.SceneObject.SetActive(true);
            tranDescPanel?.SceneObject.SetActive(flag);
            // An icon already at home is left alone, so going from one fit piece to another starts
            // no new slide.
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
        CEquipExScreen.DrawIcon(equipItemIcon, stringId);
        CEquipExScreen.SetDetailToggle(equipItemIcon, 0.95f);
        // Passing null means there is no former piece to compare with: both panels are cleared and
        // the new one does not fade in.
        UpdateEquipInfo(null, !cannot);
        UpdateCostItems();
        UpdateButtonStatus();
        if (seqMgr is not null)
        {
            CEquipExScreen.PopIcon(seqMgr, equipItemIcon);
        }
        ShowErrorTips();
        if (!cannot && seqMgr is not null)
        {
            CEquipExScreen.FadeIn(seqMgr, CEquipExScreen.SeqFade, tranAttrPanel, 0.15f);
        }
    }

    public void UpdateEquipInfo(CEquipData? oldEquipData, bool isEnable)
    {
        CEquipExScreen.ClearChildren(tranOldPanel);
        CEquipExScreen.ClearChildren(tranNewPanel);
        if (equipItemIcon is null || Player?.GetEquip(PieceId) is not { } equip)
        {
            return;
        }
        // The name is written only for a piece that cannot be rebuilt; CreateEquipItemIcon has
        // already emptied the text for the other case.
        if (!isEnable && txtName is not null)
        {
            txtName.Content = CEquipDefine.GetEquipName(equip);
            txtName.Color = CUtil.GetItemNameColor(equip.equipQuality);
        }
        if (isEnable && oldEquipData is not null && seqMgr is not null)
        {
            CEquipExScreen.FadeIn(seqMgr, CEquipExScreen.SeqFade2, tranNewPanel, 0.15f);
        }
    }

    public void UpdateCostItems()
    {
        // Clearing comes before the test, so a refused piece or an empty slot shows no price rows.
        CEquipExScreen.ClearChildren(tranMatPanel);
        if (equipItemIcon is not null && Player is { } player && player.CheckEquipCanRebuild(PieceId) >= 0)
        {
            CEquipExScreen.FillCostRows(tranMatPanel, player.GetEquipRebuildMaterial(PieceId));
        }
    }

    /// <summary>
    /// Unlike the merge button, this one asks the rules directly: it needs a drawn piece and a code
    /// of 0 or more.
    /// </summary>
    public void UpdateButtonStatus() =>
        CUtil.SetButtonEnabled(buttons.Count > 1 ? buttons[1] : null, equipItemIcon is not null && (Player?.CheckEquipCanRebuild(PieceId) ?? -1) >= 0);

    public void ShowErrorTips()
    {
        if (equipItemIcon is not null)
        {
            CEquipExScreen.ShowErrorTips(equipExDescItem, Player?.CheckEquipCanRebuild(PieceId) ?? -1);
        }
    }

    [CTemplate("CEquipExRebuildUI")]
    private static SceneObject BuildTemplate()
    {
        // The values are told apart by position alone. Neighbours such as iconPanel and item, add
        // and addBg, or old and fresh share a type, so a swap would compile and wire the wrong
        // object.
        var (root, ui, list, iconPanel, item, add, addBg, initPos, flash, name, desc, descPanel, descText, mat, attr, old, fresh) =
            CEquipExScreen.BuildPriceScreen<CEquipExRebuildUI>("CEquipExRebuildUI", "重铸", "重铸");
        (ui.equipExListUI, ui.tranIconPanel, ui.tranEquipItem, ui.imageAdd, ui.imageAddBg, ui.tranInitPos) = (list, iconPanel, item, add, addBg, initPos);
        (ui.imageUpEffect, ui.txtName, ui.equipExDescItem, ui.tranDescPanel, ui.txtDesc) = (flash, name, desc, descPanel, descText);
        (ui.tranMatPanel, ui.tranAttrPanel, ui.tranOldPanel, ui.tranNewPanel) = (mat, attr, old, fresh);
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        // Both panels start hidden and stay so until a piece that can be rebuilt is picked.
        tranAttrPanel?.SceneObject.SetActive(false);
        tranDescPanel?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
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
            // A negative code makes the list show the row as not enabled, though it can still be
            // picked; the screen then shows the reason.
            equipExListUI.equipEnableCallback = id => Player?.CheckEquipCanRebuild(id as string ?? string.Empty) ?? -1;
        }
    }

    private void Rebuild()
    {
        // The old piece is fetched before the rebuild, while PieceId still names it, because
        // UpdateEquipInfo needs it afterwards.
        if (equipItemIcon is null || Player is not { } player || player.GetEquip(PieceId) is not { } old)
        {
            return;
        }
        // Also asked beforehand, as the answer for this id may be different once the piece has
        // been rebuilt.
        var wasWorn = player.IsEquipWear(PieceId);
        var r = player.RebuildEquip(PieceId, out var rebuilt);
        // Either a refusal code or a missing result ends the step here, with the icon and the list
        // left as they were.
        if (CEquipExScreen.Refused(r) || rebuilt is null)
        {
            return;
        }
        CreateEquipItemIcon(CEquipDefine.GetIconStringId(rebuilt), false);
        if (seqMgr is not null)
        {
            CEquipExScreen.DoUpgradeEffectAni(seqMgr, imageUpEffect, false);
        }
        // This follows CreateEquipItemIcon, which makes the same call with null; in the other
        // order that call would clear the panels again.
        UpdateEquipInfo(old, true);
        equipExListUI?.UpdateList();
        if (wasWorn)
        {
            // The list is scrolled back to the picked row only when the piece was worn before the
            // rebuild.
            equipExListUI?.GoToCheckItem();
        }
    }
}
