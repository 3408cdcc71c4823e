namespace Engine.Audio;

/// <summary>
/// Plays clips through <see cref="AudioOutput.Device"/>: one main voice (<see cref="Play"/>, optionally looping)
/// and any number of overlapping one-shots. Its state is kept here whether or not a device plays anything,
/// so a machine without sound behaves the same, only silent. Volume and pitch changes reach the playing
/// voice at once.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<int> oneShots = [];
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private int voice;

    public AudioSourceState State { get; private set; } = AudioSourceState.Stopped;

    public bool IsPlaying => State == AudioSourceState.Playing;

    public bool IsPaused => State == AudioSourceState.Paused;

    /// <summary>Changing the clip stops the main voice.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }
            StopMain();
            clip = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
            if (voice != 0)
            {
                AudioOutput.Device.SetVolume(voice, volume);
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsFinite(value) && value > 0f ? value : pitch;
            if (voice != 0)
            {
                AudioOutput.Device.SetPitch(voice, pitch);
            }
        }
    }

    /// <summary>Resumes a paused clip; otherwise starts the clip from its beginning. Without a clip nothing plays.</summary>
    public void Play()
    {
        if (State == AudioSourceState.Paused)
        {
            UnPause();
            return;
        }
        StopMain();
        if (clip is null)
        {
            return;
        }
        voice = AudioOutput.Device.Play(clip, volume, pitch, Loop);
        State = AudioSourceState.Playing;
    }

    public void Pause()
    {
        if (State != AudioSourceState.Playing)
        {
            return;
        }
        if (voice != 0)
        {
            AudioOutput.Device.Pause(voice);
        }
        State = AudioSourceState.Paused;
    }

    public void UnPause()
    {
        if (State != AudioSourceState.Paused)
        {
            return;
        }
        if (voice != 0)
        {
            AudioOutput.Device.Resume(voice);
        }
        State = AudioSourceState.Playing;
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var v in oneShots)
        {
            AudioOutput.Device.Stop(v);
        }
        oneShots.Clear();
    }

    /// <summary>Plays the clip once over whatever is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            return;
        }
        var v = Math.Clamp(volume * (float.IsFinite(volumeScale) ? volumeScale : 0f), 0f, 1f);
        var handle = AudioOutput.Device.Play(oneShot, v, pitch, false);
        if (handle == 0)
        {
            return;
        }
        // Only the recent ones are worth stopping; older one-shots have long finished.
        if (oneShots.Count >= 32)
        {
            oneShots.RemoveAt(0);
        }
        oneShots.Add(handle);
    }

    protected internal override void OnDestroy() => Stop();

    private void StopMain()
    {
        if (voice != 0)
        {
            AudioOutput.Device.Stop(voice);
            voice = 0;
        }
        State = AudioSourceState.Stopped;
    }
}
