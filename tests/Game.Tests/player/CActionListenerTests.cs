/*
 * Checks CActionListener, a static bus on which handlers are registered for an action, with or
 * without a bound parameter, and called by Listen with that parameter and the arguments of the
 * raise. Handlers run in the order of their first registration, and each one runs once for each of
 * its parameters. Because the bus is static, every test opens a PlayerScope before it registers
 * anything. Two tests change the bus from inside a handler, to fix what the running raise still
 * delivers.
 */
using Game.Tests.core;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public class CActionListenerTests
{
    private sealed class Receiver(List<string> calls, string name)
    {
        /// <summary>
        /// A dash marks a call without a bound parameter, so it can be told from one with a value.
        /// Delegates made from the same receiver and method compare equal, so each mention of
        /// a.Handle counts as the same handler.
        /// </summary>
        public void Handle(object? cbParam, List<object> args) => calls.Add(name + ":" + (cbParam ?? "-") + ":" + string.Join(",", args));
    }

    /// <summary>
    /// The 6 was bound after b was registered, yet it runs before b, because it joins the place a
    /// already has. Binding 5 a second time adds no call.
    /// </summary>
    [Fact]
    public void Handlers_run_in_registration_order_once_per_bound_parameter()
    {
        using var scope = new PlayerScope();
        var calls = new List<string>();
        var a = new Receiver(calls, "a");
        var b = new Receiver(calls, "b");

        CActionListener.RegisterListener(CActionListener.ActionType.UpgradeLevel, a.Handle, 5);
        CActionListener.RegisterListener(CActionListener.ActionType.UpgradeLevel, b.Handle);
        CActionListener.RegisterListener(CActionListener.ActionType.UpgradeLevel, a.Handle, 6);
        CActionListener.RegisterListener(CActionListener.ActionType.UpgradeLevel, a.Handle, 5);
        CActionListener.Listen(CActionListener.ActionType.UpgradeLevel, 2);

        Assert.Equal(["a:5:2", "a:6:2", "b:-:2"], calls);
    }

    /// <summary>
    /// Binding 7 removes the plain call, and registering without a parameter afterwards does not
    /// bring it back, so there is one call and not two or three.
    /// </summary>
    [Fact]
    public void A_parameter_bound_later_replaces_the_call_without_one()
    {
        using var scope = new PlayerScope();
        var calls = new List<string>();
        var a = new Receiver(calls, "a");

        CActionListener.RegisterListener(CActionListener.ActionType.GetItem, a.Handle);
        CActionListener.RegisterListener(CActionListener.ActionType.GetItem, a.Handle, 7);
        CActionListener.RegisterListener(CActionListener.ActionType.GetItem, a.Handle);
        CActionListener.Listen(CActionListener.ActionType.GetItem, "5", 1, 3);

        Assert.Equal(["a:7:5,1,3"], calls);
    }

    [Fact]
    public void A_parameter_bound_during_a_raise_is_delivered_in_it_and_clear_stops_later_raises()
    {
        using var scope = new PlayerScope();
        var calls = new List<string>();
        void Handler(object? p, List<object> args)
        {
            calls.Add("h:" + p);
            // Only the call with 1 registers more, so the call with 2 ends the chain. The handler
            // is already part of the raise, so its new parameter is still reached; a new handler
            // would have to wait.
            if (p is 1)
            {
                CActionListener.RegisterListener(CActionListener.ActionType.PlayAd, Handler, 2);
            }
        }

        CActionListener.RegisterListener(CActionListener.ActionType.PlayAd, Handler, 1);
        CActionListener.Listen(CActionListener.ActionType.PlayAd);
        Assert.Equal(["h:1", "h:2"], calls);

        CActionListener.Clear();
        CActionListener.Listen(CActionListener.ActionType.PlayAd);
        Assert.Equal(2, calls.Count);
    }

    /// <summary>
    /// In the first raise Opener adds late, raises UseGold and clears the bus. The nested raise
    /// finishes first, late is not called, and after still runs although the bus is already empty.
    /// </summary>
    [Fact]
    public void Handlers_that_register_clear_or_raise_during_a_raise_leave_it_whole()
    {
        using var scope = new PlayerScope();
        var calls = new List<string>();
        var late = new Receiver(calls, "late");
        var other = new Receiver(calls, "other");
        var first = true;
        void Opener(object? p, List<object> args)
        {
            calls.Add("opener");
            if (!first)
            {
                return;
            }
            // Set before the nested calls, so that Opener does this work only in the first raise.
            first = false;
            // A new handler of the action being raised waits for its next raise; another action is raised at once.
            CActionListener.RegisterListener(CActionListener.ActionType.GetGold, late.Handle);
            CActionListener.Listen(CActionListener.ActionType.UseGold, -3);
            // A new facade empties the bus: this raise still reaches the handlers it began with.
            CActionListener.Clear();
        }

        CActionListener.RegisterListener(CActionListener.ActionType.GetGold, Opener);
        CActionListener.RegisterListener(CActionListener.ActionType.GetGold, new Receiver(calls, "after").Handle, 19);
        CActionListener.RegisterListener(CActionListener.ActionType.UseGold, other.Handle);
        CActionListener.Listen(CActionListener.ActionType.GetGold, 5);
        Assert.Equal(["opener", "other:-:-3", "after:19:5"], calls);

        calls.Clear();
        // The handler cleared the bus, so late went with it and both have to be registered again.
        CActionListener.RegisterListener(CActionListener.ActionType.GetGold, Opener);
        CActionListener.RegisterListener(CActionListener.ActionType.GetGold, late.Handle);
        CActionListener.Listen(CActionListener.ActionType.GetGold, 7);
        Assert.Equal(["opener", "late:-:7"], calls);
    }

    /// <summary>
    /// A null handler is logged and does not throw. GetInstance is called only for its effect here:
    /// it empties the bus, so the old handler hears nothing.
    /// </summary>
    [Fact]
    public void A_null_handler_is_refused_and_a_new_facade_starts_from_an_empty_bus()
    {
        using var scope = new PlayerScope();
        var calls = new List<string>();
        CActionListener.RegisterListener(CActionListener.ActionType.KillMonster, null);
        Assert.Contains("RegisterListener:KillMonster cb is null", scope.Log.Errors);

        CActionListener.RegisterListener(CActionListener.ActionType.KillMonster, new Receiver(calls, "old").Handle);
        CPlayerData.GetInstance();
        CActionListener.Listen(CActionListener.ActionType.KillMonster, "wolf", 1);
        Assert.Empty(calls);
    }
}
