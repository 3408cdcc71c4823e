/// <summary>Skill slots and the skills of fixed meaning.</summary>
public static class CSkillDefine
{
    /// <summary>The slot of the normal attack.</summary>
    public const int normalSkillSlot = 1;

    public const int maxSkillSlotCount = 5;

    /// <summary>The slot number under which the potion skill goes to the battle.</summary>
    public const int potionSkillNo = 10;

    public const string potionSkillDId = "sp_ui_1";

    /// <summary>The normal attack of a job: "ws_0", "lr_0", "fs_0" for jobs 1 to 3; "" for any other.</summary>
    public static string GetNormalSkillDId(string? jobDId) => jobDId switch
    {
        "1" => "ws_0",
        "2" => "lr_0",
        "3" => "fs_0",
        _ => string.Empty,
    };

    public static bool IsNormalSkill(string? skillDId) => skillDId is not null && skillDId.EndsWith("_0", StringComparison.Ordinal);
}
