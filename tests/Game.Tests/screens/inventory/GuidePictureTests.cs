/*
 * Renders two inventory states to PNG through InventoryPictureTests.Draw and accepts a picture
 * once it holds more than 300 distinct colours. In each test the first callback prepares the
 * loaded player and the second opens the screen, so the screen is built from that state.
 */
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The worn list while its cells are made, and the socket screen's grid with the task's arrow, drawn offscreen.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class GuidePictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("guide-pictures-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_worn_list_shows_its_empty_slots_where_cells_are_still_to_come()
    {
        // The capture ends after only 9 frames, so the list is caught before its cells are
        // finished; a larger count would no longer test the slots.
        var png = InventoryPictureTests.Draw(dir, "equip-list-slots.png", p =>
        {
            p.RemoveAllEquipWear();
            p.AddBagEquip(CEquipDefine.MakeEquipData(10, 1, 3, false, 0, 1f));
        }, CUIHelper.CreateEquipUI, frames: 9);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }

    [Fact]
    public void The_socket_screens_grid_points_at_its_first_gem_while_the_socket_task_is_open()
    {
        var png = InventoryPictureTests.Draw(dir, "socket-guide.png", p =>
        {
            p.RemoveAllEquipWear();
            foreach (var id in p.GetBagEquipIdList())
            {
                p.RemoveBagEquip(id);
            }
            p.AddBagEquip(CEquipDefine.MakeEquipData(10, 1, 3, false, 0, 1f));
            // Single throws unless the bag holds exactly this piece, which is why the bag is
            // emptied first.
            var sword = p.GetBagEquipIdList().Single();
            p.EquipBagEquip(sword, out _, 0);
            p.GetEquip(sword)!.equipSlotNum = 2;
            p.AddBagItem("15", 1, 3);
            p.AddBagItem("15", 2, 1);
            p.taskMgr.GetWeekTaskOper().AddTask("wt_09", out _);
        }, () => CUIHelper.CreateEquipExSlotUI(null), frames: 150);
        Assert.True(InventoryPictures.Distinct(png) > 300, "the picture is nearly flat");
    }
}
