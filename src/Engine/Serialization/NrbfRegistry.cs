/*
 * Decides which types a save stream may hold and works out for each a plan of its stream name,
 * library and members. Registration only enters a type in the tables; members are worked out on
 * the first PlanOf or FindRecord, so records can be registered in any order. PlanOfLocked is the
 * recursive centre: it fills in registered records through RecordMembers or SurrogateMembers and
 * sends other types to FrameworkPlan, whose element types come back to it. One lock covers the
 * instance tables. Calling Check after all registrations brings out the types that would fail
 * later.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.Serialization;

namespace Engine.Serialization;

/// <summary>
/// The allow-list of the save serializer: the record types and surrogates that may be written, and the only
/// types a stream is ever read into. Strings, primitives, enums, single-dimension arrays, lists and
/// dictionaries with primitive or string keys need no registration; every other type is refused. A type
/// name read from a stream is only ever looked up here, never resolved. Thread-safe.
/// </summary>
public sealed class NrbfRegistry
{
    /// <summary>
    /// An enum gets in through its underlying type. A primitive missing here, such as char, is
    /// refused both as a record and in FrameworkPlan.
    /// </summary>
    private static readonly Dictionary<Type, (PrimitiveCode Code, string Name)> Primitives = new()
    {
        [typeof(bool)] = (PrimitiveCode.Boolean, "System.Boolean"),
        [typeof(byte)] = (PrimitiveCode.Byte, "System.Byte"),
        [typeof(sbyte)] = (PrimitiveCode.SByte, "System.SByte"),
        [typeof(short)] = (PrimitiveCode.Int16, "System.Int16"),
        [typeof(ushort)] = (PrimitiveCode.UInt16, "System.UInt16"),
        [typeof(int)] = (PrimitiveCode.Int32, "System.Int32"),
        [typeof(uint)] = (PrimitiveCode.UInt32, "System.UInt32"),
        [typeof(long)] = (PrimitiveCode.Int64, "System.Int64"),
        [typeof(ulong)] = (PrimitiveCode.UInt64, "System.UInt64"),
        [typeof(float)] = (PrimitiveCode.Single, "System.Single"),
        [typeof(double)] = (PrimitiveCode.Double, "System.Double"),
        [typeof(DateTime)] = (PrimitiveCode.DateTime, "System.DateTime"),
        [typeof(TimeSpan)] = (PrimitiveCode.TimeSpan, "System.TimeSpan"),
    };

    private const string MadeTypesOfFields = "The array, pair and comparer types made here are those of the fields that registered records declare, so the program holds them; the save check of the build compiled ahead of time reads every one.";

    /// <summary>
    /// Held for each read or change of the four tables below. PlanOfLocked and the instance methods
    /// it calls take no lock themselves and expect it to be held.
    /// </summary>
    private readonly object gate = new();
    /// <summary>
    /// Holds registered records and also the framework types planned so far, so presence here alone
    /// does not mean registered.
    /// </summary>
    private readonly Dictionary<Type, TypePlan> plans = [];
    private readonly Dictionary<(string Name, string Library), TypePlan> records = [];
    /// <summary>
    /// Record plans whose members are worked out, or are being worked out at this moment;
    /// PlanOfLocked fills in a record that is not in this set.
    /// </summary>
    private readonly HashSet<TypePlan> built = [];
    private readonly Dictionary<Type, Func<object>> makers = [];

    /// <summary>
    /// Puts a record type on the allow-list under <paramref name="name"/> (its full name when null).
    /// False, with an error line, when the type cannot be a record or the name is taken by another type.
    /// </summary>
    public bool Register(Type type, string? name = null, string library = NrbfNames.RecordLibrary)
    {
        ArgumentNullException.ThrowIfNull(type);
        var problem = RecordProblem(type);
        name ??= type.FullName;
        if (problem is null && (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(library)))
        {
            problem = "it needs a name and a library";
        }
        if (problem is not null)
        {
            EngineLog.Error($"save record {type.FullName} is not registered: {problem}");
            return false;
        }
        // Members are not looked at yet: a field of a forbidden type passes here and shows up in
        // Check or on first use.
        return Add(new TypePlan(type, PlanKind.Record, name!, library));
    }

    /// <summary>Puts a surrogate's target type on the allow-list.</summary>
    public bool Register(INrbfSurrogate surrogate)
    {
        ArgumentNullException.ThrowIfNull(surrogate);
        // RecordProblem is not asked here, so a surrogate may cover a type the other overload
        // refuses, such as a generic one.
        return Add(new TypePlan(surrogate.TargetType, PlanKind.Record, surrogate.TypeName, surrogate.LibraryName) { Surrogate = surrogate });
    }

    /// <summary>
    /// Gives the reader the way to make an empty list or dictionary of one closed type. Code compiled ahead
    /// of time cannot make a framework collection from its type alone, so every list and dictionary type a
    /// record holds needs its maker; <see cref="Check"/> names those that have none.
    /// </summary>
    public void RegisterCollection<T>(Func<T> make)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(make);
        var type = typeof(T);
        if (!IsList(type) && !IsDictionary(type))
        {
            throw new ArgumentException($"{type.FullName} is neither a list nor a dictionary", nameof(make));
        }
        lock (gate)
        {
            // Kept for a plan built later, which picks it up when it is made, and set directly on
            // one that already exists, so either order works.
            makers[type] = make;
            if (plans.TryGetValue(type, out var plan))
            {
                plan.Make = make;
            }
        }
    }

    /// <summary>Registers every type of <paramref name="assembly"/> marked with <see cref="SaveRecordAttribute"/>; returns how many.</summary>
    public int RegisterMarked(Assembly assembly, string library = NrbfNames.RecordLibrary)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // This array has null in place of each type that failed to load; the loop passes over
            // those and registers the rest.
            types = e.Types;
        }
        var count = 0;
        foreach (var t in types)
        {
            // The mark is looked up without inheritance, so a class derived from a marked record
            // needs its own. A type already registered under the same name counts again.
            if (t?.GetCustomAttribute<SaveRecordAttribute>(false) is { } mark && Register(t, mark.Name, library))
            {
                count++;
            }
        }
        return count;
    }

    public bool IsRegistered(Type type)
    {
        lock (gate)
        {
            return plans.TryGetValue(type, out var p) && p.Kind == PlanKind.Record;
        }
    }

    /// <summary>Builds the plan of every registered type; returns one message per type that could not be written or read.</summary>
    public IReadOnlyList<string> Check()
    {
        List<TypePlan> all;
        lock (gate)
        {
            all = [.. records.Values];
        }
        var problems = new List<string>();
        foreach (var p in all)
        {
            try
            {
                // Building stops at the first bad member, so a record gives at most one message,
                // and a later call tries it again.
                PlanOf(p.ClrType);
            }
            catch (NotSupportedException e)
            {
                problems.Add(e.Message);
            }
        }
        // Comes after the loop because list and dictionary plans appear only as the records that
        // hold them are planned. The pattern takes in both kinds before the test for a maker
        // applies.
        lock (gate)
        {
            problems.AddRange(plans.Values
                .Where(p => p.Kind is PlanKind.List or PlanKind.Dictionary && p.Make is null)
                .Select(p => $"{CodeName(p.ClrType)} has no maker (RegisterCollection): a build compiled ahead of time cannot read it")
                .Order(StringComparer.Ordinal));
        }
        return problems;
    }

    /// <summary>The plan of a type; throws <see cref="NotSupportedException"/> for a type that is not allowed.</summary>
    internal TypePlan PlanOf(Type type)
    {
        lock (gate)
        {
            return PlanOfLocked(type);
        }
    }

    /// <summary>The registered record a stream names, or null.</summary>
    internal TypePlan? FindRecord(string name, string library)
    {
        lock (gate)
        {
            // Goes through PlanOfLocked so that the members are filled in. Only an unknown name
            // gives null; a known record with an unsupported member throws NotSupportedException,
            // which NrbfSerializer.Deserialize turns into a SerializationException.
            return records.TryGetValue((name, library), out var p) ? PlanOfLocked(p.ClrType) : null;
        }
    }

    /// <summary>
    /// Both tables change together or not at all, so a type keeps one name and a name one type.
    /// Repeating a registration changes nothing and returns true.
    /// </summary>
    private bool Add(TypePlan plan)
    {
        lock (gate)
        {
            if (plans.TryGetValue(plan.ClrType, out var old))
            {
                if (old.Kind == PlanKind.Record && old.StreamName == plan.StreamName && old.Library == plan.Library)
                {
                    return true;
                }
                EngineLog.Error($"save record {plan.ClrType.FullName} is already registered as {old.StreamName}");
                return false;
            }
            if (records.TryGetValue((plan.StreamName, plan.Library!), out var other))
            {
                EngineLog.Error($"save record {plan.ClrType.FullName} is not registered: the name {plan.StreamName} belongs to {other.ClrType.FullName}");
                return false;
            }
            plans[plan.ClrType] = plan;
            records[(plan.StreamName, plan.Library!)] = plan;
            return true;
        }
    }

    private static string? RecordProblem(Type t)
    {
        if (t.IsGenericType || t.ContainsGenericParameters)
        {
            return "a record cannot be generic";
        }
        if (t.IsArray || t.IsEnum || t.IsPrimitive || t.IsInterface || t.IsPointer || t.IsByRef
            || t == typeof(string) || t == typeof(object) || typeof(Delegate).IsAssignableFrom(t) || Primitives.ContainsKey(t))
        {
            return "it is not a class or struct of fields";
        }
        return null;
    }

    private TypePlan PlanOfLocked(Type type)
    {
        if (plans.TryGetValue(type, out var plan))
        {
            // For a class Node with a field of type Node, the inner request finds the mark, skips
            // this block and gets the plan with its members still unset; they are set when the
            // outer request finishes.
            if (plan.Kind == PlanKind.Record && built.Add(plan))
            {
                // Marked as built first, so that a record may hold itself.
                try
                {
                    plan.Members = plan.Surrogate is { } s ? SurrogateMembers(plan, s) : RecordMembers(plan);
                }
                catch
                {
                    // Without this the next request would take the plan for finished and hand it
                    // out without members instead of throwing again.
                    built.Remove(plan);
                    throw;
                }
            }
            return plan;
        }
        plan = FrameworkPlan(type);
        plans[type] = plan;
        return plan;
    }

    [UnconditionalSuppressMessage("AOT", "IL3050:RequiresDynamicCode", Justification = MadeTypesOfFields)]
    private TypePlan FrameworkPlan(Type type)
    {
        if (type == typeof(string))
        {
            return new TypePlan(type, PlanKind.String, "System.String", null);
        }
        if (type == typeof(object))
        {
            return new TypePlan(type, PlanKind.Object, "System.Object", null);
        }
        // An enum over byte is planned as System.Byte, yet the plan keeps the enum as its ClrType,
        // so arrays made from it are arrays of the enum.
        var underlying = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        if (Primitives.TryGetValue(underlying, out var prim))
        {
            return new TypePlan(type, PlanKind.Primitive, prim.Name, null) { Primitive = prim.Code };
        }
        if (type.IsSZArray)
        {
            // The array takes over its element's library and builds its name from the element's:
            // int[] becomes System.Int32[].
            var element = ElementPlan(type.GetElementType()!, type);
            return new TypePlan(type, PlanKind.Array, element.StreamName + "[]", element.Library) { Element = element };
        }
        if (IsList(type))
        {
            var element = ElementPlan(type.GetGenericArguments()[0], type);
            var items = PlanOfLocked(element.ClrType.MakeArrayType());
            var intPlan = PlanOfLocked(typeof(int));
            // The list itself is wrapped as the array behind _items, so spare capacity is not
            // written: 3 items in a capacity of 4 give an array of 3 and a _size of 3. Each call
            // makes a new wrapper, so each list gets an array of its own.
            return new TypePlan(type, PlanKind.List, NrbfNames.ListName + "[[" + element.QualifiedName + "]]", null)
            {
                Element = element,
                Make = makers.GetValueOrDefault(type),
                Members =
                [
                    new MemberPlan("_items", items, o => new ArrayValue((IList)o)),
                    new MemberPlan("_size", intPlan, o => ((IList)o).Count),
                    new MemberPlan("_version", intPlan, _ => 0),
                ],
            };
        }
        if (IsDictionary(type))
        {
            return DictionaryPlan(type);
        }
        throw new NotSupportedException($"{type.FullName} is neither a registered save record nor a list, dictionary, array, string or primitive");
    }

    /// <summary>The name as code writes it: List&lt;Int32&gt; rather than the runtime's List`1[[System.Int32, ...]].</summary>
    private static string CodeName(Type type) =>
        type.IsGenericType ? type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)] + "<" + string.Join(", ", type.GetGenericArguments().Select(CodeName)) + ">"
        : type.IsArray ? CodeName(type.GetElementType()!) + "[]"
        : type.Name;

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    /// <summary>
    /// Refuses arrays and lists whose elements are arrays or plain objects; a list of lists passes.
    /// Dictionary values do not come through here, so a dictionary may hold arrays.
    /// </summary>
    private TypePlan ElementPlan(Type elementType, Type holder)
    {
        var element = PlanOfLocked(elementType);
        if (element.Kind is PlanKind.Array or PlanKind.Object)
        {
            throw new NotSupportedException($"{holder.FullName}: elements of type {elementType.FullName} are not supported");
        }
        return element;
    }

    /// <summary>
    /// The pair, pair array and comparer plans are made by hand and kept only inside this plan,
    /// because PlanOfLocked would refuse KeyValuePair and EqualityComparer as types nobody
    /// registered.
    /// </summary>
    [UnconditionalSuppressMessage("AOT", "IL3050:RequiresDynamicCode", Justification = MadeTypesOfFields)]
    private TypePlan DictionaryPlan(Type type)
    {
        var args = type.GetGenericArguments();
        var key = PlanOfLocked(args[0]);
        if (key.Kind is not (PlanKind.Primitive or PlanKind.String))
        {
            throw new NotSupportedException($"{type.FullName}: a key must be a string or a primitive");
        }
        var value = PlanOfLocked(args[1]);
        // The ClrType is KeyValuePair but the getters unbox DictionaryEntry, which is what Entries
        // yields; WriteValue leaves pairs out of its type check for that reason.
        var pair = new TypePlan(typeof(KeyValuePair<,>).MakeGenericType(args), PlanKind.Pair,
            NrbfNames.PairName + "[[" + key.QualifiedName + "],[" + value.QualifiedName + "]]", null)
        {
            Element = key,
            Value = value,
            Members =
            [
                new MemberPlan("key", key, o => ((DictionaryEntry)o).Key),
                new MemberPlan("value", value, o => ((DictionaryEntry)o).Value),
            ],
        };
        var pairs = new TypePlan(pair.ClrType.MakeArrayType(), PlanKind.Array, pair.StreamName + "[]", null) { Element = pair };
        var comparer = new TypePlan(typeof(EqualityComparer<>).MakeGenericType(args[0]), PlanKind.Comparer,
            NrbfNames.ComparerName + "[[" + key.QualifiedName + "]]", null);
        var intPlan = PlanOfLocked(typeof(int));
        // Three entries give a HashSize of 3 and an array of 3 pairs; an empty dictionary still
        // gets an array, with no items.
        return new TypePlan(type, PlanKind.Dictionary, NrbfNames.DictionaryName + "[[" + key.QualifiedName + "],[" + value.QualifiedName + "]]", null)
        {
            Element = key,
            Value = value,
            Make = makers.GetValueOrDefault(type),
            Members =
            [
                new MemberPlan("Version", intPlan, _ => 0),
                new MemberPlan("Comparer", comparer, _ => new object()),
                new MemberPlan("HashSize", intPlan, o => ((IDictionary)o).Count),
                new MemberPlan("KeyValuePairs", pairs, o => new ArrayValue(Entries((IDictionary)o))),
            ],
        };
    }

    /// <summary>
    /// Copies the entries because WriteArray needs an IList, which a dictionary is not. Enumerating
    /// through IDictionary yields DictionaryEntry whatever the key and value types.
    /// </summary>
    private static List<DictionaryEntry> Entries(IDictionary d)
    {
        var list = new List<DictionaryEntry>(d.Count);
        foreach (DictionaryEntry e in d)
        {
            list.Add(e);
        }
        return list;
    }

    /// <summary>
    /// The getters return null because WriteClass takes a surrogate's values from GetObjectData and
    /// matches them by position, so Members and values must be in the same order.
    /// </summary>
    private MemberPlan[] SurrogateMembers(TypePlan plan, INrbfSurrogate s)
    {
        var list = new List<MemberPlan>();
        foreach (var (name, type) in s.Members)
        {
            list.Add(new MemberPlan(name, MemberType(plan, name, type), _ => null));
        }
        return [.. list];
    }

    private MemberPlan[] RecordMembers(TypePlan plan)
    {
        var list = new List<MemberPlan>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        // GetFields on a derived type leaves out the private fields of its bases, so each level is
        // asked for its own fields.
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = plan.ClrType; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var f in t.GetFields(declared))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false))
                {
                    continue;
                }
                var name = f.Name;
                // With class Orc derived from Unit, a private field hp of Unit becomes Unit+hp,
                // while a public field of Unit keeps its plain name unless Orc already uses it.
                if (t != plan.ClrType && (f.IsPrivate || names.Contains(name)))
                {
                    name = t.Name + "+" + f.Name;
                }
                // Can still happen when two base classes in different namespaces share a simple
                // name and each has a private field of the same name.
                if (!names.Add(name))
                {
                    throw new NotSupportedException($"{plan.ClrType.FullName}: two members named {name}");
                }
                list.Add(new MemberPlan(name, MemberType(plan, f.Name, f.FieldType), f.GetValue, f, f.IsDefined(typeof(OptionalFieldAttribute), false)));
            }
        }
        return [.. list];
    }

    /// <summary>
    /// Puts owner and member in front of the message at each level, so a failure deep down reads as
    /// a path from the outer record to the refused type.
    /// </summary>
    private TypePlan MemberType(TypePlan owner, string member, Type type)
    {
        try
        {
            return PlanOfLocked(type);
        }
        catch (NotSupportedException e)
        {
            throw new NotSupportedException($"{owner.ClrType.FullName}.{member}: {e.Message}", e);
        }
    }
}
