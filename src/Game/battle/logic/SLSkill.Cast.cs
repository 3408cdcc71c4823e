namespace arpg2;

/// <summary>
/// The cast: turn, find the targets, pay, enter the swings and the cooldown, tell the view, schedule the
/// shots and run the cast effects. A cast that fails for want of a target or of MP has still turned.
/// </summary>
public static partial class SLSkill
{
    public const string NoTargetNeeded = "允许无目标";

    public static bool Cast(LBattle bat, StUnit unit, StSkill skill, StPosition? groundPosition)
    {
        // The targets of a cast are read only while it runs, so the battle lends one list to every cast; a
        // cast started from inside another finds none to borrow and makes its own.
        var lent = bat.castTargetsScratch ?? [];
        bat.castTargetsScratch = null;
        var ok = Cast(bat, unit, skill, groundPosition, lent);
        lent.Clear();
        bat.castTargetsScratch = lent;
        return ok;
    }

    private static bool Cast(LBattle bat, StUnit unit, StSkill skill, StPosition? groundPosition, List<StUnit> lent)
    {
        var skillLO = unit.pBelongsToSkillLO ?? StSkillLO.Create();
        // The enemies in reach only pick the facing, so the battle lends one list for them to every cast.
        var around = bat.castAroundScratch;
        around?.Clear();
        SLFindTarget.AroundEnemy(bat, unit, skill, skillLO, ref around);
        bat.castAroundScratch = around;
        CastStep_UnitTurnDirBeforeExec(bat, unit, skill, skillLO, groundPosition, around is { Count: > 0 } ? around : null);
        around?.Clear();
        var targets = SLFindTarget.FindTargetsExecCast(bat, unit, skill, skillLO, lent);
        var noTarget = targets is null || targets.Count == 0;
        if (groundPosition is not null && SLog.WarningsOn)
        {
            SLog.LogSkillCast(unit, "'{0}' '{1}' 指定的地面目标是 {2} {3}", unit.name, skill.name, unit.position.fdir, groundPosition.pos);
        }
        if (noTarget && groundPosition is null && skill.castTargetString != NoTargetNeeded)
        {
            if (SLog.WarningsOn)
            {
                SLog.LogSkillCast(unit, "'{0}' '{1}' 必须要有目标 但是 FindTargetsExecCast 返回 无目标 unit.position.dir=={2}", unit.name, skill.name, unit.position.fdir);
            }
            SLBattleMsgHelper.SendMsgUseSkillFail(bat, unit, skill);
            return false;
        }
        if (!CastStep_SubCostMp(bat, unit, skill))
        {
            if (SLog.WarningsOn)
            {
                SLog.LogSkillCast(unit, "'{0}' '{1}' 扣除mp失败", unit.name, skill.name);
            }
            SLBattleMsgHelper.SendMsgUseSkillFail(bat, unit, skill);
            return false;
        }
        CastStep_MakeGroundTargetAddToTargets(bat, unit, skill, skillLO, groundPosition, ref targets);
        var s = CastStep_EnterBackShakePreShakeSkillCD(bat, unit, skill, skillLO);
        SLBattleMsgHelper.SendMsgUseSkill(bat, unit, skill, targets, s);
        CastStep_SendEvents(bat, unit, skill, skillLO, targets);
        CastMakeAdditionalEffect(bat, skill, unit, targets, skillLO, groundPosition);
        return true;
    }

    /// <summary>Faces the ground point, or the nearest enemy in reach (else anywhere) as the skill's direction text asks.</summary>
    public static void CastStep_UnitTurnDirBeforeExec(LBattle bat, StUnit unit, StSkill skill, StSkillLO skillLO, StPosition? groundPosition, List<StUnit>? targets)
    {
        if (groundPosition is not null)
        {
            unit.position.SetDir(unit, groundPosition.fdir);
            SLBattleMsgHelper.SendMsgMoveSetPosition(bat, unit, unit.position.pos, unit.position.fdir);
            return;
        }
        StUnit? target;
        switch (skill.castDirString)
        {
            case "无方向":
                return;
            case "朝向最近敌人":
                target = SLFindTarget.PopupNearestOne(bat, unit, targets, SLFindTarget.Unlimited);
                if (target is not null)
                {
                    SLog.LogCastDistanceInfo("朝向最近敌人(技能范围内)");
                }
                else
                {
                    target = SLFindTarget.PopupNearestOne(bat, unit, SLFindTarget.GetHostileUnitList(bat, unit, skillLO), SLFindTarget.Unlimited);
                    SLog.LogCastDistanceInfo("朝向最近敌人(全范围)");
                }
                break;
            case "朝向最近魔攻敌人":
                target = SLFindTarget.PopupNearestOne_MagFirst(bat, unit, targets)
                    ?? SLFindTarget.PopupNearestOne_MagFirst(bat, unit, SLFindTarget.GetHostileUnitList(bat, unit, skillLO));
                break;
            default:
                SLog.LogDesignLost("未定义的 @@skills $Cast方向 : {0}", skill.castDirString);
                return;
        }
        if (target is null)
        {
            return;
        }
        unit.position.SetDir(unit, SMath.CalcDir(unit.position.pos, target.position.pos));
        SLBattleMsgHelper.SendMsgMoveSetPosition(bat, unit, unit.position.pos, unit.position.fdir);
    }

