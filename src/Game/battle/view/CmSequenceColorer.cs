using System.Numerics;
using Engine.World;

namespace Coms;

/// <summary>Plays its keyframes as a sprite's red, green and blue, keeping its alpha, on the battle clock.</summary>
public class CmSequenceColorer : CmTweener
{
    public SpriteRenderer? spr;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value)
    {
        if (spr is null)
        {
            CDebug.LogError("忘记设置spr");
            return;
        }
        spr.Color = spr.Color with { R = value.X, G = value.Y, B = value.Z };
    }

    protected override Vector3 OnGetTransform()
    {
        if (spr is null)
        {
            CDebug.LogError("忘记设置spr");
            return Vector3.Zero;
        }
        return new Vector3(spr.Color.R, spr.Color.G, spr.Color.B);
    }
}
