using System.Numerics;

namespace arpg2;

/// <summary>A unit stops at a point; the view ignores it.</summary>
public class MsgStopMove : MsgObject
{
    public int rid;
    public Vector3 stopOnPos;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        rid = 0;
        stopOnPos = default;
    }
}
