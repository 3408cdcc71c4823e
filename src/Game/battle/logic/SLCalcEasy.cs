namespace arpg2;

/// <summary>
/// Small attribute rules that turn a unit's attributes into numbers other steps apply: steps of the
/// damage pipeline, reflect and splash, MP costs, and the intervals of attack-speed and cooldown skills.
/// </summary>
public static class SLCalcEasy
{
    /// <summary>
    /// The least attack speed the rules count with, the design's lower bound of "攻速": at 0 a swing or an
    /// attack-speed interval would never end, below 0 it would run backwards.
    /// </summary>
    public const float MinAttackSpeed = 0.2f;

    private static readonly AttrNameCache Immune = new("免疫");
    private static readonly AttrNameCache BlockPercent = new("格挡百分比");
    private static readonly AttrNameCache StunnedBonus = new("对晕眩目标伤害增强");
    private static readonly AttrNameCache CostMore = new("耗能增加值");
    private static readonly AttrNameCache CostLess = new("耗能减少值");
    private static readonly AttrNameCache SavingOf = new("节能");
    private static readonly AttrNameCache OwnAttackSpeed = new("攻击速度");
    private static readonly AttrNameCache CooldownCut = new("冷却缩减");

    /// <summary>The unit is immune to the skill's element.</summary>
    public static bool Limmune(StUnit unit, StSkill skill)
    {
        var name = Immune.Of(skill.elementCn);
        return SLAttr.IsContain(unit, name) && SLAttr.GetBool(unit, name);
    }

    /// <summary>
    /// The damage blocked: shares by percentage (overall, then by range, element group and both, each of
    /// what is left), then a flat block. Flat block left over is kept for block reflection.
    /// </summary>
    public static float Block(StUnit unit, StSkill skill, float dmg)
    {
        var left = dmg;
        var share = SLAttr.GetSumFloat(unit, "格挡伤害百分比");
        if (share > 0f)
        {
            var part = MathF.Min(SLFormula.ApplyFormula(true, "格挡伤害百分比", dmg, share), dmg);
            left = dmg - part;
            SLog.LogAttrCalcEasy("{0} 计算结果:{1}", "格挡伤害百分比", part);
        }
        left = BlockShare(unit, BlockPercent.Of(skill.rangeCn), left);
        left = BlockShare(unit, BlockPercent.Of(skill.elementGroupCn), left);
        left = BlockShare(unit, BlockPercent.Of(skill.rangeCn, skill.elementGroupCn), left);
        if (SLog.WarningsOn)
        {
            SLog.LogAttrCalcEasy("人物格挡百分比伤害:{0} ", dmg - left);
        }
        var flat = SLAttr.GetSumFloat(unit, "格挡");
        var byLevel = SLAttr.GetSumFloat(unit, "人物等级x格挡");
        if (byLevel > 0f)
        {
            flat = SLFormula.ApplyFormula(true, "人物等级x格挡", flat, byLevel, unit);
        }
        if (flat <= 1f)
        {
            return dmg - left;
        }
        var flatPart = MathF.Min(left, flat);
        if (SLog.WarningsOn)
        {
            SLog.LogAttrCalcEasy("人物格挡:{0}/{1} 剩余{2}", flatPart, flat, flat - flatPart);
        }
        left -= flatPart;
        var rest = flat - flatPart;
        if (rest > 1f)
        {
            if (SLog.WarningsOn)
            {
                CDebug.LogTempFormat("格挡反伤之格挡剩余值 == {0}", rest);
            }
            SLAttr.SetFloat(unit, "格挡反伤之格挡剩余值", rest, -1f);
        }
        return dmg - left;
    }

