namespace ContentGen;

/// <summary>One floor of a dungeon: a row of its stage table. Drop multipliers in the table's column order.</summary>
internal sealed record DungeonFloor(
    int Index,
    int Level,
    int Seats,
    int BossRule,
    string FixedBatch,
    string EntryCost,
    bool Elite,
    int BossCount,
    double EliteChance,
    double HpMul,
    double AtkMul,
    double DefMul,
    DungeonDrops Drops,
    int ChestQuality);

/// <summary>The nine drop multipliers of a floor: experience, gold, equipment, upgrade stones, reroll stones, gems, books, potions, keys.</summary>
internal sealed record DungeonDrops(double Exp, double Gold, double Equip, double QhStone, double XlStone, double Gem, double Book, double Potion, double Key)
{
    public static DungeonDrops All(double m) => new(m, m, m, m, m, m, m, m, m);

    public DungeonDrops Times(double m) => new(Exp * m, Gold * m, Equip * m, QhStone * m, XlStone * m, Gem * m, Book * m, Potion * m, Key * m);

    public IEnumerable<double> Values => [Exp, Gold, Equip, QhStone, XlStone, Gem, Book, Potion, Key];
}

/// <summary>A dungeon: its entrance row and, unless it shares another's, its stage table.</summary>
internal sealed record DungeonDef(
    string Id,
    string Name,
    string Type,
    string Cn,
    string AffixGroups,
    int AffixCount,
    string StageFile,
    string ChestPrefix,
    IReadOnlyList<DungeonFloor> Floors);

/// <summary>
/// The seven dungeons. The main story carries a hero from level 1 to the cap of 60, one level per floor; the
/// others open on the way (training from 8, secret realm from 15, beast lair from 25, expedition from 40).
/// A floor is meant to last one to two minutes (three stars need 150 s at most).
/// </summary>
internal static class DungeonFloors
{
    public const string MainName = "主线副本";
    public const string WoodName = "木桩挑战";
    public const string TrainName = "训练场副本";
    public const string MiJingName = "秘境探险";
    public const string YiShouName = "异兽巢穴";
    public const string TanXianName = "大探险";

    /// <summary>Main-story floors whose closing boss is the lord of the region.</summary>
    public static readonly IReadOnlyDictionary<int, string> MainLordLevels = new Dictionary<int, string>
    {
        [10] = "gob_lord",
        [20] = "und_lord1",
        [30] = "und_lord2",
        [40] = "orc_lord",
        [50] = "dem_lord1",
        [60] = "dem_lord2",
    };

    public static readonly IReadOnlyList<DungeonDef> All = Build();

    public static DungeonDef Get(string id) => All.Single(d => d.Id == id);

    private static List<DungeonDef> Build()
    {
        var main = MainFloors();
        return
        [
            new("20", MainName, "关卡本", "主线副本", "", 0, "dungeon_mainstory_conf", "主线宝箱", main),
            // The job dungeon reads the main-story floors by its id, and the battle by its name, so it carries that name.
            new("21", MainName, "关卡本", "职业副本", "", 0, "", "", main),
            new("22", WoodName, "木桩本", "木桩挑战", "", 0, "dungeon_wood_conf__dungeon_mainstory_conf", "木桩宝箱", WoodFloors()),
            new("23", TrainName, "关卡本", "训练场", "", 0, "dungeon_training_conf__dungeon_mainstory_conf", "训练宝箱", TrainFloors()),
            new("28", MiJingName, "关卡本", "秘境探险", "普通词缀", 1, "dungeon_bigmijing_conf__dungeon_mainstory_conf", "秘境宝箱", MiJingFloors()),
            new("29", YiShouName, "关卡本", "异兽巢穴", "普通词缀|精英词缀", 2, "dungeon_yishou_conf__dungeon_mainstory_conf", "异兽宝箱", YiShouFloors()),
            new("30", TanXianName, "探险本", "大探险", "普通词缀|精英词缀", 2, "dungeon_datanxian_conf__dungeon_mainstory_conf", "探险宝箱", TanXianFloors()),
        ];
    }

