using arpg2;
using Game.Tests.core;
using Game.Tests.player;

namespace Game.Tests.items;

/// <summary>The drop texts of the dungeon screen over the shipped tables, whose decimal rates floats hold a hair short.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DungeonInfoTextRealDataTests
{
    [Fact]
    public void Rates_that_come_out_whole_in_the_tables_are_not_shown_a_tenth_short()
    {
        using var tables = RealTables.Load();

        // 12% at a weight of 40 (and 35) in 75, times 150: 9.6 and 8.4 times.
        Assert.Equal("9.6倍掉落<color=#A6A6A6>粗糙</color>装备", SLDungeonInfoStrings.DropEquipStringCnMinQuality("20", 1, 1f));
        Assert.Equal("8.4倍掉落<color=#1ED000>普通</color>装备", SLDungeonInfoStrings.DropEquipStringCnMaxQuality("20", 1, 1f));
        // 4% of one gem, times 120: 4.8 times.
        Assert.Equal("4.8倍掉落", SLDungeonInfoStrings.DropDunGemÇn("20", 8, 1f));
    }
}
