using System.Globalization;

/// <summary>Picks the row of the daily video rewards (reward_film_conf) that fits a hero level.</summary>
public static class SRewardFilmConfigHelper
{
    public const int RewardCount = 10;

    /// <summary>
    /// The ten reward pairs (first item, second item) of the row for the hero level: the level is held between the
    /// first and the last key and cut down to a multiple of 5. A table without rows, or a level without its row,
    /// is logged and gives ten pairs of empty texts, so the video task grants nothing instead of failing.
    /// </summary>
    public static List<List<string>> GetConfWithHeroLv(int heroLv)
    {
        var keys = CRewardFilmConfDesignData.GetKeys();
        if (keys.Length == 0)
        {
            CDebug.LogError("reward_film_conf 没有任何配置");
            return EmptyPairs();
        }
        var first = SCellParse.Int(keys[0], 0, "reward_film_conf", keys[0], "key");
        var last = SCellParse.Int(keys[^1], 0, "reward_film_conf", keys[^1], "key");
        var level = Math.Min(last, Math.Max(first, heroLv)) / 5 * 5;
        var row = CRewardFilmConfDesignData.GetData(level.ToString(CultureInfo.InvariantCulture));
        if (row is null)
        {
            CDebug.LogErrorFormat("reward_film_conf 缺少等级{0}的配置 (英雄等级{1})", level, heroLv);
            return EmptyPairs();
        }
        return
        [
            [row.奖励1物品1, row.奖励1物品2],
            [row.奖励2物品1, row.奖励2物品2],
            [row.奖励3物品1, row.奖励3物品2],
            [row.奖励4物品1, row.奖励4物品2],
            [row.奖励5物品1, row.奖励5物品2],
            [row.奖励6物品1, row.奖励6物品2],
            [row.奖励7物品1, row.奖励7物品2],
            [row.奖励8物品1, row.奖励8物品2],
            [row.奖励9物品1, row.奖励9物品2],
            [row.奖励10物品1, row.奖励10物品2],
        ];
    }

    private static List<List<string>> EmptyPairs()
    {
        var pairs = new List<List<string>>(RewardCount);
        for (var i = 0; i < RewardCount; i++)
        {
            pairs.Add([string.Empty, string.Empty]);
        }
        return pairs;
    }
}
