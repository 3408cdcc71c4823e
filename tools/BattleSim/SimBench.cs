using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using arpg2;

namespace BattleSim;

/// <summary>
/// A fixed scenario: the loaded hero against 20, 50 and 200 monsters that neither die nor kill, all on
/// the field at once, with auto-battle on. Per size it first steps a battle in short rounds until the
/// speed of the last rounds agrees and the JIT has gone quiet (it has then put in its optimised code), and
/// only then measures, on fresh battles of the same seed, the battle seconds simulated per second of
/// wall-clock time and the bytes allocated per step.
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

        /// <summary>
        /// The warm-up also waits until the JIT has compiled nothing for this long: it moves hot methods up in the
        /// background, in waves, and until the last wave is in, rounds of instrumented code can agree with each other.
        /// </summary>
        public double JitQuietWallSeconds { get; init; } = 1;

        /// <summary>
        /// Each measured battle runs this many battle seconds after its lead-in; as many battles are measured as
        /// make at least the wall-clock time below.
        /// </summary>
        public float MinMeasuredSeconds { get; init; } = 60f;

        public double MinMeasuredWallSeconds { get; init; } = 2;

        /// <summary>Battle seconds of each measured battle stepped before the measurement: the spawns, the first approach.</summary>
        public float LeadInSeconds { get; init; } = 10f;

        /// <summary>The random generator's seed of every battle of the bench.</summary>
        public int Seed { get; init; } = 1;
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
            var (warmup, stable) = WarmUp(Fresh(monsters, s), s);
            // The measured work is the same every time: fresh battles from the same seed and clock, each stepped
            // through its lead-in unmeasured and then for the measured battle time. How far a warm-up got decides
            // nothing, and a crowd's slow and quick spells fall the same way in every run.
            var battleSeconds = 0f;
            var steps = 0L;
            var bytes = 0L;
            var cpuSeconds = 0d;
            var wall = new Stopwatch();
            while (battleSeconds == 0f || wall.Elapsed.TotalSeconds < s.MinMeasuredWallSeconds)
            {
                var bat = Fresh(monsters, s);
                Step(bat, s.LeadInSeconds);
                var round = bat.round;
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var cpu = Process.GetCurrentProcess().TotalProcessorTime;
                wall.Start();
                for (var t = 0f; t < s.MinMeasuredSeconds; t += s.RoundSeconds)
                {
                    Step(bat, s.RoundSeconds);
                    battleSeconds += s.RoundSeconds;
                }
                wall.Stop();
                cpuSeconds += (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                steps += bat.round - round;
                if (bat.monsters.Count != monsters || bat.players.Count != 1)
                {
                    Console.Error.WriteLine("bench scenario lost units: " + bat.monsters.Count + " monsters, " + bat.players.Count + " players");
                }
            }
            return new Row(monsters, battleSeconds / wall.Elapsed.TotalSeconds, battleSeconds / Math.Max(1e-9, cpuSeconds), (double)bytes / Math.Max(1, steps), warmup, stable, steps);
        }
        finally
        {
            SConfig.OpenPlayerAI = aiWas;
        }
    }

    // The scenario on a reset clock and random generator.
    private static LBattle Fresh(int monsters, Settings s)
    {
        Engine.GameRandom.InitState(s.Seed);
        CssTimeCenter.Reset();
        CssTimeCenter.speed = 1f;
        return Scenario(monsters);
    }

    // Rounds of the same battle time until the last few took the same wall time and the JIT has gone quiet; false
    // when it never settled.
    private static (double WallSeconds, bool Stable) WarmUp(LBattle bat, Settings s)
    {
        var total = Stopwatch.StartNew();
        var recent = new Queue<double>();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        var lastCompile = 0d;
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
            var nowCompiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (nowCompiled != compiled)
            {
                compiled = nowCompiled;
                lastCompile = elapsed;
            }
            if (elapsed >= s.MinWarmupWallSeconds && recent.Count == s.StableRounds && elapsed - lastCompile >= s.JitQuietWallSeconds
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
