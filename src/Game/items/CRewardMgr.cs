/// <summary>Grants rewards for the facade; it holds no state and writes no file.</summary>
public class CRewardMgr
{
    public CPlayerData playerData;

    public CRewardMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
    }
}
