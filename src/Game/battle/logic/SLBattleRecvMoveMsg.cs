namespace arpg2;

/// <summary>The player's move order.</summary>
public static class SLBattleRecvMoveMsg
{
    /// <summary>Taken only while the player can act: not in a swing, not stunned, not dead.</summary>
    public static void RecvPlayerOrderMove(LBattle bat, MsgOrderMove msg)
    {
        var player = SLBattle.GetPlayer(bat);
        if (player is null || SLUnit.IsWaiting(bat, player) || !SLUnit.FlagNewMove)
        {
            return;
        }
        SLAction.DoOrderMove(bat, player, msg.endPos);
    }
}
