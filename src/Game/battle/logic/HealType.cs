namespace arpg2;

/// <summary>What a heal message restores.</summary>
public enum HealType
{
    Hp = 0,
    Mp = 1,
    MpSlience = 2,
}
