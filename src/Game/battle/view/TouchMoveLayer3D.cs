/*
 * Each frame OnUpdate turns the move key's state into calls of the three callbacks, passing the
 * ground point that touchHit finds under the mouse. Nothing runs until touchHit is set, and a move
 * forced through forceMovePosition takes the place of the key for one frame.
 */
using System.Numerics;
using Engine;
using Engine.Input;

namespace Coms;

/// <summary>Click to move on the desktop: the move key's press, hold and release over the battle plane, with the point.</summary>
public class TouchMoveLayer3D : Component
{
    public CsSpriteLoader? spriteLoader;
    public TouchHitTestLayer3D? touchHit;
    public CUtil.NormalCallbackFuncOneParam? keyDownCallback;
    public CUtil.NormalCallbackFuncOneParam? keyCallback;
    public CUtil.NormalCallbackFuncOneParam? keyUpCallback;
    /// <summary>
    /// CUtil.HidePosition() stands for no forced move.
    /// </summary>
    public Vector3 forceMovePosition = CUtil.HidePosition();
    public KeyCode moveKeyCode = KeyCode.Mouse1;

    public static TouchMoveLayer3D Create() => new SceneObject("[Coms]TouchMoveLayer3D").AddComponent<TouchMoveLayer3D>();

    public void SetKeyDownCallback(CUtil.NormalCallbackFuncOneParam? cb) => keyDownCallback = cb;

    public void SetKeyCallback(CUtil.NormalCallbackFuncOneParam? cb) => keyCallback = cb;

    public void SetKeyUpCallback(CUtil.NormalCallbackFuncOneParam? cb) => keyUpCallback = cb;

    protected override void OnStart()
    {
        var keys = CSettingHelper.GetQuickKeyCode("移动");
        // Mouse1 stays when the setting is empty or its first key is None.
        if (keys.Length > 0 && keys[0] != KeyCode.None)
        {
            moveKeyCode = keys[0];
        }
    }

    protected override void OnUpdate()
    {
        if (touchHit is null || !touchHit)
        {
            return;
        }
        if (forceMovePosition != CUtil.HidePosition())
        {
            var forced = forceMovePosition;
            // Cleared before the callback runs, so the callback can queue another forced move for
            // the next frame.
            forceMovePosition = CUtil.HidePosition();
            keyDownCallback?.Invoke(forced);
            return;
        }
        if (Input.GetKeyDown(moveKeyCode) && touchHit.GetTouchPosition(out var down))
        {
            keyDownCallback?.Invoke(down);
        }
        if (Input.GetKey(moveKeyCode) && touchHit.GetTouchPosition(out var held))
        {
            keyCallback?.Invoke(held);
        }
        // A release while the mouse's ray misses the slab calls nothing.
        if (Input.GetKeyUp(moveKeyCode) && touchHit.GetTouchPosition(out var up))
        {
            keyUpCallback?.Invoke(up);
        }
    }
}
