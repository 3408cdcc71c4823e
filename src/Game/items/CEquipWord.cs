using System.Globalization;
using arpg2;
using Engine.Serialization;

/// <summary>One word (random affix) of a piece: the word row and an index into its list of values.</summary>
[SaveRecord]
public class CEquipWord
{
    /// <summary>A word quality not drawn yet; shown as the range of its values.</summary>
    public const int PreviewQuality = 999;

    /// <summary>The artifact whose row fixes this word; null on random words.</summary>
    public string? equipDId;

    /// <summary>The word_list row key.</summary>
    public string equipWordDId;

    /// <summary>1 to n: index from 1 into the row's value list; 0 or less: the value is fixed by the artifact row.</summary>
    public int quality = -1;

    /// <summary>The piece's level when the word was made; it scales words of fixed value.</summary>
    public int equipLevel = 1;

    [NonSerialized]
    public CWordListDesignDataDetail? config;

    public CEquipWord(string equipWordDId, int quality, int equipLevel)
    {
        this.equipWordDId = equipWordDId;
        this.quality = quality;
        this.equipLevel = equipLevel;
        GetConfig();
    }

    public string ValueFormat => GetConfig()?.Value ?? string.Empty;

    public CWordListDesignDataDetail? GetConfig()
    {
        if (config is not null)
        {
            return config;
        }
        config = CWordListDesignData.GetData(equipWordDId);
        if (config is null)
        {
            CDebug.LogErrorFormat("word list:{0} config not exist", equipWordDId);
        }
        return config;
    }

    /// <summary>Looks the row up again, after a reroll changed the word id.</summary>
    public void InitConfig()
    {
        config = null;
        GetConfig();
    }

    /// <summary>The attribute name and the value as text; empty when the word gives nothing.</summary>
    public string[] GetEquipWordAttrData()
    {
        var row = GetConfig();
        if (row is null || quality == PreviewQuality)
        {
            return [];
        }
        string valueText;
        if (quality >= 1)
        {
            if (row.Quality.Count < quality)
            {
                CDebug.LogErrorFormat("品质数据错误, qualit:{0}", quality);
                return [];
            }
            valueText = row.Quality[quality - 1];
        }
        else
        {
            valueText = ArtifactValue(row.Attr);
        }
        if (string.IsNullOrEmpty(row.Attr) || string.IsNullOrEmpty(valueText))
        {
            return [];
        }
        if (row.类型 == "固定值")
        {
            // Fixed values grow with the piece level, but never count a level below the floor.
            var parsed = float.Parse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture);
            var scaled = MathF.Floor(parsed / 10f * Math.Max(SConfig.EquipWordAtLeastLv, equipLevel)) / 10f;
            valueText = scaled.ToString(CultureInfo.InvariantCulture);
        }
        return [row.Attr, valueText];
    }

    /// <summary>A preview word shows the range of its first and last value; any other word as <see cref="GetEquipWordAttrData"/>.</summary>
    public string[] GetEquipWordShowAttrData()
    {
        if (quality != PreviewQuality)
        {
            return GetEquipWordAttrData();
        }
        return GetConfig() is { Quality.Count: > 0 } row ? [row.Attr, row.Quality[0] + "-" + row.Quality[^1]] : [];
    }

    public void Dump()
    {
        if (GetEquipWordAttrData() is [var name, var value])
        {
            CDebug.LogFormat("equip word attr:{0}, quality:{1}, value:{2}", name, quality, value);
        }
    }

    /// <summary>The value the artifact row gives the attribute: the first of its cells that names it; empty when none.</summary>
    private string ArtifactValue(string attr)
    {
        if (string.IsNullOrEmpty(equipDId) || CEquipSssDesignData.GetData(equipDId) is not { } artifact)
        {
            return string.Empty;
        }
        foreach (var cell in artifact.Word)
        {
            if (SCsv.ConvertCsvCellList(cell) is { } map && map.TryGetValue(attr, out var v))
            {
                return v.ToString(CultureInfo.InvariantCulture);
            }
        }
        return string.Empty;
    }
}
