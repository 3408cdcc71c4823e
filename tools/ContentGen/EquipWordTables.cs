using static ContentGen.EquipTables;
using static ContentGen.ItemGenOutput;

namespace ContentGen;

/// <summary>Words, word qualities, gems, the debug plans and the word attribute codes of the code dictionary.</summary>
internal static class EquipWordTables
{
    /// <summary>Weights of the word qualities 1..n, one row per n that the words use.</summary>
    public static readonly (string Key, double[] Weights)[] QualityWeights =
    [
        ("五档品质", [40, 28, 18, 10, 4]),
        ("三档品质", [60, 30, 10]),
    ];

    public static void Generate(string tablesFolder)
    {
        _ = tablesFolder;
        Write("word_list", EquipWords.Words.Select(w => Row(
            w.Id, w.Attr, w.Attr, w.En, w.Value, w.Type == EquipWords.NotRandom || w.Type == EquipWords.Withheld ? string.Empty : "Y",
            w.Type, w.Weight > 0 ? F(w.Weight) : string.Empty, w.Brief, List(w.Quality.Select(F)), List(w.Parts))));
        Write("word_quality_randtable", QualityWeights.Select(q => Row(q.Key, List(q.Weights.Select(F)))));

        var gemColumns = GenOutputColumns("gem_attr");
        Write("gem_attr", ItemCatalog.Parts.Select((p, i) => (string[])[p.En, .. gemColumns.Select(c => GemCell(c, i + 1))]));
        var mountable = ItemCatalog.Parts.Take(11).Select(p => p.Cn);
        Write("gem_can_plugin", ItemCatalog.Gems.Select(g => Row(g.Cn, List(mountable))));

        Write("manual_conf_gem_group", Plans.SelectMany(p => p.Gems.Select((cells, r) => Row($"{p.Name}_{r + 1}", p.Name, I(r + 1), List(cells)))));
        Write("manual_conf_word_group", Plans.SelectMany(p => p.Words.Select((cells, r) => Row($"{p.Name}_{r + 1}", p.Name, I(r + 1), List(cells)))));

        AppendWordCodes();
    }

    /// <summary>The gem_attr columns in header order (the colour of each).</summary>
    private static string[] GenOutputColumns(string file) => Header(file)[1..];

    /// <summary>What one level of a gem of a colour column adds on a part.</summary>
    public static string GemCell(string column, int part)
    {
        var weapon = part == 1;
        var offhand = part == 2;
        var armour = part is >= 3 and <= 9;
        var jewel = part is 10 or 11;
        return column switch
        {
            "RedGem" => weapon ? "物攻+4;魔攻+4;" : offhand ? "物攻+2;魔攻+2;" : part is 8 or 11 or 12 ? "物攻+2.5;魔攻+2.5;" : part == 10 ? "物攻+1.5;魔攻+1.5;" : "生命+15;",
            "YellowGem" => weapon ? "力量+3;敏捷+3;智力+3;" : "力量+2;敏捷+2;智力+2;",
            "GreenGem" => part == 5 ? "体力+3;生命+10;" : "体力+2;生命+8;",
            "BlueGem" => weapon ? "破防+0.5;破魔+0.5;" : offhand ? "物防+1.5;魔防+0.5;" : armour ? "物防+1;魔防+1;" : "物防+0.5;魔防+0.5;",
            "PurpleGem" => weapon ? "暴击几率+0.3;暴击伤害增强+1;" : part is 8 or 11 ? "暴击几率+0.2;" : "暴击伤害增强+0.8;",
            "BlackGem" => weapon ? "伤害增强+0.3;" : jewel || part == 8 || part == 12 ? "伤害增强+0.2;" : "伤害减免+0.2;",
            "WhiteGem" => weapon ? "冷却缩减+0.2;" : part == 9 ? "闪避+0.3;" : part == 10 ? "元素抗性+0.5;冷却缩减+0.1;" : "元素抗性+0.5;",
            _ => throw new ArgumentException(column),
        };
    }

    /// <summary>A debug plan: per row the cells of parts (1, 2, 8), (3, 5, 7), (4, 6, 9), (10, 11).</summary>
    public sealed record Plan(string Name, string[][] Gems, string[][] Words);

    public static readonly Plan[] Plans =
    [
        new("战士方案",
            [["红宝石,红宝石,紫宝石", "蓝宝石,绿宝石", "紫宝石"], ["绿宝石,蓝宝石", "绿宝石,蓝宝石,黑宝石", "蓝宝石,绿宝石"], ["蓝宝石", "绿宝石", "白宝石"], ["红宝石,紫宝石", "红宝石"]],
            [["物攻,暴击几率,暴击伤害增强,破防", "格挡,物防,伤害减免", "物攻,攻速,暴击几率"], ["生命,魔防,冷却缩减", "生命,物防,伤害减免,反伤", "生命,物防,闪避"], ["物防,魔防,元素抗性", "生命,节能", "物防,移动速度"], ["暴击几率,暴击伤害增强,生命", "物攻,暴击几率"]]),
        new("猎人方案",
            [["红宝石,紫宝石,紫宝石", "黄宝石,红宝石", "紫宝石"], ["黄宝石,绿宝石", "绿宝石,蓝宝石,黄宝石", "蓝宝石,绿宝石"], ["黄宝石", "绿宝石", "白宝石"], ["紫宝石,黑宝石", "红宝石"]],
            [["物攻,暴击几率,暴击伤害增强,攻速", "闪避,元素抗性,节能", "物攻,攻速,暴击几率"], ["生命,魔防,冷却缩减", "生命,物防,伤害减免", "生命,物防,闪避"], ["物防,魔防,元素抗性", "生命,节能", "物防,移动速度"], ["暴击几率,暴击伤害增强,经验值获得数量", "物攻,暴击几率"]]),
        new("法师方案",
            [["红宝石,红宝石,黑宝石", "黄宝石,红宝石", "紫宝石"], ["黄宝石,白宝石", "绿宝石,蓝宝石,黄宝石", "蓝宝石,绿宝石"], ["白宝石", "绿宝石", "白宝石"], ["黑宝石,紫宝石", "红宝石"]],
            [["魔攻,暴击几率,暴击伤害增强,伤害增强", "冷却缩减,节能,元素抗性", "魔攻,攻速,暴击几率"], ["生命,魔防,冷却缩减", "生命,魔防,伤害减免", "生命,物防,闪避"], ["物防,魔防,元素抗性", "生命,节能", "物防,移动速度"], ["暴击几率,暴击伤害增强,冷却缩减", "魔攻,暴击几率"]]),
    ];

    /// <summary>
    /// The code dictionary is edited by hand; the word attributes that are neither base nor battle
    /// attributes get a "WA" row appended at its end when they have none yet.
    /// </summary>
    private static void AppendWordCodes()
    {
        var rows = ReadRows("code_dict");
        var known = rows.Select(r => r[3]).ToHashSet(StringComparer.Ordinal);
        var waCount = rows.Count(r => r[1] == "WA");
        var path = PathOf("code_dict");
        var text = File.ReadAllText(path, System.Text.Encoding.UTF8);
        var added = new System.Text.StringBuilder();
        foreach (var w in EquipWords.Words.Where(w => w.WaCode is not null && !known.Contains(w.Attr)))
        {
            waCount++;
            added.Append(string.Join(",", $"WA{waCount}", "WA", I(waCount), w.Attr, w.WaCode, string.Empty, w.Attr, w.En, w.ShowFormat)).Append('\n');
        }
        Save("code_dict", text + added);
    }
}
