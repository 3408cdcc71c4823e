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
        var dash = data[1].IndexOf('-', 1);
        if (dash > 0)
        {
            CPlayerDefine.FormatAttrNameAndValue2(data[0], data[1][..dash], out name, out var low);
            CPlayerDefine.FormatAttrNameAndValue2(data[0], data[1][(dash + 1)..], out _, out var high);
            value = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", low, high);
        }
        else
        {
            CPlayerDefine.FormatAttrNameAndValue2(data[0], data[1], out name, out value);
        }
        if (!string.IsNullOrEmpty(word.equipDId) && word.quality > 0)
        {
            value = string.Format(CultureInfo.InvariantCulture, "<color=#0081FF>{0}</color>", value);
        }
        return string.Format(CultureInfo.InvariantCulture, word.ValueFormat.StartsWith('+') ? "{0}+{1}" : "{0}{1}", name, value);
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
