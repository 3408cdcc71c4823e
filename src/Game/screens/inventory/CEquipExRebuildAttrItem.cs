/*
 * Holds the two texts of a name and value row and builds its prefab. BuildRow makes the bare
 * layout without a row component, so that a caller such as BuildTemplate adds its own and stores
 * the returned texts in it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A name and a value, one row of the rebuild panels.</summary>
public class CEquipExRebuildAttrItem : Component
{
    public Text? txtName;
    public Text? txtValue;

    /// <summary>The two texts side by side; the word row shares this layout.</summary>
    public static (RectTransform Root, Text Name, Text Value) BuildRow(string name)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(540f, 46f);
        root.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 46f;
        // Around the row's centre the name covers -260 to 20 and the value 40 to 260. That leaves
        // a gap of 20 between them inside the width of 540, so widening one means moving the
        // other.
        var txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(-120f, 0f), new Vector2(280f, 44f)), string.Empty, 26, CUIBuild.DialogTextColor, TextAnchor.MiddleLeft);
        var txtValue = CUIBuild.Text(CUIBuild.Place("txtValue", root, new Vector2(150f, 0f), new Vector2(220f, 44f)), string.Empty, 26, Engine.Rendering.Color.FromBytes(120, 230, 110), TextAnchor.MiddleRight);
        return (root, txtName, txtValue);
    }

    [CTemplate("CEquipExRebuildAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var (root, name, value) = BuildRow("CEquipExRebuildAttrItem");
        var item = root.SceneObject.AddComponent<CEquipExRebuildAttrItem>();
        item.txtName = name;
        item.txtValue = value;
        return root.SceneObject;
    }
}
