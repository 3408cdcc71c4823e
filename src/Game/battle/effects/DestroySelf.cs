using Engine;

namespace Coms;

/// <summary>Removes its object, with every child, at once.</summary>
public class DestroySelf : Component
{
    public void Destroy()
    {
        if (SceneObject)
        {
            SceneObject.DestroyImmediate(SceneObject);
        }
    }
}
