using System.Numerics;

namespace Coms;

/// <summary>Plays its keyframes as the object's local scale, on the game time.</summary>
public class CmUISequenceScaler : CmUITweener
{
    protected override void OnDoTransform(Vector3 value) => Transform.LocalScale = value;

    protected override Vector3 OnGetTransform() => Transform.LocalScale;
}
