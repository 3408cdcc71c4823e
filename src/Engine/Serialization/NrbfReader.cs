/*
 * Decodes the whole stream first, then walks the decoded records from the root and builds the
 * objects that the type plans describe. MapAny picks the mapping by the declared kind, and the
 * mapping methods come back to it, directly or through ReadMember, for nested values. The table of
 * finished objects keeps shared references shared and lets cycles close. Neither table is cleared,
 * and record ids mean something only within one stream, so use a new instance for each read.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Engine.Serialization;

/// <summary>
/// Maps a decoded MS-NRBF stream onto registered record types. Each type name the stream carries is
/// looked up on the allow-list or compared with the name the declared field type would be written
/// under; anything else fails with a <see cref="SerializationException"/>.
/// </summary>
internal sealed class NrbfReader(NrbfRegistry registry, int maxDepth)
{
    /// <summary>
    /// Objects by record id. Classes, lists, dictionaries and arrays of records are entered before
    /// they are filled, so something inside them can refer back to them.
    /// </summary>
    private readonly Dictionary<SerializationRecordId, object> done = [];
    /// <summary>
    /// Records being built. It catches a cycle through a value that cannot be entered in the other
    /// table until it is complete.
    /// </summary>
    private readonly HashSet<SerializationRecordId> open = [];

    public object Read(Stream input, Type expected)
    {
        var root = NrbfDecoder.Decode(input, leaveOpen: true);
        if (root is not ClassRecord record)
        {
            throw Fail($"the stream holds a {root.RecordType}, not a record");
        }
        var plan = FindRecord(record) ?? throw Fail($"the stream holds {Describe(record)}, which is not a known save record");
        // Being a known record is not enough: the root must also fit the type the caller asked
        // for.
        if (!expected.IsAssignableFrom(plan.ClrType))
        {
            throw Fail($"the stream holds a {plan.StreamName}, not a {expected.FullName}");
        }
        return MapRecord(record, plan, 1);
    }

    private static SerializationException Fail(string message) => new(message);

    private static string Describe(SerializationRecord r) =>
        r.TypeName.AssemblyName is { } a ? r.TypeName.FullName + " (" + a.FullName + ")" : r.TypeName.FullName;

    /// <summary>
    /// A type name without a library belongs to a system class, which is never a registered record,
    /// so it is not looked up.
    /// </summary>
    private TypePlan? FindRecord(ClassRecord r) =>
        r.TypeName.AssemblyName is { } a ? registry.FindRecord(r.TypeName.FullName, a.FullName) : null;

    private object? MapAny(SerializationRecord? r, TypePlan declared, int depth)
    {
        if (r is null || r.RecordType is SerializationRecordType.ObjectNull)
        {
            return null;
        }
        // Tested after the null case, so a null below the deepest level is fine. With a limit of
        // 2, the root is at 1 and its member at 2, and any record inside that member fails.
        if (depth > maxDepth)
        {
            throw Fail($"records are nested deeper than {maxDepth}");
        }
        if (done.TryGetValue(r.Id, out var existing))
        {
            // The same record may be reached through members of different declared types, so a
            // finished object is checked again at each use.
            return declared.ClrType.IsInstanceOfType(existing) ? existing : throw Fail($"{Describe(r)} is used as a {declared.StreamName} as well");
        }
        switch (declared.Kind)
        {
            case PlanKind.Record or PlanKind.Object when r is ClassRecord c:
                var plan = FindRecord(c) ?? throw Fail($"{Describe(c)} is not a known save record");
                // A derived record may stand in a field of its base type; the plan used is that of
                // the type found, not the declared one.
                if (!declared.ClrType.IsAssignableFrom(plan.ClrType))
                {
                    throw Fail($"found a {plan.StreamName} where a {declared.StreamName} belongs");
                }
                return MapRecord(c, plan, depth);
            case PlanKind.List when r is ClassRecord c:
                CheckName(c, declared);
                return MapList(c, declared, depth);
            case PlanKind.Dictionary when r is ClassRecord c:
                CheckName(c, declared);
                return MapDictionary(c, declared, depth);
            case PlanKind.Array when r is ArrayRecord a:
                return MapArray(a, declared, depth);
            default:
                throw Fail($"found {r.RecordType} {Describe(r)} where a {declared.StreamName} belongs");
        }
    }

    private static void CheckName(ClassRecord r, TypePlan plan)
    {
        // List and dictionary names include their type arguments, so a list of another element
        // type is refused here as well.
        if (r.TypeName.FullName != plan.ParsedName)
        {
            throw Fail($"found {Describe(r)} where a {plan.StreamName} belongs");
        }
    }

    private object MapRecord(ClassRecord r, TypePlan plan, int depth)
    {
        if (done.TryGetValue(r.Id, out var existing))
        {
            return existing;
        }
        // Reached again while still open only by a struct or a surrogate's value, since a class is
        // already in the finished table by then.
        if (!open.Add(r.Id))
        {
            throw Fail($"{plan.StreamName} holds itself by value");
        }
        object obj;
        if (plan.Surrogate is { } s)
        {
            // The surrogate needs all its values at once, so no object exists yet while its
            // members are being read.
            var values = new object?[plan.Members.Length];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = ReadMember(r, plan, plan.Members[i], depth);
            }
            obj = s.SetObjectData(values);
        }
        else
        {
            if (plan.ClrType.IsAbstract)
            {
                throw Fail($"{plan.StreamName} is abstract");
            }
            // No constructor runs, as with the framework's formatter: fields left out of the stream keep their zero value.
            obj = RuntimeHelpers.GetUninitializedObject(plan.ClrType);
            if (!plan.ClrType.IsValueType)
            {
                // Entered before the fields are read: a child that points back to its parent gets
                // this same object. A struct waits until it is complete, because each use of it is
                // a copy.
                done[r.Id] = obj;
            }
            foreach (var m in plan.Members)
            {
                if (!r.HasMember(m.Name))
                {
                    if (m.Optional)
                    {
                        continue;
                    }
                    throw Fail($"{plan.StreamName} has no member {m.Name}");
                }
                // For a struct, obj is a box and SetValue changes it in place, so the fields set
                // so far are kept.
                m.Field!.SetValue(obj, ReadMember(r, plan, m, depth));
            }
        }
        open.Remove(r.Id);
        done[r.Id] = obj;
        return obj;
    }

    private object? ReadMember(ClassRecord r, TypePlan owner, MemberPlan m, int depth)
    {
        switch (m.Type.Kind)
        {
            case PlanKind.Primitive:
                // Primitives and strings are taken directly and add no depth; other kinds go one
                // level down through MapAny.
                return Primitive(r.GetRawValue(m.Name), m.Type) ?? throw Fail($"{owner.StreamName}.{m.Name} is not a {m.Type.StreamName}");
            case PlanKind.String:
                return r.GetString(m.Name);
            default:
                return MapAny(r.GetSerializationRecord(m.Name), m.Type, depth + 1);
        }
    }

    private static object? Primitive(object? raw, TypePlan plan)
    {
        var clr = plan.ClrType.IsEnum ? Enum.GetUnderlyingType(plan.ClrType) : plan.ClrType;
        // The type must match exactly, with no widening: a stored Int16 does not fill an int
        // field. An enum is compared by its underlying type and then converted, whether or not the
        // number has a name.
        if (raw is null || raw.GetType() != clr)
        {
            return null;
        }
        return plan.ClrType.IsEnum ? Enum.ToObject(plan.ClrType, raw) : raw;
    }

    [UnconditionalSuppressMessage("AOT", "IL3050:RequiresDynamicCode", Justification = "The arrays made here are of the element types that registered records declare, so the program holds them; the save check of the build compiled ahead of time reads every one.")]
    private Array MapArray(ArrayRecord a, TypePlan plan, int depth)
    {
        if (a.Rank != 1)
        {
            throw Fail($"found an array of rank {a.Rank} where a {plan.StreamName} belongs");
        }
        var element = plan.Element!;
        switch (element.Kind)
        {
            case PlanKind.String:
                var strings = a as SZArrayRecord<string> ?? throw Fail($"found {Describe(a)} where a {plan.StreamName} belongs");
                var texts = strings.GetArray();
                done[a.Id] = texts;
                return texts;
            case PlanKind.Primitive:
                var clr = element.ClrType.IsEnum ? Enum.GetUnderlyingType(element.ClrType) : element.ClrType;
                var raw = a.GetArray(clr.MakeArrayType());
                if (element.ClrType.IsEnum)
                {
                    // The stream holds plain numbers, and an array of those is not an array of the
                    // enum, so each element is converted into a new one.
                    var typed = Array.CreateInstance(element.ClrType, raw.Length);
                    for (var i = 0; i < raw.Length; i++)
                    {
                        typed.SetValue(Enum.ToObject(element.ClrType, raw.GetValue(i)!), i);
                    }
                    raw = typed;
                }
                done[a.Id] = raw;
                return raw;
            default:
                var records = a as SZArrayRecord<SerializationRecord> ?? throw Fail($"found {Describe(a)} where a {plan.StreamName} belongs");
                var items = records.GetArray();
                var array = Array.CreateInstance(element.ClrType, items.Length);
                // Entered while still empty, so that an element can refer back to the array that
                // holds it.
                done[a.Id] = array;
                for (var i = 0; i < items.Length; i++)
                {
                    array.SetValue(MapAny(items[i], element, depth + 1), i);
                }
                return array;
        }
    }

    // The registered maker; without one, the type's constructor found at run time, which only code made at run time has.
    private static object Made(TypePlan plan) => plan.Make?.Invoke() ?? Activator.CreateInstance(plan.ClrType)!;

    /// <summary>
    /// Adds items to a new list instead of restoring its inner state; the stored version is not
    /// read.
    /// </summary>
    private IList MapList(ClassRecord r, TypePlan plan, int depth)
    {
        var list = (IList)Made(plan);
        done[r.Id] = list;
        var items = MapAny(r.GetSerializationRecord("_items"), plan.Members[0].Type, depth + 1) as Array;
        var size = r.GetInt32("_size");
        // The stored array may have spare slots at its end: with four slots and a size of 3, three
        // items are added. A missing array is accepted only with size 0.
        if (size < 0 || size > (items?.Length ?? 0))
        {
            throw Fail($"a list of {size} items holds {items?.Length ?? 0}");
        }
        for (var i = 0; i < size; i++)
        {
            list.Add(items!.GetValue(i));
        }
        return list;
    }

    /// <summary>
    /// Adds the pairs one by one to a new dictionary, so entries are hashed afresh; the stored
    /// comparer, version and hash size are not used.
    /// </summary>
    private IDictionary MapDictionary(ClassRecord r, TypePlan plan, int depth)
    {
        var dictionary = (IDictionary)Made(plan);
        done[r.Id] = dictionary;
        // The framework's formatter leaves the pairs out of an empty dictionary.
        if (!r.HasMember("KeyValuePairs") || r.GetSerializationRecord("KeyValuePairs") is not { } pairsRecord)
        {
            return dictionary;
        }
        // Relies on the plan's member order, in which the pairs come fourth, after version,
        // comparer and hash size. Within a pair, the key is first and the value second.
        var pairsPlan = plan.Members[3].Type;
        var pairPlan = pairsPlan.Element!;
        if (pairsRecord is not SZArrayRecord<SerializationRecord> pairs)
        {
            throw Fail($"found {Describe(pairsRecord)} where the pairs of a {plan.StreamName} belong");
        }
        foreach (var entry in pairs.GetArray())
        {
            if (entry is not ClassRecord pair)
            {
                throw Fail($"a {plan.StreamName} holds an entry that is not a pair");
            }
            CheckName(pair, pairPlan);
            var key = ReadMember(pair, pairPlan, pairPlan.Members[0], depth + 1) ?? throw Fail($"a {plan.StreamName} holds a null key");
            // Checked here so that a repeated key gives a SerializationException, not the
            // ArgumentException that Add would throw.
            if (dictionary.Contains(key))
            {
                throw Fail($"a {plan.StreamName} holds the key {key} twice");
            }
            // Keys and values that are records lie two levels below the dictionary, as a list's
            // items do below the list.
            dictionary.Add(key, ReadMember(pair, pairPlan, pairPlan.Members[1], depth + 1));
        }
        return dictionary;
    }
}
