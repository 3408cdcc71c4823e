/*
 * Runs the real window loop and checks how it starts, ends and passes device events to the engine.
 * Two tests call Backend.Run with their own host and close the window by posting a quit event. The
 * input tests use Snapshot.Capture: a draw pass records what Input reports and then posts SDL
 * events, so their effect appears in the next entry of the list. Entry 0 therefore belongs to
 * frame 1, before anything was posted.
 */
using Engine.Audio;
using Engine.Input;
using Engine.MonoGame;
using Engine.MonoGame.Devices;

namespace Engine.Tests.MonoGame;

/// <summary>
/// Backend.Current and AudioOutput.Device are static, so tests that open a window must not overlap.
/// Sharing a collection keeps them in sequence.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BackendTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("backend-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Closing_the_window_runs_the_quit_callbacks_and_ends_cleanly()
    {
        var host = EngineHost.Start(new EngineHostOptions { ScreenWidth = 96, ScreenHeight = 64 });
        Probe? probe = null;
        var frames = 0;
        try
        {
            // Returns once the window has closed, so the quit has to be posted from inside the
            // draw pass.
            var code = Backend.Run(host, new BackendOptions
            {
                Width = 96,
                Height = 64,
                FixedDeltaTime = 1 / 60f,
                Audio = false,
                Setup = h =>
                {
                    probe = new SceneObject("probe").AddComponent<Probe>();
                    h.AddDrawPass(0, _ =>
                    {
                        if (++frames == 2)
                        {
                            SdlEvents.Quit();
                        }
                    });
                },
            });
            Assert.Equal(Backend.ExitOk, code);
        }
        finally
        {
            host.Dispose();
        }
        Assert.True(probe!.QuitSeen);
        // The quit is an event in a queue, so a frame or two may still be drawn after the second
        // one, which posted it.
        Assert.InRange(frames, 2, 4);
    }

    [Fact]
    public void The_sound_output_is_in_place_before_the_set_up_runs_and_let_go_with_the_window()
    {
        var host = EngineHost.Start(new EngineHostOptions { ScreenWidth = 96, ScreenHeight = 64 });
        // Capture has to start before the window does, or the message about a missing sound device
        // would be missed.
        using var log = EngineLog.Capture();
        // Whatever was there before the window: the window must have replaced it by the time its set-up runs.
        AudioOutput.Device = new NotAWindowDevice();
        IAudioDevice? atSetup = null;
        var toldNone = false;
        try
        {
            // Audio keeps its default here, where the test above turns it off, because the sound
            // output is what is being checked.
            var code = Backend.Run(host, new BackendOptions
            {
                Width = 96,
                Height = 64,
                FixedDeltaTime = 1 / 60f,
                Setup = h =>
                {
                    // Read during the set-up, since after the run the device is back to the silent
                    // one.
                    atSetup = AudioOutput.Device;
                    toldNone = log.Infos.Any(l => l.StartsWith("no sound device", StringComparison.Ordinal));
                    h.AddDrawPass(0, _ => SdlEvents.Quit());
                },
            });
            Assert.Equal(Backend.ExitOk, code);
        }
        finally
        {
            host.Dispose();
        }
        // The window's own output, or, on a machine without one, the silent device once the window has said so.
        Assert.True(atSetup is MonoGameAudioDevice || (toldNone && atSetup == NullAudioDevice.Instance), "no sound output was settled before the set-up");
        // Once the window is gone, sound calls must reach the silent device and not an output that
        // has been let go.
        Assert.Same(NullAudioDevice.Instance, AudioOutput.Device);
    }

    /// <summary>
    /// A device of a type that neither the window nor the silent output uses, so finding it during
    /// the set-up would show that it was not replaced. Its methods do nothing.
    /// </summary>
    private sealed class NotAWindowDevice : IAudioDevice
    {
        public bool Available => true;

        public int Play(AudioClip clip, float volume, float pitch, bool loop) => 0;

        public void SetVolume(int voice, float volume)
        {
        }

        public void SetPitch(int voice, float pitch)
        {
        }

        public void Pause(int voice)
        {
        }

        public void Resume(int voice)
        {
        }

        public void Stop(int voice)
        {
        }
    }

    [Fact]
    public void Keys_text_and_wheel_reach_the_engine_one_frame_after_they_happen()
    {
        var seen = new List<(bool A, bool Shift, string Typed, float Scroll)>();
        Snapshot.Capture(96, 64, host => host.AddDrawPass(0, _ =>
        {
            // Recorded before the switch posts anything, which is what makes the delay of one
            // frame visible.
            seen.Add((global::Engine.Input.Input.GetKey(KeyCode.A), global::Engine.Input.Input.GetKey(KeyCode.LeftShift), global::Engine.Input.Input.Typed, global::Engine.Input.Input.Scroll));
            switch (Time.FrameCount)
            {
                case 1:
                    SdlEvents.Key(true, 'a');
                    SdlEvents.Key(true, 0x400000E1); // left shift
                    // The last two characters take two UTF-16 units each, so the string has a
                    // length of 6. Handling it unit by unit could break the pairs.
                    SdlEvents.Text("中a\U00020BB7\U0001F600");
                    SdlEvents.Wheel(2);
                    break;
                case 2:
                    // Shift is not released, so it must still be held in the third entry while A
                    // is not.
                    SdlEvents.Key(false, 'a');
                    break;
            }
        }), frames: 3, Path.Combine(dir, "input.png"));

        Assert.Equal((false, false, "", 0f), seen[0]);
        // Characters outside the basic plane (a rarer Chinese character, a face) come whole.
        Assert.Equal((true, true, "中a\U00020BB7\U0001F600", 2f), seen[1]);
        // Text and wheel belong to a single frame and are empty again without new events.
        Assert.Equal((false, true, "", 0f), seen[2]);
    }

    [Fact]
    public void A_mouse_press_and_release_within_one_frame_reaches_the_engine_as_down_and_up()
    {
        var seen = new List<(bool Down, bool Up, bool Held)>();
        Snapshot.Capture(96, 64, host => host.AddDrawPass(0, _ =>
        {
            seen.Add((global::Engine.Input.Input.GetKeyDown(KeyCode.Mouse0), global::Engine.Input.Input.GetKeyUp(KeyCode.Mouse0), global::Engine.Input.Input.GetKey(KeyCode.Mouse0)));
            if (Time.FrameCount == 1)
            {
                // Both events are queued before the next read of the devices. By then the button
                // is up again, so comparing held states alone would miss the click.
                SdlEvents.MouseButton(true, 1);
                SdlEvents.MouseButton(false, 1);
            }
        }), frames: 3, Path.Combine(dir, "tap.png"));

        Assert.Equal((false, false, false), seen[0]);
        Assert.Equal((true, true, false), seen[1]);
        Assert.Equal((false, false, false), seen[2]);
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_frame_reaches_the_engine_as_down_and_up()
    {
        var seen = new List<(bool Down, bool Up, bool Held, bool Backspace)>();
        Snapshot.Capture(96, 64, host => host.AddDrawPass(0, _ =>
        {
            seen.Add((global::Engine.Input.Input.GetKeyDown(KeyCode.A), global::Engine.Input.Input.GetKeyUp(KeyCode.A), global::Engine.Input.Input.GetKey(KeyCode.A),
                global::Engine.Input.Input.GetKeyDown(KeyCode.Backspace)));
            switch (Time.FrameCount)
            {
                case 1:
                    SdlEvents.Key(true, 'a');
                    SdlEvents.Key(false, 'a');
                    // Backspace is tapped in the same frame as A, which shows that one frame can
                    // carry more than one tap.
                    SdlEvents.Key(true, '\b');
                    SdlEvents.Key(false, '\b');
                    break;
                case 2:
                    // Held over the read, then let go: a plain press, no tap on top.
                    SdlEvents.Key(true, 'a');
                    break;
                case 3:
                    SdlEvents.Key(false, 'a');
                    break;
            }
        }), frames: 5, Path.Combine(dir, "keytap.png"));

        Assert.Equal((false, false, false, false), seen[0]);
        Assert.Equal((true, true, false, true), seen[1]);
        // The press from frame 2 gives down and held without up. The release from frame 3 gives up
        // in the next entry, so the two edges fall in different frames.
        Assert.Equal((true, false, true, false), seen[2]);
        Assert.Equal((false, true, false, false), seen[3]);
        Assert.Equal((false, false, false, false), seen[4]);
    }

    [Fact]
    public void A_held_backspace_repeats_as_typed_text_while_the_key_stays_one_press()
    {
        var seen = new List<(string Typed, bool Down)>();
        Snapshot.Capture(96, 64, host => host.AddDrawPass(0, _ =>
        {
            seen.Add((global::Engine.Input.Input.Typed, global::Engine.Input.Input.GetKeyDown(KeyCode.Backspace)));
            switch (Time.FrameCount)
            {
                case 1:
                    SdlEvents.Key(true, '\b');
                    break;
                case 2:
                case 3:
                    // A repeat stands for a key that is still held: it adds another "\b" to the
                    // typed text but no new down edge.
                    SdlEvents.Key(true, '\b', repeat: true);
                    break;
                case 4:
                    SdlEvents.Key(false, '\b');
                    break;
            }
        }), frames: 5, Path.Combine(dir, "repeat.png"));

        // No text event is posted, so "\b" comes from the key events themselves: one for the press
        // and one for each of the two repeats. The release types nothing.
        Assert.Equal([("", false), ("\b", true), ("\b", false), ("\b", false), ("", false)], seen);
    }

    /// <summary>
    /// Remembers that OnQuit was called, so the test can ask after the host is disposed.
    /// </summary>
    private sealed class Probe : Component
    {
        public bool QuitSeen { get; private set; }

        protected internal override void OnQuit() => QuitSeen = true;
    }
}
