using System.Numerics;
using Coms;
using Engine;

namespace arpg2;

/// <summary>
/// The battle driver, the only owner of the logic battle: once per rendered frame it advances the battle clock, hands
/// the logic's due messages to their handlers, runs the pickup and then the logic's fixed steps up to the clock. The
/// player's orders reach the logic only through <see cref="SendMsg"/>.
/// </summary>
public partial class CBattle : Component
{
    /// <summary>The longest frame the driver takes, as the engine caps it: a hitch never asks for more steps than this.</summary>
    public const float MaxFrameSec = 1f / 3f;

    // A clock that lands a hair under a whole step (float sums) still runs that step this frame, not next.
    private const float StepSlack = 1e-3f;

    public LBattle? plBattle;
    public CBattleChar? pPlayer;
    public UIBattle? pBattleUI;
    public Dictionary<int, CBattleChar> dictChars = [];
    public List<CBattleChar> listChars = [];
    public DamageTextLayer3D? damageTextLayer3D;
    public TouchHitTestLayer3D? touchHitLayer3D;
    public TouchMoveLayer3D? touchMoveLayer3D;
    public CsSpriteLoader spriteLoader = new();
    public FPSCanvas? canvasFPS;
    public SkillScopeLayer3D? skillScopeLayer3D;
    public SceneBackground3D2? sceneBackground3D;
    public BattleDrop3D? battleDrop3D;
    public MonsterPointer3D? monsterPointer3D;
    public bool bPauseFlag;
    public int nFinishFlag;
    public bool GMSaoDanging;
    public Dictionary<int, List<MsgBuff>> cacheBuffMsgBeforeBorn = [];

    /// <summary>What the skill effects and sounds are asked to play.</summary>
    public CBattleEffectLink effects = new();

    /// <summary>Logic steps run by the last unpaused frame.</summary>
    public int lastFrameSteps;

    /// <summary>Stopwatch ticks the last unpaused frame spent in the logic's steps (the frame benchmark reads it).</summary>
    public long lastFrameLogicTicks;

    /// <summary>Called with the driver and its prepared logic battle before the first frame; tools add units here.</summary>
    public static Action<CBattle, LBattle>? onPrepared;

    private bool left;

    /// <summary>The driver among the scene's root objects, or null.</summary>
    public static CBattle? GetBattle() => CUtil.FindRootObject<CBattle>();

    /// <summary>The most steps one frame runs at this speed: the capped frame time in steps (20 at speed 1, 40 at 2).</summary>
    public static int MaxStepsPerFrame(float speed) =>
        Math.Max(1, (int)MathF.Round(ArpgBattleScene.ClampSpeed(speed) * MaxFrameSec / Defines.frameSec));

    public CBattleChar? GetChar(int rid) => dictChars.TryGetValue(rid, out var bc) && bc ? bc : null;

    public CBattleChar? GetPlayer() => pPlayer;

    // The last move or stop the movement control sent while paused: the control does not send it again.
    private MsgObject? droppedMove;

    public void SetBattlePause(bool flag) => bPauseFlag = flag;

    /// <summary>Queues a player order for the logic's next step; dropped (false) while paused or without a battle.</summary>
    public bool SendMsg(MsgObject msg)
    {
        if (bPauseFlag || !SConfig.OpenClientMode || plBattle is null)
        {
            if (bPauseFlag && msg is MsgOrderMove or MsgOrderStopMove)
            {
                droppedMove = msg;
            }
            return false;
        }
        plBattle.userOrderMsgDQ.PushMsg(msg);
        return true;
    }

    /// <summary>The joystick's move: the point to walk to, a boxed three-component vector.</summary>
    public void OnTouchMove(object? objPos)
    {
        if (objPos is Vector3 pos && pPlayer)
        {
            SendMsg(new MsgOrderMove { endPos = pos });
        }
    }

    public void OnStopMove()
    {
        if (pPlayer)
        {
            SendMsg(new MsgOrderStopMove());
        }
    }

    protected override void OnStart()
    {
        CssTimeCenter.Reset();
        CBattleMonster.sortOrderAdd = 0;
        sceneBackground3D = SceneBackground3D2.Create();
        if (sceneBackground3D is not null)
        {
            Attach(sceneBackground3D);
            sceneBackground3D.playerCoord = () => pPlayer ? pPlayer!.Transform.LocalPosition : Vector3.Zero;
        }
        damageTextLayer3D = Attach(DamageTextLayer3D.Create());
        canvasFPS = Helper.CreateWithoutPrefab<FPSCanvas>("CBattle.canvasFPS");
        if (CMain.isPlatformPC)
        {
            touchHitLayer3D = Attach(TouchHitTestLayer3D.Create());
            touchMoveLayer3D = Attach(TouchMoveLayer3D.Create());
            touchMoveLayer3D.touchHit = touchHitLayer3D;
        }
        BindMoveControl();
        skillScopeLayer3D = Attach(SkillScopeLayer3D.Create());
        skillScopeLayer3D.spriteLoader = spriteLoader;
        battleDrop3D = Attach(BattleDrop3D.Create());
        monsterPointer3D = Attach(MonsterPointer3D.Create());
        plBattle = new LBattle();
        plBattle.Init();
        plBattle.RunPrepare();
        if (string.IsNullOrEmpty(plBattle.dunName))
        {
            // No joined floor (or a floor the tables lack): a battle without a hero would never end.
            CDebug.LogError("没有可进入的关卡, 返回主场景");
            plBattle = null;
            ExitToMainScene();
            return;
        }
        if (!SConfig.OpenClientMode)
        {
            // Outside client mode the logic would run on its own; the view neither steps it nor sends it orders.
            plBattle.Run();
        }
        onPrepared?.Invoke(this, plBattle);
        pBattleUI?.InitProgressBar();
        // The logic read the advertisement buff above; it lasts one battle.
        CMain.playerData?.ClearAdBuff();
    }

