/*
 * Tests which pieces a character may wear, where they go and what they add. The wear manager holds
 * only a map from place to piece id; the pieces themselves live in the player's equipment store,
 * so every test first adds a piece there and then passes its id on. A place is the part number
 * times 100 plus an index, which lets one part hold more than one piece.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class CEquipWearMgrTests
{
    /// <summary>
    /// Puts the piece into the store only, not into the bag; the wear manager needs no more than an
    /// id the store knows.
    /// </summary>
    private static string Add(CPlayerData player, int typeId)
    {
        player.equipMgr.AddEquip(CEquipDefine.MakeEquipData(1, typeId, 2, false, 0, 1f), out var id);
        return id;
    }

    /// <summary>
    /// A wrong part gives -1, as for type 21 on part 1. A job that may not wear the type gives -27,
    /// as for job 3 with type 21, and 0 means allowed.
    /// </summary>
    [Theory]
    [InlineData("1", 1, 1, 0)]
    [InlineData("1", 21, 3, 0)]
    [InlineData("1", 53, 11, 0)]
    [InlineData("3", 53, 11, 0)]
    [InlineData("1", 21, 1, -1)]
    [InlineData("3", 1, 1, -27)]
    [InlineData("3", 21, 3, -27)]
    [InlineData("3", 41, 3, 0)]
    public void Wearing_is_checked_for_part_then_job_and_catalog(string jobDId, int typeId, int partId, int expected)
    {
        using var world = new ItemsWorld();
        var player = world.Load(jobDId);
        var id = Add(player, typeId);

        Assert.Equal(expected, player.equipWearMgr.CheckCanEquip(id, partId));
        // An id the store does not know gives -1 too, for any job.
        Assert.Equal(-1, player.equipWearMgr.CheckCanEquip("999"));
    }

    [Fact]
    public void A_worn_piece_and_a_taken_slot_are_refused_and_a_piece_not_worn_is_not_taken_off()
    {
        using var world = new ItemsWorld();
        var player = world.Load("3");
        player.RemoveAllResource();
        player.TrySaveModuleData();
        var wear = player.equipWearMgr;
        var first = Add(player, 53);
        var second = Add(player, 53);

        // Without a place given the piece goes to its own part at index 0, here 1100.
        Assert.True(wear.Equip(first));
        Assert.Equal(-1, wear.CheckCanEquip(first));
        // Index 1 is free, but the piece is already worn and must not take two places.
        Assert.False(wear.Equip(first, 11, 1));
        // Without an index the second piece also aims at 1100, which is taken; it does not move on
        // to 1101 by itself.
        Assert.False(wear.Equip(second));
        Assert.True(wear.Equip(second, 11, 1));
        Assert.Equal((1100, 1101), (wear.GetUnquePartId(first), wear.GetUnquePartId(second)));
        // Clears the save mark, so that the checks below show which call sets it.
        player.TrySaveModuleData();

        Assert.False(wear.UnEquip("999"));
        Assert.False(wear.IsSaveMarked());
        Assert.True(wear.UnEquip(first));
        Assert.True(wear.IsSaveMarked());
        Assert.False(wear.IsEquipWearByPartId(11, 0));
        Assert.Equal([second], wear.GetEquipSaveList());
    }

    [Fact]
    public void The_character_list_copy_lists_the_worn_pieces_by_part()
    {
        using var world = new ItemsWorld();
        var player = world.Load("1");
        player.RemoveAllResource();
        // The head piece is worn first, yet the sword is listed first because its part 1 comes
        // before part 3.
        var head = Add(player, 21);
        var sword = Add(player, 1);
        player.equipWearMgr.Equip(head);
        player.equipWearMgr.Equip(sword);

        CMain.playerFileMgr!.SavePlayerFile(0, true);

        Assert.Equal([sword, head], CMain.playerFileMgr.GetEquipShortCutData(0)!.Select(e => e.equipId));
        // A slot that was never saved gives null, not an empty list.
        Assert.Null(CMain.playerFileMgr.GetEquipShortCutData(3));
    }

    [Fact]
    public void Worn_pieces_add_their_attributes_and_missing_pieces_are_skipped()
    {
        using var world = new ItemsWorld();
        var player = world.Load("1");
        player.RemoveAllResource();
        var head = Add(player, 21);
        player.equipWearMgr.Equip(head);
        // Place 500 is part 5, index 0, and points to an id the store does not have.
        player.equipWearMgr.equipWearSaveData.equipwears[500] = "999";

        Assert.Equal(22f, player.equipWearMgr.GetEquipedAttrList()["生命"]);
        Assert.Single(player.equipWearMgr.GetEquipedList());
        // The place still counts as taken, since this test looks at the map alone and not at the
        // store.
        Assert.True(player.equipWearMgr.IsEquipWearByPartId(5, 0));
    }

    [Fact]
    public void The_job_limit_of_a_type_is_its_jobs_its_catalog_or_none()
    {
        using var world = new ItemsWorld();

        Assert.Equal([1], CEquipWearDefine.GetEquipLimitJobList(1));
        // Plate without a job list: every visible job of that catalog (the hunter is hidden, the mage wears cloth).
        Assert.Equal([1], CEquipWearDefine.GetEquipLimitJobList(21));
        // Null means no limit, so another job passes, whereas a type without a row is refused.
        Assert.Null(CEquipWearDefine.GetEquipLimitJobList(53));
        Assert.True(CEquipWearDefine.IsJobEquip("2", 53));
        Assert.False(CEquipWearDefine.IsJobEquip("1", 1234));
    }
}
