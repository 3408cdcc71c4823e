/*
 * Tests how the touch pad and the desktop move key turn input into move and stop orders, which
 * HudScope records in Moves and Stops. Directions are grouped into 5-degree sectors, and a held
 * control sends a new order only when the sector changes or a stun ends. A direction order is a
 * vector of length 999, while the desktop release sends a point. On the pad, a touch in zone 1
 * moves the hero at once, and a touch in zone 2 only centres the pad under the finger. The tests
 * step a few frames first and then read the pad's rest position, from which they work out their
 * touch points.
 */
using System.Numerics;
using arpg2;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.battle.view.hud;

/// <summary>The joystick and the desktop move key, through the pointer, the fingers and the keys of the headless host.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UIBattleControlTests
{
    /// <summary>
    /// The angle loses its fraction toward zero, negative angles gain 360, and the result is
    /// divided by 5. So -0.5 becomes 0 and sector 0, while -1.001 becomes -1, then 359, then sector
    /// 71. At the far side 179.5 gives 179 / 5 = 35, and -179.5 gives 181 / 5 = 36.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(4.5f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.001f, 71)]
    [InlineData(-5.5f, 71)]
    [InlineData(-6.001f, 70)]
    [InlineData(5f, 1)]
    [InlineData(90f, 18)]
    [InlineData(179.5f, 35)]
    [InlineData(-179.5f, 36)]
    public void A_direction_falls_in_a_5_degree_sector_with_its_angle_cut_toward_zero(float degrees, int sector)
    {
        // Counter-clockwise from up.
        var r = degrees * MathF.PI / 180f;
        // The minus sign makes positive degrees turn to the left of up, so 90 points along
        // negative X.
        var dir = new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);

        Assert.Equal(sector, UIBattleControl.Sector(dir));
    }

    /// <summary>
    /// Also proves that the phone variant of the control was built.
    /// </summary>
    private static UIBattleControlM Pad(HudScope h) => Assert.IsType<UIBattleControlM>(h.Hud.battleControl);

    /// <summary>Moves finger 0 so that the tracked point (which moves twice as far) lands on <paramref name="target"/>.</summary>
    private static void TrackTo(HudScope h, UIBattleControlM pad, ref Vector2 finger, Vector3 target)
    {
        // Half the remaining distance is enough because the tracked point doubles the finger's
        // movement: to shift it by 40, the finger moves 20. The finger is passed by reference, so
        // each call goes on from where the last one ended.
        var step = new Vector2(target.X - pad.currTouchPos.X, target.Y - pad.currTouchPos.Y) / 2f;
        finger += step;
        UiTestDriver.TouchMove(h.Host, 0, finger);
    }

    [Fact]
    public void A_finger_held_still_sends_one_move_and_a_slow_turn_one_more_per_sector_crossed_while_a_second_finger_stays_down()
    {
        using var h = new HudScope();
        var pad = Pad(h);
        h.Step(2);
        var home = pad.orgControlPos;
        // One and a half radii to the right puts the touch outside the pad's rim but still in zone
        // 1.
        var finger = new Vector2(home.X + (pad.controlPadRadius * 1.5f), home.Y + 5f);

        // Zone 1: the rim toward the finger is pulled under it and the hero walks at once.
        UiTestDriver.TouchDown(h.Host, 0, finger);
        Assert.Single(h.Moves);
        Assert.Equal(1f, pad.canvasGroup!.Alpha);
        // A second finger on the skill side goes down and up: the pad is not disturbed.
        UiTestDriver.TouchDown(h.Host, 1, new Vector2(1200f, 150f));
        h.Step(20);
        UiTestDriver.TouchUp(h.Host, 1);
        Assert.Single(h.Moves);
        Assert.Equal(0, h.Stops);

        // Begin the drag well inside one sector, then turn the tracked point through 12 degrees a degree a frame.
        var centre = pad.currControlPos;
        var radius = pad.controlPadRadius * 2f;
        var start = UIBattleControl.AngleFromUp(pad.currDir);
        var at = start;
        Vector3 Around(float deg) => centre + (radius * new Vector3(-MathF.Sin(deg * MathF.PI / 180f), MathF.Cos(deg * MathF.PI / 180f), 0f));
        TrackTo(h, pad, ref finger, Around(at));
        // The second call closes whatever gap the first one left. The count of moves is taken only
        // afterwards, so orders sent while settling are left out.
        TrackTo(h, pad, ref finger, Around(at));
        var before = h.Moves.Count;
        var sectors = new List<int> { UIBattleControl.Sector(pad.currDir) };
        for (var i = 0; i < 12; i++)
        {
            at += 1f;
            TrackTo(h, pad, ref finger, Around(at));
            sectors.Add(UIBattleControl.Sector(pad.currDir));
        }

        var crossed = sectors.Zip(sectors.Skip(1)).Count(p => p.First != p.Second);
        // Twelve degrees cross two or three sector borders depending on the start: from 0 to 12
        // they are 5 and 10, from 3 to 15 they are 5, 10 and 15. The number is therefore counted
        // from the sectors seen and compared with the orders sent.
        Assert.InRange(crossed, 2, 3);
        Assert.Equal(crossed, h.Moves.Count - before);
        // Each order points along its direction, 999 away.
        Assert.Equal(999f, h.Moves[^1].Length(), 2);

        UiTestDriver.TouchUp(h.Host, 0);
        Assert.Equal(1, h.Stops);
        // Letting go brings the knob home, dims the pad to half and hides the direction arrow.
        Assert.True(Vector3.Distance(home, pad.imageControl!.Transform.Position) < 0.01f);
        Assert.Equal(0.5f, pad.canvasGroup.Alpha);
        Assert.False(pad.imageDir!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_finger_that_lands_beside_the_held_pad_and_slides_off_does_not_let_the_pad_go()
    {
        using var h = new HudScope();
        var pad = Pad(h);
        h.Step(2);
        var home = pad.orgControlPos;
        var finger = new Vector2(home.X + (pad.controlPadRadius * 1.5f), home.Y + 5f);
        UiTestDriver.TouchDown(h.Host, 0, finger);
        // A further 20 to the right stays in the same sector, so no second order is sent.
        UiTestDriver.TouchMove(h.Host, 0, finger + new Vector2(20f, 0f));
        Assert.Single(h.Moves);

        // Another finger in the same zone, dragged and lifted.
        var other = new Vector2(home.X - 20f, home.Y - 20f);
        // Makes sure the second finger really lands in zone 1, where it could have taken over the
        // pad.
        Assert.True(pad.tranClickPanel1!.ContainsScreenPoint(other));
        UiTestDriver.TouchDown(h.Host, 1, other);
        for (var i = 1; i <= 5; i++)
        {
            UiTestDriver.TouchMove(h.Host, 1, other + new Vector2(0f, -10f * i));
        }
        UiTestDriver.TouchUp(h.Host, 1);
        Assert.True(pad.tounchMovePress, "the first finger still holds the pad");
        Assert.Equal(0, h.Stops);
        Assert.Single(h.Moves); // nor did the other finger steer it

        // The first finger still steers: straight up from the pad's centre.
        var centre = pad.currControlPos;
        // Half the way from the tracked point to a spot two radii above the centre, halved for the
        // same reason as in TrackTo.
        var up = (new Vector2(centre.X, centre.Y + (pad.controlPadRadius * 2f)) - new Vector2(pad.currTouchPos.X, pad.currTouchPos.Y)) / 2f;
        UiTestDriver.TouchMove(h.Host, 0, finger + new Vector2(20f, 0f) + up);
        Assert.Equal(2, h.Moves.Count);
        // An order is 999 long, so a Y above 990 means almost straight up.
        Assert.True(h.Moves[^1].Y > 990f, "walked up: " + h.Moves[^1]);
        UiTestDriver.TouchUp(h.Host, 0);
        Assert.Equal(1, h.Stops);
        Assert.False(pad.tounchMovePress);
    }

    [Fact]
    public void A_tap_on_zone_2_right_of_home_centres_the_pad_and_sends_nothing_while_a_tap_on_zone_1_moves_and_stops()
    {
        using var h = new HudScope();
        var pad = Pad(h);
        h.Step(2);
        var home = pad.orgControlPos;
        var zone2 = new Vector2(home.X + 400f, home.Y + 200f);
        // The point must lie in zone 2 alone; inside zone 1 the touch would send a move.
        Assert.False(pad.tranClickPanel1!.ContainsScreenPoint(zone2));
        Assert.True(pad.tranClickPanel2!.ContainsScreenPoint(zone2));

        UiTestDriver.TouchDown(h.Host, 0, zone2);
        Assert.True(Vector3.Distance(new Vector3(zone2, 0f), pad.imageControl!.Transform.Position) < 0.01f);
        UiTestDriver.TouchUp(h.Host, 0);
        Assert.Empty(h.Moves);
        Assert.Equal(0, h.Stops);

        // This tap falls in zone 1, so pressing sends one move and lifting sends one stop.
        UiTestDriver.Tap(h.Host, new Vector2(home.X + pad.controlPadRadius, home.Y - 10f));
        Assert.Single(h.Moves);
        Assert.Equal(1, h.Stops);
    }

    [Theory]
    [InlineData(1920, 1080)] // 16:9, larger
    [InlineData(1024, 768)] // 4:3
    [InlineData(2520, 1080)] // 21:9
    [InlineData(480, 270)] // a very small window
    public void After_the_window_is_resized_in_battle_the_pad_still_centres_under_the_finger_and_goes_home_where_the_layout_puts_it(int width, int height)
    {
        using var h = new HudScope();
        var pad = Pad(h);
        h.Step(2);
        // Screen is static, so its values are restored in the finally block even when a check
        // fails; otherwise later tests would run in the wrong window size.
        var saved = (Screen.Width, Screen.Height, Screen.SafeArea);
        try
        {
            (Screen.Width, Screen.Height, Screen.SafeArea) = (width, height, new Engine.Rendering.Rect(0f, 0f, width, height));
            h.Step(2);
            // Rest positions are read after the resize and a layout pass, because the pad has to
            // return to these and not to those of the old window.
            var padRest = pad.tranControlPanel!.Position;
            var knobRest = pad.imageControl!.Transform.Position;
            var scale = pad.Transform.LossyScale.X;
            // The knob's reach is half the pad's width less half the knob's, both in screen units.
            // A pad 200 wide with a knob 80 wide would give 100 - 40 = 60.
            var radius = ((pad.tranControlPanel.Rect.Width * scale) / 2f) - ((pad.imageControl.RectTransform.Rect.Width * pad.imageControl.Transform.LossyScale.X) / 2f);

            // Zone 2, right of and above home: the knob lands under the finger and nothing is sent.
            var zone2 = new Vector2(knobRest.X + (400f * scale), knobRest.Y + (200f * scale));
            Assert.True(pad.tranClickPanel2!.ContainsScreenPoint(zone2));
            UiTestDriver.TouchDown(h.Host, 0, zone2);
            Assert.True(Vector3.Distance(new Vector3(zone2, 0f), pad.imageControl.Transform.Position) < 0.5f, "the knob under the finger: " + pad.imageControl.Transform.Position + " vs " + zone2);
            Assert.Empty(h.Moves);
            UiTestDriver.TouchUp(h.Host, 0);
            Assert.True(Vector3.Distance(padRest, pad.tranControlPanel.Position) < 0.5f, "the pad back home: " + pad.tranControlPanel.Position + " vs " + padRest);
            Assert.True(Vector3.Distance(knobRest, pad.imageControl.Transform.Position) < 0.5f, "the knob back home: " + pad.imageControl.Transform.Position + " vs " + knobRest);
            Assert.Equal(radius, pad.controlPadRadius, 1);

            // Zone 1, right of home: the hero walks right at once.
            UiTestDriver.TouchDown(h.Host, 0, new Vector2(knobRest.X + (radius * 1.5f), knobRest.Y));
            var move = Assert.Single(h.Moves);
            Assert.True(move.X > 998f, "walked right: " + move);
            UiTestDriver.TouchUp(h.Host, 0);
            Assert.True(Vector3.Distance(padRest, pad.tranControlPanel.Position) < 0.5f, "the pad back home: " + pad.tranControlPanel.Position + " vs " + padRest);
        }
        finally
        {
            (Screen.Width, Screen.Height, Screen.SafeArea) = saved;
        }
    }

    [Fact]
    public void A_stun_of_2_s_holds_the_held_pad_for_2_s_of_battle_time_then_the_direction_is_sent_again_at_once()
    {
        using var h = new HudScope();
        var pad = Pad(h);
        h.Step(2);
        var home = pad.orgControlPos;
        UiTestDriver.TouchDown(h.Host, 0, new Vector2(home.X + (pad.controlPadRadius * 1.5f), home.Y));
        Assert.Single(h.Moves);

        // The stun arrives as the logic sends it.
        var player = h.Battle.pPlayer!;
        h.Battle.plBattle!.renderMsgDeque.PushMsg(new MsgUnderControl { tickB = 0f, rid = player.logicRid, sec = 2f });
        UiTestDriver.Step(h.Host, 2);
        Assert.False(pad.bEnabled);
        // 1.8 s is still inside the 2 s stun; the further 0.3 s brings it to 2.1 s and past the
        // end.
        UiTestDriver.Wait(h.Host, 1.8f);
        Assert.Single(h.Moves);
        UiTestDriver.Wait(h.Host, 0.3f);

        Assert.True(pad.bEnabled);
        Assert.Equal(2, h.Moves.Count);
        // The finger has not moved, so the order sent after the stun equals the first.
        Assert.Equal(h.Moves[0], h.Moves[1]);
    }

    [Fact]
    public void The_desktop_move_key_walks_toward_the_pointer_by_sector_and_a_stunned_hero_neither_walks_nor_is_sent_on_release()
    {
        using var h = new HudScope(pc: true);
        Assert.IsType<UIBattlePC>(h.Hud);
        var control = Assert.IsType<UIBattleControlPC>(h.Hud.battleControl);
        var key = h.Battle.touchMoveLayer3D!.moveKeyCode;
        var state = UiTestDriver.State(h.Host);
        h.Step(2);
        var right = new Vector2(1100f, 360f);

        state.PointerPosition = right;
        state.Held.Add(key);
        // The pointer stays in one sector, so ten held frames send a single order.
        h.Step(10);
        Assert.Single(h.Moves);
        state.Held.Remove(key);
        h.Step();
        // The release sends the hero to the released point.
        Assert.Equal(2, h.Moves.Count);
        // A length other than 999 tells a destination point from a direction order.
        Assert.NotEqual(999f, h.Moves[1].Length(), 1);

        h.Battle.plBattle!.renderMsgDeque.PushMsg(new MsgUnderControl { tickB = 0f, rid = h.Battle.pPlayer!.logicRid, sec = 1f });
        h.Step(2);
        Assert.False(control.bEnabled);
        // The pointer is now on the other side of the hero, so without the stun both the press and
        // the release would send orders.
        state.PointerPosition = new Vector2(200f, 360f);
        state.Held.Add(key);
        h.Step(10);
        state.Held.Remove(key);
        h.Step();
        Assert.Equal(2, h.Moves.Count);

        // Waits out the 1 s stun, after which the same key press sends the third order.
        UiTestDriver.Wait(h.Host, 1f);
        state.Held.Add(key);
        h.Step(3);
        Assert.Equal(3, h.Moves.Count);
        state.Held.Remove(key);
        h.Step();
    }

    [Fact]
    public void Far_from_where_the_battle_began_the_desktop_mouse_still_finds_the_ground_to_stop_and_walk_back()
    {
        using var h = new HudScope(pc: true);
        var key = h.Battle.touchMoveLayer3D!.moveKeyCode;
        var hero = (CBattlePlayer)h.Battle.pPlayer!;
        var state = UiTestDriver.State(h.Host);
        CssTimeCenter.speed = 4f;
        // Gives the screen point dx units beside the hero. It is worked out anew for each use
        // because the hero moves between calls.
        Vector2 Beside(float dx)
        {
            var p = hero.playerCamera!.WorldToScreenPoint(hero.Transform.Position + new Vector3(dx, 0f, 0f));
            return new Vector2(p.X, p.Y);
        }

        // Walk right, the key held, well past 50 units.
        state.Held.Add(key);
        // The 60 rounds of 10 frames limit the walk, so a hero who gets stuck fails the check
        // below instead of hanging the test.
        for (var i = 0; i < 60 && hero.Transform.Position.X < 70f; i++)
        {
            state.PointerPosition = Beside(4f);
            h.Step(10);
        }
        Assert.True(hero.Transform.Position.X >= 70f, "walked off: " + hero.Transform.Position);
        // The release sends the hero to the released point: he stops there instead of walking on.
        var moves = h.Moves.Count;
        state.PointerPosition = Beside(1f);
        state.Held.Remove(key);
        h.Step();
        Assert.Equal(moves + 1, h.Moves.Count);
        Assert.NotEqual(999f, h.Moves[^1].Length(), 1);
        h.Wait(1f);
        var stopped = hero.Transform.Position.X;
        h.Wait(1f);
        // Two readings a second apart must agree; a hero still following a direction order would
        // have moved on.
        Assert.Equal(stopped, hero.Transform.Position.X, 1);

        Assert.True(h.Battle.touchHitLayer3D!.GetTouchPosition(out var ground), "the mouse finds the ground");
        // The pointer was placed one unit to the right of the hero, so the ground point must lie
        // between where he stopped and 2 units beyond.
        Assert.InRange(ground.X, stopped, stopped + 2f);
        state.PointerPosition = Beside(-4f);
        state.Held.Add(key);
        h.Wait(1f);
        state.Held.Remove(key);
        h.Step();
        Assert.True(hero.Transform.Position.X < stopped - 1f, "walked back: " + hero.Transform.Position);
    }
}
