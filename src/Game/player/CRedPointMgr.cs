/// <summary>The red points of the main scene, recounted by the facade's tick; it writes no file.</summary>
public class CRedPointMgr
{
    public CPlayerData playerData;

    public CRedPointMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
    }

    /// <summary>Every frame.</summary>
    public void UpdateRedPointData()
    {
    }

    /// <summary>Every 60th frame.</summary>
    public void UpdateNewCommerArrowPointerData()
    {
    }

    /// <summary>Every 60th frame.</summary>
    public void UpdateAdTaskRedPoint()
    {
    }
}
