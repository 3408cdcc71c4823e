/*
 * Relays battle reports to whatever widgets are assigned; the calls are null-conditional, so a
 * layout may leave widgets out. OnStart copies pBattle into them, so pBattle must be set before
 * the HUD starts. Pickups take two paths: PopPickItemTips stacks text that OnUpdate shows bit by
 * bit, while SetBattleResultRewards merges into listRewards, read only when a win is shown.
 * SetBattleFinish ends the flow by scheduling a win or loss method, and both call
 * CreateBattleResultUI, which subclasses override to supply the screen.
 */
using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace arpg2;

/// <summary>
/// The battle HUD: one screen per battle (layer 4) that carries every widget of the battle and through which the
/// driver reaches them. It owns no rule: it forwards what the driver reports to its widgets, paces the pickup
/// messages (newest first, one per 0.4 s of battle time), keeps the rewards to show and opens the result screen
/// after 3 s (win) or 1.5 s (loss) of game time divided by the battle speed.
/// </summary>
public class UIBattle : CPanel
{
    public const float TipsInterval = 0.4f;
    public const float WinDelay = 3f;
    public const float LoseDelay = 1.5f;

    public UIBattleSkillBar? skillBar;
    public UIBattlePlayerHpMp? hpmpBar;
    public UIBattleBuffBar? buffBar;
    public UIBattleProgressBar? progressBar;
    public UIBattleMonsterHp? monsterHpBar;
    public UIBattleBuffBar? monsterBuffBar;
    public UIBattleToolBar? toolBar;
    public UIBattleControl? battleControl;
    public UIBattleCountDown? battleCountDown;
    public RectTransform? tranTipsPanel;
    public Text? test_DPS;
    public Text? test_BattleFinish;
    /// <summary>
    /// -1 while no result has been reported; OnStart sets it again, so SetBattleFinish has to come
    /// after the start.
    /// </summary>
    public int battleFinishFlag = -1;
    public int star;
    public CBattle? pBattle;
    public Coms.Timer? timer;
    public CsTimeTickCount clock = new(TipsInterval);
    /// <summary>
    /// Messages pushed as A, B, C come out as C, B, A, and a new pickup goes ahead of those already
    /// waiting.
    /// </summary>
    public Stack<string> listTips = new();
    public List<CRewardData> listRewards = [];

    /// <summary>The rewards in the order the result screen lists them: kind, then quality and level downward, then id as text.</summary>
    public static List<CRewardData> SortRewards(List<CRewardData> rewards)
    {
        // A fresh list receives the merged entries, so the caller's list is only enumerated and
        // keeps its order.
        var merged = new List<CRewardData>();
        foreach (var r in rewards)
        {
            CRewardMgr.MergeRewards(ref merged, r);
        }
        // Ids compare ordinally with null as empty text, so the order does not depend on the
        // machine's culture: "item10" comes before "item2".
        return [.. merged
            .OrderBy(r => r.rewardType)
            .ThenByDescending(r => r.quality)
            .ThenByDescending(r => r.level)
            .ThenBy(r => r.id ?? string.Empty, StringComparer.Ordinal)];
    }

    // --- what the driver reports -------------------------------------------------------------------------------

    /// <summary>The player's view changed HP or MP: its copy of the attributes is shown.</summary>
    public virtual void UpdateHpMpUI(CBattleChar player) =>
        SetHpAndMp(player.GetAttrInt("生命"), player.GetAttrInt("最大生命值"), player.GetAttrInt("魔法"), player.GetAttrInt("最大魔法值"));

    /// <summary>
    /// The skill bar gets HP only, yet it is called on MP changes too, so AutoUseItem is asked
    /// again on every report.
    /// </summary>
    public virtual void SetHpAndMp(int hp, int maxhp, int mp, int maxmp)
    {
        hpmpBar?.SetHp(hp, maxhp);
        hpmpBar?.SetMp(mp, maxmp);
        skillBar?.ShowItemSkillHpLessAni(hp, maxhp);
        skillBar?.AutoUseItem(hp, maxhp);
    }

    public void SetIcon(string job) => hpmpBar?.SetIcon(job);

    public virtual void SetLevelAndExp(int level, int exp) => hpmpBar?.SetLevelAndExp(level, exp);

    public virtual void SetMonsterTarget(List<int> targets) => monsterHpBar?.SetTarget(targets);

    public virtual void UpdateMonsterTarget(int rid) => monsterHpBar?.UpdateTarget(rid);

    public virtual void UpdateMonsterTargetBuff(int rid) => monsterHpBar?.UpdateTargetBuff(rid);

    public virtual void UseSkillCallback(int skillIndex, float shakeTime) => skillBar?.UseSkillCallback(skillIndex, shakeTime);

