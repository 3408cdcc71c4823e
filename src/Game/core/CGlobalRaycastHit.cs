/// <summary>The gate of the game world's input: touches and keys act on the world only while no clicker is held and no screen is open.</summary>
public static class CGlobalRaycastHit
{
    public static bool bEnableFlagClicker = true;

    public static bool bEnableFlagFunc = true;

    public static bool IsEnabled() => bEnableFlagClicker && bEnableFlagFunc && CUI.IsNoUI();

    public static bool IsDisabled() => !IsEnabled();

    public static void DisableByClicker() => bEnableFlagClicker = false;

    public static void EnableByClicker() => bEnableFlagClicker = true;

    public static void Disable() => bEnableFlagFunc = false;

    public static void Enable() => bEnableFlagFunc = true;
}
