using Engine;
using Game.Tests.items;

namespace Game.Tests.screens.inventory;

/// <summary>A loaded player of the real tables with nothing worn and an empty bag of pieces, and a canvas to open screens on.</summary>
internal sealed class InventoryScreenWorld : IDisposable
{
    public InventoryScreenWorld()
    {
        Player = World.Load("1");
        CUI.CreateCanvas();
        Player.RemoveAllEquipWear();
        foreach (var id in Player.GetBagEquipIdList())
        {
            Player.RemoveBagEquip(id);
        }
    }

    public ItemsWorld World { get; } = new(logLevel: 2, realData: true);

    public CPlayerData Player { get; }

    public EngineHost Host => World.Scope.Host;

    public void Dispose()
    {
        CUI.canvas = null;
        World.Dispose();
    }

    /// <summary>Puts a new piece in the bag and returns its id.</summary>
    public string AddPiece(int level, int typeId, int quality)
    {
        var before = Player.GetBagEquipIdList();
        Assert.True(Player.AddBagEquip(CEquipDefine.MakeEquipData(level, typeId, quality, false, 0, 1f)));
        return Player.GetBagEquipIdList().Except(before).Single();
    }
}
