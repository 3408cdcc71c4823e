using System.Globalization;

/// <summary>
/// Links between tables and cell forms that the column kinds alone cannot say, checked once every table is
/// loaded. Each is a rule that the equipment, word or map code relies on: without the check, a broken link
/// loaded fine and only showed later as an error line, a hero without a piece or a word, or a stopped map.
/// </summary>
internal static class CDesignDataLinks
{
    public static void Check()
    {
        CheckStartingEquipment();
        CheckEquipmentTypes();
        CheckEquipmentParts();
        CheckWordQualities();
        CheckJobs();
        CheckSkillEffects();
        CheckOpenConditions(CWorldmapTownConfDesignData.strFileName, CWorldmapTownConfDesignData.arrayDesignData.Select(p => (p.Key, p.Value.OpenCondition)));
        CheckOpenConditions(CWorldmapTownsystemConfDesignData.strFileName, CWorldmapTownsystemConfDesignData.arrayDesignData.Select(p => (p.Key, p.Value.OpenCondition)));
        CheckTaskRewardNumbers();
        CheckEffectParameters();
    }

    // The battle view reads an area or hit effect's numbers by position: one missing would stop a battle at the
    // skill's first cast.
    private static void CheckEffectParameters()
    {
        foreach (var (key, row) in CSkillRenderDesignData.arrayDesignData)
        {
            CheckEffect(key, "AreaEffect", row.AreaEffect, 2);
            CheckEffect(key, "AreaTargetEffect", row.AreaTargetEffect, 2);
            CheckEffect(key, "AreaRandomShootEffect", row.AreaRandomShootEffect, 3);
            CheckEffect(key, "AreaRandomPlayEffect", row.AreaRandomPlayEffect, 1);
            CheckEffect(key, "BeHitEffect", row.BeHitEffect, 1);
        }
    }

    private static void CheckEffect(string key, string column, string cell, int count)
    {
        arpg2.SLSkill.SplitAdditionalEffectString(cell, out var name, out var parameters);
        if (name.Length > 0 && (parameters?.Length ?? 0) < count)
        {
            Fail(CSkillRenderDesignData.strFileName, key, column, cell, $"效果 '{name}' 应有 {count} 个参数");
        }
    }

