/*
 * Adds a BoxCollider in OnStart from the size given to SetSize, which must be called before then,
 * and on a left press in OnUpdate casts a ray through the pointer and hands the hit point to
 * funcOnTouchDown.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.World;

/// <summary>Reports a press on its object: a box hanging below the object's origin catches the pointer's ray.</summary>
public class ComTouch : Component
{
    public delegate void OnTouchDownDelegate(Vector3 point);

    public OnTouchDownDelegate? funcOnTouchDown;

    public Vector3 size;

    public void SetSize(Vector3 size) => this.size = size;

    protected override void OnStart()
    {
        if (size == Vector3.Zero)
        {
            CDebug.LogError("size不可以为0,请使用SetSize函数设置触摸大小");
            return;
        }
        var box = SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector2(size.X, size.Y);
        // Shifts the box down by half its height so its top edge meets the origin: height 2 spans
        // Y -2 to 0.
        box.Offset = new Vector2(0f, -size.Y * 0.5f);
    }

    protected override void OnUpdate()
    {
        var camera = Camera.Main;
        if (CGlobalRaycastHit.IsDisabled() || !Input.GetKeyDown(KeyCode.Mouse0) || camera is null)
        {
            return;
        }
        if (Physics.Raycast(camera, Input.PointerPosition, out var hit, 9999f) && hit.SceneObject == SceneObject)
        {
            funcOnTouchDown?.Invoke(hit.Point);
        }
    }
}
