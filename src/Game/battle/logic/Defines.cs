namespace arpg2;

/// <summary>The battle's default constants; compiled, never changed at run time.</summary>
public static partial class Defines
{
    /// <summary>Movement speed of a unit whose "移动速度" bonus is 0.</summary>
    public static float defaultMoveSpeed = 5f;

    /// <summary>Attack-speed multiplier of a unit whose "攻速" bonus is 0.</summary>
    public static float defaultAttackSpeed = 1f;

    /// <summary>Mana given by one point of "智力".</summary>
    public static float defaultIntToMpValue = 5f;
}
