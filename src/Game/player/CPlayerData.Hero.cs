/// <summary>The facade's hero and skill-slot operations that the slot index and the set-up use.</summary>
public partial class CPlayerData
{
    public CHeroData? GetHero() => heroMgr.GetHero();

    public int GetHeroLevel() => heroMgr.GetHeroLevel();

    public string GetHeroJobId() => heroMgr.GetHeroJobId();

    public CSkillData? GetSkill(string skillDId) => skillMgr.GetSkill(skillDId);

    /// <summary>Puts a skill into a slot, recounts the slot red point, raises <c>EquipSkill</c> and refreshes the slot's index entry.</summary>
    public bool EquipSkill(int skillNo, string skillDId)
    {
        if (!skillMgr.EquipSkill(skillNo, skillDId))
        {
            return false;
        }
        redPointMgr.EquipSkillCallback();
        CActionListener.Listen(CActionListener.ActionType.EquipSkill, skillDId);
        CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
        return true;
    }

    public List<string> GetSkillEquipSaveList() => skillMgr.GetSkillEquipSaveList();

    public string GetCurrInstanceId() => instanceMgr.GetCurrInstanceId();

    public int GetCurrInstanceLevel() => instanceMgr.GetCurrInstanceLevel();

    public bool GetCurrInstanceUseKey() => instanceMgr.GetCurrInstanceUseKey();
}
