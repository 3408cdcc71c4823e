using System.Numerics;
using Engine;

namespace arpg2;

/// <summary>
/// The movement control of the battle HUD: it turns input into the driver's move and stop callbacks, and sends a new
/// move only when the direction enters another 5-degree sector, so holding still costs no orders. The driver locks
/// it while the hero is stunned or a skill holds him.
/// </summary>
public class UIBattleControl : Component
{
    /// <summary>How far along the held direction the destination lies.</summary>
    public const float MoveReach = 999f;

    public CBattle? pBattle;
    public CUtil.NormalCallbackFuncOneParam? touchMoveCallback;
    public CUtil.NormalCallbackFunc? stopMoveCallback;

    /// <summary>The signed angle in degrees from up (0, 1) to the vector's (x, y), counter-clockwise positive.</summary>
    public static float AngleFromUp(Vector3 v) => MathF.Atan2(-v.X, v.Y) * (180f / MathF.PI);

    /// <summary>One of 72 sectors of 5 degrees; the angle is cut toward zero first, so sector 0 runs from -1 to 5 degrees.</summary>
    public static int Sector(Vector3 v)
    {
        var a = (int)AngleFromUp(v);
        if (a < 0)
        {
            a += 360;
        }
        return a == 360 ? 0 : a / 5;
    }

    public void TouchMove(Vector3 toPos) => touchMoveCallback?.Invoke(toPos);

    public void StopMove() => stopMoveCallback?.Invoke();

    /// <summary>Sends <paramref name="toPos"/> unless the new direction lies in the sector of the one sent last.</summary>
    public void TouchMoveWithAngle(Vector3 currDir, Vector3 toDir, Vector3 toPos)
    {
        if (CUtil.Vector3Equal(toDir, Vector3.Zero))
        {
            return;
        }
        if (!CUtil.Vector3Equal(currDir, Vector3.Zero) && Sector(toDir) == Sector(currDir))
        {
            return;
        }
        touchMoveCallback?.Invoke(toPos);
    }

    public void SetTouchMoveCallback(CUtil.NormalCallbackFuncOneParam? cb) => touchMoveCallback = cb;

    public void SetStopMoveCallback(CUtil.NormalCallbackFunc? cb) => stopMoveCallback = cb;

    public virtual void SetTouchMoveLayer3DCallback(Coms.TouchMoveLayer3D touchMoveLayer3D)
    {
    }

    public virtual void SetEnabled()
    {
    }

    public virtual void SetDisabled()
    {
    }

    public virtual void SetEnableDelay(float sec)
    {
    }

    /// <summary>The player's view when the driver has one.</summary>
    protected CBattleChar? Player() => pBattle is { } b && b && b.pPlayer is { } p && p ? p : null;
}
