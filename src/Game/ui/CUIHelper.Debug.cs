using Engine;

/// <summary>
/// The roads to the GM tools. The floor pickers let anyone join any floor, so they open only in GM mode; the
/// console is reached by the hidden taps, which the map hears only where the configuration allows them.
/// </summary>
public static partial class CUIHelper
{
    public const string GMConsoleTemplate = "CGMDebug";

    public const string FloorPickerTemplate = "CDebugGkaUI";

    public const string DungeonFloorPickerTemplate = "CInstanceDebug";

    /// <summary>The GM console on layer 12.</summary>
    public static SceneObject? CreateGMDebug() => CreateDebugTool(GMConsoleTemplate, CUI.LAYER_MSG_BOX, false);

    /// <summary>The main-story floor picker on layer 9; GM mode only.</summary>
    public static SceneObject? CreateDebugGkaUI() => CreateDebugTool(FloorPickerTemplate, CUI.LAYER_UI_LAYER2, true);

    /// <summary>The floor picker of one dungeon on layer 9; GM mode only.</summary>
    public static SceneObject? CreateInstanceDebug(string instanceDId)
    {
        var go = CreateDebugTool(DungeonFloorPickerTemplate, CUI.LAYER_UI_LAYER2, true);
        if (go?.GetComponents<Component>().Find(c => c.GetType().Name == DungeonFloorPickerTemplate) is { } tool)
        {
            CLateBound.Set(tool, "instanceDId", instanceDId);
        }
        return go;
    }

    private static SceneObject? CreateDebugTool(string templateName, int layer, bool gmOnly)
    {
        if (gmOnly && !CMain.GMSuperMode)
        {
            CDebug.LogWarningFormat("{0} opens in GM mode only", templateName);
            return null;
        }
        CTemplateRegistry.RegisterAll();
        if (!Templates.Exists(templateName))
        {
            NotBuiltYet(templateName);
            return null;
        }
        return CUI.Create(templateName, layer);
    }
}
