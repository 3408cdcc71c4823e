using System.Globalization;

/// <summary>Dungeon progress rules: the floors of a dungeon's stage table, its key item and its names.</summary>
public static class CInstanceDefine
{
    /// <summary>Bonus levels exist from this level, for heroes of this level and more.</summary>
    public const int rewardLevelOpen = 10;

    /// <summary>The floor whose key is the index; null when none (an unknown dungeon is logged).</summary>
    public static CDungeonMainstoryConfDesignDataDetail? GetDunConfigByIndex(string instanceDId, int index) =>
        CDungeonStageTable.ByDungeonId(instanceDId)?.GetFloorByIndex(index);

    /// <summary>The first floor in file order whose Level is the level; null when none (an unknown dungeon is logged).</summary>
    public static CDungeonMainstoryConfDesignDataDetail? GetDunConfigByLevel(string instanceDId, int instanceLevel) =>
        CDungeonStageTable.ByDungeonId(instanceDId)?.GetFloorByLevel(instanceLevel);

    public static bool IsExistInstanceLevel(string instanceDId, int instanceLevel) => GetDunConfigByLevel(instanceDId, instanceLevel) is not null;

    /// <summary>
    /// The floor index of a level and the levels before and after it; level 0 is the place before the first floor.
    /// All three are -1 for a level no floor has.
    /// </summary>
    public static void GetInstanceConfigLevel(string instanceDId, int instanceLevel, out int levelIndex, out int preLevel, out int nextLevel)
    {
        levelIndex = -1;
        preLevel = -1;
        nextLevel = -1;
        if (instanceLevel == 0)
        {
            levelIndex = 0;
        }
        else
        {
            if (GetDunConfigByLevel(instanceDId, instanceLevel) is not { } row)
            {
                return;
            }
            levelIndex = CUtil.IntParse(row._Key, -1);
            if (levelIndex == -1)
            {
                return;
            }
        }
        preLevel = GetDunConfigByIndex(instanceDId, levelIndex - 1) is { } pre ? LevelOf(pre) : -1;
        nextLevel = GetDunConfigByIndex(instanceDId, levelIndex + 1) is { } next ? LevelOf(next) : -1;
    }

    public static int GetInstanceLevelIndex(string instanceDId, int instanceLevel)
    {
        GetInstanceConfigLevel(instanceDId, instanceLevel, out var index, out _, out _);
        return index;
    }

    public static int GetPreInstanceLevel(string instanceDId, int instanceLevel)
    {
        GetInstanceConfigLevel(instanceDId, instanceLevel, out _, out var pre, out _);
        return pre;
    }

    public static int GetNextInstanceLevel(string instanceDId, int instanceLevel)
    {
        GetInstanceConfigLevel(instanceDId, instanceLevel, out _, out _, out var next);
        return next;
    }

    /// <summary>The level of the first floor of the dungeon's stage table; -1 when it has none.</summary>
    public static int GetFirstInstanceLevel(string instanceDId)
    {
        var floors = CDungeonStageTable.ByDungeonName(CDungeonEntranceDesignData.GetData(instanceDId)?.Name)?.GetFloors();
        return floors is { Count: > 0 } ? LevelOf(floors[0]) : -1;
    }

    /// <summary>The key the dungeon costs: "42" for "28", "43" for "29", "" for the others.</summary>
    public static string GetInstanceKeyItemDId(string instanceDId) => instanceDId switch
    {
        "28" => ((int)CEnum.ITEM.DUNGEONKEY1).ToString(CultureInfo.InvariantCulture),
        "29" => ((int)CEnum.ITEM.DUNGEONKEY2).ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };

    public static bool IsAllowTakeStarReward(int star) => star > 2;

    public static bool IsAllowGoNextLevel(int star) => star > 1;

    public static string GetInstanceCodeCnByEnum(string instanceDId) => CCodeDictProcessData.GetCodeCn(CDesignData.GetSysTypePrefix(), CUtil.IntParse(instanceDId, 0));

    public static int GetInstanceEnumByCodeCn(string instanceCodeCn) => CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetSysTypePrefix(), instanceCodeCn);

    /// <summary>The dungeon's display name in the current language; "" (logged) without its row or for another language.</summary>
    public static string GetInstanceShowName(string instanceDId) =>
        CPlayerDefine.GetCodeShowName(CDesignData.GetSysTypePrefix(), CUtil.IntParse(instanceDId, 0));

    /// <summary>Whether the dungeon is of the wood-stake kind, whose every floor is open.</summary>
    public static bool IsWoodStake(string instanceDId) => CDungeonEntranceDesignData.GetData(instanceDId)?.DungeonType == "木桩本";

    private static int LevelOf(CDungeonMainstoryConfDesignDataDetail row) => CUtil.IntParse(row.Level, 0);
}
