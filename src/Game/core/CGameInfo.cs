/// <summary>The working title, for the window and the data folder.</summary>
public static class CGameInfo
{
    public const string Title = "ARPG";
}
