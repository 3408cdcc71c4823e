using System.Numerics;
using Engine.World;

namespace Coms;

/// <summary>Plays the first number of its keyframes as the alpha of a sprite (or, without one, of a list of sprites), on the battle clock.</summary>
public class CmSequenceFader : CmTweener
{
    public SpriteRenderer? spr;

    public List<SpriteRenderer> sprs = [];

    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value)
    {
        if (spr is not null || sprs.Count == 0)
        {
            STweenColor.Sprites.SetAlpha(spr, value, STweenColor.MissingSpr);
            return;
        }
        foreach (var s in sprs)
        {
            if (s)
            {
                s.Color = s.Color with { A = value.X };
            }
        }
    }

    protected override Vector3 OnGetTransform() =>
        STweenColor.Sprites.GetAlpha(spr ?? (sprs.Count > 0 ? sprs[0] : null), STweenColor.MissingSpr);
}
