/*
 * Registers the hunter's skills. For each one, numbers go into P under keys such as 射击:伤害, then
 * Add, AddStatPassive or AddEffectPassive defines the behaviour, and Tree adds the entry with its
 * player text. The pieces are tied together by strings: PowerTable, the effect lists and the
 * braces in the texts name the same keys, so a renamed key must change in all of them. Arrow
 * volleys and the trap are chains: the cast skill releases a summon named ...SP, which casts the
 * skill named ...SPA, and that last skill deals the damage.
 */
namespace ContentGen;

internal static partial class SkillContent
{
    /// <summary>
    /// The first pair is heard on the shot, the second on the impact. One definition serves the bow
    /// skills, so a change here is heard in each of them; the skills cast by flying arrows fill the
    /// impact pair alone, so a strike does not sound like a new shot.
    /// </summary>
    private static readonly SoundDef ArrowSound = new("sound_skill_arrow", "0.7", "sound_skill_arrow_hit", "0.6");

    /// <summary>
    /// An arrow that flies straight, dies on its first damage or at the end of its flight. Its picture rides on the
    /// summon and goes with it, so the skill's own cast shows nothing more.
    /// </summary>
    private static void Arrow(string key, string name, string skill, string damageLogic, string picture)
    {
        // These speeds repeat the FlySpeed of the skills that release the arrows, 18 for 多重射击 and
        // 20 for 快速射击, and the distance 6 repeats their Radius; change both places together.
        // Without a range bonus a quick arrow flies 6 / 20 = 0.3 seconds.
        P.Flat(key + ":速度", key == "多重射击SP" ? 18 : 20);
        P.Flat(key + ":距离", 6);
        // The flight string names the two keys registered just above, which is why they start with
        // the arrow's own key. The last argument is the summon's sound; null leaves the arrow
        // silent until the skill it casts plays the impact.
        Summon(new SummonDef(key, name, $"飞行({key}:速度,{key}:距离)", "造成伤害自释放|飞行完毕自释放", damageLogic, skill, "0.5", string.Empty,
            new RenderDef { SetupEffect = picture, ShootPath = "直线" }, null));
    }

