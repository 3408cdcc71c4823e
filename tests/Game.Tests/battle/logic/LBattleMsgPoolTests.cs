/*
 * Checks that the message queue reuses message objects without carrying over old values or handing
 * out one that is still queued. The kinds to test are found by reflection, so a new reusable kind
 * joins the theory by itself. A message passes through PushMsg, PopMsg and ReturnMsg, and TakeMsg
 * then gives it out again. ReturnMsg answers false when it does not take the message back, and
 * ReturnedCount shows how many are waiting for reuse.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using arpg2;

namespace Game.Tests.battle.logic;

public sealed class LBattleMsgPoolTests
{
    /// <summary>Every kind the view hands back, found by what the kinds say of themselves.</summary>
    public static TheoryData<Type> ReusableKinds() => new(Reusable());

    /// <summary>
    /// Reusable is an instance member, so one object of each concrete kind is created to ask it; a
    /// kind without a public parameterless constructor would throw here. The ordinal sort keeps the
    /// order of the cases the same under any culture.
    /// </summary>
    private static List<Type> Reusable() =>
        [.. typeof(MsgObject).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(MsgObject)) && !t.IsAbstract && ((MsgObject)Activator.CreateInstance(t)!).Reusable)
            .OrderBy(t => t.Name, StringComparer.Ordinal)];

    [Fact]
    public void The_kinds_sent_many_times_a_step_are_reused_and_the_ones_the_view_keeps_are_not()
    {
        var kinds = Reusable();
        Assert.Contains(typeof(MsgMoveSetPosition), kinds);
        Assert.Contains(typeof(MsgDamage), kinds);
        Assert.Contains(typeof(MsgUseSkill), kinds);
        // The view keeps a spawn's attribute map and skill list, and a death's rewards go on to the drops.
        Assert.DoesNotContain(typeof(MsgSpawn), kinds);
        Assert.DoesNotContain(typeof(MsgDead), kinds);
        Assert.DoesNotContain(typeof(MsgBattleResult), kinds);
    }

    /// <summary>A message handed back with every field set comes out again with the fields of a new one.</summary>
    [Theory]
    [MemberData(nameof(ReusableKinds))]
    public void A_reused_message_carries_nothing_of_its_last_use(Type kind)
    {
        var queue = new LBattleMsgDQ();
        var used = (MsgObject)Activator.CreateInstance(kind)!;
        // Inherited public fields are included; private fields and properties take no part in the
        // comparison.
        var fields = kind.GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (var field in fields)
        {
            Fill(used, field);
        }
        // Filling may have changed the message's time as well, but PopMsg ignores times, so it
        // still comes out.
        queue.PushMsg(used);
        Assert.Same(used, queue.PopMsg());
        Assert.True(queue.ReturnMsg(used));

        // The kind is known only at run time, so the generic method has to be closed over it by
        // reflection.
        var again = (MsgObject)typeof(LBattleMsgDQ).GetMethod(nameof(LBattleMsgDQ.TakeMsg))!.MakeGenericMethod(kind).Invoke(queue, null)!;

        Assert.Same(used, again);
        var fresh = Activator.CreateInstance(kind)!;
        foreach (var field in fields)
        {
            var want = field.GetValue(fresh);
            var got = field.GetValue(again);
            // Lists compare by reference under Equals, so their items are compared instead. A
            // string is enumerable too, but Equals already compares its text.
            if (want is IEnumerable wantItems and not string)
            {
                Assert.Equal(wantItems.Cast<object>(), ((IEnumerable)got!).Cast<object>());
            }
            else
            {
                Assert.True(Equals(want, got), kind.Name + "." + field.Name + " kept " + got);
            }
        }
    }

    [Fact]
    public void A_message_still_queued_handed_back_twice_or_of_a_kind_never_reused_is_not_handed_out_again()
    {
        var queue = new LBattleMsgDQ();
        var waiting = new MsgDamage { tickB = 5f };
        queue.PushMsg(waiting);
        // While the message is queued the return is refused, so the next take must give a
        // different object.
        Assert.False(queue.ReturnMsg(waiting));
        Assert.NotSame(waiting, queue.TakeMsg<MsgDamage>());
        Assert.Same(waiting, queue.PopMsg());
        Assert.True(queue.ReturnMsg(waiting));
        Assert.Same(waiting, queue.TakeMsg<MsgDamage>());

        // Pushed twice, it is still held after the first pop.
        var twice = new MsgMoveSetPosition();
        queue.PushMsg(twice);
        queue.PushMsg(twice);
        Assert.Same(twice, queue.PopMsg());
        Assert.False(queue.ReturnMsg(twice));

        var done = new MsgMoveSetPosition();
        // A message that was never pushed may be returned, but only once: a second entry would
        // give the same object to two takers.
        Assert.True(queue.ReturnMsg(done));
        Assert.False(queue.ReturnMsg(done));
        Assert.Equal(1, queue.ReturnedCount);
        var first = queue.TakeMsg<MsgMoveSetPosition>();
        var second = queue.TakeMsg<MsgMoveSetPosition>();
        Assert.Same(done, first);
        Assert.NotSame(first, second);

        var spawn = new MsgSpawn();
        Assert.False(queue.ReturnMsg(spawn));
        Assert.Equal(0, queue.ReturnedCount);
        Assert.NotSame(spawn, queue.TakeMsg<MsgSpawn>());

        // A kind is handed out only as itself.
        Assert.True(queue.ReturnMsg(new MsgHeal()));
        // The returned MsgHeal is the only one waiting, and the count stays at 1 because a take of
        // another kind leaves it there.
        queue.TakeMsg<MsgDamage>();
        Assert.Equal(1, queue.ReturnedCount);
    }

    private static void Fill(object msg, FieldInfo field)
    {
        var t = field.FieldType;
        // A bool is inverted and an enum takes its last value that differs from the present one,
        // so both surely change. A field of a type not listed throws, which makes the test fail
        // until a stale value is added here.
        object value = t switch
        {
            _ when t == typeof(float) => 7.5f,
            _ when t == typeof(int) => 42,
            _ when t == typeof(bool) => !(bool)field.GetValue(msg)!,
            _ when t == typeof(string) => "stale",
            _ when t == typeof(Vector3) => new Vector3(1f, 2f, 3f),
            _ when t == typeof(List<int>) => AddTo((List<int>)field.GetValue(msg)!),
            _ when t.IsEnum => Enum.GetValues(t).Cast<object>().Last(v => !v.Equals(field.GetValue(msg))),
            _ => throw new InvalidOperationException("no stale value for " + field.Name + " of " + t.Name),
        };
        // For a list this writes back the same instance, which AddTo has already filled.
        field.SetValue(msg, value);
    }

    // The message's own list, filled: a reused one must come out empty, not replaced by a new one.
    private static List<int> AddTo(List<int> list)
    {
        list.AddRange([4, 5, 6]);
        return list;
    }
}
