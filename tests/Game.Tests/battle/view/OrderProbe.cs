using arpg2;
using Engine;

namespace Game.Tests.battle.view;

/// <summary>
/// Writes down every skill order the frame queued for the logic, after all updates and before the driver hands
/// them on in the next frame; the orders stay queued. <see cref="Sent"/> holds (frame, skill index, aim).
/// </summary>
internal sealed class OrderProbe : Component
{
    public CBattle? battle;

    private readonly HashSet<MsgObject> seen = new(ReferenceEqualityComparer.Instance);

    public List<(int Frame, int Skill, StPosition? Aim, int Item)> Sent { get; } = [];

    public static OrderProbe Attach(CBattle battle)
    {
        var probe = new SceneObject("OrderProbe").AddComponent<OrderProbe>();
        probe.battle = battle;
        return probe;
    }

    /// <summary>The skill indices sent since <paramref name="fromCount"/> entries.</summary>
    public int[] SkillsSince(int fromCount) => Sent.Skip(fromCount).Select(s => s.Skill).ToArray();

    protected override void OnLateUpdate()
    {
        if (battle?.plBattle is not { } bat)
        {
            return;
        }
        var queued = new List<MsgObject>();
        while (bat.userOrderMsgDQ.PopMsg() is { } msg)
        {
            queued.Add(msg);
        }
        foreach (var msg in queued)
        {
            if (msg is MsgOrderUseSkill order && seen.Add(msg))
            {
                Sent.Add((Time.FrameCount, order.useSkillIndex, order.useSkillPosition, order.useItemEnum));
            }
            bat.userOrderMsgDQ.PushMsg(msg);
        }
    }
}
