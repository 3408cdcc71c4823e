/*
 * Holds the balance numbers of equipment and writes them out as tables through
 * ItemGenOutput.Write, with Generate as the entry point. An attribute cell is the product of two
 * sources: Unit gives the size of one unit of an attribute, and Profile says how many units a type
 * carries. AttrRow combines them for the base and growth tables. Several small arrays are matched
 * by position to ItemCatalog.Parts or ItemCatalog.Qualities, so a change to those lists has to be
 * carried into the arrays here. EquipWordTables also builds its rows with Row.
 */
using static ContentGen.ItemGenOutput;

namespace ContentGen;

/// <summary>Parts, qualities, types, their attribute curves, the artifacts and the starting equipment.</summary>
internal static class EquipTables
{
    /// <summary>The twelve attribute columns of the type-keyed attribute tables, in header order.</summary>
    public static readonly string[] AttrColumns = ["Vit", "Str", "Agi", "Int", "Fir", "Hp", "Mp", "Atk", "Def", "Matk", "Mdef", "Aspd"];

    /// <summary>Highest power a new piece may draw for each attribute it has.</summary>
    public const double PowerCeiling = 1.3;

    /// <summary>
    /// Indexed by quality number minus one, so quality 5 multiplies by 1.5. Qualities 7 and 8 share
    /// 2.0. Generate walks ItemCatalog.Qualities against it, so it needs at least as many entries
    /// as that list.
    /// </summary>
    public static readonly double[] QualityMul = [0.8, 1.0, 1.15, 1.3, 1.5, 1.75, 2.0, 2.0];

    /// <summary>Base value, growth per ten levels and growth per level of one unit of each attribute.</summary>
    private static (double B, double G10, double G1) Unit(string column) => column switch
    {
        "Atk" or "Matk" => (5, 1.5, 2.8),
        "Str" or "Agi" or "Int" => (1, 0.15, 0.2),
        "Vit" or "Fir" => (1, 0.1, 0.15),
        "Def" or "Mdef" => (1.5, 0.1, 0.09),
        "Hp" => (3, 0.5, 1.3),
        "Mp" => (3, 0.5, 0.8),
        "Aspd" => (1, 0, 0.02),
        _ => throw new ArgumentException(column),
    };

    /// <summary>
    /// Entries stand for parts 3 to 9 in order; Profile subtracts 3 from the part number to index
    /// them.
    /// </summary>
    private static readonly double[] ArmourPartScale = [0.8, 0.7, 1.3, 0.6, 1.0, 0.6, 0.7];

    /// <summary>
    /// Units per attribute before the part scale is applied. Plate on part 5 has scale 1.3, so its
    /// Def is 1.3 units, which at 1.5 per unit gives a base of 1.95.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, double>> ArmourByCatalog = new()
    {
        ["Plate"] = new() { ["Def"] = 1.0, ["Mdef"] = 0.5, ["Hp"] = 1.0, ["Str"] = 0.8, ["Vit"] = 0.8, ["Fir"] = 0.8 },
        ["Leather"] = new() { ["Def"] = 0.7, ["Mdef"] = 0.6, ["Hp"] = 0.85, ["Agi"] = 0.8, ["Vit"] = 0.7, ["Fir"] = 0.5 },
        ["Cloth"] = new() { ["Def"] = 0.4, ["Mdef"] = 1.0, ["Hp"] = 0.7, ["Int"] = 0.8, ["Vit"] = 0.6, ["Fir"] = 0.4, ["Mp"] = 0.6 },
    };

