using System.Globalization;
using arpg2;

/// <summary>
/// The equipment store: every piece of the slot, wherever it lies (bag, warehouse, worn), keyed by an id the
/// store hands out. "equip.dat" holds the id counter; ten part files hold the pieces, each in the part of its
/// id modulo 10, so a change to one piece rewrites only the header and that part. Ids are never reused.
/// </summary>
public partial class CEquipMgr : CMultiSaveMgr
{
    public const long FILE_COUNT = 10;

    public CPlayerData playerData;

    public CEquipSaveData equipSaveData;

    public CEquipMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        multiFileCount = FILE_COUNT;
        equipSaveData = new CEquipSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "equip.dat", () => ref equipSaveData);
    }

    protected override void OnRecordLoaded()
    {
        // The pieces come from the part files.
        equipSaveData.equips = [];
    }

    protected override string? CheckSaveObject(object saveObject) =>
        base.CheckSaveObject(saveObject) ?? (saveObject is CEquipSaveData { equipUnqueId: < 0 } d ? $"the id counter is {d.equipUnqueId}" : null);

    /// <summary>Every piece of a part has a numeric id that belongs to that part.</summary>
    protected override string? CheckMultiSaveObject(long index, object part)
    {
        if (base.CheckMultiSaveObject(index, part) is { } fault)
        {
            return fault;
        }
        foreach (var equip in part is CEquipSaveDetailData d ? d.equips ?? [] : [])
        {
            if (!TryParseId(equip?.equipId, out var n) || GetMultiFileIndex(n) != index)
            {
                return $"the piece \"{equip?.equipId}\" does not belong to part {index}";
            }
        }
        return null;
    }

    /// <summary>One part file per marked index, empty when no piece lives there any more.</summary>
    public override Dictionary<long, object>? GetMultiSaveObject(HashSet<long> saveFileIndexs)
    {
        var parts = new Dictionary<long, CEquipSaveDetailData>();
        foreach (var index in saveFileIndexs)
        {
            parts[index] = new CEquipSaveDetailData();
        }
        foreach (var (id, equip) in equipSaveData.equips)
        {
            if (TryParseId(id, out var n) && parts.TryGetValue(GetMultiFileIndex(n), out var part))
            {
                part.equips.Add(equip);
            }
        }
        return parts.ToDictionary(p => p.Key, p => (object)p.Value);
    }

    /// <summary>Takes the pieces of one part file under their own ids; a second record of an id (a damaged file) is dropped.</summary>
    public override void AddMultiSaveObject(long index, object? multiSaveObject)
    {
        equipSaveData.equips ??= [];
        if (multiSaveObject is not CEquipSaveDetailData { equips: { } list })
        {
            if (multiSaveObject is not null and not CEquipSaveDetailData)
            {
                CDebug.LogErrorFormat("CEquipMgr->AddMultiSaveObject, index:{0} holds a {1}", index, multiSaveObject.GetType().Name);
            }
            return;
        }
        foreach (var equip in list)
        {
            if (equip?.equipId is not { } id)
            {
                continue;
            }
            if (!equipSaveData.equips.TryAdd(id, equip))
            {
                CDebug.LogErrorFormat("CEquipMgr->AddMultiSaveObject, equipId:{0} is stored twice, the second is dropped", id);
                continue;
            }
            if (TryParseId(id, out var n))
            {
                NoteLoadedMemberId(n);
            }
        }
        CDebug.LogFormat("CMultiSaveMgr->AddMultiSaveObject, index:{0}, data count:{1}, total:{2}", index, list.Count, equipSaveData.equips.Count);
    }

    /// <summary>Continues after the highest stored id, so a lost header never hands out an id twice.</summary>
    protected override bool RestoreAfterMissingMainFile()
    {
        equipSaveData.equipUnqueId = Math.Max(equipSaveData.equipUnqueId, maxLoadedMemberId);
        return true;
    }

    /// <summary>A header whose counter lags behind a stored id would hand that id out again: it continues after it.</summary>
    protected override void OnPartsLoaded()
    {
        if (maxLoadedMemberId > equipSaveData.equipUnqueId)
        {
            CDebug.LogWarningFormat("CEquipMgr->LoadData, the id counter {0} is below the stored id {1} and continues after it", equipSaveData.equipUnqueId, maxLoadedMemberId);
            equipSaveData.equipUnqueId = maxLoadedMemberId;
            SaveData(maxLoadedMemberId);
        }
    }

    /// <summary>The next equipment id.</summary>
    public long IncrUnqueId() => ++equipSaveData.equipUnqueId;

    /// <summary>Stores the record itself under the next id and flags it new.</summary>
    public bool AddEquip(CEquipData equipData, out string outEquipId)
    {
        outEquipId = IncrUnqueId().ToString(CultureInfo.InvariantCulture);
        equipData.equipId = outEquipId;
        equipData.isNewEquip = true;
        equipSaveData.equips[outEquipId] = equipData;
        SaveData(outEquipId);
        return true;
    }

    /// <summary>Makes and stores <paramref name="count"/> random pieces with drawn slots, powers and words.</summary>
    public bool AddEquip(int equipLevel, int equipTypeId, int equipQuality, int count, out List<string> equipIdList)
    {
        equipIdList = [];
        for (var i = 0; i < count; i++)
        {
            AddEquip(CEquipDefine.MakeEquipData(equipLevel, equipTypeId, equipQuality, true, -1, 0f), out var id);
            equipIdList.Add(id);
        }
        return true;
    }

    /// <summary>The same for an artifact; an artifact that cannot be made is skipped.</summary>
    public bool AddEquip(string equipDId, int equipLevel, int count, out List<string> equipIdList)
    {
        equipIdList = [];
        for (var i = 0; i < count; i++)
        {
            if (CEquipDefine.MakeEquipData(equipDId, equipLevel, -1, 0f) is { } equip)
            {
                AddEquip(equip, out var id);
                equipIdList.Add(id);
            }
        }
        return true;
    }

    /// <summary>Removes the piece; its part file is rewritten without it. The id is never handed out again.</summary>
    public bool RemoveEquip(string equipId)
    {
        if (!equipSaveData.equips.Remove(equipId))
        {
            return false;
        }
        SaveData(equipId);
        return true;
    }

    public CEquipData? GetEquip(string equipId) => equipId is null ? null : equipSaveData.equips.GetValueOrDefault(equipId);

    public List<string> GetEquipIdList() => [.. equipSaveData.equips.Keys];

    public List<CEquipData> GetEquipList() => [.. equipSaveData.equips.Values];

    public List<CEquipData> GetCanEquipList() => GetEquipList();

    public List<CEquipData> GetCanEquipList(int equipPartId) => [.. equipSaveData.equips.Values.Where(e => e.confEquipPartId == equipPartId)];

    public int GetEquipCount() => equipSaveData.equips.Count;

    public int GetEquipCountByPartId(int equipPartId) => equipSaveData.equips.Values.Count(e => e.confEquipPartId == equipPartId);

    public int GetEquipLevel(string equipId) => GetEquip(equipId)?.equipLevel ?? -1;

    public int GetEquipUpgradeLevel(string equipId) => GetEquip(equipId)?.equipUpgradeLevel ?? -1;

    /// <summary>True at the top upgrade level, and for a piece the store does not hold.</summary>
    public bool IsEquipMaxUpgradeLevel(string equipId) => GetEquip(equipId) is not { } equip || equip.equipUpgradeLevel >= CEquipDefine.maxEquipUpgradeLevel;

    public bool IsAllowEquip(string equipId) => true;

    public bool IsAllowEquipByPartId(string equipId, int equipPartId) => GetEquip(equipId) is { } equip && equip.confEquipPartId == equipPartId;

    public bool IsExistEquipCanUse() => equipSaveData.equips.Count > 0;

    public bool IsExistEquipCanUse(int equipPartId) => equipSaveData.equips.Values.Any(e => e.confEquipPartId == equipPartId);

    public bool IsExistNewEquipCanUse() => equipSaveData.equips.Values.Any(e => e.isNewEquip);

    public List<CEquipWord>? GetEquipWordList(string equipId) => GetEquip(equipId)?.GetEquipWordList();

    public List<CEquipGem>? GetEquipGemList(string equipId) => GetEquip(equipId)?.GetEquipGemList();

    public OrderedDictionary<string, float> GetEquipBaseAttrList(string equipId) =>
        GetEquip(equipId)?.GetEquipBaseAttrList(true) ?? new OrderedDictionary<string, float>(StringComparer.Ordinal);

    public OrderedDictionary<string, float> GetEquipWordAttrList(string equipId) =>
        GetEquip(equipId)?.GetEquipWordAttrList(true) ?? new OrderedDictionary<string, float>(StringComparer.Ordinal);

    public OrderedDictionary<string, float> GetEquipGemAttrList(string equipId) =>
        GetEquip(equipId)?.GetEquipGemAttrList(true) ?? new OrderedDictionary<string, float>(StringComparer.Ordinal);

    public bool IsNewEquip(string equipId) => GetEquip(equipId)?.isNewEquip ?? false;

    /// <summary>True only when the flag was set; marks nothing, since the flag is not saved.</summary>
    public bool SetEquipNotNew(string equipId)
    {
        if (GetEquip(equipId) is not { isNewEquip: true } equip)
        {
            return false;
        }
        equip.isNewEquip = false;
        return true;
    }

    public bool IsShowRecommendUpgrade(string equipId) => GetEquip(equipId)?.bRecommendUpgrade ?? false;

    /// <summary>Sets the flag and marks its part file, even when the value stays.</summary>
    public void SetRecommendUpgradeFlag(string equipId, bool flag)
    {
        if (GetEquip(equipId) is { } equip)
        {
            equip.bRecommendUpgrade = flag;
            SaveData(equipId);
        }
    }

    public bool IsShowNewUpgrade(string equipId) => GetEquip(equipId)?.bNewUpgadeRedpoint ?? false;

    public bool IsShowNewChangeWord(string equipId) => GetEquip(equipId)?.bNewChangeRedpoint ?? false;

    public bool IsShowNewSlot(string equipId) => GetEquip(equipId)?.bNewSlotRedpoint ?? false;

    public void SetNewUpgradeFlag(string equipId, bool flag) => SetFlag(equipId, flag, e => ref e.bNewUpgadeRedpoint);

    public void SetNewChangeWordFlag(string equipId, bool flag) => SetFlag(equipId, flag, e => ref e.bNewChangeRedpoint);

    public void SetNewSlotFlag(string equipId, bool flag) => SetFlag(equipId, flag, e => ref e.bNewSlotRedpoint);

    /// <summary>
    /// Brings artifacts in line with their rows after a load: fixed words the row gained are added, fixed words
    /// it no longer names are removed; the random filler words stay.
    /// </summary>
    public void FixArtifactsEquipWord()
    {
        foreach (var equipId in GetEquipIdList())
        {
            var equip = equipSaveData.equips[equipId];
            if (string.IsNullOrEmpty(equip.equipDId) || CEquipSssDesignData.GetData(equip.equipDId) is not { } row)
            {
                continue;
            }
            equip.equipWordList ??= [];
            var expected = new List<string>();
            foreach (var cell in row.Word)
            {
                foreach (var (name, value) in SCsv.ConvertCsvCellList(cell) ?? [])
                {
                    if (SWordConfigHelper.GetWordConfig(name) is not { } word)
                    {
                        continue;
                    }
                    expected.Add(word.sKey);
                    if (equip.GetEquipWord(word.sKey) is not null)
                    {
                        continue;
                    }
                    var made = new CEquipWord(word.sKey, CEquipDefine.ArtifactWordQuality(word, value), equip.equipLevel) { equipDId = equip.equipDId };
                    equip.equipWordList.Add(made);
                    SaveData(equipId);
                    CDebug.LogFormat("配置表变化,修复神器词条->神器ID:{0}, 新建词条:{1}, 品质:{2}", equip.equipDId, made.equipWordDId, made.quality);
                }
            }
            for (var i = equip.equipWordList.Count - 1; i >= 0; i--)
            {
                var word = equip.equipWordList[i];
                if (!string.IsNullOrEmpty(word.equipDId) && !expected.Contains(word.equipWordDId))
                {
                    equip.equipWordList.RemoveAt(i);
                    SaveData(equipId);
                    CDebug.LogFormat("配置表变化,修复神器词条->神器ID:{0}, 删除词条:{1}, 品质:{2}", equip.equipDId, word.equipWordDId, word.quality);
                }
            }
            CDebug.LogFormat("配置表变化,修复神器词条后->神器ID:{0}, 词条总数:{1}", equip.equipDId, equip.equipWordList.Count);
        }
    }

    private delegate ref bool FlagOf(CEquipData equip);

    /// <summary>Sets a display flag and marks the part file only when the value changes.</summary>
    private void SetFlag(string equipId, bool flag, FlagOf field)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return;
        }
        ref var value = ref field(equip);
        if (value != flag)
        {
            value = flag;
            SaveData(equipId);
        }
    }

    private static bool TryParseId(string? id, out long n) => long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out n);
}
