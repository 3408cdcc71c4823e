using System.Numerics;

namespace Coms;

/// <summary>Plays its keyframes as the object's local position, on the battle clock.</summary>
public class CmSequenceMover : CmTweener
{
    public void Reset() => base.Restart();

    protected override void OnDoTransform(Vector3 value) => Transform.LocalPosition = value;

    protected override Vector3 OnGetTransform() => Transform.LocalPosition;
}
