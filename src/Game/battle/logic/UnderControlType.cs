namespace arpg2;

/// <summary>The kind of control a unit is under.</summary>
public enum UnderControlType
{
    Stun = 0,
    Ding = 1,
}
