using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Task constants and the readings of task cells.</summary>
public static partial class CTaskDefine
{
    /// <summary>The hero level from which the newcomer task pointer may close.</summary>
    public const int newCommerTaskPointerClose = 15;

    /// <summary>Seconds that must pass between two advertisement tasks.</summary>
    public const float adTaskSpaceTime = 25.0f;

    public const string NewCommerGroup = "新手任务";
    public const string DayGroup = "每日任务";
    public const string WeekGroup = "每周任务";

    /// <summary>The TASKTYPE number of a task-type code; -1 (logged by the dictionary) for an unknown code.</summary>
    public static int GetTaskTypeEnum(string? taskType) => CCodeDictProcessData.GetCodeEnum(CDesignData.GetTaskTypePrefix(), taskType!);

    /// <summary>"3级铁锭" gives 铁锭 at level 3; a text without that shape is the name itself at level 0.</summary>
    public static void SplitItemName(string? itemName, out string itemCodeCn, out int itemLevel)
    {
        var text = itemName ?? string.Empty;
        var m = ItemLevelPattern().Match(text);
        if (m.Success && int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
        {
            itemLevel = level;
            itemCodeCn = m.Groups[2].Value;
            return;
        }
        itemCodeCn = text;
        itemLevel = 0;
    }

    [GeneratedRegex(@"(\d+)级(\w+)")]
    private static partial Regex ItemLevelPattern();
}
