/// <summary>The skill book, module "skill.dat": the learned skills with their levels and the five skill slots.</summary>
public class CSkillMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CSkillSaveData skillSaveData;

    public CSkillMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        skillSaveData = new CSkillSaveData(CUtil.GetDeviceId());
    }

    public override string GetShortSaveFileName() => "skill.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => skillSaveData;

    public override Type GetSaveObjectType() => typeof(CSkillSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CSkillSaveData data)
        {
            data.skills ??= [];
            data.equipedSkills ??= [];
            skillSaveData = data;
        }
    }

    public override long GetSaveUnqueId() => skillSaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        skillSaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), skillSaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => skillSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => skillSaveData.deveiceId = deviceId;

    public CSkillData? GetSkill(string skillDId) => skillSaveData.skills.GetValueOrDefault(skillDId);

    public int GetSkillLevel(string skillDId) => GetSkill(skillDId)?.skillLevel ?? 0;

    public string GetSkillDId(int skillNo) => skillSaveData.equipedSkills.GetValueOrDefault(skillNo) ?? string.Empty;

    public List<CSkillData> GetSkillList() => [.. skillSaveData.skills.Values];

    public bool IsSkillEquiped(string skillDId) => skillSaveData.equipedSkills.ContainsValue(skillDId);

    public int GetEquipSkillNo(string skillDId)
    {
        foreach (var (slot, id) in skillSaveData.equipedSkills)
        {
            if (id == skillDId)
            {
                return slot;
            }
        }
        return -1;
    }

    /// <summary>Learns a skill not yet learned. The job check of the skill tree comes with the skill rules.</summary>
    public bool AddSkill(string skillDId, int skillLevel)
    {
        if (string.IsNullOrEmpty(skillDId) || skillSaveData.skills.ContainsKey(skillDId))
        {
            return false;
        }
        skillSaveData.skills[skillDId] = new CSkillData(skillDId, skillLevel);
        SaveData();
        return true;
    }

    /// <summary>The slot rules that need no table: a learned skill above level 0, slots 1 to 5, slot 1 only while empty.</summary>
    public bool CheckCanEquipSkill(int skillNo, string skillDId, int skillLevel)
    {
        if (GetSkill(skillDId) is null || skillNo < 1 || skillNo > CSkillDefine.maxSkillSlotCount)
        {
            return false;
        }
        if (skillNo == CSkillDefine.normalSkillSlot && skillSaveData.equipedSkills.ContainsKey(skillNo))
        {
            CDebug.LogError("normal skill has equiped");
            return false;
        }
        return skillLevel != 0;
    }

    /// <summary>Puts a skill into a slot, taking it out of any other and displacing the slot's skill.</summary>
    public bool EquipSkill(int skillNo, string skillDId)
    {
        if (!CheckCanEquipSkill(skillNo, skillDId, GetSkillLevel(skillDId)))
        {
            return false;
        }
        UnEquipSkill(skillDId);
        UnEquipSkill(skillNo);
        skillSaveData.equipedSkills[skillNo] = skillDId;
        SaveData();
        return true;
    }

    public bool UnEquipSkill(int skillNo)
    {
        if (!skillSaveData.equipedSkills.Remove(skillNo))
        {
            return false;
        }
        SaveData();
        return true;
    }

    public bool UnEquipSkill(string skillDId)
    {
        var slot = GetEquipSkillNo(skillDId);
        return slot == -1 || UnEquipSkill(slot);
    }

    /// <summary>"id|level|formula value" of the slots except the normal attack, by slot; the formula value needs the skill tables and is 0 here.</summary>
    public List<string> GetSkillEquipSaveList()
    {
        var list = new List<string>();
        foreach (var slot in skillSaveData.equipedSkills.Keys.Order())
        {
            var id = skillSaveData.equipedSkills[slot];
            if (CSkillDefine.IsNormalSkill(id))
            {
                continue;
            }
            list.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}|{1}|{2}", id, GetSkillLevel(id), 0f));
        }
        return list;
    }
}