    /// <summary>The skill's bonus against a stunned target.</summary>
    public static float DuLiDamageEnhance(StUnit a, StUnit d, StSkill skill, float dmg)
    {
        var name = StunnedBonus.Of(skill.name);
        if (SLAttr.GetSumFloat(d, "晕眩") > 0f && SLAttr.IsContain(a, name))
        {
            var old = dmg;
            dmg = SLFormula.ApplyFormula(true, name, dmg, SLAttr.GetSumFloat(a, name));
            if (SLog.WarningsOn)
            {
                SLog.LogAttrCalcEasy("技能伤害增强 {0}={1}->{2}", name, old, dmg);
            }
        }
        return dmg;
    }

    /// <summary>The damage factor of the unit's own reductions ("铁壁").</summary>
    public static float DuLiDamageReduce(StUnit unit)
    {
        var m = 1f;
        const string name = "铁壁伤害减免";
        if (SLAttr.IsContain(unit, name))
        {
            var old = m;
            m = SLFormula.ApplyFormula(true, name, m, SLAttr.GetSumFloat(unit, name));
            if (SLog.WarningsOn)
            {
                SLog.LogAttrCalcEasy("技能伤害减免 {0}={1}->{2}", name, old, m);
            }
        }
        return m;
    }

    /// <summary>Damage a unit just hit for dmg reflects: a flat amount plus a share, both raised by leftover block when block reflection is on.</summary>
    public static float Reflect(StUnit unit, float dmg)
    {
        var r = 0f;
        var flat = SLAttr.GetSumFloat(unit, "反伤");
        if (flat > 0f)
        {
            r = flat;
            if (SLog.WarningsOn)
            {
                SLog.LogAttrCalcEasy("{0} 反伤(固定值) {1}", unit.name, r);
            }
        }
        var thorns = SLAttr.GetSumFloat(unit, "荆棘反伤");
        if (thorns > 0f)
        {
            var part = SLFormula.ApplyFormula(true, "荆棘反伤", dmg, thorns, unit);
            if (part > 0f)
            {
                if (SLog.WarningsOn)
                {
                    SLog.LogAttrCalcEasy("{0} 反伤(伤害反弹%) {1}", unit.name, part);
                }
                r += part;
            }
        }
        var leftover = SLAttr.GetSumFloat(unit, "格挡反伤之格挡剩余值");
        if (SLAttr.GetBool(unit, "格挡反伤") && leftover > 0f)
        {
            r *= (leftover * 0.01f) + 1f;
        }
        if (r > 0f)
        {
            if (SLog.WarningsOn)
            {
                SLog.LogAttrCalcEasy("{0} 反伤 固定值+伤害反弹%+格挡反伤 == {1}", unit.name, r);
            }
        }
        return r;
    }

    /// <summary>Damage the attacker splashes around its target after dealing dmg: a flat amount plus a share.</summary>
    public static float Splash(StUnit unit, float dmg)
    {
        var s = 0f;
        var flat = SLAttr.GetSumFloat(unit, "溅射");
        if (flat > 0f)
        {
            s = flat;
            if (SLog.WarningsOn)
            {
                SLog.LogAttrCalcEasy("{0} 溅射(固定值) {1}", unit.name, s);
            }
        }
        var share = SLAttr.GetSumFloat(unit, "伤害溅射");
        if (share > 0f)
        {
            var part = SLFormula.ApplyFormula(true, "伤害溅射", dmg, share, unit);
            if (SLog.WarningsOn)
            {
                SLog.LogAttrCalcEasy("{0} 伤害溅射(百分比) {1}", unit.name, part);
            }
            if (part > 0f)
            {
                s += part;
            }
        }
        return s;
    }

    /// <summary>The skill's MP cost after the unit's cost changes for that skill; not clamped.</summary>
    public static float CostMp(StUnit unit, StSkill skill, float inMp)
    {
        var more = CostMore.Of(skill.name);
        if (SLAttr.IsContain(unit, more))
        {
            inMp = SLFormula.ApplyFormula(true, more, inMp, SLAttr.GetSumFloat(unit, more));
        }
        var less = CostLess.Of(skill.name);
        if (SLAttr.IsContain(unit, less))
        {
            inMp = SLFormula.ApplyFormula(true, less, inMp, SLAttr.GetSumFloat(unit, less));
        }
        return inMp;
    }

