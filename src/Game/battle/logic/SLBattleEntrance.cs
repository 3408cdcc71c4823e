namespace arpg2;

/// <summary>Builds battle records from the design tables; here the skill record of a unit.</summary>
public static partial class SLBattleEntrance
{
    /// <summary>
    /// One battle skill of a unit from the skills row of <paramref name="skillName"/> and its cached
    /// configuration; null, with an error line, when either is missing. Reaches scale with the unit's
    /// body radius; angles and line widths do not.
    /// </summary>
    public static StSkill? LoadSkillStruct(StUnit unit, string skillName, int skillLevel, int skillIndex, string skillDId)
    {
        SLPrintHelper.PrintCanDel("加载{0}{3}的技能{1}{4},技能等级{2}", unit.name, skillName, skillLevel, unit.rid, skillIndex);
        var detail = CSkillsDesignData.GetData(skillName);
        if (detail is null)
        {
            CDebug.LogErrorFormat("无法找到技能 {0}", skillName);
            return null;
        }
        var skill = new StSkill { index = skillIndex, name = skillName };
        skill.LoadConfig();
        if (skill.skillConf is null)
        {
            CDebug.LogErrorFormat("无法获得技能配置 {0}", skillName);
            return null;
        }
        skill.did = skillDId;
        skill.level = skillLevel;

        skill.attackCatalog = detail.AttackCatalog;
        skill.holdCast = detail.HoldCast == "Y";
        skill.backShakeSec = CUtil.FloatParse(detail.BackShake, 0f);
        skill.preShakeSec = CUtil.FloatParse(detail.PreShake, 0f);
        skill.multiShootCount = CUtil.IntParse(detail.打击Times, 1);

        var mode = CCodeDictProcessData.EnToCn(detail.AttackMode);
        var element = CCodeDictProcessData.EnToCn(detail.ElementType);
        skill.isMelee = mode == "近战";
        skill.isRange = mode == "远程";
        skill.isPhy = element == "物理";
        skill.isMag = !skill.isPhy;
        skill.elementCn = element;
        skill.rangeCn = mode;
        skill.elementGroupCn = skill.isPhy ? "物理" : "法术";

        skill.castDirString = detail.Cast方向;
        skill.castTargetString = detail.Cast目标;
        skill.shootFangShi = detail.Shoot方式;

        skill.cd = CUtil.FloatParse(detail.Cooldown, 0f);
        skill.fspd = CUtil.FloatParse(detail.FlySpeed, 0f);
        skill.ftime = CUtil.FloatParse(detail.FlyTime, 0f);
        skill.costMp = CUtil.FloatParse(detail.Cost, 0f);
        skill.cdTickB = -3600f;

        foreach (var effect in skill.skillConf.additionalEffectConfigs)
        {
            var setsCd = effect.aeKeyword.EndsWith("按等级设置CD", StringComparison.Ordinal);
            if (!setsCd && !effect.aeKeyword.EndsWith("按等级设置MP", StringComparison.Ordinal))
            {
                continue;
            }
            try
            {
                var value = effect.GetParamFloat(0, skillLevel);
                if (setsCd)
                {
                    skill.cd = value;
                }
                else
                {
                    skill.costMp = value;
                }
            }
            catch (Exception e) when (e is CDesignDataException or ArgumentOutOfRangeException)
            {
                // A design error, logged where it was read; the skill keeps its table value instead of stopping the battle.
                CDebug.LogErrorFormat("技能 {0} 的附加效果 {1} 参数无法读取, 跳过", skillName, effect.aeKeyword);
            }
        }
        if (detail.CostU.Length > 0)
        {
            skill.costMp = SLFormula.GetCalcCostMp(skill.costMp, skill.level);
        }

        // A summon's cost is its master's to change.
        skill.costMp = SLCalcEasy.CostMp(SLBattleCalc.Unit(unit), skill, skill.costMp);

        skill.scope = new StScope { angle = CUtil.FloatParse(detail.Angle, 0f) };
        SWordApplyToSkill.Apply(unit, skill);
        var radius = CUtil.FloatParse(detail.Radius, 0f);
        skill.scope.radius = unit.bodyRadius * (radius + SLAttr.GetSumFloat(unit, "攻击距离增加"));
        SLog.LogSkillRaduis("'{0}' LoadSkillStruct '{1}' 身材半径{2} 技能半径:{3} 实际技能半径:{4}", unit.name, skillName, unit.bodyRadius, radius, skill.scope.radius);
        skill.scope.scopeType = SCsv.ConvertAttackScopeToScopeType(detail.AttackScope);
        skill.scope.limitScopeType = SCsv.ConvertAttackScopeToScopeType(detail.LimitScope);
        skill.scope.limitRadius = unit.bodyRadius * CUtil.FloatParse(detail.LimitRadius, 0f);
        skill.scope.limitAngle = CUtil.FloatParse(detail.LimitAngle, 0f);
        return skill;
    }
}
