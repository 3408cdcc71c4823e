using Engine;

/// <summary>Marks a scene object; no behaviour of its own.</summary>
public class CSceneCharStoryController : Component
{
}
