using Engine.Serialization;

/// <summary>
/// "equipwear_s.dat": a copy of the worn pieces ordered by part, written when the slot index saves a summary
/// at once, so the character list shows them without loading the slot. Not a module: no device id or counter.
/// </summary>
[SaveRecord]
public struct CEquipWearShortCutSaveData
{
    public List<CEquipData> equipwears;

    public CEquipWearShortCutSaveData(List<CEquipData> equipwears)
    {
        this.equipwears = equipwears;
    }

    public readonly string saveFileName => "equipwear_s.dat";
}
