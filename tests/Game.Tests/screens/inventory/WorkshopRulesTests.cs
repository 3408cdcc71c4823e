/*
 * Plays one long scenario with the pointer against the booted game, so each stage starts from the
 * bag the previous one left. Add puts pieces in the bag and returns their ids, OpenBag and
 * ClickCell drive the screens, and Sum folds reward lists into totals. Prices, refunds and
 * materials are worked out with the game's own tables and helpers before the deciding click,
 * because the pieces are gone after it. The stages depend on their order: the decompose screen,
 * for instance, must still be open when its tab strip leads to combining.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;
using static Game.Tests.screens.inventory.WorkshopScreens;

namespace Game.Tests.screens.inventory;

/// <summary>
/// The real game on its real scenes and tables: from the main scene's bag button a batch is sold, a batch is
/// decomposed and gems are combined, and after each step the bag, the gold and the pieces are what the item rules
/// say they must be.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WorkshopRulesTests
{
    /// <summary>
    /// Rewards that share an id are merged before they become keys, since ToDictionary throws on a
    /// duplicate: counts 3 and 2 of one id give 5. This method hides the Sum imported from
    /// WorkshopScreens.
    /// </summary>
    private static Dictionary<string, long> Sum(IEnumerable<CRewardData> rewards) =>
        rewards.GroupBy(r => r.id!).ToDictionary(g => g.Key, g => g.Sum(r => (long)r.count));

    /// <summary>
    /// AddBagEquip only reports success, so the new id is found by comparing the bag before and
    /// after. Single fails the test if the call added no id or more than one.
    /// </summary>
    private static string Add(CPlayerData player, int level, int typeId, int quality)
    {
        var before = player.GetBagEquipIdList();
        Assert.True(player.AddBagEquip(CEquipDefine.MakeEquipData(level, typeId, quality, true, 0, 1f)));
        return player.GetBagEquipIdList().Except(before).Single();
    }

    /// <summary>
    /// The cell is looked up after the wait, so the index is that of the list as it stands at the
    /// click. An id that is not in the grid makes Find throw.
    /// </summary>
    private static void ClickCell(ShellScope scope, CPanel grid, string id)
    {
        scope.Wait(0.5f);
        scope.Click(Cell(grid, Find(grid, id)));
        scope.Step(3);
    }

    private static CBagUI OpenBag(ShellScope scope)
    {
        var bar = CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!;
        scope.Click((RectTransform)bar.buttons[3].Transform);
        return scope.StepUntil(() => CUI.GetUI<CBagUI>(CUI.LAYER_UI_LAYER1), "the bag screen");
    }

    [Fact]
    public void Selling_decomposing_and_combining_from_the_bag_follow_the_item_rules()
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        scope.Step(30);
        var player = CMain.playerData!;
        // a and b are for the sale, c and d for decomposing, and kept must come through both
        // untouched. The upgrade on b feeds the refund query, and the gem in d makes add-all ask
        // first.
        var a = Add(player, 12, 1, 2);
        var b = Add(player, 20, 3, 4);
        player.GetEquip(b)!.equipUpgradeLevel = 2;
        var c = Add(player, 15, 2, 3);
        var d = Add(player, 25, 4, 5);
        player.GetEquip(d)!.equipGemList = [new CEquipGem(new CItemData("19", 3, 1), 0)];
        var kept = Add(player, 30, 1, 8);
        var keptPiece = player.GetEquip(kept)!;
        // The values are copied out now because keptPiece is the live object, which is read again
        // after decomposing.
        var keptValues = (keptPiece.equipLevel, keptPiece.equipQuality, keptPiece.equipUpgradeLevel, keptPiece.equipTypeId);
        Assert.True(player.AddBagItem("18", 1, 5));

        // Sell a and b: the bag opens from the bottom bar, a goes in by its sell jump, b by a right click.
        var bag = OpenBag(scope);
        scope.Step(60);
        ClickCell(scope, bag.bagListUI!, a);
        // Popups already being destroyed, and one that shows a worn piece, are passed over. Single
        // then proves that exactly one popup is left for the tapped piece.
        var popup = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER), p => !p.SceneObject.IsDestroyPending && !p.bEquiped);
        scope.Click((RectTransform)popup.goButtons[12].Transform);
        var sell = scope.StepUntil(() => CUI.GetUI<CItemSellUI>(CUI.LAYER_UI_LAYER1), "the sell screen");
        scope.Step(60);
        scope.Wait(0.5f);
        UiTestDriver.RightClick(scope.Host, UiTestDriver.CenterOf(Cell(sell.bagListUI!, Find(sell.bagListUI!, b))));
        scope.Step(3);
        Assert.Equal([a, b], sell.tmpEquipBagData);
        var gold = player.GetGold();
        // The arguments repeat the level and quality given to Add: 12 and 2 for a, 20 and 4 for b.
        var price = CItemEquipPriceDesignData.GetSellPrice(12, 2) + CItemEquipPriceDesignData.GetSellPrice(20, 4);
        // The refund has to be asked for while b still exists. Its entry "1" is checked as part of
        // the gold, the other ids as item counts.
        player.GetEquipSellUpgradeBackReward(b, out var refund);
        var refunds = Sum(refund);
        var held = refunds.Keys.ToDictionary(id => id, id => player.GetAllItemCount(id, 1));
        scope.Click((RectTransform)sell.buttons[1].Transform);
        scope.Step(3);
        Assert.Equal(gold + price + refunds.GetValueOrDefault("1"), player.GetGold());
        foreach (var (id, n) in refunds.Where(r => r.Key != "1"))
        {
            Assert.Equal(held[id] + n, player.GetAllItemCount(id, 1));
        }
        Assert.Null(player.GetEquip(a));
        Assert.Null(player.GetEquip(b));
        // Sorting takes the bag's own order out of the comparison, so the expected list has to be
        // in ascending id order.
        Assert.Equal([c, d, kept], player.GetBagEquipIdList().Order());
        foreach (var reward in CUI.GetUIs<CRewardUI>(CUI.LAYER_UI_COVER))
        {
            reward.DestroySelf();
        }
        scope.Step(2);
        scope.Click((RectTransform)sell.buttons[0].Transform);
        scope.Step(3);
        Assert.Equal(1f, CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.GetComponent<CanvasGroup>()!.Alpha);

        // Decompose c and d: the bag's decompose jump, then add-all, which asks about the gemmed piece.
        bag = OpenBag(scope);
        scope.Step(60);
        ClickCell(scope, bag.bagListUI!, c);
        popup = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER), p => !p.SceneObject.IsDestroyPending && !p.bEquiped);
        scope.Click((RectTransform)popup.goButtons[6].Transform);
        var decompose = scope.StepUntil(() => CUI.GetUI<CEquipDecomposeUI>(CUI.LAYER_UI_LAYER1), "the decompose screen");
        scope.Step(60);
        Assert.Equal([c], decompose.tmpBagData);
        scope.Click(decompose.tranFloatButton!);
        scope.Step(3);
        Assert.Equal([c], decompose.tmpBagData);
        Confirm(scope.Host);
        Assert.Equal([c, d], decompose.tmpBagData);
        var materials = Sum(new[] { c, d }.SelectMany(id => SDecomposeConfigHelper.DecomposeEquip(player.GetEquip(id)!)));
        var before = materials.Keys.ToDictionary(id => id, id => player.GetAllItemCount(id, 1));
        // Counted before the click so that the gem set in d can be seen coming back to the bag as
        // one more.
        var gems = player.GetBagItemCount("19", 3);
        scope.Click((RectTransform)decompose.buttons[1].Transform);
        scope.Step(3);
        Assert.Equal(materials, materials.Keys.ToDictionary(id => id, id => player.GetAllItemCount(id, 1) - before[id]));
        Assert.Equal(gems + 1, player.GetBagItemCount("19", 3));
        Assert.Equal([kept], player.GetBagEquipIdList());
        Assert.Equal(keptValues, (keptPiece.equipLevel, keptPiece.equipQuality, keptPiece.equipUpgradeLevel, keptPiece.equipTypeId));
        foreach (var reward in CUI.GetUIs<CRewardUI>(CUI.LAYER_UI_COVER))
        {
            reward.DestroySelf();
        }
        scope.Step(2);

        // Combine: the first tab of the strip, a gem tapped in the grid, combine all.
        scope.Click((RectTransform)decompose.shopTabCtrlItems[0]!.Transform);
        var combine = scope.StepUntil(() => CUI.GetUI<CGemCombineUI>(CUI.LAYER_UI_LAYER1), "the gem combine screen");
        scope.Step(60);
        Assert.False(decompose);
        // The runtime id names item "18" at level 1. The bare design id would match the first cell
        // of that item at whatever level.
        ClickCell(scope, combine.bagListUI!, CItemDefine.GetItemRuntimeId("18", 1));
        scope.Click((RectTransform)combine.buttons[2].Transform);
        scope.Step(3);
        // Two gems make one of the next level, so the 5 added at the start become 2 of level 2
        // with 1 left over.
        Assert.Equal((1, 2), (player.GetBagItemCount("18", 1), player.GetBagItemCount("18", 2)));
        scope.Click((RectTransform)combine.buttons[0].Transform);
        scope.Step(3);
        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children);
        Assert.Equal(1f, CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.GetComponent<CanvasGroup>()!.Alpha);
    }
}
