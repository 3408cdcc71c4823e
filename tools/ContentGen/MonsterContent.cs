/*
 * Defines the monsters, their skills, affixes and stats, and writes six tables from them.
 * Templates is built once, at class initialisation: every family is crossed with every role, then
 * the lords and the wood dummy are appended. FamilyTemplate derives job, skills, affixes, speed
 * and sprite name from the role code and the family's flags, so a family needs only one entry.
 * Stat rows are computed separately, as job values times quality factors. MonsterBatches picks
 * templates by the ids that Tid forms.
 */
namespace ContentGen;

/// <summary>A monster template (a monster_pool row).</summary>
internal sealed record MonsterTemplate(
    string Tid,
    string Name,
    string JobCn,
    IReadOnlyList<string> Dungeons,
    string Sprite,
    IReadOnlyList<string> Affixes,
    double MoveSpeed,
    double AttackSpeed,
    double CooldownReduction,
    string BasicSkill,
    IReadOnlyList<string> Skills);

/// <summary>A family of monsters: normal, elite and boss templates of one look, used by the dungeons named.</summary>
internal sealed record MonsterFamily(string Prefix, string Word, IReadOnlyList<string> Dungeons, bool Advanced, bool Healer, double Speed, string[] Names);

/// <summary>Monster templates, monster skills, affixes, attribute bases and growth, and the formation templates.</summary>
internal static class MonsterContent
{
    /// <summary>
    /// These must stay constants, because the switches below use them as patterns. The texts are
    /// also written to the tables and end the stat row keys.
    /// </summary>
    public const string Warrior = "战士";
    public const string Hunter = "猎人";
    public const string Mage = "法师";

    /// <summary>Roles of a family in the order of <see cref="MonsterFamily.Names"/>: normal, elite, boss; w/h/m the job.</summary>
    public static readonly string[] Roles = ["w", "h", "m", "ew", "eh", "em", "bw", "bm"];

    /// <summary>
    /// Names must hold eight entries in the order of Roles; a shorter list makes BuildTemplates
    /// throw during class initialisation. Prefix begins the template ids and Word goes into the
    /// sprite names. MonsterBatches takes the first four entries by position, so append new
    /// families at the end.
    /// </summary>
    public static readonly IReadOnlyList<MonsterFamily> Families =
    [
        new("gob", "goblin", [DungeonFloors.MainName, DungeonFloors.TanXianName], false, true, 1,
            ["哥布林战士", "哥布林投矛手", "哥布林学徒", "哥布林勇士", "哥布林神射手", "哥布林萨满", "哥布林头目", "哥布林大巫"]),
        new("und", "skeleton", [DungeonFloors.MainName, DungeonFloors.TanXianName], false, false, 0.95,
            ["骷髅战士", "骷髅弓手", "骷髅法师", "骷髅卫士", "骷髅神射手", "亡灵巫师", "骷髅队长", "死灵法师"]),
        new("orc", "orc", [DungeonFloors.MainName, DungeonFloors.TanXianName], true, true, 1.05,
            ["兽人战士", "兽人猎手", "兽人术士", "兽人狂战士", "兽人游侠", "兽人萨满", "兽人首领", "兽人大萨满"]),
        new("dem", "demon", [DungeonFloors.MainName, DungeonFloors.TanXianName], true, true, 1.1,
            ["恶魔卫兵", "恶魔射手", "恶魔术士", "恶魔统领", "恶魔猎手", "恶魔祭司", "恶魔领主", "炼狱术士"]),
        new("dol", "puppet", [DungeonFloors.TrainName], false, false, 0.9,
            ["木制傀儡", "弩手傀儡", "法术傀儡", "铁甲傀儡", "连弩傀儡", "奥术傀儡", "傀儡教官", "魔像"]),
        new("ele", "element", [DungeonFloors.MiJingName, DungeonFloors.TanXianName], true, false, 1,
            ["岩石元素", "风暴精灵", "火焰元素", "熔岩巨像", "雷鹰", "寒冰元素", "元素领主", "元素之心"]),
        new("bst", "beast", [DungeonFloors.YiShouName, DungeonFloors.TanXianName], true, false, 1.2,
            ["利爪狼", "毒刺蝎", "幽光蛾", "狂暴熊", "剧毒蛛后", "幻影狐", "九头蛇", "雷霆狮鹫"]),
    ];

