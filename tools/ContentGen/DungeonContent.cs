/*
 * Turns the dungeon definitions in DungeonFloors into rows and passes them to TableCsv.Write.
 * Write is the entry point: it emits the entrance table, one stage table per definition that names
 * a stage file, the information rows and the choose-chest chances. StageRow flattens a floor into
 * cells, while IntroduceRows numbers the label and content pairs that IntroduceEntries yields for
 * a dungeon name. Cells go by position, so their order here has to match the columns of the
 * tables.
 */
namespace ContentGen;

/// <summary>Dungeon entrances, the six stage tables, the dungeon screen's information rows and the choose-chest chances.</summary>
internal static class DungeonContent
{
    /// <summary>Chances that clearing a floor sets a choose-chest floor in the same dungeon and in each other chest dungeon.</summary>
    private static readonly (string Id, double Own, double Other)[] ChooseChestRates =
    [
        ("20", 0.15, 0.05), ("21", 0, 0), ("22", 0, 0.03), ("23", 0.2, 0.05), ("28", 0.3, 0.08), ("29", 0.3, 0.08), ("30", 0.2, 0.1),
    ];

    /// <summary>
    /// Keyed by dungeon name, not id. IntroduceEntries indexes this directly and reads the first
    /// line unconditionally, so a name listed in IntroduceRows needs an entry with at least one
    /// line.
    /// </summary>
    private static readonly Dictionary<string, string[]> Tips = new()
    {
        [DungeonFloors.MainName] =
        [
            "沿着王国边境一路征战，击败盘踞各地的怪物首领。",
            "关卡中怪物的等级与关卡等级相同。",
            "两星以上通关才能挑战下一关，三星通关可领取关卡宝箱。",
            "每10关的最后会遭遇强大的地区领主。",
        ],
        [DungeonFloors.WoodName] =
        [
            "木桩会随英雄等级成长，用来检验你的输出能力。",
            "所有关卡随时可以挑战。",
            "木桩不会反击，尽快击倒它们吧。",
        ],
        [DungeonFloors.TrainName] =
        [
            "在训练场与傀儡对练，获得大量经验。",
            "训练场的经验奖励翻倍，但装备掉落较少。",
            "傀儡的强度与关卡等级相同。",
        ],
        [DungeonFloors.MiJingName] =
        [
            "深入元素秘境，收集宝石与洗练石。",
            "消耗副本钥匙进入可获得1.5倍掉落。",
            "秘境中的怪物带有随机词缀。",
            "每4层的首领会在开场时出现。",
        ],
        [DungeonFloors.YiShouName] =
        [
            "异兽巢穴里栖息着凶猛的异兽，装备掉落丰厚。",
            "消耗高级副本钥匙进入可获得1.5倍掉落。",
            "异兽首领会在开场时出现，精英异兽数量众多。",
            "异兽带有两个词缀，请做好准备。",
        ],
        [DungeonFloors.TanXianName] =
        [
            "穿越各地的远征，怪物会随英雄等级成长。",
            "越深的关卡怪物越强，奖励也越丰厚。",
            "各地区的怪物混编出现，并带有随机词缀。",
        ],
    };

    public static void Write(string folder)
    {
        TableCsv.Write(folder, "dungeon_entrance", DungeonFloors.All.Select(d => (IReadOnlyList<string>)[d.Id, d.Name, d.Type, d.Cn, string.Empty, d.AffixGroups, TableCsv.Int(d.AffixCount)]));
        // Dungeon 21 has an empty StageFile because it shares the floor list of 20, so it gets an
        // entrance row but no stage table.
        foreach (var d in DungeonFloors.All.Where(d => d.StageFile.Length > 0))
        {
            TableCsv.Write(folder, d.StageFile, d.Floors.Select(f => StageRow(d, f)));
        }
        TableCsv.Write(folder, "dungeon_introduce", IntroduceRows());
        // Get uses Single, so an id in ChooseChestRates that DungeonFloors lacks makes this throw.
        TableCsv.Write(folder, "random_zixuan_chest_ratetbl",
            ChooseChestRates.Select(r => (IReadOnlyList<string>)[r.Id, DungeonFloors.Get(r.Id).Cn, TableCsv.Num(r.Own), TableCsv.Num(r.Other)]));
    }

