/*
 * Draws one item cost and wires its tap. The caller fills in the item id, level and both counts
 * and then calls InitUI, which reads them and may be called again after they change; the prefab
 * itself comes from BuildTemplate.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One cost of a forging step: the item's picture and the count needed, red when fewer are held. A tap shows the item.</summary>
public class CEquipExMatItem : Component
{
    public string itemDId = string.Empty;
    /// <summary>
    /// A negative level, the default, makes InitUI draw the picture alone, with no count and no
    /// tap.
    /// </summary>
    public int itemLevel = -1;
    public long needItemCount;
    public long currItemCount;
    public Image? imageIcon;
    public Text? txtCount;

    public void InitUI()
    {
        if (CItemsDesignData.GetData(itemDId) is not { } row || imageIcon is null)
        {
            return;
        }
        imageIcon.Sprite = CUI.GetSprite(row.Image);
        if (itemLevel < 0)
        {
            return;
        }
        // Item id 1 gets the shortened number format, other ids plain digits.
        var count = CUtil.IntParse(itemDId, 0) == 1
            ? CUtil.FormatLongToWestType(needItemCount)
            : needItemCount.ToString(CultureInfo.InvariantCulture);
        if (txtCount is not null)
        {
            // Holding 3 of 5 gives a red 5, holding 5 gives a plain 5: the needed count is shown,
            // not the held one. The colour tag works because the template turns RichText on.
            txtCount.Content = currItemCount < needItemCount ? string.Format(CultureInfo.InvariantCulture, "<color=red>{0}</color>", count) : count;
        }
        // An existing clicker is reused, so a second InitUI does not stack another one.
        var clicker = imageIcon.SceneObject.GetComponent<CImageClicker>() ?? imageIcon.SceneObject.AddComponent<CImageClicker>();
        clicker.SetScale(0.95f);
        // The held count is a long but the item takes an int: 3,000,000,000 is capped at
        // 2,147,483,647, where a bare cast could turn negative.
        clicker.SetCallback((_, _) => CUIHelper.CreateItemDetailUI(imageIcon.SceneObject, new CItemData(itemDId, itemLevel, (int)Math.Min(currItemCount, int.MaxValue)), CUIHelper.DirRight, false), null);
    }

    [CTemplate("CEquipExMatItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExMatItem");
        root.SizeDelta = new Vector2(130f, 150f);
        var size = root.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = 130f;
        size.PreferredHeight = 150f;
        var item = root.SceneObject.AddComponent<CEquipExMatItem>();
        var frame = CUIBuild.Place("imageFrame", root, new Vector2(0f, 20f), new Vector2(100f, 100f));
        CUIBuild.Image(frame, Color.White, "ui3_item_gramebg0").RaycastTarget = false;
        item.imageIcon = CUIBuild.Image(CUIBuild.Place("imageIcon", root, new Vector2(0f, 20f), new Vector2(84f, 84f)), Color.White);
        item.txtCount = CUIBuild.Text(CUIBuild.Place("txtCount", root, new Vector2(0f, -52f), new Vector2(130f, 40f)), string.Empty, 26, Color.White);
        item.txtCount.RichText = true;
        return root.SceneObject;
    }
}
