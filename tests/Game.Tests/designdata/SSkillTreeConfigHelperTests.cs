/*
 * Checks the index SSkillTreeConfigHelper keeps over the skill tree table, by row id and by job.
 * Fixture only writes the table; a test must then load it, set CDesignData.loaded and call Init,
 * in that order, before lookups find rows. The bInit flag shows whether the index was built from
 * loaded data.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class SSkillTreeConfigHelperTests
{
    private static SkillTables Fixture()
    {
        var t = SkillTables.Empty();
        var h = CSkillTreeDesignData.arrayColumnHeader;
        // Warrior and Hunter rows alternate, so the test can see that grouping keeps table order
        // within each job.
        t.Write("skill_tree", h,
            DesignDataSandbox.Row(h, "ws_0", ("Skill:index", "劈砍"), ("Job", "Warrior")),
            DesignDataSandbox.Row(h, "lr_0", ("Skill:index", "射击"), ("Job", "Hunter")),
            DesignDataSandbox.Row(h, "ws_1", ("Skill:index", "斩击"), ("Job", "Warrior")),
            DesignDataSandbox.Row(h, "sp_ui_1", ("Skill:index", "使用血瓶"), ("Job", "")),
            DesignDataSandbox.Row(h, "lr_1", ("Skill:index", "多重射击"), ("Job", "Hunter")));
        return t;
    }

    [Fact]
    public void Rows_are_indexed_by_id_and_by_job_in_table_order()
    {
        using var t = Fixture();
        CSkillTreeDesignData.LoadData();
        CDesignData.loaded = true;
        SSkillTreeConfigHelper.Init();

        Assert.True(SSkillTreeConfigHelper.bInit);
        Assert.Same(CSkillTreeDesignData.GetData("ws_1"), SSkillTreeConfigHelper.GetData("ws_1"));
        Assert.Equal(["ws_0", "ws_1"], SSkillTreeConfigHelper.GetListByJobEn("Warrior")!.Select(r => r._Key));
        Assert.Equal(["lr_0", "lr_1"], SSkillTreeConfigHelper.GetListByJobEn("Hunter")!.Select(r => r._Key));
        // Rows without a job form a group of their own under the empty name, whereas an unknown
        // job gives null, not an empty list.
        Assert.Equal(["sp_ui_1"], SSkillTreeConfigHelper.GetListByJobEn("")!.Select(r => r._Key));
        Assert.Null(SSkillTreeConfigHelper.GetListByJobEn("Mage"));
        Assert.Null(SSkillTreeConfigHelper.GetData("fs_0"));
        Assert.Same(SSkillTreeConfigHelper.GetListByJobEn("Warrior"), SSkillTreeConfigHelper.GetListByJobEn("Warrior"));

        // A second Init must not add the rows again: Warrior still has 2, not 4.
        SSkillTreeConfigHelper.Init();
        Assert.Equal(2, SSkillTreeConfigHelper.GetListByJobEn("Warrior")!.Count);
    }

    [Fact]
    public void An_index_built_before_the_tables_are_loaded_is_built_again_later()
    {
        using var t = Fixture();
        // Runs before any load, so it finds nothing and must leave bInit false; otherwise the Init
        // after loading would have no effect.
        SSkillTreeConfigHelper.Init();
        Assert.False(SSkillTreeConfigHelper.bInit);
        Assert.Null(SSkillTreeConfigHelper.GetData("ws_0"));

        CSkillTreeDesignData.LoadData();
        CDesignData.loaded = true;
        SSkillTreeConfigHelper.Init();
        Assert.NotNull(SSkillTreeConfigHelper.GetData("ws_0"));
    }
}
