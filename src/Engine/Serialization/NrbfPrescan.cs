/*
 * Walks the stream once from header to end record without building any objects. Run takes the
 * top-level records in turn, and Body, Members, Values and Value step through their contents,
 * calling each other again for records written in place. Two tables carry what later records need:
 * the depth of each id, set when the id is first named, and the member types of each described
 * class. Every field must be read or skipped at its exact size, because one wrong byte puts all
 * that follows out of step.
 */
using System.Runtime.Serialization;

namespace Engine.Serialization;

/// <summary>
/// A quick pass over a stream before it is decoded: it reads only the framing of the records the writer uses,
/// keeps one number per record (how deep it lies), and fails as soon as a record lies deeper than the limit or
/// the stream uses a form the writer never writes. Decoding builds an object per record; this refuses a small
/// stream of a great many nested records in a few milliseconds instead.
/// </summary>
internal sealed class NrbfPrescan
{
    /// <summary>
    /// Bounds the two arrays that are allocated from a class's member count before its types have
    /// been read.
    /// </summary>
    private const int MaxMembers = 4096;

    private readonly BinaryReader r;
    private readonly int maxDepth;
    /// <summary>
    /// Record id to nesting depth, with the root at 1. An id is entered when something first refers
    /// to it or holds it, and keeps that depth.
    /// </summary>
    private readonly Dictionary<int, int> depthOf = [];
    /// <summary>
    /// Class layouts by the id of the record that described them; ClassWithId records name that id
    /// instead of repeating the layout.
    /// </summary>
    private readonly Dictionary<int, (BinaryTypeCode[] Types, PrimitiveCode[] Primitives)> metadata = [];
    /// <summary>
    /// Scratch space for Skip; its contents are never looked at.
    /// </summary>
    private readonly byte[] skip = new byte[256];

    private NrbfPrescan(Stream input, int maxDepth)
    {
        // The caller's stream stays open, but it has been read forward, so decoding the same bytes
        // needs it rewound or opened anew.
        r = new BinaryReader(input, System.Text.Encoding.UTF8, leaveOpen: true);
        this.maxDepth = maxDepth;
    }

    /// <summary>Throws <see cref="SerializationException"/> when the stream is nested too deep or not of the writer's forms.</summary>
    public static void Check(Stream input, int maxDepth)
    {
        try
        {
            new NrbfPrescan(input, maxDepth).Run();
        }
        catch (EndOfStreamException e)
        {
            // Running out of bytes is turned into the same exception type as a malformed record,
            // so callers have one failure to handle.
            throw new SerializationException("the stream ends inside a record", e);
        }
    }

    private void Run()
    {
        if (r.ReadByte() != (byte)RecordCode.SerializedStreamHeader)
        {
            throw Fail("the stream has no header");
        }
        var rootId = r.ReadInt32();
        // The rest of the header is passed over without a check.
        Skip(12);
        // Entered before the loop, as nothing in the stream refers to the root ahead of it and the
        // lookup below would refuse it.
        depthOf[rootId] = 1;
        while (true)
        {
            var code = (RecordCode)r.ReadByte();
            if (code == RecordCode.MessageEnd)
            {
                return;
            }
            // A library record carries an id of its own kind, not an object id, so it is handled
            // before the depth lookup.
            if (code == RecordCode.BinaryLibrary)
            {
                Library();
                continue;
            }
            var id = r.ReadInt32();
            // The writer names every record before it writes it, so each one's depth is known when it comes.
            if (!depthOf.TryGetValue(id, out var depth))
            {
                throw Fail($"record {id} comes before anything names it");
            }
            Body(code, id, depth);
        }
    }

    private void Library()
    {
        r.ReadInt32();
        SkipString();
    }

