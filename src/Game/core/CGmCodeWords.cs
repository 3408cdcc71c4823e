/// <summary>
/// The GM console's code words, set from the game's configuration ("game.json"). They are compared exactly and
/// never written to the log; an empty word matches nothing.
/// </summary>
public static class CGmCodeWords
{
    public const string DefaultGmCode = "hanDuHyperRuns";

    public const string DefaultUpLevel = "hanDuRk";

    public const string DefaultServerTime = "hanDuClockHours";

    /// <summary>The whole text switches GM super mode on.</summary>
    public static string gmCode = DefaultGmCode;

    /// <summary>The prefix of the preset command.</summary>
    public static string upLevel = DefaultUpLevel;

    /// <summary>The whole text shows the game time.</summary>
    public static string serverTime = DefaultServerTime;
}
