using System.Numerics;
using Engine.UI;

namespace Coms;

/// <summary>Plays its keyframes as a text's red, green and blue, keeping its alpha, on the game time.</summary>
public class CmUISequenceTmpTextColorer : CmUITweener
{
    public Text? ttxt;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value)
    {
        if (ttxt is null)
        {
            CDebug.LogError("忘记设置" + nameof(Text));
            return;
        }
        ttxt.Color = ttxt.Color with { R = value.X, G = value.Y, B = value.Z };
    }

    protected override Vector3 OnGetTransform()
    {
        if (ttxt is null)
        {
            CDebug.LogError("忘记设置" + nameof(Text));
            return Vector3.Zero;
        }
        return new Vector3(ttxt.Color.R, ttxt.Color.G, ttxt.Color.B);
    }
}
