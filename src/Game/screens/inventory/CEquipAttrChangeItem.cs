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
        item.txtName = CEquipDetailUI.LineText(root, "txtName", 0f, 200f, TextAnchor.MiddleLeft);
        item.txtUpValue = CEquipDetailUI.LineText(root, "txtUpValue", 200f, 200f, TextAnchor.MiddleRight);
        return root.SceneObject;
    }
}
