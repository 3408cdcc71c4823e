/*
 * Builds task table rows from named cells, so that a test states the columns it cares about and
 * leaves the others at their defaults.
 */
namespace Game.Tests.player;

/// <summary>Task table rows for fixtures: the columns the task rules read, the rest empty.</summary>
internal static class TaskRows
{
    /// <summary>
    /// List columns come as one string with bars between the cells, and the key doubles as the
    /// row's name.
    /// </summary>
    public static CTaskDesignDataDetail Row(
        string key,
        string type,
        string group = "新手任务",
        string times = "100000",
        string pre = "",
        string lockMode = "",
        string after = "",
        string cond = "",
        string dynamic = "",
        string ratio = "1",
        string rewards = "",
        string counts = "",
        string fight = "0",
        string order = "1") => new()
        {
            _Key = key,
            Name = key,
            Group = group,
            Type = type,
            战斗任务 = fight,
            排序号 = order,
            前置任务 = pre,
            上锁方式 = lockMode,
            完成后处理 = after,
            Times = times,
            Ratio = ratio,
            Condition = Split(cond),
            IsDynamicReward = dynamic,
            奖励等级 = "1",
            奖励 = Split(rewards),
            数量 = Split(counts),
        };

    /// <summary>
    /// "a|b" gives two cells. Empty text gives an empty list, where a plain split would give one
    /// empty cell.
    /// </summary>
    private static List<string> Split(string cells) => cells.Length == 0 ? [] : [.. cells.Split('|')];
}
