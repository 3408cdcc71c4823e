/*
 * Builds a tab with a label and a hidden underline. CTabBarUI creates it, fills in its type and
 * text, and calls SetCheck to move the underline from the old choice to the new one.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One tab of a tab bar: its menu type and label.</summary>
public class CTabBarItem : Component
{
    /// <summary>
    /// CTabBarUI finds tabs by this value and ignores a pick whose value equals the current one.
    /// </summary>
    public int menuType;

    public Text? textMenu;

    /// <summary>The bar under the label of the chosen tab.</summary>
    public Image? imgChecked;

    /// <summary>Marks the tab as the chosen one.</summary>
    public void SetCheck(bool flag) => imgChecked?.SceneObject.SetActive(flag);

    [CTemplate("CTabBarItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CTabBarItem");
        // Equals the cell size CTabBarUI passes to its grid layout; change both together.
        root.SizeDelta = new Vector2(80f, 120f);
        CUIBuild.Image(root, Color.White, "ui3_tab_button");
        var item = root.SceneObject.AddComponent<CTabBarItem>();
        var label = CUIBuild.Stretch("textMenu", root);
        // The label starts 12 units up, just where the underline ends: 6 offset plus 6 height.
        label.OffsetMin = new Vector2(4f, 12f);
        label.OffsetMax = new Vector2(-4f, -4f);
        item.textMenu = CUIBuild.Text(label, string.Empty, 28, Color.White);
        item.textMenu.RichText = true;
        var bar = RectTransform.Create("imgChecked", root);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.AnchoredPosition = new Vector2(0f, 6f);
        bar.SizeDelta = new Vector2(-16f, 6f);
        item.imgChecked = CUIBuild.Image(bar, Color.FromBytes(255, 214, 64));
        item.imgChecked.RaycastTarget = false;
        bar.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
