using System.Globalization;
using arpg2;
using Engine.Serialization;

/// <summary>
/// One equipment piece. It stores attribute powers, not values: every read turns them into values from the
/// design tables, the level and the quality, so a change of those tables changes every stored piece.
/// </summary>
[SaveRecord]
public class CEquipData
{
    /// <summary>The artifact's design id; null or empty for a generated piece.</summary>
    public string? equipDId;

    /// <summary>The runtime id the equipment store gives the piece; empty for a copy not stored yet.</summary>
    public string? equipId;

    public int equipLevel = -1;
    public int equipTypeId = -1;

    /// <summary>A <see cref="CEnum.EQ"/> number.</summary>
    public int equipQuality = -1;

    /// <summary>Opened gem slots, numbered 0 to this - 1.</summary>
    public int equipSlotNum;

    /// <summary>0 to 10.</summary>
    public int equipUpgradeLevel;

    public CBaseAttrData? equipBaseAttrData;

    /// <summary>The resource powers _mp, _ap and _ep always hold the same value.</summary>
    public CBattleAttrData? equipAttrData;

    /// <summary>In the order they were made.</summary>
    public List<CEquipWord>? equipWordList;

    /// <summary>Null until the first gem is mounted.</summary>
    public List<CEquipGem>? equipGemList;

    public bool bRecommendUpgrade = true;
    public bool bNewUpgadeRedpoint = true;
    public bool bNewChangeRedpoint = true;
    public bool bNewSlotRedpoint = true;

    /// <summary>The cached score; 0 means not yet computed.</summary>
    [NonSerialized]
    public float battlePower;

    [NonSerialized]
    public CEquipTypeListDesignDataDetail? equipTypeConfig;

    /// <summary>Set by the store when it adds the piece; every loaded piece is not new.</summary>
    [NonSerialized]
    public bool isNewEquip;

    public CEquipData()
    {
    }

    public CEquipData(string? equipDId) => this.equipDId = equipDId;

    public CEquipData(string? equipDId, string? equipId)
    {
        this.equipDId = equipDId;
        this.equipId = equipId;
    }

    /// <summary>The <see cref="CEnum.EP"/> number of the part the piece's type is worn on; -1 without a type row.</summary>
    public int confEquipPartId => GetEquipTypeConfig() is { } config ? CCodeDictProcessData.GetCodeEnum(CDesignData.GetEquipPartPrefix(), config.EquipPart) : -1;

    /// <summary>The <see cref="CEnum.EC"/> number of the first catalog of the type; -1 without one.</summary>
    public int confEquipCatalogId =>
        GetEquipTypeConfig() is { EquipCatalog: [{ Length: > 0 } first, ..] } ? CEquipDefine.GetEquipCatalogEnumByCodeEn(first) : -1;

    public bool isTwoHand =>
        GetEquipTypeConfig() is { TwoHand.Length: > 0 } config && CEquipDefine.GetEquipPartTypeEnumByCodeEn(config.TwoHand) == (int)CEnum.EPT.TWOHAND;

    /// <summary>The hero level needed to wear the piece; no piece asks for one.</summary>
    public int equipUseLevel => 0;

    /// <summary>The row of the piece's type, cached once found; a missing row is logged and looked up again next time.</summary>
    public CEquipTypeListDesignDataDetail? GetEquipTypeConfig()
    {
        if (equipTypeConfig is not null)
        {
            return equipTypeConfig;
        }
        equipTypeConfig = CEquipTypeListDesignData.GetData(equipTypeId.ToString(CultureInfo.InvariantCulture));
        if (equipTypeConfig is null)
        {
            CDebug.LogErrorFormat("equip type list:{0} config not exist", equipTypeId);
        }
        return equipTypeConfig;
    }

    public void SetEquipId(string? id) => equipId = id;

    public CEquipWord? GetEquipWord(string equipWordDId) => equipWordList?.Find(w => w.equipWordDId == equipWordDId);

    public int GetEquipWordCount() => equipWordList?.Count ?? 0;

