/*
 * Checks the running damage and Mp figures of a battle: the sliding damage window, the totals per
 * skill and the text report.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class StStatisticsTests
{
    [Theory]
    [InlineData(5f, 2)]
    [InlineData(5.01f, 1)]
    public void The_damage_window_keeps_samples_up_to_five_seconds_old(float tick, int kept)
    {
        // The window's sum is divided by 5 seconds: 30 / 5 = 6 with both samples, 20 / 5 = 4 once
        // the first has aged out. The total keeps both.
        var st = new StStatistics();
        st.DamageAdd(0f, 10f, "a");
        st.DamageAdd(tick, 20f, "a");
        Assert.Equal(kept, st.damageDQ.Count);
        Assert.Equal(30f, st.totalDamage);
        Assert.Equal(kept == 2 ? 6f : 4f, st.GetDPS2(tick));
    }

    [Fact]
    public void Damage_without_a_skill_name_counts_in_the_total_only()
    {
        var st = new StStatistics();
        st.DamageAdd(1f, 10f, "");
        st.DamageAdd(1f, 5f, null);
        st.DamageAdd(1f, 7f, "斩击");
        Assert.Equal((22f, 1), (st.totalDamage, st.skillDmgStatistics.Count));
        Assert.Equal(11f, st.GetDPS(2f));
    }

    [Fact]
    public void The_report_lists_speeds_skills_and_the_mp_balance()
    {
        using var t = DesignDataSandbox.Empty();
        var st = new StStatistics { aspd = 2f, cdr = 30f };
        st.DamageAdd(1f, 20000f, "斩击SPA");
        st.MpUsedAdd(30f);
        st.MpRecoveryAdd(10f);
        // Over 10 seconds, 30 Mp used reads 3 and 10 recovered reads 1; the 2 before the slash is
        // their net.
        Assert.Equal("ASPD=2  CDR=30%\n斩击:2000\nMp消耗:2/3\nMp恢复:1", st.GetSkillDetail(10f));
    }
}
