/*
 * Drives the end-of-battle screen from fields that must be set before OnStart: winLoseValue picks
 * the branch, star says how many stars light up, and rewards fills the scroll view. OnCreate makes
 * the sequence manager and hides what should appear later; OnStart writes the unticked tips, sets
 * up the reward grid and runs ShowWin or ShowLose. Those play their tweens on separately numbered
 * sequences of seqMgr, so that they run side by side. Leaving goes through ExitUI, and follow-up
 * screens are handed to Queue.
 */
using System.Globalization;
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The result screen: a win with its stars lit one by one, the tips they fulfil and the battle's rewards; a loss with
/// two suggestions. The rewards were booked when the result arrived; the screen only shows them. Every way out leaves
/// for the main scene, and some queue a screen to open there once it is back.
/// </summary>
public class UIBattleResult : CPanel
{
    /// <summary>
    /// The button numbers are positions in the template's buttons list, whose slot 0 is taken by an
    /// off-screen placeholder. Reordering that list without changing these would swap the actions.
    /// </summary>
    public const int ButtonExit = 1;
    public const int ButtonAd = 2;
    public const string TipNextFloor = "解锁下一层";
    public const string TipThreeStars = "3星通关副本奖励";
    public const string Unticked = "[img:ui3_gou3]";
    public const string Ticked = "[img:ui3_gou2]";
    public static readonly Color UntickedGrey = new(0.5f, 0.5f, 0.5f, 1f);

    public Graphic? imageBg;
    public RectTransform? tranEffect;
    public List<CRewardData>? rewards = [];
    public RectTransform? contentPanel;
    public RectTransform? tranSplitLine;
    public RectTransform? winPanel;
    public Image? winImage;
    public Image? winEffect;
    public Image[] stars = [];
    public RectTransform? losePanel;
    public Image? loseImage;
    public List<UIBattleLoseSuggestNode> loseSuggestNodes = [];
    public RectTransform? tranAdButton;
    /// <summary>
    /// Set by OnScrollViewCreated while it gathers the rewards and read in OnClickButton, so the
    /// scroll view has to be built before a click can queue the chest screen.
    /// </summary>
    public bool bExistZiXuanChest;
    /// <summary>
    /// 1 shows the win and 2 the loss. Any other value reaches ShowLose, which returns at once and
    /// leaves the panels as they were built.
    /// </summary>
    public int winLoseValue = 1;
    public int star;
    public CSequenceMgrEx? seqMgr;
    public int w = 130;
    public int h = 130;
    public int space = 20;
    public int pading = 20;
    public int lineCount = 8;
    public List<CustomRichText> tipsLines = [];

