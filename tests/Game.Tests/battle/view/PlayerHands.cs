using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.view;

/// <summary>
/// A scripted player's mouse and keys: on a headless host through the engine's input state (the next frames read
/// them), or on the virtual screen as real events the window backend reads. Points are y-up screen pixels.
/// </summary>
internal abstract class PlayerHands
{
    public abstract void MoveTo(Vector2 point);

    /// <summary>The left button (the phone's one finger), or the right.</summary>
    public abstract void Button(bool down, bool right = false);

    /// <summary>A key by its letter ("a", "q").</summary>
    public abstract void Key(string key, bool down);

    public static PlayerHands Of(EngineHost host) => new HostHands(host);

    /// <summary>Real events on the display the window of <paramref name="height"/> pixels runs on.</summary>
    public static PlayerHands OnScreen(int height) => new ScreenHands(height);

    private sealed class HostHands(EngineHost host) : PlayerHands
    {
        public override void MoveTo(Vector2 point) => UiTestDriver.State(host).PointerPosition = point;

        public override void Button(bool down, bool right = false) => Hold(right ? KeyCode.Mouse1 : KeyCode.Mouse0, down);

        public override void Key(string key, bool down) => Hold(Enum.Parse<KeyCode>(key, ignoreCase: true), down);

        private void Hold(KeyCode key, bool down)
        {
            var held = UiTestDriver.State(host).Held;
            if (down)
            {
                held.Add(key);
            }
            else
            {
                held.Remove(key);
            }
        }
    }

    private sealed class ScreenHands(int height) : PlayerHands
    {
        public override void MoveTo(Vector2 point) => XTestInput.MoveTo(point.X, point.Y, height);

        public override void Button(bool down, bool right = false) => XTestInput.Button(right ? 3u : 1u, down);

        public override void Key(string key, bool down) => XTestInput.Key(key, down);
    }
}
