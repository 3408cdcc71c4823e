/*
 * Checks when the guide arrow of an open socket task appears on the bag grid's first gem and on
 * the gem popup, and when it goes away. SocketTask sets the task state, OpenSocketScreen adds a
 * worn weapon and gems and opens the screen, and the tests then tap and step frames through the
 * world held in w. The task must be set before the screen opens, since the cells are judged as
 * they are shown. Two tests build a separate grid, one without the socket screen and one while it
 * is open.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The bag grid's arrows for the socket task, on the socket screen opened by its route, driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BagGuideTests : IDisposable
{
    private const string Ruby = "15";
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own world
    /// and disposes it.
    /// </summary>
    private readonly ForgeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>An open socket task, or none at all.</summary>
    private void SocketTask(bool open)
    {
        // Finishes whatever socket tasks the player already has, so that the closed case really
        // has none open. The list is copied before the loop, and a missing list counts as empty.
        foreach (var task in w.Player.taskMgr.GetMappingList((int)CEnum.TASKTYPE.XQEQUIP)?.ToList() ?? [])
        {
            task.isTaskFinish = true;
        }
        Assert.False(w.Player.IsExistEquipSlotNotFinishTask());
        if (open)
        {
            Assert.NotNull(w.Player.taskMgr.GetWeekTaskOper().AddTask("wt_09", out _));
            Assert.True(w.Player.IsExistEquipSlotNotFinishTask());
        }
    }

    /// <summary>A worn sword with two open sockets, rubies and a second gem kind in the bag.</summary>
    private CEquipExSlotUI OpenSocketScreen(bool taskOpen)
    {
        SocketTask(taskOpen);
        w.Wear(10, 1, 3);
        // Sockets are opened on the worn weapon itself, found through its weapon slot, so that a
        // gem has somewhere to go.
        w.Player.GetEquip(w.Player.GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0)!.equipId!)!.equipSlotNum = 2;
        Assert.True(w.Player.AddBagItem(Ruby, 1, 3));
        Assert.True(w.Player.AddBagItem(Ruby, 2, 1));
        var ui = w.Open<CEquipExSlotUI>(() => CUIHelper.CreateEquipExSlotUI(null));
        // Cells appear over several frames, so the grid needs time before a test can ask for one.
        UiTestDriver.Step(w.Host, 30);
        return ui;
    }

    private static CSimpleItemIcon Cell(CBagListUI grid, int i) =>
        grid.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CSimpleItemIcon>()!;

    /// <summary>
    /// An arrow can be gone in three ways: not set, destroyed while the reference remains, which
    /// the bare test of the object catches, or hidden by itself or a parent.
    /// </summary>
    private static bool Shows(CArrow? arrow) => arrow is not null && arrow && arrow.SceneObject.ActiveInHierarchy;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_gem_of_the_socket_screens_grid_carries_the_arrow_only_while_the_task_is_open(bool taskOpen)
    {
        var ui = OpenSocketScreen(taskOpen);
        var first = Cell(ui.bagListUI!, 0);

        Assert.Equal(taskOpen, Shows(first.upgradeGuideArrow));
        Assert.False(Shows(Cell(ui.bagListUI!, 1).upgradeGuideArrow));
        if (taskOpen)
        {
            // The arrow's root sits on the cell within one unit, while its picture must stand
            // higher.
            var arrow = first.upgradeGuideArrow!.Transform.Position;
            Assert.Equal(first.Transform.Position.X, arrow.X, 1f);
            Assert.Equal(first.Transform.Position.Y, arrow.Y, 1f);
            Assert.True(first.upgradeGuideArrow.imageArrow!.Transform.Position.Y > first.Transform.Position.Y, "the arrow stands above the cell");
        }
    }

    [Fact]
    public void A_tap_takes_the_cells_arrow_down_and_the_gem_popup_points_at_mount_until_it_closes()
    {
        var ui = OpenSocketScreen(taskOpen: true);
        var grid = ui.bagListUI!;
        var first = Cell(grid, 0);

        w.Tap(first);

        Assert.False(Shows(first.upgradeGuideArrow));
        var popup = Assert.Single(CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER));
        var arrow = popup.guideArrow!;
        Assert.True(Shows(arrow));
        Assert.False(arrow.Transform.IsChildOf(popup.Transform), "the arrow draws above the popups");
        // The popup's layout may still move the button after it opens, so the positions are
        // compared some frames later.
        UiTestDriver.Step(w.Host, 5);
        var mount = (RectTransform)popup.GetButtonClicker(4)!.Transform;
        var ring = (RectTransform)arrow.juGuangQuan!;
        Assert.True(Vector2.Distance(UiTestDriver.CenterOf(ring), UiTestDriver.CenterOf(mount)) < 1f, "the arrow stays on the mount button after the popup's layout");

        w.Tap(popup.GetButtonClicker(CGemItemDetailUI.MountButton)!);

        // The mount must have worked as well: exactly one gem is in the weapon, and the popup
        // closed and took its arrow along.
        Assert.Single(w.Player.GetEquip(w.Player.GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0)!.equipId!)!.GetEquipGemList());
        Assert.Empty(CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER));
        Assert.False(arrow, "the arrow goes with its popup");
    }

    [Fact]
    public void Away_from_the_socket_screen_an_open_task_shows_no_arrow_on_the_cell_or_the_popup()
    {
        SocketTask(open: true);
        Assert.True(w.Player.AddBagItem(Ruby, 1, 3));
        var grid = CUI.Create<CBagListUI>("CBagListUI", CUI.LAYER_UI_LAYER1);
        grid.SetInitMenuType(CBagTabCtrl.MenuType.GEM);
        // An empty handler is enough for this grid; the mount button is checked below, so a
        // missing arrow cannot be explained by a missing button.
        grid.slotGemCallback = _ => { };
        UiTestDriver.Step(w.Host, 30);
        var first = Cell(grid, 0);
        Assert.False(Shows(first.upgradeGuideArrow));

        w.Tap(first);

        var popup = Assert.Single(CUI.GetUIs<CGemItemDetailUI>(CUI.LAYER_UI_COVER));
        Assert.True(popup.GetButtonClicker(4)!.SceneObject.ActiveInHierarchy, "the mount button is there");
        Assert.False(Shows(popup.guideArrow));
    }

    [Fact]
    public void A_first_cell_that_empties_takes_its_arrow_back_to_the_pool_with_it()
    {
        OpenSocketScreen(taskOpen: true);
        // The grid reads this same list through its callback, so clearing it and calling
        // UpdateList empties the first cell. The socket screen stays open behind, and the arrow is
        // confirmed before the cell empties.
        var cells = new List<CStringId> { CBagListUI.ItemCell(new CItemData(Ruby, 1, 3)) };
        var grid = CUI.Create<CBagListUI>("CBagListUI", CUI.LAYER_UI_LAYER1);
        grid.dataSourceCallback = () => cells;
        UiTestDriver.Step(w.Host, 30);
        var first = Cell(grid, 0);
        var arrow = first.upgradeGuideArrow!;
        Assert.True(Shows(arrow));

        cells.Clear();
        grid.UpdateList();
        UiTestDriver.Step(w.Host, 2);

        Assert.True(CScrollView.IsEmptyGrid(grid.GetScrollViewChild(0, 0, 0)!));
        Assert.True(!arrow || !arrow.SceneObject.ActiveSelf, "no arrow is left behind to follow a pooled icon");
        // Takes an icon from the pool after the cell gave its own back; a reused icon must not
        // bring the old arrow with it.
        var reused = CUIObjectPool.CreateSimpleItemIcon(grid.Transform);
        Assert.False(Shows(reused.upgradeGuideArrow));
    }
}
