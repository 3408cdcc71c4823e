using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One word (affix) line of the equipment popup, filled when it starts; artifact words take the artifact colour.</summary>
public class CEquipWordAttrItem : Component
{
    public string equipId = string.Empty;

    public CEquipWord? equipWord;

    public Text? txtName;

    public Text? txtValue;

    public bool bIsBlinking;

    [CTemplate("CEquipWordAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipWordAttrItem");
        root.SizeDelta = new Vector2(CEquipDetailUI.LineWidth, CEquipDetailUI.LineHeight);
        var item = root.SceneObject.AddComponent<CEquipWordAttrItem>();
        item.txtName = CEquipDetailUI.LineText(root, "txtName", 0f, CEquipDetailUI.LineWidth, TextAnchor.MiddleLeft);
        item.txtValue = CEquipDetailUI.LineText(root, "txtValue", CEquipDetailUI.LineWidth, 0f, TextAnchor.MiddleRight);
        return root.SceneObject;
    }

    /// <summary>The text the line shows: name and value, "+" between them when the word's format starts with one.</summary>
    public static string LineOf(CEquipWord word)
    {
        var data = word.GetEquipWordShowAttrData();
        if (data.Length < 2)
        {
            return string.Empty;
        }
        string name;
        string value;
        if (SplitRange(data[1]) is var (lowText, highText))
        {
            name = FormatValue(data[0], lowText, out var low);
            FormatValue(data[0], highText, out var high);
            value = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", low, high);
        }
        else
        {
            name = FormatValue(data[0], data[1], out value);
        }
        if (!string.IsNullOrEmpty(word.equipDId) && word.quality > 0)
        {
            value = string.Format(CultureInfo.InvariantCulture, "<color=#0081FF>{0}</color>", value);
        }
        return string.Format(CultureInfo.InvariantCulture, word.ValueFormat.StartsWith('+') ? "{0}+{1}" : "{0}{1}", name, value);
    }

    /// <summary>The two ends of a range "a-b"; null for a single value (a leading minus is a sign, not a range).</summary>
    public static (string Low, string High)? SplitRange(string valueText)
    {
        var dash = valueText.Length > 1 ? valueText.IndexOf('-', 1) : -1;
        return dash > 0 ? (valueText[..dash], valueText[(dash + 1)..]) : null;
    }

    /// <summary>
    /// The display name, and the value formatted by the attribute's format (a percent attribute gets its "%"); a
    /// value that is no number passes through as it is.
    /// </summary>
    public static string FormatValue(string attr, string valueText, out string value)
    {
        string name;
        if (float.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            CPlayerDefine.FormatAttrNameAndValue2(attr, number, out name, out value);
        }
        else
        {
            CPlayerDefine.FormatAttrNameAndValue2(attr, valueText, out name, out value);
        }
        return name;
    }

    protected override void OnStart()
    {
        if (equipWord is null || txtName is null)
        {
            return;
        }
        txtName.Content = LineOf(equipWord);
        if (!string.IsNullOrEmpty(equipWord.equipDId))
        {
            txtName.Color = CColorConf.itemNameColor8;
        }
    }
}
