/// <summary>
/// A monster's level-grown attributes from its quality-and-job rows: the base values of dungeon_monster_initattr
/// plus the growth of dungeon_monster_grow times the level factor F = (L / 100 + 1) x L and the floor's multipliers.
/// </summary>
public static partial class CDungeonMonsterGrowDesignData
{
    public static float GetLevelFactor(int level) => ((level / 100f) + 1f) * level;

    /// <summary>The row key of a quality and a job: the quality's Chinese code name followed directly by the job's.</summary>
    public static string GetQualityJobKey(CEnum.MQ quality, string jobCn) => CCodeDictProcessData.EnumToCn("MQ", (int)quality) + jobCn;

    /// <summary>
    /// "最大生命值", "物攻", "物防", "魔攻" and "魔防" of a monster at the level; HP grows also by the batch's
    /// 每只怪物血量 (<paramref name="hpFactor"/>), magic defence uses the defence columns. Null when either row
    /// is missing, with the battle's error line for it.
    /// </summary>
    public static OrderedDictionary<string, float>? CalcMonsterAttrs(string qualityJobKey, int level, float hpFactor, float hpMul, float atkMul, float defMul)
    {
        var grow = GetData(qualityJobKey);
        if (grow is null)
        {
            CDebug.LogErrorFormat("无法找到成长配置: {0}", qualityJobKey);
        }
        var init = CDungeonMonsterInitattrDesignData.GetData(qualityJobKey);
        if (init is null)
        {
            CDebug.LogErrorFormat("无法找到初始配置: {0}", qualityJobKey);
        }
        if (grow is null || init is null)
        {
            return null;
        }
        var r = GetLevelFactor(level);
        var def = Cell(init.DefGrow, "dungeon_monster_initattr", qualityJobKey, "DefGrow") + (r * Cell(grow.DefGrow, "dungeon_monster_grow", qualityJobKey, "DefGrow") * defMul);
        return new OrderedDictionary<string, float>(StringComparer.Ordinal)
        {
            ["最大生命值"] = Cell(init.HpGrow, "dungeon_monster_initattr", qualityJobKey, "HpGrow") + (hpFactor * (r * Cell(grow.HpGrow, "dungeon_monster_grow", qualityJobKey, "HpGrow") * hpMul)),
            ["物攻"] = Cell(init.AtkGrow, "dungeon_monster_initattr", qualityJobKey, "AtkGrow") + (r * Cell(grow.AtkGrow, "dungeon_monster_grow", qualityJobKey, "AtkGrow") * atkMul),
            ["物防"] = def,
            ["魔攻"] = Cell(init.MatkGrow, "dungeon_monster_initattr", qualityJobKey, "MatkGrow") + (r * Cell(grow.MatkGrow, "dungeon_monster_grow", qualityJobKey, "MatkGrow") * atkMul),
            ["魔防"] = def,
        };
    }

    private static float Cell(string cell, string table, string key, string column) => SCellParse.Float(cell, 0f, table, key, column);
}
