using Engine;
using Engine.Audio;

/// <summary>
/// The front of the audio player that all code calls: global volumes, no restart of a music already playing,
/// a repeat limit for sounds, and the game's fixed music and sounds.
/// </summary>
public static class CAudioHelper
{
    public static string? playMusicName;

    public static float globalMusicVolume = 0.9f;

    public static float globalSoundVolume = 1f;

    /// <summary>Sound name to the real time of its last accepted play.</summary>
    public static Dictionary<string, float> soundSpacing = new(StringComparer.Ordinal);

    private static readonly string[] FixedNames =
    [
        "music_bg1", "music_bg2", "music_bg_victory", "sound_click_button", "sound_back_button", "sound_cancel_button",
        "sound_reward_01", "sound_reward_02", "sound_item_get", "sound_level_up", "sound_battle_lose", "sound_magic_effect",
        "sound_dodge", "sound_button_select", "sound_click_button1", "sound_click_button2", "sound_click_button3", "sound_click_button4",
    ];

    /// <summary>Makes the fixed music and sounds ahead, on any thread; the loader's preload then takes them from the cache.</summary>
    public static void PrepareFixedSounds()
    {
        foreach (var name in FixedNames)
        {
            PlaceholderSounds.Get(name);
        }
    }

    /// <summary>Every music and sound the game names: the fixed ones, then the shoot and hit sounds of the skill table.</summary>
    public static List<string> GetSoundNames()
    {
        var names = new List<string>(FixedNames);
        var seen = new HashSet<string>(FixedNames, StringComparer.Ordinal);
        foreach (var row in CSkillSoundDesignData.arrayDesignData.Values)
        {
            foreach (var s in (ReadOnlySpan<string>)[row.ShootSound, row.HitSound])
            {
                if (!string.IsNullOrEmpty(s) && seen.Add(s))
                {
                    names.Add(s);
                }
            }
        }
        return names;
    }

    public static void PlayBGMusic(string musicName, float volume, float pitch)
    {
        if (string.IsNullOrEmpty(musicName) || musicName == playMusicName || CMain.audios is not { } player)
        {
            return;
        }
        player.StopPlayBGMusic();
        player.PlayBGMusic(musicName, globalMusicVolume * volume, pitch);
        playMusicName = musicName;
    }

    public static void StopPlayBGMusic()
    {
        CMain.audios?.StopPlayBGMusic();
        playMusicName = string.Empty;
    }

    public static void MuteBGMusic(bool flag) => CMain.audios?.MuteBGMusic(flag);

    public static void MuteSound(bool flag) => CMain.audios?.MuteSound(flag);

    public static void PlaySound(string soundName, float volume)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }
        CMain.audios?.PlaySound(soundName, globalSoundVolume * volume);
    }

    /// <summary>True, and the time recorded, when the sound may play again: at least <paramref name="secSpacing"/> s of real time since its last play.</summary>
    public static bool IsSoundSpacing(string soundName, float secSpacing)
    {
        if (secSpacing == 0f)
        {
            return true;
        }
        var now = Time.RealTimeSinceStartup;
        if (soundSpacing.TryGetValue(soundName, out var last) && now - last < secSpacing)
        {
            return false;
        }
        soundSpacing[soundName] = now;
        return true;
    }

    public static void PlayBattleBGMusic() => PlayBGMusic("music_bg1", 0.5f, 0.9f);

    public static void PlayMainBGMusic() => PlayBGMusic("music_bg2", 0.8f, 1f);

    public static void PlayVictoryBGMusic() => PlayBGMusic("music_bg_victory", 0.5f, 1f);

    public static void PlayClickButtonSound() => PlaySound("sound_click_button", 1f);

    public static void PlayBackButtonSound() => PlaySound("sound_back_button", 0.5f);

    public static void PlayConfirmButtonSound() => PlaySound("sound_click_button", 1f);

    public static void PlayCancelButtonSound() => PlaySound("sound_cancel_button", 1f);

    public static void PlayRewardSound1() => PlaySound("sound_reward_01", 0.4f);

    public static void PlayRewardSound2() => PlaySound("sound_reward_02", 0.4f);

    public static void PlayItemGetSound()
    {
        if (IsSoundSpacing("sound_item_get", 0.1f))
        {
            PlaySound("sound_item_get", 0.6f);
        }
    }

    public static void PlayLevelUpSound() => PlaySound("sound_level_up", 1f);

    public static void PlayBattleLoseSound() => PlaySound("sound_battle_lose", 1f);

    public static void PlayMagicEffectSound() => PlaySound("sound_magic_effect", 1f);

    public static void PlayDodgeSound() => PlaySound("sound_dodge", 1f);

    public static void PlayButtonSelectSound() => PlaySound("sound_button_select", 0.5f);

    public static void PlayClickButtonSound1() => PlaySound("sound_click_button1", 1f);

    public static void PlayClickButtonSound2() => PlaySound("sound_click_button2", 1f);

    public static void PlayClickButtonSound3() => PlaySound("sound_click_button3", 1f);

    public static void PlayClickButtonSound4() => PlaySound("sound_click_button4", 1f);

    /// <summary>Back to the start state: no music named, no sound timed, the default volumes.</summary>
    internal static void Reset()
    {
        playMusicName = null;
        globalMusicVolume = 0.9f;
        globalSoundVolume = 1f;
        soundSpacing.Clear();
    }
}
