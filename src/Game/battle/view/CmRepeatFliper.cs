using Engine.World;

namespace Coms;

/// <summary>Flips a sprite every <see cref="eachSec"/> seconds of battle time, flipped first; it plays no keyframes and never finishes.</summary>
public class CmRepeatFliper : CmTweener
{
    public SpriteRenderer? spr;
    public bool isFlipX = true;
    public bool isFlipY;
    public float eachSec = 8888f;

    protected override void OnTick()
    {
        if (_finish || _paused || spr is null)
        {
            return;
        }
        var flipped = (int)(CalcSecPassed() / eachSec) % 2 == 0;
        if (isFlipX)
        {
            spr.FlipX = flipped;
        }
        if (isFlipY)
        {
            spr.FlipY = flipped;
        }
    }
}
