using System.Globalization;

namespace arpg2;

/// <summary>
/// Reward strings of the design tables turned into reward records: one entry such as 金币(0,500) gives its
/// records, with the random parts drawn on the way, chests expanded into their contents and random pieces
/// made from the drop tables. Granting is the facade's business. The per-kill rolls and the drop-rate
/// texts live in the other parts of this class.
/// </summary>
public static partial class SRewardManager
{
    /// <summary>An equipment type reachable by an armour class, a part and a hand.</summary>
    public class CRewardEquipTemp
    {
        public string equipType = string.Empty;

        public int equipTypeSaveValue;
    }

    /// <summary>Catalog + "_" + part + "_" + hand to the equipment types there, in table order; built on first use.</summary>
    public static Dictionary<string, List<CRewardEquipTemp>>? _equipCatalogPartHand_to_equipType;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The chests named in reward strings that are being expanded now, outermost first.</summary>
    [ThreadStatic]
    private static HashSet<string>? openingChests;

    /// <summary>
    /// The records of one reward entry: a new list (empty when its chance failed), or null for a kind that is not
    /// known. A chest entry gives the chest's contents.
    /// </summary>
    public static List<CRewardData>? SplitStringAsRewardString(string str, string? equipCatalogEn)
    {
        if (!_SplitStringAsRewardString(str, out var paramName, out var paramQuality, out var paramCnt, out var paramItemLv, out var paramItemName,
            out var paramRandRate, out var paramSlotCnt, out var paramAttrPower))
        {
            CDebug.LogErrorFormat("未实现的奖励类型: {0}", str);
            return null;
        }
        if (paramRandRate > 0f && !(CUtil.Rand(0f, 1f) < paramRandRate))
        {
            return [];
        }
        CRewardData Simple(CEnum.ITEMTYPE type, int id) => new((int)type, Text(id), paramCnt, 0, 1);
        CRewardData Fixed(CEnum.ITEMTYPE type, int id)
        {
            var reward = new CRewardData((int)type, Text(id), paramCnt, paramQuality, paramItemLv);
            reward.FixItemQualityAndLevel();
            return reward;
        }
        switch (paramName)
        {
            case "道具":
                var itemId = Text(CItemDefine.GetItemEnumByCodeCn(paramItemName));
                return [new CRewardData(CItemDefine.GetItemTypeEnum(itemId), itemId, paramCnt, 0, 1)];
            case "金币" or "Gold":
                return [Simple(CEnum.ITEMTYPE.COIN, (int)CEnum.ITEM.GOLD)];
            case "经验值" or "Exp":
                return [Simple(CEnum.ITEMTYPE.COIN, (int)CEnum.ITEM.EXPITEM)];
            case "活力":
                return [Simple(CEnum.ITEMTYPE.COIN, (int)CEnum.ITEM.VP)];
            case "血瓶":
                return [Simple(CEnum.ITEMTYPE.POTION, paramQuality + 29)];
            case "技能书":
                return [Simple(CEnum.ITEMTYPE.BOOK, paramQuality + 25)];
            case "强化石":
                return [Simple(CEnum.ITEMTYPE.METAL, paramQuality + 4)];
            case "洗练石":
                return [Simple(CEnum.ITEMTYPE.CRYSTAL, paramQuality + 9)];
            case "钥匙":
                return [Simple(CEnum.ITEMTYPE.ITEMKEY, paramQuality + 41)];
            case "宝石":
                var gemName = paramItemName.Length > 0 ? paramItemName : CUtil.RandomGetItem(GemRows())?.Item ?? string.Empty;
                return [Fixed(CEnum.ITEMTYPE.GEM, CItemDefine.GetItemEnumByCodeEn(CCodeDictProcessData.CnToEn(gemName)))];
            case "随机宝石":
                return [Fixed(CEnum.ITEMTYPE.ITEMRANDOMGEM, (int)CEnum.ITEM.RANDOMGEM)];
            case "随机装备":
                return [Fixed(CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, (int)CEnum.ITEM.RANDOMEQUIPMENT)];
            case "随机魂石":
                return [Fixed(CEnum.ITEMTYPE.ITEMKEY, CItemDefine.GetItemEnumByCodeCn("魂石") + CUtil.Rand(1, 12))];
            case "装备":
                if (EquipRewardId(paramItemName, equipCatalogEn, paramItemLv, paramQuality, paramSlotCnt, paramAttrPower) is not { } equipId)
                {
                    return [];
                }
                var equip = new CRewardData((int)CEnum.ITEMTYPE.EQUIPMENT, equipId, paramCnt, paramQuality, paramItemLv);
                equip.FixItemQualityAndLevel();
                return [equip];
            case "宝箱":
                return ChestRewards(paramItemName, equipCatalogEn);
            default:
                CDebug.LogErrorFormat("未实现的奖励类型: {0}", paramName);
                return null;
        }
    }

