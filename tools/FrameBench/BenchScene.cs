using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;
using Engine.World;

namespace FrameBench;

/// <summary>The measured scene: a tiled floor, 500 sprites that wander on five sorting layers, and the UI
/// gallery over them with its list scrolling and a few widget tweens running.</summary>
internal static class BenchScene
{
    private const float ViewHalfHeight = 5f;

    // Layer, how many, and the art they show.
    private static readonly (string Layer, int Count, ArtKind Kind, string[] Names)[] Groups =
    [
        ("Item", 100, ArtKind.Item, ["potion", "gem", "coin", "key", "chest"]),
        ("Monster", 300, ArtKind.Monster, ["ui3_hi_m_warrior", "ui3_hi_m_hunter", "ui3_hi_m_mage"]),
        ("Player", 20, ArtKind.Hero, ["ui3_hero_warrior", "ui3_hero_hunter", "ui3_hero_mage"]),
        ("FlyObject", 80, ArtKind.Skill, ["火球术", "冰箭", "雷击"]),
    ];

    private static ScrollRect? list;

    public static int SpriteCount { get; private set; }

    /// <summary>The orthographic camera both scenes look through and a floor tiled over the whole view; gives the view's half size.</summary>
    public static (Vector2 Half, SpriteRenderer Floor) CameraAndFloor(float viewHalfHeight, Sprite floorSprite)
    {
        var camObj = new SceneObject("Camera");
        camObj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = camObj.AddComponent<Camera>();
        camera.OrthographicSize = viewHalfHeight;
        var half = new Vector2(viewHalfHeight * camera.Aspect, viewHalfHeight);

        var floor = new SceneObject("Floor").AddComponent<SpriteRenderer>();
        floor.Sprite = floorSprite;
        floor.DrawMode = SpriteDrawMode.Tiled;
        floor.Size = half * 2f;
        floor.SortingLayerName = "Scene";
        return (half, floor);
    }

    public static void Build()
    {
        var (half, _) = CameraAndFloor(ViewHalfHeight, PlaceholderArt.GetSprite("ground_grass", ArtKind.Ground));

        var n = 0;
        foreach (var (layer, count, kind, names) in Groups)
        {
            for (var i = 0; i < count; i++)
            {
                var obj = new SceneObject(layer + i);
                obj.Transform.Position = new Vector3(GameRandom.Range(-half.X, half.X), GameRandom.Range(-half.Y, half.Y), 0f);
                obj.Transform.LocalScale = new Vector3(0.5f);
                var r = obj.AddComponent<SpriteRenderer>();
                r.Sprite = PlaceholderArt.GetSprite(names[i % names.Length], kind, 1 + (i % 8));
                r.SortingLayerName = layer;
                var w = obj.AddComponent<Wanderer>();
                var speed = layer == "FlyObject" ? 6f : 1f;
                var angle = GameRandom.Range(0f, MathF.Tau);
                w.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
                w.HalfExtent = half;
                w.Renderer = r;
                n++;
            }
        }
        SpriteCount = n;

        var canvas = UiGallery.Build();
        // The world shows through where the gallery has no panel.
        canvas.Transform.FindDeep("Background")!.SceneObject.SetActive(false);
        list = canvas.Transform.FindDeep("List")!.SceneObject.GetComponent<ScrollRect>()!;
        var cooldown = canvas.Transform.FindDeep("Cooldown")!.SceneObject.GetComponent<Image>()!;
        UiTweens.FillAmount(cooldown, 0f, 3f).SetEase(Ease.Linear).SetLoops(-1);
        var hp = (RectTransform)canvas.Transform.FindDeep("HpBar")!.FindDeep("Fill")!;
        Tweens.To(() => hp.AnchorMax.X, v => hp.AnchorMax = hp.AnchorMax with { X = v }, 0.2f, 2f).SetLoops(-1, LoopType.Yoyo);
        var title = canvas.Transform.FindDeep("Title")!.SceneObject.GetComponent<Text>()!;
        UiTweens.Color(title, Color.FromBytes(255, 140, 90), 1f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/> warm-up frames: sweeps the list
    /// once from top to bottom, so that first-time uploads and layouts of its items are not measured;
    /// after the last one the list scrolls up and down by a tween.</summary>
    public static void WarmUp(int frame, int frames)
    {
        if (list is not { } l)
        {
            return;
        }
        l.VerticalNormalizedPosition = 1f - Math.Clamp(frame / (float)frames, 0f, 1f);
        if (frame == frames)
        {
            Tweens.To(() => l.VerticalNormalizedPosition, v => l.VerticalNormalizedPosition = v, 1f, 6f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
