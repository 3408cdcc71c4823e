/// <summary>Shop refresh rules.</summary>
public static class CShopDefine
{
    /// <summary>The refresh count at which the progress bar stops.</summary>
    public const int maxRefreshCount = 5000000;

    /// <summary>The progress that earns a refresh.</summary>
    public const int maxProgess = 100;
}
