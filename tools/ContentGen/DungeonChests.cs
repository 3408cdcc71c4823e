/*
 * Builds the rows of three reward tables and hands them to TableCsv. Write is the entry point, and
 * each table has its own row iterator that turns a level into tiers and amounts, then into entry
 * strings through statically imported helpers. The iterators are lazy, so their code runs, and any
 * exception appears, only while the rows are being read. Floor chests depend on DungeonFloors for
 * levels and qualities and on DungeonContent for their keys, while the other rewards are scaled by
 * level alone.
 */
using static ContentGen.WorldTiers;

namespace ContentGen;

/// <summary>
/// What chests hold: the star chest of every floor and the general chests (chest_reward_conf), what opening a chest
/// item gives at each hero level (chest_open_rewards), and the daily video rewards per hero level (reward_film_conf).
/// </summary>
internal static class DungeonChests
{
    /// <summary>
    /// This text and OneEntry are written into the mode column of chest_open_rewards, so they are
    /// table data and not just labels.
    /// </summary>
    public const string AllEntries = "全部获得";
    public const string OneEntry = "随机其中一种";

    /// <summary>The chest items that can be opened (44 to 56 and the choose-chest 60; 57 to 59 are reserved).</summary>
    public static readonly int[] ChestItems = [44, 45, 46, 47, 48, 49, 50, 51, 52, 53, 54, 55, 56, 60];

    public static void Write(string folder)
    {
        TableCsv.Write(folder, "chest_reward_conf", ChestRows());
        TableCsv.Write(folder, "chest_open_rewards", OpenRows());
        TableCsv.Write(folder, "reward_film_conf", FilmRows());
    }

    private static IEnumerable<IReadOnlyList<string>> ChestRows()
    {
        // Dungeons without a stage file get no star chests.
        foreach (var d in DungeonFloors.All.Where(d => d.StageFile.Length > 0))
        {
            foreach (var f in d.Floors)
            {
                var level = f.Level;
                // Main-dungeon lords are looked up by the floor's level, not its number. A strong
                // floor gets 1.5 times the gold and one skill book more.
                var strong = f.Elite || f.BossRule > 0 || (d.Id == "20" && DungeonFloors.MainLordLevels.ContainsKey(level));
                // The stone counts use integer division: level 30 gives 5 and 3, level 9 gives 2
                // and 1.
                List<string> other =
                [
                    GoldEntry(Gold(level, strong ? 1.5 : 1)),
                    QhStone(StoneTier(level), 2 + (level / 10)),
                    XlStone(StoneTier(level), 1 + (level / 15)),
                    RandomGem(1, GemLevel(level)),
                ];
                if (strong)
                {
                    other.Add(Book(BookTier(level), 1));
                }
                if (d.Id == "28")
                {
                    // Added as a second entry beside the gem above, not as a larger count.
                    other.Add(RandomGem(1, GemLevel(level)));
                }
                if (d.Id == "29")
                {
                    // Comes on top of the chest's main equipment, with the same quality and level.
                    other.Add(RandomEquip(f.ChestQuality, EquipLevel(level)));
                }
                yield return ChestRow(DungeonContent.ChestKey(d, f), level, Equip(f.ChestQuality, EquipLevel(level)), other);
            }
        }
        // The starter chest has fixed contents: its weapon is quality 3 and level 5 although the
        // row's level is 1.
        yield return ChestRow("新手宝箱", 1, Equip(3, 5, "武器"), [GoldEntry(1000), Potion(1, 5), QhStone(1, 5), Book(1, 2)]);
        // One general chest per five levels, 20 in all. Their quality follows EquipQuality(level),
        // where floor chests use the floor's own ChestQuality.
        for (var level = 5; level <= 100; level += 5)
        {
            yield return ChestRow("冒险宝箱" + TableCsv.Int(level), level, Equip(EquipQuality(level), EquipLevel(level)),
            [
                GoldEntry(Gold(level, 2)), ExpEntry(ExpReward(level)), QhStone(StoneTier(level), 3), XlStone(StoneTier(level), 2),
                RandomGem(1, GemLevel(level)), Potion(PotionTier(level), 3),
            ]);
        }
    }

    /// <summary>
    /// The same equipment fills three cells, the next three stay empty, and everything else is
    /// joined with "|" in the ninth. The cells are positional, so their order must hold.
    /// </summary>
    private static IReadOnlyList<string> ChestRow(string key, int level, string armour, List<string> other) =>
        [key, TableCsv.Int(level), armour, armour, armour, string.Empty, string.Empty, string.Empty, string.Join("|", other)];

