/*
 * Exercises the static StoredSettings store in memory and through its file. Tests set values, save
 * them directly or let TestEngine run frames, then restart the engine and read the values back, so
 * what they see after a restart has come from the file. The later tests damage the file, lock it
 * or block its path before the store touches it, and check both the logged errors and what is
 * finally on disk. The order matters there: the restart comes first, then the obstacle, then the
 * first read.
 */
using Engine.IO;
using Engine.Tests.Core;

namespace Engine.Tests.IO;

/// <summary>
/// StoredSettings is static, so two tests at once would see each other's keys. xUnit runs the tests
/// of one collection one after another.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StoredSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class per test, so a test starts with its own engine and
    /// Dispose ends it.
    /// </summary>
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    private string SettingsFile => Path.Combine(engine.Folder, StoredSettings.FileName);

    [Fact]
    public void Values_are_kept_by_key_and_kind()
    {
        StoredSettings.SetString("set_name", "勇者|1");
        StoredSettings.SetInt("set_level", 42);
        StoredSettings.SetFloat("set_volume", 0.25f);

        Assert.Equal("勇者|1", StoredSettings.GetString("set_name"));
        Assert.Equal(42, StoredSettings.GetInt("set_level"));
        Assert.Equal(0.25f, StoredSettings.GetFloat("set_volume"));
        Assert.True(StoredSettings.HasKey("set_level"));
        Assert.False(StoredSettings.HasKey("set_missing"));

        // A missing key or a key of another kind gives the default.
        Assert.Equal("none", StoredSettings.GetString("set_missing", "none"));
        Assert.Equal(-1, StoredSettings.GetInt("set_name", -1));
        Assert.Equal(string.Empty, StoredSettings.GetString("set_level"));

        // A key holds one kind at a time. Storing text replaces the number 42, so GetInt falls
        // back to its default 0.
        StoredSettings.SetString("set_level", "text now");
        Assert.Equal(0, StoredSettings.GetInt("set_level"));

        StoredSettings.DeleteKey("set_level");
        Assert.False(StoredSettings.HasKey("set_level"));
        StoredSettings.DeleteAll();
        Assert.Empty(StoredSettings.Keys);
    }

    [Fact]
    public void Saved_settings_survive_a_restart()
    {
        StoredSettings.SetString("SET_PRIVACY", "1");
        StoredSettings.SetInt("set_quality", 3);
        StoredSettings.SetString("set_gone", "x");
        StoredSettings.DeleteKey("set_gone");
        StoredSettings.Save();

        engine.Restart(quit: false);

        Assert.Equal("1", StoredSettings.GetString("SET_PRIVACY"));
        Assert.Equal(3, StoredSettings.GetInt("set_quality"));
        Assert.False(StoredSettings.HasKey("set_gone"));
        // A save must not leave a temporary file behind.
        Assert.Empty(Directory.GetFiles(engine.Folder, "*.tmp"));
    }

    [Fact]
    public void A_change_made_in_a_frame_is_written_at_its_end_and_one_made_before_quitting_at_the_quit()
    {
        // There is no call to Save here. The writer stores the frame number in frames 1 and 2, so
        // reading 2 after the restart proves that the last frame's change was written too.
        new SceneObject("writer").AddComponent<SettingWriter>();
        engine.Host.Step(2);
        Assert.False(StoredSettings.IsDirty);
        engine.Restart(quit: false);
        Assert.Equal(2, StoredSettings.GetInt("set_in_frame"));

        // No frame runs between this change and the restart, which leaves the quit as the point
        // where it is written.
        StoredSettings.SetInt("set_at_quit", 9);
        engine.Restart(quit: true);
        Assert.Equal(9, StoredSettings.GetInt("set_at_quit"));
    }

    [Fact]
    public void DeleteAll_survives_a_restart()
    {
        StoredSettings.SetInt("a", 1);
        // Puts the key into the file first, so that the second save has something to remove.
        StoredSettings.Save();
        StoredSettings.DeleteAll();
        StoredSettings.Save();

        engine.Restart(quit: false);

        Assert.Empty(StoredSettings.Keys);
    }

    /// <summary>
    /// The first text is cut off JSON; the others are valid JSON whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"set_a\": { \"i\": 1 ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("42")]
    public void A_damaged_file_gives_the_defaults_with_an_error_and_is_replaced_by_the_next_save(string content)
    {
        File.WriteAllText(SettingsFile, content);
        engine.Restart(quit: false);
        using var log = EngineLog.Capture();

        // The log is captured after the restart, so the error counted belongs to this first read.
        // The cut off text names set_a with 1, yet the default 5 must come back: nothing is
        // salvaged from half a file.
        Assert.Equal(5, StoredSettings.GetInt("set_a", 5));
        Assert.Single(log.Errors);

        StoredSettings.SetInt("set_a", 2);
        engine.Host.Step();
        engine.Restart(quit: false);
        Assert.Equal(2, StoredSettings.GetInt("set_a"));
    }

    [Fact]
    public void Pausing_without_a_change_never_rewrites_a_file_that_could_not_be_read()
    {
        StoredSettings.SetString("set_keep", "important");
        StoredSettings.Save();
        var before = File.ReadAllBytes(SettingsFile);
        engine.Restart(quit: false);

        // FileShare.None makes other attempts to open the file fail while this handle lives. It is
        // taken before the first read, which therefore fails.
        using (new FileStream(SettingsFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        using (var log = EngineLog.Capture())
        {
            Assert.False(StoredSettings.HasKey("set_keep"));
            Assert.Single(log.Errors);
            engine.Host.Pause(true);
            engine.Host.Pause(false);
        }

        // Compared after the handle is closed, as this read would fail too while it is held.
        Assert.Equal(before, File.ReadAllBytes(SettingsFile));
    }

    [Fact]
    public void A_change_after_a_read_that_failed_keeps_every_setting_the_file_held()
    {
        StoredSettings.SetString("set_keep", "important");
        StoredSettings.SetString("set_gone", "x");
        StoredSettings.Save();
        engine.Restart(quit: false);

        using (new FileStream(SettingsFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        using (var log = EngineLog.Capture())
        {
            Assert.False(StoredSettings.HasKey("set_keep"));
            Assert.Single(log.Errors);
            // While the file is still held, a change is kept but the file is not replaced by what this run saw.
            StoredSettings.SetString("set_music", "1");
            engine.Host.Step();
            Assert.True(StoredSettings.IsDirty);
        }
        // The failed read never showed this key to the store, so the deletion has to be remembered
        // and applied to what the file turns out to hold.
        StoredSettings.DeleteKey("set_gone");
        // Allows up to 400 frames for the pending changes to be written, without demanding that
        // the first one does it.
        engine.Host.Step(400);
        Assert.False(StoredSettings.IsDirty);

        engine.Restart(quit: false);
        Assert.Equal(("important", "1", false), (StoredSettings.GetString("set_keep"), StoredSettings.GetString("set_music"), StoredSettings.HasKey("set_gone")));
    }

    [Fact]
    public void A_write_that_fails_is_reported_once_and_kept_for_the_next_change_or_the_quit()
    {
        StoredSettings.SetInt("set_a", 1);
        // A directory with the file's name makes the write fail.
        Directory.CreateDirectory(SettingsFile);
        using (var log = EngineLog.Capture())
        {
            StoredSettings.Save();
            // The frames after it neither try every frame nor fill the log; a change tries again, still quietly.
            engine.Host.Step(60);
            StoredSettings.SetInt("set_b", 2);
            engine.Host.Step();
            Assert.Single(log.Errors);
        }
        Assert.True(StoredSettings.IsDirty);

        // This overload deletes an empty directory and throws otherwise, so it also shows that
        // nothing was written inside.
        Directory.Delete(SettingsFile);
        // The new change prompts another attempt, which must also carry set_b from the time when
        // writing failed.
        StoredSettings.SetInt("set_a", 3);
        engine.Host.Step();
        Assert.False(StoredSettings.IsDirty);
        engine.Restart(quit: false);
        Assert.Equal((3, 2), (StoredSettings.GetInt("set_a"), StoredSettings.GetInt("set_b")));
    }

    private sealed class SettingWriter : Component
    {
        protected internal override void OnUpdate() => StoredSettings.SetInt("set_in_frame", Time.FrameCount);
    }
}