    /// <summary>The MP a use of the skill needs now, after the unit's savings; never below 0.</summary>
    public static float LessMp(StUnit unit, StSkill skill)
    {
        var c = skill.costMp;
        var saving = SLAttr.GetSumFloat(unit, "节能");
        if (saving > 0f)
        {
            c = SLFormula.ApplyFormula(true, "节能", c, saving, unit);
        }
        c = Saving(unit, SavingOf.Of(skill.elementCn), c);
        c = Saving(unit, SavingOf.Of(skill.name), c);
        if (SLog.WarningsOn)
        {
            SLog.LogAttrCalcEasy("{0}的技能{1} 节能 {2}->{3}", unit.name, skill.name, skill.costMp, c);
        }
        return MathF.Max(0f, c);
    }

    /// <summary>
    /// Seconds between uses of an attack-speed skill: cd over attack speed, at most 100 uses a second.
    /// An attack speed below <see cref="MinAttackSpeed"/> counts as that, so the interval stays finite.
    /// </summary>
    public static float Aspd(StUnit unit, StSkill skill)
    {
        if (skill.cd <= 0f)
        {
            return 0f;
        }
        var speed = SLAttr.GetSumFloat(unit, "攻速");
        var own = OwnAttackSpeed.Of(skill.name);
        if (SLAttr.IsContain(unit, own))
        {
            var x = SLAttr.GetSumFloat(unit, own);
            speed = SLFormula.ApplyFormula(x > 0f, own, speed, x);
        }
        speed = MathF.Max(MinAttackSpeed, speed);
        var rate = MathF.Min(Defines.maxUseSkillPerSecond, 1f / skill.cd * speed);
        if (SLog.WarningsOn)
        {
            SLog.LogAttrCalcEasy("{0}的技能{1}(攻速类技能) 每秒攻击次数 == {2}", unit.name, skill.name, rate);
        }
        return 1f / rate;
    }

    /// <summary>The cooldown after reductions: overall, by skill and by element, each cutting at most 80 %.</summary>
    public static float Cdr(StUnit unit, StSkill skill)
    {
        var cd = skill.cd * MathF.Max(0.2f, 1f - (SLAttr.GetSumFloat(unit, "冷却缩减") * 0.01f));
        var own = CooldownCut.Of(skill.name);
        if (SLAttr.IsContain(unit, own))
        {
            cd *= MathF.Max(0.2f, 1f - (SLAttr.GetSumFloat(unit, own) * 0.01f));
        }
        var element = CooldownCut.Of(skill.elementCn);
        if (SLAttr.IsContain(unit, element))
        {
            cd *= MathF.Max(0.2f, 1f - (SLAttr.GetSumFloat(unit, element) * 0.01f));
        }
        if (SLog.WarningsOn)
        {
            SLog.LogAttrCalcEasy("{0}的技能{1} cd == {2}->{3}", unit.name, skill.name, skill.cd, cd);
        }
        return cd;
    }

    // Only a share above 0 blocks: an attribute once written stays held after its buff ran out, and a
    // formula with nothing to apply hands back the whole amount, which would block every later hit.
    private static float BlockShare(StUnit unit, string name, float left)
    {
        if (!SLAttr.IsContain(unit, name))
        {
            return left;
        }
        var x = SLAttr.GetSumFloat(unit, name);
        if (x <= 0f)
        {
            return left;
        }
        var part = MathF.Min(SLFormula.ApplyFormula(true, name, left, x), left);
        if (SLog.WarningsOn)
        {
            SLog.LogAttrCalcEasy("{0} 计算结果:{1}", name, part);
        }
        return left - part;
    }

    private static float Saving(StUnit unit, string name, float c)
    {
        if (!SLAttr.IsContain(unit, name))
        {
            return c;
        }
        var x = SLAttr.GetSumFloat(unit, name);
        return SLFormula.ApplyFormula(x > 0f, name, c, x, unit);
    }
}
