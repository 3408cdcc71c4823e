using System.Numerics;
using Engine.UI;

namespace Coms;

/// <summary>Plays its keyframes as a text's red, green and blue, keeping its alpha, on the game time.</summary>
public class CmUISequenceTmpTextColorer : CmUITweener
{
    public Text? ttxt;

    public void Reset() => base.Restart();

    private const string Missing = "忘记设置" + nameof(Text);

    protected override void OnDoTransform(Vector3 value) => STweenColor.Graphics.SetRgb(ttxt, value, Missing);

    protected override Vector3 OnGetTransform() => STweenColor.Graphics.GetRgb(ttxt, Missing);
}
