/*
 * Runs a skill-tree screen over the player data: it shows the nodes, the detail card of one of
 * them and the slot bar, and turns presses and drags into upgrade, equip and unequip calls on the
 * player. OnStart reads the task flags, fills the nodes and wires their callbacks; after that,
 * control arrives through those callbacks, the card's buttons and SkillCheckCallback. Nodes hold
 * copies of the skill levels, so an upgrade goes to the player first, then back into the node, and
 * last to the card. editMode and selectSkillNo decide whether pressing a node selects it or equips
 * it.
 */
using System.Globalization;
using arpg2;
using Engine;
using Engine.UI;

/// <summary>
/// A job's skill tree: its nodes, the embedded detail card and the slot bar. A press on a node selects it; dragging
/// a learned active node onto a slot equips it there. With a slot selected (edit mode) the candidate nodes blink
/// and a tap on one equips it; a tap on the background leaves edit mode. Every rule is the player's.
/// </summary>
public partial class CSkillTree : CPanel
{
    public CSkillListUI2? skillListUI;

    public CSkillDetailUI? skillDetailUI;

    public CTopResourceBar? topResourceBar;

    public SceneObject? goGold;

    public Text? txtJobName;

    public Image? imageIcon;

    public Transform? tranContentPanel;

    public Transform? tranArrowPanel;

    public string jobDId = string.Empty;

    /// <summary>
    /// The selected node. It is kept through edit mode, where only its frame is hidden, so the card
    /// can return to it afterwards.
    /// </summary>
    public CSkillTreeItem? checkSkillTreeItem;

    /// <summary>
    /// The floating copy under the pointer: set by OnNodeBeginDrag and cleared by OnNodeDrop. Null
    /// tells the drag handlers that no drag was accepted.
    /// </summary>
    public CSkillListItem2? dragSkillListItem;

    public bool editMode;

    public int selectSkillNo = -1;

    public CArrow? exitGuideArrow;

    /// <summary>
    /// This flag and the next are read once, in OnStart; UpdateDetailButtonStatus uses them as a
    /// gate and then asks the player for the present task state.
    /// </summary>
    public bool bExistOpenSkilUITask;

    public bool bExistSkillUpgradeTask;

    public const string UpgradeCaption = "升级";

    public const string MaxLevelCaption = "已满级";

    public const string GuideCatalog = "普攻强化";

    public IEnumerable<CSkillTreeItem> Nodes => tranContentPanel?.SceneObject.GetComponentsInChildren<CSkillTreeItem>() ?? [];

    public CSkillTreeItem? Node(string skillDId) => Nodes.FirstOrDefault(n => n.skillDId == skillDId);

    public void InitBaseInfo()
    {
        if (txtJobName is not null)
        {
            txtJobName.Content = CHeroDefine.GetJobShowName(jobDId);
        }
        if (imageIcon is not null)
        {
            imageIcon.Sprite = CUI.GetSprite(CHeroDefine.GetHeroMImage(jobDId));
        }
    }

    public void InitSkillTree()
    {
        var player = CMain.playerData;
        foreach (var node in Nodes)
        {
            node.skillLevel = player?.GetSkillLevel(node.skillDId) ?? 0;
            // Before the selection below: InitUI settles whether the node is passive, and SetCheck
            // picks its frame by that.
            node.InitUI();
            AddSkillTreeItemClickHandler(node);
            // The node whose id ends in "_1" starts selected: "X_1" matches, "X_11" does not. If
            // several match, the last one visited stays selected.
            if (node.skillDId.EndsWith("_1", StringComparison.Ordinal))
            {
                SetCheckSkillTreeItem(node);
                ShowSkillDetailUI(node);
                if (skillDetailUI?.SceneObject.GetComponent<CanvasGroup>() is { } group)
                {
                    group.Alpha = 1f;
                }
            }
        }
        // After the loop, since it judges each node by the level just copied. It may also bring
        // back a guide arrow that the selection hid.
        UpdateSkillTreeItemStatus();
    }

    /// <summary>
    /// The clicker component itself marks a node as wired, so running InitSkillTree again, as
    /// ResetTree does, adds no second set of callbacks.
    /// </summary>
    public void AddSkillTreeItemClickHandler(CSkillTreeItem node)
    {
        if (node.SceneObject.GetComponent<CImageClickerDrager>() is not null)
        {
            return;
        }
        var clicker = node.SceneObject.AddComponent<CImageClickerDrager>();
        clicker.SetScale(0.95f);
        clicker.downCallback = _ => OnNodeDown(node);
        clicker.upCallback = _ => OnNodeUp(node);
        clicker.beginDragCallback = e => OnNodeBeginDrag(node, e);
        clicker.dragingCallback = e => OnNodeDrag(e);
        clicker.endDragCallback = _ => OnNodeDrop(node);
    }

