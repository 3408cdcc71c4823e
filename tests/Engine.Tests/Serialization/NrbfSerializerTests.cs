/*
 * Writes object graphs with NrbfSerializer, reads them back and checks what is kept, what is
 * refused and which names stand in the stream. NrbfRegistry decides which types may appear and
 * under what name, so most tests build a registry, write with Write and read with Read; giving
 * writer and reader different registries imitates streams of older or foreign types. NrbfDecoder
 * serves as an independent reader of the raw records. Other tests cover damaged, overly deep and
 * overly long streams, a write that fails halfway, and the registry's own checks.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Engine.IO;
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public class NrbfSerializerTests
{
    /// <summary>
    /// Each call builds a fresh registry from the marked types of this assembly plus the collection
    /// makers, so no test sees another's registrations. The default limits are 64 levels and
    /// 1,048,576 bytes.
    /// </summary>
    private static NrbfSerializer NewSerializer(int maxDepth = 64, long maxBytes = 1 << 20)
    {
        var registry = new NrbfRegistry();
        registry.RegisterMarked(typeof(NrbfSerializerTests).Assembly);
        SaveFixtureCollections.Register(registry);
        return new NrbfSerializer(registry) { MaxDepth = maxDepth, MaxBytes = maxBytes };
    }

    private static byte[] Write(NrbfSerializer s, object graph)
    {
        using var ms = new MemoryStream();
        s.Serialize(ms, graph);
        return ms.ToArray();
    }

    /// <summary>
    /// T is the type the root record must fit; object accepts a root of any registered type.
    /// </summary>
    private static T Read<T>(NrbfSerializer s, byte[] bytes)
    {
        using var ms = new MemoryStream(bytes);
        return s.Deserialize<T>(ms);
    }

    [Fact]
    public void Every_shape_round_trips()
    {
        var s = NewSerializer();
        var a = Everything.Sample();

        var b = Read<Everything>(s, Write(s, a));

        Assert.Equal(a.text, b.text);
        Assert.Null(b.nothing);
        Assert.True(b.flag);
        Assert.Equal(a.i, b.i);
        Assert.Equal(a.l, b.l);
        Assert.Equal(a.f, b.f);
        Assert.Equal(a.d, b.d);
        // DateTime equality compares ticks and ignores Kind, so Kind is compared on its own.
        Assert.Equal((a.utc, DateTimeKind.Utc), (b.utc, b.utc.Kind));
        Assert.Equal((a.local, DateTimeKind.Local), (b.local, b.local.Kind));
        Assert.Equal((a.unspecified, DateTimeKind.Unspecified), (b.unspecified, b.unspecified.Kind));
        Assert.Equal(Element.Fire, b.element);
        Assert.Equal(Wide.Big, b.wide);
        var shared = Assert.IsType<Piece>(b.userData);
        Assert.Equal(("共享", 2.5f, "15", 3), (shared.name, shared.power, shared.gems![0].id, shared.gems[0].level));
        Assert.Null(b.emptyUserData);
        var oper = Assert.IsType<DayOper>(b.oper);
        Assert.Equal(("每日任务", 99), (oper.label, oper.Secret));
        // Keys are compared in sequence: a dictionary must come back in the order in which it was
        // written, here t2 before t1, not sorted.
        Assert.Equal(["t2", "t1"], oper.saveTaskList!.Keys);
        // A null and an empty string are different values and must stay so.
        Assert.Equal(new[] { "a", null, "", "b" }, b.names);
        Assert.Equal(["z", "y", "z"], b.list!);
        Assert.Equal([3, 1, 2], b.ints!);
        Assert.Equal(3, b.pieces!.Count);
        Assert.Null(b.pieces[1]);
        Assert.Empty(b.pieces[2].gems!);
        Assert.Equal(["sysopen.dat", "bag.dat", "char.dat"], b.counters!.Keys);
        Assert.Equal([7L, -1L, 0L], b.counters.Values);
        Assert.Equal(["b", "a"], b.byName!.Keys);
        Assert.Equal([9, 1, 5], b.texts!.Keys);
        Assert.Equal(new[] { "九", "一", null }, b.texts.Values);
        Assert.Equal("two", b.byId![2].name);
        Assert.Equal("16", b.lists![4][0].id);
        Assert.Empty(b.lists[0]);
        Assert.Equal(["p", "q"], b.arrays![3]);
        Assert.Empty(b.arrays[1]);
        Assert.Equal((5, "内"), (b.inner.a, b.inner.b));
    }

    /// <summary>
    /// Equal values are not enough here: one object reached by several paths must come back as one
    /// object. In the ring, node 1 points to node 2 and node 2 back to node 1, so the reader must
    /// be able to refer to a node whose fields are not all filled yet.
    /// </summary>
    [Fact]
    public void Shared_records_stay_shared_and_cycles_close()
    {
        var s = NewSerializer();
        var b = Read<Everything>(s, Write(s, Everything.Sample()));
        var shared = b.userData;
        Assert.Same(shared, b.pieces![0]);
        Assert.Same(shared, b.byName!["a"]);
        Assert.Same(shared, ((DayOper)b.oper!).saveTaskList!["t2"]);

        var ring = new Node { value = 1 };
        ring.next = new Node { value = 2, next = ring };
        var back = Read<Node>(s, Write(s, ring));
        Assert.Equal((1, 2), (back.value, back.next!.value));
        Assert.Same(back, back.next.next);
    }

    [Fact]
    public void Non_serialized_fields_are_left_out_and_read_back_as_zero()
    {
        var s = NewSerializer();
        var bytes = Write(s, Everything.Sample());
        var b = Read<Everything>(s, bytes);

        Assert.Equal(0, b.transient);
        Assert.Null(b.oper!.owner);
        Assert.Equal(0, ((Piece)b.userData!).cache);
        // Zero after reading could also come from a reader that skips the member, so the raw
        // record is examined to show that the name was not written.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.DoesNotContain("transient", root.MemberNames);
        Assert.DoesNotContain("cache", root.GetClassRecord("userData")!.MemberNames);
    }

    [Fact]
    public void The_decoder_finds_the_documented_names()
    {
        var bytes = Write(NewSerializer(), Everything.Sample());
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));

        // The stream carries the registered type name and the library name Game, not the names of
        // the test assembly.
        Assert.Equal(("Everything", "Game"), (root.TypeName.FullName, root.TypeName.AssemblyName!.FullName));
        Assert.Equal(
            ["text", "nothing", "flag", "i", "l", "f", "d", "utc", "local", "unspecified", "element", "wide", "userData", "emptyUserData",
             "oper", "names", "list", "ints", "pieces", "counters", "byName", "texts", "byId", "lists", "arrays", "inner"],
            root.MemberNames);
        // Enums are stored as plain numbers of their underlying type: an int for element, a long
        // for wide, whose value 1 shifted left by 40 does not fit an int.
        Assert.Equal(7, root.GetInt32("element"));
        Assert.Equal(1L << 40, root.GetInt64("wide"));

        var oper = root.GetClassRecord("oper")!;
        Assert.Equal("DayOper", oper.TypeName.FullName);
        // The derived class's own fields come first; the private field of the base class follows,
        // prefixed with the name of the class that declares it, so equal names at two levels
        // cannot clash.
        Assert.Equal(["saveTaskList", "label", "BaseOper+secret"], oper.MemberNames);

        const string core = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
        var list = root.GetClassRecord("list")!;
        Assert.Equal($"System.Collections.Generic.List`1[[System.String, {core}]]", list.TypeName.FullName);
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        // The array holds exactly the list's three elements, with no spare capacity at its end.
        Assert.Equal(new[] { "z", "y", "z" }, ((SZArrayRecord<string>)list.GetArrayRecord("_items")!).GetArray());
        Assert.Equal("System.Collections.Generic.List`1[[Piece, Game]]", root.GetClassRecord("pieces")!.TypeName.FullName);

        var counters = root.GetClassRecord("counters")!;
        Assert.Equal($"System.Collections.Generic.Dictionary`2[[System.String, {core}],[System.Int64, {core}]]", counters.TypeName.FullName);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], counters.MemberNames);
        // Entries are stored as an array of key and value records, which is why their order
        // survives a round trip.
        var pairs = ((SZArrayRecord<SerializationRecord>)counters.GetArrayRecord("KeyValuePairs")!).GetArray();
        var first = (ClassRecord)pairs[0]!;
        Assert.Equal($"System.Collections.Generic.KeyValuePair`2[[System.String, {core}],[System.Int64, {core}]]", first.TypeName.FullName);
        Assert.Equal(("sysopen.dat", 7L), (first.GetString("key"), first.GetInt64("value")));

        var inner = root.GetClassRecord("inner")!;
        Assert.Equal(["a", "b"], inner.MemberNames);
    }

    /// <summary>
    /// Four ways in for a type off the list: as the root, in a field typed object, as a string in
    /// such a field, and as a bare list at the root. The writer refuses them all, so such a graph
    /// fails on saving and not first on loading.
    /// </summary>
    [Fact]
    public void Only_registered_types_are_written()
    {
        var s = NewSerializer();
        Assert.Throws<NotSupportedException>(() => Write(s, new Unregistered()));
        Assert.Throws<NotSupportedException>(() => Write(s, new Piece { userData = new Unregistered() }));
        Assert.Throws<NotSupportedException>(() => Write(s, new Piece { userData = "a text" }));
        Assert.Throws<NotSupportedException>(() => Write(s, new List<int>()));
    }

    [Fact]
    public void A_stream_naming_a_type_off_the_list_fails()
    {
        // The writer knows all the fixtures, the reader just Piece and Gem, so the streams are
        // well formed and only the reader's list can refuse them.
        var writer = NewSerializer();
        var narrow = new NrbfRegistry();
        narrow.Register(typeof(Piece), "Piece");
        narrow.Register(typeof(Gem), "Gem");
        var reader = new NrbfSerializer(narrow);

        // The root's type is unknown to the reader, and so is a record held as an object.
        Assert.Throws<SerializationException>(() => Read<object>(reader, Write(writer, new Node())));
        Assert.Throws<SerializationException>(() => Read<Piece>(reader, Write(writer, new Piece { userData = new DayOper() })));
        // The counterpart that must pass: a registered type in the same object field is read, so
        // the failure above is due to the type and not to the field.
        Assert.NotNull(Read<Piece>(reader, Write(writer, new Piece { userData = new Gem() })).userData);
    }

    [Fact]
    public void A_stream_of_one_record_read_as_another_fails()
    {
        var s = NewSerializer();
        var bytes = Write(s, new Gem { id = "1" });
        // Gem is registered, yet it does not fit the type asked for. The next line reads the same
        // bytes as object, which shows that the stream itself is good.
        Assert.Throws<SerializationException>(() => Read<Piece>(s, bytes));
        Assert.Equal("1", Read<object>(s, bytes) is Gem g ? g.id : null);
    }

    [Fact]
    public void A_missing_member_fails_unless_it_is_optional()
    {
        var older = new NrbfRegistry();
        // Registering Gem under the name Grown yields a stream that claims to hold a Grown but has
        // other members; the reader finds the type by name and then misses kept.
        older.Register(typeof(Gem), "Grown");
        var old = Write(new NrbfSerializer(older), new Gem { id = "x", level = 4 });
        // "Grown" has kept and added; the old stream has id and level.
        Assert.Throws<SerializationException>(() => Read<Grown>(NewSerializer(), old));

        var onlyKept = new NrbfRegistry();
        // The same mismatch with Node, whose members go out under the name Grown without a kept
        // among them.
        onlyKept.Register(typeof(Node), "Grown");
        var s = NewSerializer();
        var stream = Write(new NrbfSerializer(onlyKept), new Node { value = 1 });
        Assert.Throws<SerializationException>(() => Read<Grown>(s, stream));
    }

    [Fact]
    public void Optional_members_may_be_absent()
    {
        var registry = new NrbfRegistry();
        // OldGrown stands in the stream as Grown with kept alone, like a save written before added
        // existed. The optional member then reads as null, while kept must still arrive.
        registry.Register(typeof(OldGrown), "Grown");
        var bytes = Write(new NrbfSerializer(registry), new OldGrown { kept = 3 });

        var grown = Read<Grown>(NewSerializer(), bytes);

        Assert.Equal((3, null), (grown.kept, grown.added));
    }

    [Fact]
    public void A_cut_stream_fails()
    {
        var s = NewSerializer();
        var bytes = Write(s, Everything.Sample());
        // The lengths cut at nothing, after one byte, after 17 bytes (a leading byte and four
        // ints, as the handmade stream further down begins), in the middle, and just before the
        // last byte. Where the cut falls decides which exception comes, so any will do.
        foreach (var length in new[] { 0, 1, 17, bytes.Length / 2, bytes.Length - 1 })
        {
            Assert.ThrowsAny<Exception>(() => Read<Everything>(s, bytes[..length]));
        }
    }

    [Fact]
    public void Too_deep_or_too_long_streams_fail()
    {
        // One node plus 40 wrapped around it makes 41 levels, the outermost with value 39. That
        // fits a limit of 64 and exceeds one of 20.
        var chain = new Node();
        for (var i = 0; i < 40; i++)
        {
            chain = new Node { next = chain, value = i };
        }
        var bytes = Write(NewSerializer(), chain);

        Assert.Equal(39, Read<Node>(NewSerializer(maxDepth: 64), bytes).value);
        var deep = Assert.Throws<SerializationException>(() => Read<Node>(NewSerializer(maxDepth: 20), bytes));
        Assert.Contains("deeper", deep.Message, StringComparison.Ordinal);
        // One byte less than the stream's length is already too little, so the limit is checked
        // against the exact size.
        Assert.Throws<SerializationException>(() => Read<Node>(NewSerializer(maxBytes: bytes.Length - 1), bytes));
    }

    [Fact]
    public void A_stream_nested_far_deeper_than_the_limit_fails_as_damaged_without_exhausting_the_stack()
    {
        // Written as a flat run of records, read back by following the references: the reader must stop at its
        // limit instead of recursing through every level.
        var chain = new Node();
        for (var i = 0; i < 200_000; i++)
        {
            chain = new Node { next = chain, value = i };
        }
        // The byte limit is lifted for writing and reading, so that the depth limit, left at 64,
        // is what stops the 200,001 nodes. The writer has to get through them without recursing
        // per level.
        var bytes = Write(NewSerializer(maxBytes: long.MaxValue), chain);

        var deep = Assert.Throws<SerializationException>(() => Read<Node>(NewSerializer(maxBytes: long.MaxValue), bytes));
        Assert.Contains("deeper", deep.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("forward chain of object arrays")]
    [InlineData("a record nothing names")]
    [InlineData("a record type the writer never uses")]
    public void A_small_stream_of_a_great_many_nested_records_is_refused_before_it_is_decoded(string form)
    {
        // Valid for the decoder, which would build every record first; the quick pass stops at the limit.
        using var ms = new MemoryStream();
        // Disposing the writer also closes ms, but ToArray still works on a closed MemoryStream.
        using (var w = new BinaryWriter(ms))
        {
            w.Write((byte)0);
            w.Write(1);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            const int levels = 50_000;
            // Each record is an array of one element that refers to the record with the next id;
            // the last one refers to nothing. Record 1 names 2, record 2 names 3, and so on for
            // 50,000 levels.
            for (var id = 1; id <= levels; id++)
            {
                w.Write((byte)(form == "a record type the writer never uses" ? 16 : 7));
                // Record 1 refers to id 2, but the record that follows calls itself 99, an id that
                // nothing has named so far.
                w.Write(form == "a record nothing names" && id == 2 ? 99 : id);
                if (form != "a record type the writer never uses")
                {
                    w.Write((byte)0);
                    w.Write(1);
                }
                w.Write(1);
                if (form != "a record type the writer never uses")
                {
                    w.Write((byte)2);
                }
                w.Write((byte)(id < levels ? 9 : 10));
                if (id < levels)
                {
                    w.Write(id + 1);
                }
            }
            w.Write((byte)11);
        }

        // Check is called on its own first, so that the refusal is known to come from the quick
        // pass. The message must match the form, since a stream refused for another reason would
        // prove nothing; Deserialize must then refuse the same bytes.
        var e = Assert.Throws<SerializationException>(() => NewSerializer(maxBytes: long.MaxValue).Check(new MemoryStream(ms.ToArray())));
        Assert.Contains(form switch { "forward chain of object arrays" => "deeper", "a record nothing names" => "comes before anything names it", _ => "never writes" }, e.Message, StringComparison.Ordinal);
        Assert.Throws<SerializationException>(() => Read<object>(NewSerializer(maxBytes: long.MaxValue), ms.ToArray()));
    }

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file()
    {
        var s = NewSerializer();
        var dir = Directory.CreateTempSubdirectory("nrbf-");
        try
        {
            var path = Path.Combine(dir.FullName, "a.dat");
            AtomicFile.Write(path, f => s.Serialize(f, new Gem { id = "old" }));

            // The failure comes after at most 40 bytes, when part of the new content has already
            // gone through to the file being written.
            Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, f => s.Serialize(new FailingStream(f, 40), Everything.Sample())));

            using (var f = File.OpenRead(path))
            {
                Assert.Equal("old", s.Deserialize<Gem>(f).id);
            }
            // A single file means that the failed write left no temporary file beside the old one.
            Assert.Single(Directory.GetFiles(dir.FullName));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_registry_refuses_what_cannot_be_a_record()
    {
        using var log = EngineLog.Capture();
        var r = new NrbfRegistry();

        Assert.True(r.Register(typeof(Gem), "G"));
        // Repeating the same pair of type and name is allowed; a name already taken by another
        // type, or a second name for the same type, is not. Refusals return false and log an error
        // instead of throwing, which is why the log is captured.
        Assert.True(r.Register(typeof(Gem), "G"));
        Assert.False(r.Register(typeof(Piece), "G"));
        Assert.False(r.Register(typeof(Gem), "Other"));
        Assert.False(r.Register(typeof(List<int>)));
        Assert.False(r.Register(typeof(Element)));
        Assert.False(r.Register(typeof(string)));
        Assert.Contains(log.Errors, e => e.Contains("the name G belongs to", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("already registered as G", StringComparison.Ordinal));

        // Register accepts the type without judging its fields; the field that cannot be written
        // shows up only in Check, named by type and field.
        Assert.True(r.Register(typeof(HoldsUnsupported)));
        var problem = Assert.Single(r.Check());
        Assert.Contains("HoldsUnsupported.set", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Marked_types_of_an_assembly_are_registered()
    {
        var r = new NrbfRegistry();
        // The count covers the marked types of the whole assembly, so marking another fixture or
        // unmarking one changes this number.
        Assert.Equal(8, r.RegisterMarked(typeof(Gem).Assembly));
        Assert.True(r.IsRegistered(typeof(DayOper)));
        Assert.False(r.IsRegistered(typeof(Unregistered)));
        SaveFixtureCollections.Register(r);
        Assert.Empty(r.Check());
    }

    [Fact]
    public void Lists_and_dictionaries_are_read_through_their_makers_and_the_check_names_those_without()
    {
        var r = new NrbfRegistry();
        Assert.True(r.Register(typeof(Piece)));
        Assert.True(r.Register(typeof(Gem)));
        Assert.Equal(["List<Gem> has no maker (RegisterCollection): a build compiled ahead of time cannot read it"], r.Check());
        // Only lists and dictionaries can have makers, so one that returns a set is refused at
        // once.
        Assert.Throws<ArgumentException>(() => r.RegisterCollection(() => new HashSet<int>()));

        // A maker given after the plan was built is the one the reader takes.
        var made = 0;
        r.RegisterCollection(() =>
        {
            made++;
            return new List<Gem>();
        });
        Assert.Empty(r.Check());
        var s = new NrbfSerializer(r);
        var back = Read<Piece>(s, Write(s, new Piece { name = "a", gems = [new Gem { id = "1" }, new Gem { id = "2" }] }));
        Assert.Equal(["1", "2"], back.gems!.Select(g => g.id));
        // The stream holds one list with two gems, so the maker runs once: per list read, not per
        // element, and not while writing.
        Assert.Equal(1, made);
    }

    /// <summary>
    /// Its field must be called kept, because members are matched by name with those of Grown.
    /// </summary>
    private sealed class OldGrown
    {
        public int kept;
    }

    /// <summary>Fails like a full disk once a number of bytes has gone through.</summary>
    private sealed class FailingStream(Stream inner, int limit) : Stream
    {
        /// <summary>
        /// Bytes passed on so far; Length and Position report it too.
        /// </summary>
        private int written;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => written;

        public override long Position
        {
            get => written;
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// Both overloads end in the span version, so bytes are counted in one place whichever the
        /// serializer uses.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // A write that would cross the limit is refused whole: with a limit of 40 and 30 bytes
            // through, a write of 20 throws and the inner stream stays at 30.
            if (written + buffer.Length > limit)
            {
                throw new IOException("no space left on the device");
            }
            written += buffer.Length;
            inner.Write(buffer);
        }

        public override void Flush() => inner.Flush();

        /// <summary>
        /// Reading, seeking and resizing throw NotSupportedException, which is no IOException, so
        /// the test also fails if the serializer does more than write straight ahead.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
