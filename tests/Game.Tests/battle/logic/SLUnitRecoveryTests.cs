/*
 * Checks what changes health and MP apart from attacks: the per-second steps, rage on being hit
 * and potions. The per-second steps are called by hand after moving the battle clock, and they
 * compare it with a time stamp kept on the unit. Rage depends on the job dictionary and potions on
 * item rows, so those tests write their tables first.
 */
using arpg2;
using Game.Tests.designdata;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLUnitRecoveryTests
{
    // Regeneration steps at the given clock times; the HP after each.
    private static float[] RegenAt(BattleScope s, StUnit u, params float[] clocks)
    {
        var hp = new List<float>();
        foreach (var c in clocks)
        {
            // The arguments are absolute times, so they must not go backwards; just the difference
            // to the current clock is added.
            BattleScope.Advance(c - CssTimeCenter.timeSinceStartup);
            SLUnit.ExecHpRecoveryPerSecond(s.Bat, u);
            hp.Add(SLAttr.GetFloat(u, "生命"));
        }
        return [.. hp];
    }

    [Fact]
    public void Regeneration_comes_at_most_once_a_second_and_the_stamp_moves_to_the_tick()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster, attrs: [("最大生命值", 500f), ("生命", 100f), ("生命恢复", 3f), ("恢复最大生命值百分比", 2f)]);
        // A tick gives 3 + 2% of 500 = 13. It comes at 1.2, not at 1.7 or 2.1 (0.5 and 0.9 later),
        // and again at 2.3. The stamp then reads 2.3, not 2.2, so lateness is not made up.
        Assert.Equal([100f, 113f, 113f, 113f, 126f], RegenAt(s, u, 0.5f, 1.2f, 1.7f, 2.1f, 2.3f));
        Assert.Equal(2.3f, SLAttr.GetFloat(u, "最后恢复生命时间戳"), 4);
    }

    [Fact]
    public void A_tick_first_heals_then_bleeds_and_shows_the_bleeding()
    {
        using var s = new BattleScope();
        s.Add(UnitType.Player);
        var u = s.Add(UnitType.Monster, attrs: [("最大生命值", 200f), ("生命", 200f), ("生命恢复", 10f), ("流血伤害", 4f), ("流血最大生命值百分比", 3f)]);
        // Bleeding is 4 + 3% of 200 = 10. The heal comes first and is lost at full health, leaving
        // 190; in the opposite order the unit would end at 200.
        Assert.Equal([190f], RegenAt(s, u, 1f));
        var view = s.DrainView();
        var heal = Assert.Single(view.OfType<MsgHeal>());
        var bleed = Assert.Single(view.OfType<MsgDamage>());
        Assert.True(view.IndexOf(heal) < view.IndexOf(bleed));
        Assert.Equal(10f, bleed.dmg);
    }

    [Fact]
    public void Summons_and_the_dead_do_not_regenerate_and_the_sweep_kills_monsters()
    {
        using var s = new BattleScope();
        s.Add(UnitType.Player);
        var ghost = s.Add(UnitType.PlayerGhost, attrs: [("最大生命值", 50f), ("生命", 10f), ("生命恢复", 5f)]);
        var dead = s.Add(UnitType.Monster, attrs: [("最大生命值", 50f), ("生命", 10f), ("生命恢复", 5f)]);
        dead.dead = true;
        Assert.Equal([10f], RegenAt(s, ghost, 2f));
        Assert.Equal([10f], RegenAt(s, dead, 3f));

        var m = s.Add(UnitType.Monster, attrs: [("最大生命值", 5e6f), ("生命", 5e6f)]);
        s.Bat.GMSaoDanging = true;
        // The clock already stands at 3, so this adds 0.01. The monster has not ticked yet, so its
        // first step is due, and the sweep flag kills it despite its 5 million health.
        RegenAt(s, m, 3.01f);
        Assert.True(m.dead);
    }

    [Theory]
    [InlineData(UnitType.Player, 5f, 25f)]
    [InlineData(UnitType.Player, -8f, 12f)]
    [InlineData(UnitType.Monster, 5f, 20f)]
    public void Mp_regeneration_is_the_players_alone_and_may_drain(UnitType type, float rate, float expected)
    {
        using var s = new BattleScope();
        var u = s.Add(type, attrs: [("最大魔法值", 100f), ("魔法", 20f), ("魔法恢复", rate)]);
        // The first step at 1 second applies the rate, down as well as up: 20 - 8 = 12. The second
        // comes half a second later and is too early to count.
        BattleScope.Advance(1f);
        SLUnit.ExecMpRecoveryPerSecond(s.Bat, u);
        BattleScope.Advance(0.5f);
        SLUnit.ExecMpRecoveryPerSecond(s.Bat, u);
        Assert.Equal(expected, SLAttr.GetFloat(u, "魔法"));
    }

    [Theory]
    [InlineData("Warrior", UnitType.Player, 15f)]
    [InlineData("Mage", UnitType.Player, 10f)]
    [InlineData("Warrior", UnitType.Monster, 10f)]
    public void A_warrior_player_gains_rage_when_hit(string job, UnitType type, float expected)
    {
        using var t = SkillTables.Empty();
        // The job rows link Warrior and Mage to their dictionary entries. Loading has to precede
        // processing, and both have to precede the hit.
        t.Write("code_dict", CCodeDictDesignData.arrayColumnHeader, "CA1,CA,1,体力,Vit,,体力,Vit,D", "BA1,BA,1,生命,Hp,,生命,Hp,D", "JOB1,JOB,1,战士,Warrior,,战士,Warrior,", "JOB3,JOB,3,法师,Mage,,法师,Mage,");
        CCodeDictDesignData.LoadData();
        CCodeDictProcessData.ProcessDesignData();
        using var s = new BattleScope();
        var u = s.Add(type, attrs: [("最大魔法值", 100f), ("魔法", 10f), ("受击恢复怒气值", 5f)]);
        u.job = job;
        SLUnit.ExecMpRecoveryAfterHit(s.Bat, u);
        Assert.Equal(expected, SLAttr.GetFloat(u, "魔法"));
    }

    [Theory]
    [InlineData("30", 100f, 250f)]
    [InlineData("25", 450f, 500f)]
    [InlineData("26", 100f, 100f)]
    [InlineData("27", 100f, 100f)]
    public void A_potion_heals_its_amount_up_to_the_maximum(string itemId, float hp, float expected)
    {
        using var f = new SkillFixture();
        SkillFixture.Potion("30", 150f);
        SkillFixture.Potion("25", 300f);
        SkillFixture.Potion("27", 0f);
        var u = f.S.Add(UnitType.Player, attrs: [("最大生命值", 500f), ("生命", hp)]);
        // Potion 30 gives 100 + 150 = 250, and 25 stops at the maximum of 500 instead of reaching
        // 750. Item 26 has no row and 27 heals 0, so neither changes anything.
        SLItem.UseItem(f.Bat, u, new StSkill { name = "使用血瓶", skillCarryItemId = int.Parse(itemId, System.Globalization.CultureInfo.InvariantCulture) });
        Assert.Equal(expected, SLAttr.GetFloat(u, "生命"));
    }
}
