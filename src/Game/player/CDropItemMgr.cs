/*
 * Joins two maps: item id to producing area id, and area id to area node. A price query goes from
 * the item to its producer, then to that area's node for the item, and gives 0 when a step finds
 * nothing. Areas reach the producer map through pMgr when items are added or removed.
 */
using System.Text;

/// <summary>Which items drop in which map area, and which area produces each item. Nothing creates it in play.</summary>
public class CDropItemMgr
{
    public Dictionary<string, string> itemProduceArea = [];

    public Dictionary<string, CDropItemAreaNode> areaDrops = [];

    public void AddProduceArea(string itemId, string areaId) => itemProduceArea[itemId] = areaId;

    public string? FindProduceArea(string itemId) => itemProduceArea.GetValueOrDefault(itemId);

    public void RemoveProduceArea(string itemId)
    {
        if (!string.IsNullOrEmpty(FindProduceArea(itemId)))
        {
            itemProduceArea.Remove(itemId);
        }
    }

    /// <summary>
    /// The area is filed under the id it has now, so set areaId or call FromStr first; a later
    /// change does not move the entry. An area already under that id is replaced.
    /// </summary>
    public void AddAreaDropNode(CDropItemAreaNode areaNode)
    {
        areaNode.pMgr = this;
        areaDrops[areaNode.areaId] = areaNode;
    }

    public void AddAreaDropNode(string areaId) => AddAreaDropNode(new CDropItemAreaNode { areaId = areaId });

    public CDropItemAreaNode? GetAreaDropNode(string areaId) => areaDrops.GetValueOrDefault(areaId);

    /// <summary>
    /// Nodes for the item in other areas are ignored, even when their prices differ.
    /// </summary>
    public CDropItemNode? GetProduceDropItemNode(string itemId) =>
        FindProduceArea(itemId) is { } areaId && GetAreaDropNode(areaId) is { } area ? area.FindDropItemNode(itemId) : null;

    public int GetItemPrice(string itemId) => GetProduceDropItemNode(itemId)?.itemPrice ?? 0;

    public float GetItemPriceF(string itemId) => GetProduceDropItemNode(itemId)?.fItemPrice ?? 0f;

    public int GetItemPuzzlePrice(string itemId) => GetProduceDropItemNode(itemId)?.itemPuzzlePrice ?? 0;

    public float GetItemPuzzlePriceF(string itemId) => GetProduceDropItemNode(itemId)?.fItemPuzzlePrice ?? 0f;

    /// <summary>The areas have nothing to update.</summary>
    public void UpdateAll()
    {
        foreach (var area in areaDrops.Values)
        {
            area.UpdateAreaDrop();
        }
    }

    /// <summary>Builds the text form of the whole manager; it is kept nowhere.</summary>
    public string Save()
    {
        UpdateAll();
        var sb = new StringBuilder("PROCUCEAREA_START\n");
        foreach (var (itemId, areaId) in itemProduceArea)
        {
            sb.Append(itemId).Append(',').Append(areaId).Append(';');
        }
        sb.Append("\nPRODUCEAREA_END\n").Append("AREA_DROP_START\n");
        foreach (var area in areaDrops.Values)
        {
            // FromStr needs at least one character of area id, so an area without one could not be
            // read back.
            if (!string.IsNullOrEmpty(area.areaId))
            {
                sb.Append(area.ToStr()).Append("#\n");
            }
        }
        return sb.Append("AREA_DROP_END\n").ToString();
    }

    /// <summary>
    /// Leaves both maps empty, so price queries give 0 until areas and producers are added again.
    /// </summary>
    public void Load()
    {
        itemProduceArea.Clear();
        areaDrops.Clear();
    }
}
