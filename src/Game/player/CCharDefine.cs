/// <summary>Stamina rules.</summary>
public static class CCharDefine
{
    public const int maxVP = 100;

    /// <summary>Seconds of game time per regenerated point.</summary>
    public const int addSeconds = 864;

    public const int addVP = 1;

    /// <summary>Spent on entering a dungeon floor.</summary>
    public const int costVP = 1;
}
