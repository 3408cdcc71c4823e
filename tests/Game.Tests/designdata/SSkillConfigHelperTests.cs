/*
 * Checks how SSkillConfigHelper joins the skill, effect and parameter tables into one
 * configuration per skill, and how values are read from it at a skill level. Each table-based test
 * starts from Fixture; GetSkillConfig then builds the configuration on first request and keeps it
 * in secondCacheConfigs, where a skill that cannot be built must not appear. Missing parameter
 * rows do not prevent the build and only stop the later read.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class SSkillConfigHelperTests
{
    /// <summary>
    /// Each skill stands for one case: 火球 is complete, 回血 has an empty effect cell, 无效果行 has no
    /// effect row, 孤立效果 has nothing but one, 空条目 has a blank between two bars, and 无威力行 names a
    /// power row that does not exist. In parameter rows the entry's position is the skill level:
    /// "0|50|0.5|0|" means 50 at level 1 and 0.5 at level 2.
    /// </summary>
    private static SkillTables Fixture()
    {
        var t = SkillTables.Empty();
        t.Skills(
            [
                SkillTables.Skill("火球", ("PowerTable", "火球:伤害"), ("ParamTable:list", "火球:a||缺失|")),
                SkillTables.Skill("回血"),
                SkillTables.Skill("无效果行"),
                SkillTables.Skill("空条目"),
                SkillTables.Skill("无威力行", ("PowerTable", "不存在")),
            ],
            [
                ("火球", "施法回血|击中击晕(火球:晕眩)|击中击晕( 火球:a ` 火球:b )|必中"),
                ("回血", ""),
                ("空条目", "施法回血||必中"),
                ("无威力行", ""),
                ("孤立效果", "必中"),
            ],
            [
                ("无", "0|0|0"),
                ("火球:伤害", "0|50|0.5|0|"),
                ("火球:晕眩", "0|1|2"),
                ("火球:a", "0|3|1.5"),
                ("火球:b", "0|-2|x"),
            ]);
        return t;
    }

    [Fact]
    public void A_configuration_is_built_once_and_then_shared()
    {
        using var t = Fixture();
        var conf = SSkillConfigHelper.GetSkillConfig("火球")!;
        // Callers share one instance, so a change made through one reference is seen by the
        // others.
        Assert.Same(conf, SSkillConfigHelper.GetSkillConfig("火球"));
        Assert.Same(CSkillsDesignData.GetData("火球"), conf.detail);
        Assert.Same(CSkillEffectDesignData.GetData("火球"), conf.effectDetail);
        Assert.Same(CSkillParamDesignData.GetData("火球:伤害"), conf.powerDetail);
        // Non-empty ParamTable entries in order; an absent row stays as a null entry.
        Assert.Equal([CSkillParamDesignData.GetData("火球:a"), null], conf.paramsDetail);
        // 回血 is given no PowerTable in the fixture and ends up with the row 无. A power key that is
        // named but has no row gets no such fallback and stays null.
        Assert.Same(CSkillParamDesignData.GetData("无"), SSkillConfigHelper.GetSkillConfig("回血")!.powerDetail);
        Assert.Null(SSkillConfigHelper.GetSkillConfig("无威力行")!.powerDetail);
    }

    [Fact]
    public void A_skill_without_its_effect_or_skills_row_gives_nothing_and_is_not_cached()
    {
        using var t = Fixture();
        Assert.Null(SSkillConfigHelper.GetSkillConfig("无效果行"));
        Assert.Null(SSkillConfigHelper.GetSkillConfig("孤立效果"));
        // Asked a second time to show that the first failure left nothing behind that a later call
        // would return.
        Assert.Null(SSkillConfigHelper.GetSkillConfig("无效果行"));
        Assert.False(SSkillConfigHelper.secondCacheConfigs.ContainsKey("无效果行"));
        Assert.False(SSkillConfigHelper.secondCacheConfigs.ContainsKey("孤立效果"));

        using var log = EngineLog.Capture();
        Assert.Null(SSkillConfigHelper.GetSkillConfig(""));
        Assert.Contains("请不要传入空skillName", log.Errors);
    }

    [Fact]
    public void Effects_are_split_in_list_order_with_spaces_ignored_and_blank_parameters_kept()
    {
        using var t = Fixture();
        var conf = SSkillConfigHelper.GetSkillConfig("火球")!;
        Assert.Equal(["施法回血", "击中击晕", "击中击晕", "必中"], conf.additionalEffectConfigs.Select(e => e.aeKeyword));
        // An effect without brackets still counts one parameter, which is blank.
        Assert.Equal(1, conf.GetSpecialEff(0).GetParamCount());
        Assert.Equal(string.Empty, conf.GetSpecialEff(0).GetParamConfStr(0));
        Assert.Equal(["火球:晕眩"], conf.GetSpecialEff(1).paramKeyword);
        // The backtick separates parameters within this cell, and the spaces around them are
        // removed.
        Assert.Equal(["火球:a", "火球:b"], conf.GetSpecialEff(2).paramKeyword);
        Assert.True(conf.IsContainSpecialEff("必中"));
        // The keyword must match in full; a leading part of it is not enough.
        Assert.False(conf.IsContainSpecialEff("必"));
        Assert.Empty(SSkillConfigHelper.GetSkillConfig("回血")!.additionalEffectConfigs);
    }

    [Fact]
    public void Parameters_and_power_are_read_at_the_skill_level()
    {
        using var t = Fixture();
        var conf = SSkillConfigHelper.GetSkillConfig("火球")!;
        var stun = conf.GetSpecialEff(1);
        // The arguments are parameter index, then level: 火球:晕眩 holds "0|1|2", so level 2 gives 2.
        Assert.Equal(2f, stun.GetParamFloat(0, 2));
        Assert.Equal(1, stun.GetParamInt(0, 1));
        Assert.Equal("x", conf.GetSpecialEff(2).GetParamString(1, 2));
        // 火球:a holds "1.5" at level 2; reading it as an integer throws instead of rounding.
        Assert.Throws<FormatException>(() => conf.GetSpecialEff(2).GetParamInt(0, 2));

        Assert.Equal(50f, conf.GetSkillPower(1));
        // Damage is decided by the power at that level: 0 at levels 0 and 3 gives false, 0.5 at
        // level 2 gives true.
        Assert.False(conf.IsMakeDamageSkill(0));
        Assert.True(conf.IsMakeDamageSkill(2));
        Assert.False(conf.IsMakeDamageSkill(3));
        Assert.False(SSkillConfigHelper.GetSkillConfig("回血")!.IsMakeDamageSkill(1));
    }

    [Fact]
    public void A_power_read_again_follows_its_level_and_a_changed_text()
    {
        using var t = Fixture();
        var conf = SSkillConfigHelper.GetSkillConfig("火球")!;
        // Going from level 1 to 2 and back shows that a value read at one level is not returned
        // for another.
        var reads = new List<float> { conf.GetSkillPower(1), conf.GetSkillPower(2), conf.GetSkillPower(1) };
        // Changes the text inside the table row itself. A number remembered from the earlier read
        // holds only while its text is the same, so the next read must give 75.
        conf.powerDetail!.Power[1] = "75";
        reads.Add(conf.GetSkillPower(1));
        conf.powerDetail.Power[1] = "x";
        Assert.Throws<FormatException>(() => conf.GetSkillPower(1));
        // Repeated on purpose: a failed parse must not leave a value behind that the second read
        // would return.
        Assert.Throws<FormatException>(() => conf.GetSkillPower(1));
        Assert.Equal(new[] { 50f, conf.GetSkillPower(2), 50f, 75f }, reads);
    }

    [Fact]
    public void A_parameter_without_a_row_or_a_level_without_an_entry_is_logged_and_stops_the_read()
    {
        using var t = Fixture();
        var conf = SSkillConfigHelper.GetSkillConfig("火球")!;
        using var log = EngineLog.Capture();
        // Effect 0 has only the blank parameter, so no row is found for it; the configuration was
        // still built, and the failure comes at the read.
        var e = Assert.Throws<CDesignDataException>(() => conf.GetSpecialEff(0).GetParamFloat(0, 1));
        Assert.Contains("没有表格的 Key 叫 ", log.Errors);
        Assert.Equal("EncryptedXmlTables/skill_param", e.Table);

        // 火球:晕眩 has entries for levels 0 to 2, so level 3 lies just past the end.
        Assert.Throws<CDesignDataException>(() => conf.GetSpecialEff(1).GetParamFloat(0, 3));
        Assert.Throws<CDesignDataException>(() => SSkillConfigHelper.GetSkillConfig("无威力行")!.GetSkillPower(1));
    }

    [Theory]
    [InlineData("火球:晕眩", "table")]
    [InlineData("1.5", "float")]
    [InlineData("-3", "float")]
    [InlineData("流血", "string")]
    [InlineData("-8888", "string")]
    [InlineData("1e3", "string")]
    public void Parameter_types_follow_their_text(string parameter, string expected)
    {
        // Built by hand with no table set up, as the type follows from the text. Looking numeric
        // is not enough: "1e3" and "-8888" count as strings while "-3" is a float.
        var conf = new CsAdditionalEffectConfig("K");
        conf.paramKeyword.Add(parameter);
        Assert.Equal(expected, conf.GetParamType(0));
    }

    [Fact]
    public void Special_effect_values_come_from_the_first_effect_of_a_keyword()
    {
        using var t = Fixture();
        // 火球 carries 击中击晕 twice. The first uses 火球:晕眩, which is 1 at level 1; the second would
        // give 3.
        Assert.Equal(1f, SSkillConfigHelper.GetSkillSpecialEffectParamFloat("火球", 1, "击中击晕", 0));
        // A keyword the skill lacks, or a skill that cannot be built, gives 0.0001 rather than
        // zero or an exception.
        Assert.Equal(0.0001f, SSkillConfigHelper.GetSkillSpecialEffectParamFloat("火球", 1, "击中击退", 0));
        Assert.Equal(0.0001f, SSkillConfigHelper.GetSkillSpecialEffectParamFloat("无效果行", 1, "击中击晕", 0));
    }

    [Fact]
    public void An_empty_effect_entry_refuses_the_skill_with_an_error()
    {
        using var t = Fixture();
        using var log = EngineLog.Capture();
        // The entry between the two bars of "施法回血||必中" is empty, and that refuses the whole skill,
        // valid effects included.
        Assert.Null(SSkillConfigHelper.GetSkillConfig("空条目"));
        Assert.Single(log.Errors);
        Assert.False(SSkillConfigHelper.secondCacheConfigs.ContainsKey("空条目"));
    }
}
