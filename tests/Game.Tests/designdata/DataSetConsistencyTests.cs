/*
 * Loads the shipped tables anew for each test and cross-checks them. A test walks its tables,
 * hands each finding to Check, which only collects, and ends with AssertNothingWrong, which fails
 * with the collected list, so one run shows many problems. A test that left out that last call
 * would pass whatever it found. Small helpers parse cells, list the codes of a group and split
 * attribute cells, so the rules for blank cells are the same throughout.
 */
using System.Globalization;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>
/// The lint of the item, equipment, drop and cost tables over the shipped data set: every name one table
/// gives another resolves, every level has its rows, every cell a reader parses parses, and the curves
/// rise with level. Each problem names the table, the row key and, where one column is at fault, the column. Tests marked with the trait Category=AfterMerge check names into the skills, world
/// and task tables. A table they check that has no rows fails them (the load itself stops on an empty
/// table, and each test asks again for the tables it walks), so an empty table can never pass as clean.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class DataSetConsistencyTests : IDisposable
{
    private const string AfterMerge = "AfterMerge";
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// The field initialiser runs before the constructor body, so the real data is in place when
    /// the tables are loaded.
    /// </summary>
    private readonly DesignDataSandbox box = DesignDataSandbox.RealData();
    /// <summary>
    /// Belongs to one test, since xUnit creates a new instance for each; findings do not carry
    /// over.
    /// </summary>
    private readonly List<string> wrong = [];

    public DataSetConsistencyTests()
    {
        // Processing builds its indexes from loaded rows, so it must follow the load. The lookups
        // are reset last, once these tables are in place.
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
        ItemTableFixture.ResetLookups();
    }

    public void Dispose()
    {
        ItemTableFixture.ResetLookups();
        box.Dispose();
    }

    /// <summary>
    /// Records a problem and lets the test go on, so code after a failed check must cope with the
    /// missing row itself. The message is built even when the check passes, so its expressions must
    /// not throw on good data.
    /// </summary>
    private void Check(bool ok, string message)
    {
        if (!ok)
        {
            wrong.Add(message);
        }
    }

    /// <summary>A check over a table without rows would pass without checking anything: it fails instead, naming the table.</summary>
    internal static void RequireRows(string table, int rows) => Assert.True(rows > 0, $"table '{table}' has no rows, so nothing of it could be checked");

    /// <summary>
    /// Shows at most 60 problems, so a single broken table does not flood the output; further ones
    /// appear when the first are gone.
    /// </summary>
    private void AssertNothingWrong() => Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(60)));

    /// <summary>
    /// A blank cell passes, since many columns are optional; where a value is required the caller
    /// also tests the length. The invariant culture keeps the point as decimal sign on any machine.
    /// </summary>
    private static bool IsFloat(string s) => s.Length == 0 || float.TryParse(s, NumberStyles.Float, Inv, out _);

    /// <summary>
    /// Blank passes here too. "-3" is accepted and "1.5" is not.
    /// </summary>
    private static bool IsInt(string s) => s.Length == 0 || int.TryParse(s, NumberStyles.Integer, Inv, out _);

    /// <summary>
    /// Falls back to 0, so a check such as Num(cell) &gt; 0 refuses blank cells along with zero and
    /// negative ones.
    /// </summary>
    private static float Num(string s) => CUtil.FloatParse(s, 0f);

    /// <summary>
    /// The names of a code group, codeCN or codeEN by the flag. An unknown group gives an empty
    /// set, so every name tested against it is reported instead of the test crashing.
    /// </summary>
    private static HashSet<string> Codes(string group, bool chinese) =>
        [.. (CCodeDictDesignData.GetListByIndex(group) ?? []).Select(r => chinese ? r.codeCN : r.codeEN)];

    /// <summary>The pairs of an attribute cell: "name+value;" repeated.</summary>
    internal static List<(string Name, string Value)> CellPairs(string cell) =>
        [.. cell.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p =>
        {
            // Splits at the first plus: "Atk+5" gives Atk and 5. Without a plus the value is
            // empty, which IsFloat would accept, so callers that need a value test its length as
            // well.
            var plus = p.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? (p, string.Empty) : (p[..plus], p[(plus + 1)..]);
        })];

    /// <summary>
    /// Both ends are included: Levels(1, 3) gives "1", "2", "3", as text because table keys are
    /// text. A range whose end lies two or more below its start throws.
    /// </summary>
    private static IEnumerable<string> Levels(int from, int to) => Enumerable.Range(from, to - from + 1).Select(l => l.ToString(Inv));

    /// <summary>
    /// Functions rather than finished dictionaries, because this static field is set up before a
    /// test's constructor loads the tables. Rates are keyed by reward level and weights by dungeon;
    /// both are reduced to lists of cells so that one loop can serve all families.
    /// </summary>
    private static readonly (string Name, Func<IReadOnlyDictionary<string, List<string>>> Rates, Func<IReadOnlyDictionary<string, List<string>>> Weights)[] DropFamilies =
    [
        ("equip", () => CDropEquipWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality), () => CDropEquipQualityWeightWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality)),
        ("qhstone", () => CDropQhstoneWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality), () => CDropQhstoneQualityWeightWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality)),
        ("xlstone", () => CDropXlstoneWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality), () => CDropXlstoneQualityWeightWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality)),
        ("bsstone", () => CDropBsstoneWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality), () => CDropBsstoneQualityWeightWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality)),
        ("skillbook", () => CDropSkillbookWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality), () => CDropSkillbookQualityWeightWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality)),
        ("potion", () => CDropPotionWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality), () => CDropPotionQualityWeightWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality)),
        ("yaoshi", () => CDropYaoshiWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality), () => CDropYaoshiCatalogWeightWithKillMonsterDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality)),
    ];

    /// <summary>Item of each family position: the rates of position i drop item first + i.</summary>
    private static readonly Dictionary<string, int> FamilyFirstItem = new() { ["qhstone"] = 5, ["xlstone"] = 10, ["skillbook"] = 26, ["potion"] = 30, ["yaoshi"] = 42 };

    [Fact]
    public void Every_reward_level_from_1_to_300_has_its_rows_in_every_kill_drop_table()
    {
        var levels = Levels(1, 300).ToList();
        foreach (var (name, rates, weights) in DropFamilies)
        {
            var rateRows = rates();
            var weightRows = weights();
            // Together with the lookup of each level below, the count of 300 also rules out extra
            // keys.
            Check(rateRows.Count == 300, $"{name}: {rateRows.Count} rate rows, not 300");
            // The first weight row sets the expected length. With no weight rows the width is -1,
            // which no rate row can match, so an empty weight table is reported.
            var width = weightRows.Values.FirstOrDefault()?.Count ?? -1;
            foreach (var level in levels)
            {
                if (!rateRows.TryGetValue(level, out var row))
                {
                    wrong.Add($"{name}: no rate row for reward level {level}");
                    continue;
                }
                // Blank rates are allowed; only text that is no number is reported.
                Check(row.All(IsFloat), $"{name} {level}: a rate that is no number");
                Check(row.Count == width, $"{name} {level}: {row.Count} rates, the weight rows have {width}");
            }
            foreach (var (dungeon, row) in weightRows)
            {
                Check(row.Count == width && row.All(IsFloat), $"{name} weights {dungeon}: {row.Count} entries or not numbers");
            }
            // The equip and bsstone families have no entry here and skip the item check. For the
            // others the position decides the item: position 2 of xlstone is item 12.
            if (FamilyFirstItem.TryGetValue(name, out var first))
            {
                for (var i = 0; i < width; i++)
                {
                    Check(CItemsDesignData.GetData((first + i).ToString(Inv)) is not null, $"{name}: position {i} names item {first + i}, which has no row");
                }
            }
        }
        Check(CDropEquipWithKillMonsterDesignData.arrayDesignData.Values.All(r => r.Quality.Count == 7), "equipment drops: not seven qualities");
        foreach (var level in levels)
        {
            // The pattern fails on a missing row, and the length test is needed because IsFloat
            // accepts a blank cell.
            Check(CDropGoldWithKillMonsterDesignData.GetData(level) is { Value: var g } && g.Length > 0 && IsFloat(g), $"drop_gold_with_kill_monster {level} Value: no value");
            Check(CExpMonsterDropDesignData.GetData(level) is { Value: var e } && e.Length > 0 && IsFloat(e), $"exp_monster_drop {level} Value: no value");
        }
        // Probes the keys just outside the range, in the equipment table.
        Check(CDropEquipWithKillMonsterDesignData.GetData("0") is null && CDropEquipWithKillMonsterDesignData.GetData("301") is null, "rows beyond 1..300");
        AssertNothingWrong();
    }

    [Fact]
    public void Every_dungeon_has_one_weight_row_in_every_family_and_the_same_dungeons_everywhere()
    {
        // The equipment family serves as the reference; the others are compared with it.
        var dungeons = DropFamilies[0].Weights().Keys.ToHashSet();
        Check(dungeons.Count > 0, "no dungeon has drop weights");
        foreach (var (name, _, weights) in DropFamilies)
        {
            // SetEquals works in both directions: a dungeon missing from a family and one found
            // only there are both reported.
            Check(weights().Keys.ToHashSet().SetEquals(dungeons), $"{name}: weight rows for other dungeons than the equipment table");
        }
        // Dungeon keys are compared with the system numbers as text. Without a SYS group the set
        // is empty, and every dungeon is then listed as unknown.
        var sys = Codes("SYS", false).Count > 0 ? CCodeDictDesignData.GetListByIndex("SYS")!.Select(r => r.codeENUM).ToHashSet() : [];
        Check(dungeons.All(sys.Contains), "a weight row whose key is no system number: " + string.Join(",", dungeons.Where(d => !sys.Contains(d))));
        AssertNothingWrong();
    }

    [Fact]
    public void Parts_qualities_and_types_name_codes_the_code_dictionary_has()
    {
        var parts = Codes("EP", false);
        var catalogs = Codes("EC", false);
        var jobs = Codes("JOB", false);
        var hands = Codes("EPT", false);
        // SequenceEqual checks the order as well, so the rows must run from 1 to 12 in the table
        // itself.
        Check(CEquipPartListDesignData.GetKeys().SequenceEqual(Levels(1, 12)), "equip_part_list: not the parts 1..12");
        foreach (var (key, row) in CEquipPartListDesignData.arrayDesignData)
        {
            // Part 3 must carry the codeEN of EP3, so number and name agree between the two
            // tables.
            Check(CCodeDictDesignData.GetData("EP" + key)?.codeEN == row.EquipPart, $"equip_part_list {key}: {row.EquipPart} is not the code of EP{key}");
            // Parses directly instead of using IsInt, so a blank slot cell is a fault here. The
            // range check reads min and max only after both have parsed.
            Check(int.TryParse(row.MinSlot, Inv, out var min) && int.TryParse(row.MaxSlot, Inv, out var max) && min <= max, $"equip_part_list {key} MinSlot/MaxSlot: slot range");
            Check(CGemAttrDesignData.GetData(row.EquipPart) is not null, $"equip_part_list {key}: no gem_attr row");
            Check(CDecomposeEquipPartDesignData.GetData(key) is not null, $"equip_part_list {key}: no decompose_equip_part row");
        }
        Check(CEquipQualityListDesignData.GetKeys().SequenceEqual(Levels(1, 8)), "equip_quality_list: not the qualities 1..8");
        foreach (var (key, row) in CEquipQualityListDesignData.arrayDesignData)
        {
            Check(CCodeDictDesignData.GetData("EQ" + key)?.codeEN == row.EquipQuality, $"equip_quality_list {key} EquipQuality: {row.EquipQuality} is not the code of EQ{key}");
            Check(int.TryParse(row.Word, Inv, out _), $"equip_quality_list {key} Word: word count");
            // A missing row is replaced by "x", which is no number and so fails the check.
            Check(IsFloat(CEquipAttrExQualityMulDesignData.GetData(key)?.Value ?? "x"), $"equip_attr_ex_quality_mul {key} Value: no multiplier");
        }
        var itemNames = CItemsDesignData.arrayDesignData.Values.Select(r => r.Item).ToHashSet();
        var typeNames = new HashSet<string>();
        foreach (var (key, row) in CEquipTypeListDesignData.arrayDesignData)
        {
            Check(int.TryParse(key, Inv, out _), $"equip_type_list {key}: key is no number");
            // Add stands first on purpose: it also fills the set that the attribute tables are
            // checked against further down. A type may not share its name with an item either.
            Check(typeNames.Add(row.EquipType) && !itemNames.Contains(row.EquipType), $"equip_type_list {key} EquipType: name {row.EquipType} repeated or an item name");
            Check(parts.Contains(row.EquipPart), $"equip_type_list {key} EquipPart:index: part {row.EquipPart}");
            // A weapon must name a known hand; for any other part the cell has to be blank.
            Check(row.EquipPart == "Weapon" ? hands.Contains(row.TwoHand) : row.TwoHand.Length == 0, $"equip_type_list {key} TwoHand: hand '{row.TwoHand}'");
            Check(row.EquipCatalog.Count > 0 && row.EquipCatalog.All(catalogs.Contains), $"equip_type_list {key} EquipCatalog:list: catalogs {string.Join("|", row.EquipCatalog)}");
            Check(row.Job.All(jobs.Contains), $"equip_type_list {key} Job:list: jobs {string.Join("|", row.Job)}");
            Check(row.Image.Length > 0, $"equip_type_list {key} Image: no image");
            // The four attribute tables are keyed by the type's name, not by its number, so
            // renaming a type means renaming those rows too.
            var name = row.EquipType;
            Check(CEquipBaseAttrExDesignData.GetData(name) is not null && CEquipBaseAttrExGrow10DesignData.GetData(name) is not null
                && CEquipBaseAttrExGrow1DesignData.GetData(name) is not null && CEquipBaseAttrExRandDesignData.GetData(name) is not null, $"type {name}: attribute rows missing");
        }
        // The reverse direction: no attribute row may belong to an unknown type. The rows are
        // re-paired under their common base class, because a KeyValuePair of a derived row type
        // does not convert to one of the base type.
        foreach (var table in new IEnumerable<KeyValuePair<string, CAttrXmlTableDesignDataDetail>>[]
        {
            CEquipBaseAttrExDesignData.arrayDesignData.Select(e => new KeyValuePair<string, CAttrXmlTableDesignDataDetail>(e.Key, e.Value)),
            CEquipBaseAttrExGrow10DesignData.arrayDesignData.Select(e => new KeyValuePair<string, CAttrXmlTableDesignDataDetail>(e.Key, e.Value)),
            CEquipBaseAttrExGrow1DesignData.arrayDesignData.Select(e => new KeyValuePair<string, CAttrXmlTableDesignDataDetail>(e.Key, e.Value)),
            CEquipBaseAttrExRandDesignData.arrayDesignData.Select(e => new KeyValuePair<string, CAttrXmlTableDesignDataDetail>(e.Key, e.Value)),
        })
        {
            foreach (var (name, row) in table)
            {
                Check(typeNames.Contains(name), $"equip_base_attr_ex* {name}: no such type");
                Check(new[] { row.Vit, row.Str, row.Agi, row.Int, row.Fir, row.Hp, row.Mp, row.Atk, row.Def, row.Matk, row.Mdef, row.Aspd }.All(IsFloat), $"equip_base_attr_ex* {name}: a cell is no number");
            }
        }
        // Order counts: the first three keys are taken as the armour catalogs by the random drop
        // test as well.
        Check(CEquipCatalogPercentDesignData.GetKeys().Take(3).SequenceEqual(["Plate", "Leather", "Cloth"]), "equip_catalog_percent: the first keys must be Plate, Leather, Cloth");
        Check(CEquipCatalogPercentDesignData.GetKeys().All(catalogs.Contains), "equip_catalog_percent: a key is no catalog");
        AssertNothingWrong();
    }

    [Fact]
    public void Every_random_drop_finds_an_equipment_type_for_its_catalog_part_and_hand()
    {
        // Holds every combination that some equipment type serves, as catalog, part and hand
        // joined by underscores, such as Plate_Weapon_MainHand. Parts other than weapons have no
        // hand, so their key ends in an underscore.
        var index = new HashSet<string>();
        foreach (var row in CEquipTypeListDesignData.arrayDesignData.Values)
        {
            foreach (var c in row.EquipCatalog.Where(c => c.Length > 0))
            {
                index.Add(c + "_" + row.EquipPart + "_" + row.TwoHand);
            }
        }
        var catalogs = CEquipCatalogPercentDesignData.GetKeys().Take(3).ToList();
        foreach (var (qualityName, row) in CDropEquipPartWithKillMonsterDesignData.arrayDesignData)
        {
            // This table is keyed by the Chinese quality name, unlike the tables keyed by quality
            // number.
            Check(Codes("EQ", true).Contains(qualityName), $"drop_equip_part_with_kill_monster {qualityName}: no such quality");
            // One weight for each part. At least one must be above 0, or the draw would have
            // nothing to choose.
            Check(row.Weight.Count == 12 && row.Weight.Any(w => Num(w) > 0), $"drop_equip_part_with_kill_monster {qualityName}: twelve weights, one above 0");
            for (var p = 0; p < row.Weight.Count; p++)
            {
                // A part with no weight is never drawn, so no type has to exist for it.
                if (Num(row.Weight[p]) <= 0)
                {
                    continue;
                }
                // Weights start at position 0 and parts at 1, so position 0 belongs to EP1.
                var part = CCodeDictDesignData.GetData("EP" + (p + 1).ToString(Inv))!.codeEN;
                foreach (var catalog in catalogs)
                {
                    // Parts 10 and 11 are looked up under Accessory whatever catalog was drawn;
                    // for them the three rounds of the loop test the same key. The comparison
                    // applies to p + 1 as a whole.
                    var c = p + 1 is 10 or 11 ? "Accessory" : catalog;
                    // Weapons are required with the hand MainHand only; types for other hands are
                    // not demanded by this test.
                    var key = c + "_" + part + "_" + (part == "Weapon" ? "MainHand" : string.Empty);
                    Check(index.Contains(key), $"quality {qualityName}: no type for {key}");
                }
            }
        }
        // Part weights are demanded for qualities 1 to 7, although equip_quality_list runs to 8.
        for (var q = 1; q <= 7; q++)
        {
            Check(CDropEquipPartWithKillMonsterDesignData.GetData(CCodeDictProcessData.EnumToCn("EQ", q)) is not null, $"no part weights for quality {q}");
        }
        foreach (var (job, row) in CDropWeightWithJobDesignData.arrayDesignData)
        {
            Check(Codes("JOB", false).Contains(job), $"drop_weight_with_job {job}: no such job");
            // Blank weights count as 0, so a job needs at least one catalog above 0 to draw from.
            Check(new[] { row.Plate, row.Leather, row.Cloth }.All(IsFloat) && new[] { row.Plate, row.Leather, row.Cloth }.Any(w => Num(w) > 0), $"drop_weight_with_job {job}: one weight above 0");
        }
        // The count comes first because All is true for an empty table.
        Check(CDropEquipRandomItemLevelDesignData.arrayDesignData.Count > 0
            && CDropEquipRandomItemLevelDesignData.arrayDesignData.Values.All(r => r.Weight.All(IsFloat) && r.Weight.Any(w => Num(w) > 0)), "item level offsets");
        // The two rows belong together by position: chance number i goes with multiple number i,
        // so their lengths must match. Chances are fractions from 0 to 1, not percentages.
        var chances = CRandomTableKmgDesignData.GetData("几率")?.Value;
        var multiples = CRandomTableKmgDesignData.GetData("倍数")?.Value;
        Check(chances is { Count: > 0 } && multiples is not null && multiples.Count == chances.Count
            && chances.All(c => Num(c) is >= 0 and <= 1) && multiples.All(IsFloat), "gold roll rows");
        AssertNothingWrong();
    }

    [Fact]
    public void Words_gems_and_artifacts_name_attributes_words_parts_and_types_that_exist()
    {
        // A word's pools may be named after a part, a job or an entry of WP, by the Chinese name.
        var partAndJobNames = Codes("EP", true).Concat(Codes("JOB", true)).Concat(Codes("WP", true)).ToHashSet();
        var attrCodes = Codes("WA", true).Concat(Codes("BA", true)).Concat(Codes("CA", true)).ToHashSet();
        var attrs = new HashSet<string>();
        // The blank kind and 固定值 take part in random drawing; the last two kinds are left out of
        // it, as the condition below shows.
        string[] kinds = ["", "固定值", "非随机词条", "当前版本禁止投放"];
        foreach (var (key, row) in CWordListDesignData.arrayDesignData)
        {
            // Add returns false on a repeat, so two words for the same attribute are reported.
            Check(attrs.Add(row.Attr), $"word_list {key} Attr: attribute {row.Attr} repeated");
            Check(attrCodes.Contains(row.Attr), $"word_list {key} Attr: {row.Attr} is in no code group WA, BA or CA");
            Check(row.EquipPart.All(partAndJobNames.Contains), $"word_list {key}: pools {string.Join("|", row.EquipPart)}");
            Check(kinds.Contains(row.类型), $"word_list {key} 类型: kind {row.类型}");
            // Quality values may not be blank, hence the length test beside IsFloat.
            Check(row.Quality.All(q => q.Length > 0 && IsFloat(q)), $"word_list {key} Quality:list: a quality value is no number");
            Check(IsFloat(row.Weight), $"word_list {key} Weight: weight");
            if (row.类型 is not ("非随机词条" or "当前版本禁止投放"))
            {
                Check(Num(row.Weight) > 0 && row.Quality.Count > 0, $"word_list {key}: a random word needs a weight and values");
                // The weights are selected by how many quality values a word has: a word with five
                // values needs a weight row for five.
                Check(CWordQualityRandtableDesignData.GetWeightsByQualityCount(row.Quality.Count) is not null, $"word_list {key}: no quality weights for {row.Quality.Count} qualities");
            }
            // The format must hold a capital D, F or P somewhere; the comparison is
            // case-sensitive.
            Check(row.Value.Contains('D', StringComparison.Ordinal) || row.Value.Contains('F', StringComparison.Ordinal) || row.Value.Contains('P', StringComparison.Ordinal), $"word_list {key} Value: format {row.Value}");
        }
        foreach (var (part, row) in CGemAttrDesignData.arrayDesignData)
        {
            Check(CEquipPartListDesignData.arrayDesignData.Values.Any(p => p.EquipPart == part), $"gem_attr {part}: no such part");
            foreach (var cell in new[] { row.RedGem, row.GreenGem, row.BlueGem, row.YellowGem, row.PurpleGem, row.BlackGem, row.WhiteGem })
            {
                // A blank cell gives no pairs and passes, meaning that the gem gives nothing on
                // this part. That matters only when gem_can_plugin allows the pairing, which is
                // checked below.
                foreach (var (name, value) in CellPairs(cell))
                {
                    // A gem may name a word or a plain attribute code; either is enough.
                    Check(SWordConfigHelper.GetWordConfig(name) is not null || attrCodes.Contains(name), $"gem_attr {part}: {name} is neither a word nor an attribute code");
                    Check(value.Length > 0 && IsFloat(value), $"gem_attr {part}: {name}+{value}");
                }
            }
        }
        var gems = CItemsDesignData.GetListByIndex("Gem") ?? [];
        Check(gems.Count == 7, "seven gem items");
        foreach (var gem in gems)
        {
            var plugin = CGemCanPluginDesignData.GetData(gem.Item);
            // The pattern catches both a missing row and an empty list of parts.
            Check(plugin is { EquipPart.Count: > 0 }, $"gem_can_plugin {gem.Item}: no part may take it");
            foreach (var partCn in plugin?.EquipPart ?? [])
            {
                // gem_can_plugin lists Chinese part names, while gem_attr is keyed by the codeEN,
                // so the name is translated before the lookup.
                var partEn = CCodeDictProcessData.CnToEn(partCn);
                Check(Codes("EP", true).Contains(partCn), $"gem_can_plugin {gem.Item}: {partCn} is no part");
                var attr = CGemAttrDesignData.GetData(partEn);
                // Picks the gem's column by item id, 15 to 20 by name and the remaining gem by the
                // default branch. Yellow comes before green here, unlike in the cell list above.
                // If the part has no row, the column is null and is reported.
                var column = gem._Key switch { "15" => attr?.RedGem, "16" => attr?.YellowGem, "17" => attr?.GreenGem, "18" => attr?.BlueGem, "19" => attr?.PurpleGem, "20" => attr?.BlackGem, _ => attr?.WhiteGem };
                Check(!string.IsNullOrEmpty(column), $"gem_can_plugin {gem.Item} on {partCn}: mountable but gives nothing");
            }
            Check(CItemGemPriceDesignData.GetData(gem._Key) is { 出售: var s } && s.Length > 0 && IsInt(s), $"item_gem_price {gem._Key} 出售: no sell price");
        }
        // The reverse direction: no row may exist for an item outside the gem list.
        Check(CGemCanPluginDesignData.arrayDesignData.Keys.All(k => gems.Any(g => g.Item == k)), "gem_can_plugin: a row for an item that is no gem");

        var partNames = Codes("EP", true);
        foreach (var (key, row) in CEquipSssDesignData.arrayDesignData)
        {
            Check(SConfigKeyNameHelper.CnToEnum(row.EquipType) > 0 && CEquipTypeListDesignData.arrayDesignData.Values.Any(t => t.EquipType == row.EquipType), $"equip_sss {key} EquipType: type {row.EquipType}");
            // A reward string gives an artifact or a part in the same argument, so an artifact
            // named like a part could not be told from it.
            Check(!partNames.Contains(row.Key) && row.Key.Length > 0 && row.Name.Length > 0, $"equip_sss {key} Key: reward name {row.Key}");
            Check(IsInt(row.SlotLimit) && IsInt(row.WordLimit), $"equip_sss {key} SlotLimit/WordLimit: limits");
            // Fewer formats than words are allowed, but a format without a word entry is not.
            Check(row.Explain.Count <= row.Word.Count, $"equip_sss {key} Word:list: more formats than word entries");
            foreach (var cell in row.Word)
            {
                var pairs = CellPairs(cell);
                // Needed because a cell without pairs would otherwise skip the loop below and pass
                // unchecked.
                Check(pairs.Count > 0, $"equip_sss {key} Word:list: an empty word entry");
                foreach (var (name, value) in pairs)
                {
                    Check(SWordConfigHelper.GetWordConfig(name) is not null && IsFloat(value) && value.Length > 0, $"equip_sss {key} Word:list: {name}+{value}");
                }
            }
        }
        AssertNothingWrong();
    }

    [Fact]
    public void Every_type_has_random_words_to_draw_and_every_random_word_lands_in_a_pool()
    {
        // The union of all pools; a word in several pools appears once.
        var pooled = CCustomProcessData.arrayEquipPartToWords.Values.SelectMany(l => l).ToHashSet();
        foreach (var (key, row) in CWordListDesignData.arrayDesignData)
        {
            var random = row.类型 is not ("非随机词条" or "当前版本禁止投放");
            // Compares two truths, so it catches both directions: a random word missing from the
            // pools, and an excluded word that got into one.
            Check(pooled.Contains(key) == random, $"word_list {key}: in a pool is {pooled.Contains(key)}");
        }
        // Processing files words with an unknown pool name under the empty code, so the mere
        // presence of that key shows a misspelt name.
        Check(!CCustomProcessData.arrayEquipPartToWords.ContainsKey(string.Empty), "a word pool names something the code dictionary does not know");
        foreach (var (key, row) in CEquipTypeListDesignData.arrayDesignData)
        {
            // Joins what a piece of this type can draw: the general pool, its part's pool and
            // those of its jobs. A name without a pool gives an empty list, so nothing here needs
            // a null check.
            var pool = CCustomProcessData.GetEquipWordListByPartCodeEn("All").Concat(CCustomProcessData.GetEquipWordListByPartCodeEn(row.EquipPart))
                .Concat(row.Job.SelectMany(CCustomProcessData.GetEquipWordListByPartCodeEn)).Distinct().Count();
            // Distinct words are counted, so one found in both the part and the job pool does not
            // help to reach six.
            Check(pool >= 6, $"equip_type_list {key}: only {pool} words to draw from");
        }
        AssertNothingWrong();
    }

    [Fact]
    public void The_items_1_to_74_match_the_code_dictionary_and_have_sane_ranges_and_group_pictures()
    {
        var types = Codes("ITEMTYPE", false);
        // Ids must be without gaps and in order, as other checks and rewards reach items by
        // number.
        Check(CItemsDesignData.GetKeys().SequenceEqual(Levels(1, 74)), "items: not the ids 1..74");
        foreach (var (key, row) in CItemsDesignData.arrayDesignData)
        {
            // Item 15 must bear the codeCN of ITEM15; rewards that give a name go through the
            // dictionary to find the item.
            Check(CCodeDictDesignData.GetData("ITEM" + key)?.codeCN == row.Item, $"items {key} Item: name {row.Item} differs from the code dictionary");
            Check(types.Contains(row.Type), $"items {key} Type:index: type {row.Type}");
            var cells = new[] { row.排序, row.Quality, row.最小Quality, row.最大Quality, row.MinLevel, row.MaxLevel };
            Check(cells.All(IsInt), $"items {key}: a number cell is no integer");
            // Blank cells count as 0. Two blank qualities pass as 0 and 0, but a blank MinLevel
            // fails, since levels start at 1.
            Check(CUtil.IntParse(row.最小Quality, 0) <= CUtil.IntParse(row.最大Quality, 0) && CUtil.IntParse(row.MinLevel, 0) <= CUtil.IntParse(row.MaxLevel, 0) && CUtil.IntParse(row.MinLevel, 0) >= 1, $"items {key} 最小Quality/最大Quality/MinLevel/MaxLevel: ranges");
            Check(row.Image.Length > 0 && row.Describe.Length > 0, $"items {key} Image/Describe: picture or description");
            // An unknown type gives -1, which is none of the accepted kinds and is therefore
            // reported.
            var kind = CCodeDictProcessData.GetCodeEnum("ITEMTYPE", row.Type);
            // Everything the bag takes is one of the kinds granted into it.
            Check(kind is 2 or 3 or 4 or 5 or 6 or 7 or 8 or 9 or 10 or 11 or 12, $"items {key}: kind {kind} never reaches the bag");
        }
        (string Id, string Type)[] fixedItems = [("1", "Coin"), ("2", "Coin"), ("3", "Coin"), ("4", "Coin"), ("15", "Gem"), ("21", "Gem"), ("40", "ItemRandomEquipment"), ("41", "ItemRandomGem"), ("42", "ItemKey"), ("43", "ItemKey")];
        // These ids are addressed by number elsewhere in the checks: gem ids choose a gem_attr
        // column, and a key reward resolves to item 42 or 43.
        foreach (var (id, type) in fixedItems)
        {
            Check(CItemsDesignData.GetData(id)?.Type == type, $"items {id} must be of type {type}");
        }
        // The keys are item type numbers, so key 6 must have a row ITEMTYPE6.
        foreach (var key in CItemGroupImageDesignData.GetKeys())
        {
            Check(CCodeDictDesignData.GetData("ITEMTYPE" + key) is not null, $"item_group_image {key}: no such item type");
        }
        Check(CItemGroupImageDesignData.GetData("6") is { Image.Length: > 0 }, "item_group_image: no gem group picture");
        AssertNothingWrong();
    }

    [Fact]
    public void Every_level_and_tier_that_the_game_produces_has_a_price()
    {
        foreach (var level in Levels(1, 100))
        {
            // Eight prices, one for each quality from 1 to 8, each above 0.
            var sell = CItemEquipPriceDesignData.GetData(level)?.出售;
            Check(sell is { Count: 8 } && sell.All(IsFloat) && sell.All(p => Num(p) > 0), $"item_equip_price {level} 出售:list");
        }
        (int First, int Last, Func<string, List<string>?> Row, int Tiers)[] families =
        [
            (5, 9, l => CItemQhStonePriceDesignData.GetData(l)?.出售, 5),
            (10, 14, l => CItemXlStonePriceDesignData.GetData(l)?.出售, 5),
            (30, 39, l => CItemHpPotionPriceDesignData.GetData(l)?.出售, 5),
            (26, 28, l => CItemSkillBookPriceDesignData.GetData(l)?.出售, 3),
            (42, 43, l => CItemDunKeyPriceDesignData.GetData(l)?.出售, 2),
        ];
        // The items First to Last share one price table keyed by level, and Tiers is the number of
        // prices in each of its rows.
        foreach (var (first, last, row, tiers) in families)
        {
            for (var id = first; id <= last; id++)
            {
                var item = CItemsDesignData.GetData(id.ToString(Inv))!;
                // Only levels the item can have are checked, from its own MinLevel to its
                // MaxLevel, so a price table need not cover levels that no item reaches.
                foreach (var level in Levels(CUtil.IntParse(item.MinLevel, 0), CUtil.IntParse(item.MaxLevel, 0)))
                {
                    var prices = row(level);
                    // Blank passes IsInt but counts as 0, so the test above 0 refuses it.
                    Check(prices is not null && prices.Count == tiers && prices.All(p => IsInt(p) && Num(p) > 0), $"item_*_price {level} 出售:list: sell prices of item {id}");
                }
            }
        }
        AssertNothingWrong();
    }

    [Fact]
    public void Forging_costs_cover_every_bracket_quality_and_step_and_rise_with_both()
    {
        for (var level = 1; level <= 100; level++)
        {
            for (var quality = 2; quality <= 7; quality++)
            {
                // Goes through the helper rather than the raw rows, so the rounding to brackets is
                // tested too: levels 1 to 10 must all find the row of bracket 10.
                Check(SCostXiLianHelper.GetCost(level, quality) is { gold: > 0, materialAmount: > 0 }, $"cost_xilian {level} {quality}");
                for (var to = 1; to <= 10; to++)
                {
                    var cost = SCostQiangHuaHelper.GetCost(level, quality, to);
                    Check(cost is { gold: > 0, materialAmount: > 0 }, $"cost_qianghua {level} {quality} +{to}");
                    // Step 1 has no step below it to compare with.
                    if (cost is not null && to > 1)
                    {
                        Check(cost.gold >= SCostQiangHuaHelper.GetCost(level, quality, to - 1)!.gold, $"cost_qianghua {level} {quality} +{to}: cheaper than +{to - 1}");
                    }
                    if (cost is not null && level > 10)
                    {
                        // Ten levels down is exactly one bracket down: 35 is priced from 40 and 25
                        // from 30. Equal prices are allowed, falling ones are not.
                        Check(cost.gold >= SCostQiangHuaHelper.GetCost(level - 10, quality, to)!.gold, $"cost_qianghua {level} {quality} +{to}: cheaper than ten levels below");
                    }
                }
            }
        }
        // Looks at the raw cells of the whole table, including rows that the loops above do not
        // reach.
        Check(CCostQianghuaDesignData.arrayDesignData.Values.All(r => IsInt(r.金币) && IsInt(r.材料) && IsInt(r.额外道具I)), "cost_qianghua: a count is no integer");
        Check(CCostXilianDesignData.arrayDesignData.Values.All(r => IsInt(r.金币) && IsInt(r.材料) && IsInt(r.额外道具I)), "cost_xilian: a count is no integer");
        foreach (var level in Levels(1, 30))
        {
            var row = CCostUpgradeSkillDesignData.GetData(level);
            // The count columns may be blank, but Gold must be above 0.
            Check(row is not null && new[] { row.Gold, row.SkillBook1, row.SkillBook2, row.SkillBook3 }.All(IsInt) && Num(row.Gold) > 0, $"cost_upgrade_skill {level}");
        }
        AssertNothingWrong();
    }

    [Fact]
    public void Every_piece_decomposes_by_its_part_and_the_yield_rises_with_level_and_quality()
    {
        foreach (var (key, row) in CEquipTypeListDesignData.arrayDesignData)
        {
            // One low, one middle and one top level stand for the range.
            foreach (var level in new[] { 1, 37, 100 })
            {
                for (var quality = 1; quality <= 8; quality++)
                {
                    // Only type, level and quality are set; the part id read two lines below
                    // follows from the type.
                    var piece = new CEquipData { equipTypeId = int.Parse(key, Inv), equipLevel = level, equipQuality = quality };
                    var rewards = SDecomposeConfigHelper.DecomposeEquip(piece, out var result);
                    var material = CDecomposeEquipPartDesignData.GetData(piece.confEquipPartId.ToString(Inv))!.物品Cn;
                    // A part without a material cannot be decomposed: the call must give a
                    // negative result and no rewards. Any other piece must give 0 and exactly one
                    // reward.
                    Check(material.Length == 0 ? result < 0 && rewards.Count == 0 : result == 0 && rewards.Count == 1, $"equip_type_list {key} level {level} quality {quality}: {result}");
                }
            }
        }
        // Both tables are reduced to level and counts, so the same rules run over each.
        foreach (var table in new[] { CDecomposeEquipToQsStoneDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality), CDecomposeEquipToXlStoneDesignData.arrayDesignData.ToDictionary(e => e.Key, e => e.Value.Quality) })
        {
            Check(table.Keys.SequenceEqual(Levels(1, 100)), "decompose: not the levels 1..100");
            foreach (var (level, counts) in table)
            {
                Check(counts.Count == 8 && counts.All(c => c.Length > 0 && IsInt(c)), $"decompose_equip_to_qs_stone/xl_stone {level} Quality:list: eight integer counts");
                // Compares neighbours by zipping the list with itself moved by one: 1, 1, 2 gives
                // the pairs (1,1) and (1,2) and passes, while 2, 1 fails.
                Check(counts.Select(Num).Zip(counts.Select(Num).Skip(1)).All(p => p.First <= p.Second), $"decompose_equip_to_qs_stone/xl_stone {level} Quality:list: better quality yields less");
            }
            // Position 4 is the fifth quality. Its yield must be truly higher at the top level;
            // equal is not enough.
            Check(Num(table["100"][4]) > Num(table["1"][4]), "decompose: level 100 yields no more than level 1");
        }
        AssertNothingWrong();
    }

    [Fact]
    public void Hero_levels_starting_equipment_and_the_attribute_tables_are_complete()
    {
        var heroLevels = Levels(1, 100).ToList();
        // Starts at 0, so level 1 must already need experience.
        long previous = 0;
        foreach (var level in heroLevels)
        {
            var exp = CExpUpgradeDesignData.GetData(level)?.Exp;
            // Compares whole numbers, so a rise of less than one counts as no rise.
            Check(exp is { Length: > 0 } && IsFloat(exp) && (long)Num(exp) > previous, $"exp_upgrade {level}: missing or not rising");
            // A missing level keeps the last known value, so the next level is still compared with
            // something real.
            previous = exp is null ? previous : (long)Num(exp);
        }
        foreach (var job in new[] { "Warrior", "Hunter", "Mage" })
        {
            foreach (var level in heroLevels)
            {
                // The key joins job and level, as in Warrior_1.
                var row = CJobLevelAttrDesignData.GetData(job + "_" + level);
                Check(row is not null && new[] { row.Vit, row.Str, row.Agi, row.Int, row.Fir }.All(c => c.Length > 0 && IsFloat(c)), $"job_level_attr {job}_{level}");
            }
            var start = CInitHeroEquipConfDesignData.GetData(job);
            Check(start is { Equip类型.Count: > 0 }, $"init_hero_equip_conf {job} Equip类型:list");
            foreach (var entry in start?.Equip类型 ?? [])
            {
                CUtil.SplitStringAsFunctionString(entry, out var type, out var args);
                // An entry has the form type(a,b,c) with two whole numbers and one decimal. The
                // list pattern also refuses an entry without arguments, where the array may be
                // null.
                Check(SEquipConfigHelper.EquipTypeCnToInt(type) > 0 && args is { Length: 3 } && IsInt(args[0]) && IsInt(args[1]) && IsFloat(args[2]), $"init_hero_equip_conf {job} Equip类型:list: {entry}");
            }
        }
        string[] baseCodes = ["Vit", "Str", "Agi", "Int", "Fir"];
        // The order of the five rows is checked as well as their names.
        Check(CBaseAttrToBattleAttrDesignData.GetKeys().SequenceEqual(baseCodes), "base_attr_to_battle_attr: not the five base attributes");
        foreach (var row in CBaseAttrToBattleAttrDesignData.arrayDesignData.Values.Concat(CBaseAttrToBattleAttrEquipDesignData.arrayDesignData.Values))
        {
            Check(new[] { row.Hp, row.Mp, row.Atk, row.Def, row.Matk, row.Mdef, row.Aspd }.All(c => c.Length > 0 && IsFloat(c)), $"base_attr_to_battle_attr {row._Key}");
        }
        // Formulas are compared as exact text, spaces included. A formula written differently is
        // reported even when it means the same.
        string[] formulas = ["Xsum=1-(1-Xsum)*(1-x)", "Xsum==0?Xmax:Xsum;Xsum*=(1+x)", "Xsum==0?Xmax:Xsum;Xsum+=(1-Xsum)*x", "Xsum = "];
        Check(CAttrSumFormulaDesignData.arrayDesignData.Values.All(r => formulas.Contains(r.Formula) && IsFloat(r.单项最大Value)), "attr_sum_formula: unknown formula or cap");
        var equipNames = SEquipAttrExHelper.arrayAttrNames.ToHashSet();
        foreach (var (name, row) in CAttrExWhiteTextSortShowDesignData.arrayDesignData)
        {
            Check(equipNames.Contains(name), $"attr_ex_white_text_sort_show {name}: not an equipment base attribute");
            Check(TryFormat(row.fmt), $"attr_ex_white_text_sort_show {name} fmt: format {row.fmt}");
        }
        AssertNothingWrong();
    }

    /// <summary>
    /// Tries the format on a sample number: "{0}%" gives 12.5% and passes. A second placeholder or
    /// an unclosed brace raises FormatException, which becomes false so that the caller can name
    /// the row; an empty result is refused too.
    /// </summary>
    private static bool TryFormat(string fmt)
    {
        try
        {
            return string.Format(Inv, fmt, 12.5f).Length > 0;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    [Fact]
    public void Rewards_and_costs_rise_with_level()
    {
        // A missing row counts as 0, so a gap at the higher level of a pair shows up as a fall.
        float At(Func<string, string?> cell, int level) => Num(cell(level.ToString(Inv)) ?? "0");
        int[] samples = [1, 10, 30, 60, 100, 200, 300];
        // Pairs neighbouring samples: 1 with 10, 10 with 30, up to 200 with 300. Each pair must
        // rise strictly; a dip between two samples is not seen.
        foreach (var (a, b) in samples.Zip(samples.Skip(1)))
        {
            Check(At(l => CDropGoldWithKillMonsterDesignData.GetData(l)?.Value, b) > At(l => CDropGoldWithKillMonsterDesignData.GetData(l)?.Value, a), $"gold per kill {a} -> {b}");
            Check(At(l => CExpMonsterDropDesignData.GetData(l)?.Value, b) > At(l => CExpMonsterDropDesignData.GetData(l)?.Value, a), $"experience per kill {a} -> {b}");
        }
        // Kills needed for a level rise, not fall, as the hero grows.
        var kills = new[] { 1, 20, 50, 99 }.Select(l => Num(CExpUpgradeDesignData.GetData(l.ToString(Inv))!.Exp) / Num(CExpMonsterDropDesignData.GetData(l.ToString(Inv))!.Value)).ToList();
        // Each value is the experience a level needs divided by what one monster of that level
        // gives. Four samples give three comparisons.
        Check(kills.Zip(kills.Skip(1)).All(p => p.First < p.Second), "kills per level do not rise: " + string.Join(", ", kills));
        // The same piece is worth more at a higher level and quality.
        Check(CItemEquipPriceDesignData.GetSellPrice(100, 5) > CItemEquipPriceDesignData.GetSellPrice(50, 5) && CItemEquipPriceDesignData.GetSellPrice(50, 6) > CItemEquipPriceDesignData.GetSellPrice(50, 5), "equipment prices");
        AssertNothingWrong();
    }

    [Fact]
    public void Debug_plans_name_gems_and_words_that_exist()
    {
        var gemNames = (CItemsDesignData.GetListByIndex("Gem") ?? []).Select(g => g.Item).ToHashSet();
        foreach (var row in CManualConfGemGroupDesignData.arrayDesignData.Values)
        {
            // At most three entries, each a list of gem names joined by commas. Empty pieces are
            // not removed, so a stray comma gives an empty name and is reported.
            Check(row.宝石配置.Count <= 3 && row.宝石配置.SelectMany(c => c.Split(',')).All(gemNames.Contains), $"manual_conf_gem_group {row._Key} 宝石配置:list");
        }
        foreach (var row in CManualConfWordGroupDesignData.arrayDesignData.Values)
        {
            Check(row.Word配置.Count <= 3 && row.Word配置.SelectMany(c => c.Split(',')).All(w => SWordConfigHelper.GetWordConfig(w) is not null), $"manual_conf_word_group {row._Key} Word配置:list");
        }
        // Each plan name must exist in both tables; SetEquals reports a surplus on either side.
        Check(CManualConfGemGroupDesignData.arrayDesignDataGroupBy.Keys.ToHashSet().SetEquals(CManualConfWordGroupDesignData.arrayDesignDataGroupBy.Keys), "gem and word plans differ");
        AssertNothingWrong();
    }

    // ---- Names into the tables of the skills, world and task content (Category=AfterMerge) ----

    [Fact]
    [Trait("Category", AfterMerge)]
    public void Word_gem_and_formula_attributes_are_defined_in_attr_value_conf()
    {
        // Without rows the set of defined names would be empty and the loops below would blame
        // every other table, so the test stops here first.
        RequireRows(CAttrValueConfDesignData.strFileName, CAttrValueConfDesignData.arrayDesignData.Count);
        var defined = CAttrValueConfDesignData.arrayDesignData.Keys.ToHashSet();
        foreach (var row in CWordListDesignData.arrayDesignData.Values)
        {
            Check(defined.Contains(row.Attr), $"word_list {row._Key} Attr: {row.Attr} not in attr_value_conf");
        }
        foreach (var (part, row) in CGemAttrDesignData.arrayDesignData)
        {
            // Only the attribute names matter here; the values are checked in the gem test.
            foreach (var (name, _) in new[] { row.RedGem, row.GreenGem, row.BlueGem, row.YellowGem, row.PurpleGem, row.BlackGem, row.WhiteGem }.SelectMany(CellPairs))
            {
                Check(defined.Contains(name), $"gem_attr {part}: {name} not in attr_value_conf");
            }
        }
        foreach (var name in CAttrSumFormulaDesignData.GetKeys().Concat(SEquipAttrExHelper.arrayAttrNames))
        {
            Check(defined.Contains(name), $"{name} not in attr_value_conf");
        }
        // The reverse direction: an attribute marked 装备词条 must be supplied by some word.
        foreach (var (name, row) in CAttrValueConfDesignData.arrayDesignData.Where(e => e.Value.Word投放 == "装备词条"))
        {
            Check(SWordConfigHelper.GetWordConfig(name) is not null, $"attr_value_conf {name}: marked as a word but no word adds it");
            _ = row;
        }
        AssertNothingWrong();
    }

    [Fact]
    [Trait("Category", AfterMerge)]
    public void Every_playable_job_has_its_catalog_weights_levels_starting_equipment_and_wearable_types()
    {
        RequireRows(CJobSeriesDesignData.strFileName, CJobSeriesDesignData.arrayDesignData.Count);
        var typeNames = CEquipTypeListDesignData.arrayDesignData.Values.Select(t => t.EquipType).ToHashSet();
        // The level cap comes from the 英雄等级 row, or is 100 if that row is missing or holds no
        // number.
        var heroCap = CUtil.IntParse(CLevelLimitDesignData.GetData("英雄等级")?.目前开放, 100);
        foreach (var (job, row) in CJobSeriesDesignData.arrayDesignData)
        {
            Check(CDropWeightWithJobDesignData.GetData(job) is not null, $"job_series {job}: no catalog drop weights");
            Check(CInitHeroEquipConfDesignData.GetData(job) is not null, $"job_series {job}: no starting equipment");
            // Asks only for the row at the cap; the hero level test walks the levels below it.
            Check(CJobLevelAttrDesignData.GetData(job + "_" + heroCap.ToString(Inv)) is not null, $"job_series {job}: no base attributes at level {heroCap}");
            // The catalog may be written as codeEN or as codeCN.
            Check(Codes("EC", false).Contains(row.EquipCatalog) || Codes("EC", true).Contains(row.EquipCatalog), $"job_series {job} EquipCatalog: catalog {row.EquipCatalog}");
            Check(row.CanEquipCn.All(typeNames.Contains), $"job_series {job}: wears unknown types " + string.Join("|", row.CanEquipCn.Where(t => !typeNames.Contains(t))));
        }
        Check(CExpUpgradeDesignData.GetData(heroCap.ToString(Inv)) is not null, $"no experience row for the hero cap {heroCap}");
        var equipCap = CUtil.IntParse(CLevelLimitDesignData.GetData("装备等级")?.目前开放, 100);
        // The equipment tables are checked up to level 100, so a higher cap is refused even if a
        // price row for it exists.
        Check(equipCap <= 100 && CItemEquipPriceDesignData.GetData(equipCap.ToString(Inv)) is not null, $"equipment cap {equipCap} beyond the equipment tables");
        AssertNothingWrong();
    }

    [Fact]
    [Trait("Category", AfterMerge)]
    public void Every_skill_of_the_trees_has_its_upgrade_costs()
    {
        foreach (var (skill, row) in CSkillTreeDesignData.arrayDesignData)
        {
            // A MaxLevel that is no number counts as 0 and then requires no cost rows.
            var max = CUtil.IntParse(row.MaxLevel, 0);
            // An empty factor means the node cannot be raised; it must then not promise more than one level.
            Check(int.TryParse(row.UpgradeCost, Inv, out var factor) ? factor > 0 : row.UpgradeCost.Length == 0 && max <= 1, $"skill_tree {skill} UpgradeCost: cost factor '{row.UpgradeCost}'");
            // Nodes that cannot be raised need no cost rows.
            if (row.UpgradeCost.Length == 0)
            {
                continue;
            }
            // Every level from 1 to max needs its row. Math.Max keeps a negative MaxLevel away
            // from Range, which would throw on it.
            Check(Enumerable.Range(1, Math.Max(0, max)).All(l => CCostUpgradeSkillDesignData.GetData(l.ToString(Inv)) is not null), $"skill_tree {skill}: no cost for some level up to {max}");
        }
        AssertNothingWrong();
    }

    [Fact]
    [Trait("Category", AfterMerge)]
    public void Every_dungeon_where_monsters_die_has_drop_weights_and_every_weight_row_is_a_dungeon()
    {
        RequireRows(CDungeonEntranceDesignData.strFileName, CDungeonEntranceDesignData.arrayDesignData.Count);
        // Entrance keys and weight row keys are the same dungeon numbers, so the two sets compare
        // directly.
        var entrances = CDungeonEntranceDesignData.arrayDesignData.Keys.ToHashSet();
        foreach (var (name, _, weights) in DropFamilies)
        {
            var rows = weights().Keys.ToHashSet();
            // Checked in both directions, with one message each, so the output tells a missing
            // weight row from a surplus one and lists the dungeons.
            Check(entrances.All(rows.Contains), $"{name}: no weights for dungeons " + string.Join(",", entrances.Where(e => !rows.Contains(e))));
            Check(rows.All(entrances.Contains), $"{name}: weights for unknown dungeons " + string.Join(",", rows.Where(r => !entrances.Contains(r))));
        }
        AssertNothingWrong();
    }

    [Fact]
    [Trait("Category", AfterMerge)]
    public void Items_debug_tables_and_potions_name_tasks_items_gems_words_and_plans_that_exist()
    {
        // A blank cell means that the item has no required task, so those rows are left out.
        foreach (var row in CItemsDesignData.arrayDesignData.Values.Where(r => r.前置任务.Length > 0))
        {
            Check(CTaskDesignData.GetData(row.前置任务) is not null, $"items {row._Key} 前置任务: task {row.前置任务}");
        }
        var gemNames = (CItemsDesignData.GetListByIndex("Gem") ?? []).Select(g => g.Item).ToHashSet();
        foreach (var row in CDebugPluginGemDesignData.arrayDesignData.Values)
        {
            var cells = new[] { row.part1, row.part2, row.part3, row.part4, row.part5, row.part6, row.part7, row.part8, row.part9, row.part10, row.part11 };
            // A blank part holds no gem and is skipped; every other cell must be the exact name of
            // a gem item.
            Check(cells.Where(c => c.Length > 0).All(gemNames.Contains), $"debug_plugin_gem {row._Key}");
        }
        foreach (var row in CDebugXilianWordDesignData.arrayDesignData.Values)
        {
            var cells = new[] { row.atkword1, row.atkword2, row.atkword3, row.atkword4, row.defword1, row.defword2, row.defword3, row.defword4 };
            Check(cells.Where(c => c.Length > 0).All(c => SWordConfigHelper.GetWordConfig(c) is not null), $"debug_xilian_word {row._Key}");
        }
        foreach (var row in CDebugJobsDesignData.arrayDesignData.Values)
        {
            // A plan is found through the index of its group, so one row bearing the name is
            // enough. Blank means no plan.
            Check(row.宝石方案.Length == 0 || CManualConfGemGroupDesignData.GetListByIndex(row.宝石方案) is not null, $"debug_jobs {row._Key}: gem plan {row.宝石方案}");
            Check(row.Word方案.Length == 0 || CManualConfWordGroupDesignData.GetListByIndex(row.Word方案) is not null, $"debug_jobs {row._Key}: word plan {row.Word方案}");
        }
        foreach (var key in CDebugZeroGoldSellItemDesignData.GetKeys().Concat(CPotionEffectDesignData.GetKeys()))
        {
            Check(CItemsDesignData.GetData(key) is not null, $"item {key} of a debug or potion table has no items row");
        }
        AssertNothingWrong();
    }

    [Fact]
    [Trait("Category", AfterMerge)]
    public void Every_reward_string_names_items_gems_artifacts_parts_and_chests_that_exist()
    {
        // Gathers the reward strings of all tables with their place of origin first, so that one
        // loop at the end can judge them by the same rules.
        var cells = new List<(string Where, string Text)>();
        // Drops blank cells, which mean no reward, and keeps the origin beside each text for the
        // message.
        void Add(string where, IEnumerable<string> texts) => cells.AddRange(texts.Where(t => t.Length > 0).Select(t => (where, t)));
        foreach (var r in CTaskDesignData.arrayDesignData.Values)
        {
            // Only these forms hold reward strings; the item form names items (checked below), the others ids.
            if (r.IsDynamicReward is "CRewardData" or "TASK_VP")
            {
                Add("task " + r._Key, r.奖励);
            }
            else if (r.IsDynamicReward is not ("Y" or "FilmDay" or "BUFF"))
            {
                foreach (var entry in r.奖励.Where(e => e.Length > 0))
                {
                    // "3级" before the name gives the item's level.
                    var mark = entry.IndexOf('级', StringComparison.Ordinal);
                    // "3级" is cut off only if a number stands before it. A name that merely
                    // contains or begins with 级 stays whole.
                    var name = mark > 0 && int.TryParse(entry[..mark], Inv, out _) ? entry[(mark + 1)..] : entry;
                    // The name leads to its number in the dictionary and from there to the item
                    // row. An unknown name gives -1, for which no item exists, so it is reported.
                    Check(CItemsDesignData.GetData(CCodeDictProcessData.GetCodeEnumByCodeCn("ITEM", name).ToString(Inv)) is not null, $"task {r._Key}: {entry}: no such item");
                }
            }
        }
        foreach (var r in CChestRewardConfDesignData.arrayDesignData.Values)
        {
            // The six catalog and job columns and the list in Other are treated alike.
            Add("chest " + r._Key, [r.Plate, r.Leather, r.Cloth, r.Warrior, r.Hunter, r.Mage, .. r.Other]);
        }
        foreach (var r in CChestOpenRewardsDesignData.arrayDesignData.Values)
        {
            Add("chest_open_rewards " + r._Key, r.奖励);
        }
        foreach (var r in CRewardFilmConfDesignData.arrayDesignData.Values)
        {
            // Reads the public text fields by reflection, so a new text column is checked without
            // a change here. That also means such a column must hold a reward string or be blank;
            // only the row key is left out.
            Add("reward_film_conf " + r._Key, typeof(CRewardFilmConfDesignDataDetail).GetFields().Where(f => f.FieldType == typeof(string) && f.Name != "_Key").Select(f => (string)f.GetValue(r)!));
        }
        foreach (var r in CShopSellListDesignData.arrayDesignData.Values)
        {
            Add("shop " + r._Key, r.货架);
        }
        foreach (var r in CDebugConfsDesignData.arrayDesignData.Values)
        {
            Add("debug_confs " + r._Key, r.奖励);
        }
        // The six stage tables share one row type, so their rows can be joined into a single
        // sequence.
        foreach (var stage in new IEnumerable<CDungeonMainstoryConfDesignDataDetail>[]
        {
            CDungeonMainstoryConfDesignData.arrayDesignData.Values, CDungeonTrainingConfDesignData.arrayDesignData.Values, CDungeonWoodConfDesignData.arrayDesignData.Values,
            CDungeonBigmijingConfDesignData.arrayDesignData.Values, CDungeonYishouConfDesignData.arrayDesignData.Values, CDungeonDatanxianConfDesignData.arrayDesignData.Values,
        }.SelectMany(s => s))
        {
            Add("stage " + stage._Key, [stage.宝箱Reward]);
        }
        foreach (var (where, text) in cells)
        {
            // Null means that the string is in order; otherwise the text becomes the end of the
            // message.
            var problem = RewardStringProblem(text);
            Check(problem is null, $"{where}: {text}: {problem}");
        }
        AssertNothingWrong();
    }

    /// <summary>What is wrong with one reward string, or null.</summary>
    internal static string? RewardStringProblem(string text)
    {
        // Splits kind(quality,count,level,name,...) into the kind and its arguments. Text without
        // brackets leaves no arguments and is refused next, so the code below may rely on an
        // array.
        CUtil.SplitStringAsFunctionString(text, out var kind, out var args);
        if (args is null || kind.Length == 0)
        {
            return "not a kind(...) entry";
        }
        // The fourth argument is optional; a missing one is treated like a blank one.
        var name = args.Length > 3 ? args[3] : string.Empty;
        bool ItemExists(int id) => CItemsDesignData.GetData(id.ToString(Inv)) is not null;
        // A local function, so the first argument is read as a number only for the kinds that ask
        // for it. For Item it is a name.
        int Quality() => CUtil.IntParse(args[0], 0);
        switch (kind)
        {
            case "Item":
                // Item has a form of its own, name first and count second, so it returns here and
                // never reaches the common number check.
                return args.Length >= 2 && CItemsDesignData.arrayDesignData.Values.Any(r => r.Item == args[0]) && IsInt(args[1]) ? null : "Item(name,count) with an unknown item";
            case "金币" or "Gold" or "经验值" or "Exp" or "活力" or "随机装备" or "随机宝石" or "随机魂石":
                // These kinds have nothing to look up; the common check of the numbers at the end
                // is enough.
                break;
            case "血瓶":
                // Quality 1 is item 30. The lower bound is needed because quality 0 would lead to
                // item 29, an existing item that is no potion.
                return ItemExists(Quality() + 29) && Quality() + 29 >= 30 ? null : "no such potion";
            case "技能书":
                // Quality 1 is item 26; the lower bound keeps quality 0 from matching item 25.
                return ItemExists(Quality() + 25) && Quality() >= 1 ? null : "no such skill book";
            case "强化石":
                // Qualities 1 to 5 are items 5 to 9. A quality that is no number counts as 0 and
                // fails.
                return Quality() + 4 is >= 5 and <= 9 ? null : "no such upgrade stone";
            case "洗练石":
                // Qualities 1 to 5 are items 10 to 14.
                return Quality() + 9 is >= 10 and <= 14 ? null : "no such refining stone";
            case "钥匙":
                // Only qualities 1 and 2 exist, as items 42 and 43.
                return Quality() + 41 is 42 or 43 ? null : "no such key";
            case "宝石":
                // The name may be left out; if given, it must be that of a gem item.
                if (name.Length > 0 && !(CItemsDesignData.GetListByIndex("Gem") ?? []).Any(g => g.Item == name))
                {
                    return "no such gem";
                }
                break;
            case "装备":
                // The name may be an artifact's reward name or a part's Chinese name, and may also
                // be left out.
                if (name.Length > 0 && CEquipSssDesignData.GetListByIndex(name) is null && !Codes("EP", true).Contains(name))
                {
                    return "neither an artifact nor a part";
                }
                break;
            case "宝箱":
                // A chest must be named, unlike a gem or a piece of equipment, since the name is
                // the key of its row.
                if (CChestRewardConfDesignData.GetData(name) is null)
                {
                    return "no such chest";
                }
                break;
            default:
                return "unknown kind";
        }
        // The common check needs two or more arguments. The first three must be whole numbers or
        // blank, the fourth is the name and is passed over, and anything from the fifth on must be
        // a number: (5,1,30,,0.5) passes.
        return args.Length >= 2 && args.Take(3).All(IsInt) && (args.Length <= 4 || args.Skip(4).All(IsFloat)) ? null : "quality, count and level must be numbers";
    }
}
