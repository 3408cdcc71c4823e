namespace Engine.Audio;

/// <summary>What a placeholder sound sounds like, chosen from its name.</summary>
public enum PlaceholderSoundStyle
{
    /// <summary>A soft short tone: names that say nothing else.</summary>
    Blip,

    /// <summary>A calm looping background.</summary>
    Music,

    /// <summary>A short bright click of a button.</summary>
    Click,

    /// <summary>A falling tone of a back or cancel button.</summary>
    Cancel,

    /// <summary>Three rising bell notes.</summary>
    Chime,

    /// <summary>A longer rising arpeggio.</summary>
    LevelUp,

    /// <summary>Slow falling notes.</summary>
    Lose,

    /// <summary>A rush of air.</summary>
    Whoosh,

    /// <summary>A glittering high tone.</summary>
    Shimmer,

    /// <summary>A noisy impact with a low thump.</summary>
    Hit,
}
