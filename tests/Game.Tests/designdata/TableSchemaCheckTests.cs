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

    /// <summary>Runs start-up's data step to its end, from and back to an unbuilt state.</summary>
    private static void StartUpGoesThrough(DesignDataSandbox box)
    {
        _ = box;
        ResetDerived();
        try
        {
            CBootDesignData.EnsureBuilt();
            Assert.True(CDesignData.loaded);
        }
        finally
        {
            ResetDerived();
        }
    }

    private static void ResetDerived()
    {
        CBootDesignData.ResetForTests();
        arpg2.CsAttrValueConfHelper.ResetForTests();
        arpg2.SSkillTreeConfigHelper.ResetForTests();
        arpg2.SMonsterPoolConfigHelper.ResetForTests();
        arpg2.SMonsterSkillPoolConfigHelper.ResetForTests();
        arpg2.SFormationPoolConfigHelper.ResetForTests();
    }

    /// <summary>The shipped tables with one cell changed; the row is the first data row when no key is given (known once the table is read).</summary>
    private static DesignDataSandbox ShippedWithCell(string file, string? key, string column, string value, out Func<string?> rowKey)
    {
        var row = key;
        rowKey = () => row;
        return ShippedWith((f, text) =>
        {
            if (f != file)
            {
                return text;
            }
            row ??= text.Split('\n')[1].Split(',')[0];
            return SetCell(text, row, column, value);
        });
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
    // Read as numbers in battle and at the forge: once passed as text, then thrown at the first fight or price.
    [InlineData("skills", "劈砍", "LimitAngle", "30度")]
    [InlineData("skills", "劈砍", "LimitRadius", "x")]
    [InlineData("skills", "劈砍", "打击Times", "2次")]
    [InlineData("skills", "劈砍", "打击Times", "1.5")]
    [InlineData("cost_xilian", "10级普通洗练", "额外道具I", "白金")]
    // Only the loot tables read an empty list entry as 0.
    [InlineData("one_batch_pool", "b_main_gob_n0a", "随机职业几率:list", "0.5||0")]
    public void A_bad_cell_stops_start_up_naming_table_row_column_and_cell(string file, string? key, string column, string value)
    {
        using var box = ShippedWithCell(file, key, column, value, out var rowKey);
        using var log = EngineLog.Capture();

        var e = StartUpFails(box);

        Assert.Equal("EncryptedXmlTables/" + file, e.Table);
        Assert.Equal(rowKey(), e.RowKey);
        Assert.Equal(column, e.Column);
        Assert.Equal(value, e.Cell);
        Assert.True(e.Line > 1);
        Assert.Contains(e.Message, log.Errors);
        Assert.False(CDesignData.loaded);
    }

    [Theory]
    // Columns read as floats: a fraction is a valid value, not "应是整数".
    [InlineData("dungeon_monster_initattr", "精英怪物战士", "HpGrow", "100.5")]
    [InlineData("one_batch_pool", "b_main_gob_n0a", "每只怪物占位", "0.5")]
    [InlineData("one_batch_pool", "b_main_gob_n0a", "随机职业几率:list", "0.5|1.5|0")]
    [InlineData("formation_pool", "fm_circle", "权值", "1.5")]
    [InlineData("skills", "劈砍", "Cost", "-2.5")]
    [InlineData("skills", "劈砍", "FlySpeed", "7.5")]
    [InlineData("attr_value_conf", "攻速", "最大Value", "9.5")]
    [InlineData("job_series", "Warrior", "EngryRecovery", "0.5")]
    [InlineData("potion_effect", "25", "恢复Hp", "300.5")]
    [InlineData("potion_effect", "25", "恢复Hp", "")]
    [InlineData("monster_pool", "gob_w", "冷却缩减", "2.5")]
    [InlineData("exp_upgrade", "5", "Exp", "1500.9")]
    [InlineData("job_level_attr", null, "Str", "10.5")]
    [InlineData("base_attr_to_battle_attr", "Str", "Atk", "1.5")]
    [InlineData("dungeon_mainstory_conf", "1", "总占位Value", "10.5")]
    [InlineData("word_quality_randtable", null, "Weight:list", "60.5|25|10|4.25|0.25")]
    [InlineData("drop_weight_with_job", "Warrior", "Plate", "0.5")]
    [InlineData("drop_equip_with_kill_monster", "1", "Quality:list", "40.5|0|5")]
    [InlineData("drop_gold_with_kill_monster", "1", "Value", "12.5")]
    [InlineData("item_qh_stone_price", "1", "购买:list", "10.5|20|30|40|50")]
    // The loot tables count an empty entry or cell as 0: a quality or a weight left out, not a broken table.
    [InlineData("drop_equip_with_kill_monster", "1", "Quality:list", "40||0|0|0|0|0")]
    [InlineData("drop_equip_quality_weight_with_kill_monster", null, "Quality:list", "|")]
    [InlineData("drop_yaoshi_catalog_weight_with_kill_monster", null, "Quality:list", "|1|")]
    [InlineData("drop_equip_part_with_kill_monster", null, "Weight:list", "10||10")]
    [InlineData("random_table_kmg", null, "Value:list", "1||2")]
    [InlineData("drop_equip_random_item_level", null, "Weight:list", "||5")]
    [InlineData("drop_weight_with_job", "Warrior", "Cloth", "")]
    [InlineData("drop_gold_with_kill_monster", "1", "Value", "")]
    [InlineData("exp_monster_drop", "1", "Value", "")]
    // An empty starting skill leaves its slot empty; the next id still takes the slot after it.
    [InlineData("job_series", "Warrior", "InitSkillDid:list", "ws_1||ws_3")]
    // Opening conditions the map reads without a level: "等级_" opens at once, another first part opens.
    [InlineData("worldmap_town_conf", "Building_TieJiangPu", "OpenCondition", "等级_")]
    [InlineData("worldmap_townsystem_conf", "仓库", "OpenCondition", "任务_新手")]
    // A skill level whose gold cell is empty costs no gold, only its books.
    [InlineData("cost_upgrade_skill", "2", "Gold", "")]
    // A decomposition count left empty counts 0: pieces of that quality decompose into nothing.
    [InlineData("decompose_equip_to_qs_stone", "1", "Quality:list", "1||3")]
    [InlineData("decompose_equip_to_xl_stone", "1", "Quality:list", "|2|3")]
    // A summon without a skill of its own.
    [InlineData("skill_summons", "多重射击SP", "Skill", "")]
    // A text attribute's default is any text.
    [InlineData("attr_value_conf", "被动:燃烧", "默认Value", "被动:燃烧(1)")]
    // A hit effect written without parentheses has its one number, read as 0.
    [InlineData("skill_render", "劈砍", "BeHitEffect", "_BladeHit")]
    public void A_cell_the_game_reads_as_meant_starts_the_game(string file, string? key, string column, string value)
    {
        using var box = ShippedWithCell(file, key, column, value, out _);

        StartUpGoesThrough(box);
    }

    [Theory]
    // A test preset's level, quality, upgrade, gem, word or skill level left empty counts as 0: the builder then
    // takes the default of debug_job_goto for the character's level.
    [InlineData("Level")]
    [InlineData("Equip品质")]
    [InlineData("Equip强化等级")]
    [InlineData("宝石Level")]
    [InlineData("Word等级")]
    [InlineData("技能Level")]
    public void An_empty_number_of_a_test_preset_starts_the_game_and_takes_the_default(string column)
    {
        using var box = ShippedWithCell("debug_jobs", "2", column, "", out _);
        ResetDerived();
        try
        {
            CBootDesignData.EnsureBuilt();
            Assert.True(CDesignData.loaded);
            var preset = CDebugJobsDesignData.GetData("2")!;
            var job = arpg2.SJobCreator.CreateClass(preset.Job, 50);
            var quality = arpg2.SJobCreator.SubCalcEqupQuality(job, CUtil.SafeIntParse(preset.Equip品质, 0));
            var expected = column == "Equip品质" ? CUtil.IntParse(CDebugJobGotoDesignData.GetData("50")!.装备品质, 0) : CUtil.IntParse(preset.Equip品质, 0);
            Assert.Equal(expected, quality);
        }
        finally
        {
            ResetDerived();
        }
    }

    /// <summary>
    /// The parsers of <see cref="CUtil"/> throw on a text that is no number, so a column the game reads with them
    /// must have a number kind in the schema, or a bad cell passes start-up and stops a battle instead. Field names
    /// that some table types as a number are left out: the receiver's table is not known from the text.
    /// </summary>
    [Fact]
    public void Every_column_the_game_parses_with_the_throwing_number_parsers_has_a_number_kind()
    {
        var root = PictureFolder.RepositoryRoot();
        using var schema = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "data", "schema", "tables.json")));
        var kindsByField = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var table in schema.RootElement.GetProperty("tables").EnumerateArray())
        {
            if (!table.TryGetProperty("kinds", out var kinds))
            {
                continue;
            }
            foreach (var column in kinds.EnumerateObject())
            {
                var field = column.Name.Replace(":list", string.Empty, StringComparison.Ordinal).Replace(":index", string.Empty, StringComparison.Ordinal);
                var kind = column.Value.GetString()!;
                if (!kindsByField.TryGetValue(field, out var set))
                {
                    kindsByField[field] = set = new HashSet<string>(StringComparer.Ordinal);
                }
                set.Add(kind is "text" or "list" ? "text" : "number");
            }
        }
        var call = new System.Text.RegularExpressions.Regex(@"\b(IntParse|FloatParse|LongParse)\((?<receiver>[^,;()]*(\([^,;()]*\))?[^,;()]*?)\.(?<field>[\p{L}\p{N}_]+)\s*,");
        var found = new List<string>();
        foreach (var path in Directory.EnumerateFiles(Path.Combine(root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllLines(path);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (System.Text.RegularExpressions.Match m in call.Matches(lines[i]))
                {
                    if (kindsByField.TryGetValue(m.Groups["field"].Value, out var kinds) && !kinds.Contains("number"))
                    {
                        found.Add($"{Path.GetRelativePath(root, path)}:{i + 1}: {m.Value}");
                    }
                }
            }
        }

        Assert.True(found.Count == 0, "typed text in data/schema/tables.json, parsed as a number:\n" + string.Join("\n", found));
    }

    [Theory]
    // What the first character is made from: an unknown type of starting equipment, a part no part row has.
    [InlineData("init_hero_equip_conf", "Warrior", "Equip类型:list", "木剑(2`1`1)", "木剑(2,1,1)")]
    [InlineData("init_hero_equip_conf", "Mage", "Equip类型:list", "法杖(2`x`1)", "法杖(2,x,1)")]
    [InlineData("equip_type_list", "1", "EquipPart:index", "Nope", "Nope")]
    [InlineData("equip_quality_list", "2", "EquipQuality", "Poor", "Poor")]
    [InlineData("equip_type_list", "1", "TwoHand", "16", "16")]
    [InlineData("skill_effect", "冲锋", "AdditionalEffect:list", "施法冲锋(冲锋:距离)|(", "施法冲锋(冲锋:距离)|(")]
    // A map node's or a town function's opening level that is no integer: read only when the player taps it.
    [InlineData("worldmap_town_conf", "Building_TieJiangPu", "OpenCondition", "等级_五", "等级_五")]
    [InlineData("worldmap_townsystem_conf", "仓库", "OpenCondition", "等级_3级", "等级_3级")]
    // A number attribute's default that is no number: read when the attributes are registered.
    [InlineData("attr_value_conf", "体力", "默认Value", "十", "十")]
    [InlineData("attr_value_conf", "禁止转向", "默认Value", "是", "是")]
    // An area effect with fewer numbers than the view reads by position.
    [InlineData("skill_render", "劈砍", "AreaEffect", "_HuoBoom(3)", "_HuoBoom(3)")]
    [InlineData("skill_render", "劈砍", "AreaRandomShootEffect", "_HuoBoom(1`2)", "_HuoBoom(1,2)")]
    // The first reward of a video or buff task is a number the task screen sorts by.
    [InlineData("task", "dt_11", "奖励:list", "观影祝福", "观影祝福")]
    [InlineData("task", "dt_09", "奖励:list", "第一|2", "第一|2")]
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
    [InlineData("key not a number", "键应是整数")]
    public void A_table_the_reader_would_take_only_in_part_stops_the_load(string fault, string reason)
    {
        using var box = ShippedWith((f, text) => f != "exp_upgrade" ? text : fault switch
        {
            "missing" => null,
            "header only" => text.Split('\n')[0] + "\n",
            "line without comma" => text.Replace("\n5,", "\nstray\n5,", StringComparison.Ordinal),
            _ => text.Replace("\n5,", "\nfive,", StringComparison.Ordinal),
        });

        var e = StartUpFails(box);

        Assert.Equal("EncryptedXmlTables/exp_upgrade", e.Table);
        Assert.True(e.Reason.Contains(reason, StringComparison.Ordinal), e.Message);
        Assert.Equal(CExpUpgradeDesignData.strFileName, e.Table);
    }

    [Theory]
    [InlineData("trailing comma on one row", false)]
    [InlineData("trailing comma on every line", false)]
    [InlineData("trailing commas on the header", false)]
    [InlineData("a filled cell after the columns", true)]
    public void Cells_after_the_header_s_columns_are_kept_and_never_read(string fault, bool warned)
    {
        string? exp5 = null;
        using var box = ShippedWith((f, text) =>
        {
            if (f != "exp_upgrade")
            {
                return text;
            }
            exp5 = text.Split('\n').First(l => l.StartsWith("5,", StringComparison.Ordinal)).Split(',')[1];
            return fault switch
            {
                "trailing comma on one row" => text.Replace("\n5," + exp5 + "\n", "\n5," + exp5 + ",\n", StringComparison.Ordinal),
                "trailing comma on every line" => string.Join('\n', text.Split('\n').Select(l => l.Length > 0 ? l + "," : l)),
                "trailing commas on the header" => text.Replace("Exp\n", "Exp,,\n", StringComparison.Ordinal),
                _ => text.Replace("\n5," + exp5 + "\n", "\n5," + exp5 + ",旧值\n", StringComparison.Ordinal),
            };
        });
        using var log = EngineLog.Capture();

        StartUpGoesThrough(box);

        Assert.Equal(exp5, CExpUpgradeDesignData.GetData("5")!.Exp);
        var warnings = log.Warnings.Where(w => w.Contains("exp_upgrade", StringComparison.Ordinal)).ToList();
        Assert.Equal(warned ? 1 : 0, warnings.Count);
    }

    [Theory]
    // Blank lines before the header are skipped: the error points at the header's own line.
    [InlineData("Exp,Old", "Old")]
    [InlineData("ExpX", "Exp")]
    public void A_header_fault_after_blank_lines_names_the_header_s_line(string header, string column)
    {
        using var box = ShippedWith((f, text) => f != "exp_upgrade" ? text : "\n\r\n" + text.Replace("Exp\n", header + "\n", StringComparison.Ordinal));

        var e = StartUpFails(box);

        Assert.Equal(("EncryptedXmlTables/exp_upgrade", 3, column), (e.Table, e.Line, e.Column));
        Assert.Contains("第3行", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_row_a_cell_short_of_the_header_still_stops_the_load()
    {
        using var box = ShippedWith((f, text) => f != "job_series" ? text : string.Join('\n', text.Split('\n').Select(l => l.StartsWith("Warrior,", StringComparison.Ordinal) ? l[..l.LastIndexOf(',')] : l)));

        var e = StartUpFails(box);

        Assert.Equal(("EncryptedXmlTables/job_series", "Warrior", "CanEquipCn:list"), (e.Table, e.RowKey, e.Column));
        Assert.Contains("表头有", e.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_data_passes_every_check()
    {
        using var box = ShippedWith((_, text) => text);

        StartUpGoesThrough(box);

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
