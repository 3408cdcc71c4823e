using System.Collections;

namespace Engine.Serialization;

/// <summary>The items of a list or the pairs of a dictionary, written as an array record of their own.</summary>
internal sealed class ArrayValue(IList items)
{
    public IList Items { get; } = items;
}
