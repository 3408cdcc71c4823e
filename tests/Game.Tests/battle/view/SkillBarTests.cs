/*
 * Checks that taps, drags, keys and clicks on the battle HUD turn into the right orders, or into
 * none. A test opens a BarFixture, which enters the scene and attaches the order probe, then gives
 * input through Tap or UiTestDriver and steps the shell so that frames read it. The probe's list
 * grows for the whole battle, so a test notes its count before the input and looks only at what
 * came after. The platform flag, screen size and battle clock are static, which is why the class
 * runs in the static-state collection.
 */
using System.Numerics;
using arpg2;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>
/// The skill bar in the real battle scene of floor 1 (a warrior with the normal attack, the sector skill "斩击" and
/// the potion), driven through the pointer and keys of the engine's input. Orders are read off the logic's queue.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SkillBarTests
{
    /// <summary>
    /// The seconds are rounded up: 2.5 s left reads "3", about 1.9 s reads "2", and the text goes
    /// empty when the time is over. Both cooldowns are given to the HUD directly, with no cast
    /// behind them, so only the buttons' own counting is at work.
    /// </summary>
    [Fact]
    public void The_buttons_open_with_a_short_sweep_and_count_a_reported_cooldown_down_in_whole_seconds()
    {
        using var f = new BarFixture(pc: false);
        var attack = f.Icon(0);
        var skill = f.Icon(1);
        // Places 0, 1 and 10 are lit: the normal attack, the one skill and the potion. The empty
        // skill places between them stay inactive but keep their index.
        Assert.Equal([true, true, false, false, false, false, false, false, false, false, true], f.Bar.skillBarIcons.Select(i => i.SceneObject.ActiveSelf));
        Assert.Equal("gcd", skill.mode);
        Assert.Equal(string.Empty, skill.cooldownText!.Content);

        // With mana to spare, the silence of the skill button below can only come from its
        // cooldown; a skill short of mana would try the normal attack instead.
        f.Rage(100f);
        f.Battle.pBattleUI!.ShowSkillCD(1, 2.5f);
        f.Battle.pBattleUI.ShowSkillCD(0, 2f);
        f.Shell.Step();
        Assert.Equal("3", skill.cooldownText.Content);
        Assert.InRange(skill.cdImage!.FillAmount, 0.95f, 1f);
        Assert.Equal(string.Empty, attack.cooldownText!.Content); // the phone's normal attack shows no seconds
        f.Shell.Wait(0.6f);
        Assert.Equal("2", skill.cooldownText.Content);

        var before = f.Probe.Sent.Count;
        f.Tap(skill);
        Assert.DoesNotContain(1, f.Probe.SkillsSince(before)); // a cooling button sends nothing
        f.Tap(attack);
        Assert.DoesNotContain(0, f.Probe.SkillsSince(before)); // nor does the cooling normal attack

        f.Shell.Wait(1.9f);
        Assert.Equal(string.Empty, skill.cooldownText.Content);
        Assert.True(skill.cdFinish);
        // The end of a cooldown leaves one idle animation on the skill's button and none on the
        // normal attack's.
        Assert.Single(skill.tranEffectPanel!.SceneObject.GetComponentsInChildren<UIBattleSkillBarIconIdleAniM>());
        Assert.Empty(attack.tranEffectPanel!.SceneObject.GetComponentsInChildren<UIBattleSkillBarIconIdleAniM>());
    }

    /// <summary>
    /// The same tap is made twice and only the mana differs. At 0 the button is disabled and the
    /// press falls back to skill 0 with a null aim; at 100 it sends skill 1 with an aim, even
    /// though nothing was dragged.
    /// </summary>
    [Fact]
    public void A_skill_short_of_mana_sends_the_normal_attack_without_an_aim_and_with_mana_its_own_order()
    {
        using var f = new BarFixture(pc: false);
        var skill = f.Icon(1);
        f.Rage(0f);
        Assert.True(skill.IsDisable);

        var before = f.Probe.Sent.Count;
        f.Tap(skill);
        var sent = Assert.Single(f.Probe.Sent.Skip(before));
        Assert.Equal((0, null), (sent.Skill, sent.Aim));

        f.Rage(100f);
        Assert.False(skill.IsDisable);
        // The count is taken anew so that the fallback order of the first tap is not found again.
        before = f.Probe.Sent.Count;
        f.Tap(skill);
        sent = Assert.Single(f.Probe.Sent.Skip(before));
        Assert.Equal(1, sent.Skill);
        Assert.NotNull(sent.Aim); // no target: the hero's facing
    }

    /// <summary>
    /// Over 30 frames a plain hold gives 30 orders, one a frame. Under auto cast 14 to 16 are
    /// expected, about one in two frames, with a little room for where the interval starts.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 30)]
    [InlineData(true, 14, 16)]
    public void A_held_normal_attack_is_sent_every_frame_or_under_auto_cast_every_turbo_interval_and_never_while_paused(bool autoCast, int min, int max)
    {
        using var f = new BarFixture(pc: false);
        f.Bar.AutoCast = autoCast;
        // The switch exists both on the bar and in the configuration; the two are set alike so
        // that they cannot disagree during the hold.
        SConfig.AutoCast = autoCast;
        var at = UiTestDriver.CenterOf((RectTransform)f.Icon(0).Transform);
        UiTestDriver.Press(f.Shell.Host, at);
        // Counted after the press, so whatever the press itself sent is left out and only the 30
        // held frames are measured.
        var before = f.Probe.Sent.Count;
        f.Shell.Step(30);
        Assert.InRange(f.Probe.SkillsSince(before).Count(s => s == 0), min, max);

        // The button stays down through the pause, so the silence comes from the pause and not
        // from a release.
        f.Battle.SetBattlePause(true);
        before = f.Probe.Sent.Count;
        f.Shell.Step(10);
        Assert.Empty(f.Probe.Sent.Skip(before));
        f.Battle.SetBattlePause(false);
        UiTestDriver.Release(f.Shell.Host);
        // Two frames go by before counting, so an order still on its way from the hold is not
        // taken for one sent after the release.
        f.Shell.Step(2);
        before = f.Probe.Sent.Count;
        f.Shell.Step(5);
        Assert.Empty(f.Probe.Sent.Skip(before));
    }

    /// <summary>
    /// The callback with 0.5 s opens the lock without a real cast, and bOpenLastSkill tells that
    /// the bar is holding presses back. Of the two taps inside it only the later one, the normal
    /// attack, comes out.
    /// </summary>
    [Fact]
    public void Presses_during_the_cast_lock_wait_and_only_the_last_goes_out_once_the_lock_ends()
    {
        using var f = new BarFixture(pc: false);
        f.Rage(100f);
        f.Shell.Wait(0.4f);
        f.Bar.UseSkillCallback(1, 0.5f); // the logic confirmed a cast of "斩击" that holds the hero 0.5 s
        Assert.True(f.Bar.bOpenLastSkill);
        // -1 means that no button is in use, so the two taps below start from a bar at rest.
        f.Bar.useIconIndex = -1;
        var before = f.Probe.Sent.Count;
        f.Tap(f.Icon(10));
        f.Tap(f.Icon(0));
        Assert.Empty(f.Probe.Sent.Skip(before));

        // 0.6 s is longer than the lock of 0.5 s, so the waiting press has gone out by then, and
        // the flag must be down again.
        f.Shell.Wait(0.6f);
        var sent = Assert.Single(f.Probe.Sent.Skip(before));
        Assert.Equal((0, null), (sent.Skill, sent.Aim));
        Assert.False(f.Bar.bOpenLastSkill);
    }

    /// <summary>
    /// The whole gesture, press, slide and release, takes place inside the lock. The direction
    /// therefore has to be kept with the waiting order, since no finger is on the pad any more when
    /// it goes out.
    /// </summary>
    [Fact]
    public void An_aimed_skill_released_during_the_cast_lock_goes_out_once_with_its_aim_when_the_lock_ends()
    {
        using var f = new BarFixture(pc: false);
        f.Rage(100f);
        f.Shell.Wait(0.4f);
        f.Bar.UseSkillCallback(1, 0.5f);
        var skill = f.Icon(1);
        var from = UiTestDriver.CenterOf((RectTransform)skill.Transform);
        var before = f.Probe.Sent.Count;
        // Dragging 150 pixels straight to the left should give a direction near (-1, 0); for a
        // unit vector an X below -0.9 leaves about 26 degrees of room on either side.
        UiTestDriver.Drag(f.Shell.Host, from, from + new Vector2(-150f, 0f));
        f.Shell.Step();
        Assert.Empty(f.Probe.Sent.Skip(before));

        f.Shell.Wait(0.6f);
        var sent = Assert.Single(f.Probe.Sent.Skip(before));
        Assert.Equal(1, sent.Skill);
        Assert.NotNull(sent.Aim);
        Assert.True(sent.Aim!.fdir.X < -0.9f, "aimed to the left as dragged: " + sent.Aim.fdir);
    }

    /// <summary>
    /// Pressing an aimed skill shows the cancel panel and selects the skill at once, before any
    /// move. Letting go inside the circle must undo all of it: no order, nothing selected, and both
    /// the panel and the pad invisible again.
    /// </summary>
    [Fact]
    public void A_drag_released_inside_the_cancel_circle_sends_nothing_and_outside_it_sends_the_pads_aim()
    {
        using var f = new BarFixture(pc: false);
        f.Rage(100f);
        f.Shell.Wait(0.4f);
        var bar = (UIBattleSkillBarM)f.Bar;
        var skill = f.Icon(1);
        var from = UiTestDriver.CenterOf((RectTransform)skill.Transform);
        var cancel = new Vector2(bar.cancelButtonPos.X, bar.cancelButtonPos.Y);
        var layer = bar.GetPlayerUseSkill3DLayer()!;

        UiTestDriver.Press(f.Shell.Host, from);
        Assert.Equal(1f, bar.canvasGroupCancelPanel!.Alpha);
        Assert.Equal(1, layer.ing.selectingIndex);
        // Taken once for both gestures, so the single order found at the end also proves that the
        // cancelled drag sent nothing late.
        var before = f.Probe.Sent.Count;
        SlideAndRelease(f.Shell, from, cancel);
        f.Shell.Step(2);
        Assert.Empty(f.Probe.Sent.Skip(before));
        Assert.Equal(-1, layer.ing.selectingIndex);
        Assert.Equal(0f, bar.canvasGroupCancelPanel.Alpha);
        Assert.Equal(0f, bar.skillControl!.canvasGroup!.Alpha);

        // The same button works again right after a cancel; this drag ends 200 pixels above the
        // button, outside the circle.
        UiTestDriver.Drag(f.Shell.Host, from, from + new Vector2(0f, 200f));
        f.Shell.Step(2);
        var sent = Assert.Single(f.Probe.Sent.Skip(before));
        Assert.Equal(1, sent.Skill);
        Assert.True(sent.Aim!.fdir.Y > 0.9f, "aimed up as dragged: " + sent.Aim.fdir);
    }

    /// <summary>The held press slides to <paramref name="to"/> in ten moves and lets go there.</summary>
    private static void SlideAndRelease(Game.Tests.shell.ShellScope shell, Vector2 from, Vector2 to)
    {
        // Starts at 1 because the finger is already at the start point, and ends at 10 so that the
        // last move lands exactly on the target before the release.
        for (var i = 1; i <= 10; i++)
        {
            UiTestDriver.MoveTo(shell.Host, Vector2.Lerp(from, to, i / 10f));
        }
        UiTestDriver.Release(shell.Host);
    }

    /// <summary>
    /// The three sizes have the ratios 16:9, 21:9 and 4:3, so the layout is stretched in different
    /// ways and the circle does not keep one place on the screen.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    [InlineData(1024, 768)]
    public void After_the_window_is_resized_in_battle_a_drag_released_on_the_cancel_circle_where_it_now_stands_sends_nothing(int width, int height)
    {
        using var f = new BarFixture(pc: false);
        f.Rage(100f);
        f.Shell.Wait(0.4f);
        // The screen values are static and would leak into later tests; the finally block puts
        // them back even when an assertion fails, and before the fixture is disposed.
        var saved = (Screen.Width, Screen.Height, Screen.SafeArea);
        try
        {
            (Screen.Width, Screen.Height, Screen.SafeArea) = (width, height, new Engine.Rendering.Rect(0f, 0f, width, height));
            // The bar gets two frames to follow the new size; positions are measured only after
            // that.
            f.Shell.Step(2);
            var bar = (UIBattleSkillBarM)f.Bar;
            var from = UiTestDriver.CenterOf((RectTransform)f.Icon(1).Transform);
            // Read from the panel as it is drawn, not from the bar's cancelButtonPos. If the bar
            // kept the place from before the resize, a release on the visible circle would send an
            // order and fail the test.
            var circle = bar.canvasGroupCancelPanel!.Transform.Position;
            var cancel = new Vector2(circle.X, circle.Y);
            var layer = bar.GetPlayerUseSkill3DLayer()!;

            UiTestDriver.Press(f.Shell.Host, from);
            Assert.Equal(1f, bar.canvasGroupCancelPanel.Alpha);
            var before = f.Probe.Sent.Count;
            SlideAndRelease(f.Shell, from, cancel);
            f.Shell.Step(2);

            Assert.Empty(f.Probe.Sent.Skip(before));
            Assert.Equal(-1, layer.ing.selectingIndex);
        }
        finally
        {
            (Screen.Width, Screen.Height, Screen.SafeArea) = saved;
        }
    }

    /// <summary>
    /// Half the radius gives 0.5 at sensitivity 1 and already the full 1 at sensitivity 2: the
    /// share of the radius is multiplied by the setting. It stops at 1, as the pull to three radii
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("1", 0.5f)]
    [InlineData("2", 1f)]
    public void The_pad_follows_the_finger_inside_the_disc_and_its_reach_grows_with_the_sensitivity(string sensitivity, float percentAtHalfRadius)
    {
        using var f = new BarFixture(pc: false);
        // Written before the press, so the pad finds the chosen sensitivity when it opens.
        CSettingData.SaveSettingData("技能轮盘灵敏度", [sensitivity]);
        f.Rage(100f);
        f.Shell.Wait(0.4f);
        var bar = (UIBattleSkillBarM)f.Bar;
        var from = UiTestDriver.CenterOf((RectTransform)f.Icon(1).Transform);
        UiTestDriver.Press(f.Shell.Host, from);
        var pad = bar.skillControl!;
        f.Shell.Step();
        var radius = pad.controlPadRadius;
        Assert.True(radius > 10f, "the disc has a radius on screen: " + radius);
        // Five moves of a tenth of the radius each bring the finger to half the radius.
        for (var i = 1; i <= 5; i++)
        {
            UiTestDriver.MoveTo(f.Shell.Host, from + new Vector2(0f, radius * 0.5f * i / 5f));
        }
        Assert.Equal(percentAtHalfRadius, pad.GetControlPercent(), 2);
        // The knob stands under the finger at half the radius for both settings; sensitivity
        // changes the reported reach, not where the knob is drawn.
        Assert.Equal(from.Y + (radius * 0.5f), pad.imageControl!.Transform.Position.Y, 1);
        // Three radii away the finger has left the disc, so the knob must stop one radius from its
        // rest place while the finger goes on.
        UiTestDriver.MoveTo(f.Shell.Host, from + new Vector2(0f, radius * 3f));
        Assert.Equal(radius, Vector3.Distance(pad.orgControlPos, pad.imageControl.Transform.Position), 1); // on the rim
        Assert.Equal(1f, pad.GetControlPercent(), 2);
        UiTestDriver.Release(f.Shell.Host);
    }

    /// <summary>
    /// Goes through four ways of using the keys in one battle, in this order: aim and confirm with
    /// a click, aim and drop it with the right button, hold the normal attack, and smart cast. Each
    /// part leaves nothing selected, and the next one depends on that.
    /// </summary>
    [Fact]
    public void On_the_desktop_a_skill_key_aims_at_the_mouse_and_the_confirming_click_starts_no_normal_attack()
    {
        using var f = new BarFixture(pc: true);
        f.Rage(100f);
        f.Shell.Wait(0.4f);
        var bar = (UIBattleSkillBarPC)f.Bar;
        // With smart cast off, a skill key only opens the aim and a click has to confirm it; the
        // last part of the test turns it on.
        bar.bICast = false;
        var layer = bar.GetPlayerUseSkill3DLayer()!;
        Assert.Equal("Q", f.Icon(1).quickText!.Content);
        var hero = f.Battle.pPlayer!;
        var camera = ((CBattlePlayer)hero).playerCamera!;
        // A point three units to the right of the hero, projected to the screen, so the expected
        // direction is (1, 0) wherever the camera stands.
        var right = camera.WorldToScreenPoint(hero.Transform.Position + new Vector3(3f, 0f, 0f));
        var state = UiTestDriver.State(f.Shell.Host);
        UiTestDriver.MoveTo(f.Shell.Host, new Vector2(right.X, right.Y));

        var before = f.Probe.Sent.Count;
        UiTestDriver.Key(f.Shell.Host, KeyCode.Q);
        Assert.Equal(1, layer.ing.selectingIndex); // the aim waits for the mouse after the key is up
        UiTestDriver.Click(f.Shell.Host, new Vector2(right.X, right.Y));
        f.Shell.Step(3);
        var sent = f.Probe.Sent.Skip(before).ToList();
        // Exactly one order: the click confirmed the skill and was not read a second time as a
        // normal attack on the battlefield.
        var order = Assert.Single(sent);
        Assert.Equal(1, order.Skill);
        Assert.True(order.Aim!.fdir.X > 0.9f, "aimed at the mouse: " + order.Aim.fdir);
        Assert.Equal(-1, layer.ing.selectingIndex);

        // The move key drops a shown aim without an order.
        f.Shell.Wait(4.5f);
        before = f.Probe.Sent.Count;
        UiTestDriver.Key(f.Shell.Host, KeyCode.Q);
        Assert.Equal(1, layer.ing.selectingIndex);
        // The right button is the move key here; it clears the selection, and the order count
        // stays as it was.
        UiTestDriver.Click(f.Shell.Host, new Vector2(right.X, right.Y), PointerButton.Right);
        f.Shell.Step(2);
        Assert.Equal(-1, layer.ing.selectingIndex);
        Assert.Empty(f.Probe.Sent.Skip(before));

        // A held normal-attack key goes out every frame until the logic reports its cooldown; a mouse press on an
        // aimed skill's button does nothing.
        state.Held.Add(KeyCode.A);
        var sentWhileReady = 0;
        for (var i = 0; i < 5; i++)
        {
            // Read before the step, because the order sent in that step may itself start the
            // cooldown; reading it afterwards would count a good frame as a cooling one.
            var ready = !f.Icon(0).IsCD();
            var count = f.Probe.Sent.Count;
            f.Shell.Step();
            // A frame counts only when the attack was ready and exactly one order went out, so a
            // double send would not be counted.
            sentWhileReady += ready && f.Probe.Sent.Count == count + 1 ? 1 : 0;
            Assert.True(ready || f.Probe.Sent.Count == count, "nothing goes out while the attack cools down");
        }
        state.Held.Remove(KeyCode.A);
        f.Shell.Step();
        Assert.InRange(sentWhileReady, 2, 5);
        before = f.Probe.Sent.Count;
        f.Tap(f.Icon(1));
        f.Shell.Step(2);
        Assert.Empty(f.Probe.Sent.Skip(before));
        Assert.Equal(-1, layer.ing.selectingIndex);

        // Smart cast fires at the pointer from the frame after the key went down, with no click.
        bar.bICast = true;
        // Projected again, since the hero or the camera may have moved since the first aim.
        right = camera.WorldToScreenPoint(hero.Transform.Position + new Vector3(3f, 0f, 0f));
        UiTestDriver.MoveTo(f.Shell.Host, new Vector2(right.X, right.Y));
        state.Held.Add(KeyCode.Q);
        f.Shell.Step(4);
        state.Held.Remove(KeyCode.Q);
        f.Shell.Step(2);
        // The first order since the count above, which was still unchanged after the mouse press
        // on the button. The key is held for four frames, so the test does not insist that only
        // one order follows.
        order = f.Probe.Sent.Skip(before).First();
        Assert.Equal(1, order.Skill);
        Assert.True(order.Aim!.pos.X > 2f, "at the pointer's ground point: " + order.Aim.pos);
    }

    /// <summary>
    /// A tap has its press and release between two frames, so a bar that only looked at the held
    /// state each frame would miss where it began. The two halves use the same tap; only the place
    /// under the pointer differs.
    /// </summary>
    [Fact]
    public void On_the_desktop_a_quick_click_on_a_hud_button_starts_no_normal_attack()
    {
        using var f = new BarFixture(pc: true);
        f.Rage(100f);
        f.Shell.Wait(0.4f);
        var bar = (UIBattleSkillBarPC)f.Bar;
        bar.bICast = false;

        // Pressed and released between two frames, as a touchpad tap arrives.
        var before = f.Probe.Sent.Count;
        UiTestDriver.Tap(f.Shell.Host, UiTestDriver.CenterOf((RectTransform)f.Icon(1).Transform));
        f.Shell.Step(3);
        Assert.Empty(f.Probe.Sent.Skip(before));
        // The button must not stay in use either, or a later frame could still act on it.
        Assert.Equal(-1, bar.useIconIndex);

        // The same quick click on the battlefield is the normal attack.
        var hero = f.Battle.pPlayer!;
        var right = ((CBattlePlayer)hero).playerCamera!.WorldToScreenPoint(hero.Transform.Position + new Vector3(3f, 0f, 0f));
        UiTestDriver.Tap(f.Shell.Host, new Vector2(right.X, right.Y));
        f.Shell.Step(3);
        // One order, and it is skill 0: a quick click on open ground is not lost and is not sent
        // twice.
        Assert.Equal(0, Assert.Single(f.Probe.Sent.Skip(before)).Skill);
    }

    /// <summary>
    /// Run with smart cast off and on, because the first would open an aim and the second would
    /// fire at once. An empty slot must do neither.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_desktop_the_keys_of_an_empty_skill_slot_neither_aim_nor_attack(bool smartCast)
    {
        using var f = new BarFixture(pc: true);
        f.Shell.Wait(0.4f);
        var bar = (UIBattleSkillBarPC)f.Bar;
        bar.bICast = smartCast;
        var layer = bar.GetPlayerUseSkill3DLayer()!;
        var hero = f.Battle.pPlayer!;
        var right = ((CBattlePlayer)hero).playerCamera!.WorldToScreenPoint(hero.Transform.Position + new Vector3(3f, 0f, 0f));
        UiTestDriver.MoveTo(f.Shell.Host, new Vector2(right.X, right.Y));
        // The warrior of floor 1 has skill slots 2 to 4 empty; their keys stay bound.
        Assert.False(f.Icon(2).SceneObject.ActiveSelf);
        Assert.Equal([KeyCode.W, KeyCode.Alpha2], bar.keyCodes[2]);

        var before = f.Probe.Sent.Count;
        foreach (var key in (KeyCode[])[KeyCode.W, KeyCode.Alpha3, KeyCode.R])
        {
            UiTestDriver.Key(f.Shell.Host, key);
            // Checked after each key, so that one key's leftover cannot be hidden by the next.
            // Neither a selected aim nor a button in use may remain.
            Assert.Equal((-1, -1), (layer.ing.selectingIndex, bar.useIconIndex));
        }
        // Thirty more frames give a wrongly stored press the time to come out.
        f.Shell.Step(30);
        Assert.Empty(f.Probe.Sent.Skip(before));
        Assert.Equal(-1, layer.ing.selectingIndex);
    }

    /// <summary>
    /// The release happens while the bar is not reading keys, so the bar never sees the key go up.
    /// It has to notice after reading is switched on again that the key is no longer down,
    /// otherwise the normal attack would go on by itself.
    /// </summary>
    [Fact]
    public void On_the_desktop_a_key_let_go_while_a_hud_control_was_held_ends_its_press()
    {
        using var f = new BarFixture(pc: true);
        f.Shell.Wait(0.4f);
        var bar = (UIBattleSkillBarPC)f.Bar;
        bar.bICast = false;
        // The first key bound to place 0, taken from the bar's own table, so the test does not
        // depend on which key that is.
        var attack = bar.keyCodes[0]![0];

        UiTestDriver.KeyDown(f.Shell.Host, attack);
        Assert.Equal(0, bar.useIconIndex);
        // The pad or a button is held: the keys are not read while the key is let go.
        CGlobalRaycastHit.DisableByClicker();
        UiTestDriver.KeyUp(f.Shell.Host, attack);
        // Three frames pass with reading off, and then three with it on; the press may end in
        // either stretch, but must be over after both.
        f.Shell.Step(3);
        CGlobalRaycastHit.EnableByClicker();
        f.Shell.Step(3);

        Assert.Equal(-1, bar.useIconIndex);
        var sent = f.Probe.Sent.Count;
        // Three seconds are long enough for a press that is still believed held to send again, so
        // the total has to stand still.
        f.Shell.Wait(3f);
        Assert.Equal(sent, f.Probe.Sent.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_desktop_a_mouse_press_on_the_potion_that_slides_before_its_release_drinks_one_potion_only(bool autoCast)
    {
        // The bag is filled before the battle is entered, so the potion button finds its stack of
        // five when the bar is set up.
        using var f = new BarFixture(pc: true, p => Assert.True(p.AddBagItem("30", 1, 5)));
        f.Shell.Wait(0.4f);
        var bar = (UIBattleSkillBarPC)f.Bar;
        bar.bICast = true;
        bar.AutoCast = autoCast;
        var potion = bar.itemSkilBarIcon!;
        var at = UiTestDriver.CenterOf((RectTransform)potion.Transform);

        var before = f.Probe.Sent.Count;
        // A slide of 30 pixels makes this a drag and not a clean click; the press must still be
        // closed, hence the check for -1.
        UiTestDriver.Drag(f.Shell.Host, at, at + new Vector2(30f, 0f));
        Assert.Equal(-1, bar.useIconIndex);
        // Long past the potion's cooldown of 3 s: nothing more is drunk by itself.
        f.Shell.Wait(8f);
        // This check also passes on an empty list; the bag count after it, 5 - 1 = 4, is what
        // proves that one potion was drunk and no second one.
        Assert.All(f.Probe.Sent.Skip(before), s => Assert.Equal(30, s.Item));
        Assert.Equal(4, f.Scope.Player.GetBagItemCount("30", 1));
    }

    /// <summary>
    /// Two visits to the same dialog: the first ends with continue and must hand the battle back
    /// running, the second ends with quit and must go through to the main scene.
    /// </summary>
    [Fact]
    public void Leaving_a_running_battle_pauses_it_behind_a_dialog_whose_continue_resumes_and_whose_quit_leaves()
    {
        using var f = new BarFixture(pc: false);
        var tool = CUI.GetUI<UIBattleToolBar>(CUI.LAYER_SCENE_UI)!;
        f.Tap(tool.goExit!.GetComponent<RectTransform>()!);
        Assert.True(f.Battle.bPauseFlag);
        var dialog = f.Shell.StepUntil(() => CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER), "the dialog");
        Assert.Equal("继续", dialog.txtCancel!.Content);
        Assert.Equal("退出", dialog.txtOk!.Content);
        // The battle clock is compared over ten frames, which shows that time itself stands still
        // and not only that the flag is set.
        var clock = CssTimeCenter.NowTick();
        f.Shell.Step(10);
        Assert.Equal(clock, CssTimeCenter.NowTick());
        f.Shell.Click((RectTransform)dialog.buttons[CDialogButtons.Cancel].Transform);
        Assert.False(f.Battle.bPauseFlag);

        f.Tap(tool.goExit.GetComponent<RectTransform>()!);
        dialog = f.Shell.StepUntil(() => CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER), "the dialog");
        f.Shell.Click((RectTransform)dialog.buttons[CDialogButtons.Ok].Transform);
        f.Scope.StepUntilMainScene();
        // Having left, the player is no longer recorded as being in an instance.
        Assert.Equal(string.Empty, f.Scope.Player.GetCurrInstanceId());
    }

    /// <summary>The leave button is more than a blank plate: a mark is drawn on it, inside it, in both variants.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_leave_button_carries_a_mark_inside_it(bool pc)
    {
        using var f = new BarFixture(pc);
        var tool = CUI.GetUI<UIBattleToolBar>(CUI.LAYER_SCENE_UI)!;
        var button = tool.goExit!.GetComponent<RectTransform>()!;
        var screen = ((RectTransform)CUI.canvas!.Transform).WorldRect;
        // The button is checked against the right and upper edges of the canvas.
        Assert.True(button.WorldRect.XMax <= screen.XMax && button.WorldRect.YMax <= screen.YMax, $"the button {button.WorldRect} is off screen");

        // Only texts that are active and not blank count, and there must be exactly one of them.
        var mark = Assert.Single(tool.goExit.GetComponentsInChildren<Text>(), t => t.SceneObject.ActiveInHierarchy && t.Content.Trim().Length > 0);
        var r = ((RectTransform)mark.Transform).WorldRect;
        // The text's rectangle may pass the button by half a unit. The preferred width is in the
        // text's own units, so it is multiplied by the world scale before it is compared, because
        // a long text can run out of a small rectangle.
        Assert.True(r.XMin >= button.WorldRect.XMin - 0.5f && r.XMax <= button.WorldRect.XMax + 0.5f && mark.PreferredWidth * mark.Transform.LossyScale.X <= button.WorldRect.Width,
            $"the mark {r} runs out of the button {button.WorldRect}");
    }

    /// <summary>
    /// Both rows leave a won battle with a coin reward, and only one also has the chest. The offer
    /// must follow the chest and not the win alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_after_a_win_offers_the_choose_your_own_chest_in_the_main_scene_only_when_it_was_won(bool chestWon)
    {
        using var f = new BarFixture(pc: false);
        var tool = CUI.GetUI<UIBattleToolBar>(CUI.LAYER_SCENE_UI)!;
        // What the HUD's finish keeps (its result screen is not wanted here).
        f.Battle.pBattleUI!.battleFinishFlag = 1;
        var rewards = new List<CRewardData> { new((int)CEnum.ITEMTYPE.COIN, CUtil.GoldItemDId, 10, 0, 1) };
        if (chestWon)
        {
            rewards.Add(new CRewardData((int)CEnum.ITEMTYPE.ITEMCHEST, CUIHelper.ChooseChestDId, 1, 0, 1));
        }
        // The rewards have to be handed over before the button is tapped, since the offer in the
        // main scene is made from them.
        f.Battle.pBattleUI!.SetBattleResultRewards(rewards);
        f.Tap(tool.goExit!.GetComponent<RectTransform>()!);
        Assert.Null(CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER));
        f.Scope.StepUntilMainScene();
        // The offer opens over the main scene, so a few frames pass before it is looked for, or
        // found missing.
        f.Shell.Step(3);
        var offer = CUI.GetUI<CItemUseTipsUI>(CUI.LAYER_UI_COVER);
        Assert.Equal(chestWon, offer is not null);
        if (offer is not null)
        {
            Assert.Equal(CUIHelper.ChooseChestDId, offer.rewardData!.id);
        }
    }

    /// <summary>
    /// The ring is gone after about 0.5 s of battle time. The pause of 1 s is longer than its whole
    /// life, so a ring running on real time would vanish in it, and the equal scale shows that it
    /// did not move at all.
    /// </summary>
    [Fact]
    public void The_normal_attacks_press_ring_grows_and_fades_on_the_battle_clock_and_stays_frozen_while_paused()
    {
        using var f = new BarFixture(pc: false);
        var attack = f.Icon(0);
        f.Tap(attack);
        var ring = Assert.Single(attack.tranEffectPanel!.SceneObject.GetComponentsInChildren<UIBattleSkillBarIconClickAniM>());
        f.Shell.Wait(0.2f);
        var scale = ring.Transform.LocalScale.X;
        Assert.InRange(scale, 1.2f, 1.45f);
        f.Battle.SetBattlePause(true);
        f.Shell.Wait(1f);
        Assert.True(ring);
        Assert.Equal(scale, ring.Transform.LocalScale.X);
        f.Battle.SetBattlePause(false);
        // With the 0.2 s before the pause this makes 0.5 s of running battle time, enough to end
        // the ring.
        f.Shell.Wait(0.3f);
        Assert.False(ring);
    }

    /// <summary>
    /// The callback gets the same values as in the cast-lock tests, but on a held skill it must not
    /// open the lock. The glow outlasts the 0.5 s given and ends only with the cancel.
    /// </summary>
    [Fact]
    public void A_confirmed_channel_pulses_on_its_button_until_the_cast_is_cancelled()
    {
        using var f = new BarFixture(pc: false);
        var skill = f.Icon(1);
        // Set before the callback, which decides by it between a pulse and a lock.
        skill.holdCast = true;
        f.Bar.UseSkillCallback(1, 0.5f);
        Assert.False(f.Bar.bOpenLastSkill);
        f.Shell.Wait(1.5f);
        var glow = Assert.Single(skill.tranEffectPanel!.SceneObject.GetComponentsInChildren<UIBattleSkillBarIconFocusAniM>());
        Assert.InRange(glow.image!.Color.A, 0.5f, 1f);
        f.Battle.pBattleUI!.CancelUseSkillCallback(1);
        // Checked without a step in between, so the glow has to go within the cancel call itself.
        Assert.False(glow);
    }

    /// <summary>
    /// Follows a stack of two down to none: the first potion goes through a tap and the logic, the
    /// second through a bare callback. The count falls in both cases, and in the second no order
    /// was sent, so it is the confirmation that takes the potion.
    /// </summary>
    [Fact]
    public void The_potion_button_shows_the_chosen_stack_sends_its_item_and_loses_one_only_when_the_logic_confirms()
    {
        using var f = new BarFixture(pc: false, p => Assert.True(p.AddBagItem("30", 1, 2)));
        var potion = f.Bar.itemSkilBarIcon!;
        Assert.Same(f.Icon(10), potion);
        Assert.Equal(("30", "2"), (potion.itemData!.itemDId, potion.countText!.Content));
        Assert.False(potion.tranChangePanel!.SceneObject.ActiveSelf); // the only kind there is is the chosen one
        Assert.True(potion.tranAutoUsePanel!.SceneObject.ActiveSelf);

        var before = f.Probe.Sent.Count;
        f.Tap(potion);
        var sent = Assert.Single(f.Probe.Sent.Skip(before));
        Assert.Equal((potion.skillIndex, 30, null), (sent.Skill, sent.Item, sent.Aim));
        // The driver hands the order on in the same frame; the logic's confirmation took one potion.
        Assert.Equal(1, f.Scope.Player.GetBagItemCount("30", 1));
        Assert.Equal("1", potion.countText.Content);
        Assert.False(f.Bar.bOpenLastSkill);
        // A press on the cooling button goes nowhere and costs nothing.
        f.Tap(potion);
        Assert.Single(f.Probe.Sent.Skip(before));
        Assert.Equal(1, f.Scope.Player.GetBagItemCount("30", 1));

        // Called by hand because the cooling button would let no second order through.
        f.Bar.UseSkillCallback(potion.skillIndex, 0f);
        Assert.Equal(0, f.Scope.Player.GetBagItemCount("30", 1));
        Assert.False(potion.iconImage!.SceneObject.ActiveSelf); // ran out: no picture, no count, the kind stays chosen
        Assert.Equal((string.Empty, 1), (potion.countText.Content, potion.itemSubType));

        f.Tap(potion.tranAutoUsePanel.GetComponent<RectTransform>()!);
        // The default passed to GetInt is 1, so reading 0 proves that the switch was really
        // stored.
        Assert.Equal((false, 0), (potion.bAutoUseItem, Engine.IO.StoredSettings.GetInt(UIBattleSkillBar.AutoUseItemKey, 1)));
        f.Tap(potion.tranAutoUsePanel.GetComponent<RectTransform>()!);
        Assert.Equal((true, 1), (potion.bAutoUseItem, Engine.IO.StoredSettings.GetInt(UIBattleSkillBar.AutoUseItemKey, 1)));
    }

    /// <summary>
    /// The strip stands for 300 s and its middle is 0: 150 s puts the marker at 0, and 400 s would
    /// lie beyond the end, so it stops at half the width.
    /// </summary>
    [Fact]
    public void The_spawn_marker_crosses_the_strip_in_the_first_five_minutes_and_passed_batch_icons_go_one_a_second()
    {
        using var f = new BarFixture(pc: false);
        var line = CUI.Create<UIBattleSpawnTimeline>("UIBattleSpawnTimeline", f.Bar.Transform.Parent);
        var w = ((RectTransform)line.Transform).Rect.Width;
        var early = CUI.CreateImage("Batch1", line.Transform);
        var late = CUI.CreateImage("Batch2", line.Transform);
        // Both icons are keyed by times that have long passed at 400 s, so they are due together,
        // and only the once-a-second rule keeps the second one there.
        line.monsterIcons[1f] = early;
        line.monsterIcons[2f] = late;
        // Paused so that the time set by hand does not run on between the steps.
        f.Battle.SetBattlePause(true);
        CssTimeCenter.timeSinceStartup = 150f;
        f.Shell.Step();
        Assert.Equal(0f, line.curPoint!.Transform.LocalPosition.X, 2);
        CssTimeCenter.timeSinceStartup = 400f;
        f.Shell.Step();
        Assert.Equal(w / 2f, line.curPoint.Transform.LocalPosition.X, 2);
        Assert.Equal(2, line.monsterIcons.Count); // the once-a-second clock runs on battle time, which is paused

        f.Battle.SetBattlePause(false);
        // Slightly more than one second lets the clock strike once, which removes the earliest
        // icon only.
        f.Shell.Wait(1.05f);
        Assert.Equal([2f], line.monsterIcons.Keys);
        // The entry has already left the table; the image itself is looked at one frame later.
        f.Shell.Step();
        Assert.False(early);
        Assert.True(late);
    }

    /// <summary>
    /// The glow and the drinking are separate: 20 of 120 health lights the button whether the
    /// switch is on or off, but sends an order only when it is on.
    /// </summary>
    [Fact]
    public void Low_health_lights_the_potion_button_and_only_with_its_switch_on_drinks_through_the_logic()
    {
        using var f = new BarFixture(pc: false, p => Assert.True(p.AddBagItem("30", 1, 2)));
        var potion = f.Bar.itemSkilBarIcon!;
        var hud = f.Battle.pBattleUI!;
        // The switch starts on, so one tap turns it off.
        f.Tap(potion.tranAutoUsePanel!.GetComponent<RectTransform>()!);
        Assert.False(potion.bAutoUseItem);

        hud.SetHpAndMp(120, 120, 100, 100);
        Assert.False(potion.IsInHpLessAni());
        var before = f.Probe.Sent.Count;
        hud.SetHpAndMp(20, 120, 100, 100);
        Assert.True(potion.IsInHpLessAni());
        Assert.Empty(f.Probe.Sent.Skip(before));

        // The switch on: the next refresh at low health presses the button; full health takes the glow away.
        f.Tap(potion.tranAutoUsePanel.GetComponent<RectTransform>()!);
        before = f.Probe.Sent.Count;
        // The same values as before; a refresh acts on the health it is given, even when that has
        // not changed since the last one.
        hud.SetHpAndMp(20, 120, 100, 100);
        var sent = Assert.Single(f.Probe.Sent.Skip(before));
        Assert.Equal((potion.skillIndex, 30), (sent.Skill, sent.Item));
        hud.SetHpAndMp(120, 120, 100, 100);
        Assert.False(potion.IsInHpLessAni());
    }

    /// <summary>
    /// A save that still names a skill the tables no longer have (in slot 2, before "斩击" in slot 3): the battle
    /// leaves it out, and every button still sends the number of the battle skill it shows.
    /// </summary>
    [Fact]
    public void A_saved_skill_the_tables_no_longer_have_shifts_no_button_onto_another_skill()
    {
        using var f = new BarFixture(pc: false, p =>
        {
            Assert.True(p.AddBagItem("30", 1, 2));
            p.skillMgr.skillSaveData.skills["ws_99"] = new CSkillData("ws_99", 3);
            p.skillMgr.skillSaveData.equipedSkills[2] = "ws_99";
            p.skillMgr.skillSaveData.equipedSkills[3] = "ws_1";
        });
        var unit = SLBattle.GetUnit(f.Battle.plBattle!, f.Battle.pPlayer!.logicRid)!;
        // The unknown skill leaves no gap in the battle's list: the skill saved in slot 3 moves up
        // to number 1, with the potion's skill after it.
        Assert.Equal(["ws_0", "ws_1", "sp_ui_1"], unit.skills.Select(s => s.did));

        var shown = f.Bar.skillBarIcons.Where(i => i.SceneObject.ActiveSelf).ToList();
        Assert.Equal(["ws_0", "ws_1", "sp_ui_1"], shown.Select(i => i.skillDId));
        // The button's skillIndex is a position in the unit's list, so both must name the same
        // skill; a button still numbered by its saved slot would order a different one.
        Assert.All(shown, i => Assert.Equal(i.skillDId, unit.skills[i.skillIndex].did));
        // The skill is shown on button 1 although it was saved in slot 3, so the buttons close up
        // just as the list does.
        Assert.Same(f.Icon(1), shown[1]);

        f.Rage(100f);
        var before = f.Probe.Sent.Count;
        f.Tap(shown[1]);
        Assert.Equal([1], f.Probe.SkillsSince(before));
    }

    /// <summary>
    /// Two fingers on two aimed skills: the first finger aims "斩击" to the left, then a second finger presses "冲锋"
    /// and slides up while the first is still down. Nothing goes out in a direction its own finger never gave it.
    /// </summary>
    [Fact]
    public void A_second_finger_on_another_aimed_skill_neither_steals_nor_redirects_the_first_fingers_aim()
    {
        // Both skills are put into the save before entering, so the battle starts with two aimed
        // skills on the bar. They are looked up by their id and not by place.
        using var f = new BarFixture(pc: false, p =>
        {
            p.skillMgr.skillSaveData.skills["ws_3"] = new CSkillData("ws_3", 1);
            p.skillMgr.skillSaveData.equipedSkills[2] = "ws_3";
            p.skillMgr.skillSaveData.equipedSkills[3] = "ws_1";
        });
        f.Rage(100f);
        f.Shell.Wait(0.4f);
        var icons = f.Bar.skillBarIcons.Where(i => i.SceneObject.ActiveSelf).ToList();
        var slash = icons.Single(i => i.skillDId == "ws_1");
        var charge = icons.Single(i => i.skillDId == "ws_3");
        // A precondition: a skill used on the hero himself has no aim, and the two fingers would
        // then have nothing to fight over.
        Assert.False(charge.IsSkillUseToSelf());
        var layer = f.Bar.GetPlayerUseSkill3DLayer()!;
        var a = UiTestDriver.CenterOf((RectTransform)slash.Transform);
        var b = UiTestDriver.CenterOf((RectTransform)charge.Transform);
        var before = f.Probe.Sent.Count;

        UiTestDriver.TouchDown(f.Shell.Host, 0, a);
        for (var i = 1; i <= 10; i++)
        {
            // Ten moves of 15 pixels take the first finger 150 to the left, while the second later
            // goes 200 up, so a mixed-up aim would show in the direction.
            UiTestDriver.TouchMove(f.Shell.Host, 0, a + new Vector2(-15f * i, 0f));
        }
        UiTestDriver.TouchDown(f.Shell.Host, 1, b);
        for (var i = 1; i <= 10; i++)
        {
            UiTestDriver.TouchMove(f.Shell.Host, 1, b + new Vector2(0f, 20f * i));
        }
        Assert.Equal(slash.skillIndex, layer.ing.selectingIndex); // the first finger's shapes stay shown
        // The first finger goes up while the second is still down, so its order must carry its own
        // direction and not the latest one moved.
        UiTestDriver.TouchUp(f.Shell.Host, 0);
        f.Shell.Step(2);
        UiTestDriver.TouchUp(f.Shell.Host, 1);
        f.Shell.Step(2);

        // One order for both fingers: the second press came while an aim was open and sends
        // nothing, not even when it is let go.
        var sent = Assert.Single(f.Probe.Sent.Skip(before));
        Assert.Equal(slash.skillIndex, sent.Skill);
        Assert.True(sent.Aim!.fdir.X < -0.9f, "aimed to the left as the first finger dragged: " + sent.Aim.fdir);
        Assert.Equal(-1, layer.ing.selectingIndex);
    }

    /// <summary>Floor 1 entered with the phone or desktop bar, the order probe attached and the bar's first frame run.</summary>
    private sealed class BarFixture : IDisposable
    {
        /// <summary>
        /// The order matters: the platform flag and the changes to the save come before Enter,
        /// because the scene is built from them, and the probe is attached before further frames
        /// run. Waiting for the fade-in comes last, so a test starts with the scene in view.
        /// </summary>
        public BarFixture(bool pc, Action<CPlayerData>? beforeEntering = null)
        {
            Scope = new BattleSceneScope();
            CMain.isPlatformPC = pc;
            beforeEntering?.Invoke(Scope.Player);
            Battle = Scope.Enter();
            Probe = OrderProbe.Attach(Battle);
            Bar = Shell.StepUntil(() => CUI.GetUI<UIBattleSkillBar>(CUI.LAYER_SCENE_UI), "the skill bar");
            Scope.StepUntilFadedIn();
        }

        public BattleSceneScope Scope { get; }

        public Game.Tests.shell.ShellScope Shell => Scope.Shell;

        public CBattle Battle { get; }

        public OrderProbe Probe { get; }

        public UIBattleSkillBar Bar { get; }

        /// <summary>
        /// Place 0 is the normal attack, 1 to 9 are skills and 10 is the potion; the index is the
        /// place on the bar, which need not be the skill's number in the battle.
        /// </summary>
        public UIBattleSkillBarIcon Icon(int iconIndex) => Bar.skillBarIcons[iconIndex];

        /// <summary>The warrior's rage, which pays for "斩击"; the bar is told as the driver tells it after a change.</summary>
        public void Rage(float value)
        {
            // Written to the logic's unit, not to the view, so the bar does not learn of it by
            // itself; the call after it refreshes the disabled state that tests read straight
            // away.
            SLAttr.SetFloat(SLBattle.GetUnit(Battle.plBattle!, Battle.pPlayer!.logicRid)!, "魔法", value, -1f);
            Bar.CheckSkillEnoughMp();
        }

        /// <summary>Press and release on a button, then a frame for the pump.</summary>
        public void Tap(Component target)
        {
            // Works for UI components only, as the cast needs a RectTransform.
            Shell.Click((RectTransform)target.Transform);
            Shell.Step();
        }

        public void Dispose() => Scope.Dispose();
    }
}