    /// <summary>Lords of the main story (the closing boss of floors 10, 20, ... 60) and the expedition's own bosses.</summary>
    public static readonly IReadOnlyList<(string Tid, string Name, string JobCn, string Word, IReadOnlyList<string> Dungeons)> Lords =
    [
        ("gob_lord", "哥布林大王", Warrior, "goblin", [DungeonFloors.MainName]),
        ("und_lord1", "骷髅将军", Warrior, "skeleton", [DungeonFloors.MainName]),
        ("und_lord2", "巫妖", Mage, "skeleton", [DungeonFloors.MainName]),
        ("orc_lord", "兽人督军", Warrior, "orc", [DungeonFloors.MainName]),
        ("dem_lord1", "炎魔", Mage, "demon", [DungeonFloors.MainName]),
        ("dem_lord2", "深渊魔王", Warrior, "demon", [DungeonFloors.MainName]),
        ("exp_bw", "远古守护者", Warrior, "ancient", [DungeonFloors.TanXianName]),
        ("exp_bm", "虚空行者", Mage, "void", [DungeonFloors.TanXianName]),
    ];

    /// <summary>
    /// Shared by the template here and the training batch in MonsterBatches, so both sides keep the
    /// same id.
    /// </summary>
    public const string WoodDummyTid = "wood_dummy";

    /// <summary>Monster skills: key, recommended job, skills-table key, cooldown, delay of the first use.</summary>
    public static readonly IReadOnlyList<(string Tid, string JobCn, string Skill, double Cooldown, double FirstDelay)> Skills =
    [
        ("ms_melee", Warrior, "怪物近战攻击", 1.5, 0.5),
        ("ms_heavy", Warrior, "怪物重击", 6, 3),
        ("ms_shoot", Hunter, "怪物远程射击", 1.8, 0.6),
        ("ms_poison", Hunter, "怪物毒箭", 7, 3.5),
        ("ms_bolt", Mage, "怪物法术飞弹", 2, 0.8),
        ("ms_fireball", Mage, "怪物火球", 5, 2.5),
        ("ms_heal", Mage, "怪物治疗", 10, 6),
        ("ms_stomp", Warrior, "首领践踏", 8, 4),
        ("ms_sweep", Warrior, "首领横扫", 5, 2),
        ("ms_firerain", Mage, "首领火雨", 12, 5),
        ("ms_rage", Warrior, "首领狂暴", 20, 10),
    ];

    /// <summary>Affixes: name (shown on the HP bar), group, attribute changes name(add,mul) applied in order.</summary>
    public static readonly IReadOnlyList<(string Name, string Group, string[] Words)> Affixes =
    [
        ("强壮", "普通词缀", ["最大生命值(0,1.3)"]),
        ("坚硬", "普通词缀", ["物防(0,1.5)", "魔防(0,1.5)"]),
        ("凶猛", "普通词缀", ["物攻(0,1.25)", "魔攻(0,1.25)"]),
        ("迅捷", "普通词缀", ["移动速度(0,1.3)", "攻速(0,1.2)"]),
        ("灵巧", "精英词缀", ["闪避(15,1)"]),
        ("致命", "精英词缀", ["暴击几率(20,1)", "暴击伤害增强(50,1)"]),
        ("冷静", "精英词缀", ["冷却缩减(25,1)"]),
        ("元素护体", "精英词缀", ["元素抗性(40,1)"]),
        ("霸体", "首领词缀", ["免疫控制(1,1)"]),
        ("首领之威", "首领词缀", ["最大生命值(0,1.2)", "物攻(0,1.1)", "魔攻(0,1.1)"]),
    ];

    /// <summary>
    /// Base values (HP, physical attack, defence, magic attack) of a normal monster by job; growth per level factor
    /// likewise. A hero of the monster's level in plain gear kills a normal monster in two or three hits and loses
    /// about 3 to 10 % of its HP to one of its basic attacks.
    /// </summary>
    private static readonly (string JobCn, double[] Init, double[] Grow)[] JobStats =
    [
        (Warrior, [50, 6, 3, 0], [14, 1.6, 0.45, 0]),
        (Hunter, [40, 6, 2, 0], [10, 1.6, 0.3, 0]),
        (Mage, [35, 1, 2, 7], [9, 0.2, 0.3, 1.8]),
    ];

