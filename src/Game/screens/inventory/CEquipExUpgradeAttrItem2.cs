/*
 * Builds one row of the upgrade preview, with name, present value, a fixed arrow, next value and
 * gain from left to right. It holds no logic of its own after that: CEquipExUpgradeDetail creates
 * the rows, writes the four texts and tints imageBg.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One base attribute of the upgrade preview: now, after the next level, and the gain.</summary>
public class CEquipExUpgradeAttrItem2 : Component
{
    public Image? imageBg;
    public Text? txtName;
    public Text? txtOldValue;
    public Text? txtNewValue;
    public Text? txtUpValue;

    [CTemplate("CEquipExUpgradeAttrItem2")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExUpgradeAttrItem2");
        root.SizeDelta = new Vector2(540f, 50f);
        root.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 50f;
        var item = root.SceneObject.AddComponent<CEquipExUpgradeAttrItem2>();
        item.imageBg = CUIBuild.Image(root, new Color(0f, 0f, 0f, 0.1f));
        // The background is only a stripe, so it must not catch pointer input meant for what lies
        // behind it.
        item.imageBg.RaycastTarget = false;
        item.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(-185f, 0f), new Vector2(170f, 46f)), string.Empty, 26, CUIBuild.DialogTextColor, TextAnchor.MiddleLeft);
        item.txtOldValue = CUIBuild.Text(CUIBuild.Place("txtOldValue", root, new Vector2(-30f, 0f), new Vector2(130f, 46f)), string.Empty, 26, CUIBuild.DialogTextColor);
        // The arrow's text is fixed here, so no field keeps it.
        CUIBuild.Text(CUIBuild.Place("txtArrow", root, new Vector2(50f, 0f), new Vector2(40f, 46f)), "→", 26, CUIBuild.DialogTextColor);
        item.txtNewValue = CUIBuild.Text(CUIBuild.Place("txtNewValue", root, new Vector2(125f, 0f), new Vector2(120f, 46f)), string.Empty, 26, Color.FromBytes(120, 230, 110));
        item.txtUpValue = CUIBuild.Text(CUIBuild.Place("txtUpValue", root, new Vector2(225f, 0f), new Vector2(100f, 46f)), string.Empty, 24, CUIBuild.DialogTextColor, TextAnchor.MiddleLeft);
        // The gain arrives from RowTexts wrapped in colour and sprite tags; without rich text the
        // tags would show as plain characters.
        item.txtUpValue.RichText = true;
        return root.SceneObject;
    }
}
