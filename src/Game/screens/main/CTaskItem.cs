/*
 * Builds a task row and fills it from its task data, the player and the task's design row. The
 * owner creates the row, sets taskData and the callbacks, then calls InitUI, which writes the
 * texts, chooses which button or panel shows, sets the progress bar and rebuilds the reward cells.
 * InitUI can be called again after the task changes, since it resets what it set before. The
 * button presses it binds are handled by DoGoAction and DoAdAction in the other part of the class.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// One task row: name, description, progress, rewards and one button: "前往" goes where the task is done, "领取"
/// claims a finished task's reward; a video task has its own button. A missing prerequisite may lock the row.
/// </summary>
public partial class CTaskItem : CCallbacker
{
    public const string GoCaption = "前往";

    public const string ClaimCaption = "领取";

    public const string LockFormat = "需要完成任务\n<color=#A1000C>{0}</color>";

    /// <summary>The reward strip lies between the text column (ends at x -210) and the button panel (starts at x 410).</summary>
    public const float RewardPanelWidth = 600f;

    /// <summary>
    /// Used by the layout group and by RewardScale, so the computed scale matches the gaps really
    /// laid out.
    /// </summary>
    public const float RewardSpacing = 14f;

    /// <summary>
    /// Must be set before InitUI, which returns without touching the row while this is null.
    /// </summary>
    public CTaskData? taskData;

    public int taskGroupType = 1;

    public Transform? tranRewardPanel;

    public Transform? tranButtonPanel;

    public SceneObject? goButton;

    public Text? txtGo;

    public Image? imageGo;

    public SceneObject? goAdButton;

    public Text? txtName;

    public Text? txtDesc;

    public CProgressBar? progressBar;

    public Transform? tranLockPanel;

    public Text? txtLockDesc;

    public Transform? trantProgressPanel;

    public Transform? tranFinishPanel;

    /// <summary>
    /// Called by DoGoAction once a reward has been claimed.
    /// </summary>
    public CUtil.NormalCallbackFunc? finishCB;

    /// <summary>
    /// Called before the row opens another screen or starts a video, so the owner can react first.
    /// </summary>
    public CUtil.NormalCallbackFunc? goCB;

    public CArrow? arrow;

    /// <summary>
    /// Matches a pair of braces with at least one character between them and captures the inside;
    /// "{}" is no match.
    /// </summary>
    [GeneratedRegex("{([^}]+)}")]
    private static partial Regex Placeholder();

    [CTemplate("CTaskItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CTaskItem");
        root.SizeDelta = new Vector2(1310f, 200f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var item = root.SceneObject.AddComponent<CTaskItem>();
        item.txtName = Label(root, "txtName", new Vector2(-420f, 55f), new Vector2(420f, 50f), 34, CUIBuild.DialogTitleColor);
        item.txtDesc = Label(root, "txtDesc", new Vector2(-420f, -5f), new Vector2(420f, 60f), 24, CUIBuild.DialogTextColor);
        item.txtDesc.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var progress = CUIBuild.Place("trantProgressPanel", root, new Vector2(-420f, -65f), new Vector2(420f, 30f));
        item.trantProgressPanel = progress;
        CUIBuild.Image(progress, Color.FromBytes(20, 20, 30, 220)).RaycastTarget = false;
        var mask = RectTransform.Create("colorMask", progress);
        // Pinned to the left edge with zero width, the mask clips a fill that has the full 420
        // width. Widening the mask thus uncovers the fill from the left without stretching it.
        mask.AnchorMin = mask.AnchorMax = mask.Pivot = new Vector2(0f, 0.5f);
        mask.SizeDelta = new Vector2(0f, 30f);
        var maskImage = mask.SceneObject.AddComponent<Image>();
        maskImage.Color = new Color(1f, 1f, 1f, 0f);
        maskImage.RaycastTarget = false;
        mask.SceneObject.AddComponent<RectMask>();
        var fill = RectTransform.Create("colorImage", mask);
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0f, 0.5f);
        fill.SizeDelta = new Vector2(420f, 30f);
        var fillImage = CUIBuild.Image(fill, Color.FromBytes(250, 196, 80));
        fillImage.RaycastTarget = false;
        var bar = progress.SceneObject.AddComponent<CProgressBar>();
        bar.colorContainer = progress;
        bar.colorMask = maskImage;
        bar.colorImage = fillImage;
        bar.txtPercent = Label(progress, "txtPercent", Vector2.Zero, new Vector2(420f, 30f), 22, Color.White);
        bar.txtPercent.Alignment = TextAnchor.MiddleCenter;
        item.progressBar = bar;

        // Centred at 100 with a width of 600, the strip runs from -200 to 400, which leaves 10
        // free on both sides.
        var rewards = CUIBuild.Place("tranRewardPanel", root, new Vector2(100f, 0f), new Vector2(RewardPanelWidth, 130f));
        var row = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = RewardSpacing;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // Without forced expansion the cells keep their own size and stay packed at the left,
        // however few there are.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        item.tranRewardPanel = rewards;

        var buttons = CUIBuild.Place("tranButtonPanel", root, new Vector2(520f, 0f), new Vector2(220f, 160f));
        item.tranButtonPanel = buttons;
        var go = CUIBuild.PanelButton("goButton", buttons, Vector2.Zero, new Vector2(200f, 80f), GoCaption);
        item.goButton = go.SceneObject;
        item.imageGo = go.SceneObject.GetComponent<Image>();
        // Relies on PanelButton naming its caption child "Text"; under another name the template
        // would fail to build.
        item.txtGo = go.Find("Text")!.SceneObject.GetComponent<Text>();
        var ad = CUIBuild.PanelButton("goAdButton", buttons, Vector2.Zero, new Vector2(200f, 80f), "看视频", "ui3_button5");
        item.goAdButton = ad.SceneObject;
        // The two buttons, this panel and the lock panel lie on the same spot, so InitUI has to
        // end with just one of them showing.
        var finish = CUIBuild.Place("tranFinishPanel", buttons, Vector2.Zero, new Vector2(200f, 80f));
        CUIBuild.Text(finish, "已完成", 34, Color.FromBytes(120, 230, 120));
        item.tranFinishPanel = finish;
        var lockPanel = CUIBuild.Place("tranLockPanel", buttons, Vector2.Zero, new Vector2(220f, 120f));
        item.txtLockDesc = Label(lockPanel, "txtLockDesc", Vector2.Zero, new Vector2(220f, 120f), 24, CUIBuild.DialogTextColor);
        item.txtLockDesc.Alignment = TextAnchor.MiddleCenter;
        item.tranLockPanel = lockPanel;
        return root.SceneObject;
    }

    private static Text Label(RectTransform parent, string name, Vector2 pos, Vector2 size, int fontSize, Color color)
    {
        var text = CUIBuild.Text(CUIBuild.Place(name, parent, pos, size), string.Empty, fontSize, color, TextAnchor.MiddleLeft);
        // Lets colour tags work, such as the one in LockFormat.
        text.RichText = true;
        // The labels take no touches, so a press or drag on them reaches what lies behind.
        text.RaycastTarget = false;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    /// <summary>
    /// Fills the row in steps whose order counts: a default view by task type comes first, then the
    /// claimed, claimable or locked state overrides it. If the task data, its design row or the
    /// player is missing, the row stays as it was.
    /// </summary>
    public void InitUI()
    {
        if (taskData is not { } task || task.GetConfig() is not { } row || CMain.playerData is not { } player)
        {
            return;
        }
        trantProgressPanel?.SceneObject.SetActive(true);
        tranFinishPanel?.SceneObject.SetActive(false);
        tranLockPanel?.SceneObject.SetActive(false);
        // A task without a prerequisite counts as met, and the player isn't asked.
        var preMet = row.前置任务.Length == 0 || player.IsPreTaskFinish(task.taskDId);
        var target = CUtil.IntParse(row.Times, 0);
        Set(txtName, row.Name);
        if (row.Describe.Contains("format:", StringComparison.Ordinal))
        {
            CDebug.LogError("暂未使用 format: 格式 的 Describe");
            var args = row.Condition.Select(c => (object)CUtil.TranslateTaskCondParamToStringCn(c)).ToArray();
            Set(txtDesc, SafeFormat(row.Describe[7..], args));
        }
        else
        {
            Set(txtDesc, GetTaskConfigDesc(row.Describe, target, player.GetTaskCondition(task.taskId)));
        }
        // Both buttons are bound on each call whatever the state; visibility alone decides which
        // can be pressed.
        Bind(goButton, DoGoAction);
        Bind(goAdButton, DoAdAction);
        if (CTaskDefine.GetTaskTypeEnum(row.Type) == (int)CEnum.TASKTYPE.PLAYAD)
        {
            goButton?.SetActive(false);
            goAdButton?.SetActive(true);
        }
        else
        {
            goButton?.SetActive(true);
            goAdButton?.SetActive(false);
            SetGo(CTranslateText.GetShowText(GoCaption), "ui3_button2");
        }
        // Tested from the most final state down, so a finished task is never shown as locked, even
        // with its prerequisite unmet.
        if (task.isTaskFinish && task.isTaskReward)
        {
            goButton?.SetActive(false);
            goAdButton?.SetActive(false);
            trantProgressPanel?.SceneObject.SetActive(false);
            tranFinishPanel?.SceneObject.SetActive(true);
        }
        else if (task.isTaskFinish)
        {
            // A finished video task also switches to this button, because claiming runs through
            // DoGoAction and not through the video button.
            goButton?.SetActive(true);
            goAdButton?.SetActive(false);
            SetGo(CTranslateText.GetShowText(ClaimCaption), "ui3_button5");
        }
        else if (!preMet && row.上锁方式 == "按钮无效")
        {
            goButton?.SetActive(false);
            goAdButton?.SetActive(false);
            tranLockPanel?.SceneObject.SetActive(true);
            Set(txtLockDesc, string.Format(CultureInfo.InvariantCulture, LockFormat, CTaskDesignData.GetData(row.前置任务)?.Name ?? string.Empty));
        }
        // Comes after the state choice and can hide the bar in any state. The other branch sets
        // the bar's values but doesn't show the panel, so it stays hidden on a claimed task.
        if (row.隐藏进度 == "Y")
        {
            trantProgressPanel?.SceneObject.SetActive(false);
        }
        else
        {
            progressBar?.SetTimeLine(task.taskProgress, target);
        }
        if (tranRewardPanel is not null)
        {
            // Cells from an earlier call are destroyed at once, since cells still waiting for
            // removal would share the strip with the new ones.
            foreach (var old in tranRewardPanel.SceneObject.GetComponentsInChildren<CTaskRewardItem>().AsEnumerable().Reverse())
            {
                SceneObject.DestroyImmediate(old.SceneObject);
            }
            var rewards = player.GetTaskRewards(task.taskId);
            // Five rewards have four gaps of 14, which take 56 of the 600 and leave 544, or 108.8
            // for each cell; the scale is that divided by the cell size, at most 1.
            var scale = RewardScale(rewards.Count);
            foreach (var reward in rewards)
            {
                var cell = CUI.Create<CTaskRewardItem>("CTaskRewardItem", tranRewardPanel);
                cell.rewardData = reward;
                cell.SetIconScale(scale);
            }
        }
    }

    /// <summary>The icon scale at which <paramref name="count"/> rewards fit the strip side by side; full size up to four.</summary>
    public static float RewardScale(int count) =>
        count <= 1 ? 1f : Math.Min(1f, (RewardPanelWidth - (RewardSpacing * (count - 1))) / (CTaskRewardItem.CellSize * count));

    /// <summary>
    /// Fills {次数} with the target and {条件1}..{条件4} with the condition entries. Placeholders are found in the text
    /// without blanks but replaced in the text as written, so one written with a blank inside stays.
    /// </summary>
    public static string GetTaskConfigDesc(string describe, int target, List<string> conditions)
    {
        var text = describe;
        var compact = new string([.. describe.Where(c => !char.IsWhiteSpace(c))]);
        foreach (Match m in Placeholder().Matches(compact))
        {
            var name = m.Groups[1].Value;
            // The guards keep the index inside the list: with two conditions, {条件3} gives null and
            // stays in the text as written, like an unknown name.
            string? value = name switch
            {
                "次数" => target.ToString(CultureInfo.InvariantCulture),
                "条件1" when conditions.Count >= 1 => conditions[0],
                "条件2" when conditions.Count >= 2 => conditions[1],
                "条件3" when conditions.Count >= 3 => conditions[2],
                "条件4" when conditions.Count >= 4 => conditions[3],
                _ => null,
            };
            if (value is not null)
            {
                // Replaces all occurrences at once, so the later match of a repeated placeholder
                // finds nothing left to change.
                text = text.Replace(m.Value, value, StringComparison.Ordinal);
            }
        }
        return text;
    }

    /// <summary>
    /// Removes an earlier arrow first, so repeated calls leave one arrow and not a pile of them.
    /// </summary>
    public void AddArrow()
    {
        RemoveArrow();
        if (tranButtonPanel is null)
        {
            return;
        }
        arrow = CUI.Create<CArrow>("CArrow", tranButtonPanel);
        arrow.yoyoType = 2;
        arrow.bDoFade = true;
        if (arrow.imageArrow is { } image)
        {
            image.Sprite = CUI.GetSprite("ui3_big_arrow_UD");
            image.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        }
        // Added to the position the arrow was created with, so it moves up by 50 from there.
        arrow.Transform.LocalPosition += new Vector3(0f, 50f, 0f);
    }

    public void RemoveArrow()
    {
        if (arrow is { } a && a)
        {
            SceneObject.Destroy(a.SceneObject);
        }
        // Cleared even when there was nothing to destroy, so the field doesn't keep a dead arrow.
        arrow = null;
    }

    /// <summary>
    /// True for a claimable task as well as for one to travel to, since both use this button; tell
    /// them apart by the task's state.
    /// </summary>
    public bool IsGoShown() => goButton?.ActiveSelf ?? false;

    public bool IsAdShown() => goAdButton?.ActiveSelf ?? false;

    /// <summary>
    /// Hides the panels and the video button that share the go button's place, so they don't
    /// overlap before InitUI has run.
    /// </summary>
    protected override void OnCreate()
    {
        tranFinishPanel?.SceneObject.SetActive(false);
        tranLockPanel?.SceneObject.SetActive(false);
        goAdButton?.SetActive(false);
        Set(txtLockDesc, string.Empty);
    }

    /// <summary>
    /// A pattern that doesn't fit its arguments, such as {1} with a single argument, is returned as
    /// written; otherwise the exception would stop InitUI halfway through the row.
    /// </summary>
    private static string SafeFormat(string format, object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// Reuses the clicker a button already has, so calling InitUI again changes its callback
    /// instead of adding another clicker.
    /// </summary>
    private static void Bind(SceneObject? button, Action action)
    {
        if (button is null)
        {
            return;
        }
        if (button.GetComponent<CScrollViewClicker>() is { } list)
        {
            list.SetEnabled(true);
            list.SetCallback((_, _) => action(), null);
            return;
        }
        // A list clicker: a finger that starts on the button and drags scrolls the list without pressing it.
        CUI.AddScrollViewClicker(button, 0.95f, (_, _) => action());
    }

    /// <summary>
    /// Changes caption and picture together, because the same button stands for going and for
    /// claiming.
    /// </summary>
    private void SetGo(string caption, string sprite)
    {
        Set(txtGo, caption);
        if (imageGo is not null)
        {
            imageGo.Sprite = CUI.GetSprite(sprite);
        }
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
