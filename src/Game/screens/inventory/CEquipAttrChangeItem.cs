using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One line of the attribute-change popup: the attribute and its signed change.</summary>
public class CEquipAttrChangeItem : Component
{
    public Text? txtName;

    public Text? txtUpValue;

    [CTemplate("CEquipAttrChangeItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipAttrChangeItem");
        root.SizeDelta = new Vector2(CEquipDetailUI.LineWidth - 80f, CEquipDetailUI.LineHeight);
        var item = root.SceneObject.AddComponent<CEquipAttrChangeItem>();
        // The longest names ("普通攻击伤害系数") take most of the line; a change is a few digits.
        item.txtName = CEquipDetailUI.LineText(root, "txtName", 0f, 270f, TextAnchor.MiddleLeft);
        item.txtUpValue = CEquipDetailUI.LineText(root, "txtUpValue", 270f, 130f, TextAnchor.MiddleRight);
        return root.SceneObject;
    }
}
