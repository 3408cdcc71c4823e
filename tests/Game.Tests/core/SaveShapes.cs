/*
 * Defines the records that the serializer tests write and read, covering nested classes,
 * inheritance, enums, dates, vectors, arrays and collections. ShapeSaveData is the root that
 * refers to the others. Register must run before any of them is written or read, and Sample builds
 * a filled root whose values are chosen to show up mistakes. ShapeNode and NotARecord serve the
 * failure tests.
 */
using System.Numerics;

namespace Game.Tests.core;

// Records shaped like the game's save records, with one member of every kind they hold.
public enum RewardKind
{
    /// <summary>
    /// The numbers are part of the stored form: a test reads the member "kind" back as 5.
    /// </summary>
    Coin = 1,
    Equipment = 5,
}

public class ShapeItem
{
    public string? itemDId;
    public int itemLevel;
    public int itemCount;
}

public class ShapeGem
{
    public ShapeItem? itemData;
    /// <summary>
    /// The sample sets this to 0, so a reader that left the initial -1 in place would be noticed.
    /// </summary>
    public int slotIndex = -1;
}

public class ShapeEquip
{
    public string? equipDId;
    public string? equipId;
    public int equipQuality;
    public List<ShapeGem>? equipGemList;
    public bool bNewSlotRedpoint = true;
    /// <summary>
    /// Left out of the file, so it reads back as 0 whatever it held when written.
    /// </summary>
    [NonSerialized]
    public float battlePower;
}

public class ShapeReward
{
    public RewardKind rewardType;
    public string? id;
    public int count;
    /// <summary>
    /// Declared as object, so the stored data must carry the actual type. The sample puts a
    /// ShapeEquip here in one reward and null in another.
    /// </summary>
    public object? userData;
}

public class ShapeTask
{
    public string? taskDId;
    public List<string> taskConditions = [];
    public List<ShapeReward> taskRewards = [];
    /// <summary>
    /// Reads back as false in spite of its initial value: the member is not stored, and reading
    /// does not run the initialisers.
    /// </summary>
    [NonSerialized]
    public bool bEnable = true;
}

public class ShapeBaseOper
{
    public int groupNo;
    /// <summary>
    /// Not stored, so it may hold an object of an unregistered type without making the write fail.
    /// </summary>
    [NonSerialized]
    public object? taskMgr;
}

/// <summary>
/// In the stored class the members declared here come before the inherited ones: saveTaskList, then
/// groupNo.
/// </summary>
public class ShapeDayOper : ShapeBaseOper
{
    public Dictionary<string, ShapeTask> saveTaskList = [];
}

/// <summary>A module record held by value, as the save managers hold theirs.</summary>
public struct ShapeSaveData
{
    public string deveiceId;
    public long unqueSaveId;
    public bool isLock;
    public float ratio;
    public double playTime;
    public DateTime joinTime;
    public DateTime lastVPUpdateTime;
    public RewardKind kind;
    public string? emptyText;
    public string[] names;
    public List<string> deleteTaskDId;
    public List<int> levels;
    public List<ShapeEquip> equipwears;
    public ShapeDayOper dayTaskOper;
    public Dictionary<string, long> arrayUnqueSaveId;
    public Dictionary<string, ShapeEquip> equipsById;
    public Dictionary<int, string> slotNames;
    public Dictionary<int, ShapeEquip> slots;
    public Dictionary<int, List<ShapeItem>> stacks;
    public Dictionary<int, string[]> settings;
    public Vector3 position;
    /// <summary>
    /// The only member of the root that is not stored; it reads back as null.
    /// </summary>
    [NonSerialized]
    public Dictionary<string, ShapeEquip> equips;

    /// <summary>
    /// NotARecord is absent from this list, and the tests for failed writes depend on that.
    /// </summary>
    public static readonly Type[] Types =
        [typeof(ShapeItem), typeof(ShapeGem), typeof(ShapeEquip), typeof(ShapeReward), typeof(ShapeTask), typeof(ShapeBaseOper), typeof(ShapeDayOper), typeof(ShapeSaveData), typeof(ShapeNode)];

