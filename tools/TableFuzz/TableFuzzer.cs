/*
 * Fuzzes the design-data start-up with one damaged table per case. The constructor copies the
 * encrypted tables into a temporary folder and points the static content root there; Run then
 * draws mutations from a seeded generator. RunOne edits the decrypted text and describes the edit,
 * and RunCase writes it back, clears the static caches, runs the start-up and sorts the result
 * into an outcome. Since the content root, log switch and caches are static, two instances must
 * not overlap in one process, and Dispose has to run to put the earlier settings back.
 */
using System.Globalization;
using Engine;
using Engine.IO;
using arpg2;

namespace TableFuzz;

/// <summary>
/// Mutates the text of one design table at a time (a cell, a line, the header, the whole resource) and runs
/// start-up's design-data step on the result: the load, the processing and the configurations built at
/// start-up, then the ones built on first use (jobs, equipment names, words, every skill's configuration,
/// the first battle's pools, each job's starting equipment). Each case must either go through or stop with
/// a <see cref="CDesignDataException"/> that names the table and, for a cell, the row and the column.
/// Works on a copy of a content folder; the original resources are never touched.
/// </summary>
public sealed class TableFuzzer : IDisposable
{
    /// <summary>
    /// Values for a cell that probe number parsing, range limits, blanks and the separators inside
    /// a cell. An entry with a comma reaches the table with a backquote instead, so "1,5" is
    /// written as "1`5".
    /// </summary>
    private static readonly string[] OddCells =
    [
        "", "x", "abc", "-1", "0", "1", "2147483648", "99999999999", "1.5", "-0.5", "NaN", "Infinity", " 1", "1 ",
        "1e5", "|", "a|b", "1|2|", "||", "x(1`2)", "金币(0`1)", "()", "(", "0x10", "+3", "1,5", "`", "-", ".",
    ];

    private readonly string sourceRoot;
    private readonly string workRoot;
    private readonly string[] files;
    /// <summary>
    /// Both maps are keyed by file name and stay unchanged after the constructor: mutations start
    /// from the plain text, while Restore writes back the cipher text exactly as it was read.
    /// </summary>
    private readonly Dictionary<string, string> plain = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> cipher = new(StringComparer.Ordinal);
    /// <summary>
    /// Field initialisers run before the constructor body, so these three hold the settings from
    /// before it overwrites them.
    /// </summary>
    private readonly string oldRoot = ContentFiles.Root;
    private readonly bool oldStandardError = EngineLog.WriteToStandardError;
    private readonly bool oldCheck = CDesignData.checkTables;
    /// <summary>
    /// Name of the table whose working copy may differ from the source, or null when none does; one
    /// name is enough because RunCase restores before it writes.
    /// </summary>
    private string? dirty;

    public TableFuzzer(string contentRoot)
    {
        sourceRoot = contentRoot;
        workRoot = Path.Combine(Path.GetTempPath(), "arpg-tablefuzz-" + Guid.NewGuid().ToString("N"));
        var tables = Path.Combine(workRoot, CDesignTableInfo.ResourceFolder);
        Directory.CreateDirectory(tables);
        files = [.. CDesignData.arrayTables.Select(t => t.FileName)];
        foreach (var f in files)
        {
            var text = File.ReadAllText(Path.Combine(sourceRoot, CDesignTableInfo.ResourceFolder, f));
            cipher[f] = text;
            plain[f] = SerializeHelper.DecryptString(text);
            File.WriteAllText(Path.Combine(tables, f), text);
        }
        ContentFiles.Root = workRoot;
        EngineLog.WriteToStandardError = false;
        CDesignData.checkTables = true;
    }

    /// <summary>Runs <paramref name="count"/> cases drawn from <paramref name="seed"/>; the unmutated data set first, which must start.</summary>
    public List<FuzzCase> Run(int count, int seed, Action<FuzzCase>? onCase = null)
    {
        // All cases share one generator, so a case depends on the draws before it: to replay case
        // 57, run the same seed with a count of at least 58.
        var random = new Random(seed);
        var cases = new List<FuzzCase>(count);
        for (var i = 0; i < count; i++)
        {
            var c = i == 0 ? RunCase(0, files[0], "none", plain[files[0]]) : RunOne(i, random);
            cases.Add(c);
            onCase?.Invoke(c);
        }
        Restore();
        return cases;
    }

    public void Dispose()
    {
        Restore();
        // Drops what was built from the last mutated table, so that later users of the static
        // caches don't see it.
        ResetAll();
        ContentFiles.Root = oldRoot;
        EngineLog.WriteToStandardError = oldStandardError;
        CDesignData.checkTables = oldCheck;
        if (Directory.Exists(workRoot))
        {
            Directory.Delete(workRoot, true);
        }
    }

