/*
 * Checks where the engine keeps its data, that the folder is created when needed, and that one
 * holder at a time can lock it. DataFolder and DeviceId are static and follow the engine started
 * last, so the first test starts a second TestEngine to move them to another folder.
 */
using Engine.IO;
using Engine.Tests.Core;

namespace Engine.Tests.IO;

[Collection(EngineCollection.Name)]
public sealed class DataFolderTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_named_folder_is_made_when_missing_and_holds_the_engine_files()
    {
        var nested = Path.Combine(engine.Folder, "a", "b");
        // An engine that is handed a folder does not delete it; this one goes with the outer
        // engine's folder.
        using var second = new TestEngine(folder: nested);

        Assert.True(Directory.Exists(nested));
        Assert.Equal(Path.Combine(nested, "playerfile.dat"), DataFolder.Combine("playerfile.dat"));
        // Read for its effect: the id file must exist in the nested folder afterwards.
        _ = DeviceId.Value;
        Assert.True(File.Exists(Path.Combine(nested, DeviceId.FileName)));
    }

    [Fact]
    public void A_data_folder_is_locked_by_one_holder_at_a_time()
    {
        using (var first = DataFolderLock.TryTake(engine.Folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(engine.Folder));
        }
        // The first lock was released at the end of its using block, so the folder can be taken
        // again, this time without a warning.
        using var next = DataFolderLock.TryTake(engine.Folder);
        Assert.NotNull(next);
        Assert.Null(next.Warning);

        // A folder the lock file cannot be made in is played unlocked, and says why to whoever starts the game.
        using var unlocked = DataFolderLock.TryTake(Path.Combine(engine.Folder, "gone"));
        // Null means that someone else holds the folder. A lock that cannot be made returns an
        // object with a Warning instead, so callers must tell the two apart.
        Assert.NotNull(unlocked);
        Assert.StartsWith("the data folder cannot be locked: ", unlocked.Warning, StringComparison.Ordinal);
    }

    [Fact]
    public void The_default_folder_is_the_application_folder_in_the_user_data_directory()
    {
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", engine.Folder);
            Assert.Equal(Path.Combine(engine.Folder, "ARPG"), DataFolder.DefaultPath());
            // A relative value is ignored, as one that is not set.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/data");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "ARPG"), DataFolder.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
