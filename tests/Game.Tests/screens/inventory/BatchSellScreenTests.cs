using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;
using static Game.Tests.screens.inventory.WorkshopScreens;

namespace Game.Tests.screens.inventory;

/// <summary>The batch sell screen opened by its route and driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BatchSellScreenTests : IDisposable
{
    private readonly InventoryScreenWorld screen = new();
    private readonly ItemsWorld world;
    private readonly CPlayerData player;

    public BatchSellScreenTests()
    {
        world = screen.World;
        player = screen.Player;
    }

    private EngineHost Host => screen.Host;

    public void Dispose() => screen.Dispose();

    private CItemSellUI Open(CUtil.NormalCallbackFuncOneParam? preset = null)
    {
        CUIHelper.CreateItemSellUI(preset);
        UiTestDriver.Step(Host, 120);
        return Assert.Single(CUI.GetUIs<CItemSellUI>(CUI.LAYER_UI_LAYER1));
    }

    private static long Price(CEquipData piece) => CItemEquipPriceDesignData.GetSellPrice(piece.equipLevel, piece.equipQuality);

    [Fact]
    public void An_empty_temporary_bag_greys_the_sell_button_shows_the_hint_and_selling_does_nothing()
    {
        var piece = screen.AddPiece(10, 1, 3);
        var ui = Open();
        var gold = player.GetGold();

        Assert.False(Enabled(ui, 1));
        Assert.True(ui.tranEmptyTipsPanel!.SceneObject.ActiveSelf);
        Assert.Equal(0, ui.GetScrollViewChildCount(0, 0));
        ClickButton(Host, ui, 1);
        Assert.Equal(gold, player.GetGold());
        Assert.Contains(piece, player.GetBagEquipIdList());
    }

    [Fact]
    public void A_piece_put_twice_is_listed_once_previewed_and_sold_for_its_price()
    {
        var piece = screen.AddPiece(10, 1, 3);
        var ui = Open();
        var gold = player.GetGold();

        UiTestDriver.RightClick(Host, UiTestDriver.CenterOf(Cell(ui.bagListUI!, Find(ui.bagListUI!, piece))));
        UiTestDriver.Step(Host, 3);
        Assert.Equal([piece], ui.tmpEquipBagData);
        Assert.DoesNotContain(Cells(ui.bagListUI!), c => c.runtimeId == piece);
        ui.PutEquipCallback(piece);
        Assert.Equal([piece], ui.tmpEquipBagData);
        Assert.Equal([piece], Cells(ui.tmpBagListUI!).Select(c => c.runtimeId));
        var preview = Assert.Single(ui.GetSellReward());
        Assert.Equal(Price(player.GetEquip(piece)!), preview.count);
        Assert.True(Enabled(ui, 1));
        Assert.False(ui.tranEmptyTipsPanel!.SceneObject.ActiveSelf);

        ClickButton(Host, ui, 1);
        Assert.DoesNotContain(piece, player.GetBagEquipIdList());
        Assert.Null(player.GetEquip(piece));
        Assert.Equal(gold + preview.count, player.GetGold());
        Assert.Empty(ui.tmpEquipBagData);
        Assert.Single(CUI.GetUIs<CRewardUI>(CUI.LAYER_UI_COVER));
    }
}
