using System.Numerics;

namespace Coms;

/// <summary>
/// Plays its keyframes as the object's local angles, on the game time; with <see cref="axisLocalAdd"/> they are
/// added to the angles the object had when playback (re)started.
/// </summary>
public class CmUISequenceRotater : CmUITweener
{
    public bool axisLocalAdd;

    public Vector3 offsetAngle = Vector3.Zero;

    public override void Restart()
    {
        offsetAngle = Transform.LocalEulerAngles;
        base.Restart();
    }

    protected override void OnDoTransform(Vector3 value) => Transform.LocalEulerAngles = axisLocalAdd ? offsetAngle + value : value;

    protected override Vector3 OnGetTransform() => Transform.LocalEulerAngles;
}
