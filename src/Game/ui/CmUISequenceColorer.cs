using System.Numerics;
using Engine.UI;

namespace Coms;

/// <summary>Plays its keyframes as an image's red, green and blue, keeping its alpha, on the game time.</summary>
public class CmUISequenceColorer : CmUITweener
{
    public Image? spr;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value) => STweenColor.Graphics.SetRgb(spr, value, STweenColor.MissingSpr);

    protected override Vector3 OnGetTransform() => STweenColor.Graphics.GetRgb(spr, STweenColor.MissingSpr);
}
