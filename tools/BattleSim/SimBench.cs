using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using arpg2;

namespace BattleSim;

/// <summary>
/// A fixed scenario: the loaded hero against 20, 50 and 200 monsters that neither die nor kill, all on
/// the field at once, with auto-battle on. Per size it measures, in the same run, the battle seconds
/// simulated per second of wall-clock time and the bytes allocated per step.
/// </summary>
public static class SimBench
{
    public static readonly int[] Sizes = [20, 50, 200];

    /// <summary>Battle seconds measured per size, after a warm-up.</summary>
    public const float MeasuredSeconds = 60f;

    public const float WarmupSeconds = 5f;

    /// <summary>One line per size; each row is (monsters, battle seconds per wall second, bytes per step).</summary>
    public static List<(int Monsters, double SpeedUp, double BytesPerStep)> Run(float measuredSeconds = MeasuredSeconds)
    {
        var rows = new List<(int, double, double)>();
        foreach (var n in Sizes)
        {
            rows.Add(RunOne(n, measuredSeconds));
        }
        return rows;
    }

    public static string Format(List<(int Monsters, double SpeedUp, double BytesPerStep)> rows)
    {
        var lines = new List<string> { "monsters  battle-s per wall-s  bytes per step" };
        foreach (var (m, speedUp, bytes) in rows)
        {
            lines.Add(string.Format(CultureInfo.InvariantCulture, "{0,8}  {1,19:F1}  {2,14:F0}", m, speedUp, bytes));
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static (int, double, double) RunOne(int monsters, float measuredSeconds)
    {
        var aiWas = SConfig.OpenPlayerAI;
        SConfig.OpenPlayerAI = true;
        try
        {
            CssTimeCenter.Reset();
            CssTimeCenter.speed = 1f;
            var bat = Scenario(monsters);
            Step(bat, WarmupSeconds);
            var steps = bat.round;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            Step(bat, measuredSeconds);
            watch.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            steps = bat.round - steps;
            if (bat.monsters.Count != monsters || bat.players.Count != 1)
            {
                Console.Error.WriteLine("bench scenario lost units: " + bat.monsters.Count + " monsters, " + bat.players.Count + " players");
            }
            return (monsters, measuredSeconds / watch.Elapsed.TotalSeconds, (double)bytes / Math.Max(1, steps));
        }
        finally
        {
            SConfig.OpenPlayerAI = aiWas;
        }
    }

    private static void Step(LBattle bat, float seconds)
    {
        var frames = (int)MathF.Round(seconds / SimRunner.FrameSec);
        for (var i = 0; i < frames; i++)
        {
            CssTimeCenter.AddDeltaTime(SimRunner.FrameSec);
            while (bat.renderMsgDeque.PopMsgBegan(CssTimeCenter.timeSinceStartup) is not null)
            {
            }
            bat.RunFramesToClock();
        }
    }

    // The loaded hero at the origin and n monsters of the first main-story floor's templates on rings
    // around it; both sides get so much life that nobody falls in the measured time.
    private static LBattle Scenario(int n)
    {
        var bat = new LBattle();
        bat.Init();
        var player = SLBattleEntrance._CreatePlayerUnit(bat);
        Immortal(player);
        SLPlayer.SendEventSpawn(bat, player);
        var templates = new[] { "gob_w", "gob_h", "gob_m" };
        var entrance = CDungeonEntranceDesignData.GetData("20")!;
        var batch = SOneBatchPoolConfigHelper.GetDetails(entrance.Name, 1)[0];
        for (var i = 0; i < n; i++)
        {
            var template = CMonsterPoolDesignData.GetData(templates[i % templates.Length])!;
            var unit = SLBattleEntrance._CreateMonsterUnit(template, 10, 0.5f, 1f);
            SLBattleEntrance._InitMonsterAttr(bat, unit, entrance, template, batch, CEnum.MQ.NORMALMONSTER, 10);
            Immortal(unit);
            var ring = 3f + (i % 5 * 1.5f);
            SLBattleEntrance._InitMonsterPosition(unit, new Vector3(ring, 0f, 0f), 360f * i / n);
            foreach (var tid in (string[])[template.默认普攻tid, .. template.技能列表tids])
            {
                if (SMonsterSkillPoolConfigHelper.GetDetail(tid) is { } s)
                {
                    SLBattleEntrance._InitMonsterSkill(unit, s);
                }
            }
            unit.spawnTickB = 0f;
            SLMonster.SendEventSpawn(bat, unit);
        }
        bat.dunMonsterCnt = n;
        bat.dunStartTick = CssTimeCenter.timeSinceStartup;
        return bat;
    }

    private static void Immortal(StUnit unit)
    {
        SLAttr.SetFloat(unit, "最大生命值", 1e12f, -1f);
        SLAttr.SetFloat(unit, "生命", 1e12f, -1f);
    }
}
