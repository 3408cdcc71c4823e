using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XBlend = Microsoft.Xna.Framework.Graphics.Blend;

namespace Engine.MonoGame.Drawing;

/// <summary>Additive drawing: colours are premultiplied, so adding is one-one for colour and keeps the
/// alpha already there. The frame starts in alpha blending (<see cref="BeginFrame"/> sets it).</summary>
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
        get => ReferenceEquals(device.BlendState, AddLight) ? BlendMode.Additive : BlendMode.Alpha;
        set
        {
            var state = value == BlendMode.Additive ? AddLight : BlendState.AlphaBlend;
            if (ReferenceEquals(device.BlendState, state))
            {
                return;
            }
            Flush(); // what is batched was meant for the old blending
            device.BlendState = state;
        }
    }
}
