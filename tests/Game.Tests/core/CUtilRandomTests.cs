/*
 * Checks the random helpers of CUtil: plain draws, weighted indexes, drop counts, list picks, and
 * ring and chance draws. They all draw from the static GameRandom, so the constructor seeds it and
 * Dispose puts the earlier state back. Loops over many draws show which results can occur, and
 * NextDrawAt forces the rare draw at the very edge of a range. Tests that read log messages open a
 * StaticStateScope as well.
 */
using Engine;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public sealed class CUtilRandomTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the state from before the
    /// seeding.
    /// </summary>
    private readonly (uint, uint, uint, uint) saved = GameRandom.State;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts from this seed and its loops
    /// give the same draws on each run.
    /// </summary>
    public CUtilRandomTests() => GameRandom.InitState(20240601);

    public void Dispose() => GameRandom.State = saved;

    /// <summary>Makes the next float draw come out at exactly the top (or the bottom) of its range.</summary>
    private static void NextDrawAt(bool top) => GameRandom.State = (0u, 1u, 1u, top ? 0x7FFFF0u : 0u);

    [Fact]
    public void Integer_draws_exclude_the_upper_bound_and_float_draws_stay_inside()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            seen.Add(CUtil.Rand(0, 3));
            var f = CUtil.Rand(1f, 2f);
            Assert.InRange(f, 1f, 2f);
        }
        Assert.Equal([0, 1, 2], seen.Order());
        // An empty integer range returns its bound instead of throwing.
        Assert.Equal(5, CUtil.Rand(5, 5));
        NextDrawAt(top: true);
        // The float form can return its upper bound, unlike the integer form.
        Assert.Equal(2f, CUtil.Rand(1f, 2f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_choices()
    {
        GameRandom.InitState(7);
        // ToArray makes the draws happen now. Left lazy, they would run only at the comparison,
        // after the second seeding.
        var a = Enumerable.Range(0, 20).Select(_ => CUtil.RandomIndexByWeights(new List<float> { 1f, 2f, 3f })).ToArray();
        GameRandom.InitState(7);
        var b = Enumerable.Range(0, 20).Select(_ => CUtil.RandomIndexByWeights(new List<float> { 1f, 2f, 3f })).ToArray();
        Assert.Equal(a, b);
        // Shows that the equal sequences are not just one index repeated.
        Assert.Equal([0, 1, 2], a.Distinct().Order());
    }

    [Fact]
    public void Weighted_index_follows_running_sums()
    {
        // The running sums are 0, 5, 5, so draws between 0 and 5 land on entry 1, the first whose
        // sum reaches them.
        var weights = new List<float> { 0f, 5f, 0f };
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(1, CUtil.RandomIndexByWeights(weights));
            Assert.Equal(1, CUtil.RandomIndexByWeights(new List<int> { 0, 5 }));
            Assert.Equal(0, CUtil.RandomIndexByWeights(new List<int> { 3 }));
        }
        // The running sums must not be written back into the caller's list.
        Assert.Equal([0f, 5f, 0f], weights);
        // Weights that are all zero give -1, while an empty list throws.
        Assert.Equal(-1, CUtil.RandomIndexByWeights(new List<float> { 0f, 0f, 0f }));
        Assert.Equal(-1, CUtil.RandomIndexByWeights(new List<int> { 0, 0 }));
        Assert.Throws<ArgumentOutOfRangeException>(() => CUtil.RandomIndexByWeights(new List<float>()));
    }

    /// <summary>
    /// The draw lies between 0 and the total, and the first running sum that reaches it wins. For
    /// 5, -5, 3 the sums are 5, 0, 3 and the total is 3, so entry 0 covers each draw. For 3, -3, 4
    /// the sums are 3, 0, 4: draws up to 3 take entry 0 and higher ones entry 2. For -3, 1 the sums
    /// are -3 and -2, so a draw between -2 and 0 passes both and gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, -5f, 3f }, new[] { 0 })]
    [InlineData(new[] { -2f, 5f }, new[] { 1 })]
    [InlineData(new[] { 3f, -3f, 4f }, new[] { 0, 2 })]
    [InlineData(new[] { -3f, 1f }, new[] { -1 })]
    [InlineData(new[] { 3f, -5f }, new[] { 0 })]
    public void A_negative_weight_lowers_the_running_sums_after_it(float[] weights, int[] chosen)
    {
        var seen = new SortedSet<int>();
        var ints = new SortedSet<int>();
        for (var i = 0; i < 300; i++)
        {
            seen.Add(CUtil.RandomIndexByWeights(new List<float>(weights)));
            ints.Add(CUtil.RandomIndexByWeights(weights.Select(w => (int)w).ToList()));
        }
        Assert.Equal(chosen, seen);
        // A total below zero draws between it and zero, in both forms.
        Assert.Equal(chosen, ints);
    }

    [Fact]
    public void A_draw_at_the_total_picks_the_last_weighted_entry()
    {
        NextDrawAt(top: true);
        Assert.Equal(1, CUtil.RandomIndexByWeights(new List<float> { 0f, 5f }));
        // A draw moves the state on, so the edge has to be set again before each call. Here the
        // sums are 2, 5, 5 and a draw of 5 stops at entry 1, not at the zero weight after it.
        NextDrawAt(top: true);
        Assert.Equal(1, CUtil.RandomIndexByWeights(new[] { 2f, 3f, 0f }));
        NextDrawAt(top: true);
        Assert.Equal(1, CUtil.RandomIndexByWeights([2f, 3f, 0f], out string tips));
        Assert.Equal("随机值(5/5)", tips);
    }

    [Fact]
    public void Tips_stay_empty_without_a_choice_and_the_draw_can_be_logged()
    {
        using var scope = new StaticStateScope(logLevel: 3);

        Assert.Equal(-1, CUtil.RandomIndexByWeights([0f], out string tips));
        Assert.Equal(string.Empty, tips);
        NextDrawAt(top: false);
        CUtil.RandomIndexByWeights([1f, 1f], printRandValue: true);
        // Single also proves that the first call, which chose nothing and did not ask for
        // printing, logged no info.
        Assert.Equal("RandomIndexByWeights的随机值是0", Assert.Single(scope.Log.Infos));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-2f, 0)]
    [InlineData(3f, 3)]
    [InlineData(1f, 1)]
    public void Whole_drop_rates_give_whole_counts_and_still_draw(float rate, int expected)
    {
        // The state must move even for whole, zero and negative rates, so the number of draws used
        // does not depend on the rate.
        var before = GameRandom.State;
        Assert.Equal(expected, CUtil.RandomDropCountWithRate(rate, out var u));
        Assert.InRange(u, 0f, 1f);
        Assert.NotEqual(before, GameRandom.State);
    }

    [Fact]
    public void A_fractional_rate_adds_one_with_the_chance_of_its_fraction()
    {
        // The fraction is 0.3: a draw of 0 falls under it and adds one to 2, a draw of 1 does not.
        NextDrawAt(top: false);
        Assert.Equal(3, CUtil.RandomDropCountWithRate(2.3f));
        NextDrawAt(top: true);
        Assert.Equal(2, CUtil.RandomDropCountWithRate(2.3f));
        var threes = Enumerable.Range(0, 2000).Count(_ => CUtil.RandomDropCountWithRate(2.3f) == 3);
        // The expected count is 2000 x 0.3 = 600, with 150 allowed on either side.
        Assert.InRange(threes, 450, 750);
        // A float of this size has no fraction left and holds this power of two exactly, so the
        // count must come back unchanged.
        Assert.Equal(1 << 25, CUtil.RandomDropCountWithRate(1 << 25));
    }

    [Fact]
    public void List_picks_leave_or_take_the_element()
    {
        var list = new List<string> { "a", "b", "c" };
        var got = CUtil.RandomGetItem(list);
        Assert.Contains(got, list);
        Assert.Equal(3, list.Count);
        var taken = CUtil.RandomTakeItem(list);
        Assert.DoesNotContain(taken, list);
        Assert.Equal(2, list.Count);

        // An empty or null list returns null before any draw, so the state must stay as it was.
        var before = GameRandom.State;
        Assert.Null(CUtil.RandomGetItem(new List<string>()));
        Assert.Null(CUtil.RandomTakeItem<string>(null));
        Assert.Equal(before, GameRandom.State);

        var top = new List<string> { "a", "b", "c" };
        // The top is the end of the list.
        Assert.Equal("c", CUtil.TakeTopItem(top));
        Assert.Equal(["a", "b"], top);
        Assert.Null(CUtil.TakeTopItem(new List<string>()));
    }

    [Fact]
    public void Weighted_takes_remove_the_element_and_its_rate()
    {
        var list = new List<string> { "a", "b", "c" };
        var rates = new List<float> { 0f, 0f, 0f };
        // With all rates at zero the first element is still taken, where RandomIndexByWeights
        // gives -1. The rate at the same index goes too, which keeps the two lists paired.
        Assert.Equal("a", CUtil.RandomTakeItem(list, rates));
        Assert.Equal(["b", "c"], list);
        Assert.Equal(2, rates.Count);

        // A draw equal to the sum passes every running sum: the first element, also when its rate is 0.
        list = ["a", "b", "c"];
        rates = [0f, 4f, 0f];
        NextDrawAt(top: true);
        Assert.Equal("a", CUtil.RandomTakeItem(list, rates));
        Assert.Equal(["b", "c"], list);
        Assert.Equal([4f, 0f], rates);

        NextDrawAt(top: true);
        Assert.Equal("x", CUtil.RandomGetItem(["x", "y"], [0f, 1f]));
        // A draw of 0 is not below the first sum of 0, so "x" is passed over and "y" wins.
        NextDrawAt(top: false);
        Assert.Equal("y", CUtil.RandomGetItem(["x", "y"], [0f, 1f]));
    }

    [Fact]
    public void Mismatched_weighted_lists_log_and_give_nothing()
    {
        using var scope = new StaticStateScope();
        var list = new List<string> { "a" };

        Assert.Null(CUtil.RandomTakeItem(list, [1f, 2f]));
        Assert.Null(CUtil.RandomGetItem(list, null));
        // A null rates list and two empty lists end in the same message as unequal counts.
        Assert.Null(CUtil.RandomTakeItem(new List<string>(), []));

        Assert.Equal(
            ["RandomTakeItem failed, list count != rates count", "RandomGetItem failed, list count != rates count", "RandomTakeItem failed, list count != rates count"],
            scope.Log.Errors);
        Assert.Single(list);
    }

    [Fact]
    public void Ring_and_chance_draws()
    {
        // MathF.Sign gives 0 for zero, so the set also shows that none of the 100 draws was zero.
        var signs = Enumerable.Range(0, 100).Select(_ => MathF.Sign(CUtil.RingRand(1f, 2f))).ToHashSet();
        Assert.Equal([-1, 1], signs.Order());
        Assert.False(CUtil.RandomTrueFalse(0f, 1f, out var v));
        Assert.InRange(v, 0f, 1f);
        // A chance above the range succeeds on any draw within it.
        Assert.True(CUtil.RandomTrueFalse(2f, 1f));
    }
}
