using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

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
        var root = CUIBuild.Root("CWareHouseUI");
        root.SizeDelta = new Vector2(1820f, 980f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg");
        var ui = root.SceneObject.AddComponent<CWareHouseUI>();
        var title = CUIBuild.Text(CUIBuild.Place("Title", root, new Vector2(0f, 440f), new Vector2(600f, 70f)), "仓库", 44, CUIBuild.DialogTitleColor);
        title.Bold = true;
        ui.buttons.Add(CUIBuild.PanelButton("Back", root, new Vector2(820f, 440f), new Vector2(150f, 70f), "返回").SceneObject);
        ui.wareHouseListUI = CUI.Create<CWareHouseListUI>("CWareHouseListUI", root);
        ((RectTransform)ui.wareHouseListUI.Transform).AnchoredPosition = new Vector2(-445f, -40f);
        ui.bagListUI = CUI.Create<CBagListUI>("CBagListUI", root);
        ((RectTransform)ui.bagListUI.Transform).AnchoredPosition = new Vector2(445f, -40f);
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        if (CMain.isPlatformPC)
        {
            ArpgMainScene.GetScene()?.ShowBottomBarUI(true);
        }
        else
        {
            SetBlackAs(Back);
        }
        if (wareHouseListUI is not null)
        {
            wareHouseListUI.DoAniShow(CUIHelper.DirLeft, 0f, null, 200f);
            wareHouseListUI.itemCheckCallback = () => bagListUI?.SetCheckBagIconItem(null);
            wareHouseListUI.takeEquipToBagCallback = BagReceived;
            wareHouseListUI.takeItemToBagCallback = _ => BagReceived();
        }
        if (bagListUI is not null)
        {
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
