/*
 * Holds the types that describe skills, tree nodes, summons, visuals and sounds, and turns each
 * into a table row. The SkillContent builders create them; Write then calls the row methods and
 * hands the results to TableCsv. Rows are bare lists of text without column names, so the order
 * inside a row method decides which column a value lands in. One SkillDef feeds up to four tables:
 * skills, skill_effect, skill_render and skill_sound.
 */
namespace ContentGen;

/// <summary>One row of skills with its skill_effect list and, optionally, its view and sound rows.</summary>
internal sealed record SkillDef
{
    /// <summary>
    /// Tree nodes, summons and preconditions refer to a skill by this exact text. Add accepts a
    /// repeated name, so the definitions themselves must keep it unique.
    /// </summary>
    public required string Name { get; init; }
    public string PowerConf { get; init; } = string.Empty;
    public string Cooldown { get; init; } = string.Empty;
    public string Cost { get; init; } = string.Empty;
    public string CostU { get; init; } = string.Empty;
    public string Times { get; init; } = string.Empty;
    public string PreShake { get; init; } = string.Empty;
    public string BackShake { get; init; } = string.Empty;
    public string HoldCast { get; init; } = string.Empty;
    public string Job { get; init; } = string.Empty;
    public string Catalog { get; init; } = string.Empty;
    public string ShootWay { get; init; } = string.Empty;
    /// <summary>
    /// Not blank by default: a skill without a direction has to say 无方向 explicitly.
    /// </summary>
    public string CastDir { get; init; } = "朝向最近敌人";
    public string CastTarget { get; init; } = string.Empty;
    public string Scope { get; init; } = "前方";
    public string Mode { get; init; } = string.Empty;
    public string Element { get; init; } = string.Empty;
    public string Angle { get; init; } = string.Empty;
    public string Radius { get; init; } = string.Empty;
    public string LimitScope { get; init; } = string.Empty;
    public string LimitAngle { get; init; } = string.Empty;
    public string LimitRadius { get; init; } = string.Empty;
    public string FlySpeed { get; init; } = string.Empty;
    public string FlyTime { get; init; } = string.Empty;
    /// <summary>
    /// When this is empty the cell stays blank, and CheckParams tests for the key 无 in its place.
    /// </summary>
    public string PowerTable { get; init; } = string.Empty;
    public string Visible { get; init; } = string.Empty;
    public string Condition { get; init; } = string.Empty;
    public string[] SkillWord { get; init; } = [];
    /// <summary>
    /// Keys into skill_param, matched by position with SkillWord.
    /// </summary>
    public string[] ParamTable { get; init; } = [];
    /// <summary>
    /// Each entry reads keyword(p0,p1,...). CheckParams drops the last character as the closing
    /// bracket and splits at commas without trimming, so a space after a comma would become part of
    /// the key. Write joins the entries with |, so none may contain that sign.
    /// </summary>
    public string[] Effects { get; init; } = [];
    /// <summary>
    /// Null means no skill_render row, whereas an empty RenderDef gives a row with only the key
    /// filled.
    /// </summary>
    public RenderDef? Render { get; init; }
    public SoundDef? Sound { get; init; }

    /// <summary>
    /// Gives 29 cells. Effects, Render and Sound are left out because Write sends them to tables of
    /// their own.
    /// </summary>
    public IReadOnlyList<string> SkillsRow() =>
    [
        Name, PowerConf, Cooldown, Cost, CostU, Times, PreShake, BackShake, HoldCast, Job, Catalog, ShootWay, CastDir, CastTarget,
        Scope, Mode, Element, Angle, Radius, LimitScope, LimitAngle, LimitRadius, FlySpeed, FlyTime, PowerTable, Visible, Condition,
        string.Join("|", SkillWord), string.Join("|", ParamTable),
    ];
}

/// <summary>One node of a job's skill tree.</summary>
internal sealed record TreeDef(string Id, string Skill, string Job, string Image, string Position, string Condition, string UpgradeCost, string PreCondition, string Formula, string Describe)
{
    // A node without upgrade materials cannot be raised, so it shows its one level as the cap.
    public IReadOnlyList<string> Row() => [Id, Skill, Job, Image, Position, Condition, UpgradeCost.Length == 0 ? "1" : "20", UpgradeCost, PreCondition, Formula, Describe];
}

/// <summary>One kind of summoned unit.</summary>
internal sealed record SummonDef(string Key, string Name, string Spawn, string Dead, string Damage, string Skill, string BodyRadius, string Formula, RenderDef? Render, SoundDef? Sound)
{
    /// <summary>
    /// Render and Sound are left out here too. Write stores them under Key in the same tables as
    /// the skills' rows, so a Key should differ from the skill names, as 火雨SP does from 火雨SPA.
    /// </summary>
    public IReadOnlyList<string> Row() => [Key, Name, Spawn, Dead, Damage, Skill, BodyRadius, Formula];
}

/// <summary>The effects the battle view plays for a skill or a summon.</summary>
internal sealed class RenderDef
{
    public string PlayEffect { get; init; } = string.Empty;
    public string PlayTargetEffect { get; init; } = string.Empty;
    public string SetupEffect { get; init; } = string.Empty;
    public string ShootEffect { get; init; } = string.Empty;
    public string ShootPath { get; init; } = string.Empty;
    public string LinkEffect { get; init; } = string.Empty;
    public string AreaEffect { get; init; } = string.Empty;
    public string AreaTargetEffect { get; init; } = string.Empty;
    public string AreaTargetPlayEffect { get; init; } = string.Empty;
    public string AreaRandomShootEffect { get; init; } = string.Empty;
    public string AreaRandomPlayEffect { get; init; } = string.Empty;
    public string ArriveEffect { get; init; } = string.Empty;
    public string HitEffect { get; init; } = string.Empty;
    public string BeHitEffect { get; init; } = string.Empty;
    public string BuffEffect { get; init; } = string.Empty;
    public string ShakeFlag { get; init; } = string.Empty;

    /// <summary>
    /// Gives 17 cells: the key, then the 16 properties in the order they are declared. The key is a
    /// skill's Name or a summon's Key.
    /// </summary>
    public IReadOnlyList<string> Row(string key) =>
    [
        key, PlayEffect, PlayTargetEffect, SetupEffect, ShootEffect, ShootPath, LinkEffect, AreaEffect, AreaTargetEffect,
        AreaTargetPlayEffect, AreaRandomShootEffect, AreaRandomPlayEffect, ArriveEffect, HitEffect, BeHitEffect, BuffEffect, ShakeFlag,
    ];
}

/// <summary>The sounds of a skill or a summon; an empty volume plays at full volume.</summary>
internal sealed record SoundDef(string Shoot, string ShootVolume, string Hit, string HitVolume)
{
    public IReadOnlyList<string> Row(string key) => [key, Shoot, ShootVolume, Hit, HitVolume];
}
