/// <summary>
/// The routes of the GM tools. The console opens in any mode (it is what switches GM mode on); every other tool
/// opens only in GM mode.
/// </summary>
public static partial class CUIHelper
{
    public static CGMDebug CreateGMDebugUI() => CUI.Create<CGMDebug>("CGMDebug", CUI.LAYER_MSG_BOX);

    /// <summary>The main-story floor picker (layer 8, no backdrop).</summary>
    public static void CreateDebugGkaUI() => CDebugGkaUI.CreateDebugUI();

    /// <summary>The typed-floor picker of a dungeon (layer 9), told the dungeon's id before its first frame.</summary>
    public static CInstanceDebug? CreateInstanceDebugUI(string instanceDId) => CInstanceDebug.CreateDebugUI(instanceDId);

    public static void CreateDebugJobUI() => CDebugJobUI.CreateDebugUI();

    public static void CreateBagDebugUI() => OpenDebugScreen("CBagDebugUI");

    public static void CreateBagResourceDebugUI() => OpenDebugScreen("CBagResourceDebugUI");

    /// <summary>A GM tool over the dim backdrop on layer 8; nothing outside GM mode.</summary>
    public static void OpenDebugScreen(string templateName)
    {
        if (CDebugControls.InGmMode(templateName))
        {
            OpenScreen(templateName);
        }
    }
}