    public void SetCheckSkillTreeItem(CSkillTreeItem node)
    {
        if (checkSkillTreeItem is { } old && old)
        {
            old.SetCheck(false);
        }
        checkSkillTreeItem = node;
        node.SetCheck(true);
        node.ShowGuideArrow(false);
    }

    /// <summary>
    /// The card takes id and level from the node, not from the player, so node.skillLevel must be
    /// current before this is called.
    /// </summary>
    public void ShowSkillDetailUI(CSkillTreeItem node)
    {
        if (skillDetailUI is null)
        {
            return;
        }
        skillDetailUI.skillDId = node.skillDId;
        skillDetailUI.skillLevel = node.skillLevel;
        skillDetailUI.ResetUI();
        skillDetailUI.InitMatInfo();
        skillDetailUI.FixTextSize();
        UpdateDetailButtonStatus(node);
    }

    /// <summary>
    /// Clears the marks, except the guide arrow, and sets again those that hold. With a maximum of
    /// 5, level 0 hides the plate, 3 shows it in white, and 5 shows it in the maximum colour with
    /// the arrow in colour. Masks and blinks go too, so running it in edit mode would wipe the
    /// candidate display.
    /// </summary>
    public void UpdateSkillTreeItemStatus()
    {
        var player = CMain.playerData;
        var guide = bExistOpenSkilUITask || bExistSkillUpgradeTask;
        foreach (var node in Nodes)
        {
            node.ShowLevel(false);
            node.SetMaxLevelColor(false);
            node.ShowPreSkillArrow(false);
            node.ShowMask(false);
            node.ShowUp(false);
            node.ShowNew(false);
            node.StopBlink();
            var max = CSkillDefine.GetMaxSkillLevel(node.skillDId);
            if (node.skillLevel < max)
            {
                node.ShowLevel(node.skillLevel > 0);
            }
            else
            {
                node.ShowLevel(true);
                node.SetMaxLevelColor(true);
                node.ShowPreSkillArrow(true);
            }
            if (player is not null && player.GetRedPointNum(CRedPointType.Skill, node.skillDId) > 0)
            {
                node.ShowNew(true);
            }
            if (guide && IsGuideSkill(node.skillDId))
            {
                node.ShowGuideArrow(true);
            }
        }
    }

    public void UpdateDetailButtonStatus(CSkillTreeItem node)
    {
        if (skillDetailUI is not { } card || CMain.playerData is not { } player)
        {
            return;
        }
        card.SetButtonCallback(CSkillDetailUI.ButtonUpgrade, (_, _) => UpgradeSkill(node), null);
        var wantArrow = false;
        if ((bExistOpenSkilUITask || bExistSkillUpgradeTask) && checkSkillTreeItem is { } sel && IsGuideSkill(sel.skillDId))
        {
            // The card's arrow needs an unfinished upgrade task and no unfinished task for opening
            // the skill screen. Otherwise the exit arrow is switched on instead: with both
            // unfinished, wantArrow turns true here and false again below.
            wantArrow = player.IsExistSkillUpgradeNotFinishTask();
            if (player.IsExistOpenSkillUINotFinishTask() || !player.IsExistSkillUpgradeNotFinishTask())
            {
                exitGuideArrow?.SceneObject.SetActive(true);
                wantArrow = false;
            }
        }
        // 0 means the upgrade is possible. The maximum-level code gets its own caption and drops
        // the arrow; any other code disables the button, and the arrow may stay.
        var code = player.CheckCanUpgradeSkill(node.skillDId);
        if (code == 0)
        {
            card.SetUpgradeButtonEnabled(true, UpgradeCaption);
        }
        else if (code == CTipsCode.ErrorCode(CEnum.TIPS.SKILL_MAX_LEVEL))
        {
            card.SetUpgradeButtonEnabled(false, MaxLevelCaption);
            wantArrow = false;
        }
        else
        {
            card.SetUpgradeButtonEnabled(false, UpgradeCaption);
        }
        card.ShowUpgradeButton();
        card.ShowGuideArrow(wantArrow);
        // For a passive skill the work ends here: this method neither binds nor shows the equip
        // and unequip buttons.
        if (node.IsPassive)
        {
            return;
        }
        var slot = player.GetCanEquipSkillNo(5);
        if (player.IsSkillEquiped(node.skillDId))
        {
            card.SetButtonCallback(CSkillDetailUI.ButtonUnEquip, (_, _) => UnEquipSkill(node.skillDId), null);
            card.ShowUnEquipButton();
            card.HideEquipButton();
            return;
        }
        card.ShowEquipButton();
        var can = player.CheckCanEquipSkill(slot, node.skillDId, node.skillLevel);
        card.SetEquipButtonEnabled(can, string.Empty);
        // The slot is looked up again at the press: the bar may have changed under the open card.
        card.SetButtonCallback(CSkillDetailUI.ButtonEquip, (_, _) => EquipSkill(player.GetCanEquipSkillNo(5), node.skillDId, node.skillLevel), null);
        card.HideUnEquipButton();
    }

