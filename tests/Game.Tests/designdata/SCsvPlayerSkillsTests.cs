/*
 * Checks how SCsv.LoadPlayerRealSkills turns equipped slots, given as slot number, skill id and
 * level, into the skill list of a unit. Each test opens the real skill tables, passes slots to a
 * fresh unit and compares names, indexes, ids or levels.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class SCsvPlayerSkillsTests
{
    private static KeyValuePair<int, (string, int)> Slot(int slot, string id, int level) => new(slot, (id, level));

    [Fact]
    public void Equipped_slots_become_skills_numbered_in_slot_order_with_the_potion_last()
    {
        using var t = SkillTables.RealData();
        var unit = new StUnit { name = "Player:战士" };
        unit.skills.Add(new StSkill { name = "旧技能" });
        // The slots are passed as 10, 4, 1, 2 and come out as 1, 2, 4, 10, each with its own
        // level. The skill added beforehand must be gone, so the call replaces the list rather
        // than adding to it.
        SCsv.LoadPlayerRealSkills(unit, [Slot(10, "sp_ui_1", 1), Slot(4, "ws_3", 2), Slot(1, "ws_0", 1), Slot(2, "ws_1", 5)]);

        Assert.Equal(["劈砍", "斩击", "冲锋", "使用血瓶"], unit.skills.Select(s => s.name));
        Assert.Equal([0, 1, 2, 3], unit.skills.Select(s => s.index));
        Assert.Equal(["ws_0", "ws_1", "ws_3", "sp_ui_1"], unit.skills.Select(s => s.did));
        Assert.Equal([1, 5, 2, 1], unit.skills.Select(s => s.level));
        Assert.True(unit.skills[3].skillConf!.IsContainSpecialEff("施法使用道具"));
    }

    [Fact]
    public void With_no_skill_equipped_the_unit_gets_the_potion_skill_alone()
    {
        using var t = SkillTables.RealData();
        var unit = new StUnit();
        SCsv.LoadPlayerRealSkills(unit, [Slot(10, "sp_ui_1", 1)]);
        Assert.Equal(("使用血瓶", 0), (unit.skills.Single().name, unit.skills.Single().index));
    }

    [Fact]
    public void A_saved_id_that_the_tables_no_longer_have_is_skipped_with_an_error()
    {
        using var t = SkillTables.RealData();
        using var log = EngineLog.Capture();
        var unit = new StUnit();
        SCsv.LoadPlayerRealSkills(unit, [Slot(1, "ws_0", 1), Slot(2, "ws_99", 3), Slot(10, "sp_ui_1", 1)]);

        Assert.Equal(["劈砍", "使用血瓶"], unit.skills.Select(s => s.name));
        // The unknown id uses up no index: the potion gets 1, not 2, and the numbering stays
        // without gaps.
        Assert.Equal([0, 1], unit.skills.Select(s => s.index));
        Assert.Contains(log.Errors, e => e.Contains("ws_99", StringComparison.Ordinal));
    }
}
