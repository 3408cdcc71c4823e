using System.Numerics;
using Engine;

/// <summary>A layout aid: snaps the object's x and z to the 1.5 grid and stands its children on its origin.</summary>
public class CAutoAlignXZ : Component
{
    public const float kStep = 1.5f;

    public void Align()
    {
        var p = Transform.LocalPosition;
        // Truncated towards zero, as the scenes were laid out.
        Transform.LocalPosition = new Vector3((int)(p.X / kStep) * kStep, p.Y, (int)(p.Z / kStep) * kStep);
        foreach (var child in Transform.Children)
        {
            child.LocalPosition = new Vector3(0f, child.LocalPosition.Y, 0f);
        }
    }
}
