namespace arpg2;

/// <summary>Builds the logic's delayed work: shots in flight and spawns.</summary>
public static class SLBattleEventHelper
{
    /// <summary>A shot leaving at beginTick and landing flySec later; addiAbsDmgValue is not used.</summary>
    public static void SendEventShoot(LBattle bat, StUnit unit, StUnit target, StSkill skill, float beginTick, float flySec, float addiAbsDmgValue, StSkillLO? skillLO)
    {
        var ev = bat.spareShots.TryPop(out var spare) ? spare : new EventShoot { shoot = new StShoot() };
        var shoot = ev.shoot;
        shoot.skill = skill;
        shoot.srcUnit = unit;
        shoot.dstUnit = target;
        shoot.skillLO = skillLO;
        ev.tickB = beginTick;
        ev.tickE = beginTick + flySec;
        ev.NNNN = false;
        SLBattle.SendEvent(bat, ev);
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
