/*
 * Runs the battle driver frame by frame and compares its clock with the rounds of the logic it
 * steps. A BattleSceneScope supplies the player, the host that advances frames and the joined
 * floor; Enter returns the running CBattle, whose plBattle is the logic side. The tests take a
 * baseline of round and clock, change the speed, pause or mode, advance some frames and check the
 * difference. CssTimeCenter and SConfig are static, so a value set there outlives the battle
 * object that was using it.
 */
using arpg2;
using Engine;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>The battle driver on the real tables: entry, the clock and the logic's steps, pause and orders.</summary>
[Collection(StaticStateCollection.Name)]
public class CBattleTests
{
    [Fact]
    public void Entering_from_a_joined_floor_creates_the_driver_the_layers_and_the_hero_on_its_camera()
    {
        using var scope = new BattleSceneScope();
        var battle = scope.Enter();

        Assert.Equal("CBattle", battle.SceneObject.Name);
        Assert.Equal(BattleSceneScope.MainStory, battle.plBattle!.dunDid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(1, battle.plBattle.dunLevel);
        var hero = Assert.IsType<CBattlePlayer>(battle.pPlayer);
        // The hero must be registered under its logic id, because that id links a view to its unit
        // in the logic.
        Assert.Same(hero, battle.GetChar(hero.logicRid));
        Assert.NotNull(hero.playerCamera);
        Assert.Same(hero.playerCamera, Engine.World.Camera.Main);
        Assert.Contains(SceneManager.ActiveScene.GetRootObjects(), r => r.Name == "CBattle.canvasFPS");
        Assert.NotNull(battle.damageTextLayer3D);
        Assert.NotNull(battle.battleDrop3D);
        // The views copy the logic's units: the hero's HP is the logic's.
        var unit = SLBattle.GetPlayer(battle.plBattle)!;
        Assert.Equal(SLAttr.GetFloat(unit, "生命"), hero.GetAttrFloat("生命"));
        Assert.Equal(0, scope.Player.GetAdBuff());
    }

    /// <summary>
    /// At speed 1 a frame of 1/60 s gives one step, and speed 2 doubles that. A frame of 0.5 s
    /// would ask for 30 steps at speed 1 but is capped at 20, and at 40 for speed 2. The last row
    /// reaches the same 40 with a frame of 1/3 s: 2 × 1/3 × 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 1)]
    [InlineData(2f, 1f / 60f, 2)]
    [InlineData(1f, 0.5f, 20)]
    [InlineData(2f, 0.5f, 40)]
    [InlineData(2f, 1f / 3f, 40)]
    public void A_frame_runs_the_steps_its_clock_time_asks_for_never_more_than_the_capped_frame_allows(float speed, float dt, int steps)
    {
        using var scope = new BattleSceneScope();
        var battle = scope.Enter();
        CssTimeCenter.speed = speed;
        // A few frames run at the new speed before the baselines are read, so the measured frame
        // starts from a battle already under way.
        scope.Host.Step(3);
        var round = battle.plBattle!.round;
        var clock = CssTimeCenter.timeSinceStartup;

        scope.Host.Frame(dt);

        Assert.Equal(steps, battle.plBattle.round - round);
        Assert.Equal(steps, battle.lastFrameSteps);
        // The cap applies to the frame time before the speed multiplies it. Clock and steps are
        // thus cut together, and the logic does not fall behind the clock after a long frame.
        Assert.Equal(clock + (speed * MathF.Min(dt, CBattle.MaxFrameSec)), CssTimeCenter.timeSinceStartup, 4);
    }

    /// <summary>
    /// NaN needs its own row: every ordered comparison with it is false, so a plain check for "zero
    /// or less" would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_speed_of_zero_or_less_is_clamped_so_the_battle_still_runs(float speed)
    {
        Assert.Equal(ArpgBattleScene.MinBattleSpeed, ArpgBattleScene.ClampSpeed(speed));
        Assert.True(CBattle.MaxStepsPerFrame(speed) >= 1);
        Assert.Equal(20, CBattle.MaxStepsPerFrame(1f));
        Assert.Equal(40, CBattle.MaxStepsPerFrame(2f));
    }

    /// <summary>
    /// The speed is written straight to the clock, past any setter, so the driver has to clamp it
    /// while running. Five to seven rounds in 60 frames means about one step in ten frames.
    /// </summary>
    [Fact]
    public void A_speed_set_to_zero_during_the_battle_is_clamped_and_the_logic_still_steps()
    {
        using var scope = new BattleSceneScope();
        var battle = scope.Enter();
        CssTimeCenter.speed = 0f;
        var round = battle.plBattle!.round;
        scope.Host.Step(60);
        Assert.Equal(ArpgBattleScene.MinBattleSpeed, CssTimeCenter.speed);
        Assert.InRange(battle.plBattle.round - round, 5, 7);
    }

    /// <summary>
    /// Orders given during a pause are refused, not stored: SendMsg returns false and the queue
    /// stays empty. The frame counter still rises by 30, so code that needs a stopped clock must
    /// look at the time and not at the frame count.
    /// </summary>
    [Fact]
    public void Pause_freezes_the_clock_and_the_logic_drops_orders_and_resuming_does_not_replay_them()
    {
        using var scope = new BattleSceneScope();
        var battle = scope.Enter();
        var logic = battle.plBattle!;
        scope.Host.Step(2);
        battle.SetBattlePause(true);
        var (clock, frames, round) = (CssTimeCenter.timeSinceStartup, CssTimeCenter.frameCount, logic.round);

        Assert.False(battle.SendMsg(new MsgOrderStopMove()));
        battle.OnTouchMove(new System.Numerics.Vector3(5f, 5f, 0f));
        scope.Host.Step(30);

        Assert.Equal(clock, CssTimeCenter.timeSinceStartup);
        Assert.Equal(frames + 30, CssTimeCenter.frameCount);
        Assert.Equal(round, logic.round);
        Assert.Equal(0, logic.userOrderMsgDQ.MsgCount());

        battle.SetBattlePause(false);
        scope.Host.Step();
        Assert.True(logic.round > round);
        Assert.True(battle.SendMsg(new MsgOrderStopMove()));
        // Only the order just sent is waiting. It is counted before another frame gives the logic
        // a chance to take it.
        Assert.Equal(1, logic.userOrderMsgDQ.MsgCount());
    }

    [Fact]
    public void Outside_client_mode_the_view_starts_the_logics_own_run_and_never_steps_it()
    {
        using var scope = new BattleSceneScope();
        var saved = SConfig.OpenClientMode;
        try
        {
            // The mode has to be set before the scene switch, since entering the battle acts on
            // it.
            SConfig.OpenClientMode = false;
            CMain.SwitchToBattleScene();
            // The driver can exist before its logic does, so the wait is for both; otherwise
            // reading the round could hit a null.
            var battle = scope.Shell.StepUntil(() => CBattle.GetBattle() is { plBattle: not null } b ? b : null, "the battle driver");
            var round = battle.plBattle!.round;

            scope.Host.Step(30);

            Assert.Equal(round, battle.plBattle.round);
            Assert.Equal(0, battle.lastFrameSteps);
            Assert.False(battle.SendMsg(new MsgOrderStopMove()));
            // Exactly one such line is allowed, so it must not be repeated in each of the 30
            // frames.
            Assert.Single(scope.Shell.Log.Lines, l => l.Message == "测试阶段,暂时关闭,避免唔开启");
        }
        finally
        {
            // Restored even when an assertion fails, because the static flag would otherwise
            // change the mode for later tests.
            SConfig.OpenClientMode = saved;
        }
    }

    [Fact]
    public void Entering_without_a_joined_floor_goes_back_to_the_main_scene_instead_of_a_battle_that_never_ends()
    {
        using var scope = new BattleSceneScope(join: false);
        // Slow saving is switched on by hand, so that the last assertion proves the way back turns
        // it off.
        scope.Player.SetSlowSave(true);
        CMain.SwitchToBattleScene();
        scope.StepUntilMainScene();
        Assert.Contains(scope.Shell.Log.Lines, l => l.Message.Contains("没有可进入的关卡", StringComparison.Ordinal));
        Assert.False(scope.Player.bSlowSave);
    }
}
