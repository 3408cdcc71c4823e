/*
 * Turns hand-written rows for the world map, the settings and the level caps, plus computed shop
 * shelves, into six tables. Write is the one entry point: it lays each tuple out as a row of text
 * cells and hands the rows to TableCsv.Write, which checks them against the table's schema header.
 * The map tables refer to each other by plain text: a node names its area by key and its functions
 * by their Chinese names. Shop rows come from ShopRows, which takes the stone tiers from ShopTier
 * and the gem names from WorldTiers.
 */
using static ContentGen.WorldTiers;

namespace ContentGen;

/// <summary>The world map (areas, nodes, town functions), the settings, the level caps and the shop shelves.</summary>
internal static class WorldMapContent
{
    /// <summary>Areas: key, name (for the authors), width, height, position on the overview.</summary>
    private static readonly (string Key, int W, int H, int X, int Y, int PosX, int PosY)[] Areas =
    [
        ("Area1", 1920, 1080, -520, -260, 0, 0),
        ("Area2", 1920, 1080, -480, 240, 0, 0),
        ("Area3", 1920, 1080, 460, 260, 0, 0),
        ("Area4", 1920, 1080, 520, -240, 0, 0),
    ];

    /// <summary>Map nodes: object name in the area template, area, title, title offset, opening condition, functions.</summary>
    private static readonly (string Key, string Area, string Name, string TitleOffset, string Open, string Functions)[] Nodes =
    [
        ("Town_ChenXi", "Area1", "晨曦镇", "", "", "角色|英雄装备|技能|背包|仓库"),
        ("Building_TieJiangPu", "Area1", "铁匠铺", "0|-10", "等级_5", "强化|洗练|镶嵌|重铸|升品|融合"),
        ("Building_ZaHuoPu", "Area1", "杂货铺", "", "", "商店|道具出售|装备分解|宝石合成"),
        ("Building_GongGaoLan", "Area1", "公告栏", "", "", "新手任务|每日任务|每周任务|通关任务"),
        ("Building_ZhuXian", "Area1", "王国边境", "", "", "主线副本"),
        ("Building_LianWuChang", "Area1", "练武场", "", "等级_8", "训练场副本|木桩挑战"),
        ("Town_LinJian", "Area2", "林间营地", "", "等级_15", "商店|强化|洗练|镶嵌"),
        ("Building_ZhuXian2", "Area2", "森林小径", "", "", "主线副本"),
        ("Building_MiJing", "Area2", "秘境入口", "0|-10", "等级_15", "秘境探险"),
        ("Town_LvZhou", "Area3", "沙漠绿洲", "", "等级_25", "商店|强化|洗练|镶嵌|宝石合成"),
        ("Building_ZhuXian3", "Area3", "荒漠古道", "", "", "主线副本"),
        ("Building_YiShou", "Area3", "异兽巢穴", "0|-10", "等级_25", "异兽巢穴"),
        ("Town_YaoSai", "Area4", "烈焰要塞", "", "等级_40", "商店|强化|洗练|镶嵌|升品|融合"),
        ("Building_ZhuXian4", "Area4", "熔岩裂谷", "", "", "主线副本"),
        ("Building_DaTanXian", "Area4", "远征营地", "0|-10", "等级_40", "大探险"),
    ];

    /// <summary>Town functions: SYS Chinese name, English code (for the title image), opening condition.</summary>
    private static readonly (string Name, string CodeEn, string Open)[] Functions =
    [
        ("角色", "CharSys", ""),
        ("英雄装备", "EquipSys", ""),
        ("技能", "SkillSys", ""),
        ("背包", "BagSys", ""),
        ("仓库", "WarehouseSys", "等级_3"),
        ("每日任务", "DayTaskSys", "等级_5"),
        ("每周任务", "WeekTaskSys", "等级_10"),
        ("商店", "ShopSys", ""),
        ("强化", "QhEquipSys", "等级_5"),
        ("重铸", "CzEquipSys", "等级_20"),
        ("洗练", "XlEquipSys", "等级_10"),
        ("镶嵌", "XqEquipSys", "等级_15"),
        ("升品", "CcEquipSys", "等级_25"),
        ("融合", "JcEquipSys", "等级_30"),
        ("宝石合成", "GemCombineSys", "等级_15"),
        ("装备分解", "EquipDecomposeSys", "等级_5"),
        ("道具出售", "ItemSellSys", ""),
        ("主线副本", "MainDun", ""),
        ("职业副本", "JobDun", "等级_20"),
        ("木桩挑战", "DpsDun", "等级_10"),
        ("训练场副本", "TrainDun", "等级_8"),
        ("秘境探险", "BigDun", "等级_15"),
        ("异兽巢穴", "YiShouDun", "等级_25"),
        ("大探险", "TanXianDun", "等级_40"),
        ("新手任务", "NewCommerTaskSys", ""),
        ("通关任务", "PassInstanceTaskSys", ""),
    ];

