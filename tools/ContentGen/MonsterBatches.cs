/*
 * Builds the list of monster spawn batches for the dungeons and writes it as the one_batch_pool
 * table. Build runs once, at class initialisation, and goes through the main story by level band,
 * then its lords, the family dungeons, the expedition and the wood dummy. Small helpers add the
 * usual normal, elite and boss sets, and the three batch factories fix the values a quality
 * shares. Template ids come from MonsterContent and dungeon names and lord floors from
 * DungeonFloors, so a change there shows up in these rows. Write only formats the finished list.
 */
namespace ContentGen;

/// <summary>A spawn batch (a one_batch_pool row): monsters of one quality that spawn together around the hero.</summary>
internal sealed record MonsterBatch(
    string Id,
    IReadOnlyList<string> Dungeons,
    int MinLevel,
    int MaxLevel,
    string QualityCn,
    IReadOnlyList<string> Templates,
    double Reward,
    double Seat,
    double HpFactor,
    double Step,
    int MinCount,
    int MaxCount,
    double Size,
    string JobWeights,
    double MinDistance,
    double MaxDistance,
    double StartAngle,
    double EndAngle);

/// <summary>
/// The spawn batches of every dungeon. Each floor level of a dungeon finds normal, elite and boss batches;
/// a main-story lord floor finds its lord as its only boss batch. Reward values: normal 1, elite 3, boss 10, lord 20.
/// </summary>
internal static class MonsterBatches
{
    /// <summary>
    /// These three texts also begin the row keys made by MonsterContent.StatRows, which spells them
    /// out in its own table; change both places together.
    /// </summary>
    public const string Normal = "普通怪物";
    public const string Elite = "精英怪物";
    public const string Boss = "首领怪物";
    public const string WoodBatchId = "b_wood_dummy";

    /// <summary>
    /// Band i uses MonsterContent.Families[i], so the first four families must stay goblin,
    /// skeleton, orc and demon in that order. Both ends are inclusive.
    /// </summary>
    private static readonly (int Min, int Max)[] MainBands = [(1, 15), (16, 30), (31, 45), (46, 60)];

    /// <summary>
    /// Must stay below MainBands: initialisers run in textual order, and Build would otherwise find
    /// MainBands null.
    /// </summary>
    public static readonly IReadOnlyList<MonsterBatch> All = Build();

    public static void Write(string folder)
    {
        // The cell order is the column order of the table. The two levels share one cell, such as
        // 6|15, so the 18 fields of the record become 17 cells.
        TableCsv.Write(folder, "one_batch_pool",
            All.Select(b => (IReadOnlyList<string>)
            [
                b.Id, string.Join("|", b.Dungeons), TableCsv.Int(b.MinLevel) + "|" + TableCsv.Int(b.MaxLevel), b.QualityCn, string.Join("|", b.Templates),
                TableCsv.Num(b.Reward), TableCsv.Num(b.Seat), TableCsv.Num(b.HpFactor), TableCsv.Num(b.Step), TableCsv.Int(b.MinCount), TableCsv.Int(b.MaxCount),
                TableCsv.Num(b.Size), b.JobWeights, TableCsv.Num(b.MinDistance), TableCsv.Num(b.MaxDistance), TableCsv.Num(b.StartAngle), TableCsv.Num(b.EndAngle),
            ]));
    }

