namespace arpg2;

/// <summary>
/// The spawn batches (one_batch_pool rows) by dungeon name, with the level filter, the pick by monster quality
/// and the pick of each monster's job. Built by the first call of any of its operations, in practice the first battle.
/// </summary>
public static class SOneBatchPoolConfigHelper
{
    public static bool bInit;

    /// <summary>Dungeon name (an entry of the row's 阵型分组) to the rows that serve it, in table order.</summary>
    public static readonly OrderedDictionary<string, List<COneBatchPoolDesignDataDetail>> dunKeyCn_Details = new(StringComparer.Ordinal);

    /// <summary>Builds the index once; it counts as built only over loaded tables, so an early call leaves no empty index behind.</summary>
    public static void Init()
    {
        if (bInit)
        {
            return;
        }
        dunKeyCn_Details.Clear();
        foreach (var row in COneBatchPoolDesignData.arrayDesignData.Values)
        {
            foreach (var dungeonName in row.阵型分组)
            {
                if (!dunKeyCn_Details.TryGetValue(dungeonName, out var list))
                {
                    list = [];
                    dunKeyCn_Details.Add(dungeonName, list);
                }
                list.Add(row);
            }
        }
        bInit = CDesignData.loaded;
    }

    /// <summary>The batch with that key among the dungeon's batches, whatever its level range and quality; null when none.</summary>
    public static COneBatchPoolDesignDataDetail? GetDetail(string dungeonKeyCn, string detailDid)
    {
        Init();
        if (dungeonKeyCn is null || !dunKeyCn_Details.TryGetValue(dungeonKeyCn, out var rows))
        {
            return null;
        }
        foreach (var row in rows)
        {
            if (row._Key == detailDid)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>A new list of the dungeon's batches whose 等级范围 holds the level, both ends included.</summary>
    public static List<COneBatchPoolDesignDataDetail> GetDetails(string dungeonKeyCn, int dungeonLv)
    {
        Init();
        var result = new List<COneBatchPoolDesignDataDetail>();
        if (dungeonKeyCn is null || !dunKeyCn_Details.TryGetValue(dungeonKeyCn, out var rows))
        {
            return result;
        }
        foreach (var row in rows)
        {
            if (TryGetLevelRange(row, out var min, out var max) && min <= dungeonLv && dungeonLv <= max)
            {
                result.Add(row);
            }
        }
        return result;
    }

    /// <summary>
    /// One batch of the list for the monster quality: the only row of a one-row list whatever its quality;
    /// otherwise one of the rows of that quality, each with an equal chance; null when none has it.
    /// </summary>
    public static COneBatchPoolDesignDataDetail? RandomDetailWithMQ(List<COneBatchPoolDesignDataDetail> details, CEnum.MQ monsterQuality)
    {
        Init();
        if (details is null || details.Count == 0)
        {
            return null;
        }
        if (details.Count == 1)
        {
            return details[0];
        }
        var matches = new List<COneBatchPoolDesignDataDetail>();
        foreach (var row in details)
        {
            if (CCodeDictProcessData.CnToEnum(row.怪物分组) == (int)monsterQuality)
            {
                matches.Add(row);
            }
        }
        // Every match has its chance, the last one too.
        return matches.Count == 0 ? null : matches[CUtil.Rand(0, matches.Count)];
    }

    /// <summary>
    /// The job of one monster of the batch, drawn by the 随机职业几率 weights of warrior, hunter and mage in that
    /// order; -1 (logged) when the weights give no job.
    /// </summary>
    public static CEnum.JOB RandomJobWithDetail(COneBatchPoolDesignDataDetail detail)
    {
        Init();
        var weights = new List<float>(detail.随机职业几率.Count);
        foreach (var cell in detail.随机职业几率)
        {
            weights.Add(SCellParse.Float(cell, 0f, "one_batch_pool", detail._Key, "随机职业几率"));
        }
        var i = weights.Count == 0 ? -1 : CUtil.RandomIndexByWeights(weights);
        if (i < 0 || i >= SMonsterPoolConfigHelper.BatchJobCns.Count)
        {
            CDebug.LogErrorFormat("批次{0}的随机职业几率无法抽出职业: {1}", detail._Key, string.Join("|", detail.随机职业几率));
            return (CEnum.JOB)(-1);
        }
        return (CEnum.JOB)(i + 1);
    }

    /// <summary>
    /// The template of one monster of the batch: its job drawn by <see cref="RandomJobWithDetail"/>, its template taken
    /// from the batch's templates by job (index 0 warrior, 1 hunter, 2 mage). A job that cannot be drawn, or one the
    /// batch has no template for, gives null with a log line, and the caller leaves that monster out.
    /// </summary>
    public static CMonsterPoolDesignDataDetail? RandomMonsterWithDetail(COneBatchPoolDesignDataDetail detail, IReadOnlyList<CMonsterPoolDesignDataDetail?> templatesByJob, out CEnum.JOB job)
    {
        job = RandomJobWithDetail(detail);
        var index = (int)job - 1;
        if (index < 0)
        {
            return null;
        }
        var template = index < templatesByJob.Count ? templatesByJob[index] : null;
        if (template is null)
        {
            CDebug.LogErrorFormat("批次{0}没有{1}职业的怪物模板, 跳过该怪物", detail._Key, SMonsterPoolConfigHelper.BatchJobCns[index]);
        }
        return template;
    }

    /// <summary>Only builds the index; no caller in the game.</summary>
    public static void Function4() => Init();

    /// <summary>Only builds the index; no caller in the game.</summary>
    public static void Function5() => Init();

    /// <summary>The batch's lowest and highest floor level; a one-entry range is that level alone, an unreadable one matches nothing.</summary>
    internal static bool TryGetLevelRange(COneBatchPoolDesignDataDetail row, out int min, out int max)
    {
        min = max = 0;
        var range = row.等级范围;
        if (range.Count == 0 || range.Count > 2)
        {
            CDebug.LogErrorFormat("批次{0}的等级范围应为两个数: '{1}'", row._Key, string.Join("|", range));
            return false;
        }
        min = SCellParse.Int(range[0], 0, "one_batch_pool", row._Key, "等级范围");
        max = range.Count == 2 ? SCellParse.Int(range[1], 0, "one_batch_pool", row._Key, "等级范围") : min;
        return true;
    }

    internal static void ResetForTests()
    {
        bInit = false;
        dunKeyCn_Details.Clear();
    }
}
