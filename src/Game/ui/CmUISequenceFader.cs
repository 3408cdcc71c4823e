using System.Numerics;
using Engine.UI;

namespace Coms;

/// <summary>Plays the first number of its keyframes as an image's alpha, on the game time.</summary>
public class CmUISequenceFader : CmUITweener
{
    public Image? spr;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value)
    {
        if (spr is null)
        {
            CDebug.LogError("忘记设置spr");
            return;
        }
        spr.Color = spr.Color with { A = value.X };
    }

    protected override Vector3 OnGetTransform()
    {
        if (spr is null)
        {
            CDebug.LogError("忘记设置spr");
            return Vector3.Zero;
        }
        return new Vector3(spr.Color.A);
    }
}
