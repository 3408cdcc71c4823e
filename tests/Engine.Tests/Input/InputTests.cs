/*
 * Feeds made-up device states to the engine frame by frame and checks what the static Input class
 * reports. Down and up are edges between one frame's held keys and the next, so the tests depend
 * on the order of their frames. A tap recorded between frames and a frame without any state are
 * covered separately, as is the parsing of stored key names.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Core;

namespace Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class InputTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Runs one frame from a fresh state, so a key left out of the arguments counts as released.
    /// </summary>
    private void Frame(params KeyCode[] held)
    {
        var state = new InputState { PointerPosition = new Vector2(3, 4) };
        state.Held.UnionWith(held);
        engine.Host.Frame(1f / 60f, state);
    }

    [Fact]
    public void A_key_goes_down_is_held_and_goes_up_over_frames()
    {
        Frame(KeyCode.A);
        Assert.True(Engine.Input.Input.GetKeyDown(KeyCode.A));
        Assert.True(Engine.Input.Input.GetKey(KeyCode.A));
        Assert.True(Engine.Input.Input.AnyKeyDown);

        // A is held for a second frame while Mouse0 is new, so the down edge belongs to Mouse0
        // alone.
        Frame(KeyCode.A, KeyCode.Mouse0);
        Assert.False(Engine.Input.Input.GetKeyDown(KeyCode.A));
        Assert.True(Engine.Input.Input.GetKey(KeyCode.A));
        Assert.True(Engine.Input.Input.GetKeyDown(KeyCode.Mouse0));

        Frame();
        Assert.True(Engine.Input.Input.GetKeyUp(KeyCode.A));
        Assert.False(Engine.Input.Input.GetKey(KeyCode.A));
        Assert.False(Engine.Input.Input.AnyKeyDown);

        // A second frame without keys ends the up edge, which lasts one frame.
        Frame();
        Assert.False(Engine.Input.Input.GetKeyUp(KeyCode.A));
        Assert.Equal(new Vector2(3, 4), Engine.Input.Input.PointerPosition);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_goes_down_and_up_in_one_frame()
    {
        var state = new InputState();
        // The key is in Tapped but not in Held: both edges show in the same frame while GetKey
        // stays false.
        state.Tapped.Add(KeyCode.Mouse0);
        engine.Host.Frame(1f / 60f, state);
        Assert.True(Engine.Input.Input.GetKeyDown(KeyCode.Mouse0));
        Assert.True(Engine.Input.Input.GetKeyUp(KeyCode.Mouse0));
        Assert.False(Engine.Input.Input.GetKey(KeyCode.Mouse0));
        Assert.True(Engine.Input.Input.AnyKeyDown);

        Frame();
        Assert.False(Engine.Input.Input.GetKeyDown(KeyCode.Mouse0));
        Assert.False(Engine.Input.Input.GetKeyUp(KeyCode.Mouse0));
    }

    [Fact]
    public void A_frame_without_device_state_releases_everything_and_clears_the_wheel_and_typing()
    {
        var state = new InputState { Scroll = 2f, Typed = "ab" };
        state.Held.Add(KeyCode.Space);
        engine.Host.Frame(1f / 60f, state);
        Assert.Equal("ab", Engine.Input.Input.Typed);

        // Step passes no device state, unlike the frame before it, so Space has to come up by
        // itself.
        engine.Host.Step();

        Assert.True(Engine.Input.Input.GetKeyUp(KeyCode.Space));
        Assert.Equal(0f, Engine.Input.Input.Scroll);
        Assert.Equal(string.Empty, Engine.Input.Input.Typed);
    }

    /// <summary>
    /// Enum.TryParse on its own would accept numbers, comma lists and surrounding blanks, so "1",
    /// "A,B" and " A" guard against relying on it. The row "a" fixes that case matters.
    /// </summary>
    [Theory]
    [InlineData("A", true, KeyCode.A)]
    [InlineData("Mouse0", true, KeyCode.Mouse0)]
    [InlineData("F12", true, KeyCode.F12)]
    [InlineData("a", false, KeyCode.None)]
    [InlineData("", false, KeyCode.None)]
    [InlineData(null, false, KeyCode.None)]
    [InlineData("1", false, KeyCode.None)]
    [InlineData("999", false, KeyCode.None)]
    [InlineData("A,B", false, KeyCode.None)]
    [InlineData(" A", false, KeyCode.None)]
    public void A_stored_key_name_parses_only_when_it_is_a_key_name_exactly(string? name, bool ok, KeyCode key)
    {
        Assert.Equal(ok, Engine.Input.Input.TryParseKey(name, out var parsed));
        // An accepted name must also come back unchanged from KeyName, so that it can be stored
        // again.
        if (ok)
        {
            Assert.Equal(key, parsed);
            Assert.Equal(name, Engine.Input.Input.KeyName(parsed));
        }
    }
}
