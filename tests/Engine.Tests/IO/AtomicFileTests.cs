/*
 * Checks that AtomicFile replaces a file as a whole or not at all, and that its temporary files do
 * not stay behind. The tests write real files into a temporary folder made for each test case and
 * look at both the contents and the directory listing.
 */
using System.Text;
using Engine.IO;

namespace Engine.Tests.IO;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("atomic-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_writer_that_fails_midway_leaves_the_old_file_intact_and_no_temporary_file()
    {
        var path = Path.Combine(folder, "char.dat");
        AtomicFile.WriteAllText(path, "old content");

        var e = Assert.Throws<InvalidDataException>(() => AtomicFile.Write(path, s =>
        {
            s.Write(Encoding.UTF8.GetBytes("new half"));
            // Pushes the first bytes out of the stream before the failure, so the writer breaks
            // with output already under way.
            s.Flush();
            throw new InvalidDataException("writer broke");
        }));

        Assert.Equal("writer broke", e.Message);
        Assert.Equal("old content", File.ReadAllText(path));
        // The target must be the sole file left, which shows that the temporary one is gone.
        Assert.Equal([path], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_write_replaces_the_whole_file_and_makes_its_folder()
    {
        var path = Path.Combine(folder, "sav001", "bag.dat");
        // The first content is longer than the second, so writing over it in place would leave a
        // tail behind the three bytes.
        AtomicFile.WriteAllText(path, "a much longer first content");
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void Text_is_written_as_utf8_without_a_byte_order_mark()
    {
        var path = Path.Combine(folder, "t.txt");
        AtomicFile.WriteAllText(path, "勇者");
        // Compares raw bytes, since reading as text would drop a byte order mark unseen.
        Assert.Equal(Encoding.UTF8.GetBytes("勇者"), File.ReadAllBytes(path));
    }

    [Fact]
    public void Leftovers_of_cut_writes_are_cleaned_and_other_files_kept()
    {
        File.WriteAllText(Path.Combine(folder, ".char.dat.1a2b3c4d.tmp"), "x");
        File.WriteAllText(Path.Combine(folder, "char.dat"), "keep");
        File.WriteAllText(Path.Combine(folder, "notes.tmp"), "keep");

        AtomicFile.CleanLeftovers(folder);
        // A folder that does not exist must be passed over without an exception.
        AtomicFile.CleanLeftovers(Path.Combine(folder, "missing"));

        Assert.Equal(["char.dat", "notes.tmp"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
