using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using arpg2;

namespace BattleSim;

/// <summary>
/// A fixed scenario: the loaded hero against 20, 50 and 200 monsters that neither die nor kill, all on
/// the field at once, with auto-battle on. Per size it first steps the battle in short rounds until the
/// speed of the last rounds agrees (the JIT has then put in its optimised code), and only then measures
/// the battle seconds simulated per second of wall-clock time and the bytes allocated per step.
/// </summary>
public static class SimBench
{
    public static readonly int[] Sizes = [20, 50, 200];

    /// <summary>How long the warm-up and the measurement run; the defaults are the tool's.</summary>
    public sealed record Settings
    {
        /// <summary>Battle seconds in one warm-up round.</summary>
        public float RoundSeconds { get; init; } = 2f;

        /// <summary>The warm-up runs at least this long in wall-clock time, so the second tier of the JIT comes in.</summary>
        public double MinWarmupWallSeconds { get; init; } = 1.5;

        /// <summary>The warm-up gives up here and the row says it was not stable.</summary>
        public double MaxWarmupWallSeconds { get; init; } = 20;

        /// <summary>The last rounds that must agree, and how closely (largest minus smallest over their mean).</summary>
        public int StableRounds { get; init; } = 5;

        public double StableSpread { get; init; } = 0.05;

        /// <summary>The measurement runs at least this many battle seconds and at least this long in wall-clock time.</summary>
        public float MinMeasuredSeconds { get; init; } = 60f;

        public double MinMeasuredWallSeconds { get; init; } = 2;
    }

    /// <summary>
    /// One size: battle seconds per wall second and per second of the process's CPU time (the two differ when the
    /// process had to wait for a core), bytes per step, the steps measured and how long the warm-up took.
    /// </summary>
    public readonly record struct Row(int Monsters, double SpeedUp, double CpuSpeedUp, double BytesPerStep, double WarmupWallSeconds, bool Stable, long Steps);

    public static List<Row> Run(Settings? settings = null)
    {
        settings ??= new Settings();
        var rows = new List<Row>();
        foreach (var n in Sizes)
        {
            rows.Add(RunOne(n, settings));
        }
        return rows;
    }

    public static string Format(List<Row> rows)
    {
        var lines = new List<string> { "monsters  battle-s per wall-s  per cpu-s  bytes per step     steps  warm-up" };
        foreach (var r in rows)
        {
            lines.Add(string.Format(
                CultureInfo.InvariantCulture,
                "{0,8}  {1,19:F1}  {2,9:F1}  {3,14:F0}  {4,8}  {5:F1} s{6}",
                r.Monsters,
                r.SpeedUp,
                r.CpuSpeedUp,
                r.BytesPerStep,
                r.Steps,
                r.WarmupWallSeconds,
                r.Stable ? string.Empty : " (not stable)"));
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static Row RunOne(int monsters, Settings s)
    {
        var aiWas = SConfig.OpenPlayerAI;
        SConfig.OpenPlayerAI = true;
        try
        {
            CssTimeCenter.Reset();
            CssTimeCenter.speed = 1f;
            var bat = Scenario(monsters);
            var (warmup, stable) = WarmUp(bat, s);
            var steps = bat.round;
            var battleSeconds = 0f;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            while (battleSeconds < s.MinMeasuredSeconds || watch.Elapsed.TotalSeconds < s.MinMeasuredWallSeconds)
            {
                Step(bat, s.RoundSeconds);
                battleSeconds += s.RoundSeconds;
            }
            watch.Stop();
            var cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            steps = bat.round - steps;
            if (bat.monsters.Count != monsters || bat.players.Count != 1)
            {
                Console.Error.WriteLine("bench scenario lost units: " + bat.monsters.Count + " monsters, " + bat.players.Count + " players");
            }
            return new Row(monsters, battleSeconds / watch.Elapsed.TotalSeconds, battleSeconds / Math.Max(1e-9, cpuSeconds), (double)bytes / Math.Max(1, steps), warmup, stable, steps);
        }
        finally
        {
            SConfig.OpenPlayerAI = aiWas;
        }
    }

    // Rounds of the same battle time until the last few took the same wall time; false when it never settled.
    private static (double WallSeconds, bool Stable) WarmUp(LBattle bat, Settings s)
    {
        var total = Stopwatch.StartNew();
        var recent = new Queue<double>();
        while (true)
        {
            var round = Stopwatch.StartNew();
            Step(bat, s.RoundSeconds);
            recent.Enqueue(round.Elapsed.TotalSeconds);
            if (recent.Count > s.StableRounds)
            {
                recent.Dequeue();
            }
            var elapsed = total.Elapsed.TotalSeconds;
            if (elapsed >= s.MinWarmupWallSeconds && recent.Count == s.StableRounds
                && (recent.Max() - recent.Min()) / recent.Average() <= s.StableSpread)
            {
                return (elapsed, true);
            }
            if (elapsed >= s.MaxWarmupWallSeconds)
            {
                return (elapsed, false);
            }
        }
    }

    /// <summary>
    /// Frames of 1/60 s for the given battle time, the view's messages taken (and shown to onMessage) before each
    /// and handed back as the view does; onMessage must not keep them.
    /// </summary>
    public static void Step(LBattle bat, float seconds, Action<MsgObject>? onMessage = null)
    {
        var frames = (int)MathF.Round(seconds / SimRunner.FrameSec);
        for (var i = 0; i < frames; i++)
        {
            CssTimeCenter.AddDeltaTime(SimRunner.FrameSec);
            while (bat.renderMsgDeque.PopMsgBegan(CssTimeCenter.timeSinceStartup) is { } msg)
            {
                onMessage?.Invoke(msg);
                bat.renderMsgDeque.ReturnMsg(msg);
            }
            bat.RunFramesToClock();
        }
    }

    /// <summary>
    /// The loaded hero at the origin and n monsters of the first main-story floor's templates on rings
    /// around it; both sides get so much life that nobody falls in the measured time. The battle clock
    /// must be reset first.
    /// </summary>
    public static LBattle Scenario(int n)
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
