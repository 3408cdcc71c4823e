/*
 * Checks how a save module spreads its records over a main file and numbered part files, and joins
 * them again on load. Some tests use the dungeon module of a loaded player, others the local
 * PieceStore, which adds its own id counter. An id picks a part, SaveData marks it, and
 * TrySaveData writes the main file with the marked parts. On load, each part found goes to
 * AddMultiSaveObject.
 */
using Engine.Serialization;
using Game.Tests.core;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public class CMultiSaveMgrTests
{
    /// <summary>
    /// Runs before each test body, so both record types are known to the serializer before a
    /// PieceStore writes or reads them.
    /// </summary>
    public CMultiSaveMgrTests() => SerializeHelper.RegisterRecordsForTests(typeof(PieceHeader), typeof(PiecePart));

    [SaveRecord(Name = "Tests.PieceHeader")]
    public struct PieceHeader
    {
        public long unqueSaveId;
        public long lastId;
    }

    [SaveRecord(Name = "Tests.PiecePart")]
    public struct PiecePart
    {
        public List<long> ids;
    }

    /// <summary>A store of numbered pieces with its own id counter, like the equipment store.</summary>
    private sealed class PieceStore : CMultiSaveMgr
    {
        public PieceHeader header;
        public SortedSet<long> pieces = [];

        public long Add()
        {
            // The counter is raised before use, so the first id is 1 and lastId is the highest id
            // given out. Only the part of the new id is marked.
            var id = ++header.lastId;
            pieces.Add(id);
            SaveData(id);
            return id;
        }

        public override string GetSaveFileName() => "sav000/pieces.dat";

        public override object? GetSaveObject() => header;

        public override Type GetSaveObjectType() => typeof(PieceHeader);

        public override void SetSaveObject(object? saveObject) => header = (PieceHeader)saveObject!;

        public override void UpdateSaveUnqueId() => header.unqueSaveId++;

        /// <summary>
        /// A marked part is rebuilt whole, not just with the changed ids. The modulus must agree
        /// with the index used for marking: with 10 parts, ids 3 and 13 both belong to part 3.
        /// </summary>
        public override Dictionary<long, object>? GetMultiSaveObject(HashSet<long> saveFileIndexs) =>
            saveFileIndexs.ToDictionary(i => i, i => (object)new PiecePart { ids = [.. pieces.Where(p => p % multiFileCount == i)] });

        public override void AddMultiSaveObject(long index, object? multiSaveObject)
        {
            foreach (var id in ((PiecePart)multiSaveObject!).ids)
            {
                pieces.Add(id);
                // Reports the id to the base class, so that maxLoadedMemberId is known if the main
                // file turns out to be missing.
                NoteLoadedMemberId(id);
            }
        }

        protected override bool RestoreAfterMissingMainFile()
        {
            // Without the main file lastId would restart at 0 and Add would hand out ids that are
            // in use. Returning true lets the load go on.
            header.lastId = Math.Max(header.lastId, maxLoadedMemberId);
            return true;
        }
    }

    [Fact]
    public void Marks_in_one_part_write_the_main_file_and_that_part_once()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        var mgr = player.instanceMgr;
        // All three ids end in 3, so three marks leave one index in the set and one part file on
        // disk.
        foreach (var id in new[] { "3", "13", "23" })
        {
            mgr.CreateInstanceData(id).maxLevel = 5;
        }

        Assert.Equal([3L], mgr.saveFileIndexs);
        Assert.True(mgr.TrySaveData());
        Assert.Equal(1, mgr.GetSaveUnqueId());
        Assert.Equal(1, player.GetSaveUnqueIdByFileName("instance.dat"));
        var written = Enumerable.Range(0, 10).Where(i => File.Exists(scope.PathOf("sav000/instance_" + i + ".dat")));
        Assert.Equal([3], written);
        Assert.True(SerializeHelper.FileToObject<CInstanceSaveDetailData>("sav000/instance_3.dat", out var part));
        Assert.Equal(["3", "13", "23"], part.instances.Select(i => i.instanceDId));
        Assert.False(mgr.TrySaveData());
    }

    [Fact]
    public void Dungeon_records_come_back_from_their_parts_in_order_and_a_missing_part_is_skipped()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // Ids 20 and 30 go to part 0, 21 to part 1 and 29 to part 9. Parts are read in index
        // order, so 30 comes back before 21, and 29 is lost with its deleted file.
        foreach (var id in new[] { "20", "21", "29", "30" })
        {
            var data = player.instanceMgr.CreateInstanceData(id);
            // Level 3 is added before level 1 to show that insertion order, not numeric order,
            // survives the round trip.
            data.levelData[3] = new CInstanceLevelData { star = 2 };
            data.levelData[1] = new CInstanceLevelData { star = 3, bTakeStarReward = true };
        }
        player.TrySaveModuleData();
        File.Delete(scope.PathOf("sav000/instance_9.dat"));

        var again = scope.LoadSlot();
        Assert.Equal(["20", "30", "21"], again.instanceMgr.instanceSaveData.instances.Keys);
        Assert.Equal([3, 1], again.instanceMgr.GetInstance("21")!.levelData.Keys);
        Assert.True(again.instanceMgr.GetInstance("20")!.levelData[1].bTakeStarReward);
    }

    [Fact]
    public void A_part_file_that_cannot_be_read_fails_the_load()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.instanceMgr.CreateInstanceData("22");
        player.TrySaveModuleData();
        File.WriteAllText(scope.PathOf("sav000/instance_2.dat"), "damaged");

        Assert.Equal(-1, CMain.LoadData(0));
    }

    [Fact]
    public void Parts_without_their_main_file_continue_the_id_counter_after_the_highest_stored_id()
    {
        using var scope = new PlayerScope();
        var store = new PieceStore();
        // Ids 11 to 14 share parts 1 to 4 with lower ids, so the highest id is not in the last
        // part. Taking the counter from part 9 would give 10 next, not 15.
        for (var i = 0; i < 14; i++)
        {
            store.Add();
        }
        Assert.True(store.TrySaveData());
        File.Delete(scope.PathOf("sav000/pieces.dat"));

        var loaded = new PieceStore();
        Assert.True(loaded.LoadData());
        Assert.Equal(14, loaded.pieces.Count);
        Assert.Equal(15, loaded.Add());
    }

    [Fact]
    public void Marking_without_a_part_count_marks_nothing()
    {
        using var scope = new PlayerScope();
        // With a count of 0 no part can be worked out, so the index is -1 and both SaveData
        // overloads refuse and log an error.
        var store = new PieceStore { multiFileCount = 0 };

        Assert.Equal(-1, store.GetMultiFileIndex(7));
        Assert.False(store.SaveData(7));
        Assert.False(store.SaveData("7"));
        Assert.Empty(store.saveFileIndexs);
        Assert.Contains("未设置存储文件数量", scope.Log.Errors);
    }

    [Fact]
    public void Marking_the_whole_module_marks_every_part()
    {
        using var scope = new PlayerScope();
        var store = new PieceStore();

        Assert.True(store.SaveData());
        Assert.Equal(10, store.saveFileIndexs.Count);
        Assert.Equal("sav000/pieces_7.dat", store.GetMultiSaveFileName(7));
    }
}