    /// <summary>
    /// Keyed by type id, in final units with no part scale. Type 2 carries 1.6 units of Atk: base
    /// 8, growth 2.4 per ten levels and 4.48 per level. An attribute left out becomes an empty cell
    /// rather than a zero.
    /// </summary>
    private static readonly Dictionary<int, Dictionary<string, double>> Profiles = new()
    {
        [1] = new() { ["Atk"] = 1.0, ["Str"] = 1.0 },
        [2] = new() { ["Atk"] = 1.6, ["Str"] = 1.6, ["Vit"] = 0.5 },
        [3] = new() { ["Atk"] = 1.1, ["Str"] = 0.8 },
        [4] = new() { ["Atk"] = 1.75, ["Str"] = 1.4 },
        [5] = new() { ["Atk"] = 0.85, ["Agi"] = 1.0, ["Aspd"] = 3 },
        [6] = new() { ["Atk"] = 0.95, ["Agi"] = 0.9, ["Aspd"] = 1 },
        [7] = new() { ["Def"] = 1.4, ["Mdef"] = 0.8, ["Hp"] = 1.5, ["Vit"] = 1.0 },
        [8] = new() { ["Atk"] = 0.45, ["Str"] = 0.7, ["Aspd"] = 1 },
        [9] = new() { ["Atk"] = 1.05, ["Agi"] = 1.0 },
        [10] = new() { ["Matk"] = 1.0, ["Int"] = 1.0, ["Mp"] = 0.5 },
        [11] = new() { ["Matk"] = 1.65, ["Int"] = 1.6, ["Mp"] = 1.0 },
        [12] = new() { ["Atk"] = 0.35, ["Agi"] = 0.8, ["Aspd"] = 2 },
        [13] = new() { ["Matk"] = 0.45, ["Int"] = 0.8, ["Mp"] = 1.0, ["Mdef"] = 0.5 },
        [51] = new() { ["Vit"] = 1.2, ["Fir"] = 1.0, ["Hp"] = 1.2 },
        [52] = new() { ["Str"] = 0.7, ["Agi"] = 0.7, ["Int"] = 0.7, ["Mdef"] = 0.6 },
        [53] = new() { ["Atk"] = 0.25, ["Matk"] = 0.25, ["Vit"] = 0.5 },
        [54] = new() { ["Str"] = 0.7, ["Agi"] = 0.7, ["Int"] = 0.7, ["Hp"] = 0.6 },
        [61] = new() { ["Str"] = 1.2, ["Hp"] = 1.0, ["Atk"] = 0.2 },
        [62] = new() { ["Agi"] = 1.2, ["Hp"] = 0.9, ["Atk"] = 0.2 },
        [63] = new() { ["Int"] = 1.2, ["Hp"] = 0.8, ["Matk"] = 0.2 },
    };

    /// <summary>How much of each attribute a type carries, in units of <see cref="Unit"/>.</summary>
    public static Dictionary<string, double> Profile(ItemCatalog.EquipType type)
    {
        // An explicit entry wins over the armour calculation. What is returned here is the shared
        // static dictionary, so callers must only read it; the armour path below builds a new one
        // on each call.
        if (Profiles.TryGetValue(type.Id, out var profile))
        {
            return profile;
        }
        // Only armour can get this far: a part outside 3 to 9 fails on the index, and a catalog
        // other than Plate, Leather or Cloth fails on the next lookup. A new weapon or accessory
        // type therefore needs its own entry in Profiles.
        var scale = ArmourPartScale[type.Part - 3];
        return ArmourByCatalog[type.Catalog].ToDictionary(e => e.Key, e => e.Value * scale);
    }

