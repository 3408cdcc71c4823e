namespace arpg2;

public static partial class SCsv
{
    /// <summary>
    /// Replaces the unit's skills by one battle skill per equipped slot, in ascending slot order, each
    /// numbered by its position in the list. The player facade hands over its equipped skills (with the
    /// potion skill in its slot) as slot number to (skill-tree id, level). A slot whose id has no
    /// skill-tree row, or whose skill cannot be built, is left out with an error line: a save may name
    /// a skill that a later data set no longer has.
    /// </summary>
    public static void LoadPlayerRealSkills(StUnit unit, IEnumerable<KeyValuePair<int, (string skillDId, int skillLevel)>> equipedSkills)
    {
        unit.skills = [];
        foreach (var (slot, (skillDId, skillLevel)) in equipedSkills.OrderBy(p => p.Key))
        {
            var treeRow = CSkillTreeDesignData.GetData(skillDId);
            if (treeRow is null)
            {
                CDebug.LogErrorFormat("装备的技能没有技能树配置, 跳过: 槽位{0} 技能id:{1}", slot, skillDId);
                continue;
            }
            var skill = SLBattleEntrance.LoadSkillStruct(unit, treeRow.Skill, skillLevel, unit.skills.Count, skillDId);
            if (skill is null)
            {
                CDebug.LogErrorFormat("装备的技能无法加载, 跳过: 槽位{0} 技能id:{1} 技能:{2}", slot, skillDId, treeRow.Skill);
                continue;
            }
            unit.skills.Add(skill);
        }
    }

    /// <summary>
    /// Whether the battle loads an equipped skill (a tree row, a skills row and a configuration), with its rows:
    /// a slot it leaves out gives its number to the next skill, so the skill bar counts by the same rule.
    /// </summary>
    public static bool LoadsInBattle(string? skillDId, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CSkillTreeDesignDataDetail? tree, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CSkillsDesignDataDetail? row)
    {
        tree = CSkillTreeDesignData.GetData(skillDId);
        row = tree is null ? null : CSkillsDesignData.GetData(tree.Skill);
        return tree is not null && row is not null && SSkillConfigHelper.GetSkillConfig(tree.Skill) is not null;
    }
}
