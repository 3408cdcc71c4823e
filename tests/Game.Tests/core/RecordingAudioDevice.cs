/*
 * Plays no sound but records each request, so that a test can check what the audio code asked for.
 * Play numbers the voices and stores their settings; the other calls append a line to Calls in the
 * order they come.
 */
using Engine.Audio;

namespace Game.Tests.core;

/// <summary>A sound device that keeps what it was asked to do.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>
    /// Raised before use, so the first voice is 1.
    /// </summary>
    private int next;

    public List<(int Voice, string Clip, float Volume, float Pitch, bool Loop)> Plays { get; } = [];

    public List<string> Calls { get; } = [];

    public Dictionary<int, float> Volumes { get; } = [];

    public bool Available => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        next++;
        Plays.Add((next, clip.Name, volume, pitch, loop));
        Volumes[next] = volume;
        return next;
    }

    public void SetVolume(int voice, float volume)
    {
        // Holds the latest volume of each voice, starting with the one given to Play. Stop leaves
        // the entry in place.
        Volumes[voice] = volume;
        Calls.Add("volume " + voice);
    }

    public void SetPitch(int voice, float pitch) => Calls.Add("pitch " + voice);

    public void Pause(int voice) => Calls.Add("pause " + voice);

    public void Resume(int voice) => Calls.Add("resume " + voice);

    public void Stop(int voice) => Calls.Add("stop " + voice);
}
