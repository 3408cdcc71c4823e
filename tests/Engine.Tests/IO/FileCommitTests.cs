/*
 * Checks that FileCommit makes a group of files visible together, even when a run is cut short.
 * Stage writes each new content to a temporary file, and Commit moves them to their final names; a
 * record that lists the moves lets Recover finish them later. Old sets up the former contents,
 * CutAfterRecord imitates an interrupted pass, and Contents reads back what a player would find.
 * Before the record is complete the old files count, and after it the new ones do.
 */
using System.Text;
using Engine.IO;

namespace Engine.Tests.IO;

public sealed class FileCommitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("commit-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PathOf(string name) => Path.Combine(folder, name);

    private void Old(params string[] names)
    {
        foreach (var n in names)
        {
            File.WriteAllText(PathOf(n), "old " + n);
        }
    }

    private static Action<Stream> Text(string text) => s => s.Write(Encoding.UTF8.GetBytes(text));

    private string[] Contents(params string[] names) => [.. names.Select(n => File.ReadAllText(PathOf(n)))];

    /// <summary>A folder as a kill leaves it after the record was written: the record and some temporary files not yet moved.</summary>
    private void CutAfterRecord(string[] staged, string[] alreadyMoved)
    {
        // The record has a header, the number of moves, one line for each with the temporary and
        // the final name parted by a tab, and a closing line. For gold alone that is "commit 1",
        // "1", ".gold.pass.tmp", a tab and "gold", then "end".
        var record = new StringBuilder("commit 1\n").Append(staged.Length).Append('\n');
        foreach (var n in staged)
        {
            record.Append('.').Append(n).Append(".pass.tmp\t").Append(n).Append('\n');
            // A file already moved has its new content under the final name and no temporary file,
            // yet the record still lists it.
            var target = alreadyMoved.Contains(n) ? n : "." + n + ".pass.tmp";
            File.WriteAllText(PathOf(target), "new " + n);
        }
        File.WriteAllText(PathOf(FileCommit.RecordName), record.Append("end\n").ToString());
    }

    [Fact]
    public void Staged_files_stay_invisible_until_the_commit_makes_all_of_them_visible()
    {
        Old("gold", "bag");
        var commit = new FileCommit(folder);
        commit.Stage("gold", Text("new gold"));
        commit.Stage("bag", Text("first bag"));
        // Staging a name again replaces what was staged before, so the first bag never shows up.
        commit.Stage("bag", Text("new bag"));

        Assert.Equal(["old gold", "old bag"], Contents("gold", "bag"));
        commit.Commit();
        Assert.Equal(["new gold", "new bag"], Contents("gold", "bag"));
        // Neither temporary files nor the record may stay behind after a commit.
        Assert.Equal(["bag", "gold"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_record_found_at_load_is_completed_however_many_moves_were_done(int alreadyMoved)
    {
        string[] names = ["gold", "bag", "equip_3"];
        Old(names);
        // With 0 no file was moved, and with 3 all were and just the record is left. Recover must
        // accept a listed temporary file that is missing, as its move is done.
        CutAfterRecord(names, names[..alreadyMoved]);

        FileCommit.Recover(folder);

        Assert.Equal(["new gold", "new bag", "new equip_3"], Contents("gold", "bag", "equip_3"));
        Assert.False(FileCommit.HasLeftovers(folder));
    }

    [Fact]
    public void Temporary_files_without_a_record_and_a_damaged_record_are_discarded()
    {
        Old("gold", "bag");
        File.WriteAllText(PathOf(".gold.pass.tmp"), "new gold");
        // This record text still has a temporary name and lacks its end line, so the pass never
        // became binding and the staged gold is dropped.
        File.WriteAllText(PathOf(".pass.commit.1a2b3c4d.tmp"), "commit 1\n1\n.gold.pass.tmp\tgold\n");
        FileCommit.Recover(folder);
        Assert.Equal(["old gold", "old bag"], Contents("gold", "bag"));

        // A record that names a file outside the folder, or is cut short, is not followed.
        File.WriteAllText(PathOf(".bag.pass.tmp"), "new bag");
        // The count and the end line are right here, so the ../x entry alone spoils the record.
        // The valid bag entry is not carried out either: a record is followed whole or not at all.
        File.WriteAllText(PathOf(FileCommit.RecordName), "commit 1\n2\n.bag.pass.tmp\tbag\n../x\t../x\nend\n");
        FileCommit.Recover(folder);
        Assert.Equal(["old gold", "old bag"], Contents("gold", "bag"));
        Assert.Equal(["bag", "gold"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_failed_stage_or_an_abort_leaves_the_old_files_and_nothing_else()
    {
        Old("gold", "bag");
        var commit = new FileCommit(folder);
        commit.Stage("gold", Text("new gold"));
        Assert.Throws<InvalidDataException>(() => commit.Stage("bag", s =>
        {
            s.Write(Encoding.UTF8.GetBytes("half"));
            throw new InvalidDataException("writer broke");
        }));
        // The stage that threw is not counted; gold is still staged until Abort drops it.
        Assert.Equal(1, commit.Count);
        commit.Abort();

        Assert.Equal(["old gold", "old bag"], Contents("gold", "bag"));
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        // Names are checked when staged: a path out of the folder and the record's own name are
        // both refused.
        Assert.Throws<ArgumentException>(() => commit.Stage("../gold", Text("x")));
        Assert.Throws<ArgumentException>(() => commit.Stage(FileCommit.RecordName, Text("x")));
    }

    [Fact]
    public void Files_staged_together_land_as_one_commit_and_a_file_that_fails_is_reported_and_left_out()
    {
        Old("gold", "bag", "hero");
        // A folder where the hero's temporary file would go: that one write fails, the others do not.
        Directory.CreateDirectory(PathOf(".hero.pass.tmp"));
        var commit = new FileCommit(folder);
        // The results line up with the input by index, null meaning success. Bag appears twice but
        // counts once, so four entries with one failure leave a Count of 2.
        var errors = commit.StageAll([("gold", "new gold"u8.ToArray()), ("hero", "new hero"u8.ToArray()), ("bag", "first bag"u8.ToArray()), ("bag", "new bag"u8.ToArray())]);

        Assert.Null(errors[0]);
        Assert.NotNull(errors[1]);
        Assert.Null(errors[2]);
        Assert.Null(errors[3]);
        Assert.Equal(2, commit.Count);
        Assert.Equal(["old gold", "old bag", "old hero"], Contents("gold", "bag", "hero"));
        commit.Commit();
        Assert.Equal(["new gold", "new bag", "old hero"], Contents("gold", "bag", "hero"));

        // With the blocking folder gone, the same file can be staged and committed in a later
        // pass.
        Directory.Delete(PathOf(".hero.pass.tmp"));
        var next = new FileCommit(folder);
        Assert.All(next.StageAll([("hero", "new hero"u8.ToArray())]), Assert.Null);
        next.Commit();
        Assert.Equal(["new gold", "new bag", "new hero"], Contents("gold", "bag", "hero"));
        Assert.False(FileCommit.HasLeftovers(folder));
        // A name that is not allowed throws for the whole call, while a failed write is returned
        // as an error for its entry.
        Assert.Throws<ArgumentException>(() => next.StageAll([("ok", []), ("../gold", [])]));
    }

    [Fact]
    public void A_new_pass_first_completes_one_that_was_cut_short()
    {
        Old("gold", "bag");
        // Gold has been moved and bag has not, as if the run had stopped between the two.
        CutAfterRecord(["gold", "bag"], ["gold"]);

        var commit = new FileCommit(folder);
        commit.Stage("gold", Text("newer gold"));
        commit.Commit();

        // The new pass stages gold alone, so the new bag can only come from finishing the old one.
        // That has to happen first, or the old pass could undo the newer gold.
        Assert.Equal(["newer gold", "new bag"], Contents("gold", "bag"));
    }
}
