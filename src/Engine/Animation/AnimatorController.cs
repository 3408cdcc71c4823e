namespace Engine.Animation;

/// <summary>A named set of clips an animator plays by name; the first clip added is its default.</summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimationClip> clips = [];

    public string Name { get; } = name ?? string.Empty;

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Adds a clip, or replaces the one of the same name.</summary>
    public AnimatorController Add(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var i = clips.FindIndex(c => c.Name == clip.Name);
        if (i >= 0)
        {
            clips[i] = clip;
        }
        else
        {
            clips.Add(clip);
        }
        return this;
    }

    public AnimationClip? Find(string? clipName)
    {
        foreach (var c in clips)
        {
            if (c.Name == clipName)
            {
                return c;
            }
        }
        return null;
    }
}
