using Engine;

namespace arpg2;

/// <summary>The monsters' rules: a random ready skill (walking into reach when needed), stepping out of the player, and their spawn.</summary>
public static class SLMonster
{
    public static void AIMonsterRandomUseSkill(LBattle bat, StUnit unit)
    {
        if (SLUnit.IsWaiting(bat, unit) || SLBattle.GetPlayer(bat) is null)
        {
            return;
        }
        PressRandomReadySkill(bat, unit);
    }

    /// <summary>A monster that stands inside the player steps straight away by its and the player's radii and up to one more.</summary>
    public static void AIMonsterMoveAwayPlayer(LBattle bat, StUnit unit)
    {
        if (SLBattle.GetPlayer(bat) is not { } player
            || SLAttr.GetSumFloat(unit, "移动速度") <= 0f
            || SLUnit.IsWaiting(bat, unit))
        {
            return;
        }
        StepAway(bat, unit, player);
    }

    /// <summary>
    /// Both rules in their order, the wait test made once where nothing can have changed it: a waiting monster
    /// does neither, and one that pressed no skill is still not waiting when it would step away.
    /// </summary>
    public static void AIMonsterThink(LBattle bat, StUnit unit)
    {
        if (SLBattle.GetPlayer(bat) is not { } player || SLUnit.IsWaiting(bat, unit))
        {
            return;
        }
        var pressed = PressRandomReadySkill(bat, unit);
        if (SLAttr.GetSumFloat(unit, "移动速度") <= 0f || (pressed && SLUnit.IsWaiting(bat, unit)))
        {
            return;
        }
        StepAway(bat, unit, player);
    }

    private static bool PressRandomReadySkill(LBattle bat, StUnit unit)
    {
        if (SLUnit.GetOneRandomSkillNotInCD(bat, unit) is not { } skill)
        {
            return false;
        }
        SLAction.SwitchHandlePressSkill(bat, unit, skill, null);
        return true;
    }

    private static void StepAway(LBattle bat, StUnit unit, StUnit player)
    {
        if (SLAction.IsDoingAction(bat, unit, CsAction.ActionType.Move))
        {
            return;
        }
        var r = unit.bodyRadius + player.bodyRadius;
        if (SMath.CalcDistance(unit.position.pos, player.position.pos) >= 0.95f * r)
        {
            return;
        }
        var away = SMath.CalcDir(player.position.pos, unit.position.pos);
        if (away == System.Numerics.Vector3.Zero)
        {
            // Standing exactly on the player: any way out will do.
            away = SMath.RandomDir();
        }
        SLAction.DoOrderMove(bat, unit, unit.position.pos + (away * GameRandom.Range(r, r + 1f)));
    }

    /// <summary>A monster enters its offset after now (the offset is replaced by the spawn time when it enters).</summary>
    public static void SendEventSpawn(LBattle bat, StUnit unit)
    {
        var due = CssTimeCenter.timeSinceStartup + unit.spawnTickB;
        SLBattle.SendEvent(bat, new EventSpawn { unit = unit, tickB = due, tickE = due });
    }
}
