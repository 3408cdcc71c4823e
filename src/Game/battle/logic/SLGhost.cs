using System.Numerics;
using Engine;

namespace arpg2;

/// <summary>
/// Summons ("技能精灵"): units that skills create. They are built here, start flying or sticking to their
/// master at their spawn, and press their one skill whenever it is ready.
/// </summary>
public static class SLGhost
{
    /// <summary>
    /// A summon of the summons row: the master's side, job and look, the parent skill's level, a planned
    /// death lifeSec from now, its own skill at that level, its body size and its damage and death rules.
    /// </summary>
    public static StUnit NewGhost(LBattle bat, string ghostName, StUnit masterUnit, StSkill parentSkill, float lifeSec, Vector3 initPos, Vector3 initDir, StSkillLO skillLO)
    {
        var now = CssTimeCenter.timeSinceStartup;
        var unit = new StUnit
        {
            name = ghostName,
            unitType = SLBattle.IsPlayer(masterUnit) ? UnitType.PlayerGhost : UnitType.MonsterGhost,
            job = masterUnit.job,
            imageIndex = masterUnit.imageIndex,
            level = parentSkill.level,
            autoKill = true,
            spawnTickB = now,
            killTickE = now + lifeSec,
            pMasterUnit = masterUnit,
            pBelongsToSkillLO = skillLO,
        };
        unit.position.pos = initPos;
        unit.position.ForceDir(unit, initDir);
        var row = CSkillSummonsDesignData.GetData(ghostName);
        if (row is null)
        {
            CDebug.LogErrorFormat("无法找到技能精灵配置 {0}", ghostName);
            return unit;
        }
        // A summon without a skill keeps its default size; its release, damage and spawn flags still hold.
        StSkill? skill = null;
        if (row.Skill.Length > 0)
        {
            skill = SLBattleEntrance.LoadSkillStruct(unit, row.Skill, unit.level, 0, string.Empty);
            if (skill is not null)
            {
                unit.skills.Add(skill);
            }
            unit.bodyRadius = row.Formula switch
            {
                "SpriteR*MasterR" => masterUnit.bodyRadius * CUtil.FloatParse(row.BodyRadius, 0f),
                "AR*MasterR" => masterUnit.bodyRadius * CUtil.FloatParse(CSkillsDesignData.GetData(row.Skill)?.Radius, 0f),
                _ => CUtil.FloatParse(row.BodyRadius, 0f),
            };
        }
        if (row.DamageLogicString.Contains("同一目标仅伤害一次", StringComparison.Ordinal))
        {
            skillLO.sameGhostHitSameTargetLimit = 1;
        }
        if (row.DamageLogicString.Contains("禁止转向", StringComparison.Ordinal))
        {
            SLAttr.SetBool(unit, "禁止转向", true, -1f);
        }
        if (row.DeadLogicString.Contains("造成伤害自释放", StringComparison.Ordinal) && !Pierces(unit, masterUnit))
        {
            SLAttr.SetBool(unit, "造成伤害自释放", true, -1f);
        }
        if (row.SpawnLogicString.Contains("旋转90度", StringComparison.Ordinal))
        {
            var d = unit.position.fdir;
            unit.position.ForceDir(unit, new Vector3(d.Y, -d.X, 0f));
        }
        if (row.SpawnLogicString.Contains("矩形中对齐", StringComparison.Ordinal) && skill is { scope.scopeType: ScopeType.Line })
        {
            unit.position.pos -= unit.position.fdir * (skill.scope.radius * 0.5f);
        }
        return unit;
    }

    /// <summary>
    /// Flies ahead along the facing: speed and distance from two parameter rows at the summon's level, the
    /// distance raised by the master's attack range and scaled by its body. A summon that dies when its
    /// flight ends dies then.
    /// </summary>
    public static void SpawnFly(LBattle bat, StUnit unit, string[]? logicParamTblNames)
    {
        if (logicParamTblNames is not { Length: >= 2 }
            || !TryPower(logicParamTblNames[0], unit.level, out var speed)
            || !TryPower(logicParamTblNames[1], unit.level, out var distance))
        {
            CDebug.LogErrorFormat("技能精灵 {0} 的飞行参数无效: {1}", unit.name, logicParamTblNames is null ? string.Empty : string.Join(",", logicParamTblNames));
            return;
        }
        var master = unit.pMasterUnit;
        var range = distance;
        if (master is not null)
        {
            var x = SLAttr.GetSumFloat(master, "攻击距离增加");
            range = SLFormula.ApplyFormula(x > 0f, "攻击距离增加", distance, x) * master.bodyRadius;
        }
        if (SLog.WarningsOn)
        {
            SLog.LogGhostRelat("SpawnFly \"{3}\" 本体pMasterUnit半径{0} 技能配置半径{1} 实际半径{2}", master?.bodyRadius, distance, range, unit.name);
        }
        SLAction.DoOrderFlyMove(bat, unit, SMath.CalcDstPoint(unit.position.pos, unit.position.fdir, range), speed);
        if (SLAttr.GetBool(unit, "飞行完毕自释放") && speed > 0f)
        {
            unit.autoKill = true;
            unit.killTickE = CssTimeCenter.timeSinceStartup + (range / speed);
        }
    }

    public static void SpawnAlwaysSamePosition(LBattle bat, StUnit unit, StUnit followUnit) => SLAction.DoOrderAlwaysSamePosition(bat, unit, followUnit);

    /// <summary>A summon presses a ready skill whenever it is not in a swing; it never walks to a target.</summary>
    public static void AIGhostUseSkill(LBattle bat, StUnit unit)
    {
        if (SLUnit.IsWaiting(bat, unit))
        {
            return;
        }
        if (SLUnit.GetOneRandomSkillNotInCD(bat, unit) is { } skill)
        {
            SLAction.SwitchHandlePressSkill(bat, unit, skill, null);
        }
    }

    // A quick-shot arrow of a master with the piercing passive may pass through its first hit.
    private static bool Pierces(StUnit unit, StUnit master)
    {
        if (unit.skills.Count == 0 || unit.skills[0].name != "快速射击SPA")
        {
            return false;
        }
        var p = SLAttr.GetSumFloat(master, "被动:快速射击SP贯穿几率");
        if (p <= 0f)
        {
            return false;
        }
        var chance = p * 0.01f;
        var r = GameRandom.Range(0f, 1f);
        if (r >= chance)
        {
            return false;
        }
        if (SLog.WarningsOn)
        {
            CDebug.LogTempFormat("快速射击SP 贯穿 随机值是 {0}/{1}", r, chance);
        }
        return true;
    }

    // A level the parameter row does not reach is rejected, not read.
    private static bool TryPower(string rowKey, int level, out float value)
    {
        value = 0f;
        var row = CSkillParamDesignData.GetData(rowKey);
        if (row is null || level < 0 || level >= row.Power.Count)
        {
            return false;
        }
        value = CUtil.FloatParse(row.Power[level], 0f);
        return true;
    }
}
