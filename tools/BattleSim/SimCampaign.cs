using System.Globalization;
using arpg2;

namespace BattleSim;

/// <summary>
/// The balance sweep with the gear a player really holds: for each job and seed a new character plays the main
/// story floor by floor. Before each floor it is raised to the floor's advised level, wears the best pieces its
/// drops gave, spends its stones and gold on upgrades and its books on skills, and sells the rest, all through
/// the player facade as the screens do. A lost floor is tried again (up to <see cref="Attempts"/> times, keeping
/// the drops, as a player farms), but only the first try counts in the table.
/// </summary>
public static class SimCampaign
{
    public const int Attempts = 3;

    /// <summary>A floor counts as balanced when its first try is won at least this often.</summary>
    public const double MinWinRate = 0.8;

    /// <summary>A won floor should take at least this long.</summary>
    public const float MinWinSeconds = 5f;

    /// <summary>What the first tries of one floor and job gave over the seeds.</summary>
    public sealed class FloorRow
    {
        public required string Job { get; init; }

        public required int Floor { get; init; }

        public required int Level { get; init; }

        public int Runs { get; set; }

        public int Wins { get; set; }

        public int Stars { get; set; }

        public double WinSeconds { get; set; }

        public float FastestWin { get; set; } = float.MaxValue;

        public double Quality { get; set; }

        public double Upgrade { get; set; }

        public double WinRate => Runs == 0 ? 0 : (double)Wins / Runs;

        public bool Balanced => WinRate >= MinWinRate && (Wins == 0 || FastestWin >= MinWinSeconds);
    }

    /// <summary>Plays the campaigns and prints the table; false when a floor is not balanced.</summary>
    public static bool Run(SimOptions template, TextWriter output)
    {
        var entrance = CDungeonEntranceDesignData.GetData(template.Dungeon);
        var floors = Math.Min(template.Balance, SLDungeon.GetDungeonGkaCount(entrance?.Name));
        var rows = new List<FloorRow>();
        foreach (var job in SimBalance.Jobs)
        {
            var jobRows = Enumerable.Range(1, floors)
                .Select(f => new FloorRow { Job = job, Floor = f, Level = SimBalance.FloorLevel(template.Dungeon, f) })
                .ToList();
            for (var run = 0; run < template.Runs; run++)
            {
                var seed = (template.Seed ?? 1) + run;
                InFreshFolder(() => Play(template, job, seed, jobRows));
            }
            rows.AddRange(jobRows);
        }
        output.WriteLine(Format(rows));
        var unbalanced = rows.Where(r => !r.Balanced).ToList();
        output.WriteLine(unbalanced.Count == 0
            ? string.Format(CultureInfo.InvariantCulture, "balance: every floor won in at least {0:P0} of first tries, none in under {1:F0} s", MinWinRate, MinWinSeconds)
            : "balance: not balanced: " + string.Join(", ", unbalanced.Select(r => r.Job + " " + r.Floor.ToString(CultureInfo.InvariantCulture))));
        return unbalanced.Count == 0;
    }

