namespace arpg2;

/// <summary>Hands the player's queued orders to their receivers, once per step.</summary>
public static class SLBattleMsgLoop
{
    /// <summary>The clock at which the last skill order was dispatched; it outlives a battle.</summary>
    public static float lastOrderUseSkillTick = -3600f;

    public static void Work(LBattle bat)
    {
        while (bat.userOrderMsgDQ.PopMsg() is { } msg)
        {
            DispatchMsg(bat, msg);
        }
    }

    /// <summary>
    /// Dispatches by exact class. Every step of one rendered frame sees the same clock, so a move that
    /// follows a skill order of the same frame is dropped: the skill press would otherwise be walked away.
    /// </summary>
    public static void DispatchMsg(LBattle bat, MsgObject msg)
    {
        var player = SLBattle.GetPlayer(bat);
        if (player is null)
        {
            return;
        }
        var type = msg.GetType();
        if (type == typeof(MsgOrderStopMove))
        {
            SLAction.DoOrderStopMove(bat, player);
        }
        else if (type == typeof(MsgOrderMove))
        {
            if (lastOrderUseSkillTick != CssTimeCenter.timeSinceStartup)
            {
                SLBattleRecvMoveMsg.RecvPlayerOrderMove(bat, (MsgOrderMove)msg);
            }
        }
        else if (type == typeof(MsgOrderUseSkill))
        {
            lastOrderUseSkillTick = CssTimeCenter.timeSinceStartup;
            SLBattleRecvSkillMsg.RecvUseSkillMsg(bat, (MsgOrderUseSkill)msg);
        }
        else if (type == typeof(MsgOrderCancelUseSkill))
        {
            CDebug.LogError("未分发 MsgOrderCancelUseSkill");
        }
        else
        {
            CDebug.LogErrorFormat("未注册的消息类型: {0}", type.Name);
        }
    }

    internal static void ResetForTests() => lastOrderUseSkillTick = -3600f;
}