    public List<string> GetEquipWordIdList() => equipWordList is null ? [] : equipWordList.ConvertAll(w => w.equipWordDId);

    public List<CEquipWord> GetEquipWordList() => equipWordList is null ? [] : [.. equipWordList];

    /// <summary>The words by id, ordered by the id's text character by character.</summary>
    public SortedDictionary<string, CEquipWord> GetEquipWordListWithKey()
    {
        var map = new SortedDictionary<string, CEquipWord>(StringComparer.Ordinal);
        foreach (var word in equipWordList ?? [])
        {
            map[word.equipWordDId] = word;
        }
        return map;
    }

    public List<CEquipGem> GetEquipGemList() => equipGemList is null ? [] : [.. equipGemList];

    public OrderedDictionary<string, float> GetEquipBaseAttrList(bool bSum) => Filled(FillEquipBaseAttrList, bSum);

    public OrderedDictionary<string, float> GetEquipWordAttrList(bool bSum) => Filled(FillEquipWordAttrList, bSum);

    public OrderedDictionary<string, float> GetEquipGemAttrList(bool bSum) => Filled(FillEquipGemAttrList, bSum);

    public OrderedDictionary<string, float> GetEquipUpgradeAttrList(bool bSum) => Filled(FillEquipUpgradeAttrList, bSum);

    public OrderedDictionary<string, float> GetEquipAttrList(bool bSum) => Filled(FillEquipAttrList, bSum);

    public OrderedDictionary<string, float> GetEquipBaseAddUpAttrList(bool bSum) => Filled(FillEquipBaseAddUpAttrList, bSum);

    /// <summary>The fourteen base values, zeros included, in the fixed order of the powers.</summary>
    public void FillEquipBaseAttrList(OrderedDictionary<string, float> attrList, bool bSum)
    {
        if (!SConfig.UseEquipAttrPowerReplaceAttrValue)
        {
            foreach (var (name, value) in equipBaseAttrData?.GetAttrList() ?? [])
            {
                Add(attrList, name, value, bSum);
            }
            foreach (var (name, value) in equipAttrData?.GetAttrList() ?? [])
            {
                Add(attrList, name, value, bSum);
            }
            return;
        }
        var powers = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        var b = equipBaseAttrData ?? new CBaseAttrData();
        var a = equipAttrData ?? new CBattleAttrData();
        powers[CAttrNameDefine.Vit] = b._vit;
        powers[CAttrNameDefine.Str] = b._str;
        powers[CAttrNameDefine.Agi] = b._agi;
        powers[CAttrNameDefine.Int] = b._int;
        powers[CAttrNameDefine.Fir] = b._fir;
        powers[CAttrNameDefine.Hp] = a._hp;
        powers[CAttrNameDefine.Mp] = a._mp;
        powers[CAttrNameDefine.Ap] = a._ap;
        powers[CAttrNameDefine.Ep] = a._ep;
        powers[CAttrNameDefine.Atk] = a._atk;
        powers[CAttrNameDefine.Def] = a._def;
        powers[CAttrNameDefine.Matk] = a._matk;
        powers[CAttrNameDefine.Mdef] = a._mdef;
        powers[CAttrNameDefine.Aspd] = a._aspd;
        SEquipAttrExHelper.RecoverAttrPowerToAttrValue(powers, CEquipDefine.GetEquipTypeName(equipTypeId), equipLevel, equipQuality);
        foreach (var (name, value) in powers)
        {
            Add(attrList, name, value, bSum);
        }
    }