    public virtual void CancelUseSkillCallback(int skillIndex) => skillBar?.CancelUseSkillCallback(skillIndex);

    public virtual void ShowSkillCD(int skillIndex, float sec) => skillBar?.ShowSkillCD(skillIndex, sec);

    public virtual void CheckSkillEnoughMp() => skillBar?.CheckSkillEnoughMp();

    public virtual void UpdateItemSkill(int itemType, string itemDId) => skillBar?.UpdateItemSkill(itemType, itemDId);

    /// <summary>The hero is locked for <paramref name="seconds"/> of battle time (a stun, a skill that holds him).</summary>
    public virtual void SetJoystickDisabled(float seconds)
    {
        // Lock first, then set the delay: on the phone control SetDisabled clears the enabled flag
        // and the delay's timer calls SetEnabled. Without the second call the stick would stay
        // locked until SetJoystickEnabled.
        battleControl?.SetDisabled();
        battleControl?.SetEnableDelay(seconds);
    }

    public virtual void SetJoystickEnabled() => battleControl?.SetEnabled();

    /// <summary>The player's buffs changed: his bar rebuilds in the next frame.</summary>
    public virtual void RaisePlayerBuffFlag()
    {
        if (buffBar is not null)
        {
            // Only a flag is raised, so several buff changes before the next UpdateBuffBars cost
            // one rebuild, which clears it.
            buffBar.bUpdadeFlag = true;
        }
    }

    /// <summary>Once per unpaused frame: both bars rebuild when flagged.</summary>
    public virtual void UpdateBuffBars()
    {
        buffBar?.UpdateBuffBar();
        monsterBuffBar?.UpdateBuffBar();
    }

    /// <summary>
    /// Clears the icons at once but leaves the update flag alone, so a rebuild already requested
    /// still brings back the running buffs.
    /// </summary>
    public virtual void RemoveAllPlayerBuffIcons() => buffBar?.RemoveAllBuffIcon();

    public virtual void InitProgressBar()
    {
    }

    public virtual void SetProgressSpeedUp(float nextBatchTime)
    {
    }

    /// <summary>
    /// Without a countdown widget the callback is dropped and will not run, so a caller cannot
    /// count on it in such a layout.
    /// </summary>
    public void SetBattleMonsterSpawnCountDown(float sec, CUtil.NormalCallbackFunc? cb) => battleCountDown?.SetMonsterSpawnCountDown(sec, cb);

    public void SetBattleFinishCountDown(float sec, CUtil.NormalCallbackFunc? cb) => battleCountDown?.SetBattleFinishCountDown(sec, cb);

    // --- pickup messages ----------------------------------------------------------------------------------------

    public virtual void PopPickItemTips(CRewardData rewardData)
    {
        var text = CUtil.GetPopRewardTips(rewardData);
        // A reward without a text gives no message and takes up no slot in the pacing.
        if (!string.IsNullOrEmpty(text))
        {
            listTips.Push(text);
        }
    }

    private void PaceTips()
    {
        // The empty test comes first, so the clock is not fed the time of frames in which nothing
        // waits.
        if (listTips.Count == 0 || !clock.IsTimeout(CssTimeCenter.deltaTime))
        {
            return;
        }
        var text = listTips.Pop();
        // The text is already popped here, so a popup that returns null loses its message, and the
        // interval still restarts below.
        if (!string.IsNullOrEmpty(text) && CUIPopTextMgr.PopupTipsText(text, Vector3.Zero, Color.White, 36, 0f, null, tranTipsPanel) is { } shown)
        {
            shown.Alignment = TextAnchor.MiddleLeft;
            // With the pivot on the left edge, texts of different lengths start at the same x and
            // grow to the right.
            shown.RectTransform.Pivot = new Vector2(0f, 0.5f);
        }
        clock.Reset();
    }

    // --- end of the battle --------------------------------------------------------------------------------------

    public virtual void SetBattleResultRewards(List<CRewardData>? rewards)
    {
        if (rewards is null)
        {
            return;
        }
        foreach (var r in rewards)
        {
            // Passed by ref, so the merge may put another list in the field; repeated calls add to
            // what is already there.
            CRewardMgr.MergeRewards(ref listRewards, r);
        }
    }

    /// <summary>Schedules the result screen on the game time; it never opens when the HUD goes first.</summary>
    public virtual void SetBattleFinish(int flag, int starScore)
    {
        battleFinishFlag = flag;
        star = starScore;
        // Read once, so a later speed change does not move the scheduled screen. If the clamp lets
        // speed 2 through, a win waits 3 / 2 = 1.5 s and a loss 0.75 s.
        var speed = ArpgBattleScene.ClampSpeed(CssTimeCenter.speed);
        // Only 1 is a win; any other flag takes the loss path, whose screen gets 0 stars whatever
        // starScore was.
        if (flag == 1)
        {
            Invoke(ShowBattleWinResultUIAfterCountDown, WinDelay / speed);
        }
        else
        {
            Invoke(ShowBattleLoseResultUI, LoseDelay / speed);
        }
    }

