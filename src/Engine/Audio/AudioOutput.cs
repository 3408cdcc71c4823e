namespace Engine.Audio;

/// <summary>The process's sound device; silent until a backend installs a real one.</summary>
public static class AudioOutput
{
    public static IAudioDevice Device { get; set; } = NullAudioDevice.Instance;
}
