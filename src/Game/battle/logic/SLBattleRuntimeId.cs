namespace arpg2;

/// <summary>The one counter of runtime ids for units and cast lines; never reset, so ids stay unique across battles.</summary>
public static class SLBattleRuntimeId
{
    public static int g_rid;

    public static int GenRuntimeId() => g_rid++;

    internal static void ResetForTests() => g_rid = 0;
}
