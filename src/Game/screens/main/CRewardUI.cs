using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The reward popup: the rewards, the refunded upgrade materials and the returned gems as icons; a tap closes it.</summary>
public class CRewardUI : Component
{
    public List<CRewardData> listRewards = [];

    public List<CRewardData> listUpBackRewards = [];

    public List<CRewardData> listGemBackRewards = [];

    public RectTransform? content;

    [CTemplate("CRewardUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CRewardUI");
        root.StretchToParent();
        CUIBuild.Image(root, Color.FromBytes(0, 0, 0, 150));
        root.SceneObject.AddComponent<CImageClicker>().SetScale(1f);
        var panel = CUIBuild.Place("content", root, Vector2.Zero, new Vector2(1000f, 300f));
        var grid = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        grid.Spacing = 16f;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        grid.ChildForceExpandWidth = false;
        grid.ChildForceExpandHeight = false;
        root.SceneObject.AddComponent<CRewardUI>();
        return root.SceneObject;
    }

    public void SetRewards(List<CRewardData>? rewards)
    {
        listRewards = [.. rewards ?? []];
        Refresh();
    }

    public void SetUpBackRewards(List<CRewardData>? rewards)
    {
        listUpBackRewards = [.. rewards ?? []];
        Refresh();
    }

    public void SetGemBackRewards(List<CRewardData>? rewards)
    {
        listGemBackRewards = [.. rewards ?? []];
        Refresh();
    }

    protected override void OnCreate()
    {
        content = Transform.Find("content") as RectTransform;
        GetComponent<CImageClicker>()?.SetCallback((_, _) =>
        {
            SceneObject.Destroy(SceneObject);
            CUtil.CheckSystemOpen();
        }, null);
    }

    private void Refresh()
    {
        if (content is null)
        {
            return;
        }
        CUtil.RemoveAllChildrenImmediate(content);
        foreach (var reward in listRewards.Concat(listUpBackRewards).Concat(listGemBackRewards))
        {
            var icon = CUtil.CreateImageObject(IconOf(reward), content);
            icon.RaycastTarget = false;
            icon.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 128f;
            icon.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 128f;
        }
        CUtil.ForceRefreshLayout(content);
    }

    private static string IconOf(CRewardData reward)
    {
        if (reward.rewardType != (int)CEnum.ITEMTYPE.EQUIPMENT && CItemsDesignData.GetData(reward.id) is { Image.Length: > 0 } row)
        {
            return row.Image;
        }
        return reward.rewardType == (int)CEnum.ITEMTYPE.EQUIPMENT ? "ItemGroup_Equipment" : "ItemGroup_Others";
    }
}