    /// <summary>
    /// Quality factors on base HP, HP growth, attack (both kinds) and defence. Bosses grow to eight normal monsters
    /// but start from four, so the first floors' bosses stay within a new hero's reach.
    /// </summary>
    private static readonly (string QualityCn, double HpInit, double HpGrow, double Atk, double Def)[] QualityStats =
    [
        ("普通怪物", 1, 1, 1, 1),
        ("精英怪物", 2, 2.2, 1.2, 1.5),
        ("首领怪物", 3, 5, 1.2, 2),
    ];

    /// <summary>
    /// Has to stay below Families, Roles and Lords, which BuildTemplates reads; static initialisers
    /// run from top to bottom. The result is 7 * 8 family templates, 8 lords and 1 dummy, 65 in
    /// all.
    /// </summary>
    public static readonly IReadOnlyList<MonsterTemplate> Templates = BuildTemplates();

    /// <summary>
    /// The one place where a family id is put together, for example und_bw. The role is not
    /// checked, so callers must pass one of Roles.
    /// </summary>
    public static string Tid(MonsterFamily family, string role) => family.Prefix + "_" + role;

    public static void Write(string folder)
    {
        // Cells stand in column order, and lists are joined with | inside one cell. An empty skill
        // or affix list becomes an empty cell.
        TableCsv.Write(folder, "monster_pool",
            Templates.Select(t => (IReadOnlyList<string>)
            [
                t.Tid, t.Name, t.JobCn, string.Join("|", t.Dungeons), t.Sprite, string.Join("|", t.Affixes), TableCsv.Num(t.MoveSpeed),
                TableCsv.Num(t.AttackSpeed), TableCsv.Num(t.CooldownReduction), t.BasicSkill, string.Join("|", t.Skills),
            ]));
        TableCsv.Write(folder, "monster_skill_pool",
            Skills.Select(s => (IReadOnlyList<string>)[s.Tid, s.JobCn, s.Skill, TableCsv.Num(s.Cooldown), TableCsv.Num(s.FirstDelay)]));
        TableCsv.Write(folder, "dungeon_monster_affix_pool",
            Affixes.Select(a => (IReadOnlyList<string>)[a.Name, a.Group, string.Join("|", a.Words)]));
        // Both stat tables come from one method, so they share their keys and column order: HP,
        // physical attack, defence, magic attack.
        TableCsv.Write(folder, "dungeon_monster_initattr", StatRows(init: true));
        TableCsv.Write(folder, "dungeon_monster_grow", StatRows(init: false));
        // The dungeon names in the last cell are literal text, not taken from DungeonFloors, so a
        // renamed dungeon has to be changed here as well.
        TableCsv.Write(folder, "formation_pool",
        [
            ["fm_circle", "Formation_Circle", "包围", "3", "主线副本|秘境探险|大探险"],
            ["fm_double_ring", "Formation_DoubleRing", "包围", "1", "异兽巢穴|大探险"],
            ["fm_line", "Formation_Line", "列阵", "2", "主线副本|训练场副本"],
            ["fm_wedge", "Formation_Wedge", "列阵", "1", "主线副本|异兽巢穴"],
            ["fm_scatter", "Formation_Scatter", "散兵", "1", "主线副本|训练场副本|秘境探险|异兽巢穴|大探险"],
        ]);
    }

    private static IEnumerable<IReadOnlyList<string>> StatRows(bool init)
    {
        foreach (var (qualityCn, hpInit, hpGrow, atk, def) in QualityStats)
        {
            foreach (var (jobCn, initStats, growStats) in JobStats)
            {
                // Only HP has different quality factors for base and growth; attack and defence
                // use the same factor in both tables.
                var s = init ? initStats : growStats;
                var hp = init ? hpInit : hpGrow;
                // For an elite warrior the base row is 50 * 2 = 100, 6 * 1.2 = 7.2, 3 * 1.5 = 4.5
                // and 0, and the growth row starts with 14 * 2.2 = 30.8. A boss warrior has base
                // HP 150 and growth 70. The key joins quality and job, giving nine distinct rows
                // per table.
                yield return [qualityCn + jobCn, TableCsv.Num(s[0] * hp), TableCsv.Num(s[1] * atk), TableCsv.Num(s[2] * def), TableCsv.Num(s[3] * atk)];
            }
        }
    }

