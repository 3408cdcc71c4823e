/*
 * Turns a registered root object into a stream of records, with one queue deciding their order.
 * Write puts out the header and then empties the queue; WriteClass and WriteArray write one object
 * each, and WriteValue either writes a member in place or writes a reference and queues the object
 * behind it. Objects, strings and libraries draw ids from a single counter, and the tables that
 * remember them belong to one stream, so a writer serves one call of Write. Only inline values
 * recurse, so a long chain of linked records does not deepen the call stack.
 */
using System.Collections;
using System.Text;

namespace Engine.Serialization;

/// <summary>
/// Writes one object graph as an MS-NRBF stream, in the layout of the framework's binary formatter: the
/// root first, then every referenced object in the order it was first met; strings inline on first use;
/// value types inline in their holder; each library before the first record that names it.
/// </summary>
internal sealed class NrbfWriter
{
    private readonly NrbfRegistry registry;
    private readonly BinaryWriter w;
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Compared by content, while ids compares by reference: equal strings share one id, but two
    /// equal records stay two objects.
    /// </summary>
    private readonly Dictionary<string, int> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> libraries = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a plan to the id of the first object written with it, whose record carries the member
    /// names and types; later objects point back to that id.
    /// </summary>
    private readonly Dictionary<TypePlan, int> metadata = [];
    private readonly Queue<(object Value, TypePlan Plan, int Id)> queue = new();
    private int nextId = 1;

    public NrbfWriter(NrbfRegistry registry, Stream output)
    {
        this.registry = registry;
        w = new BinaryWriter(output, new UTF8Encoding(false), leaveOpen: true);
    }

