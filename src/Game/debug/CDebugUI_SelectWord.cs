using Engine;

/// <summary>The word picker of the job cheat panel: the candidates it was given.</summary>
public class CDebugUI_SelectWord : CDebugPickerUI
{
    public static void CreateDebugUI() => CUI.Create<CDebugUI_SelectWord>("CDebugUI_SelectWord", CUI.LAYER_UI_LAYER2);

    [CTemplate("CDebugUI_SelectWord")]
    private static SceneObject BuildTemplate() => BuildPicker<CDebugUI_SelectWord>("CDebugUI_SelectWord", "选择词条");

    protected override List<string> Entries() => strList ?? [];

    protected override void Choose(CDebugJobUI panel, int button, string entry) => panel.OnChangeEquipWord(button, entry);
}
