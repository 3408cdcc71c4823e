/*
 * Follows one worn weapon through three forging screens in a row and checks purse, materials and
 * piece after each action. The single test keeps running totals in gold and stones, so every stage
 * starts from the balance the one before it left, and the order of the stages matters. Costs come
 * from constants copied from the tables, while the expected attributes are worked out afresh by
 * Bonus. Each screen is closed before the next is opened, and the last checks confirm that earlier
 * results survived the later steps.
 */
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>
/// One piece down the forging road through the screens, over the real rules and tables: up from +0 to +3, a word
/// changed, a socket opened and a gem mounted. After each step the purse, the bag and the piece are what the
/// cost tables and the upgrade formula say.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ForgeRoadTests : IDisposable
{
    private const string UpgradeStone = "5";
    private const string WordStone = "10";
    private const string Ruby = "15";
    private const long StartGold = 100_000;

    // Rows "10级普通+1..+3" of the upgrade cost table and "10级普通洗练" of the change-word cost table.
    private static readonly (long Gold, int Stones)[] UpgradeCost = [(790, 2), (990, 3), (1240, 3)];
    private static readonly (long Gold, int Stones) WordCost = (380, 2);

    private readonly ForgeScreenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Counts the item at level 1, the level at which the test hands out its materials.
    /// </summary>
    private long Bag(string item) => w.Player.GetAllItemCount(item, 1);

    /// <summary>The upgrade bonus of a base value: 5 % a level, floored, at least 1 a level.</summary>
    private static float Bonus(float baseValue, int level)
    {
        var value = baseValue;
        for (var i = 1; i <= level; i++)
        {
            // The power applies to the base, while the minimum builds on the previous level. A
            // base of 50 goes 52, 55, 57, a bonus of 7 at level 3. A base of 10 would floor to 10,
            // 11, 11, so the minimum makes it 11, 12, 13, a bonus of 3.
            value = MathF.Max(MathF.Floor(MathF.Pow(1.05f, i) * baseValue), value + 1f);
        }
        return value - baseValue;
    }

    private static void Close(CPanel ui, ForgeScreenWorld w)
    {
        w.Press(ui, 0);
        UiTestDriver.Step(w.Host, 2);
    }

    [Fact]
    public void A_worn_piece_goes_to_plus_three_changes_a_word_opens_a_socket_and_takes_a_gem()
    {
        var id = w.Wear(10, 1, 2);
        var piece = w.Player.GetEquip(id)!;
        piece.equipWordList ??= [];
        // Asks for as many words as are missing to reach one: 1 for a piece without words, 0 for a
        // piece that has one. The word screen is later expected to show a single row.
        CEquipDefine.RepaireAddEquipWordData(piece, 1 - piece.equipWordList.Count);
        w.Player.SetGold(StartGold);
        w.Player.AddBagItem(UpgradeStone, 1, 10);
        w.Player.AddBagItem(WordStone, 1, 4);
        w.Player.AddBagItem(CEquipExSlotUI.SlotMakerDId, 1, 1);
        w.Player.AddBagItem(Ruby, 1, 2);
        // Taken before the first upgrade, because the bonus at every level is worked out from the
        // base and not from the level before.
        var baseAttrs = piece.GetEquipBaseAttrList(true);
        var gold = StartGold;
        var stones = 10L;

        var upgrade = w.Open<CEquipExUpgradeUI>(() => CUIHelper.CreateEquipExUpgradeUI(s => ((CEquipExUpgradeUI)s!).equipExListUI!.initEquipId = id));
        // Gold runs 99210, 98220, 96980 and stones run 8, 5, 2.
        for (var level = 1; level <= 3; level++)
        {
            w.Press(upgrade, 1);
            gold -= UpgradeCost[level - 1].Gold;
            stones -= UpgradeCost[level - 1].Stones;
            Assert.Equal(level, piece.equipUpgradeLevel);
            Assert.Equal(gold, w.Player.GetGold());
            Assert.Equal(stones, Bag(UpgradeStone));
            var bonus = piece.GetEquipUpgradeAttrList(true);
            foreach (var (name, value) in baseAttrs.Where(a => a.Value > 0f))
            {
                // An attribute missing from the bonus list counts as 0 and fails, since the
                // expected bonus is at least 1 per level.
                Assert.Equal(Bonus(value, level), bonus.GetValueOrDefault(name));
            }
            // The preview of the previous level may still hang in the tree while it waits to be
            // destroyed, so it is left out of the count.
            var detail = Assert.Single(upgrade.tranNewPanel!.SceneObject.GetComponentsInChildren<CEquipExUpgradeDetail>(), d => !d.SceneObject.IsDestroyPending);
            Assert.Equal(level, detail.equipData!.equipUpgradeLevel);
        }
        Close(upgrade, w);

        var wordsBefore = piece.GetEquipWordList().Select(x => x.equipWordDId).ToList();
        var word = w.Open<CEquipExChangeWordUI>(() => CUIHelper.CreateEquipExChangeWordUI(null));
        UiTestDriver.Step(w.Host, 20);
        var row = Assert.Single(word.WordRows());
        Assert.Same(row, word.checkEquipWordAttrItem);
        w.Press(word, 1);
        // The confirmation is optional here: it is accepted when it appears, and the test goes on
        // without it. Two dialogs at once would make SingleOrDefault throw.
        if (CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER).SingleOrDefault() is { } dialog)
        {
            w.Tap(dialog.GetButtonClicker(1)!);
        }
        // Leaves 96600 gold and 2 word stones.
        gold -= WordCost.Gold;
        Assert.Equal(gold, w.Player.GetGold());
        Assert.Equal(4 - WordCost.Stones, Bag(WordStone));
        var wordsAfter = piece.GetEquipWordList().Select(x => x.equipWordDId).ToList();
        Assert.Single(wordsAfter);
        Assert.NotEqual(wordsBefore, wordsAfter);
        Assert.Equal(3, piece.equipUpgradeLevel);
        UiTestDriver.Wait(w.Host, 1f);
        Close(word, w);

        var slot = w.Open<CEquipExSlotUI>(() => CUIHelper.CreateEquipExSlotUI(null));
        UiTestDriver.Step(w.Host, 30);
        Assert.Equal(0, piece.equipSlotNum);
        w.Press(slot, 1);
        UiTestDriver.Wait(w.Host, 0.5f);
        Assert.Equal(1, piece.equipSlotNum);
        Assert.Equal(0, Bag(CEquipExSlotUI.SlotMakerDId));
        // Opening the socket used up the one slot maker and no gold; mounting the gem below costs
        // no gold either.
        Assert.Equal(gold, w.Player.GetGold());

        // The socket is tapped first and the gem second; the gem then has to sit at index 0.
        w.Tap(slot.Sockets()[0]);
        UiTestDriver.Step(w.Host, 10);
        w.Tap(slot.bagListUI!.GetScrollViewChild(0, 0, 0)!.SceneObject.GetComponent<CSimpleItemIcon>()!);
        var gem = Assert.Single(piece.GetEquipGemList());
        Assert.Equal((Ruby, 1, 0), (gem.itemData!.itemDId, gem.itemData.itemLevel, gem.slotIndex));
        Assert.Equal(1, Bag(Ruby));
        Assert.Equal(gold, w.Player.GetGold());
        Assert.Equal((3, 1), (piece.equipUpgradeLevel, piece.equipSlotNum));
        Close(slot, w);
    }
}
