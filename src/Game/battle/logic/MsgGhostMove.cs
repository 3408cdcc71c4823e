namespace arpg2;

/// <summary>Moves a summon's picture to a point in a given time.</summary>
public class MsgGhostMove : MsgTimedMove
{
}
