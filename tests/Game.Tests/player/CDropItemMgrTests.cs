/*
 * Checks the bookkeeping of which areas drop an item and the text forms of a node, an area and the
 * whole manager. Each test builds its own objects, so it needs no tables, save slot or order
 * between tests. Text is compared exactly, so separators and trailing commas are part of the
 * format.
 */
namespace Game.Tests.player;

public class CDropItemMgrTests
{
    [Fact]
    public void The_first_area_of_an_item_produces_it_and_an_item_drops_once_per_area()
    {
        var mgr = new CDropItemMgr();
        mgr.AddAreaDropNode("a1");
        mgr.AddAreaDropNode("a2");
        var a1 = mgr.GetAreaDropNode("a1")!;
        var a2 = mgr.GetAreaDropNode("a2")!;

        a1.AddDropItemNode("5");
        a1.AddDropItemNode("5");
        a2.AddDropItemNode("5");
        a1.FindDropItemNode("5")!.itemPrice = 12;
        a1.FindDropItemNode("5")!.itemProduceAreaId = "a1";

        Assert.Single(a1.dropItemNodes);
        Assert.Equal("a1", mgr.FindProduceArea("5"));
        Assert.Equal(12, mgr.GetItemPrice("5"));
        // Dropping the item from a2 leaves a1 as its producer; only removing the a1 node, which
        // holds producer and price, brings the answers to null and 0.
        a2.RemoveDropItemNode("5");
        Assert.Equal("a1", mgr.FindProduceArea("5"));
        a1.RemoveDropItemNode("5");
        Assert.Null(mgr.FindProduceArea("5"));
        Assert.Equal(0, mgr.GetItemPrice("5"));
    }

    [Fact]
    public void A_node_and_an_area_read_back_their_text_and_a_short_text_is_refused()
    {
        var node = new CDropItemNode("7", "a1") { itemProduceAreaId = "a1", fItemPrice = 1.5f, itemPrice = 3, fItemPuzzlePrice = 0.25f, itemPuzzlePrice = 4, dropWeight = 11, dropPuzzleGroup = 21 };
        Assert.Equal("7,a1,1.5,3,0.25,4,a1,11,21,", node.ToStr());

        var copy = new CDropItemNode(string.Empty, string.Empty);
        Assert.True(copy.FromStr(node.ToStr()));
        Assert.Equal(node.ToStr(), copy.ToStr());
        // Eight fields are too few, as ToStr writes nine. The refusal must come before any field
        // is stored, or copy would be half overwritten.
        Assert.False(copy.FromStr("8,a2,1,1,1,1,a2,1"));
        Assert.Equal(node.ToStr(), copy.ToStr());

        var area = new CDropItemAreaNode { areaId = "a1", areaDropLv = 3, refDropGold = 50 };
        area.dropItemNodes.Add(node);
        var text = area.ToStr();
        Assert.Equal("areaId=a1;areaDropLv=3;refDropGold=50;dropItemCount=1;{7,a1,1.5,3,0.25,4,a1,11,21,}", text);
        var read = new CDropItemAreaNode();
        read.FromStr(text + "#");
        Assert.Equal(text, read.ToStr());
    }

    [Fact]
    public void The_manager_text_lists_producers_and_named_areas_between_its_markers()
    {
        var mgr = new CDropItemMgr();
        mgr.AddAreaDropNode("a1");
        // The area with the empty name is added, yet Save leaves it out and lists only a1.
        mgr.AddAreaDropNode(string.Empty);
        mgr.GetAreaDropNode("a1")!.AddDropItemNode("5");

        Assert.Equal("PROCUCEAREA_START\n5,a1;\nPRODUCEAREA_END\nAREA_DROP_START\nareaId=a1;areaDropLv=0;refDropGold=0;dropItemCount=1;{5,,0,0,0,0,a1,10,20,}#\nAREA_DROP_END\n", mgr.Save());
        mgr.Load();
        Assert.Empty(mgr.areaDrops);
        Assert.Empty(mgr.itemProduceArea);
    }
}
