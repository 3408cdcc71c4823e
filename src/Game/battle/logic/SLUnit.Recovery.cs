namespace arpg2;

/// <summary>Full HP and MP, paying skills, the MP test, and the regeneration, bleeding and rage rules.</summary>
public static partial class SLUnit
{
    /// <summary>The sweep's blow: the least float, which kills whatever it hits.</summary>
    public const float SweepDamage = -8388608f;

    /// <summary>The life and magic values become the maximums (base values, for good), then HP and MP are filled.</summary>
    public static void SetHpMpDirty(LBattle bat, StUnit unit)
    {
        SLAttr.SetFloat(unit, "最大生命值", SLAttr.GetFloat(unit, "生命"), -1f);
        SLAttr.SetFloat(unit, "最大魔法值", SLAttr.GetFloat(unit, "魔法"), -1f);
        SLAttr.SetFloat(unit, "生命", SLAttr.GetSumFloat(unit, "最大生命值"), -1f);
        SLAttr.SetFloat(unit, "魔法", SLAttr.GetSumFloat(unit, "最大魔法值"), -1f);
        if (SLog.WarningsOn)
        {
            SLog.LogInitAttr("{2} 生命/最大生命值 {0}/{1}", SLAttr.GetFloat(unit, "生命"), SLAttr.GetSumFloat(unit, "最大生命值"), unit.name);
        }
    }

    /// <summary>A skill's MP cost paid by its payer (a summon's master); a channelled summoning costs nothing here, a negative cost gives MP.</summary>
    public static float ChangeMpWithUseSkill(LBattle bat, StUnit unit, StSkill skill)
    {
        if (skill.holdCast && skill.shootFangShi == "召唤精灵")
        {
            return 0f;
        }
        var payer = SLBattleCalc.Unit(unit);
        var delta = -skill.costMp;
        if (skill.costMp > 0f)
        {
            delta = -SLCalcEasy.LessMp(payer, skill);
        }
        return ChangeMp(bat, payer, delta);
    }

    /// <summary>
    /// The unit may pay the skill: always for the red side and for free skills; otherwise with the MP the
    /// cost needs now, or, for a skill that carries an item, while that item is in the bag.
    /// </summary>
    public static bool IsMpEnought(LBattle bat, StUnit unit, StSkill skill)
    {
        if (SLBattle.IsRedSide(unit) || skill.costMp <= 0f)
        {
            return true;
        }
        var need = MathF.Max(0f, SLCalcEasy.LessMp(unit, skill));
        if (need <= SLAttr.GetFloat(unit, "魔法"))
        {
            return true;
        }
        return skill.skillCarryItemId > 0 && SLItem.IsItemEnought(bat, unit, skill);
    }

    /// <summary>Once a second: regeneration, then bleeding. In sweep mode a monster dies at once instead.</summary>
    public static void ExecHpRecoveryPerSecond(LBattle bat, StUnit unit)
    {
        if (SLBattle.IsGhost(unit) || unit.dead)
        {
            return;
        }
        if (bat.GMSaoDanging && SLBattle.IsMonster(unit))
        {
            ChangeHp(bat, unit, SweepDamage, "GM");
            return;
        }
        var now = CssTimeCenter.timeSinceStartup;
        if (now - SLAttr.GetFloat(unit, "最后恢复生命时间戳") < 1f)
        {
            return;
        }
        SLAttr.SetFloat(unit, "最后恢复生命时间戳", now, -1f);
        var max = SLAttr.GetSumFloat(unit, "最大生命值");
        var regen = SLAttr.GetSumFloat(unit, "生命恢复");
        var regenPct = SLAttr.GetSumFloat(unit, "恢复最大生命值百分比");
        if (regenPct > 0f && max * regenPct > 0f)
        {
            regen += max * regenPct * 0.01f;
        }
        if (regen > 0f)
        {
            ChangeHp(bat, unit, regen, "每秒恢复生命");
        }
        var bleed = SLAttr.GetSumFloat(unit, "流血伤害");
        var bleedPct = SLAttr.GetSumFloat(unit, "流血最大生命值百分比");
        if (bleedPct > 0f && max * bleedPct > 0f)
        {
            bleed += max * bleedPct * 0.01f;
        }
        if (bleed > 0f)
        {
            var d = ChangeHp(bat, unit, -bleed, "每秒流血伤害");
            if (d < 0f)
            {
                SLBattleMsgHelper.SendMsgDamageLiuXue(bat, unit, unit, -d, null);
            }
        }
    }

    /// <summary>Once a second the player regains (or, with a negative rate, loses) "魔法恢复".</summary>
    public static void ExecMpRecoveryPerSecond(LBattle bat, StUnit unit)
    {
        if (!SLBattle.IsPlayer(unit) || unit.dead)
        {
            return;
        }
        var now = CssTimeCenter.timeSinceStartup;
        if (now - SLAttr.GetFloat(unit, "最后恢复魔法时间戳") < 1f)
        {
            return;
        }
        SLAttr.SetFloat(unit, "最后恢复魔法时间戳", now, -1f);
        var regen = SLAttr.GetSumFloat(unit, "魔法恢复");
        if (regen != 0f)
        {
            ChangeMp(bat, unit, regen);
        }
    }

    /// <summary>A warrior player gains rage for a hit that landed.</summary>
    public static void ExecMpRecoveryAfterHit(LBattle bat, StUnit unit)
    {
        if (!SLBattle.IsPlayer(unit) || !SLJob.IsJobCn(bat, unit, "战士"))
        {
            return;
        }
        var amount = SLAttr.GetSumFloat(unit, "受击恢复怒气值");
        if (amount == 0f)
        {
            return;
        }
        var d = ChangeMp(bat, unit, amount);
        if (SLog.WarningsOn)
        {
            CDebug.LogTempFormat("受击恢复怒气值: {0} {1}", amount, d);
        }
    }
}
