/*
 * Registers the mage's skills and, in Special, two skills that belong to no job. Each block puts
 * its numbers into P, defines the skill with Add or one of the passive helpers, and ends with Tree
 * for the entry and its player text. Effects, PowerTable and the braces in the texts find the
 * numbers by key, so key names must agree across a block. 暴风雪 alone works through a summon, 暴风雪SP,
 * which keeps casting 暴风雪SPA; the other attack skills deal their damage themselves.
 */
namespace ContentGen;

internal static partial class SkillContent
{
    /// <summary>
    /// Passives here lean on the Element of the active skills: 烈焰掌握 and 燃尽 concern fire, 雷霆掌握
    /// lightning. Changing an Element therefore also changes which passives apply to that skill.
    /// </summary>
    private static void Mage()
    {
        const string job = "Mage";

        P.Power("魔法弹:伤害", 100);
        Add(new SkillDef
        {
            Name = "魔法弹",
            PowerConf = "基础普攻",
            Cooldown = "1",
            PreShake = "0.15",
            BackShake = "0.35",
            Job = job,
            Catalog = "基础普攻",
            ShootWay = "施法",
            Scope = "前方",
            Mode = "Range",
            Element = "Arcane",
            Radius = "5.5",
            FlySpeed = "16",
            PowerTable = "魔法弹:伤害",
            Render = new RenderDef { PlayEffect = "_FSPuGong", ShootEffect = "_QiuRotSelf" },
            Sound = new SoundDef("sound_skill_magic", "0.7", "sound_skill_magic_hit", "0.6"),
        });
        Tree("fs_0", "魔法弹", job, "ui3_si_mofadan", "0_0", 0, string.Empty, "发射一枚奥术飞弹，对目标造成{魔法弹:伤害}%的伤害。");

        P.Lin("火球术:伤害", 180, 351);
        P.Flat("火球术:持续", 5);
        P.Lin("火球术:易伤", 3, 8.7, 1);
        // 火属性易伤 adds its stacks up and then multiplies the damage. Three stacks of 3 give 9, so
        // fire damage x 1.09; three of 8.7 give 26.1, so x 1.261. The limit 常数:3 is repeated by
        // hand in the text.
        Add(new SkillDef
        {
            Name = "火球术",
            PowerConf = "火焰单体",
            Cooldown = "3",
            Cost = "14",
            CostU = "Y",
            PreShake = "0.2",
            BackShake = "0.35",
            Job = job,
            Catalog = "主动技",
            ShootWay = "施法",
            Scope = "前方",
            Mode = "Range",
            Element = "Fire",
            Radius = "5.5",
            FlySpeed = "14",
            PowerTable = "火球术:伤害",
            Effects = ["击中上DEBUFF(火属性易伤,火球术:持续,火球术:易伤,常数:3)"],
            Render = new RenderDef { ShootEffect = "_HuoQiu", HitEffect = "_HuoBoom" },
            Sound = new SoundDef("sound_skill_fire", string.Empty, "sound_skill_fire_hit", "0.8"),
        });
        Tree("fs_1", "火球术", job, "ui3_si_huoqiushu", "1_1", 0, "1", "掷出火球，造成{火球术:伤害}%的火焰伤害，并使目标受到的火焰伤害提高{火球术:易伤}%，持续{火球术:持续}秒，最多叠加3层。");

        P.Lin("冰霜新星:伤害", 140, 273);
        P.Lin("冰霜新星:冻结", 1, 2, 2);
        // The freeze is the same stun effect the hunter's trap uses, with its own duration key;
        // the ice is in the element and the wording. Having no direction, the circle lies around
        // the mage.
        Add(new SkillDef
        {
            Name = "冰霜新星",
            PowerConf = "冰霜群控",
            Cooldown = "10",
            Cost = "25",
            CostU = "Y",
            PreShake = "0.2",
            BackShake = "0.4",
            Job = job,
            Catalog = "主动技",
            ShootWay = "施法",
            CastDir = "无方向",
            Scope = "圆形",
            Mode = "Range",
            Element = "Ice",
            Radius = "2.8",
            FlyTime = "0.1",
            PowerTable = "冰霜新星:伤害",
            Effects = ["击中击晕(冰霜新星:冻结)"],
            Render = new RenderDef { PlayEffect = "_ChongJiBo", HitEffect = "_JianBoom" },
            Sound = new SoundDef("sound_skill_ice", string.Empty, string.Empty, string.Empty),
        });
        Tree("fs_2", "冰霜新星", job, "ui3_si_bingshuangxinxing", "1_2", 0, "1", "释放冰霜新星，对周围的敌人造成{冰霜新星:伤害}%的冰霜伤害并冻结{冰霜新星:冻结}秒。");

        P.Lin("闪电链:伤害", 120, 234);
        P.Steps("闪电链:弹射次数", 3, 6);
        // Uses the same 弹射 effect as the hunter's 连锁箭, with a link picture for the path between
        // targets. The damage value applies to each hit, so more bounces raise the total and not
        // the single hit.
        Add(new SkillDef
        {
            Name = "闪电链",
            PowerConf = "闪电弹射",
            Cooldown = "5",
            Cost = "18",
            CostU = "Y",
            PreShake = "0.15",
            BackShake = "0.35",
            Job = job,
            Catalog = "主动技",
            ShootWay = "施法",
            Scope = "前方",
            Mode = "Range",
            Element = "Lighting",
            Radius = "6",
            FlySpeed = "30",
            PowerTable = "闪电链:伤害",
            Effects = ["弹射(闪电链:弹射次数)"],
            Render = new RenderDef { ShootEffect = "_ShanDianJian", LinkEffect = "_ShanDian", HitEffect = "_DianJi" },
            Sound = new SoundDef("sound_skill_thunder", string.Empty, string.Empty, string.Empty),
        });
        Tree("fs_3", "闪电链", job, "ui3_si_shandianlian", "2_1", 3, "1", "释放一道在敌人之间弹射{闪电链:弹射次数}次的闪电，每次命中造成{闪电链:伤害}%的闪电伤害。");

        P.Lin("闪现:距离", 5, 8, 1);
        // 允许无目标 lets the mage blink with no enemy near, which matters for an escape. There is no
        // damage key and no PowerTable because the skill only moves the caster.
        Add(new SkillDef
        {
            Name = "闪现",
            PowerConf = "位移",
            Cooldown = "8",
            Cost = "10",
            CostU = "Y",
            BackShake = "0.1",
            Job = job,
            Catalog = "主动技",
            ShootWay = "瞬移",
            CastDir = "无方向",
            CastTarget = "允许无目标",
            Scope = "前方",
            Mode = "Range",
            Element = "Arcane",
            FlyTime = "0.01",
            Effects = ["施法瞬移(闪现:距离)"],
            Render = new RenderDef { PlayEffect = "_ShanXian" },
            Sound = new SoundDef("sound_skill_blink", string.Empty, string.Empty, string.Empty),
        });
        Tree("fs_4", "闪现", job, "ui3_si_shanxian", "2_2", 5, "1", "瞬间向前方传送{闪现:距离}米。");

        P.Lin("暴风雪:存活", 4, 6, 1);
        P.Lin("暴风雪SPA:伤害", 40, 78);
        // Unlike the trap, the storm has no release rule: it survives its own casts and ends when
        // 暴风雪:存活 runs out. Its sound sits on the summon, which is why the skill that places it has
        // none.
        Summon(new SummonDef("暴风雪SP", "暴风雪", string.Empty, string.Empty, "禁止转向", "暴风雪SPA", "2.5", string.Empty,
            new RenderDef { PlayEffect = "_YunShiPreBoom" }, new SoundDef("sound_skill_ice", "0.6", string.Empty, string.Empty)));
        Add(new SkillDef
        {
            Name = "暴风雪",
            PowerConf = "冰霜持续",
            Cooldown = "14",
            Cost = "35",
            CostU = "Y",
            PreShake = "0.3",
            BackShake = "0.4",
            Job = job,
            Catalog = "主动技",
            ShootWay = "召唤",
            Scope = "前方",
            Mode = "Range",
            Element = "Ice",
            Radius = "6",
            FlyTime = "0.05",
            Effects = ["施法放置SP(暴风雪SP,暴风雪:存活)"],
            Render = new RenderDef { PlayEffect = "_FSPuGong" },
        });
        // The cooldown sets the beat of the storm, and the text repeats its 0.5 seconds by hand. A
        // target that stays inside takes about 4 / 0.5 = 8 hits of 40% at the low end and 6 / 0.5
        // = 12 hits of 78% at the high end.
        Add(new SkillDef
        {
            Name = "暴风雪SPA",
            PowerConf = "冰雹",
            Cooldown = "0.5",
            Job = job,
            Catalog = "召唤物技能",
            ShootWay = "降雪",
            CastDir = "无方向",
            Scope = "圆形",
            Mode = "Range",
            Element = "Ice",
            Radius = "2",
            FlyTime = "0.3",
            PowerTable = "暴风雪SPA:伤害",
            Render = new RenderDef { AreaRandomPlayEffect = "_YunShiBoom(3)", HitEffect = "_JianBoom" },
        });
        Tree("fs_5", "暴风雪", job, "ui3_si_baofengxue", "3_1", 8, "2", "在敌人所在处召唤持续{暴风雪:存活}秒的暴风雪，每0.5秒对范围内的敌人造成{暴风雪SPA:伤害}%的冰霜伤害。");

        P.Flat("法力护盾:持续", 8);
        P.Lin("法力护盾:减伤", 15, 34);
        P.Lin("法力护盾:吸收", 10, 200);
        // Two shields share one duration but count differently: 伤害减免 is in percentage points and
        // capped at 90 in attr_value_conf, while 法术伤害吸收量 is a fixed amount taken off each spell
        // hit. As it targets the mage, it needs no enemy.
        Add(new SkillDef
        {
            Name = "法力护盾",
            PowerConf = "防御",
            Cooldown = "20",
            Cost = "20",
            CostU = "Y",
            BackShake = "0.2",
            Job = job,
            Catalog = "主动技",
            ShootWay = "施法",
            CastDir = "无方向",
            CastTarget = "自己",
            Scope = "自己",
            Mode = "Range",
            Element = "Arcane",
            FlyTime = "0.05",
            Effects = ["施法上护盾(伤害减免,法力护盾:持续,法力护盾:减伤)", "施法上护盾(法术伤害吸收量,法力护盾:持续,法力护盾:吸收)"],
            Render = new RenderDef { PlayEffect = "_ShanXianRing" },
            Sound = new SoundDef("sound_skill_shield", string.Empty, string.Empty, string.Empty),
        });
        Tree("fs_6", "法力护盾", job, "ui3_si_falihudun", "3_2", 12, "1", "以法力护身，{法力护盾:持续}秒内受到的伤害降低{法力护盾:减伤}%，每次受到的法术伤害额外吸收{法力护盾:吸收}点。");

        P.Lin("奥术智慧:魔法", 3, 22);
        P.Lin("奥术智慧:回魔", 5, 43);
        // Both names are percentage attributes of the hero, which are converted into battle values
        // before a fight starts. The values pair with the names by position.
        AddStatPassive("奥术智慧", job, ["最大魔法提升", "魔法恢复速度"], ["奥术智慧:魔法", "奥术智慧:回魔"]);
        Tree("fs_7", "奥术智慧", job, "ui3_si_aoshuzhihui", "1_3", 2, "1", "最大魔法提高{奥术智慧:魔法}%，魔法恢复速度提高{奥术智慧:回魔}%。");

        P.Flat("烈焰掌握:燃烧持续", 4);
        P.Lin("烈焰掌握:燃烧易伤", 5, 14.5, 1);
        P.Lin("烈焰掌握:暴击", 5, 24);
        // The burning passive packs duration, bonus and stack limit into one text attribute, in
        // that order. The crit bonus is a plain number whose formula scales by 0.01, so 5 adds
        // 0.05 to the chance and 24 adds 0.24.
        AddEffectPassive("烈焰掌握", job, "出生上复杂被动(被动:燃烧,烈焰掌握:燃烧持续,烈焰掌握:燃烧易伤,常数:3)", "出生上被动(被动:火属性暴击几率提升,烈焰掌握:暴击)");
        Tree("fs_8", "烈焰掌握", job, "ui3_si_lieyanzhangwo", "2_3", 6, "1",
            "火焰技能的暴击几率提高{烈焰掌握:暴击}%，火焰暴击使目标受到的火焰伤害提高{烈焰掌握:燃烧易伤}%，持续{烈焰掌握:燃烧持续}秒，最多叠加3层。");

        P.Flat("雷霆掌握:持续", 5);
        P.Lin("雷霆掌握:增伤", 3, 12.5, 1);
        P.Lin("雷霆掌握:几率", 5, 24);
        P.Flat("雷霆掌握:晕眩", 0.8);
        // The first passive charges the mage on casting lightning, with duration, bonus and limit
        // in that order; the second acts on the target when lightning hits, with the chance before
        // the stun time. 常数:5 must match the 5 in the text.
        AddEffectPassive("雷霆掌握", job, "出生上复杂被动(被动:导电,雷霆掌握:持续,雷霆掌握:增伤,常数:5)", "出生上复杂被动(被动:雷电击中击晕,雷霆掌握:几率,雷霆掌握:晕眩)");
        Tree("fs_9", "雷霆掌握", job, "ui3_si_leitingzhangwo", "3_3", 10, "1", "施放闪电技能时充能，闪电伤害提高{雷霆掌握:增伤}%，持续{雷霆掌握:持续}秒，最多叠加5层；闪电命中时有{雷霆掌握:几率}%的几率击晕目标{雷霆掌握:晕眩}秒。");

        P.Flat("燃尽:血线", 30);
        P.Lin("燃尽:增伤", 20, 77);
        // The counterpart of the hunter's 猎手本能: it acts below the life threshold instead of above
        // it, and for fire skills only. The threshold comes first, then the bonus, which
        // multiplies: 20 gives x 1.20 and 77 gives x 1.77.
        AddEffectPassive("燃尽", job, "出生上复杂被动(被动:燃尽斩杀,燃尽:血线,燃尽:增伤)");
        // preCondition refers to the other skill by its Name, so renaming 火球术 means changing it
        // here as well.
        Tree("fs_10", "燃尽", job, "ui3_si_ranjin", "4_1", 20, "2", "火焰技能对生命低于{燃尽:血线}%的敌人造成的伤害提高{燃尽:增伤}%。", preCondition: "火球术");
    }