    public static void Generate(string tablesFolder)
    {
        _ = tablesFolder;
        var parts = ItemCatalog.Parts;
        // Both slot arrays have twelve entries, one per part in the order of ItemCatalog.Parts. A
        // thirteenth part would run past their end.
        int[] minSlot = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        int[] maxSlot = [6, 3, 3, 2, 4, 2, 3, 2, 2, 3, 2, 0];
        Write("equip_part_list", parts.Select((p, i) => Row(I(i + 1), p.En, I(minSlot[i]), I(maxSlot[i]), I(DropTables.PartWeights[i]))));

        // One count per quality. It does not rise throughout: qualities 7 and 8 go back to 4 and
        // 5. The same array feeds equip_quality_list and equip_quality_percent, which keeps the
        // two tables in step.
        int[] words = [0, 1, 2, 3, 4, 5, 4, 5];
        Write("equip_quality_list", ItemCatalog.Qualities.Select((q, i) => Row(I(i + 1), q.En, I(words[i]))));
        Write("equip_attr_ex_quality_mul", QualityMul.Select((m, i) => Row(I(i + 1), F(m))));
        Write("equip_quality_percent", ItemCatalog.Qualities.Select((q, i) => Row(q.En, List([F(QualityMul[i]), I(words[i])]))));

        // Part numbers are one-based, hence the minus one to reach the part's list entry.
        Write("equip_type_list", ItemCatalog.Types.Select(t => Row(I(t.Id), t.Name, parts[t.Part - 1].En, t.Hand, t.Catalog, t.Job, t.Image)));
        Write("equip_catalog_percent", [
            Row("Plate", "1.2", "1.2", "0.8", "0.6", "1.2"),
            Row("Leather", "1", "0.8", "1.2", "0.7", "0.9"),
            Row("Cloth", "0.8", "0.6", "0.8", "1.2", "0.7"),
            Row("Accessory", "1", "1", "1", "1", "1"),
        ]);
        Write("equip_catalog_initattr", [
            Row("Plate", "10", "10", "4", "2", "8"),
            Row("Leather", "8", "4", "10", "3", "6"),
            Row("Cloth", "6", "2", "4", "10", "5"),
        ]);
        // Ten rows for levels 10 to 100. Level 10 gives 5, 5.5, 5.5, 5.5, 5 and level 100 gives
        // 32, 37, 37, 37, 32.
        Write("equip_level_attr", Enumerable.Range(1, 10).Select(n => n * 10).Select(l => Row(I(l), F(2 + 0.3 * l), F(2 + 0.35 * l), F(2 + 0.35 * l), F(2 + 0.35 * l), F(2 + 0.3 * l))));
        // The index is zero-based here, so 2 to 8 means parts 3 to 9, the armour range that
        // Profile uses. The first part yields 0.5, 0, 1, 0, 1, 0, 0.3. Take(11) leaves the twelfth
        // part without a row.
        Write("equip_type_percent", parts.Take(11).Select((p, i) => Row(p.En, F(i is >= 2 and <= 8 ? 1 : 0.5), F(i == 1 ? 0.5 : 0), F(i is 0 or 7 or 10 ? 1 : 0), F(i is >= 1 and <= 8 ? 1 : 0), F(i is 0 or 7 or 10 ? 1 : 0), F(i is >= 2 and <= 9 ? 1 : 0), F(i is 0 or 7 ? 0.3 : 0))));

        // attr_xml_table is the shape of the four tables below; one reference row of units.
        Write("attr_xml_table", [(string[])["单位", .. AttrColumns.Select(c => F(Unit(c).B))]]);
        // This table and the two growth tables differ only in which component of Unit is picked,
        // so for a given type the same cells are filled in each.
        Write("equip_base_attr_ex__attr_xml_table", ItemCatalog.Types.Select(t => AttrRow(t, u => u.B)));
        Write("equip_base_attr_ex_grow10__attr_xml_table", ItemCatalog.Types.Select(t => AttrRow(t, u => u.G10)));
        Write("equip_base_attr_ex_grow1__attr_xml_table", ItemCatalog.Types.Select(t => AttrRow(t, u => u.G1)));
        // With the ceiling flag a filled cell holds the flat PowerCeiling, whatever the type's
        // share; the profile only decides which cells are filled.
        Write("equip_base_attr_ex_rand__attr_xml_table", ItemCatalog.Types.Select(t => AttrRow(t, _ => PowerCeiling, true)));

        Write("equip_sss", Artifacts.Select(a => Row(a.Id, a.Name, a.Name, a.Type, a.Slot, I(a.WordLimit), List(a.Words), List(a.Explain), a.Image)));
        // Starting pieces are normal level-1 pieces at the top of their power range: their words come from the
        // starter pool and add no life or attack, so the power gives what the luckiest word used to.
        Write("init_hero_equip_conf", StartingEquipment.Select(s => Row(s.Job, List(s.Types.Select(t => $"{t}(2,1,{F(PowerCeiling)})")))));
    }

