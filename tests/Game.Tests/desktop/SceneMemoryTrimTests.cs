/*
 * Drives a real engine host frame by frame to check when the memory trim runs a garbage collection
 * after scene loads. Each LoadScene restarts a countdown of FramesAfterLoad frames, and the
 * collection falls on the last of them, so the asserts sit one frame before that point and exactly
 * on it. The host, the registered scenes and the trim live through one long test, so every count
 * builds on the steps before it.
 */
using Engine;
using Engine.Rendering;
using Game.Desktop;
using Game.Tests.core;

namespace Game.Tests.desktop;

[Collection(StaticStateCollection.Name)]
public sealed class SceneMemoryTrimTests
{
    [Fact]
    public void Each_scene_load_is_followed_by_one_full_collection_once_the_scene_is_up()
    {
        using var host = EngineHost.Start();
        SceneManager.Register("TrimFirst", _ => new SceneObject("first"));
        SceneManager.Register("TrimSecond", _ => new SceneObject("second"));
        var renderer = new RecordingRenderer();
        using var trim = SceneMemoryTrim.Attach(host);
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                host.Frame(1f / 60f, null, renderer);
            }
        }

        Frames(SceneMemoryTrim.FramesAfterLoad * 2);
        Assert.Equal(0, trim.Collections); // nothing loaded yet

        SceneManager.LoadScene("TrimFirst");
        // Read after the load and before the countdown ends, so a rise in generation 2 can only
        // come from the frames that follow.
        var fullBefore = GC.CollectionCount(2);
        Frames(SceneMemoryTrim.FramesAfterLoad - 1);
        Assert.Equal(0, trim.Collections);
        Frames(1);
        Assert.Equal(1, trim.Collections);
        Assert.True(GC.CollectionCount(2) > fullBefore);
        Frames(SceneMemoryTrim.FramesAfterLoad * 2);
        Assert.Equal(1, trim.Collections);

        // Two loads close together: one collection, counted from the later.
        SceneManager.LoadScene("TrimSecond");
        Frames(5);
        SceneManager.LoadScene("TrimFirst");
        Frames(SceneMemoryTrim.FramesAfterLoad - 1);
        Assert.Equal(1, trim.Collections);
        Frames(1);
        Assert.Equal(2, trim.Collections);

        // Disposing detaches the trim from the host: a further load and a full wait leave the
        // count at 2.
        trim.Dispose();
        SceneManager.LoadScene("TrimSecond");
        Frames(SceneMemoryTrim.FramesAfterLoad * 2);
        Assert.Equal(2, trim.Collections);
    }
}
