/*
 * Builds the skills of ordinary monsters and bosses, plus the rain of fire that one boss skill
 * summons. Monsters() puts numbers into P under text keys, appends SkillDef records to the shared
 * Skills list and adds one SummonDef to Summons. It writes no table itself: Write calls it after
 * the other builders, has CheckParams compare the keys named by each skill with the rows in P, and
 * only then writes the tables. Because the check waits for all builders, a key may come from
 * elsewhere, as 常数:1 and 常数:3 come from Constants().
 */
namespace ContentGen;

/// <summary>Monster skills: always loaded at level 1; monster_skill_pool sets their cooldowns and first delays.</summary>
internal static partial class SkillContent
{
    /// <summary>
    /// Meant to run once per process, since Skills, Summons and P are static and Write does not
    /// empty them first. These skills set no Job and call no Tree, so their Job cell is blank and
    /// they get no skill_tree row.
    /// </summary>
    private static void Monsters()
    {
        // PowerTable below repeats this key. If only one side is renamed, CheckParams throws
        // before any table is written.
        P.Power("怪物近战攻击:伤害", 100);
        Add(new SkillDef
        {
            Name = "怪物近战攻击",
            PowerConf = "怪物普攻",
            Cooldown = "1.2",
            PreShake = "0.2",
            BackShake = "0.5",
            Catalog = "基础普攻",
            ShootWay = "挥砍",
            Scope = "扇形",
            Mode = "Melee",
            Element = "Phy",
            Angle = "90",
            Radius = "1.6",
            FlyTime = "0.05",
            PowerTable = "怪物近战攻击:伤害",
            Render = new RenderDef { PlayEffect = "_PiZhan", HitEffect = "_BladeHit" },
            Sound = SlashSound,
        });

        P.Power("怪物远程射击:伤害", 100);
        // The four skills here with a ShootEffect set FlySpeed and leave FlyTime blank; the others
        // do the reverse. CastDir is not set, so the row gets the SkillDef default, 朝向最近敌人.
        Add(new SkillDef
        {
            Name = "怪物远程射击",
            PowerConf = "怪物普攻",
            Cooldown = "1.5",
            PreShake = "0.2",
            BackShake = "0.5",
            Catalog = "基础普攻",
            ShootWay = "射击",
            Scope = "前方",
            Mode = "Range",
            Element = "Phy",
            Radius = "7",
            FlySpeed = "15",
            PowerTable = "怪物远程射击:伤害",
            Render = new RenderDef { ShootEffect = "_RedArrow", HitEffect = "_JianBoom" },
            Sound = ArrowSound,
        });

        P.Power("怪物法术飞弹:伤害", 100);
        Add(new SkillDef
        {
            Name = "怪物法术飞弹",
            PowerConf = "怪物普攻",
            Cooldown = "1.6",
            PreShake = "0.25",
            BackShake = "0.5",
            Catalog = "基础普攻",
            ShootWay = "施法",
            Scope = "前方",
            Mode = "Range",
            Element = "Arcane",
            Radius = "6.5",
            FlySpeed = "12",
            PowerTable = "怪物法术飞弹:伤害",
            Render = new RenderDef { ShootEffect = "_QiuRotSelf" },
            Sound = new SoundDef("sound_skill_magic", "0.5", string.Empty, string.Empty),
        });

        P.Power("怪物重击:伤害", 180);
        // The effect below needs this row: 击中击晕 is among the keywords whose first parameter
        // IsPlainParameter counts as a key, not as a plain word.
        P.Flat("怪物重击:晕眩", 0.5);
        Add(new SkillDef
        {
            Name = "怪物重击",
            PowerConf = "怪物技能",
            Cooldown = "6",
            PreShake = "0.5",
            BackShake = "0.6",
            Catalog = "怪物技",
            ShootWay = "挥砍",
            Scope = "扇形",
            Mode = "Melee",
            Element = "Phy",
            Angle = "100",
            Radius = "1.8",
            FlyTime = "0.08",
            PowerTable = "怪物重击:伤害",
            Effects = ["击中击晕(怪物重击:晕眩)"],
            Render = new RenderDef { PlayEffect = "_KuangNu", HitEffect = "_BladeHit", ShakeFlag = "Y" },
            Sound = new SoundDef("sound_skill_heavy_slash", "0.7", "sound_skill_hit", "0.7"),
        });

        P.Power("怪物毒箭:伤害", 120);
        P.Flat("怪物毒箭:持续", 4);
        P.Flat("怪物毒箭:流血", 8);
        // In the effect below, CheckParams skips parameter 0 (流血攻击力伤害) as a plain word and looks
        // up 怪物毒箭:持续 (4), 怪物毒箭:流血 (8) and the shared stack limit 常数:3 (3).
        Add(new SkillDef
        {
            Name = "怪物毒箭",
            PowerConf = "怪物技能",
            Cooldown = "7",
            PreShake = "0.3",
            BackShake = "0.5",
            Catalog = "怪物技",
            ShootWay = "射击",
            Scope = "前方",
            Mode = "Range",
            Element = "Phy",
            Radius = "7",
            FlySpeed = "15",
            PowerTable = "怪物毒箭:伤害",
            Effects = ["击中上DOT(流血攻击力伤害,怪物毒箭:持续,怪物毒箭:流血,常数:3)"],
            Render = new RenderDef { ShootEffect = "_RedArrow", HitEffect = "_JianBoom" },
            Sound = ArrowSound,
        });

        P.Power("怪物火球:伤害", 160);
        Add(new SkillDef
        {
            Name = "怪物火球",
            PowerConf = "怪物技能",
            Cooldown = "5",
            PreShake = "0.4",
            BackShake = "0.5",
            Catalog = "怪物技",
            ShootWay = "施法",
            Scope = "前方",
            Mode = "Range",
            Element = "Fire",
            Radius = "6.5",
            FlySpeed = "10",
            PowerTable = "怪物火球:伤害",
            Render = new RenderDef { ShootEffect = "_HuoQiu", HitEffect = "_HuoBoom" },
            Sound = new SoundDef("sound_skill_fire", "0.6", "sound_skill_fire_hit", "0.6"),
        });

        // No P.Power row belongs to this skill. Its PowerTable stays empty, so CheckParams looks
        // for the shared key 无 instead, which Constants() sets to 0.
        P.Flat("怪物治疗:回血", 15);
        Add(new SkillDef
        {
            Name = "怪物治疗",
            PowerConf = "怪物技能",
            Cooldown = "10",
            PreShake = "0.5",
            BackShake = "0.3",
            Catalog = "怪物技",
            ShootWay = "施法",
            CastDir = "无方向",
            CastTarget = "自己",
            Scope = "自己",
            Mode = "Range",
            Element = "Holy",
            FlyTime = "0.05",
            Effects = ["施法回血(恢复最大生命值百分比,怪物治疗:回血)"],
            Render = new RenderDef { PlayEffect = "LevelUp" },
        });

        P.Power("首领践踏:伤害", 150);
        P.Flat("首领践踏:晕眩", 1);
        Add(new SkillDef
        {
            Name = "首领践踏",
            PowerConf = "首领技能",
            Cooldown = "8",
            PreShake = "0.6",
            BackShake = "0.8",
            Catalog = "怪物技",
            ShootWay = "重踏",
            CastDir = "无方向",
            Scope = "圆形",
            Mode = "Melee",
            Element = "Phy",
            Radius = "2.2",
            FlyTime = "0.1",
            PowerTable = "首领践踏:伤害",
            Effects = ["击中击晕(首领践踏:晕眩)"],
            Render = new RenderDef { PlayEffect = "_ChongJiBo", HitEffect = "_BladeHit", ShakeFlag = "Y" },
            Sound = new SoundDef("sound_skill_quake", string.Empty, string.Empty, string.Empty),
        });

        P.Power("首领横扫:伤害", 160);
        Add(new SkillDef
        {
            Name = "首领横扫",
            PowerConf = "首领技能",
            Cooldown = "5",
            PreShake = "0.4",
            BackShake = "0.6",
            Catalog = "怪物技",
            ShootWay = "挥砍",
            Scope = "扇形",
            Mode = "Melee",
            Element = "Phy",
            Angle = "150",
            Radius = "2.2",
            FlyTime = "0.08",
            PowerTable = "首领横扫:伤害",
            Render = new RenderDef { PlayEffect = "_PoHuai2", HitEffect = "_BladeHit", ShakeFlag = "Y" },
            Sound = new SoundDef("sound_skill_heavy_slash", string.Empty, "sound_skill_hit", "0.8"),
        });

        P.Flat("首领火雨:存活", 4);
        // This is the power of a single 火雨SPA cast, not of the whole rain. The lifetime of 4 spans
        // five of that skill's cooldowns (4 / 0.8 = 5), so balance the three numbers together.
        P.Power("火雨SPA:伤害", 60);
        // The ring of flames rides on the summon and goes when the rain ends.
        Summon(new SummonDef("火雨SP", "火雨", string.Empty, string.Empty, "禁止转向", "火雨SPA", "2.2", string.Empty,
            new RenderDef { SetupEffect = "_HuoHuan", ShootPath = "持续" }, new SoundDef("sound_skill_fire", "0.6", string.Empty, string.Empty)));
        // The names form a chain: the effect names the summon key 火雨SP, the summon names the skill
        // 火雨SPA, and that skill names the row 火雨SPA:伤害. CheckParams looks up the power row and the
        // lifetime key but neither of the first two names, so change those in step by hand.
        Add(new SkillDef
        {
            Name = "首领火雨",
            PowerConf = "首领技能",
            Cooldown = "12",
            PreShake = "0.6",
            BackShake = "0.5",
            Catalog = "怪物技",
            ShootWay = "召唤",
            Scope = "前方",
            Mode = "Range",
            Element = "Fire",
            Radius = "7",
            FlyTime = "0.05",
            Effects = ["施法放置SP(火雨SP,首领火雨:存活)"],
            Render = new RenderDef { PlayEffect = "_YunShi" },
        });
        // Reached through the Skill argument of the summon above, not cast by the boss itself. Its
        // Sound is null; the rain's sound belongs to the summon and is written to skill_sound
        // under 火雨SP.
        Add(new SkillDef
        {
            Name = "火雨SPA",
            PowerConf = "火雨",
            Cooldown = "0.8",
            Catalog = "召唤物技能",
            ShootWay = "降下",
            CastDir = "无方向",
            Scope = "圆形",
            Mode = "Range",
            Element = "Fire",
            Radius = "1.8",
            FlyTime = "0.3",
            PowerTable = "火雨SPA:伤害",
            Render = new RenderDef { AreaRandomPlayEffect = "_HuoBoom(3)", HitEffect = "_HuoBoom" },
        });

        P.Flat("首领狂暴:持续", 8);
        P.Flat("首领狂暴:增伤", 30);
        // Parameters 1 to 3 of the buff are keys: duration 8, bonus 30 and the stack limit 常数:1.
        // The skill has no PowerTable, so 无 is checked as its power key.
        Add(new SkillDef
        {
            Name = "首领狂暴",
            PowerConf = "首领技能",
            Cooldown = "20",
            PreShake = "0.5",
            BackShake = "0.3",
            Catalog = "怪物技",
            ShootWay = "呐喊",
            CastDir = "无方向",
            CastTarget = "自己",
            Scope = "自己",
            Mode = "Melee",
            Element = "Phy",
            FlyTime = "0.05",
            Effects = ["施法上BUFF(伤害增强,首领狂暴:持续,首领狂暴:增伤,常数:1)"],
            Render = new RenderDef { PlayEffect = "_KuangNuStyle2", BuffEffect = "_KuangNuStyle2" },
            Sound = new SoundDef("sound_skill_shout", string.Empty, string.Empty, string.Empty),
        });
    }
}
