/*
 * Tests the hero's level, experience, area and job through the manager that guards the saved hero
 * record. Added experience is spent level by level until it runs out or the cap is reached, where
 * the bar stops at that level's full amount. Changes mark the manager for saving and refused or
 * repeated ones do not, so several tests save first to start with a clear mark.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

/// <summary>Levels need 100, 200, 300 and 400 experience at levels 1 to 4; the cap is 3, or 5 in GM mode.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class CHeroMgrTests
{
    /// <summary>
    /// 350 pays 100 and 200 and leaves 50 at level 3. 1000 leaves 700 there, but the bar holds no
    /// more than the 300 that level 3 needs. The last number is the count of levels gained.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 0, 1)]
    [InlineData(350, 3, 50, 2)]
    [InlineData(99, 1, 99, 0)]
    [InlineData(1000, 3, 300, 2)]
    public void Experience_takes_every_level_it_pays_for_and_fills_the_bar_at_the_cap(int exp, int level, int left, int ups)
    {
        using var world = new ItemsWorld();
        var hero = world.Load().heroMgr;

        Assert.True(hero.AddHeroExp(exp, out var upLevel));

        Assert.Equal((level, left, ups), (hero.GetHeroLevel(), hero.GetHeroExp(), upLevel));
    }

    [Fact]
    public void At_the_cap_the_level_stays_and_nothing_is_left_to_gain()
    {
        using var world = new ItemsWorld();
        var hero = world.Load().heroMgr;
        hero.AddHeroExp(30, out _);
        // The room left is the sum over the levels up to and including the cap, less what is
        // already in the bar: 570.
        Assert.Equal(100 + 200 + 300 - 30, hero.GetLeftAddExp());

        hero.AddHeroExp(1000, out _);
        hero.AddHeroExp(10, out var upLevel);

        Assert.Equal((3, 300, 0), (hero.GetHeroLevel(), hero.GetHeroExp(), upLevel));
        Assert.Equal(0, hero.GetLeftAddExp());
        CMain.GMSuperMode = true;
        Assert.Equal(5, hero.GetHeroMaxLevel());
        // The raised cap lets the full bar of 300 pay for level 4 as soon as experience is added,
        // even an amount of 0.
        hero.AddHeroExp(0, out upLevel);
        Assert.Equal((4, 0, 1), (hero.GetHeroLevel(), hero.GetHeroExp(), upLevel));
    }

    [Fact]
    public void A_huge_reward_takes_the_levels_to_the_cap_instead_of_wrapping_the_bar()
    {
        using var world = new ItemsWorld();
        var hero = world.Load().heroMgr;

        // With 50 already in the bar, adding int.MaxValue would overflow an int sum and turn it
        // negative.
        hero.AddHeroExp(50, out _);
        Assert.True(hero.AddHeroExp(int.MaxValue, out var upLevel));
        Assert.Equal((3, 300, 2), (hero.GetHeroLevel(), hero.GetHeroExp(), upLevel));

        // The same at the cap, where the bar holds 300 and no level is left to take.
        Assert.True(hero.AddHeroExp(int.MaxValue, out upLevel));
        Assert.Equal((3, 300, 0), (hero.GetHeroLevel(), hero.GetHeroExp(), upLevel));
        Assert.Equal(0, hero.GetLeftAddExp());
    }

    [Fact]
    public void A_level_without_an_experience_row_takes_no_experience_and_marks_nothing()
    {
        using var world = new ItemsWorld();
        var player = world.Load();
        var hero = player.heroMgr;
        // Lifts the cap to 5, a level that has no experience row, so the refusal comes from the
        // missing row and not from the cap.
        CMain.GMSuperMode = true;
        hero.SetHeroLevelAndexp(5, 7);
        player.TrySaveModuleData();

        Assert.False(hero.AddHeroExp(50, out _));
        Assert.Equal((5, 7), (hero.GetHeroLevel(), hero.GetHeroExp()));
        Assert.False(hero.IsSaveMarked());
        // The lookup answers with a marker value instead of failing, which AddHeroExp has to treat
        // as "no level to pay for".
        Assert.Equal(CHeroDefine.missingLevelExp, CHeroDefine.GetHeroUpgradeConfigExp(5));
    }

    [Fact]
    public void Direct_level_changes_stop_at_the_cap_and_raise_the_level_flag()
    {
        using var world = new ItemsWorld();
        var hero = world.Load().heroMgr;

        // 1 + 5 would be 6 and is cut to the cap of 3. A negative step lowers the level, and
        // setting it directly is cut in the same way.
        hero.HeroLevelUp(5, 0);
        Assert.Equal(3, hero.GetHeroLevel());
        hero.HeroLevelUp(-1, 0);
        Assert.Equal(2, hero.GetHeroLevel());
        hero.SetHeroLevelAndexp(9, 1);
        Assert.Equal(3, hero.GetHeroLevel());
        Assert.True(hero.GetHeroLevelFlag());
    }

    [Fact]
    public void Set_up_area_and_job_change_only_what_they_should()
    {
        using var world = new ItemsWorld();
        var player = world.Load();
        var hero = player.heroMgr;
        player.TrySaveModuleData();

        // The record already has a hero, so InitHero leaves job 1 in place.
        hero.InitHero("3");
        // Setting the current area does not mark the record, whether the id is filled or empty.
        hero.SetHeroAreaId("Area1");
        hero.SetHeroAreaId(string.Empty);
        Assert.False(hero.IsSaveMarked());
        Assert.Equal("1", hero.GetHeroJobId());

        hero.UpdateOpenAreaId("Area2");
        player.TrySaveModuleData();
        // This area is already open, so the second call changes nothing and sets no mark.
        hero.UpdateOpenAreaId("Area2");
        Assert.False(hero.IsSaveMarked());
        Assert.False(hero.HeroChangeJob(string.Empty));
        Assert.True(hero.HeroChangeJob("3"));
        Assert.Equal(("3", 1), (hero.GetHeroJobId(), hero.GetHeroLevel()));
    }

    [Fact]
    public void A_record_without_a_hero_answers_with_empty_values()
    {
        using var world = new ItemsWorld();
        var hero = world.Load().heroMgr;
        // Each getter must cope with a null hero: the job is empty, the level -1, the buff 0 and
        // the attributes null.
        hero.heroSaveData.heroData = null;

        Assert.Equal((string.Empty, -1, 0), (hero.GetHeroJobId(), hero.GetHeroLevel(), hero.GetAdBuff()));
        Assert.False(hero.AddHeroExp(10, out _));
        Assert.Null(hero.GetHeroAttrData());
    }
}
