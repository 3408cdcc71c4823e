/*
 * Checks the basic changes to a unit's health and MP, and when a unit must wait. ChangeHp and
 * ChangeMp return what really changed after clamping, and the tests compare that with the unit's
 * attributes, the battle statistics and the messages drained for the view. Who the unit is decides
 * much of it: summons use their master's MP, and damage counts as dealt when it hits a monster
 * while a player is present.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLUnitTests
{
    [Fact]
    public void The_mp_share_of_a_unit_without_mp_is_0_and_a_summon_reads_its_masters()
    {
        using var s = new BattleScope();
        var master = s.Add(UnitType.Player, attrs: [("最大魔法值", 100f), ("魔法", 50f)]);
        var ghost = s.Add(UnitType.PlayerGhost);
        ghost.pMasterUnit = master;
        Assert.Equal((0.5f, 0.5f), (SLUnit.GetMpPercent(s.Bat, master), SLUnit.GetMpPercent(s.Bat, ghost)));
        // A unit with no MP maximum gives 0 instead of the result of a division by zero.
        Assert.Equal(0f, SLUnit.GetMpPercent(s.Bat, s.Add(UnitType.Monster)));
    }

    [Fact]
    public void A_hit_beyond_the_health_left_kills_and_counts_only_what_was_lost()
    {
        using var s = new BattleScope();
        s.Add(UnitType.Player, attrs: [("攻速", 1.5f), ("冷却缩减", 20f)]);
        var m = s.Add(UnitType.Monster, attrs: [("最大生命值", 300f), ("生命", 100f)]);
        BattleScope.Advance(2f);

        // 150 damage against 100 health returns -100, and this clamped loss is what the statistics
        // record.
        Assert.Equal(-100f, SLUnit.ChangeHp(s.Bat, m, -150f, "斩击"));

        Assert.True(m.dead);
        var st = s.Bat.statistics;
        // Attack speed and cooldown reduction are taken from the player in the battle, not from
        // the monster hit.
        Assert.Equal((100f, 1.5f, 20f, 100.0), (st.totalDamage, st.aspd, st.cdr, st.skillDmgStatistics["斩击"]));
        // ChangeHp sends the view nothing for this damage, unlike for a heal.
        Assert.Empty(s.DrainView());
    }

    [Fact]
    public void Damage_in_a_battle_without_a_player_changes_health_but_no_statistics()
    {
        using var s = new BattleScope();
        var m = s.Add(UnitType.Monster, attrs: [("最大生命值", 300f), ("生命", 300f)]);
        Assert.Equal(-50f, SLUnit.ChangeHp(s.Bat, m, -50f, "斩击"));
        Assert.Equal(250f, SLAttr.GetFloat(m, "生命"));
        // Attack speed keeps its starting value of 1, as there is no player to read it from.
        Assert.Equal((0f, 1f), (s.Bat.statistics.totalDamage, s.Bat.statistics.aspd));
    }

    [Fact]
    public void Damage_to_players_and_summons_is_not_counted_as_damage_dealt()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player, attrs: [("最大生命值", 300f), ("生命", 300f)]);
        // A monster's summon is hurt like a monster but stays out of the damage total.
        var ghost = s.Add(UnitType.MonsterGhost, attrs: [("最大生命值", 300f), ("生命", 300f)]);
        SLUnit.ChangeHp(s.Bat, player, -10f, "a");
        SLUnit.ChangeHp(s.Bat, ghost, -10f, "a");
        Assert.Equal(0f, s.Bat.statistics.totalDamage);
    }

    [Fact]
    public void A_heal_at_full_health_changes_nothing_and_is_still_shown_as_asked()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: [("最大生命值", 300f), ("生命", 300f)]);
        Assert.Equal(0f, SLUnit.ChangeHp(s.Bat, u, 40f, "血瓶回血"));
        var heal = Assert.IsType<MsgHeal>(Assert.Single(s.DrainView()));
        // The message carries both numbers: 0 really gained and 40 asked for. The healed unit is
        // source and target alike.
        Assert.Equal((0f, 40f, u.rid, u.rid), (heal.value, heal.healValue, heal.srcRid, heal.dstRid));
    }

    [Fact]
    public void Infinite_life_refills_after_a_deadly_hit_but_the_death_stays()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster, attrs: [("最大生命值", 300f), ("生命", 100f)]);
        SLAttr.SetBool(u, "无限生命", true, -1f);
        Assert.Equal(-100f, SLUnit.ChangeHp(s.Bat, u, -500f, "GM"));
        // The returned loss is still 100, measured before the refill to 300; the refill does not
        // clear the dead flag.
        Assert.Equal((300f, true), (SLAttr.GetFloat(u, "生命"), u.dead));
    }

    [Fact]
    public void Only_the_player_pays_mp_a_summon_pays_from_its_master_and_the_view_is_told()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player, attrs: [("最大魔法值", 100f), ("魔法", 50f)]);
        var ghost = s.Add(UnitType.PlayerGhost);
        ghost.pMasterUnit = player;
        var monster = s.Add(UnitType.Monster, attrs: [("最大魔法值", 100f), ("魔法", 50f)]);

        // The ghost's cost takes the player from 50 to 20, so of the 90 restored next just 80 fit
        // below 100. The monster pays nothing.
        Assert.Equal(-30f, SLUnit.ChangeMp(s.Bat, ghost, -30f));
        Assert.Equal(80f, SLUnit.ChangeMp(s.Bat, player, 90f));
        Assert.Equal(0f, SLUnit.ChangeMp(s.Bat, monster, -30f));

        Assert.Equal((100f, 50f), (SLAttr.GetFloat(player, "魔法"), SLAttr.GetFloat(monster, "魔法")));
        // Both messages carry the player's id, even for the ghost's cost, and the monster's
        // refused change sends none.
        Assert.Equal(new[] { (player.rid, -30f), (player.rid, 80f) }, s.DrainView().Cast<MsgMpChanged>().Select(m => (m.rid, m.detail)));
        Assert.Equal((30f, 80f), (s.Bat.statistics.totalMpUsed, s.Bat.statistics.totalMpRecovery));

        // Switched on last, so that the costs above are real. The change still reports -30, but MP
        // stays at 100.
        SConfig.OpenInfiniteMp = true;
        Assert.Equal(-30f, SLUnit.ChangeMp(s.Bat, player, -30f));
        Assert.Equal(100f, SLAttr.GetFloat(player, "魔法"));
    }

    [Fact]
    public void A_unit_waits_while_it_swings_is_stunned_or_is_dead()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster);
        Assert.False(SLUnit.IsWaiting(s.Bat, u));
        SLAttr.SetFloat(u, "晕眩", 0.5f, 0.5f);
        Assert.True(SLUnit.IsWaiting(s.Bat, u));
        // A stun of 0.5 seconds is over exactly at 0.5, not a step later.
        BattleScope.Advance(0.5f);
        Assert.False(SLUnit.IsWaiting(s.Bat, u));
        u.dead = true;
        Assert.True(SLUnit.IsWaiting(s.Bat, u));
    }
}
