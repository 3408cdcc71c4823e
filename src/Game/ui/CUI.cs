/// <summary>Screens on the canvas layers. Until the canvas exists, a tip goes to the log.</summary>
public static partial class CUI
{
    public static void PopupTips(string str) => PopupTips(str, 1f);

    public static void PopupTips(string str, float imageRelativeSize) => CDebug.LogWarningFormat("PopupTips: {0}", str);
}
