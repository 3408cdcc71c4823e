/*
 * Turns a named job preset and a level into a full job through SJobCreator, on the real data set,
 * and checks its gear, gems, words and skills. CreateJob gives a job that stands alone, while
 * CreateJobApplyToPlayer puts the result on a loaded player. Each test loads job "1" first, and
 * tests that need other table values change the loaded rows before they create a job.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class JobPresetTests
{
    [Fact]
    public void A_preset_builds_a_full_set_of_gear_from_the_level_defaults_and_its_battle_attributes()
    {
        using var world = new ItemsWorld(realData: true);
        world.Load("1");

        var job = SJobCreator.CreateJob("战士20级标准", 20)!;

        Assert.Equal(("战士", 20, "1", 20), (job.jobCn, job.lv, job.hd.jobDId, job.hd.level));
        // Eighteen wearable types, two of them two-handed; quality 4 and +5 are the defaults of level 20.
        Assert.Equal(16, job.equipDataList.Count);
        Assert.All(job.equipDataList, e => Assert.Equal((4, 5, false), (e.equipQuality, e.equipUpgradeLevel, e.isTwoHand)));
        var sword = job.equipDataList.First(e => e.equipTypeId == 1);
        Assert.Equal(3, sword.equipSlotNum);
        // The gems are compared in order: an item may fill several sockets of one weapon, and
        // slotIndex 0 to 2 covers the three sockets checked above.
        Assert.Equal([("15", 0), ("15", 1), ("19", 2)], sword.equipGemList!.Select(g => (g.itemData!.itemDId, g.slotIndex)));
        Assert.All(sword.equipGemList!, g => Assert.Equal(3, g.itemData!.itemLevel));
        Assert.All(job.equipDataList.SelectMany(e => e.equipWordList!), wd => Assert.Equal(3, wd.quality));
        Assert.NotEmpty(sword.equipWordList!);
        Assert.Equal(["ws_1", "ws_2", "ws_3", "ws_4"], job.skillDataEquipedList.Select(s => s.skillDId));
        Assert.Equal(9, job.skillDataList.Count);
        Assert.All(job.skillDataList, s => Assert.Equal(5, s.skillLevel));
        Assert.True(job.resultAcn["生命"] > 0f);
        // A resource the job does not use is absent from resultAcn, not stored as 0, so reading it
        // by key would throw.
        Assert.False(job.resultAcn.ContainsKey("怒气"));
        Assert.True(job.resultAcn["魔法"] > 0f);
    }

    [Fact]
    public void A_configured_quality_is_used_as_it_stands_and_a_word_level_of_0_gives_no_words()
    {
        using var world = new ItemsWorld(realData: true);
        world.Load("1");
        // The rows are changed in memory after the load, so both CreateJob calls below already
        // read the word level 0.
        CDebugJobsDesignData.GetData("1")!.Word等级 = "0";
        CDebugJobGotoDesignData.GetData("20")!.洗练等级 = "0";

        var fixedQuality = SJobCreator.CreateJob("战士50级斩击", 50)!;
        var wordless = SJobCreator.CreateJob("战士20级标准", 20)!;

        Assert.All(fixedQuality.equipDataList, e => Assert.Equal(5, e.equipQuality));
        Assert.All(wordless.equipDataList, e => Assert.Empty(e.equipWordList!));
        // An unknown preset name gives null and no exception.
        Assert.Null(SJobCreator.CreateJob("无此预设", 20));
    }

    [Fact]
    public void Gems_a_part_does_not_take_are_left_out_but_keep_their_socket()
    {
        using var world = new ItemsWorld(realData: true);
        world.Load("1");
        CGemCanPluginDesignData.GetData("紫宝石")!.EquipPart.Remove("武器");

        var sword = SJobCreator.CreateJob("战士20级标准", 20)!.equipDataList.First(e => e.equipTypeId == 1);

        // Item "19" sat in socket 2 in the full set; without it the weapon still has three sockets
        // and slots 0 and 1 keep their gems.
        Assert.Equal(3, sword.equipSlotNum);
        Assert.Equal([0, 1], sword.equipGemList!.Select(g => g.slotIndex));
    }

    [Fact]
    public void Applying_a_preset_dresses_the_slot_and_keeps_the_job_with_no_experience()
    {
        using var world = new ItemsWorld(realData: true);
        var player = world.Load("1");
        // Experience is added first, so that the 0 below shows the preset clearing it.
        player.AddHeroExp(50, out _);

        SJobCreator.CreateJobApplyToPlayer(player, "战士20级标准", 20);

        Assert.Equal(("1", 20, 0), (player.GetHeroJobId(), player.GetHeroLevel(), player.GetHeroExp()));
        Assert.Equal(16, player.equipMgr.GetEquipCount());
        var worn = player.GetEquipWearList();
        // As many distinct parts as worn pieces means that no part is dressed twice.
        Assert.Equal(worn.Count, worn.Select(e => e.confEquipPartId).Distinct().Count());
        Assert.Contains(worn, e => e.equipTypeId == 1);
        // The player's first position holds "ws_0", so the preset's four skills move up by one:
        // "ws_1" sits at 2, not at 1.
        Assert.Equal([(1, "ws_0"), (2, "ws_1"), (3, "ws_2"), (4, "ws_3"), (5, "ws_4")], player.GetSkillEquipedList().Select(p => (p.Key, p.Value.skillDId)));
        Assert.Equal(5, player.GetSkillLevel("ws_7"));
        player = world.Reload(player);
        Assert.Equal(worn.Count, player.GetEquipWearList().Count);
    }
}
