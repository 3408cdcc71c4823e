namespace Engine;

/// <summary>
/// Object templates: C# builders registered under their exact names. Instantiating one builds the
/// whole tree first and then runs the creation callbacks of all its components, before returning.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<SceneObject>> Builders = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    public static void Register(string name, Func<SceneObject> builder) => Builders[name] = builder;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>The template of that name as an asset; null when none is registered.</summary>
    public static ObjectTemplate? Get(string name) => name is not null && Builders.ContainsKey(name) ? new ObjectTemplate(name) : null;

    /// <summary>Builds the template under <paramref name="parent"/>; null when no template has the name.</summary>
    public static SceneObject? Instantiate(string name, Transform? parent = null, bool worldPositionStays = false)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            return null;
        }
        using (Lifecycle.BeginBatch())
        {
            var obj = build();
            if (parent is not null)
            {
                obj.Transform.SetParent(parent, worldPositionStays);
            }
            return obj;
        }
    }
}
