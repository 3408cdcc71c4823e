/*
 * Checks that ContentFiles resolves names to files below its root and turns down names or links
 * that lead elsewhere. The constructor builds a small content tree in the temporary folder and
 * points the static ContentFiles.Root at it, and Dispose puts the earlier root back before
 * deleting the tree.
 */
using Engine.IO;

namespace Engine.Tests.IO;

/// <summary>
/// The root is static, so the class forms a collection of its own with parallel runs turned off;
/// otherwise another test could load content from this temporary root.
/// </summary>
[Collection(nameof(ContentFilesTests))]
[CollectionDefinition(nameof(ContentFilesTests), DisableParallelization = true)]
public sealed class ContentFilesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the test changed it.
    /// </summary>
    private readonly string oldRoot = ContentFiles.Root;
    private readonly string root = Path.Combine(Path.GetTempPath(), "arpg-content-" + Guid.NewGuid().ToString("N"));

    public ContentFilesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Texts"));
        File.WriteAllText(Path.Combine(root, "Texts", "hello"), "你好");
        // A real file right beside the root, so that the ../ names in the tests point at something
        // that exists and are not turned down merely because it is missing.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "arpg-outside.txt"), "outside");
        ContentFiles.Root = root;
    }

    public void Dispose()
    {
        ContentFiles.Root = oldRoot;
        Directory.Delete(root, true);
    }

    [Fact]
    public void A_name_reads_its_file_under_the_root_with_the_extension_as_given()
    {
        Assert.True(ContentFiles.TryLoadText("Texts/hello", out var text));
        Assert.Equal("你好", text);
        // The file has no extension on disk, and none is added to or taken from the name, so
        // hello.txt is a different name.
        Assert.False(ContentFiles.TryLoadText("Texts/hello.txt", out _));
        Assert.False(ContentFiles.Exists("Texts/none"));
    }

    [Theory]
    [InlineData("../arpg-outside.txt")]
    [InlineData("Texts/../../arpg-outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Texts\\hello")]
    [InlineData("Texts//hello")]
    [InlineData("./Texts/hello")]
    [InlineData("Texts/")]
    [InlineData("")]
    [InlineData(" ")]
    public void A_name_that_could_leave_the_root_is_refused_and_logged(string name)
    {
        using var log = EngineLog.Capture();
        Assert.False(ContentFiles.TryLoadText(name, out var text));
        Assert.Equal(string.Empty, text);
        // Counted before TryGetPath runs, so the single error belongs to the TryLoadText call
        // alone.
        Assert.Single(log.Errors);
        Assert.False(ContentFiles.TryGetPath(name, out _));
    }

    [Fact]
    public void A_missing_resource_is_no_error_of_its_own()
    {
        using var log = EngineLog.Capture();
        Assert.False(ContentFiles.TryLoadText("Texts/none", out _));
        // Unlike a refused name, a well-formed name without a file returns false silently and
        // leaves it to the caller to judge.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_name_that_leads_out_through_a_symbolic_link_loads_nothing_while_a_link_inside_the_root_works()
    {
        var outside = Directory.CreateTempSubdirectory("arpg-outside-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(outside, "secret"), "outside");
            // Two ways out are tried, a linked folder on the path and a linked file at its end.
            // Both names look harmless as text, so the link target has to be checked.
            Directory.CreateSymbolicLink(Path.Combine(root, "Linked"), outside);
            File.CreateSymbolicLink(Path.Combine(root, "Texts", "stolen"), Path.Combine(outside, "secret"));
            // This link ends inside the root and must still load, so links as such are not banned.
            File.CreateSymbolicLink(Path.Combine(root, "Texts", "alias"), Path.Combine(root, "Texts", "hello"));

            Assert.False(ContentFiles.TryLoadText("Linked/secret", out var viaFolder));
            Assert.False(ContentFiles.TryLoadText("Texts/stolen", out var viaFile));
            Assert.False(ContentFiles.Exists("Texts/stolen"));
            Assert.Equal((string.Empty, string.Empty), (viaFolder, viaFile));
            Assert.True(ContentFiles.TryLoadText("Texts/alias", out var alias));
            Assert.Equal("你好", alias);
        }
        finally
        {
            Directory.Delete(outside, true);
        }
    }
}
