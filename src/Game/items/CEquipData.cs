using System.Globalization;

/// <summary>
/// One equipment piece. This holds what the design-data rules read of a piece (its level, type and
/// quality, and the part its type is worn on); the equipment rules add the rest of the record.
/// </summary>
public class CEquipData
{
    /// <summary>The artifact's design id; null or empty for a generated piece.</summary>
    public string? equipDId;

    /// <summary>The runtime id the equipment store gives the piece.</summary>
    public string? equipId;

    public int equipLevel = -1;
    public int equipTypeId = -1;

    /// <summary>A <see cref="CEnum.EQ"/> number.</summary>
    public int equipQuality = -1;

    public int equipSlotNum;
    public int equipUpgradeLevel;

    [NonSerialized]
    public CEquipTypeListDesignDataDetail? equipTypeConfig;

    public CEquipData()
    {
    }

    public CEquipData(string? equipDId) => this.equipDId = equipDId;

    public CEquipData(string? equipDId, string? equipId)
    {
        this.equipDId = equipDId;
        this.equipId = equipId;
    }

    /// <summary>The <see cref="CEnum.EP"/> number of the part the piece's type is worn on; -1 without a type row.</summary>
    public int confEquipPartId
    {
        get
        {
            var config = GetEquipTypeConfig();
            return config is null ? -1 : CCodeDictProcessData.GetCodeEnum(CDesignData.GetEquipPartPrefix(), config.EquipPart);
        }
    }

    /// <summary>The row of the piece's type, cached once found; a missing row is logged and looked up again next time.</summary>
    public CEquipTypeListDesignDataDetail? GetEquipTypeConfig()
    {
        if (equipTypeConfig is not null)
        {
            return equipTypeConfig;
        }
        equipTypeConfig = CEquipTypeListDesignData.GetData(equipTypeId.ToString(CultureInfo.InvariantCulture));
        if (equipTypeConfig is null)
        {
            CDebug.LogErrorFormat("equip type list:{0} config not exist", equipTypeId);
        }
        return equipTypeConfig;
    }

    public void SetEquipId(string? id) => equipId = id;
}