    /// <summary>
    /// Floor 12 of dungeon 20 gives "主线宝箱12". StageRow looks the chest up by this key, so a changed
    /// ChestPrefix changes the lookup too.
    /// </summary>
    public static string ChestKey(DungeonDef d, DungeonFloor f) => d.ChestPrefix + TableCsv.Int(f.Index);

    /// <summary>
    /// Thirteen fixed cells are followed by the nine drop multipliers in the order of
    /// DungeonDrops.Values, which makes 22 cells.
    /// </summary>
    private static IReadOnlyList<string> StageRow(DungeonDef d, DungeonFloor f) =>
    [
        TableCsv.Int(f.Index), TableCsv.Int(f.Level), TableCsv.Int(f.Seats), TableCsv.Int(f.BossRule), f.FixedBatch, f.EntryCost, f.Elite ? "1" : "0",
        TableCsv.Int(f.BossCount), TableCsv.Num(f.EliteChance), WorldTiers.Chest(ChestKey(d, f)), TableCsv.Num(f.HpMul), TableCsv.Num(f.AtkMul), TableCsv.Num(f.DefMul),
        .. f.Drops.Values.Select(TableCsv.Num),
    ];

    private static IEnumerable<IReadOnlyList<string>> IntroduceRows()
    {
        string[] names = [DungeonFloors.MainName, DungeonFloors.WoodName, DungeonFloors.TrainName, DungeonFloors.MiJingName, DungeonFloors.YiShouName, DungeonFloors.TanXianName];
        foreach (var name in names)
        {
            // Dungeons 20 and 21 both carry MainName. First picks 20 because it stands earlier in
            // DungeonFloors.All, so reordering that list would change the row keys.
            var id = DungeonFloors.All.First(d => d.Name == name).Id;
            var n = 0;
            foreach (var (label, content) in IntroduceEntries(name))
            {
                // The counter restarts for each dungeon: the main story runs from 20_01 to 20_20,
                // the dummies from 22_01 to 22_11.
                n++;
                yield return [$"{id}_{n:00}", name, label, content];
            }
        }
    }

    private static IEnumerable<(string Label, string Content)> IntroduceEntries(string name)
    {
        // Dummy floors have an elite chance of 0 and zero multipliers for equipment, books and
        // gems, so those rows are left out for them.
        var wood = name == DungeonFloors.WoodName;
        yield return ("通关时间", "{0}分{1}秒");
        yield return ("通关星级", "[img:ui_star_big][img:ui_star_big][img:ui_star_big]");
        yield return ("!通关星级2", "[img:ui_star_small]击败全部敌人");
        yield return ("!通关星级3", "[img:ui_star_small]180秒内通关");
        yield return ("!通关星级4", "[img:ui_star_small]150秒内通关");
        yield return ("首领", "{0}");
        if (!wood)
        {
            yield return ("精英怪", "{0}%");
        }
        yield return ("怪物战力", "{0}");
        if (!wood)
        {
            yield return ("掉落:低品质装备", "{0}");
            yield return ("!掉落:高品质装备", "{0}");
        }
        yield return ("!掉落:经验值", "{0}");
        if (!wood)
        {
            yield return ("!掉落:技能书1", "{0}");
            yield return ("!掉落:技能书2", "{0}");
            yield return ("!掉落:宝石", "{0}");
        }
        if (name is DungeonFloors.MiJingName or DungeonFloors.YiShouName or DungeonFloors.MainName)
        {
            yield return ("!掉落:钥匙1", "{0}");
            yield return ("!掉落:钥匙2", "{0}");
        }
        var tips = Tips[name];
        yield return ("Tips", tips[0]);
        // The first tip is labelled "Tips" and later ones count from 1, so four tips end at
        // "!Tips:3".
        for (var i = 1; i < tips.Length; i++)
        {
            yield return ("!Tips:" + TableCsv.Int(i), tips[i]);
        }
    }
}
