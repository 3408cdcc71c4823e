namespace arpg2;

/// <summary>The outcome of a battle; a draw is never produced.</summary>
public enum BattleResult
{
    None = 0,
    Win = 1,
    Lose = 2,
    Draw = 3,
}
