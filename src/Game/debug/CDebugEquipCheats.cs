using System.Globalization;
using arpg2;

/// <summary>
/// What the GM console and the job cheat panel do to a piece of equipment: gems that fit its sockets and words its
/// part may carry. A cheat never makes a piece the game itself could not hold.
/// </summary>
internal static class CDebugEquipCheats
{
    public const int GemsPerPiece = 4;

    public const int GemLevel = 10;

    public const int WordQuality = 5;

    /// <summary>
    /// Puts gems of <paramref name="gemDId"/> into the free sockets among the first four, never more than the
    /// piece's socket count; <paramref name="replace"/> first takes the old gems out. Returns how many were put in.
    /// </summary>
    public static int MountGems(CEquipData equip, string gemDId, bool replace)
    {
        if (replace || equip.equipGemList is null)
        {
            equip.equipGemList = replace ? [] : equip.equipGemList ?? [];
        }
        var sockets = Math.Min(GemsPerPiece, Math.Max(0, equip.equipSlotNum));
        var added = 0;
        for (var slot = 0; slot < sockets; slot++)
        {
            if (equip.equipGemList.Exists(g => g.slotIndex == slot))
            {
                continue;
            }
            equip.equipGemList.Add(new CEquipGem(new CItemData(gemDId, GemLevel, 1), slot));
            added++;
        }
        return added;
    }

    /// <summary>
    /// Replaces the piece's words by the named ones its part may carry, each at <paramref name="quality"/>; a name that
    /// is no word logs <paramref name="unknownError"/>, a word the part may not carry is left out.
    /// </summary>
    public static void SetWords(CEquipData equip, IEnumerable<string> names, int quality, string unknownError)
    {
        var allowed = CEquipDefine.GetConfigWordList(equip.confEquipPartId, equip.equipTypeId, equip.equipLevel, null, out _);
        var words = new List<CEquipWord>();
        foreach (var name in names)
        {
            if (SWordConfigHelper.GetWordConfig(name) is not { } word)
            {
                CDebug.LogErrorFormat(unknownError, name);
                continue;
            }
            if (!allowed.Contains(word.sKey) || words.Exists(w => w.equipWordDId == word.sKey))
            {
                CDebug.LogFormat("词条 {0} 不能用在部件 {1}", name, equip.confEquipPartId.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            words.Add(new CEquipWord(word.sKey, quality, equip.equipLevel) { config = word.pDetail });
        }
        equip.equipWordList = words;
    }

    /// <summary>The item id of a gem's Chinese name as text.</summary>
    public static string GemDId(string gemName) => SConfigKeyNameHelper.CnToEnum(gemName).ToString(CultureInfo.InvariantCulture);

    /// <summary>The equipment catalog of the hero's job, for equipment rewards.</summary>
    public static string? JobCatalog(CPlayerData player) => CJobSeriesDesignData.GetData(CHeroDefine.GetJobCodeEn(player.GetHeroJobId()))?.EquipCatalog;

    /// <summary>Marks every worn piece's file for the next save pass.</summary>
    public static void SaveWorn(CPlayerData player)
    {
        foreach (var equip in player.GetEquipWearList())
        {
            if (equip.equipId is { } id)
            {
                player.equipMgr.SaveData(id);
            }
        }
    }
}
