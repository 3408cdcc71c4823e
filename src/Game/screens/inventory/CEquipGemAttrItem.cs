/*
 * Shows one gem slot as a single line with icon, bonus and level. BuildTemplate creates the line
 * with blank texts and the empty-slot picture, and OnStart fills it once from gemData and
 * equipPartId. The host must set both before then, as nothing here refreshes the line later.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One gem slot of the equipment popup: the mounted gem's bonus for the piece's part, or an empty slot.</summary>
public class CEquipGemAttrItem : Component
{
    public Image? imgGem;

    public Text? txtName;

    public Text? txtValue;

    public Text? txtLevel;

    /// <summary>
    /// Null, or a gem without itemData, makes the line an empty slot.
    /// </summary>
    public CEquipGem? gemData;

    /// <summary>
    /// Passed to GetGemAttrData, so the bonus shown is the one for this part.
    /// </summary>
    public int equipPartId;

    public bool bIsBlinking;

    [CTemplate("CEquipGemAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipGemAttrItem");
        root.SizeDelta = new Vector2(CEquipDetailUI.LineWidth, CEquipDetailUI.LineHeight);
        var item = root.SceneObject.AddComponent<CEquipGemAttrItem>();
        var gem = RectTransform.Create("imgGem", root);
        gem.AnchorMin = gem.AnchorMax = new Vector2(0f, 0.5f);
        gem.Pivot = new Vector2(0f, 0.5f);
        gem.SizeDelta = new Vector2(32f, 32f);
        item.imgGem = CUIBuild.Image(gem, Color.White, "ui3_equip_slot_empty");
        item.txtName = CEquipDetailUI.LineText(root, "txtName", 40f, CEquipDetailUI.LineWidth - 120f, TextAnchor.MiddleLeft);
        item.txtValue = CEquipDetailUI.LineText(root, "txtValue", CEquipDetailUI.LineWidth - 80f, 0f, TextAnchor.MiddleRight);
        item.txtLevel = CEquipDetailUI.LineText(root, "txtLevel", CEquipDetailUI.LineWidth - 80f, 80f, TextAnchor.MiddleRight);
        item.txtName.Content = item.txtValue.Content = item.txtLevel.Content = string.Empty;
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        if (txtName is null || txtValue is null || txtLevel is null)
        {
            return;
        }
        if (gemData?.itemData is not { } gem)
        {
            txtName.Content = "未镶嵌";
            txtName.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
            txtValue.Content = txtLevel.Content = string.Empty;
            if (imgGem is not null)
            {
                // The template's empty-slot sprite stays, drawn at half opacity.
                imgGem.Color = new Color(1f, 1f, 1f, 0.5f);
            }
            return;
        }
        foreach (var pair in gemData.GetGemAttrData(equipPartId))
        {
            // Accepts only name and value pairs that are not marked "无效" and that the formatter
            // knows. If none passes, the texts stay blank as the template left them, and the gem's
            // icon still appears.
            if (pair.Length == 2 && pair[0] != "无效" && CPlayerDefine.FormatAttrNameAndValue2(pair[0], pair[1], out var name, out var value))
            {
                // A later attribute overwrites an earlier one: a gem line shows one bonus.
                txtName.Content = string.Format(CultureInfo.InvariantCulture, "{0}+{1}", name, value);
                // Name and bonus already share txtName, for example a name X with value 5 as
                // "X+5", so the separate value text is emptied.
                txtValue.Content = string.Empty;
                txtLevel.Content = gem.itemLevel.ToString(CultureInfo.InvariantCulture);
            }
        }
        if (imgGem is not null)
        {
            imgGem.Sprite = CUI.GetSprite(gem.ItemImage);
            imgGem.Color = Color.White;
        }
    }
}
