using arpg2;

namespace BattleSim;

/// <summary>
/// Runs battles headless as the battle view would: the clock advances by a fixed 1/60 s per frame, the
/// logic catches up with it, the view's messages are taken each frame, auto-battle is on.
/// </summary>
public static class SimRunner
{
    public const float FrameSec = 1f / 60f;

    /// <summary>
    /// Builds the hero (in the current data folder), joins the floor and fights it. The design tables must
    /// be loaded and processed. Null with a reason when the hero or the floor cannot be set up.
    /// </summary>
    public static SimResult? Run(SimOptions options, out string error) => Run(options, null, out error);

    /// <summary>The same, with every message the view would take shown to onMessage as it is taken; it is handed back after, so onMessage keeps no message.</summary>
    public static SimResult? Run(SimOptions options, Action<MsgObject>? onMessage, out string error)
    {
        if (options.Seed is { } seed)
        {
            Engine.GameRandom.InitState(seed);
        }
        if (HeroBuilder.Build(options, out error) is not { } pd)
        {
            return null;
        }
        var join = pd.JoinInstance(options.Dungeon, options.Floor, true);
        if (join != 0)
        {
            error = "joining dungeon " + options.Dungeon + " floor " + options.Floor + " was refused: " + CTipsCode.GetTipsMsg(join);
            return null;
        }
        return Fight(options.MaxSteps, options.Timeline ? Console.Out : null, onMessage);
    }

    /// <summary>Enters and fights the joined floor of the loaded player until a result or the step limit;
    /// <paramref name="afterStep"/> sees the battle after each step.</summary>
    public static SimResult Fight(int maxSteps, TextWriter? timeline = null, Action<MsgObject>? onMessage = null, Action<LBattle>? afterStep = null)
    {
        var aiWas = SConfig.OpenPlayerAI;
        SConfig.OpenPlayerAI = true;
        try
        {
            CssTimeCenter.Reset();
            CssTimeCenter.speed = 1f;
            var bat = new LBattle();
            bat.Init();
            bat.RunPrepare();
            var tally = new DamageTally(timeline, onMessage);
            while (bat.round < maxSteps && bat.result == BattleResult.None)
            {
                CssTimeCenter.AddDeltaTime(FrameSec);
                tally.Take(bat);
                bat.RunFramesToClock();
                afterStep?.Invoke(bat);
            }
            tally.Take(bat);
            if (timeline is not null)
            {
                foreach (var (skill, dmg) in bat.statistics.skillDmgStatistics)
                {
                    timeline.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, "  damage by {0}: {1:F0}", skill, dmg));
                }
            }
            var hero = tally.Hero;
            return new SimResult
            {
                Result = bat.result,
                Stars = tally.Stars,
                BattleSeconds = (bat.result == BattleResult.None ? CssTimeCenter.timeSinceStartup : bat.dunFinishTick) - bat.dunStartTick,
                Steps = bat.round,
                Kills = bat.sumKillCnt,
                Monsters = bat.dunMonsterCnt,
                DamageDealt = tally.Dealt,
                DamageTaken = tally.Taken,
                HeroHpLeft = hero is null ? 0f : SLAttr.GetFloat(hero, "生命"),
                HeroMaxHp = hero is null ? 0f : SLAttr.GetSumFloat(hero, "最大生命值"),
            };
        }
        finally
        {
            SConfig.OpenPlayerAI = aiWas;
        }
    }

    /// <summary>What the view would show: damage numbers by side, and the result's stars.</summary>
    private sealed class DamageTally
    {
        private readonly HashSet<int> blue = [];
        private readonly HashSet<int> red = [];
        private readonly TextWriter? timeline;
        private readonly Action<MsgObject>? onMessage;

        public DamageTally(TextWriter? timeline, Action<MsgObject>? onMessage)
        {
            this.timeline = timeline;
            this.onMessage = onMessage;
        }

        public double Dealt { get; private set; }

        public double Taken { get; private set; }

        public int Stars { get; private set; }

        public StUnit? Hero { get; private set; }

        public void Take(LBattle bat)
        {
            while (bat.renderMsgDeque.PopMsgBegan(CssTimeCenter.timeSinceStartup) is { } msg)
            {
                onMessage?.Invoke(msg);
                switch (msg)
                {
                    case MsgSpawn spawn:
                        (spawn.unitType is UnitType.Player or UnitType.PlayerGhost ? blue : red).Add(spawn.rid);
                        if (spawn.unitType == UnitType.Player)
                        {
                            Hero = SLBattle.GetUnit(bat, spawn.rid);
                        }
                        if (spawn.unitType is UnitType.Player or UnitType.Monster)
                        {
                            Line(bat, "spawn " + spawn.name + " lv" + spawn.acnClient["等级"] + " hp " + spawn.acnClient["最大生命值"]);
                        }
                        break;
                    case MsgDead dead when SLBattle.GetUnit(bat, dead.rid) is { unitType: UnitType.Monster or UnitType.Player } u:
                        Line(bat, "dead " + u.name);
                        break;
                    case MsgDamage { dmgNumType: not DamageNumberType.Dod } dmg:
                        if (red.Contains(dmg.dstRid) && blue.Contains(dmg.srcRid))
                        {
                            Dealt += dmg.dmg;
                        }
                        else if (Hero is not null && dmg.dstRid == Hero.rid)
                        {
                            Taken += dmg.dmg;
                            Line(bat, "hit by " + SLBattle.GetUnit(bat, dmg.srcRid)?.name + " " + dmg.skillName + " " + dmg.dmg.ToString("F0", System.Globalization.CultureInfo.InvariantCulture));
                        }
                        break;
                    case MsgUseSkill use when Hero is not null && use.srcRid == Hero.rid:
                        Line(bat, "cast " + Hero.skills[use.index].name + " on " + use.dstRids.Count);
                        break;
                    case MsgBattleResult result:
                        Stars = result.starScore;
                        Line(bat, "result " + result.flag + " stars " + result.starScore);
                        break;
                }
                // Nothing of it is kept (the observer takes what it wants while it is called).
                bat.renderMsgDeque.ReturnMsg(msg);
            }
        }

        private void Line(LBattle bat, string what)
        {
            if (timeline is null)
            {
                return;
            }
            var hp = Hero is null ? string.Empty : string.Format(System.Globalization.CultureInfo.InvariantCulture, "  (hero {0:F0}/{1:F0} mp {2:F0})", SLAttr.GetFloat(Hero, "生命"), SLAttr.GetSumFloat(Hero, "最大生命值"), SLAttr.GetFloat(Hero, "魔法"));
            timeline.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0,7:F2}s {1}{2}", CssTimeCenter.timeSinceStartup, what, hp));
        }
    }
}
