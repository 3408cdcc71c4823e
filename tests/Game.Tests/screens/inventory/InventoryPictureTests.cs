/*
 * Draws the bag grid and the equipment, warehouse and hero screens offscreen and rejects a picture
 * with 300 colours or fewer. Each test passes Draw one callback that fills the player and one that
 * opens the screen; Draw loads the player from real data, runs them in that order and returns the
 * PNG's path. Other picture tests call Draw as well.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;
using Game.Tests.TestSupport;

namespace Game.Tests.screens.inventory;

/// <summary>The inventory screens of a loaded player drawn offscreen; kept in the pictures folder when one is set.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class InventoryPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("inventory-pictures-").FullName;

    /// <summary>
    /// The picture is deleted with the folder, so a test must read it before it ends; Draw has
    /// already passed it to PictureFolder.Keep by then.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A player with pieces of several qualities, gems and potions in the bag.</summary>
    private static void Stock(CPlayerData player)
    {
        // Gives levels 5, 8 and so on up to 29, types cycling 1 to 3 and qualities 1 to 6 and then
        // 1 to 3, so the cells differ in look.
        for (var i = 0; i < 9; i++)
        {
            player.AddBagEquip(CEquipDefine.MakeEquipData(5 + (i * 3), 1 + (i % 3), 1 + (i % 6), false, 0, 1f));
        }
        player.AddBagItem("15", 1, 3);
        player.AddBagItem("16", 1, 1);
        player.AddBagItem("30", 1, 12);
    }

    /// <summary>Draws what <paramref name="open"/> opens over a floor, with the player loaded.</summary>
    internal static string Draw(string dir, string name, Action<CPlayerData> stock, Action open, int frames = 90)
    {
        var png = Path.Combine(dir, name);
        // The world stays open until the capture is done, because the screens read its tables and
        // player while drawing.
        using var world = new ItemsWorld(realData: true);
        var player = world.Load("1");
        stock(player);
        InventoryPictures.Capture(png, frames, player, open);
        PictureFolder.Keep(png, name);
        return png;
    }

    [Fact]
    public void The_bag_grid_shows_its_tabs_its_pieces_and_items_and_the_size_on_the_first_tab()
    {
        var png = Draw(dir, "bag-grid.png", Stock, () =>
        {
            // The grid is created without a surrounding screen, so its tabs, size mode, checked id
            // and position are set by hand.
            var grid = CUI.Create<CBagListUI>("CBagListUI", CUI.LAYER_UI_LAYER1);
            grid.ShowTabCtrl();
            grid.SetSizeMode();
            grid.checkBagId = null;
            ((RectTransform)grid.Transform).AnchoredPosition = new Vector2(300f, 0f);
        });
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void The_equipment_screen_shows_the_worn_slots_beside_the_bag_grid()
    {
        var png = Draw(dir, "equipment-screen.png", p =>
        {
            Stock(p);
            // Takes off what the loaded player wears, so that only the pieces equipped below fill
            // the slots.
            p.RemoveAllEquipWear();
            foreach (var piece in p.GetBagEquipList().Take(3))
            {
                p.EquipBagEquip(piece.equipId!, out _, 0);
            }
        }, CUIHelper.CreateEquipUI, frames: 120);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void The_warehouse_screen_shows_the_stored_pieces_beside_the_bag()
    {
        var png = Draw(dir, "warehouse-screen.png", p =>
        {
            Stock(p);
            foreach (var piece in p.GetBagEquipList().Take(4))
            {
                p.BagEquipToWarehouse(piece.equipId!);
            }
            // Moves 12 potions, the same number Stock put in, so the warehouse shows an item
            // beside the four pieces.
            p.BagItemToWareHouse("30", 1, 12);
        }, CUIHelper.CreateWareHouseUI, frames: 160);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void The_hero_screen_shows_the_sheet_the_worn_slots_and_the_equipped_skills()
    {
        var png = Draw(dir, "hero-screen.png", p =>
        {
            Stock(p);
            p.RemoveAllEquipWear();
            foreach (var piece in p.GetBagEquipList().Take(3))
            {
                p.EquipBagEquip(piece.equipId!, out _, 0);
            }
            // Equips one skill so the skill list has an entry to draw.
            p.EquipSkill(2, "ws_1");
        }, CUIHelper.CreateHeroUI, frames: 120);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }
}
