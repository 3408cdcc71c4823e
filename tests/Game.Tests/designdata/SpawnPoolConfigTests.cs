/*
 * Checks how the spawn-pool helpers index formation, monster, monster-skill and batch tables and
 * draw rows from them. Each test opens an empty WorldFixture, writes a few rows with Table and
 * calls Load, because the helpers read the loaded tables. The formation and monster indexes are
 * then built by an explicit Init, while the batch index is built by its first query. Tests that
 * measure chances seed GameRandom first and pass the draw to Count, which turns repeated picks
 * into a tally by row key. The helpers and the generator are static, so the order of load, index,
 * seed and draw matters.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>The spawn-pool indexes and draws over small tables, with a seeded generator.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class SpawnPoolConfigTests
{
    /// <summary>
    /// Large enough for the share checks below: at a chance of 0.75 the standard deviation of a
    /// share over 3000 draws is about 0.008, so a band of 0.05 either way is wide. Lowering it
    /// means widening those bands.
    /// </summary>
    private const int Draws = 3000;

    private static readonly IReadOnlyList<string> BatchHeaders = COneBatchPoolDesignData.arrayColumnHeader;
    private static readonly IReadOnlyList<string> MonsterHeaders = CMonsterPoolDesignData.arrayColumnHeader;

    [Fact]
    public void Formations_are_indexed_under_every_kind_they_list_and_drawn_by_weight()
    {
        using var w = WorldFixture.Empty();
        // The last two cells are the weight and the kinds. f3 and f4 carry weight 0 to separate
        // being indexed from being drawable, and f4 sits alone in group Z so that this group has
        // no weight at all.
        w.Table("formation_pool", CFormationPoolDesignData.arrayColumnHeader,
            "f1,P1,G,3,A|B", "f2,P2,G,1,A", "f3,P3,G,0,A", "f4,P4,Z,0,A");
        w.Load();
        SFormationPoolConfigHelper.Init();

        Assert.Equal(["f1", "f2", "f3", "f4"], SFormationPoolConfigHelper.dunTypeToFormationTids["A"]);
        Assert.Equal(["f1"], SFormationPoolConfigHelper.dunTypeToFormationTids["B"]);
        // The key is kind, underscore, group. The two dictionaries run in parallel, so the weight
        // at position i belongs to the id at position i; f3 keeps its place with weight 0, and
        // dropping it from only one list would shift the pairing.
        Assert.Equal(["f1", "f2", "f3"], SFormationPoolConfigHelper.dictListA["A_G"]);
        Assert.Equal([3f, 1f, 0f], SFormationPoolConfigHelper.dictListB["A_G"]);
        Assert.Equal([3f], SFormationPoolConfigHelper.dictListB["B_G"]);

        GameRandom.InitState(7);
        // Weights 3, 1 and 0 sum to 4, so f1 is expected in 3/4 of the draws, f2 in 1/4 and f3 in
        // none.
        var counts = Count(() => SFormationPoolConfigHelper.RandomGetDetail("A", "G")?._Key);
        Assert.False(counts.ContainsKey("f3"));
        Assert.InRange(counts["f1"] / (double)Draws, 0.70, 0.80);
        Assert.InRange(counts["f2"] / (double)Draws, 0.20, 0.30);
        // A_Z exists but holds only f4 with weight 0, whereas kind C has no entry at all; both
        // give null instead of an exception.
        Assert.Null(SFormationPoolConfigHelper.RandomGetDetail("A", "Z"));
        Assert.Null(SFormationPoolConfigHelper.RandomGetDetail("C", "G"));
        // The draw by kind alone ignores weights: four distinct keys come back, f3 and f4 with
        // weight 0 among them.
        Assert.Equal(4, Count(() => SFormationPoolConfigHelper.RandomGetDetailInPool("A")?._Key).Count);
    }

    [Fact]
    public void Monster_templates_are_indexed_by_kind_and_job_without_a_separator()
    {
        using var w = WorldFixture.Empty();
        w.Table("monster_pool", MonsterHeaders,
            DesignDataSandbox.Row(MonsterHeaders, "m1", ("Job", "战士"), ("适用副本类型:list", "主线副本|大探险")),
            DesignDataSandbox.Row(MonsterHeaders, "m2", ("Job", "法师"), ("适用副本类型:list", "主线副本")));
        w.Table("monster_skill_pool", CMonsterSkillPoolDesignData.arrayColumnHeader, "s1,战士,技能甲,1,1", "s2,战士,技能乙,1,1", "s3,法师,技能丙,1,1");
        w.Load();
        SMonsterPoolConfigHelper.Init();
        SMonsterSkillPoolConfigHelper.Init();

        // Kind and job are joined directly, and m1 lists two kinds, so it yields two keys. The
        // comparison is ordered: keys appear in row order, and within a row in the order of its
        // list.
        Assert.Equal(["主线副本战士", "大探险战士", "主线副本法师"], SMonsterPoolConfigHelper.jobToTids.Keys);
        // Only one template fits this kind and job, so the result does not depend on the generator
        // and needs no seed.
        Assert.Equal("m2", SMonsterPoolConfigHelper.RandomGetDetailInPool("主线副本", "法师")?._Key);
        Assert.Null(SMonsterPoolConfigHelper.RandomGetDetailInPool("主线副本", "猎人"));
        Assert.Equal(["s1", "s2"], SMonsterSkillPoolConfigHelper.jobToSkillTids["战士"]);
        Assert.Equal("s3", SMonsterSkillPoolConfigHelper.RandomGetDetailInPool("法师")?._Key);
        Assert.Equal("技能乙", SMonsterSkillPoolConfigHelper.GetDetail("s2")?.技能名称);
    }

    [Fact]
    public void A_batch_draws_templates_of_the_job_from_its_ids_and_skips_ids_without_a_row()
    {
        using var w = WorldFixture.Empty();
        w.Table("monster_pool", MonsterHeaders,
            DesignDataSandbox.Row(MonsterHeaders, "w1", ("Job", "战士")),
            DesignDataSandbox.Row(MonsterHeaders, "w2", ("Job", "战士")),
            DesignDataSandbox.Row(MonsterHeaders, "m1", ("Job", "法师")));
        w.Table("one_batch_pool", BatchHeaders, Batch("b1", "D", "1|9", "普通怪物", "w1|w2|w2|m1|ghost", "1|0|1"));
        w.Load();
        var batch = COneBatchPoolDesignData.GetData("b1")!;
        // Opened before the first draw, because the error for the id ghost is logged while the
        // batch's ids are being resolved.
        using var log = EngineLog.Capture();

        GameRandom.InitState(11);
        var counts = Count(() => SMonsterPoolConfigHelper.RandomGetDetailInPool(batch, "战士")?._Key);

        // w2 is listed twice, so it has twice w1's chance.
        Assert.Equal(["w1", "w2"], counts.Keys.Order());
        // Three entries of the list are warriors, one w1 and two w2, so about 1000 and 2000 of the
        // 3000 draws are expected. Both ids without a row and rows of another job stay out of the
        // pool.
        Assert.InRange(counts["w2"] / (double)counts["w1"], 1.7, 2.3);
        Assert.Null(SMonsterPoolConfigHelper.RandomGetDetailInPool(batch, "猎人"));
        Assert.Contains("无法从怪物池 获得did:ghost 的怪物", log.Errors);
        var templates = SMonsterPoolConfigHelper.RandomGetBatchTemplates(batch);
        // The result has one slot per job in the order warrior, hunter, mage, and a job without a
        // template keeps its slot as null. The mage is therefore at index 2 although its job value
        // is 3.
        Assert.Equal([true, false, true], templates.Select(t => t is not null));
        Assert.Equal("m1", templates[2]!._Key);
    }

    [Fact]
    public void Batches_of_a_dungeon_are_found_by_name_and_filtered_by_an_inclusive_level_range()
    {
        using var w = WorldFixture.Empty();
        w.Table("one_batch_pool", BatchHeaders,
            Batch("exact", "D", "5|5", "普通怪物", "x", "1|0|0"),
            Batch("wide", "D|E", "5|9|", "普通怪物", "x", "1|0|0"),
            Batch("other", "E", "1|300", "普通怪物", "x", "1|0|0"));
        w.Load();

        Assert.Equal(["wide"], Keys(SOneBatchPoolConfigHelper.GetDetails("D", 4 + 5)));
        Assert.Equal(["exact", "wide"], Keys(SOneBatchPoolConfigHelper.GetDetails("D", 5)));
        Assert.Empty(SOneBatchPoolConfigHelper.GetDetails("D", 4));
        Assert.Empty(SOneBatchPoolConfigHelper.GetDetails("D", 10));
        Assert.Empty(SOneBatchPoolConfigHelper.GetDetails("F", 5));
        Assert.Equal(["wide", "other"], Keys(SOneBatchPoolConfigHelper.GetDetails("E", 7)));
        Assert.True(SOneBatchPoolConfigHelper.bInit);

        // A fixed batch is found only under a dungeon its row lists, whatever the level.
        Assert.Equal("exact", SOneBatchPoolConfigHelper.GetDetail("D", "exact")?._Key);
        Assert.Null(SOneBatchPoolConfigHelper.GetDetail("E", "exact"));
        Assert.Null(SOneBatchPoolConfigHelper.GetDetail("F", "exact"));
    }

    [Fact]
    public void The_quality_pick_gives_every_matching_batch_its_chance_the_last_one_too()
    {
        using var w = WorldFixture.Empty();
        w.Table("one_batch_pool", BatchHeaders,
            Batch("n1", "D", "1|9", "普通怪物", "x", "1|0|0"),
            Batch("e1", "D", "1|9", "精英怪物", "x", "1|0|0"),
            Batch("n2", "D", "1|9", "普通怪物", "x", "1|0|0"),
            Batch("n3", "D", "1|9", "普通怪物", "x", "1|0|0"));
        w.Load();
        // Rows keep table order, so e1 sits at index 1 between the normal batches; the pick has to
        // skip it without shifting the chances of n2 and n3.
        var all = SOneBatchPoolConfigHelper.GetDetails("D", 1);

        GameRandom.InitState(3);
        var counts = Count(() => SOneBatchPoolConfigHelper.RandomDetailWithMQ(all, CEnum.MQ.NORMALMONSTER)?._Key);

        Assert.Equal(["n1", "n2", "n3"], counts.Keys.Order());
        // Three candidates share 3000 draws, about 1000 each, or 0.333. An off-by-one at the end
        // of the list would leave n3 without draws and push the others to 0.5.
        Assert.All(counts.Values, c => Assert.InRange(c / (double)Draws, 0.28, 0.39));
        Assert.Equal("e1", SOneBatchPoolConfigHelper.RandomDetailWithMQ(all, CEnum.MQ.RAREMONSTER)?._Key);
        // With several candidates the quality does filter, so no match gives null, unlike the
        // single-candidate case below.
        Assert.Null(SOneBatchPoolConfigHelper.RandomDetailWithMQ(all, CEnum.MQ.BOSSMONSTER));
        Assert.Null(SOneBatchPoolConfigHelper.RandomDetailWithMQ([], CEnum.MQ.NORMALMONSTER));
        // A single candidate is taken whatever its quality.
        Assert.Equal("e1", SOneBatchPoolConfigHelper.RandomDetailWithMQ([all[1]], CEnum.MQ.BOSSMONSTER)?._Key);
    }

    /// <summary>
    /// Each case pairs the weights with the job values that may appear: position 0 stands for job
    /// 1, so "0|2|0" can yield only job 2.
    /// </summary>
    [Theory]
    [InlineData("0|0|1", new[] { 3 })]
    [InlineData("1|1|0", new[] { 1, 2 })]
    [InlineData("0|2|0", new[] { 2 })]
    [InlineData("1|1|1", new[] { 1, 2, 3 })]
    public void Monster_jobs_follow_the_weights_of_warrior_hunter_and_mage(string weights, int[] jobs)
    {
        using var w = WorldFixture.Empty();
        w.Table("one_batch_pool", BatchHeaders, Batch("b", "D", "1|9", "普通怪物", "x", weights));
        w.Load();
        var batch = COneBatchPoolDesignData.GetData("b")!;

        GameRandom.InitState(5);
        var drawn = Count(() => SOneBatchPoolConfigHelper.RandomJobWithDetail(batch).ToString());

        Assert.Equal(jobs.Select(j => ((CEnum.JOB)j).ToString()).Order(), drawn.Keys.Order());
    }

    [Fact]
    public void A_job_that_cannot_be_drawn_or_has_no_template_leaves_the_monster_out_with_a_log_line()
    {
        using var w = WorldFixture.Empty();
        w.Table("monster_pool", MonsterHeaders, DesignDataSandbox.Row(MonsterHeaders, "w1", ("Job", "战士")));
        w.Table("one_batch_pool", BatchHeaders,
            Batch("none", "D", "1|9", "普通怪物", "w1", "0|0|0"),
            Batch("mage", "D", "1|9", "普通怪物", "w1", "0|0|1"),
            Batch("ok", "D", "1|9", "普通怪物", "w1", "1|0|0"));
        w.Load();
        using var log = EngineLog.Capture();

        var none = COneBatchPoolDesignData.GetData("none")!;
        Assert.Equal(-1, (int)SOneBatchPoolConfigHelper.RandomJobWithDetail(none));
        // Null has two causes, told apart by the out job: weights summing to 0 give -1, while a
        // drawn job without a template is still reported, as MAGE is below.
        Assert.Null(SOneBatchPoolConfigHelper.RandomMonsterWithDetail(none, SMonsterPoolConfigHelper.RandomGetBatchTemplates(none), out var noJob));
        Assert.Equal(-1, (int)noJob);

        var mage = COneBatchPoolDesignData.GetData("mage")!;
        Assert.Null(SOneBatchPoolConfigHelper.RandomMonsterWithDetail(mage, SMonsterPoolConfigHelper.RandomGetBatchTemplates(mage), out var mageJob));
        Assert.Equal(CEnum.JOB.MAGE, mageJob);

        var ok = COneBatchPoolDesignData.GetData("ok")!;
        Assert.Equal("w1", SOneBatchPoolConfigHelper.RandomMonsterWithDetail(ok, SMonsterPoolConfigHelper.RandomGetBatchTemplates(ok), out _)?._Key);

        Assert.Contains(log.Errors, e => e.Contains("批次none的随机职业几率无法抽出职业", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("批次mage没有法师职业的怪物模板", StringComparison.Ordinal));
    }

    [Fact]
    public void An_index_asked_for_before_the_tables_are_loaded_is_built_by_the_next_call()
    {
        using var w = WorldFixture.Empty();
        w.Table("one_batch_pool", BatchHeaders, Batch("b", "D", "1|9", "普通怪物", "x", "1|0|0"));

        // The row is written but not loaded yet. An empty result must leave bInit false, otherwise
        // the empty index would be kept and the batch never found after Load.
        Assert.Empty(SOneBatchPoolConfigHelper.GetDetails("D", 1));
        Assert.False(SOneBatchPoolConfigHelper.bInit);
        SMonsterPoolConfigHelper.Init();
        Assert.False(SMonsterPoolConfigHelper.bInit);

        w.Load();
        Assert.Equal(["b"], Keys(SOneBatchPoolConfigHelper.GetDetails("D", 1)));
        // Asking again must give the same single row; building the index a second time on top of
        // the first would list b twice.
        Assert.Equal(["b"], Keys(SOneBatchPoolConfigHelper.GetDetails("D", 1)));
    }

    private static string Batch(string key, string dungeons, string range, string quality, string templates, string weights) =>
        DesignDataSandbox.Row(BatchHeaders, key, ("阵型分组:list", dungeons), ("等级范围:list", range), ("怪物分组", quality),
            ("可选怪物池id:list", templates), ("随机职业几率:list", weights), ("最小怪物数", "1"), ("最大怪物数", "1"));

    private static List<string> Keys(List<COneBatchPoolDesignDataDetail> rows) => [.. rows.Select(r => r._Key)];

    /// <summary>
    /// Runs the draw 3000 times and tallies the keys. Nulls are accepted only if every draw gave
    /// null, which returns an empty dictionary; a mix, such as 2990 keys and 10 nulls, throws, so a
    /// pool that sometimes fails cannot pass as a slightly lower share.
    /// </summary>
    private static Dictionary<string, int> Count(Func<string?> draw)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < Draws; i++)
        {
            var key = draw() ?? "(null)";
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Takes the null tally out so that it never shows up among the keys; nulls is 0 when no
        // draw gave null.
        counts.Remove("(null)", out var nulls);
        if (nulls > 0 && counts.Count > 0)
        {
            throw new InvalidOperationException($"{nulls} draws gave nothing");
        }
        return counts;
    }
}
