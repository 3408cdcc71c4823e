/*
 * Runs the whole gallery in a headless host of 1920 by 1080, first to check what it draws and how
 * it answers the pointer, then to check that idle frames allocate no managed memory. The first
 * test reads a recording renderer's calls; the second uses a renderer that just counts, since
 * recording would itself allocate.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using static Engine.UI.UiTestDriver;
using Kind = Engine.Rendering.RecordingRenderer.CallKind;

namespace Engine.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class UiGalleryTests
{
    [Fact]
    public void Gallery_draws_every_widget_and_reacts_to_the_pointer()
    {
        // The size equals the gallery's own area, so its canvas units are screen pixels and the
        // drag below can use layout coordinates.
        using var host = EngineHost.Start(new EngineHostOptions { ScreenWidth = 1920, ScreenHeight = 1080, RethrowExceptions = true, Clock = new ManualClock() });
        var canvas = UiGallery.Build();
        Step(host, 2);
        var r = new RecordingRenderer(1920, 1080);
        host.Draw(r);
        var texts = r.Texts.ToList();
        Assert.Contains("第1件装备 · 强化 +1", texts);
        Assert.DoesNotContain("第30件装备 · 强化 +0", texts); // scrolled out of view
        Assert.Contains("帮助", texts);
        Assert.Contains("画质：中", texts);
        Assert.Contains("输入角色名", texts);
        Assert.Contains(r.Calls, c => c.Kind == Kind.PushClip);
        Assert.Contains(r.Calls, c => c.Kind == Kind.Mesh); // the radial fill
        Assert.Contains(r.Calls, c => c.Texture?.Name == "coin");

        var message = canvas.Transform.FindDeep("Message")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal("https://example.invalid/help", Assert.Single(message.Links).Id);
        var ok = canvas.Transform.FindDeep("Ok")!.SceneObject.GetComponent<Button>()!;
        var clicked = false;
        ok.OnClick.AddListener(() => clicked = true);
        Click(host, (RectTransform)ok.Transform);
        Assert.True(clicked);

        var list = canvas.Transform.FindDeep("List")!.SceneObject.GetComponent<ScrollRect>()!;
        // Both points lie inside the list, which covers 60 to 580 by 120 to 960. Dragging upwards
        // pulls later rows into view, so the position drops below 1, the top.
        Drag(host, new Vector2(300f, 300f), new Vector2(300f, 900f), steps: 6);
        Wait(host, 2f);
        Assert.True(list.VerticalNormalizedPosition < 1f);
    }

    [Fact]
    public void Frames_without_changes_allocate_nothing()
    {
        using var host = EngineHost.Start(new EngineHostOptions { ScreenWidth = 1920, ScreenHeight = 1080, RethrowExceptions = true, Clock = new ManualClock() });
        // The pointer rests on the list, so hovering is part of what is measured.
        var input = new InputState { PointerPosition = new Vector2(300f, 500f) };
        input.Held.Add(KeyCode.LeftShift); // held keys are copied every frame
        var renderer = new CountingRenderer();
        // Measures the host with no UI first, so that a failure here points at the engine's frame
        // loop and one after Build points at the widgets.
        Assert.Equal(0, Allocated(host, input, renderer));
        UiGallery.Build();
        Assert.Equal(0, Allocated(host, input, renderer));
        Assert.True(renderer.Calls > 0);
    }

    /// <summary>
    /// Runs 30 frames unmeasured, so that first-time work such as filling caches and growing
    /// buffers is over, then returns the bytes allocated during 60 more. The counter covers the
    /// current thread, so tests on other threads do not disturb it.
    /// </summary>
    private static long Allocated(EngineHost host, InputState input, CountingRenderer renderer)
    {
        for (var i = 0; i < 30; i++)
        {
            host.Frame(1f / 60f, input, renderer);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            host.Frame(1f / 60f, input, renderer);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Counts calls without keeping them, so that it allocates nothing itself.</summary>
    private sealed class CountingRenderer : IRenderer
    {
        /// <summary>
        /// Adds up over every call made on this instance, including warm-up frames.
        /// </summary>
        public int Calls { get; private set; }

        public int Width => 1920;

        public int Height => 1080;

        /// <summary>
        /// Hands out one shared instance, so asking for metrics creates nothing.
        /// </summary>
        public IFontMetrics Fonts => ApproxFontMetrics.Instance;

        public void Clear(Color color) => Calls++;

        public void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color tint) => Calls++;

        public void FillRect(Rect rect, Color color) => Calls++;

        public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices) => Calls++;

        public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold = false) => Calls++;

        public void PushClip(Rect rect) => Calls++;

        public void PopClip() => Calls++;
    }
}
