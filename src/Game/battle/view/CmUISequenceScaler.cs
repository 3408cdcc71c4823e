using System.Numerics;

namespace Coms;

/// <summary>Plays its keyframes as the object's scale.</summary>
public class CmUISequenceScaler : CmUISequencePlayer
{
    protected override Vector3 Current() => Transform.LocalScale;

    protected override void Apply(Vector3 value) => Transform.LocalScale = value;
}
