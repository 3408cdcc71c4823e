using System.Numerics;
using Engine.World;

namespace Coms;

/// <summary>Plays its keyframes as a sprite's red, green and blue, keeping its alpha, on the battle clock.</summary>
public class CmSequenceColorer : CmTweener
{
    public SpriteRenderer? spr;

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value) => STweenColor.Sprites.SetRgb(spr, value, STweenColor.MissingSpr);

    protected override Vector3 OnGetTransform() => STweenColor.Sprites.GetRgb(spr, STweenColor.MissingSpr);
}