    /// <summary>
    /// The tokens of one entry, spaces removed: "Item(name,count)", or "kind(quality,count[,level[,name[,chance[,slots[,power]]]]])".
    /// False when the text holds no kind. A parameter that is no number counts as 0, with an error line.
    /// </summary>
    public static bool _SplitStringAsRewardString(string str, out string paramName, out int paramQuality, out int paramCnt, out int paramItemLv,
        out string paramItemName, out float paramRandRate, out float paramSlotCnt, out float paramAttrPower)
    {
        str ??= string.Empty;
        CUtil.SplitStringAsFunctionString(str, out paramName, out var p);
        p ??= [];
        string At(int i) => i < p.Length ? p[i] : string.Empty;
        if (paramName == "Item")
        {
            paramName = "道具";
            paramItemName = At(0);
            paramCnt = Int(At(1), str);
            (paramQuality, paramItemLv, paramRandRate, paramSlotCnt, paramAttrPower) = (0, 1, 0f, 0f, 0f);
            return true;
        }
        paramQuality = Int(At(0), str);
        paramCnt = Int(At(1), str);
        paramItemLv = p.Length > 2 ? Int(p[2], str) : 0;
        paramItemName = p.Length > 3 ? p[3] : string.Empty;
        paramRandRate = p.Length > 4 ? Float(p[4], str) : 0f;
        paramSlotCnt = p.Length > 5 ? Float(p[5], str) : -1f;
        paramAttrPower = p.Length > 6 ? Float(p[6], str) : 0f;
        return paramName.Length > 0;
    }

    /// <summary>What one chest item gives, for the loaded hero; see <see cref="OpenChestRewards(CItemData, CPlayerData?)"/>.</summary>
    public static List<CRewardData> OpenChestRewards(CItemData itemChest) => OpenChestRewards(itemChest, CMain.playerData);

    /// <summary>
    /// The contents of one chest item at the hero's level and armour class: every entry of its row (items whose
    /// prerequisite task is not done left out), or all records of one entry at random for a "随机其中一种" row.
    /// </summary>
    public static List<CRewardData> OpenChestRewards(CItemData itemChest, CPlayerData? player)
    {
        var list = new List<CRewardData>();
        var level = Math.Clamp(player?.GetHeroLevel() ?? 1, SLevelLimit.RewardLvMin, SLevelLimit.RewardLvMax);
        var row = CChestOpenRewardsDesignData.GetDataByHeroLv(itemChest.itemDId, level);
        if (row is null)
        {
            CDebug.LogErrorFormat("无法获得宝箱配置: key=={0}", CChestOpenRewardsDesignData.GetKeyByHeroLv(itemChest.itemDId, level));
            return list;
        }
        var catalog = CJobSeriesDesignData.GetData(CHeroDefine.GetJobCodeEn(player?.GetHeroJobId()))?.EquipCatalog;
        if (row.算法 == "随机其中一种")
        {
            if (row.奖励.Count > 0 && SplitStringAsRewardString(row.奖励[CUtil.Rand(0, row.奖励.Count)], catalog) is { } one)
            {
                list.AddRange(one);
            }
            return list;
        }
        foreach (var entry in row.奖励)
        {
            foreach (var reward in SplitStringAsRewardString(entry, catalog) ?? [])
            {
                if (player is null || player.IsItemPreTaskFinish(reward.id ?? string.Empty))
                {
                    list.Add(reward);
                }
            }
        }
        return list;
    }

