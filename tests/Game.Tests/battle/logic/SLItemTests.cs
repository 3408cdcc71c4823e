/*
 * Loads the real tables and a player slot, then asks the item and MP checks about one unit before
 * and after a potion enters the bag.
 */
using arpg2;
using Game.Tests.core;
using Game.Tests.player;

namespace Game.Tests.battle.logic;

/// <summary>Potions in the loaded player's bag: a potion skill stays usable without MP while potions remain.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SLItemTests
{
    [Fact]
    public void A_potion_in_the_bag_stands_in_for_missing_mp()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var pd = scope.LoadSlot();
        using var s = new BattleScope();
        var u = s.Add(UnitType.Player, attrs: [("最大魔法值", 100f), ("魔法", 0f)]);
        var potion = new StSkill { name = "使用血瓶", costMp = 10f, skillCarryItemId = 30 };
        var plain = new StSkill { name = "斩", costMp = 10f };

        // The unit has 0 MP for a cost of 10 and the bag holds no potion yet, so both checks fail.
        Assert.False(SLItem.IsItemEnought(s.Bat, u, potion));
        Assert.False(SLUnit.IsMpEnought(s.Bat, u, potion));

        Assert.True(pd.GetBagMgr().AddItemNotLimit("30", 1, 1));
        Assert.True(SLItem.IsItemEnought(s.Bat, u, potion));
        Assert.True(SLUnit.IsMpEnought(s.Bat, u, potion));
        // A skill that carries no item gains nothing from the potion in the bag: it still lacks MP
        // and has no item to count.
        Assert.False(SLUnit.IsMpEnought(s.Bat, u, plain));
        Assert.False(SLItem.IsItemEnought(s.Bat, u, plain));
    }
}
