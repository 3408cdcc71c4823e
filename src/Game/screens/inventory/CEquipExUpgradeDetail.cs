/*
 * Shows what one more upgrade level does to a piece's base attributes. The host creates the panel
 * and sets equipData before OnStart, which runs InitUI to fill the title and build the rows.
 * InitAttrs walks the base attributes, lets RowTexts turn each into four strings and puts them
 * into a new CEquipExUpgradeAttrItem2. OnCreate hides the sections beforehand, and the attribute
 * sections come back only if a row was made. RebuildLayout is handed to CPlatformFixSize as its
 * finish callback.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The upgrade preview of a piece: its title, then each base attribute now and after the next level.</summary>
public class CEquipExUpgradeDetail : CPanel
{
    private static readonly Color OddRow = new(0f, 0f, 0f, 0.1f);
    private static readonly Color EvenRow = new(0.5f, 0.5f, 0.5f, 0.1f);

    /// <summary>
    /// Must be set before OnStart: InitUI reads it once and does nothing while it is null. A later
    /// change needs another InitUI call.
    /// </summary>
    public CEquipData? equipData;
    public CEquipExTitleName? equipExTitleName;
    public RectTransform? tranContentPanel;
    public Text? txtBaseAttrTitle;
    public RectTransform? tranBaseAttrTitlePanel;
    public RectTransform? tranBaseAttrPanel;

    public override void OnClickButton(int index)
    {
    }

    public void InitUI()
    {
        if (equipData is null)
        {
            return;
        }
        equipExTitleName?.Show(equipData);
        InitAttrs(equipData);
    }

    /// <summary>The piece's upgrade attributes with sums.</summary>
    public OrderedDictionary<string, float> GetUpDataList() => equipData?.GetEquipUpgradeAttrList(true) ?? [];

    /// <summary>Lays out the rows, then the content, then the widget; the platform fixer runs it after fitting the fonts.</summary>
    public void RebuildLayout()
    {
        // Going from the inner panel outwards lets each parent measure children that are already
        // laid out.
        foreach (var rt in new[] { tranBaseAttrPanel, tranContentPanel, Transform as RectTransform })
        {
            if (rt is not null)
            {
                CUtil.ForceRefreshLayout(rt);
            }
        }
    }

    /// <summary>The rows of a piece, in the display order of its base attributes with sums.</summary>
    public List<CEquipExUpgradeAttrItem2> Rows() => tranBaseAttrPanel?.SceneObject.GetComponentsInChildren<CEquipExUpgradeAttrItem2>() ?? [];

    /// <summary>The texts of one row: (shown name, now, after, gain).</summary>
    public static (string Name, string Old, string New, string Up)? RowTexts(string name, float baseValue, float cur, float next)
    {
        // The formatter decides whether the attribute can be shown at all; a null result makes
        // InitAttrs skip the row.
        if (!CPlayerDefine.FormatAttrNameAndValue2(name, baseValue, out var shownName, out var baseText))
        {
            return null;
        }
        // With no bonus at the next level, both sides show the bare base value and the gain stays
        // empty.
        if (next <= 0f)
        {
            return (shownName, baseText, baseText, string.Empty);
        }
        CPlayerDefine.FormatAttrNameAndValue2(name, cur, out _, out var curText);
        CPlayerDefine.FormatAttrNameAndValue2(name, next, out _, out var nextText);
        // The sums start from the numbers as displayed, not from the raw floats, so the figures
        // agree with each other. If base, present bonus and next bonus show as 100, 10 and 12, the
        // row gets 110, 112 and a gain of 2.
        var a = Number(baseText);
        var b = Number(curText);
        var c = Number(nextText);
        CPlayerDefine.FormatAttrNameAndValue2(name, a + b, out _, out var oldText);
        CPlayerDefine.FormatAttrNameAndValue2(name, a + c, out _, out var newText);
        CPlayerDefine.FormatAttrNameAndValue2(name, c - b, out _, out var gain);
        // Formatting can hide a small growth. If bonuses of 1.2 and 1.4 both show as 1, c - b is
        // 0, and the raw difference is used instead, giving "0.2".
        if (c - b == 0f && next - cur > 0f)
        {
            gain = (next - cur).ToString("0.##", CultureInfo.InvariantCulture).Replace(",", string.Empty, StringComparison.Ordinal).Replace(" ", string.Empty, StringComparison.Ordinal);
        }
        // A gain of exactly "0" leaves the column empty; a raw growth of 0.004 ends here too,
        // since "0.##" rounds it to "0".
        var up = gain == "0" ? string.Empty : string.Format(CultureInfo.InvariantCulture, "<color=#006704><sprite=10> {0}</color>", gain);
        return (shownName, oldText, newText, up);
    }

    [CTemplate("CEquipExUpgradeDetail")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExUpgradeDetail");
        root.SizeDelta = new Vector2(560f, 600f);
        var ui = root.SceneObject.AddComponent<CEquipExUpgradeDetail>();
        var content = CUIBuild.Stretch("tranContentPanel", root);
        ui.tranContentPanel = content;
        var title = CUI.Create<CEquipExTitleName>("CEquipExTitleName", content);
        var titleRt = (RectTransform)title.Transform;
        titleRt.AnchorMin = titleRt.AnchorMax = new Vector2(0.5f, 1f);
        titleRt.AnchoredPosition = new Vector2(0f, -35f);
        titleRt.SizeDelta = new Vector2(540f, 60f);
        ui.equipExTitleName = title;
        var attrTitle = CUIBuild.Place("tranBaseAttrTitlePanel", content, new Vector2(0f, 200f), new Vector2(540f, 50f));
        ui.tranBaseAttrTitlePanel = attrTitle;
        ui.txtBaseAttrTitle = CUIBuild.Text(CUIBuild.Stretch("txtBaseAttrTitle", attrTitle), string.Empty, 28, CUIBuild.DialogTitleColor);
        var attrs = CUIBuild.Place("tranBaseAttrPanel", content, new Vector2(0f, -60f), new Vector2(540f, 460f));
        var column = attrs.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Rows keep their own height of 50 instead of being stretched to fill the panel. Eight
        // rows need 8 * 50 + 7 * 4 = 428 of its 460 units.
        column.ChildForceExpandHeight = false;
        column.ChildControlHeight = false;
        column.Spacing = 4f;
        ui.tranBaseAttrPanel = attrs;
        root.SceneObject.AddComponent<CPlatformFixSize>();
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Hidden until there is content, so a piece without showable attributes leaves no empty
        // section behind.
        equipExTitleName?.SceneObject.SetActive(false);
        tranBaseAttrTitlePanel?.SceneObject.SetActive(false);
        tranBaseAttrPanel?.SceneObject.SetActive(false);
        if (GetComponent<CPlatformFixSize>() is { } fix)
        {
            // Set in OnCreate so that the callback is in place before the fixer finishes; font
            // changes can alter sizes, which calls for a new layout.
            fix.cbFinish = RebuildLayout;
        }
    }

    /// <summary>The rows are made before the platform fixer starts, so it fits their fonts too.</summary>
    protected override void OnStart() => InitUI();

    /// <summary>
    /// Strips the percent sign so that "12%" reads as 12. The unit is not kept, because RowTexts
    /// formats the sums again under the attribute's name.
    /// </summary>
    private static float Number(string text) => CUtil.FloatParse(text.Replace("%", string.Empty, StringComparison.Ordinal), 0f);

    private void InitAttrs(CEquipData equip)
    {
        // Clearing first makes a repeated InitUI replace the rows instead of adding a second set.
        CEquipExScreen.ClearChildren(tranBaseAttrPanel);
        if (tranBaseAttrPanel is null)
        {
            return;
        }
        var attrs = equip.GetEquipBaseAttrList(true);
        var n = equip.equipUpgradeLevel;
        var k = 0;
        foreach (var (name, _) in SEquipAttrExHelper.SortToShow(attrs))
        {
            // The sorted pairs supply only names and order; the value is looked up in the unsorted
            // list.
            var baseValue = attrs[name];
            // Compares the bonus at the present level with the one a level higher, so a piece at
            // level 3 is previewed with 3 and 4. Attributes with no positive base value or no
            // display format get no row.
            if (baseValue <= 0f || RowTexts(name, baseValue, CEquipDefine.GetQhValue(baseValue, n), CEquipDefine.GetQhValue(baseValue, n + 1)) is not { } texts)
            {
                continue;
            }
            var row = CUI.Create<CEquipExUpgradeAttrItem2>("CEquipExUpgradeAttrItem2", tranBaseAttrPanel);
            // Counts created rows, not attributes, so the stripes keep alternating when one is
            // skipped: if the second of three is left out, the third becomes row 2 and gets
            // EvenRow.
            k++;
            Set(row.txtName, texts.Name);
            Set(row.txtOldValue, texts.Old);
            Set(row.txtNewValue, texts.New);
            Set(row.txtUpValue, texts.Up);
            if (row.imageBg is not null)
            {
                row.imageBg.Color = k % 2 == 1 ? OddRow : EvenRow;
            }
        }
        // The refresh comes after the panel is active and filled, so that it measures the finished
        // rows.
        if (k > 0)
        {
            tranBaseAttrTitlePanel?.SceneObject.SetActive(true);
            tranBaseAttrPanel.SceneObject.SetActive(true);
            CUtil.ForceRefreshLayout(tranBaseAttrPanel);
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
