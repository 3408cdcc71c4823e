/*
 * Shows one floor of a dungeon and starts the battle there. The creator sets instanceDId and
 * instanceLevel before OnStart, which plays the entry animation and calls InitUI to fill in the
 * arrows, stars, chest, drops, badges and key picture from the player's data. Taps arrive in
 * OnClickButton by button index. Arrows and badges lead to ChangeUI, which destroys this panel and
 * hands the dungeon, the picture and the blur layer to a new one. The go button runs Go for the
 * checks and then ConfirmGo for the join.
 */
using System.Globalization;
using System.Numerics;
using arpg2;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The older dungeon screen: one floor at a time with arrows to its neighbours, its stars and three-star chest,
/// the possible drops and the go button, which joins the floor with the same checks as the dungeon screen. A
/// floor change replaces the panel by a new one for the other floor.
/// </summary>
public class CInstanceUI : CPanel
{
    public const string TemplateName = "CInstanceUI";

    /// <summary>
    /// The button numbers are positions in the buttons list, so they must match the order in which
    /// BuildTemplate adds to it.
    /// </summary>
    public const int ButtonClose = 0;

    public const int ButtonGo = 1;

    public const int ButtonPrev = 2;

    public const int ButtonNext = 3;

    /// <summary>
    /// First of three neighbouring numbers, 4 to 6, one for each star.
    /// </summary>
    public const int ButtonStarTip0 = 4;

    /// <summary>
    /// Entry i belongs to star i; BuildTemplate reads three entries.
    /// </summary>
    public static readonly string[] StarTipTexts = ["击败全部敌人", "180秒内通关", "150秒内通关"];

    public string instanceDId = string.Empty;

    /// <summary>
    /// Zero or less means that no floor is chosen yet; InitUI then moves on to the dungeon's next
    /// existing floor.
    /// </summary>
    public int instanceLevel;

    public Text? txtName;

    public Text? txtLevel;

    public Transform? tranStarPanel;

    public Transform? tranMatPanel;

    public Transform? tranStarRewardPanel;

    public Transform? tranEffect;

    public Image? imageReward;

    public Transform? tranLeftRewardTips;

    public Text? txtLeftRewardTipsCount;

    public Transform? tranRightRewardTips;

    public Text? txtRightRewardTipsCount;

    public Image? imageBuilding;

    public Graphic[] stars = [];

    public Transform[] tranStarTips = [];

    public Image? imageNewTips;

    public Image? imageItemKey;

    /// <summary>
    /// The side given to the entry animation. ChangeUI sets it on the new panel before that panel's
    /// OnStart reads it.
    /// </summary>
    public string dir = "right";

    /// <summary>
    /// Set on a panel made by ChangeUI, so that InitUI keeps the floor asked for. Without it, going
    /// back to a settled floor would jump forward again.
    /// </summary>
    public bool bChangeUI;

    public CSequenceMgrEx? seqMgr;

    /// <summary>
    /// Floor the left badge leads to, or -1 for none; ChangeUI turns down such a value.
    /// </summary>
    private int leftTarget = -1;

