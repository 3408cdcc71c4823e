/*
 * Builds a line with the name on the left and a right-aligned value beside it, and exposes both
 * texts for the code that creates the line to fill.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One base attribute line of the equipment popup; the value text carries the comparison mark.</summary>
public class CEquipAttrItem : Component
{
    public Text? txtName;

    public Text? txtValue;

    [CTemplate("CEquipAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipAttrItem");
        root.SizeDelta = new Vector2(CEquipDetailUI.LineWidth, CEquipDetailUI.LineHeight);
        var item = root.SceneObject.AddComponent<CEquipAttrItem>();
        // The value column is 60 wide and the name takes the rest, so both offsets must change
        // together.
        item.txtName = CEquipDetailUI.LineText(root, "txtName", 0f, CEquipDetailUI.LineWidth - 60f, TextAnchor.MiddleLeft);
        item.txtValue = CEquipDetailUI.LineText(root, "txtValue", CEquipDetailUI.LineWidth - 60f, 60f, TextAnchor.MiddleRight);
        return root.SceneObject;
    }
}
