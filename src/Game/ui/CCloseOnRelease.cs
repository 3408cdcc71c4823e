using Engine;
using Engine.Input;

/// <summary>Closes a popup opened by a tap at the next release, in a later frame, wherever it happens.</summary>
public class CCloseOnRelease : Component
{
    private int openedFrame;

    protected override void OnCreate() => openedFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        if (Time.FrameCount != openedFrame && Input.GetKeyUp(KeyCode.Mouse0))
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
