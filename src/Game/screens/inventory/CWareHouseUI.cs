using System.Numerics;
using Engine;

/// <summary>
/// The warehouse screen: the warehouse grid on the left, the bag grid on the right. The grids make the moves;
/// the screen keeps one selection across both and rebuilds the receiving grid after each move.
/// </summary>
public class CWareHouseUI : CPanel
{
    public CWareHouseListUI? wareHouseListUI;
    public CBagListUI? bagListUI;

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
        wareHouseListUI?.RecyleObjects();
        bagListUI?.RecyleObjects();
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
    }

    [CTemplate("CWareHouseUI")]
    private static SceneObject BuildTemplate()
    {
        var (ui, left, bag) = CInventoryScreen.BuildTemplate<CWareHouseUI, CWareHouseListUI>(
            "CWareHouseUI", new Vector2(1820f, 980f), "仓库", 440f, 820f, "CWareHouseListUI", -445f, 445f);
        ui.wareHouseListUI = left;
        ui.bagListUI = bag;
        return ui.SceneObject;
    }

    protected override void OnStart()
    {
        CInventoryScreen.ShowBackWays(this, Back);
        if (wareHouseListUI is not null)
        {
            wareHouseListUI.DoAniShow(CUIHelper.DirLeft, 0f, null, 200f);
            wareHouseListUI.itemCheckCallback = () => bagListUI?.SetCheckBagIconItem(null);
            wareHouseListUI.takeEquipToBagCallback = BagReceived;
            wareHouseListUI.takeItemToBagCallback = _ => BagReceived();
        }
        if (bagListUI is not null)
        {
            // Over the grid a popup took the second tap of a double tap on the cells it covered.
            bagListUI.PlaceDetailsLeftOfGrid(Transform.LossyScale.X);
            bagListUI.DoAniShow(CUIHelper.DirRight, 0f, null, 200f);
            bagListUI.itemCheckCallback = (_, _) => wareHouseListUI?.SetCheckWareHouseIconItem(null);
            bagListUI.putEquipToWareHouseCallback = WareHouseReceived;
            bagListUI.putItemToWareHouseCallback = _ => WareHouseReceived();
        }
        GetButtonClicker(0)?.clickerSound?.SetBackSoundType();
    }

    private void BagReceived()
    {
        bagListUI?.SetCheckBagIconItem(null);
        bagListUI?.UpdateList();
    }

    private void WareHouseReceived()
    {
        wareHouseListUI?.SetCheckWareHouseIconItem(null);
        wareHouseListUI?.UpdateList();
    }
}