    /// <summary>The rest of a record whose code and id were read, lying at <paramref name="depth"/>.</summary>
    private void Body(RecordCode code, int id, int depth)
    {
        // Comes before any content is read. Records in place make this method call itself one
        // level deeper each time, so this check also bounds the call stack.
        if (depth > maxDepth)
        {
            throw Fail($"records are nested deeper than {maxDepth}");
        }
        switch (code)
        {
            case RecordCode.ClassWithId:
                {
                    // The record's own id has been read already; this second number is the id of
                    // the record that described the class.
                    if (!metadata.TryGetValue(r.ReadInt32(), out var meta))
                    {
                        throw Fail("a record refers to a class that was not described");
                    }
                    Members(meta.Types, meta.Primitives, depth);
                    return;
                }
            case RecordCode.SystemClassWithMembersAndTypes or RecordCode.ClassWithMembersAndTypes:
                {
                    SkipString();
                    var count = Count(MaxMembers);
                    for (var i = 0; i < count; i++)
                    {
                        SkipString();
                    }
                    var types = new BinaryTypeCode[count];
                    var primitives = new PrimitiveCode[count];
                    for (var i = 0; i < count; i++)
                    {
                        types[i] = (BinaryTypeCode)r.ReadByte();
                    }
                    // A second loop is needed because the stream holds all the type codes first
                    // and only then the extra data of each.
                    for (var i = 0; i < count; i++)
                    {
                        primitives[i] = TypeExtra(types[i]);
                    }
                    // Only classes from a library carry a library id here; system classes go
                    // straight on to their values.
                    if (code == RecordCode.ClassWithMembersAndTypes)
                    {
                        r.ReadInt32();
                    }
                    // Stored before the members are walked, since a member written in place may be
                    // of the same class and refer to this layout.
                    metadata[id] = (types, primitives);
                    Members(types, primitives, depth);
                    return;
                }
            case RecordCode.BinaryObjectString:
                SkipString();
                return;
            case RecordCode.ArraySinglePrimitive:
                {
                    // A huge length costs no memory here: nothing is allocated from it, and the
                    // bytes must really be there to be skipped.
                    var length = Count(int.MaxValue);
                    var size = SizeOf((PrimitiveCode)r.ReadByte());
                    Skip((long)length * size);
                    return;
                }
            case RecordCode.ArraySingleString:
                Values(Count(int.MaxValue), depth);
                return;
            case RecordCode.BinaryArray:
                {
                    // Only array kind 0 of rank 1 passes, so exactly one length follows and no
                    // lower bounds need reading.
                    if (r.ReadByte() != 0 || r.ReadInt32() != 1)
                    {
                        throw Fail("an array of a form the writer never writes");
                    }
                    var length = Count(int.MaxValue);
                    var type = (BinaryTypeCode)r.ReadByte();
                    var primitive = TypeExtra(type);
                    // Primitive elements lie side by side without record codes, so they are
                    // skipped as one block.
                    if (type == BinaryTypeCode.Primitive)
                    {
                        Skip((long)length * SizeOf(primitive));
                        return;
                    }
                    Values(length, depth);
                    return;
                }
            default:
                throw Fail($"a record of type {(int)code}, which the writer never writes");
        }
    }

