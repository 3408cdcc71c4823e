using Engine.Rendering;

namespace Engine.UI;

/// <summary>The style of a stretch of rich text. <see cref="AbsoluteSize"/> below 0 means the text's
/// own size; <see cref="RelativeSize"/> is added to it. <see cref="Sprite"/> is a sprite index for an
/// inline picture, else -1; <see cref="Link"/> the link index, else -1.</summary>
internal readonly record struct TextStyle(Color? Color, bool Bold, float AbsoluteSize, float RelativeSize, int Link, int Sprite)
{
    public static readonly TextStyle Plain = new(null, false, -1f, 0f, -1, -1);
}
