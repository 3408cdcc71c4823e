/*
 * Tests the static random generator: the ends of its float and integer ranges, and the
 * repeatability of its numbers for a given seed. Edge cases set the generator's state directly to
 * force an extreme draw, while the others draw many times and check all results. The host is built
 * with a fixed seed, so the sampled values are the same on every run.
 */
namespace Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class GameRandomTests : IDisposable
{
    private readonly TestEngine engine = new(seed: 1234);

    public void Dispose() => engine.Dispose();

    // A state whose next draw is the lowest value, and one whose next draw is the highest.
    public static TheoryData<uint, uint, uint, uint, bool> EdgeStates => new()
    {
        { 0u, 1u, 1u, 0u, false },
        { 0u, 1u, 1u, 0x7FFFF0u, true },
    };

    [Theory]
    [MemberData(nameof(EdgeStates))]
    public void A_float_range_includes_both_ends(uint x, uint y, uint z, uint w, bool high)
    {
        // In the last pair the first argument is the larger. The lowest draw still gives the first
        // argument, 5, and the highest gives the second, 2.
        foreach (var (min, max) in new[] { (0f, 1f), (2f, 5f), (0.1f, 0.7f), (-3.3f, 9.1f), (5f, 2f) })
        {
            // A draw advances the state, so it is set again before each range.
            GameRandom.State = (x, y, z, w);
            Assert.Equal(high ? max : min, GameRandom.Range(min, max));
        }
        GameRandom.State = (x, y, z, w);
        Assert.Equal(high ? 1f : 0f, GameRandom.Value);
    }

    [Fact]
    public void A_float_range_stays_inside_its_ends()
    {
        for (var i = 0; i < 20000; i++)
        {
            var v = GameRandom.Range(0.1f, 0.7f);
            Assert.InRange(v, 0.1f, 0.7f);
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void An_integer_range_excludes_its_upper_end_and_reaches_every_other_value(int min, int max)
    {
        // With every draw inside the range, a set of max - min distinct values means that none was
        // missed. For -2 to 2 these are -2, -1, 0 and 1. The rows at the limits of int would
        // expose an overflow in the range arithmetic.
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = GameRandom.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    [InlineData(-7)]
    public void An_integer_range_with_equal_ends_gives_the_lower_bound(int bound)
    {
        // Read strictly, a range without its upper end would be empty here. The rule is to return
        // the bound and not to throw.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(bound, GameRandom.Range(bound, bound)));
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        GameRandom.InitState(99);
        var first = Draw();
        GameRandom.InitState(99);
        Assert.Equal(first, Draw());
        GameRandom.InitState(100);
        Assert.NotEqual(first, Draw());

        // A host started with a seed seeds the generator.
        List<float> fromHost;
        using (new TestEngine(seed: 7))
        {
            fromHost = Draw();
        }
        using (new TestEngine(seed: 7))
        {
            Assert.Equal(fromHost, Draw());
        }
    }

    /// <summary>
    /// Takes 50 integer and 50 float draws in turn, so the comparison covers both kinds of range
    /// drawing from one sequence.
    /// </summary>
    private static List<float> Draw()
    {
        var list = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            list.Add(GameRandom.Range(0, 1000));
            list.Add(GameRandom.Range(0f, 1f));
        }
        return list;
    }
}
