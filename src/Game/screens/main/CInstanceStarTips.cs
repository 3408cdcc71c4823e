using Engine;
using Engine.Input;

/// <summary>
/// A star tip of the older dungeon screen: it hides itself at the next release or touch. The release of the tap
/// that showed it does not count, or the tip would never be seen.
/// </summary>
public class CInstanceStarTips : Component
{
    private int shownFrame = -1;

    protected override void OnEnable() => shownFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        if (Time.FrameCount == shownFrame)
        {
            return;
        }
        if (Input.GetKeyUp(KeyCode.Mouse0) || Input.Touches.Count > 0)
        {
            SceneObject.SetActive(false);
        }
    }
}
