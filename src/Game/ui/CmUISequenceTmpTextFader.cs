using System.Numerics;
using Engine.UI;

namespace Coms;

/// <summary>Plays the first number of its keyframes as a text's alpha, on the game time.</summary>
public class CmUISequenceTmpTextFader : CmUITweener
{
    public Text? ttxt;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value) => STweenColor.Graphics.SetAlpha(ttxt, value, STweenColor.MissingSpr);

    protected override Vector3 OnGetTransform() => STweenColor.Graphics.GetAlpha(ttxt, STweenColor.MissingSpr);
}
