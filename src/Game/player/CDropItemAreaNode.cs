/*
 * Keeps the list of items that drop in one map area and turns the area into text and back. Adding
 * or removing an item can also update the manager's item-to-producer map, but only while pMgr is
 * set, which CDropItemMgr.AddAreaDropNode does; items added before that register no producer.
 * Reading text fills the list directly and leaves that map alone.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>One map area and the items that drop in it.</summary>
public partial class CDropItemAreaNode
{
    public string areaId = string.Empty;
    public int areaDropLv;
    public int refDropGold;
    public List<CDropItemNode> dropItemNodes = [];
    public CDropItemMgr? pMgr;

    public void UpdateAreaDrop()
    {
    }

    public CDropItemNode? FindDropItemNode(string itemId) => dropItemNodes.Find(n => n.itemId == itemId);

    /// <summary>One node per item; the first area an item is added to becomes its producer.</summary>
    public void AddDropItemNode(string itemId)
    {
        if (FindDropItemNode(itemId) is not null)
        {
            CDebug.LogFormat("已经存在物品{0}的掉落", itemId);
            return;
        }
        dropItemNodes.Add(new CDropItemNode(itemId, areaId));
        // An existing producer is kept: an item added in area "1" and then in area "2" stays
        // produced by "1". An empty producer id counts as none.
        if (pMgr is not null && string.IsNullOrEmpty(pMgr.FindProduceArea(itemId)))
        {
            pMgr.AddProduceArea(itemId, areaId);
        }
    }

    public void RemoveDropItemNode(string itemId)
    {
        if (FindDropItemNode(itemId) is not { } node)
        {
            CDebug.LogFormat("无法找到需要移除的id {0}", itemId);
            return;
        }
        if (node.itemProduceAreaId == areaId)
        {
            pMgr?.RemoveProduceArea(itemId);
        }
        dropItemNodes.Remove(node);
    }

    public string ToStr()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"areaId={areaId};areaDropLv={areaDropLv};refDropGold={refDropGold};dropItemCount={dropItemNodes.Count};");
        foreach (var node in dropItemNodes)
        {
            sb.Append('{').Append(node.ToStr()).Append('}');
        }
        return sb.ToString();
    }

    /// <summary>Reads an area written by <see cref="ToStr"/> and ended by "#"; a text of another shape changes nothing.</summary>
    public void FromStr(string str)
    {
        var m = AreaPattern().Match(str);
        // Both numbers are parsed before a field is written, so a bad one leaves the area
        // untouched.
        if (!m.Success
            || !int.TryParse(m.Groups[2].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var dropLv)
            || !int.TryParse(m.Groups[3].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold))
        {
            return;
        }
        areaId = m.Groups[1].Value;
        areaDropLv = dropLv;
        refDropGold = gold;
        // Nodes are appended, so items already in the list stay there.
        foreach (Match item in NodePattern().Matches(m.Groups[5].Value))
        {
            var node = new CDropItemNode(string.Empty, areaId);
            if (!node.FromStr(item.Groups[1].Value))
            {
                CDebug.LogError("无法反序列化CDropItemNode");
            }
            dropItemNodes.Add(node);
        }
    }

    /// <summary>
    /// For "areaId=3;areaDropLv=1;refDropGold=50;dropItemCount=0;#" the groups are 3, 1, 50, 0 and
    /// an empty node text. An empty id or a missing "#" gives no match.
    /// </summary>
    [GeneratedRegex("areaId=([^;]+);areaDropLv=([^;]+);refDropGold=([^;]+);dropItemCount=([^;]+);([^#]*)#")]
    private static partial Regex AreaPattern();

    [GeneratedRegex("{([^}]+)}")]
    private static partial Regex NodePattern();
}
