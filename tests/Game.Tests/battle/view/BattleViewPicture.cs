using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.World;

namespace Game.Tests.battle.view;

/// <summary>
/// The picture of a battle ground drawn by the window backend: the tiled floor, a hero with a ground-aimed skill
/// being aimed, a sector on the skill-scope layer, monsters with floating numbers of all five jump animations and all five glyph
/// styles, and drops with their names. The design tables must be loaded.
/// </summary>
internal static class BattleViewPicture
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 40;

    /// <summary>Screen pixels per battle unit: the camera shows 16 units top to bottom.</summary>
    public const float PixelsPerUnit = Height / 16f;

    /// <summary>The numbers: text, colour, jump animation, size, where they start, glyph style.</summary>
    public static readonly (string Text, Color Color, int FadeType, float Size, Vector3 At, int Style)[] Numbers =
    [
        ("-1,254", Color.FromBytes(255, 255, 255), 1, 0.9f, new Vector3(-6f, 3.5f, 0f), 1),
        ("暴击-8,730", Color.White, 2, 1.2f, new Vector3(-5.5f, 0.5f, 0f), 2),
        ("+360", Color.White, 3, 1f, new Vector3(0f, 1.6f, 0f), 3),
        ("+120", Color.White, 4, 1f, new Vector3(1.8f, 1.6f, 0f), 4),
        ("溅射-402", Color.FromBytes(255, 150, 70), 5, 0.9f, new Vector3(2.5f, 5.8f, 0f), 1),
        ("闪避", Color.White, 1, 1f, new Vector3(9.5f, 1f, 0f), 5),
        ("格挡", Color.FromBytes(160, 200, 255), 3, 1f, new Vector3(-9f, -1.5f, 0f), 1),
        ("吸收", Color.White, 4, 1f, new Vector3(-1.5f, -3.5f, 0f), 4),
        ("反伤-77", Color.FromBytes(230, 110, 210), 2, 1f, new Vector3(7.5f, -2.5f, 0f), 1),
        ("曝-2,046", Color.White, 5, 1.1f, new Vector3(-11f, 6.5f, 0f), 2),
    ];

    /// <summary>The drops: a coin stack, a potion, an epic piece (its frame pulses) and a plain piece.</summary>
    public static readonly (Vector3 At, CRewardData Reward)[] Drops =
    [
        (new Vector3(-4f, -4.5f, 0f), new CRewardData(2, "1", 12580, 0, 1)),
        (new Vector3(-2f, -5.5f, 0f), new CRewardData(5, "30", 1, 0, 1)),
        (new Vector3(4f, -5f, 0f), new CRewardData(1, "20_1_5", 1, 5, 20)),
        (new Vector3(6.5f, -4.5f, 0f), new CRewardData(1, "10_21_2", 1, 2, 10)),
    ];

    /// <summary>Draws the picture to <paramref name="pngPath"/>; gives the layers that made it.</summary>
    public static (DamageTextLayer3D Numbers, BattleDrop3D Drops, UseSkillLayer3D Aim) Capture(string pngPath)
    {
        DamageTextLayer3D? numbers = null;
        BattleDrop3D? drops = null;
        UseSkillLayer3D? aim = null;
        var previous = (CMain.resources, CUI.canvas);
        try
        {
            Snapshot.Capture(Width, Height, host =>
            {
                CMain.resources = null;
                CssTimeCenter.ResetForTests();
                // The same throws and spreads in every picture.
                GameRandom.InitState(27);
                new SceneObject("Clock").AddComponent<BattleClock>();
                var cam = new SceneObject("Camera").AddComponent<Camera>();
                cam.OrthographicSize = 8f;
                cam.Transform.Position = new Vector3(0f, 0f, -10f);
                var root = new SceneObject("Battle").Transform;

                var bg = SceneBackground3D2.Create()!;
                bg.Transform.SetParent(root, false);
                numbers = DamageTextLayer3D.Create();
                numbers.Transform.SetParent(root, false);
                drops = BattleDrop3D.Create();
                drops.Transform.SetParent(root, false);

                var hero = Unit(root, "hero_warrior", new Vector3(0f, 0f, 0f), Defines.SORT_LAYER_PLAYER);
                Unit(root, "monster_wolf_quality3", new Vector3(-6f, 2f, 0f), Defines.SORT_LAYER_MONSTER);
                Unit(root, "monster_skeleton_quality5", new Vector3(-5.5f, -1f, 0f), Defines.SORT_LAYER_MONSTER);
                Unit(root, "monster_bat_quality1", new Vector3(5f, 3f, 0f), Defines.SORT_LAYER_MONSTER);
                Unit(root, "monster_slime_quality2", new Vector3(8f, 0f, 0f), Defines.SORT_LAYER_MONSTER);
                Unit(root, "monster_golem_quality6", new Vector3(7.5f, -3.5f, 0f), Defines.SORT_LAYER_MONSTER);

                var loader = new CsSpriteLoader();
                loader.LoadSprites(Engine.Art.PlaceholderArt.MissingName, "scope_round", "scope_sector_60", "scope_sector_90", "scope_sector_120", "scope_rect");
                aim = UseSkillLayer3D.Create();
                aim.Transform.SetParent(hero.Transform, false);
                aim.spriteLoader = loader;
                aim.SetRangeShape(0, new StShape { shapeType = ShapeType.Round, radius = 6f });
                aim.SetLimitShape(0, new StShape { shapeType = ShapeType.Round, radius = 6f });
                aim.SetSkillShape(0, new StShape { shapeType = ShapeType.Round, radius = 2f });
                aim.OnShowSkillScope(0);
                aim.FixShadeAndRenders(new Vector3(9f, 5f, 0f));

                var scopes = SkillScopeLayer3D.Create();
                scopes.Transform.SetParent(root, false);
                scopes.spriteLoader = loader;
                scopes.CreateSkillScope(new StShape { shapeType = ShapeType.Sector, radius = 4f, angle = 90f, center = new Vector3(-2f, 0f, 0f), dir = new Vector3(-1f, 0.3f, 0f) }, Color.FromBytes(255, 200, 80, 150));

                foreach (var (at, reward) in Drops)
                {
                    drops.DropItem(at + new Vector3(0f, 2f, 0f), reward);
                }
                var layer = numbers;
                new SceneObject("Numbers").AddComponent<AtFrame>().Set(Frames - 22, () =>
                {
                    foreach (var (text, color, fade, size, at, style) in Numbers)
                    {
                        layer.PopupText(at, text, color, fade, size, 0, style);
                    }
                });
            }, Frames, pngPath);
        }
        finally
        {
            (CMain.resources, CUI.canvas) = previous;
            CssTimeCenter.ResetForTests();
        }
        return (numbers!, drops!, aim!);
    }

    private static SpriteRenderer Unit(Transform root, string sprite, Vector3 at, string layer)
    {
        var r = CUtil.NewSpriteU2D(sprite, root);
        r.Transform.LocalPosition = at;
        r.Transform.LocalScale = new Vector3(1.2f);
        r.SortingLayerName = layer;
        return r;
    }

    /// <summary>Advances the battle clock by each frame's time, as the battle scene does.</summary>
    private sealed class BattleClock : Component
    {
        protected override void OnUpdate() => CssTimeCenter.AddDeltaTime(Time.DeltaTime);
    }

    private sealed class AtFrame : Component
    {
        private int left;
        private Action? action;

        public void Set(int frames, Action then) => (left, action) = (frames, then);

        protected override void OnUpdate()
        {
            if (--left == 0)
            {
                action?.Invoke();
            }
        }
    }
}
