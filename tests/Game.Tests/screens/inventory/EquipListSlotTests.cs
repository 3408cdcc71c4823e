/*
 * Creates the worn list CEquipListUI on UI layer 1 and compares its placeholder slots with the
 * real cells as the host is stepped. The expected parts come from the design table through Parts,
 * and Cells counts the cells made so far. One test stops while some cells are still missing, then
 * steps on until the slots are hidden. The other switches to making all cells at once before the
 * first frame.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The worn list's placeholder slots, which stand in for the cells while they are made one per frame.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EquipListSlotTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    private EngineHost Host => screen.Host;

    /// <summary>
    /// Row order matters: the tests pair entry i of this list with imageSlots[i] and txtSlots[i].
    /// </summary>
    private static List<int> Parts() =>
        [.. CCodeDictDesignData.GetListByIndex(CDesignData.GetEquipPartPrefix())!.Select(r => CUtil.IntParse(r.codeENUM, 0))];

    private static int Cells(CEquipListUI list) =>
        list.GetScrollViewContainer(0)!.GetScrollView(0)!.tranScrollContent!.SceneObject.GetComponentsInChildren<CEquipListItem>().Count;

    [Fact]
    public void While_cells_come_one_a_frame_the_slots_show_each_part_where_its_cell_will_stand_and_go_with_the_last_cell()
    {
        var list = CUI.Create<CEquipListUI>("CEquipListUI", CUI.LAYER_UI_LAYER1);
        UiTestDriver.Step(Host, 4);
        var parts = Parts();
        Assert.Equal(parts.Count, list.imageSlots.Count);
        // Four frames must leave the list half built; with no cell or with all of them the
        // comparison below would prove nothing.
        Assert.InRange(Cells(list), 1, parts.Count - 1);
        Assert.True(list.tranSlot!.SceneObject.ActiveInHierarchy);

        var catalog = CHeroDefine.GetHeroEquipCatalogId(screen.Player.GetHeroJobId());
        Assert.Equal(parts.Select(CEquipDefine.GetEquipPartShowName), list.txtSlots.Select(t => t.Content));
        Assert.Equal(parts.Select(p => CEquipDefine.GetEquipSlotImageName(p, catalog)), list.imageSlots.Select(i => i.Sprite!.Name));
        for (var i = 0; i < parts.Count; i++)
        {
            // A part whose cell has not been made yet has no position to compare, so it is
            // skipped.
            if (list.FindCell(parts[i]) is not { } cell)
            {
                continue;
            }
            var slot = (RectTransform)list.imageSlots[i].Transform.Parent!;
            Assert.Equal(UiTestDriver.CenterOf((RectTransform)cell.Transform), UiTestDriver.CenterOf(slot));
        }

        // At one cell a frame, this many more frames covers whatever was still missing.
        UiTestDriver.Step(Host, parts.Count);
        Assert.Equal(parts.Count, Cells(list));
        Assert.False(list.tranSlot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Cells_made_all_at_once_end_the_slots_at_start()
    {
        var list = CUI.Create<CEquipListUI>("CEquipListUI", CUI.LAYER_UI_LAYER1);
        // Called before any frame runs, so the single step below already makes all the cells.
        list.DisableScrollViewAysnc();
        UiTestDriver.Step(Host, 1);

        Assert.Equal(Parts().Count, Cells(list));
        Assert.False(list.tranSlot!.SceneObject.ActiveSelf);
    }
}
