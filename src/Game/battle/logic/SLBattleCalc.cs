using System.Globalization;
using System.Text;
using Engine;

namespace arpg2;

/// <summary>
/// The damage of one hit, in a fixed pipeline: immunity, dodge, base damage, spread, skill power,
/// enhancements and reductions, vulnerabilities, the critical roll and multiplier, magic absorption and
/// block. A summon hits with its master's attributes. The steps trace themselves into one shared text
/// that the shot flushes to the battle report after each hit; the text is only built while warnings
/// are logged.
/// </summary>
public static class SLBattleCalc
{
    public static bool isLog = true;

    private static readonly StringBuilder TmpLog = new();

    /// <summary>The trace of the hit being calculated.</summary>
    public static string tmpLog => TmpLog.ToString();

    /// <summary>The unit whose attributes count for the unit: a summon's master when it has one.</summary>
    public static StUnit Unit(StUnit unit) =>
        SLBattle.IsGhost(unit) && unit.pMasterUnit is { } master ? master : unit;

    public static string _ETCN(string? en) => en switch
    {
        "Fire" => "火属性",
        "Ice" => "冰属性",
        "Lighting" => "电属性",
        "Poision" => "毒属性",
        "Holy" => "神圣",
        "Phy" => "物理",
        "Arcane" => "奥术",
        _ => "无效",
    };

    public static string _AMCN(string? en) => en switch
    {
        "Melee" => "近战",
        "Range" => "远程",
        _ => "被动",
    };

    /// <summary>
    /// The damage of one hit of the shot from A to D: 0 for a skill without damage, an immune target or a
    /// dodge (isDodge set only then), otherwise at least 1. criPower is the critical multiplier, 0 when
    /// the hit was not critical. The absorb and block numbers are sent from here.
    /// </summary>
    public static float CalcDamage(LBattle bat, StShoot shoot, StUnit a, StUnit d, out bool isDodge, out float criPower)
    {
        isDodge = false;
        criPower = 0f;
        var skill = shoot.skill;
        if (skill.skillConf is not { powerDetail: not null } conf || !conf.IsMakeDamageSkill(skill.level))
        {
            Trace("[伤害计算] 无需计算(跳过)!!! >>>>>>>> 攻击方>>'{0}' 技能'{2}' 防守方>>'{1}'", a.name, d.name, skill.name);
            return 0f;
        }
        Trace("[伤害计算] >>>>>>>> 攻击方>>'{0}:rid={2}' 技能:'{3}' 防守方>>'{1}'", a.name, d.name, a.rid, skill.name);
        if (SLCalcEasy.Limmune(d, skill))
        {
            return 0f;
        }
        isDodge = CD_IsDodge(bat, a, d, skill);
        if (isDodge)
        {
            return 0f;
        }
        var dmg = CD_BaseDmg(bat, a, d, skill);
        dmg = CD_BaseDmgRandFloat(bat, a, d, dmg);
        dmg = CD_xSkillPower(bat, a, d, skill, dmg);
        dmg = CD_DmgEnhanceAndReduce(bat, a, d, skill, dmg);
        dmg = CD_DmgEnhanceAndReduce2(bat, a, d, dmg, skill);
        CD_Critical(bat, a, d, dmg, skill, shoot.skillLO, out criPower);
        dmg = CD_CriticalPower(bat, a, d, dmg, skill, shoot.skillLO, criPower);
        dmg = CD_GeDangMagDmg(bat, a, d, dmg, skill);
        dmg = CD_GeDangDmg(bat, a, d, dmg, skill);
        dmg = MathF.Max(1f, dmg);
        Trace("[伤害计算] 最终伤害>>{0}", dmg);
        return dmg;
    }

    /// <summary>Physical skills may be dodged, unless they carry "必中"; a low-HP passive can raise the chance.</summary>
    public static bool CD_IsDodge(LBattle bat, StUnit a, StUnit d, StSkill skill)
    {
        if (skill.skillConf?.IsContainSpecialEff("必中") == true)
        {
            return false;
        }
        var chance = SLAttr.GetSumFloat(d, "闪避") * 0.01f;
        var line = SLAttr.GetSumFloat(d, "被动:低血加闪避线");
        if (line > 0f && line > HpRatio(d))
        {
            var bonus = SLAttr.GetSumFloat(d, "被动:低血加闪避量");
            chance = SLFormula.ApplyFormula(bonus > 0f, "被动:低血加闪避量", chance, bonus);
        }
        if (!skill.isPhy)
        {
            return false;
        }
        var r = GameRandom.Range(0f, 1f);
        if (chance > r)
        {
            Trace("[伤害计算] 闪避({0})! 随机值>>{1}", chance, r);
            return true;
        }
        return false;
    }

