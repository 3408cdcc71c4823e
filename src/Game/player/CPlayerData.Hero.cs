using System.Globalization;
using arpg2;
using Engine.Input;

/// <summary>
/// The facade's hero operations: the hero record, levels and experience with what a level-up brings (the bus
/// action, the slot index, tips, the hero bar, skill upgrades), the area, the advertisement buff and the quick
/// keys of the skill buttons.
/// </summary>
public partial class CPlayerData
{
    public const string LevelUpTips = "等级提升到<color=#00FF00>{0}</color>";

    public const string NewSkillTips = "[img:{1}]学习新技能<color=#00FF00>{0}</color>";

    public const string SkillUpTips = "[img:{1}]<color=#00FF00>{0}</color>等级<color=#00FF00>+1</color>";

    public CHeroData? GetHero() => heroMgr.GetHero();

    public int GetHeroLevel() => heroMgr.GetHeroLevel();

    public string GetHeroJobId() => heroMgr.GetHeroJobId();

    public int GetHeroExp() => heroMgr.GetHeroExp();

    public int GetHeroMaxLevel() => heroMgr.GetHeroMaxLevel();

    public int GetHeroJobLevel() => heroMgr.GetHeroJobLevel();

    public int GetHeroJobExp() => heroMgr.GetHeroJobExp();

    public string GetHeroAreaId() => heroMgr.GetHeroAreaId();

    public List<string>? GetOpenAreaList() => heroMgr.GetOpenAreaList();

    /// <summary>Entering an area also opens it.</summary>
    public void SetHeroAreaId(string areaId)
    {
        heroMgr.SetHeroAreaId(areaId);
        heroMgr.UpdateOpenAreaId(areaId);
    }

    public CBaseAttrData? GetHeroAttrData() => heroMgr.GetHeroAttrData();

    public long GetLeftAddExp() => heroMgr.GetLeftAddExp();

    public int GetSkillLevel(string skillDId) => skillMgr.GetSkillLevel(skillDId);

    public int GetAdBuff() => heroMgr.GetAdBuff();

    public void SetAdBuff(int adBuffId) => heroMgr.SetAdBuff(adBuffId);

    public void ClearAdBuff() => heroMgr.ClearAdBuff();

    public CSkillData? GetSkill(string skillDId) => skillMgr.GetSkill(skillDId);

    /// <summary>Adds experience; levels gained raise <c>UpgradeLevel</c> once, show a tip and upgrade skills. False when the hero cannot gain any.</summary>
    public bool AddHeroExp(int exp, out int upLevel)
    {
        if (!heroMgr.AddHeroExp(exp, out upLevel))
        {
            return false;
        }
        if (upLevel > 0)
        {
            CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
        }
        CUIHelper.UpdatePlayerStatusLevelAndExpUI();
        if (upLevel <= 0)
        {
            return true;
        }
        AfterLevelUp(upLevel);
        return true;
    }

    /// <summary>Moves the level by <paramref name="upLevel"/> and sets the experience; a move past the level cap is refused whole.</summary>
    public void HeroLevelUp(int upLevel, int exp)
    {
        if (GetHeroLevel() + upLevel > GetHeroMaxLevel())
        {
            return;
        }
        heroMgr.HeroLevelUp(upLevel, exp);
        CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
        CUIHelper.UpdatePlayerStatusLevelAndExpUI();
        if (upLevel > 0)
        {
            AfterLevelUp(upLevel);
        }
    }

    /// <summary>
    /// After the level rose by <paramref name="upLevel"/>: one free skill upgrade for each level reached up to 15,
    /// level n taking entry n - 2 of the job's list, else a skill at random.
    /// </summary>
    public void HeroLevelUpRandomUpgradeSkill(int upLevel)
    {
        var level = GetHeroLevel();
        var first = level - upLevel + 1;
        var last = Math.Min(level, CHeroDefine.heroUpgradeRandomSkillLevel);
        SSkillTreeConfigHelper.Init();
        var learn = CJobSeriesDesignData.GetData(CHeroDefine.GetJobCodeEn(GetHeroJobId()))?.LearnSkill ?? [];
        for (var n = Math.Max(first, 2); n <= last; n++)
        {
            var id = n - 2 < learn.Count ? learn[n - 2] : skillMgr.RandomUpgradeOneSkill();
            if (string.IsNullOrEmpty(id) || UpgradeSkill(id, false, false) != 0)
            {
                continue;
            }
            var row = SSkillTreeConfigHelper.GetData(id);
            string text;
            if (skillMgr.GetSkillLevel(id) == 1)
            {
                redPointMgr.NewSkillCallback(id);
                text = NewSkillTips;
            }
            else
            {
                text = SkillUpTips;
            }
            CUI.PopupTips(string.Format(CultureInfo.InvariantCulture, text, row?.Skill ?? id, row?.Image ?? string.Empty), 30f);
        }
    }

    /// <summary>Raises a skill one level (learning it first); a newly raisable skill not in a slot fills the first free one.</summary>
    public int UpgradeSkill(string skillDId, bool checkMaterial, bool checkUpgradeSkillAction)
    {
        var result = skillMgr.UpgradeSkill(skillDId, checkMaterial);
        if (result < 0)
        {
            return result;
        }
        CActionListener.Listen(checkUpgradeSkillAction ? CActionListener.ActionType.UpgradeSkill : CActionListener.ActionType.RandomUpgradeSkill, skillDId);
        var slot = skillMgr.GetCanEquipSkillNo(-1);
        if (slot != -1 && !skillMgr.IsSkillEquiped(skillDId))
        {
            EquipSkill(slot, skillDId);
        }
        return result;
    }

    /// <summary>Sets level and experience directly: no event, tip or skill upgrade.</summary>
    public void SetHeroLevelAndexp(int level, int exp)
    {
        heroMgr.SetHeroLevelAndexp(level, exp);
        CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
    }

    public void HeroChangeJob(string newJobDId)
    {
        if (heroMgr.HeroChangeJob(newJobDId))
        {
            CMain.playerFileMgr?.SavePlayerFile(saveSlotId, false);
        }
    }

    /// <summary>Retired.</summary>
    public bool AddHeroJobExp(int jobExp, out int upLevel)
    {
        upLevel = 0;
        return true;
    }

    /// <summary>Retired.</summary>
    public void HeroJobLevelUp(int upLevel, int jobExp)
    {
    }

    /// <summary>The two keys bound to a skill button on the desktop; none on the phone.</summary>
    public KeyCode[] GetSkillControlSettingKey(int skillIndex) =>
        CMain.isPlatformPC ? CSettingHelper.GetQuickKeyCode("技能_" + skillIndex.ToString(CultureInfo.InvariantCulture)) : [KeyCode.None, KeyCode.None];

    /// <summary>The first key's name as the button shows it; empty without a key.</summary>
    public string GetSkillControlSettingText(int skillIndex)
    {
        var key = GetSkillControlSettingKey(skillIndex)[0];
        return key == KeyCode.None ? string.Empty : CSettingHelper.FormatQuickKeyString(key.ToString());
    }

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

    private void AfterLevelUp(int upLevel)
    {
        CActionListener.Listen(CActionListener.ActionType.UpgradeLevel, upLevel);
        CUI.PopupTips(string.Format(CultureInfo.InvariantCulture, LevelUpTips, GetHeroLevel()));
        HeroLevelUpRandomUpgradeSkill(upLevel);
        CUIHelper.UpdatePlayerStatusHpAndMpUI();
    }
}
