using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A material icon with the owned count against the needed count (red while short).</summary>
public class CInstanceMatItem : CCallbacker
{
    public string itemDId = string.Empty;

    public int itemLevel = -1;

    public int itemCount;

    public int needCount;

    public Text? txtCount;

    public Image? imageIcon;

    [CTemplate("CInstanceMatItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CInstanceMatItem");
        root.SizeDelta = new Vector2(120f, 120f);
        root.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 120f;
        root.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 120f;
        CUIBuild.Image(root, Color.White, "ui3_item_gramebg");
        CUIBuild.Image(CUIBuild.Stretch("imageIcon", root), Color.White);
        // A dark band under the count keeps the red and green readable over any item picture.
        var band = CUIBuild.Image(CUIBuild.Place("imageCountBg", root, new Vector2(0f, -42f), new Vector2(108f, 30f)), Color.FromBytes(0, 0, 0, 150));
        band.RaycastTarget = false;
        // Tall enough for a line of the font at 26: a shorter box draws no count at all.
        var count = CUIBuild.Text(CUIBuild.Place("txtCount", root, new Vector2(0f, -40f), new Vector2(120f, 40f)), string.Empty, 26, Color.White);
        count.RichText = true;
        root.SceneObject.AddComponent<CInstanceMatItem>();
        return root.SceneObject;
    }

    /// <summary>"owned/needed", the owned count red while short and green otherwise; without a need, the count above 1.</summary>
    public string CountText()
    {
        var owned = itemCount.ToString(CultureInfo.InvariantCulture);
        if (needCount <= 0)
        {
            return itemCount > 1 ? owned : string.Empty;
        }
        var colour = itemCount < needCount ? "red" : "green";
        return string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>/{2}", colour, owned, needCount);
    }

    protected override void OnCreate()
    {
        imageIcon = Transform.Find("imageIcon")?.SceneObject.GetComponent<Image>();
        txtCount = Transform.Find("txtCount")?.SceneObject.GetComponent<Text>();
    }

    protected override void OnStart()
    {
        if (CItemsDesignData.GetData(itemDId) is not { } row)
        {
            return;
        }
        if (imageIcon is not null)
        {
            imageIcon.Sprite = CUI.GetSprite(row.Image);
        }
        if (txtCount is not null)
        {
            txtCount.Content = CountText();
            Transform.Find("imageCountBg")?.SceneObject.SetActive(txtCount.Content.Length > 0);
        }
    }
}
