using System.Numerics;

namespace Engine.Input;

/// <summary>A finger on the screen this frame: its id stays the same while it is down.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
