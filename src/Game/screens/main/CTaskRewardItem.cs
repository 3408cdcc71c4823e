using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One reward of a task row: a reward icon without pop-in; a tap shows the reward to the left.</summary>
public class CTaskRewardItem : CCallbacker
{
    public CRewardData? rewardData;

    public CRewardItem? rewardItem;

    [CTemplate("CTaskRewardItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CTaskRewardItem");
        root.SizeDelta = new Vector2(120f, 120f);
        var le = root.SceneObject.AddComponent<LayoutElement>();
        le.PreferredWidth = 120f;
        le.PreferredHeight = 120f;
        root.SceneObject.AddComponent<CTaskRewardItem>();
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        if (rewardData is null)
        {
            return;
        }
        rewardItem = CUI.Create<CRewardItem>("CRewardItem", Transform);
        rewardItem.rewardData = rewardData;
        rewardItem.playItemAni = false;
        CUIHelper.AddItemScrollViewClickHandler(rewardItem.SceneObject, rewardData, "left", false);
    }
}