    /// <summary>The star chest of a dungeon level for a job, its random parts drawn anew; null when the level has none.</summary>
    public static List<CRewardData>? GKA_PerfectChestPreview(string dunKey, int dunLevel, string heroJobEn)
    {
        var entrance = CDungeonEntranceDesignData.GetData(dunKey);
        if (entrance is null)
        {
            return null;
        }
        var floor = CDungeonStageTable.ByDungeonName(entrance.Name)?.GetFloorByLevel(dunLevel);
        if (floor is null || string.IsNullOrEmpty(floor.宝箱Reward))
        {
            return null;
        }
        return SplitStringAsRewardString(floor.宝箱Reward, CJobSeriesDesignData.GetData(heroJobEn)?.EquipCatalog);
    }

    /// <summary>
    /// The rewards of one daily video offer (1 to 10) of the hero level's band; equipment is made at the loaded
    /// hero's level, at least 15. The job is not used.
    /// </summary>
    public static List<CRewardData> FilmDay_Rewards(int rewardIndex, string jobEn, int heroLv)
    {
        var list = new List<CRewardData>();
        var pairs = SRewardFilmConfigHelper.GetConfWithHeroLv(heroLv);
        if (rewardIndex < 1 || rewardIndex > pairs.Count)
        {
            CDebug.LogErrorFormat("FilmDay_Rewards: no offer {0}", rewardIndex);
            return list;
        }
        var equipLevel = Math.Max(15, CMain.playerData?.GetHeroLevel() ?? 1);
        foreach (var text in pairs[rewardIndex - 1])
        {
            if (string.IsNullOrEmpty(text))
            {
                continue;
            }
            foreach (var reward in SplitStringAsRewardString(text, null) ?? [])
            {
                if (reward.rewardType is (int)CEnum.ITEMTYPE.EQUIPMENT or (int)CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT)
                {
                    reward.level = equipLevel;
                }
                list.Add(reward);
            }
        }
        return list;
    }

    /// <summary>
    /// One random piece for a job and reward level: the level near the reward level, the armour class by the
    /// job's weights (unless forced), the part by the quality's weights (unless forced), a type of that place at
    /// random. Null when the tables cannot place it.
    /// </summary>
    public static CRewardData? _RandomGenEquip(string job, int rewardLv, int quality, string? forceCatalogEn, string? forceEquipPartEn)
    {
        var level = SLevelLimit.RewardLvToEquipLv(rewardLv);
        var catalog = forceCatalogEn;
        if (catalog is null)
        {
            if (CDropWeightWithJobDesignData.GetData(job) is not { } weights)
            {
                CDebug.LogErrorFormat("错误的职业 {0}", job);
                return null;
            }
            var index = CUtil.RandomIndexByWeights(new List<float> { CUtil.FloatParse(weights.Plate, 0f), CUtil.FloatParse(weights.Leather, 0f), CUtil.FloatParse(weights.Cloth, 0f) });
            var keys = CEquipCatalogPercentDesignData.GetKeys();
            if (index < 0 || index >= keys.Length)
            {
                return null;
            }
            catalog = keys[index];
        }
        var part = forceEquipPartEn ?? string.Empty;
        if (part.Length == 0)
        {
            var qualityCn = CCodeDictProcessData.GetCodeCn(CDesignData.GetEquipQualityPrefix(), quality);
            if (CDropEquipPartWithKillMonsterDesignData.GetData(qualityCn) is not { } partRow)
            {
                CDebug.LogErrorFormat("无法找到品质为 {0} 的装备掉落权重表格", qualityCn);
                return null;
            }
            // A row without weights has no part to give; the draw itself refuses an empty list.
            var partWeights = CUtil.FloatListParse(partRow.Weight, 0f);
            if (partWeights.Count == 0)
            {
                CDebug.LogErrorFormat("无法找到品质为 {0} 的装备掉落权重表格", qualityCn);
                return null;
            }
            var index = CUtil.RandomIndexByWeights(partWeights);
            if (index < 0)
            {
                return null;
            }
            part = CEquipDefine.GetEquipPartCodeEn(index + 1);
        }
        var hand = part == CEquipDefine.GetEquipPartCodeEn((int)CEnum.EP.WEAPON)
            ? CCodeDictProcessData.GetCodeEn(CDesignData.GetEquipPartTypePrefix(), (int)CEnum.EPT.MAINHAND)
            : string.Empty;
        if (IsAccessoryPart(part))
        {
            catalog = AccessoryCatalog();
        }
        var key = catalog + "_" + part + "_" + hand;
        if (!_GetEquipCatalogPartHandToEquipTypeDict().TryGetValue(key, out var types) || types.Count == 0)
        {
            CDebug.LogErrorFormat("随机EquipType错误 {0}", key);
            return null;
        }
        var type = types[CUtil.Rand(0, types.Count)];
        return new CRewardData((int)CEnum.ITEMTYPE.EQUIPMENT, CEquipDefine.PackMakeEquipId(level, type.equipTypeSaveValue, quality, -1, 0f), 1, quality, level);
    }

