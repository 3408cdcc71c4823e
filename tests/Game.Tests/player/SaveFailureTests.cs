using Game.Tests.core;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public sealed class SaveFailureTests
{
    [Fact]
    public void Saves_that_keep_failing_are_logged_once_per_file_told_once_and_retried_until_they_succeed()
    {
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.SaveModuleDataImmediate();
        player.TrySaveModuleData();
        var told = 0;
        void Tell() => told++;
        CSaveFailures.SavingBlocked += Tell;
        try
        {
            // A file where the slot's folder is: no file of the slot can be written any more.
            var slotFolder = Path.GetDirectoryName(scope.PathOf("sav000/bag.dat"))!;
            var aside = slotFolder + ".aside";
            Directory.Move(slotFolder, aside);
            File.WriteAllText(slotFolder, "blocked");
            scope.Log.Clear();

            player.bagMgr.AddBagSize(1);
            scope.Host.Step(120);

            Assert.Equal(1, told);
            // Two seconds of frames, each trying again: one line per file and per kind, not one per frame.
            var written = scope.Log.Errors.Where(l => l.Contains("can not be written", StringComparison.Ordinal)).ToList();
            var failed = scope.Log.Errors.Where(l => l.EndsWith("SaveData Failed!", StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(written);
            Assert.Equal(written.Count, written.Distinct().Count());
            Assert.Equal(written.Count, failed.Count);
            Assert.Contains("sav000/bag.dat SaveData Failed!", failed);
            Assert.True(player.bagMgr.IsSaveMarked());
            Assert.True(CSaveFailures.AnyFailing);

            // The folder comes back: the next pass writes what was kept, quietly.
            File.Delete(slotFolder);
            Directory.Move(aside, slotFolder);
            scope.Host.Step();
            Assert.False(player.bagMgr.IsSaveMarked());
            Assert.False(CSaveFailures.AnyFailing);
            Assert.Equal(1, told);
        }
        finally
        {
            CSaveFailures.SavingBlocked -= Tell;
        }
    }
}
