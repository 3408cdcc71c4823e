namespace ContentGen;

/// <summary>
/// The skill content of the three jobs, the special skills and the monster skills: skills, skill_effect,
/// skill_param, skill_tree, skill_summons, skill_render and skill_sound are written from these
/// definitions, so every name a row uses is defined in one place. attr_value_conf and debug_job_goto
/// are written here too.
/// </summary>
internal static partial class SkillContent
{
    private static readonly List<SkillDef> Skills = [];
    private static readonly List<TreeDef> Trees = [];
    private static readonly List<SummonDef> Summons = [];
    private static readonly SkillParams P = new();

    public static void Generate(string tables) => Write(tables);

    public static void Write(string tables)
    {
        Constants();
        Warrior();
        Hunter();
        Mage();
        Special();
        Monsters();
        foreach (var s in Skills)
        {
            CheckParams(s);
        }

        TableCsv.Write(tables, "skills", Skills.Select(s => s.SkillsRow()));
        TableCsv.Write(tables, "skill_effect", Skills.Select(s => (IReadOnlyList<string>)[s.Name, string.Join("|", s.Effects)]));
        TableCsv.Write(tables, "skill_param", P.Rows());
        TableCsv.Write(tables, "skill_tree", Trees.Select(t => t.Row()));
        TableCsv.Write(tables, "skill_summons", Summons.Select(s => s.Row()));

        var renders = Skills.Where(s => s.Render is not null).Select(s => s.Render!.Row(s.Name))
            .Concat(Summons.Where(s => s.Render is not null).Select(s => s.Render!.Row(s.Key)));
        TableCsv.Write(tables, "skill_render", renders);
        var sounds = Skills.Where(s => s.Sound is not null).Select(s => s.Sound!.Row(s.Name))
            .Concat(Summons.Where(s => s.Sound is not null).Select(s => s.Sound!.Row(s.Key)));
        TableCsv.Write(tables, "skill_sound", sounds);

        WriteAttributes(tables);
        WriteDebugJobGoto(tables);
    }

    /// <summary>Rows that several skills share: the power row of skills without damage and small whole numbers used as stack limits.</summary>
    private static void Constants()
    {
        P.Flat("无", 0);
        P.Flat("常数:1", 1);
        P.Flat("常数:3", 3);
        P.Flat("常数:5", 5);
        P.Flat("常数:永久", -1);
    }

    private static void Add(SkillDef skill) => Skills.Add(skill);

    /// <summary>A passive whose values show on the hero as skill words.</summary>
    private static void AddStatPassive(string name, string job, string[] skillWords, string[] paramTable) =>
        Add(Passive(name, job) with { Visible = "Y", SkillWord = skillWords, ParamTable = paramTable });

    /// <summary>A passive that works through effects put on the hero when it enters a battle.</summary>
    private static void AddEffectPassive(string name, string job, params string[] effects) =>
        Add(Passive(name, job) with { Effects = effects });

    private static SkillDef Passive(string name, string job) => new()
    {
        Name = name,
        PowerConf = "被动",
        Job = job,
        Catalog = "被动技",
        CastDir = "无方向",
        Mode = "Passive",
        Element = "无",
    };

    private static void Tree(string id, string skill, string job, string image, string position, int condition, string upgradeCost, string describe, string preCondition = "", string formula = "") =>
        Trees.Add(new TreeDef(id, skill, job, image, position, condition.ToString(System.Globalization.CultureInfo.InvariantCulture), upgradeCost, preCondition, formula, describe));

    private static void Summon(SummonDef summon) => Summons.Add(summon);

    /// <summary>Every skill_param key a skill names (its power row, its passive words and the per-level parameters of its effects) must have a row.</summary>
    private static void CheckParams(SkillDef s)
    {
        var keys = new List<string> { s.PowerTable.Length > 0 ? s.PowerTable : "无" };
        keys.AddRange(s.ParamTable);
        foreach (var e in s.Effects)
        {
            var open = e.IndexOf('(', StringComparison.Ordinal);
            if (open < 0)
            {
                continue;
            }
            var name = e[..open];
            var parameters = e[(open + 1)..^1].Split(',');
            for (var i = 0; i < parameters.Length; i++)
            {
                if (!IsPlainParameter(name, i))
                {
                    keys.Add(parameters[i]);
                }
            }
        }
        foreach (var k in keys)
        {
            if (!P.Has(k))
            {
                throw new InvalidOperationException($"skill {s.Name} names the missing skill_param row {k}");
            }
        }
    }

    /// <summary>Parameters that the battle uses as written (a buff, attribute or summon name, a mode word); all others are read per level.</summary>
    private static bool IsPlainParameter(string keyword, int index) => index == 0 && keyword is not ("施法冲锋" or "施法后撤" or "施法瞬移" or "弹射" or "击中击退" or "击中击晕" or "击中拉怪")
        || (index == 2 && keyword == "施法同时射出");
}
