using System.Globalization;

/// <summary>Rules over the items table: kinds, display names, combine counts, potions and soul stones.</summary>
public static class CItemDefine
{
    /// <summary>Potion kinds; only HP and MP potions are produced.</summary>
    public enum POTION_ITEMTYPE
    {
        HP = 1,
        MP = 2,
        AP = 3,
        EP = 4,
    }

    public const int materialCombineCount = 2;
    public const int maxMaterialLevel = 10;
    public const int gemCombineCount = 2;
    public const int maxGemLevel = 10;
    public const int bagKuoZhanAddSize = 5;
    public const int soulStoneAddEquipLevel = 1;

    /// <summary>The kind number of the whole id's row; -1 without a row (callers strip a "#" suffix first).</summary>
    public static int GetItemTypeEnum(string itemDId) =>
        CItemsDesignData.GetData(itemDId) is { } row ? CCodeDictProcessData.GetCodeEnum(CDesignData.GetItemTypePrefix(), row.Type) : -1;

    public static bool IsMetalItem(string itemDId) => GetItemTypeEnum(itemDId) == (int)CEnum.ITEMTYPE.METAL;

    public static bool IsCrystalItem(string itemDId) => GetItemTypeEnum(itemDId) == (int)CEnum.ITEMTYPE.CRYSTAL;

    public static bool IsStoneItem(string itemDId) => GetItemTypeEnum(itemDId) == (int)CEnum.ITEMTYPE.STONE;

    public static bool IsGemItem(string itemDId) => GetItemTypeEnum(itemDId) == (int)CEnum.ITEMTYPE.GEM;

    public static bool IsPotionItem(string itemDId) => GetItemTypeEnum(itemDId) == (int)CEnum.ITEMTYPE.POTION;

    public static bool IsBookItem(string itemDId) => GetItemTypeEnum(itemDId) == (int)CEnum.ITEMTYPE.BOOK;

    public static bool IsKeyItem(string itemDId) => GetItemTypeEnum(itemDId) == (int)CEnum.ITEMTYPE.ITEMKEY;

    public static bool IsHpPotionItem(string itemDId) => IdIn(itemDId, CEnum.ITEM.HEALPOTION1, CEnum.ITEM.HEALPOTION5);

    public static bool IsMpPotionItem(string itemDId) => IdIn(itemDId, CEnum.ITEM.MPPOTION1, CEnum.ITEM.MPPOTION5);

    /// <summary>The soul stones of the parts (64 to 74); the plain soul stone 63 is none.</summary>
    public static bool IsSoulStoneItem(string itemDId) => IdIn(itemDId, CEnum.ITEM.SOULSTONEWUQI, CEnum.ITEM.SOULSTONEJIEZHI);

    /// <summary>HP potions suit every job; MP potions only a job whose energy is mana.</summary>
    public static bool IsJobPotionItem(string itemDId, string jobDId, out int type)
    {
        type = -1;
        if (IsHpPotionItem(itemDId))
        {
            type = (int)POTION_ITEMTYPE.HP;
            return true;
        }
        if (CHeroDefine.GetHeroEngryCatalog(jobDId) == "魔法" && IsMpPotionItem(itemDId))
        {
            type = (int)POTION_ITEMTYPE.MP;
            return true;
        }
        return false;
    }

    public static int GetPotionType(string itemDId) =>
        IsHpPotionItem(itemDId) ? (int)POTION_ITEMTYPE.HP : IsMpPotionItem(itemDId) ? (int)POTION_ITEMTYPE.MP : -1;

    /// <summary>Items used per combined item: 2 for metals, crystals and gems.</summary>
    public static int GetCombineCount(string itemDId)
    {
        switch ((CEnum.ITEMTYPE)GetItemTypeEnum(itemDId))
        {
            case CEnum.ITEMTYPE.METAL:
                return materialCombineCount;
            case CEnum.ITEMTYPE.CRYSTAL:
                return materialCombineCount;
            case CEnum.ITEMTYPE.GEM:
                return gemCombineCount;
            default:
                CDebug.LogErrorFormat("GetCombineCount error, itemDId:{0}", itemDId);
                return -1;
        }
    }

    public static int GetMaxCombineLevel(string itemDId)
    {
        if (CItemsDesignData.GetData(itemDId) is null)
        {
            return -1;
        }
        switch ((CEnum.ITEMTYPE)GetItemTypeEnum(itemDId))
        {
            case CEnum.ITEMTYPE.METAL:
            case CEnum.ITEMTYPE.CRYSTAL:
                return maxMaterialLevel;
            case CEnum.ITEMTYPE.GEM:
                return maxGemLevel;
            default:
                CDebug.LogErrorFormat("GetMaxCombineLevel error, itemDId:{0}", itemDId);
                return -1;
        }
    }