    /// <summary>Attack minus defence (after armour piercing and, for magic, resistance), never below the attacker's level.</summary>
    public static float CD_BaseDmg(LBattle bat, StUnit a, StUnit d, StSkill skill)
    {
        var owner = Unit(a);
        var atkName = skill.isPhy ? "物攻" : "魔攻";
        var defName = skill.isPhy ? "物防" : "魔防";
        var atk = SLAttr.GetSumFloat(owner, atkName);
        var def = SLAttr.GetSumFloat(d, defName);
        Trace("[伤害计算] {0}>>{1} {2}>>{3}", atkName, atk, defName, def);
        var pierce = SLAttr.GetSumFloat(owner, "破防");
        if (skill.isPhy && pierce > 0f)
        {
            var before = def;
            def *= (pierce * -0.01f) + 1f;
            Trace("[伤害计算] 破防 防御变化:{0}->{1}", before, def);
            def = MathF.Max(0f, def);
        }
        var floor = CD___GetAtLeastDmg(bat, a, d);
        Trace("[伤害计算] 保底伤害啊>>{0}", floor);
        var diff = MathF.Max(0f, atk - def);
        Trace("[伤害计算] 计算攻防差>>{0}", diff);
        var resistance = SLAttr.GetSumFloat(d, "元素抗性");
        if (skill.isMag && resistance > 0f)
        {
            var res = MathF.Max(0f, resistance - SLAttr.GetSumFloat(owner, "破魔"));
            if (res > 0f)
            {
                var before = diff;
                diff = MathF.Max(0f, diff * ((res * -0.01f) + 1f));
                Trace("[伤害计算] 元素抗性/破魔 魔攻魔防差变化:{0}->{1}", before, diff);
            }
        }
        var result = MathF.Max(floor, diff);
        Trace("[伤害计算] 基础伤害>>{0}", result);
        return result;
    }

    public static float CD___GetAtLeastDmg(LBattle bat, StUnit a, StUnit d) => Unit(a).level;

    /// <summary>The base damage spread by a factor in [0.88, 1.12] while the switch is on.</summary>
    public static float CD_BaseDmgRandFloat(LBattle bat, StUnit a, StUnit d, float dmg)
    {
        if (!SConfig.OpenDamageFloat)
        {
            return dmg;
        }
        dmg = GameRandom.Range(0.88f, 1.12f) * dmg;
        Trace("[伤害计算] 基础伤害 浮动>>{0}", dmg);
        return dmg;
    }

    /// <summary>Times the skill's power in percent (basic attacks raised by their factor); "斩击" adds its own bonus.</summary>
    public static float CD_xSkillPower(LBattle bat, StUnit a, StUnit d, StSkill skill, float dmg)
    {
        var owner = Unit(a);
        var conf = skill.skillConf!;
        var p = conf.GetSkillPower(skill.level);
        if (conf.detail.AttackCatalog == "基础普攻")
        {
            p *= (SLAttr.GetSumFloat(owner, "普通攻击伤害系数") * 0.01f) + 1f;
            if (SLog.WarningsOn)
            {
                SLog.Log("{0} 普攻系数 {1}", skill.name, p);
            }
        }
        p *= 0.01f;
        dmg = p * dmg;
        if (skill.name == "斩击")
        {
            var s = SLAttr.GetSumFloat(owner, "斩击伤害");
            dmg = SLFormula.ApplyFormula(s > 0f, "斩击伤害", dmg, s);
            Trace("[伤害计算] 乘以 斩击伤害x:{0}>>dmg:{1}", s, dmg);
        }
        Trace("[伤害计算] 乘以 技能系数({0})>>{1}", p, dmg);
        return dmg;
    }

