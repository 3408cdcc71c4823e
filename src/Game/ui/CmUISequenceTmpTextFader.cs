using System.Numerics;
using Engine.UI;

namespace Coms;

/// <summary>Plays the first number of its keyframes as a text's alpha, on the game time.</summary>
public class CmUISequenceTmpTextFader : CmUITweener
{
    public Text? ttxt;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value)
    {
        if (ttxt is null)
        {
            CDebug.LogError("忘记设置spr");
            return;
        }
        ttxt.Color = ttxt.Color with { A = value.X };
    }

    protected override Vector3 OnGetTransform()
    {
        if (ttxt is null)
        {
            CDebug.LogError("忘记设置spr");
            return Vector3.Zero;
        }
        return new Vector3(ttxt.Color.A);
    }
}
