/// <summary>
/// Upgrading a piece (+0 to +10) and changing one of its words, each for a price from the cost tables paid
/// from the wallet and the bag. Every refusal comes before anything is paid.
/// </summary>
public partial class CEquipMgr
{
    /// <summary>The quality part of the upgrade check: -1 missing, -5 poor, -20 inherited, else 0.</summary>
    public int CheckEquipConfigCanUpgrade(string equipId)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return -1;
        }
        return equip.equipQuality switch
        {
            (int)CEnum.EQ.POOR => CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_UPGRADE_NOT_QUALITY),
            (int)CEnum.EQ.INHERIT => CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CANNOT_UPGRADE),
            _ => 0,
        };
    }

    /// <summary>0 when the piece can go up one level; gold is tested before the materials, in the list's order.</summary>
    public int CheckEquipCanUpgrade(string equipId, bool checkMaterial)
    {
        var config = CheckEquipConfigCanUpgrade(equipId);
        if (config < 0)
        {
            return config;
        }
        if (GetEquip(equipId)!.equipUpgradeLevel >= CEquipDefine.maxEquipUpgradeLevel)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_UPGRADE_MAX_LEVEL);
        }
        if (!checkMaterial)
        {
            return 0;
        }
        if (GetEquipUpgradeMaterial(equipId) is not { } materials)
        {
            return -1;
        }
        return playerData.IsExistAllItems(materials, out var ret) ? 0 : ret;
    }

    /// <summary>The price of the next upgrade level; null for a missing piece or a step the table does not price.</summary>
    public List<string[]>? GetEquipUpgradeMaterial(string equipId) =>
        GetEquip(equipId) is { } equip ? CEquipDefine.GetEquipUpgradeMaterial(equip.equipLevel, equip.equipQuality, equip.equipUpgradeLevel + 1) : null;

    public int UpgradeEquip(string equipId)
    {
        var check = CheckEquipCanUpgrade(equipId, true);
        if (check < 0)
        {
            return check;
        }
        var equip = GetEquip(equipId)!;
        var materials = CEquipDefine.GetEquipUpgradeMaterial(equip.equipLevel, equip.equipQuality, equip.equipUpgradeLevel + 1);
        if (!playerData.DeductAllItems(materials))
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_UPGRADE_NOT_MATRIEAL);
        }
        equip.equipUpgradeLevel++;
        equip.CalcBattlePower2(HeroJobCodeEn());
        SaveData(equipId);
        return 0;
    }

    /// <summary>0 when a word may be changed: -1 missing, -15 poor, -21 inherited, then the price as for upgrading.</summary>
    public int CheckEquipCanChangeWord(string equipId, bool checkMaterial)
    {
        if (GetEquip(equipId) is not { } equip)
        {
            return -1;
        }
        switch (equip.equipQuality)
        {
            case (int)CEnum.EQ.POOR:
                return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CHANGEWORD_NOT_QUALITY);
            case (int)CEnum.EQ.INHERIT:
                return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CANNOT_CHANGEWORD);
            default:
                break;
        }
        if (!checkMaterial)
        {
            return 0;
        }
        if (GetEquipChangeWordMaterial(equipId) is not { } materials)
        {
            return -1;
        }
        return playerData.IsExistAllItems(materials, out var ret) ? 0 : ret;
    }

    public List<string[]>? GetEquipChangeWordMaterial(string equipId) =>
        GetEquip(equipId) is { } equip ? CEquipDefine.GetEquipChangeWordMaterial(equip.equipLevel, equip.equipQuality) : null;

    /// <summary>
    /// Rerolls one word into a word the piece does not have, with a new quality, in place (position, level and
    /// artifact stay). -1 without that word, or when no other word is left to roll: then nothing is paid.
    /// </summary>
    public int ChangeEquipWord(string equipId, string equipWordDId, out CEquipWord? outEquipWord)
    {
        outEquipWord = null;
        var check = CheckEquipCanChangeWord(equipId, true);
        if (check < 0)
        {
            return check;
        }
        var equip = GetEquip(equipId)!;
        if (equip.GetEquipWord(equipWordDId) is not { } word)
        {
            return -1;
        }
        word.Dump();
        var pool = CEquipDefine.GetWordIdListExceptOwned(equip, out var weights);
        if (pool.Count == 0)
        {
            CDebug.LogErrorFormat("ChangeEquipWord: no word left for equip {0}", equipId);
            return -1;
        }
        if (!playerData.DeductAllItems(GetEquipChangeWordMaterial(equipId)))
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.EQUIP_CHANGEWORD_NOT_MATRIEAL);
        }
        var (id, quality) = CEquipDefine.RandomGetWordData(ref pool, weights);
        word.equipWordDId = id;
        word.quality = quality;
        word.InitConfig();
        outEquipWord = word;
        word.Dump();
        equip.GetBattlePower(HeroJobCodeEn());
        SaveData(equipId);
        return 0;
    }

    /// <summary>Up to <paramref name="count"/> different words the piece could roll, none it has, with drawn qualities; nothing is stored.</summary>
    public List<CEquipWord> GetShowWordData(string equipId, int count)
    {
        var list = new List<CEquipWord>();
        if (GetEquip(equipId) is not { } equip)
        {
            return list;
        }
        var pool = CEquipDefine.GetWordIdListExceptOwned(equip, out var weights);
        for (var i = 0; i < count && pool.Count > 0; i++)
        {
            var (id, quality) = CEquipDefine.RandomGetWordData(ref pool, weights);
            list.Add(new CEquipWord(id, quality, equip.equipLevel));
        }
        return list;
    }

    private string HeroJobCodeEn() => CHeroDefine.GetJobCodeEn(playerData.heroMgr.GetHeroJobId());
}
