using System.Reflection;
using Engine;

/// <summary>
/// Registers every template builder of the game (static methods marked <see cref="CTemplateAttribute"/>) with the
/// engine's templates, once. The preload list is made from what is registered.
/// </summary>
public static class CTemplateRegistry
{
    private static readonly Lock Gate = new();
    private static List<string>? names;

    /// <summary>The names of the game's templates, in ordinal order.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            RegisterAll();
            return names!;
        }
    }

    public static void RegisterAll()
    {
        lock (Gate)
        {
            if (names is not null)
            {
                return;
            }
            var found = new List<string>();
            foreach (var type in typeof(CTemplateRegistry).Assembly.GetTypes())
            {
                foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.GetCustomAttribute<CTemplateAttribute>() is not { } attr)
                    {
                        continue;
                    }
                    if (m.ReturnType != typeof(SceneObject) || m.GetParameters().Length != 0)
                    {
                        throw new InvalidOperationException($"template builder {type.Name}.{m.Name} must be static, take nothing and return a SceneObject");
                    }
                    var build = m.CreateDelegate<Func<SceneObject>>();
                    Templates.Register(attr.Name, build);
                    found.Add(attr.Name);
                }
            }
            found.Sort(StringComparer.Ordinal);
            names = found;
            // The inline pictures of rich text (currencies, better and worse arrows, fold arrows) for every text.
            Engine.UI.Text.DefaultSprites ??= Engine.Art.PlaceholderArt.InlineSprites;
        }
    }
}