    private FuzzCase RunOne(int index, Random random)
    {
        var file = files[random.Next(files.Length)];
        var lines = plain[file].Split('\n').ToList();
        // A text ending in a newline splits into a last empty element; without this trim it would
        // count as a data line and could be picked for mutation.
        while (lines.Count > 0 && lines[^1].Length == 0)
        {
            lines.RemoveAt(lines.Count - 1);
        }
        var dataLines = Math.Max(lines.Count - 1, 0);
        // Rolls 0 to 69 change a cell, 70 to 87 a line, and 88 to 99 the header or the whole
        // resource. A table with no data lines always takes the last branch.
        var roll = random.Next(100);
        string mutation;
        string? text;
        if (roll < 70 && dataLines > 0)
        {
            // One cell of a data row (the key included).
            var li = 1 + random.Next(dataLines);
            var cells = lines[li].Split(',');
            var ci = random.Next(cells.Length);
            var pick = random.Next(4);
            // A quarter of the picks take a value from the same column, a quarter a key from some
            // table, and half an odd cell. The first two give plausible values that get past
            // parsing more easily; they may also equal the old value.
            var value = pick switch
            {
                0 => OtherCellOfColumn(lines, ci, random),
                1 => RandomKeyOfAnyTable(random),
                _ => OddCells[random.Next(OddCells.Length)],
            };
            // RunCase reads this wording back: the "line " start together with "->" marks a cell
            // change, and " cell 0 " marks the key. Changing the format changes how outcomes are
            // judged.
            mutation = $"line {li + 1} cell {ci} '{cells[ci]}' -> '{value}'";
            // A raw comma would split the cell in two and shift the columns after it, turning a
            // cell mutation into a line mutation.
            cells[ci] = value.Replace(",", "`", StringComparison.Ordinal);
            lines[li] = string.Join(',', cells);
            text = string.Join('\n', lines) + "\n";
        }
        else if (roll < 88 && dataLines > 0)
        {
            var li = 1 + random.Next(dataLines);
            switch (random.Next(5))
            {
                case 0:
                    mutation = $"line {li + 1} removed";
                    lines.RemoveAt(li);
                    break;
                case 1:
                    mutation = $"line {li + 1} doubled";
                    lines.Insert(li, lines[li]);
                    break;
                case 2:
                    mutation = $"line {li + 1} lost its last cell";
                    // "a,b,c" becomes "a,b"; a line without a comma gives index -1, which is
                    // raised to 0 and leaves an empty line.
                    lines[li] = lines[li][..Math.Max(0, lines[li].LastIndexOf(','))];
                    break;
                case 3:
                    mutation = $"line {li + 1} got one cell more";
                    lines[li] += ",1";
                    break;
                default:
                    mutation = $"line without comma before line {li + 1}";
                    lines.Insert(li, "stray");
                    break;
            }
            text = string.Join('\n', lines) + "\n";
        }
        else
        {
            switch (random.Next(5))
            {
                case 0:
                    mutation = "header only";
                    text = lines[0] + "\n";
                    break;
                case 1:
                    mutation = "resource removed";
                    text = null;
                    break;
                case 2:
                    mutation = RenameHeaderCell(lines, random);
                    text = string.Join('\n', lines) + "\n";
                    break;
                case 3:
                    mutation = "empty text";
                    text = string.Empty;
                    break;
                default:
                    mutation = "cipher text damaged";
                    // Already cipher text, so it goes to RunCase as raw and isn't encrypted again.
                    text = cipher[file][..(cipher[file].Length / 2)] + "!";
                    return RunCase(index, file, mutation, text, raw: true);
            }
        }
        return RunCase(index, file, mutation, text);
    }

    private static string RenameHeaderCell(List<string> lines, Random random)
    {
        var header = lines[0].Split(',');
        // With five header cells this gives 1 to 4, sparing the key column; with a single cell the
        // outer Min brings it down to 0.
        var hi = Math.Min(1 + random.Next(Math.Max(header.Length - 1, 1)), header.Length - 1);
        var mutation = $"header cell {hi} '{header[hi]}' renamed";
        header[hi] += "X";
        lines[0] = string.Join(',', header);
        return mutation;
    }

    private static string OtherCellOfColumn(List<string> lines, int column, Random random)
    {
        if (lines.Count < 2)
        {
            return string.Empty;
        }
        var cells = lines[1 + random.Next(lines.Count - 1)].Split(',');
        // Turns backquotes into commas, which RunOne reverses when it stores the value. A row too
        // short for the column yields an empty cell.
        return column < cells.Length ? cells[column].Replace("`", ",", StringComparison.Ordinal) : string.Empty;
    }

