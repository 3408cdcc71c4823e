/*
 * Runs the configured additional effects of a skill, once when it is cast and again when a shot
 * lands. CastMakeAdditionalEffect and ArrivedMakeAdditionalEffect walk the same list of effect
 * rows; CastOneEffect and HitOneEffect pick a DoSpecial method by keyword, and a keyword meant for
 * the other moment matches nothing. The DoSpecial methods read their parameters by position at the
 * skill's level and turn them into forced moves, buffs, attributes, healing or summons. The cast
 * line skillLO is shared state: cast effects write bounce and hit limits into it, and buffs carry
 * its rid. The cast must have turned the unit and started the swings beforehand, because effects
 * read the facing and the "前摇" attribute.
 */
using System.Numerics;
using Engine;

namespace arpg2;

/// <summary>
/// The additional effects of a skill at its cast and at each landing. Cast keywords match whole; of the
/// hit keywords the first four match whole and the others by containment. An effect whose per-level
/// parameter cannot be read is a design error: it is logged where it is read and skipped alone.
/// </summary>
public static partial class SLSkill
{
    /// <summary>
    /// Compared with what _ETCN returns for the skill's element type; at the cast and at the
    /// landing alike it decides whether the owner's lightning passive is looked up.
    /// </summary>
    private const string ElementLightning = "电属性";

    /// <summary>
    /// Cast calls this last, after the MP is paid, the swings are entered and the shots are
    /// scheduled.
    /// </summary>
    public static void CastMakeAdditionalEffect(LBattle bat, StSkill skill, StUnit unitA, List<StUnit>? targets, StSkillLO skillLO, StPosition? groundPosition)
    {
        // Effects see only the first target. Real targets come before the point target that the
        // cast may append, so unitD is a sideless point unit only when no real target was found,
        // and null when the list is empty or missing.
        var unitD = targets is { Count: > 0 } ? targets[0] : null;
        if (skill.skillConf is { } conf)
        {
            foreach (var ae in conf.additionalEffectConfigs)
            {
                try
                {
                    CastOneEffect(bat, skill, unitA, unitD, skillLO, groundPosition, ae);
                }
                catch (Exception e) when (e is CDesignDataException or ArgumentOutOfRangeException)
                {
                    // A missing row or parameter is a design error; the other effects still run.
                    LogBadEffect(skill, ae);
                }
            }
            // Tested once per cast after the configured effects, so an electric skill with no
            // effect rows still reaches the passive.
            if (SLBattleCalc._ETCN(conf.detail.ElementType) == ElementLightning)
            {
                DoSpecial_CastDmgUpWithLeiDian(bat, unitA, unitD, skill, skillLO);
            }
        }
        // Done after the effects, which still ran with the summon as their caster. The summon's
        // row is found by the unit's name, and this check runs even for a skill without a
        // configuration.
        if (SLBattle.IsGhost(unitA)
            && CSkillSummonsDesignData.GetData(unitA.name) is { } row
            && row.DeadLogicString.Contains("施法完毕自释放", StringComparison.Ordinal))
        {
            unitA.dead = true;
        }
    }

    /// <summary>
    /// Works on one landed shot: the attacker, target and skill come from the shot, not from the
    /// cast's target list. With a null skillLO, plain buffs are added under rid 0, the critical-hit
    /// effects do nothing and a placed summon gets a new cast line.
    /// </summary>
    public static void ArrivedMakeAdditionalEffect(LBattle bat, StShoot shoot, StSkillLO? skillLO)
    {
        var skill = shoot.skill;
        if (skill.skillConf is not { } conf)
        {
            return;
        }
        foreach (var ae in conf.additionalEffectConfigs)
        {
            // The try sits inside the loop so that one unreadable row costs only its own effect.
            // Exceptions of other types are not caught here and leave the method.
            try
            {
                HitOneEffect(bat, shoot, skillLO, ae);
            }
            catch (Exception e) when (e is CDesignDataException or ArgumentOutOfRangeException)
            {
                LogBadEffect(skill, ae);
            }
        }
        if (SLBattleCalc._ETCN(conf.detail.ElementType) == ElementLightning)
        {
            DoSpecial_HitJiYunWithLeiDian(bat, shoot.srcUnit, shoot.dstUnit, skill, skillLO);
        }
    }

