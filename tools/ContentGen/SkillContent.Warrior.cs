/*
 * Defines the warrior's skills together with their skill tree nodes. For each skill, Warrior()
 * puts the numbers into P, adds the SkillDef, either written out or built by AddStatPassive or
 * AddEffectPassive, and then calls Tree with the same skill name. The lists are shared with the
 * other builders, and Write turns them into tables after all builders have run. CheckParams covers
 * the keys in PowerTable, ParamTable and Effects, but not the {key} marks in the Tree
 * descriptions, which must be kept equal to the P keys by hand.
 */
namespace ContentGen;

internal static partial class SkillContent
{
    /// <summary>
    /// Used by 劈砍 here and by 怪物近战攻击 in Monsters(). One object can serve several skills because
    /// SoundDef stores no skill name: Row takes the key as an argument, so each user gets its own
    /// skill_sound row.
    /// </summary>
    private static readonly SoundDef SlashSound = new("sound_skill_slash", "0.8", "sound_skill_hit", "0.6");

    private static void Warrior()
    {
        const string job = "Warrior";

        P.Power("劈砍:伤害", 100);
        // The negative Cost is a gain: -5 corresponds to the 5 points of rage per hit promised in
        // the Tree description below. That number is typed into the text and not read from P, so
        // change both together.
        Add(new SkillDef
        {
            Name = "劈砍",
            PowerConf = "基础普攻",
            Cooldown = "1",
            Cost = "-5",
            PreShake = "0.1",
            BackShake = "0.35",
            Job = job,
            Catalog = "基础普攻",
            ShootWay = "挥砍",
            Scope = "扇形",
            Mode = "Melee",
            Element = "Phy",
            Angle = "100",
            Radius = "1.6",
            FlyTime = "0.05",
            PowerTable = "劈砍:伤害",
            Render = new RenderDef { PlayEffect = "_ZSPuGong", HitEffect = "_BladeHit" },
            Sound = SlashSound,
        });
        // The empty upgrade cost makes TreeDef.Row write a cap of 1. The other nodes in this
        // method give a cost of 1 or 2 and so get a cap of 20. This fits the power row of 劈砍,
        // which has a single number where the raisable skills use P.Lin with two.
        Tree("ws_0", "劈砍", job, "ui3_si_pikan", "0_0", 0, string.Empty, "挥动武器劈砍前方扇形范围内的敌人，造成{劈砍:伤害}%的伤害，每次命中获得5点怒气。");

        P.Lin("斩击:伤害", 200, 390);
        Add(new SkillDef
        {
            Name = "斩击",
            PowerConf = "单体爆发",
            Cooldown = "4",
            Cost = "20",
            CostU = "Y",
            PreShake = "0.15",
            BackShake = "0.5",
            Job = job,
            Catalog = "主动技",
            ShootWay = "挥砍",
            Scope = "扇形",
            Mode = "Melee",
            Element = "Phy",
            Angle = "120",
            Radius = "1.9",
            FlyTime = "0.08",
            PowerTable = "斩击:伤害",
            Render = new RenderDef { PlayEffect = "_HengSao", HitEffect = "_BladeHit", ShakeFlag = "Y" },
            Sound = new SoundDef("sound_skill_heavy_slash", string.Empty, "sound_skill_hit", "0.8"),
        });
        Tree("ws_1", "斩击", job, "ui3_si_zhanji", "1_1", 0, "1", "奋力斩向前方，对扇形范围内的敌人造成{斩击:伤害}%的伤害。");

        P.Lin("旋风斩:伤害", 60, 117);
        Add(new SkillDef
        {
            Name = "旋风斩",
            PowerConf = "攻速群攻",
            Cooldown = "0.6",
            Cost = "6",
            CostU = "Y",
            BackShake = "0.3",
            Job = job,
            Catalog = "攻速技",
            ShootWay = "旋转",
            CastDir = "无方向",
            Scope = "圆形",
            Mode = "Melee",
            Element = "Phy",
            Radius = "2",
            FlyTime = "0.05",
            PowerTable = "旋风斩:伤害",
            // Cast again and again, never held: each cast's spin ends by itself.
            Render = new RenderDef { PlayEffect = "_XuanZhuanDaoGuangForever", HitEffect = "_BladeHit" },
            Sound = new SoundDef("sound_skill_whirl", "0.6", "sound_skill_hit", "0.5"),
        });
        Tree("ws_2", "旋风斩", job, "ui3_si_xuanfengzhan", "1_2", 0, "1", "旋转武器攻击周围所有敌人，造成{旋风斩:伤害}%的伤害，攻击速度越快释放越频繁。");

        P.Lin("冲锋:伤害", 120, 234);
        P.Flat("冲锋:距离", 5);
        P.Flat("冲锋:速度", 20);
        P.Lin("冲锋:晕眩", 0.8, 1.75, 2);
        // Distance 5 at speed 20 takes 5 / 20 = 0.25, the same as FlyTime, so adjust the three
        // together to keep them equal. Both parameters of 施法冲锋 are keys; with the power and stun
        // rows, CheckParams looks up four keys for this skill.
        Add(new SkillDef
        {
            Name = "冲锋",
            PowerConf = "位移控制",
            Cooldown = "8",
            Cost = "10",
            CostU = "Y",
            PreShake = "0.05",
            BackShake = "0.3",
            Job = job,
            Catalog = "主动技",
            ShootWay = "冲撞",
            Scope = "直线",
            Mode = "Melee",
            Element = "Phy",
            Angle = "1.5",
            Radius = "4.5",
            FlyTime = "0.25",
            PowerTable = "冲锋:伤害",
            Effects = ["施法冲锋(冲锋:距离,冲锋:速度)", "击中击晕(冲锋:晕眩)"],
            Render = new RenderDef { SetupEffect = "_ChongFeng", ShootPath = "冲锋专用", HitEffect = "_BladeHit", ShakeFlag = "Y" },
            Sound = new SoundDef("sound_skill_charge", string.Empty, "sound_skill_hit", "0.8"),
        });
        Tree("ws_3", "冲锋", job, "ui3_si_chongfeng", "2_1", 3, "1", "向前冲锋{冲锋:距离}米，对路径上的敌人造成{冲锋:伤害}%的伤害并击晕{冲锋:晕眩}秒。");

        P.Lin("战吼:持续", 8, 12);
        P.Lin("战吼:增伤", 10, 29);
        P.Lin("战吼:攻速", 10, 29);
        // Both buffs name 战吼:持续, so one row sets the duration of the damage bonus and of the
        // attack speed bonus. The description also quotes that single duration; giving the buffs
        // separate rows would make it wrong for one of them.
        Add(new SkillDef
        {
            Name = "战吼",
            PowerConf = "增益",
            Cooldown = "18",
            Cost = "15",
            CostU = "Y",
            PreShake = "0.1",
            BackShake = "0.3",
            Job = job,
            Catalog = "主动技",
            ShootWay = "呐喊",
            CastDir = "无方向",
            CastTarget = "自己",
            Scope = "自己",
            Mode = "Melee",
            Element = "Phy",
            FlyTime = "0.05",
            Effects = ["施法上BUFF(伤害增强,战吼:持续,战吼:增伤,常数:1)", "施法上BUFF(攻速加成,战吼:持续,战吼:攻速,常数:1)"],
            Render = new RenderDef { PlayEffect = "_ZhanDouNuHou", BuffEffect = "_KuangNuStyle2" },
            Sound = new SoundDef("sound_skill_shout", string.Empty, string.Empty, string.Empty),
        });
        Tree("ws_4", "战吼", job, "ui3_si_zhanhou", "2_2", 5, "1", "发出战吼，{战吼:持续}秒内造成的伤害提高{战吼:增伤}%，攻击速度提高{战吼:攻速}%。");

        P.Lin("盾墙:持续", 5, 8);
        P.Lin("盾墙:减伤", 30, 49);
        Add(new SkillDef
        {
            Name = "盾墙",
            PowerConf = "防御",
            Cooldown = "20",
            Cost = "15",
            CostU = "Y",
            BackShake = "0.2",
            Job = job,
            Catalog = "主动技",
            ShootWay = "举盾",
            CastDir = "无方向",
            CastTarget = "自己",
            Scope = "自己",
            Mode = "Melee",
            Element = "Phy",
            FlyTime = "0.05",
            Effects = ["施法上护盾(伤害减免,盾墙:持续,盾墙:减伤)"],
            Render = new RenderDef { PlayEffect = "_DunFan" },
            Sound = new SoundDef("sound_skill_shield", string.Empty, string.Empty, string.Empty),
        });
        Tree("ws_5", "盾墙", job, "ui3_si_dunqiang", "3_1", 8, "1", "举起盾牌，{盾墙:持续}秒内受到的伤害降低{盾墙:减伤}%。");

        P.Lin("震地:伤害", 150, 292);
        P.Lin("震地:晕眩", 1, 2, 2);
        Add(new SkillDef
        {
            Name = "震地",
            PowerConf = "群体控制",
            Cooldown = "10",
            Cost = "25",
            CostU = "Y",
            PreShake = "0.3",
            BackShake = "0.5",
            Job = job,
            Catalog = "主动技",
            ShootWay = "重踏",
            CastDir = "无方向",
            Scope = "圆形",
            Mode = "Melee",
            Element = "Phy",
            Radius = "2.6",
            FlyTime = "0.1",
            PowerTable = "震地:伤害",
            Effects = ["击中击晕(震地:晕眩)"],
            Render = new RenderDef { PlayEffect = "_ChongJiBo", HitEffect = "_BladeHit", ShakeFlag = "Y" },
            Sound = new SoundDef("sound_skill_quake", string.Empty, "sound_skill_hit", "0.6"),
        });
        Tree("ws_6", "震地", job, "ui3_si_zhendi", "3_2", 12, "2", "重击地面，对周围的敌人造成{震地:伤害}%的伤害并击晕{震地:晕眩}秒。");

        P.Lin("武器精通:暴击几率", 1, 10, 1);
        P.Lin("武器精通:暴击伤害", 5, 43);
        // Words and keys pair up by position: 暴击几率 with 武器精通:暴击几率, 暴击伤害增强 with 武器精通:暴击伤害. They end
        // up in two separate columns and CheckParams reads only the keys, so keep both arrays
        // equal in length and order.
        AddStatPassive("武器精通", job, ["暴击几率", "暴击伤害增强"], ["武器精通:暴击几率", "武器精通:暴击伤害"]);
        Tree("ws_7", "武器精通", job, "ui3_si_wuqijingtong", "1_3", 2, "1", "精通各类武器，暴击几率提高{武器精通:暴击几率}%，暴击伤害提高{武器精通:暴击伤害}%。");

        P.Lin("钢铁之躯:生命", 2, 21);
        P.Lin("钢铁之躯:防御", 2, 21);
        AddStatPassive("钢铁之躯", job, ["最大生命提升", "防御力提升"], ["钢铁之躯:生命", "钢铁之躯:防御"]);
        Tree("ws_8", "钢铁之躯", job, "ui3_si_gangtiezhiqu", "2_3", 6, "1", "锤炼体魄，最大生命提高{钢铁之躯:生命}%，防御力提高{钢铁之躯:防御}%。");

        P.Lin("斩击精通:增伤", 10, 67);
        // 斩击伤害 is a plain word that CheckParams skips, while 斩击精通:增伤 must have a row. Unlike
        // AddStatPassive, this helper leaves Visible, SkillWord and ParamTable empty.
        AddEffectPassive("斩击精通", job, "出生上被动(斩击伤害,斩击精通:增伤)");
        // The precondition is given as the skill's name, 斩击, and not as its node id, ws_1.
        Tree("ws_9", "斩击精通", job, "ui3_si_zhanjijingtong", "4_1", 20, "2", "斩击造成的伤害提高{斩击精通:增伤}%。", preCondition: "斩击");

        P.Lin("怒火中烧:回怒", 0.5, 2.4, 1);
        P.Lin("怒火中烧:受击回怒", 1, 5.75, 2);
        // Written out in full because it needs both kinds of passive at once: AddStatPassive takes
        // no effects and AddEffectPassive takes no skill words. The steady regeneration goes into
        // skills through SkillWord and ParamTable, the gain on being hit into skill_effect through
        // Effects.
        Add(new SkillDef
        {
            Name = "怒火中烧",
            PowerConf = "被动",
            Job = job,
            Catalog = "被动技",
            CastDir = "无方向",
            Mode = "Passive",
            Element = "无",
            Visible = "Y",
            SkillWord = ["怒气恢复"],
            ParamTable = ["怒火中烧:回怒"],
            Effects = ["出生上被动(受击恢复怒气值,怒火中烧:受击回怒)"],
        });
        Tree("ws_10", "怒火中烧", job, "ui3_si_nuohuozhongshao", "3_3", 10, "1", "每秒额外恢复{怒火中烧:回怒}点怒气，受到攻击时恢复{怒火中烧:受击回怒}点怒气。");
    }
}
