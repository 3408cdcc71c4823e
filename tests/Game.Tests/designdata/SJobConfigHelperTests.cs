/*
 * Checks the lookups SJobConfigHelper builds over the job and preset tables: equipment types by
 * job, presets by full name, and job names from an id or English name. Fixture writes small
 * tables, Load reads them and marks the data as loaded, and the helper then builds its maps on the
 * first query or through Init. Its bInit flag tells whether that build succeeded, and it must stay
 * false after a build that was too early or failed.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class SJobConfigHelperTests
{
    private static readonly string[] Codes =
    [
        "JOB1,JOB,1,战士,Warrior,,战士,Warrior,", "JOB2,JOB,2,猎人,Hunter,,猎人,Hunter,", "JOB3,JOB,3,法师,Mage,,法师,Mage,",
        "EC1,EC,1,板甲,Plate,,板甲,Plate,", "CA1,CA,1,体力,Vit,,体力,Vit,D", "BA1,BA,1,生命,Hp,,生命,Hp,D", "EC3,EC,3,布甲,Cloth,,布甲,Cloth,",
    ];

    /// <summary>
    /// Jobs are packed as "key:catalog:types" and presets as "前缀:次前缀:Name". Presets are keyed by
    /// position from 1, so the second one is row "2".
    /// </summary>
    private static SkillTables Fixture(string[] jobs, string[] presets)
    {
        var t = SkillTables.Empty();
        t.Write("code_dict", CCodeDictDesignData.arrayColumnHeader, Codes);
        var h = CJobSeriesDesignData.arrayColumnHeader;
        t.Write("job_series", h, [.. jobs.Select(j => j.Split(':')).Select(p => DesignDataSandbox.Row(h, p[0], ("EquipCatalog", p[1]), ("CanEquipCn:list", p[2])))]);
        var d = CDebugJobsDesignData.arrayColumnHeader;
        t.Write("debug_jobs", d, [.. presets.Select((p, i) => DesignDataSandbox.Row(d, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ("前缀", p.Split(':')[0]), ("次前缀", p.Split(':')[1]), ("Name", p.Split(':')[2])))]);
        return t;
    }

    /// <summary>
    /// The code dictionary is loaded and processed before the job tables. The loaded flag is set by
    /// hand because only these tables are read, not the full set through LoadDesignData.
    /// </summary>
    private static void Load()
    {
        CCodeDictDesignData.LoadData();
        CCodeDictProcessData.ProcessDesignData();
        CJobSeriesDesignData.LoadData();
        CDebugJobsDesignData.LoadData();
        CDesignData.loaded = true;
    }

    [Fact]
    public void Jobs_and_presets_are_found_by_their_names()
    {
        using var t = Fixture(["Warrior:Plate:单手剑|盾牌", "Mage:Cloth:法杖"], ["战士:20级:标准", "法师:20级:标准"]);
        Load();

        Assert.Equal(["单手剑", "盾牌"], SJobConfigHelper.GetJobCanEquipTypeList("战士")!);
        Assert.True(SJobConfigHelper.bInit);
        Assert.Equal("布甲", SJobConfigHelper.jobCnToEquipCatalog["法师"]);
        // The lookup name is the three preset columns joined without a separator, and only the
        // whole of it matches; 法师 alone finds nothing.
        Assert.Same(CDebugJobsDesignData.GetData("2"), SJobConfigHelper.GetJobDetailWithFullPrefix("法师20级标准"));
        Assert.Null(SJobConfigHelper.GetJobDetailWithFullPrefix("法师"));

        Assert.Equal("法师", SJobConfigHelper.JobDidStringToJobCn("Mage"));
        // "2" resolves although job_series has no Hunter row here, while the name "Hunter" gives
        // null: English names depend on that table, the numbers 1 to 3 do not.
        Assert.Equal("猎人", SJobConfigHelper.JobDidStringToJobCn("2"));
        Assert.Null(SJobConfigHelper.JobDidStringToJobCn("4"));
        Assert.Null(SJobConfigHelper.JobDidStringToJobCn("Hunter"));

        using var log = EngineLog.Capture();
        Assert.Null(SJobConfigHelper.GetJobCanEquipTypeList("猎人"));
        Assert.Equal(["无法获得职业 猎人 的可装备类型列表"], log.Errors);
    }

    [Fact]
    public void Job_numbers_1_to_3_answer_without_any_table()
    {
        // Both job tables are empty while the code dictionary still has its rows, so the answers
        // cannot come from job_series.
        using var t = Fixture([], []);
        Load();
        Assert.Equal(("战士", "猎人", "法师"), (SJobConfigHelper.JobDidStringToJobCn("1"), SJobConfigHelper.JobDidStringToJobCn("2"), SJobConfigHelper.JobDidStringToJobCn("3")));
    }

    [Fact]
    public void A_query_before_the_tables_are_loaded_does_not_leave_the_maps_empty_for_good()
    {
        using var t = Fixture(["Warrior:Plate:单手剑"], []);
        using var log = EngineLog.Capture();
        // This early query must not mark the maps as built, otherwise the same query after Load
        // would still find nothing.
        Assert.Null(SJobConfigHelper.GetJobCanEquipTypeList("战士"));
        Assert.False(SJobConfigHelper.bInit);

        Load();
        Assert.Equal(["单手剑"], SJobConfigHelper.GetJobCanEquipTypeList("战士")!);
        Assert.True(SJobConfigHelper.bInit);
    }

    [Fact]
    public void A_repeated_preset_name_stops_the_build_and_leaves_it_unbuilt()
    {
        // The columns differ, but both presets join to 战士20级标准, so the full name is no longer
        // unique.
        using var t = Fixture(["Warrior:Plate:单手剑"], ["战士:20级:标准", "战士:20:级标准"]);
        Load();
        using var log = EngineLog.Capture();
        SJobConfigHelper.Init();
        Assert.False(SJobConfigHelper.bInit);
        Assert.Single(log.Errors);
    }
}