    /// <summary>
    /// Dash: parameter 0 is the distance and parameter 1 the speed. It follows the caster's facing,
    /// which the cast has already turned toward its target or ground point, so unitD is not needed.
    /// A speed of zero or less gives no order.
    /// </summary>
    public static void DoSpecial_CastChongFeng(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        var distance = aeConf.GetParamFloat(0, skill.level);
        var speed = aeConf.GetParamFloat(1, skill.level);
        if (speed > 0f)
        {
            SLAction.DoOrderForceMove(bat, unitA, SMath.CalcDstPoint(unitA.position.pos, unitA.position.fdir, distance), speed);
        }
    }

    /// <summary>
    /// Takes the same parameters as the dash, but negates the facing, so the end point lies behind
    /// the caster.
    /// </summary>
    public static void DoSpecial_CastHouChe(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        var distance = aeConf.GetParamFloat(0, skill.level);
        var speed = aeConf.GetParamFloat(1, skill.level);
        if (speed > 0f)
        {
            SLAction.DoOrderForceMove(bat, unitA, SMath.CalcDstPoint(unitA.position.pos, -unitA.position.fdir, distance), speed);
        }
    }

    /// <summary>A move so fast that it arrives within 0.00001 s.</summary>
    public static void DoSpecial_CastShunYi(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        var distance = aeConf.GetParamFloat(0, skill.level);
        // The speed grows with the distance, so the travel time stays the same: a distance of 5
        // gives a speed of about 500000. It remains a forced-move order and does not write the
        // position here.
        SLAction.DoOrderForceMove(bat, unitA, SMath.CalcDstPoint(unitA.position.pos, unitA.position.fdir, distance), distance / 0.00001f);
    }

    /// <summary>
    /// The buff goes to the first target, not to the caster; a skill meant to buff its caster must
    /// therefore have the caster as its first target.
    /// </summary>
    public static void DoSpecial_CastUpBuff(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO skillLO)
    {
        if (unitD is null)
        {
            return;
        }
        ReadBuff(skill, aeConf, out var name, out var sec, out var value, out var max);
        if (SLog.WarningsOn)
        {
            SLog.LogSkillCastAddi("施法上BUFF {0}({3}) {1} {2}秒", name, value, sec, max);
        }
        CsBuffMgr.AddBuff(bat, unitD, skillLO.rid, skill.name ?? string.Empty, name, BuffType.Buff, value, sec, max);
    }

    public static void DoSpecial_CastUpShield(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        if (unitD is null)
        {
            return;
        }
        // The parameter order in the row differs from the call: parameter 1 is the duration and
        // parameter 2 the value, while SetFloat takes the value first. A row of attribute, 5, 300
        // sets 300 for 5 seconds.
        SLAttr.SetFloat(unitD, aeConf.GetParamConfStr(0), aeConf.GetParamFloat(2, skill.level), aeConf.GetParamFloat(1, skill.level));
    }

    public static void DoSpecial_CastUpBuffToMaster(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        CDebug.LogError("not impl.");
        CDebug.LogErrorFormat("{4}施法上BUFF{3}级, {0} += {1} 持续{2}", ParamText(aeConf, 0), ParamText(aeConf, 2), ParamText(aeConf, 1), skill.level, unitA.name);
    }

    public static void DoSpecial_CastCombineBuffToMaster(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        CDebug.LogError("not impl.");
        CDebug.LogErrorFormat("未处理参数3的限制最大层数 {0}", ParamText(aeConf, 3));
        CDebug.LogErrorFormat("{4}施法给宿主叠加BUFF{3}级, {0} += {1} 持续{2}", ParamText(aeConf, 0), ParamText(aeConf, 2), ParamText(aeConf, 1), skill.level, unitA.name);
    }

    public static void DoSpecial_CastUpBuffDieJia(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        CDebug.LogError("not impl.");
        CDebug.LogErrorFormat("{4}施法上BUFF{3}级, {0} += {1} 持续{2}", ParamText(aeConf, 0), ParamText(aeConf, 2), ParamText(aeConf, 1), skill.level, unitA.name);
    }

