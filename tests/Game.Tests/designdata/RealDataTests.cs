/*
 * Checks the real design tables against the C# code that reads them: that they load without logged
 * errors, that headers, enumerations and tips rows agree with the classes, and that the table
 * registry equals the JSON schema in the repository. The tests open a DesignDataSandbox on the
 * real data first and load the static tables where they need rows; the schema test reads only the
 * registry. Because the tables are static state, the class belongs to DesignDataCollection, whose
 * tests xUnit runs one after another. Two of the checks gather mismatches in a list and assert at
 * the end, so one run shows them together.
 */
using System.Text.Json;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>The data set as the build ships it: the encrypted resources in the test output's Content folder, read with the build's key.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class RealDataTests
{
    /// <summary>The enumerations that have a group of the same name in the code dictionary.</summary>
    private static readonly Type[] GroupedEnums =
    [
        typeof(CEnum.SYS), typeof(CEnum.ITEM), typeof(CEnum.ITEMTYPE), typeof(CEnum.TASKTYPE), typeof(CEnum.JOB),
        typeof(CEnum.EP), typeof(CEnum.EQ), typeof(CEnum.EC), typeof(CEnum.EPT), typeof(CEnum.WP), typeof(CEnum.BA), typeof(CEnum.CA),
        typeof(CEnum.AM), typeof(CEnum.ELE), typeof(CEnum.MQ), typeof(CEnum.CLS),
    ];

    [Fact]
    public void All_118_tables_load_and_process_without_an_error()
    {
        using var box = DesignDataSandbox.RealData();
        // The capture starts before the load, so errors logged while tables are read or processed
        // reach the assertion below.
        using var log = EngineLog.Capture();

        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();

        Assert.Empty(log.Errors);
        Assert.True(CDesignData.loaded);
        Assert.Equal(118, CDesignData.arrayTables.Count);
        // Orders must run 1 to 118 in registry sequence, without a gap or repeat, so adding a
        // table means raising the number here and in the count above.
        Assert.Equal(Enumerable.Range(1, 118), CDesignData.arrayTables.Select(t => t.Order));
        Assert.Equal(Enum.GetValues<CEnum.TIPS>().Length, CTipsDesignData.arrayDesignData.Count);
        Assert.Equal("CA1", CCodeDictProcessData.GetAttrKey("体力"));
    }

    [Fact]
    public void Every_table_header_is_exactly_the_columns_its_class_reads()
    {
        using var box = DesignDataSandbox.RealData();
        var wrong = new List<string>();
        foreach (var table in CDesignData.arrayTables)
        {
            // Reads the resource directly instead of through the loaded tables, so no
            // LoadDesignData call is needed and a missing resource becomes one entry in the list.
            var csv = new CCsvTable();
            if (!csv.Read(table.ResourceName, true))
            {
                wrong.Add(table.FileName + ": missing");
                continue;
            }
            var header = csv.GetColumnNameList();
            // The comparison is by position: two swapped columns fail just as a missing or extra
            // one does.
            if (!header.SequenceEqual(table.ColumnHeaders))
            {
                wrong.Add($"{table.FileName}: [{string.Join(",", header)}] instead of [{string.Join(",", table.ColumnHeaders)}]");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_enumeration_with_a_group_matches_its_code_dictionary_rows()
    {
        using var box = DesignDataSandbox.RealData();
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
        var wrong = new List<string>();
        foreach (var type in GroupedEnums)
        {
            var group = type.Name;
            var rows = CCodeDictDesignData.GetListByIndex(group) ?? [];
            // The unboxing cast needs an enumeration whose underlying type is int, and
            // ToDictionary throws if two members share a number.
            var members = Enum.GetValues(type).Cast<object>().ToDictionary(v => (int)v, v => v.ToString()!);
            var numbers = rows.Select(r => int.Parse(r.codeENUM, System.Globalization.CultureInfo.InvariantCulture)).ToList();
            // Both sides are sorted, so row order is free, but a missing, extra or repeated number
            // is reported.
            if (!numbers.Order().SequenceEqual(members.Keys.Order()))
            {
                wrong.Add($"{group}: numbers [{string.Join(",", numbers)}] instead of [{string.Join(",", members.Keys)}]");
            }
            foreach (var r in rows)
            {
                if (r._Key != group + r.codeENUM)
                {
                    wrong.Add($"{r._Key}: the key must be {group}{r.codeENUM}");
                }
                // A number without a member is passed over here because the number comparison
                // above has already reported it. Names are compared without regard to case.
                if (members.TryGetValue(int.Parse(r.codeENUM, System.Globalization.CultureInfo.InvariantCulture), out var name)
                    && !string.Equals(name, r.codeEN, StringComparison.OrdinalIgnoreCase))
                {
                    wrong.Add($"{r._Key}: codeEN {r.codeEN} is not the member {name}");
                }
                if (r.codeCN.Length == 0 || r.showCN.Length == 0 || r.showEN.Length == 0)
                {
                    wrong.Add($"{r._Key}: empty name or display text");
                }
            }
        }
        // "WA" (the attribute codes of affix words) is the one group without an enumeration.
        var known = GroupedEnums.Select(t => t.Name).Append("WA").ToHashSet();
        // Checks the other direction: the loop starts from the enumerations, so a group found only
        // in the table would otherwise go unnoticed.
        wrong.AddRange(CCodeDictDesignData.arrayDesignDataGroupBy.Keys.Where(g => !known.Contains(g)).Select(g => $"{g}: no enumeration"));
        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_tips_code_has_its_row_in_both_languages()
    {
        using var box = DesignDataSandbox.RealData();
        CDesignData.LoadDesignData();
        foreach (var tip in Enum.GetValues<CEnum.TIPS>())
        {
            // Tips rows are keyed by the member's number as text, and codeEN must equal the member
            // name, case included.
            var row = CTipsDesignData.GetData(((int)tip).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(row is { showCN.Length: > 0, showEN.Length: > 0 } && row.codeEN == tip.ToString(), $"tips row of {tip}");
        }
    }

    [Fact]
    public void The_registry_is_the_schema_the_generator_reads()
    {
        var schemaFile = Path.Combine(RepoRoot(), "data", "schema", "tables.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(schemaFile));
        var tables = doc.RootElement.GetProperty("tables").EnumerateArray().ToList();
        var files = tables.Select(t => t.GetProperty("file").GetString()!).ToList();
        // Has to come before the loop: Zip stops at the shorter sequence, so a surplus table would
        // be skipped silently if the file lists were not equal.
        Assert.Equal(files, CDesignData.arrayTables.Select(t => t.FileName));
        foreach (var (t, info) in tables.Zip(CDesignData.arrayTables))
        {
            var own = t.TryGetProperty("columns", out var c) ? c.EnumerateArray().Select(x => x.GetString()!).ToList() : null;
            // A table without its own columns in the schema takes them from the table named after
            // the first "__": "x__y" borrows from "y". With neither columns nor "__" the name is
            // null and Single throws.
            var baseFile = info.FileName.Contains("__", StringComparison.Ordinal) ? info.FileName[(info.FileName.IndexOf("__", StringComparison.Ordinal) + 2)..] : null;
            var expected = own ?? CDesignData.arrayTables.Single(x => x.FileName == baseFile).ColumnHeaders;
            Assert.Equal(expected, info.ColumnHeaders);
        }
    }

    /// <summary>
    /// Climbs from the test output folder to the first parent that holds Game.slnx, and throws once
    /// the drive root is passed without finding it.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