    private int rightTarget = -1;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.SizeDelta = new Vector2(1240f, 860f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CInstanceUI>();
        // The next four additions take indexes 0 to 3, and the stars added in the loop below take
        // 4 to 6. A button put in between would shift the ones after it.
        ui.buttons.Add(CUIBuild.PanelButton("close", root, new Vector2(560f, 370f), new Vector2(110f, 76f), "关闭", "ui3_button1").SceneObject);
        ui.buttons.Add(CUIBuild.PanelButton("go", root, new Vector2(0f, -340f), new Vector2(300f, 110f), "挑战", "ui3_button2").SceneObject);
        ui.buttons.Add(Arrow("prev", root, new Vector2(-560f, 60f), CBarBuild.FoldArrow));
        ui.buttons.Add(Arrow("next", root, new Vector2(560f, 60f), CBarBuild.UnfoldArrow));

        var building = CUIBuild.Place("imageBuilding", root, new Vector2(-330f, 150f), new Vector2(260f, 260f));
        ui.imageBuilding = CUIBuild.Image(building, Color.White);
        var name = CUIBuild.Place("txtName", root, new Vector2(0f, 360f), new Vector2(600f, 70f));
        ui.txtName = CUIBuild.Text(name, string.Empty, 46, CUIBuild.DialogTitleColor);
        ui.txtName.Bold = true;
        ui.txtLevel = CUIBuild.Text(CUIBuild.Place("txtLevel", root, new Vector2(60f, 240f), new Vector2(360f, 100f)), string.Empty, 60, Color.White);
        ui.txtLevel.Bold = true;
        var newTips = CUIBuild.Place("imageNewTips", root, new Vector2(260f, 270f), new Vector2(90f, 46f));
        ui.imageNewTips = CUIBuild.Image(newTips, Color.FromBytes(230, 60, 50), "ui3_new_tips");
        ui.imageNewTips.RaycastTarget = false;
        var starPanel = CUIBuild.Place("tranStarPanel", root, new Vector2(60f, 130f), new Vector2(360f, 100f));
        ui.tranStarPanel = starPanel;
        var starImages = new List<Graphic>();
        var tips = new List<Transform>();
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x -110, 0 and 110 inside their panel.
            var star = CUIBuild.Place("star" + i.ToString(CultureInfo.InvariantCulture), starPanel, new Vector2(-110f + (i * 110f), 0f), new Vector2(92f, 92f));
            // Clear but hit: the star's tip opens on a tap.
            CUIBuild.Image(star, Color.FromBytes(0, 0, 0, 0));
            var glyph = RectTransform.Create("glyph", star);
            glyph.SizeDelta = new Vector2(92f, 92f);
            var image = CInstanceExUI_DunInfoPairItem.Star(glyph, CInstanceExUI_DunListItem.UnlitStar);
            // The glyph lets the tap through to the clear square under it, which is the object
            // registered as the button.
            image.RaycastTarget = false;
            starImages.Add(image);
            ui.buttons.Add(star.SceneObject);
            // The tip hangs on the root, not on the star panel, so its x adds the panel's 60: star
            // 0 is at 60 - 110 = -50, star 1 at 60 and star 2 at 170.
            var tip = CUIBuild.Place("starTips" + i.ToString(CultureInfo.InvariantCulture), root, new Vector2(-50f + (i * 110f), 40f), new Vector2(260f, 60f));
            CUIBuild.Image(tip, Color.FromBytes(30, 24, 20, 230), "ui3_tips_bg").RaycastTarget = false;
            CUIBuild.Text(CUIBuild.Stretch("text", tip), StarTipTexts[i], 26, Color.White).RaycastTarget = false;
            tip.SceneObject.AddComponent<CInstanceStarTips>();
            tips.Add(tip);
        }
        ui.stars = [.. starImages];
        ui.tranStarTips = [.. tips];

        var chest = CUIBuild.Place("tranStarRewardPanel", root, new Vector2(380f, 150f), new Vector2(160f, 160f));
        ui.tranStarRewardPanel = chest;
        var glow = CUIBuild.Place("tranEffect", chest, Vector2.Zero, new Vector2(180f, 180f));
        CUIBuild.Image(glow, Color.FromBytes(255, 220, 110, 170), "effect_glow").RaycastTarget = false;
        ui.tranEffect = glow;
        var reward = CUIBuild.Place("imageReward", chest, Vector2.Zero, new Vector2(120f, 120f));
        ui.imageReward = CUIBuild.Image(reward, Color.White, "Item_ChestZiXuan");

        ui.tranLeftRewardTips = Badge("tranLeftRewardTips", root, new Vector2(-560f, 160f), out ui.txtLeftRewardTipsCount);
        ui.tranRightRewardTips = Badge("tranRightRewardTips", root, new Vector2(560f, 160f), out ui.txtRightRewardTipsCount);