    /// <summary>A summon at the caster, spawned once the pre-swing is over; a channelled skill is linked to it.</summary>
    public static void DoSpecial_CastGhost(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO skillLO)
    {
        var name = aeConf.GetParamConfStr(0);
        var life = aeConf.GetParamFloat(1, skill.level);
        if (SLog.WarningsOn)
        {
            SLog.LogGhostRelat("召唤 {0} 等级 {1}", name, skill.level);
        }
        var ghost = SLGhost.NewGhost(bat, name, unitA, skill, life, unitA.position.pos, unitA.position.fdir, skillLO);
        // The summon object exists before its spawn event is sent, so a channelled skill can be
        // tied to it while it is still waiting to enter.
        if (skill.holdCast)
        {
            SLBattleUnitHelper.EnterHoldCast(bat, unitA, ghost, skill);
        }
        // The sum of "前摇" holds the running pre-swing because the cast entered the swings before
        // it ran the effects.
        SLBattleEventHelper.SendEventSpawn(bat, ghost, SLAttr.GetSumFloat(unitA, "前摇"));
    }

    /// <summary>A summon at the ground point with its facing, else on the first target with the caster's facing.</summary>
    public static void DoSpecial_CastPlaceGhost(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO skillLO, StPosition? groundPosition)
    {
        var name = aeConf.GetParamConfStr(0);
        var life = aeConf.GetParamFloat(1, skill.level);
        Vector3 pos;
        Vector3 dir;
        if (groundPosition is not null)
        {
            // The ground position is an offset from the caster, not a world point: a caster at x =
            // 10 with an offset of x = 3 places the summon at x = 13.
            // CastStep_MakeGroundTargetAddToTargets adds it the same way.
            pos = unitA.position.pos + groundPosition.pos;
            dir = groundPosition.fdir;
        }
        else if (unitD is not null)
        {
            // For a skill that may be cast without a target, unitD can be the point the cast made
            // at the skill's reach ahead, so the summon then stands there.
            pos = unitD.position.pos;
            dir = unitA.position.fdir;
        }
        else
        {
            return;
        }
        if (SLog.WarningsOn)
        {
            SLog.LogGhostRelat("瞬间放置 {0} 位置 {1}", name, pos);
        }
        var ghost = SLGhost.NewGhost(bat, name, unitA, skill, life, pos, dir, skillLO);
        SLBattleEventHelper.SendEventSpawn(bat, ghost, 0f);
    }

    /// <summary>
    /// Goes to the private overload with logging off. The summon spawns with no delay, whereas
    /// DoSpecial_CastGhost waits for the pre-swing.
    /// </summary>
    public static void DoSpecial_CastBuffGhost(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO skillLO) =>
        DoSpecial_SummonGhost(bat, unitA, skill, aeConf.GetParamConfStr(0), aeConf.GetParamFloat(1, skill.level), skillLO, false);

    /// <summary>A summon at the caster for sec seconds, spawned at once.</summary>
    public static void DoSpecial_SummonGhost(LBattle bat, StUnit unitA, StSkill skill, string ghostName, float sec, StSkillLO skillLO) =>
        DoSpecial_SummonGhost(bat, unitA, skill, ghostName, sec, skillLO, true);

    /// <summary>A fan of projectile summons across a sector skill's opening, centre first, all at once.</summary>
    public static void DoSpecial_CastMultiShoot(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO skillLO)
    {
        var name = aeConf.GetParamConfStr(0);
        // The count is read as a float and cut to a whole number, so 3.9 gives 3.
        var count = (int)aeConf.GetParamFloat(1, skill.level);
        // The third parameter is optional and names the way hits are limited; the limit is
        // considered only when the row has exactly three parameters.
        if (aeConf.GetParamCount() == 3)
        {
            var mode = aeConf.GetParamConfStr(2);
            if (SLog.WarningsOn)
            {
                SLog.LogSkillCastAddi("同时射出(限制命中数 算法:'{2}') {0} {1} 个", name, count, mode);
            }
            if (mode == "散射命中数限制" && unitD is not null)
            {
                // A larger target can be struck by more projectiles of one fan, up to four: a body
                // radius of 0.5 gives 1, 2.3 gives 3 and 6 gives 4.
                var limit = Math.Min(4, (int)MathF.Ceiling(unitD.bodyRadius));
                if (SLog.WarningsOn)
                {
                    SLog.LogSkillCastAddi("散射目标'{2}'大小{0},最多命中数为{1}支箭", unitD.bodyRadius, limit, unitD.name);
                }
                // Written before the summons are created, so the limit is already in the cast line
                // that each of them receives.
                skillLO.sameSkillHitSameTargetLimit = limit;
            }
        }
        else if (SLog.WarningsOn)
        {
            SLog.LogSkillCastAddi("同时射出 {0} {1} 个", name, count);
        }
        // Only a sector has an opening angle to divide, so a skill of any other shape creates no
        // projectiles here.
        if (skill.scope.scopeType != ScopeType.Sector)
        {
            return;
        }
        foreach (var dir in SMath.SplitAngleInSector(skill.scope.angle, unitA.position.fdir, count))
        {
            // The life is a fixed 1 here, not a parameter. All projectiles of the fan get the same
            // skillLO, so they share its hit limit.
            var ghost = SLGhost.NewGhost(bat, name, unitA, skill, 1f, unitA.position.pos, dir, skillLO);
            SLBattleEventHelper.SendEventSpawn(bat, ghost, 0f);
        }
    }

