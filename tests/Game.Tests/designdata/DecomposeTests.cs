/*
 * Checks what breaking down a piece of equipment yields, by running
 * SDecomposeConfigHelper.DecomposeEquip against small tables written for the test. WriteTables
 * must run first, because it writes the type, part and count tables and then loads them; Piece
 * then builds the input. One theory covers pieces that give a single reward, the other pieces that
 * give none and a negative result code.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class DecomposeTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public void Dispose() => box.Dispose();

    /// <summary>Type 1 is worn on part 1, type 3 on part 3, type 12 on part 12.</summary>
    private void WriteTables(string part1Material, string level37Counts)
    {
        // Type 9 names the part Trousers, which has no row in the part table below, so it stands
        // for a piece whose part is not covered.
        ItemTableFixture.Write(box, "equip_type_list", CEquipTypeListDesignData.arrayColumnHeader,
            "1,长剑,Weapon,MainHand,Plate,,", "3,头盔,Head,,Plate,,", "12,徽记,Exclusive,,Plate,,", "9,护腿,Trousers,,Plate,,");
        ItemTableFixture.Write(box, "decompose_equip_part", CDecomposeEquipPartDesignData.arrayColumnHeader,
            "1,Weapon," + part1Material, "3,Head,洗练石", "12,Exclusive,");
        // Counts are picked by quality starting at 1: with "2|4|5|6|" quality 1 gives 2 and
        // quality 4 gives 6. Level 38 holds "x" as its second entry, so quality 2 there meets a
        // count that is no number.
        ItemTableFixture.Write(box, "decompose_equip_to_qs_stone", CDecomposeEquipToQsStoneDesignData.arrayColumnHeader, "37," + level37Counts, "38,1|x|");
        // The fourth entry is 6 in both count tables, so the Head case is told apart by reward
        // kind and item id, not by count.
        ItemTableFixture.Write(box, "decompose_equip_to_xl_stone", CDecomposeEquipToXlStoneDesignData.arrayColumnHeader, "37,1|2|3|6|");
        ItemTableFixture.Load(box);
    }

    private static CEquipData Piece(int type, int level, int quality) => new() { equipTypeId = type, equipLevel = level, equipQuality = quality };

    [Theory]
    [InlineData(1, 3, 5, 6)]
    [InlineData(3, 4, 10, 6)]
    [InlineData(1, 3, 5, 2)]
    public void A_piece_yields_the_count_of_its_level_and_quality_in_its_part_material(int type, int kind, int item, int count)
    {
        WriteTables("强化石", "2|4|5|6|");
        var quality = count == 2 ? 1 : 4;

        var rewards = SDecomposeConfigHelper.DecomposeEquip(Piece(type, 37, quality), out var result);

        var reward = Assert.Single(rewards);
        Assert.Equal((kind, item.ToString(System.Globalization.CultureInfo.InvariantCulture), count, 0, 1), (reward.rewardType, reward.id, reward.count, reward.quality, reward.level));
        Assert.Equal(0, result);
    }

    /// <summary>
    /// The first three rows fail without a log entry: a material with a trailing space, a count of
    /// zero and an empty material. The others log an error: quality 5 or 0 outside the four
    /// entries, no row for level 36, the unreadable count, and types 9 and 77.
    /// </summary>
    [Theory]
    [InlineData("强化石 ", "2|4|5|6|", 1, 37, 4, false)]
    [InlineData("强化石", "2|4|5|0|", 1, 37, 4, false)]
    [InlineData("强化石", "2|4|5|6|", 12, 37, 4, false)]
    [InlineData("强化石", "2|4|5|6|", 1, 37, 5, true)]
    [InlineData("强化石", "2|4|5|6|", 1, 36, 4, true)]
    [InlineData("强化石", "2|4|5|6|", 1, 38, 2, true)]
    [InlineData("强化石", "2|4|5|6|", 9, 37, 4, true)]
    [InlineData("强化石", "2|4|5|6|", 77, 37, 4, true)]
    [InlineData("强化石", "2|4|5|6|", 1, 37, 0, true)]
    public void A_piece_the_tables_do_not_cover_yields_nothing_with_the_cannot_decompose_code(string material, string counts, int type, int level, int quality, bool logged)
    {
        WriteTables(material, counts);
        using var log = EngineLog.Capture();

        var rewards = SDecomposeConfigHelper.DecomposeEquip(Piece(type, level, quality), out var result);

        Assert.Empty(rewards);
        Assert.Equal(-(int)CEnum.TIPS.ITEM_CANNOT_DECOMPOSE, result);
        Assert.Equal(logged, log.Errors.Any());
    }
}
