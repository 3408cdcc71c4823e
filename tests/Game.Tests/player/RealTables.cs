using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.player;

/// <summary>
/// The shipped data set, loaded and processed as start-up does it, for player tests that need real rows; the
/// tables and the lookups built over them are emptied again on dispose. Create it before the player scope.
/// </summary>
internal sealed class RealTables : IDisposable
{
    private readonly DesignDataSandbox box;

    private RealTables()
    {
        box = DesignDataSandbox.RealData();
        SSkillTreeConfigHelper.ResetForTests();
        SRewardManager.ResetForTests();
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
        SSkillTreeConfigHelper.Init();
    }

    public static RealTables Load() => new();

    /// <summary>Puts these rows in place of the task table (grouped by their Group, in the order given).</summary>
    public static void ReplaceTasks(params CTaskDesignDataDetail[] rows)
    {
        CTaskDesignData.arrayDesignData.Clear();
        CTaskDesignData.arrayDesignDataGroupBy.Clear();
        foreach (var row in rows)
        {
            CTaskDesignData.arrayDesignData.Add(row._Key, row);
            if (!CTaskDesignData.arrayDesignDataGroupBy.TryGetValue(row.Group, out var group))
            {
                group = [];
                CTaskDesignData.arrayDesignDataGroupBy.Add(row.Group, group);
            }
            group.Add(row);
        }
    }

    public void Dispose()
    {
        SSkillTreeConfigHelper.ResetForTests();
        SRewardManager.ResetForTests();
        box.Dispose();
    }
}
