using Engine.UI;
using Engine.World;

namespace Coms;

/// <summary>The colour targets of the keyframe colourers and faders: battle sprites and texts, and interface images and texts.</summary>
public static class STweenColor
{
    public static readonly TweenColorTarget<SpriteRenderer> Sprites = new(s => s.Color, (s, c) => s.Color = c);

    public static readonly TweenColorTarget<WorldText> WorldTexts = new(t => t.Color, (t, c) => t.Color = c);

    /// <summary>Images and texts of the interface alike.</summary>
    public static readonly TweenColorTarget<Graphic> Graphics = new(g => g.Color, (g, c) => g.Color = c);

    /// <summary>What a colourer or fader with no target logs.</summary>
    public const string MissingSpr = "忘记设置spr";
}
