/*
 * Checks when TextureCache uploads, updates and frees GPU copies, without a graphics device. The
 * copies are plain strings, and the three delegates given by NewCache log each action in calls, so
 * a test reads the cache's decisions from that list. Frames pass only when a test calls EndFrame.
 */
using System.Runtime.CompilerServices;
using Engine.MonoGame.Drawing;
using Engine.Rendering;

namespace Engine.Tests.MonoGame;

public sealed class TextureCacheTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_texture_is_uploaded_once_and_again_only_when_its_version_moves()
    {
        using var cache = NewCache();
        var t = new Texture("t", 2, 2);
        var first = cache.Get(t);
        cache.Get(t);
        cache.EndFrame();
        cache.Get(t);
        t.MarkChanged();
        var again = cache.Get(t);
        cache.Get(t);

        Assert.Same(first, again);
        Assert.Equal(["upload t", "update t"], calls);
    }

    [Fact]
    public void Copies_not_drawn_for_a_while_are_freed_and_come_back_when_drawn()
    {
        using var cache = NewCache(keep: 10, sweep: 5);
        var kept = new Texture("kept", 1, 1);
        var idle = new Texture("idle", 1, 1);
        cache.Get(kept);
        cache.Get(idle);
        // Twenty frames exceed the 10 a copy is kept plus the sweep interval of 5, so a sweep must
        // have found idle too old.
        for (var frame = 0; frame < 20; frame++)
        {
            cache.Get(kept);
            cache.EndFrame();
        }
        Assert.Equal(1, cache.Count);
        Assert.Contains("free idle", calls);
        Assert.DoesNotContain("free kept", calls);

        cache.Get(idle);
        Assert.Equal("upload idle", calls[^1]);
    }

    [Fact]
    public void A_copy_whose_texture_was_collected_is_freed_at_the_next_sweep()
    {
        // Keeping copies for 1000 frames rules out age as the reason for the free.
        using var cache = NewCache(keep: 1000, sweep: 1);
        DrawThrowaway(cache);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        cache.EndFrame();
        Assert.Equal(0, cache.Count);
        Assert.Equal("free throwaway", calls[^1]);
    }

    /// <summary>
    /// Kept out of line so that no local or register of the test still holds the texture when the
    /// collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DrawThrowaway(TextureCache<string> cache) => cache.Get(new Texture("throwaway", 1, 1));

    private TextureCache<string> NewCache(int keep = 600, int sweep = 60) =>
        new(t =>
        {
            calls.Add("upload " + t.Name);
            return t.Name;
        }, (gpu, t) => calls.Add("update " + t.Name), gpu => calls.Add("free " + gpu))
        {
            KeepFrames = keep,
            SweepInterval = sweep,
        };
}
