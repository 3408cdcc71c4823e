/*
 * Lists a set of rewards in a framed column, one CInstanceStarRewardItem for each non-null entry.
 * The creator fills listRewards after creating the panel and may move tranContentPanel; OnStart
 * then builds the rows once and refreshes the layout. Entries added to the list after that don't
 * appear.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>What a floor's three-star chest holds, shown beside the chest; a tap on the background closes it.</summary>
public class CInstanceStarRewardUI : CPanel
{
    public const string TemplateName = "CInstanceStarRewardUI";

    public Transform? tranContentPanel;

    public List<CRewardData?> listRewards = [];

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.StretchToParent();
        CUIBuild.Veil(root, Color.FromBytes(0, 0, 0, 90));
        var ui = root.SceneObject.AddComponent<CInstanceStarRewardUI>();
        var content = CUIBuild.Place("tranContentPanel", root, Vector2.Zero, new Vector2(420f, 360f));
        // With the pivot on the left edge, setting the frame's position places that edge, and the
        // frame extends to the right of it.
        content.Pivot = new Vector2(0f, 0.5f);
        CUIBuild.Image(content, Color.FromBytes(40, 32, 28, 240), "ui3_win_frame_bg").Type = ImageType.Sliced;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.Padding = new RectOffset(0, 0, 14, 14);
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        // A chest holds five rewards and more: the frame grows with them rather than letting the last ones hang below it.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ui.tranContentPanel = content;
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        SetBlackAsBack();
        foreach (var reward in listRewards)
        {
            if (reward is null || tranContentPanel is null)
            {
                continue;
            }
            var item = CUI.Create<CInstanceStarRewardItem>(CInstanceStarRewardItem.TemplateName, tranContentPanel);
            // Must be set right after creation, since the row reads it in its own OnStart.
            item.rewardData = reward;
            CUIHelper.AddItemClickHandler(item.SceneObject, reward, "left", false);
        }
        if (tranContentPanel is RectTransform rt)
        {
            // The frame's height comes from its rows, so the layout is recalculated once they have
            // been added.
            CUtil.ForceRefreshLayout(rt);
        }
    }

    /// <summary>
    /// Read from the live children, so the list is empty before OnStart has built the rows.
    /// </summary>
    public List<CInstanceStarRewardItem> Items() => tranContentPanel is null ? [] : [.. tranContentPanel.SceneObject.GetComponentsInChildren<CInstanceStarRewardItem>()];
}
