/*
 * Gathers three reward lists into one scroll grid and sizes the popup to fit. The setters may be
 * called before the start, when they only store, or after it, when they lay out and refill the
 * list. OnStart runs LayoutList and CountChests before the grid is shown, OnUpdate unrolls the
 * background, and the scroll callbacks turn each entry into a CRewardItem. Each way of closing
 * goes through ExitUI, which may go on to the prompt for free-choice chests.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The reward popup on layer 11: the rewards just granted, the upgrade materials returned ("返还") and the gems taken
/// off ("取下") in one list of at most two and a half rows; its background unrolls, and when it holds only chests
/// that are not all free-choice ones, button 0 opens them all. Button 1 and the backdrop close it.
/// </summary>
public class CRewardUI : CPanel
{
    public const string UpBackTag = "返还";

    public const string GemBackTag = "取下";

    /// <summary>
    /// These two indices have to match the order in which the template adds its buttons.
    /// </summary>
    public const int ButtonUseAll = 0;

    public const int ButtonClose = 1;

    private const float TitleAboveBackground = 48f;

    private const float CloseAboveBackground = 18f;

    private const float UseAllBelowBackground = 58f;

    public List<CRewardData> rewards = [];

    public List<CRewardData> upBackRewards = [];

    public List<CRewardData> gemBackRewards = [];

    public RectTransform? contentPanel;

    public RectTransform? bgPanel;

    public SceneObject? useItemButtonPanel;

    public int w = 130;

    public int h = 130;

    public int space = 20;

    public int pading = 20;

    public int lineCount = 5;

    /// <summary>
    /// Full size of the background. The width comes from the template; LayoutList replaces the
    /// height, which OnUpdate then grows towards.
    /// </summary>
    public Vector2 orgBgSize;

    public RectTransform? rectBg;

    /// <summary>
    /// Number of free-choice chests among the rewards, set by CountChests. ExitUI reads it to
    /// decide on the prompt, and the open-all button depends on it too.
    /// </summary>
    public int ziXuanChestCount;

    /// <summary>
    /// Turns true once OnStart has laid everything out; before that Replace does nothing, since
    /// OnStart reads all three lists anyway.
    /// </summary>
    private bool started;

    [CTemplate("CRewardUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CRewardUI");
        root.StretchToParent();
        CUIBuild.Veil(root, Color.FromBytes(0, 0, 0, 150));
        var bg = CUIBuild.Place("bgPanel", root, Vector2.Zero, new Vector2(860f, 465f));
        CUIBuild.Image(bg, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var title = CUIBuild.Text(CUIBuild.Place("title", root, new Vector2(0f, 280f), new Vector2(400f, 60f)), "获得奖励", 40, CUIBuild.DialogTitleColor);
        title.Bold = true;
        var content = CUIBuild.Place("contentPanel", root, Vector2.Zero, new Vector2(770f, 385f));
        var container = content.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        var useAll = CUIBuild.PanelButton("useItemButtonPanel", root, new Vector2(0f, -290f), new Vector2(220f, 70f), "全部开启");
        var close = CUIBuild.PanelButton("closeButton", root, new Vector2(400f, 250f), new Vector2(90f, 70f), "关闭", "ui3_button1");
        var panel = root.SceneObject.AddComponent<CRewardUI>();
        panel.buttons.Add(useAll.SceneObject);
        panel.buttons.Add(close.SceneObject);
        panel.scrollViewContainers.Add(container);
        useAll.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// The list is copied, so later changes to the caller's list do not reach the popup, and null
    /// becomes an empty list. The assignment happens while the argument is evaluated, so Replace
    /// already lays out the new content.
    /// </summary>
    public void SetRewards(List<CRewardData>? list) => Replace(rewards = [.. list ?? []]);

    public void SetUpBackRewards(List<CRewardData>? list) => Replace(upBackRewards = [.. list ?? []]);

    public void SetGemBackRewards(List<CRewardData>? list) => Replace(gemBackRewards = [.. list ?? []]);

    /// <summary>Every reward the list shows: the rewards, then the returned materials, then the gems.</summary>
    public int EntryCount => rewards.Count + upBackRewards.Count + gemBackRewards.Count;

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case ButtonClose:
                ExitUI();
                break;
            case ButtonUseAll:
                UseAllChests();
                break;
        }
    }

    /// <summary>Closes, re-evaluates the open systems and, for free-choice chests among the rewards, offers to open them.</summary>
    public void ExitUI()
    {
        DestroySelf();
        CUtil.CheckSystemOpen();
        if (ziXuanChestCount <= 0)
        {
            return;
        }
        // The panel is already being destroyed here, but the count was taken earlier and all these
        // chests go into a single reward for the prompt.
        var chest = new CRewardData((int)CEnum.ITEMTYPE.ITEMCHEST, ((int)CEnum.ITEM.CHESTZIXUAN).ToString(System.Globalization.CultureInfo.InvariantCulture), ziXuanChestCount, 0, 1);
        CUI.Create<CItemUseTipsUI>("CItemUseTipsUI", CUI.LAYER_UI_COVER).rewardData = chest;
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        var list = new List<object?>();
        if (iContainer != 0)
        {
            return list;
        }
        // Each entry travels with a number for its source, 1 for rewards, 2 for materials, 3 for
        // gems, from which OnScrollItemCreated picks the tag.
        list.AddRange(rewards.Select(r => (object?)(r, 1)));
        list.AddRange(upBackRewards.Select(r => (object?)(r, 2)));
        list.AddRange(gemBackRewards.Select(r => (object?)(r, 3)));
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        // Unpacks the pair made in OnScrollViewCreated. Anything else, a pair with a null reward
        // included, yields no item.
        if (p is not (CRewardData reward, int tag))
        {
            return null;
        }
        var item = CUI.Create<CRewardItem>("CRewardItem", tranParent);
        // Set right after creation because the item reads it only once, when it starts.
        item.rewardData = reward;
        switch (tag)
        {
            case 2:
                item.ShowTips(UpBackTag);
                break;
            case 3:
                item.ShowTips(GemBackTag);
                break;
        }
        CUIHelper.AddItemScrollViewClickHandler(item.SceneObject, reward, "right", false);
        return item.Transform;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        contentPanel = Transform.Find("contentPanel") as RectTransform;
        bgPanel = Transform.Find("bgPanel") as RectTransform;
        useItemButtonPanel = buttons.Count > ButtonUseAll ? buttons[ButtonUseAll] : null;
        rectBg = bgPanel;
        orgBgSize = bgPanel?.SizeDelta ?? Vector2.Zero;
    }

    protected override void OnStart()
    {
        if (CUI.canvas?.GetLayer(CUI.LAYER_TOP) is { } fly && fly.SceneObject.ActiveSelf)
        {
            CUI.FakeHideTransform(fly);
        }
        // The backdrop takes the same exit as the close button, so the prompt for free-choice
        // chests comes either way.
        SetBlackAs(ExitUI);
        LayoutList();
        CountChests();
        started = true;
        ShowScrollView(0, 0);
    }

    /// <summary>The background opens to its height in about 0.2 s.</summary>
    protected override void OnUpdate()
    {
        if (rectBg is null || rectBg.SizeDelta.Y >= orgBgSize.Y)
        {
            return;
        }
        // The step is a share of the full height, so every size takes the same time: 465 grows by
        // 2325 a second, 250 by 1250.
        rectBg.SizeDelta = rectBg.SizeDelta with { Y = rectBg.SizeDelta.Y + (Time.DeltaTime * orgBgSize.Y * 5f) };
    }

    private void LayoutList()
    {
        var n = EntryCount;
        // Up to five entries take one row, 130 + 40 = 170. More take the top padding, two rows
        // with their gaps and half a third row, 20 + 300 + 65 = 385, and the cut row hints that
        // the list scrolls.
        var c = n <= lineCount ? h + (2 * pading) : pading + ((h + space) * 2) + (int)MathF.Ceiling(h * 0.5f);
        // Always the width of a full row, however few the entries: 5 * 130 + 4 * 20 + 2 * 20 =
        // 770.
        var width = (lineCount * w) + (space * (lineCount - 1)) + (2 * pading);
        if (contentPanel is not null)
        {
            contentPanel.SizeDelta = new Vector2(width, c);
        }
        if (GetScrollViewContainer(0) is { } container)
        {
            container.SetGridLayout(w, h, space, space, pading, pading);
            if (container.GetScrollView(0) is { } view)
            {
                view.SetAsyncOptOnceLimit(1);
                view.SetAddOptOnceLimitFirstTime(1);
                view.SetVerticalRow(lineCount);
                if (view.gridLayoutGroup is { } grid)
                {
                    grid.ChildAlignment = TextAnchor.MiddleCenter;
                }
            }
        }
        // The frame is 80 taller than the list: 250 for one row, 465 for more.
        orgBgSize = new Vector2(orgBgSize.X, c + 80);
        if (rectBg is not null)
        {
            // Folding the height to 0 starts the unrolling in OnUpdate, so a list replaced later
            // unrolls again.
            rectBg.SizeDelta = new Vector2(rectBg.SizeDelta.X, 0f);
        }
        // Uses the final height, not the folded one, so title and buttons stand in place while the
        // background opens. For 465 the title sits at 232.5 + 48 = 280.5, for 250 at 173.
        PlaceAroundBackground(orgBgSize.Y * 0.5f);
    }

    /// <summary>The title and the close button sit on the background's top edge and the open-all button under it, whatever its height.</summary>
    private void PlaceAroundBackground(float halfHeight)
    {
        if (Transform.Find("title") is RectTransform title)
        {
            title.AnchoredPosition = new Vector2(title.AnchoredPosition.X, halfHeight + TitleAboveBackground);
        }
        if (buttons.Count > ButtonClose && buttons[ButtonClose].Transform is RectTransform close)
        {
            close.AnchoredPosition = new Vector2(close.AnchoredPosition.X, halfHeight + CloseAboveBackground);
        }
        if (useItemButtonPanel?.Transform is RectTransform useAll)
        {
            useAll.AnchoredPosition = new Vector2(useAll.AnchoredPosition.X, -(halfHeight + UseAllBelowBackground));
        }
    }

    private void CountChests()
    {
        var chest = (int)CEnum.ITEMTYPE.ITEMCHEST;
        var ziXuan = ((int)CEnum.ITEM.CHESTZIXUAN).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ziXuanChestCount = rewards.Where(r => r.rewardType == chest && r.id == ziXuan).Sum(r => r.count);
        // The count is tested because All is true for an empty list, which would otherwise pass as
        // chests only. Returned materials and gems are not looked at.
        var onlyChests = rewards.Count > 0 && rewards.All(r => r.rewardType == chest);
        // Two free-choice chests and one other give 2 against 3 and show the button; two
        // free-choice chests alone give 2 against 2 and hide it.
        useItemButtonPanel?.SetActive(onlyChests && ziXuanChestCount != rewards.Sum(r => r.count));
    }

    private void UseAllChests()
    {
        // Closes first, so a message or the next reward popup does not open over this one. The
        // rewards list is still readable afterwards.
        ExitUI();
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var items = rewards.Select(r => new CItemData(r.id ?? string.Empty, r.level, r.count)).ToList();
        var code = player.UseBagItemChest(items, out var opened);
        // A negative code is an error and is shown as its message; otherwise what came out of the
        // chests goes into a new reward popup.
        if (code < 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(code));
            return;
        }
        if (opened.Count == 0)
        {
            // Nothing was opened after all (the chests were gone): no empty reward screen.
            CDebug.LogWarning("CRewardUI: no chest was opened");
            return;
        }
        CUtil.ShowRewardUI(opened);
    }

    /// <summary>A list replaced after the screen has started is shown anew.</summary>
    private void Replace(List<CRewardData> _)
    {
        if (!started)
        {
            return;
        }
        // Layout and chest count depend on the number and kind of entries, so both are redone
        // before the grid is filled again.
        LayoutList();
        CountChests();
        RefreshScrollView(0, 0);
    }
}
