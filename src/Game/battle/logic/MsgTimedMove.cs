using System.Numerics;

namespace arpg2;

/// <summary>A move of a unit's picture to a point in a given time; its kinds differ only in who shows them.</summary>
public abstract class MsgTimedMove : MsgObject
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
