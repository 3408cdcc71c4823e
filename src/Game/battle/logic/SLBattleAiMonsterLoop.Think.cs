namespace arpg2;

public static partial class SLBattleAiMonsterLoop
{
    static partial void Think(LBattle bat, StUnit unit)
    {
        SLMonster.AIMonsterRandomUseSkill(bat, unit);
        SLMonster.AIMonsterMoveAwayPlayer(bat, unit);
    }
}
