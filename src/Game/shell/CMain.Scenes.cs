using Engine;

/// <summary>The root's template and the two direct scene loads (no overlay); players change scenes through the overlay.</summary>
public partial class CMain
{
    [CTemplate("CMain")]
    private static SceneObject BuildTemplate()
    {
        var go = new SceneObject("CMain");
        go.AddComponent<CMain>();
        return go;
    }

    /// <summary>Start-up only: the main scene at once.</summary>
    public static void SwitchToMainScene() => SceneManager.LoadScene(CSceneNames.MainScene);

    /// <summary>The GM test panels only: the battle scene at once.</summary>
    public static void SwitchToBattleScene() => SceneManager.LoadScene(CSceneNames.BattleScene);
}
