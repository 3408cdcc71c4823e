using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A header line of the hero sheet (job, level, experience): label and value as given.</summary>
public class CHeroBaseAttrItem : Component
{
    public Image? imageBackground;
    public Image? imgIcon;
    public Text? txtName;
    public Text? txtValue;

    public void SetBackGround(bool flag) => CHeroBattleAttrItem.Shade(imageBackground, flag);

    [CTemplate("CHeroBaseAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CHeroBaseAttrItem");
        root.SizeDelta = new Vector2(CHeroAttrUI.LineWidth, CHeroAttrUI.LineHeight);
        var item = root.SceneObject.AddComponent<CHeroBaseAttrItem>();
        // The background is also the line's hit area when the GM mode makes it a button.
        item.imageBackground = CUIBuild.Image(CUIBuild.Stretch("imageBackground", root), Color.White.WithAlpha(0f));
        var icon = CUIBuild.Place("imgIcon", root, new Vector2((-CHeroAttrUI.LineWidth / 2f) + 24f, 0f), new Vector2(12f, 12f));
        item.imgIcon = CUIBuild.Image(icon, CUIBuild.DialogTitleColor);
        item.imgIcon.RaycastTarget = false;
        item.txtName = CHeroBattleAttrItem.LineText(root, "txtName", 44f, TextAnchor.MiddleLeft, CUIBuild.DialogTitleColor);
        item.txtValue = CHeroBattleAttrItem.LineText(root, "txtValue", 20f, TextAnchor.MiddleRight, CUIBuild.DialogTextColor);
        return root.SceneObject;
    }
}