    /// <summary>The turn without the ground point; nothing calls it.</summary>
    public static void CastStep_UnitTurnDir(LBattle bat, StUnit unit, StSkill skill, StSkillLO skillLO, bool mustHaveTarget, bool resultNoTarget, List<StUnit>? targets)
    {
        var target = skill.castDirString switch
        {
            "无方向" => null,
            "朝向最近敌人" => SLFindTarget.PopupNearestOne(bat, unit, targets, SLFindTarget.Unlimited)
                ?? SLFindTarget.PopupNearestOne(bat, unit, SLFindTarget.GetHostileUnitList(bat, unit, skillLO), SLFindTarget.Unlimited),
            "朝向最近魔攻敌人" => SLFindTarget.PopupNearestOne_MagFirst(bat, unit, targets)
                ?? SLFindTarget.PopupNearestOne_MagFirst(bat, unit, SLFindTarget.GetHostileUnitList(bat, unit, skillLO)),
            _ => null,
        };
        if (target is not null)
        {
            unit.position.SetDir(unit, SMath.CalcDir(unit.position.pos, target.position.pos));
            SLBattleMsgHelper.SendMsgMoveSetPosition(bat, unit, unit.position.pos, unit.position.fdir);
        }
    }

    /// <summary>The payer (a summon's master) pays the MP; a skill that carries an item needs that item instead.</summary>
    public static bool CastStep_SubCostMp(LBattle bat, StUnit unit, StSkill skill)
    {
        var payer = SLBattleCalc.Unit(unit);
        var ok = SubCostMp(bat, payer, skill);
        if (!ok && SLog.WarningsOn)
        {
            CDebug.LogTempFormat("Cast {0} 能量不足", skill.name);
        }
        return skill.skillCarryItemId >= 1 ? SLItem.IsItemEnought(bat, payer, skill) : ok;
    }

    public static bool SubCostMp(LBattle bat, StUnit unit, StSkill skill)
    {
        if (!SLUnit.IsMpEnought(bat, unit, skill))
        {
            return false;
        }
        SLUnit.ChangeMpWithUseSkill(bat, unit, skill);
        return true;
    }

    public static bool SubItemCount(LBattle bat, StUnit unit, StSkill skill) => SLItem.IsItemEnought(bat, unit, skill);

    /// <summary>
    /// A point target of no side: at the ground point, or, for a skill that needs no target and found none,
    /// the skill's reach ahead of the caster. It goes after any real target.
    /// </summary>
    public static void CastStep_MakeGroundTargetAddToTargets(LBattle bat, StUnit unit, StSkill skill, StSkillLO skillLO, StPosition? groundPosition, ref List<StUnit>? targets)
    {
        StUnit? point = null;
        if (groundPosition is not null)
        {
            point = new StUnit { unitType = UnitType.Unknow };
            point.position.pos = unit.position.pos + groundPosition.pos;
            point.position.fdir = groundPosition.fdir;
        }
        else if ((targets is null || targets.Count == 0) && skill.castTargetString == NoTargetNeeded)
        {
            point = new StUnit { unitType = UnitType.Unknow };
            point.position.pos = SMath.CalcDstPoint(unit.position.pos, unit.position.fdir, skill.scope.radius);
            point.position.fdir = unit.position.fdir;
        }
        if (point is not null)
        {
            (targets ??= []).Add(point);
        }
    }

    /// <summary>Starts the swings and the cooldown; the longer of the two swings now running.</summary>
    public static float CastStep_EnterBackShakePreShakeSkillCD(LBattle bat, StUnit unit, StSkill skill, StSkillLO skillLO)
    {
        EnterBackShakePreShakeSkillCD(bat, unit, skill);
        return MathF.Max(SLAttr.GetSumFloat(unit, "前摇"), SLAttr.GetSumFloat(unit, "后摇"));
    }

    public static void EnterBackShakePreShakeSkillCD(LBattle bat, StUnit unit, StSkill skill)
    {
        if (skill.preShakeSec > 0f)
        {
            SLBattleUnitHelper.EnterPreShake(bat, unit, skill.preShakeSec);
        }
        if (skill.backShakeSec > 0f)
        {
            SLBattleUnitHelper.EnterBackShake(bat, unit, skill.backShakeSec);
        }
        if (skill.cd > 0f)
        {
            SLBattleSkillHelper.EnterSkillCD(bat, unit, skill);
        }
    }

