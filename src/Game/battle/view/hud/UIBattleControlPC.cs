using System.Numerics;
using Coms;

namespace arpg2;

/// <summary>
/// The desktop movement: while the move key is held the hero walks toward the pointer's ground point, one order per
/// 5-degree sector; releasing the key sends him to the released point. A locked control sends nothing, the release
/// included, so a stunned hero stays where he is.
/// </summary>
public class UIBattleControlPC : UIBattleControl
{
    public Vector3 currPressDir;
    public Vector3 currPressPos;
    public Coms.Timer? autoEnabler;
    public bool bEnabled = true;

    public override void SetTouchMoveLayer3DCallback(TouchMoveLayer3D touchMoveLayer3D)
    {
        touchMoveLayer3D.SetKeyDownCallback(_ => { });
        touchMoveLayer3D.SetKeyCallback(KeyCallback);
        touchMoveLayer3D.SetKeyUpCallback(KeyDownUpback);
    }

    public void KeyCallback(object? objPos)
    {
        if (objPos is not Vector3 p)
        {
            return;
        }
        currPressPos = p;
        if (!bEnabled || Player() is not { } player)
        {
            return;
        }
        var d = SMath.CalcDir(player.Transform.Position, p);
        if (CUtil.Vector3Equal(d, Vector3.Zero))
        {
            return;
        }
        TouchMoveWithAngle(currPressDir, d, d * MoveReach);
        currPressDir = d;
    }

    public void KeyDownUpback(object? objPos)
    {
        currPressDir = Vector3.Zero;
        currPressPos = Vector3.Zero;
        // The design sent this even while locked, walking a stunned hero off; the lock holds for the release too.
        if (objPos is Vector3 p && bEnabled)
        {
            TouchMove(p);
        }
    }

    public override void SetEnabled()
    {
        bEnabled = true;
        currPressDir = Vector3.Zero;
    }

    public override void SetDisabled() => bEnabled = false;

    public override void SetEnableDelay(float sec) => autoEnabler?.SetTimer(sec, SetEnabled);

    protected override void OnCreate() => autoEnabler = SceneObject.AddComponent<Coms.Timer>();
}
