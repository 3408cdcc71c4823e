using Engine.IO;

namespace Game.Tests.core;

/// <summary>
/// Tests that change process-wide state (the log level, the data folder, the cipher key, the random
/// generator, the runtime id counter) run here, one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection : ICollectionFixture<StaticStateCollection.ParkedDataFolder>
{
    public const string Name = "Static state";

    /// <summary>Gives the data folder a value of the tests' own before any test reads it, so none touches the user's.</summary>
    public sealed class ParkedDataFolder : IDisposable
    {
        private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("arpg-tests-");

        public ParkedDataFolder() => DataFolder.Use(dir.FullName);

        public void Dispose()
        {
            try
            {
                dir.Delete(recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
