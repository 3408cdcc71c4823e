/*
 * Checks the random rolls for gold and item level by drawing many times from small weight tables
 * and comparing the shares. The constructor seeds GameRandom with a fixed number, which makes the
 * draws repeatable, and Dispose puts the previous generator state back. Each test writes and loads
 * its table before rolling.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class DropRollTests : IDisposable
{
    private const int Draws = 40000;

    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the state from before the
    /// reseeding.
    /// </summary>
    private readonly (uint, uint, uint, uint) savedRandom = GameRandom.State;

    public DropRollTests() => GameRandom.InitState(424242);

    public void Dispose()
    {
        GameRandom.State = savedRandom;
        box.Dispose();
    }

    [Fact]
    public void The_gold_roll_splits_into_each_multiplier_and_no_gold_by_the_mean_of_the_chances()
    {
        // The mean chance is 0.5, so half the draws give gold, and the two multipliers share that
        // half at 0.25 each.
        ItemTableFixture.Write(box, "random_table_kmg", CRandomTableKmgDesignData.arrayColumnHeader, "倍数,1|2", "几率,0.5|0.5");
        ItemTableFixture.Load(box);

        var counts = new Dictionary<float, int>();
        for (var i = 0; i < Draws; i++)
        {
            var gold = CRandomTableKmgDesignData.RollGoldMultiplier(out var m);
            Assert.Equal(gold, m > 0);
            counts[m] = counts.GetValueOrDefault(m) + 1;
        }

        // The margin of 0.02 is 800 draws out of 40000, while the standard deviation of this count
        // is about 100.
        Assert.InRange(counts[0f] / (double)Draws, 0.48, 0.52);
        Assert.InRange(counts[1f] / (double)Draws, 0.23, 0.27);
        Assert.InRange(counts[2f] / (double)Draws, 0.23, 0.27);
    }

    [Fact]
    public void The_gold_roll_without_both_rows_of_one_length_gives_no_gold_and_an_error()
    {
        // Two multipliers face a single chance, so the rows cannot be paired.
        ItemTableFixture.Write(box, "random_table_kmg", CRandomTableKmgDesignData.arrayColumnHeader, "倍数,1|2", "几率,0.5");
        ItemTableFixture.Load(box);
        using var log = EngineLog.Capture();

        Assert.False(CRandomTableKmgDesignData.RollGoldMultiplier(out var m));
        Assert.Equal(0f, m);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_item_level_rises_with_the_first_row_and_falls_with_the_others()
    {
        // An entry's position is the size of the step, starting at 0. Equal weights for steps 0
        // and 1 put a quarter of the draws at 51, a quarter at 49 and half at 50.
        ItemTableFixture.Write(box, "drop_equip_random_item_level", CDropEquipRandomItemLevelDesignData.arrayColumnHeader, "上,1|1", "下,1|1");
        ItemTableFixture.Load(box);

        var counts = Enumerable.Range(0, Draws).Select(_ => CDropEquipRandomItemLevelDesignData.RandomItemLevel(50)).CountBy(l => l).ToDictionary();

        Assert.Equal([49, 50, 51], counts.Keys.Order());
        Assert.InRange(counts[50] / (double)Draws, 0.48, 0.52);
        Assert.InRange(counts[51] / (double)Draws, 0.23, 0.27);
        Assert.InRange(counts[49] / (double)Draws, 0.23, 0.27);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(300, 100)]
    public void The_item_level_stays_within_one_and_one_hundred(int rewardLevel, int expected)
    {
        // The second row puts all its weight on a step of 3, which would take level 1 down to -2
        // without the lower bound. Level 300 is still above 100 after that step.
        ItemTableFixture.Write(box, "drop_equip_random_item_level", CDropEquipRandomItemLevelDesignData.arrayColumnHeader, "上,1", "下,0|0|0|1");
        ItemTableFixture.Load(box);

        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(expected, CDropEquipRandomItemLevelDesignData.RandomItemLevel(rewardLevel)));
    }
}
