namespace Engine.World;

/// <summary>
/// The world's sorting layers, back to front: "Default", then the battle's layers from the ground up to
/// the floating texts. A renderer on a later layer is drawn over one on an earlier layer whatever their
/// orders in layer.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly string[] LayerNames =
    [
        Default, "Scene", "GroundObject", "Item", "Monster", "Player", "PlayerScope", "PlayerHp", "PlayerStatus", "FlyObject", "BattleText",
    ];

    public static IReadOnlyList<string> Names => LayerNames;

    /// <summary>The layer's place from the back (0 for "Default"); -1 for a name that is not a layer.</summary>
    public static int IndexOf(string? name) => name is null ? -1 : Array.IndexOf(LayerNames, name);

    public static string NameOf(int index) => index >= 0 && index < LayerNames.Length ? LayerNames[index] : Default;
}
