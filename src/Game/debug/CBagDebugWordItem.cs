using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One word chosen in the equipment maker: its attribute and value, as "·name+value".</summary>
public class CBagDebugWordItem : Component
{
    public CEquipWord? equipWord;

    public Text? txtName;

    [CTemplate("CBagDebugWordItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CBagDebugWordItem");
        root.SizeDelta = new Vector2(420f, 44f);
        CUIBuild.Image(root, CDebugBuild.AreaColor);
        var item = root.SceneObject.AddComponent<CBagDebugWordItem>();
        item.txtName = CUIBuild.Text(CUIBuild.Stretch("txtName", root), string.Empty, 24, CDebugBuild.LabelColor);
        return root.SceneObject;
    }

    protected override void OnStart() => txtName?.Content = ShownText(equipWord);

    /// <summary>"·{name}+{value}" for a word whose format begins with "+", else "·{name}{value}"; empty when the word has no attribute.</summary>
    public static string ShownText(CEquipWord? word)
    {
        if (word?.GetEquipWordAttrData() is not { Length: >= 2 } data
            || !float.TryParse(data[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)
            || !CPlayerDefine.FormatAttrNameAndValue2(data[0], value, out var name, out var shown))
        {
            return string.Empty;
        }
        return word.ValueFormat.StartsWith('+') ? "·" + name + "+" + shown : "·" + name + shown;
    }
}
