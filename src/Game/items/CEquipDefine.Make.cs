using System.Globalization;
using arpg2;

/// <summary>
/// How pieces are made: random pieces from a level, type and quality, artifacts from their row, pieces with
/// given words, and the starting equipment of a job. Every draw is taken from the global generator in the
/// order written here, so a seeded generator makes the same piece again.
/// </summary>
public static partial class CEquipDefine
{
    /// <summary>The code of the word pool that starting pieces draw from: the words whose parts name "新手".</summary>
    public const string initEquipWordPoolCodeEn = "Starter";

    /// <summary>A random piece; a slot count below 0 is drawn, a power of 0 or less is drawn per attribute. Never null.</summary>
    public static CEquipData MakeEquipData(int equipLevel, int equipTypeId, int equipQuality, bool bMakeWord, int equipSlotNum, float equipAttrPower)
    {
        var equip = new CEquipData();
        MakeEquipAttrData(equip, equipLevel, equipTypeId, equipQuality, equipAttrPower);
        if (equipSlotNum >= 0)
        {
            equip.equipSlotNum = equipSlotNum;
        }
        else
        {
            MakeEquipSlotData(equip, equipTypeId);
        }
        if (bMakeWord)
        {
            MakeEquipWordData(equip, equipQuality);
        }
        else
        {
            equip.equipWordList = [];
        }
        return equip;
    }

    /// <summary>An artifact: its fixed words from the row, random words up to its word limit; null without a row or a known type.</summary>
    public static CEquipData? MakeEquipData(string equipDId, int equipLevel, int equipSlotNum, float equipAttrPower)
    {
        var row = CEquipSssDesignData.GetData(equipDId);
        if (row is null)
        {
            return null;
        }
        var typeId = SConfigKeyNameHelper.CnToEnum(row.EquipType);
        if (typeId == -1)
        {
            return null;
        }
        var equip = new CEquipData(equipDId);
        MakeEquipAttrData(equip, equipLevel, typeId, (int)CEnum.EQ.ARTIFACTS, equipAttrPower);
        if (equipSlotNum >= 0)
        {
            equip.equipSlotNum = equipSlotNum;
        }
        else if (!string.IsNullOrEmpty(row.SlotLimit))
        {
            equip.equipSlotNum = CUtil.IntParse(row.SlotLimit, 0);
            CDebug.LogFormat("eqauip slot num: {0}", equip.equipSlotNum);
        }
        else
        {
            MakeEquipSlotData(equip, typeId);
        }
        equip.equipWordList = [];
        foreach (var cell in row.Word)
        {
            foreach (var (name, value) in SCsv.ConvertCsvCellList(cell) ?? [])
            {
                if (SWordConfigHelper.GetWordConfig(name) is not { } word)
                {
                    continue;
                }
                var made = new CEquipWord(word.sKey, ArtifactWordQuality(word, value), equipLevel) { equipDId = equipDId };
                equip.equipWordList.Add(made);
                made.Dump();
            }
        }
        var extra = CUtil.IntParse(row.WordLimit, 0) - row.Word.Count;
        if (extra > 0)
        {
            RepaireAddEquipWordData(equip, extra);
        }
        return equip;
    }

    /// <summary>A piece with the given words (word id, quality as text), filled up with random words to its quality's count.</summary>
    public static CEquipData MakeEquipData(int equipLevel, int equipTypeId, int equipQuality, List<string[]> equipWords)
    {
        var equip = MakeEquipData(equipLevel, equipTypeId, equipQuality, false, -1, 0f);
        equip.equipWordList!.Clear();
        foreach (var entry in equipWords)
        {
            equip.equipWordList.Add(new CEquipWord(entry[0], CUtil.IntParse(entry[1], 0), equipLevel));
        }
        RepaireEquipWordData(equip, equipQuality);
        return equip;
    }

    /// <summary>Sets level, type and quality and rolls the powers; a type without a catalog has no attributes.</summary>
    public static bool MakeEquipAttrData(CEquipData equipData, int equipLevel, int equipTypeId, int equipQuality, float equipAttrPower)
    {
        equipData.equipLevel = equipLevel;
        equipData.equipTypeId = equipTypeId;
        equipData.equipQuality = equipQuality;
        equipData.equipBaseAttrData = new CBaseAttrData();
        equipData.equipAttrData = new CBattleAttrData();
        var row = CEquipTypeListDesignData.GetData(equipTypeId.ToString(Invariant));
        if (row is null)
        {
            CDebug.LogErrorFormat("equip type is not exist. equipTypeId:{0}", equipTypeId);
            return false;
        }
        if (row.EquipCatalog is not [{ Length: > 0 }, ..])
        {
            return true;
        }
        if (SConfig.UseEquipAttrPowerReplaceAttrValue)
        {
            SEquipAttrExHelper.GenEquipAttrExUseAttrPower(row.EquipType, equipLevel, equipData.equipBaseAttrData, equipData.equipAttrData, equipAttrPower);
        }
        else
        {
            CDebug.LogError("已全部使用属性强度代替属性值了");
        }
        return true;
    }

