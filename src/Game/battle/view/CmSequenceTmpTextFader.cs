using System.Numerics;
using Engine.World;

namespace Coms;

/// <summary>Plays the first number of its keyframes as a battle text's alpha, on the battle clock.</summary>
public class CmSequenceTmpTextFader : CmTweener
{
    public WorldText? ttxt;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value) => STweenColor.WorldTexts.SetAlpha(ttxt, value, STweenColor.MissingSpr);

    protected override Vector3 OnGetTransform() => STweenColor.WorldTexts.GetAlpha(ttxt, STweenColor.MissingSpr);
}
