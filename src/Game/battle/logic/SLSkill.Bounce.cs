namespace arpg2;

/// <summary>The bounce of a landed shot to the nearest ally of its target within reach.</summary>
public static partial class SLSkill
{
    /// <summary>Centre distance within which a bounce finds its next target.</summary>
    public const float BounceReach = 10f;

    /// <summary>
    /// The same shot goes on to the nearest other ally of the unit it hit, counted on the line; the bounce
    /// flies at the skill's speed, or its flight time when it sets only that.
    /// </summary>
    public static void ShootGenShootEvents(LBattle bat, StShoot shoot, StSkill skill, StSkillLO? skillLO)
    {
        if (skillLO is null || skillLO.ejectionCount <= 0)
        {
            return;
        }
        var from = shoot.dstUnit;
        var next = SLFindTarget.PopupNearestOne(bat, from, SLFindTarget.GetAllianceUnitList(bat, from, skillLO), BounceReach);
        if (next is null || !IsMakeDamage(skill))
        {
            return;
        }
        if (skillLO.sameSkillHitSameTargetLimit > 0)
        {
            StSkillLO.AddSkillShootSameTargetCount(bat, [next], skillLO);
        }
        skillLO.ejectionCount -= 1;
        if (SLog.WarningsOn)
        {
            SLog.LogSkillShoot("射出 {0} (tickB:{1}", skill.name, CssTimeCenter.timeSinceStartup);
        }
        var distance = SMath.CalcDistance(from.position.pos, next.position.pos);
        var dir = SMath.CalcDir(from.position.pos, next.position.pos);
        shoot.dstUnit = next;
        SLBattleEventHelper.SendEventShootAgain(bat, shoot, FlightSec(skill, distance, false));
        SLBattleMsgHelper.SendMsgShootOnly(bat, shoot.srcUnit.rid, next.rid, skill, next.position.pos, dir, 0f, from.rid);
    }
}