    /// <summary>One row per floor: win rate, stars and battle time of each job, then the gear the heroes held.</summary>
    public static string Format(List<FloorRow> rows)
    {
        var jobs = rows.Select(r => r.Job).Distinct().ToList();
        var lines = new List<string>
        {
            "floor level | " + string.Join(" | ", jobs.Select(j => string.Format(CultureInfo.InvariantCulture, "{0,-7} won  stars  time  gear", j))),
        };
        foreach (var floor in rows.Select(r => r.Floor).Distinct().Order())
        {
            var cells = jobs.Select(j => rows.First(r => r.Job == j && r.Floor == floor)).ToList();
            lines.Add(string.Format(CultureInfo.InvariantCulture, "{0,5} {1,5} | ", floor, cells[0].Level) + string.Join(" | ", cells.Select(c => string.Format(
                CultureInfo.InvariantCulture,
                "{0,-7}{1,4:P0} {2,5:F1} {3,5:F1} q{4:F1}+{5:F1}{6}",
                string.Empty,
                c.WinRate,
                c.Wins == 0 ? 0 : (double)c.Stars / c.Wins,
                c.Wins == 0 ? 0 : c.WinSeconds / c.Wins,
                c.Runs == 0 ? 0 : c.Quality / c.Runs,
                c.Runs == 0 ? 0 : c.Upgrade / c.Runs,
                c.Balanced ? " " : "!"))));
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static void Play(SimOptions template, string job, int seed, List<FloorRow> rows)
    {
        Engine.GameRandom.InitState(seed);
        if (HeroBuilder.Build(new SimOptions { Job = job, Level = 1, Gear = "start" }, out var error) is not { } pd)
        {
            Console.Error.WriteLine(error);
            return;
        }
        foreach (var row in rows)
        {
            HeroBuilder.RaiseLevelPastCap(pd, row.Level);
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                Outfit(pd);
                if (attempt == 0)
                {
                    row.Runs++;
                    row.Quality += WornAverage(pd, e => e.equipQuality);
                    row.Upgrade += WornAverage(pd, e => e.equipUpgradeLevel);
                }
                Engine.GameRandom.InitState(unchecked((seed * 7919) + (row.Floor * 131) + attempt));
                var result = FightFloor(pd, template, row.Floor);
                if (result is null)
                {
                    return;
                }
                if (attempt == 0 && result.Won)
                {
                    row.Wins++;
                    row.Stars += result.Stars;
                    row.WinSeconds += result.BattleSeconds;
                    row.FastestWin = Math.Min(row.FastestWin, result.BattleSeconds);
                }
                if (result.Won)
                {
                    break;
                }
            }
        }
    }

    /// <summary>Fights one floor; every drop is picked up and a win is booked as the battle scene books it.</summary>
    private static SimResult? FightFloor(CPlayerData pd, SimOptions template, int floor)
    {
        // A campaign spans days of play: the clock moves past the wait between runs, and stamina is refilled
        // as the waiting would refill it.
        CMain.fixPassedTime -= 60f;
        var join = pd.JoinInstance(template.Dungeon, floor, true);
        if (join == CTipsCode.ErrorCode(CEnum.TIPS.INSTTACE_NOT_ENOUGH_VP))
        {
            pd.ModifyVP(10);
            join = pd.JoinInstance(template.Dungeon, floor, true);
        }
        if (join != 0)
        {
            Console.Error.WriteLine("joining floor " + floor.ToString(CultureInfo.InvariantCulture) + " was refused: " + CTipsCode.GetTipsMsg(join));
            return null;
        }
        MsgBattleResult? end = null;
        var result = SimRunner.Fight(template.MaxSteps, null, msg =>
        {
            switch (msg)
            {
                case MsgDead { rewards: { Count: > 0 } drops }:
                    pd.SendRewardsNotLimit(drops);
                    break;
                case MsgBattleResult r:
                    end = r;
                    break;
            }
        });
        if (end is { flag: 1 })
        {
            CBattle.BookWin(pd, end);
        }
        else
        {
            pd.QuitInstance();
        }
        return result;
    }

    /// <summary>
    /// What a player does between floors: wear every better piece, sell the rest, learn what the books allow and
    /// upgrade the worn pieces, lowest first, while the stones and gold last.
    /// </summary>
    public static void Outfit(CPlayerData pd)
    {
        for (var changed = true; changed;)
        {
            changed = false;
            pd.GetBagMaxBattlePowerWeaponEquip(out var main, out var second);
            foreach (var equip in pd.GetBagEquipList())
            {
                var id = equip.equipId ?? string.Empty;
                if (pd.CheckCanEquip(id) >= 0 && pd.IsEquipBetterThanWear(id, main, second))
                {
                    pd.GetRingEquipSubPart(id, out var sub);
                    if (pd.EquipBagEquip(id, out _, sub))
                    {
                        changed = true;
                        break;
                    }
                }
            }
        }
        var unworn = pd.GetBagEquipList().Select(e => e.equipId ?? string.Empty).Where(id => id.Length > 0).ToList();
        if (unworn.Count > 0)
        {
            pd.SellBagEquip(unworn, out _, out _, out _);
        }
        for (var upgraded = true; upgraded;)
        {
            upgraded = false;
            foreach (var skill in pd.GetSkillList())
            {
                if (pd.CheckCanUpgradeSkill(skill.skillDId ?? string.Empty) >= 0 && pd.UpgradeSkill(skill.skillDId ?? string.Empty, true, true) >= 0)
                {
                    upgraded = true;
                }
            }
            foreach (var equip in pd.GetEquipWearList().OrderBy(e => e.equipUpgradeLevel))
            {
                var id = equip.equipId ?? string.Empty;
                if (pd.CheckEquipCanUpgrade(id, true) >= 0 && pd.UpgradeEquip(id) >= 0)
                {
                    upgraded = true;
                    break;
                }
            }
        }
    }

    private static double WornAverage(CPlayerData pd, Func<CEquipData, int> value)
    {
        var worn = pd.GetEquipWearList();
        return worn.Count == 0 ? 0 : worn.Average(value);
    }

    // Each campaign in a data folder of its own, so no character carries over.
    public static void InFreshFolder(Action play)
    {
        var folder = Directory.CreateTempSubdirectory("battlesim-campaign-").FullName;
        var old = Engine.IO.DataFolder.Path;
        try
        {
            Engine.IO.DataFolder.Use(folder);
            CMain.ClearData();
            CMain.playerData = null;
            play();
        }
        finally
        {
            CMain.ClearData();
            CMain.playerData = null;
            Engine.IO.DataFolder.Use(old);
            Directory.Delete(folder, true);
        }
    }
}
