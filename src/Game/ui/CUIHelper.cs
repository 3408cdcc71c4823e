/// <summary>Refreshes the hero bar after the player's state changed; nothing while the bar is not shown.</summary>
public static partial class CUIHelper
{
    public static void UpdatePlayerStatusVP()
    {
    }

    public static void UpdatePlayerStatusLevelAndExpUI()
    {
    }

    public static void UpdatePlayerStatusHpAndMpUI()
    {
    }
}
