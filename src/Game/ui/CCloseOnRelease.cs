using Engine;

/// <summary>Closes a popup opened by a tap at the next release of a click or a finger, in a later frame, wherever it happens.</summary>
public class CCloseOnRelease : Component
{
    private int openedFrame;

    private readonly CPointerRelease release = new();

    protected override void OnCreate() => openedFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        if (release.Released() && Time.FrameCount != openedFrame)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
