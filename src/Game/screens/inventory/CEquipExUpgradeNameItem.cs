/*
 * Builds a 540 by 50 row with an old name, an arrow and a new name. HideNewNamePanel reduces it to
 * the old name alone, and nothing here brings the arrow back, so a host that wants it again must
 * activate tranArrow itself.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A piece's name before and after, with an arrow between; the new side can be hidden.</summary>
public class CEquipExUpgradeNameItem : Component
{
    public Text? txtOldName;
    public Text? txtNewName;
    public RectTransform? tranArrow;

    public void HideNewNamePanel()
    {
        // The new name is only emptied and its object stays active, so text written later shows at
        // once, but without the arrow.
        if (txtNewName is not null)
        {
            txtNewName.Content = string.Empty;
        }
        tranArrow?.SceneObject.SetActive(false);
    }

    [CTemplate("CEquipExUpgradeNameItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExUpgradeNameItem");
        root.SizeDelta = new Vector2(540f, 50f);
        root.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 50f;
        var item = root.SceneObject.AddComponent<CEquipExUpgradeNameItem>();
        item.txtOldName = CUIBuild.Text(CUIBuild.Place("txtOldName", root, new Vector2(-150f, 0f), new Vector2(230f, 46f)), string.Empty, 28, CUIBuild.DialogTextColor);
        item.tranArrow = CUIBuild.Place("tranArrow", root, Vector2.Zero, new Vector2(40f, 46f));
        // The glyph is a child of tranArrow, so deactivating tranArrow hides it too.
        CUIBuild.Text(CUIBuild.Stretch("txtArrow", item.tranArrow), "→", 28, CUIBuild.DialogTextColor);
        item.txtNewName = CUIBuild.Text(CUIBuild.Place("txtNewName", root, new Vector2(150f, 0f), new Vector2(230f, 46f)), string.Empty, 28, CUIBuild.DialogTextColor);
        return root.SceneObject;
    }
}
