using Engine.Serialization;

public static partial class SerializeHelper
{
    /// <summary>
    /// A maker for every list and dictionary type the save records hold, so that the build compiled ahead of
    /// time can read them; the registry's check names any that a new record field adds.
    /// </summary>
    private static void RegisterCollections(NrbfRegistry registry)
    {
        registry.RegisterCollection(() => new List<int>());
        registry.RegisterCollection(() => new List<string>());
        registry.RegisterCollection(() => new List<CEquipData>());
        registry.RegisterCollection(() => new List<CEquipGem>());
        registry.RegisterCollection(() => new List<CEquipWord>());
        registry.RegisterCollection(() => new List<CInstanceData>());
        registry.RegisterCollection(() => new List<CPlayerFileData>());
        registry.RegisterCollection(() => new List<CRewardData>());
        registry.RegisterCollection(() => new List<CShopData>());
        registry.RegisterCollection(() => new Dictionary<int, string>());
        registry.RegisterCollection(() => new Dictionary<int, string[]>());
        registry.RegisterCollection(() => new Dictionary<int, CInstanceLevelData>());
        registry.RegisterCollection(() => new Dictionary<int, List<CShopData>>());
        registry.RegisterCollection(() => new Dictionary<string, long>());
        registry.RegisterCollection(() => new Dictionary<string, CItemData>());
        registry.RegisterCollection(() => new Dictionary<string, CSkillData>());
        registry.RegisterCollection(() => new Dictionary<string, CTaskData>());
    }
}