    public static Dictionary<string, List<CRewardEquipTemp>> _GetEquipCatalogPartHandToEquipTypeDict() =>
        _equipCatalogPartHand_to_equipType ?? _InitEquipCatalogPartHandToEquipTypeDict();

    /// <summary>Builds the map anew from the equipment type table.</summary>
    public static Dictionary<string, List<CRewardEquipTemp>> _InitEquipCatalogPartHandToEquipTypeDict()
    {
        var map = new Dictionary<string, List<CRewardEquipTemp>>(StringComparer.Ordinal);
        foreach (var row in CEquipTypeListDesignData.arrayDesignData.Values)
        {
            foreach (var catalog in row.EquipCatalog)
            {
                if (string.IsNullOrEmpty(catalog))
                {
                    continue;
                }
                var key = catalog + "_" + row.EquipPart + "_" + row.TwoHand;
                if (!map.TryGetValue(key, out var list))
                {
                    list = [];
                    map[key] = list;
                }
                var entry = new CRewardEquipTemp { equipType = row.EquipType, equipTypeSaveValue = CUtil.SafeIntParse(row._Key, -1) };
                list.Add(entry);
                CDebug.LogFormat("字典 {0} = {1} SV:{2}", key, entry.equipType, entry.equipTypeSaveValue);
            }
        }
        _equipCatalogPartHand_to_equipType = map;
        return map;
    }

    public static CRewardData _GenBsStones(string gemName, int cnt) =>
        new((int)CEnum.ITEMTYPE.GEM, Text(CItemDefine.GetItemEnumByCodeEn(gemName)), cnt, 0, 1);

    public static CRewardData _GenQhStones(int heroLv, int quality, int cnt) => new((int)CEnum.ITEMTYPE.METAL, Text(quality + 4), cnt, 0, 1);

    public static CRewardData _GenXlStones(int heroLv, int quality, int cnt) => new((int)CEnum.ITEMTYPE.CRYSTAL, Text(quality + 9), cnt, 0, 1);

    public static void Shop_MakeEquip(List<CRewardData> rewards, string jobEn, int lv, string forceEquipPartEn) =>
        CDebug.LogError("Shop_MakeEquip 函数已经屏蔽");

    public static void DecomposeEquip_Reward(List<CRewardData> rewards, int equipLv, int equipQuality, bool suprise)
    {
    }

    /// <summary>Forgets the map built over the tables (a new data set builds it again).</summary>
    internal static void ResetForTests() => _equipCatalogPartHand_to_equipType = null;

    /// <summary>The rows of the items table whose kind is gem.</summary>
    private static List<CItemsDesignDataDetail>? GemRows() =>
        CItemsDesignData.GetListByIndex(CCodeDictProcessData.GetCodeEn(CDesignData.GetItemTypePrefix(), (int)CEnum.ITEMTYPE.GEM));

