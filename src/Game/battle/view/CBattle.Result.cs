namespace arpg2;

/// <summary>Where a battle's outcome reaches the saved progress: stars, chest floors and rewards, or leaving the dungeon.</summary>
public partial class CBattle
{
    public void OnMsgBattleResult(MsgBattleResult msg)
    {
        RemoveAllGhost();
        nFinishFlag = msg.flag;
        var player = CMain.playerData;
        if (msg.flag == 1 && player is not null)
        {
            BookWin(player, msg);
            pBattleUI?.SetLevelAndExp(player.GetHeroLevel(), player.GetHeroExp());
        }
        else
        {
            player?.QuitInstance();
        }
        if (msg.flag == 1)
        {
            pBattleUI?.SetBattleResultRewards(msg.starScoreRewards);
        }
        player?.ClearAdBuff();
        pBattleUI?.RemoveAllPlayerBuffIcons();
        pBattleUI?.SetBattleFinish(msg.flag, msg.starScore);
    }

    /// <summary>
    /// A won floor in the saved progress: stars, the next chest floors, and the star rewards (with the chest's when
    /// this floor held it, added to <paramref name="msg"/>) granted to the player.
    /// </summary>
    public static void BookWin(CPlayerData player, MsgBattleResult msg)
    {
        var dunDid = player.GetCurrInstanceId();
        var level = player.GetCurrInstanceLevel();
        var chestLevel = player.GetInstanceRewardLevel(dunDid);
        player.FinishInstance(msg.starScore);
        player.RandomInstanceRewardLevel(dunDid, level, ChestRate(dunDid));
        player.RandomOtherInstanceRewardLevel(dunDid);
        if (level == chestLevel)
        {
            msg.starScoreRewards ??= [];
            msg.starScoreRewards.AddRange(player.GetInstanceRewardLevelRewards());
        }
        if (msg.starScoreRewards is { Count: > 0 } rewards)
        {
            player.SendRewardsNotLimit(rewards);
        }
        CActionListener.Listen(CActionListener.ActionType.PassInstance, dunDid);
    }

    /// <summary>The chance that clearing the dungeon gives it a new chest floor; 0 for a dungeon without a row or a number.</summary>
    public static float ChestRate(string dunDid) =>
        CRandomZixuanChestRatetblDesignData.GetData(dunDid) is { } row ? CUtil.FloatParse(row.通关对应副本刷出几率, 0f) : 0f;

    /// <summary>Summoned units go at once, from the end of the list.</summary>
    public void RemoveAllGhost()
    {
        for (var i = listChars.Count - 1; i >= 0; i--)
        {
            var bc = listChars[i];
            if (!bc || bc.IsGhost)
            {
                listChars.RemoveAt(i);
                if (bc)
                {
                    dictChars.Remove(bc.logicRid);
                    Engine.SceneObject.Destroy(bc.SceneObject);
                }
            }
        }
    }
}
