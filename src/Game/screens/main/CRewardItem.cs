using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The reward icon: one reward drawn as an item icon with its count (times <see cref="initRate"/>) and a check mark.
/// Set <see cref="rewardData"/> before the icon first runs.
/// </summary>
public class CRewardItem : Component
{
    public CRewardData? rewardData;

    public bool playItemAni = true;

    public float delayAniTime;

    /// <summary>The count multiplier the icon starts with.</summary>
    public int initRate = 1;

    public CSimpleItemIcon? icon;

    [CTemplate("CRewardItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CRewardItem");
        root.SizeDelta = new Vector2(120f, 120f);
        root.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 120f;
        root.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 120f;
        var face = CUIBuild.Nested<CSimpleItemIcon>("CSimpleItemIcon", root);
        ((RectTransform)face.Transform).StretchToParent();
        root.SceneObject.AddComponent<CRewardItem>();
        return root.SceneObject;
    }

    /// <summary>The count label; counts below 2 show no number.</summary>
    public void SetCount(int count) => icon?.SetBottomRightText(count >= 2 ? count.ToString(CultureInfo.InvariantCulture) : string.Empty);

    public void SetCheck(bool flag) => icon?.SetCheck(flag);

    public bool IsChecked() => icon?.imgCheck is { } check && check.SceneObject.ActiveSelf;

    protected override void OnCreate() => icon = GetComponentInChildren<CSimpleItemIcon>();

    protected override void OnStart()
    {
        if (rewardData is null || icon is null)
        {
            return;
        }
        icon.SetIcon(new CStringId(rewardData.rewardType, rewardData.id, rewardData.id, rewardData.userData));
        SetCount(rewardData.count * initRate);
    }
}
