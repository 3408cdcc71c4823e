/*
 * Draws one reward square from the data its creator puts into rewardDataEx. BuildTemplate lays out
 * the parts and stores them in the fields, OnCreate hides the random mark and the percent label,
 * and OnStart fills in the picture, the tooltip and, for a raised multiplier, the percent text.
 * The data must be assigned between creation and OnStart, because nothing reads it again later.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A possible drop of a floor: the kind's picture with its tooltip and the extra drop share.</summary>
public class CInstanceRewardPreviewItem : Component
{
    public const string TemplateName = "CInstanceRewardPreviewItem";

    public CRewardDataEx? rewardDataEx;

    public Image? imageIcon;

    public Image? imageRandom;

    public Text? txtPercent;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.SizeDelta = new Vector2(110f, 110f);
        var element = root.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 110f;
        element.PreferredHeight = 110f;
        var ui = root.SceneObject.AddComponent<CInstanceRewardPreviewItem>();
        CUIBuild.Image(root, Color.White, "ui3_item_gramebg").RaycastTarget = false;
        ui.imageIcon = CUIBuild.Image(CUIBuild.Stretch("imageIcon", root), Color.White);
        var random = CUIBuild.Place("imageRandom", root, new Vector2(36f, 36f), new Vector2(34f, 34f));
        ui.imageRandom = CUIBuild.Image(random, Color.FromBytes(255, 210, 90), "ui3_random_mark");
        ui.imageRandom.RaycastTarget = false;
        ui.txtPercent = CUIBuild.Text(CUIBuild.Place("txtPercent", root, new Vector2(0f, -40f), new Vector2(110f, 32f)), string.Empty, 24, Color.FromBytes(120, 255, 120));
        ui.txtPercent.RaycastTarget = false;
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        imageRandom?.SceneObject.SetActive(false);
        txtPercent?.SceneObject.SetActive(false);
    }

    /// <summary>"+125%" for a multiplier of 1.25, up to two decimals.</summary>
    public static string PercentText(float exDropMul) =>
        string.Format(CultureInfo.InvariantCulture, "+{0}%", (exDropMul * 100f).ToString("0.##", CultureInfo.InvariantCulture));

    protected override void OnStart()
    {
        // Without data the square keeps its bare frame: no picture, no tooltip and no percent
        // label.
        if (rewardDataEx?.reward is not { } reward || imageIcon is null)
        {
            return;
        }
        var kind = CItemGroupImageDesignData.GetData(reward.rewardType.ToString(CultureInfo.InvariantCulture))?.Image;
        // A picture set for the whole reward type wins. The item's own picture, looked up by the
        // reward's id, is used when the type has no row or an empty image name.
        var sprite = !string.IsNullOrEmpty(kind) ? kind : CItemsDesignData.GetData(reward.id)?.Image;
        if (string.IsNullOrEmpty(sprite))
        {
            return;
        }
        imageIcon.Sprite = CUI.GetSprite(sprite);
        CUIHelper.AddItemClickHandler(imageIcon.SceneObject, reward, "right", true);
        // A multiplier of exactly 1 or less leaves the label hidden, as OnCreate set it; 1.5 shows
        // "+150%".
        if (rewardDataEx.exDropMul > 1f && txtPercent is not null)
        {
            txtPercent.Content = PercentText(rewardDataEx.exDropMul);
            txtPercent.SceneObject.SetActive(true);
        }
    }
}
