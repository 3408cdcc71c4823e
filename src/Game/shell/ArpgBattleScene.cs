using Engine;

/// <summary>
/// The battle scene until the battle is built: it says so in the log, leaves any joined dungeon and goes back to the
/// main scene through the overlay.
/// </summary>
public class ArpgBattleScene : Component
{
    protected override void OnStart()
    {
        EngineLog.Info("ArpgBattleScene Start");
        EngineLog.Warning("the battle scene is not built yet; back to the main scene");
        if (CMain.instance is not { } root || !root)
        {
            CDebug.LogError("请在ArpgLoadScene启动程序");
            return;
        }
        CUI.CreateCanvas();
        CMain.playerData?.QuitInstance();
        CMain.playerData?.TrySaveModuleData();
        CUI.StartChangeSceneUI2()?.SwitchToMainScene();
    }
}
