namespace Engine.Tests.Core;

/// <summary>A headless host on a manual clock and a temporary data folder of its own.</summary>
internal sealed class TestEngine : IDisposable
{
    private readonly bool ownsFolder;

    public TestEngine(string? folder = null, string? frameTimeLog = null, int? seed = null)
    {
        EngineLog.WriteToStandardError = false;
        ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("engine-test-").FullName;
        Journal.Clear();
        Host = EngineHost.Start(new EngineHostOptions
        {
            Clock = Clock,
            DataFolder = Folder,
            RethrowExceptions = true,
            FrameTimeLog = frameTimeLog,
            Seed = seed,
        });
    }

    public static List<string> Journal { get; } = [];

    public ManualClock Clock { get; } = new();

    public string Folder { get; }

    public EngineHost Host { get; private set; }

    /// <summary>Starts a new host on the same data folder, as a second run of the game would; without
    /// <paramref name="quit"/> the first run ends without its quit callbacks, as a crash would.</summary>
    public void Restart(bool quit = true)
    {
        if (quit)
        {
            Host.Quit();
        }
        Host = EngineHost.Start(new EngineHostOptions { Clock = new ManualClock(), DataFolder = Folder, RethrowExceptions = true });
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