    public void Write(object root)
    {
        var plan = registry.PlanOf(root.GetType());
        if (plan.Kind != PlanKind.Record)
        {
            throw new NotSupportedException($"the root of a save stream must be a registered record, not {root.GetType().FullName}");
        }
        var rootId = NewId();
        // Entered before any member is written, so a member that points back to the root becomes a
        // reference to id 1 and not a second copy.
        ids[root] = rootId;
        w.Write((byte)RecordCode.SerializedStreamHeader);
        w.Write(rootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        queue.Enqueue((root, plan, rootId));
        while (queue.TryDequeue(out var next))
        {
            // Has to come before the object's own record is begun, since that record looks up
            // library ids and throws for a name without one.
            EnsureLibraries(next.Plan);
            if (next.Plan.Kind == PlanKind.Array)
            {
                WriteArray(next.Plan, next.Value, next.Id);
            }
            else
            {
                WriteClass(next.Plan, next.Value, next.Id);
            }
        }
        w.Write((byte)RecordCode.MessageEnd);
        // The BinaryWriter is not disposed, because the stream stays with the caller, so buffered
        // bytes are pushed out here.
        w.Flush();
    }

    private int NewId() => nextId++;

    private void EnsureLibraries(TypePlan plan)
    {
        plan.Libraries ??= CollectLibraries(plan);
        foreach (var name in plan.Libraries)
        {
            if (!libraries.ContainsKey(name))
            {
                var id = NewId();
                libraries[name] = id;
                w.Write((byte)RecordCode.BinaryLibrary);
                w.Write(id);
                w.Write(name);
            }
        }
    }

    private static string[] CollectLibraries(TypePlan plan)
    {
        var found = new List<string>();
        Collect(plan, found, []);
        return [.. found];

        // An inline member is written inside its holder's record, so its own members are followed
        // as well. For other members the library of the declared type is enough, since their
        // objects get their own EnsureLibraries call when they leave the queue.
        static void Collect(TypePlan p, List<string> found, HashSet<TypePlan> seen)
        {
            if (!seen.Add(p))
            {
                return;
            }
            if (p.Kind == PlanKind.Array)
            {
                AddTypeLibrary(p.Element!, found);
                if (p.Element!.Inline)
                {
                    Collect(p.Element, found, seen);
                }
                return;
            }
            if (p.Library is { } lib && !found.Contains(lib))
            {
                found.Add(lib);
            }
            foreach (var m in p.Members)
            {
                AddTypeLibrary(m.Type, found);
                if (m.Type.Inline)
                {
                    Collect(m.Type, found, seen);
                }
            }
        }

        static void AddTypeLibrary(TypePlan t, List<string> found)
        {
            var (code, _) = TypeInfo(t);
            if (code == BinaryTypeCode.Class && t.Library is { } lib && !found.Contains(lib))
            {
                found.Add(lib);
            }
        }
    }

    /// <summary>How a member or array element of this declared type is described in a type list.</summary>
    private static (BinaryTypeCode Code, PrimitiveCode Primitive) TypeInfo(TypePlan t) => t.Kind switch
    {
        PlanKind.Primitive => (BinaryTypeCode.Primitive, t.Primitive),
        PlanKind.String => (BinaryTypeCode.String, PrimitiveCode.None),
        PlanKind.Object => (BinaryTypeCode.Object, PrimitiveCode.None),
        PlanKind.Array when t.Element!.Kind == PlanKind.String => (BinaryTypeCode.StringArray, PrimitiveCode.None),
        PlanKind.Array when t.Element!.Kind == PlanKind.Primitive => (BinaryTypeCode.PrimitiveArray, t.Element.Primitive),
        _ => (t.Library is null ? BinaryTypeCode.SystemClass : BinaryTypeCode.Class, PrimitiveCode.None),
    };

    /// <summary>
    /// Has to visit the members in the same order as the type codes before it. The codes for
    /// strings, objects and string arrays say everything already, so they add nothing.
    /// </summary>
    private void WriteTypeInfoExtra(TypePlan t)
    {
        var (code, primitive) = TypeInfo(t);
        switch (code)
        {
            case BinaryTypeCode.Primitive:
            case BinaryTypeCode.PrimitiveArray:
                w.Write((byte)primitive);
                break;
            case BinaryTypeCode.SystemClass:
                w.Write(t.StreamName);
                break;
            case BinaryTypeCode.Class:
                w.Write(t.StreamName);
                w.Write(libraries[t.Library!]);
                break;
            default:
                break;
        }
    }

    private void WriteClass(TypePlan plan, object value, int id)
    {
        // The stored id is negative when the plan was first met on an inline value: if that value
        // got -7, the next one of its type writes its own id and then -7.
        if (metadata.TryGetValue(plan, out var metadataId))
        {
            w.Write((byte)RecordCode.ClassWithId);
            w.Write(id);
            w.Write(metadataId);
        }
        else
        {
            metadata[plan] = id;
            w.Write((byte)(plan.Library is null ? RecordCode.SystemClassWithMembersAndTypes : RecordCode.ClassWithMembersAndTypes));
            w.Write(id);
            w.Write(plan.StreamName);
            w.Write(plan.Members.Length);
            // The format wants all names, then all type codes, then all extra type data, which is
            // why the members are walked three times.
            foreach (var m in plan.Members)
            {
                w.Write(m.Name);
            }
            foreach (var m in plan.Members)
            {
                w.Write((byte)TypeInfo(m.Type).Code);
            }
            foreach (var m in plan.Members)
            {
                WriteTypeInfoExtra(m.Type);
            }
            if (plan.Library is { } lib)
            {
                w.Write(libraries[lib]);
            }
        }
        if (plan.Surrogate is { } s)
        {
            var values = s.GetObjectData(value);
            // The member count is already fixed in this record or the one it points back to, so a
            // different number of values would shift everything after it.
            if (values.Length != plan.Members.Length)
            {
                throw new InvalidOperationException($"the surrogate of {plan.StreamName} gave {values.Length} values for {plan.Members.Length} members");
            }
            for (var i = 0; i < values.Length; i++)
            {
                WriteValue(plan.Members[i].Type, values[i]);
            }
            return;
        }
        foreach (var m in plan.Members)
        {
            WriteValue(m.Type, m.Get(value));
        }
    }

    private void WriteValue(TypePlan declared, object? value)
    {
        switch (declared.Kind)
        {
            case PlanKind.Primitive:
                WritePrimitive(declared.Primitive, value ?? throw new InvalidOperationException("a primitive member has no value"));
                return;
            case PlanKind.String:
                WriteString((string?)value);
                return;
            default:
                break;
        }
        if (value is null)
        {
            w.Write((byte)RecordCode.ObjectNull);
            return;
        }
        // A member declared as a record or object is planned by the value's actual type, so a
        // derived record goes out under its own name. Lists, arrays and dictionaries keep the
        // declared plan.
        var plan = declared.Kind is PlanKind.Record or PlanKind.Object ? registry.PlanOf(value.GetType()) : declared;
        // A member of type object may therefore hold a registered record, but not a boxed int or a
        // string.
        if (plan.Kind != PlanKind.Record && declared.Kind is PlanKind.Record or PlanKind.Object)
        {
            throw new NotSupportedException($"{value.GetType().FullName} is not a registered save record");
        }
        // The exceptions are shapes the registry makes: an ArrayValue for an array, a bare object
        // for a comparer and a DictionaryEntry for a pair. Otherwise this catches a surrogate that
        // returns a value of the wrong type.
        if (!declared.ClrType.IsInstanceOfType(value) && value is not ArrayValue && declared.Kind is not (PlanKind.Comparer or PlanKind.Pair))
        {
            throw new InvalidOperationException($"a {value.GetType().FullName} where a {declared.ClrType.FullName} belongs");
        }
        if (declared.Kind is PlanKind.List or PlanKind.Dictionary && value.GetType() != declared.ClrType)
        {
            throw new NotSupportedException($"{value.GetType().FullName}: only {declared.ClrType.FullName} itself can be written");
        }
        // The negated id uses up a number: 7 becomes -7 and the next id is 8. It is not entered in
        // ids, so no reference to the value is written. In a member of type object the same struct
        // is queued as a separate object.
        if (plan.Inline && declared.Kind != PlanKind.Object)
        {
            WriteClass(plan, value, -NewId());
            return;
        }
        // The id is stored before the body is written, so two objects that refer to each other do
        // not loop: the second meeting writes only a reference.
        if (!ids.TryGetValue(value, out var id))
        {
            id = NewId();
            ids[value] = id;
            queue.Enqueue((value, plan, id));
        }
        w.Write((byte)RecordCode.MemberReference);
        w.Write(id);
    }

    private void WriteString(string? s)
    {
        if (s is null)
        {
            w.Write((byte)RecordCode.ObjectNull);
        }
        else if (strings.TryGetValue(s, out var id))
        {
            w.Write((byte)RecordCode.MemberReference);
            w.Write(id);
        }
        else
        {
            id = NewId();
            strings[s] = id;
            w.Write((byte)RecordCode.BinaryObjectString);
            w.Write(id);
            w.Write(s);
        }
    }

    private void WriteArray(TypePlan plan, object value, int id)
    {
        var items = value is ArrayValue av ? av.Items : (IList)value;
        var element = plan.Element!;
        switch (element.Kind)
        {
            case PlanKind.Primitive:
                w.Write((byte)RecordCode.ArraySinglePrimitive);
                w.Write(id);
                w.Write(items.Count);
                w.Write((byte)element.Primitive);
                foreach (var item in items)
                {
                    WritePrimitive(element.Primitive, item!);
                }
                return;
            case PlanKind.String:
                w.Write((byte)RecordCode.ArraySingleString);
                w.Write(id);
                w.Write(items.Count);
                break;
            default:
                w.Write((byte)RecordCode.BinaryArray);
                w.Write(id);
                w.Write((byte)0); // single dimension, zero based
                w.Write(1);
                w.Write(items.Count);
                w.Write((byte)TypeInfo(element).Code);
                WriteTypeInfoExtra(element);
                break;
        }
        // Nulls are counted and written as one run before the next real item or at the end: null,
        // null, null, a, null becomes a run of 3, the string and a single null.
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteValue(element, item);
        }
        WriteNulls(nulls);
    }

