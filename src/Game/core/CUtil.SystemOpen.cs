public static partial class CUtil
{
    /// <summary>Asks the loaded player which systems opened; nothing follows from the answer yet.</summary>
    public static void CheckSystemOpen()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        foreach (var _ in player.CheckSystemOpen())
        {
        }
    }
}
