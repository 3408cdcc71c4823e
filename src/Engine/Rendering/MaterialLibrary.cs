namespace Engine.Rendering;

/// <summary>
/// Materials by name, as the game registers them. A name is made once and shared by everyone who loads
/// it; an unknown name gives <see cref="Material.Default"/> and is logged once per running host.
/// </summary>
public static class MaterialLibrary
{
    private static readonly Dictionary<string, Func<Material>> Makers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Material> Made = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();
    private static EngineHost? host;

    /// <summary>Registers (or replaces) how a name is made; a replaced name is made again on its next load.</summary>
    public static void Register(string name, Func<Material> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        lock (Gate)
        {
            Makers[name] = make;
            Made.Remove(name);
        }
    }

    public static bool Contains(string? name)
    {
        lock (Gate)
        {
            return name is not null && Makers.ContainsKey(name);
        }
    }

    /// <summary>The material of a name, or the default one (logged once) when the name is unknown or its maker fails.</summary>
    public static Material Load(string? name)
    {
        lock (Gate)
        {
            Sync();
            name ??= string.Empty;
            if (Made.TryGetValue(name, out var m))
            {
                return m;
            }
            if (Makers.TryGetValue(name, out var make))
            {
                try
                {
                    m = make();
                }
                catch (Exception e)
                {
                    ReportOnce(name, "material '" + name + "' could not be made (" + e.Message + "); using the default");
                    return Material.Default;
                }
                if (m is null)
                {
                    ReportOnce(name, "material '" + name + "' was made empty; using the default");
                    return Material.Default;
                }
                Made[name] = m;
                return m;
            }
            ReportOnce(name, "unknown material '" + name + "'; using the default");
            return Material.Default;
        }
    }

    private static void ReportOnce(string name, string line)
    {
        if (Reported.Add(name))
        {
            EngineLog.Warning(line);
        }
    }

    // A new host starts with fresh materials and reports again.
    private static void Sync()
    {
        if (!ReferenceEquals(EngineHost.Current, host))
        {
            host = EngineHost.Current;
            Made.Clear();
            Reported.Clear();
        }
    }
}
