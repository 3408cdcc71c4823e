using System.Numerics;
using Engine.World;

namespace Coms;

/// <summary>Plays its keyframes as a battle text's red, green and blue, keeping its alpha, on the battle clock.</summary>
public class CmSequenceTmpTextColorer : CmTweener
{
    public WorldText? ttxt;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value)
    {
        if (ttxt is null)
        {
            CDebug.LogError("忘记设置" + nameof(WorldText));
            return;
        }
        ttxt.Color = ttxt.Color with { R = value.X, G = value.Y, B = value.Z };
    }

    protected override Vector3 OnGetTransform()
    {
        if (ttxt is null)
        {
            CDebug.LogError("忘记设置" + nameof(WorldText));
            return Vector3.Zero;
        }
        return new Vector3(ttxt.Color.R, ttxt.Color.G, ttxt.Color.B);
    }
}