    private static List<MonsterTemplate> BuildTemplates()
    {
        var list = new List<MonsterTemplate>();
        foreach (var f in Families)
        {
            for (var r = 0; r < Roles.Length; r++)
            {
                // The shared index r pairs a role with its name, so reordering Roles alone would
                // give monsters the wrong names.
                list.Add(FamilyTemplate(f, Roles[r], f.Names[r]));
            }
        }
        foreach (var (tid, name, jobCn, word, dungeons) in Lords)
        {
            var warrior = jobCn == Warrior;
            // Lords bypass FamilyTemplate: they take two affixes, a cooldown reduction of 10 and
            // the sprite ending _lord_quality5. One that is not a warrior gets the mage skills, so
            // a hunter lord would need its own case.
            list.Add(new(tid, name, jobCn, dungeons, $"monster_{word}_{JobEn(jobCn)}_lord_quality5", ["霸体", "首领之威"],
                warrior ? 3 : 2.6, 1.1, 10, warrior ? "ms_melee" : "ms_bolt",
                warrior ? ["ms_sweep", "ms_stomp", "ms_rage"] : ["ms_fireball", "ms_firerain", "ms_heal"]));
        }
        // Speed 0, no basic skill, no skills and no affixes leave a target with nothing to move or
        // attack with.
        list.Add(new(WoodDummyTid, "木桩", Warrior, [DungeonFloors.WoodName], "monster_dummy_warrior_quality0", [], 0, 1, 0, "", []));
        return list;
    }

    private static MonsterTemplate FamilyTemplate(MonsterFamily f, string role, string name)
    {
        // The last letter is the job in both short and long roles: w and ew are both warriors. Any
        // letter other than w or h counts as a mage.
        var job = role[^1] switch
        {
            'w' => Warrior,
            'h' => Hunter,
            _ => Mage,
        };
        // A role of one letter sets neither flag, and that is how a normal monster is recognised
        // below.
        var elite = role.StartsWith('e');
        var boss = role.StartsWith('b');
        var basic = job switch
        {
            Warrior => "ms_melee",
            Hunter => "ms_shoot",
            _ => "ms_bolt",
        };
        // Normal monsters have a skill only in advanced families; in the others they fall through
        // to the empty list and keep just the basic attack. Healer matters only for em: the goblin
        // em can heal, the skeleton em cannot. A bm gets its heal from Advanced instead.
        List<string> skills = (role, f.Advanced) switch
        {
            ("w", true) => ["ms_heavy"],
            ("h", true) => ["ms_poison"],
            ("m", true) => ["ms_fireball"],
            ("ew", _) => ["ms_heavy"],
            ("eh", _) => ["ms_poison"],
            ("em", _) => f.Healer ? ["ms_fireball", "ms_heal"] : ["ms_fireball"],
            ("bw", _) => f.Advanced ? ["ms_sweep", "ms_stomp", "ms_rage"] : ["ms_sweep", "ms_stomp"],
            ("bm", _) => f.Advanced ? ["ms_fireball", "ms_firerain", "ms_heal"] : ["ms_fireball", "ms_firerain"],
            _ => [],
        };
        // The names must match entries in Affixes. The second lord affix, 首领之威, is not given to
        // family bosses.
        List<string> affixes = role switch
        {
            "ew" => ["坚硬"],
            "eh" => ["迅捷"],
            "em" => ["凶猛"],
            "bw" or "bm" => ["霸体"],
            _ => [],
        };
        var speed = job switch
        {
            Warrior => 3.2,
            Hunter => 2.8,
            _ => 2.6,
        };
        // The quality bonus is added before the family factor scales the sum: a beast elite
        // warrior has (3.2 + 0.2) * 1.2 = 4.08, a beast boss warrior (3.2 - 0.3) * 1.2 = 3.48.
        speed = (speed + (elite ? 0.2 : boss ? -0.3 : 0)) * f.Speed;
        // Used only in the sprite name, for example monster_goblin_warrior_elite_quality2. Lords
        // use 5 in their own names.
        var quality = elite ? 2 : boss ? 4 : 0;
        var kind = elite ? "_elite" : boss ? "_boss" : string.Empty;
        // The speed is rounded to two decimals to drop the noise of the multiplication. Only
        // elites attack faster, at 1.1; family bosses stay at 1.
        return new(Tid(f, role), name, job, f.Dungeons, $"monster_{f.Word}_{JobEn(job)}{kind}_quality{quality}", affixes,
            Math.Round(speed, 2), elite ? 1.1 : 1, 0, basic, skills);
    }

    /// <summary>
    /// Supplies the job part of sprite names, so changing a word here changes which pictures the
    /// templates refer to.
    /// </summary>
    private static string JobEn(string jobCn) => jobCn switch
    {
        Warrior => "warrior",
        Hunter => "hunter",
        _ => "mage",
    };
}