    private void Members(BinaryTypeCode[] types, PrimitiveCode[] primitives, int depth)
    {
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == BinaryTypeCode.Primitive)
            {
                // A primitive member is its bare bytes with no record code in front, so it must
                // not go through Value.
                Skip(SizeOf(primitives[i]));
                continue;
            }
            var nulls = Value(depth);
            // A run of nulls is allowed for a member only when it stands for one.
            if (nulls > 1)
            {
                throw Fail("several nulls for one member");
            }
        }
    }

    /// <summary>The elements of an array of references: values, where a run of nulls stands for several.</summary>
    private void Values(int length, int depth)
    {
        // The counter is long because a run may add up to int.MaxValue to a count already near it.
        // For length 5, a reference, a run of three nulls and a string give 1 + 3 + 1.
        for (long done = 0; done < length;)
        {
            done += Value(depth);
            if (done > length)
            {
                throw Fail("more nulls than the array has places");
            }
        }
    }

    /// <summary>One member value or element of a record at <paramref name="depth"/>; the number of places it fills.</summary>
    private int Value(int depth)
    {
        var code = (RecordCode)r.ReadByte();
        // A library may be declared just ahead of the value that uses it. One is accepted; a
        // second in a row falls to the default case.
        if (code == RecordCode.BinaryLibrary)
        {
            Library();
            code = (RecordCode)r.ReadByte();
        }
        switch (code)
        {
            case RecordCode.ObjectNull:
                return 1;
            case RecordCode.ObjectNullMultiple256:
                // A run of zero counts as one place, so the loop in Values moves on at every step.
                return Math.Max(1, (int)r.ReadByte());
            case RecordCode.ObjectNullMultiple:
                return Math.Max(1, Count(int.MaxValue));
            case RecordCode.MemberReference:
                {
                    var target = r.ReadInt32();
                    // Only the first mention sets the depth, so a reference back to a known
                    // record, as in a cycle, adds no level. A new target too deep fails here,
                    // before its record is reached.
                    if (!depthOf.ContainsKey(target))
                    {
                        if (depth + 1 > maxDepth)
                        {
                            throw Fail($"records are nested deeper than {maxDepth}");
                        }
                        depthOf[target] = depth + 1;
                    }
                    return 1;
                }
            case RecordCode.BinaryObjectString:
                {
                    var id = r.ReadInt32();
                    // Text holds no records, so its depth is noted but not held against the limit.
                    depthOf.TryAdd(id, depth + 1);
                    SkipString();
                    return 1;
                }
            case RecordCode.ClassWithId or RecordCode.SystemClassWithMembersAndTypes or RecordCode.ClassWithMembersAndTypes:
                {
                    // A record written in place (a pair of a map, a small struct): one level deeper.
                    var id = r.ReadInt32();
                    depthOf.TryAdd(id, depth + 1);
                    Body(code, id, depth + 1);
                    return 1;
                }
            default:
                throw Fail($"a value of record type {(int)code}, which the writer never writes");
        }
    }

    private PrimitiveCode TypeExtra(BinaryTypeCode type)
    {
        switch (type)
        {
            case BinaryTypeCode.Primitive or BinaryTypeCode.PrimitiveArray:
                var p = (PrimitiveCode)r.ReadByte();
                // Called only for its check: a primitive code without a known size fails here,
                // even for an array type whose elements come later.
                SizeOf(p);
                return p;
            case BinaryTypeCode.SystemClass:
                SkipString();
                return PrimitiveCode.None;
            case BinaryTypeCode.Class:
                SkipString();
                r.ReadInt32();
                return PrimitiveCode.None;
            case BinaryTypeCode.String or BinaryTypeCode.Object or BinaryTypeCode.ObjectArray or BinaryTypeCode.StringArray:
                return PrimitiveCode.None;
            default:
                throw Fail($"a member type {(int)type}, which the writer never writes");
        }
    }

    private static int SizeOf(PrimitiveCode p) => p switch
    {
        PrimitiveCode.Boolean or PrimitiveCode.Byte or PrimitiveCode.SByte => 1,
        PrimitiveCode.Int16 or PrimitiveCode.UInt16 => 2,
        PrimitiveCode.Int32 or PrimitiveCode.UInt32 or PrimitiveCode.Single => 4,
        PrimitiveCode.Int64 or PrimitiveCode.UInt64 or PrimitiveCode.Double or PrimitiveCode.TimeSpan or PrimitiveCode.DateTime => 8,
        _ => throw Fail($"a primitive of type {(int)p}, which the writer never writes"),
    };

    /// <summary>
    /// Reads a count and refuses negative ones, so callers can use it as a length directly.
    /// </summary>
    private int Count(int max)
    {
        var n = r.ReadInt32();
        return n >= 0 && n <= max ? n : throw Fail($"a count of {n}");
    }

    private void SkipString()
    {
        // The length as seven-bit groups, then that many bytes.
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            // Five groups at most, at shifts 0 to 28. The bytes AC 02 give 0x2C + (2 << 7) = 44 +
            // 256 = 300.
            if (shift > 28)
            {
                throw Fail("a text length that does not end");
            }
            var b = r.ReadByte();
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                break;
            }
        }
        // The fifth group can reach the sign bit of the int.
        if (length < 0)
        {
            throw Fail("a negative text length");
        }
        Skip(length);
    }

    /// <summary>
    /// Takes a long because a length times an element size of 8 can exceed an int. It reads instead
    /// of seeking, so forward-only streams work too.
    /// </summary>
    private void Skip(long count)
    {
        while (count > 0)
        {
            var n = r.Read(skip, 0, (int)Math.Min(count, skip.Length));
            if (n <= 0)
            {
                throw new EndOfStreamException();
            }
            count -= n;
        }
    }

    private static SerializationException Fail(string message) => new(message);
}
