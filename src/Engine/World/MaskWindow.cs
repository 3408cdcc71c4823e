using System.Numerics;

namespace Engine.World;

/// <summary>A sprite mask's window on the screen for one world pass: four corners and their bounds.</summary>
internal readonly record struct MaskWindow(SpriteMask Mask, Vector2 A, Vector2 B, Vector2 C, Vector2 D, Vector2 Min, Vector2 Max);
