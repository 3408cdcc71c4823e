namespace Engine.Art;

/// <summary>What a placeholder sprite stands for; decides its size, frame and style.</summary>
public enum ArtKind
{
    /// <summary>An item icon: the kind's pictogram in a frame of the quality colour.</summary>
    Item,

    /// <summary>An equipment icon, like an item icon.</summary>
    Equipment,

    /// <summary>A skill icon: a glyph and colour of its own for every name.</summary>
    Skill,

    /// <summary>A hero picture by job (warrior, hunter, mage) on a clear background.</summary>
    Hero,

    /// <summary>A monster silhouette by job, tinted by quality.</summary>
    Monster,

    /// <summary>A tile of battle floor that repeats without seams.</summary>
    Ground,

    /// <summary>A nine-slice button.</summary>
    Button,

    /// <summary>A nine-slice window panel.</summary>
    Panel,

    /// <summary>The empty part of a bar, nine-slice.</summary>
    BarBackground,

    /// <summary>The filled part of a bar, nine-slice.</summary>
    BarFill,

    /// <summary>A nine-slice frame of a quality colour with a clear centre.</summary>
    QualityFrame,

    /// <summary>The checkerboard shown for a picture that cannot be found.</summary>
    Missing,
}
