/*
 * Follows rewards from a list of CRewardData to the player: MergeRewards joins entries,
 * ProcessRandomRewardType turns random kinds into concrete ones, and SendRewards or
 * SendRewardsNotLimit hands them out. Granting also changes state beyond the bag: it records new
 * rewards, raises actions and stores a made piece in the reward's userData, which a later grant of
 * the same object meets again. Tests that watch actions therefore call Record before the grant,
 * and random kinds are resolved before they are sent.
 */
using Engine;
using Game.Tests.TestSupport;
using static CActionListener;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class RewardGrantTests
{
    [Fact]
    public void Merging_adds_up_equal_rewards_and_appends_the_others()
    {
        // The constructor takes type, id, count, quality and level, in this order; the last two
        // entries differ by level alone.
        var list = new List<CRewardData> { new(2, "1", 100, 0, 1), new(2, "1", 5, 0, 2) };

        CRewardMgr.MergeRewards(ref list, new CRewardData(2, "1", 50, 0, 1));
        // Level 3 and quality 1 each find no equal entry and are appended, while the 7 joins the 5
        // of level 2 to make 12.
        CRewardMgr.MergeRewards(ref list, [new CRewardData(2, "1", 1, 0, 3), new CRewardData(2, "1", 1, 1, 1), new CRewardData(2, "1", 7, 0, 2)]);
        // An entry that already holds a made piece stands for that one piece, so an equal reward
        // without userData must not be added to it.
        var held = new CRewardData(1, "x", 1, 0, 1) { userData = new CEquipData() };
        list.Add(held);
        CRewardMgr.MergeRewards(ref list, new CRewardData(1, "x", 1, 0, 1));

        Assert.Equal([(150, 1, 0), (12, 2, 0), (1, 3, 0), (1, 1, 1), (1, 1, 0), (1, 1, 0)], list.Select(r => (r.count, r.level, r.quality)));
    }

    [Fact]
    public void Merged_gold_beyond_the_int32_range_goes_into_a_second_entry_and_is_granted_whole()
    {
        using var w = new ForgeWorld();
        w.Gold(0);
        var list = new List<CRewardData>();

        // Thousands of high-level gold chests opened at once.
        for (var i = 0; i < 3; i++)
        {
            // The second round reaches 2,000,000,000. A third billion would pass the int limit of
            // 2,147,483,647, so it opens a new entry instead of wrapping to a negative count.
            CRewardMgr.MergeRewards(ref list, new CRewardData(2, "1", 1_000_000_000, 0, 1));
        }
        w.Player.SendRewardsNotLimit(list);

        Assert.Equal([2_000_000_000, 1_000_000_000], list.Select(r => r.count));
        // The player's gold is a long, so both entries add up to the full three billion.
        Assert.Equal(3_000_000_000L, w.Player.GetGold());
    }

    [Fact]
    public void Every_kind_is_granted_where_it_belongs_and_recorded_as_new()
    {
        using var w = new ForgeWorld();
        w.Gold(0);
        // Starting at 90 leaves room for 10, so the reward of 20 also shows the upper limit of
        // 100.
        w.Player.SetVP(90);
        w.Player.SetDiamond(0);
        var list = new List<CRewardData>
        {
            new(2, "1", 500, 0, 1), new(2, "2", 3, 0, 1), new(2, "4", 20, 0, 1), new(2, "7", 5, 0, 1), new(2, "3", 50, 0, 1),
            new(3, "5", 4, 0, 1), new(11, "42", 1, 0, 1), new(12, "44", 2, 0, 1), new(8888, "BUFF_3", 1, 0, 1),
        };
        var seen = w.Record(ActionType.GetGold, ActionType.GetItem);

        w.Player.SendRewardsNotLimit(list);

        Assert.Equal((500L, 3L, 100, 50), (w.Player.GetGold(), w.Player.GetDiamond(), w.Player.GetVP(), w.Player.GetHeroExp()));
        Assert.Equal((4, 1, 2), (w.Player.GetBagItemCount("5", 1), w.Player.GetBagItemCount("42", 1), w.Player.GetBagItemCount("44", 1)));
        Assert.Equal(1, w.Player.GetAdBuff());
        // Just the gold and the three bag items raise the recorded actions; the other currencies
        // and the buff do not raise them.
        Assert.Equal([ActionType.GetGold, ActionType.GetItem, ActionType.GetItem, ActionType.GetItem], seen.Select(s => s.Action));
        // The arguments of an item action are id, level and count.
        Assert.Equal(["5", 1, 4], seen[1].Args);
        Assert.Equal(5, w.Player.GetNewRewards()[2].Count);
        // New rewards are grouped by reward type, and the group keeps the very object that was
        // sent. Changing a reward after the grant changes the record as well.
        Assert.Same(list[3], w.Player.GetNewRewards()[2][3]);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(11, 2)]
    [InlineData(20, 2)]
    public void A_buff_reward_sets_the_advertisement_buff_of_the_hero_level(int level, int buff)
    {
        using var w = new ForgeWorld();
        w.Player.SetHeroLevelAndexp(level, 0);

        // The id carries no buff number here, so the result follows from the hero level: 1 at
        // levels 3 and 4, 2 at levels 11 and 20.
        w.Player.SendRewards([new CRewardData(8888, "TASK_BUFF", 1, 0, 1)]);

        Assert.Equal(buff, w.Player.GetAdBuff());
    }

    [Fact]
    public void A_metal_crystal_or_gem_of_level_0_is_skipped_alone_and_the_rest_of_the_list_is_granted()
    {
        using var w = new ForgeWorld();
        w.Gold(0);
        var bad = new CRewardData(6, "15", 1, 0, 0);

        // The bad entries stand between good ones, so the 70 gold at the end shows that the loop
        // goes on after skipping them.
        w.Player.SendRewardsNotLimit([new CRewardData(3, "5", 2, 0, 1), bad, new CRewardData(4, "10", 0, 0, -1), new CRewardData(2, "1", 70, 0, 1)]);

        Assert.Equal((2, 0, 70L), (w.Player.GetBagItemCount("5", 1), w.Player.GetBagItemCount("15", 0), w.Player.GetGold()));
        // A skipped reward must not be shown as new either.
        Assert.DoesNotContain(bad, w.Player.GetNewRewards().SelectMany(p => p.Value));
    }

    [Fact]
    public void A_limited_grant_that_does_not_fit_the_bag_raises_no_item_event()
    {
        using var w = new ForgeWorld();
        // One piece of "5" is placed before the bag is filled, so that item has a stack to grow
        // on, while "6" would need a free cell.
        w.Items("5", 1);
        // GetBagEmptySize is read once, before AddRange starts, so there are exactly as many
        // fillers as free cells.
        w.Player.bagMgr.GetEquipIdsData().AddRange(Enumerable.Range(0, w.Player.GetBagEmptySize()).Select(i => "x" + i));
        var seen = w.Record(ActionType.GetItem);

        w.Player.SendRewards([new CRewardData(3, "6", 1, 0, 1), new CRewardData(3, "5", 2, 0, 1)]);

        // "5" grows from 1 to 3 in the full bag, and "6" is dropped without an action.
        Assert.Equal((0, 3), (w.Player.GetBagItemCount("6", 1), w.Player.GetBagItemCount("5", 1)));
        Assert.Equal([["5", 1, 2]], seen.Select(s => s.Args));
        // The unlimited grant ignores the full bag and adds the item that was refused above.
        w.Player.SendRewardsNotLimit([new CRewardData(3, "6", 1, 0, 1)]);
        Assert.Equal(1, w.Player.GetBagItemCount("6", 1));
    }

    [Fact]
    public void An_equipment_reward_makes_its_piece_keeps_it_and_a_second_grant_copies_it()
    {
        using var w = new ForgeWorld();
        // The id packs level 12, type 21, quality 4 and 2 sockets, the values read back from the
        // second piece below.
        var reward = new CRewardData(1, CEquipDefine.PackMakeEquipId(12, 21, 4, 2, 1.5f), 1, 4, 12);
        var seen = w.Record(ActionType.GetEquip);

        w.Player.SendRewardsNotLimit([reward]);
        var made = Assert.IsType<CEquipData>(reward.userData);
        // The reward and the bag share this object, so the upgrade is made on the first piece. The
        // second grant must still give an upgrade level of 0 and a new equipId, or two bag entries
        // would be one piece.
        made.equipUpgradeLevel = 2;
        w.Player.SendRewardsNotLimit([reward]);

        var pieces = w.Player.GetBagEquipList();
        Assert.Equal(2, pieces.Count);
        Assert.Same(made, pieces[0]);
        Assert.Equal((12, 21, 4, 2, 0), (pieces[1].equipLevel, pieces[1].equipTypeId, pieces[1].equipQuality, pieces[1].equipSlotNum, pieces[1].equipUpgradeLevel));
        Assert.NotEqual(pieces[0].equipId, pieces[1].equipId);
        Assert.Equal([[3, 4, 1], [3, 4, 1]], seen.Select(s => s.Args));
    }

    [Fact]
    public void Equipment_rewards_of_an_artifact_count_times_or_that_cannot_be_made_give_what_they_can()
    {
        using var w = new ForgeWorld();

        // The count 2 makes two separate pieces of the artifact at the level of the reward. An
        // unknown type, an unreadable id and an empty id with count 3 add nothing and do not stop
        // the grant.
        w.Player.SendRewardsNotLimit([new CRewardData(1, "1001", 2, 7, 9), new CRewardData(1, "5_999_2", 1, 2, 5), new CRewardData(1, "x_y", 1, 2, 5), new CRewardData(1, "", 3, 2, 5)]);

        Assert.Equal([("1001", 9), ("1001", 9)], w.Player.GetBagEquipList().Select(e => (e.equipDId, e.equipLevel)));
    }

    [Fact]
    public void Random_gems_and_random_pieces_become_concrete_rewards_at_the_end_of_the_list()
    {
        using var w = new ForgeWorld();
        GameRandom.InitState(3);
        var list = new List<CRewardData> { new(10, "41", 3, 4, 2), new(2, "1", 5, 0, 1), new(9, "40", 2, 1, 20) };

        w.Player.ProcessRandomRewardType(list);

        // The random entries are taken out of the list, so the gold moves from index 1 to 0 and
        // the concrete rewards follow it.
        Assert.Equal((2, "1"), (list[0].rewardType, list[0].id));
        var gems = list.Where(r => r.rewardType == 6).ToList();
        Assert.Equal(3, gems.Sum(g => g.count));
        Assert.All(gems, g => Assert.Equal((2, 0), (g.level, g.quality)));
        // Equal gems are merged: three draws may give fewer entries, but their counts still add up
        // to 3.
        Assert.Equal(gems.Count, gems.Select(g => g.id).Distinct().Count());
        // The warrior's pieces are plate, and poor quality drops only weapons: the one-handed sword.
        var pieces = list.Where(r => r.rewardType == 1).ToList();
        // The id starts with level 20, type 1 and quality 1, so the level of the random reward
        // passes to the piece.
        Assert.Equal(["20_1_1_-1_0"], pieces.Select(p => p.id!).Distinct());
        Assert.Equal(2, pieces.Sum(p => p.count));
        w.Player.SendRewardsNotLimit(list);
        Assert.Equal(2, w.Player.GetBagEquipList().Count(e => e.equipTypeId == 1 && e.equipLevel == 20));
    }

    /// <summary>
    /// Quality 9 is cut to 5, level 0 is raised to 1 and level 90 is cut to 60. An equipment reward
    /// and an id without a row keep their values, even level 0.
    /// </summary>
    [Theory]
    [InlineData(7, "30", 9, 0, 5, 1)]
    [InlineData(7, "30", 3, 90, 3, 60)]
    [InlineData(1, "30", 9, 0, 9, 0)]
    [InlineData(7, "404", 9, 0, 9, 0)]
    public void Item_rewards_are_held_to_the_quality_and_level_range_of_their_row(int type, string id, int quality, int level, int q, int l)
    {
        using var w = new ForgeWorld();
        var reward = new CRewardData(type, id, 1, quality, level);

        reward.FixItemQualityAndLevel();

        Assert.Equal((q, l), (reward.quality, reward.level));
    }

    [Fact]
    public void Reward_names_come_from_the_item_the_artifact_or_the_made_type()
    {
        using var w = new ForgeWorld();

        Assert.Equal("3级红宝石", new CRewardData(6, "15", 1, 0, 3).GetRewardName());
        Assert.Equal("试炼之刃", new CRewardData(1, "1001", 1, 7, 3).GetRewardName());
        Assert.Equal("板甲头盔", new CRewardData(1, "5_21_2", 1, 2, 5).GetRewardName());
        // With an empty id the name can still come from the made piece in userData; without one,
        // the next case gives an empty string.
        Assert.Equal("单手剑", new CRewardData(1, string.Empty, 1, 2, 5) { userData = CEquipDefine.MakeEquipData(5, 1, 2, false, 0, 1f) }.GetRewardName());
        Assert.Equal(string.Empty, new CRewardData(1, string.Empty, 1, 2, 5).GetRewardName());
        Assert.Equal(string.Empty, new CRewardData(1, "a_b", 1, 2, 5).GetRewardName());
    }

    /// <summary>
    /// Hero level 8 is raised to 15, while 18 is above the minimum and is used as it is.
    /// </summary>
    [Theory]
    [InlineData(8, 15)]
    [InlineData(18, 18)]
    public void A_daily_video_offer_makes_its_equipment_at_the_hero_level_and_at_least_15(int heroLevel, int equipLevel)
    {
        using var w = new ForgeWorld();
        w.Player.SetHeroLevelAndexp(heroLevel, 0);

        var first = arpg2.SRewardManager.FilmDay_Rewards(1, "Warrior", heroLevel);
        var second = arpg2.SRewardManager.FilmDay_Rewards(2, "Warrior", heroLevel);

        // The raised level applies to the equipment alone: the currency in the same offer stays at
        // level 1. Offer 1 gives a random piece of type 9, which still has to be resolved, and
        // offer 2 a concrete one.
        Assert.Equal([(9, equipLevel), (2, 1)], first.Select(r => (r.rewardType, r.level)));
        Assert.Equal([(1, equipLevel)], second.Select(r => (r.rewardType, r.level)));
        // An offer number without rewards gives an empty list, not null.
        Assert.Empty(arpg2.SRewardManager.FilmDay_Rewards(11, "Warrior", heroLevel));
    }
}