    /// <summary>The display name: gems and random gems with their level, random equipment with its quality.</summary>
    public static string GetItemShowName(string itemDId, int itemLevel, int quality)
    {
        var baseName = CPlayerDefine.GetCodeShowName(CDesignData.GetItemPrefix(), CUtil.IntParse(itemDId, 0));
        var kind = GetItemTypeEnum(itemDId);
        switch (kind)
        {
            case (int)CEnum.ITEMTYPE.GEM when itemLevel > 0:
                return string.Format(CultureInfo.InvariantCulture, "{0}级{1}", itemLevel, baseName);
            case (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT when quality > 0:
                return CTipsCode.GetTipsMsg(CEnum.TIPS.ITEM_RANDOM_EQUIP_NAME).Replace("{0}", CEquipDefine.GetEquipQualityShowName(quality), StringComparison.Ordinal);
            case (int)CEnum.ITEMTYPE.ITEMRANDOMGEM when itemLevel > 0:
                return CTipsCode.GetTipsMsg(CEnum.TIPS.ITEM_RANDOM_GEM_NAME).Replace("{0}", itemLevel.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            case >= (int)CEnum.ITEMTYPE.COIN and <= (int)CEnum.ITEMTYPE.ITEMCHEST:
            case (int)CEnum.ITEMTYPE.ITEMOTHERS:
                return baseName;
            default:
                CDebug.LogErrorFormat("CEnum.ITEMTYPE == {0} 无效", kind);
                return string.Empty;
        }
    }

    public static string GetItemTypeShowName(int itemTypeId) => CPlayerDefine.GetCodeShowName(CDesignData.GetItemTypePrefix(), itemTypeId);

    public static int GetItemQuality(string itemDId) => CUtil.IntParse(CItemsDesignData.GetData(itemDId)?.Quality, 0);

    /// <summary>
    /// The colour of an item's name: the name colour of the row's quality for stones, crystals, gems, books, random
    /// gems, keys and chests, of <paramref name="quality"/> for random equipment, white otherwise.
    /// </summary>
    public static Engine.Rendering.Color GetItemNameColor(string itemDId, int quality)
    {
        if (CItemsDesignData.GetData(itemDId) is not { } row)
        {
            return CUtil.GetItemNameColor(0);
        }
        return GetItemTypeEnum(itemDId) switch
        {
            3 or 4 or 5 or 6 or 8 or 10 or 11 or 12 => CUtil.GetItemNameColor(CUtil.SafeIntParse(row.Quality, 0)),
            (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT => CUtil.GetItemNameColor(quality),
            _ => CUtil.GetItemNameColor(0),
        };
    }

    public static string GetItemImageName(string itemDId) => CItemsDesignData.GetData(itemDId)?.Image ?? string.Empty;

    /// <summary>The stack key of an item: "{design id}_{level}".</summary>
    public static string GetItemRuntimeId(string itemDId, int itemLevel) => CBaseContainerMgr.MakeItemKey(itemDId, itemLevel);

    public static int GetItemEnumByCodeEn(string itemCodeEn) => CCodeDictProcessData.GetCodeEnum(CDesignData.GetItemPrefix(), itemCodeEn);

    public static int GetItemEnumByCodeCn(string itemCodeCn) => CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetItemPrefix(), itemCodeCn);

    public static int GetItemTypeEnumByCodeEn(string itemCodeEn) => CCodeDictProcessData.GetCodeEnum(CDesignData.GetItemTypePrefix(), itemCodeEn);

    public static int GetItemTypeEnumByCodeCn(string itemCodeCn) => CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetItemTypePrefix(), itemCodeCn);

    /// <summary>How many soul stones a piece of that level can still take: the open equipment level minus its level, never below 0.</summary>
    public static int GetSoulStoneItemCanUseMaxCount(int equipLevel)
    {
        if (CLevelLimitDesignData.GetData("装备等级") is not { } row)
        {
            return -1;
        }
        return Math.Max(0, CUtil.IntParse(row.目前开放, 0) - equipLevel);
    }

    public static string GetSkillBookItemDId(string itemDId, string skillDId) => itemDId;

    private static bool IdIn(string itemDId, CEnum.ITEM first, CEnum.ITEM last)
    {
        var id = CUtil.IntParse(itemDId, 0);
        return id >= (int)first && id <= (int)last;
    }
}