    private static List<MonsterBatch> Build()
    {
        var list = new List<MonsterBatch>();
        string[] main = [DungeonFloors.MainName];
        for (var band = 0; band < MainBands.Length; band++)
        {
            var f = MonsterContent.Families[band];
            var (min, max) = MainBands[band];
            if (band == 0)
            {
                // The first five floors: small groups without casters.
                list.Add(NormalBatch("b_main_gob_n0a", main, 1, 5, [T(f, "w")], "1|0|0", 2, 3, 3, 4, 6, -30, 30));
                list.Add(NormalBatch("b_main_gob_n0b", main, 1, 5, [T(f, "w"), T(f, "h")], "2|1|0", 2, 3, 3, 5, 8, -40, 40));
                // Moves the usual normal groups to floor 6, so they do not overlap the two starter
                // batches. The band's own minimum in MainBands is untouched.
                min = 6;
            }
            // The goblin floors still teach the game: their groups are one monster smaller.
            AddFamilyNormals(list, "b_main_" + f.Prefix, main, min, max, f, band == 0 ? 1 : 0);
            // Takes the band's minimum rather than min, so goblin elites, and the bosses below,
            // are available from floor 1.
            AddFamilyElites(list, "b_main_" + f.Prefix, main, MainBands[band].Min, max, f);
            var part = 1;
            // Lord floors are cut out so that an ordinary boss batch never covers one. Each
            // remaining stretch gets its own part number, which keeps ids apart: b_main_gob_bw1,
            // then b_main_gob_bw2.
            foreach (var (from, to) in WithoutLords(MainBands[band].Min, max))
            {
                AddFamilyBosses(list, $"b_main_{f.Prefix}", part.ToString(System.Globalization.CultureInfo.InvariantCulture), main, from, to, [T(f, "bw")], [T(f, "bm")]);
                part++;
            }
        }
        foreach (var (level, tid) in DungeonFloors.MainLordLevels)
        {
            // Single throws if a lord floor names a template that is missing from Lords. A lord
            // that is not a warrior gets the mage weights.
            var warrior = MonsterContent.Lords.Single(l => l.Tid == tid).JobCn == MonsterContent.Warrior;
            // Written out instead of using BossBatch because a lord differs in reward, seat, HP
            // factor, step and size. Its level range is the single floor.
            list.Add(new("b_main_lord" + TableCsv.Int(level), main, level, level, Boss, [tid], 20, 8, 0.6, 8, 1, 1, 1.3,
                warrior ? "1|0|0" : "0|0|1", 6, 8, -10, 10));
        }

        AddFamilyDungeon(list, "b_train", DungeonFloors.TrainName, Family("dol"));
        AddFamilyDungeon(list, "b_mijing", DungeonFloors.MiJingName, Family("ele"));
        AddFamilyDungeon(list, "b_yishou", DungeonFloors.YiShouName, Family("bst"));
        var beasts = Family("bst");
        // An extra batch of warrior beasts only, larger than the family's other elite groups; the
        // id continues after the _e1 and _e2 that AddFamilyDungeon has just added.
        list.Add(EliteBatch("b_yishou_e3", [DungeonFloors.YiShouName], 1, 300, [T(beasts, "ew")], "1|0|0", 3, 4));

        // The expedition mixes every region's monsters at the hero's level.
        string[] exp = [DungeonFloors.TanXianName];
        // Chosen by the families' own dungeon lists: six qualify and the puppets do not. Adding
        // the expedition to a family's list brings it into the mixed batches.
        var mixed = MonsterContent.Families.Where(f => f.Dungeons.Contains(DungeonFloors.TanXianName)).ToList();
        // Lists family by family, then role by role: Of("w", "h") starts gob_w, gob_h, und_w,
        // und_h and yields twelve ids.
        List<string> Of(params string[] roles) => [.. mixed.SelectMany(f => roles.Select(r => T(f, r)))];
        list.Add(NormalBatch("b_exp_n1", exp, 1, 300, Of("w", "h", "m"), "1|1|1", 4, 6, 2.5, 5, 8, -45, 45));
        list.Add(NormalBatch("b_exp_n2", exp, 1, 300, Of("w", "h"), "3|1|0", 5, 7, 2.5, 4, 7, -60, 60));
        list.Add(NormalBatch("b_exp_n3", exp, 1, 300, Of("h", "m"), "0|2|2", 4, 5, 2.5, 7, 10, -30, 30));
        list.Add(EliteBatch("b_exp_e1", exp, 1, 300, Of("ew", "eh", "em"), "1|1|1", 2, 3));
        list.Add(EliteBatch("b_exp_e2", exp, 1, 300, Of("ew", "em"), "1|0|1", 2, 3));
        // These two ids belong to entries in MonsterContent.Lords, not to a family, so they are
        // given literally and must match there.
        AddFamilyBosses(list, "b_exp", "1", exp, 1, 300, ["exp_bw"], ["exp_bm"]);
        list.Add(BossBatch("b_exp_b3", exp, 1, 300, Of("bw"), "1|0|0"));

        // Carries boss quality and reward but the seat of a normal monster, and spawns exactly
        // one.
        list.Add(new(WoodBatchId, [DungeonFloors.WoodName], 1, 300, Boss, [MonsterContent.WoodDummyTid], 10, 1, 1, 2, 1, 1, 0.9, "1|0|0", 4, 5, -20, 20));
        return list;
    }