    private static List<DungeonFloor> MainFloors()
    {
        var floors = new List<DungeonFloor>();
        for (var i = 1; i <= 60; i++)
        {
            var lord = MainLordLevels.ContainsKey(i);
            var elite = i % 5 == 0;
            // The first ten floors grow from five monsters to the count the later floors grow on from; a lord takes
            // the place of two of them.
            var seats = (i <= 10 ? 4 + (int)Math.Round(i * 0.8) : 8 + (int)Math.Round(i * 0.37)) - (lord ? 2 : 0);
            // No elites while a new hero learns the controls.
            var eliteChance = i <= 3 ? 0 : 0.1 + (0.2 * i / 60) + (elite ? 0.1 : 0);
            var mul = lord ? 1.15 : elite ? 1.1 : 1;
            var drops = lord ? DungeonDrops.All(1.5) with { Equip = 2 } : elite ? DungeonDrops.All(1.2) with { Equip = 1.5 } : DungeonDrops.All(1);
            var quality = Math.Min(6, WorldTiers.EquipQuality(i) + (lord ? 1 : 0));
            floors.Add(new(i, i, seats, 0, "", "", elite, 1, eliteChance, mul, mul, mul, drops with { Key = i >= 12 ? drops.Key : 0 }, quality));
        }
        return floors;
    }

    private static List<DungeonFloor> WoodFloors()
    {
        // One dummy per seat; the dummies take the hero's level and only their toughness grows floor by floor.
        int[] dummies = [1, 1, 2, 2, 3, 3];
        double[] hp = [1, 2, 2, 3, 3, 4.5];
        var drops = new DungeonDrops(0.5, 2, 0, 0.5, 0.5, 0, 0, 0, 0);
        return [.. dummies.Select((n, k) => new DungeonFloor(k + 1, (k + 1) * 10, n, 2, MonsterBatches.WoodBatchId, "", false, n, 0, hp[k], 1, 0, drops, Math.Min(6, 3 + (k / 2))))];
    }

    private static List<DungeonFloor> TrainFloors()
    {
        var floors = new List<DungeonFloor>();
        for (var i = 1; i <= 12; i++)
        {
            var level = i * 5;
            var elite = i % 4 == 0;
            var drops = new DungeonDrops(2, 1.5, 0.5, 1, 1, 0.5, 1.5, 1, 0);
            floors.Add(new(i, level, 12 + i, 0, "", "", elite, 1, elite ? 0.3 : 0.2, 0.9, 0.9, 0.9, drops, WorldTiers.EquipQuality(level)));
        }
        return floors;
    }

    private static List<DungeonFloor> MiJingFloors()
    {
        var floors = new List<DungeonFloor>();
        for (var i = 1; i <= 16; i++)
        {
            var level = 15 + ((i - 1) * 3);
            var bossFirst = i % 4 == 0;
            var drops = new DungeonDrops(1.2, 1.2, 1, 1.5, 2, 2, 1, 1, 0.5);
            floors.Add(new(i, level, 14 + i, bossFirst ? 1 : 0, "", WorldTiers.Key(1, 1), bossFirst, 1, 0.25, 1.1, 1.1, 1.1, drops, Math.Min(6, WorldTiers.EquipQuality(level) + (bossFirst ? 1 : 0))));
        }
        return floors;
    }

    private static List<DungeonFloor> YiShouFloors()
    {
        var floors = new List<DungeonFloor>();
        for (var i = 1; i <= 8; i++)
        {
            var level = 25 + ((i - 1) * 5);
            var drops = new DungeonDrops(1.3, 1.3, 2, 1.2, 1.2, 1.2, 1.5, 1, 0.5);
            floors.Add(new(i, level, 16 + (2 * i), 1, "", WorldTiers.Key(2, 1), i % 2 == 0, 1, 0.35, 1.2, 1.15, 1.1, drops, Math.Min(6, WorldTiers.EquipQuality(level) + 1)));
        }
        return floors;
    }

    private static List<DungeonFloor> TanXianFloors()
    {
        var floors = new List<DungeonFloor>();
        for (var i = 1; i <= 10; i++)
        {
            var level = 40 + ((i - 1) * 2);
            var drops = DungeonDrops.All(1.5 + (0.1 * (i - 1)));
            floors.Add(new(i, level, 24 + (2 * i), 0, "", "", i % 5 == 0, 1, 0.3 + (0.02 * i), 1 + (0.12 * (i - 1)), 1 + (0.08 * (i - 1)), 1 + (0.05 * (i - 1)), drops, i >= 6 ? 6 : 5));
        }
        return floors;
    }
}