    // A video task's first reward entry is the number of the day's video offer, a buff task's the buff's id: the
    // task screen reads both as integers whenever it sorts its list.
    private static void CheckTaskRewardNumbers()
    {
        foreach (var (key, row) in CTaskDesignData.arrayDesignData)
        {
            if (row.IsDynamicReward is "FilmDay" or "BUFF" && row.奖励.Count > 0 && row.奖励[0].Length > 0
                && !int.TryParse(row.奖励[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                Fail(CTaskDesignData.strFileName, key, "奖励:list", string.Join("|", row.奖励), $"奖励方式 {row.IsDynamicReward} 的第一个奖励应是整数");
            }
        }
    }

    // "等级_<hero level>": the map reads the level when the player taps the node or the function, so a level
    // that is no integer would stop the map there instead of here.
    private static void CheckOpenConditions(string table, IEnumerable<(string key, string condition)> rows)
    {
        foreach (var (key, condition) in rows)
        {
            var parts = condition.Split('_');
            if (parts.Length >= 2 && parts[0] == "等级" && parts[1].Length > 0
                && !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                Fail(table, key, "OpenCondition", condition, "开启条件 '等级_' 后面应是整数的英雄等级");
            }
        }
    }

    // Every additional effect of a skill is "name(params)": an empty one would shift the effects after it.
    private static void CheckSkillEffects()
    {
        foreach (var (key, row) in CSkillEffectDesignData.arrayDesignData)
        {
            foreach (var entry in row.AdditionalEffect)
            {
                arpg2.SLSkill.SplitAdditionalEffectString(entry, out _, out var parameters);
                if (parameters is null)
                {
                    Fail(CSkillEffectDesignData.strFileName, key, "AdditionalEffect:list", string.Join("|", row.AdditionalEffect), $"附加效果 '{entry}' 应是 名称(参数)");
                }
            }
        }
    }

    // Every job starts with its equipment row.
    private static void CheckJobs()
    {
        foreach (var key in CJobSeriesDesignData.arrayDesignData.Keys)
        {
            if (!CInitHeroEquipConfDesignData.arrayDesignData.ContainsKey(key))
            {
                Fail(CJobSeriesDesignData.strFileName, key, "JobEn", key, "表 'init_hero_equip_conf' 里没有这个职业的初始装备行");
            }
        }
    }

    // "类型名(level`quality`power)": a type of equip_type_list, two integers and a number.
    private static void CheckStartingEquipment()
    {
        var types = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in CEquipTypeListDesignData.arrayDesignData.Values)
        {
            types.Add(row.EquipType);
        }
        const string column = "Equip类型:list";
        foreach (var (key, row) in CInitHeroEquipConfDesignData.arrayDesignData)
        {
            foreach (var entry in row.Equip类型)
            {
                CUtil.SplitStringAsFunctionString(entry, out var name, out var args);
                if (!types.Contains(name))
                {
                    Fail(CInitHeroEquipConfDesignData.strFileName, key, column, entry, $"'{name}' 不是 equip_type_list 里的装备类型");
                }
                if (args is not { Length: 3 } || !IsInt(args[0]) || !IsInt(args[1]) || !IsNumber(args[2]))
                {
                    Fail(CInitHeroEquipConfDesignData.strFileName, key, column, entry, "应是 类型(等级`品质`强度): 两个整数和一个数字");
                }
            }
        }
    }

    // Every type has its row in each of the four attribute tables, under its name.
    private static void CheckEquipmentTypes()
    {
        (string File, Func<string, bool> Has)[] attributeTables =
        [
            (CEquipBaseAttrExDesignData.strFileName, CEquipBaseAttrExDesignData.arrayDesignData.ContainsKey),
            (CEquipBaseAttrExGrow10DesignData.strFileName, CEquipBaseAttrExGrow10DesignData.arrayDesignData.ContainsKey),
            (CEquipBaseAttrExGrow1DesignData.strFileName, CEquipBaseAttrExGrow1DesignData.arrayDesignData.ContainsKey),
            (CEquipBaseAttrExRandDesignData.strFileName, CEquipBaseAttrExRandDesignData.arrayDesignData.ContainsKey),
        ];
        var hands = new HashSet<string>(StringComparer.Ordinal);
        foreach (var code in CCodeDictDesignData.GetListByIndex(CDesignData.GetEquipPartTypePrefix()) ?? [])
        {
            hands.Add(code.codeEN);
        }
        var parts = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in CEquipPartListDesignData.arrayDesignData.Values)
        {
            parts.Add(row.EquipPart);
        }
        foreach (var (key, row) in CEquipTypeListDesignData.arrayDesignData)
        {
            if (!parts.Contains(row.EquipPart))
            {
                Fail(CEquipTypeListDesignData.strFileName, key, "EquipPart:index", row.EquipPart, "不是 equip_part_list 里的部位");
            }
            if (row.TwoHand.Length > 0 && !hands.Contains(row.TwoHand))
            {
                Fail(CEquipTypeListDesignData.strFileName, key, "TwoHand", row.TwoHand, "应是空的或 code_dict 组 EPT 的 codeEN");
            }
            foreach (var (file, has) in attributeTables)
            {
                if (!has(row.EquipType))
                {
                    Fail(CEquipTypeListDesignData.strFileName, key, "EquipType", row.EquipType, $"表 '{file}' 里没有这个装备类型的行");
                }
            }
        }
    }

    // The part (quality) with number n is the row keyed n, and its code is the code dictionary's EP n (EQ n).
    private static void CheckEquipmentParts()
    {
        foreach (var (key, row) in CEquipPartListDesignData.arrayDesignData)
        {
            var code = CCodeDictDesignData.GetData(CDesignData.GetEquipPartPrefix() + key);
            if (code is null || code.codeEN != row.EquipPart)
            {
                Fail(CEquipPartListDesignData.strFileName, key, "EquipPart", row.EquipPart, $"应是 code_dict 行 EP{key} 的 codeEN");
            }
        }
        foreach (var (key, row) in CEquipQualityListDesignData.arrayDesignData)
        {
            var code = CCodeDictDesignData.GetData(CDesignData.GetEquipQualityPrefix() + key);
            if (code is null || code.codeEN != row.EquipQuality)
            {
                Fail(CEquipQualityListDesignData.strFileName, key, "EquipQuality", row.EquipQuality, $"应是 code_dict 行 EQ{key} 的 codeEN");
            }
        }
    }

    // A word drawn at random picks its quality with the weights of as many qualities as it has values.
    private static void CheckWordQualities()
    {
        foreach (var (key, row) in CWordListDesignData.arrayDesignData)
        {
            if (row.类型 is "非随机词条" or "当前版本禁止投放")
            {
                continue;
            }
            if (CWordQualityRandtableDesignData.GetWeightsByQualityCount(row.Quality.Count) is null)
            {
                Fail(CWordListDesignData.strFileName, key, "Quality:list", string.Join("|", row.Quality), $"word_quality_randtable 里没有{row.Quality.Count}档品质的权值");
            }
        }
    }

    private static bool IsInt(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static bool IsNumber(string s) => float.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f);

    private static void Fail(string table, string key, string column, string cell, string reason) =>
        throw new CDesignDataException(table, reason, 0, key, column, cell: cell);
}