    /// <summary>A volley of projectile summons spread over the back-swing after the pre-swing, all along the facing at the cast.</summary>
    public static void DoSpecial_CastContinueShoot(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO skillLO)
    {
        // The row order is name, life, count. DoSpecial_CastMultiShoot has its count in the second
        // place, so the two kinds of row cannot be swapped.
        var name = aeConf.GetParamConfStr(0);
        var life = aeConf.GetParamFloat(1, skill.level);
        var count = (int)aeConf.GetParamFloat(2, skill.level);
        var dir = unitA.position.fdir;
        var back = SLBattleUnitHelper.CalcBackShakeSec(unitA, skill.backShakeSec);
        // A count of zero avoids the division, and the loop below then creates nothing.
        var step = count > 0 ? back / count : 0f;
        if (SLog.WarningsOn)
        {
            SLog.LogSkillCastAddi("连续射出 {0} {1} 个({2})", name, count, step);
        }
        for (var i = 0; i < count; i++)
        {
            var ghost = SLGhost.NewGhost(bat, name, unitA, skill, life, unitA.position.pos, dir, skillLO);
            // With a back-swing of 1 s, four projectiles and a pre-swing of 0.3 s, the delays are
            // 0.3, 0.55, 0.8 and 1.05 s. The summons are all created now, with the caster's
            // present position and facing; only their entry is delayed.
            SLBattleEventHelper.SendEventSpawn(bat, ghost, (step * i) + SLAttr.GetSumFloat(unitA, "前摇"));
        }
    }

    /// <summary>
    /// The effect row is not read: the potion is found through the skill's carried item id.
    /// </summary>
    public static void DoSpecial_CastUseItem(LBattle bat, StUnit unitA, StSkill skill, CsAdditionalEffectConfig aeConf) => SLItem.UseItem(bat, unitA, skill);

    public static void DoSpecial_CastUpHp(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        var amount = aeConf.GetParamFloat(1, skill.level);
        // Heals the caster, not the target. Parameter 0 chooses the mode: an amount of 20 as a
        // percentage of a maximum of 1500 heals 300, while the flat mode heals 20. An unknown mode
        // heals 0.
        var hp = aeConf.GetParamConfStr(0) switch
        {
            "恢复最大生命值百分比" => amount * 0.01f * SLAttr.GetSumFloat(unitA, "最大生命值"),
            "恢复生命" => amount,
            _ => 0f,
        };
        SLUnit.ChangeHp(bat, unitA, hp, skill.name);
    }

    public static void DoSpecial_CastUpMp(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        var amount = aeConf.GetParamFloat(1, skill.level);
        // Same two modes as the healing of HP, but measured against the maximum MP: 15 percent of
        // 400 restores 60.
        var mp = aeConf.GetParamConfStr(0) switch
        {
            "恢复最大魔法百分比" => amount * 0.01f * SLAttr.GetSumFloat(unitA, "最大魔法值"),
            "恢复魔法" => amount,
            _ => 0f,
        };
        SLUnit.ChangeMp(bat, unitA, mp);
    }

