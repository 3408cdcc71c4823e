using Engine;
using Engine.Input;

/// <summary>A star tip of the older dungeon screen: it hides itself at the next release or touch.</summary>
public class CInstanceStarTips : Component
{
    protected override void OnUpdate()
    {
        if (Input.GetKeyUp(KeyCode.Mouse0) || Input.Touches.Count > 0)
        {
            SceneObject.SetActive(false);
        }
    }
}
