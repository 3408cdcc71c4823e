using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// What the equipment and warehouse screens share: a framed window with a title and a back button, a pane on
/// the left and the bag grid on the right, and the same way of showing up on PC and on touch screens.
/// </summary>
public static class CInventoryScreen
{
    public static (T Ui, TLeft Left, CBagListUI Bag) BuildTemplate<T, TLeft>(
        string name, Vector2 size, string title, float top, float backX, string leftName, float leftX, float bagX)
        where T : CPanel, new()
        where TLeft : CPanel, new()
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = size;
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg");
        var ui = root.SceneObject.AddComponent<T>();
        var text = CUIBuild.Text(CUIBuild.Place("Title", root, new Vector2(0f, top), new Vector2(600f, 70f)), title, 44, CUIBuild.DialogTitleColor);
        text.Bold = true;
        ui.buttons.Add(CUIBuild.PanelButton("Back", root, new Vector2(backX, top), new Vector2(150f, 70f), "返回").SceneObject);
        var left = CUI.Create<TLeft>(leftName, root);
        ((RectTransform)left.Transform).AnchoredPosition = new Vector2(leftX, -40f);
        var bag = CUI.Create<CBagListUI>("CBagListUI", root);
        ((RectTransform)bag.Transform).AnchoredPosition = new Vector2(bagX, -40f);
        return (ui, left, bag);
    }

    /// <summary>On PC the bottom bar stays in reach; on touch screens a tap beside the window goes back.</summary>
    public static void ShowBackWays(CPanel ui, CPanel.OnClickBlackDelegate back)
    {
        if (CMain.isPlatformPC)
        {
            // One built unseen leaves the bar alone: a screen the player has just opened may have hidden it.
            if (!CInventoryWarmUp.IsUnseen(ui))
            {
                ArpgMainScene.GetScene()?.ShowBottomBarUI(true);
            }
        }
        else
        {
            ui.SetBlackAs(back);
        }
    }

}