    /// <summary>An electric cast of an owner with "被动:导电" charges the caster itself with lightning damage.</summary>
    public static void DoSpecial_CastDmgUpWithLeiDian(LBattle bat, StUnit unitA, StUnit? unitD, StSkill skill, StSkillLO skillLO)
    {
        // The passive is read from the unit that SLBattleCalc.Unit returns, which is the master
        // when a summon casts, but the buff below goes on the casting unit itself. An empty text
        // means the owner lacks the passive.
        var text = SLAttr.GetString(SLBattleCalc.Unit(unitA), "被动:导电");
        if (SLog.WarningsOn)
        {
            CDebug.LogTempFormat("leidian {0}", text);
        }
        if (text.Length == 0)
        {
            return;
        }
        // The attribute text is written like a function call, and its arguments come back as
        // strings: seconds, value and most stacks, in that order.
        CUtil.SplitStringAsFunctionString(text, out var name, out var parameters);
        if (name != "被动:导电")
        {
            CDebug.LogError("技能名匹配不上");
        }
        var sec = Number(parameters, 0);
        var value = Number(parameters, 1);
        // Number gives 0 for a missing argument, so the floor keeps the stack limit at 1 or more.
        var max = Math.Max(1, (int)Number(parameters, 2));
        CsBuffMgr.AddBuff(bat, unitA, skillLO.rid, "导电", "雷属性增伤", BuffType.Debuff, value, sec, max);
    }

    public static void DoSpecial_HitJiTui(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        // Immunity is tested first, and || stops there, so SWordApplyToSkill.Apply is not called
        // for an immune target. A result of BREAK_NOW cancels the push.
        if (IsImmune(unitD) || SWordApplyToSkill.Apply(unitA, skill) == SWordApplyToSkill.ApplyResult.BREAK_NOW)
        {
            return;
        }
        var distance = aeConf.GetParamFloat(0, skill.level);
        var speed = aeConf.GetParamFloat(1, skill.level);
        if (SLog.WarningsOn)
        {
            CDebug.LogTempFormat("击退距离 {0} {1}", distance, speed);
        }
        if (speed > 0f)
        {
            // From the attacker to the target, so the push leads away from the attacker: attacker
            // at x = 0, target at x = 4 and a distance of 3 end at x = 7.
            var dir = SMath.CalcDir(unitA.position.pos, unitD.position.pos);
            SLAction.DoOrderForceMove(bat, unitD, SMath.CalcDstPoint(unitD.position.pos, dir, distance), speed);
        }
    }

    public static void DoSpecial_HitTuiGuai(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        CDebug.LogError("not impl.");
        CDebug.LogError("未实现 DoSpecial_HitTuiGuai");
    }

    /// <summary>
    /// Parameter 0 is the stun time in seconds; zero or less, or a target immune to control, means
    /// no stun.
    /// </summary>
    public static void DoSpecial_HitJiYun(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        if (IsImmune(unitD))
        {
            return;
        }
        var sec = aeConf.GetParamFloat(0, skill.level);
        if (sec > 0f)
        {
            SLBattleUnitHelper.EnterStun(bat, unitD, sec);
        }
    }

    public static void DoSpecial_HitLaGuai(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, CsAdditionalEffectConfig aeConf)
    {
        if (IsImmune(unitD))
        {
            return;
        }
        var distance = aeConf.GetParamFloat(0, skill.level);
        var speed = aeConf.GetParamFloat(1, skill.level);
        if (speed > 0f)
        {
            // The reverse direction of the knock-back, from the target to the attacker: with the
            // attacker at x = 0, the target at x = 8 and a distance of 5, the target is ordered to
            // x = 3.
            var dir = SMath.CalcDir(unitD.position.pos, unitA.position.pos);
            SLAction.DoOrderForceMove(bat, unitD, SMath.CalcDstPoint(unitD.position.pos, dir, distance), speed);
        }
    }

    /// <summary>
    /// Control immunity is not asked here: it holds off pushes, pulls and stuns, while debuffs are
    /// added regardless.
    /// </summary>
    public static void DoSpecial_HitUpDebuff(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO? skillLO)
    {
        ReadBuff(skill, aeConf, out var name, out var sec, out var value, out var max);
        if (SLog.WarningsOn)
        {
            SLog.LogSkillHitAddi("击中上DEBUFF {0}({3}) {1} {2}秒", name, value, sec, max);
        }
        CsBuffMgr.AddBuff(bat, unitD, skillLO?.rid ?? 0, skill.name ?? string.Empty, name, BuffType.Debuff, value, sec, max);
    }

