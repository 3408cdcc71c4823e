/*
 * Checks that AttrNameNumbers.Of numbers names by their text, not by object, while four parallel
 * workers ask for the same fifty names.
 */
using arpg2;

namespace Game.Tests.battle.logic;

public sealed class AttrNameNumbersTests
{
    [Fact]
    public void Objects_of_one_name_share_a_number_and_other_names_get_others_even_when_asked_at_once()
    {
        // Made at run time, so every thread holds its own objects of the same names.
        static string Name(int i) => new(("测试属性" + i).AsSpan());
        const int names = 50;
        var seen = new int[4][];
        Parallel.For(0, seen.Length, t =>
        {
            var mine = new int[names];
            for (var i = 0; i < names; i++)
            {
                var n = Name(i);
                mine[i] = AttrNameNumbers.Of(n);
                Assert.Equal(mine[i], AttrNameNumbers.Of(n));
            }
            seen[t] = mine;
        });
        Assert.All(seen, s => Assert.Equal(seen[0], s));
        Assert.Equal(names, seen[0].Distinct().Count());
        // Numbers run from 0 to below Count, which may exceed fifty because other names can be
        // numbered too.
        Assert.All(seen[0], n => Assert.InRange(n, 0, AttrNameNumbers.Count - 1));
    }
}
