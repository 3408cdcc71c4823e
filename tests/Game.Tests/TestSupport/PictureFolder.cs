namespace Game.Tests.TestSupport;

/// <summary>
/// Where picture tests keep what they draw: the folder ARPG_PICTURES names. A relative folder is taken
/// from the repository root, not from the test's output folder the tests run in.
/// </summary>
internal static class PictureFolder
{
    public const string Variable = "ARPG_PICTURES";

    /// <summary>The full folder for a value of the variable, or null when pictures are not kept.</summary>
    public static string? Resolve(string? value) =>
        string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value, RepositoryRoot());

    /// <summary>Copies a drawn picture into the folder, when one is set.</summary>
    public static void Keep(string png, string name)
    {
        if (Resolve(Environment.GetEnvironmentVariable(Variable)) is { } folder)
        {
            Directory.CreateDirectory(folder);
            File.Copy(png, Path.Combine(folder, name), overwrite: true);
        }
    }

    /// <summary>A screen hides what it covers: the pictured 1280×720 frame shades at least the screen once and at
    /// most a screen and a half.</summary>
    public static void AssertFill(long shaded) => Assert.InRange(shaded, 1280 * 720, 1280 * 720 * 3 / 2);

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