    private string RandomKeyOfAnyTable(Random random)
    {
        var lines = plain[files[random.Next(files.Length)]].Split('\n');
        if (lines.Length < 3)
        {
            return "k";
        }
        // Skips the header and the last element, which is empty when the text ends in a newline.
        // Three elements are the minimum: header, one row and that empty end, leaving only index
        // 1.
        var line = lines[1 + random.Next(lines.Length - 2)];
        var comma = line.IndexOf(',', StringComparison.Ordinal);
        return comma < 0 ? line : line[..comma];
    }

    private FuzzCase RunCase(int index, string file, string mutation, string? text, bool raw = false)
    {
        // Undoes the previous case first, so that no more than one table is mutated at a time.
        Restore();
        var path = Path.Combine(workRoot, CDesignTableInfo.ResourceFolder, file);
        if (text is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, raw ? text : SerializeHelper.EncryptString(text));
        }
        dirty = file;
        // Must follow the write and precede EnsureBuilt; otherwise the start-up could reuse data
        // built for the previous case.
        ResetAll();
        var cellMutation = mutation.StartsWith("line ", StringComparison.Ordinal) && mutation.Contains("->", StringComparison.Ordinal);
        try
        {
            CBootDesignData.EnsureBuilt();
        }
        catch (CDesignDataException e)
        {
            // A changed cell must be named by its row, and by its column too unless it was the key.
            var keyCell = mutation.Contains(" cell 0 ", StringComparison.Ordinal);
            // Any stop must name the table. After a change to cell 2, an error with a row but no
            // column is a fault; after one to cell 0, the row is enough.
            var named = !string.IsNullOrEmpty(e.Table) && (!cellMutation || e.RowKey is not null && (keyCell || e.Column is not null));
            return new FuzzCase(index, file, mutation, named ? FuzzOutcome.Stopped : FuzzOutcome.Fault, e.Message, 0);
        }
        catch (Exception e)
        {
            return new FuzzCase(index, file, mutation, FuzzOutcome.Fault, "at start-up: " + e, 0);
        }
        // Capture starts after the start-up, so LateErrors counts what is logged on first use.
        using var log = EngineLog.Capture();
        try
        {
            BuildOnFirstUse();
        }
        catch (Exception e)
        {
            // Here even a CDesignDataException is a fault, since bad data should have stopped the
            // start-up.
            return new FuzzCase(index, file, mutation, FuzzOutcome.Fault, "after start-up: " + e, 0);
        }
        // Logged errors don't change the outcome: the case still counts as started, with the first
        // error as its detail.
        var late = log.Errors.ToList();
        return new FuzzCase(index, file, mutation, FuzzOutcome.Started, late.Count > 0 ? late[0] : string.Empty, late.Count);
    }

    // What the first character and the first battle build from the tables.
    private static void BuildOnFirstUse()
    {
        SJobConfigHelper.Init();
        SEquipConfigHelper.Init();
        SConfigKeyNameHelper.Init();
        foreach (var key in CWordListDesignData.arrayDesignData.Keys)
        {
            SWordConfigHelper.GetWordConfig(CWordListDesignData.arrayDesignData[key].Attr);
        }
        foreach (var skill in CSkillsDesignData.arrayDesignData.Keys)
        {
            SSkillConfigHelper.GetSkillConfig(skill);
        }
        SOneBatchPoolConfigHelper.Init();
        foreach (var job in CJobSeriesDesignData.arrayDesignData.Keys)
        {
            var jobId = CCodeDictProcessData.EnToEnum(job).ToString(CultureInfo.InvariantCulture);
            CEquipDefine.GetInitEquipList(jobId);
        }
    }

    private void Restore()
    {
        if (dirty is null)
        {
            return;
        }
        // Also recreates the file when the mutation had deleted it.
        File.WriteAllText(Path.Combine(workRoot, CDesignTableInfo.ResourceFolder, dirty), cipher[dirty]);
        dirty = null;
    }

    /// <summary>
    /// Clears static state that would carry over from one case to the next. A new cache built from
    /// the tables needs its reset here too, or a case may be judged on an earlier case's data.
    /// </summary>
    private static void ResetAll()
    {
        CBootDesignData.ResetForTests();
        CDesignData.ResetForTests();
        CsAttrValueConfHelper.ResetForTests();
        SSkillTreeConfigHelper.ResetForTests();
        SMonsterPoolConfigHelper.ResetForTests();
        SMonsterSkillPoolConfigHelper.ResetForTests();
        SFormationPoolConfigHelper.ResetForTests();
        SOneBatchPoolConfigHelper.ResetForTests();
        SJobConfigHelper.ResetForTests();
        SSkillConfigHelper.ResetForTests();
        SEquipConfigHelper.Clear();
        SConfigKeyNameHelper.Clear();
        SWordConfigHelper.Clear();
        SRewardManager.ResetForTests();
    }
}
