/*
 * Damages a saved slot at random and reports the cases the game neither plays through nor refuses
 * cleanly. Main hands a temporary folder to a Fuzzer, whose Run builds one good slot, keeps its
 * files in corpus, and then repeats Restore, Mutate and Play. Mutate picks a file and one of three
 * levels to damage; Place makes the changes inside a decoded record. Play runs the game on the
 * result and returns an outcome, adding to failures where the behaviour is wrong. Player and slot
 * index live in static fields, so Restore clears them along with the files.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine;
using Engine.Crypto;
using arpg2;

namespace SaveFuzz;

/// <summary>
/// Mutates the files of a saved slot and checks that every case either loads, plays a second of frames, saves
/// and loads again without an exception, or fails to load (unreadable, or refused for another device or a
/// counter mismatch) with the facade dropped. Three kinds of mutation: the cipher text, the decoded stream
/// (re-encrypted with the game's key), and the decoded records (written back with the game's own writer).
/// Arguments: --cases N (10000), --seed S. Exit code 1 when any case failed.
/// </summary>
public static class Program
{
    private const int Frames = 61;

    public static int Main(string[] args)
    {
        var cases = 10000;
        var seed = 1;
        // Arguments are read as name and value pairs; an unknown name ends the run with 64.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--cases":
                    cases = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--seed":
                    seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine("usage: SaveFuzz [--cases N] [--seed S]");
                    return 64;
            }
        }
        var folder = Directory.CreateTempSubdirectory("save-fuzz-").FullName;
        try
        {
            return new Fuzzer(folder, seed).Run(cases);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The engine and the design tables are set up once for the whole run; between cases Restore
    /// renews the slot's files and the static player state.
    /// </summary>
    private sealed class Fuzzer(string folder, int seed)
    {
        /// <summary>
        /// The good slot's bytes by full path. Once Run has filled it, it is only read: mutations
        /// work on copies, and Restore writes it back.
        /// </summary>
        private readonly Dictionary<string, byte[]> corpus = new(StringComparer.Ordinal);
        private readonly List<string> failures = [];
        private readonly Dictionary<string, int> outcomes = new(StringComparer.Ordinal);
        /// <summary>
        /// Set in Run once the tables are loaded; the stream and record mutations need it to open
        /// and close the files.
        /// </summary>
        private AesEcb cipher = null!;
        private EngineHost host = null!;

        /// <summary>
        /// Returns 2 when the tables do not load, 1 when a case failed and 0 otherwise.
        /// </summary>
        public int Run(int cases)
        {
            EngineLog.WriteToStandardError = false;
            CMain.logLevel = 1;
            using var log = EngineLog.Capture();
            using (host = EngineHost.Start(new EngineHostOptions { DataFolder = folder, Seed = seed }))
            {
                CMain.LocalTimeMode = true;
                CServerTime.SyncServerTime();
                if (!LoadTables(out var error))
                {
                    Console.WriteLine(error);
                    return 2;
                }
                // The key is read from the metadata of the assembly that holds SerializeHelper, so
                // files encrypted here open in the game. Single throws when the entry is missing
                // or there twice.
                cipher = new AesEcb(typeof(SerializeHelper).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ArpgCipherKey").Value!);
                MakeSlot();
                foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                {
                    corpus[file] = File.ReadAllBytes(file);
                }
                // The save files (hashed names); the device id and the settings beside them are not the game's records.
                var files = corpus.Keys.Where(f => Path.GetFileName(f) is { Length: 32 } n && n.All(char.IsAsciiHexDigitUpper)).Order(StringComparer.Ordinal).ToArray();
                Console.WriteLine(MeasureBounds());
                var watch = Stopwatch.StartNew();
                for (var n = 0; n < cases; n++)
                {
                    var random = new Random(HashCode.Combine(seed, n));
                    Restore();
                    // One case in four gets two or three mutations, the others one. Join is what
                    // runs the lazy Select, so the files are changed here. A later cipher or
                    // stream mutation of the same file starts from corpus and replaces the earlier
                    // change; a record mutation reads the disk and adds to it.
                    var what = string.Join("; ", Enumerable.Range(0, random.Next(4) == 0 ? random.Next(2, 4) : 1).Select(_ => Mutate(random, files)));
                    log.Clear();
                    var outcome = Play(what, log);
                    outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
                }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{cases} cases in {watch.Elapsed.TotalSeconds:0.0} s, {files.Length} files: ")
                    + string.Join(", ", outcomes.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value)));
            }
            foreach (var f in failures.Take(20))
            {
                Console.WriteLine(f);
            }
            return failures.Count == 0 ? 0 : 1;
        }

        /// <summary>How fast and how cheaply a file over the size limit and a stream nested far too deep are refused.</summary>
        private string MeasureBounds()
        {
            var logical = "sav000/bag.dat";
            var target = Path.Combine(SerializeHelper.dataPath, SerializeHelper.MD5EncryptString("sav000"), SerializeHelper.MD5EncryptString("bag.dat"));
            var big = new byte[(int)SerializeHelper.MaxSaveFileBytes + (1 << 20)];
            new Random(1).NextBytes(big);
            File.WriteAllBytes(target, big);
            var (bigMs, bigBytes) = TimeRead(logical);

            // A flat run of one-place object arrays, each naming the next, in the writer's own record forms:
            // as deep as the size limit allows.
            using var ms = new MemoryStream();
            // A level writes four single bytes and four ints, 20 bytes. The opening takes 17, the
            // end 1 and the last level 4 less, 14 over in sum, so the 64 held back keep the stream
            // under the limit.
            var levels = (int)((SerializeHelper.MaxSaveFileBytes - 64) / 20);
            // leaveOpen keeps the stream alive after the writer is disposed; its Length is still
            // read for the report.
            using (var w = new BinaryWriter(ms, System.Text.Encoding.UTF8, leaveOpen: true))
            {
                w.Write((byte)0);
                w.Write(1);
                w.Write(-1);
                w.Write(1);
                w.Write(0);
                for (var id = 1; id <= levels; id++)
                {
                    w.Write((byte)7);
                    w.Write(id);
                    w.Write((byte)0);
                    w.Write(1);
                    w.Write(1);
                    w.Write((byte)2);
                    // A level points to the next one's id; the last has none to point to and
                    // closes with a single byte instead.
                    if (id < levels)
                    {
                        w.Write((byte)9);
                        w.Write(id + 1);
                    }
                    else
                    {
                        w.Write((byte)10);
                    }
                }
                w.Write((byte)11);
            }
            // Encrypted properly, so the refusal measured comes from reading the stream and not
            // from the cipher.
            File.WriteAllBytes(target, cipher.Encrypt(ms.ToArray()));
            var depth = levels;
            var (deepMs, deepBytes) = TimeRead(logical);
            // Puts the good file back, or an empty one where corpus has none.
            File.WriteAllBytes(target, corpus.GetValueOrDefault(target) ?? []);
            return string.Create(CultureInfo.InvariantCulture,
                $"bounds: a {big.Length / 1048576.0:0.0} MB file refused in {bigMs:0.00} ms ({bigBytes / 1024.0:0} KB allocated); a {ms.Length / 1048576.0:0.0} MB stream nested {depth} deep refused in {deepMs:0.0} ms ({deepBytes / 1048576.0:0.0} MB allocated)");
        }

        private static (double Ms, long Bytes) TimeRead(string logical)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            // A successful read would mean the bound does not hold, so it stops the run instead of
            // being measured.
            if (SerializeHelper.FileToObject<object>(logical, out _))
            {
                throw new InvalidOperationException(logical + " was read");
            }
            return (watch.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        /// <summary>
        /// Only a CDesignDataException becomes a message; another exception goes up through Run.
        /// The raw tables are loaded and processed before the two helpers are initialised.
        /// </summary>
        private static bool LoadTables(out string error)
        {
            error = string.Empty;
            try
            {
                CDesignData.LoadDesignData();
                CDesignData.ProcessDesignData();
                CsAttrValueConfHelper.Init();
                SSkillTreeConfigHelper.Init();
                return true;
            }
            catch (CDesignDataException e)
            {
                error = "the design tables could not be loaded: " + e.Message;
                return false;
            }
        }

        /// <summary>A slot with something in every module: pieces in the bag, the warehouse and worn, items, dungeons, skills, tasks.</summary>
        private static void MakeSlot()
        {
            var index = CPlayerFileMgr.InitPlayerFileMgr();
            index.CreatePlayerFile("1", out _);
            if (CMain.LoadData(0) != 0)
            {
                throw new InvalidOperationException("the new slot does not load");
            }
            var player = CMain.playerData!;
            player.AddBagEquipNotLimit(10, 1, 3, 12);
            player.AddBagEquipNotLimit(20, 2, 4, 6);
            // ToList fixes the four ids first, because each move takes a piece out of the bag.
            foreach (var id in player.GetBagEquipIdList().Take(4).ToList())
            {
                player.BagEquipToWarehouse(id);
            }
            player.ModifyGold(5000);
            player.AddBagItem("1001", 1, 3);
            for (var d = 20; d < 26; d++)
            {
                var dungeon = player.instanceMgr.CreateInstanceData(d.ToString(CultureInfo.InvariantCulture));
                dungeon.maxLevel = d - 18;
                player.instanceMgr.SaveData(dungeon.instanceDId);
            }
            player.SaveModuleDataImmediate();
            player.TrySaveModuleData();
            index.SavePlayerFile(0, true);
            CMain.ClearData();
        }

        private void Restore()
        {
            // The static player state goes first, so nothing of the last case is carried into the
            // next load.
            CMain.ClearData();
            CMain.playerData = null;
            CMain.playerFileMgr = null;
            foreach (var dir in Directory.EnumerateDirectories(folder))
            {
                // A save may have left files the good slot did not have; they would take part in
                // the next case if they stayed.
                foreach (var f in Directory.EnumerateFiles(dir).Where(f => !corpus.ContainsKey(f)))
                {
                    File.Delete(f);
                }
            }
            foreach (var (path, bytes) in corpus)
            {
                File.WriteAllBytes(path, bytes);
            }
        }

        private string Mutate(Random random, string[] files)
        {
            var file = files[random.Next(files.Length)];
            var name = Path.GetFileName(file)[..6];
            // On average two draws in ten go to the cipher text, two to the stream and six to the
            // record.
            return random.Next(10) switch
            {
                < 2 => "cipher " + name + " " + MutateBytes(random, file, corpus[file]),
                < 4 => "stream " + name + " " + MutateStream(random, file),
                _ => "record " + name + " " + MutateRecord(random, file, files),
            };
        }

        private static string MutateBytes(Random random, string path, byte[] original)
        {
            // Copied because the array belongs to corpus, which the next Restore needs unchanged.
            var bytes = original.ToArray();
            string what;
            switch (random.Next(6))
            {
                case 0:
                    // The length can be anything from 0 to the full size, so the empty file is
                    // covered and now and then nothing is cut.
                    bytes = bytes[..random.Next(bytes.Length + 1)];
                    what = "cut to " + bytes.Length;
                    break;
                case 1:
                    bytes = [.. bytes, .. RandomBytes(random, random.Next(1, 64))];
                    what = "grown";
                    break;
                // Two whole 16-byte blocks are needed. In ECB a block decrypts on its own, so
                // swapping two moves their plain text intact; a and b may be equal, which changes
                // nothing.
                case 2 when bytes.Length >= 32:
                    var a = random.Next(bytes.Length / 16) * 16;
                    var b = random.Next(bytes.Length / 16) * 16;
                    var block = bytes[a..(a + 16)];
                    Array.Copy(bytes, b, bytes, a, 16);
                    block.CopyTo(bytes, b);
                    what = "blocks swapped";
                    break;
                // The guard lets about one draw in fifty through and sends the rest to the
                // default, which keeps these large writes rare.
                case 3 when random.Next(50) == 0:
                    bytes = RandomBytes(random, (int)SerializeHelper.MaxSaveFileBytes + 16);
                    what = "over the size limit";
                    break;
                default:
                    for (var i = random.Next(1, 4); i > 0 && bytes.Length > 0; i--)
                    {
                        // The mask is never 0, so the XOR always alters the byte it hits.
                        bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
                    }
                    what = "bytes flipped";
                    break;
            }
            File.WriteAllBytes(path, bytes);
            return what;
        }

        private string MutateStream(Random random, string path)
        {
            var plain = cipher.Decrypt(corpus[path]);
            string what;
            switch (random.Next(4))
            {
                case 0:
                    plain = plain[..random.Next(plain.Length)];
                    what = "stream cut";
                    break;
                case 1 when plain.Length > 8:
                    var at = random.Next(plain.Length - 4);
                    // The offset is at most the length less 5, so the 4 bytes fit; they overwrite
                    // without shifting what follows, and a count or id read there turns negative,
                    // huge or random.
                    BitConverter.GetBytes(random.Next(3) switch { 0 => -1, 1 => int.MaxValue, _ => random.Next() }).CopyTo(plain, at);
                    what = "int written at " + at;
                    break;
                case 2 when plain.Length > 16:
                    var from = random.Next(plain.Length - 8);
                    var len = random.Next(1, Math.Min(64, plain.Length - from));
                    // The range is there twice and the rest moves back: ABCDEF with from 2 and len
                    // 2 becomes ABCDCDEF.
                    plain = [.. plain[..from], .. plain[from..(from + len)], .. plain[from..]];
                    what = "range doubled";
                    break;
                default:
                    for (var i = random.Next(1, 4); i > 0; i--)
                    {
                        plain[random.Next(plain.Length)] ^= (byte)random.Next(1, 256);
                    }
                    what = "stream bytes flipped";
                    break;
            }
            // Encrypting the damaged stream again gets it past the cipher, so the record reader
            // has to deal with it.
            File.WriteAllBytes(path, cipher.Encrypt(plain));
            return what;
        }

        /// <summary>Changes one place of the decoded record and writes it back with the game's writer.</summary>
        private string MutateRecord(Random random, string path, string[] files)
        {
            // The file is read from disk, so an earlier mutation of the same case may have made it
            // unreadable; it is then left as it is.
            if (!TryRead(path, out var record))
            {
                return "unreadable original";
            }
            // One record mutation in eight tries the cross move; where the file holds no piece ids
            // or no other holder can be read, it goes on to an ordinary change.
            if (random.Next(8) == 0 && TryCrossMove(random, path, files, record, out var cross))
            {
                return cross;
            }
            var places = new List<Place>();
            Collect(record, places, [], 0);
            if (places.Count == 0)
            {
                return "nothing to change";
            }
            var what = places[random.Next(places.Count)].Mutate(random);
            Write(path, record);
            return what;
        }

        /// <summary>A piece id of one container's file put into another's as well (a piece in two places).</summary>
        private bool TryCrossMove(Random random, string path, string[] files, object record, out string what)
        {
            what = string.Empty;
            var ids = record switch
            {
                CBagSaveData bag => bag.equipIds,
                CWareHouseSaveData ware => ware.equipIds,
                _ => null,
            };
            // Covers a null list as well as an empty one, as an earlier mutation may have set it
            // to null.
            if (ids is not { Count: > 0 })
            {
                return false;
            }
            var holders = files.Where(f => f != path && TryRead(f, out var o) && o is CBagSaveData or CWareHouseSaveData or CEquipWearSaveData).ToList();
            if (holders.Count == 0)
            {
                return false;
            }
            var targetPath = holders[random.Next(holders.Count)];
            // The result is not checked, since the filter above has just read this file.
            TryRead(targetPath, out var target);
            var id = ids[random.Next(ids.Count)];
            switch (target)
            {
                case CBagSaveData bag:
                    bag.equipIds.Add(id);
                    break;
                case CWareHouseSaveData ware:
                    ware.equipIds.Add(id);
                    break;
                case CEquipWearSaveData wear:
                    // The keys drawn are 100 to 1100 in steps of 100; a piece already worn there
                    // is overwritten.
                    wear.equipwears[random.Next(1, 12) * 100] = id;
                    break;
            }
            Write(targetPath, target);
            what = "piece " + id + " also in " + target.GetType().Name;
            return true;
        }

        /// <summary>
        /// An index without the slot and a non-zero load are accepted outcomes; "failed" comes with
        /// an entry in failures.
        /// </summary>
        private string Play(string what, Engine.LogCapture log)
        {
            var fileOfCase = what;
            try
            {
                CMain.playerFileMgr = null;
                var index = CPlayerFileMgr.InitPlayerFileMgr();
                if (index.GetPlayerFileData(0) is null)
                {
                    return "index without the slot";
                }
                var result = CMain.LoadData(0);
                if (result != 0)
                {
                    // Restore left playerData null, so anything here was set by the failed load
                    // and not taken back.
                    if (CMain.playerData is not null)
                    {
                        failures.Add($"{fileOfCase}: the load gave {result} and kept the facade");
                        return "failed";
                    }
                    // Only -1 has to be backed by a logged line about the file; the other codes
                    // are accepted as they are.
                    if (result == -1 && !log.Errors.Any(e => e.Contains("sav000/", StringComparison.Ordinal) || e.StartsWith("file:", StringComparison.Ordinal)))
                    {
                        failures.Add($"{fileOfCase}: unreadable without a line naming the file");
                        return "failed";
                    }
                    return "refused " + result;
                }
                var player = CMain.playerData!;
                for (var f = 0; f < Frames; f++)
                {
                    host.Step();
                    player.Update();
                }
                // The results are thrown away; the lists are built so that a damaged record has
                // the chance to throw.
                _ = player.GetBagEquipList();
                _ = player.GetWareHouseEquipList();
                _ = player.GetEquipWearList();
                _ = player.GetSkillList();
                _ = player.GetHeroLevel();
                // Asks the managers in saveMgrList to save even where the frames changed nothing,
                // so the damaged records go through the writer too.
                foreach (var mgr in player.saveMgrList)
                {
                    mgr.SaveData();
                }
                // Errors logged while loading are allowed, so they are dropped before the save is
                // judged.
                log.Clear();
                player.TrySaveModuleData();
                if (log.Errors.FirstOrDefault(e => e.Contains("SaveData Failed!", StringComparison.Ordinal) || e.StartsWith("file:", StringComparison.Ordinal)) is { } saveError)
                {
                    failures.Add($"{fileOfCase}: the save failed: {saveError}");
                    return "failed";
                }
                index.SavePlayerFile(0, true);
                CMain.ClearData();
                // What the game saved itself must load again, whatever the input was; a refusal
                // here is a failure.
                var again = CMain.LoadData(0);
                if (again != 0)
                {
                    failures.Add($"{fileOfCase}: loaded and saved, then the slot gives {again}: {log.Errors.LastOrDefault()}");
                    return "failed";
                }
                CMain.playerData!.Update();
                return "loaded and played";
            }
            catch (Exception e)
            {
                // An exception at any step counts as a failure, and the run goes on with the next
                // case.
                failures.Add($"{fileOfCase}: {e.GetType().Name}: {e.Message} at {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
                return "failed";
            }
        }

        private bool TryRead(string path, out object record)
        {
            record = null!;
            try
            {
                using var ms = new MemoryStream(cipher.Decrypt(File.ReadAllBytes(path)));
                record = SerializeHelper.BinaryToObject<object>(ms.ToArray());
                return true;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return false;
            }
        }

        private void Write(string path, object record) => File.WriteAllBytes(path, cipher.Encrypt(SerializeHelper.ObjectToBinary(record)));

        private static byte[] RandomBytes(Random random, int count)
        {
            var b = new byte[count];
            random.NextBytes(b);
            return b;
        }

        private static void Collect(object value, List<Place> places, HashSet<object> seen, int depth)
        {
            // Stops at leaves, beyond depth 12 and at objects met before, which ends cycles and
            // keeps a shared object from being listed twice. Value types skip the seen check.
            if (depth > 12 || value is string || value.GetType().IsPrimitive || !value.GetType().IsValueType && !seen.Add(value))
            {
                return;
            }
            switch (value)
            {
                case IDictionary map:
                    // The collection is one place as a whole, and its contents are then walked
                    // through a copied list.
                    places.Add(new Place(map, null));
                    foreach (var v in map.Values.Cast<object?>().ToList())
                    {
                        if (v is not null)
                        {
                            Collect(v, places, seen, depth + 1);
                        }
                    }
                    return;
                case IList list:
                    places.Add(new Place(list, null));
                    foreach (var v in list.Cast<object?>().ToList())
                    {
                        if (v is not null)
                        {
                            Collect(v, places, seen, depth + 1);
                        }
                    }
                    return;
            }
            // Nested structs are copies: only the root's and classes' own fields can be changed in place.
            if (value.GetType().IsValueType && depth > 0)
            {
                return;
            }
            // GetFields does not return private fields of base classes, so the chain is climbed
            // with DeclaredOnly, which also keeps inherited fields from coming up twice.
            for (var t = value.GetType(); t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // The attribute marks fields kept out of serialized data, where a change would
                    // be lost.
                    if (f.IsDefined(typeof(NonSerializedAttribute)))
                    {
                        continue;
                    }
                    // A null field is a place too; only the walk into its value needs one.
                    places.Add(new Place(value, f));
                    if (f.GetValue(value) is { } v)
                    {
                        Collect(v, places, seen, depth + 1);
                    }
                }
            }
        }
    }

    /// <summary>One place of a decoded record that a mutation can change: a field, or a list or map as a whole.</summary>
    private sealed record Place(object Owner, FieldInfo? Field)
    {
        public string Mutate(Random random)
        {
            if (Field is null)
            {
                return Owner switch
                {
                    IDictionary map => MutateMap(map, random),
                    IList list => MutateList(list, random),
                    _ => "nothing",
                };
            }
            var type = Field.FieldType;
            // Picks border values boxed in the field's own type, as SetValue needs. A bool is
            // turned round, a reference other than a string becomes null, and remaining value
            // types, such as short, get their own value back and stay unchanged.
            object? value = Type.GetTypeCode(type) switch
            {
                TypeCode.Int32 => random.Next(5) switch { 0 => -1, 1 => int.MinValue, 2 => int.MaxValue, 3 => 0, _ => random.Next(-1000, 100000) },
                TypeCode.Int64 => random.Next(4) switch { 0 => -1L, 1 => long.MinValue, 2 => long.MaxValue, _ => (long)random.Next() },
                TypeCode.Single => random.Next(3) switch { 0 => float.NaN, 1 => float.PositiveInfinity, _ => -1f },
                TypeCode.Double => double.NaN,
                TypeCode.Boolean => !(bool)Field.GetValue(Owner)!,
                TypeCode.String => random.Next(4) switch { 0 => null, 1 => string.Empty, 2 => "999999", _ => "x#y" },
                TypeCode.DateTime => random.Next(2) == 0 ? DateTime.MinValue : DateTime.MaxValue,
                _ when !type.IsValueType => null,
                _ => Field.GetValue(Owner),
            };
            // Owner is the object inside the record, or the box of a root struct, so the change is
            // in what MutateRecord writes.
            Field.SetValue(Owner, value);
            return Field.DeclaringType!.Name + "." + Field.Name + " = " + (value ?? "null");
        }

        private static string MutateList(IList list, Random random)
        {
            // Arrays are not generic and so count as object lists; being of fixed size, they can
            // only take the last change, a null entry.
            var element = list.GetType().IsGenericType ? list.GetType().GetGenericArguments()[0] : typeof(object);
            switch (random.Next(4))
            {
                case 0 when !element.IsValueType && !list.IsFixedSize:
                    list.Insert(random.Next(list.Count + 1), null);
                    return "null entry in " + list.GetType().Name;
                case 1 when list.Count > 0 && !list.IsFixedSize:
                    list.Add(list[random.Next(list.Count)]);
                    return "entry doubled in " + list.GetType().Name;
                case 2 when list.Count > 0 && !list.IsFixedSize:
                    list.RemoveAt(random.Next(list.Count));
                    return "entry removed from " + list.GetType().Name;
                case 3 when list.Count > 0 && !element.IsValueType:
                    list[random.Next(list.Count)] = null;
                    return "entry set to null in " + list.GetType().Name;
                default:
                    return "list left";
            }
        }

        private static string MutateMap(IDictionary map, Random random)
        {
            var args = map.GetType().GetGenericArguments();
            var keys = map.Keys.Cast<object>().ToList();
            switch (random.Next(3))
            {
                case 0 when keys.Count > 0:
                    map.Remove(keys[random.Next(keys.Count)]);
                    return "entry removed from a map";
                case 1 when keys.Count > 0 && !args[1].IsValueType:
                    map[keys[random.Next(keys.Count)]] = null;
                    return "map value set to null";
                case 2 when keys.Count > 0:
                    // Draws a new key of the map's key type; other key types, or a key already
                    // there, leave the map as it is.
                    object? key = Type.GetTypeCode(args[0]) switch
                    {
                        TypeCode.String => random.Next(99999).ToString(CultureInfo.InvariantCulture),
                        TypeCode.Int32 => random.Next(-5, 2000),
                        TypeCode.Int64 => (long)random.Next(),
                        _ => null,
                    };
                    if (key is null || map.Contains(key))
                    {
                        return "map left";
                    }
                    map[key] = map[keys[random.Next(keys.Count)]];
                    return "map value copied under " + key;
                default:
                    return "map left";
            }
        }
    }
}
