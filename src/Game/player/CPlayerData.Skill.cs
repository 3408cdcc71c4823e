/// <summary>The facade's skill operations: the skill book's, plus the slot red point, the bus action and the index refresh.</summary>
public partial class CPlayerData
{
    /// <summary>
    /// The skill book decides first; the red point and the slot index follow only when it accepts,
    /// so a refused call changes neither.
    /// </summary>
    public bool UnEquipSkill(int skillNo)
    {
        if (!skillMgr.UnEquipSkill(skillNo))
        {
            return false;
        }
        redPointMgr.EquipSkillCallback();
        // Writes the slot index at once; the skill module's own file is left to the write pass in
        // Update. Without a file manager the index write is skipped and the call still returns
        // true.
        CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
        return true;
    }

    /// <summary>
    /// Goes to the skill book alone: unlike UnEquipSkill, nothing here touches the red point or the
    /// slot index.
    /// </summary>
    public bool SwapSkill(int skillNo, int targetSkillNo) => skillMgr.SwapSkill(skillNo, targetSkillNo);

    /// <summary>
    /// The result is always true and says nothing about whether any skill was there to reset.
    /// </summary>
    public bool ResetAllSkill()
    {
        skillMgr.ResetAllSkill();
        CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
        return true;
    }

    public List<CSkillData> GetSkillList() => skillMgr.GetSkillList();

    /// <summary>The slots for the battle: the skill book's, plus the potion skill under slot 10 (never stored).</summary>
    public SortedDictionary<int, CSkillData> GetSkillAllEquipedList()
    {
        var map = skillMgr.GetSkillEquipedList();
        // Assigning by key replaces an entry already under that slot, where Add would throw on a
        // duplicate.
        map[CSkillDefine.potionSkillNo] = new CSkillData(CSkillDefine.potionSkillDId, 1);
        return map;
    }

    /// <summary>
    /// Asks the skill book directly, without adding the potion entry that GetSkillAllEquipedList
    /// puts in.
    /// </summary>
    public SortedDictionary<int, CSkillData> GetSkillEquipedList() => skillMgr.GetSkillEquipedList();

    public float GetSkillFormulaValue(string skillDId) => skillMgr.GetSkillFormulaValue(skillDId);

    public List<CSkillData> GetCanEquipSkillList(int skillNo) => skillMgr.GetCanEquipSkillList(skillNo);

    public List<string> GetCanEquipSkillIdList(int skillNo) => skillMgr.GetCanEquipSkillIdList(skillNo);

    public List<string> GetCanEquipSkillIdListExceptUsed() => skillMgr.GetCanEquipSkillIdListExceptUsed();

    public bool IsExistSkillCanEquipExceptUsed() => skillMgr.IsExistSkillCanEquipExceptUsed();

    public bool IsExistSkillCanUpgrade() => skillMgr.IsExistSkillCanUpgrade();

    public int GetSkillTotalLevel() => skillMgr.GetSkillTotalLevel();

    public int GetLeftSkillPoint() => skillMgr.GetLeftSkillPoint();

    /// <summary>
    /// The list can be null, so check it before reading materials.
    /// </summary>
    public List<string[]>? GetSkillUpgradeMaterial(string skillDId, int skillLevel) => skillMgr.GetSkillUpgradeMaterial(skillDId, skillLevel);

    /// <summary>
    /// IsAnySkillCanEquip passes -1 and reads -1 back as no free slot, so a default that is itself
    /// a real slot would hide that case.
    /// </summary>
    public int GetCanEquipSkillNo(int defaultSlotNo) => skillMgr.GetCanEquipSkillNo(defaultSlotNo);

    public bool IsSkillEquiped(string skillDId) => skillMgr.IsSkillEquiped(skillDId);

    public bool CheckCanEquipSkill(int skillNo, string skillDId, int skillLevel) => skillMgr.CheckCanEquipSkill(skillNo, skillDId, skillLevel);

    public int GetEquipSkillNo(string skillDId) => skillMgr.GetEquipSkillNo(skillDId);

    /// <summary>
    /// The second argument is fixed to true here; a caller needing the other mode must go to the
    /// skill manager.
    /// </summary>
    public int CheckCanUpgradeSkill(string skillDId) => skillMgr.CheckCanUpgradeSkill(skillDId, true);

    /// <summary>A slot among 2 to 5 is free and an active learned skill is in none: the rule of "Main.Skill.Equip".</summary>
    public bool IsAnySkillCanEquip() => skillMgr.GetCanEquipSkillNo(-1) != -1 && skillMgr.IsExistSkillCanEquipExceptUsed();

    public bool IsAnySkillCanUpgrade() => skillMgr.IsExistSkillCanUpgrade();
}