    /// <summary>Draws the slot count from the type's range, the maximum excluded.</summary>
    public static bool MakeEquipSlotData(CEquipData equipData, int equipTypeId)
    {
        if (!GetEquipSlotNumRange(equipTypeId, out var min, out var max))
        {
            return false;
        }
        equipData.equipSlotNum = CUtil.Rand(min, max);
        CDebug.LogFormat("eqauip slot num: {0}", equipData.equipSlotNum);
        return true;
    }

    /// <summary>
    /// The part's slot range; a one-handed main-hand weapon stops at 4. Generation excludes the maximum, so
    /// it makes up to 3 slots there and up to the part's maximum - 1 elsewhere; forging may open the last one.
    /// </summary>
    public static bool GetEquipSlotNumRange(int equipTypeId, out int minSlotNum, out int maxSlotNum)
    {
        minSlotNum = 0;
        maxSlotNum = 0;
        var row = CEquipTypeListDesignData.GetData(equipTypeId.ToString(Invariant));
        if (row is null)
        {
            CDebug.LogErrorFormat("equip type is not exist. equipTypeId:{0}", equipTypeId);
            return false;
        }
        var part = GetEquipPartEnumByCodeEn(row.EquipPart);
        var partRow = CEquipPartListDesignData.GetData(part.ToString(Invariant));
        if (partRow is null)
        {
            CDebug.LogErrorFormat("equip part list is not exist. equipPartId:{0}", part);
            return false;
        }
        minSlotNum = CUtil.IntParse(partRow.MinSlot, 0);
        maxSlotNum = CUtil.IntParse(partRow.MaxSlot, 0);
        var twoHanded = row.TwoHand.Length > 0 && GetEquipPartTypeEnumByCodeEn(row.TwoHand) == (int)CEnum.EPT.TWOHAND;
        if (part == (int)CEnum.EP.WEAPON && !twoHanded)
        {
            maxSlotNum = maxEquipMainHandSlotNum;
        }
        return true;
    }

    /// <summary>The words of a random piece: as many as its quality's row says, different, drawn by weight.</summary>
    public static bool MakeEquipWordData(CEquipData equipData, int equipQuality) =>
        MakeEquipWordData(equipData, equipQuality, static (equip, out weights) => GetConfigWordList(equip.confEquipPartId, equip.equipTypeId, equip.equipLevel, null, out weights));

    private delegate List<string> WordPool(CEquipData equipData, out List<float> weights);

    private static bool MakeEquipWordData(CEquipData equipData, int equipQuality, WordPool wordPool)
    {
        equipData.equipWordList = [];
        var row = CEquipQualityListDesignData.GetData(equipQuality.ToString(Invariant));
        if (row is null)
        {
            CDebug.LogErrorFormat("equip quality list is not exist. equipQuality:{0}", equipQuality);
            return false;
        }
        var count = CUtil.IntParse(row.Word, 0);
        if (count == 0)
        {
            return true;
        }
        var pool = wordPool(equipData, out var weights);
        CDebug.Log("eqauip word attr:");
        for (var i = 0; i < count; i++)
        {
            if (MakeEquipWord(ref pool, weights, equipData.equipLevel, null) is { } word)
            {
                equipData.equipWordList.Add(word);
                word.Dump();
            }
        }
        return true;
    }

