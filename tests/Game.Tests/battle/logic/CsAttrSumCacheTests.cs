using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

/// <summary>
/// An attribute keeps its last sum until one of its inputs changes or a timed value it counted ends. Every
/// kind of change below happens after the sum was kept; the read must then give the new number, the same as a
/// sum computed afresh.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class CsAttrSumCacheTests
{
    // What is there before the sum is kept, the change after it, and the sum then; the list carries values a
    // case keeps from its first half to its second.
    private sealed record Change(Action<BattleScope, StUnit, List<CsAttrValue?>> Before, Action<BattleScope, StUnit, List<CsAttrValue?>> Act, float Expected);

    private static readonly Action<BattleScope, StUnit, List<CsAttrValue?>> Nothing = (_, _, _) => { };

    private static readonly Dictionary<string, Change> Changes = new()
    {
        ["base value written"] = new(Nothing, (_, u, _) => SLAttr.SetFloat(u, "物攻", 150f, -1f), 150f),
        ["base value written for a time, which ends"] = new(
            (_, u, _) => SLAttr.SetFloat(u, "物攻", 150f, 1f),
            (_, _, _) => BattleScope.Advance(1f),
            0f),
        ["base value written for a time, not yet ended"] = new(
            (_, u, _) => SLAttr.SetFloat(u, "物攻", 150f, 1f),
            (_, _, _) => BattleScope.Advance(0.5f),
            150f),
        ["addition"] = new(Nothing, (_, u, _) => SLAttr.SetFloat(u, "物攻提升", 20f, -1f), 120f),
        ["multiplication"] = new(Nothing, (_, u, _) => SLAttr.SetFloat(u, "物攻加成", 50f, -1f), 150f),
        ["a name that belongs to two attributes"] = new(Nothing, (_, u, _) => SLAttr.SetFloat(u, "全攻加成", 10f, -1f), 110f),
        ["timed addition ends"] = new(
            (_, u, _) => SLAttr.SetFloat(u, "物攻提升", 20f, 1f),
            (_, _, _) => BattleScope.Advance(1f),
            100f),
        ["the earlier of two timed contributions ends"] = new(
            (_, u, _) =>
            {
                SLAttr.SetFloat(u, "物攻提升", 20f, 2f);
                SLAttr.SetFloat(u, "物攻加成", 50f, 1f);
            },
            (_, _, _) => BattleScope.Advance(1f),
            120f),
        ["a kept contribution withdrawn"] = new(
            (_, u, kept) => kept.AddRange(SLAttr.SetFloatValues(u, "物攻提升", 30f, -1f)),
            (_, _, kept) => kept[0]!.invalid = true,
            100f),
        ["a kept contribution rewritten in place"] = new(
            (_, u, kept) => kept.AddRange(SLAttr.SetFloatValues(u, "物攻提升", 30f, -1f)),
            (_, _, kept) => kept[0]!.SetFloat(40f),
            140f),
        ["a kept contribution given an end, which passes"] = new(
            (_, u, kept) => kept.AddRange(SLAttr.SetFloatValues(u, "物攻提升", 30f, -1f)),
            (_, _, kept) =>
            {
                kept[0]!.SetTimeout(0.5f);
                BattleScope.Advance(0.5f);
            },
            100f),
        ["buff applied"] = new(Nothing, (s, u, _) => CsBuffMgr.AddBuff(s.Bat, u, 1, "战吼", "物攻提升", BuffType.Buff, 10f, 5f, 3), 110f),
        ["buff stacked again"] = new(
            (s, u, _) => CsBuffMgr.AddBuff(s.Bat, u, 1, "战吼", "物攻提升", BuffType.Buff, 10f, 5f, 3),
            (s, u, _) => CsBuffMgr.AddBuff(s.Bat, u, 2, "战吼", "物攻提升", BuffType.Buff, 10f, 5f, 3),
            120f),
        ["buff runs out and the buff step drops it"] = new(
            (s, u, _) => CsBuffMgr.AddBuff(s.Bat, u, 1, "战吼", "物攻提升", BuffType.Buff, 10f, 1f, 3),
            (s, _, _) =>
            {
                BattleScope.Advance(1f);
                SLBattleBuffLoop.Work(s.Bat);
            },
            100f),
        ["attribute list loaded (level, equipment)"] = new(Nothing, (_, u, _) => u.attrmgr.FromAcn([new("物攻", 130f), new("物攻提升", 5f)]), 135f),
    };

    public static TheoryData<string> Kinds => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kept_sum_follows_every_change_of_its_inputs(string kind)
    {
        var change = Changes[kind];
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster, attrs: ("物攻", 100f));
        var kept = new List<CsAttrValue?>();
        change.Before(s, u, kept);
        SLAttr.GetSumFloat(u, "物攻");
        SLAttr.GetFloat(u, "物攻");
        change.Act(s, u, kept);
        // The base value first: a sum read would drop what is kept of it on the way when the base value has ended.
        var baseRead = SLAttr.GetFloat(u, "物攻");
        var read = SLAttr.GetSumFloat(u, "物攻");
        Assert.True(change.Expected == read, kind + ": read " + read + ", expected " + change.Expected);
        Assert.Equal((Fresh(u, "物攻"), u.attrmgr.dict["物攻"].GetFloat()), (read, baseRead));
    }

    [Fact]
    public void A_swing_counts_while_it_lasts_and_a_new_one_counts_again()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster);
        var waits = new List<bool>();
        SLAttr.SetFloat(u, "前摇", 0.3f, 0.5f);
        waits.Add(SLUnit.IsWaiting(s.Bat, u));
        BattleScope.Advance(0.25f);
        waits.Add(SLUnit.IsWaiting(s.Bat, u));
        BattleScope.Advance(0.25f);
        waits.Add(SLUnit.IsWaiting(s.Bat, u));
        SLAttr.SetFloat(u, "前摇", 0.3f, 0.5f);
        waits.Add(SLUnit.IsWaiting(s.Bat, u));
        Assert.Equal(new[] { true, true, false, true }, waits);
    }

    [Fact]
    public void A_sum_read_under_two_objects_of_one_name_follows_a_change_under_both()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster, attrs: ("物攻", 100f));
        // The same name as a string of its own, as a name read from a table or put together would be.
        var other = new string("物攻".AsSpan());
        var reads = new List<(float, float)>();
        foreach (var (name, then) in new[] { ("物攻", other), (other, "物攻") })
        {
            SLAttr.GetSumFloat(u, name);
            SLAttr.GetSumFloat(u, then);
            SLAttr.GetFloat(u, name);
            SLAttr.GetFloat(u, then);
            SLAttr.SetFloat(u, "物攻", SLAttr.GetFloat(u, "物攻") + 10f, -1f);
            reads.Add((SLAttr.GetSumFloat(u, name), SLAttr.GetFloat(u, name)));
            reads.Add((SLAttr.GetSumFloat(u, then), SLAttr.GetFloat(u, then)));
        }
        Assert.Equal(new[] { (110f, 110f), (110f, 110f), (120f, 120f), (120f, 120f) }, reads);
    }

    // The sum of cn computed anew, not kept.
    private static float Fresh(StUnit u, string cn) => u.attrmgr.dict[cn].FreshSumFloat();
}
