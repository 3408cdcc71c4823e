/// <summary>Empty test hooks the dungeon list calls when it starts and every frame.</summary>
#pragma warning disable IDE1006 // the design names the hooks this way
public static class _V2TestFile
#pragma warning restore IDE1006
{
    public static void RunInStart()
    {
    }

    public static void RunInUpdate()
    {
    }
}
