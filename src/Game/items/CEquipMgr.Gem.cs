/// <summary>
/// Gem sockets of a piece: opening one for a slot maker, mounting and removing gems, and the level rise that
/// soul stones buy. Inherited pieces (quality 8) take none of it; every refusal comes before any change.
/// </summary>
public partial class CEquipMgr
{
    public const string SlotMakerDId = "61";

    public int CheckEquipCanMakeSlot(string equipId)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return -1;
        }
        if (equip.equipQuality == (int)CEnum.EQ.INHERIT)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CANNOT_MAKESLOT);
        }
        if (!CEquipDefine.GetEquipSlotNumRange(equip.equipTypeId, out _, out var max))
        {
            return -1;
        }
        return equip.equipSlotNum >= max ? CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_MAKE_SLOT_MAX) : 0;
    }

    /// <summary>Opens one socket for one slot maker from the bag; no event.</summary>
    public int MakeEquipSlot(string equipId)
    {
        var check = CheckEquipCanMakeSlot(equipId);
        if (check < 0)
        {
            return check;
        }
        if (!playerData.DeductAllItem(SlotMakerDId, 1, CEquipDefine.makeSlotUseItemCount))
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.ITEM_NOT_ENOUGH);
        }
        GetEquip(equipId)!.equipSlotNum++;
        SaveData(equipId);
        return 0;
    }

    public int GetEquipGemSlotNum(string equipId) => GetEquip(equipId)?.equipSlotNum ?? 0;

    /// <summary>The free sockets, lowest first; null for a missing piece or one without sockets.</summary>
    public List<int>? GetEmptyGemSlotList(string equipId)
    {
        if (GetEquip(equipId) is not { equipSlotNum: > 0 } equip)
        {
            return null;
        }
        var list = new List<int>();
        for (var i = 0; i < equip.equipSlotNum; i++)
        {
            if (equip.equipGemList is null || !equip.equipGemList.Exists(g => g is not null && g.slotIndex == i))
            {
                list.Add(i);
            }
        }
        return list;
    }

    public int GetEmptyGemSlotIndex(string equipId) => GetEmptyGemSlotList(equipId) is [var first, ..] ? first : -1;

    public bool IsEmptyGemSlot(string equipId, int gemSlotIndex) => GetEmptyGemSlotList(equipId)?.Contains(gemSlotIndex) ?? false;

    /// <summary>Whether the piece's type takes gems at all: -1 missing or untyped, -23 inherited, -13 no sockets possible.</summary>
    public int CheckEquipConfigCanMountGem(string equipId)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return -1;
        }
        if (equip.equipQuality == (int)CEnum.EQ.INHERIT)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CANNOT_SLOT);
        }
        if (!CEquipDefine.GetEquipSlotNumRange(equip.equipTypeId, out _, out var max))
        {
            return -1;
        }
        return max <= 0 ? CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_SLOT_NOT_ALLOW) : 0;
    }

    /// <summary>Whether some gem can go in now: -11 without a socket or with as many gems as sockets.</summary>
    public int CheckEquipCanMountGem(string equipId)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return -1;
        }
        var config = CheckEquipConfigCanMountGem(equipId);
        if (config < 0)
        {
            return config;
        }
        return equip.equipSlotNum <= 0 || (equip.equipGemList?.Count ?? 0) >= equip.equipSlotNum ? CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_SLOT_MOUNT_GEM_MAX) : 0;
    }

    /// <summary>Whether this gem can go in now: -1 for an item that is no gem or that the piece's part does not take. The level plays no part.</summary>
    public int CheckEquipCanMountGem(string equipId, string itemDId, int itemLevel)
    {
        var check = CheckEquipCanMountGem(equipId);
        if (check < 0)
        {
            return check;
        }
        return CItemDefine.IsGemItem(itemDId) && CEquipDefine.IsEquipPartCanMountGem(GetEquip(equipId)!.confEquipPartId, itemDId) ? 0 : -1;
    }

    /// <summary>Mounts the gem into the lowest free socket.</summary>
    public int MountGemToEquip(string equipId, string itemDId, int itemLevel) => Mount(equipId, null, itemDId, itemLevel);

    /// <summary>Mounts the gem into the given socket; -1 when it is taken.</summary>
    public int MountGemToEquip(string equipId, int slotIndex, string itemDId, int itemLevel) => Mount(equipId, slotIndex, itemDId, itemLevel);

    public bool DemountGemFromEquip(string equipId, int slotIndex) => DemountGemFromEquip(equipId, slotIndex, out _);

    /// <summary>Takes the gem out of the socket and hands it back; false (nothing changed) when the socket holds none.</summary>
    public bool DemountGemFromEquip(string equipId, int slotIndex, out CEquipGem? removed)
    {
        removed = null;
        if (GetEquip(equipId) is not { equipSlotNum: > 0, equipGemList: { } gems })
        {
            return false;
        }
        var index = gems.FindIndex(g => g is not null && g.slotIndex == slotIndex);
        if (index < 0)
        {
            return false;
        }
        removed = gems[index];
        gems.RemoveAt(index);
        SaveData(equipId);
        return true;
    }

    /// <summary>0 when the piece may rise <paramref name="upLevel"/> levels without passing the open equipment level; -60 otherwise.</summary>
    public int CheckUpgradeEquipLevel(string equipId, int upLevel)
    {
        if (GetEquip(equipId) is not { } equip || CLevelLimitDesignData.GetData(CLevelLimitDesignData.EquipLevelKey) is not { } row)
        {
            return -1;
        }
        return CUtil.SafeIntParse(row.目前开放, 0) < equip.equipLevel + upLevel ? CTipsCode.ErrorCode(CEnum.TIPS.USE_SOUL_STONE_FAILED) : 0;
    }

    /// <summary>Raises the piece's level; its upgrade, words, gems and sockets stay, its values follow the level.</summary>
    public int UpgradeEquipLevel(string equipId, int upLevel)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return -1;
        }
        var check = CheckUpgradeEquipLevel(equipId, upLevel);
        if (check < 0)
        {
            return check;
        }
        equip.equipLevel += upLevel;
        SaveData(equipId);
        return 0;
    }

    /// <summary>The mount of both forms; no <paramref name="slotIndex"/> takes the lowest free socket.</summary>
    private int Mount(string equipId, int? slotIndex, string itemDId, int itemLevel)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return -1;
        }
        var check = CheckEquipCanMountGem(equipId, itemDId, itemLevel);
        if (check < 0)
        {
            return check;
        }
        if (slotIndex is { } wanted && !IsEmptyGemSlot(equipId, wanted))
        {
            return -1;
        }
        var socket = slotIndex ?? GetEmptyGemSlotIndex(equipId);
        if (socket < 0)
        {
            return -1;
        }
        equip.equipGemList ??= [];
        equip.equipGemList.Add(new CEquipGem(new CItemData(itemDId, itemLevel, 1), socket));
        equip.GetBattlePower(HeroJobCodeEn());
        SaveData(equipId);
        return 0;
    }
}
