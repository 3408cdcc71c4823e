/*
 * Computes economy tables from formulas and multiplier arrays, then writes them out by table name.
 * Generate is the entry point: it crosses level brackets, qualities and targets or hero levels,
 * calls the public formula methods for each combination and turns the numbers into string rows
 * with Row, I, F and List. Qualities, parts, jobs and the level limits come from ItemCatalog,
 * whose order must match the arrays here because they are joined by position. Qualities and parts
 * are numbered from 1, while jobs and attributes are zero-based indexes.
 */
using static ContentGen.EquipTables;
using static ContentGen.ItemGenOutput;

namespace ContentGen;

/// <summary>Forging and skill costs, decomposition yields, hero levels and the attribute conversion tables.</summary>
internal static class CostTables
{
    /// <summary>
    /// Each value goes into the row keys and the formulas of both forging tables, so one more
    /// bracket adds 60 upgrade rows and 6 reroll rows.
    /// </summary>
    public static readonly int[] Brackets = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    /// <summary>Qualities that can be upgraded and rerolled (not poor, not inherited).</summary>
    public static readonly int[] ForgeQualities = [2, 3, 4, 5, 6, 7];

    /// <summary>
    /// Indexed by quality - 1. The leading 0 would make quality 1 cost nothing, which is why costs
    /// are generated only for ForgeQualities.
    /// </summary>
    private static readonly double[] GoldQualityMul = [0, 1.0, 1.3, 1.7, 2.2, 3.0, 4.0, 4.0];
    private static readonly double[] StoneQualityMul = [0, 1.0, 1.2, 1.4, 1.6, 1.8, 2.0, 2.0];

    /// <summary>
    /// Each further target costs 1.25 times the one before. Bracket 10, quality 2 gives 790 for +1
    /// (792.4 rounded) and 5900 for +10.
    /// </summary>
    public static long UpgradeGold(int bracket, int quality, int target) =>
        RoundTo10(50 * Math.Pow(bracket, 1.2) * GoldQualityMul[quality - 1] * Math.Pow(1.25, target - 1));

    /// <summary>
    /// Dividing by 2.0 and 50.0 keeps the fractions until the final round-up. Bracket 50, quality
    /// 4, target 4 gives 3 * 2 * 1.4 = 8.4, so 9 stones.
    /// </summary>
    public static long UpgradeStones(int bracket, int quality, int target) =>
        (long)Math.Ceiling((1 + target / 2.0) * (1 + bracket / 50.0) * StoneQualityMul[quality - 1]);

    /// <summary>Platinum is asked for only from +8 on, and only for rare pieces and better.</summary>
    public static long UpgradePlatinum(int quality, int target) => target >= 8 && quality >= 4 ? target - 7 : 0;

    public static long RerollGold(int bracket, int quality) => RoundTo10(30 * Math.Pow(bracket, 1.1) * GoldQualityMul[quality - 1]);

    public static long RerollStones(int bracket, int quality) => (long)Math.Ceiling((1 + bracket / 25.0) * StoneQualityMul[quality - 1]);

    /// <summary>
    /// Unlike the forging multipliers this has no zero, since all eight qualities can be
    /// decomposed.
    /// </summary>
    private static readonly double[] DecomposeQualityMul = [1, 1, 2, 3, 5, 8, 12, 12];

    /// <summary>
    /// Rounds down, and the larger divisor makes refining stones the scarcer yield: level 50,
    /// quality 3 gives 6 upgrade stones but 5 refining stones (5.33).
    /// </summary>
    public static long DecomposeCount(int level, int quality, bool refining) =>
        (long)Math.Floor((1 + level / (refining ? 30.0 : 25.0)) * DecomposeQualityMul[quality - 1]);

    /// <summary>Experience a hero of this level needs for the next one.</summary>
    public static long LevelExp(int level) => RoundTo10(100 * Math.Pow(level, 1.6));

