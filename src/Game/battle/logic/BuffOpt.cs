namespace arpg2;

/// <summary>What happened to a buff, as reported to the view.</summary>
public enum BuffOpt
{
    New = 0,
    AddCount = 1,
    Remove = 4,
}
