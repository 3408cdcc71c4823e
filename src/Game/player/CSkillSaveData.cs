using Engine.Serialization;

/// <summary>The record of "skill.dat": the learned skills by id, and the slots (1 to 5) in use.</summary>
[SaveRecord]
public struct CSkillSaveData : ISlotSaveRecord
{
    public string deveiceId;

    public long unqueSaveId;

    public Dictionary<string, CSkillData> skills;

    public Dictionary<int, string> equipedSkills;

    public CSkillSaveData(string deviceId)
    {
        deveiceId = deviceId;
        unqueSaveId = 0;
        skills = [];
        equipedSkills = [];
    }

    public readonly string saveFileName => "skill.dat";

    string? ISlotSaveRecord.SaveDeviceId { readonly get => deveiceId; set => deveiceId = value ?? string.Empty; }

    long ISlotSaveRecord.SaveCounter { readonly get => unqueSaveId; set => unqueSaveId = value; }
}
