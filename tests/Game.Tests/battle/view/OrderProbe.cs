using arpg2;
using Engine;

namespace Game.Tests.battle.view;

/// <summary>
/// Writes down every skill order as it is queued for the logic: the probe puts a recording queue in place of the
/// logic battle's order queue, so an order is seen whether the driver hands it on in the same frame or the next.
/// <see cref="Sent"/> holds (frame, skill index, aim, item).
/// </summary>
internal sealed class OrderProbe : Component
{
    public CBattle? battle;

    public List<(int Frame, int Skill, StPosition? Aim, int Item)> Sent { get; } = [];

    public static OrderProbe Attach(CBattle battle)
    {
        var probe = new SceneObject("OrderProbe").AddComponent<OrderProbe>();
        probe.battle = battle;
        probe.Hook();
        return probe;
    }

    /// <summary>The skill indices sent since <paramref name="fromCount"/> entries.</summary>
    public int[] SkillsSince(int fromCount) => Sent.Skip(fromCount).Select(s => s.Skill).ToArray();

    // A restarted battle brings a new logic battle with a new queue.
    protected override void OnUpdate() => Hook();

    private void Hook()
    {
        if (battle?.plBattle is not { } bat || bat.userOrderMsgDQ is Recorder)
        {
            return;
        }
        var recorder = new Recorder(this);
        while (bat.userOrderMsgDQ.PopMsg() is { } msg)
        {
            recorder.PushMsg(msg);
        }
        bat.userOrderMsgDQ = recorder;
    }

    private sealed class Recorder(OrderProbe probe) : LBattleMsgDQ
    {
        public override void PushMsg(MsgObject msg)
        {
            if (msg is MsgOrderUseSkill order)
            {
                probe.Sent.Add((Time.FrameCount, order.useSkillIndex, order.useSkillPosition, order.useItemEnum));
            }
            base.PushMsg(msg);
        }
    }
}