    /// <summary>The attacker's enhancements against the defender's reductions: overall, by element group, by range and by both.</summary>
    public static float CD_DmgEnhanceAndReduce(LBattle bat, StUnit a, StUnit d, StSkill skill, float dmg)
    {
        var owner = Unit(a);
        var input = dmg;
        var m1 = Factor(owner, d, "伤害增强", "伤害减免");
        var m2 = skill.elementGroupCn == "物理" ? Factor(owner, d, "物理伤害增强", "物理伤害减免") : Factor(owner, d, "法术伤害增强", "法术伤害减免");
        var m3 = skill.rangeCn == "近战" ? Factor(owner, d, "近战类伤害增强", "近战类伤害减免") : Factor(owner, d, "远程类伤害增强", "远程类伤害减免");
        dmg = m1 * dmg * m2 * m3;
        var m4 = (skill.rangeCn, skill.elementGroupCn) switch
        {
            ("近战", "物理") => Factor(owner, d, "近战物理伤害增强", "近战物理伤害减免"),
            ("远程", "物理") => Factor(owner, d, "远程物理伤害增强", "远程物理伤害减免"),
            ("远程", _) => Factor(owner, d, "远程法术伤害增强", "远程法术伤害减免"),
            _ => 1f,
        };
        dmg *= m4;
        if (skill.elementCn == "雷电")
        {
            // The summon's own lightning bonus, not its master's.
            dmg = SLFormula.ApplyFormula(true, "雷属性增伤", dmg, SLAttr.GetSumFloat(a, "雷属性增伤"));
            Trace("[伤害计算] 雷属性增伤 {0}>>{1}", SLAttr.GetSumFloat(a, "雷属性增伤"), dmg);
        }
        var dOwner = Unit(d);
        var e = SLCalcEasy.DuLiDamageEnhance(owner, dOwner, skill, dmg);
        var r = SLCalcEasy.DuLiDamageReduce(dOwner);
        var result = MathF.Max(0f, e * r);
        Trace("[伤害计算] 增伤&减伤后 伤害变化: {0}>>{1}", input, result);
        return result;
    }

    /// <summary>The defender's vulnerabilities, then the execute and high-HP passives of the attacker.</summary>
    public static float CD_DmgEnhanceAndReduce2(LBattle bat, StUnit a, StUnit d, float dmg, StSkill skill)
    {
        var s = SLAttr.GetSumFloat(d, "受到的伤害提升");
        if (s > 0f)
        {
            dmg = SLFormula.ApplyFormula(true, "受到的伤害提升", dmg, s);
            Trace("[伤害计算] 受到的伤害提升 >>{0}", dmg);
        }
        s = SLAttr.GetSumFloat(d, "易伤");
        if (s > 0f)
        {
            dmg = SLFormula.ApplyFormula(true, "易伤", dmg, s);
            Trace("[伤害计算] 易伤 >>{0}", dmg);
        }
        s = SLAttr.GetSumFloat(d, "火属性易伤");
        if (s > 0f)
        {
            dmg = SLFormula.ApplyFormula(skill.elementCn == "火焰", "火属性易伤", dmg, s);
            Trace("[伤害计算] 火属性易伤 >>{0}", dmg);
        }
        dmg = CD___RanJinZhanSha(bat, a, d, dmg, skill);
        dmg = CD___GaoXueYiShang(bat, a, d, dmg, skill);
        return dmg;
    }

    /// <summary>Fire skills of an attacker with the execute passive deal more to a target below its HP line.</summary>
    public static float CD___RanJinZhanSha(LBattle bat, StUnit a, StUnit d, float dmg, StSkill skill)
    {
        if (_ETCN(skill.skillConf?.detail.ElementType) != "火属性"
            || !TryPassive(Unit(a), "被动:燃尽斩杀", 2, out var p))
        {
            return dmg;
        }
        if (p[0] * 0.01f > HpRatio(d))
        {
            var old = dmg;
            dmg = SLFormula.ApplyFormula(true, "被动:燃尽斩杀", dmg, p[1]);
            if (SLog.WarningsOn)
            {
                CDebug.LogTempFormat("燃尽斩杀 增伤 {0} 原伤害{1} 斩杀伤害{2}", p[1], old, dmg);
            }
        }
        return dmg;
    }

