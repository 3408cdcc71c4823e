using System.Numerics;

namespace arpg2;

/// <summary>A unit is stunned for <see cref="sec"/> seconds where it stands.</summary>
public class MsgUnderControl : MsgObject
{
    public int rid;
    public Vector3 stopOnPos;
    public float sec;
    public UnderControlType ctrlType;

    internal override bool Reusable => true;

    internal override void ClearForReuse()
    {
        base.ClearForReuse();
        rid = 0;
        stopOnPos = default;
        sec = 0f;
        ctrlType = default;
    }
}
