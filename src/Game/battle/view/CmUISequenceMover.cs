using System.Numerics;

namespace Coms;

/// <summary>Plays its keyframes as the object's local position.</summary>
public class CmUISequenceMover : CmUISequencePlayer
{
    protected override Vector3 Current() => Transform.LocalPosition;

    protected override void Apply(Vector3 value) => Transform.LocalPosition = value;
}
