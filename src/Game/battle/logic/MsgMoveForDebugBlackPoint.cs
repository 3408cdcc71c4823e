using System.Numerics;

namespace arpg2;

/// <summary>A debug marker of a unit's true position, sent only while the debug switch is on.</summary>
public class MsgMoveForDebugBlackPoint : MsgObject
{
    public int rid;
    public Vector3 realPos;
}
