/// <summary>Dungeon progress rules.</summary>
public static class CInstanceDefine
{
    /// <summary>Bonus levels exist from this level, for heroes of this level and more.</summary>
    public const int rewardLevelOpen = 10;
}
