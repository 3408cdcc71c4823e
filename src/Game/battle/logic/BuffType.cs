namespace arpg2;

/// <summary>The kind of a buff as the view shows it; the logic makes only Buff and Debuff.</summary>
public enum BuffType
{
    Unknow = 0,
    Buff = 1,
    Debuff = 2,
    BuffOverlying = 3,
    DebuffOverlying = 4,
}
