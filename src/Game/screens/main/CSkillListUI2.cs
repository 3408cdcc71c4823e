/*
 * Runs a bar of skill slots that can be tapped, dragged, swapped and emptied, in step with the
 * skill tree. The player data is the source of truth: handlers change it and then call UpdateList,
 * which clears each slot and lets InitUI refill it. Taps keep checkSkillListItem and the tree's
 * own selection together by reporting each change through SkillCheckCallback. A drag runs through
 * begin, move and drop, with dragSkillListItem holding the floating copy in between; while it is
 * null, move and drop do nothing.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The skill screen's bar of slots 2 to 5. A tap selects a slot (the tree then waits for a node) or unselects it;
/// dragging a slot onto an empty slot moves the skill, onto an occupied one swaps them, off the bar unequips it.
/// </summary>
public class CSkillListUI2 : CPanel
{
    /// <summary>
    /// The count is also written out as the 4 in InitUI's blink condition, and the start offset in
    /// the template centres exactly four slots, so these have to change along with it.
    /// </summary>
    public const int SlotCount = 4;

    /// <summary>
    /// Index i holds slot i + 2; InitUI writes that number into the item.
    /// </summary>
    public CSkillListItem2[] skillListItems = [];

    public CSkillTree? skillTree;

    public CSkillListItem2? checkSkillListItem;

    public CSkillListItem2? dragSkillListItem;

    public CSequenceMgrEx? seqMgr;

    [CTemplate("CSkillListUI2")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSkillListUI2");
        root.SizeDelta = new Vector2(620f, 160f);
        CUIBuild.Image(root, Color.FromBytes(20, 20, 30, 170)).RaycastTarget = false;
        var bar = root.SceneObject.AddComponent<CSkillListUI2>();
        var items = new List<CSkillListItem2>();
        for (var i = 0; i < SlotCount; i++)
        {
            var item = CUI.Create<CSkillListItem2>("CSkillListItem2", root);
            item.SceneObject.Name = "slot" + (i + 2);
            ((RectTransform)item.Transform).AnchoredPosition = new Vector2(-225f + (150f * i), 0f);
            items.Add(item);
        }
        bar.skillListItems = [.. items];
        return root.SceneObject;
    }

    public void InitUI()
    {
        var player = CMain.playerData;
        var equipped = player?.GetSkillEquipedList() ?? [];
        // Empty slots call for attention only when a tree is attached and not in edit mode, no
        // more than four skills are equipped, and the player has an unused skill that could be
        // equipped.
        var blink = skillTree is not null && !skillTree.IsEditMode() && equipped.Count <= 4 && (player?.IsExistSkillCanEquipExceptUsed() ?? false);
        for (var i = 0; i < skillListItems.Length; i++)
        {
            var item = skillListItems[i];
            item.skillNo = i + 2;
            // Stopping first clears blinks left by a drag or by a slot that has since been filled;
            // the empty ones are started again below if needed.
            item.StopBlink();
            if (equipped.TryGetValue(item.skillNo, out var data))
            {
                SetSkillListItemData(item, data);
            }
            else
            {
                // This draws whatever id the item still holds, so a slot that has just lost its
                // skill must be cleared first. That is why refreshes go through UpdateList and not
                // straight to this method.
                item.InitUI();
                AddSkillListItemClickHandler(item);
                if (blink)
                {
                    item.StartBlink(0f);
                }
            }
            item.unEquipCallback = SkillListItemUnEquipCallback;
        }
    }

    public void UpdateList()
    {
        foreach (var item in skillListItems)
        {
            item.ClearUI();
        }
        InitUI();
    }

    public void SetSkillListItemData(CSkillListItem2 item, CSkillData data)
    {
        item.skillDId = data.skillDId ?? string.Empty;
        item.skillLevel = data.skillLevel;
        item.InitUI();
        // UpdateList has just moved the old id into tmpSkillDId. A slot that goes from A to A
        // stays still, one that goes from A to B pops, and so does the first fill, where the old
        // id is empty.
        if (item.skillDId != item.tmpSkillDId)
        {
            DoChangeAni(item);
        }
        AddSkillListItemClickHandler(item);
    }

    public void SetCheckSkillListItem(CSkillListItem2? item)
    {
        if (checkSkillListItem is { } old && old)
        {
            old.SetCheck(false);
            old.ShowUnEquipButton(false);
        }
        checkSkillListItem = item;
        item?.SetCheck(true);
    }

    public void AddSkillListItemClickHandler(CSkillListItem2 item)
    {
        // Each refresh comes through here, so an existing handler is kept instead of adding a
        // second one. The callbacks capture the item and not its skill, and therefore stay right
        // when the content changes.
        if (item.SceneObject.GetComponent<CImageClickerDrager>() is not null)
        {
            return;
        }
        var clicker = item.SceneObject.AddComponent<CImageClickerDrager>();
        clicker.SetScale(0.95f);
        clicker.upCallback = _ => OnSlotTap(item);
        clicker.beginDragCallback = e => OnSlotBeginDrag(item, e);
        clicker.dragingCallback = e => OnSlotDrag(item, e);
        clicker.endDragCallback = _ => OnSlotDrop(item);
    }

    public void EquipSkill(int skillNo, string skillDId, int skillLevel)
    {
        if (CMain.playerData is { } player && player.CheckCanEquipSkill(skillNo, skillDId, skillLevel))
        {
            player.EquipSkill(skillNo, skillDId);
        }
        // Runs even when the equip check refuses, so that a slot emptied at the start of a drag
        // gets its skill back.
        UpdateList();
    }

    public void UnEquipSkill(int skillNo)
    {
        if (CMain.playerData?.UnEquipSkill(skillNo) ?? false)
        {
            UpdateList();
        }
    }

    public void SwapSkill(int skillNo, int targetSkillNo)
    {
        if (CMain.playerData?.SwapSkill(skillNo, targetSkillNo) ?? false)
        {
            UpdateList();
        }
    }

    /// <summary>The add hints breathe between alpha 0.2 and 0.4.</summary>
    public void DoAddAni()
    {
        if (seqMgr is null)
        {
            return;
        }
        foreach (var item in skillListItems)
        {
            // Filled slots are included although their hint is hidden, so one emptied later is
            // already breathing. A full cycle takes one second and repeats until KillAll, which is
            // why OnStart calls this just once.
            if (item.imgAddIcon?.SceneObject.GetComponent<CanvasGroup>() is { } group)
            {
                seqMgr.Auto()
                    .Append(CTweenSafe.SafeDOFade(group, 0.2f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR))
                    .Append(CTweenSafe.SafeDOFade(group, 0.4f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR))
                    .SetLoops(-1, 0);
            }
        }
    }

    public void DoChangeAni(CSkillListItem2 item)
    {
        // Grows the slot to 1.3 and back within 0.2 seconds. Nothing plays before OnCreate has
        // made the sequence manager.
        seqMgr?.Auto()
            .Append(CTweenSafe.SafeDOScale(item.Transform, 1.3f, 0.1f))
            .Append(CTweenSafe.SafeDOScale(item.Transform, 1f, 0.1f));
    }

    public void SkillListItemUnEquipCallback()
    {
        // The player data has already changed at this point, so what remains is to drop the
        // selection here and in the tree and to redraw.
        SetCheckSkillListItem(null);
        skillTree?.SkillCheckCallback(null);
        UpdateList();
    }

    public static bool IsInSkillListRect(RectTransform a, RectTransform b) => CUtil.IsOverlaps(a, b);

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
    }

    protected override void OnStart()
    {
        InitUI();
        DoAddAni();
    }

    protected override void OnDestroy()
    {
        // The looping hint animations would not end by themselves, so they are stopped before the
        // panel goes.
        seqMgr?.KillAll();
        // The floating copy lives on the cover layer and not under this panel, so closing the
        // panel in the middle of a drag would leave it behind.
        if (dragSkillListItem is { } drag && drag)
        {
            SceneObject.Destroy(drag.SceneObject);
        }
        base.OnDestroy();
    }

    private void OnSlotTap(CSkillListItem2 item)
    {
        if (item == checkSkillListItem)
        {
            SetCheckSkillListItem(null);
            skillTree?.SkillCheckCallback(null);
            UpdateList();
            return;
        }
        SetCheckSkillListItem(item);
        skillTree?.SkillCheckCallback(item);
        // Must come before the button is shown: the refresh clears each slot, which hides its
        // unequip button, and then restores the id that IsEmpty reads.
        UpdateList();
        if (!item.IsEmpty)
        {
            item.ShowUnEquipButton(true);
        }
    }

    private void OnSlotBeginDrag(CSkillListItem2 item, PointerEventData e)
    {
        SetCheckSkillListItem(null);
        skillTree?.SkillCheckCallback(null);
        // Redraws from the player data first, so the emptiness test and the copy below use the
        // current skill.
        UpdateList();
        if (item.IsEmpty)
        {
            return;
        }
        dragSkillListItem = CreateFloating(item.skillDId, item.skillLevel, item.skillNo);
        dragSkillListItem.UpdateDragPostion(e.Position);
        // Only the display is emptied, not the player data, so the skill appears to have been
        // lifted out. It has to follow CreateFloating, which still reads the id from the item.
        item.ClearUI();
    }

    private void OnSlotDrag(CSkillListItem2 item, PointerEventData e)
    {
        if (dragSkillListItem is not { } drag)
        {
            return;
        }
        drag.UpdateDragPostion(e.Position);
        foreach (var other in skillListItems)
        {
            // Blinks the slots under the copy that could take the skill, leaving out the slot it
            // came from and any slot with the same skill. The others are stopped, including empty
            // ones that InitUI had set blinking.
            if (other != item && other.skillDId != drag.skillDId && Overlaps(drag, other))
            {
                other.StartBlink(0f);
            }
            else
            {
                other.StopBlink();
            }
        }
    }

    private void OnSlotDrop(CSkillListItem2 item)
    {
        if (dragSkillListItem is not { } drag)
        {
            return;
        }
        var hit = false;
        foreach (var other in skillListItems)
        {
            if (!Overlaps(drag, other))
            {
                continue;
            }
            // Counts for the slot of origin too. Dropping slot 3 on itself finds it empty, since
            // the drag cleared it, and equips the same skill there again instead of unequipping
            // it.
            hit = true;
            if (other.IsEmpty)
            {
                EquipSkill(other.skillNo, drag.skillDId, drag.skillLevel);
            }
            else if (other.skillNo != drag.skillNo)
            {
                SwapSkill(other.skillNo, drag.skillNo);
            }
        }
        if (!hit)
        {
            UnEquipSkill(drag.skillNo);
            if (skillTree?.checkSkillTreeItem is { } node)
            {
                skillTree.UpdateDetailButtonStatus(node);
            }
        }
        // Needed for a refused swap or unequip, which does not redraw by itself; it also ends the
        // blinks started during the drag.
        UpdateList();
        SceneObject.Destroy(drag.SceneObject);
        dragSkillListItem = null;
    }

    /// <summary>A copy of a slot or node on layer 11 that follows the pointer.</summary>
    internal static CSkillListItem2 CreateFloating(string skillDId, int skillLevel, int skillNo)
    {
        var copy = CUI.Create<CSkillListItem2>("CSkillListItem2", CUI.LAYER_UI_COVER);
        copy.skillDId = skillDId;
        copy.skillLevel = skillLevel;
        copy.skillNo = skillNo;
        copy.InitUI();
        copy.HideNo();
        // The copy sits under the pointer, so its graphics must not catch the raycasts meant for
        // what lies below.
        foreach (var g in copy.SceneObject.GetComponentsInChildren<Graphic>())
        {
            g.RaycastTarget = false;
        }
        return copy;
    }

    internal static bool Overlaps(CSkillListItem2 drag, CSkillListItem2 slot) =>
        drag.tranBlink is RectTransform a && slot.tranRect is { } b && IsInSkillListRect(a, b);
}
