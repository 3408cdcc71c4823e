namespace arpg2;

/// <summary>The shoot loop of a step: every shot whose arrival has come lands, in the order it was scheduled.</summary>
public static class SLBattleShootLoop
{
    public static void Work(LBattle bat)
    {
        while (bat.shootEvents.PopEventEnded(CssTimeCenter.timeSinceStartup) is { } ev)
        {
            if (ev.GetType() != typeof(EventShoot))
            {
                continue;
            }
            var shoot = ((EventShoot)ev).shoot;
            // A target that died, or left the battle, while the shot flew takes nothing more: no damage, no
            // effect and no bounce from it.
            if (shoot.dstUnit.dead)
            {
                if (SLog.WarningsOn)
                {
                    SLog.LogSkillShoot("{0} 的目标已经死亡, 射击落空", shoot.skill.name);
                }
                continue;
            }
            if (SLSkill.IsMakeDamage(shoot.skill))
            {
                SLBattleShootMakeDamageLogic.MakeSkillDamage(bat, shoot);
            }
            SLSkill.ArrivedMakeAdditionalEffect(bat, shoot, shoot.skillLO);
            if (shoot.skillLO is { ejectionCount: > 0 })
            {
                SLSkill.ShootGenShootEvents(bat, shoot, shoot.skill, shoot.skillLO);
                continue;
            }
            // Landed for good: no bounce goes on with this shot, so the next one may take it over.
            bat.spareShots.Push((EventShoot)ev);
        }
    }

    public static void nouse_backup(StShoot shoot)
    {
    }
}