    public static void DoSpecial_HitCritUpDebuff(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO? skillLO)
    {
        // Needs a cast line whose isCriMade is set. The pattern also rejects null, which is why
        // the rid can be read below without a fallback.
        if (skillLO is not { isCriMade: true })
        {
            return;
        }
        ReadBuff(skill, aeConf, out var name, out var sec, out var value, out var max);
        if (SLog.WarningsOn)
        {
            SLog.LogSkillHitAddi("击中暴击上DEBUFF {0}({3}) {1} {2}秒", name, value, sec, max);
        }
        CsBuffMgr.AddBuff(bat, unitD, skillLO.rid, skill.name ?? string.Empty, name, BuffType.Debuff, value, sec, max);
    }

    /// <summary>Bleeding given as a share of the attack becomes bleeding damage per second from the owner's attack.</summary>
    public static void DoSpecial_HitUpDot(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO? skillLO)
    {
        ReadBuff(skill, aeConf, out var name, out var sec, out var value, out var max);
        // Only this buff name is converted, and the critical version below answers to a different
        // one. Under any other name the value goes into the buff as configured.
        if (name == "流血攻击力伤害")
        {
            (name, value) = BleedFromAttack(unitA, skill, value);
        }
        if (SLog.WarningsOn)
        {
            SLog.LogSkillHitAddi("击中上DOT {0}({3}) {1} {2}秒", name, value, sec, max);
        }
        // The damage was worked out from the owner's attack at this landing and is passed as a
        // plain number.
        CsBuffMgr.AddBuff(bat, unitD, skillLO?.rid ?? 0, skill.name ?? string.Empty, name, BuffType.Debuff, value, sec, max);
    }

    public static void DoSpecial_HitCritUpDot(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO? skillLO)
    {
        if (skillLO is not { isCriMade: true })
        {
            return;
        }
        ReadBuff(skill, aeConf, out var name, out var sec, out var value, out var max);
        // The value is a percentage of the attack and is converted exactly as for a plain hit;
        // only the name that triggers it differs.
        if (name == "流血攻击力百分比")
        {
            (name, value) = BleedFromAttack(unitA, skill, value);
        }
        if (SLog.WarningsOn)
        {
            SLog.LogSkillHitAddi("击中暴击上DOT {0}({3}) {1} {2}秒", name, value, sec, max);
        }
        CsBuffMgr.AddBuff(bat, unitD, skillLO.rid, skill.name ?? string.Empty, name, BuffType.Debuff, value, sec, max);
    }

    public static void DoSpecial_HitPlaceGhost(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, CsAdditionalEffectConfig aeConf, StSkillLO? skillLO)
    {
        // The summon stands where the target is but looks the way the attacker faces. NewGhost is
        // given a cast line in every case, so a shot without one gets a new one.
        var ghost = SLGhost.NewGhost(bat, aeConf.GetParamConfStr(0), unitA, skill, aeConf.GetParamFloat(1, skill.level), unitD.position.pos, unitA.position.fdir, skillLO ?? StSkillLO.Create());
        SLBattleEventHelper.SendEventSpawn(bat, ghost, 0f);
    }

    /// <summary>An electric hit of an owner with "被动:雷电击中击晕" may stun.</summary>
    public static void DoSpecial_HitJiYunWithLeiDian(LBattle bat, StUnit unitA, StUnit unitD, StSkill skill, StSkillLO? skillLO)
    {
        if (IsImmune(unitD))
        {
            return;
        }
        var text = SLAttr.GetString(SLBattleCalc.Unit(unitA), "被动:雷电击中击晕");
        if (text.Length == 0)
        {
            return;
        }
        if (SLog.WarningsOn)
        {
            CDebug.LogTempFormat("leidian {0}", text);
        }
        CUtil.SplitStringAsFunctionString(text, out _, out var parameters);
        // Argument 0 is a chance in percent and argument 1 the stun time: 30 becomes 0.3 and stuns
        // when the random draw is below it. A missing chance reads as 0, which no draw can be
        // below.
        if (Number(parameters, 0) * 0.01f > GameRandom.Range(0f, 1f))
        {
            SLBattleUnitHelper.EnterStun(bat, unitD, Number(parameters, 1));
        }
    }

    /// <summary>The buffs a unit is born with: a permanent buff of one stack with no cast line.</summary>
    public static void DoSpecial_BornUpBuff(LBattle bat, StUnit unit, string skillName, string buffName, float buffLifeTime, float buffPower) =>
        CsBuffMgr.AddBuff(bat, unit, 0, skillName, buffName, BuffType.Buff, buffPower, buffLifeTime, 1);

