using System.Numerics;

namespace arpg2;

/// <summary>The player walks toward <see cref="endPos"/> (the view puts it far out in the joystick's direction).</summary>
public class MsgOrderMove : MsgObject
{
    public Vector3 endPos;
}
