namespace Engine.Rendering;

/// <summary>A renderer that can add light as well as cover. Drawing starts every frame in
/// <see cref="BlendMode.Alpha"/>; a renderer without this interface draws everything that way.</summary>
public interface IBlendRenderer
{
    BlendMode Blend { get; set; }
}
