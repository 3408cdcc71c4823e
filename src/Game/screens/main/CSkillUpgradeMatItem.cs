/*
 * Shows one material cell, built by the template and filled once in OnStart from the fields its
 * creator sets. Those fields must therefore be in place before the component starts: a later
 * change to the counts doesn't reach the text, though the tap handler reads the item fields afresh
 * at each press.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One material of a skill's next level: its picture and the count needed, red while too few are owned; a tap shows the item.</summary>
public class CSkillUpgradeMatItem : Component
{
    public string itemDId = string.Empty;

    public int itemLevel = -1;

    public int needItemCount;

    public long currItemCount;

    public Image? imageIcon;

    public Text? txtCount;

    [CTemplate("CSkillUpgradeMatItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSkillUpgradeMatItem");
        root.SizeDelta = new Vector2(100f, 110f);
        var le = root.SceneObject.AddComponent<LayoutElement>();
        le.PreferredWidth = 100f;
        le.PreferredHeight = 110f;
        var item = root.SceneObject.AddComponent<CSkillUpgradeMatItem>();
        var frame = CUIBuild.Place("frame", root, new Vector2(0f, 14f), new Vector2(80f, 80f));
        CUIBuild.Image(frame, Color.White, "ui3_item_gramebg0");
        item.imageIcon = CUIBuild.Image(CUIBuild.Place("imageIcon", frame, Vector2.Zero, new Vector2(64f, 64f)), Color.White);
        item.txtCount = CUIBuild.Text(CUIBuild.Place("txtCount", root, new Vector2(0f, -42f), new Vector2(100f, 28f)), string.Empty, 22, Color.White);
        // Needed for the colour tag that OnStart puts round the count.
        item.txtCount.RichText = true;
        item.txtCount.VerticalOverflow = VerticalWrapMode.Overflow;
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        // An unknown item id leaves the cell without picture, count or tap handler.
        if (CItemsDesignData.GetData(itemDId) is not { } row || imageIcon is null)
        {
            return;
        }
        imageIcon.Sprite = CUI.GetSprite(row.Image);
        imageIcon.SceneObject.SetActive(true);
        var need = CUtil.FormatNumberToEn(needItemCount, 10000);
        if (txtCount is not null)
        {
            // Owning 3 of 5 turns the number red; owning exactly 5 leaves it plain.
            txtCount.Content = currItemCount < needItemCount ? string.Format(CultureInfo.InvariantCulture, "<color=red>{0}</color>", need) : need;
        }
        // The owned count is a long but is passed on as an int, so it is capped before the cast:
        // 3,000,000,000 becomes 2,147,483,647 instead of overflowing.
        imageIcon.SceneObject.AddComponent<CImageClicker>().SetScale(0.95f).SetCallback((_, _) =>
            CUIHelper.CreateItemDetailUI(imageIcon.SceneObject, new CItemData(itemDId, itemLevel, (int)Math.Min(int.MaxValue, currItemCount)), "right", false), null);
    }
}
