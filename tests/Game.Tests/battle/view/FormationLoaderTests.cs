/*
 * Checks how SLBattleEntrance turns formation names and groups into lists of formation scripts
 * whose seats fill a stage. The constructor loads the real tables, builds the formation pool from
 * them and registers the templates, plus two broken ones made for the failure cases. The tests
 * then call the loaders at three levels: one template, one group until a seat total, and a whole
 * stage. Pool, template registry and formation cache are static, so Dispose clears the cache and
 * the pool for the next test.
 */
using arpg2;
using Engine;
using Game.Tests.core;
using Game.Tests.player;

namespace Game.Tests.battle.view;

/// <summary>The formation-template loaders over the shipped formation pool and the formation templates.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FormationLoaderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the tables are already loaded when
    /// the pool's Init is called there.
    /// </summary>
    private readonly RealTables tables = RealTables.Load();
    private readonly CoreScope scope = new();

    public FormationLoaderTests()
    {
        SFormationPoolConfigHelper.ResetForTests();
        SFormationPoolConfigHelper.Init();
        CTemplateRegistry.RegisterAll();
        // Two ways to be unusable: this template has no formation script at all, the next one has
        // the script but zero seats. Each must produce its own error message.
        Templates.Register("Formation_TestBare", static () => new SceneObject("Formation_TestBare"));
        Templates.Register("Formation_TestNoSeats", static () =>
        {
            var go = new SceneObject("Formation_TestNoSeats");
            go.AddComponent<dun_formation_script>().confSeats = 0f;
            return go;
        });
    }

    public void Dispose()
    {
        // The loader keeps scripts it has read. Without this, a later test could be handed a
        // script belonging to this test's scope.
        SLBattleEntrance.ClearFormationCache();
        SFormationPoolConfigHelper.ResetForTests();
        scope.Dispose();
        tables.Dispose();
    }

    [Theory]
    [InlineData("Formation_Line", 8f, null)]
    [InlineData("Formation_Missing", SLBattleEntrance.FormationLoadFailed, "读取预制体 Formation_Missing 失败")]
    [InlineData("Formation_TestBare", SLBattleEntrance.FormationLoadFailed, "读取阵型脚本 Formation_TestBare 失败")]
    [InlineData("Formation_TestNoSeats", SLBattleEntrance.FormationLoadFailed, "没有配置 座位值 Formation_TestNoSeats")]
    public void A_template_gives_its_seats_or_the_failure_value_with_its_reason(string name, float seats, string? error)
    {
        var script = SLBattleEntrance._PreloadFormationTemplate(name, out var seatValue);
        Assert.Equal(seats, seatValue);
        Assert.Equal(error is null, script is not null);
        if (error is not null)
        {
            Assert.Contains(error, scope.Log.Errors);
        }
        // Read once: the second load is the same settings.
        Assert.Same(script, SLBattleEntrance._PreloadFormationTemplate(name, out _) ?? script);
    }

    [Fact]
    public void Loading_until_the_seats_counts_each_formation_and_a_failure_ends_the_loop()
    {
        // Line has 8 seats: 8 + 8 + 8 reach 20.
        Assert.Equal(3, SLBattleEntrance._LoadFormationScriptUntil("主线副本", 20f, "列阵", "Formation_Line").Count);
        Assert.Empty(SLBattleEntrance._LoadFormationScriptUntil("主线副本", 20f, "列阵", "Formation_Missing"));
        // A group the kind does not have loads nothing, and does not loop for ever.
        Assert.Empty(SLBattleEntrance._LoadFormationScriptUntil("木桩挑战", 20f, "列阵", null));
        var drawn = SLBattleEntrance._LoadFormationScriptUntil("主线副本", 30f, "列阵", null);
        Assert.All(drawn, s => Assert.Contains(s.SceneObject.Name, new[] { "Formation_Line", "Formation_Wedge" }));
        // Loading stops once the total reaches 30, so the sum can pass it only by part of the last
        // formation drawn; 10 is the room allowed for that.
        Assert.InRange(drawn.Sum(s => s.confSeats), 30f, 30f + 10f);
    }

    [Fact]
    public void A_stage_puts_the_elite_formations_among_the_ordinary_ones_and_the_boss_last()
    {
        // A fixed seed makes the random draws repeatable, which the exact count of
        // Formation_Circle below relies on.
        GameRandom.InitState(11);
        // The three groups are given in the order ordinary, elite, boss. The last argument governs
        // the elites: 1 brings them in and 0, further down, leaves them out.
        var stage = SLBattleEntrance._LoadFormationFromTemplates("主线副本", 24f, ["列阵", "包围", "散兵"], null, 1f);
        var names = stage.Select(s => s.SceneObject.Name).ToList();
        Assert.Equal("Formation_Scatter", names[^1]);
        Assert.Equal(10, names.Count(n => n == "Formation_Circle"));
        Assert.All(names.Take(names.Count - 1).Where(n => n != "Formation_Circle"), n => Assert.Contains(n, new[] { "Formation_Line", "Formation_Wedge" }));

        var none = SLBattleEntrance._LoadFormationFromTemplates("主线副本", 24f, ["列阵", "包围", "散兵"], null, 0f);
        Assert.DoesNotContain(none, s => s.SceneObject.Name == "Formation_Circle");

        var forced = SLBattleEntrance._LoadFormationFromTemplates("主线副本", 24f, ["列阵", "包围", "散兵"], "Formation_Wedge", 1f);
        // A forced name overrides the groups entirely: no elite appears although that argument is
        // 1, and no boss formation closes the stage.
        Assert.Equal(["Formation_Wedge", "Formation_Wedge", "Formation_Wedge"], forced.Select(s => s.SceneObject.Name));
    }
}