    /// <summary>An attacker with the high-HP passive deals more to a target above its HP line.</summary>
    public static float CD___GaoXueYiShang(LBattle bat, StUnit a, StUnit d, float dmg, StSkill skill)
    {
        if (!TryPassive(Unit(a), "被动:高血易伤", 2, out var p))
        {
            return dmg;
        }
        if (p[0] * 0.01f < HpRatio(d))
        {
            var old = dmg;
            dmg = SLFormula.ApplyFormula(true, "被动:高血易伤", dmg, p[1]);
            if (SLog.WarningsOn)
            {
                CDebug.LogTempFormat("{0} 增伤 {1} 原伤害{2} 斩杀伤害{3}", "被动:高血易伤", p[1], old, dmg);
            }
        }
        return dmg;
    }

    /// <summary>
    /// The critical multiplier, or 0: a chance below 1 gives 2 or nothing; a chance of n and more gives
    /// n + 1, and the fraction beyond n a chance of n + 2. The damage is not changed here.
    /// </summary>
    public static float CD_Critical(LBattle bat, StUnit a, StUnit d, float dmg, StSkill skill, StSkillLO? skillLO, out float criPower)
    {
        var owner = Unit(a);
        var chance = MathF.Max(0f, (SLAttr.GetSumFloat(owner, "暴击几率") * 0.01f) - SLAttr.GetSumFloat(d, "暴击抵抗"));
        var raised = SLAttr.GetSumFloat(d, "被暴击几率提升");
        chance = SLFormula.ApplyFormula(raised > 0f, "被暴击几率提升", chance, raised);
        var fire = SLAttr.GetSumFloat(owner, "被动:火属性暴击几率提升");
        chance = SLFormula.ApplyFormula(fire > 0f && _ETCN(skill.skillConf?.detail.ElementType) == "火属性", "被动:火属性暴击几率提升", chance, fire);
        var multiplier = 1f;
        if (chance <= 0f)
        {
            // No critical hit, and no number drawn.
        }
        else if (chance < 1f)
        {
            var r = GameRandom.Range(0f, 1f);
            multiplier = r < chance ? 2f : 1f;
            Trace("[伤害计算] 仅展示随机值 暴击<1时 随机值>>{0}/{1}", r, chance);
        }
        else
        {
            var n = MathF.Floor(chance);
            var frac = chance - n;
            multiplier = n + 1f;
            if (frac > 0f)
            {
                var r = GameRandom.Range(0f, 1f);
                if (r < frac)
                {
                    multiplier = n + 2f;
                }
                Trace("[伤害计算] 暴击几率大于1的余数 仅展示随机值 暴击>1时的余数 随机值>>{0}/{1}", r, frac);
            }
        }
        criPower = multiplier > 1f ? multiplier : 0f;
        return dmg;
    }

    /// <summary>A critical hit is multiplied (with the attacker's bonus) and may burn; every hit loses the defender's reduction.</summary>
    public static float CD_CriticalPower(LBattle bat, StUnit a, StUnit d, float dmg, StSkill skill, StSkillLO? skillLO, float criPower)
    {
        var owner = Unit(a);
        if (skillLO is not null)
        {
            skillLO.isCriMade = false;
        }
        if (criPower > 1f)
        {
            if (skillLO is not null)
            {
                skillLO.isCriMade = true;
            }
            var bonus = MathF.Max(0f, SLAttr.GetSumFloat(owner, "暴击伤害增强") * 0.01f);
            if (_ETCN(skill.skillConf?.detail.ElementType) == "火属性" && TryPassive(owner, "被动:燃烧", 3, out var p))
            {
                var maxCount = Math.Max(1, (int)p[2]);
                CsBuffMgr.AddBuff(bat, d, skillLO?.rid ?? 0, "燃烧", "火属性易伤", BuffType.Debuff, p[1], p[0], maxCount);
            }
            dmg = (bonus + criPower) * dmg;
            Trace("暴击伤害增强 >> {0} 增强了: {1}", dmg, bonus + criPower);
        }
        var cut = SLAttr.GetSumFloat(d, "暴击伤害减免");
        if (cut > 0f)
        {
            dmg *= (cut * -0.01f) + 1f;
            Trace("暴击伤害减免 >> dmg:->{0}", dmg);
        }
        return dmg;
    }

