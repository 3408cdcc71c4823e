using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;
using static Game.Tests.screens.inventory.InventoryRoad;
using static Game.Tests.screens.inventory.WorkshopScreens;

namespace Game.Tests.screens.inventory;

/// <summary>
/// The whole inventory road in the real game on its real scenes and tables, through the bag screen and the
/// pointer: a worn piece goes from +0 to +3, changes a word, opens a socket and takes a gem; then a batch is sold,
/// a batch is decomposed and gems are combined. After each step the bag, the gold and the pieces are what the
/// cost tables, the upgrade formula and the item rules say.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class InventoryRoadTests
{
    private const long StartGold = 100_000;

    private static void Press(ShellScope scope, CPanel ui, int button)
    {
        scope.Click((RectTransform)ui.buttons[button].Transform);
        scope.Step(3);
    }

    private static void Close(ShellScope scope, CPanel ui)
    {
        Press(scope, ui, 0);
        Assert.False(ui);
        AssertBarsShown();
    }

    [Fact]
    public void A_worn_piece_is_forged_then_batches_are_sold_decomposed_and_gems_combined_by_the_rules()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        scope.Step(30);
        var player = CMain.playerData!;
        var id = AddToBag(player, 10, 1, 2);
        Assert.True(player.EquipBagEquip(id, out _, 0));
        var piece = player.GetEquip(id)!;
        piece.equipWordList ??= [];
        CEquipDefine.RepaireAddEquipWordData(piece, 1 - piece.equipWordList.Count);
        var inBag = player.GetBagEquipIdList();
        player.SetGold(StartGold);
        Assert.True(player.AddBagItem(UpgradeStone, 1, 10));
        Assert.True(player.AddBagItem(WordStone, 1, 4));
        Assert.True(player.AddBagItem(CEquipExSlotUI.SlotMakerDId, 1, 1));
        Assert.True(player.AddBagItem(Ruby, 1, 2));
        long Bag(string item) => player.GetAllItemCount(item, 1);
        var baseAttrs = piece.GetEquipBaseAttrList(true);
        var gold = StartGold;
        var stones = 10L;

        // Upgrade: the worn piece's popup jumps to the upgrade screen with the piece picked; three presses, three levels.
        var upgrade = Forge<CEquipExUpgradeUI>(scope, 9, (int)CEnum.EP.WEAPON);
        Assert.Equal(id, upgrade.equipItemIcon!.sid!.runtimeId);
        for (var level = 1; level <= 3; level++)
        {
            Press(scope, upgrade, 1);
            gold -= UpgradeCost[level - 1].Gold;
            stones -= UpgradeCost[level - 1].Stones;
            Assert.Equal((level, gold, stones), (piece.equipUpgradeLevel, player.GetGold(), Bag(UpgradeStone)));
            var bonus = piece.GetEquipUpgradeAttrList(true);
            foreach (var (name, value) in baseAttrs.Where(a => a.Value > 0f))
            {
                Assert.Equal(Bonus(value, level), bonus.GetValueOrDefault(name));
            }
            var detail = Assert.Single(upgrade.tranNewPanel!.SceneObject.GetComponentsInChildren<CEquipExUpgradeDetail>(), d => !d.SceneObject.IsDestroyPending);
            Assert.Equal(level, detail.equipData!.equipUpgradeLevel);
        }
        Close(scope, upgrade);

        // Change word: the only word is picked at once; one press pays and rolls it.
        var wordsBefore = piece.GetEquipWordList().Select(x => x.equipWordDId).ToList();
        var word = Forge<CEquipExChangeWordUI>(scope, 10, (int)CEnum.EP.WEAPON);
        var row = Assert.Single(word.WordRows());
        Assert.Same(row, word.checkEquipWordAttrItem);
        Press(scope, word, 1);
        if (CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER).SingleOrDefault(d => !d.SceneObject.IsDestroyPending) is { } dialog)
        {
            ClickButton(scope.Host, dialog, CDialogButtons.Ok);
        }
        gold -= WordCost.Gold;
        Assert.Equal((gold, 4L - WordCost.Stones, stones), (player.GetGold(), Bag(WordStone), Bag(UpgradeStone)));
        var wordsAfter = piece.GetEquipWordList().Select(x => x.equipWordDId).ToList();
        Assert.Single(wordsAfter);
        Assert.NotEqual(wordsBefore, wordsAfter);
        Assert.Equal(3, piece.equipUpgradeLevel);
        scope.Wait(1f);
        Close(scope, word);

        // Socket: one slot maker opens the first socket for no gold; a tap on it and on the ruby mounts the ruby there.
        var slot = Forge<CEquipExSlotUI>(scope, 11, (int)CEnum.EP.WEAPON);
        Assert.Equal(0, piece.equipSlotNum);
        Press(scope, slot, 1);
        scope.Wait(0.5f);
        Assert.Equal((1, 0L, gold), (piece.equipSlotNum, Bag(CEquipExSlotUI.SlotMakerDId), player.GetGold()));
        scope.Click(slot.Sockets()[0]);
        scope.Step(10);
        scope.Click(slot.bagListUI!.GetScrollViewChild(0, 0, Find(slot.bagListUI, Ruby))!.SceneObject.GetComponent<CSimpleItemIcon>()!);
        scope.Step(3);
        var gem = Assert.Single(piece.GetEquipGemList());
        Assert.Equal((Ruby, 1, 0), (gem.itemData!.itemDId, gem.itemData.itemLevel, gem.slotIndex));
        Assert.Equal((1L, gold, 3, 1), (Bag(Ruby), player.GetGold(), piece.equipUpgradeLevel, piece.equipSlotNum));
        Close(scope, slot);
        Assert.Equal(inBag, player.GetBagEquipIdList());

        var a = AddToBag(player, 12, 1, 2);
        var b = AddToBag(player, 20, 3, 4);
        player.GetEquip(b)!.equipUpgradeLevel = 2;
        var c = AddToBag(player, 15, 2, 3);
        var d = AddToBag(player, 25, 4, 5);
        player.GetEquip(d)!.equipGemList = [new CEquipGem(new CItemData("19", 3, 1), 0)];
        var kept = AddToBag(player, 30, 1, 8);
        var keptPiece = player.GetEquip(kept)!;
        var keptValues = (keptPiece.equipLevel, keptPiece.equipQuality, keptPiece.equipUpgradeLevel, keptPiece.equipTypeId);
        Assert.True(player.AddBagItem("18", 1, 5));

        // Sell a and b: a goes in by its sell jump, b by a right click.
        var bag = OpenBag(scope);
        ClickCell(scope, bag.bagListUI!, a);
        scope.Click((RectTransform)Popup(false).goButtons[12].Transform);
        var sell = scope.StepUntil(() => CUI.GetUI<CItemSellUI>(CUI.LAYER_UI_LAYER1), "the sell screen");
        scope.Step(60);
        scope.Wait(0.5f);
        UiTestDriver.RightClick(scope.Host, UiTestDriver.CenterOf(Cell(sell.bagListUI!, Find(sell.bagListUI!, b))));
        scope.Step(3);
        Assert.Equal([a, b], sell.tmpEquipBagData);
        gold = player.GetGold();
        var price = CItemEquipPriceDesignData.GetSellPrice(12, 2) + CItemEquipPriceDesignData.GetSellPrice(20, 4);
        player.GetEquipSellUpgradeBackReward(b, out var refund);
        var refunds = Sum(refund);
        var held = refunds.Keys.ToDictionary(i => i, i => player.GetAllItemCount(i, 1));
        Press(scope, sell, 1);
        gold += price + refunds.GetValueOrDefault("1");
        Assert.Equal(gold, player.GetGold());
        foreach (var (i, n) in refunds.Where(r => r.Key != "1"))
        {
            Assert.Equal(held[i] + n, player.GetAllItemCount(i, 1));
        }
        Assert.Null(player.GetEquip(a));
        Assert.Null(player.GetEquip(b));
        Assert.Equal([.. inBag, c, d, kept], player.GetBagEquipIdList().Order());
        CloseRewards(scope);
        Close(scope, sell);

        // Decompose c, d and the rest: the decompose jump, then add-all, which asks about the gemmed piece.
        bag = OpenBag(scope);
        ClickCell(scope, bag.bagListUI!, c);
        scope.Click((RectTransform)Popup(false).goButtons[6].Transform);
        var decompose = scope.StepUntil(() => CUI.GetUI<CEquipDecomposeUI>(CUI.LAYER_UI_LAYER1), "the decompose screen");
        scope.Step(60);
        Assert.Equal([c], decompose.tmpBagData);
        scope.Click(decompose.tranFloatButton!);
        scope.Step(3);
        // The hero's first weapon, taken off for the forged one, is an ordinary piece and goes in at once.
        Assert.Equal([c, .. inBag], decompose.tmpBagData);
        Confirm(scope.Host);
        Assert.Equal([c, .. inBag, d], decompose.tmpBagData);
        var materials = Sum(decompose.tmpBagData.SelectMany(i => SDecomposeConfigHelper.DecomposeEquip(player.GetEquip(i)!)));
        var before = materials.Keys.ToDictionary(i => i, i => player.GetAllItemCount(i, 1));
        var gems = player.GetBagItemCount("19", 3);
        Press(scope, decompose, 1);
        Assert.Equal(materials, materials.Keys.ToDictionary(i => i, i => player.GetAllItemCount(i, 1) - before[i]));
        Assert.Equal(gems + 1, player.GetBagItemCount("19", 3));
        Assert.Equal(gold, player.GetGold());
        Assert.Equal([kept], player.GetBagEquipIdList());
        Assert.Equal(keptValues, (keptPiece.equipLevel, keptPiece.equipQuality, keptPiece.equipUpgradeLevel, keptPiece.equipTypeId));
        CloseRewards(scope);

        // Combine: the first tab of the strip, a gem tapped in the grid, combine all: two of a level make one of the next.
        scope.Click((RectTransform)decompose.shopTabCtrlItems[0]!.Transform);
        var combine = scope.StepUntil(() => CUI.GetUI<CGemCombineUI>(CUI.LAYER_UI_LAYER1), "the gem combine screen");
        scope.Step(60);
        Assert.False(decompose);
        ClickCell(scope, combine.bagListUI!, CItemDefine.GetItemRuntimeId("18", 1));
        Press(scope, combine, 2);
        Assert.Equal((1, 2), (player.GetBagItemCount("18", 1), player.GetBagItemCount("18", 2)));
        Press(scope, combine, 0);
        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children);
        AssertBarsShown();

        // The forged piece came through untouched.
        Assert.Equal((3, 1, gold), (piece.equipUpgradeLevel, piece.equipSlotNum, player.GetGold()));
        Assert.Equal(wordsAfter, piece.GetEquipWordList().Select(x => x.equipWordDId).ToList());
        Assert.True(player.IsEquipWear(id));
    }
}
