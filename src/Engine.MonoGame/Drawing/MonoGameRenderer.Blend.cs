using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XBlend = Microsoft.Xna.Framework.Graphics.Blend;

namespace Engine.MonoGame.Drawing;

/// <summary>Additive and opaque drawing: colours are premultiplied, so adding is one-one for colour and keeps
/// the alpha already there; opaque drawing skips reading the screen. The frame starts in alpha blending
/// (<see cref="BeginFrame"/> sets it).</summary>
internal sealed partial class MonoGameRenderer : IBlendRenderer
{
    private static readonly BlendState AddLight = new()
    {
        Name = "AddLight",
        ColorSourceBlend = XBlend.One,
        ColorDestinationBlend = XBlend.One,
        AlphaSourceBlend = XBlend.Zero,
        AlphaDestinationBlend = XBlend.One,
    };

    public BlendMode Blend
    {
        get => ReferenceEquals(device.BlendState, AddLight) ? BlendMode.Additive : ReferenceEquals(device.BlendState, BlendState.Opaque) ? BlendMode.Opaque : BlendMode.Alpha;
        set
        {
            var state = value switch
            {
                BlendMode.Additive => AddLight,
                BlendMode.Opaque => BlendState.Opaque,
                _ => BlendState.AlphaBlend,
            };
            if (ReferenceEquals(device.BlendState, state))
            {
                return;
            }
            Flush(); // what is batched was meant for the old blending
            device.BlendState = state;
        }
    }
}
