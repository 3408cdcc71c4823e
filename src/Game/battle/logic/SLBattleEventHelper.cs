namespace arpg2;

/// <summary>Builds the logic's delayed work: shots in flight and spawns.</summary>
public static class SLBattleEventHelper
{
    /// <summary>A shot leaving at beginTick and landing flySec later; addiAbsDmgValue is not used.</summary>
    public static void SendEventShoot(LBattle bat, StUnit unit, StUnit target, StSkill skill, float beginTick, float flySec, float addiAbsDmgValue, StSkillLO? skillLO)
    {
        var shoot = new StShoot { skill = skill, srcUnit = unit, dstUnit = target, skillLO = skillLO };
        SLBattle.SendEvent(bat, new EventShoot { shoot = shoot, tickB = beginTick, tickE = beginTick + flySec });
    }

    /// <summary>The next leg of a bouncing shot, leaving now.</summary>
    public static void SendEventShootAgain(LBattle bat, StShoot shoot, float flySec)
    {
        var now = CssTimeCenter.timeSinceStartup;
        SLBattle.SendEvent(bat, new EventShoot { shoot = shoot, tickB = now, tickE = now + flySec });
    }

    public static void SendEventSpawn(LBattle bat, StUnit unit, float delay) =>
        SLBattle.SendEvent(bat, new EventSpawn { unit = unit, tickB = CssTimeCenter.timeSinceStartup + delay });
}
