/// <summary>
/// The module "equipwear.dat": which equipment id is worn in which slot (part × 100 + sub-part; rings have the
/// sub-parts 0 and 1). Only ids are kept; the pieces stay in the equipment store.
/// </summary>
public class CEquipWearMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CEquipWearSaveData equipWearSaveData;

    public CEquipWearMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        equipWearSaveData = new CEquipWearSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "equipwear.dat", () => ref equipWearSaveData);
    }

    protected override void OnRecordLoaded()
    {
        equipWearSaveData.equipwears ??= [];
    }

    public static int MakeUnquePartId(int equipPartId, int equipSubPartId) => (equipPartId * 100) + equipSubPartId;

    public string? GetEquipIdByPartId(int equipPartId, int equipSubPartId) =>
        equipWearSaveData.equipwears.GetValueOrDefault(MakeUnquePartId(equipPartId, equipSubPartId));

    public int GetUnquePartId(string equipId)
    {
        foreach (var (key, id) in equipWearSaveData.equipwears)
        {
            if (id == equipId)
            {
                return key;
            }
        }
        return -1;
    }

    public bool IsEquipWear(string? equipId) => !string.IsNullOrEmpty(equipId) && equipWearSaveData.equipwears.ContainsValue(equipId);

    public bool IsEquipWearByPartId(int equipPartId, int equipSubPartId) => !string.IsNullOrEmpty(GetEquipIdByPartId(equipPartId, equipSubPartId));

    public CEquipData? GetEquipByPartId(int equipPartId, int equipSubPartId) =>
        GetEquipIdByPartId(equipPartId, equipSubPartId) is { Length: > 0 } id ? playerData.GetEquip(id) : null;

    /// <summary>The worn pieces in the map's order; ids the store no longer holds are skipped.</summary>
    public List<CEquipData> GetEquipedList()
    {
        var list = new List<CEquipData>();
        foreach (var id in equipWearSaveData.equipwears.Values)
        {
            if (playerData.GetEquip(id) is { } equip)
            {
                list.Add(equip);
            }
        }
        return list;
    }

    /// <summary>The worn ids by slot key, lowest first.</summary>
    public List<string> GetEquipSaveList() => [.. equipWearSaveData.equipwears.OrderBy(p => p.Key).Select(p => p.Value)];

    public OrderedDictionary<string, float> GetEquipedAttrList()
    {
        var list = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        FillEquipedAttrList(list);
        return list;
    }

    /// <summary>Every worn piece's attributes: base values, words, gems and upgrade bonus, reported to the special sums.</summary>
    public void FillEquipedAttrList(OrderedDictionary<string, float> equipedAttrList)
    {
        foreach (var id in equipWearSaveData.equipwears.Values)
        {
            playerData.GetEquip(id)?.FillEquipAttrList(equipedAttrList, true);
        }
    }

    public int CheckCanEquip(string equipId) => playerData.GetEquip(equipId) is { } equip ? CheckCanEquip(equipId, equip.confEquipPartId) : -1;

    /// <summary>0, or the first failing test: -1 wrong part or unknown piece, -26 hero level, -27 job, -1 already worn.</summary>
    public int CheckCanEquip(string equipId, int equipPartId)
    {
        var equip = playerData.GetEquip(equipId);
        if (equip is null || !playerData.GetEquipMgr().IsAllowEquipByPartId(equipId, equipPartId))
        {
            return -1;
        }
        if (playerData.GetHeroLevel() < equip.equipUseLevel)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_LEVEL_NOT_ENOUGH);
        }
        if (!CEquipWearDefine.IsJobEquip(playerData.GetHeroJobId(), equip.equipTypeId))
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CATALOG_NOT_CORRECT);
        }
        if (IsEquipWear(equipId))
        {
            return -1;
        }
        return 0;
    }

    public bool Equip(string equipId) => playerData.GetEquip(equipId) is { } equip && Equip(equipId, equip.confEquipPartId, 0);

    /// <summary>Wears the piece in a free slot of its own part; the caller takes an old piece off first.</summary>
    public bool Equip(string equipId, int equipPartId, int equipSubPartId)
    {
        if (playerData.GetEquip(equipId) is null || CheckCanEquip(equipId, equipPartId) < 0 || IsEquipWearByPartId(equipPartId, equipSubPartId))
        {
            return false;
        }
        equipWearSaveData.equipwears[MakeUnquePartId(equipPartId, equipSubPartId)] = equipId;
        SaveData();
        return true;
    }

    public bool UnEquip(string equipId)
    {
        var key = GetUnquePartId(equipId);
        if (key == -1)
        {
            return false;
        }
        equipWearSaveData.equipwears.Remove(key);
        SaveData();
        return true;
    }

    public bool UnEquipByPartId(int equipPartId, int equipSubPartId)
    {
        equipWearSaveData.equipwears.Remove(MakeUnquePartId(equipPartId, equipSubPartId));
        SaveData();
        return true;
    }
}