    /// <summary>Base attributes per job: value at level 1 and growth per level, in the order Vit, Str, Agi, Int, Fir.</summary>
    public static readonly (double Start, double Grow)[][] JobAttr =
    [
        [(10, 2.5), (10, 2.2), (5, 0.6), (3, 0.3), (8, 1.5)],
        [(8, 2.0), (5, 0.6), (10, 2.3), (4, 0.4), (6, 1.1)],
        [(6, 1.7), (3, 0.3), (5, 0.6), (10, 2.4), (5, 0.8)],
    ];

    /// <summary>
    /// Growth counts from level 2 on, so level 1 gives the start value itself. Job 0, attribute 0
    /// at level 10 is 10 + 2.5 * 9 = 32.5, cut to 32.
    /// </summary>
    public static long JobAttrValue(int job, int attr, int level) => (long)Math.Floor(JobAttr[job][attr].Start + JobAttr[job][attr].Grow * (level - 1));

    public static void Generate(string tablesFolder)
    {
        _ = tablesFolder;
        var qualityCn = ItemCatalog.Qualities.Select(q => q.Cn).ToArray();
        Write("cost_qianghua", Brackets.SelectMany(b => ForgeQualities.SelectMany(q => Enumerable.Range(1, 10).Select(t =>
        {
            // Targets without a platinum cost get an empty cell, not a 0.
            var platinum = UpgradePlatinum(q, t);
            return Row($"{b}级{qualityCn[q - 1]}+{t}", I(b), qualityCn[q - 1], I(t), I(UpgradeGold(b, q, t)), I(UpgradeStones(b, q, t)), platinum > 0 ? I(platinum) : string.Empty);
        }))));
        Write("cost_xilian", Brackets.SelectMany(b => ForgeQualities.Select(q =>
            Row($"{b}级{qualityCn[q - 1]}洗练", I(b), qualityCn[q - 1], qualityCn[q - 1], I(RerollGold(b, q)), I(RerollStones(b, q)), string.Empty))));
        Write("cost_upgrade_skill", Enumerable.Range(1, 30).Select(t =>
        {
            // Levels 1-10, 11-20 and 21-30 form tiers 0, 1 and 2, and the tier picks which of the
            // three book columns is filled.
            var tier = (t - 1) / 10;
            // % and / run left to right, so within each ten levels the count is 1, 1, 1, 2, 2, 2,
            // 3, 3, 3, 4, and it starts again at 1 on level 11.
            var books = I(1 + (t - 1) % 10 / 3);
            return Row(I(t), I(RoundTo10(200 * Math.Pow(t, 1.6))), tier == 0 ? books : string.Empty, tier == 1 ? books : string.Empty, tier == 2 ? books : string.Empty);
        }));
        // Loaded and never read: reference rows of the older forging costs.
        Write("cost_smithing", Enumerable.Range(1, 5).Select(n => Row(I(n), I(n >= 1 ? n * 2 : 0), I(n >= 2 ? n : 0), I(n >= 3 ? n - 1 : 0), I(n >= 4 ? n - 2 : 0), I(n >= 5 ? 1 : 0), I(500 * n))));
        // Higher rows open further columns: n = 3 gives 6, 3, 2, 0, 0 and a last cell of 2400.
        Write("cost_strengthen", Enumerable.Range(1, 5).Select(n => Row(I(n), I(n * 2), I(n >= 2 ? n : 0), I(n >= 3 ? n - 1 : 0), I(n >= 4 ? n - 2 : 0), I(n >= 5 ? 1 : 0), I(800 * n))));
        // Skip(1) drops the zero of quality 1, so the list starts at quality 2.
        Write("cost_strengthen_muls", [Row("品质倍数", List(GoldQualityMul.Skip(1).Select(F)))]);

        Write("decompose_equip_part", ItemCatalog.Parts.Select((p, i) => Row(I(i + 1), p.En, DecomposeMaterial(i + 1))));
        var levels = Enumerable.Range(1, ItemCatalog.MaxEquipLevel).ToArray();
        // The position in the list is the quality, 1 to 8, so the range must stay in step with
        // DecomposeQualityMul.
        Write("decompose_equip_to_qs_stone", levels.Select(l => Row(I(l), List(Enumerable.Range(1, 8).Select(q => I(DecomposeCount(l, q, false)))))));
        Write("decompose_equip_to_xl_stone", levels.Select(l => Row(I(l), List(Enumerable.Range(1, 8).Select(q => I(DecomposeCount(l, q, true)))))));

        var heroLevels = Enumerable.Range(1, ItemCatalog.MaxHeroLevel).ToArray();
        Write("exp_upgrade", heroLevels.Select(l => Row(I(l), I(LevelExp(l)))));
        // j picks both the job's name and its JobAttr row; a job added to ItemCatalog without a
        // row there throws an index error.
        Write("job_level_attr", ItemCatalog.Jobs.SelectMany((job, j) => heroLevels.Select(l =>
            Row($"{job}_{l}", ItemCatalog.JobCn[j], I(l), I(JobAttrValue(j, 0, l)), I(JobAttrValue(j, 1, l)), I(JobAttrValue(j, 2, l)), I(JobAttrValue(j, 3, l)), I(JobAttrValue(j, 4, l))))));

        string[][] conversion =
        [
            Row("Vit", "8", "0", "0", "0", "0", "0", "0"),
            Row("Str", "0", "0", "2", "0", "0", "0", "0"),
            Row("Agi", "0", "0", "2", "0", "0", "0", "0.02"),
            Row("Int", "0", "5", "0", "0", "2", "0.1", "0"),
            Row("Fir", "1", "0", "0", "0.3", "0", "0.2", "0"),
        ];
        Write("base_attr_to_battle_attr", conversion);
        Write("base_attr_to_battle_attr_equip__base_attr_to_battle_attr", conversion);

        // The formulas are written as text and not evaluated here. By the first three, a value
        // acts on what is left: 0.2 on top of 0.3 gives 1 - 0.7 * 0.8 = 0.44.
        Write("attr_sum_formula", [
            Row("伤害减免", "0.6", "Xsum=1-(1-Xsum)*(1-x)"),
            Row("闪避", "0.4", "Xsum=1-(1-Xsum)*(1-x)"),
            Row("冷却缩减", "0.4", "Xsum=1-(1-Xsum)*(1-x)"),
            Row("元素抗性", "0.75", "Xsum==0?Xmax:Xsum;Xsum+=(1-Xsum)*x"),
        ]);
        // The array order becomes the sort number, so moving a name changes its place. The {0:...}
        // parts are plain text for a later format call, not interpolation.
        string[] shown = ["体力", "力量", "敏捷", "智力", "耐力", "生命", "魔法", "物攻", "魔攻", "物防", "魔防", "攻速"];
        Write("attr_ex_white_text_sort_show", shown.Select((name, i) => Row(name, I(i + 1), name == "攻速" ? "攻速 +{0:0.##}%" : name + " +{0:0}")));

        Write("attr_ref_system", [Row("1", "职业"), Row("2", "装备"), Row("3", "技能")]);
        Write("attr_curve_table", Enumerable.Range(1, 10).Select(n => Row(I(n * 10), F(Math.Pow(n * 10, 1.2)))));
        Write("attr_int_curve_table", Enumerable.Range(1, 10).Select(n => Row(I(n * 10), F(Math.Pow(n * 10 / 100.0, 2) / 100))));
        Write("attr_str_curve_table", Enumerable.Range(1, 10).Select(n => Row(I(n * 10), F(Math.Pow(n * 10 / 100.0, 2) / 100))));
    }

    /// <summary>Weapons, off-hands, chests, legs and rings give upgrade stones; the other armour and necklaces refining stones; exclusives nothing.</summary>
    public static string DecomposeMaterial(int part) => part switch
    {
        1 or 2 or 5 or 7 or 11 => "强化石",
        12 => string.Empty,
        _ => "洗练石",
    };

    /// <summary>
    /// Math.Round takes exact halves to the even number, so 25 becomes 20 and 35 becomes 40;
    /// anything up to 5 becomes 0.
    /// </summary>
    private static long RoundTo10(double v) => (long)Math.Round(v / 10) * 10;
}
