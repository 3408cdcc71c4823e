/*
 * Supplies the object graphs and collection makers that save serialization tests work on. Register
 * hands a registry one factory per closed list and dictionary type, and Everything.Sample builds a
 * filled record from the smaller record classes. The remaining types set up special cases: a
 * member that stored data may lack, a self-referencing node, and classes without the SaveRecord
 * attribute. A list or dictionary type added to a record needs its own line in Register, because
 * factories are given per closed generic type.
 */
using System.Runtime.Serialization;
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public static class SaveFixtureCollections
{
    /// <summary>A maker for every list and dictionary the fixtures hold.</summary>
    public static void Register(NrbfRegistry r)
    {
        r.RegisterCollection(() => new List<Gem>());
        r.RegisterCollection(() => new List<Piece>());
        r.RegisterCollection(() => new List<string>());
        r.RegisterCollection(() => new List<int>());
        r.RegisterCollection(() => new Dictionary<string, long>());
        r.RegisterCollection(() => new Dictionary<string, Piece>());
        r.RegisterCollection(() => new Dictionary<int, string>());
        r.RegisterCollection(() => new Dictionary<int, Piece>());
        r.RegisterCollection(() => new Dictionary<int, List<Gem>>());
        r.RegisterCollection(() => new Dictionary<int, string[]>());
    }
}

public enum Element
{
    None,
    /// <summary>
    /// The gap after None matters: the stored value is 7 while the position in the enum is 1, so
    /// mixing up the two shows.
    /// </summary>
    Fire = 7,
}

public enum Wide : long
{
    /// <summary>
    /// 1L &lt;&lt; 40 is 1,099,511,627,776, which does not fit in 32 bits; cut down to an int it
    /// would become 0.
    /// </summary>
    Big = 1L << 40,
}

[SaveRecord(Name = "Gem")]
public class Gem
{
    public string? id;
    public int level;
}

[SaveRecord(Name = "Piece")]
public class Piece
{
    public string? name;
    public float power;
    public List<Gem>? gems;
    public object? userData;
    /// <summary>
    /// The initializer runs only with a constructor, so an object created without one holds 0 here
    /// instead of 5.
    /// </summary>
    [NonSerialized]
    public int cache = 5;
}

[SaveRecord(Name = "BaseOper")]
public class BaseOper
{
    public string? label;
    [NonSerialized]
    public object? owner;
    /// <summary>
    /// Private to the base class, so reflection over DayOper alone does not return it; the fields
    /// of BaseOper have to be read as well. Tests reach it through Secret.
    /// </summary>
    private int secret;

    public int Secret
    {
        get => secret;
        set => secret = value;
    }
}

[SaveRecord(Name = "DayOper")]
public class DayOper : BaseOper
{
    public Dictionary<string, Piece>? saveTaskList;
}

[SaveRecord(Name = "Inner")]
public struct Inner
{
    public int a;
    public string? b;
}

/// <summary>One member of every shape the save records hold.</summary>
[SaveRecord(Name = "Everything")]
public struct Everything
{
    public string? text;
    public string? nothing;
    public bool flag;
    public int i;
    public long l;
    public float f;
    public double d;
    /// <summary>
    /// DateTime equality compares ticks and ignores Kind, so a test of these three members must
    /// compare Kind separately.
    /// </summary>
    public DateTime utc;
    public DateTime local;
    public DateTime unspecified;
    public Element element;
    public Wide wide;
    public object? userData;
    public object? emptyUserData;
    public BaseOper? oper;
    public string[]? names;
    public List<string>? list;
    public List<int>? ints;
    public List<Piece>? pieces;
    public Dictionary<string, long>? counters;
    public Dictionary<string, Piece>? byName;
    public Dictionary<int, string>? texts;
    public Dictionary<int, Piece>? byId;
    public Dictionary<int, List<Gem>>? lists;
    public Dictionary<int, string[]>? arrays;
    public Inner inner;
    [NonSerialized]
    public int transient;

    public static Everything Sample()
    {
        // One instance is placed in userData, saveTaskList["t2"], pieces[0] and byName["a"], so a
        // test can tell a preserved reference from equal copies.
        var shared = new Piece { name = "共享", power = 2.5f, gems = [new Gem { id = "15", level = 3 }] };
        // Values sit on edges: non-ASCII text, a leap day, null entries in names, pieces and
        // texts, empty inner collections, and keys added out of sorted order (9, 1, 5). The
        // ignored members transient and owner are set too, so carrying them over by mistake would
        // be noticeable.
        return new Everything
        {
            text = "装备 equip",
            nothing = null,
            flag = true,
            i = -42,
            l = 1L << 40,
            f = 0.1f,
            d = Math.PI,
            utc = new DateTime(2024, 2, 29, 23, 59, 58, DateTimeKind.Utc),
            local = new DateTime(2023, 12, 31, 1, 2, 3, DateTimeKind.Local),
            unspecified = new DateTime(2020, 1, 1),
            element = Element.Fire,
            wide = Wide.Big,
            userData = shared,
            emptyUserData = null,
            oper = new DayOper { label = "每日任务", Secret = 99, owner = new object(), saveTaskList = new() { ["t2"] = shared, ["t1"] = new Piece { name = "x" } } },
            names = ["a", null!, "", "b"],
            list = ["z", "y", "z"],
            ints = [3, 1, 2],
            pieces = [shared, null!, new Piece { name = "p", gems = [] }],
            counters = new() { ["sysopen.dat"] = 7, ["bag.dat"] = -1, ["char.dat"] = 0 },
            byName = new() { ["b"] = new Piece { name = "B" }, ["a"] = shared },
            texts = new() { [9] = "九", [1] = "一", [5] = null! },
            byId = new() { [2] = new Piece { name = "two" } },
            lists = new() { [4] = [new Gem { id = "16" }], [0] = [] },
            arrays = new() { [3] = ["p", "q"], [1] = [] },
            inner = new Inner { a = 5, b = "内" },
            transient = 123,
        };
    }
}

/// <summary>A record that has gained a field since old files were written.</summary>
[SaveRecord(Name = "Grown")]
public class Grown
{
    public int kept;
    [OptionalField]
    public string? added;
}

[SaveRecord(Name = "Node")]
public class Node
{
    /// <summary>
    /// Can point back to an earlier node or form a long chain, so code walking it cannot rely on
    /// the graph being a tree or shallow.
    /// </summary>
    public Node? next;
    public int value;
}

public class Unregistered
{
    public int x;
}

public class HoldsUnsupported
{
    /// <summary>
    /// Register has no factory for HashSet&lt;int&gt;, so this member lies outside the registered
    /// collection types.
    /// </summary>
    public HashSet<int>? set;
}
