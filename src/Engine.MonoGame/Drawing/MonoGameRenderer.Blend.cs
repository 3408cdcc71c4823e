using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XBlend = Microsoft.Xna.Framework.Graphics.Blend;

namespace Engine.MonoGame.Drawing;

/// <summary>Additive and opaque drawing: colours are premultiplied, so adding is one-one for colour and keeps
/// the alpha already there; opaque drawing skips reading the screen. The frame starts in alpha blending
/// (<see cref="BeginFrame"/> sets it).</summary>
internal sealed partial class MonoGameRenderer : IBlendRenderer
{
    // One per renderer: a state object is bound to the first device that uses it, and the next window's
    // device would meet it dead.
    private readonly BlendState addLight = new()
    {
        Name = "AddLight",
        ColorSourceBlend = XBlend.One,
        ColorDestinationBlend = XBlend.One,
        AlphaSourceBlend = XBlend.Zero,
        AlphaDestinationBlend = XBlend.One,
    };

    /// <summary>The blending of the calls that follow; each call keeps its own until the frame is drawn.</summary>
    public BlendMode Blend
    {
        get => ReferenceEquals(useBlend, addLight) ? BlendMode.Additive : ReferenceEquals(useBlend, BlendState.Opaque) ? BlendMode.Opaque : BlendMode.Alpha;
        set => useBlend = value switch
        {
            BlendMode.Additive => addLight,
            BlendMode.Opaque => BlendState.Opaque,
            _ => BlendState.AlphaBlend,
        };
    }
}
