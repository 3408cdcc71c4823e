namespace arpg2;

/// <summary>A timed move of a unit's picture; the view ignores it.</summary>
public class MsgMove : MsgTimedMove
{
}
