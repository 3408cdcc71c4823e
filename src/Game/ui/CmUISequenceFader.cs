using System.Numerics;
using Engine.UI;

namespace Coms;

/// <summary>Plays the first number of its keyframes as an image's alpha, on the game time.</summary>
public class CmUISequenceFader : CmUITweener
{
    public Image? spr;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value) => STweenColor.Graphics.SetAlpha(spr, value, STweenColor.MissingSpr);

    protected override Vector3 OnGetTransform() => STweenColor.Graphics.GetAlpha(spr, STweenColor.MissingSpr);
}
