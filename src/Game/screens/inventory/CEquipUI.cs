using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The equipment screen: the worn slots on the left, the bag grid on its equipment tab on the right. Wearing,
/// swapping and taking off go through the player facade; after each the attribute change is popped.
/// </summary>
public class CEquipUI : CPanel
{
    public CEquipListUI? equipListUI;
    public CBagListUI? bagListUI;
    public int initCheckEquipPartId = -1;

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            Back();
        }
    }

    public void Back()
    {
        ArpgMainScene.GetScene()?.SetBottomBarButtonStatus(-1);
        Exit();
    }

    public void Exit()
    {
        bagListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
    }

    /// <summary>
    /// Shows what the change did. A popup already closing this frame (the tap's own release closes it) is not
    /// refilled, or the change would vanish with it: a new one is made instead.
    /// </summary>
    public void PopAttrChangeTips(string changeEquipId, List<string> oldEquipIds) =>
        PopAttrChangeTips(changeEquipId, oldEquipIds, equipListUI?.Transform, bagListUI?.Transform);

    /// <summary>
    /// The change of wearing <paramref name="changeEquipId"/> instead of <paramref name="oldEquipIds"/>: left of
    /// <paramref name="worn"/> after a wear, right of <paramref name="bag"/> after a take-off.
    /// </summary>
    public static void PopAttrChangeTips(string changeEquipId, List<string> oldEquipIds, Transform? worn, Transform? bag)
    {
        var player = CMain.playerData;
        var gained = CUtil.ValidString(changeEquipId) ? player?.GetEquip(changeEquipId) : null;
        var lost = oldEquipIds.Select(id => player?.GetEquip(id)).OfType<CEquipData>();
        var popup = OpenAttrChangeTips(CEquipAttrChangeDetail.Difference(gained, lost));
        var rt = (RectTransform)popup.Transform;
        var half = rt.SizeDelta.X / 2f;
        if (gained is not null && worn is not null)
        {
            popup.Transform.Position = worn.Position - new Vector3(half, 0f, 0f);
        }
        else if (bag is not null)
        {
            popup.Transform.Position = bag.Position + new Vector3(half, 0f, 0f);
        }
        // Beside a list near the screen's edge (the phone's worn list), it would stand partly off the screen.
        popup.FixPosX();
    }

    /// <summary>The one attribute popup of layer 11, refilled; a new one when none is open or the open one is closing.</summary>
    public static CEquipAttrChangeDetail OpenAttrChangeTips(OrderedDictionary<string, float> upAttrList)
    {
        var popup = CUI.GetUIs<CEquipAttrChangeDetail>(CUI.LAYER_UI_COVER).FirstOrDefault(p => !p.SceneObject.IsDestroyPending)
            ?? CUI.Create<CEquipAttrChangeDetail>("CEquipAttrChangeDetail", CUI.LAYER_UI_COVER);
        popup.upAttrList = upAttrList;
        popup.InitUI();
        return popup;
    }

    [CTemplate("CEquipUI")]
    private static SceneObject BuildTemplate()
    {
        var (ui, left, bag) = CInventoryScreen.BuildTemplate<CEquipUI, CEquipListUI>(
            "CEquipUI", new Vector2(1640f, 960f), "装备", 430f, 730f, "CEquipListUI", -420f, 350f);
        ui.equipListUI = left;
        ui.bagListUI = bag;
        return ui.SceneObject;
    }

    protected override void OnStart()
    {
        CInventoryScreen.ShowBackWays(this, Back);
        if (equipListUI is not null)
        {
            equipListUI.DoAniShow(CUIHelper.DirLeft, 0f, null, 200f);
            equipListUI.equipCheckCallback = OnEquipCheck;
            equipListUI.unEquipCallback = OnUnEquip;
        }
        if (bagListUI is not null)
        {
            // Popups open left of the grid's left edge: over the grid, a tall one took the second tap of a double tap.
            bagListUI.PlaceDetailsLeftOfGrid(Transform.LossyScale.X);
            bagListUI.DoAniShow(CUIHelper.DirRight, 0f, null, 200f);
            bagListUI.bagMenuType = CBagTabCtrl.MenuType.EQUIP;
            bagListUI.itemCheckCallback = (_, _) => { };
            bagListUI.equipCallback = OnWear;
            bagListUI.swapEquipCallback = OnWear;
        }
        GetButtonClicker(0)?.clickerSound?.SetBackSoundType();
    }

    private void OnEquipCheck(object? part, object? subPart) => SlotPicked(bagListUI, subPart);

    /// <summary>A worn slot was picked: the bag deselects and a swap goes to that slot's sub-part.</summary>
    public static void SlotPicked(CBagListUI? bag, object? subPart)
    {
        if (bag is null)
        {
            return;
        }
        bag.SetCheckBagIconItem(null);
        bag.equipSubPartId = subPart is int s ? s : 0;
    }

    private void OnUnEquip(object? equipId)
    {
        if (bagListUI is not null)
        {
            bagListUI.SetCheckBagIconItem(null);
            bagListUI.itemEnableCallback = null;
            bagListUI.UpdateList();
        }
        PopAttrChangeTips(string.Empty, [equipId as string ?? string.Empty]);
    }

    private void OnWear(object? equipId, object? oldIds)
    {
        var id = equipId as string ?? string.Empty;
        if (equipListUI is not null)
        {
            equipListUI.changeEquipId = id;
            equipListUI.SetCheckEquipListItem(null);
            equipListUI.UpdateList();
        }
        PopAttrChangeTips(id, oldIds as List<string> ?? []);
    }
}
