namespace Engine;

/// <summary>The graphics quality level the game chose; the backend reads it (the placeholder art looks the same at every level).</summary>
public static class QualitySettings
{
    public const int DefaultLevel = 3;

    public static int Level { get; private set; } = DefaultLevel;

    /// <summary>Whether the last change asked for the expensive parts to be applied too.</summary>
    public static bool AppliedExpensiveChanges { get; private set; }

    public static void SetQualityLevel(int level, bool applyExpensiveChanges)
    {
        Level = Math.Max(0, level);
        AppliedExpensiveChanges = applyExpensiveChanges;
    }

    internal static void Reset()
    {
        Level = DefaultLevel;
        AppliedExpensiveChanges = false;
    }
}
