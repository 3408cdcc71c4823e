/*
 * Checks the music and sound rules of CAudioHelper by what reaches the audio device. Player caches
 * the sounds, installs a recording device and creates the CAudio component; the tests then call
 * the static helper and read back the device's plays, volumes and calls, or the state of the music
 * source. The last test stands apart and examines the generated placeholder clips directly.
 */
using Engine;
using Engine.Audio;

namespace Game.Tests.core;

/// <summary>
/// CAudioHelper, AudioOutput.Device and CMain.audios are static, so these tests share a collection
/// with others that touch static state; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CAudioTests
{
    /// <summary>The loader with every sound of the game cached, an audio player, and a recording device.</summary>
    private static RecordingAudioDevice Player(CoreScope scope)
    {
        var loader = scope.AddResources();
        foreach (var name in CAudioHelper.GetSoundNames())
        {
            // Loaded ahead under "Sounds/" plus the name, so that a missing clip in a test means a
            // wrong name and not a sound that was not loaded yet.
            loader.LoadResource<AudioClip>(name + ".ogg", "Sounds/" + name);
        }
        var device = new RecordingAudioDevice();
        AudioOutput.Device = device;
        CMain.audios = new SceneObject("CAudio").AddComponent<CAudio>();
        return device;
    }

    [Fact]
    public void A_music_already_playing_is_not_started_again_until_it_was_stopped()
    {
        using var scope = new CoreScope();
        var device = Player(scope);

        CAudioHelper.PlayMainBGMusic();
        CAudioHelper.PlayMainBGMusic();
        Assert.Single(device.Plays);

        CAudioHelper.StopPlayBGMusic();
        // Stopping empties the remembered name, so the same music asked for again is no longer
        // taken for the one already playing.
        Assert.Equal(string.Empty, CAudioHelper.playMusicName);
        CAudioHelper.PlayMainBGMusic();

        Assert.Equal(2, device.Plays.Count);
        Assert.All(device.Plays, p => Assert.True(p.Loop && p.Clip == "music_bg2"));
    }

    [Fact]
    public void A_music_set_while_muted_plays_when_unmuted()
    {
        using var scope = new CoreScope();
        var device = Player(scope);
        CAudioHelper.MuteBGMusic(true);

        CAudioHelper.PlayBattleBGMusic();
        Assert.Empty(device.Plays);
        // A muted start still records the name and sets the clip on the source; that is what the
        // later unmute has to start from.
        Assert.Equal("music_bg1", CAudioHelper.playMusicName);
        Assert.Equal("music_bg1", CMain.audios!.musicAudioSource.Clip!.Name);

        CAudioHelper.MuteBGMusic(false);

        var play = Assert.Single(device.Plays);
        Assert.Equal(("music_bg1", 0.45f, 0.9f), (play.Clip, play.Volume, play.Pitch));
    }

    [Fact]
    public void Muting_pauses_the_music_and_unmuting_continues_it()
    {
        using var scope = new CoreScope();
        var device = Player(scope);
        CAudioHelper.PlayMainBGMusic();
        var voice = device.Plays[0].Voice;

        CAudioHelper.MuteBGMusic(true);
        Assert.True(CMain.audios!.musicAudioSource.IsPaused);
        CAudioHelper.MuteBGMusic(false);

        // Stop entries are left out because only the order of pause and resume matters here; that
        // this voice was never stopped is checked at the end.
        Assert.Equal(["pause " + voice, "resume " + voice], device.Calls.Where(c => !c.StartsWith("stop", StringComparison.Ordinal)));
        // Still one play: the unmute resumed the same voice instead of starting the clip anew.
        Assert.Single(device.Plays);
        Assert.True(CMain.audios.musicAudioSource.IsPlaying);

        // Unmuting a music that plays (the settings page does so after the sound switch too) lets it go on.
        CAudioHelper.MuteBGMusic(false);
        Assert.Single(device.Plays);
        Assert.DoesNotContain("stop " + voice, device.Calls);
    }

    [Fact]
    public void Unmuting_after_a_stop_plays_the_last_clip_again_from_its_start()
    {
        using var scope = new CoreScope();
        var device = Player(scope);
        CAudioHelper.PlayMainBGMusic();
        CAudioHelper.StopPlayBGMusic();

        CAudioHelper.MuteBGMusic(false);

        // The stop ended the first voice, so there is nothing to resume and the unmute makes a
        // second play from the clip still set on the source.
        Assert.Equal(2, device.Plays.Count);
        Assert.Equal("music_bg2", device.Plays[1].Clip);
        // Unmuting does not bring the remembered name back, even though the clip is heard again.
        Assert.Equal(string.Empty, CAudioHelper.playMusicName);
    }

    [Theory]
    [InlineData("sound_back_button", 0.5f)]
    [InlineData("sound_reward_01", 0.4f)]
    [InlineData("music_bg2", 0.72f)]
    [InlineData("music_bg_victory", 0.45f)]
    public void The_global_volumes_apply_to_the_fixed_music_and_sounds(string name, float volume)
    {
        using var scope = new CoreScope();
        var device = Player(scope);

        // Each row makes the whole series of calls and then looks at just one clip, so the volumes
        // are also shown not to disturb one another.
        CAudioHelper.PlayBackButtonSound();
        CAudioHelper.PlayRewardSound1();
        CAudioHelper.PlayMainBGMusic();
        CAudioHelper.StopPlayBGMusic();
        CAudioHelper.PlayVictoryBGMusic();

        // Compared to five decimals, since the volume is a float and may be a product that is not
        // exact.
        Assert.Equal(volume, device.Plays.Last(p => p.Clip == name).Volume, 5);
    }

    [Fact]
    public void The_item_sound_plays_at_most_once_a_tenth_of_a_second_of_real_time()
    {
        using var scope = new CoreScope();
        var device = Player(scope);

        // At 10.00 the sound plays, at 10.05 it is refused, at 10.12 it plays again. The last call
        // is only 0.07 after the refused one, so the tenth of a second runs from the last sound
        // that played; counted from the last call, the total would be 1.
        foreach (var t in new[] { 0.0, 0.05, 0.12 })
        {
            scope.Clock.Seconds = 10.0 + t;
            CAudioHelper.PlayItemGetSound();
        }

        Assert.Equal(2, device.Plays.Count(p => p.Clip == "sound_item_get"));
        // A spacing of zero lets the sound through and leaves no entry behind in soundSpacing.
        Assert.True(CAudioHelper.IsSoundSpacing("any", 0f));
        Assert.DoesNotContain("any", CAudioHelper.soundSpacing.Keys);
    }

    [Fact]
    public void Muted_sounds_play_and_log_nothing_and_an_unknown_sound_is_a_warning()
    {
        using var scope = new CoreScope(logLevel: 2);
        var device = Player(scope);
        CAudioHelper.MuteSound(true);
        // The mute is tested with a name that does not exist: no warning means that muting ends
        // the call before a missing clip is reported.
        CAudioHelper.PlaySound("no_such_sound", 1f);
        CAudioHelper.PlayClickButtonSound();
        Assert.Empty(device.Plays);
        Assert.Empty(scope.Log.Warnings);

        CAudioHelper.MuteSound(false);
        CAudioHelper.PlaySound("no_such_sound", 1f);
        // An empty name is passed over in silence, so the single warning below belongs to the
        // unknown name.
        CAudioHelper.PlaySound(string.Empty, 1f);

        Assert.Equal(["can not find audio file: no_such_sound"], scope.Log.Warnings);
    }

    [Fact]
    public void Stopping_the_music_leaves_the_sounds_alone_and_a_volume_change_reaches_the_playing_voice()
    {
        using var scope = new CoreScope();
        var device = Player(scope);
        CAudioHelper.PlayMainBGMusic();
        CAudioHelper.PlayClickButtonSound();

        // Set while the music plays and before the stop, so the new volume has to reach a live
        // voice and not just the next play.
        CMain.audios!.musicAudioSource.Volume = 0.2f;
        CAudioHelper.StopPlayBGMusic();

        Assert.Equal(0.2f, device.Volumes[device.Plays[0].Voice]);
        Assert.DoesNotContain("stop " + device.Plays[1].Voice, device.Calls);
    }

    [Fact]
    public void Without_a_sound_device_the_player_keeps_its_state_silently()
    {
        using var scope = new CoreScope();
        Player(scope);
        // Must come after Player, which installs the recording device and would overwrite this
        // one.
        AudioOutput.Device = NullAudioDevice.Instance;

        CAudioHelper.PlayMainBGMusic();
        CAudioHelper.PlayClickButtonSound();

        // The source keeps its own playing state, so it reports music even though nothing sounds.
        Assert.True(CMain.audios!.musicAudioSource.IsPlaying);
        Assert.Empty(scope.Log.Errors);
    }

    [Theory]
    [InlineData("music_bg1", PlaceholderSoundStyle.Music)]
    [InlineData("sound_click_button", PlaceholderSoundStyle.Click)]
    [InlineData("sound_back_button", PlaceholderSoundStyle.Cancel)]
    [InlineData("sound_reward_01", PlaceholderSoundStyle.Chime)]
    [InlineData("sound_level_up", PlaceholderSoundStyle.LevelUp)]
    [InlineData("sound_battle_lose", PlaceholderSoundStyle.Lose)]
    [InlineData("sound_dodge", PlaceholderSoundStyle.Whoosh)]
    [InlineData("sound_skill_slash", PlaceholderSoundStyle.Hit)]
    [InlineData("whatever", PlaceholderSoundStyle.Blip)]
    public void Placeholder_sounds_are_short_quiet_and_the_same_for_one_name(string name, PlaceholderSoundStyle style)
    {
        var clip = PlaceholderSounds.Get(name);
        // Without clearing the cache the second Get could return the same clip, and the comparison
        // would prove nothing about generating it twice.
        PlaceholderSounds.ClearCache();
        var again = PlaceholderSounds.Get(name).Samples;

        Assert.Equal(style, PlaceholderSounds.StyleOf(name));
        Assert.Equal(clip.Samples, again);
        // Widened to int first, because Math.Abs on a short throws for -32768.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        // The lower bound rules out a silent clip. The upper bounds come to about 5570 for music
        // and 10158 for the rest, out of 32767, so music has to be the quieter.
        Assert.InRange(peak, 1000, style == PlaceholderSoundStyle.Music ? 0.17 * short.MaxValue : 0.31 * short.MaxValue);
        Assert.InRange(clip.Length, 0.04f, style == PlaceholderSoundStyle.Music ? 9f : 1f);
        // Both ends are silent, so nothing clicks and the music loops without a jump.
        Assert.Equal(0, clip.Samples[0]);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 200);
    }
}
