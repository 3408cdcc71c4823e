using Game.Tests.player;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

/// <summary>The small item tables (or the real data set) and a player world on a temporary data folder, with one key for both.</summary>
internal sealed class ItemsWorld : IDisposable
{
    private readonly DesignDataSandbox box;

    public ItemsWorld(int logLevel = 1, bool realData = false, Action<DesignDataSandbox>? tables = null)
    {
        box = realData ? DesignDataSandbox.RealData() : DesignDataSandbox.Empty();
        if (realData)
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            ItemsTables.ResetCaches();
        }
        else if (tables is not null)
        {
            tables(box);
        }
        else
        {
            ItemsTables.Load(box);
        }
        Scope = new PlayerScope(logLevel, realData ? DesignDataSandbox.BuildKey() : DesignDataSandbox.TestKey);
    }

    public PlayerScope Scope { get; }

    public DesignDataSandbox Box => box;

    /// <summary>A slot of the job, loaded with its first start.</summary>
    public CPlayerData Load(string jobDId = "1", int slot = 0) => Scope.LoadSlot(slot, jobDId);

    /// <summary>Writes every changed module, then loads the slot again.</summary>
    public CPlayerData Reload(CPlayerData player, int slot = 0)
    {
        player.TrySaveModuleData();
        return Scope.LoadSlot(slot);
    }

    public void Dispose()
    {
        Scope.Dispose();
        ItemsTables.ResetCaches();
        box.Dispose();
    }
}
