using Engine.Audio;

/// <summary>
/// The background music and the sound effects on two audio sources of its object: the music loops on one, every
/// effect is a one-shot on the other. Clips are the preloaded sounds of the resource loader.
/// </summary>
public class CAudio : CCallbacker
{
    public AudioSource musicAudioSource = null!;

    public AudioSource soundAudioSource = null!;

    public bool isMuteMusic;

    public bool isMuteSound;

    /// <summary>Sets the music's clip, pitch and volume; a muted music keeps them and plays when unmuted.</summary>
    public void PlayBGMusic(string name, float volume, float pitch)
    {
        musicAudioSource.Clip = CResources.SafeGetAudio(name);
        musicAudioSource.Pitch = pitch;
        musicAudioSource.Loop = true;
        musicAudioSource.Volume = volume;
        if (isMuteMusic)
        {
            return;
        }
        musicAudioSource.Play();
        CDebug.LogFormat("PlayBGMusic :{0}", name);
    }

    public void StopPlayBGMusic() => musicAudioSource.Stop();

    /// <summary>Muting pauses the music; unmuting continues it, or starts the clip that was set meanwhile.</summary>
    public void MuteBGMusic(bool flag)
    {
        isMuteMusic = flag;
        if (flag)
        {
            musicAudioSource.Pause();
        }
        else if (!musicAudioSource.IsPlaying)
        {
            // A music that plays goes on: the settings page unmutes it again after any switch.
            musicAudioSource.Play();
        }
    }

    public void PlaySound(string name, float volume)
    {
        if (isMuteSound)
        {
            return;
        }
        var clip = CResources.SafeGetAudio(name);
        if (clip is null)
        {
            CDebug.LogWarningFormat("can not find audio file: {0}", name);
            return;
        }
        soundAudioSource.PlayOneShot(clip, volume);
    }

    public void MuteSound(bool flag) => isMuteSound = flag;

    protected override void OnCreate()
    {
        musicAudioSource = SceneObject.AddComponent<AudioSource>();
        musicAudioSource.Loop = true;
        soundAudioSource = SceneObject.AddComponent<AudioSource>();
    }
}
