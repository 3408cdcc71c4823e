/*
 * Checks how SerializeHelper turns records into encrypted files with hashed names and back, and
 * how it behaves when that fails. Each test opens a StaticStateScope, which supplies a data
 * folder, a test key and a log, and then uses logical names such as "sav003/char.dat". Most tests
 * read back through SerializeHelper itself; one decodes the file with the platform's own NRBF
 * reader, so that the stored layout is pinned independently. Failures must return false, leave
 * exactly one log line and keep the previous file. The remaining tests cover text envelopes, name
 * hashing, deletion and in-memory copies.
 */
using System.Formats.Nrbf;
using System.Numerics;
using System.Security.Cryptography;
using Engine;
using Engine.Crypto;

namespace Game.Tests.core;

/// <summary>
/// The key, the log and an open write pass are static, so these tests must not run in parallel with
/// others that use them.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class SerializeHelperTests
{
    /// <summary>
    /// The assembly name that the stored type names give for the core types, such as the int and
    /// string arguments of a dictionary.
    /// </summary>
    private const string Core = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one, and registering the
    /// same shapes repeatedly has to work.
    /// </summary>
    public SerializeHelperTests() => ShapeSaveData.Register();

    private static string Hashed(string name) => Md5Hex.Of(name);

    /// <summary>
    /// Reads a file without going through SerializeHelper's own reader. It decrypts with the
    /// scope's test key, so it suits only files written while that key is in use.
    /// </summary>
    private static ClassRecord DecodeFile(string path)
    {
        using var aes = new AesEcb(StaticStateScope.TestKey);
        return (ClassRecord)NrbfDecoder.Decode(new MemoryStream(aes.Decrypt(File.ReadAllBytes(path))));
    }

    [Fact]
    public void Names_are_hashed_and_folders_made_on_first_write()
    {
        using var scope = new StaticStateScope();

        Assert.True(SerializeHelper.ObjectToFile(new ShapeItem { itemDId = "1" }, "playerfile.dat"));
        Assert.True(SerializeHelper.ObjectToFile(new ShapeItem { itemDId = "2" }, "sav003/char.dat"));
        Assert.True(SerializeHelper.ObjectToFile(new ShapeItem { itemDId = "3" }, "sav003/char.dat"));
        // Only the first two parts of the name count: this writes bag.dat in the folder of sav004,
        // and the third part is dropped.
        Assert.True(SerializeHelper.ObjectToFile(new ShapeItem { itemDId = "4" }, "sav004/bag.dat/ignored"));

        var index = Path.Combine(scope.Folder, Hashed("playerfile.dat"));
        Assert.Matches("^[0-9A-F]{32}$", Path.GetFileName(index));
        Assert.True(File.Exists(index));
        var slot = Path.Combine(scope.Folder, Hashed("sav003"));
        // Writing the same name twice leaves exactly one file in the folder, with no temporary
        // file beside it.
        Assert.Equal([Path.Combine(slot, Hashed("char.dat"))], Directory.GetFiles(slot));
        Assert.True(File.Exists(Path.Combine(scope.Folder, Hashed("sav004"), Hashed("bag.dat"))));
        Assert.True(SerializeHelper.FileToObject<ShapeItem>("sav003/char.dat", out var second));
        Assert.Equal("3", second.itemDId);
        // Both sides are sorted because a folder listing has no promised order. The file in the
        // data folder itself is not listed, only the folders.
        Assert.Equal(
            new[] { Path.Combine(scope.Folder, Hashed("sav003")), Path.Combine(scope.Folder, Hashed("sav004")) }.Order(),
            SerializeHelper.GetAllDirectoryName().Order());
    }

    /// <summary>
    /// Without a slash the folder is empty. A slash at the end gives an empty file name, one at the
    /// start an empty folder, and whatever follows a second slash is dropped.
    /// </summary>
    [Theory]
    [InlineData("playerfile.dat", "", "playerfile.dat")]
    [InlineData("sav003/char.dat", "sav003", "char.dat")]
    [InlineData("a/b/c", "a", "b")]
    [InlineData("a/", "a", "")]
    [InlineData("/b", "", "b")]
    public void Logical_names_split_at_the_first_two_slashes(string name, string dir, string file)
    {
        SerializeHelper.UnPackFileDirAndName(name, out var d, out var f);
        Assert.Equal((dir, file), (d, f));
    }

    [Fact]
    public void The_file_is_the_stream_padded_to_the_next_whole_block()
    {
        using var scope = new StaticStateScope();
        var sawWholeBlocks = false;
        // Each further character makes the stream one byte longer, so sixteen lengths in a row
        // cover every remainder of 16, including 0.
        for (var n = 0; n < 16; n++)
        {
            var record = new ShapeItem { itemDId = new string('x', n) };
            var length = SerializeHelper.ObjectToBinary(record).Length;
            SerializeHelper.ObjectToFile(record, "pad.dat");

            var stored = new FileInfo(Path.Combine(scope.Folder, Hashed("pad.dat"))).Length;

            // Padding is always added: a stream of 20 bytes gives (1 + 1) * 16 = 32.
            Assert.Equal(((length / 16) + 1) * 16, stored);
            if (length % 16 == 0)
            {
                // A stream of whole blocks gains a whole block of padding, as 32 bytes become 48.
                Assert.Equal(length + 16, stored);
                sawWholeBlocks = true;
            }
        }
        // Guards the test itself: without a stream of whole blocks, the special case above would
        // go unchecked.
        Assert.True(sawWholeBlocks);
    }

    /// <summary>
    /// The missing flag lets a caller tell a file that was never written from one that is damaged,
    /// since both return false. The line is logged even at level 0.
    /// </summary>
    [Fact]
    public void A_missing_file_is_reported_with_one_information_line_whatever_the_level()
    {
        using var scope = new StaticStateScope(logLevel: 0);

        Assert.False(SerializeHelper.FileToObject<ShapeItem>("sav001/task.dat", out var obj, out var missing));

        Assert.True(missing);
        Assert.Null(obj);
        var line = Assert.Single(scope.Log.Lines);
        Assert.Equal(LogSeverity.Info, line.Severity);
        Assert.Equal($"file:{Path.Combine(scope.Folder, Hashed("sav001"), Hashed("task.dat"))} not exist", line.Message);
    }

    /// <summary>
    /// Each entry pairs a label with a change to the file's bytes. Cutting 5 bytes breaks the block
    /// length, while cutting 16 keeps it valid but loses the padding. The flipped byte lies 20 from
    /// the end, in the last block but one; in ECB mode only that block is garbled, so the padding
    /// still checks out and the decoder has to notice the damage.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut inside a block", b => b[..^5] },
        { "cut by a whole block", b => b[..^16] },
        { "emptied", _ => [] },
        { "a byte flipped", b => { var c = (byte[])b.Clone(); c[^20] ^= 0x40; return c; } },
        { "not encrypted", _ => SerializeHelper.ObjectToBinary(new ShapeItem()) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_fails_to_read_with_one_error_line(string damage, Func<byte[], byte[]> spoil)
    {
        using var scope = new StaticStateScope();
        SerializeHelper.ObjectToFile(ShapeSaveData.Sample(), "sav000/task.dat");
        var path = Path.Combine(scope.Folder, Hashed("sav000"), Hashed("task.dat"));
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        // The label is passed as the assertion's message, so a failure names the damage that was
        // read without complaint.
        Assert.False(SerializeHelper.FileToObject<ShapeSaveData>("sav000/task.dat", out _, out var missing), damage);

        Assert.False(missing);
        // The two checks together mean that the only line logged is an error.
        Assert.Single(scope.Log.Lines);
        Assert.Single(scope.Log.Errors);
    }

    /// <summary>
    /// The type comes from the file, not from the caller. Asking for ShapeGem fails with an error
    /// that names the ShapeItem found, and asking for object accepts it, which shows that the file
    /// itself is sound.
    /// </summary>
    [Fact]
    public void A_file_of_one_record_read_as_another_fails()
    {
        using var scope = new StaticStateScope();
        SerializeHelper.ObjectToFile(new ShapeItem { itemDId = "5" }, "sav000/bag.dat");

        Assert.False(SerializeHelper.FileToObject<ShapeGem>("sav000/bag.dat", out _, out var missing));
        Assert.False(missing);
        Assert.Contains("ShapeItem", Assert.Single(scope.Log.Errors), StringComparison.Ordinal);
        Assert.True(SerializeHelper.FileToObject<object>("sav000/bag.dat", out var any));
        Assert.IsType<ShapeItem>(any);
    }

    [Fact]
    public void Files_too_large_too_deep_or_under_another_key_fail_to_read()
    {
        using var scope = new StaticStateScope();
        var chain = new ShapeNode();
        // Makes a chain of 101 nodes. The write accepts that depth, and the limit applies on
        // reading.
        for (var i = 0; i < 100; i++)
        {
            chain = new ShapeNode { next = chain };
        }
        Assert.True(SerializeHelper.ObjectToFile(chain, "deep.dat"));
        Assert.False(SerializeHelper.FileToObject<ShapeNode>("deep.dat", out _));

        using (var big = File.Create(Path.Combine(scope.Folder, Hashed("big.dat"))))
        {
            // Sets a length 16 bytes over the limit without writing any content.
            big.SetLength(SerializeHelper.MaxSaveFileBytes + 16);
        }
        Assert.False(SerializeHelper.FileToObject<ShapeItem>("big.dat", out _));

        SerializeHelper.ObjectToFile(new ShapeItem(), "key.dat");
        // The file was written under the scope's key and is now read under another one. This comes
        // last because the new key stays in force for the rest of the scope.
        SerializeHelper.UseKeyForTests("Another-key-0123456789abcdefghij");
        Assert.False(SerializeHelper.FileToObject<ShapeItem>("key.dat", out _));

        Assert.Equal(3, scope.Log.Errors.Count());
    }

    /// <summary>
    /// The character used takes three bytes in UTF-8, so 400,000 of them make 1,200,000 bytes. The
    /// limit is checked on writing, because a file too large to read back would otherwise replace a
    /// good one. The test runs once as a single write and once inside a write pass.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_too_large_to_read_back_is_refused_at_the_write_and_the_old_file_stays(bool inPass)
    {
        using var scope = new StaticStateScope();
        Assert.True(SerializeHelper.ObjectToFile(new ShapeItem { itemDId = "old" }, "sav000/big.dat"));
        // Over a megabyte of text once written.
        var big = new ShapeItem { itemDId = new string('装', 400_000) };

        if (inPass)
        {
            // The pass's other files stay as they were too: the slot keeps its last whole state.
            Assert.True(SerializeHelper.ObjectToFile(new ShapeItem { itemDId = "old" }, "sav000/other.dat"));
            Assert.True(SerializeHelper.BeginWritePass());
            try
            {
                // Returns true although the file is not replaced yet; within a pass, that happens
                // only at the commit.
                Assert.True(SerializeHelper.ObjectToFile(new ShapeItem { itemDId = "new" }, "sav000/other.dat"));
                Assert.False(SerializeHelper.ObjectToFile(big, "sav000/big.dat"));
                // One refused write spoils the whole pass, so the commit fails and the accepted
                // write to other.dat is dropped as well.
                Assert.False(SerializeHelper.CommitWritePass());
            }
            finally
            {
                // Runs even when an assertion throws, so that no open pass is left in the static
                // state for a later test.
                SerializeHelper.AbortWritePass();
            }
            Assert.True(SerializeHelper.FileToObject<ShapeItem>("sav000/other.dat", out var other));
            Assert.Equal("old", other.itemDId);
        }
        else
        {
            Assert.False(SerializeHelper.ObjectToFile(big, "sav000/big.dat"));
        }

        Assert.True(SerializeHelper.FileToObject<ShapeItem>("sav000/big.dat", out var back));
        Assert.Equal("old", back.itemDId);
        // One error line in both cases: the failed commit adds none of its own to that of the
        // refused write.
        Assert.Contains("longer than", Assert.Single(scope.Log.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Compares the whole sample after one write and read. Besides the values it checks that null
    /// and empty stay distinct, that dictionaries keep their insertion order, that shared objects
    /// stay shared, and that members marked as not serialized come back as their type's default.
    /// </summary>
    [Fact]
    public void Every_shape_round_trips_through_an_encrypted_file()
    {
        using var scope = new StaticStateScope();
        var a = ShapeSaveData.Sample();

        Assert.True(SerializeHelper.ObjectToFile(a, "sav002/task.dat"));
        Assert.True(SerializeHelper.FileToObject<ShapeSaveData>("sav002/task.dat", out var b));

        Assert.Equal((a.deveiceId, a.unqueSaveId, a.isLock, a.ratio, a.playTime), (b.deveiceId, b.unqueSaveId, b.isLock, b.ratio, b.playTime));
        // DateTime equality ignores the kind, so it is compared beside the value; otherwise a
        // local time read back as unspecified would pass.
        Assert.Equal((a.joinTime, DateTimeKind.Local), (b.joinTime, b.joinTime.Kind));
        Assert.Equal(DateTime.MinValue, b.lastVPUpdateTime);
        Assert.Equal(RewardKind.Equipment, b.kind);
        Assert.Null(b.emptyText);
        Assert.Equal(a.names, b.names);
        Assert.Equal(a.deleteTaskDId, b.deleteTaskDId);
        Assert.Equal(a.levels, b.levels);
        Assert.Equal(["12", "3"], b.equipwears.Select(e => e.equipId));
        var worn = b.equipwears[0];
        // battlePower was 77 when written and is 0 here because it is not stored.
        Assert.Equal((5, true, 0f), (worn.equipQuality, worn.bNewSlotRedpoint, worn.battlePower));
        Assert.Equal(("15", 2, 0), (worn.equipGemList![0].itemData!.itemDId, worn.equipGemList[0].itemData!.itemLevel, worn.equipGemList[0].slotIndex));
        Assert.Null(b.equipwears[1].equipGemList);
        Assert.Equal((2, null), (b.dayTaskOper.groupNo, b.dayTaskOper.taskMgr));
        // Insertion order, not sorted order; the same holds for the other dictionaries below.
        Assert.Equal(["9", "2"], b.dayTaskOper.saveTaskList.Keys);
        var task = b.dayTaskOper.saveTaskList["9"];
        Assert.Equal(["击杀", "10"], task.taskConditions);
        // The initial value in the class is true, so false shows that the object was made without
        // running its initialisers.
        Assert.False(task.bEnable);
        // Identity, not equality: the reward, equipsById and slots must all lead to the very
        // object that is in equipwears.
        Assert.Same(worn, task.taskRewards[0].userData);
        Assert.Null(task.taskRewards[1].userData);
        Assert.Equal((RewardKind.Coin, "1", 500), (task.taskRewards[1].rewardType, task.taskRewards[1].id, task.taskRewards[1].count));
        Assert.Equal(["sysopen.dat", "hero.dat", "equip.dat"], b.arrayUnqueSaveId.Keys);
        Assert.Equal([3L, 9L, 1L], b.arrayUnqueSaveId.Values);
        Assert.Same(worn, b.equipsById["12"]);
        Assert.Equal([3, 1], b.slotNames.Keys);
        Assert.Equal("头部", b.slotNames[3]);
        Assert.Same(worn, b.slots[1]);
        Assert.Equal([7, 2], b.stacks.Keys);
        Assert.Equal(("60", 2), (b.stacks[7][0].itemDId, b.stacks[7][0].itemCount));
        Assert.Empty(b.stacks[2]);
        Assert.Equal([5, 1], b.settings.Keys);
        Assert.Equal(["Alpha1", ""], b.settings[5]);
        Assert.Equal(new Vector3(1.5f, -2f, 88888f), b.position);
        Assert.Null(b.equips);
    }

    [Fact]
    public void The_decoder_reads_the_decrypted_file_with_the_expected_names()
    {
        using var scope = new StaticStateScope();
        SerializeHelper.ObjectToFile(ShapeSaveData.Sample(), "sav002/task.dat");

        var root = DecodeFile(Path.Combine(scope.Folder, Hashed("sav002"), Hashed("task.dat")));

        // The assembly is stored as the bare name "Game", without version or key.
        Assert.Equal(("Game.Tests.core.ShapeSaveData", "Game"), (root.TypeName.FullName, root.TypeName.AssemblyName!.FullName));
        // The members stand in the order of their declaration. The one marked as not serialized,
        // equips, does not appear.
        Assert.Equal(
            ["deveiceId", "unqueSaveId", "isLock", "ratio", "playTime", "joinTime", "lastVPUpdateTime", "kind", "emptyText", "names", "deleteTaskDId",
             "levels", "equipwears", "dayTaskOper", "arrayUnqueSaveId", "equipsById", "slotNames", "slots", "stacks", "settings", "position"],
            root.MemberNames);
        Assert.Equal(5, root.GetInt32("kind"));
        Assert.Equal(DateTimeKind.Local, root.GetDateTime("joinTime").Kind);

        var position = root.GetClassRecord("position")!;
        Assert.Equal(("System.Numerics.Vector3", "System.Numerics.Vectors"), (position.TypeName.FullName, position.TypeName.AssemblyName!.FullName));
        // The stored names are lower case, unlike the fields X, Y and Z of the .NET type.
        Assert.Equal(["x", "y", "z"], position.MemberNames);
        Assert.Equal(88888f, position.GetSingle("z"));

        var oper = root.GetClassRecord("dayTaskOper")!;
        Assert.Equal("Game.Tests.core.ShapeDayOper", oper.TypeName.FullName);
        // Members of the derived class come first, and the base class's taskMgr is left out.
        Assert.Equal(["saveTaskList", "groupNo"], oper.MemberNames);
        Assert.Equal(
            $"System.Collections.Generic.Dictionary`2[[System.String, {Core}],[Game.Tests.core.ShapeTask, Game]]",
            oper.GetClassRecord("saveTaskList")!.TypeName.FullName);
        // Nested type arguments each carry their own assembly: the int and the List name the core
        // library, and the shape inside the list names Game.
        Assert.Equal(
            $"System.Collections.Generic.Dictionary`2[[System.Int32, {Core}],[System.Collections.Generic.List`1[[Game.Tests.core.ShapeItem, Game]], {Core}]]",
            root.GetClassRecord("stacks")!.TypeName.FullName);
        var wears = root.GetClassRecord("equipwears")!;
        Assert.Equal("System.Collections.Generic.List`1[[Game.Tests.core.ShapeEquip, Game]]", wears.TypeName.FullName);
        // A List is stored through its private array "_items", so the elements are reached through
        // that member. The array may be longer than the list, but its first slot holds the first
        // element.
        var first = (ClassRecord)((SZArrayRecord<SerializationRecord>)wears.GetArrayRecord("_items")!).GetArray()[0]!;
        Assert.Equal(["equipDId", "equipId", "equipQuality", "equipGemList", "bNewSlotRedpoint"], first.MemberNames);
    }

    [Fact]
    public void A_write_that_fails_halfway_keeps_the_old_file_and_says_so()
    {
        using var scope = new StaticStateScope();
        Assert.True(SerializeHelper.ObjectToFile(ShapeSaveData.Sample(), "sav005/task.dat"));
        var broken = ShapeSaveData.Sample();
        // The file on disk holds 41, so the number read at the end tells which of the two versions
        // survived.
        broken.unqueSaveId = 42;
        // Met only after the header, the root and most members have gone into the file.
        broken.dayTaskOper.saveTaskList["9"].taskRewards[1].userData = new NotARecord();

        Assert.False(SerializeHelper.ObjectToFile(broken, "sav005/task.dat"));

        Assert.Contains("NotARecord", Assert.Single(scope.Log.Errors), StringComparison.Ordinal);
        Assert.True(SerializeHelper.FileToObject<ShapeSaveData>("sav005/task.dat", out var kept));
        Assert.Equal(41, kept.unqueSaveId);
        // The failed attempt must not leave a partial or temporary file in the folder.
        Assert.Single(Directory.GetFiles(Path.Combine(scope.Folder, Hashed("sav005"))));
    }

    [Fact]
    public void A_write_the_file_system_refuses_returns_false()
    {
        using var scope = new StaticStateScope();
        // A folder where the file should be.
        Directory.CreateDirectory(Path.Combine(scope.Folder, Hashed("sav006"), Hashed("bag.dat")));

        Assert.False(SerializeHelper.ObjectToFile(new ShapeItem(), "sav006/bag.dat"));
        Assert.Single(scope.Log.Errors);
    }

    /// <summary>
    /// The cases cover empty text, plain ASCII, Chinese text with a line break, and a character
    /// beyond the basic plane, which takes two chars in a .NET string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain ascii")]
    [InlineData("战士的装备：暴击+5%，攻速；\n第二行")]
    [InlineData("𠀀 beyond the basic plane")]
    public void Texts_round_trip_through_the_envelope(string text)
    {
        using var scope = new StaticStateScope();
        var envelope = SerializeHelper.EncryptString(text);

        Assert.Equal(text, SerializeHelper.DecryptString(envelope));
        // Decoding and encoding again gives the same text, so the envelope is standard Base64
        // without line breaks or other additions.
        Assert.Equal(Convert.ToBase64String(Convert.FromBase64String(envelope)), envelope);
        Assert.Equal(text, SerializeHelper.DecryptString(SerializeHelper.EncryptString(text)));
    }

    [Fact]
    public void The_empty_text_encrypts_to_one_block_and_bad_envelopes_fail()
    {
        using var scope = new StaticStateScope();

        // Empty text still pads to one block of 16 bytes, which is 24 characters in Base64 and 32
        // in hex.
        Assert.Equal(24, SerializeHelper.EncryptString(string.Empty).Length);
        Assert.Equal(32, SerializeHelper.EncryptStringHex(string.Empty).Length);
        Assert.Equal("0AFF", SerializeHelper.ByteToHex([0x0A, 0xFF]));
        Assert.Throws<FormatException>(() => SerializeHelper.DecryptString("not base64!"));
        // Sixteen bytes are valid Base64 and a whole block, so this passes the format check and
        // fails only at the decryption. ThrowsAny also accepts exceptions derived from
        // CryptographicException.
        Assert.ThrowsAny<CryptographicException>(() => SerializeHelper.DecryptString(Convert.ToBase64String(new byte[16])));
    }

    /// <summary>
    /// Null and empty text give an empty name rather than the MD5 of nothing. The value for "abc"
    /// is a fixed known result; where the expectation is null, the test computes it with the
    /// platform's MD5 over the UTF-8 bytes.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("playerfile.dat", null)]
    public void Hashed_names_are_upper_case_md5(string? text, string? expected)
    {
        var hash = SerializeHelper.MD5EncryptString(text);
        Assert.Equal(expected ?? Convert.ToHexString(MD5.HashData(System.Text.Encoding.UTF8.GetBytes(text!))), hash);
    }

    /// <summary>
    /// A folder part of ".." and an empty file part are both refused. Each counts as an error, not
    /// as a missing file, so a caller does not mistake a bad name for a slot that was never saved.
    /// </summary>
    [Fact]
    public void Names_that_would_leave_the_data_folder_are_refused()
    {
        using var scope = new StaticStateScope();

        Assert.False(SerializeHelper.FileToObject<ShapeItem>("../outside.dat", out _, false, out var missing));
        Assert.False(SerializeHelper.FileToObject<ShapeItem>("sav001/", out _, false, out _));

        Assert.False(missing);
        Assert.Equal(2, scope.Log.Errors.Count());
    }

    [Fact]
    public void Deleting_a_slot_folder_removes_it_and_nothing_else()
    {
        using var scope = new StaticStateScope();
        SerializeHelper.ObjectToFile(new ShapeItem(), "sav007/char.dat");
        SerializeHelper.ObjectToFile(new ShapeItem(), "playerfile.dat");

        SerializeHelper.DeleteDiretory("sav007");
        // This folder was never made. Deleting it is silent, as the empty log on the next line
        // shows.
        SerializeHelper.DeleteDiretory("sav008");
        Assert.Empty(scope.Log.Lines);
        // An empty name would mean the data folder itself, so it is refused with one error and
        // playerfile.dat survives.
        SerializeHelper.DeleteDiretory(string.Empty);

        Assert.Empty(SerializeHelper.GetAllDirectoryName());
        Assert.True(SerializeHelper.FileToObject<ShapeItem>("playerfile.dat", out _));
        Assert.Single(scope.Log.Errors);
    }

    [Fact]
    public void No_log_line_carries_a_key()
    {
        // Taken before the scope is made, because the scope puts the test key in its place.
        var buildKey = SerializeHelper.EncryptKey;
        using var scope = new StaticStateScope(logLevel: 3);
        SerializeHelper.ObjectToFile(new ShapeItem(), "a.dat");
        SerializeHelper.UseKeyForTests("Another-key-0123456789abcdefghij");
        SerializeHelper.FileToObject<ShapeItem>("a.dat", out _);
        SerializeHelper.FileToObject<ShapeItem>("b.dat", out _);
        SerializeHelper.ObjectToFile(new NotARecord(), "c.dat");

        // The three lines come from the read under the wrong key, the missing b.dat and the
        // refused NotARecord. The exact count ensures that the checks below have lines to look at.
        Assert.Equal(3, scope.Log.Lines.Count);
        Assert.All(scope.Log.Lines, l => Assert.DoesNotContain(StaticStateScope.TestKey, l.Message, StringComparison.Ordinal));
        Assert.All(scope.Log.Lines, l => Assert.DoesNotContain("Another-key", l.Message, StringComparison.Ordinal));
        Assert.All(scope.Log.Lines, l => Assert.DoesNotContain(buildKey, l.Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// The key is built into the assembly as metadata. Single throws unless exactly one entry has
    /// this name, and the pattern allows visible ASCII only, so spaces and line breaks fail.
    /// </summary>
    [Fact]
    public void The_build_carries_a_key_of_32_printable_characters()
    {
        var key = typeof(SerializeHelper).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().Single(a => a.Key == "ArpgCipherKey").Value!;
        Assert.Matches("^[\\x21-\\x7E]{32}$", key);
    }

    /// <summary>
    /// The registry examines its own types and lists what it finds. The list is joined into the
    /// message, so one failing run names every problem.
    /// </summary>
    [Fact]
    public void Every_record_type_of_the_game_can_be_written_and_read()
    {
        var problems = SerializeHelper.Records.Registry.Check();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// A clone is a deep copy: the nested dayTaskOper is another object, while the values are
    /// equal. The last line sends a record through the XML form and back, which needs no file.
    /// </summary>
    [Fact]
    public void Records_copy_through_the_in_memory_stream()
    {
        var a = ShapeSaveData.Sample();
        var b = SerializeHelper.CloneObject(a);

        Assert.NotSame(a.dayTaskOper, b.dayTaskOper);
        Assert.Equal(a.names, b.names);
        Assert.Equal("3", SerializeHelper.XmlToObject<ShapeItem>(SerializeHelper.ObjectToXml(new ShapeItem { itemDId = "3" }))!.itemDId);
    }
}
