/// <summary>Versions: the data version gates the write-counter check of a slot load; the other is shown to the player.</summary>
public static class CGameVersion
{
    public static string version = "1.0.0";

    public static string Version = "1.0.2";
}
