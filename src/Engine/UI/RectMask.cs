namespace Engine.UI;

/// <summary>Clips the object's children to its rectangle; nested masks clip to their intersection.
/// Clipped-away parts are neither drawn nor hit by the pointer.</summary>
public sealed class RectMask : UIBehaviour
{
}
