using System.Numerics;

namespace arpg2;

/// <summary>A timed move of a unit's picture; the view ignores it.</summary>
public class MsgMove : MsgObject
{
    public int rid;
    public float time;
    public Vector3 endPos;
    public bool isForceMove;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        rid = 0;
        time = 0f;
        endPos = default;
        isForceMove = false;
    }
}
