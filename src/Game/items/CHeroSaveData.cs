using Engine.Serialization;

/// <summary>The record of "hero.dat".</summary>
[SaveRecord]
public struct CHeroSaveData
{
    public string deveiceId;

    public long unqueSaveId;

    public CHeroData? heroData;

    public CHeroSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        heroData = new CHeroData();
    }

    public readonly string saveFileName => "hero.dat";
}
