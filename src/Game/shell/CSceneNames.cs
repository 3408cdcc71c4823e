using Engine;

/// <summary>The three scenes by name, and their registration: each scene is one root object with its scene component.</summary>
public static class CSceneNames
{
    public const string LoadScene = "ArpgLoadScene";

    public const string MainScene = "ArpgMainScene";

    public const string BattleScene = "ArpgBattleScene";

    public static void RegisterAll()
    {
        SceneManager.Register(LoadScene, static _ => new SceneObject(LoadScene).AddComponent<ArpgLoadScene>());
        SceneManager.Register(MainScene, static _ => new SceneObject(MainScene).AddComponent<ArpgMainScene>());
        SceneManager.Register(BattleScene, static _ => new SceneObject(BattleScene).AddComponent<ArpgBattleScene>());
    }
}