    /// <summary>
    /// The ids a piece of the part and type may draw, with their weights: the words for every part, then the
    /// part's, then the jobs' of the type, each once and none of <paramref name="exceptWordList"/>.
    /// </summary>
    public static List<string> GetConfigWordList(int equipPartId, int equipTypeId, int equipLevel, List<string>? exceptWordList, out List<float> weights)
    {
        weights = [];
        var jobPool = new List<string>();
        if (CEquipTypeListDesignData.GetData(equipTypeId.ToString(Invariant)) is { } typeRow)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var job in typeRow.Job)
            {
                foreach (var id in CCustomProcessData.GetEquipWordListByPartCodeEn(job))
                {
                    if (seen.Add(id))
                    {
                        jobPool.Add(id);
                    }
                }
            }
        }
        var ids = new List<string>();
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pool in (List<string>[])[CCustomProcessData.GetEquipWordListByPartCodeEn(CCustomProcessData.AllWordsKey), CCustomProcessData.GetEquipWordListByPartCodeEn(GetEquipPartCodeEn(equipPartId)), jobPool])
        {
            foreach (var id in pool)
            {
                if (exceptWordList?.Contains(id) == true || !taken.Add(id))
                {
                    continue;
                }
                ids.Add(id);
                weights.Add(GetConfigWordListWeight(id, equipLevel));
            }
        }
        return ids;
    }

    /// <summary>The inverse of the word's <c>Weight</c>: a larger weight makes it rarer; 0 without a weight. The level is not used.</summary>
    public static float GetConfigWordListWeight(string wordDId, int equipLevel)
    {
        var weight = CUtil.FloatParse(CWordListDesignData.GetData(wordDId)?.Weight, 0f);
        return weight == 0f ? 0f : 1f / weight;
    }

    /// <summary>The ids the piece may still get: its pool without the words it owns.</summary>
    public static List<string> GetWordIdListExceptOwned(CEquipData equipData, out List<float> wordWeights) =>
        GetConfigWordList(equipData.confEquipPartId, equipData.equipTypeId, equipData.equipLevel, equipData.GetEquipWordIdList(), out wordWeights);

    /// <summary>
    /// Draws one word out of the pool (removing it): a given word is rerolled in place, keeping its level and
    /// artifact; otherwise a new word. An empty pool returns the given word unchanged, or null.
    /// </summary>
    public static CEquipWord? MakeEquipWord(ref List<string> equipWordList, List<float> wordWeights, int equipLevel, CEquipWord? equipWord)
    {
        if (equipWordList.Count == 0)
        {
            return equipWord;
        }
        var (id, quality) = RandomGetWordData(ref equipWordList, wordWeights);
        if (equipWord is null)
        {
            return new CEquipWord(id, quality, equipLevel);
        }
        equipWord.equipWordDId = id;
        equipWord.quality = quality;
        equipWord.InitConfig();
        return equipWord;
    }

    public static (string wordDId, int quality) RandomGetWordData(ref List<string> equipWordList, List<float> wordWeights)
    {
        var id = CUtil.RandomTakeItem(equipWordList, wordWeights) ?? string.Empty;
        return (id, RandomWordQuality(id));
    }

    /// <summary>A word quality from 1, drawn with the word-quality row whose weight count matches the word's value count.</summary>
    public static int RandomWordQuality(string wordDId)
    {
        var row = CWordListDesignData.GetData(wordDId);
        if (row is null)
        {
            CDebug.LogErrorFormat("CWordListDesignData.GetData error, wordDId:{0}", wordDId);
            return 1;
        }
        var n = row.Quality.Count;
        var weights = CWordQualityRandtableDesignData.GetWeightsByQualityCount(n);
        if (weights is null || weights.Count == 0)
        {
            CDebug.LogErrorFormat("查找不到对应的权值配置, Quality Count:{0}", n);
            return 1;
        }
        var index = CUtil.RandomIndexByWeights(weights, true);
        if (index != -1 && index + 1 <= n)
        {
            return index + 1;
        }
        CDebug.LogErrorFormat("RandomGetWordData error. index:{0}", index);
        return 1;
    }

    /// <summary>Adds random words until the piece has its quality's word count.</summary>
    public static void RepaireEquipWordData(CEquipData equipData, int equipQuality)
    {
        var row = CEquipQualityListDesignData.GetData(equipQuality.ToString(Invariant));
        if (row is null)
        {
            CDebug.LogErrorFormat("equip quality list is not exist. equipQuality:{0}", equipQuality);
            return;
        }
        var missing = CUtil.IntParse(row.Word, 0) - equipData.GetEquipWordCount();
        if (missing > 0)
        {
            RepaireAddEquipWordData(equipData, missing);
        }
    }

    /// <summary>Adds that many random words the piece does not have yet; fewer when the pool runs out.</summary>
    public static void RepaireAddEquipWordData(CEquipData equipData, int addWordCount)
    {
        var pool = GetWordIdListExceptOwned(equipData, out var weights);
        if (addWordCount <= 0)
        {
            return;
        }
        equipData.equipWordList ??= [];
        for (var i = 0; i < addWordCount; i++)
        {
            if (MakeEquipWord(ref pool, weights, equipData.equipLevel, null) is { } word)
            {
                equipData.equipWordList.Add(word);
            }
        }
    }

    /// <summary>The starting equipment of a job, without ids and without gem slots; its words come from the starter pool.</summary>
    public static List<CEquipData> GetInitEquipList(string jobDId)
    {
        var list = new List<CEquipData>();
        var codeEn = CHeroDefine.GetJobCodeEn(jobDId);
        var row = CInitHeroEquipConfDesignData.GetData(codeEn);
        if (row is null)
        {
            CDebug.LogErrorFormat("init hero equip not exist. job:{0}", codeEn);
            return list;
        }
        foreach (var entry in row.Equip类型)
        {
            CUtil.SplitStringAsFunctionString(entry, out var typeName, out var args);
            args ??= [];
            string Arg(int i) => i < args.Length ? args[i] : string.Empty;
            var typeId = SEquipConfigHelper.EquipTypeCnToInt(typeName);
            var quality = CUtil.IntParse(Arg(0), 0);
            var equip = MakeEquipData(CUtil.IntParse(Arg(1), 0), typeId, quality, false, -1, CUtil.FloatParse(Arg(2), 0f));
            equip.equipSlotNum = 0;
            MakeEquipWordData(equip, quality, InitEquipWordPool);
            list.Add(equip);
        }
        return list;
    }

    /// <summary>
    /// The words a starting piece draws from: the starter pool, so that a new character's life and attack are
    /// those of its job and not of a lucky word. Without a starter pool, the piece's own pool.
    /// </summary>
    private static List<string> InitEquipWordPool(CEquipData equipData, out List<float> weights)
    {
        var starter = CCustomProcessData.GetEquipWordListByPartCodeEn(initEquipWordPoolCodeEn);
        if (starter.Count == 0)
        {
            return GetConfigWordList(equipData.confEquipPartId, equipData.equipTypeId, equipData.equipLevel, null, out weights);
        }
        // The draws take ids out of the list, so they get a copy of the index's own.
        var ids = new List<string>(starter);
        weights = ids.ConvertAll(id => GetConfigWordListWeight(id, equipData.equipLevel));
        return ids;
    }

    /// <summary>"level_type_quality_slots_power"; slots -1 and power 0 are drawn when the piece is made.</summary>
    public static string PackMakeEquipId(int equipLevel, int equipTypeId, int equipQuality, int equipSlotNum, float equipAttrPower) =>
        string.Format(Invariant, "{0}_{1}_{2}_{3}_{4}", equipLevel, equipTypeId, equipQuality, equipSlotNum, equipAttrPower);

    /// <summary>False for fewer than three parts or parts that are no numbers; slots and power only when the id has them.</summary>
    public static bool UnPackMakeEquipId(string id, out int equipLevel, out int equipTypeId, out int equipQuality, out int equipSlotNum, out float equipAttrPower)
    {
        equipLevel = 0;
        equipTypeId = 0;
        equipQuality = 0;
        equipSlotNum = -1;
        equipAttrPower = SConfig.DebugForceEquipAttrPower;
        var parts = (id ?? string.Empty).Split('_');
        if (parts.Length < 3 || !ParseInt(parts[0], out equipLevel) || !ParseInt(parts[1], out equipTypeId) || !ParseInt(parts[2], out equipQuality))
        {
            return false;
        }
        if (parts.Length > 3 && !ParseInt(parts[3], out equipSlotNum))
        {
            return false;
        }
        if (parts.Length > 4 && !float.TryParse(parts[4], NumberStyles.Float, Invariant, out equipAttrPower))
        {
            return false;
        }
        return true;
    }

    /// <summary>"level_type_quality" of a piece, naming its kind for icons and lists; empty for no piece.</summary>
    public static string PackEquipGroupId(CEquipData? equipData) =>
        equipData is null ? string.Empty : string.Format(Invariant, "{0}_{1}_{2}", equipData.equipLevel, equipData.equipTypeId, equipData.equipQuality);

    public static bool UnPackEquipGroupId(string id, out int equipLevel, out int equipTypeId, out int equipQuality)
    {
        equipLevel = 0;
        equipTypeId = 0;
        equipQuality = 0;
        var parts = (id ?? string.Empty).Split('_');
        return parts.Length >= 3 && ParseInt(parts[0], out equipLevel) && ParseInt(parts[1], out equipTypeId) && ParseInt(parts[2], out equipQuality);
    }

    /// <summary>The quality of a fixed artifact word: -1 when the row fixes its value, else drawn when the word has values.</summary>
    internal static int ArtifactWordQuality(CsWordConfig word, float value) =>
        (int)value > 0 ? -1 : word.pDetail is { Quality.Count: > 0 } ? RandomWordQuality(word.sKey) : -1;

    private static bool ParseInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, Invariant, out value);
}
