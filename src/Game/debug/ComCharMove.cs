/*
 * Walks by popping one target per free frame in OnUpdate; DoActionMove then builds a sequence of
 * walk callback, linear tween and arrival callback, and bLocked holds back further pops until
 * arrival. PushOrder during a step stops it, notes where the character stands and may queue a
 * point to walk on from before the new target, while PushOrderNoInterrupt only appends. pMoveLogic
 * and the five callbacks must be set before OnStart, which otherwise logs an error and returns.
 */
using System.Numerics;
using Coms;
using Engine;

/// <summary>
/// Walks its object through the targets queued on a <see cref="CodeCharMove"/>, one step a time with move tweens,
/// and tells its owner when to face, walk, stay and arrive.
/// </summary>
public class ComCharMove : Component
{
    /// <summary>
    /// DoActionMove tests only for kMoveStopImmediate, so this, null or another answer lets the
    /// step go on.
    /// </summary>
    public const int kMoveContinue = 0;

    public const int kMoveStopImmediate = 1;

    public const int kPositionModeLocal = 1;

    public const int kPositionModeWorld = 2;

    public const int kPositionModeScreen = 3;

    public const int kGridModeNone = 1;

    public const int kGridModeWithSize = 2;

    /// <summary>A step is under way.</summary>
    public bool bLocked;

    /// <summary>
    /// Guards the animation callbacks: playWalkFunc is queued only while this is not "walk", so
    /// back-to-back steps do not restart it.
    /// </summary>
    public string lastActionString = "stay";

    public CSequenceMgrEx? seqMgr;

    /// <summary>A step was stopped half-way and the point to walk on from is still to be found.</summary>
    public bool bInterrupt;

    /// <summary>
    /// Set by StopMove; CalcFixPoint compares it with the present position to see whether the
    /// object has moved since.
    /// </summary>
    public Vector3 interruptPt;

    public Vector3 interruptSrcPt;

    public Vector3 interruptDstPt;

    public CodeCharMove? pMoveLogic;

    public int positionMode = kPositionModeLocal;

    public int gridMode = kGridModeWithSize;

    public Vector3 gridSize = new(3f, 3f, 3f);

    public float moveSpeedPerSecond = 6f;

    public CUtil.NormalCallbackFunc? playStayFunc;

    public CUtil.NormalCallbackFunc? playWalkFunc;

    public CUtil.NormalCallbackFuncOneParam? arrivedCallback;

    public CUtil.NormalCallbackFuncOneParam? lookAtFunc;

