/*
 * Builds an attribute row, 540 by 50, with a name on the left and two alternative value panels
 * stacked on the same spot to its right. BuildTemplate creates the objects and wires the fields,
 * and OnCreate switches both panels off, so the row shows just its name until the host calls
 * ShowOldAttrPanel or ShowNewAttrPanel. The host also writes the texts, which start empty.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>An attribute row with an old and a new side; both sides start hidden and the host shows one.</summary>
public class CEquipExUpgradeAttrItem : Component
{
    public RectTransform? tranOldAttrPanel;
    public RectTransform? tranNewAttrPanel;
    public Text? txtName;
    public Text? txtOldAttr;
    public Text? txtNewAttr;
    public Text? txtUpAttr;

    /// <summary>
    /// Leaves the new side as it is. Both panels have the same position and size, so turning on
    /// both would draw their texts over each other.
    /// </summary>
    public void ShowOldAttrPanel() => tranOldAttrPanel?.SceneObject.SetActive(true);

    public void ShowNewAttrPanel() => tranNewAttrPanel?.SceneObject.SetActive(true);

    [CTemplate("CEquipExUpgradeAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExUpgradeAttrItem");
        root.SizeDelta = new Vector2(540f, 50f);
        root.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 50f;
        var item = root.SceneObject.AddComponent<CEquipExUpgradeAttrItem>();
        item.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(-185f, 0f), new Vector2(170f, 46f)), string.Empty, 26, CUIBuild.DialogTextColor, TextAnchor.MiddleLeft);
        item.tranOldAttrPanel = CUIBuild.Place("tranOldAttrPanel", root, new Vector2(70f, 0f), new Vector2(360f, 46f));
        item.txtOldAttr = CUIBuild.Text(CUIBuild.Stretch("txtOldAttr", item.tranOldAttrPanel), string.Empty, 26, CUIBuild.DialogTextColor, TextAnchor.MiddleLeft);
        item.tranNewAttrPanel = CUIBuild.Place("tranNewAttrPanel", root, new Vector2(70f, 0f), new Vector2(360f, 46f));
        item.txtNewAttr = CUIBuild.Text(CUIBuild.Place("txtNewAttr", item.tranNewAttrPanel, new Vector2(-80f, 0f), new Vector2(200f, 46f)), string.Empty, 26, Color.FromBytes(120, 230, 110), TextAnchor.MiddleLeft);
        // Value and gain split the 360 wide panel: the value covers -180 to 20 and the gain 20 to
        // 180.
        item.txtUpAttr = CUIBuild.Text(CUIBuild.Place("txtUpAttr", item.tranNewAttrPanel, new Vector2(100f, 0f), new Vector2(160f, 46f)), string.Empty, 24, CUIBuild.DialogTextColor, TextAnchor.MiddleLeft);
        item.txtUpAttr.RichText = true;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        tranOldAttrPanel?.SceneObject.SetActive(false);
        tranNewAttrPanel?.SceneObject.SetActive(false);
    }
}
