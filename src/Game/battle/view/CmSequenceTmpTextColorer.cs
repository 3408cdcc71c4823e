using System.Numerics;
using Engine.World;

namespace Coms;

/// <summary>Plays its keyframes as a battle text's red, green and blue, keeping its alpha, on the battle clock.</summary>
public class CmSequenceTmpTextColorer : CmTweener
{
    public WorldText? ttxt;

    public void Reset() => base.Restart();

    private const string Missing = "忘记设置" + nameof(WorldText);

    protected override void OnDoTransform(Vector3 value) => STweenColor.WorldTexts.SetRgb(ttxt, value, Missing);

    protected override Vector3 OnGetTransform() => STweenColor.WorldTexts.GetRgb(ttxt, Missing);
}
