using System.Numerics;

namespace arpg2;

/// <summary>Places and turns a unit's picture; the view's only source of unit positions.</summary>
public class MsgMoveSetPosition : MsgObject
{
    public int rid;
    public Vector3 curPos;
    public Vector3 curDir;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        rid = 0;
        curPos = default;
        curDir = default;
    }
}
