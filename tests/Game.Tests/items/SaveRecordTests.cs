/*
 * Sends a task and a shop offer through SerializeHelper.CloneObject and compares the copies with
 * what went in, so a field lost in serialization shows up here. The field initialiser creates the
 * sandbox before the constructor body loads the item tables into it, and Dispose resets those
 * static tables again.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class SaveRecordTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public SaveRecordTests() => ItemsTables.Load(box);

    public void Dispose()
    {
        ItemsTables.ResetCaches();
        box.Dispose();
    }

    [Fact]
    public void A_task_reward_and_a_shop_offer_carry_a_made_piece_through_the_stream()
    {
        // The stored fields get values other than their defaults, because a lost field would
        // otherwise come back looking right.
        var equip = CEquipDefine.MakeEquipData(12, 1, 4, true, 2, 1.25f);
        equip.equipGemList = [new CEquipGem(new CItemData("15", 2, 1), 1)];
        equip.equipUpgradeLevel = 3;
        // Neither this nor the new flag is stored; they are set so that 0 and false in the copy
        // prove it.
        equip.battlePower = 50f;
        equip.isNewEquip = true;
        var task = new CTaskData("t1", "9", 3) { taskRewards = [new CRewardData(1, string.Empty, 1, 4, 12) { userData = equip }, new CRewardData(2, "1", 500, 0, 1)] };
        var offer = new CShopData { rewardData = new CRewardData(6, "15", 1, 0, 2), price = 300, storeCount = 4 };

        var taskBack = SerializeHelper.CloneObject(task);
        var offerBack = SerializeHelper.CloneObject(offer);

        // The piece travels in userData, so its concrete type has to survive too; IsType accepts
        // exactly CEquipData.
        var piece = Assert.IsType<CEquipData>(taskBack.taskRewards[0].userData);
        Assert.Equal((3, 2, 1.25f), (piece.equipUpgradeLevel, piece.equipSlotNum, piece.equipBaseAttrData!._str));
        Assert.Equal(equip.equipWordList!.Select(w => (w.equipWordDId, w.quality, w.equipLevel)), piece.equipWordList!.Select(w => (w.equipWordDId, w.quality, w.equipLevel)));
        Assert.Equal(("15", 2, 1), (piece.equipGemList![0].itemData!.itemDId, piece.equipGemList[0].itemData!.itemLevel, piece.equipGemList[0].slotIndex));
        // What is not stored starts afresh.
        Assert.Equal((0f, false), (piece.battlePower, piece.isNewEquip));
        // Comparing the attribute lists catches lost values that the checks above do not name.
        Assert.Equal(equip.GetEquipAttrList(false), piece.GetEquipAttrList(false));
        Assert.Equal((2, "1", 500), (taskBack.taskRewards[1].rewardType, taskBack.taskRewards[1].id, taskBack.taskRewards[1].count));
        Assert.Equal(("15", 2, 300, 4), (offerBack.rewardData!.id, offerBack.rewardData.level, offerBack.price, offerBack.storeCount));
    }
}
