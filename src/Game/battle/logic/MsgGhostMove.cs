using System.Numerics;

namespace arpg2;

/// <summary>Moves a summon's picture to a point in a given time.</summary>
public class MsgGhostMove : MsgObject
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
