using Engine.Serialization;

/// <summary>One part file of the equipment store (equip_0.dat to equip_9.dat): the pieces whose id ends in its index.</summary>
[SaveRecord]
public struct CEquipSaveDetailData
{
    public List<CEquipData> equips;

    public CEquipSaveDetailData()
    {
        equips = [];
    }
}
