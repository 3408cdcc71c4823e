using System.Numerics;

namespace Engine.Input;

/// <summary>What the backend read from the devices for one frame.</summary>
public sealed class InputState
{
    public HashSet<KeyCode> Held { get; } = [];

    /// <summary>Keys that went down and up again since the last frame (a quick click or a touchpad tap).</summary>
    public HashSet<KeyCode> Tapped { get; } = [];

    /// <summary>Pointer position in back-buffer pixels, origin bottom left, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame, in notches; positive is away from the user.</summary>
    public float Scroll { get; set; }

    /// <summary>Characters typed this frame, for input fields.</summary>
    public string Typed { get; set; } = string.Empty;

    public bool HasFocus { get; set; } = true;

    public InputState Clone()
    {
        var c = new InputState { PointerPosition = PointerPosition, Scroll = Scroll, Typed = Typed, HasFocus = HasFocus };
        c.Held.UnionWith(Held);
        c.Tapped.UnionWith(Tapped);
        return c;
    }
}