    /// <summary>Settings: key, shown name, tab, platform, kind, default label, choices, condition, rebindable, enabled.</summary>
    private static readonly string[][] Settings =
    [
        ["帧率设置", "帧率", "画面设置", "", "单选", "60帧", "30帧@30|60帧@60|120帧@120", "", "", ""],
        ["画面质量", "画面质量", "画面设置", "", "单选", "高清", "流畅@1|标准@2|高清@3", "", "", ""],
        // Kept for the code that asks for it; the window size follows the window, so the row stays hidden.
        ["分辨率", "分辨率", "画面设置", "PC", "单选", "1920x1080", "1280x720@1280x720|1600x900@1600x900|1920x1080@1920x1080", "", "", "N"],
        ["显示游戏帧数", "显示帧数", "画面设置", "", "开关", "关闭", "开启@1|关闭@0", "", "", ""],
        ["音乐", "音乐", "音效设置", "", "开关", "开启", "开启@1|关闭@0", "", "", ""],
        ["音效", "音效", "音效设置", "", "开关", "开启", "开启@1|关闭@0", "", "", ""],
        ["战斗速度", "战斗速度", "功能设置", "", "单选", "1倍", "1倍@1|1.5倍@1.5|2倍@2", "", "", ""],
        ["自动施法", "自动施法", "功能设置", "", "开关", "关闭", "开启@1|关闭@0", "", "", ""],
        ["智能施法", "智能施法", "功能设置", "", "开关", "开启", "开启@1|关闭@0", "自动施法|关闭", "", ""],
        ["AI自动控制", "自动战斗", "功能设置", "", "开关", "关闭", "开启@1|关闭@0", "", "", ""],
        ["显示掉落物品名称", "显示掉落物品名称", "功能设置", "", "开关", "开启", "开启@1|关闭@0", "", "", ""],
        ["显示目标血量百分比", "显示目标血量百分比", "功能设置", "", "开关", "关闭", "开启@1|关闭@0", "", "", ""],
        ["技能轮盘灵敏度", "技能轮盘灵敏度", "控制设置", "移动", "滑动", "1", "低@0.5|高@2", "", "", ""],
        ["固定摇杆位置", "固定摇杆位置", "控制设置", "移动", "开关", "关闭", "开启@1|关闭@0", "", "", ""],
        ["移动", "移动", "控制设置", "PC", "快捷键", "", "Mouse1", "", "", ""],
        ["选中", "选中目标", "控制设置", "PC", "快捷键", "", "Mouse0", "", "N", ""],
        ["技能_0", "普通攻击", "控制设置", "PC", "快捷键", "", "A", "", "", ""],
        ["技能_1", "技能1", "控制设置", "PC", "快捷键", "", "Q|Alpha1", "", "", ""],
        ["技能_2", "技能2", "控制设置", "PC", "快捷键", "", "W|Alpha2", "", "", ""],
        ["技能_3", "技能3", "控制设置", "PC", "快捷键", "", "E|Alpha3", "", "", ""],
        ["技能_4", "技能4", "控制设置", "PC", "快捷键", "", "R|Alpha4", "", "", ""],
        ["技能_10", "使用药水", "控制设置", "PC", "快捷键", "", "F|Alpha5", "", "", ""],
    ];

