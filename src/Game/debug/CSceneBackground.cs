/*
 * Creates the town picture under this object as soon as the component is created, from the
 * template built below: a bare object with a sprite renderer.
 */
using Engine;
using Engine.World;

/// <summary>Holds the scene's background pictures; only the town's is filled.</summary>
public class CSceneBackground : Component
{
    public const string TownTemplate = "scene_background_1001";

    public SpriteRenderer? townBg;
    public SpriteRenderer? heroUIBg;
    public SpriteRenderer? battleBg;

    /// <summary>
    /// Stays null when the template gives no object or no renderer.
    /// </summary>
    protected override void OnCreate() => townBg = CUI.Create(TownTemplate, Transform)?.GetComponent<SpriteRenderer>();

    [CTemplate(TownTemplate)]
    private static SceneObject BuildTemplate()
    {
        var go = new SceneObject(TownTemplate);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = CResources.SafeGetSprite("scene_bg_town");
        return go;
    }
}