    private static void AddFamilyDungeon(List<MonsterBatch> list, string prefix, string dungeon, MonsterFamily f)
    {
        string[] d = [dungeon];
        AddFamilyNormals(list, prefix, d, 1, 300, f);
        AddFamilyElites(list, prefix, d, 1, 300, f);
        AddFamilyBosses(list, prefix, "1", d, 1, 300, [T(f, "bw")], [T(f, "bm")]);
    }

    /// <summary>
    /// The value of fewer lowers both ends of each count, so _n1 goes from 3 to 5 down to 2 to 4.
    /// It must stay below 3, or the smallest groups could be empty.
    /// </summary>
    private static void AddFamilyNormals(List<MonsterBatch> list, string prefix, string[] dungeons, int min, int max, MonsterFamily f, int fewer = 0)
    {
        // Weights are in the order warrior|hunter|mage. Throughout Build a job has a weight above
        // zero only when the template list holds that job, so change the two together.
        list.Add(NormalBatch(prefix + "_n1", dungeons, min, max, [T(f, "w"), T(f, "h"), T(f, "m")], "2|1|1", 3 - fewer, 5 - fewer, 3, 5, 8, -40, 40));
        list.Add(NormalBatch(prefix + "_n2", dungeons, min, max, [T(f, "w"), T(f, "h")], "3|1|0", 4 - fewer, 6 - fewer, 2.5, 4, 7, -60, 60));
        list.Add(NormalBatch(prefix + "_n3", dungeons, min, max, [T(f, "h"), T(f, "m")], "0|2|1", 3 - fewer, 4 - fewer, 3, 7, 10, -30, 30));
    }

    private static void AddFamilyElites(List<MonsterBatch> list, string prefix, string[] dungeons, int min, int max, MonsterFamily f)
    {
        list.Add(EliteBatch(prefix + "_e1", dungeons, min, max, [T(f, "ew"), T(f, "eh"), T(f, "em")], "1|1|1", 2, 3));
        list.Add(EliteBatch(prefix + "_e2", dungeons, min, max, [T(f, "ew"), T(f, "em")], "2|0|1", 2, 2));
    }

    private static void AddFamilyBosses(List<MonsterBatch> list, string prefix, string part, string[] dungeons, int min, int max, List<string> warriors, List<string> mages)
    {
        list.Add(BossBatch($"{prefix}_bw{part}", dungeons, min, max, warriors, "1|0|0"));
        list.Add(BossBatch($"{prefix}_bm{part}", dungeons, min, max, mages, "0|0|1"));
    }

    /// <summary>
    /// The literals are reward, seat and HP factor, then size. They are passed by position among
    /// other numbers, so a swapped pair still compiles.
    /// </summary>
    private static MonsterBatch NormalBatch(string id, string[] dungeons, int min, int max, List<string> templates, string weights, int minCount, int maxCount, double step, double minDist, double maxDist, double startAngle, double endAngle) =>
        new(id, dungeons, min, max, Normal, templates, 1, 1, 1, step, minCount, maxCount, 0.5, weights, minDist, maxDist, startAngle, endAngle);

    private static MonsterBatch EliteBatch(string id, string[] dungeons, int min, int max, List<string> templates, string weights, int minCount, int maxCount) =>
        new(id, dungeons, min, max, Elite, templates, 3, 2, 1, 4, minCount, maxCount, 0.65, weights, 5, 8, -45, 45);

    private static MonsterBatch BossBatch(string id, string[] dungeons, int min, int max, List<string> templates, string weights) =>
        new(id, dungeons, min, max, Boss, templates, 10, 5, 1, 6, 1, 1, 1, weights, 6, 8, -10, 10);

    /// <summary>The parts of a level band that hold no lord floor.</summary>
    private static IEnumerable<(int From, int To)> WithoutLords(int min, int max)
    {
        var from = min;
        for (var level = min; level <= max; level++)
        {
            if (DungeonFloors.MainLordLevels.ContainsKey(level))
            {
                // Skips the empty stretch when a lord stands on the first floor or directly after
                // another lord. For 46 to 60 with lords on 50 and 60 the results are (46, 49) and
                // (51, 59).
                if (level > from)
                {
                    yield return (from, level - 1);
                }
                from = level + 1;
            }
        }
        // After a lord on the last floor from is max + 1, and nothing more is returned.
        if (from <= max)
        {
            yield return (from, max);
        }
    }

    private static MonsterFamily Family(string prefix) => MonsterContent.Families.Single(f => f.Prefix == prefix);

    private static string T(MonsterFamily f, string role) => MonsterContent.Tid(f, role);
}