    /// <summary>
    /// The six calls do not depend on each other's order. TableCsv.Write throws when a row's cell
    /// count differs from the header's or a key repeats, so a column added to a schema needs a cell
    /// in every row here. Tables before the failing one have been passed on by then.
    /// </summary>
    public static void Write(string folder)
    {
        // Cells must stand in the header's column order: only their number is checked, so two
        // swapped coordinates would pass unnoticed.
        TableCsv.Write(folder, "worldmap_area_conf", Areas.Select(a => (IReadOnlyList<string>)[a.Key, TableCsv.Int(a.W), TableCsv.Int(a.H), TableCsv.Int(a.X), TableCsv.Int(a.Y), TableCsv.Int(a.PosX), TableCsv.Int(a.PosY)]));
        // Area and Functions repeat keys from the two lists above as text, so renaming an area or
        // a function there means renaming it in the nodes too.
        TableCsv.Write(folder, "worldmap_town_conf",
            Nodes.Select(n => (IReadOnlyList<string>)[n.Key, n.Area, n.Name, n.TitleOffset, n.Open, n.Functions]));
        // The Chinese name is the row key, and the image name is put together here: 商店 with
        // ShopSys gives ui_townsys_ShopSys.
        TableCsv.Write(folder, "worldmap_townsystem_conf",
            Functions.Select(f => (IReadOnlyList<string>)[f.Name, "ui_townsys_" + f.CodeEn, f.Open]));
        // These rows are already string arrays in column order and go through unchanged, so each
        // must keep all ten cells, with an empty string where a setting has nothing to say.
        TableCsv.Write(folder, "setting", Settings);
        // The 100 of 装备等级 equals WorldTiers.EquipLevelMax and the 30 of 技能等级 equals
        // SkillParams.MaxLevel, but both are literals here: changing a constant does not change
        // its row.
        TableCsv.Write(folder, "level_limit",
        [
            ["英雄等级", "1", "100", "60"],
            ["装备等级", "1", "100", "60"],
            ["技能等级", "1", "30", "20"],
        ]);
        // The rows are produced while TableCsv.Write loops over them. It turns commas inside a
        // cell into back-quotes, so 强化石(1,100,1) is stored as 强化石(1`100`1).
        TableCsv.Write(folder, "shop_sell_list", ShopRows());
    }

    /// <summary>
    /// Shelves of shop levels 1 to 10 (a level per ten hero levels) for the kinds the shelf generator fills: upgrade
    /// stones (3), reroll stones (4), gems (6) and other goods (8888). An entry's count is the stock in units and its
    /// item level the units of one purchase.
    /// </summary>
    private static IEnumerable<IReadOnlyList<string>> ShopRows()
    {
        (int Kind, Func<int, IEnumerable<string>> Shelf)[] kinds =
        [
            (3, lv => Enumerable.Range(1, ShopTier(lv)).Select(t => $"强化石({t},100,1)")),
            (4, lv => Enumerable.Range(1, ShopTier(lv)).Select(t => $"洗练石({t},100,1)")),
            (6, lv => GemNames.Select(name => $"宝石(1,100,1,{name})")),
            (8888, lv => new[]
            {
                $"技能书({Math.Min(4, 1 + ((lv - 1) / 3))},10,1)", $"血瓶({Math.Min(5, 1 + ((lv - 1) / 2))},50,5)",
                "钥匙(1,5,1)", lv >= 3 ? "钥匙(2,3,1)" : string.Empty,
            }.Where(e => e.Length > 0)),
        ];
        // Four kinds times ten levels give 40 rows. Stone shelves are cumulative: level 3 has
        // ShopTier 2 and sells tiers 1 and 2. The gem shelf ignores the level and lists each gem
        // name once.
        foreach (var (kind, shelf) in kinds)
        {
            for (var lv = 1; lv <= 10; lv++)
            {
                // Kind and level together make the key unique, as in 8888_3. That row holds
                // 技能书(1,10,1), 血瓶(2,50,5), 钥匙(1,5,1) and 钥匙(2,3,1), joined by "|". Below level 3
                // the second key is an empty string, which the shelf filters out so that no stray
                // "|" ends the cell.
                yield return [$"{kind}_{lv}", TableCsv.Int(lv), TableCsv.Int(kind), string.Join("|", shelf(lv))];
            }
        }
    }

    /// <summary>
    /// Integer division raises the tier every two shop levels: 1 and 2 give 1, 3 and 4 give 2, 9
    /// and 10 give 5, where the cap holds it.
    /// </summary>
    private static int ShopTier(int shopLevel) => Math.Min(5, 1 + ((shopLevel - 1) / 2));
}
