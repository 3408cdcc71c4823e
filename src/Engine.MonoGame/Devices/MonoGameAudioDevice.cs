/*
 * Plays clips as MonoGame sound effects and hands out a number for each playing voice, by which
 * the caller later changes or stops it. Play loads a clip's effect on first use, keeps it on the
 * clip itself and starts a fresh instance per call. The control methods reach their instance
 * through With. An unexpected exception in either path ends in Fail, which drops the voices and
 * puts the silent device in this one's place.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Engine.MonoGame.Devices;

/// <summary>
/// Sound through MonoGame's OpenAL output. A machine without a sound device gets the silent device
/// instead (<see cref="Create"/>), and a device that fails later goes silent for the rest of the run:
/// sound is never a reason for an error.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, SoundEffectInstance> voices = [];
    /// <summary>
    /// Clips whose DeviceData this device has filled, kept so that Dispose can release the effects
    /// and clear the clips again.
    /// </summary>
    private readonly List<AudioClip> loaded = [];
    /// <summary>
    /// Scratch list of ForgetFinished, empty between calls and reused to save an allocation per
    /// played sound.
    /// </summary>
    private readonly List<int> finished = [];
    private int lastVoice;
    /// <summary>
    /// Set by Fail and Dispose and never reset; from then on Play returns 0 and the control methods
    /// do nothing.
    /// </summary>
    private bool failed;

    private MonoGameAudioDevice()
    {
    }

    public bool Available => !failed;

    /// <summary>A working device, or <see cref="NullAudioDevice.Instance"/> when there is no sound output.</summary>
    public static IAudioDevice Create()
    {
        try
        {
            // Opening OpenAL happens on the first sound; make it happen here so a missing device shows now.
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            // Creating the effect and an instance is the whole test; the probe is never played,
            // and both are released on leaving the block.
            using var voice = probe.CreateInstance();
            voice.Volume = 0f;
            return new MonoGameAudioDevice();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Info("no sound device (" + e.Message + "); the game stays silent");
            return NullAudioDevice.Instance;
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (failed || clip.Samples.Length == 0)
        {
            return 0;
        }
        try
        {
            // Voices that ran to their end are released only here, at the next Play. Paused ones
            // are not in the Stopped state and stay.
            ForgetFinished();
            var effect = EffectOf(clip);
            if (effect is null)
            {
                return 0;
            }
            var instance = effect.CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            // A speed of 2 becomes 1 octave, 1 becomes 0 and 0.5 becomes -1; a speed of 4 is
            // clamped to 1. Zero, negative and NaN give -1, positive infinity gives 1.
            instance.Pitch = ToOctaves(pitch);
            instance.IsLooped = loop;
            instance.Play();
            // Numbers start at 1 and return to 1 after int.MaxValue, so 0 can only mean that
            // nothing was started.
            lastVoice = lastVoice == int.MaxValue ? 1 : lastVoice + 1;
            voices[lastVoice] = instance;
            return lastVoice;
        }
        catch (InstancePlayLimitException)
        {
            return 0; // too many voices at once: this one is dropped
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fail(e);
            return 0;
        }
    }

    public void SetVolume(int voice, float volume) => With(voice, v => v.Volume = Math.Clamp(volume, 0f, 1f));

    public void SetPitch(int voice, float pitch) => With(voice, v => v.Pitch = ToOctaves(pitch));

    public void Pause(int voice) => With(voice, v => v.Pause());

    public void Resume(int voice) => With(voice, v => v.Resume());

    public void Stop(int voice)
    {
        With(voice, v => v.Stop());
        // If stopping failed, Fail has already disposed and cleared the voices, so nothing is
        // found here and the instance is not disposed twice.
        if (voices.Remove(voice, out var instance))
        {
            Quietly(instance.Dispose);
        }
    }

    public void Dispose()
    {
        // Voices go before the effects they were created from, each in its own Quietly, so one
        // that fails does not keep the rest from being released.
        foreach (var v in voices.Values)
        {
            Quietly(() =>
            {
                v.Stop();
                v.Dispose();
            });
        }
        voices.Clear();
        foreach (var clip in loaded)
        {
            if (clip.DeviceData is Loaded l && l.Device == this)
            {
                Quietly(l.Effect.Dispose);
                clip.DeviceData = null;
            }
        }
        loaded.Clear();
        failed = true;
    }

    /// <summary>The engine's pitch is a speed factor (1 is normal); MonoGame's is -1..1 octaves.</summary>
    internal static float ToOctaves(float pitch) => pitch > 0f && float.IsFinite(pitch) ? Math.Clamp(MathF.Log2(pitch), -1f, 1f) : pitch > 0f ? 1f : -1f;

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (clip.DeviceData is Loaded l && l.Device == this)
        {
            return l.Effect;
        }
        // A refused format costs only this sound: Play returns 0 and the device keeps working.
        // Both 8000 and 48000 Hz are accepted.
        if (clip.Channels is not (1 or 2) || clip.SampleRate is < 8000 or > 48000)
        {
            EngineLog.Warning($"the sound {clip.Name} cannot be played ({clip.Channels} channels at {clip.SampleRate} Hz)");
            return null;
        }
        // The sample memory is copied byte for byte without conversion, so it must already be in
        // the PCM layout SoundEffect expects, interleaved for stereo.
        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        var effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.DeviceData = new Loaded(this, effect);
        loaded.Add(clip);
        return effect;
    }

    private void ForgetFinished()
    {
        foreach (var (id, v) in voices)
        {
            if (v.State == SoundState.Stopped)
            {
                finished.Add(id);
            }
        }
        // Removed in a second pass, so the dictionary is not changed while it is being enumerated.
        foreach (var id in finished)
        {
            voices.Remove(id, out var v);
            v?.Dispose();
        }
        finished.Clear();
    }

    private void With(int voice, Action<SoundEffectInstance> action)
    {
        // An unknown number is ignored, so a caller may go on using one whose voice has ended, or
        // the 0 of a Play that started nothing.
        if (failed || !voices.TryGetValue(voice, out var instance))
        {
            return;
        }
        try
        {
            action(instance);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        EngineLog.Warning("the sound device failed (" + e.Message + "); the game goes on silent");
        failed = true;
        foreach (var v in voices.Values)
        {
            Quietly(v.Dispose);
        }
        voices.Clear();
        // Replaced only while this device is still the current one, so a device installed since is
        // left alone.
        if (AudioOutput.Device == this)
        {
            AudioOutput.Device = NullAudioDevice.Instance;
        }
    }

    private static void Quietly(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Releasing a voice of a device that is gone has nothing left to do.
        }
    }

    /// <summary>
    /// Ties an effect to the device that made it: a clip that meets another device is loaded again
    /// instead of reusing the effect.
    /// </summary>
    private sealed record Loaded(MonoGameAudioDevice Device, SoundEffect Effect);
}
