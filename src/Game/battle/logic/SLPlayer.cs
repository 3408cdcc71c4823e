namespace arpg2;

/// <summary>The player's auto-battle and the spawn of the player unit.</summary>
public static class SLPlayer
{
    /// <summary>
    /// Presses the first ready skill; while channelling with nothing else to press, walks into the nearest
    /// enemy so the channelled skill carries over it.
    /// </summary>
    public static void AIPlayerUseSkill(LBattle bat, StUnit unit)
    {
        if (SLUnit.IsWaiting(bat, unit) || SLBattle.NoEnemy(bat, unit))
        {
            return;
        }
        if (SLUnit.GetOneFirstSkillNotInCD(bat, unit) is { } skill)
        {
            SLAction.SwitchHandlePressSkill(bat, unit, skill, null);
            return;
        }
        if (!SLBattleUnitHelper.IsHoldCasting(bat, unit))
        {
            return;
        }
        var hostiles = SLFindTarget.GetHostileUnitList(bat, unit, unit.pBelongsToSkillLO);
        var nearest = SLFindTarget.PopupNearestOne(bat, unit, hostiles, SLFindTarget.Unlimited);
        if (nearest is null || nearest == unit)
        {
            return;
        }
        var toPlayer = SMath.CalcDir(nearest.position.pos, unit.position.pos);
        SLAction.DoOrderMove(bat, unit, nearest.position.pos + (toPlayer * (0.5f * nearest.bodyRadius)));
    }

    /// <summary>Doubles the base move speed for good; nothing calls it.</summary>
    public static void AddMoveSpeedBattleWin(LBattle bat)
    {
        if (SLBattle.GetPlayer(bat) is { } player)
        {
            SLAttr.SetFloat(player, "移动速度", SLAttr.GetFloat(player, "移动速度") * 2f, -1f);
        }
    }

    /// <summary>The player enters now.</summary>
    public static void SendEventSpawn(LBattle bat, StUnit unit)
    {
        var now = CssTimeCenter.timeSinceStartup;
        SLBattle.SendEvent(bat, new EventSpawn { unit = unit, tickB = now, tickE = now });
    }
}
