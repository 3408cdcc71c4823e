/// <summary>Player statistics without fields.</summary>
public class CPlayerStat
{
    public static bool IsNewCommer() => true;
}
