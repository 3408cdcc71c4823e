/*
 * Draws one small picture on the test's own thread and a second on a new thread, to check that
 * opening a window is not tied to the thread that opened the first.
 */
using Engine.MonoGame;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public sealed class WindowThreadTests
{
    [Fact]
    public void Windows_asked_for_from_two_threads_in_turn_both_open()
    {
        var dir = Directory.CreateTempSubdirectory("windows-").FullName;
        try
        {
            void Picture(string name) => Snapshot.Capture(64, 64, _ => { }, 2, Path.Combine(dir, name));
            Picture("first.png");
            Exception? failure = null;
            // As the test runner does between collections: the next window is asked for on another thread.
            var other = new Thread(() =>
            {
                try
                {
                    Picture("second.png");
                }
                catch (Exception e)
                {
                    // An exception that escaped the thread would end the whole test process, so it
                    // is kept and asserted on after the join.
                    failure = e;
                }
            });
            other.Start();
            // Waits for the second picture, so neither the checks nor the folder's deletion run
            // while it is being written.
            other.Join();

            Assert.Null(failure);
            Assert.True(File.Exists(Path.Combine(dir, "second.png")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
