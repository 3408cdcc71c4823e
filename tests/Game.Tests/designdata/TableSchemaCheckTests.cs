using Engine;
using Engine.Crypto;
using Game.Tests.TestSupport;
using TableFuzz;

namespace Game.Tests.designdata;

/// <summary>
/// The shipped data set with one thing broken, loaded the way start-up loads it: every fault must stop the
/// load with one design-data error that says where, before any derived configuration is built.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class TableSchemaCheckTests
{
    /// <summary>Writes every shipped table into an empty sandbox, some of them changed, with the checks on.</summary>
    private static DesignDataSandbox ShippedWith(Func<string, string, string?> change)
    {
        var real = Path.Combine(AppContext.BaseDirectory, Engine.IO.ContentFiles.FolderName, "EncryptedXmlTables");
        using var buildKey = new AesEcb(DesignDataSandbox.BuildKey());
        var texts = CDesignData.arrayTables.ToDictionary(t => t.FileName, t => buildKey.DecryptText(File.ReadAllText(Path.Combine(real, t.FileName))));
        var box = DesignDataSandbox.Empty();
        CDesignData.checkTables = true;
        foreach (var (file, text) in texts)
        {
            if (change(file, text) is { } changed)
            {
                box.WriteTable(file, changed);
            }
        }
        return box;
    }

    /// <summary>The text with the cell of <paramref name="column"/> in the row <paramref name="key"/> set to <paramref name="value"/>.</summary>
    private static string SetCell(string text, string key, string column, string value)
    {
        var lines = text.Split('\n');
        var header = lines[0].Split(',');
        var at = Array.IndexOf(header, column);
        Assert.True(at > 0, "no column " + column);
        var row = Array.FindIndex(lines, l => l.StartsWith(key + ",", StringComparison.Ordinal));
        Assert.True(row > 0, "no row " + key);
        var cells = lines[row].Split(',');
        cells[at] = value;
        lines[row] = string.Join(',', cells);
        return string.Join('\n', lines);
    }

    private static CDesignDataException StartUpFails(DesignDataSandbox box)
    {
        _ = box;
        CBootDesignData.ResetForTests();
        try
        {
            return Assert.Throws<CDesignDataException>(CBootDesignData.EnsureBuilt);
        }
        finally
        {
            CBootDesignData.ResetForTests();
        }
    }

    [Theory]
    // Read as numbers at start-up: these used to end in an unhandled FormatException.
    [InlineData("attr_value_conf", "生命", "最小Value", "abc")]
    [InlineData("exp_upgrade", "5", "Exp", "12x")]
    [InlineData("items", "1", "Quality", "1.5")]
    [InlineData("equip_part_list", "3", "MinSlot", "")]
    [InlineData("one_batch_pool", null, "每只怪物血量", "NaN")]
    // An empty Condition is a data error, not "no condition".
    [InlineData("skill_tree", null, "Condition", "")]
    // Names of rows in other tables.
    [InlineData("monster_pool", null, "默认普攻tid", "no-such-skill")]
    [InlineData("job_series", "Warrior", "LearnSkill:list", "1|nope")]
    [InlineData("skills", null, "ParamTable:list", "|")]
    public void A_bad_cell_stops_start_up_naming_table_row_column_and_cell(string file, string? key, string column, string value)
    {
        string? rowKey = key;
        using var box = ShippedWith((f, text) =>
        {
            if (f != file)
            {
                return text;
            }
            rowKey ??= text.Split('\n')[1].Split(',')[0];
            return SetCell(text, rowKey, column, value);
        });
        using var log = EngineLog.Capture();

        var e = StartUpFails(box);

        Assert.Equal("EncryptedXmlTables/" + file, e.Table);
        Assert.Equal(rowKey, e.RowKey);
        Assert.Equal(column, e.Column);
        Assert.Equal(value, e.Cell);
        Assert.True(e.Line > 1);
        Assert.Contains(e.Message, log.Errors);
        Assert.False(CDesignData.loaded);
    }

    [Theory]
    // What the first character is made from: an unknown type of starting equipment, a part no part row has.
    [InlineData("init_hero_equip_conf", "Warrior", "Equip类型:list", "木剑(2`1`1)", "木剑(2,1,1)")]
    [InlineData("init_hero_equip_conf", "Mage", "Equip类型:list", "法杖(2`x`1)", "法杖(2,x,1)")]
    [InlineData("equip_type_list", "1", "EquipPart:index", "Nope", "Nope")]
    [InlineData("equip_quality_list", "2", "EquipQuality", "Poor", "Poor")]
    [InlineData("equip_type_list", "1", "TwoHand", "16", "16")]
    [InlineData("skill_effect", "冲锋", "AdditionalEffect:list", "施法冲锋(冲锋:距离)|(", "施法冲锋(冲锋:距离)|(")]
    public void A_broken_link_between_tables_stops_the_load(string file, string key, string column, string value, string cell)
    {
        using var box = ShippedWith((f, text) => f == file ? SetCell(text, key, column, value) : text);

        var e = StartUpFails(box);

        Assert.Equal(("EncryptedXmlTables/" + file, key, column, cell), (e.Table, e.RowKey, e.Column, e.Cell));
    }

    [Fact]
    public void A_name_given_twice_in_a_unique_column_stops_the_load()
    {
        using var box = ShippedWith((f, text) => f == "equip_type_list" ? SetCell(text, "2", "EquipType", SetCellValue(text, "1", "EquipType")) : text);

        var e = StartUpFails(box);

        Assert.Equal(("EncryptedXmlTables/equip_type_list", "2", "EquipType"), (e.Table, e.RowKey, e.Column));
    }

    private static string SetCellValue(string text, string key, string column)
    {
        var lines = text.Split('\n');
        var at = Array.IndexOf(lines[0].Split(','), column);
        return lines.First(l => l.StartsWith(key + ",", StringComparison.Ordinal)).Split(',')[at];
    }

    [Theory]
    [InlineData("missing", "找不到")]
    [InlineData("header only", "没有数据行")]
    [InlineData("line without comma", "没有逗号")]
    [InlineData("one cell more", "表头有")]
    [InlineData("key not a number", "键应是整数")]
    public void A_table_the_reader_would_take_only_in_part_stops_the_load(string fault, string reason)
    {
        using var box = ShippedWith((f, text) => f != "exp_upgrade" ? text : fault switch
        {
            "missing" => null,
            "header only" => text.Split('\n')[0] + "\n",
            "line without comma" => text.Replace("\n5,", "\nstray\n5,", StringComparison.Ordinal),
            "one cell more" => text.Replace("\n7,", "\n7,1,", StringComparison.Ordinal),
            _ => text.Replace("\n5,", "\nfive,", StringComparison.Ordinal),
        });

        var e = StartUpFails(box);

        Assert.Equal("EncryptedXmlTables/exp_upgrade", e.Table);
        Assert.True(e.Reason.Contains(reason, StringComparison.Ordinal), e.Message);
        Assert.Equal(CExpUpgradeDesignData.strFileName, e.Table);
    }

    [Fact]
    public void The_shipped_data_passes_every_check()
    {
        using var box = ShippedWith((_, text) => text);

        CBootDesignData.ResetForTests();
        CBootDesignData.EnsureBuilt();
        CBootDesignData.ResetForTests();

        Assert.True(CDesignData.loaded);
        Assert.All(CDesignData.arrayTables, t => Assert.True(t.RowCount > 0, t.FileName));
    }

    [Fact]
    public void Seeded_mutations_of_the_tables_start_or_stop_with_an_error_that_says_where()
    {
        List<FuzzCase> cases;
        // The fuzzer reads the shipped tables with whatever key is current: make it the build's.
        using (DesignDataSandbox.RealData())
        using (var fuzzer = new TableFuzzer(Path.Combine(AppContext.BaseDirectory, Engine.IO.ContentFiles.FolderName)))
        {
            cases = fuzzer.Run(300, 20261227);
        }
        CDesignData.ResetForTests();

        Assert.True(cases[0].Outcome == FuzzOutcome.Started, cases[0].Detail);
        var faults = cases.Where(c => c.Outcome == FuzzOutcome.Fault).Select(c => $"{c.Table}: {c.Mutation}: {c.Detail}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
        Assert.Contains(cases, c => c.Outcome == FuzzOutcome.Stopped);
    }

    [Fact]
    public void A_non_number_in_a_number_cell_ends_start_up_on_the_error_screen_before_the_character_list()
    {
        using var scope = new Game.Tests.shell.ShellScope(ownTables: true);
        CDesignData.checkTables = true;
        using var buildKey = new AesEcb(DesignDataSandbox.BuildKey());
        var real = Path.Combine(AppContext.BaseDirectory, Engine.IO.ContentFiles.FolderName, "EncryptedXmlTables");
        foreach (var t in CDesignData.arrayTables)
        {
            var text = buildKey.DecryptText(File.ReadAllText(Path.Combine(real, t.FileName)));
            scope.Tables.WriteTable(t.FileName, t.FileName == "attr_value_conf" ? SetCell(text, "生命", "最小Value", "abc") : text);
        }

        scope.EnterBootScene();
        scope.Step(5);

        var error = ArpgLoadScene.GetScene()!.GetDataError();
        Assert.NotNull(error);
        Assert.Equal(("EncryptedXmlTables/attr_value_conf", "生命", "最小Value", "abc"), (error!.Table, error.RowKey, error.Column, error.Cell));
        var screen = CUI.GetUI<CDataErrorUI>(CUI.LAYER_TIPS);
        Assert.NotNull(screen);
        Assert.Contains("生命", screen!.txtWhere!.Content, StringComparison.Ordinal);
        Assert.Contains("最小Value", screen.txtWhere.Content, StringComparison.Ordinal);
        Assert.Contains("'abc'", screen.txtMessage!.Content, StringComparison.Ordinal);
        scope.Step(30);
        Assert.Null(CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER));
        Assert.Null(CUI.GetUI<CLoadingUI>(CUI.LAYER_TIPS));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void The_pooled_reader_reads_a_resource_as_the_text_codec_does(string tail)
    {
        using var box = DesignDataSandbox.Empty();
        var text = DesignDataSandbox.Csv("ID,name,price", "7,a`b,c", "8,中文,2");
        box.WriteResource("t", new AesEcb(DesignDataSandbox.TestKey).EncryptText(text) + tail);

        var csv = new CCsvTable();
        Assert.True(csv.Read("EncryptedXmlTables/t", true));

        Assert.Equal(["7", "8"], csv.GetKeys());
        Assert.Equal("a,b", csv.GetRowValue("7", "name"));
        Assert.Equal("中文", csv.GetRowValue("8", "name"));
    }

    [Fact]
    public void A_resource_that_is_not_the_envelope_stops_the_load_naming_the_table()
    {
        using var box = DesignDataSandbox.Empty();
        box.WriteResource("t", "not*base64");
        box.WriteResource("u", new AesEcb("another-key-0123456789-abcdefghi").EncryptText("ID,a\n1,2\n"));

        Assert.Equal("EncryptedXmlTables/t", Assert.Throws<CDesignDataException>(() => new CCsvTable().Read("EncryptedXmlTables/t", true)).Table);
        Assert.Equal("EncryptedXmlTables/u", Assert.Throws<CDesignDataException>(() => new CCsvTable().Read("EncryptedXmlTables/u", true)).Table);
    }
}
