/*
 * Draws the inventory and workshop screens to picture files and checks that each picture holds
 * more than 300 distinct values, which a blank or nearly empty screen would not reach. Each test
 * hands InventoryPictureTests.Draw a step that stocks the player, a step that opens the screen and
 * the number of frames to run. Screens whose content is put in by hand also use Put, which waits
 * until the panel has opened. The files go to a temporary folder that lives as long as the test.
 */
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The bag screen and the workshop screens of a stocked player drawn offscreen; kept in the pictures folder when one is set.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WorkshopPictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("workshop-pictures-").FullName;

    /// <summary>
    /// Removes the folder together with the pictures drawn into it.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Pieces of several qualities (one upgraded, one gemmed), gems of two levels, materials and potions.</summary>
    private static void Stock(CPlayerData player)
    {
        for (var i = 0; i < 10; i++)
        {
            // Spreads the ten pieces over the three leading values. The first climbs by 3 from 5
            // to 32, the second cycles through 1 to 3 and the third through 1 to 6: i = 7 gives
            // 26, 2 and 2.
            player.AddBagEquip(CEquipDefine.MakeEquipData(5 + (i * 3), 1 + (i % 3), 1 + (i % 6), false, 0, 1f));
        }
        player.AddBagItem("15", 1, 5);
        player.AddBagItem("15", 2, 1);
        player.AddBagItem("16", 3, 2);
        player.AddBagItem("5", 1, 12);
        player.AddBagItem("30", 1, 12);
    }

    /// <summary>
    /// Hands over the open panel 30 frames from now, well within the 140 frames the pictures run,
    /// so what is put in has time to be drawn. If no such panel is open by then, nothing is put and
    /// no error is raised.
    /// </summary>
    private static void Put(Action<CTmpBagPanel> put) =>
        StepAfter(30, () =>
        {
            if (CUI.GetUI<CTmpBagPanel>(CUI.LAYER_UI_LAYER1) is { } ui)
            {
                put(ui);
            }
        });

    /// <summary>Runs <paramref name="action"/> once, <paramref name="frames"/> frames from now.</summary>
    private static void StepAfter(int frames, Action action) =>
        TestSupport.StepScript.Start(TestSupport.StepScript.Frames(frames), () =>
        {
            action();
            return true;
        });

    [Fact]
    public void The_bag_screen_shows_its_tabs_the_worn_slots_and_the_bag()
    {
        var png = InventoryPictureTests.Draw(dir, "bag-screen.png", p =>
        {
            Stock(p);
            // A rich player: the strip shows all ten digits of the gold.
            p.SetGold(1_234_567_890);
            // Taking everything off first means the worn slots show just the three pieces put on
            // below.
            p.RemoveAllEquipWear();
            foreach (var piece in p.GetBagEquipList().Take(3))
            {
                p.EquipBagEquip(piece.equipId!, out _, 0);
            }
        }, () => CUIHelper.CreateBagUI(null), frames: 140);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void The_bag_screen_on_its_warehouse_tab_shows_the_store_beside_the_bag()
    {
        var png = InventoryPictureTests.Draw(dir, "bag-screen-warehouse.png", p =>
        {
            Stock(p);
            // Moved before the screen opens, so the warehouse tab and the bag are both drawn from
            // the finished state.
            foreach (var piece in p.GetBagEquipList().Take(3))
            {
                p.BagEquipToWarehouse(piece.equipId!);
            }
        }, () => CUIHelper.CreateBagUI(CBagUI.WareHouseTab), frames: 140);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void The_batch_sell_screen_shows_the_temporary_bag_its_preview_and_the_bag()
    {
        var png = InventoryPictureTests.Draw(dir, "batch-sell.png", Stock, () =>
        {
            CUIHelper.CreateItemSellUI(null);
            // The pieces can only be put in once the panel exists, so this is queued right after
            // the call that creates it. Put finds it by its base class, and the cast turns it back
            // into the sell screen.
            Put(ui =>
            {
                var sell = (CItemSellUI)ui;
                foreach (var piece in CMain.playerData!.GetBagEquipList().Take(3))
                {
                    sell.PutEquipCallback(piece.equipId);
                }
            });
        }, frames: 140);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void The_decompose_screen_shows_its_tabs_the_temporary_bag_and_the_materials_it_gives()
    {
        var png = InventoryPictureTests.Draw(dir, "decompose.png", Stock, () =>
        {
            CUIHelper.CreateEquipDecomposeUI(null);
            Put(ui =>
            {
                // The first four pieces go in through the panel's own callback, the route that
                // fills the temporary bag. The player is read from CMain because the stocking
                // step's parameter does not reach this step.
                foreach (var piece in CMain.playerData!.GetBagEquipList().Take(4))
                {
                    ui.PutEquipCallback(piece.equipId);
                }
            });
        }, frames: 140);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void The_gem_combine_screen_shows_the_chosen_gem_and_what_it_makes()
    {
        // The callback runs on the new screen and sets the gem it starts with, here the stack of
        // five that Stock put into the bag, so id, level and count match what the player owns.
        var png = InventoryPictureTests.Draw(dir, "gem-combine.png", Stock, () =>
            CUIHelper.CreateGemCombineUI(s => ((CGemCombineUI)s!).SetInitCheckItem(CBagListUI.ItemCell(new CItemData("15", 1, 5)))), frames: 140);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void The_gem_decompose_screen_shows_a_blocked_level_one_gem()
    {
        // The decompose screen is cast to the same class as the combine screen, so the starting
        // gem is set in the same way.
        var png = InventoryPictureTests.Draw(dir, "gem-decompose.png", Stock, () =>
            CUIHelper.CreateGemDecomposeUI(s => ((CGemCombineUI)s!).SetInitCheckItem(CBagListUI.ItemCell(new CItemData("15", 1, 5)))), frames: 140);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }
}
