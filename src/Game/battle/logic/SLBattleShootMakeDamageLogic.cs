/*
 * Resolves the hit of one shot that has reached a living target. MakeSkillDamage, entered from
 * SLBattleShootLoop, calculates the damage, changes the target's HP and then splits on dodge: a
 * dodged hit only reports itself and checks self-release, while a real hit goes on to reflect and
 * splash. Both of those work from the HP change that ChangeHp returned, not from the calculated
 * damage, and charge or credit the attacker's owner.
 */
namespace arpg2;

/// <summary>The damage of a landing shot and what follows it: self-release, reflect, splash and the rage of the one hit.</summary>
public static class SLBattleShootMakeDamageLogic
{
    public static void MakeSkillDamage(LBattle bat, StShoot shoot)
    {
        var a = shoot.srcUnit;
        var d = shoot.dstUnit;
        var skill = shoot.skill;
        var dmg = SLBattleCalc.CalcDamage(bat, shoot, a, d, out var isDodge, out var criPower);
        var applied = SLUnit.ChangeHp(bat, d, -dmg, skill.name);
        if (isDodge)
        {
            SLBattleMsgHelper.SendMsgDamageDodge(bat, a, d, dmg, skill.name);
            ExtentShootMakeDamageAutoRelease(bat, a);
        }
        else
        {
            if (criPower > 0f)
            {
                SLBattleMsgHelper.SendMsgDamageCri(bat, a, d, criPower, dmg, skill.name);
            }
            else
            {
                SLBattleMsgHelper.SendMsgDamageNormal(bat, a, d, dmg, skill.name);
            }
            ExtentShootMakeDamageAutoRelease(bat, a);
            // ChangeHp returns a signed change, so it is negated here: a loss of 30 comes back as
            // -30 and is handed on as 30.
            ExtentMakeDamage_FanShang(bat, a, d, skill, -applied);
            ExtentMakeDamage_JianShe(bat, a, d, shoot.skillLO, -applied);
            SLUnit.ExecMpRecoveryAfterHit(bat, d);
        }
        SLBattleCalc.FlushLog(a.unitType);
    }

    public static void ExtentShootMakeDamageAutoRelease(LBattle bat, StUnit unitA)
    {
        // The flag is set directly, without ChangeHp or a message. Later steps then pass over the
        // unit: its queued casts are dropped, shots flying at it miss and it stops regenerating.
        if (SLAttr.GetBool(unitA, "造成伤害自释放"))
        {
            unitA.dead = true;
        }
    }

    /// <summary>The one hit reflects onto the attacker's owner (a summon's master).</summary>
    public static void ExtentMakeDamage_FanShang(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, float inDmg)
    {
        var r = SLCalcEasy.Reflect(unitD, inDmg);
        if (r <= 0f)
        {
            return;
        }
        var victim = SLBattleCalc.Unit(unitA);
        var applied = SLUnit.ChangeHp(bat, victim, -r, "反伤");
        SLBattleMsgHelper.SendMsgDamageFanShang(bat, unitD, victim, -applied, null);
    }

    /// <summary>The attacker's owner splashes the allies close around the one hit, and the one hit itself.</summary>
    public static void ExtentMakeDamage_JianShe(LBattle bat, StUnit unitA, StUnit unitD, StSkillLO? skillLO, float dmg)
    {
        var owner = SLBattleCalc.Unit(unitA);
        var s = SLCalcEasy.Splash(owner, dmg);
        // Splash of 1 or less is dropped, whereas reflection goes through for anything above 0.
        if (s <= 1f)
        {
            return;
        }
        // A null search result becomes an empty list, so the unit that was hit still takes the
        // splash on top of its direct damage.
        var around = SLFindTarget.FindTargetAroundFriend(bat, unitD, unitD.bodyRadius + Defines.defaultSplashRadius, skillLO) ?? [];
        around.Add(unitD);
        foreach (var u in around)
        {
            // The owner is matched by runtime id and never hurt by its own splash.
            if (u.rid == owner.rid)
            {
                continue;
            }
            var applied = SLUnit.ChangeHp(bat, u, -s, "溅射");
            // A unit whose HP did not fall gets no splash message.
            if (applied < 0f)
            {
                SLBattleMsgHelper.SendMsgDamageSplash(bat, owner, u, -applied, null);
            }
        }
    }

    public static void ExtentSaveShootMakeDamageHistory(LBattle bat, StUnit unitA, StUnit unitD)
    {
    }

    public static void ExtentSaveSkillLimitTargetCount(LBattle bat, StSkill skill)
    {
    }

    public static void ExtentMakeDamage_CallSummon(LBattle bat, StUnit unitA, StUnit unitD, float baseValue)
    {
    }
}