        var mats = CUIBuild.Place("tranMatPanel", root, new Vector2(0f, -150f), new Vector2(1000f, 130f));
        var matLayout = mats.SceneObject.AddComponent<HorizontalLayoutGroup>();
        matLayout.Spacing = 16f;
        matLayout.ChildAlignment = TextAnchor.MiddleCenter;
        matLayout.ChildControlWidth = false;
        matLayout.ChildControlHeight = false;
        ui.tranMatPanel = mats;
        var key = CUIBuild.Place("imageItemKey", root, new Vector2(-220f, -340f), new Vector2(80f, 80f));
        ui.imageItemKey = CUIBuild.Image(key, Color.White);
        return root.SceneObject;
    }

    private static SceneObject Arrow(string name, Transform parent, Vector2 at, string glyph)
    {
        var rt = CUIBuild.Place(name, parent, at, new Vector2(100f, 140f));
        CUIBuild.Image(rt, Color.White, "ui3_button_arrow").Type = ImageType.Sliced;
        CUIBuild.Text(CUIBuild.Stretch("glyph", rt), glyph, 56, Color.FromBytes(255, 236, 190)).RaycastTarget = false;
        return rt.SceneObject;
    }

    private static Transform Badge(string name, Transform parent, Vector2 at, out Text? count)
    {
        var rt = CUIBuild.Place(name, parent, at, new Vector2(72f, 72f));
        CUIBuild.Image(rt, Color.White, "Item_ChestZiXuan");
        var dot = CUIBuild.Place("dot", rt, new Vector2(26f, 26f), new Vector2(36f, 36f));
        CUIBuild.Image(dot, Color.FromBytes(220, 40, 36), "ui3_redpoint").RaycastTarget = false;
        count = CUIBuild.Text(CUIBuild.Stretch("count", dot), string.Empty, 24, Color.White);
        count.RaycastTarget = false;
        return rt;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Created here because InitUI needs it later for the blinking mark and the chest's
        // animations.
        seqMgr = CSequenceMgrEx.Create(this);
        // These parts start hidden, and InitUI's steps turn on the ones that the floor's state
        // calls for.
        foreach (var t in (Component?[])[tranEffect, tranLeftRewardTips, tranRightRewardTips, tranStarRewardPanel, imageNewTips])
        {
            t?.SceneObject.SetActive(false);
        }
        foreach (var tip in tranStarTips)
        {
            tip.SceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        GetButtonClicker(ButtonClose)?.clickerSound?.SetBackSoundType();
        DoAniShow(dir, 0f, null, 200f);
        InitUI();
        // In this mode a tap on the building's picture opens the debug window for the dungeon.
        if (CMain.GMSuperMode && imageBuilding is not null)
        {
            imageBuilding.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => CUIHelper.CreateInstanceDebugUI(instanceDId), null);
        }
    }

    private CInstanceLevelData? Record(int level) => CMain.playerData?.GetInstanceLevelData(instanceDId, level);

    /// <summary>The floor shown is settled (two stars, or three with the chest taken, or none chosen yet): show the next.</summary>
    public bool IsShowNextLevel()
    {
        var next = CInstanceDefine.GetNextInstanceLevel(instanceDId, instanceLevel);
        // The next floor must both be named and exist; on the last floor the panel stays where it
        // is.
        if (next <= 0 || !CInstanceDefine.IsExistInstanceLevel(instanceDId, next))
        {
            return false;
        }
        if (instanceLevel <= 0)
        {
            return true;
        }
        // With two stars on floor 5 the panel opens on 6. With one star, or with three and the
        // chest still closed, it stays on 5.
        return Record(instanceLevel) is { } r && (r.star == 2 || (r.star == 3 && r.bTakeStarReward));
    }

    /// <summary>
    /// Meant for a fresh panel: it hides arrows, lights stars and appends drops, but never brings
    /// an arrow back, darkens a star or clears old drops. Another floor therefore gets a new panel
    /// through ChangeUI.
    /// </summary>
    public void InitUI()
    {
        // Moves on by one floor at most, and before anything below reads instanceLevel.
        if (!bChangeUI && IsShowNextLevel())
        {
            instanceLevel = CInstanceDefine.GetNextInstanceLevel(instanceDId, instanceLevel);
        }
        var player = CMain.playerData;
        var m = player?.GetInstanceMaxLevel(instanceDId) ?? 0;
        CInstanceDefine.GetInstanceConfigLevel(instanceDId, instanceLevel, out var k, out var pre, out var next);
        if (txtName is not null)
        {
            txtName.Content = CInstanceDefine.GetInstanceShowName(instanceDId);
        }
        if (txtLevel is not null)
        {
            txtLevel.Content = k.ToString(CultureInfo.InvariantCulture) + CTranslateText.GetShowText("层");
        }
        // Zero or less stands for no neighbour on that side, so the arrow goes away.
        if (pre <= 0)
        {
            ShowButton(ButtonPrev, false);
        }
        var record = Record(instanceLevel);
        var s = record?.star ?? 0;
        var taken = record?.bTakeStarReward ?? false;
        // Two stars light indexes 0 and 1; the rest keep the unlit colour from the template. The
        // array's length also bounds the loop, so a larger star count can't run past it.
        for (var i = 0; i < stars.Length && i < s; i++)
        {
            stars[i].Color = Color.White;
        }
        var wood = CInstanceDefine.IsWoodStake(instanceDId);
        // Compares the shown floor with the player's highest one. Above it, the next arrow is
        // hidden or locked; on it, the stars decide between the mark and a tip. Below it nothing
        // changes here and the arrow stays usable.
        if (m < instanceLevel)
        {
            if (next <= 0)
            {
                ShowButton(ButtonNext, false);
            }
            else if (!wood)
            {
                // The arrow stays visible but locked: IsButtonShown is still true while
                // IsButtonEnabled becomes false. Wood stake dungeons skip this, just as Next skips
                // the star check for them.
                GetButtonClicker(ButtonNext)?.SetEnabled(false);
                GreyButton(ButtonNext, true);
            }
        }
        else if (m == instanceLevel)
        {
            if (next <= 0)
            {
                ShowButton(ButtonNext, false);
            }
            else if (s >= 2 && imageNewTips is not null && seqMgr is not null)
            {
                imageNewTips.SceneObject.SetActive(true);
                // Fades to 0.7 and back to 1, half a second each way; -1 repeats this without end.
                var seq = seqMgr.Seq(2);
                seq.Append(CTweenSafe.SafeDOFade(imageNewTips, 0.7f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
                seq.Append(CTweenSafe.SafeDOFade(imageNewTips, 1f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR));
                seq.SetLoops(-1, 0);
            }
            else
            {
                // Fewer than two stars on the highest floor: opens the middle star's tip at once,
                // to show what is still needed to go on.
                ShowStarTip(1);
            }
        }
        InitStarChest(s, taken);
        InitPreview();
        UpdateRewardTips();
        var key = CInstanceDefine.GetInstanceKeyItemDId(instanceDId);
        if (imageItemKey is not null)
        {
            // An empty key id or a missing row hides the picture, so dungeons without a key item
            // show none beside the go button.
            var row = key.Length > 0 ? CItemsDesignData.GetData(key) : null;
            imageItemKey.SceneObject.SetActive(row is not null);
            if (row is not null)
            {
                imageItemKey.Sprite = CUI.GetSprite(row.Image);
            }
        }
    }

    /// <summary>
    /// An index beyond the list is ignored; a negative one would throw.
    /// </summary>
    private void ShowButton(int index, bool flag)
    {
        if (index < buttons.Count)
        {
            buttons[index].SetActive(flag);
        }
    }

    private void GreyButton(int index, bool flag)
    {
        if (index < buttons.Count)
        {
            // Includes the child graphics, so the arrow's glyph turns grey together with its
            // frame.
            foreach (var g in buttons[index].GetComponentsInChildren<Graphic>())
            {
                g.Grey = flag;
            }
        }
    }

    public bool IsButtonShown(int index) => index < buttons.Count && buttons[index].ActiveSelf;

    /// <summary>
    /// A hidden button counts as disabled, and so does one without a clicker.
    /// </summary>
    public bool IsButtonEnabled(int index) => IsButtonShown(index) && (GetButtonClicker(index)?.IsEnabled() ?? false);

    private void InitStarChest(int s, bool taken)
    {
        var rewards = CMain.playerData?.GetStarReward(instanceDId, instanceLevel);
        // OnCreate has already hidden the chest, so returning here keeps it hidden when there is
        // nothing to take or it has been taken.
        if (rewards is not { Count: > 0 } || taken || tranStarRewardPanel is null)
        {
            return;
        }
        tranStarRewardPanel.SceneObject.SetActive(true);
        // Worked out once and kept by the tap handler below: true means that a tap takes the
        // rewards, false that it lists them.
        var three = CInstanceDefine.IsAllowTakeStarReward(s);
        tranEffect?.SceneObject.SetActive(three);
        if (three && tranEffect is not null && imageReward is not null && seqMgr is not null)
        {
            // Sequences 3 and 4 belong to the chest; 2 is used by the blinking mark.
            CUIAniHelper.DoRewardBgRotateAni(seqMgr.Seq(3), tranEffect);
            CUIAniHelper.DoRewardShakeAni(seqMgr.Seq(4), imageReward.Transform, true);
        }
        if (imageReward is null)
        {
            return;
        }
        imageReward.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) =>
        {
            if (three)
            {
                // The reward window opens only after a successful take that returned something.
                if (CMain.playerData is { } player && player.TakeStarReward(instanceDId, instanceLevel, out var got) && got.Count > 0)
                {
                    CUtil.ShowRewardUI(got, false);
                }
                // The chest leaves after the tap, so it can't be tapped a second time on this
                // panel.
                tranStarRewardPanel.SceneObject.SetActive(false);
                return;
            }
            var panel = CUI.Create<CInstanceStarRewardUI>(CInstanceStarRewardUI.TemplateName, CUI.LAYER_UI_LAYER2);
            // Filled after creation but before the panel's OnStart builds its rows. It gets a list
            // of its own, so later changes to either list don't affect the other.
            panel.listRewards = [.. rewards];
            if (panel.tranContentPanel is { } content)
            {
                // Puts the frame's left edge 100 units right of the chest's position. The offset
                // is multiplied by the chest's world scale because Position is in world space: at
                // a scale of 0.5 it is 50.
                content.Position = imageReward.Transform.Position + new Vector3(100f * imageReward.Transform.LossyScale.X, 0f, 0f);
            }
        }, null);
    }

    /// <summary>Random equipment and random gems first, the rest after, each in its order.</summary>
    public static List<CRewardDataEx> OrderPreview(List<CRewardDataEx> list) =>
        [.. list.Where(IsRandomKind), .. list.Where(r => !IsRandomKind(r))];

    private static bool IsRandomKind(CRewardDataEx r) => r.reward.rewardType is (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT or (int)CEnum.ITEMTYPE.ITEMRANDOMGEM;

    private void InitPreview()
    {
        if (tranMatPanel is null)
        {
            return;
        }
        // Each entry becomes a child of the row in this order, so the random kinds stand on the
        // left.
        foreach (var entry in OrderPreview(SRewardManager.GKA_RewardPreview(instanceDId, instanceLevel)))
        {
            var item = CUI.Create<CInstanceRewardPreviewItem>(CInstanceRewardPreviewItem.TemplateName, tranMatPanel);
            // Must be set before the item's OnStart, which reads it once.
            item.rewardDataEx = entry;
        }
        // Recalculates the row now that its children are in place.
        if (tranMatPanel is RectTransform rt)
        {
            CUtil.ForceRefreshLayout(rt);
        }
    }

    public void UpdateRewardTips()
    {
        var player = CMain.playerData;
        var left = player?.GetInstanceHaveStarRewardLeftLevel(instanceDId, instanceLevel) ?? [];
        var right = player?.GetInstanceHaveStarRewardRightLevel(instanceDId, instanceLevel) ?? [];
        // Sorting makes the nearest floor easy to pick: the last on the left and the first on the
        // right. On floor 6, with chests waiting on 2, 4, 8 and 9, the badges lead to 4 and 8 and
        // both show 2.
        left.Sort();
        right.Sort();
        leftTarget = left.Count > 0 ? left[^1] : -1;
        rightTarget = right.Count > 0 ? right[0] : -1;
        // The action reads the field when tapped, not now, so it follows the target of the latest
        // update.
        Badge(tranLeftRewardTips, txtLeftRewardTipsCount, left.Count, () => ChangeUI(leftTarget, "left"));
        Badge(tranRightRewardTips, txtRightRewardTipsCount, right.Count, () => ChangeUI(rightTarget, "right"));
    }

    private static void Badge(Transform? badge, Text? count, int n, Action tap)
    {
        if (badge is null)
        {
            return;
        }
        // No waiting chest hides the badge, though its text is still set to 0.
        badge.SceneObject.SetActive(n > 0);
        if (count is not null)
        {
            count.Content = n.ToString(CultureInfo.InvariantCulture);
        }
        // Made once; its action is the one of the latest update.
        badge.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => tap(), null);
    }

    public int BadgeCount(bool leftSide)
    {
        var (badge, text) = leftSide ? (tranLeftRewardTips, txtLeftRewardTipsCount) : (tranRightRewardTips, txtRightRewardTipsCount);
        // Reads the number back from the label; a hidden badge gives 0 whatever its text says.
        return badge is not null && badge.SceneObject.ActiveSelf ? CUtil.IntParse(text?.Content, 0) : 0;
    }

    public void ShowStarTip(int index)
    {
        for (var i = 0; i < tranStarTips.Length; i++)
        {
            // Shows one tip and hides the others, so an index that matches none, such as -1, hides
            // them all.
            tranStarTips[i].SceneObject.SetActive(i == index);
        }
    }

    /// <summary>
    /// Gives -1 when no tip is open.
    /// </summary>
    public int ShownStarTip() => Array.FindIndex(tranStarTips, t => t.SceneObject.ActiveSelf);

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case ButtonClose:
                Exit();
                break;
            case ButtonGo:
                Go();
                break;
            case ButtonPrev:
                // Looked up again at the tap; zero or less means there is no earlier floor and the
                // tap does nothing.
                var pre = CInstanceDefine.GetPreInstanceLevel(instanceDId, instanceLevel);
                if (pre > 0)
                {
                    ChangeUI(pre, "left");
                }
                break;
            case ButtonNext:
                Next();
                break;
            // Buttons 4, 5 and 6 open tips 0, 1 and 2.
            case >= ButtonStarTip0 and <= ButtonStarTip0 + 2:
                ShowStarTip(index - ButtonStarTip0);
                break;
        }
    }

    private void Next()
    {
        // Wood stake dungeons go on without a look at the highest floor or the stars.
        if (!CInstanceDefine.IsWoodStake(instanceDId))
        {
            var m = CMain.playerData?.GetInstanceMaxLevel(instanceDId) ?? 0;
            // A floor above the player's highest, or one without a record, ends quietly. A
            // recorded floor with too few stars gets a message instead.
            if (instanceLevel > m || Record(instanceLevel) is not { } record)
            {
                return;
            }
            if (!CInstanceDefine.IsAllowGoNextLevel(record.star))
            {
                CUI.PopupTips(CTipsCode.GetTipsMsg(CEnum.TIPS.INSTANCE_NO_STAR_GO_NEXTLEVEL));
                return;
            }
        }
        var next = CInstanceDefine.GetNextInstanceLevel(instanceDId, instanceLevel);
        if (next > 0)
        {
            ChangeUI(next, "right");
        }
    }

    /// <summary>
    /// Closes the panel and brings the main scene's interface back. The dungeon id is a plain
    /// field, so it can still be read after DestroySelf.
    /// </summary>
    public void Exit()
    {
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
        // Leaving either of these two dungeons also sets its red point on the town map to 0.
        if (instanceDId is "28" or "29")
        {
            CMain.playerData?.SetRedPointNum(CRedPointType.MapTown, instanceDId, 0, false);
        }
    }

    /// <summary>
    /// Checks in order: other join errors, a missing key, then the advised hero level. Each one
    /// that fails shows a message and stops, except the level, which asks and lets the player go
    /// on.
    /// </summary>
    public void Go()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        var noKey = CTipsCode.ErrorCode(CEnum.TIPS.INSTANCE_NOT_ENOUGH_KEY);
        var r = player.CheckCanJoinInstance(instanceDId, instanceLevel, false);
        // The missing-key result is kept apart because it has a message of its own, naming what
        // this dungeon needs.
        if (r < 0 && r != noKey)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(r));
            return;
        }
        // When the dungeon has no key item, this result doesn't stop the player here and
        // JoinInstance decides.
        if (r == noKey && CInstanceDefine.GetInstanceKeyItemDId(instanceDId).Length > 0)
        {
            CUI.PopupTips(CInstanceExUI.KeyTips(instanceDId));
            return;
        }
        var advised = CInstanceExUI.AdvisedLevel(instanceDId);
        // With an advised level of 30, a hero of 25 gets the question and one of 30 goes straight
        // in. An advised level of 0 asks nothing.
        if (advised > 0 && player.GetHeroLevel() < advised)
        {
            CUtil.MessageBoxR(string.Format(CultureInfo.InvariantCulture, CInstanceExUI.AdviceText, advised), _ => ConfirmGo(), null);
            return;
        }
        ConfirmGo();
    }

    /// <summary>
    /// Joins without the level question and returns the result: negative when the join failed or
    /// there is no player data, otherwise the value from JoinInstance.
    /// </summary>
    public int ConfirmGo()
    {
        if (CMain.playerData is not { } player)
        {
            return -1;
        }
        var r = player.JoinInstance(instanceDId, instanceLevel, false);
        if (r < 0)
        {
            // The join can still fail after Go's checks, so its errors are reported here in the
            // same way. A missing key without a key item shows no message.
            if (r != CTipsCode.ErrorCode(CEnum.TIPS.INSTANCE_NOT_ENOUGH_KEY))
            {
                CUI.PopupTips(CTipsCode.GetTipsMsg(r));
            }
            else if (CInstanceDefine.GetInstanceKeyItemDId(instanceDId).Length > 0)
            {
                CUI.PopupTips(CInstanceExUI.KeyTips(instanceDId));
            }
            return r;
        }
        // Locks the button once joined, so another tap during the scene change can't join again.
        GetButtonClicker(ButtonGo)?.SetEnabled(false);
        // The joined state is saved first; slow saving is switched on after that.
        player.TrySaveModuleData();
        player.SetSlowSave(true);
        if (CUI.StartChangeSceneUI2() is { } overlay)
        {
            overlay.SwitchToBattleScene();
        }
        return r;
    }

    /// <summary>Replaces this panel by one for <paramref name="level"/>, sliding in from <paramref name="side"/>.</summary>
    public CInstanceUI? ChangeUI(int level, string side)
    {
        // Also catches the -1 that a badge's target holds when no chest is waiting.
        if (level <= 0)
        {
            return null;
        }
        // The picture's name and the parent layer are read before this panel is destroyed. Reading
        // them first keeps the new panel in the same layer with the same building.
        var sprite = imageBuilding?.Sprite?.Name ?? string.Empty;
        var layer = Transform.Parent;
        SceneObject.Destroy(SceneObject);
        var ui = CUI.Create<CInstanceUI>(TemplateName, layer ?? CUI.GetLayer(CUI.LAYER_UI_LAYER1));
        // The id, floor, side and flag must all be in place before the new panel's OnStart, and
        // the id before SetBuildingImage, which checks it.
        ui.instanceDId = instanceDId;
        ui.instanceLevel = level;
        ui.dir = side;
        ui.bChangeUI = true;
        ui.blurLayer = blurLayer;
        // The new panel now owns the blur layer; clearing the field here keeps the old panel from
        // holding on to it.
        blurLayer = null;
        ui.SetBuildingImage(sprite);
        return ui;
    }

    public void SetBuildingImage(string spriteName)
    {
        if (string.IsNullOrEmpty(spriteName) || imageBuilding is null)
        {
            return;
        }
        imageBuilding.Sprite = CUI.GetSprite(spriteName);
        // This dungeon's picture is drawn at 85 percent. The test needs instanceDId to be set
        // before the call.
        if (instanceDId == "20")
        {
            imageBuilding.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        }
    }
}