    public void ClearSkillTreeItemRedPoint(CSkillTreeItem node)
    {
        if (CMain.playerData is { } player)
        {
            player.SetRedPointNum(CRedPointType.Skill, node.skillDId, 0, true);
        }
        node.ShowNew(false);
    }

    public void UpgradeSkill(CSkillTreeItem node)
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var code = player.UpgradeSkill(node.skillDId, true, true);
        if (code < 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(code));
            return;
        }
        // Read back from the player before the redraws, since node, card and status marks all go
        // by this copy.
        node.skillLevel = player.GetSkillLevel(node.skillDId);
        node.InitUI();
        // In edit mode this refresh would stop the candidates' blinking and lift the masks, so it
        // is skipped.
        if (!editMode)
        {
            UpdateSkillTreeItemStatus();
            skillListUI?.UpdateList();
        }
        ShowSkillDetailUI(node);
        topResourceBar?.UpdateResourceText();
    }

    /// <summary>
    /// The slot number comes from a free-slot lookup, from edit mode or from a drop, and the check
    /// here judges it in all three cases. A refusal is silent and refreshes nothing.
    /// </summary>
    public void EquipSkill(int skillNo, string skillDId, int skillLevel)
    {
        if (CMain.playerData is { } player && player.CheckCanEquipSkill(skillNo, skillDId, skillLevel) && player.EquipSkill(skillNo, skillDId))
        {
            RefreshAfterSlotChange();
        }
    }

    public void UnEquipSkill(string skillDId)
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var no = player.GetEquipSkillNo(skillDId);
        if (no != -1 && player.UnEquipSkill(no))
        {
            RefreshAfterSlotChange();
        }
    }

    /// <summary>
    /// A slot item starts edit mode for that slot. Null ends it, and also serves as a plain refresh
    /// after slot changes and before a drag.
    /// </summary>
    public void SkillCheckCallback(CSkillListItem2? item)
    {
        if (item is null)
        {
            QuitEditMode();
            // Puts back the level plates and marks that edit mode hid and stops the blinking; for
            // this case the loop below only lifts masks.
            UpdateSkillTreeItemStatus();
            checkSkillTreeItem?.SetCheck(true);
        }
        else
        {
            InEditMode(item.skillNo);
            checkSkillTreeItem?.SetCheck(false);
        }
        var candidates = item is null ? [] : CMain.playerData?.GetCanEquipSkillIdList(item.skillNo) ?? [];
        foreach (var node in Nodes)
        {
            if (item is null)
            {
                node.ShowMask(false);
                continue;
            }
            if (candidates.Contains(node.skillDId))
            {
                node.ShowMask(false);
                node.ShowUp(false);
                node.ShowNew(false);
                node.StartBlink(0f);
            }
            else
            {
                node.ShowMask(true);
                node.ShowLevel(false);
                node.ShowUp(false);
                node.ShowNew(false);
                node.StopBlink();
            }
        }
        // A filled slot shows the card of its own skill; an empty slot, or none, shows the
        // selected node. If the slot's skill has no node in this tree, the card stays as it is.
        var show = item is { IsEmpty: false } ? Node(item.skillDId) : checkSkillTreeItem;
        if (show is not null)
        {
            ShowSkillDetailUI(show);
        }
    }

    public void InEditMode(int skillNo)
    {
        editMode = true;
        selectSkillNo = skillNo;
    }

    public void QuitEditMode()
    {
        editMode = false;
        selectSkillNo = -1;
    }

    public bool IsEditMode() => editMode;

    public static bool IsInSkillListRect(RectTransform a, RectTransform b) => CUtil.IsOverlaps(a, b);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (skillDetailUI?.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
        }
    }

    protected override void OnStart()
    {
        if (CMain.playerData is { } player)
        {
            bExistOpenSkilUITask = player.IsExistOpenSkillUINotFinishTask();
            bExistSkillUpgradeTask = player.IsExistSkillUpgradeNotFinishTask();
        }
        InitBaseInfo();
        InitSkillTree();
        if (skillListUI is not null)
        {
            skillListUI.skillTree = this;
        }
        var background = SceneObject.GetOrAddComponent<CImageClicker>();
        background.SetScale(1f);
        background.SetCallback((_, _) =>
        {
            if (editMode)
            {
                SkillCheckCallback(null);
                skillListUI?.SetCheckSkillListItem(null);
                skillListUI?.UpdateList();
            }
        }, null);
        CActionListener.Listen(CActionListener.ActionType.OpenUI, (int)CEnum.SYS.SKILLSYS);
        if (CMain.GMSuperMode && topResourceBar?.goGold is { } gold)
        {
            gold.GetOrAddComponent<CImageClicker>().SetScale(0.95f).SetCallback((_, _) => ResetTree(), null);
        }
    }

    protected override void OnDestroy()
    {
        // A panel that goes away during a drag may get no drop, so the floating item is destroyed
        // here.
        if (dragSkillListItem is { } drag && drag)
        {
            SceneObject.Destroy(drag.SceneObject);
        }
        base.OnDestroy();
    }

    /// <summary>The GM reset: every skill but the normal attack forgotten, slots 2 to 5 empty.</summary>
    private void ResetTree()
    {
        CMain.playerData?.ResetAllSkill();
        InitBaseInfo();
        InitSkillTree();
        SkillCheckCallback(null);
        skillListUI?.SetCheckSkillListItem(null);
        skillListUI?.UpdateList();
    }

    /// <summary>
    /// To be run after the player's slots have changed: it leaves edit mode, renews the card so
    /// that equip and unequip change places, clears the chosen slot and redraws the bar.
    /// </summary>
    private void RefreshAfterSlotChange()
    {
        SkillCheckCallback(null);
        skillListUI?.SetCheckSkillListItem(null);
        skillListUI?.UpdateList();
    }

    /// <summary>
    /// Goes from the node's id to its tree row, then to the config of that row's skill; a missing
    /// row or config gives false.
    /// </summary>
    private static bool IsGuideSkill(string skillDId) =>
        CSkillTreeDesignData.GetData(skillDId) is { } tree && SSkillConfigHelper.GetSkillConfig(tree.Skill)?.detail.AttackCatalog == GuideCatalog;

    /// <summary>
    /// The new mark is cleared in both modes, but in edit mode the selection waits for the release,
    /// which equips.
    /// </summary>
    private void OnNodeDown(CSkillTreeItem node)
    {
        ClearSkillTreeItemRedPoint(node);
        if (editMode)
        {
            return;
        }
        SetCheckSkillTreeItem(node);
        ShowSkillDetailUI(node);
    }

    private void OnNodeUp(CSkillTreeItem node)
    {
        if (!editMode || selectSkillNo < 0)
        {
            return;
        }
        // Selected before edit mode ends, so that SkillCheckCallback(null) shows this node's card.
        SetCheckSkillTreeItem(node);
        var no = selectSkillNo;
        EquipSkill(no, node.skillDId, node.skillLevel);
        // Repeats what a successful EquipSkill has already done, because a refused one refreshes
        // nothing and edit mode must end all the same.
        SkillCheckCallback(null);
        skillListUI?.SetCheckSkillListItem(null);
        skillListUI?.UpdateList();
    }

    /// <summary>
    /// Passive and unlearned skills cannot be dragged, nor can any node in edit mode;
    /// dragSkillListItem then stays null and the later drag events do nothing.
    /// </summary>
    private void OnNodeBeginDrag(CSkillTreeItem node, PointerEventData e)
    {
        if (node.IsPassive || editMode || node.skillLevel <= 0)
        {
            return;
        }
        ClearSkillTreeItemRedPoint(node);
        SkillCheckCallback(null);
        skillListUI?.SetCheckSkillListItem(null);
        skillListUI?.UpdateList();
        dragSkillListItem = CSkillListUI2.CreateFloating(node.skillDId, node.skillLevel, -1);
        dragSkillListItem.UpdateDragPostion(e.Position);
    }

    private void OnNodeDrag(PointerEventData e)
    {
        if (dragSkillListItem is not { } drag || skillListUI is null)
        {
            return;
        }
        drag.UpdateDragPostion(e.Position);
        // Each slot touched blinks, which can be two at once between neighbours, while OnNodeDrop
        // takes only the first in list order.
        foreach (var slot in skillListUI.skillListItems)
        {
            if (CSkillListUI2.Overlaps(drag, slot))
            {
                slot.StartBlink(0f);
            }
            else
            {
                slot.StopBlink();
            }
        }
    }

    private void OnNodeDrop(CSkillTreeItem node)
    {
        if (dragSkillListItem is not { } drag)
        {
            return;
        }
        // Found while the floating item still exists, as the overlap is measured against it.
        // Outside every slot the result is null and the drop equips nothing.
        var slot = skillListUI?.skillListItems.FirstOrDefault(s => CSkillListUI2.Overlaps(drag, s));
        // The drag's blinks go first: the refresh after equipping lights the free slots again.
        foreach (var s in skillListUI?.skillListItems ?? [])
        {
            s.StopBlink();
        }
        if (slot is not null)
        {
            EquipSkill(slot.skillNo, node.skillDId, node.skillLevel);
        }
        SceneObject.Destroy(drag.SceneObject);
        dragSkillListItem = null;
    }

    internal static string Level(int level) => level.ToString(CultureInfo.InvariantCulture);
}