    /// <summary>
    /// A keyword without a case here is passed over without a log line, since the same list also
    /// holds the effects meant for a landing. A new cast effect needs its own case with the exact
    /// keyword.
    /// </summary>
    private static void CastOneEffect(LBattle bat, StSkill skill, StUnit unitA, StUnit? unitD, StSkillLO skillLO, StPosition? groundPosition, CsAdditionalEffectConfig ae)
    {
        switch (ae.aeKeyword)
        {
            case "施法冲锋":
                DoSpecial_CastChongFeng(bat, unitA, unitD, skill, ae);
                break;
            case "施法后撤":
                DoSpecial_CastHouChe(bat, unitA, unitD, skill, ae);
                break;
            case "施法瞬移":
                DoSpecial_CastShunYi(bat, unitA, unitD, skill, ae);
                break;
            case "施法上BUFF":
                DoSpecial_CastUpBuff(bat, unitA, unitD, skill, ae, skillLO);
                break;
            case "施法上护盾":
                DoSpecial_CastUpShield(bat, unitA, unitD, skill, ae);
                break;
            case "施法给宿主上BUFF":
                DoSpecial_CastUpBuffToMaster(bat, unitA, unitD, skill, ae);
                break;
            case "施法给宿主叠加BUFF":
                DoSpecial_CastCombineBuffToMaster(bat, unitA, unitD, skill, ae);
                break;
            case "施法召唤SP":
                DoSpecial_CastGhost(bat, unitA, unitD, skill, ae, skillLO);
                break;
            case "施法放置SP":
                DoSpecial_CastPlaceGhost(bat, unitA, unitD, skill, ae, skillLO, groundPosition);
                break;
            case "施法召唤BUFSP":
                DoSpecial_CastBuffGhost(bat, unitA, unitD, skill, ae, skillLO);
                break;
            case "施法同时射出":
                DoSpecial_CastMultiShoot(bat, unitA, unitD, skill, ae, skillLO);
                break;
            case "施法连续射出":
                DoSpecial_CastContinueShoot(bat, unitA, unitD, skill, ae, skillLO);
                break;
            case "施法使用道具":
                SLItem.UseItem(bat, unitA, skill);
                break;
            case "累计格挡值转换为伤害":
                break;
            case "施法上限时属性":
                // Uses the same row order as the shield, attribute, duration, value, but sets the
                // attribute on the caster instead of the target.
                SLAttr.SetFloat(unitA, ae.GetParamConfStr(0), ae.GetParamFloat(2, skill.level), ae.GetParamFloat(1, skill.level));
                break;
            case "弹射":
                skillLO.sameSkillHitSameTargetLimit = 1;
                // ShootGenShootEvents takes one from this count for each bounce and stops at zero,
                // so a count of 3 lets a shot go on to at most three further targets after its
                // first.
                skillLO.ejectionCount = ae.GetParamInt(0, skill.level);
                if (SLog.WarningsOn)
                {
                    CDebug.LogTempFormat("{0} 技能弹射次数: {1}", skill.name, skillLO.ejectionCount);
                }
                break;
            case "施法回血":
                DoSpecial_CastUpHp(bat, unitA, unitD, skill, ae);
                break;
            case "施法回魔":
                DoSpecial_CastUpMp(bat, unitA, unitD, skill, ae);
                break;
        }
    }

