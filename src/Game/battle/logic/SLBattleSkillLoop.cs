namespace arpg2;

/// <summary>The cast loop of a step: every cast event whose time has come, in the order they were queued.</summary>
public static class SLBattleSkillLoop
{
    public static void Work(LBattle bat)
    {
        var now = CssTimeCenter.timeSinceStartup;
        while (bat.skillEvents.PopEventBegan(now) is { } ev)
        {
            if (ev is not EasyworkUseSkill use)
            {
                continue;
            }
            var unit = SLBattle.GetUnit(bat, use.rid);
            // A caster that died (or left the battle) between the press and its cast casts nothing.
            if (unit is null || unit.dead)
            {
                SLog.LogSkillCast("施法者已死亡或不存在, 放弃施法 rid:{0}", use.rid);
                continue;
            }
            var skill = use.redirectSkill ?? (use.index >= 0 && use.index < unit.skills.Count ? unit.skills[use.index] : null);
            if (skill is null)
            {
                SLog.LogLogicError("施法的技能索引无效 rid:{0} index:{1}", use.rid, use.index);
                continue;
            }
            var ghost = SLBattle.IsGhost(unit);
            if (SLog.WarningsOn)
            {
                SLog.LogSkillCast(unit, ghost ? "Ghost 使用技能 Cast '{0}'" : "使用技能 Cast '{0}'", skill.name);
            }
            var ok = SLSkill.Cast(bat, unit, skill, use.groundPosition);
            // Popped and cast: nothing holds the event any more.
            bat.spareCastEvents.Push(use);
            if (SLog.WarningsOn)
            {
                var text = (ghost, ok) switch
                {
                    (true, true) => "Ghost 使用技能 Cast '{0}' 成功 (完毕)",
                    (true, false) => "Ghost 使用技能 Cast '{0}' 失败!!! (完毕)",
                    (false, true) => "使用技能 Cast '{0}' 成功 (完毕)",
                    _ => "使用技能 Cast '{0}' 失败!!! (完毕)",
                };
                SLog.LogSkillCast(unit, text, skill.name);
            }
        }
    }
}
