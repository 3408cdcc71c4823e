/*
 * Checks the attribute arithmetic: base points turned into battle values, special sums gathered
 * per source, percentage bonuses folded into their targets, and values formatted for display. The
 * tables are loaded into static caches before each test and reset after it. The special sums are
 * static too and work as a pass: BeginSum, any number of Sum calls, then EndSum, which writes the
 * combined results into the caller's list. The lists are ordered dictionaries because several
 * tests also pin the order of the keys.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class AttributeTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public AttributeTests() => ItemsTables.Load(box);

    public void Dispose()
    {
        // The caches are static and outlive this instance, so they are reset before the sandbox
        // they were loaded from goes away.
        ItemsTables.ResetCaches();
        box.Dispose();
    }

    private static OrderedDictionary<string, float> List(params (string Name, float Value)[] entries)
    {
        var list = new OrderedDictionary<string, float>();
        foreach (var (name, value) in entries)
        {
            list.Add(name, value);
        }
        return list;
    }

    [Fact]
    public void Only_the_main_attribute_raises_the_attacks_and_without_one_all_do()
    {
        var attrs = new CBaseAttrData { _vit = 1, _str = 10, _agi = 10, _int = 10, _fir = 0 };

        // With "Str" as main attribute the 10 strength give 20 attack, while agility and
        // intelligence add nothing to attack, magic attack or mana. An empty name lets the other
        // attributes count as well, which lifts attack to 40.
        var warrior = attrs.BaseAttrToBattleAttr("Str", false, false);
        var none = attrs.BaseAttrToBattleAttr(string.Empty, true, false);

        Assert.Equal((20f, 0f, 0f), (warrior._atk, warrior._matk, warrior._mp));
        Assert.Equal((4f, 1f, 5f), (warrior._hp, warrior._aspd, warrior._mdef));
        Assert.Equal((40f, 30f, 50f), (none._atk, none._matk, none._mp));
        // An attribute the list does not name stays at 0.
        Assert.Equal(0f, new CBaseAttrData(List(("力量", 3f)))._vit);
    }

    [Theory]
    [InlineData("闪避", 44f)]
    [InlineData("暴击几率", 36f)]
    [InlineData("伤害减免", 44f)]
    [InlineData("溅射", 0f)]
    public void Special_sums_combine_their_sources_by_formula(string name, float expected)
    {
        // The 50 is the plain total already in the list; EndSum replaces it. For 闪避 the sources of
        // 20 and 30 combine as 1 - 0.8 × 0.7 = 0.44, hence 44 and not 50.
        var list = List((name, 50f));

        SAttrSpecialSum.BeginSum();
        SAttrSpecialSum.Sum("职业", name, 20f);
        SAttrSpecialSum.Sum("装备", name, 30f);
        SAttrSpecialSum.EndSum(list);

        Assert.Equal(expected, list[name], 3);
        Assert.True(SAttrSpecialSum.danger);
    }

    [Fact]
    public void Each_source_is_capped_on_its_own_and_a_sum_outside_a_pass_is_refused()
    {
        var list = List();
        SAttrSpecialSum.BeginSum();
        // Both calls name the same source, so they add up to 40 and are then cut to 30. 物攻 is not
        // a special attribute: its sum is dropped and no key appears.
        SAttrSpecialSum.Sum("装备", "闪避", 25f);
        SAttrSpecialSum.Sum("装备", "闪避", 15f);
        SAttrSpecialSum.Sum("装备", "物攻", 15f);
        SAttrSpecialSum.EndSum(list);
        Assert.Equal(30f, list["闪避"], 3);
        Assert.False(list.ContainsKey("物攻"));

        using var log = EngineLog.Capture();
        // No pass is open after EndSum, so this call only logs the error.
        SAttrSpecialSum.Sum("装备", "闪避", 5f);
        Assert.Equal(["这样写的话,会成为危险代码"], log.Errors);

        // On a tie the later entry survives and the other is removed. Without a positive value the
        // result is 0 and the list keeps both entries.
        var tie = List(("a", 30f), ("b", 30f));
        Assert.Equal(30f, SAttrSpecialSum.PickMaxValue(tie));
        Assert.Equal(["b"], tie.Keys);
        var none = List(("a", 0f), ("b", -1f));
        Assert.Equal(0f, SAttrSpecialSum.PickMaxValue(none));
        Assert.Equal(2, none.Count);
    }

    [Fact]
    public void Every_full_hundred_points_add_their_square_in_percent()
    {
        // 体力 250 holds two full hundreds, so 生命 gains 2² = 4 percent: 1000 becomes 1040. 力量 300
        // gives 9 percent on 物攻, and 耐力 99 has no full hundred, so 物防 stays 10.
        var list = List(("体力", 250f), ("生命", 1000f), ("耐力", 99f), ("物防", 10f), ("力量", 300f), ("物攻", 100f), ("怒气", 100f), ("魔法", 30f));

        CPlayerDefine.JobAttrExChange("Warrior", list);

        Assert.Equal(1040f, list["生命"], 3);
        Assert.Equal(10f, list["物防"]);
        Assert.Equal(109f, list["物攻"], 3);
        // A rage job carries its rage as mana; the rage names go.
        Assert.Equal(100f, list["魔法"]);
        Assert.False(list.ContainsKey("怒气"));
    }

    [Fact]
    public void Battle_bonuses_apply_flat_before_percent_and_turn_speeds_into_multipliers()
    {
        // 物攻 is (20 + 10) × 1.5 = 45. 反伤 takes 50 percent of the raised 物防, 20 and not 10, so the
        // defence bonus must be applied first. 攻速 20 becomes the multiplier 1.2. The bonus names
        // leave the list once used, and a flat bonus does not create the missing 魔攻.
        var list = List(("物攻", 20f), ("攻击力", 10f), ("攻击力提升", 50f), ("物防", 10f), ("防御力提升", 100f), ("反伤防御力百分比", 50f),
            ("攻速", 20f), ("移动速度", 10f), ("生命", 100f), ("最大生命提升", 10f), ("溅射提升", 5f));

        CPlayerDefine.BattlePercentAttrExchange(list, true);
        CPlayerDefine.SpecailBattlePercentAttrExchange(list, true);

        Assert.Equal(45f, list["物攻"], 3);
        Assert.False(list.ContainsKey("魔攻"));
        Assert.Equal(20f, list["物防"], 3);
        Assert.Equal(10f, list["反伤"], 3);
        Assert.Equal(1.2f, list["攻速"], 4);
        Assert.Equal(5.5f, list["移动速度"], 4);
        Assert.Equal(110f, list["生命"], 3);
        Assert.Equal(["物攻", "物防", "攻速", "移动速度", "生命", "反伤"], list.Keys);
    }

    [Fact]
    public void A_base_percentage_without_its_base_stays_and_splitting_keeps_the_order()
    {
        // 力量 is raised to 110 and its percentage entry is consumed; 体力百分比 has no 体力 to act on,
        // stays in the list, and is then sorted with the battle attributes.
        var list = List(("体力百分比", 10f), ("力量", 100f), ("力量百分比", 10f), ("生命", 1f));

        CPlayerDefine.BasePercentAttrExchange(list, true);
        CPlayerDefine.SplitAttrList(list, out var baseList, out var battleList);

        Assert.Equal(110f, list["力量"], 3);
        Assert.Equal(["力量"], baseList.Keys);
        Assert.Equal(["体力百分比", "生命"], battleList.Keys);
    }

    /// <summary>
    /// P appends a percent sign without scaling, F keeps at most two decimals and D drops the
    /// fraction. An empty letter gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("P", 12.5f, "12.5%")]
    [InlineData("F", 12.5f, "12.5")]
    [InlineData("D", 12.5f, "12")]
    [InlineData("", 12.5f, "")]
    [InlineData("F", 12345.678f, "12345.68")]
    public void Values_are_shown_by_their_format_letter(string format, float value, string expected)
    {
        CPlayerDefine.DoFormatAttrValue(format, value, out var text);

        Assert.Equal(expected, text);
    }

    [Fact]
    public void Names_come_from_the_code_dictionary_or_the_words_and_the_template_holds_both()
    {
        Assert.True(CPlayerDefine.FormatAttrNameAndValue("攻速", 35f, out var name, out var value));
        Assert.Equal(("攻速", "35%"), (name, value));
        Assert.True(CPlayerDefine.FormatAttrNameAndValue2("闪避", 3f, out name, out value, out var plus));
        Assert.Equal(("闪避", "3%", true), (name, value, plus));
        // An unknown name returns false and leaves the value text empty, not null.
        Assert.False(CPlayerDefine.FormatAttrNameAndValue("无此属性", 3f, out _, out value));
        Assert.Equal(string.Empty, value);

        Assert.True(CPlayerDefine.IsCantainAttr("物攻"));
        Assert.True(CPlayerDefine.IsCantainAttr("闪避"));
        Assert.False(CPlayerDefine.IsCantainAttr("攻击力提升"));
        Assert.Equal(["体力", "力量", "敏捷", "智力", "耐力"], CPlayerDefine.GetAttrTemplate().Keys.Take(5));
    }
}