    /// <summary>
    /// Numbers in the texts come from P through the braces, except for a few typed by hand, such as
    /// stack limits; those must be kept equal to the definition they describe.
    /// </summary>
    private static void Hunter()
    {
        const string job = "Hunter";

        P.Power("射击:伤害", 100);
        // A negative cost gives energy back: "-3" is the 3 points the text below promises, and
        // that 3 is typed there by hand.
        Add(new SkillDef
        {
            Name = "射击",
            PowerConf = "基础普攻",
            Cooldown = "1",
            Cost = "-3",
            PreShake = "0.1",
            BackShake = "0.35",
            Job = job,
            Catalog = "基础普攻",
            ShootWay = "射击",
            Scope = "前方",
            Mode = "Range",
            Element = "Phy",
            Radius = "6",
            FlySpeed = "22",
            PowerTable = "射击:伤害",
            Render = new RenderDef { ShootEffect = "_LRPuGong", HitEffect = "_JianBoom" },
            Sound = ArrowSound,
        });
        Tree("lr_0", "射击", job, "ui3_si_sheji", "0_0", 0, string.Empty, "射出一支箭，对目标造成{射击:伤害}%的伤害，每次射击获得3点能量。");

        P.Steps("多重射击:箭数", 3, 7);
        P.Lin("多重射击SPA:伤害", 70, 136);
        // The damage rule stops one arrow from hurting the same target twice. It does not stop
        // several arrows of a volley from hitting one large target, which the text relies on.
        Arrow("多重射击SP", "多重箭", "多重射击SPA", "同一目标仅伤害一次", "_SanShe");
        // No PowerTable here, because the damage belongs to the arrows. If the whole volley hits
        // one target, it deals 3 x 70 = 210% at the low end of the values and 7 x 136 = 952% at
        // the high end.
        Add(new SkillDef
        {
            Name = "多重射击",
            PowerConf = "扇形散射",
            Cooldown = "6",
            Cost = "25",
            CostU = "Y",
            PreShake = "0.15",
            BackShake = "0.4",
            Job = job,
            Catalog = "主动技",
            ShootWay = "散射",
            Scope = "扇形",
            Mode = "Range",
            Element = "Phy",
            Angle = "60",
            Radius = "6",
            FlySpeed = "18",
            Effects = ["施法同时射出(多重射击SP,多重射击:箭数,散射命中数限制)"],
            Render = new RenderDef(),
            Sound = ArrowSound,
        });
        // Cast by the arrow, not by the hunter: it has no cost and no direction, and takes
        // whatever the arrow collides with as its target.
        Add(new SkillDef
        {
            Name = "多重射击SPA",
            PowerConf = "箭矢",
            Cooldown = "0.1",
            Job = job,
            Catalog = "召唤物技能",
            ShootWay = "碰撞",
            CastDir = "无方向",
            CastTarget = "碰撞目标",
            Scope = "圆形",
            Mode = "Range",
            Element = "Phy",
            Radius = "0.8",
            FlyTime = "0.01",
            PowerTable = "多重射击SPA:伤害",
            Render = new RenderDef { HitEffect = "_JianBoom" },
            Sound = new SoundDef(string.Empty, string.Empty, "sound_skill_arrow_hit", "0.5"),
        });
        Tree("lr_1", "多重射击", job, "ui3_si_duochongsheji", "1_1", 0, "1", "向前方扇形范围同时射出{多重射击:箭数}支箭，每支造成{多重射击SPA:伤害}%的伤害，体型越大的目标被越多的箭命中。");

        // The lifetime handed to each arrow. It is well above the 0.3 seconds of flight, so an
        // arrow normally ends by its release rules and not by this limit.
        P.Flat("快速射击:存活", 1.5);
        P.Steps("快速射击:箭数", 4, 8);
        P.Lin("快速射击SPA:伤害", 60, 117);
        Arrow("快速射击SP", "快速箭", "快速射击SPA", string.Empty, "_LianShe");
        // The arrows leave one after another, unlike the single volley of 多重射击. With every arrow
        // hitting, the total runs from 4 x 60 = 240% to 8 x 117 = 936%.
        Add(new SkillDef
        {
            Name = "快速射击",
            PowerConf = "连射",
            Cooldown = "8",
            Cost = "20",
            CostU = "Y",
            PreShake = "0.1",
            BackShake = "0.8",
            Job = job,
            Catalog = "主动技",
            ShootWay = "连射",
            Scope = "前方",
            Mode = "Range",
            Element = "Phy",
            Radius = "6",
            FlySpeed = "20",
            Effects = ["施法连续射出(快速射击SP,快速射击:存活,快速射击:箭数)"],
            Render = new RenderDef(),
            Sound = ArrowSound,
        });
        Add(new SkillDef
        {
            Name = "快速射击SPA",
            PowerConf = "箭矢",
            Cooldown = "0.25",
            Job = job,
            Catalog = "召唤物技能",
            ShootWay = "碰撞",
            CastDir = "无方向",
            CastTarget = "碰撞目标",
            Scope = "圆形",
            Mode = "Range",
            Element = "Phy",
            Radius = "0.8",
            FlyTime = "0.01",
            PowerTable = "快速射击SPA:伤害",
            Render = new RenderDef { HitEffect = "_JianBoom" },
            Sound = new SoundDef(string.Empty, string.Empty, "sound_skill_arrow_hit", "0.5"),
        });
        Tree("lr_2", "快速射击", job, "ui3_si_kuaisusheji", "1_2", 0, "1", "快速连续射出{快速射击:箭数}支箭，每支造成{快速射击SPA:伤害}%的伤害。");

        P.Lin("后跳射击:伤害", 150, 292);
        P.Flat("后跳射击:距离", 3);
        P.Flat("后跳射击:速度", 15);
        P.Flat("后跳射击:击退距离", 2);
        P.Flat("后跳射击:击退速度", 12);
        // The two effects act at different moments: the 施法 one moves the hunter when the skill is
        // cast, the 击中 one pushes a target when it is hit. The leap lasts 3 / 15 = 0.2 seconds,
        // which fits inside the back shake of 0.35.
        Add(new SkillDef
        {
            Name = "后跳射击",
            PowerConf = "位移",
            Cooldown = "7",
            Cost = "15",
            CostU = "Y",
            PreShake = "0.05",
            BackShake = "0.35",
            Job = job,
            Catalog = "主动技",
            ShootWay = "射击",
            Scope = "前方",
            Mode = "Range",
            Element = "Phy",
            Radius = "6",
            FlySpeed = "25",
            PowerTable = "后跳射击:伤害",
            Effects = ["施法后撤(后跳射击:距离,后跳射击:速度)", "击中击退(后跳射击:击退距离,后跳射击:击退速度)"],
            // An after-image where the hunter stood before the leap.
            Render = new RenderDef { PlayEffect = "_ShanXian", ShootEffect = "_JiTuiSheJi", HitEffect = "_JianBoom" },
            Sound = ArrowSound,
        });
        Tree("lr_3", "后跳射击", job, "ui3_si_houtiaosheji", "2_1", 3, "1", "向后跃开{后跳射击:距离}米并射出一箭，造成{后跳射击:伤害}%的伤害并击退目标。");

        P.Lin("穿刺箭:伤害", 160, 312);
        P.Flat("穿刺箭:持续", 4);
        P.Lin("穿刺箭:流血", 10, 29);
        // The bleeding value is per second and per stack, so the text multiplies it by the
        // duration: 4 x 10 = 40% of attack at the low end, 4 x 29 = 116% at the high end, for one
        // stack. 常数:3 is the stack limit and must match the 3 in the text.
        Add(new SkillDef
        {
            Name = "穿刺箭",
            PowerConf = "直线穿透",
            Cooldown = "6",
            Cost = "20",
            CostU = "Y",
            PreShake = "0.2",
            BackShake = "0.4",
            Job = job,
            Catalog = "主动技",
            ShootWay = "射击",
            Scope = "直线",
            Mode = "Range",
            Element = "Phy",
            Angle = "1.2",
            Radius = "7",
            FlySpeed = "30",
            PowerTable = "穿刺箭:伤害",
            Effects = ["击中上DOT(流血攻击力伤害,穿刺箭:持续,穿刺箭:流血,常数:3)"],
            Render = new RenderDef { ShootEffect = "_PoJiaSheJi", HitEffect = "_JianBoom" },
            Sound = ArrowSound,
        });
        Tree("lr_4", "穿刺箭", job, "ui3_si_chuancijian", "2_2", 5, "1", "射出贯穿一条直线的箭，造成{穿刺箭:伤害}%的伤害，并使目标流血，{穿刺箭:持续}秒内共损失{穿刺箭:持续x穿刺箭:流血}%攻击力的生命，最多叠加3层。");

        P.Lin("连锁箭:伤害", 130, 244);
        P.Steps("连锁箭:弹射次数", 2, 5);
        // The arrow bounces by its own effect and needs no summon, so its damage stands directly
        // on this skill and applies to each hit.
        Add(new SkillDef
        {
            Name = "连锁箭",
            PowerConf = "弹射",
            Cooldown = "5",
            Cost = "18",
            CostU = "Y",
            PreShake = "0.1",
            BackShake = "0.35",
            Job = job,
            Catalog = "主动技",
            ShootWay = "射击",
            Scope = "前方",
            Mode = "Range",
            Element = "Phy",
            Radius = "6.5",
            FlySpeed = "25",
            PowerTable = "连锁箭:伤害",
            Effects = ["弹射(连锁箭:弹射次数)"],
            Render = new RenderDef { ShootEffect = "_MiaoZhunSheJi", HitEffect = "_JianBoom" },
            Sound = ArrowSound,
        });
        Tree("lr_5", "连锁箭", job, "ui3_si_liansuojian", "3_1", 8, "1", "射出一支会在敌人之间弹射{连锁箭:弹射次数}次的箭，每次命中造成{连锁箭:伤害}%的伤害。");

        P.Lin("捕兽夹:存活", 8, 12);
        P.Lin("捕兽夹SPA:伤害", 120, 234);
        P.Lin("捕兽夹SPA:晕眩", 1.5, 3, 2);
        // The empty movement string keeps the trap where it was placed. It goes away once its
        // skill has been cast, so one trap springs once; if nobody steps in, 捕兽夹:存活 ends it.
        Summon(new SummonDef("捕兽夹SP", "捕兽夹", string.Empty, "施法完毕自释放", "禁止转向", "捕兽夹SPA", "0.6", string.Empty,
            new RenderDef { PlayEffect = "_JianTa" }, null));
        Add(new SkillDef
        {
            Name = "捕兽夹",
            PowerConf = "陷阱",
            Cooldown = "12",
            Cost = "20",
            CostU = "Y",
            PreShake = "0.2",
            BackShake = "0.3",
            Job = job,
            Catalog = "主动技",
            ShootWay = "放置",
            Scope = "前方",
            Mode = "Range",
            Element = "Phy",
            Radius = "6",
            FlyTime = "0.05",
            Effects = ["施法放置SP(捕兽夹SP,捕兽夹:存活)"],
            Sound = new SoundDef("sound_skill_trap", string.Empty, string.Empty, string.Empty),
        });
        // This skill carries both the damage and the stun of the trap. The text speaks of holding
        // the target in place, but the effect used is the stun, 击中击晕.
        Add(new SkillDef
        {
            Name = "捕兽夹SPA",
            PowerConf = "陷阱触发",
            Cooldown = "0.2",
            Job = job,
            Catalog = "召唤物技能",
            ShootWay = "触发",
            CastDir = "无方向",
            CastTarget = "碰撞目标",
            Scope = "圆形",
            Mode = "Range",
            Element = "Phy",
            Radius = "1.2",
            FlyTime = "0.01",
            PowerTable = "捕兽夹SPA:伤害",
            Effects = ["击中击晕(捕兽夹SPA:晕眩)"],
            Render = new RenderDef { HitEffect = "_SiLie" },
            Sound = new SoundDef(string.Empty, string.Empty, "sound_skill_trap", string.Empty),
        });
        Tree("lr_6", "捕兽夹", job, "ui3_si_bushoujia", "3_2", 12, "2", "在敌人脚下放置捕兽夹，持续{捕兽夹:存活}秒，被夹住的敌人受到{捕兽夹SPA:伤害}%的伤害并被定身{捕兽夹SPA:晕眩}秒。");

        P.Lin("鹰眼:射程", 0.1, 1, 2);
        P.Lin("鹰眼:暴击", 1, 10, 1);
        // The two lists pair up by position: 攻击距离增加 takes 鹰眼:射程 and 暴击几率 takes 鹰眼:暴击. The range is
        // a distance and not a percentage, and flying summons add it too, so at its highest value
        // an arrow's 6 becomes 7.
        AddStatPassive("鹰眼", job, ["攻击距离增加", "暴击几率"], ["鹰眼:射程", "鹰眼:暴击"]);
        Tree("lr_7", "鹰眼", job, "ui3_si_yingyan", "1_3", 2, "1", "目光如鹰，攻击距离增加{鹰眼:射程}，暴击几率提高{鹰眼:暴击}%。");

        P.Lin("穿透射击:几率", 5, 43);
        // The passive changes another skill: it sets a chance that the arrows of 快速射击 carry on
        // after a hit. The attribute name contains the summon key 快速射击SP and has its own row in
        // attr_value_conf, so a rename must reach both.
        AddEffectPassive("穿透射击", job, "出生上被动(被动:快速射击SP贯穿几率,穿透射击:几率)");
        Tree("lr_8", "穿透射击", job, "ui3_si_chuantousheji", "2_3", 10, "1", "快速射击的箭有{穿透射击:几率}%的几率贯穿敌人，继续飞行。");

        P.Lin("灵巧:攻速", 2, 21);
        P.Lin("灵巧:闪避", 1, 10, 1);
        AddStatPassive("灵巧", job, ["攻速", "闪避"], ["灵巧:攻速", "灵巧:闪避"]);
        Tree("lr_9", "灵巧", job, "ui3_si_lingqiao", "3_3", 6, "1", "身手敏捷，攻击速度提高{灵巧:攻速}%，闪避提高{灵巧:闪避}%。");

        P.Flat("猎手本能:血线", 70);
        P.Lin("猎手本能:增伤", 10, 48);
        // Two values travel in one text attribute, the life threshold first and the bonus second,
        // so their order matters. The attribute's formula multiplies: a bonus of 10 gives damage x
        // 1.10, and 48 gives x 1.48.
        AddEffectPassive("猎手本能", job, "出生上复杂被动(被动:高血易伤,猎手本能:血线,猎手本能:增伤)");
        Tree("lr_10", "猎手本能", job, "ui3_si_lieshoubenneng", "4_1", 20, "2", "对生命高于{猎手本能:血线}%的敌人造成的伤害提高{猎手本能:增伤}%。", preCondition: "多重射击");
    }
}