    /// <summary>Magic absorption takes up to its amount from every magic hit; the amount is not used up.</summary>
    public static float CD_GeDangMagDmg(LBattle bat, StUnit a, StUnit d, float dmg, StSkill skill)
    {
        var s = SLAttr.GetSumFloat(d, "法术伤害吸收量");
        if (!skill.isMag || s <= 0f)
        {
            return dmg;
        }
        var absorbed = MathF.Min(dmg, s);
        if (absorbed > 0f)
        {
            SLBattleMsgHelper.SendMsgDamageXiShou(bat, a, d, absorbed, skill.name);
            dmg -= absorbed;
        }
        return dmg;
    }

    public static float CD_GeDangDmg(LBattle bat, StUnit a, StUnit d, float dmg, StSkill skill)
    {
        var blocked = SLCalcEasy.Block(d, skill, dmg);
        if (blocked > 1f)
        {
            SLBattleMsgHelper.SendMsgDamageGeDang(bat, a, d, blocked, skill.name);
        }
        return dmg - blocked;
    }

    public static float CD_AppendAbsDmg(float dmg, float dmgAdd)
    {
        if (dmgAdd <= 0f)
        {
            return dmg;
        }
        dmg += dmgAdd;
        Trace("[伤害计算] 追加比如盾反等的伤害({0})>>{1}", dmgAdd, dmg);
        return dmg;
    }

    public static float CD_BaseDmgReplace(float dmg) => dmg;

    public static float CalcZDL(LBattle bat, StUnit unit) => 5f;

    /// <summary>Appends a line to the trace.</summary>
    public static void Log(UnitType ut, string str)
    {
        if (SLog.WarningsOn)
        {
            TmpLog.Append(str).Append('\n');
        }
    }

    /// <summary>Prints the trace as one battle-report line and empties it.</summary>
    public static void FlushLog(UnitType ut)
    {
        if (TmpLog.Length > 0)
        {
            SLPrintHelper.Print(TmpLog.ToString());
            TmpLog.Clear();
        }
    }

    internal static void ResetForTests() => TmpLog.Clear();

    // Current HP over maximum HP of the defender.
    private static float HpRatio(StUnit d) => SLAttr.GetFloat(d, "生命") / SLAttr.GetSumFloat(d, "最大生命值");

    private static float Factor(StUnit owner, StUnit d, string enhance, string reduce) =>
        MathF.Max(0f, (SLAttr.GetSumFloat(owner, enhance) * 0.01f) + 1f - (SLAttr.GetSumFloat(d, reduce) * 0.01f));

    // One overload per argument count, generic, so a hit boxes nothing while the trace is off.
    private static void Trace<T1>(string format, T1 a)
    {
        if (SLog.WarningsOn)
        {
            TraceLine(format, a);
        }
    }

    private static void Trace<T1, T2>(string format, T1 a, T2 b)
    {
        if (SLog.WarningsOn)
        {
            TraceLine(format, a, b);
        }
    }

    private static void Trace<T1, T2, T3>(string format, T1 a, T2 b, T3 c)
    {
        if (SLog.WarningsOn)
        {
            TraceLine(format, a, b, c);
        }
    }

    private static void Trace<T1, T2, T3, T4>(string format, T1 a, T2 b, T3 c, T4 d)
    {
        if (SLog.WarningsOn)
        {
            TraceLine(format, a, b, c, d);
        }
    }

    private static void TraceLine(string format, params ReadOnlySpan<object?> args) =>
        TmpLog.Append(string.Format(CultureInfo.InvariantCulture, format, args)).Append('\n');

    /// <summary>
    /// The parameters of a passive text "name(p1,p2,...)" held by the unit. A text naming another passive
    /// is logged and still used; one with fewer parameters than the step reads is logged and skipped.
    /// </summary>
    private static bool TryPassive(StUnit owner, string name, int needed, out float[] values)
    {
        values = [];
        var text = SLAttr.GetString(owner, name);
        if (text.Length == 0)
        {
            return false;
        }
        CUtil.SplitStringAsFunctionString(text, out var funcName, out var parameters);
        if (funcName != name)
        {
            CDebug.LogError("技能名匹配不上");
        }
        if (parameters is null || parameters.Length < needed)
        {
            CDebug.LogErrorFormat("被动参数不够: {0} 需要{1}个", text, needed);
            return false;
        }
        values = new float[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            values[i] = float.TryParse(parameters[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
        }
        return true;
    }
}
