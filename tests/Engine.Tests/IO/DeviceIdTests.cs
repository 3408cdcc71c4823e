/*
 * Checks that the device id is made once per data folder, survives restarts, and is replaced only
 * when its file is missing or damaged. DeviceId is static and serves the engine started last, so
 * the tests change the id file, call Restart to begin a new run, and then read Value.
 */
using Engine.IO;
using Engine.Tests.Core;

namespace Engine.Tests.IO;

[Collection(EngineCollection.Name)]
public sealed class DeviceIdTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    private string IdFile => Path.Combine(engine.Folder, DeviceId.FileName);

    [Fact]
    public void The_device_id_is_made_once_and_read_back_after_a_restart()
    {
        var id = DeviceId.Value;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(IdFile));
        Assert.Equal(id, DeviceId.Value);

        // No quit callbacks run here, so the id must already be on disk from the first read.
        engine.Restart(quit: false);
        Assert.Equal(id, DeviceId.Value);
        engine.Restart(quit: true);
        Assert.Equal(id, DeviceId.Value);

        // Starting an engine on a folder of its own switches the static id to that folder.
        using var elsewhere = new TestEngine();
        Assert.NotEqual(id, DeviceId.Value);
    }

    [Fact]
    public void An_id_file_written_by_hand_with_spaces_or_capitals_is_accepted()
    {
        File.WriteAllText(IdFile, "  0123456789ABCDEF0123456789abcdef\n");
        engine.Restart(quit: false);
        // The blanks around the id are trimmed while its capitals stay as written.
        Assert.Equal("0123456789ABCDEF0123456789abcdef", DeviceId.Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an id")]
    [InlineData("0123456789abcdef")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    public void A_damaged_id_file_is_replaced_by_a_new_id_with_a_warning(string content)
    {
        // The rows fail in different ways: empty, no hex digits at all, 16 digits instead of 32,
        // and 32 characters that end in g.
        File.WriteAllText(IdFile, content);
        engine.Restart(quit: false);
        using var log = EngineLog.Capture();

        var id = DeviceId.Value;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Single(log.Warnings);
        Assert.Equal(id, File.ReadAllText(IdFile));
    }

    [Fact]
    public void An_id_file_that_cannot_be_read_is_never_overwritten()
    {
        var id = DeviceId.Value;
        engine.Restart(quit: false);

        // Holding the file open with FileShare.None makes reading it fail, though the id inside is
        // still good.
        using (new FileStream(IdFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        using (var log = EngineLog.Capture())
        {
            var standIn = DeviceId.Value;
            Assert.NotEqual(id, standIn);
            Assert.Equal(standIn, DeviceId.Value);
            Assert.Single(log.Errors);
        }

        // The handle is closed by now; the old id is still stored and comes back in the next run.
        Assert.Equal(id, File.ReadAllText(IdFile));
        engine.Restart(quit: false);
        Assert.Equal(id, DeviceId.Value);
    }

    [Fact]
    public void An_id_made_new_for_a_lost_file_can_be_given_back_and_is_stored()
    {
        var id = DeviceId.Value;
        Assert.True(DeviceId.MadeNew);
        engine.Restart(quit: false);
        Assert.Equal(id, DeviceId.Value);
        Assert.False(DeviceId.MadeNew);

        // A lost file differs from an unreadable one: a new id is made and MadeNew says so.
        File.Delete(IdFile);
        engine.Restart(quit: false);
        Assert.NotEqual(id, DeviceId.Value);
        Assert.True(DeviceId.MadeNew);
        // Restore turns down text that is no id. Given a proper one, it switches the current
        // value, writes the file and clears MadeNew.
        Assert.False(DeviceId.Restore("not an id"));
        Assert.True(DeviceId.Restore(id));
        Assert.Equal(id, DeviceId.Value);
        Assert.False(DeviceId.MadeNew);
        Assert.Equal(id, File.ReadAllText(IdFile));
    }
}
