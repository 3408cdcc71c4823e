using System.Globalization;
using arpg2;

namespace BattleSim;

/// <summary>The outcome of one simulated battle.</summary>
public sealed class SimResult
{
    public BattleResult Result { get; init; }

    public int Stars { get; init; }

    /// <summary>Battle seconds from the start to the result (or to the step limit).</summary>
    public float BattleSeconds { get; init; }

    public int Steps { get; init; }

    public int Kills { get; init; }

    public int Monsters { get; init; }

    /// <summary>Damage numbers the view would show on monsters, from the hero and its summons.</summary>
    public double DamageDealt { get; init; }

    /// <summary>Damage numbers the view would show on the hero.</summary>
    public double DamageTaken { get; init; }

    public float HeroHpLeft { get; init; }

    public float HeroMaxHp { get; init; }

    public bool Won => Result == BattleResult.Win;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "result: {0}  stars: {1}  time: {2:F1} s  steps: {3}  kills: {4}/{5}  damage dealt: {6:F0}  damage taken: {7:F0}  hero hp: {8:F0}/{9:F0}",
        Result == BattleResult.None ? "none (step limit)" : Result.ToString(),
        Stars,
        BattleSeconds,
        Steps,
        Kills,
        Monsters,
        DamageDealt,
        DamageTaken,
        HeroHpLeft,
        HeroMaxHp);
}
