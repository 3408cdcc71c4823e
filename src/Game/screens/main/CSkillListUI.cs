/*
 * Shows the equipped skills as a fixed, non-scrolling column and manages the detail card that
 * belongs to the selected entry. OnStart sets up the grid and shows the scroll view, whose hooks
 * supply one value per slot and turn each into an entry through SetSkillListItemData. A tap goes
 * through OnTap, which keeps the open card and checkSkillListItem in step. Unequipping starts from
 * the card's button, changes the player data and then hands over to unEquipSkillCallback.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The hero screen's column of equipped skills, slots 2 to 5. A tap on an entry opens its card left of the list
/// (a second tap on the same entry closes it); <see cref="skillCheckCallback"/> runs after every tap.
/// </summary>
public class CSkillListUI : CPanel
{
    /// <summary>
    /// Also decides whether a card offers unequipping at all. It is read when the card is created,
    /// so setting it later does not affect a card already open.
    /// </summary>
    public CUtil.NormalCallbackFunc? unEquipSkillCallback;

    /// <summary>Set by the hero screen to open the skill screen; the list itself does not call it.</summary>
    public CUtil.NormalCallbackFunc? jumpCallback;

    public CUtil.NormalCallbackFunc? skillCheckCallback;

    public CSkillListItem? checkSkillListItem;

    [CTemplate("CSkillListUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSkillListUI");
        root.SizeDelta = new Vector2(620f, 820f);
        var list = root.SceneObject.AddComponent<CSkillListUI>();
        var holder = CUIBuild.Stretch("scrollViewContainer", root);
        var container = holder.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        list.scrollViewContainers.Add(container);
        return root.SceneObject;
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        var equipped = CMain.playerData?.GetSkillEquipedList() ?? [];
        // Empty slots stay in the list as null so that position and slot keep matching: with only
        // slot 3 filled the result is null, skill, null, null. Without player data all four are
        // null.
        return [.. Enumerable.Range(2, 4).Select(no => (object?)(equipped.TryGetValue(no, out var s) ? s : null))];
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p) =>
        CreateSkillListItem(p as CSkillData, tranParent, iItem + 1).Transform;

    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (go.GetComponent<CSkillListItem>() is { } item)
        {
            SetSkillListItemData(item, p as CSkillData, iItem + 1);
        }
    }

    public CSkillListItem CreateSkillListItem(CSkillData? skillData, Transform parent, int skillNo)
    {
        var item = CUI.Create<CSkillListItem>("CSkillListItem", parent);
        SetSkillListItemData(item, skillData, skillNo);
        return item;
    }

    public void SetSkillListItemData(CSkillListItem item, CSkillData? skillData, int skillNo)
    {
        item.skillNo = skillNo;
        item.ShowNo();
        // With no skill only the number is written, and the return comes before a click handler is
        // added, so a new empty entry does not react to taps.
        if (skillData is null)
        {
            return;
        }
        item.skillDId = skillData.skillDId ?? string.Empty;
        item.skillLevel = skillData.skillLevel;
        item.InitUI();
        AddSkillListItemClickHandler(item);
    }

    public void AddSkillListItemClickHandler(CSkillListItem item) =>
        CUI.AddScrollViewClicker(item.SceneObject, 0.95f, (_, _) => OnTap(item));

    public CSkillDetailUI CreateSkillDetailUI(CSkillListItem item)
    {
        var card = CUI.Create<CSkillDetailUI>("CSkillDetailUI", CUI.LAYER_UI_COVER);
        card.skillDId = item.skillDId;
        card.skillLevel = item.skillLevel;
        card.SetLeftPosition(Transform, -20f, 0f);
        card.AsPopUp();
        if (unEquipSkillCallback is not null)
        {
            card.ShowUnEquipButton();
            // The entry itself travels in the type argument, which is where UnEquipCallBack looks
            // for it; anything else passed there is ignored.
            card.SetButtonCallback(CSkillDetailUI.ButtonUnEquip, (_, _) => UnEquipCallBack(item, null), null);
        }
        return card;
    }

    public static void DestroySkillDetailUI()
    {
        // Finds the cards by type on the cover layer instead of remembering the one this list
        // opened, so it needs no instance and does nothing when no card is open.
        foreach (var card in CUI.GetUIs<CSkillDetailUI>(CUI.LAYER_UI_COVER))
        {
            card.DestroySelf();
        }
    }

    public void SetCheckSkillListItem(CSkillListItem? item)
    {
        // The old entry is tested for null and then for its own truth value before it is touched,
        // as the field can outlast the entry it points to.
        if (checkSkillListItem is { } old && old)
        {
            old.SetCheck(false);
        }
        checkSkillListItem = item;
        item?.SetCheck(true);
    }

    public void UnEquipCallBack(object? type, List<object?>? parameters)
    {
        if (type is CSkillListItem item && CMain.playerData is { } player && player.UnEquipSkill(item.skillNo))
        {
            // Reached only if the player accepted. The card and the column are left as they are
            // here; closing and redrawing are up to the callback.
            unEquipSkillCallback?.Invoke();
        }
    }

    public void UpdateList() => UpdateScrollView(0, 0, false);

    protected override void OnStart()
    {
        if (GetScrollViewContainer(0) is { } container)
        {
            // The cell size equals the root size in the CSkillListItem template, so change both
            // together. Four rows take 708 of the panel's 820 units before spacing.
            container.SetGridLayout(590f, 177f, 0f, 18f, 10f, 10f);
            if (container.GetScrollView(0) is { } view)
            {
                // Both limits lie far above the four entries, so they do not hold any of them
                // back. They are set before ShowScrollView starts filling the view.
                view.SetAsyncOptOnceLimit(999);
                view.SetAddOptOnceLimitFirstTime(999);
                view.DisableScroll();
            }
        }
        ShowScrollView(0, 0);
    }

    private void OnTap(CSkillListItem item)
    {
        // The old card goes first in both cases, so at most the newly tapped entry's card is open.
        // Tapping A, B, B opens A's card, replaces it with B's, then closes that and clears the
        // selection.
        DestroySkillDetailUI();
        if (item != checkSkillListItem)
        {
            CreateSkillDetailUI(item);
            SetCheckSkillListItem(item);
        }
        else
        {
            SetCheckSkillListItem(null);
        }
        skillCheckCallback?.Invoke();
    }
}