    public CUtil.NormalCallbackFuncOneParamOneReturn? towardsCallback;

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        if (pMoveLogic is null)
        {
            CDebug.LogError("需要CodeCharMove才能正常工作,才能保存/读取位置");
            return;
        }
        if (playStayFunc is null || playWalkFunc is null || arrivedCallback is null || lookAtFunc is null || towardsCallback is null)
        {
            CDebug.LogError("委托函数未设置完整,不能正常工作");
            return;
        }
        // Seeds an empty history with the default point, so that later steps have a point to start
        // from. A history that already has points is left alone and the object is not moved here.
        if (pMoveLogic.history.Count == 0)
        {
            pMoveLogic.PushHistory(pMoveLogic.GetDefaultPoint());
            SetPosition(pMoveLogic.GetDefaultPoint());
        }
        // With fewer than two visited points the direction is (0, 0, -1), so a fresh character at
        // the origin looks at (0, 0, -1).
        lookAtFunc(pMoveLogic.GetLast() + pMoveLogic.GetLastDir());
    }

    protected override void OnUpdate()
    {
        if (pMoveLogic is null || bLocked)
        {
            return;
        }
        var next = pMoveLogic.PopOrder();
        if (next != CUtil.InvalidPosition())
        {
            var prev = pMoveLogic.GetPrev(next);
            if (prev == CUtil.InvalidPosition())
            {
                // No other point visited yet: the step starts where the character stands, not at the no-point marker
                // (whose distance would make a walk on the spot of hours).
                prev = GetPosition();
            }
            var distance = CUtil.Distance(prev, next);
            // Also true for NaN. The popped target is dropped, and the next one is tried on the
            // following frame.
            if (!(distance > 0f))
            {
                return;
            }
            interruptSrcPt = prev;
            interruptDstPt = next;
            // Must be set before DoActionMove, which may call StopImmediate; locking afterwards
            // would leave the lock on with no step to release it.
            bLocked = true;
            // A distance of 12 at speed 6 passes 2 to CAniTime.Sec.
            DoActionMove(prev, next, CAniTime.Sec(distance / moveSpeedPerSecond));
            return;
        }
        // Reached only with no target left and no step running, so staying is announced once after
        // a walk and not between queued steps.
        if (lastActionString == "walk")
        {
            lastActionString = "stay";
            playStayFunc?.Invoke();
        }
    }

    /// <summary>
    /// Stopping also pushes the present position to the history, so pMoveLogic still holds it after
    /// this component is gone.
    /// </summary>
    protected override void OnDestroy() => StopMove();

    public void PushOrder(Vector3 pt)
    {
        if (pMoveLogic is null)
        {
            return;
        }
        if (!bLocked)
        {
            pMoveLogic.PushOrder(pt);
            return;
        }
        // Clears the queue as well, so the new target replaces whatever was still waiting.
        StopMove();
        if (bInterrupt)
        {
            var fix = CalcFixPoint(pt);
            if (!CodeCharMove.Same(fix, pt))
            {
                pMoveLogic.PushOrder(fix);
            }
            bInterrupt = false;
        }
        pMoveLogic.PushOrder(pt);
        // StopMove leaves the lock on; without this OnUpdate would keep returning and the new
        // target would not be popped.
        bLocked = false;
    }

    public void PushOrderNoInterrupt(Vector3 pt) => pMoveLogic?.PushOrder(pt);

    public void StopImmediate()
    {
        CDebug.Log("StopImmediate?????????");
        bLocked = false;
        seqMgr?.KillAll();
        pMoveLogic?.CleanOrder();
        bInterrupt = false;
        playStayFunc?.Invoke();
    }

    public int GetOrderCount() => pMoveLogic?.GetOrderCount() ?? 0;

    public Vector3 GetLastPosition() => pMoveLogic?.GetLast() ?? CUtil.InvalidPosition();

    public Vector3 GetLastOrder() => pMoveLogic?.GetLastOrder() ?? Vector3.Zero;

    /// <summary>
    /// Cells are centred on multiples of gridSize, hence the added half cell. With size 3, X 1.4
    /// gives 0, 1.5 gives 1 and -1.6 gives -1; a plain cast instead of Floor would turn that last
    /// one into 0.
    /// </summary>
    public Vector3 PositionToGridCoord(Vector3 pos) => new(
        (int)MathF.Floor((pos.X + gridSize.X * 0.5f) / gridSize.X),
        0f,
        (int)MathF.Floor((pos.Z + gridSize.Z * 0.5f) / gridSize.Z));

    /// <summary>
    /// Gives the centre of the cell: with size 3, column 2 lies at X 6.
    /// </summary>
    public Vector3 GridCoordToPosition(Vector3 gridPos) => gridPos * gridSize;

    private void SetPosition(Vector3 pos)
    {
        switch (positionMode)
        {
            case kPositionModeLocal:
                Transform.LocalPosition = pos;
                break;
            case kPositionModeWorld:
                Transform.Position = pos;
                break;
            case kPositionModeScreen:
                CDebug.LogError("not support 2D SetPosition");
                break;
            default:
                CDebug.LogError("unknow positionMode");
                break;
        }
    }

    private Vector3 GetPosition()
    {
        switch (positionMode)
        {
            case kPositionModeLocal:
                return Transform.LocalPosition;
            case kPositionModeWorld:
                return Transform.Position;
            case kPositionModeScreen:
                CDebug.LogError("not support 2D SetPosition");
                return CUtil.InvalidPosition();
            default:
                CDebug.LogError("unknow positionMode");
                return CUtil.InvalidPosition();
        }
    }

    /// <summary>
    /// Where an interrupted character walks on from: the start or end of the stopped step, or where it stands,
    /// whichever is nearest the new target (the earlier wins a tie).
    /// </summary>
    private Vector3 CalcFixPoint(Vector3 next)
    {
        var here = GetPosition();
        if (!CodeCharMove.Same(here, interruptPt))
        {
            CDebug.Log("GetPosition() != interruptPt");
            return here;
        }
        var best = interruptSrcPt;
        var bestDistance = 999999f;
        // With a start at X 0, a stop at 1 and an end at 3, a target at X 4 picks the end
        // (distance 1) and one at -1 picks the start. The strict comparison and this order make
        // the earlier candidate win a tie.
        foreach (var candidate in (ReadOnlySpan<Vector3>)[interruptSrcPt, interruptPt, interruptDstPt])
        {
            var d = CUtil.Distance(candidate, next);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = candidate;
            }
        }
        return best;
    }

    private void DoActionMove(Vector3 src, Vector3 dst, float sec)
    {
        var seq = seqMgr!.Seq(0);
        lookAtFunc?.Invoke(dst);
        // Asked before anything is appended, so a refused step neither plays the walk nor moves.
        // The return matters because StopImmediate has just killed the sequences.
        if (towardsCallback is not null && towardsCallback(dst) is int answer && answer == kMoveStopImmediate)
        {
            StopImmediate();
            return;
        }
        if (playWalkFunc is not null && lastActionString != "walk")
        {
            seq.AppendCallback(() =>
            {
                lastActionString = "walk";
                playWalkFunc();
            });
        }
        if (positionMode == kPositionModeWorld)
        {
            seq.Append(CTweenSafe.SafeDOMove(Transform, dst, sec).SetEase(CTweenSafe.EASE_LINEAR));
        }
        else if (positionMode == kPositionModeLocal)
        {
            seq.Append(CTweenSafe.SafeDOLocalMove(Transform, dst, sec).SetEase(CTweenSafe.EASE_LINEAR));
        }
        // The history is updated first, so the handler already sees dst as the last position. The
        // lock is released last, so a PushOrder made inside the handler takes the interrupting
        // branch, while PushOrderNoInterrupt simply queues.
        seq.AppendCallback(() =>
        {
            pMoveLogic?.PushHistory(dst);
            arrivedCallback?.Invoke(dst);
            bLocked = false;
        });
    }

    private void StopMove()
    {
        CDebug.Log("StopMove?????????");
        seqMgr?.KillAll();
        if (pMoveLogic is null)
        {
            return;
        }
        pMoveLogic.CleanOrder();
        var here = GetPosition();
        // Makes the stopping place the newest visited point, so the next step's duration is
        // measured from there and not from the last arrival.
        pMoveLogic.PushHistory(here);
        bInterrupt = true;
        interruptPt = here;
    }
}
