using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>One word of a piece in the rebuild panels: its attribute's shown name and value.</summary>
public class CEquipExRebuildWordAttrItem : Component
{
    public string equipId = string.Empty;
    public CEquipWord? equipWord;
    public Text? txtName;
    public Text? txtValue;

    /// <summary>(name, value) of the word; value "+{0}" when the word's format begins with "+". Null when the word gives nothing.</summary>
    public static (string Name, string Value)? Texts(CEquipWord? word)
    {
        if (word?.GetEquipWordAttrData() is not { Length: >= 2 } data
            || !float.TryParse(data[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || !CPlayerDefine.FormatAttrNameAndValue2(data[0], value, out var name, out var shown))
        {
            return null;
        }
        return (name, word.ValueFormat.StartsWith('+') ? "+" + shown : shown);
    }

    [CTemplate("CEquipExRebuildWordAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var (root, name, value) = CEquipExRebuildAttrItem.BuildRow("CEquipExRebuildWordAttrItem");
        var item = root.SceneObject.AddComponent<CEquipExRebuildWordAttrItem>();
        item.txtName = name;
        item.txtValue = value;
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        if (Texts(equipWord) is not { } texts)
        {
            return;
        }
        txtName?.Content = texts.Name;
        txtValue?.Content = texts.Value;
    }
}