    /// <summary>Registers the shapes and a maker for each of their lists and dictionaries.</summary>
    public static void Register()
    {
        SerializeHelper.RegisterRecordsForTests(Types);
        var r = SerializeHelper.Records.Registry;
        // Each closed generic type has its own maker. Collections of plain values, such as
        // List<int> or Dictionary<string, long>, are not registered here.
        r.RegisterCollection(() => new List<ShapeEquip>());
        r.RegisterCollection(() => new List<ShapeGem>());
        r.RegisterCollection(() => new List<ShapeItem>());
        r.RegisterCollection(() => new List<ShapeReward>());
        r.RegisterCollection(() => new Dictionary<int, ShapeEquip>());
        r.RegisterCollection(() => new Dictionary<int, List<ShapeItem>>());
        r.RegisterCollection(() => new Dictionary<string, ShapeEquip>());
        r.RegisterCollection(() => new Dictionary<string, ShapeTask>());
    }

    public static ShapeSaveData Sample()
    {
        // This one object is placed in several members below, so that a test can check that it
        // comes back as one object and not as copies. Its battlePower of 77 makes a reset to 0
        // visible.
        var worn = new ShapeEquip { equipId = "12", equipQuality = 5, equipGemList = [new ShapeGem { itemData = new ShapeItem { itemDId = "15", itemLevel = 2, itemCount = 1 }, slotIndex = 0 }], battlePower = 77 };
        var task = new ShapeTask
        {
            taskDId = "nt_01",
            taskConditions = ["击杀", "10"],
            taskRewards = [new ShapeReward { rewardType = RewardKind.Equipment, userData = worn }, new ShapeReward { rewardType = RewardKind.Coin, id = "1", count = 500 }],
        };
        // The dictionary keys are out of sorted order, such as "9" before "2" and 3 before 1, so a
        // read that sorted them would be caught. The sample also holds null text, an empty list
        // and an empty array, which must stay distinct.
        return new ShapeSaveData
        {
            deveiceId = "PC_0123456789abcdef0123456789abcdef",
            unqueSaveId = 41,
            isLock = true,
            ratio = 0.25f,
            playTime = 3600.5,
            joinTime = new DateTime(2024, 6, 1, 20, 30, 0, DateTimeKind.Local),
            lastVPUpdateTime = DateTime.MinValue,
            kind = RewardKind.Equipment,
            emptyText = null,
            names = ["战士", "猎人", "法师"],
            deleteTaskDId = ["nt_00"],
            levels = [1, 300, 17],
            equipwears = [worn, new ShapeEquip { equipDId = "sss_1", equipId = "3" }],
            dayTaskOper = new ShapeDayOper { groupNo = 2, taskMgr = new object(), saveTaskList = new() { ["9"] = task, ["2"] = new ShapeTask { taskDId = "dt_02" } } },
            arrayUnqueSaveId = new() { ["sysopen.dat"] = 3, ["hero.dat"] = 9, ["equip.dat"] = 1 },
            equipsById = new() { ["12"] = worn },
            slotNames = new() { [3] = "头部", [1] = "武器" },
            slots = new() { [1] = worn },
            stacks = new() { [7] = [new ShapeItem { itemDId = "60", itemCount = 2 }], [2] = [] },
            settings = new() { [5] = ["Alpha1", ""], [1] = [] },
            position = new Vector3(1.5f, -2f, 88888f),
            equips = new() { ["x"] = worn },
        };
    }
}

/// <summary>
/// Links to its own type, so a test can nest it as deep as it likes.
/// </summary>
public class ShapeNode
{
    public ShapeNode? next;
}

/// <summary>
/// Missing from the registered types, so writing it, alone or inside another record, fails.
/// </summary>
public class NotARecord
{
    public int x;
}
