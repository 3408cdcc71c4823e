namespace arpg2;

/// <summary>
/// The battle's compiled switches. The battle scene rewrites a few of them from the player's settings at
/// every battle start; a value written there stays until the next start.
/// </summary>
public static class SConfig
{
    public static float BattleSpeed = 1f;

    /// <summary>The lowest equipment level a fixed-value word scales by.</summary>
    public static int EquipWordAtLeastLv = 30;

    /// <summary>Auto battle.</summary>
    public static bool OpenPlayerAI;

    public static bool PlayerAIContainNormalAttack = true;

    public static bool OpenInfiniteMp;

    public static bool OpenSpawnZeroMp;

    public static bool OpenDpsStatistics;

    /// <summary>Every hit's base damage is spread by a random factor in [0.88, 1.12].</summary>
    public static bool OpenDamageFloat = true;

    /// <summary>The monster health bar shows "current/max" instead of a percentage.</summary>
    public static bool OpenShowRealHp = true;

    public static bool OpenBlackPoint;

    /// <summary>The view steps the logic in time with the battle clock.</summary>
    public static bool OpenClientMode = true;

    public static bool UseEquipAttrPowerReplaceAttrValue = true;

    public static bool UseWestNumberAsDamageText;

    public static bool DebugDisableAttr22;

    public static bool DebugDisableEquipWord = DebugDisableAttr22;

    public static bool DebugDisableEquipGem = DebugDisableAttr22;

    public static bool DebugDisablePassiveSkill = DebugDisableAttr22;

    /// <summary>The attribute power of a piece made from an equipment id without one.</summary>
    public static float DebugForceEquipAttrPower;

    public static bool CameraFollowPlayer = true;

    public static bool ShowPlayerSkillScope;

    public static bool ShowMonsterSkillScope;

    /// <summary>A skill button casts at once; off, the player aims first.</summary>
    public static bool AutoCast = true;

    public static bool AutoMoveClose = true;

    /// <summary>The slot screen also lists gem slots not yet opened, as locked.</summary>
    public static bool ShowEmptySlot = true;
}
