using System.Numerics;

namespace Coms;

/// <summary>Plays its keyframes as the object's local rotation angles.</summary>
public class CmUISequenceRotater : CmUISequencePlayer
{
    protected override Vector3 Current() => Transform.LocalEulerAngles;

    protected override void Apply(Vector3 value) => Transform.LocalEulerAngles = value;
}
