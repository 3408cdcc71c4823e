/*
 * Loads CGameConfig from a scratch folder and checks what a missing, partly wrong or unreadable
 * file does to the settings. Load never fails in these cases: it falls back to the default for
 * each value it cannot use and reports it in the log. Apply is the separate step that copies the
 * result into static fields.
 */
namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CGameConfigTests
{
    [Fact]
    public void Without_a_file_the_desktop_starts_offline()
    {
        using var scope = new StaticStateScope();
        var cfg = CGameConfig.Load(scope.Folder);

        Assert.True(cfg.LocalTimeMode);
        Assert.Empty(cfg.TimeServers);
        Assert.False(cfg.IsPlatformPC);
    }

    [Fact]
    public void The_data_folders_file_overrides_key_by_key_and_bad_values_are_reported()
    {
        using var scope = new StaticStateScope(logLevel: 2);
        // One good value, one list with a number among its strings, and one string where a boolean
        // belongs, so a single load shows all three treatments.
        File.WriteAllText(Path.Combine(scope.Folder, CGameConfig.FileName),
            """{ "LocalTimeMode": false, "TimeServers": ["http://127.0.0.1:1/", 5], "IsPlatformPC": "yes" }""");
        // Apply writes to static fields that outlive the test, so they are saved here and put back
        // in the finally block even if an assertion fails.
        var previous = (CMain.LocalTimeMode, CMain.isPlatformPC, CServerTime.urlList);
        try
        {
            var cfg = CGameConfig.Load(scope.Folder);
            cfg.Apply();

            Assert.False(CMain.LocalTimeMode);
            // The 5 is dropped and the string beside it kept: a bad element does not cost the
            // whole list.
            Assert.Equal(["http://127.0.0.1:1/"], CServerTime.urlList);
            Assert.False(CMain.isPlatformPC);
            Assert.Contains(scope.Log.Warnings, l => l.Contains("IsPlatformPC", StringComparison.Ordinal));
        }
        finally
        {
            (CMain.LocalTimeMode, CMain.isPlatformPC, CServerTime.urlList) = previous;
        }
    }

    [Fact]
    public void A_damaged_file_keeps_the_defaults()
    {
        using var scope = new StaticStateScope();
        File.WriteAllText(Path.Combine(scope.Folder, CGameConfig.FileName), "{ nope");

        Assert.True(CGameConfig.Load(scope.Folder).LocalTimeMode);
        Assert.Contains(scope.Log.Errors, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void The_gm_code_words_default_to_their_design_values_and_a_wrong_kind_names_only_the_key()
    {
        using var scope = new StaticStateScope(logLevel: 2);
        File.WriteAllText(Path.Combine(scope.Folder, CGameConfig.FileName), """{ "GmCode": 12345, "GmServerTimeCode": "tick" }""");

        var cfg = CGameConfig.Load(scope.Folder);

        // GmCode is a number and falls back to its default, the level code is absent and does the
        // same, and only "tick" is taken from the file.
        Assert.Equal((CGmCodeWords.DefaultGmCode, CGmCodeWords.DefaultUpLevel, "tick"), (cfg.GmCode, cfg.GmUpLevelCode, cfg.GmServerTimeCode));
        var warning = Assert.Single(scope.Log.Warnings, l => l.Contains("GmCode", StringComparison.Ordinal));
        // The warning may name the key but must not repeat the value, since a code word would then
        // stand in the log.
        Assert.DoesNotContain("12345", warning, StringComparison.Ordinal);
    }
}
