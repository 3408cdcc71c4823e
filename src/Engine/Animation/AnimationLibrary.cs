namespace Engine.Animation;

/// <summary>Animator controllers by resource name, as the game registers them; each load makes a fresh one,
/// so that animators never share clip state.</summary>
public static class AnimationLibrary
{
    private static readonly Dictionary<string, Func<AnimatorController>> Makers = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static void Register(string name, Func<AnimatorController> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        lock (Gate)
        {
            Makers[name] = make;
        }
    }

    /// <summary>The controller of a name, or null (logged) when the name is unknown or its maker fails.</summary>
    public static AnimatorController? Load(string? name)
    {
        Func<AnimatorController>? make;
        lock (Gate)
        {
            if (name is null || !Makers.TryGetValue(name, out make))
            {
                return null;
            }
        }
        try
        {
            return make();
        }
        catch (Exception e)
        {
            EngineLog.Warning("animator controller '" + name + "' could not be made: " + e.Message);
            return null;
        }
    }
}
