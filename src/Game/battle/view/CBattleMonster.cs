using arpg2;

/// <summary>A monster's view: drawn on the monster layer, each later monster above the earlier ones.</summary>
public class CBattleMonster : CBattleChar
{
    /// <summary>The next monster's sorting order; the driver sets it to 0 at its start.</summary>
    public static int sortOrderAdd;

    public override void Init()
    {
        SetSortLayer(Defines.SORT_LAYER_MONSTER, sortOrderAdd);
        sortOrderAdd++;
        AddBuffAndWordManagers();
    }
}
