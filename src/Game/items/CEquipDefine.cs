using System.Globalization;

/// <summary>
/// The rules of equipment: constants, the code-dictionary translations of parts, part types, catalogs and
/// qualities, names and images of types and artifacts, which jobs a type allows, gem fits, material lists,
/// the upgrade series, and (in the other part of this class) how pieces are made.
/// </summary>
public static partial class CEquipDefine
{
    public const int minEquipQuality = 1;

    /// <summary>The highest quality of ordinary equipment; artifacts (7) and inherited pieces (8) lie above it.</summary>
    public const int maxEquipQuality = 6;

    public const int maxEquipUpgradeLevel = 10;
    public const int minEquipWordQuality = 1;
    public const int maxEquipWordQuality = 5;

    /// <summary>Gem slots a one-handed main-hand weapon may have.</summary>
    public const int maxEquipMainHandSlotNum = 4;

    /// <summary>The 5 % step of the upgrade series.</summary>
    public const float levelUpgradeAttr = 0.05f;

    public const int makeSlotUseItemCount = 1;
    public const float equipSellBackGoldPercent = 0.5f;
    public const float equipDecomposeBackMatPercent = 0.5f;

    /// <summary>Part id to catalog id to the image of an empty slot; filled once on first use.</summary>
    public static readonly Dictionary<int, Dictionary<int, string>> arrayEquipSlotImageName = [];

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>1 + <see cref="levelUpgradeAttr"/> as a single-precision literal (1.0499999523...).</summary>
    private const float UpgradeFactor = 1.05f;

    public static string GetEquipPartCodeEn(int equipPartId) => CCodeDictProcessData.GetCodeEn(CDesignData.GetEquipPartPrefix(), equipPartId);

    public static int GetEquipPartEnumByCodeEn(string equipPartCodeEn) => CCodeDictProcessData.GetCodeEnum(CDesignData.GetEquipPartPrefix(), equipPartCodeEn);

    public static int GetEquipPartTypeEnumByCodeEn(string equipPartTypeCodeEn) => CCodeDictProcessData.GetCodeEnum(CDesignData.GetEquipPartTypePrefix(), equipPartTypeCodeEn);

    public static int GetEquipCatalogEnumByCodeEn(string equiCatalogCodeEn) => CCodeDictProcessData.GetCodeEnum(CDesignData.GetEquipCatalogPrefix(), equiCatalogCodeEn);

    public static int GetEquipQualityEnumByCodeEn(string equipQualityCodeEn) => CCodeDictProcessData.GetCodeEnum(CDesignData.GetEquipQualityPrefix(), equipQualityCodeEn);

