using Engine.Serialization;

/// <summary>Running totals of a character's life, for the history tasks.</summary>
[SaveRecord]
public class CCharHistoryData
{
    public long totalUseGold;

    public long totalGetGold;

    public int totalPlayAdCount;
}