    /// <summary>
    /// Cells follow AttrColumns after the type name. In ceiling mode pick receives an all-zero
    /// default tuple, so the delegate passed with that flag must ignore its argument. Type 5
    /// carries 3 units of Aspd, which gives 3 as base and 0.06 per level.
    /// </summary>
    private static string[] AttrRow(ItemCatalog.EquipType type, Func<(double B, double G10, double G1), double> pick, bool ceiling = false)
    {
        var profile = Profile(type);
        var cells = AttrColumns.Select(c => profile.TryGetValue(c, out var s) ? F(ceiling ? pick(default) : pick(Unit(c)) * s) : string.Empty);
        return [type.Name, .. cells];
    }

    public static string[] Row(params string[] cells) => cells;

    public sealed record Artifact(string Id, string Name, string Type, string Slot, int WordLimit, string[] Words, string[] Explain, string Image);

    /// <summary>
    /// Explain lines up with Words by position: the second text of 1001 has two placeholders for
    /// the two attributes in its second word group. An empty string keeps the place of a group
    /// without text, and trailing ones may be left out. Attribute names have to match an Attr in
    /// EquipWords.
    /// </summary>
    public static readonly Artifact[] Artifacts =
    [
        new("1001", "破晓之刃", "单手剑", "3", 4, ["物攻+0.5;", "暴击几率+3;暴击伤害增强+20;", "伤害增强+5;"], [string.Empty, "暴击几率提高{0}，暴击伤害提高{1}"], "Sss_1001"),
        new("1002", "裂地巨斧", "双手斧", string.Empty, 5, ["力量+0.5;", "破防+12;", "近战物理伤害增强+8;", "伤害溅射+15;"], [string.Empty, string.Empty, string.Empty, "攻击时对周围敌人造成{0}的溅射伤害"], "Sss_1002"),
        new("1003", "守誓者之盾", "盾牌", "2", 4, ["格挡+0.5;", "伤害减免+5;", "荆棘反伤+10;"], [string.Empty, string.Empty, "受到攻击时反弹{0}的伤害"], "Sss_1003"),
        new("1004", "风语长弓", "长弓", "3", 4, ["敏捷+0.5;", "攻速+8;", "远程物理伤害增强+10;"], [], "Sss_1004"),
        new("1005", "暗影之牙", "匕首", "2", 4, ["暴击几率+4;", "闪避+4;", "物攻+0.5;"], [], "Sss_1005"),
        new("1006", "星辉法杖", "法杖", string.Empty, 5, ["智力+0.5;", "远程法术伤害增强+10;", "冷却缩减+6;", "破魔+12;"], [], "Sss_1006"),
        new("1007", "秘法宝典", "法器", "2", 3, ["节能+8;", "魔攻+0.5;"], [], "Sss_1007"),
        new("1008", "炽焰指环", "指环", "1", 3, ["伤害增强+6;暴击伤害增强+25;"], ["伤害提高{0}，暴击伤害提高{1}"], "Sss_1008"),
        new("1009", "永夜护符", "护身符", "2", 3, ["恢复最大生命值百分比+3;", "生命+0.5;"], ["每次恢复最大生命的{0}"], "Sss_1009"),
        new("1010", "苍穹战盔", "板甲头盔", "2", 4, ["受击恢复怒气值+5;", "物防+0.5;", "元素抗性+10;"], ["受到攻击时恢复{0}点怒气"], "Sss_1010"),
        new("1011", "疾风之靴", "皮甲长靴", "1", 3, ["移动速度+10;", "闪避+5;"], [], "Sss_1011"),
        new("1012", "智者法袍", "布甲法袍", "3", 4, ["智力+0.5;", "法术伤害减免+6;", "最大生命提升+5;"], [], "Sss_1012"),
    ];

    /// <summary>
    /// Types are written by name into the starting equipment cells with a fixed suffix, and nothing
    /// here checks them against ItemCatalog.Types, so renaming a type means changing it here as
    /// well.
    /// </summary>
    public static readonly (string Job, string[] Types)[] StartingEquipment =
    [
        ("Warrior", ["单手剑", "盾牌", "板甲胸铠"]),
        ("Hunter", ["长弓", "箭袋", "皮甲外衣"]),
        ("Mage", ["魔杖", "法器", "布甲法袍"]),
    ];
}
