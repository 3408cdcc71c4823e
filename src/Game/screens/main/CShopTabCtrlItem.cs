/*
 * Draws one tab whose background sprite is also its only record of being open: SetCheck swaps the
 * sprite and IsChecked reads its name back.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A tab button of the shop, bag, gem and decompose screens: its picture tells whether it is the open one.</summary>
public class CShopTabCtrlItem : Component
{
    public const string CheckedSprite = "ui3_win_frame_tab1";

    public const string UncheckedSprite = "ui3_win_frame_tab2";

    public Image? imageBg;

    [CTemplate("CShopTabCtrlItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CShopTabCtrlItem");
        root.SizeDelta = new Vector2(200f, 80f);
        var item = root.SceneObject.AddComponent<CShopTabCtrlItem>();
        item.imageBg = CUIBuild.Image(root, Engine.Rendering.Color.White, UncheckedSprite);
        CSettingBuild.Label(root, "txtName", Vector2.Zero, new Vector2(190f, 70f), 30, Engine.Rendering.Color.White, TextAnchor.MiddleCenter);
        return root.SceneObject;
    }

    public void SetName(string name)
    {
        // Finds the label by the name the template gave it; without such a child the call does
        // nothing.
        if (Transform.Find("txtName")?.SceneObject.GetComponent<Text>() is { } text)
        {
            text.Content = name;
        }
    }

    public void SetCheck(bool flag)
    {
        if (imageBg is not null)
        {
            imageBg.Sprite = CUI.GetSprite(flag ? CheckedSprite : UncheckedSprite);
        }
    }

    /// <summary>
    /// Changing the sprite by another route than SetCheck changes this answer too. Without an image
    /// or a sprite the tab counts as not checked.
    /// </summary>
    public bool IsChecked() => imageBg?.Sprite?.Name == CheckedSprite;
}
