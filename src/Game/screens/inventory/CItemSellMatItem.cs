/*
 * Fills one cell of the reward preview on the batch screens. Build lays the cell out and hands its
 * child objects to the component's public fields; the panel that owns the list then calls
 * SetReward and ShowBackRewadIcon for each cell, both when it creates the cell and when it updates
 * it. InitUI does the drawing from rewardData: it hides both pictures, then shows the one that
 * fits the reward type. The refund mark is separate state that InitUI leaves alone.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One reward of a sale preview: gold as its picture and a grouped count, materials as an item icon with a detail popup.</summary>
public class CItemSellMatItem : Component
{
    public CRewardData? rewardData;
    public Text? txtCount;
    public Image? imageIcon;
    public CSimpleItemIcon? simpleItemIcon;
    public SceneObject? goBackIcon;

    /// <summary>
    /// Becomes true in OnStart. Until then SetReward only stores the reward, so one set right after
    /// creation is drawn by OnStart instead of twice.
    /// </summary>
    private bool started;

    [CTemplate("CItemSellMatItem")]
    private static SceneObject BuildTemplate() => Build<CItemSellMatItem>("CItemSellMatItem");

    /// <summary>A 317 by 110 cell: frame, picture or icon on the left, the count beside it, the refund mark at the top right.</summary>
    protected static SceneObject Build<T>(string name)
        where T : CItemSellMatItem, new()
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(317f, 110f);
        CUIBuild.Image(root, Color.FromBytes(30, 26, 36, 200), "ui3_item_gramebg").Type = ImageType.Sliced;
        var item = root.SceneObject.AddComponent<T>();
        item.imageIcon = CUIBuild.Image(CUIBuild.Place("imageIcon", root, new Vector2(-100f, 0f), new Vector2(90f, 90f)), Color.White);
        // The item icon sits on the same spot as imageIcon, so the two must not be visible
        // together; InitUI keeps to that by hiding both before it shows one.
        var icon = CUI.Create<CSimpleItemIcon>("CSimpleItemIcon", root);
        var rt = (RectTransform)icon.Transform;
        rt.AnchoredPosition = new Vector2(-100f, 0f);
        rt.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        item.simpleItemIcon = icon;
        item.txtCount = CUIBuild.Text(CUIBuild.Place("txtCount", root, new Vector2(55f, 0f), new Vector2(190f, 60f)), string.Empty, 34, Color.White, TextAnchor.MiddleLeft);
        var back = CUIBuild.Place("goBackIcon", root, new Vector2(130f, 30f), new Vector2(44f, 36f));
        CUIBuild.Image(back, Color.FromBytes(200, 120, 40));
        CUIBuild.Text(CUIBuild.Stretch("txtBack", back), "返", 24, Color.White);
        item.goBackIcon = back.SceneObject;
        return root.SceneObject;
    }

    /// <summary>
    /// Can run again on a cell that is already drawn, because the list gives existing cells new
    /// rewards through SetReward. Hiding both pictures first keeps a cell that changes from gold to
    /// a material from showing the old picture too.
    /// </summary>
    public void InitUI()
    {
        imageIcon?.SceneObject.SetActive(false);
        simpleItemIcon?.SceneObject.SetActive(false);
        if (rewardData is not { } reward)
        {
            return;
        }
        switch (reward.rewardType)
        {
            case (int)CEnum.ITEMTYPE.COIN:
                // Gold takes its sprite from the design row of its id, so without a row there is
                // no picture to show and the cell stops here.
                if (CItemsDesignData.GetData(reward.id ?? string.Empty) is not { } row)
                {
                    return;
                }
                if (imageIcon is not null)
                {
                    imageIcon.SceneObject.SetActive(true);
                    imageIcon.Sprite = CUI.GetSprite(row.Image);
                }
                SetCount(CUtil.FormatLongToWestType(reward.count));
                break;
            case (int)CEnum.ITEMTYPE.METAL:
            case (int)CEnum.ITEMTYPE.CRYSTAL:
            case (int)CEnum.ITEMTYPE.STONE:
                CreateItemIcon((CEnum.ITEMTYPE)reward.rewardType, reward);
                break;
            default:
                CDebug.LogErrorFormat("item type:{0} not defined", reward.rewardType.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>
    /// The icon is addressed by the reward's type, its id and a runtime id built from id and level,
    /// so the same material at another level gets its own runtime id. The count goes to the text
    /// beside the icon, as for gold, but without grouping.
    /// </summary>
    public void CreateItemIcon(CEnum.ITEMTYPE enumType, CRewardData reward)
    {
        if (simpleItemIcon is null)
        {
            return;
        }
        simpleItemIcon.SceneObject.SetActive(true);
        var id = reward.id ?? string.Empty;
        simpleItemIcon.SetIcon(new CStringId((int)enumType, id, CItemDefine.GetItemRuntimeId(id, reward.level), null));
        SetCount(reward.count.ToString(CultureInfo.InvariantCulture));
        CUIHelper.AddItemScrollViewClickHandler(simpleItemIcon.SceneObject, reward, CUIHelper.DirRight, false);
    }

    public void ShowBackRewadIcon(bool flag) => goBackIcon?.SetActive(flag);

    /// <summary>
    /// Everything optional starts hidden, so a cell without a reward shows only its frame. After
    /// this only ShowBackRewadIcon changes the refund mark.
    /// </summary>
    protected override void OnCreate()
    {
        imageIcon?.SceneObject.SetActive(false);
        simpleItemIcon?.SceneObject.SetActive(false);
        goBackIcon?.SetActive(false);
    }

    protected override void OnStart()
    {
        started = true;
        InitUI();
    }

    /// <summary>Sets the reward; drawn now once started, else at start-up.</summary>
    public void SetReward(CRewardData reward)
    {
        rewardData = reward;
        if (started)
        {
            InitUI();
        }
    }

    private void SetCount(string text)
    {
        if (txtCount is not null)
        {
            txtCount.Content = text;
        }
    }
}
