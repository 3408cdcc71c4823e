using Engine;

namespace arpg2;

/// <summary>Which skill a unit's AI takes: the first ready one for the player, a random ready one for monsters and summons.</summary>
public static partial class SLUnit
{
    /// <summary>
    /// The first skill in slot order that is neither the basic attack nor the potion and is ready, or the
    /// basic attack when it lacks MP or none is ready; a channelled skill below 75 % MP gives way to the
    /// basic attack. Nothing while channelling, and nothing instead of the basic attack when auto-battle
    /// may not use it.
    /// </summary>
    public static StSkill? GetOneFirstSkillNotInCD(LBattle bat, StUnit unit)
    {
        var skills = unit.skills;
        if (skills.Count == 0 || SLBattleUnitHelper.IsHoldCasting(bat, unit))
        {
            return null;
        }
        StSkill? basic = null;
        StSkill? chosen = null;
        foreach (var s in skills)
        {
            if (s.name == "使用血瓶")
            {
                continue;
            }
            if (s.skillConf?.detail.AttackCatalog == "基础普攻" || s.costMp < 0f)
            {
                basic = s;
            }
        }
        foreach (var s in skills)
        {
            if (s == basic || s.name == "使用血瓶" || SLBattleSkillHelper.IsSkillCD(bat, unit, s))
            {
                continue;
            }
            chosen = IsMpEnought(bat, unit, s) ? s : basic;
            break;
        }
        chosen ??= basic;
        if (chosen is null)
        {
            return null;
        }
        if (chosen.holdCast && GetMpPercent(bat, unit) < 0.75f)
        {
            return basic;
        }
        if (SConfig.OpenPlayerAI && chosen == basic && !SConfig.PlayerAIContainNormalAttack)
        {
            return null;
        }
        return chosen;
    }

    /// <summary>One of the ready skills, each with an equal chance; MP is not tested.</summary>
    public static StSkill? GetOneRandomSkillNotInCD(LBattle bat, StUnit unit)
    {
        var skills = unit.skills;
        if (skills.Count == 0)
        {
            return null;
        }
        if (skills.Count == 1)
        {
            return SLBattleSkillHelper.IsSkillCD(bat, unit, skills[0]) ? null : skills[0];
        }
        var n = 0;
        foreach (var s in skills)
        {
            if (!SLBattleSkillHelper.IsSkillCD(bat, unit, s))
            {
                n++;
            }
        }
        if (n == 0)
        {
            return null;
        }
        var k = GameRandom.Range(0, n);
        foreach (var s in skills)
        {
            if (!SLBattleSkillHelper.IsSkillCD(bat, unit, s) && k-- == 0)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>Any skill, each with an equal chance; nothing calls it.</summary>
    public static StSkill? GetOneRandomSkill(LBattle bat, StUnit unit) =>
        unit.skills.Count == 0 ? null : unit.skills[GameRandom.Range(0, unit.skills.Count)];

    public static int GetSkillCount(LBattle bat, StUnit unit) => unit.skills?.Count ?? 0;
}