    /// <summary>The reward frame: one row when the rewards fit, else one and a half rows, the rest reached by scrolling.</summary>
    public static Vector2 FrameSize(int count, int lineCount, int w, int h, int space, int pading) =>
        new((lineCount * w) + (space * (lineCount - 1)) + (2 * pading) + 200,
            count <= lineCount ? h + (2 * pading) : pading + space + h + (int)MathF.Ceiling(h * 0.5f));

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case ButtonExit:
                ExitUI();
                if (bExistZiXuanChest)
                {
                    QueueZiXuanChest();
                }
                break;
            case ButtonAd:
                ExitUI();
                // On this path the function screen is queued ahead of the chest, so the two
                // callbacks stand in that order in the list.
                Queue(() => CUIHelper.CreateFuncUI((int)CEnum.SYS.DAYTASKSYS, "BUFF"));
                if (bExistZiXuanChest)
                {
                    QueueZiXuanChest();
                }
                break;
        }
    }

    /// <summary>Runs once the main scene's panels are back.</summary>
    public static void Queue(CUtil.NormalCallbackFunc cb) => CMain.changeSceneCallbacks.Add(cb);

    /// <summary>
    /// Static, so the queued callback holds no reference to this panel, which belongs to the scene
    /// being left when the callback runs.
    /// </summary>
    private static void QueueZiXuanChest() => Queue(() =>
    {
        var chest = new CRewardData((int)CEnum.ITEMTYPE.ITEMCHEST, ((int)CEnum.ITEM.CHESTZIXUAN).ToString(CultureInfo.InvariantCulture), 1, 0, 1);
        CUI.Create<CItemUseTipsUI>("CItemUseTipsUI", CUI.LAYER_UI_COVER).rewardData = chest;
    });

    /// <summary>Destroys the driver's frame-rate read-out and switches to the main scene, unless a switch is under way.</summary>
    public static void ExitUI()
    {
        // The field is cleared even when the object behind it already tests false, in which case
        // there is nothing left to destroy.
        if (CBattle.GetBattle() is { } battle && battle.canvasFPS is { } fps)
        {
            if (fps)
            {
                SceneObject.Destroy(fps.SceneObject);
            }
            battle.canvasFPS = null;
        }
        if (CUI.StartChangeSceneUI2() is { } overlay)
        {
            overlay.SwitchToMainScene();
        }
    }

    /// <summary>
    /// Returns one entry per item, and each comes back as p in OnScrollItemCreated. Containers
    /// other than 0, and a null or empty reward list, give an empty list. Along the way it notes
    /// whether a chest of the ZiXuan kind is among the rewards. A null reward is still listed, but
    /// makes no item because it fails the type test there.
    /// </summary>
    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        var list = new List<object?>();
        if (iContainer != 0 || rewards is not { Count: > 0 })
        {
            return list;
        }
        var chest = (int)CEnum.ITEMTYPE.ITEMCHEST;
        var ziXuan = ((int)CEnum.ITEM.CHESTZIXUAN).ToString(CultureInfo.InvariantCulture);
        foreach (var r in rewards)
        {
            if (r is not null && r.rewardType == chest && r.id == ziXuan)
            {
                bExistZiXuanChest = true;
            }
            list.Add(r);
        }
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (p is not CRewardData reward)
        {
            return null;
        }
        var item = CUI.Create<CRewardItem>("CRewardItem", tranParent);
        item.rewardData = reward;
        // Staggers the items' entrance: item 0 waits 0.9 and item 5 waits 0.9 + 0.4 = 1.3, by
        // which time three stars have been lit.
        item.delayAniTime = 0.9f + (0.08f * iItem);
        CUIHelper.AddItemScrollViewClickHandler(item.SceneObject, reward, "right", false);
        return item.Transform;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        if (contentPanel?.SceneObject.GetComponent<Image>() is { } frame)
        {
            // Only the picture is made clear. The object itself has to stay active, since the
            // template puts the scroll view container on it.
            frame.Color = new Color(0f, 0f, 0f, 0f);
        }
        // Comes back in TickTip, together with the three-star tip; the ad button comes back in
        // ShowAdButton.
        tranSplitLine?.SceneObject.SetActive(false);
        tranAdButton?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        SetTip(0, TipNextFloor + Unticked, true);
        SetTip(1, TipThreeStars + Unticked, true);
        if (GetScrollViewContainer(0) is { } container)
        {
            // Cell size, spacing and row length are set before ShowScrollView, so that they are in
            // place when the items are laid out.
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
        ShowScrollView(0, 0);
        ResetSize();
        if (winLoseValue == 1)
        {
            ShowWin();
            ShowWinEffect();
        }
        else
        {
            ShowLose();
        }
    }

    private void ResetSize()
    {
        if (rewards is null || contentPanel is null)
        {
            return;
        }
        // With the default sizes, up to 8 rewards give 1040 + 140 + 40 + 200 = 1420 by 130 + 40 =
        // 170. A ninth makes the height 20 + 20 + 130 + 65 = 235, which leaves half of the second
        // row in view as a hint to scroll.
        contentPanel.SizeDelta = FrameSize(rewards.Count, lineCount, w, h, space, pading);
    }

    private void SetTip(int line, string text, bool grey)
    {
        // A template with fewer tip lines, or a null one, is accepted; the call then does nothing.
        if (line >= tipsLines.Count || tipsLines[line] is not { } tip)
        {
            return;
        }
        tip.SetRichText(text);
        if (grey)
        {
            // A tip is one stretch of text followed by one picture, hence index 0 for both.
            // Colouring follows SetRichText because it addresses the pieces that call has just
            // made.
            tip.SetTextColor(0, UntickedGrey);
            tip.SetImageColor(0, UntickedGrey);
        }
    }

    private void ShowWin()
    {
        if (imageBg is not null)
        {
            imageBg.Color = Color.FromBytes(30, 30, 0, 150);
        }
        winPanel?.SceneObject.SetActive(true);
        winImage?.SceneObject.SetActive(true);
        winEffect?.SceneObject.SetActive(true);
        losePanel?.SceneObject.SetActive(false);
        loseImage?.SceneObject.SetActive(false);
        Wings();
        var seq = seqMgr!.Seq(1).AppendInterval(0.3f);
        // With star = 2 the loop runs for i = 0 and 1: two stars light and tip 0 is ticked. The
        // length test caps a star count above the number of pictures.
        for (var i = 0; i < stars.Length && i + 1 <= star; i++)
        {
            // The callback below runs long after the loop has ended. A for variable is shared by
            // all its passes, so capturing i itself would give each callback the final value.
            var k = i;
            // One pause per star: star k lights at 0.3 + 0.2 x (k - 1) s and its tip is ticked as it is lit.
            seq.Append(CTweenSafe.SafeDOFade(stars[k], 1f, 0.1f).SetEase(CTweenSafe.EASE_LINEAR));
            if (k > 0)
            {
                seq.AppendCallback(() => TickTip(k - 1));
            }
            seq.AppendInterval(0.1f);
        }
        // Anything short of three stars offers the boost button, as a loss does.
        if (star <= 2)
        {
            ShowAdButton();
        }
    }

    private void TickTip(int line)
    {
        SetTip(line, (line == 0 ? TipNextFloor : TipThreeStars) + Ticked, false);
        if (line == 1)
        {
            tranSplitLine?.SceneObject.SetActive(true);
        }
    }

    private void Wings()
    {
        // A banner that already carries a sequence manager has had its wings started, so a second
        // call leaves the endless loop alone.
        if (winImage is null || winImage.SceneObject.GetComponent<CSequenceMgrEx>() is not null)
        {
            return;
        }
        var mgr = CSequenceMgrEx.Create(winImage.SceneObject);
        if (winImage.Transform.Find("Wing1") is not { } w1 || winImage.Transform.Find("Wing2") is not { } w2)
        {
            return;
        }
        w1.LocalScale = Vector3.Zero;
        w2.LocalScale = Vector3.Zero;
        // Both wings pop to double size in 0.2 s and settle in 0.3 s. Zeroing the scale above
        // wiped out Wing2's mirroring, so its targets need a negative x to bring it back.
        mgr.Seq(1)
            .Append(CTweenSafe.SafeDOScale(w1, 2f, 0.2f)).Join(CTweenSafe.SafeDOScale(w2, new Vector3(-2f, 2f, 1f), 0.2f))
            .Append(CTweenSafe.SafeDOScale(w1, 1f, 0.3f)).Join(CTweenSafe.SafeDOScale(w2, new Vector3(-1f, 1f, 1f), 0.3f));
        // The flapping has its own sequence because it repeats without end, 1 s out and 1 s back,
        // while the pop plays once.
        mgr.Seq(2)
            .Append(CTweenSafe.SafeDOLocalRotate(w1, new Vector3(0f, 0f, 15f), 1f, CTweenSafe.ROTATE_MODE_FAST)).Join(CTweenSafe.SafeDOLocalRotate(w2, new Vector3(0f, 0f, -15f), 1f, CTweenSafe.ROTATE_MODE_FAST))
            .Append(CTweenSafe.SafeDOLocalRotate(w1, Vector3.Zero, 1f, CTweenSafe.ROTATE_MODE_FAST)).Join(CTweenSafe.SafeDOLocalRotate(w2, Vector3.Zero, 1f, CTweenSafe.ROTATE_MODE_FAST))
            .SetLoops(-1, 0);
    }

    private void ShowWinEffect()
    {
        if (winEffect is null || seqMgr is null)
        {
            return;
        }
        CUIAniHelper.DoRewardBgRotateAni(seqMgr.Seq(2), winEffect.Transform);
        winEffect.SceneObject.SetActive(true);
        // The tween starts from the current alpha, so 0.1 has to be set before the fade to 0.2 is
        // built.
        winEffect.Color = winEffect.Color with { A = 0.1f };
        seqMgr.Seq(3)
            .Append(CTweenSafe.SafeDOFade(winEffect, 0.2f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO))
            .Join(CTweenSafe.SafeDOScale(winEffect.Transform, 1.75f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
    }

    private void ShowLose()
    {
        // OnStart sends everything but 1 here, so this test keeps an unknown result from being
        // shown as a loss.
        if (winLoseValue != 2)
        {
            return;
        }
        if (imageBg is not null)
        {
            imageBg.Color = Color.FromBytes(60, 0, 0, 150);
        }
        winPanel?.SceneObject.SetActive(false);
        winImage?.SceneObject.SetActive(false);
        winEffect?.SceneObject.SetActive(false);
        losePanel?.SceneObject.SetActive(true);
        loseImage?.SceneObject.SetActive(true);
        if (loseSuggestNodes.Count > 0)
        {
            loseSuggestNodes[0].SetText("调整装备");
            // Each suggestion leaves the battle first and queues its screen for the main scene,
            // since a panel opened here would go away with this scene.
            loseSuggestNodes[0].SetCallback(() =>
            {
                ExitUI();
                Queue(() => CUIHelper.CreateFuncUI((int)CEnum.SYS.EQUIPSYS, null));
            });
        }
        if (loseSuggestNodes.Count > 1)
        {
            loseSuggestNodes[1].SetText("升级技能");
            loseSuggestNodes[1].SetCallback(() =>
            {
                ExitUI();
                Queue(() => CUIHelper.CreateFuncUI((int)CEnum.SYS.SKILLSYS, null));
            });
        }
        ShowAdButton();
    }

    private void ShowAdButton()
    {
        if (tranAdButton is null || seqMgr is null)
        {
            return;
        }
        tranAdButton.SceneObject.SetActive(true);
        // After 0.1 s the button swells to 1.5 and returns to 1, 0.1 s each way.
        seqMgr.Seq(4).AppendInterval(0.1f).Append(CTweenSafe.SafeDOScale(tranAdButton, 1.5f, 0.1f)).Append(CTweenSafe.SafeDOScale(tranAdButton, 1f, 0.1f));
    }
}