    /// <summary>Nothing calls it: the cast sends the message itself.</summary>
    public static void CastStep_SendMsg(LBattle bat, StUnit unit, StSkill skill, StSkillLO skillLO, List<StUnit>? targets, float preShakeAndbackShake) =>
        SLBattleMsgHelper.SendMsgUseSkill(bat, unit, skill, targets, preShakeAndbackShake);

    /// <summary>Only a skill that makes damage at its level counts its targets and schedules shots.</summary>
    public static void CastStep_SendEvents(LBattle bat, StUnit unit, StSkill skill, StSkillLO skillLO, List<StUnit>? targets)
    {
        if (!IsMakeDamage(skill))
        {
            return;
        }
        if (skill.skillCarryItemId > 0)
        {
            CDebug.LogErrorFormat("使用道具的技能怎么会有伤害呢??? 伤害系数(请前往设置为0) {0}", skill.name);
        }
        if (targets is not null)
        {
            if (skillLO.sameSkillHitSameTargetLimit > 0)
            {
                StSkillLO.AddSkillShootSameTargetCount(bat, targets, skillLO);
            }
            if (skillLO.sameGhostHitSameTargetLimit > 0)
            {
                StSkillLO.AddGhostShootSameTargetCount(bat, unit, targets, skillLO);
            }
        }
        SkillGenShootEvents(bat, unit, targets, skill, skillLO);
    }

    public static void CastStep_CastMakeAdditionalEffect(LBattle bat, StUnit unit, StSkill skill, StSkillLO skillLO, StPosition? groundPosition, List<StUnit>? targets) =>
        CastMakeAdditionalEffect(bat, skill, unit, targets, skillLO, groundPosition);

    /// <summary>
    /// The shots at each target spread evenly over the back-swing, after the pre-swing. A skill with a flight
    /// time flies that long; one with a flight speed flies the distance at the cast at that speed; a skill
    /// with neither lands at once.
    /// </summary>
    public static void SkillGenShootEvents(LBattle bat, StUnit unit, List<StUnit>? targets, StSkill skill, StSkillLO skillLO)
    {
        if (targets is null)
        {
            return;
        }
        var back = SLBattleUnitHelper.CalcBackShakeSec(unit, skill.backShakeSec);
        var count = Math.Max(1, skill.multiShootCount);
        var step = back / count;
        var randomMode = skill.castTargetString == "覆盖范围内随机单一目标";
        var now = CssTimeCenter.timeSinceStartup;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            var fly = FlightSec(skill, SMath.CalcDistance(unit.position.pos, target.position.pos), true);
            var shots = randomMode ? 1 : count;
            for (var j = 0; j < shots; j++)
            {
                var pre = SLAttr.GetSumFloat(unit, "前摇");
                var delay = (step * (randomMode ? i : j)) + pre;
                if (SLog.WarningsOn)
                {
                    SLog.LogSkillShoot("射出 {0} (tickB:{1}", skill.name, now + delay);
                }
                SLBattleEventHelper.SendEventShoot(bat, unit, target, skill, now + delay, fly, 0f, skillLO);
                if ((randomMode && i > 0) || j > 0)
                {
                    SLBattleMsgHelper.SendMsgShootOnly(bat, unit.rid, target.rid, skill, unit.position.pos, unit.position.fdir, delay, -1);
                }
            }
        }
    }

    /// <summary>
    /// The flight of a shot over a distance: a cast prefers the skill's flight time, a bounce its flight
    /// speed; either falls back to the other, and a skill with neither lands at once.
    /// </summary>
    public static float FlightSec(StSkill skill, float distance, bool timeFirst)
    {
        var byTime = skill.ftime > 0f ? skill.ftime : -1f;
        var bySpeed = skill.fspd > 0f ? distance / skill.fspd : -1f;
        var fly = timeFirst ? (byTime >= 0f ? byTime : bySpeed) : (bySpeed >= 0f ? bySpeed : byTime);
        return MathF.Max(0f, fly);
    }

    /// <summary>
    /// The skill makes damage at its level. A skill whose power row cannot be read at that level is a design
    /// error (already logged where it was read) and makes none, so a bad row cannot stop the battle.
    /// </summary>
    public static bool IsMakeDamage(StSkill skill)
    {
        if (skill.skillConf is not { powerDetail: not null } conf)
        {
            return false;
        }
        try
        {
            return conf.IsMakeDamageSkill(skill.level);
        }
        catch (CDesignDataException)
        {
            return false;
        }
    }
}