    public static int GetEquipPartEnumByCodeCn(string equipPartCodeCn) => CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetEquipPartPrefix(), equipPartCodeCn);

    public static int GetEquipPartTypeEnumByCodeCn(string equipPartTypeCodeCn) => CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetEquipPartTypePrefix(), equipPartTypeCodeCn);

    public static int GetEquipCatalogEnumByCodeCn(string equiCatalogCodeCn) => CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetEquipCatalogPrefix(), equiCatalogCodeCn);

    public static int GetEquipQualityEnumByCodeCn(string equipQualityCodeCn) => CCodeDictProcessData.GetCodeEnumByCodeCn(CDesignData.GetEquipQualityPrefix(), equipQualityCodeCn);

    public static string GetEquipPartShowName(int equipPartId) => CPlayerDefine.GetCodeShowName(CDesignData.GetEquipPartPrefix(), equipPartId);

    public static string GetEquipPartTypeShowName(int equipPartTypeId) => CPlayerDefine.GetCodeShowName(CDesignData.GetEquipPartTypePrefix(), equipPartTypeId);

    public static string GetEquipCatalogShowName(int equipCatalogId) => CPlayerDefine.GetCodeShowName(CDesignData.GetEquipCatalogPrefix(), equipCatalogId);

    public static string GetEquipQualityShowName(int equipQuality) => CPlayerDefine.GetCodeShowName(CDesignData.GetEquipQualityPrefix(), equipQuality);

    /// <summary>The Chinese type name; empty when the type has no row.</summary>
    public static string GetEquipTypeName(int equipTypeId) => TypeRow(equipTypeId)?.EquipType ?? string.Empty;

    public static int GetEquipPartId(int equipTypeId) => TypeRow(equipTypeId) is { } row ? GetEquipPartEnumByCodeEn(row.EquipPart) : -1;

    /// <summary>The catalogs of the type's non-empty catalog entries; null without a row or without entries.</summary>
    public static List<int>? GetEquipCatalogIds(int equipTypeId)
    {
        if (TypeRow(equipTypeId) is not { EquipCatalog.Count: > 0 } row)
        {
            return null;
        }
        var list = new List<int>();
        foreach (var code in row.EquipCatalog)
        {
            if (!string.IsNullOrEmpty(code))
            {
                list.Add(GetEquipCatalogEnumByCodeEn(code));
            }
        }
        return list;
    }

    /// <summary>The visible jobs the type names; null without a row or without a job list.</summary>
    public static List<int>? GetEquipJobIds(int equipTypeId)
    {
        if (TypeRow(equipTypeId) is not { Job.Count: > 0 } row)
        {
            return null;
        }
        var list = new List<int>();
        foreach (var code in row.Job)
        {
            if (string.IsNullOrEmpty(code))
            {
                continue;
            }
            var job = CHeroDefine.GetJobEnum(code);
            if (CHeroDefine.IsJobVisable(job.ToString(Invariant)))
            {
                list.Add(job);
            }
        }
        return list;
    }

    public static string GetEquipImageName(int equipTypeId) => TypeRow(equipTypeId)?.Image ?? string.Empty;

    public static string GetEquipImageName(string equipDId) => ArtifactRow(equipDId)?.Image ?? string.Empty;

    /// <summary>The picture of the equipment type an artifact's picture belongs to, or null when no artifact has it:
    /// artifact pictures are numbered and do not say what piece they show.</summary>
    public static string? GetArtifactTypeImageName(string artifactImage)
    {
        var artifact = CEquipSssDesignData.arrayDesignData.Values.FirstOrDefault(r => r.Image == artifactImage);
        return artifact is null ? null : CEquipTypeListDesignData.arrayDesignData.Values.FirstOrDefault(r => r.EquipType == artifact.EquipType)?.Image;
    }

    public static string GetEquipName(string equipDId) => ArtifactRow(equipDId)?.Name ?? string.Empty;

    /// <summary>The type's name; quality and upgrade level do not change it.</summary>
    public static string GetEquipName(int equipTypeId, int equipQuality, int equipUpgradeLevel) =>
        string.Format(Invariant, "{0}", GetEquipTypeName(equipTypeId));

    /// <summary>An artifact's own name, else the type's.</summary>
    public static string GetEquipName(CEquipData equipData) =>
        string.IsNullOrEmpty(equipData.equipDId) ? GetEquipName(equipData.equipTypeId, equipData.equipQuality, equipData.equipUpgradeLevel) : GetEquipName(equipData.equipDId);

    /// <summary>The piece's name in the name colour of its quality.</summary>
    public static string GetEquipNameWithQualityColor(CEquipData equipData) => WithQualityColor(GetEquipName(equipData), equipData.equipQuality);

    /// <summary>The type's name in the name colour of the quality.</summary>
    public static string GetEquipNameWithQualityColor(int equipTypeId, int equipQuality, int equipUpgradeLevel) =>
        WithQualityColor(GetEquipName(equipTypeId, equipQuality, equipUpgradeLevel), equipQuality);

    /// <summary>The icon identity of a piece: its artifact id or group id, its runtime id and the record.</summary>
    public static CStringId GetIconStringId(CEquipData equipData) =>
        new((int)CEnum.ITEMTYPE.EQUIPMENT, string.IsNullOrEmpty(equipData.equipDId) ? PackEquipGroupId(equipData) : equipData.equipDId, equipData.equipId, equipData);

    /// <summary>Fills the empty-slot images once: the first type row of each part and catalog wins.</summary>
    public static void InitEquipSlotImageName()
    {
        if (arrayEquipSlotImageName.Count > 0)
        {
            return;
        }
        foreach (var row in CEquipTypeListDesignData.arrayDesignData.Values)
        {
            if (!CCodeDictProcessData.arrayCodeEnToEnumByPrefix.TryGetValue(CDesignData.GetEquipPartPrefix(), out var parts) || !parts.TryGetValue(row.EquipPart, out var part))
            {
                continue;
            }
            if (!arrayEquipSlotImageName.TryGetValue(part, out var byCatalog))
            {
                byCatalog = [];
                arrayEquipSlotImageName[part] = byCatalog;
            }
            foreach (var code in row.EquipCatalog)
            {
                if (!string.IsNullOrEmpty(code) && CCodeDictProcessData.arrayCodeEnToEnumByPrefix.TryGetValue(CDesignData.GetEquipCatalogPrefix(), out var catalogs)
                    && catalogs.TryGetValue(code, out var catalog))
                {
                    byCatalog.TryAdd(catalog, row.Image);
                }
            }
        }
    }

    /// <summary>A part of one catalog shows its image whatever catalog is asked.</summary>
    public static string GetEquipSlotImageName(int equipPartId, int equipCatalogId)
    {
        InitEquipSlotImageName();
        if (!arrayEquipSlotImageName.TryGetValue(equipPartId, out var byCatalog))
        {
            return string.Empty;
        }
        if (byCatalog.Count == 1)
        {
            return byCatalog.Values.First();
        }
        return byCatalog.GetValueOrDefault(equipCatalogId) ?? string.Empty;
    }

    /// <summary>Whether the gem fit table lets the gem into the part.</summary>
    public static bool IsEquipPartCanMountGem(int equipPartId, string gemItemDId)
    {
        var partCn = CCodeDictDesignData.GetData(CDesignData.GetEquipPartPrefix() + equipPartId.ToString(Invariant))?.codeCN;
        if (string.IsNullOrEmpty(partCn))
        {
            return false;
        }
        var gemCn = CCodeDictDesignData.GetData(CDesignData.GetItemPrefix() + CUtil.IntParse(gemItemDId, 0).ToString(Invariant))?.codeCN;
        return !string.IsNullOrEmpty(gemCn) && CGemCanPluginDesignData.GetData(gemCn) is { } row && row.EquipPart.Contains(partCn);
    }

    /// <summary>Gold, upgrade stones and, when charged, platinum for raising a piece to the upgrade level passed; null when not priced.</summary>
    public static List<string[]>? GetEquipUpgradeMaterial(int equipLevel, int equipQuality, int eqiupUpgradeLevel) =>
        SCostQiangHuaHelper.GetCost(equipLevel, equipQuality, eqiupUpgradeLevel) is { } cost ? ToMaterialList(SCostQiangHuaHelper.GetMaterialList(cost)) : null;

    /// <summary>Gold and refining stones for one change of word; null when not priced.</summary>
    public static List<string[]>? GetEquipChangeWordMaterial(int equipLevel, int equipQuality) =>
        SCostXiLianHelper.GetCost(equipLevel, equipQuality) is { } cost ? ToMaterialList(SCostXiLianHelper.GetMaterialList(cost)) : null;

    /// <summary>
    /// The upgraded values of a base value at levels 0 to <paramref name="maxQhLv"/>: 5 % steps in single
    /// precision, floored, and forced to rise by at least 1 per level.
    /// </summary>
    public static List<float> _GetEachQhValue(float baseValue, int maxQhLv)
    {
        var values = new List<float>(maxQhLv + 1);
        for (var i = 0; i <= maxQhLv; i++)
        {
            values.Add(MathF.Floor(MathF.Pow(UpgradeFactor, i) * baseValue));
        }
        for (var i = 0; i < maxQhLv; i++)
        {
            if (values[i] >= values[i + 1])
            {
                values[i + 1] = values[i] + 1f;
            }
        }
        return values;
    }

    /// <summary>What the upgrade level adds to the base value; 0 for a base of 0 or less.</summary>
    public static float GetQhValue(float baseValue, int currentQhLv) =>
        baseValue <= 0f ? 0f : _GetEachQhValue(baseValue, Math.Max(0, currentQhLv))[Math.Max(0, currentQhLv)] - baseValue;

    /// <summary>The base value after the upgrade level; 0 for a base of 0 or less.</summary>
    public static float GetBaseAddQhValue(float baseValue, int currentQhLv) =>
        baseValue <= 0f ? 0f : _GetEachQhValue(baseValue, Math.Max(0, currentQhLv))[Math.Max(0, currentQhLv)];

    private static string WithQualityColor(string name, int equipQuality) =>
        string.Format(Invariant, "<color=#{0}>{1}</color>", CUtil.ColorHex(CUtil.GetItemNameColor(equipQuality)), name);

    private static List<string[]> ToMaterialList(List<(string itemDId, int itemLevel, long count)> list) =>
        list.ConvertAll(e => new[] { e.itemDId, e.itemLevel.ToString(Invariant), e.count.ToString(Invariant) });

    private static CEquipTypeListDesignDataDetail? TypeRow(int equipTypeId)
    {
        var row = CEquipTypeListDesignData.GetData(equipTypeId.ToString(Invariant));
        if (row is null)
        {
            CDebug.LogErrorFormat("equip type is not exist. equipTypeId:{0}", equipTypeId);
        }
        return row;
    }

    private static CEquipSssDesignDataDetail? ArtifactRow(string equipDId)
    {
        var row = CEquipSssDesignData.GetData(equipDId);
        if (row is null)
        {
            CDebug.LogErrorFormat("equipDIdis not exist. equipDId:{0}", equipDId);
        }
        return row;
    }

    internal static void ClearCaches() => arrayEquipSlotImageName.Clear();
}