    public void ShowBattleWinResultUIAfterCountDown() => ShowBattleWinResultUI();

    public void ShowBattleWinResultUI()
    {
        CAudioHelper.PlayVictoryBGMusic();
        // The stars and rewards are read when the delay ends, so rewards merged during the wait
        // are still listed.
        CreateBattleResultUI(1, star, SortRewards(listRewards));
    }

    public void ShowBattleLoseResultUI()
    {
        if (pBattle is { } battle && battle)
        {
            // Only the loss path sets the pause here; the win path leaves the battle's flag as it
            // is.
            battle.bPauseFlag = true;
        }
        CAudioHelper.StopPlayBGMusic();
        CAudioHelper.PlayBattleLoseSound();
        CreateBattleResultUI(2, 0, null);
    }

    /// <summary>
    /// The base opens nothing; a subclass overrides this, and OpenResult does the shared filling
    /// in.
    /// </summary>
    public virtual UIBattleResult? CreateBattleResultUI(int winLoseValue, int starValue, List<CRewardData>? rewards) => null;

    /// <summary>The variant's result screen on layer 11, told what to show before it starts.</summary>
    protected static T OpenResult<T>(string template, int winLoseValue, int starValue, List<CRewardData>? rewards)
        where T : UIBattleResult, new()
    {
        var ui = CUI.Create<T>(template, CUI.LAYER_UI_COVER);
        ui.winLoseValue = winLoseValue;
        ui.star = starValue;
        ui.rewards = rewards;
        return ui;
    }

    // --- GM read-out --------------------------------------------------------------------------------------------

    public void TEST_ShowDPS()
    {
        // Runs before the guard, so the read-out keeps being retried while the battle or its
        // players are not there yet.
        timer?.Again();
        if (pBattle is not { } battle || !battle || battle.plBattle is not { } bat || bat.players.Count == 0 || test_DPS is null)
        {
            return;
        }
        // The figure is an average over the whole clock, not a recent window: 50000 damage at 20 s
        // gives 2500. The floor of 0.001 s avoids dividing by zero.
        var sec = MathF.Max(CssTimeCenter.timeSinceStartup, 1e-3f);
        test_DPS.Content = "DPS : " + CUtil.FormatNumberToEn((long)MathF.Floor(bat.statistics.totalDamage / sec), 10000)
            + "\nReward : " + MathF.Floor(bat.sumMonsterRewardValue).ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " / " + MathF.Floor(bat.totalMonsterRewardValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void TEST_SetText(string str)
    {
        if (test_DPS is not null)
        {
            test_DPS.Content = str;
        }
    }

    protected override void OnStart()
    {
        // Outside GM mode the timer stays null and nothing here starts the DPS read-out.
        if (CMain.GMSuperMode)
        {
            timer = SceneObject.AddComponent<Coms.Timer>();
            timer.SetTimer(1f, TEST_ShowDPS);
        }
        if (skillBar is not null)
        {
            skillBar.pBattle = pBattle;
            skillBar.AutoCast = SConfig.AutoCast;
        }
        if (buffBar is not null)
        {
            buffBar.pBattle = pBattle;
            // Makes the bar look up the player's id by itself at a rebuild; the monster bar is not
            // marked and uses the rid it is given.
            buffBar.bPlayerBuffBar = true;
        }
        if (progressBar is not null)
        {
            progressBar.pBattle = pBattle;
        }
        if (monsterHpBar is not null)
        {
            monsterHpBar.pBattle = pBattle;
        }
        if (monsterBuffBar is not null)
        {
            monsterBuffBar.pBattle = pBattle;
        }
        if (toolBar is not null)
        {
            toolBar.pBattle = pBattle;
        }
        if (battleCountDown is not null)
        {
            battleCountDown.pBattle = pBattle;
        }
        battleFinishFlag = -1;
        test_BattleFinish?.SceneObject.SetActive(false);
        if (CMain.playerData is { } player)
        {
            SetIcon(player.GetHeroJobId());
            SetLevelAndExp(player.GetHeroLevel(), player.GetHeroExp());
        }
        monsterHpBar?.Show(false);
        if (battleControl is not null)
        {
            battleControl.pBattle = pBattle;
        }
    }

    /// <summary>
    /// Only the messages advance here; UpdateBuffBars has to be called from outside, or flagged
    /// bars do not rebuild.
    /// </summary>
    protected override void OnUpdate() => PaceTips();
}
