using System.Numerics;

namespace Coms;

/// <summary>Plays its keyframes as the object's local scale, on the battle clock.</summary>
public class CmSequenceScaler : CmTweener
{
    protected override void OnDoTransform(Vector3 value) => Transform.LocalScale = value;

    protected override Vector3 OnGetTransform() => Transform.LocalScale;
}