    public void FillEquipWordAttrList(OrderedDictionary<string, float> attrList, bool bSum)
    {
        foreach (var word in equipWordList ?? [])
        {
            if (word.GetEquipWordAttrData() is [var name, var value])
            {
                Add(attrList, name, float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture), bSum);
            }
        }
    }

    public void FillEquipGemAttrList(OrderedDictionary<string, float> attrList, bool bSum)
    {
        if (equipGemList is null)
        {
            return;
        }
        var part = confEquipPartId;
        foreach (var gem in equipGemList)
        {
            if (gem is null)
            {
                continue;
            }
            foreach (var pair in gem.GetGemAttrData(part))
            {
                if (pair is not [var name, var value])
                {
                    continue;
                }
                if (SWordConfigHelper.GetWordConfig(name) is null && !CPlayerDefine.IsCantainAttr(name))
                {
                    CDebug.LogErrorFormat("未定义的属性名:{0}", name);
                    continue;
                }
                Add(attrList, name, float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture), bSum);
            }
        }
    }

    /// <summary>The bonus of the upgrade level over each base value; the inner base list always reports its sums.</summary>
    public void FillEquipUpgradeAttrList(OrderedDictionary<string, float> attrList, bool bSum)
    {
        if (equipUpgradeLevel <= 0)
        {
            return;
        }
        foreach (var (name, value) in GetEquipBaseAttrList(true))
        {
            Add(attrList, name, CEquipDefine.GetQhValue(value, equipUpgradeLevel), bSum);
        }
    }

    /// <summary>Base values, words, gems and the upgrade bonus, in that order.</summary>
    public void FillEquipAttrList(OrderedDictionary<string, float> attrList, bool bSum)
    {
        FillEquipBaseAttrList(attrList, bSum);
        if (!SConfig.DebugDisableEquipWord)
        {
            FillEquipWordAttrList(attrList, bSum);
        }
        if (!SConfig.DebugDisableEquipGem)
        {
            FillEquipGemAttrList(attrList, bSum);
        }
        FillEquipUpgradeAttrList(attrList, bSum);
    }

    /// <summary>The base values after the upgrade level; the score reads these.</summary>
    public void FillEquipBaseAddUpAttrList(OrderedDictionary<string, float> attrList, bool bSum)
    {
        foreach (var (name, value) in GetEquipBaseAttrList(true))
        {
            Add(attrList, name, CEquipDefine.GetBaseAddQhValue(value, equipUpgradeLevel), bSum);
        }
    }

    /// <summary>The cached score for the job; computed when not yet (a score of 0 is computed again).</summary>
    public float GetBattlePower(string jobEn)
    {
        if (battlePower <= 0f)
        {
            battlePower = SEquipScoreHelper.CalcScore(jobEn, this);
        }
        return battlePower;
    }

    public void CalcBattlePower2(string jobEn) => battlePower = SEquipScoreHelper.CalcScore(jobEn, this);

    /// <summary>A new unstored piece with the same make: no id, no upgrade, no gems, fresh flags, copies of the words.</summary>
    public CEquipData Copy() => new()
    {
        equipDId = equipDId,
        equipId = string.Empty,
        equipLevel = equipLevel,
        equipTypeId = equipTypeId,
        equipQuality = equipQuality,
        equipSlotNum = equipSlotNum,
        equipUpgradeLevel = 0,
        equipBaseAttrData = equipBaseAttrData,
        equipAttrData = equipAttrData,
        equipGemList = null,
        equipWordList = equipWordList?.ConvertAll(w => new CEquipWord(w.equipWordDId, w.quality, w.equipLevel) { equipDId = w.equipDId }) ?? [],
    };

    public void Dump()
    {
        CDebug.LogFormat("----------equipId:{0}, level:{1}, type:{2}, quality:{3}, slot: {4}:------------", equipId, equipLevel, equipTypeId, equipQuality, equipSlotNum);
        foreach (var (name, value) in GetEquipAttrList(true))
        {
            CDebug.LogFormat("{0}:{1}", name, value);
        }
        CDebug.Log("------------------------");
    }

    /// <summary>Adds one contribution; with <paramref name="bSum"/> it is reported to the special sums as the source "装备" first.</summary>
    private static void Add(OrderedDictionary<string, float> attrList, string name, float value, bool bSum)
    {
        if (bSum)
        {
            SAttrSpecialSum.Sum("装备", name, value);
        }
        CPlayerDefine.AddAttrValue(attrList, name, value);
    }

    private static OrderedDictionary<string, float> Filled(Action<OrderedDictionary<string, float>, bool> fill, bool bSum)
    {
        var list = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        fill(list, bSum);
        return list;
    }
}
