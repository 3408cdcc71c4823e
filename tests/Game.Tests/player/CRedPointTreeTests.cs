/*
 * Tests CRedPointMgr as a bare tree, without a player: finding nodes by path, adding and removing
 * children at run time, and carrying counts upwards. A test makes a fresh tree with NewTree, often
 * hangs logging callbacks on nodes with Watch, changes a leaf or recounts a parent, and then
 * compares the logged calls. Built nodes are read-only parts of the tree, while children added by
 * id can be removed again. A changed sum climbs parent by parent and stops below the root.
 */
using Game.Tests.core;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public class CRedPointTreeTests
{
    /// <summary>
    /// The action listeners are static, so those left by earlier tests are cleared before the new
    /// tree is made. The null takes the player's place, so these tests must keep to calls that need
    /// no player.
    /// </summary>
    private static CRedPointMgr NewTree()
    {
        CActionListener.Clear();
        return new CRedPointMgr(null!);
    }

    /// <summary>Hangs a callback on the node at the path that writes its name and count into the log.</summary>
    private static void Watch(CRedPointMgr tree, List<string> calls, params string[] paths)
    {
        foreach (var path in paths)
        {
            // The false keeps the callback from running when it is hung, so the log starts empty.
            // A node keeps one callback, so watching it again replaces the earlier one.
            tree.SetRedPointCallback(path, n => calls.Add(((CRedPointData)n!).name + "=" + ((CRedPointData)n!).redPointNum), false);
        }
    }

    [Fact]
    public void The_registered_paths_are_built_and_the_others_are_not()
    {
        var tree = NewTree();

        Assert.Equal(["Map", "MapTown", "MapReward", "Skill", "Bag", "NewCommerTaskPointer", "TaskNewCommer", "TaskDay", "TaskWeek"], tree.mainRedPointData.childrenDatas.Keys);
        Assert.Equal(["All", "Equip"], tree.GetRedPointData("Main.Bag")!.childrenDatas.Keys);
        Assert.Equal(["Mat", "Gem", "Other"], tree.GetRedPointData("Main.Bag.All")!.childrenDatas.Keys);
        // These paths have constants but no nodes. Setting a count on them is ignored and reading
        // gives 0, neither throws.
        foreach (var path in new[] { CRedPointType.SkillUpgrade, CRedPointType.BagEquipWear, CRedPointType.TaskDayPlayAd, CRedPointType.EquipUpgrade })
        {
            Assert.False(tree.IsRegRedPoint(path));
            tree.SetRedPointNum(path, 1);
            Assert.Equal(0, tree.GetRedPointNum(path));
        }
        Assert.All(CRedPointType.arrInitRedPoint, p => Assert.True(tree.GetRedPointData(p)!.isReadOnlyData));
    }

    /// <summary>
    /// Only the segments after the first are matched, so "Elsewhere.Bag.All.Gem" still reaches Gem.
    /// A single segment has nothing below it to follow and must be the root's own name, which is
    /// why "Other" finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Main", "Main")]
    [InlineData("Other", null)]
    [InlineData("Main.Bag.All.Gem", "Gem")]
    [InlineData("Elsewhere.Bag.All.Gem", "Gem")]
    [InlineData("Main.Bag.Nothing", null)]
    public void A_path_is_followed_below_the_root_without_comparing_its_first_segment(string path, string? found)
    {
        Assert.Equal(found, NewTree().GetRedPointData(path)?.name);
    }

    [Fact]
    public void A_leaf_change_recounts_every_parent_up_to_but_not_the_root_calling_each_callback_once()
    {
        var tree = NewTree();
        var calls = new List<string>();
        // The root is watched too, so a call on it would show up in the log.
        Watch(tree, calls, "Main", "Main.Bag", "Main.Bag.All", "Main.Bag.All.Gem");
        // The child starts at 0, so that setting it to 1 is a real change.
        tree.CreateDyncmicChildrenData(CRedPointType.BagGem, "15", 0);
        tree.SetRedPointCallback(CRedPointType.BagGem, "15", n => calls.Add("15=" + ((CRedPointData)n!).redPointNum), false);

        tree.SetRedPointNum(CRedPointType.BagGem, "15", 1, false);

        // The leaf calls first and then its parents from the bottom up, once each. The root is
        // neither called nor counted.
        Assert.Equal(["15=1", "Gem=1", "All=1", "Bag=1"], calls);
        Assert.Equal(0, tree.GetRedPointNum("Main"));

        calls.Clear();
        tree.CreateDyncmicChildrenData(CRedPointType.BagOther, "30", 2);
        tree.GetRedPointData(CRedPointType.BagOther)!.CalcChildrensNum();
        // Other becomes 2, and All becomes 1 from Gem plus 2 from Other, which is 3. Bag takes the
        // same sum; Gem has not changed and stays silent.
        Assert.Equal(["All=3", "Bag=3"], calls);
    }

    [Fact]
    public void Negative_and_unchanged_counts_call_nothing_and_an_equal_sum_stops_the_climb()
    {
        var tree = NewTree();
        var calls = new List<string>();
        Watch(tree, calls, "Main.Bag", "Main.Bag.All", "Main.Bag.All.Gem");
        tree.CreateDyncmicChildrenData(CRedPointType.BagGem, "15", 0);
        tree.SetRedPointNum(CRedPointType.BagGem, "15", 1, false);
        calls.Clear();

        // A negative count is dropped, not stored as 0: the child still reads 1 below. Writing the
        // same 1 again is no change, so it calls nothing either.
        tree.SetRedPointNum(CRedPointType.BagGem, "15", -1, false);
        tree.SetRedPointNum(CRedPointType.BagGem, "15", 1, false);
        Assert.Empty(calls);
        Assert.Equal(1, tree.GetRedPointNum(CRedPointType.BagGem, "15"));

        // A tab set by hand to 0 is recounted by its next child change; a sum that is already the count goes no higher.
        tree.SetRedPointNum(CRedPointType.BagGem, 0);
        // Gem now holds 0 although its child 15 still counts 1. A count set on a parent stands
        // until its children are summed again, and the parents above follow it.
        Assert.Equal(["Gem=0", "All=0", "Bag=0"], calls);
        calls.Clear();
        tree.CreateDyncmicChildrenData(CRedPointType.BagMat, "5", 0);
        // The only child counts 0, so the sum equals the count Mat already has and the climb ends
        // there.
        tree.GetRedPointData(CRedPointType.BagMat)!.CalcChildrensNum();
        Assert.Empty(calls);
    }

    [Fact]
    public void A_callback_on_a_missing_child_makes_it_and_a_node_keeps_only_the_last_callback()
    {
        var tree = NewTree();
        var seen = new List<string>();

        // Child 28 does not exist yet and is made with a count of 0. The true runs the callback at
        // once.
        tree.SetRedPointCallback(CRedPointType.MapTown, "28", n => seen.Add("first:" + ((CRedPointData)n!).name), true);
        // Replaces the first callback, so the later change to 1 logs only "second:1".
        tree.SetRedPointCallback(CRedPointType.MapTown, "28", n => seen.Add("second:" + ((CRedPointData)n!).redPointNum), true);
        tree.SetRedPointNum(CRedPointType.MapTown, "28", 1, false);
        // This path has no built node, so the callback is dropped and not even the immediate call
        // happens.
        tree.SetRedPointCallback("Main.Skill.Upgrade", n => seen.Add("never"), true);

        Assert.Equal(["first:28", "second:0", "second:1"], seen);
        Assert.False(tree.GetRedPointData(CRedPointType.MapTown, "28")!.isReadOnlyData);
    }

    [Fact]
    public void Making_an_existing_child_leaves_its_count()
    {
        var tree = NewTree();
        tree.CreateDyncmicChildrenData(CRedPointType.BagGem, "15", 0);

        // The count argument applies only to a new child: the existing node is returned and keeps
        // its 0, not the 1 passed here.
        Assert.Same(tree.GetRedPointData(CRedPointType.BagGem, "15"), tree.CreateDyncmicChildrenData(CRedPointType.BagGem, "15", 1));
        Assert.Equal(0, tree.GetRedPointNum(CRedPointType.BagGem, "15"));
        // Without a built parent there is nowhere to hang the child, so the result is null.
        Assert.Null(tree.CreateDyncmicChildrenData("Main.Skill.Upgrade", "x", 1));
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Setting_a_child_to_0_recounts_first_and_removes_it_only_when_asked(bool remove, bool stays, int bag)
    {
        var tree = NewTree();
        tree.CreateDyncmicChildrenData(CRedPointType.BagEquip, "7", 0);
        tree.SetRedPointNum(CRedPointType.BagEquip, "7", 2, false);
        Assert.Equal(2, tree.GetRedPointNum(CRedPointType.Bag));

        // Bag drops from 2 to 0 in both cases. The flag decides only whether node 7 is removed
        // afterwards or stays at 0.
        tree.SetRedPointNum(CRedPointType.BagEquip, "7", 0, remove);

        Assert.Equal(stays, tree.IsExistRedPointData(CRedPointType.BagEquip, "7"));
        Assert.Equal(bag, tree.GetRedPointNum(CRedPointType.Bag));
    }

    [Fact]
    public void Clearing_removes_the_dynamic_leaves_below_and_keeps_the_built_nodes()
    {
        var tree = NewTree();
        var calls = new List<string>();
        Watch(tree, calls, "Main.Bag.All.Mat", "Main.Bag.All.Gem", "Main.Bag.All.Other", "Main.Bag.All");
        tree.CreateDyncmicChildrenData(CRedPointType.BagGem, "15", 1);
        tree.CreateDyncmicChildrenData(CRedPointType.BagOther, "30", 1);
        tree.GetRedPointData(CRedPointType.BagGem)!.CalcChildrensNum();
        tree.GetRedPointData(CRedPointType.BagOther)!.CalcChildrensNum();
        Assert.Equal(2, tree.GetRedPointNum(CRedPointType.BagAll));
        calls.Clear();

        tree.ClearAllDynamicChildrensData(CRedPointType.BagAll, true);

        Assert.Equal(["Mat", "Gem", "Other"], tree.GetRedPointData(CRedPointType.BagAll)!.childrenDatas.Keys);
        Assert.All(tree.GetRedPointData(CRedPointType.BagAll)!.childrenDatas.Values, c => Assert.Empty(c.childrenDatas));
        // The tabs are emptied one after the other, each with its own climb. Mat was already 0 and
        // calls nothing; Gem going to 0 leaves All at 1 from Other; then Other goes to 0 and All
        // with it.
        Assert.Equal(["Gem=0", "All=1", "Other=0", "All=0"], calls);
        Assert.Equal(0, tree.GetRedPointNum(CRedPointType.Bag));
    }

    [Fact]
    public void A_grandchild_is_found_and_cleared_under_whichever_child_holds_it()
    {
        var tree = NewTree();
        tree.CreateDyncmicChildrenData(CRedPointType.BagOther, "26", 0);
        tree.SetRedPointNum(CRedPointType.BagOther, "26", 1, false);

        // The caller names only All and the item; the lookup goes through the children of All and
        // finds 26 under Other.
        Assert.Equal(1, tree.GetRedPointNumByParent(CRedPointType.BagAll, "26"));
        // Setting 0 this way also removes the node, with no flag to ask for it, and the read after
        // it gives 0 for the absent item.
        tree.SetRedPointNumByParent(CRedPointType.BagAll, "26", 0);

        Assert.Equal(0, tree.GetRedPointNumByParent(CRedPointType.BagAll, "26"));
        Assert.False(tree.IsExistRedPointData(CRedPointType.BagOther, "26"));
        Assert.Equal(0, tree.GetRedPointNum(CRedPointType.Bag));
    }
}