    /// <summary>
    /// Unmatched keywords are ignored, as the list holds the cast effects too.
    /// </summary>
    private static void HitOneEffect(LBattle bat, StShoot shoot, StSkillLO? skillLO, CsAdditionalEffectConfig ae)
    {
        var unitA = shoot.srcUnit;
        var unitD = shoot.dstUnit;
        var skill = shoot.skill;
        var k = ae.aeKeyword;
        switch (k)
        {
            case "击中击退":
                DoSpecial_HitJiTui(bat, unitA, unitD, skill, ae);
                return;
            case "击中推怪":
                DoSpecial_HitTuiGuai(bat, unitA, unitD, skill, ae);
                return;
            case "击中击晕":
                DoSpecial_HitJiYun(bat, unitA, unitD, skill, ae);
                return;
            case "击中拉怪":
                DoSpecial_HitLaGuai(bat, unitA, unitD, skill, ae);
                return;
        }
        // Containment lets a keyword carry extra text. The plain and critical forms cannot be
        // confused, because "暴击" stands inside the critical one and breaks up the plain text. A
        // keyword that contained several of these texts would run only the first branch that
        // matches.
        if (k.Contains("击中上DEBUFF", StringComparison.Ordinal))
        {
            DoSpecial_HitUpDebuff(bat, unitA, unitD, skill, ae, skillLO);
        }
        else if (k.Contains("击中暴击上DEBUFF", StringComparison.Ordinal))
        {
            DoSpecial_HitCritUpDebuff(bat, unitA, unitD, skill, ae, skillLO);
        }
        else if (k.Contains("击中上DOT", StringComparison.Ordinal))
        {
            DoSpecial_HitUpDot(bat, unitA, unitD, skill, ae, skillLO);
        }
        else if (k.Contains("击中暴击上DOT", StringComparison.Ordinal))
        {
            DoSpecial_HitCritUpDot(bat, unitA, unitD, skill, ae, skillLO);
        }
        else if (k.Contains("击中放置SP", StringComparison.Ordinal))
        {
            DoSpecial_HitPlaceGhost(bat, unitA, unitD, skill, ae, skillLO);
        }
    }

    /// <summary>
    /// The log flag is the only difference between the callers; both spawn the summon at the caster
    /// with no delay.
    /// </summary>
    private static void DoSpecial_SummonGhost(LBattle bat, StUnit unitA, StSkill skill, string ghostName, float sec, StSkillLO skillLO, bool log)
    {
        if (log && SLog.WarningsOn)
        {
            SLog.LogGhostRelat("召唤 {0} 等级 {1}", ghostName, skill.level);
        }
        var ghost = SLGhost.NewGhost(bat, ghostName, unitA, skill, sec, unitA.position.pos, unitA.position.fdir, skillLO);
        SLBattleEventHelper.SendEventSpawn(bat, ghost, 0f);
    }

    // A buff effect: name (text), seconds, value and most stacks (at least 1), per level.
    private static void ReadBuff(StSkill skill, CsAdditionalEffectConfig aeConf, out string name, out float sec, out float value, out int max)
    {
        name = aeConf.GetParamConfStr(0);
        sec = aeConf.GetParamFloat(1, skill.level);
        value = aeConf.GetParamFloat(2, skill.level);
        // The fourth parameter is optional, so the count is checked before it is read: a row of
        // name, 3, 20 gives one stack, and one that adds 5 gives five.
        max = Math.Max(1, aeConf.GetParamCount() > 3 ? aeConf.GetParamInt(3, skill.level) : 1);
    }

    /// <summary>
    /// A summon bleeds with its master's attack, physical or magic as the skill is. A value of 30
    /// with an attack of 200 gives 60. The name is replaced along with the value, so both forms of
    /// the effect end up as the same buff.
    /// </summary>
    private static (string Name, float Value) BleedFromAttack(StUnit unitA, StSkill skill, float value)
    {
        var owner = SLBattleCalc.Unit(unitA);
        var attack = SLAttr.GetSumFloat(owner, skill.isPhy ? "物攻" : "魔攻");
        return ("流血伤害", value * 0.01f * attack);
    }

    /// <summary>Control immunity is read without its modifiers.</summary>
    private static bool IsImmune(StUnit unit) => SLAttr.GetFloat(unit, "免疫控制") > 0f;

    /// <summary>
    /// Called without a WarningsOn test, so an unreadable row is reported as an error even when the
    /// battle log is off.
    /// </summary>
    private static void LogBadEffect(StSkill skill, CsAdditionalEffectConfig ae) =>
        CDebug.LogErrorFormat("技能 {0} 的附加效果 {1} 参数无法读取, 跳过", skill.name, ae.aeKeyword);

    /// <summary>
    /// Gives an empty text for a missing parameter, so building a log message does not ask for an
    /// index beyond the row.
    /// </summary>
    private static string ParamText(CsAdditionalEffectConfig aeConf, int i) => i < aeConf.GetParamCount() ? aeConf.GetParamConfStr(i) : string.Empty;

    /// <summary>
    /// A null array or a missing argument counts as 0, and 0 is also the fallback handed to
    /// FloatParse, so a short passive text needs no extra checks in the callers.
    /// </summary>
    private static float Number(string[]? parameters, int i) =>
        parameters is not null && i < parameters.Length ? CUtil.FloatParse(parameters[i], 0f) : 0f;
}
