/*
 * Checks that SaveGraphCheck.FindFault walks an object graph and returns either null or a text
 * naming the path to the first problem. Holder mixes nullable and non-nullable members so that
 * both outcomes can be provoked, and Root covers a boxed struct as the starting point. The walk
 * also repairs: null lists are replaced by empty ones in the graph it was given.
 */
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public class SaveGraphCheckTests
{
    private sealed class Holder
    {
        public List<string> names = [];
        public Dictionary<string, Gem> gems = [];
        public Gem gem = new();
        public Gem? optionalGem;
        public string? label;
        /// <summary>
        /// The element type is int?, so a null entry here is legal, unlike one in names.
        /// </summary>
        public List<int?> maybe = [];
        public Holder? child;
    }

    private struct Root
    {
        public List<string> list;
        public Holder holder;
    }

    [Theory]
    [InlineData("null entry", "Holder.names[1] is null")]
    [InlineData("null map value", "Holder.gems[a] is null")]
    [InlineData("null nested record", "Holder.child.gem is null")]
    [InlineData("deep null entry", "Holder.child.names[0] is null")]
    public void Nulls_the_code_never_expects_are_found_with_their_place(string kind, string fault)
    {
        // Inserting at index 1 gives ["a", null, "b"], hence names[1]; the child's list starts
        // empty, hence names[0] there.
        var h = new Holder { names = ["a", "b"], child = new Holder() };
        switch (kind)
        {
            case "null entry":
                h.names.Insert(1, null!);
                break;
            case "null map value":
                h.gems["a"] = null!;
                break;
            case "null nested record":
                h.child.gem = null!;
                break;
            default:
                h.child.names.Add(null!);
                break;
        }

        Assert.Equal(fault, SaveGraphCheck.FindFault(h));
    }

    [Fact]
    public void Declared_nullable_places_may_be_null_and_missing_lists_of_the_root_are_made_empty()
    {
        var h = new Holder { optionalGem = null, label = null, maybe = [null, 3], child = new Holder { optionalGem = new Gem() } };
        Assert.Null(SaveGraphCheck.FindFault(h));

        // Boxed once on purpose: the check fills the list inside this box. Passing a Root variable
        // would box a copy and leave the variable's list null. The null holder directly in the
        // root is accepted too.
        object root = new Root { list = null!, holder = null! };
        Assert.Null(SaveGraphCheck.FindFault(root));
        Assert.NotNull(((Root)root).list);

        var withNullList = new Holder { child = new Holder { names = null! } };
        Assert.Null(SaveGraphCheck.FindFault(withNullList));
        Assert.Empty(withNullList.child.names);
    }

    [Fact]
    public void Cycles_end_and_a_graph_deeper_than_the_limit_is_a_fault()
    {
        var a = new Holder();
        a.child = new Holder { child = a };
        Assert.Null(SaveGraphCheck.FindFault(a));

        var chain = new Holder();
        // Builds 41 linked holders, well past the limit of 20. Only the ending is compared because
        // the text begins with the path.
        for (var i = 0; i < 40; i++)
        {
            chain = new Holder { child = chain };
        }
        Assert.EndsWith("is nested too deep", SaveGraphCheck.FindFault(chain, maxDepth: 20), StringComparison.Ordinal);
    }
}