    /// <summary>The id of an equipment entry: an artifact by its name, else the make id of the first type for the class, part and hand.</summary>
    private static string? EquipRewardId(string itemName, string? equipCatalogEn, int level, int quality, float slotCnt, float attrPower)
    {
        if (itemName.Length > 0 && CEquipSssDesignData.GetListByIndex(itemName) is { Count: > 0 } artifacts)
        {
            return Text(CUtil.SafeIntParse(artifacts[0]._Key, 0));
        }
        var part = CCodeDictProcessData.CnToEn(itemName);
        var catalog = string.IsNullOrEmpty(equipCatalogEn) ? null : equipCatalogEn;
        if (itemName.Length == 0)
        {
            var keys = CEquipPartListDesignData.GetKeys();
            part = keys.Length == 0 ? string.Empty : CEquipPartListDesignData.arrayDesignData[keys[CUtil.Rand(0, keys.Length)]].EquipPart;
            CDebug.LogFormat("随机装备->'{0}','{1}'", catalog, part);
        }
        if (catalog is null)
        {
            var keys = CEquipCatalogPercentDesignData.GetKeys();
            catalog = keys.Length == 0 ? string.Empty : keys[CUtil.Rand(0, keys.Length)];
        }
        if (IsAccessoryPart(part))
        {
            catalog = AccessoryCatalog();
        }
        var key = catalog + "_" + part + "_" + (part == "Weapon" ? "MainHand" : string.Empty);
        if (!_GetEquipCatalogPartHandToEquipTypeDict().TryGetValue(key, out var types) || types.Count == 0)
        {
            CDebug.LogErrorFormat("随机EquipType错误 {0}", key);
            return null;
        }
        CDebug.LogTempFormat("随机EquipType成功 {0}", key);
        return CEquipDefine.PackMakeEquipId(level, types[0].equipTypeSaveValue, quality, (int)slotCnt, attrPower);
    }

    /// <summary>A chest named in a reward string: its armour-class cell for the class, then every other entry.</summary>
    private static List<CRewardData> ChestRewards(string chestName, string? equipCatalogEn)
    {
        var list = new List<CRewardData>();
        if (CChestRewardConfDesignData.GetData(chestName) is not { } chest)
        {
            CDebug.LogErrorFormat("无法获得宝箱配置: key=={0}", chestName);
            return list;
        }
        // A chest that holds itself, directly or through another chest, would be opened without end.
        var opening = openingChests ??= new HashSet<string>(StringComparer.Ordinal);
        if (!opening.Add(chestName))
        {
            CDebug.LogErrorFormat("宝箱配置循环引用: key=={0}", chestName);
            return list;
        }
        try
        {
            var armour = CCodeDictProcessData.EnToCn(equipCatalogEn ?? string.Empty) switch
            {
                "板甲" => chest.Plate,
                "皮甲" => chest.Leather,
                "布甲" => chest.Cloth,
                _ => string.Empty,
            };
            if (!string.IsNullOrEmpty(armour))
            {
                list.AddRange(SplitStringAsRewardString(armour, equipCatalogEn) ?? []);
            }
            foreach (var entry in chest.Other)
            {
                list.AddRange(SplitStringAsRewardString(entry, null) ?? []);
            }
        }
        finally
        {
            opening.Remove(chestName);
        }
        return list;
    }

    private static bool IsAccessoryPart(string partEn) =>
        partEn.Length > 0 && (partEn == CEquipDefine.GetEquipPartCodeEn((int)CEnum.EP.RING) || partEn == CEquipDefine.GetEquipPartCodeEn((int)CEnum.EP.NECKLACE));

    private static string AccessoryCatalog() => CCodeDictProcessData.GetCodeEn(CDesignData.GetEquipCatalogPrefix(), (int)CEnum.EC.ACCESSORY);

    private static string Text(int n) => n.ToString(Invariant);

    private static int Int(string cell, string entry)
    {
        if (cell.Length == 0)
        {
            return 0;
        }
        if (int.TryParse(cell, NumberStyles.Integer, Invariant, out var v))
        {
            return v;
        }
        CDebug.LogErrorFormat("奖励参数不是整数: {0} ({1})", cell, entry);
        return 0;
    }

    private static float Float(string cell, string entry)
    {
        if (cell.Length == 0)
        {
            return 0f;
        }
        if (float.TryParse(cell, NumberStyles.Float, Invariant, out var v))
        {
            return v;
        }
        CDebug.LogErrorFormat("奖励参数不是数字: {0} ({1})", cell, entry);
        return 0f;
    }
}
