using Engine;
using Engine.UI;

namespace Coms;

/// <summary>Makes the battle's display components from their templates or from nothing.</summary>
public static class Helper
{
    /// <summary>A new root object named <paramref name="name"/> carrying a new T; canvases get a rectangle transform.</summary>
    public static T CreateWithoutPrefab<T>(string name)
        where T : Component, new()
    {
        var rect = typeof(UIBehaviour).IsAssignableFrom(typeof(T)) || typeof(ArpgCanvas).IsAssignableFrom(typeof(T));
        var go = rect ? SceneObject.Create<RectTransform>(name) : new SceneObject(name);
        return go.AddComponent<T>();
    }

    /// <summary>The resource of that name as T: a template is looked up among the registered ones.</summary>
    public static T? SlowLoadPrefab<T>(string name)
        where T : class
    {
        CTemplateRegistry.RegisterAll();
        return Templates.Get(name) as T;
    }

    /// <summary>A copy of the template of that name at the scene root, and its T; null without the template.</summary>
    public static T? InstPrefab<T>(string name)
        where T : class => SlowLoadPrefab<ObjectTemplate>(name)?.Instantiate()?.GetComponent<T>();

    public static Text2D? CreateText2D() => InstPrefab<Text2D>("Text2D");

    public static Text3D? CreateText3D() => InstPrefab<Text3D>("Text3D");

    public static JumpTextText? CreateJumpTextText() => InstPrefab<JumpTextText>("JumpTextText");
}