    /// <summary>
    /// Skills without a job: the definitions leave Job unset and Tree receives an empty job.
    /// </summary>
    private static void Special()
    {
        // The effect takes no arguments and no number is registered in P, so the amount healed is
        // not decided here, and the text names none.
        Add(new SkillDef
        {
            Name = "使用血瓶",
            PowerConf = "道具",
            Cooldown = "3",
            Catalog = "道具",
            ShootWay = "使用道具",
            CastDir = "无方向",
            CastTarget = "自己",
            Scope = "自己",
            Mode = "Melee",
            Element = "无",
            FlyTime = "0.01",
            Effects = ["施法使用道具"],
            Render = new RenderDef { PlayEffect = "LevelUp" },
            Sound = new SoundDef("sound_skill_potion", string.Empty, string.Empty, string.Empty),
        });
        Tree("sp_ui_1", "使用血瓶", string.Empty, "ui3_si_xueping", "0_0", 0, string.Empty, "饮用生命药水，恢复生命。");

        P.Lin("观影祝福:增伤", 10, 29);
        P.Lin("观影祝福:减伤", 5, 14.5, 1);
        // 常数:永久 stands where other buffs name a duration key, so the blessing does not run out.
        // Its 伤害减免 adds to that of 法力护盾: at their highest values 14.5 + 34 = 48.5, still under the
        // cap of 90.
        Add(new SkillDef
        {
            Name = "观影祝福",
            PowerConf = "被动",
            Catalog = "被动技",
            CastDir = "无方向",
            Mode = "Passive",
            Element = "无",
            Effects = ["出生上BUFF(伤害增强,常数:永久,观影祝福:增伤)", "出生上BUFF(伤害减免,常数:永久,观影祝福:减伤)"],
        });
        Tree("sp_ui_2", "观影祝福", string.Empty, "ui3_si_guanyingzhufu", "0_0", 0, string.Empty, "观看视频获得的祝福：造成的伤害提高{观影祝福:增伤}%，受到的伤害降低{观影祝福:减伤}%。");
    }
}
