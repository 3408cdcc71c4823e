/*
 * Checks how a hero gains experience, levels and skills, and a few settings of CPlayerData,
 * against the real design tables. Each test loads slot "1" in a fresh ItemsWorld, registers
 * listeners with Record when actions matter, makes the change and then reads both the player and
 * the recorded actions. Player tips have no return value, so they are looked up among the log's
 * captured warnings.
 */
using Engine.Input;
using Game.Tests.TestSupport;
using static CActionListener;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class CPlayerDataHeroTests
{
    /// <summary>
    /// Sums the Exp rows of the levels from "from" up to, but not including, "to": ExpTo(1, 4) adds
    /// rows 1, 2 and 3. "to" must not be below "from", and each row must exist.
    /// </summary>
    private static int ExpTo(int from, int to) =>
        Enumerable.Range(from, to - from).Sum(l => CHeroDefine.ReadExp(CExpUpgradeDesignData.GetData(l.ToString(System.Globalization.CultureInfo.InvariantCulture))!.Exp));

    /// <summary>
    /// The actions share one list, so their order across kinds is kept. The arguments are copied
    /// into a new array, so the list does not depend on the sender's own collection.
    /// </summary>
    private static List<(ActionType Action, object[] Args)> Record(params ActionType[] actions)
    {
        var seen = new List<(ActionType, object[])>();
        foreach (var action in actions)
        {
            RegisterListener(action, (_, args) => seen.Add((action, [.. args])));
        }
        return seen;
    }

    [Fact]
    public void Experience_below_the_next_level_raises_nothing()
    {
        using var world = new ItemsWorld(realData: true);
        var player = world.Load("1");
        var seen = Record(ActionType.UpgradeLevel, ActionType.RandomUpgradeSkill);

        // One point short of level 2. The return value tells that the experience was accepted, not
        // that a level was gained; that is in "up".
        Assert.True(player.AddHeroExp(ExpTo(1, 2) - 1, out var up));

        Assert.Equal((0, 1), (up, player.GetHeroLevel()));
        Assert.Empty(seen);
    }

    [Fact]
    public void Three_levels_at_once_raise_one_level_action_and_learn_the_jobs_skills_of_each_level()
    {
        using var world = new ItemsWorld(logLevel: 2, realData: true);
        var player = world.Load("1");
        var seen = Record(ActionType.UpgradeLevel, ActionType.RandomUpgradeSkill);

        Assert.True(player.AddHeroExp(ExpTo(1, 4), out var up));

        Assert.Equal((3, 4), (up, player.GetHeroLevel()));
        // Three levels give one UpgradeLevel action with the argument 3, while skills are reported
        // one by one.
        Assert.Equal([(ActionType.UpgradeLevel, 3)], seen.Where(s => s.Action == ActionType.UpgradeLevel).Select(s => (s.Action, (int)s.Args[0])));
        // Levels 2, 3 and 4 take the job's first three entries.
        Assert.Equal(["ws_2", "ws_7", "ws_3"], seen.Where(s => s.Action == ActionType.RandomUpgradeSkill).Select(s => (string)s.Args[0]));
        // ws_7 was learned as well but takes no slot, so ws_2 and ws_3 fill slots 3 and 4.
        Assert.Equal([(1, "ws_0"), (2, "ws_1"), (3, "ws_2"), (4, "ws_3")], player.GetSkillEquipedList().Select(p => (p.Key, p.Value.skillDId)));
        var tips = world.Scope.Log.Warnings.Where(l => l.Contains("PopupTips", StringComparison.Ordinal)).ToList();
        // The level tip appears once and names the final level, but each of the three skills has
        // its own tip.
        Assert.Single(tips, t => t.Contains("等级提升到<color=#00FF00>4</color>", StringComparison.Ordinal));
        Assert.Equal(3, tips.Count(t => t.Contains("学习新技能", StringComparison.Ordinal)));
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.Skill, "ws_2"));
    }

    [Fact]
    public void A_skill_already_learned_goes_up_a_level_with_the_other_tip_and_keeps_its_slot()
    {
        using var world = new ItemsWorld(logLevel: 2, realData: true);
        var player = world.Load("1");
        player.SetHeroLevelAndexp(4, 0);

        // Level 5 takes entry 3: ws_1, learned at the start and in slot 2.
        player.HeroLevelUp(1, 0);

        Assert.Equal(2, player.GetSkillLevel("ws_1"));
        Assert.Equal(2, player.GetEquipSkillNo("ws_1"));
        Assert.Contains(world.Scope.Log.Warnings, l => l.Contains("<color=#00FF00>斩击</color>等级<color=#00FF00>+1</color>", StringComparison.Ordinal));
    }

    [Fact]
    public void Levels_above_15_grant_no_skill_and_a_level_past_the_cap_is_refused_whole()
    {
        using var world = new ItemsWorld(realData: true);
        var player = world.Load("1");
        player.SetHeroLevelAndexp(15, 0);
        // The sum of the levels grows both when a skill is added and when one is raised, so one
        // number covers both cases.
        var skills = player.GetSkillList().Sum(s => s.skillLevel);
        var seen = Record(ActionType.UpgradeLevel);

        player.HeroLevelUp(1, 0);
        // From level 16 this would pass the maximum. The call is dropped, not cut down to the cap,
        // so the level stays 16 and the listener hears only of the first raise.
        player.HeroLevelUp(player.GetHeroMaxLevel(), 0);

        Assert.Equal(16, player.GetHeroLevel());
        Assert.Equal(skills, player.GetSkillList().Sum(s => s.skillLevel));
        Assert.Equal([[1]], seen.Select(s => s.Args));
    }

    [Fact]
    public void A_skill_raised_from_the_tree_screen_pays_and_raises_the_upgrade_action()
    {
        using var world = new ItemsWorld(realData: true);
        var player = world.Load("1");
        var seen = Record(ActionType.UpgradeSkill, ActionType.RandomUpgradeSkill);
        player.SetGold(0);

        // A negative result is a refusal and 0 is success. Here there is no gold; gold and item 26
        // are supplied before the second try.
        Assert.True(player.UpgradeSkill("ws_1", true, true) < 0);
        player.SetGold(1000000);
        player.AddBagItemNotLimit("26", 1, 100);
        Assert.Equal(0, player.UpgradeSkill("ws_1", true, true));

        // The refused try raised nothing, and the paid raise does not use RandomUpgradeSkill, the
        // action of skills gained by levelling.
        Assert.Equal([(ActionType.UpgradeSkill, "ws_1")], seen.Select(s => (s.Action, (string)s.Args[0])));
        Assert.Equal(2, player.GetSkillLevel("ws_1"));
    }

    [Fact]
    public void Entering_an_area_opens_it()
    {
        using var world = new ItemsWorld(realData: true);
        var player = world.Load("1");

        player.SetHeroAreaId("Area2");

        Assert.Equal("Area2", player.GetHeroAreaId());
        Assert.Contains("Area2", player.GetOpenAreaList()!);
    }

    [Fact]
    public void Skill_buttons_have_quick_keys_only_on_the_desktop()
    {
        using var world = new ItemsWorld(realData: true);
        var player = world.Load("1");
        // isPlatformPC is static and shared with other tests, so the old value is restored in the
        // finally block even when an assertion fails.
        var desktop = CMain.isPlatformPC;
        try
        {
            CMain.isPlatformPC = false;
            // The array keeps its two entries off the desktop, both None. On the desktop the
            // button's text is that of the first key.
            Assert.Equal([KeyCode.None, KeyCode.None], player.GetSkillControlSettingKey(1));
            Assert.Equal(string.Empty, player.GetSkillControlSettingText(1));
            CMain.isPlatformPC = true;
            Assert.Equal([KeyCode.Q, KeyCode.Alpha1], player.GetSkillControlSettingKey(1));
            Assert.Equal("Q", player.GetSkillControlSettingText(1));
        }
        finally
        {
            CMain.isPlatformPC = desktop;
        }
    }
}
