using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One reward of a task row: a reward icon without pop-in; a tap shows the reward to the left.</summary>
public class CTaskRewardItem : CCallbacker
{
    public CRewardData? rewardData;

    public CRewardItem? rewardItem;

    public const float CellSize = 120f;

    /// <summary>Below 1 when the row holds more rewards than fit at full size.</summary>
    public float iconScale = 1f;

    [CTemplate("CTaskRewardItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CTaskRewardItem");
        root.SizeDelta = new Vector2(CellSize, CellSize);
        var le = root.SceneObject.AddComponent<LayoutElement>();
        le.PreferredWidth = CellSize;
        le.PreferredHeight = CellSize;
        root.SceneObject.AddComponent<CTaskRewardItem>();
        return root.SceneObject;
    }

    /// <summary>Shrinks the cell and the icon it will hold, so the row's layout places the smaller icons apart.</summary>
    public void SetIconScale(float scale)
    {
        iconScale = scale;
        var size = CellSize * scale;
        ((RectTransform)Transform).SizeDelta = new Vector2(size, size);
        if (SceneObject.GetComponent<LayoutElement>() is { } le)
        {
            le.PreferredWidth = size;
            le.PreferredHeight = size;
        }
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
        rewardItem.Transform.LocalScale = new Vector3(iconScale, iconScale, 1f);
        CUIHelper.AddItemScrollViewClickHandler(rewardItem.SceneObject, rewardData, "left", false);
    }
}
