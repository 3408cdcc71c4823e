using Engine.Serialization;

/// <summary>When the last day and week resets ran, and the hero's level at the start of the day.</summary>
[SaveRecord]
public class CTimeUpdateData
{
    public DateTime lastDayUpdateTime = DateTime.MinValue;

    public DateTime lastWeekUpdateTime = DateTime.MinValue;

    public int dayUpdateHeroLevel;
}
