using Engine;
using Engine.IO;

namespace Game.Tests.core;

/// <summary>
/// A fresh data folder, the tests' own cipher key and a log level for one test; everything is put back
/// and the folder deleted on dispose. Log lines are captured instead of printed.
/// </summary>
public sealed class StaticStateScope : IDisposable
{
    public const string TestKey = "TestKey-0123456789abcdefghijklmn";

    private readonly string previousFolder = DataFolder.Path;
    private readonly int previousLevel = CMain.logLevel;
    private readonly string previousKey = SerializeHelper.EncryptKey;
    private readonly bool previousStdErr = EngineLog.WriteToStandardError;
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("arpg-");

    public StaticStateScope(int logLevel = 1)
    {
        DataFolder.Use(dir.FullName);
        SerializeHelper.UseKeyForTests(TestKey);
        CMain.logLevel = logLevel;
        CSaveFailures.Reset();
        EngineLog.WriteToStandardError = false;
        Log = new ThreadLog();
    }

    public ThreadLog Log { get; }

    public string Folder => dir.FullName;

    public void Dispose()
    {
        Log.Dispose();
        EngineLog.WriteToStandardError = previousStdErr;
        CMain.logLevel = previousLevel;
        CSaveFailures.Reset();
        SerializeHelper.UseKeyForTests(previousKey);
        DataFolder.Use(previousFolder);
        dir.Delete(recursive: true);
    }
}
