namespace Engine.UI;

/// <summary>A layout controller that sets its own object's size (it runs before the groups of the same object).</summary>
public interface ILayoutSelfController : ILayoutController
{
}
