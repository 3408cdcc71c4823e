using System.Globalization;

/// <summary>Which jobs may wear an equipment type.</summary>
public static class CEquipWearDefine
{
    public const int EquipWearRingNum = 1;
    public const int EquipWearRingLeft = 0;
    public const int EquipWearRingRight = 1;
    public const int EquipUseLevel = -1;

    /// <summary>A type's own job list decides; without one, accessories fit everyone and armour fits the job's catalog.</summary>
    public static bool IsJobEquip(string jobDId, int equipTypeId)
    {
        var row = CEquipTypeListDesignData.GetData(equipTypeId.ToString(CultureInfo.InvariantCulture));
        if (row is null)
        {
            CDebug.LogErrorFormat("equip type is not exist. equipTypeId:{0}", equipTypeId);
            return false;
        }
        if (row.Job.Count > 0)
        {
            return row.Job.Contains(CHeroDefine.GetJobCodeEn(jobDId));
        }
        var catalogs = CEquipDefine.GetEquipCatalogIds(equipTypeId);
        if (catalogs is null)
        {
            return false;
        }
        return catalogs.Contains((int)CEnum.EC.ACCESSORY) || catalogs.Contains(CHeroDefine.GetHeroEquipCatalogId(jobDId));
    }

    /// <summary>The jobs that may wear the type, for the detail screen; null for no limit.</summary>
    public static List<int>? GetEquipLimitJobList(int equipTypeId)
    {
        if (CEquipDefine.GetEquipJobIds(equipTypeId) is { Count: > 0 } jobs)
        {
            return jobs;
        }
        var catalogs = CEquipDefine.GetEquipCatalogIds(equipTypeId);
        if (catalogs is null || catalogs.Contains((int)CEnum.EC.ACCESSORY))
        {
            return null;
        }
        var list = new List<int>();
        foreach (var (jobEn, row) in CJobDescDesignData.arrayDesignData)
        {
            if (!CHeroDefine.IsJobVisable(row))
            {
                continue;
            }
            var job = CHeroDefine.GetJobEnum(jobEn);
            if (catalogs.Contains(CHeroDefine.GetHeroEquipCatalogId(job.ToString(CultureInfo.InvariantCulture))))
            {
                list.Add(job);
            }
        }
        return list;
    }
}
