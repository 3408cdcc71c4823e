using Engine.World;

namespace Coms;

/// <summary>A keyframe player that names a sprite and adds nothing else.</summary>
public class CmRepeatBreather : CmTweener
{
    public SpriteRenderer? spr;
}
