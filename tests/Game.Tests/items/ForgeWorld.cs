using Game.Tests.TestSupport;
using static CActionListener;

namespace Game.Tests.items;

/// <summary>A warrior on the forging tables with its starting gear cleared, and helpers to hand it pieces, items and gold.</summary>
internal sealed class ForgeWorld : IDisposable
{
    public ForgeWorld(string job = "1", Action<DesignDataSandbox>? more = null, int logLevel = 1)
    {
        World = new ItemsWorld(logLevel, tables: b => ForgeTables.Load(b, more));
        Player = World.Load(job);
        Player.RemoveAllResource();
    }

    public ItemsWorld World { get; }

    public CPlayerData Player { get; set; }

    /// <summary>A new piece in the bag; its id.</summary>
    public string Bag(int level, int type, int quality, int slots = 0, int upgrade = 0, params (string Id, int Quality)[] words)
    {
        var equip = CEquipDefine.MakeEquipData(level, type, quality, false, slots, 1f);
        equip.equipUpgradeLevel = upgrade;
        equip.equipWordList = [.. words.Select(w => new CEquipWord(w.Id, w.Quality, level))];
        Assert.True(Player.AddBagEquipNotLimit(equip));
        return equip.equipId!;
    }

    /// <summary>A new piece worn at sub-part 0 of its part; its id.</summary>
    public string Worn(int level, int type, int quality, int slots = 0, int upgrade = 0, params (string Id, int Quality)[] words)
    {
        var id = Bag(level, type, quality, slots, upgrade, words);
        Assert.True(Player.EquipBagEquip(id, out _, 0));
        return id;
    }

    public void Items(string itemDId, int count, int level = 1) => Assert.True(Player.AddBagItemNotLimit(itemDId, level, count));

    public void Gold(long gold) => Player.SetGold(gold);

    /// <summary>Every raise of the actions, in order, with its arguments.</summary>
    public List<(ActionType Action, object[] Args)> Record(params ActionType[] actions)
    {
        var seen = new List<(ActionType, object[])>();
        foreach (var action in actions)
        {
            RegisterListener(action, (_, args) => seen.Add((action, [.. args])));
        }
        return seen;
    }

    public void Dispose() => World.Dispose();
}
