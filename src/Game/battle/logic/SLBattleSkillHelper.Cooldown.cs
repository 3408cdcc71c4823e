namespace arpg2;

/// <summary>Cooldown lengths and their start: attack-speed skills by attack speed, the others by cooldown reduction.</summary>
public static partial class SLBattleSkillHelper
{
    public static bool IsSkillCD(LBattle bat, StUnit unit, StSkill skill) => CssTimeCenter.timeSinceStartup < skill.cdTickE;

    /// <summary>
    /// The cooldown of this cast: reduced by "冷却缩减" and its per-skill and per-element forms for active
    /// skills; for attack-speed and basic skills the interval of the attack speed of the caster (a summon's master).
    /// </summary>
    public static float GetSkillCD(LBattle bat, StUnit unit, StSkill skill)
    {
        if (skill.cd <= 0f)
        {
            return 0f;
        }
        if (skill.attackCatalog is not ("攻速技" or "基础普攻"))
        {
            return SLCalcEasy.Cdr(unit, skill);
        }
        if (SLog.WarningsOn && skill.name is { } name && name.Contains("旋风斩", StringComparison.Ordinal))
        {
            CDebug.LogTempFormat("旋风斩cd: {0}", SLCalcEasy.Aspd(unit, skill));
        }
        return SLCalcEasy.Aspd(SLBattleCalc.Unit(unit), skill);
    }

    public static void EnterSkillCD(LBattle bat, StUnit unit, StSkill skill)
    {
        var sec = GetSkillCD(bat, unit, skill);
        var now = CssTimeCenter.timeSinceStartup;
        skill.cdTickB = now;
        skill.cdTickE = now + sec;
        if (SLog.WarningsOn)
        {
            SLog.LogSkillCD("{4} 技能 '{0}' 进入CD {3}秒, tickB:{1} tickE:{2}", skill.name, skill.cdTickB, skill.cdTickE, sec, unit.name);
        }
        if (!skill.holdCast)
        {
            SLBattleMsgHelper.SendMsgSkillEnterCD(bat, unit, skill.index, sec);
        }
    }

    public static void ForceResetCD(LBattle bat, StUnit unit, StSkill skill)
    {
        skill.cdTickB = -3600f;
        skill.cdTickE = -3600f;
    }

    public static float GetSkillCDBlack(LBattle bat, StUnit unit, StSkill skill) => MathF.Max(0f, skill.cdTickE - CssTimeCenter.timeSinceStartup);
}