    /// <summary>
    /// Zero writes nothing. The middle form stores its count in one byte, so it ends at 255, and
    /// 256 takes the four-byte form.
    /// </summary>
    private void WriteNulls(int count)
    {
        if (count == 1)
        {
            w.Write((byte)RecordCode.ObjectNull);
        }
        else if (count is > 1 and < 256)
        {
            w.Write((byte)RecordCode.ObjectNullMultiple256);
            w.Write((byte)count);
        }
        else if (count >= 256)
        {
            w.Write((byte)RecordCode.ObjectNullMultiple);
            w.Write(count);
        }
    }

    /// <summary>
    /// Integers go through Convert, so a surrogate may give an int for a byte member: 200 is
    /// written as one byte and 300 throws OverflowException. The other types are cast and must be
    /// boxed as exactly that type.
    /// </summary>
    private void WritePrimitive(PrimitiveCode code, object value)
    {
        switch (code)
        {
            case PrimitiveCode.Boolean:
                w.Write((bool)value);
                break;
            case PrimitiveCode.Byte:
                w.Write(Convert.ToByte(value, null));
                break;
            case PrimitiveCode.SByte:
                w.Write(Convert.ToSByte(value, null));
                break;
            case PrimitiveCode.Int16:
                w.Write(Convert.ToInt16(value, null));
                break;
            case PrimitiveCode.UInt16:
                w.Write(Convert.ToUInt16(value, null));
                break;
            case PrimitiveCode.Int32:
                w.Write(Convert.ToInt32(value, null));
                break;
            case PrimitiveCode.UInt32:
                w.Write(Convert.ToUInt32(value, null));
                break;
            case PrimitiveCode.Int64:
                w.Write(Convert.ToInt64(value, null));
                break;
            case PrimitiveCode.UInt64:
                w.Write(Convert.ToUInt64(value, null));
                break;
            case PrimitiveCode.Single:
                w.Write((float)value);
                break;
            case PrimitiveCode.Double:
                w.Write((double)value);
                break;
            case PrimitiveCode.TimeSpan:
                w.Write(((TimeSpan)value).Ticks);
                break;
            case PrimitiveCode.DateTime:
                // Ticks stay below two to the power 62, so the kind does not overlap them: Utc is
                // 1 and sets bit 62, Local is 2 and sets the sign bit.
                var d = (DateTime)value;
                // The ticks with the kind in the top two bits, as the framework stores a date.
                w.Write(d.Ticks | ((long)d.Kind << 62));
                break;
            default:
                throw new NotSupportedException($"primitive type {code} cannot be written");
        }
    }
}
