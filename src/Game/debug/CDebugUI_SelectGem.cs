using Engine;

/// <summary>The gem picker of the job cheat panel: every gem item, in table order.</summary>
public class CDebugUI_SelectGem : CDebugPickerUI
{
    public static void CreateDebugUI() => CUI.Create<CDebugUI_SelectGem>("CDebugUI_SelectGem", CUI.LAYER_UI_LAYER2);

    [CTemplate("CDebugUI_SelectGem")]
    private static SceneObject BuildTemplate() => BuildPicker<CDebugUI_SelectGem>("CDebugUI_SelectGem", "选择宝石");

    protected override List<string> Entries() => CDebugJobUI._GemHelper.GemNames();

    protected override void Choose(CDebugJobUI panel, int button, string entry) => panel.OnChangeEquipGem(button, entry);
}
