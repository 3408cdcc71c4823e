using Engine.Art;
using Game.Tests.core;
using Game.Tests.player;

namespace Game.Tests.items;

/// <summary>An item's placeholder picture shows what kind of thing it is, so that gems, chests, keys and potions can be told apart in the bag.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ItemPictogramTests
{
    // By the item's own name, the chest first: a chest of gems is a chest. Metals are drawn as ore.
    private static Pictogram? Expected(CItemsDesignDataDetail row) =>
        row.Item.Contains("宝箱", StringComparison.Ordinal) ? Pictogram.Chest
        : row.Item.Contains("宝石", StringComparison.Ordinal) ? Pictogram.Gem
        : row.Item.Contains("钥匙", StringComparison.Ordinal) ? Pictogram.Key
        : row.Item.Contains("魂石", StringComparison.Ordinal) ? Pictogram.SoulStone
        : row.Item.Contains("药水", StringComparison.Ordinal) ? Pictogram.Potion
        : row.Type == "Metal" ? Pictogram.Stone
        : row.Item == "金币" ? Pictogram.Coin
        : row.Item == "钻石" ? Pictogram.Diamond
        : row.Item == "活力" ? Pictogram.Energy
        : row.Item == "经验" ? Pictogram.Experience
        : null;

    [Fact]
    public void Every_chest_gem_key_soul_stone_potion_metal_and_currency_of_the_items_table_is_drawn_as_what_it_is()
    {
        using var tables = RealTables.Load();
        var rows = CItemsDesignData.GetList().Values.Where(r => Expected(r) is not null).ToList();
        Assert.True(rows.Count > 40);
        var wrong = rows.Where(r => PlaceholderArt.PictogramOf(r.Image) != Expected(r))
            .Select(r => $"{r.Item} {r.Image}: {PlaceholderArt.PictogramOf(r.Image)}").ToList();
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("ui3_mi_beibao", Pictogram.Chest)]
    [InlineData("ui3_ii_suijizhuangbei", Pictogram.Armour)]
    public void The_bag_tabs_icons_show_their_tabs(string sprite, Pictogram expected) =>
        Assert.Equal(expected, PlaceholderArt.PictogramOf(sprite));
}
