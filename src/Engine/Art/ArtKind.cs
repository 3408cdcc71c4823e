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

    /// <summary>An effect sprite: glow, ring, slash, arrow, bolt, fire, lightning, meteor, shield or aura, by the name's words.</summary>
    Effect,

    /// <summary>A trail texture: u along the band, v across, repeating along u.</summary>
    Trail,

    /// <summary>The whole world map.</summary>
    WorldMap,

    /// <summary>One area of the world map in its terrain.</summary>
    MapArea,

    /// <summary>A piece of road that repeats along u.</summary>
    Road,

    /// <summary>A town's node on the map.</summary>
    TownNode,

    /// <summary>A building of a town, by the words of its name.</summary>
    Building,

    /// <summary>A battle floor tile of a dungeon's terrain, repeating without seams.</summary>
    BattleBackground,

    /// <summary>A buff icon: a badge in a helpful or harmful colour with what it changes.</summary>
    Buff,

    /// <summary>A ring bar's arc (background, fill) or the mask over its upper half.</summary>
    RingBar,

    /// <summary>One picture of an effect's frame strip; the trailing number of the name is the frame.</summary>
    EffectFrame,

    /// <summary>An area of the world map as the full-screen view of it: the area's picture framed edge to edge
    /// and opaque throughout, so that nothing under the view is drawn.</summary>
    MapAreaView,

    /// <summary>A tree's crown on the map, in light greys for a tint to colour, its shading painted in.</summary>
    MapTree,

    /// <summary>A ticked box: a tick over a dark box with a light rim.</summary>
    TickBox,

    /// <summary>The same box without its tick.</summary>
    EmptyTickBox,

    /// <summary>A guide arrow pointing right (+x) on a clear background.</summary>
    GuideArrow,

    /// <summary>A guide ring: a light ring outline with a clear centre, so that the control it circles shows through.</summary>
    GuideRing,

    /// <summary>A light arrow pointing down on a clear background, for a tint to colour.</summary>
    GuideArrowDown,

    /// <summary>The same arrow pointing up.</summary>
    GuideArrowUp,
}