    /// <summary>The HUD's movement control sends its moves and stops here; on the desktop it follows the move key's layer.</summary>
    private void BindMoveControl()
    {
        if (pBattleUI?.battleControl is not { } control)
        {
            return;
        }
        control.touchMoveCallback = OnTouchMove;
        control.stopMoveCallback = OnStopMove;
        if (CMain.isPlatformPC && touchMoveLayer3D is not null)
        {
            control.SetTouchMoveLayer3DCallback(touchMoveLayer3D);
        }
    }

    protected override void OnUpdate()
    {
        if (plBattle is null)
        {
            return;
        }
        if (bPauseFlag)
        {
            CssTimeCenter.AddDeltaTime(0f);
            return;
        }
        // A speed set to 0 or less later (a table, a HUD button) must not freeze the battle either.
        CssTimeCenter.speed = ArpgBattleScene.ClampSpeed(CssTimeCenter.speed);
        CssTimeCenter.AddDeltaTime(Math.Clamp(Time.DeltaTime, 0f, MaxFrameSec));
        // A release of the movement control while paused is sent once the battle clock runs again.
        if (droppedMove is { } move)
        {
            droppedMove = null;
            SendMsg(move);
        }
        DispatchDueMessages();
        if (pPlayer)
        {
            PickItems();
        }
        var logicStart = System.Diagnostics.Stopwatch.GetTimestamp();
        lastFrameSteps = RunLogicSteps();
        lastFrameLogicTicks = System.Diagnostics.Stopwatch.GetTimestamp() - logicStart;
        pBattleUI?.UpdateBuffBars();
        UpdateMonsterPointer();
    }

    /// <summary>Runs the logic's steps up to the clock, at most <see cref="MaxStepsPerFrame"/>; a lag left over is caught up in later frames.</summary>
    public int RunLogicSteps()
    {
        if (plBattle is null || !SConfig.OpenClientMode)
        {
            return 0;
        }
        var target = (int)((CssTimeCenter.timeSinceStartup / Defines.frameSec) + StepSlack);
        var cap = MaxStepsPerFrame(CssTimeCenter.speed);
        var ran = 0;
        while (plBattle.round < target && ran < cap)
        {
            plBattle.RunOneFrame();
            ran++;
        }
        return ran;
    }

    /// <summary>
    /// Hands every due message, in insertion order, to its handler, then back to the logic for reuse (a handler
    /// that keeps a message or one of its lists keeps a copy); stops at the first pop that finds none due.
    /// </summary>
    public void DispatchDueMessages()
    {
        if (plBattle is null)
        {
            return;
        }
        var queue = plBattle.renderMsgDeque;
        while (queue.MsgCount() > 0 && queue.PopMsgBegan(CssTimeCenter.timeSinceStartup) is { } msg)
        {
            DispatchMsgObject(msg);
            queue.ReturnMsg(msg);
        }
    }

    /// <summary>Picks up the drops in reach of the player; any distance during the GM sweep.</summary>
    public void PickItems()
    {
        if (pPlayer is not { } player || !player || battleDrop3D is null)
        {
            return;
        }
        if (GMSaoDanging)
        {
            battleDrop3D.PickAllItemsInOneFrame(player.SceneObject, 10000f, PickItemCallback);
            return;
        }
        battleDrop3D.PickItems(player.SceneObject, PickRange(player.GetAttrFloat("拾取范围"), SConfig.OpenPlayerAI), PickItemCallback);
    }

    /// <summary>The pickup reach: 5 × (1 + the attribute × 1 %), five times that while the AI plays.</summary>
    public static float PickRange(float pickAttr, bool playerAI)
    {
        var range = Defines.defaultPickRange * (1f + (pickAttr * 0.01f));
        return playerAI ? range * 5f : range;
    }

    public void PickItemCallback(object? objRewardData)
    {
        if (objRewardData is not CRewardData reward)
        {
            return;
        }
        pBattleUI?.UpdateItemSkill(reward.rewardType, reward.id ?? string.Empty);
        pBattleUI?.PopPickItemTips(reward);
    }

    /// <summary>
    /// Leaves the battle for the main scene: the frame-rate display goes, a dungeon still joined is left, the slow save
    /// is switched off and the save written, then the overlay switches scenes. Runs once.
    /// </summary>
    public void ExitToMainScene()
    {
        if (left)
        {
            return;
        }
        left = true;
        DestroyFps();
        LeaveSave();
        if (CUI.StartChangeSceneUI2() is { } overlay)
        {
            overlay.SwitchToMainScene();
        }
        else
        {
            CMain.SwitchToMainScene();
        }
    }

    protected override void OnDestroy()
    {
        DestroyFps();
        // However the scene goes, the save must not stay in a dungeon or in slow mode.
        LeaveSave();
    }

    protected override void OnQuit() => LeaveSave();

    private static void LeaveSave()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        if (!string.IsNullOrEmpty(player.GetCurrInstanceId()))
        {
            player.QuitInstance();
        }
        player.SetSlowSave(false);
        player.TrySaveModuleData();
    }

    private void DestroyFps()
    {
        if (canvasFPS is { } fps && fps)
        {
            SceneObject.Destroy(fps.SceneObject);
        }
        canvasFPS = null;
    }

    private T Attach<T>(T com)
        where T : Component
    {
        com.Transform.SetParent(Transform, false);
        com.Transform.LocalPosition = Vector3.Zero;
        return com;
    }
}
