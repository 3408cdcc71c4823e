using static ContentGen.EquipTables;
using static ContentGen.ItemGenOutput;

namespace ContentGen;

/// <summary>What a monster kill drops by reward level and by dungeon, and the random equipment and gold rolls.</summary>
internal static class DropTables
{
    /// <summary>Random equipment part weights, parts 1..12; the exclusive part only drops from rare quality up.</summary>
    public static readonly int[] PartWeights = [12, 8, 8, 7, 8, 7, 8, 7, 7, 5, 5, 0];

    /// <summary>
    /// A family of kill drops: the rate (percent of one item per kill at multiplier 1) of each position and
    /// the reward level from which the position drops, with a weight row per dungeon.
    /// </summary>
    private sealed record Family(string RateTable, string WeightTable, double[] Rates, int[] FromLevel, double[][] DungeonWeights);

    /// <summary>Weights per dungeon, in the order of <see cref="ItemCatalog.Dungeons"/>.</summary>
    public static readonly double[][] EquipQualityWeights =
    [
        [40, 35, 15, 7, 2.5, 0.5, 0],
        [30, 35, 20, 10, 4, 1, 0],
        [0, 0, 0, 0, 0, 0, 0],
        [60, 40, 0, 0, 0, 0, 0],
        [20, 30, 25, 15, 7, 2.5, 0.5],
        [15, 25, 25, 20, 10, 4, 1],
        [10, 20, 25, 22, 14, 7, 2],
    ];

    private static readonly double[][] StoneWeights =
    [
        [50, 30, 12, 6, 2],
        [45, 30, 15, 7, 3],
        [0, 0, 0, 0, 0],
        [70, 30, 0, 0, 0],
        [35, 30, 20, 10, 5],
        [30, 30, 20, 13, 7],
        [25, 28, 22, 15, 10],
    ];

    private static readonly Family[] Families =
    [
        new("drop_equip_with_kill_monster", "drop_equip_quality_weight_with_kill_monster", [12, 12, 12, 12, 12, 12, 12], [1, 1, 5, 15, 30, 50, 80], EquipQualityWeights),
        new("drop_qhstone_with_kill_monster", "drop_qhstone_quality_weight_with_kill_monster", [20, 20, 20, 20, 20], [1, 20, 40, 60, 80], StoneWeights),
        new("drop_xlstone_with_kill_monster", "drop_xlstone_quality_weight_with_kill_monster", [15, 15, 15, 15, 15], [3, 20, 40, 60, 80], StoneWeights),
        new("drop_bsstone_with_kill_monster", "drop_bsstone_quality_weight_with_kill_monster", [4], [5], [[1], [1], [0], [0], [1.5], [2], [2]]),
        new("drop_skillbook_with_kill_monster", "drop_skillbook_quality_weight_with_kill_monster", [3, 3, 3, 3], [1, 20, 40, 70],
            [[60, 30, 10, 0], [50, 30, 15, 5], [0, 0, 0, 0], [100, 0, 0, 0], [40, 30, 20, 10], [35, 30, 22, 13], [30, 30, 25, 15]]),
        new("drop_potion_with_kill_monster", "drop_potion_quality_weight_with_kill_monster", [8, 8, 8, 8, 8], [1, 20, 40, 60, 80],
            [[40, 30, 15, 10, 5], [40, 30, 15, 10, 5], [0, 0, 0, 0, 0], [100, 0, 0, 0, 0], [30, 30, 20, 12, 8], [25, 30, 22, 14, 9], [20, 28, 24, 16, 12]]),
        new("drop_yaoshi_with_kill_monster", "drop_yaoshi_catalog_weight_with_kill_monster", [1, 0.5], [10, 40],
            [[80, 20], [70, 30], [0, 0], [0, 0], [50, 50], [40, 60], [30, 70]]),
    ];

    /// <summary>Base gold of one kill at a reward level.</summary>
    public static long GoldPerKill(int level) => (long)Math.Round(5 + 2.0 * level + 0.02 * level * level);

    /// <summary>Base experience of one kill at a reward level.</summary>
    public static long ExpPerKill(int level) => (long)Math.Round(10 + 4 * Math.Pow(level, 1.3));

    public static void Generate(string tablesFolder)
    {
        _ = tablesFolder;
        var levels = Enumerable.Range(1, ItemCatalog.MaxRewardLevel).ToArray();
        foreach (var f in Families)
        {
            Write(f.RateTable, levels.Select(l =>
            {
                var rates = f.Rates.Select((r, i) => l >= f.FromLevel[i] ? r : 0).ToArray();
                // 参考Value: the mean count of each position per 100 kills at multiplier 1, for the authors.
                return Row(I(l), List(rates.Select(r => F(r))), List(rates.Select(F)));
            }));
            Write(f.WeightTable, ItemCatalog.Dungeons.Select((d, i) => Row(d.Id, d.Name, string.Empty, List(f.DungeonWeights[i].Select(F)))));
        }
        Write("drop_gold_with_kill_monster", levels.Select(l => Row(I(l), I(GoldPerKill(l)))));
        Write("exp_monster_drop", levels.Select(l => Row(I(l), I(ExpPerKill(l)))));

        Write("drop_weight_with_job", [Row("Warrior", "70", "15", "15"), Row("Hunter", "15", "70", "15"), Row("Mage", "15", "15", "70")]);
        Write("drop_equip_part_with_kill_monster", ItemCatalog.Qualities.Select((q, i) =>
            Row(q.Cn, List(PartWeights.Select((w, p) => F(p == 11 && i >= 3 ? 1 : w))))));
        Write("drop_equip_random_item_level", [Row("上浮", "50|30|15|5"), Row("下浮", "40|35|20|5")]);
        Write("random_table_kmg", [Row("倍数", "1|1.5|2|3"), Row("几率", "1|0.7|0.4|0.2")]);
    }
}