    /// <summary>
    /// Gives one row per chest item and level, with keys such as 44_1. An item added to ChestItems
    /// also needs a case in OpenEntries, or generation stops with an exception.
    /// </summary>
    private static IEnumerable<IReadOnlyList<string>> OpenRows()
    {
        foreach (var item in ChestItems)
        {
            for (var level = 1; level <= RewardLevelMax; level++)
            {
                var (mode, entries) = OpenEntries(item, level);
                yield return [TableCsv.Int(item) + "_" + TableCsv.Int(level), TableCsv.Int(item), mode, TableCsv.Int(level), string.Join("|", entries)];
            }
        }
    }

    /// <summary>
    /// For OneEntry the list holds the alternatives, and a repeated one takes up more of it: item
    /// 51 has normal quality twice and the better one once. Raised qualities are capped at 6, so q
    /// = 5 with +2 still gives 6. Lower tiers come in larger numbers: with s = 3, item 48 offers 6,
    /// 4 or 2 stones of tiers 1, 2 and 3. Tiers count from 1, hence the t - 1 index into the potion
    /// names.
    /// </summary>
    private static (string Mode, List<string> Entries) OpenEntries(int item, int level)
    {
        var el = EquipLevel(level);
        var q = EquipQuality(level);
        var s = StoneTier(level);
        var g = GemLevel(level);
        var t = PotionTier(level);
        var b = BookTier(level);
        var gold = Gold(level, 1);
        return item switch
        {
            44 => (AllEntries, [GoldEntry(gold), QhStone(s, 3), XlStone(s, 2), Equip(q, el)]),
            45 => (AllEntries, [GoldEntry(2 * gold), QhStone(s, 6), XlStone(s, 4), RandomGem(1, g), Equip(Math.Min(6, q + 1), el)]),
            46 => (OneEntry, [GoldEntry(gold), GoldEntry(2 * gold), GoldEntry(3 * gold)]),
            47 => (OneEntry, [ExpEntry(ExpReward(level)), ExpEntry(2 * ExpReward(level)), ExpEntry(3 * ExpReward(level))]),
            48 => (OneEntry, [.. Enumerable.Range(1, s).Select(k => QhStone(k, 2 * (s - k + 1)))]),
            49 => (OneEntry, [.. Enumerable.Range(1, s).Select(k => XlStone(k, 2 * (s - k + 1)))]),
            50 => (OneEntry, [.. GemNames.Select(name => Gem(1, g, name))]),
            51 => (OneEntry, [Equip(q, el), Equip(q, el), Equip(Math.Min(6, q + 1), el)]),
            52 => (AllEntries, [GoldEntry(gold / 2), Potion(t, 3), QhStone(1, 2), XlStone(1, 2), Book(1, 1)]),
            53 => (OneEntry, [.. Enumerable.Range(1, b).Select(k => Book(k, b - k + 1))]),
            54 => (AllEntries, [Potion(t, 5), Item(ManaPotionNames[t - 1], 5)]),
            55 => (OneEntry, [Key(1, 2), Key(1, 3), Key(2, 1)]),
            56 => (AllEntries, [Equip(Math.Min(6, q + 2), el), RandomGem(2, g), Book(b, 2), GoldEntry(3 * gold)]),
            60 => (AllEntries, [Equip(Math.Min(6, q + 1), el), RandomGem(3, g), QhStone(s, 10), XlStone(s, 8), Book(b, 3), Key(2, 2), GoldEntry(5 * gold)]),
            _ => throw new ArgumentOutOfRangeException(nameof(item), item, "no chest item"),
        };
    }

    private static IEnumerable<IReadOnlyList<string>> FilmRows()
    {
        // Only every fifth level has a row, starting at 5.
        for (var level = 5; level <= RewardLevelMax; level += 5)
        {
            var el = EquipLevel(level);
            var s = StoneTier(level);
            var g = GemLevel(level);
            var t = PotionTier(level);
            var b = BookTier(level);
            // The level is followed by 20 entries, laid out here two by two; inserting one shifts
            // every later column. The second book is one tier lower but never below 1, so b = 3
            // gives one tier-3 and two tier-2 books, and b = 1 gives tier 1 both times. The 钻石
            // amount grows by one per ten levels: level 25 gives 12.
            yield return
            [
                TableCsv.Int(level),
                GoldEntry(Gold(level, 2)), ExpEntry(ExpReward(level)),
                QhStone(s, 5), XlStone(s, 3),
                RandomGem(1, g), GoldEntry(Gold(level, 1)),
                RandomEquip(4, el), QhStone(s, 2),
                Book(b, 1), Book(Math.Max(1, b - 1), 2),
                Potion(t, 5), Item(ManaPotionNames[t - 1], 5),
                VpEntry(10), GoldEntry(Gold(level, 1)),
                Key(1, 1), Key(2, 1),
                RandomEquip(5, el), XlStone(s, 5),
                Item("钻石", 10 + (level / 10)), RandomGem(2, g),
            ];
        }
    }

    /// <summary>Experience of a reward at a level: about what a few kills of that level give.</summary>
    private static int ExpReward(int level) => (int)(Math.Round(((50.0 * level) + (level * level)) / 10) * 10);
}
