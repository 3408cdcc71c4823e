namespace Engine.Audio;

/// <summary>A sound output. Every call must be safe when there is no sound hardware.</summary>
public interface IAudioDevice
{
    bool Available { get; }

    /// <summary>Starts a voice and returns its handle, or 0 when nothing could be played.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);
}
