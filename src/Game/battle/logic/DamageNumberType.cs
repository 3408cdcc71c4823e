namespace arpg2;

/// <summary>How the view shows a damage number.</summary>
public enum DamageNumberType
{
    NormalDamage = 0,
    Cri = 1,
    Dod = 2,
    Splash = 3,
    PhyShieldResist = 4,
    PhyZhaoResist = 5,
    MagShieldResist = 6,
    MagZhaoResist = 7,
    FanShang = 8,
    LiuXue = 9,
    NotImportant = 100,
}
