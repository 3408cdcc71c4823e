/*
 * Runs the choice of two pieces for a merge and shows what would come of it. A pick in the forge
 * list reaches CreateEquipItemIcon1, which drops the earlier second piece and preview; a pick in
 * the bag reaches ItemCheckCallback, which draws the second piece, then the preview, the cost and
 * the button state. The three icons are the screen's state: FirstId and SecondId are read from
 * them, and the merge button needs all three. Results of the player's check calls are codes, with
 * a negative one meaning refusal.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The merge screen: a first piece from the forge list, a second of the same type and quality from the bag, the
/// preview of the result and the price. Merging is switched off in the rules, which refuse before anything
/// changes; the screen then stays as it was.
/// </summary>
public class CEquipExMergeUI : CPanel
{
    public CEquipExListUI? equipExListUI;
    public CEquipExDescItem? equipExDescItem;
    public CBagListUI? bagListUI;
    public Image? imageAdd;
    public Image? imageAdd2;
    public Image? imageAddBg;
    public Image? imageUpEffect;
    public RectTransform? tranEquipItem1;
    public RectTransform? tranEquipItem2;
    public RectTransform? tranEquipItem3;
    public RectTransform? tranContentPanel;
    public RectTransform? tranMatPanel;
    public RectTransform? tranUpPanel;
    public RectTransform? tranIconPanel1;
    public RectTransform? tranInitPos;
    public RectTransform? tranIconPanel2;
    public RectTransform? tranIconPanel3;
    public RectTransform? tranArrow1;
    public RectTransform? tranArrow2;
    public Text? txtName;
    public CSimpleItemIcon? equipItemIcon1;
    public CSimpleItemIcon? equipItemIcon2;
    public CSimpleItemIcon? equipItemIcon3;
    /// <summary>
    /// True while a blinker sits on the second slot; StartIconBlink tests it so that repeated picks
    /// do not stack blinkers.
    /// </summary>
    public bool bIsBlinking;
    /// <summary>
    /// Where the first icon slides when a merge is possible. Open returns it in OnStart, so it is a
    /// zero vector until then.
    /// </summary>
    public Vector3 iconOrgPos;
    public CSequenceMgrEx? seqMgr;

    private static CPlayerData? Player => CMain.playerData;

    /// <summary>
    /// Read from the icon on each use, so it follows a new pick only after DrawIcon; the name, cost
    /// and tip updates have to come later than that.
    /// </summary>
    private string FirstId => CEquipExScreen.PieceId(equipItemIcon1);

    private string SecondId => CEquipExScreen.PieceId(equipItemIcon2);

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                Back();
                break;
            case 1:
                Merge();
                break;
            case 2:
                ShowBagList();
                break;
            default:
                break;
        }
    }

    public void Back()
    {
        // The rows and bag icons go back to their lists' pools before DestroySelf, which would
        // otherwise take them along with the screen.
        equipExListUI?.RecyleObjects();
        bagListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
    }

    /// <summary>
    /// The bag is hidden through its canvas group and not by deactivating it, so its alpha tells
    /// whether it is open. Without a group it counts as closed.
    /// </summary>
    public bool IsBagListShown() => bagListUI?.SceneObject.GetComponent<CanvasGroup>() is { Alpha: > 0f };

    public void ShowBagList()
    {
        if (bagListUI is null || IsBagListShown())
        {
            return;
        }
        bagListUI.ShowCanvasGroup(true);
        // The second piece is the screen's own; a pick the grid kept from an earlier choice would turn the next
        // tap on that piece into a silent deselect.
        bagListUI.SetCheckBagIconItem(null);
        bagListUI.UpdateList();
        bagListUI.DoAniShow("bottom", 0f, null, 200f);
    }

    public void HideBagList() => bagListUI?.ShowCanvasGroup(false);

    /// <summary>
    /// Starts the screen over for a new first piece. The second half is hidden at once and comes
    /// back only when the piece itself passes the check and the bag holds a partner for it.
    /// </summary>
    public void CreateEquipItemIcon1(CStringId stringId)
    {
        equipItemIcon1 = CEquipExScreen.EnsureIcon(equipItemIcon1, tranEquipItem1, imageAdd, imageAddBg);
        tranArrow1?.SceneObject.SetActive(false);
        tranArrow2?.SceneObject.SetActive(false);
        tranIconPanel2?.SceneObject.SetActive(false);
        tranIconPanel3?.SceneObject.SetActive(false);
        var id = stringId.runtimeId ?? string.Empty;
        // Both tests are needed: a piece can be fit for merging while the bag has nothing to merge
        // it with.
        var canMerge = Player is { } player && player.CheckEquipCanMerge(id) >= 0 && player.IsExistBagEquipCanMerge(id);
        if (tranIconPanel1 is not null)
        {
            if (canMerge && seqMgr is not null)
            {
                // A mergeable piece slides to its home place and shrinks to normal size, making
                // room for the second slot and the preview.
                seqMgr.Auto().Append(CTweenSafe.SafeDOLocalMove(tranIconPanel1, iconOrgPos, 0.25f).SetEase(CTweenSafe.EASE_LINEAR))
                    .Join(CTweenSafe.SafeDOScale(tranIconPanel1, 1f, 0.25f));
            }
            else if (!canMerge)
            {
                // Without a possible merge the icon stands alone at the waiting place, at 1.3
                // times its size, with no animation.
                tranIconPanel1.LocalPosition = tranInitPos?.LocalPosition ?? Vector3.Zero;
                tranIconPanel1.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            }
        }
        if (txtName is not null)
        {
            txtName.Content = string.Empty;
        }
        equipExDescItem?.SetText(string.Empty);
        CEquipExScreen.DrawIcon(equipItemIcon1, stringId);
        CEquipExScreen.SetDetailToggle(equipItemIcon1, canMerge ? 1f : 0.95f, () => !canMerge);
        // Old partners go before the updates below. With no second icon, UpdateCostItems leaves
        // the price empty and UpdateButtonStatus switches the merge button off.
        ResetUI();
        UpdateEquipName(canMerge);
        UpdateCostItems();
        UpdateButtonStatus();
        if (seqMgr is not null)
        {
            CEquipExScreen.PopIcon(seqMgr, equipItemIcon1);
        }
        ShowErrorTips();
        HideBagList();
        if (canMerge && seqMgr is not null)
        {
            // The slots and arrows hidden at the start are shown again only in this callback, and
            // the blink starts along with them to point at the empty second slot.
            CEquipExScreen.FadeIn(seqMgr, CEquipExScreen.SeqFade, tranUpPanel, 0.25f, () =>
            {
                tranArrow1?.SceneObject.SetActive(true);
                tranArrow2?.SceneObject.SetActive(true);
                tranIconPanel2?.SceneObject.SetActive(true);
                tranIconPanel3?.SceneObject.SetActive(true);
                StartIconBlink(0f);
            });
        }
        else
        {
            StopIconBlink();
        }
    }

    /// <summary>
    /// Draws the second piece and drops the old preview, which belonged to another pair. It does
    /// not make the new preview or update the price; ItemCheckCallback does so right after.
    /// </summary>
    public void CreateEquipItemIcon2(CStringId stringId)
    {
        equipItemIcon2 ??= CUI.Create<CSimpleItemIcon>("CSimpleItemIcon", tranEquipItem2);
        imageAdd2?.SceneObject.SetActive(false);
        equipExDescItem?.SetText(string.Empty);
        CEquipExScreen.DrawIcon(equipItemIcon2, stringId);
        var clicker = equipItemIcon2.SceneObject.GetComponent<CImageClicker>() ?? equipItemIcon2.SceneObject.AddComponent<CImageClicker>();
        clicker.SetScale(0.95f);
        // Once filled, the slot opens the bag again on a tap, so the second piece can be
        // exchanged.
        clicker.SetCallback((_, _) => ShowBagList(), null);
        ResetUI2();
        if (seqMgr is not null)
        {
            CEquipExScreen.PopIcon(seqMgr, equipItemIcon2);
        }
        ShowErrorTips();
        HideBagList();
    }

    public void CreateEquipItemIcon3(CStringId stringId)
    {
        equipItemIcon3 ??= CUI.Create<CSimpleItemIcon>("CSimpleItemIcon", tranEquipItem3);
        CEquipExScreen.DrawIcon(equipItemIcon3, stringId);
        if (seqMgr is not null)
        {
            CEquipExScreen.PopIcon(seqMgr, equipItemIcon3);
        }
    }

    /// <summary>
    /// Clears the second piece along with the preview, while ResetUI2 clears the preview alone. The
    /// fields are set to null as well, because the null tests elsewhere decide what is chosen.
    /// </summary>
    public void ResetUI()
    {
        if (equipItemIcon2 is not null)
        {
            SceneObject.Destroy(equipItemIcon2.SceneObject);
            equipItemIcon2 = null;
        }
        imageAdd2?.SceneObject.SetActive(true);
        ResetUI2();
    }

    public void ResetUI2()
    {
        if (equipItemIcon3 is not null)
        {
            SceneObject.Destroy(equipItemIcon3.SceneObject);
            equipItemIcon3 = null;
        }
    }

    public void UpdateEquipName(bool isEnable)
    {
        if (txtName is null || equipItemIcon1 is null || Player?.GetEquip(FirstId) is not { } equip)
        {
            return;
        }
        // The name is written only for a piece that cannot be merged; otherwise the text stays
        // empty.
        txtName.Content = isEnable ? string.Empty : CEquipDefine.GetEquipName(equip);
        txtName.Color = CUtil.GetItemNameColor(equip.equipQuality);
    }

    public void UpdateCostItems()
    {
        // Old rows are cleared before the test, so a refused or incomplete pair shows no price.
        // The price is asked for by the first piece alone.
        CEquipExScreen.ClearChildren(tranMatPanel);
        if (equipItemIcon1 is not null && equipItemIcon2 is not null && Player is { } player && player.CheckEquipCanMerge(FirstId, SecondId) >= 0)
        {
            CEquipExScreen.FillCostRows(tranMatPanel, player.GetEquipMergeMaterial(FirstId));
        }
    }

    public void UpdateButtonStatus() =>
        CUtil.SetButtonEnabled(buttons.Count > 1 ? buttons[1] : null, equipItemIcon1 is not null && equipItemIcon2 is not null && equipItemIcon3 is not null);

    public void ShowErrorTips()
    {
        if (equipItemIcon1 is null || Player is not { } player)
        {
            return;
        }
        // With two pieces the pair's code is what counts. With one, its own refusal comes first,
        // and only a piece that passes can get the tip that no partner exists.
        if (equipItemIcon2 is not null)
        {
            CEquipExScreen.ShowErrorTips(equipExDescItem, player.CheckEquipCanMerge(FirstId, SecondId));
            return;
        }
        var single = player.CheckEquipCanMerge(FirstId);
        if (single < 0)
        {
            CEquipExScreen.ShowErrorTips(equipExDescItem, single);
        }
        else if (!player.IsExistBagEquipCanMerge(FirstId))
        {
            CEquipExScreen.ShowErrorTips(equipExDescItem, CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_INHERIT_NOT_EXIST));
        }
    }

    public void StartIconBlink(float delayShowTime)
    {
        if (bIsBlinking || tranEquipItem2 is null)
        {
            return;
        }
        bIsBlinking = true;
        CBlinker.AddBlinker(tranEquipItem2, "rect_bold", -13f, -13f, Color.White).delayShowTime = delayShowTime;
    }

    public void StopIconBlink()
    {
        if (bIsBlinking && tranEquipItem2 is not null)
        {
            CBlinker.RemoveAllBlinker(tranEquipItem2);
        }
        // The flag is cleared even when the slot is missing, so a later start is not held back.
        bIsBlinking = false;
    }

    [CTemplate("CEquipExMergeUI")]
    private static SceneObject BuildTemplate()
    {
        var (root, ui, list) = CEquipExScreen.BuildFrame<CEquipExMergeUI>("CEquipExMergeUI", "继承");
        ui.equipExListUI = list;
        ui.tranContentPanel = CUIBuild.Place("tranContentPanel", root, new Vector2(200f, 0f), new Vector2(1220f, 800f));
        CShellBuild.OnFrame(ui.tranContentPanel, CEquipExScreen.BoxShade);
        // Beneath the back button, which stands over its top edge: it is opaque.
        ui.tranContentPanel.SetAsFirstSibling();
        // The order of these two calls matters: OnClickButton expects merge at index 1 and choose
        // at index 2, after the back button at 0.
        CEquipExScreen.AddButton(ui, root, "Merge", new Vector2(60f, -390f), "继承");
        CEquipExScreen.AddButton(ui, root, "Choose", new Vector2(340f, -390f), "选择装备");
        (ui.tranIconPanel1, ui.tranEquipItem1, ui.imageAdd, ui.imageAddBg, ui.tranInitPos) = CEquipExScreen.BuildIconBlock(root, "1", new Vector2(-200f, 200f), new Vector2(200f, 200f));
        // The flash is a child of the first icon's panel, so it moves and scales with it.
        ui.imageUpEffect = CEquipExScreen.BuildFlash(ui.tranIconPanel1);
        ui.tranUpPanel = CEquipExScreen.BuildGroup("tranUpPanel", root, new Vector2(300f, 200f), new Vector2(700f, 200f));
        (ui.tranIconPanel2, ui.tranEquipItem2, ui.imageAdd2, _, _) = CEquipExScreen.BuildIconBlock(ui.tranUpPanel, "2", new Vector2(-100f, 0f), new Vector2(-100f, 0f));
        (ui.tranIconPanel3, ui.tranEquipItem3, _, _, _) = CEquipExScreen.BuildIconBlock(ui.tranUpPanel, "3", new Vector2(250f, 0f), new Vector2(250f, 0f));
        // The arrows belong to tranUpPanel like the two slots, so fading that one panel covers
        // them all.
        ui.tranArrow1 = Arrow("tranArrow1", ui.tranUpPanel, new Vector2(-290f, 0f));
        ui.tranArrow2 = Arrow("tranArrow2", ui.tranUpPanel, new Vector2(75f, 0f));
        ui.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(200f, 60f), new Vector2(700f, 50f)), string.Empty, 30, CUIBuild.DialogTextColor);
        ui.equipExDescItem = CEquipExScreen.BuildDesc("equipExDescItem", root, new Vector2(200f, 0f), 800f);
        ui.tranMatPanel = CEquipExScreen.BuildMatPanel(root, new Vector2(200f, -170f));
        var bag = CUI.Create<CBagListUI>("CBagListUI", root);
        // IsBagListShown reads this group's alpha; without it the bag would count as closed even
        // when visible.
        bag.SceneObject.AddComponent<CanvasGroup>();
        var bagRt = (RectTransform)bag.Transform;
        bagRt.AnchoredPosition = new Vector2(420f, -60f);
        bagRt.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        ui.bagListUI = bag;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        tranIconPanel2?.SceneObject.SetActive(false);
        tranIconPanel3?.SceneObject.SetActive(false);
        tranArrow1?.SceneObject.SetActive(false);
        tranArrow2?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        // Open gives back the home position that CreateEquipItemIcon1 slides to.
        iconOrgPos = CEquipExScreen.Open(this, tranIconPanel1, tranInitPos, seqMgr, imageAdd, imageAdd2);
        UpdateCostItems();
        UpdateButtonStatus();
        InitBagList();
        if (equipExListUI is not null)
        {
            // The list reports its own first pick through this callback too, so the screen fills
            // without a tap. A row that gives no string id is passed over.
            equipExListUI.equipCheckCallback = row =>
            {
                if (CEquipExScreen.RowSid(row) is { } sid)
                {
                    CreateEquipItemIcon1(sid);
                }
            };
            equipExListUI.equipEnableCallback = id => Player?.CheckEquipCanMerge(id as string ?? string.Empty) ?? -1;
        }
    }

    private static RectTransform Arrow(string name, RectTransform parent, Vector2 at)
    {
        var rt = CUIBuild.Place(name, parent, at, new Vector2(110f, 90f));
        CUIBuild.Text(CUIBuild.Stretch("txtArrow", rt), "→", 48, CUIBuild.DialogTitleColor);
        return rt;
    }

    private void InitBagList()
    {
        if (bagListUI is not null)
        {
            bagListUI.bagMenuType = CBagTabCtrl.MenuType.EQUIP;
            // The bag serves only as a picker here: its detail view and check marks are off, and a
            // tap goes to ItemCheckCallback.
            bagListUI.bShowDetail = false;
            bagListUI.bShowCheck = false;
            bagListUI.itemCheckCallback = ItemCheckCallback;
            bagListUI.itemFilterCallback = BagFilter;
            bagListUI.ShowCanvasGroup(false);
        }
        if (tranContentPanel is not null)
        {
            var clicker = tranContentPanel.SceneObject.GetComponent<CImageClicker>() ?? tranContentPanel.SceneObject.AddComponent<CImageClicker>();
            // A scale of 1, unlike the icons' 0.95, keeps this large panel from shrinking when it
            // is tapped to close the bag.
            clicker.SetScale(1f);
            clicker.SetCallback((_, _) => HideBagList(), null);
        }
    }

    /// <summary>
    /// Gives -1 for anything but equipment, while no first piece is set, and for the piece already
    /// in the second slot. Other pieces get the code of the pair check with the first piece.
    /// </summary>
    private object? BagFilter(object? objStringId)
    {
        if (objStringId is not CStringId { typeId: (int)CEnum.ITEMTYPE.EQUIPMENT } sid || equipItemIcon1 is null || Player is not { } player)
        {
            return -1;
        }
        if (equipItemIcon2 is not null && sid.runtimeId == SecondId)
        {
            return -1;
        }
        return player.CheckEquipCanMerge(FirstId, sid.runtimeId ?? string.Empty);
    }

    private void ItemCheckCallback(object? objStringId, object? bCheck)
    {
        if (equipItemIcon1 is null || objStringId is not CStringId { userdata: CEquipData piece } || Player is not { } player)
        {
            return;
        }
        // The second icon must be drawn before GetMergeEquip, since SecondId is read from it.
        CreateEquipItemIcon2(CEquipDefine.GetIconStringId(piece));
        if (player.GetMergeEquip(FirstId, SecondId) is { } preview)
        {
            CreateEquipItemIcon3(CEquipDefine.GetIconStringId(preview));
        }
        UpdateCostItems();
        UpdateButtonStatus();
    }

    /// <summary>The facade refuses before touching either piece; a refusal leaves the screen as it is, without a toast.</summary>
    private void Merge()
    {
        if (equipItemIcon1 is null || equipItemIcon2 is null || Player is not { } player)
        {
            return;
        }
        if (player.MergeEquip(FirstId, SecondId) < 0)
        {
            return;
        }
        if (seqMgr is not null)
        {
            CEquipExScreen.PopIcon(seqMgr, equipItemIcon3);
            CEquipExScreen.DoUpgradeEffectAni(seqMgr, imageUpEffect, false);
        }
        // The button goes off before the list is redrawn, so the same pair cannot be merged twice.
        // If the redraw reports the picked row again, the screen starts over with that piece.
        CUtil.SetButtonEnabled(buttons.Count > 1 ? buttons[1] : null, false);
        equipExListUI?.UpdateList();
    }
}
