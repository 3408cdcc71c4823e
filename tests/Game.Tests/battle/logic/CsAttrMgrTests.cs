/*
 * Pins down how unit attributes are written, summed and read through SLAttr, and how SLFormula
 * applies an attribute value to a plain number. A write goes either to an attribute's own base
 * value or, for a name with a formula, into the contributions of the attribute or attributes that
 * own it. GetFloat reads the base value, while GetSumFloat adds contributions, multiplies and
 * clamps. A duration of -1 has no end; other durations run on the static clock that
 * BattleScope.Advance moves. The definitions come from the test design data, so the expected
 * numbers depend on those rows.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class CsAttrMgrTests
{
    /// <summary>
    /// Each pair is written in order and may repeat a name, which then gives two contributions.
    /// </summary>
    private static StUnit Unit(params (string, float)[] attrs) => BattleScope.New(UnitType.Monster, attrs: attrs);

    [Fact]
    public void An_attribute_never_written_reads_its_default_unclamped()
    {
        using var s = new BattleScope();
        var u = Unit();
        Assert.Equal((1f, 5f, 0f), (SLAttr.GetSumFloat(u, "攻速"), SLAttr.GetFloat(u, "移动速度"), SLAttr.GetSumFloat(u, "最大生命值")));
        Assert.False(SLAttr.IsContain(u, "攻速"));
        // The default of 0 was returned as it is, but a written 0 passes through the clamp and
        // comes out as the minimum of 1.
        SLAttr.SetFloat(u, "最大生命值", 0f, -1f);
        Assert.Equal(1f, SLAttr.GetSumFloat(u, "最大生命值"));
        Assert.True(SLAttr.IsContain(u, "最大生命值"));
    }

    [Fact]
    public void Additions_act_before_multiplications_whatever_the_order_of_writing()
    {
        using var s = new BattleScope();
        var u = Unit(("物攻", 100f));
        // The multiplier is written first on purpose: (100 + 20) * 1.5 = 180, whereas applying in
        // writing order would give 100 * 1.5 + 20 = 170.
        SLAttr.SetFloat(u, "物攻加成", 50f, -1f);
        SLAttr.SetFloat(u, "物攻提升", 20f, -1f);
        Assert.Equal(180f, SLAttr.GetSumFloat(u, "物攻"));
        Assert.Equal(100f, SLAttr.GetFloat(u, "物攻"));
    }

    [Fact]
    public void Two_multipliers_compound()
    {
        using var s = new BattleScope();
        // 100 * 1.1 * 1.1 = 121; adding the two percentages together first would give 120.
        var u = Unit(("物攻", 100f), ("物攻加成", 10f), ("物攻加成", 10f));
        Assert.Equal(121f, SLAttr.GetSumFloat(u, "物攻"), 3);
    }

    /// <summary>
    /// The percent forms scale the contribution, not the owner: 50 becomes 0.5, which is added to
    /// or taken from 100. The plain form subtracts its 10 directly.
    /// </summary>
    [Theory]
    [InlineData("增攻百分比", 50f, 100.5f)]
    [InlineData("减攻", 10f, 90f)]
    [InlineData("减攻百分比", 50f, 99.5f)]
    public void Every_additive_formula_combines_into_the_owner(string name, float x, float expected)
    {
        using var s = new BattleScope();
        var u = Unit(("物攻", 100f), (name, x));
        Assert.Equal(expected, SLAttr.GetSumFloat(u, "物攻"));
    }

    [Fact]
    public void Timed_contributions_stop_counting_when_the_clock_reaches_their_end_and_are_then_removed()
    {
        using var s = new BattleScope();
        var u = Unit(("物攻", 100f));
        SLAttr.SetFloat(u, "物攻提升", 20f, 2f);
        SLAttr.SetFloat(u, "物攻加成", 50f, 1f);
        SLAttr.SetFloat(u, "物攻提升", 5f, -1f);
        // All three count: (100 + 20 + 5) * 1.5 = 187.5.
        Assert.Equal(187.5f, SLAttr.GetSumFloat(u, "物攻"));

        // The clock lands exactly on the multiplier's end, which already excludes it: 100 + 20 + 5
        // = 125.
        BattleScope.Advance(1f);
        Assert.Equal(125f, SLAttr.GetSumFloat(u, "物攻"));
        // At 2 s the timed 20 ends as well, leaving 100 + 5. The lists checked next hold only the
        // permanent addition, so ended values are removed and not just skipped.
        BattleScope.Advance(1f);
        Assert.Equal(105f, SLAttr.GetSumFloat(u, "物攻"));
        var attr = u.attrmgr.dict["物攻"];
        Assert.Equal((1, 0), (attr.addValues!.Count, attr.mulValues!.Count));
    }

    [Fact]
    public void A_contribution_of_0_seconds_is_gone_at_the_next_sum_and_a_withdrawn_one_too()
    {
        using var s = new BattleScope();
        var u = Unit(("物攻", 100f));
        // Zero seconds means an end at the current time, so the value never counts, unlike -1,
        // which lasts.
        SLAttr.SetFloat(u, "物攻提升", 20f, 0f);
        Assert.Equal(100f, SLAttr.GetSumFloat(u, "物攻"));

        var kept = SLAttr.SetFloatValues(u, "物攻提升", 30f, -1f);
        Assert.Equal(130f, SLAttr.GetSumFloat(u, "物攻"));
        // A caller withdraws a contribution by flagging the object it got back from the write; the
        // next sum leaves it out and drops it from the list.
        kept[0]!.invalid = true;
        Assert.Equal(100f, SLAttr.GetSumFloat(u, "物攻"));
        Assert.Empty(u.attrmgr.dict["物攻"].addValues!);
    }

    [Fact]
    public void A_name_belonging_to_two_attributes_raises_both_and_gets_none_of_its_own()
    {
        using var s = new BattleScope();
        var u = Unit(("物攻", 100f), ("魔攻", 200f));
        // One value object is returned per owner, so a caller that wants to withdraw the bonus
        // later has to flag both. Each owner is multiplied by 1.1.
        var written = SLAttr.SetFloatValues(u, "全攻加成", 10f, -1f);
        Assert.Equal(2, written.Count);
        Assert.Equal((110f, 220f), (SLAttr.GetSumFloat(u, "物攻"), SLAttr.GetSumFloat(u, "魔攻")));
        Assert.False(SLAttr.IsContain(u, "全攻加成"));
    }

    [Fact]
    public void A_timed_base_value_falls_back_to_the_default_at_its_end()
    {
        using var s = new BattleScope();
        var u = Unit();
        SLAttr.SetFloat(u, "攻速", 3f, 1.5f);
        Assert.Equal((3f, 3f), (SLAttr.GetFloat(u, "攻速"), SLAttr.GetSumFloat(u, "攻速")));
        // Only the base value was timed, so its end brings back the default of 1, not 0.
        BattleScope.Advance(1.5f);
        Assert.Equal(1f, SLAttr.GetFloat(u, "攻速"));
    }

    [Fact]
    public void Clamps_bound_the_sum_only()
    {
        using var s = new BattleScope();
        // Both values lie above their maximum: the sums come out as 20 and 75, while the base
        // speed still reads 30.
        var u = Unit(("移动速度", 30f), ("闪避", 100f));
        Assert.Equal((20f, 30f), (SLAttr.GetSumFloat(u, "移动速度"), SLAttr.GetFloat(u, "移动速度")));
        Assert.Equal(75f, SLAttr.GetSumFloat(u, "闪避"));
        // A slow of 99 percent takes 30 down to 0.3, which the lower bound lifts to 0.5.
        SLAttr.SetFloat(u, "减速", 99f, -1f);
        Assert.Equal(0.5f, SLAttr.GetSumFloat(u, "移动速度"));
    }

    [Fact]
    public void Only_float_attributes_have_a_sum_and_reads_convert_the_stored_type()
    {
        using var s = new BattleScope();
        var u = Unit();
        SLAttr.SetBool(u, "禁止转向", true, -1f);
        SLAttr.SetInt(u, "等级标记", 7, -1f);
        SLAttr.SetString(u, "被动:燃烧", "被动:燃烧(3,20,2)", -1f);
        // A sum of 0 here says nothing about the stored value; the typed reads on the next line do
        // return it.
        Assert.Equal((0f, 0f, 0f), (SLAttr.GetSumFloat(u, "禁止转向"), SLAttr.GetSumFloat(u, "等级标记"), SLAttr.GetSumFloat(u, "被动:燃烧")));
        Assert.Equal((1f, 7f, "True", 7, true), (SLAttr.GetFloat(u, "禁止转向"), SLAttr.GetFloat(u, "等级标记"), SLAttr.GetString(u, "禁止转向"), SLAttr.GetInt(u, "等级标记"), SLAttr.GetBool(u, "被动:燃烧")));
        // 称号 was not written and gives its default 无. The fresh unit gives 3 for 等级标记, since the 7
        // was stored on u alone.
        Assert.Equal(("无", 3, "被动:燃烧(3,20,2)"), (SLAttr.GetString(u, "称号"), SLAttr.GetInt(Unit(), "等级标记"), SLAttr.GetString(u, "被动:燃烧")));
        // A float write to an attribute of another type is converted: 2.9 is cut to 2, not rounded
        // to 3, and 0 turns the flag to false.
        SLAttr.SetFloat(u, "等级标记", 2.9f, -1f);
        SLAttr.SetFloat(u, "禁止转向", 0f, -1f);
        Assert.Equal((2, false), (SLAttr.GetInt(u, "等级标记"), SLAttr.GetBool(u, "禁止转向")));
    }

    [Fact]
    public void Writes_the_owner_cannot_take_are_refused_with_an_error()
    {
        using var s = new BattleScope();
        var u = Unit();
        // A refused write still yields one entry for the owner, and that entry is null, so callers
        // must check before using it.
        Assert.Null(Assert.Single(SLAttr.SetFloatValues(u, "坏公式", 1f, -1f)));
        SLAttr.SetInt(u, "物攻提升", 1, -1f);
        // Unlike the int write above, this string is accepted as a contribution and logs no error,
        // yet the owner's sum stays 0.
        SLAttr.SetString(u, "怪名标签", "精英", -1f);
        Assert.Equal(new[] { "SetFloat failed. (坏公式)", "SetInt failed. (物攻提升)" }, s.Log.Errors);
        Assert.Single(u.attrmgr.dict["怪名标签"].addValues!);
        Assert.Equal(0f, SLAttr.GetSumFloat(u, "怪名标签"));
    }

    [Fact]
    public void A_name_without_definition_reads_as_nothing_and_takes_no_write()
    {
        using var s = new BattleScope();
        var u = Unit();
        // An undefined name has no owner, so the list is empty instead of holding a null, and the
        // unit's dictionary gains no entry.
        Assert.Empty(SLAttr.SetFloatValues(u, "不存在", 5f, -1f));
        Assert.Equal((0f, ""), (SLAttr.GetSumFloat(u, "不存在"), SLAttr.GetString(u, "不存在")));
        Assert.Empty(u.attrmgr.dict);
        Assert.All(s.Log.Errors, e => Assert.Equal("未注册的属性: 不存在", e));
    }

    [Fact]
    public void An_attribute_list_is_loaded_on_top_of_the_defaults()
    {
        using var s = new BattleScope();
        var u = Unit();
        // 攻速 is given its default value of 1 and is therefore not stored; the other two differ
        // from their defaults and are.
        u.attrmgr.FromAcn([new("攻速", 1f), new("闪避", 10f), new("生命", 300f)]);
        Assert.False(SLAttr.IsContain(u, "攻速"));
        Assert.Equal((10f, 300f), (SLAttr.GetSumFloat(u, "闪避"), SLAttr.GetFloat(u, "生命")));
    }

    /// <summary>
    /// The columns are the name, the number to change, the attribute value and the result. Percent
    /// names divide by 100: 易伤 gives 100 * 1.5, and 被暴击几率提升 adds 0.2 to 0.1. 固定加值 and 固定减值 use the
    /// value as it is.
    /// </summary>
    [Theory]
    [InlineData("易伤", 100f, 50f, 150f)]
    [InlineData("节能", 100f, 20f, 80f)]
    [InlineData("格挡伤害百分比", 100f, 50f, 50f)]
    [InlineData("被暴击几率提升", 0.1f, 20f, 0.3f)]
    [InlineData("固定加值", 10f, 5f, 15f)]
    [InlineData("固定减值", 10f, 5f, 5f)]
    [InlineData("百分减值", 1f, 50f, 0.5f)]
    [InlineData("人物等级x格挡", 5f, 2f, 25f)]
    public void A_calc_formula_modifies_a_number_by_an_attribute_value(string name, float v, float x, float expected)
    {
        using var s = new BattleScope();
        var u = Unit();
        // Only the last row depends on the level: 5 + 10 * 2 = 25.
        u.level = 10;
        Assert.Equal(expected, SLFormula.ApplyFormula(true, name, v, x, u), 4);
        Assert.Empty(s.Log.Lines);
    }

    [Fact]
    public void A_formula_is_skipped_when_switched_off_or_for_0_and_refused_when_it_does_not_fit()
    {
        using var s = new BattleScope();
        Assert.Equal(7f, SLFormula.ApplyFormula(false, "易伤", 7f, 50f));
        // A value of 0 returns the number before the name matters, so even an unknown name logs
        // nothing.
        Assert.Equal(7f, SLFormula.ApplyFormula(true, "不存在", 7f, 0f));
        Assert.Empty(s.Log.Lines);
        // The same formula works above when a unit is passed; without one it is refused, and the
        // number comes back unchanged with an error.
        Assert.Equal(7f, SLFormula.ApplyFormula(true, "人物等级x格挡", 7f, 2f));
        Assert.Equal(7f, SLFormula.ApplyFormula(true, "攻速", 7f, 2f));
        Assert.Equal(new[] { "计算'人物等级x格挡'时,公式与调用函数不一致", "计算'攻速'时,公式与调用函数不一致" }, s.Log.Errors);
    }
}
