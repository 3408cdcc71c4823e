/*
 * Checks the code that turns MonoGame's keyboard, pointer and sound into the engine's own terms.
 * The key, pointer and pitch tests call static mappings with plain values. The sound test drives
 * one device through a voice's whole life and must pass on machines with and without sound
 * hardware.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.MonoGame.Devices;

namespace Engine.Tests.MonoGame;

[Collection(WindowCollection.Name)]
public sealed class DevicesTests
{
    [Fact]
    public void Every_key_of_the_engine_comes_from_exactly_one_keyboard_key()
    {
        var codes = KeyMap.Pairs().Select(p => p.Code).ToList();
        var keyboard = Enum.GetValues<KeyCode>().Where(k => k is not (KeyCode.None or KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2));
        // Both sides are sorted but not made distinct, so a key mapped twice fails just as a
        // missing one does.
        Assert.Equal(keyboard.Order(), codes.Order());
    }

    /// <summary>
    /// Third row: x is 50 * 200 / 100 = 100; y scales to 50 and flips to 100 - 1 - 50 = 49.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 50, 100, 50, 0f, 49f)]
    [InlineData(99, 49, 100, 50, 100, 50, 99f, 0f)]
    [InlineData(50, 25, 200, 100, 100, 50, 100f, 49f)]
    public void The_pointer_is_in_y_up_back_buffer_pixels(int x, int y, int bw, int bh, int ww, int wh, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), InputReader.ToBackBuffer(x, y, bw, bh, ww, wh));

    /// <summary>
    /// Octaves are log2 of the factor held to -1..1: 8 would be 3 and becomes 1, while zero,
    /// negatives and NaN give -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(8f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, -1f)]
    public void Pitch_as_a_speed_factor_becomes_octaves_within_range(float pitch, float octaves) =>
        Assert.Equal(octaves, MonoGameAudioDevice.ToOctaves(pitch), 4);

    [Fact]
    public void Sound_never_fails_the_caller_with_or_without_a_sound_device()
    {
        var device = MonoGameAudioDevice.Create();
        try
        {
            var clip = new AudioClip("beep", new short[2205], 22050, 1);
            var voice = device.Play(clip, 0f, 1.5f, loop: true);
            device.SetVolume(voice, 0.5f);
            device.SetPitch(voice, 0.8f);
            device.Pause(voice);
            device.Resume(voice);
            device.Stop(voice);
            // Stopping a voice twice, or one that was never handed out, must not throw.
            device.Stop(voice);
            device.Stop(12345);
            Assert.Equal(0, device.Play(new AudioClip("odd", new short[10], 96000, 6), 1f, 1f, false));
            if (!device.Available)
            {
                Assert.Same(NullAudioDevice.Instance, device);
                Assert.Equal(0, voice);
            }
        }
        finally
        {
            (device as IDisposable)?.Dispose();
        }
    }
}
