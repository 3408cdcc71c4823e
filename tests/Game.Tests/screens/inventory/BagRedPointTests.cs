using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;
using static Game.Tests.screens.inventory.WorkshopScreens;

namespace Game.Tests.screens.inventory;

/// <summary>The bag grid's marks of new things: shown on the cell, gone from the cell and the tree once it is tapped.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BagRedPointTests
{
    private static bool BagButtonDot() => CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.GetItem(3)!.imageRedPoint!.SceneObject.ActiveSelf;

    private static CSimpleItemIcon CellIcon(CPanel grid, string id) => grid.GetScrollViewChild(0, 0, Find(grid, id))!.SceneObject.GetComponent<CSimpleItemIcon>()!;

    [Fact]
    public void A_new_gem_and_a_new_piece_are_marked_on_their_cells_and_a_tap_clears_each_mark()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        var player = CMain.playerData!;
        Assert.True(player.AddBagItem(InventoryRoad.Ruby, 1, 1));
        var piece = InventoryRoad.AddToBag(player, 10, 1, 3);
        // As a piece won as a reward is marked.
        player.redPointMgr.CreateDyncmicChildrenData(CRedPointType.BagEquip, piece, 0)?.SetNum(1);
        scope.Step(2);
        Assert.True(BagButtonDot());

        Assert.Equal(1, player.GetRedPointNumByParent(CRedPointType.BagAll, InventoryRoad.Ruby));
        var grid = InventoryRoad.OpenBag(scope).bagListUI!;
        var gem = CellIcon(grid, InventoryRoad.Ruby);
        var equip = CellIcon(grid, piece);
        Assert.True(gem.imgRedPoint!.SceneObject.ActiveSelf);
        Assert.True(equip.imgRedPointNew!.SceneObject.ActiveSelf);

        InventoryRoad.ClickCell(scope, grid, InventoryRoad.Ruby);
        Assert.False(gem.imgRedPoint.SceneObject.ActiveSelf);
        Assert.Equal(0, player.GetRedPointNumByParent(CRedPointType.BagAll, InventoryRoad.Ruby));

        // A tap beside the gem's popup closes it, then the piece's cell.
        UiTestDriver.Tap(scope.Host, new System.Numerics.Vector2(4f, 4f));
        scope.Step(3);
        InventoryRoad.ClickCell(scope, grid, piece);
        Assert.False(equip.imgRedPointNew.SceneObject.ActiveSelf);
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.BagEquip, piece));
    }
}
