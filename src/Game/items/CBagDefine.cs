/// <summary>Bag capacities.</summary>
public static class CBagDefine
{
    /// <summary>
    /// Added to the bought places: a record with 0 holds 60.
    /// </summary>
    public const int defaultBagSize = 60;

    /// <summary>Display only.</summary>
    public const int showGridSize = 40;

    public const int maxBagSize = 500;
}
