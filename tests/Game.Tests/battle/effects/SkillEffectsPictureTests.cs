/*
 * Renders one picture in which each skill of the render table plays its effect in a grid cell,
 * then checks that most casts made something and that no error was logged. The test loads the real
 * design data and hands Build to the snapshot, which runs the scene for nine frames. Build lays
 * out the cells and schedules two callbacks: one casts all skills, a later one plays the hits. The
 * cast callback reports through the shared dictionary of effect counts, read after the capture.
 * Process-wide statics are replaced meanwhile, so they are saved first and put back in a finally.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.MonoGame;
using Engine.Rendering;
using Engine.World;
using Game.Tests.designdata;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.battle.effects;

/// <summary>
/// Every skill of the shipped render table cast once, each in a cell of its own from a hero on the left at a monster
/// on the right, drawn offscreen a tenth of a second into the cast with the hit landing. A summon's row is played as
/// the battle plays it: a flying one on its flight from the hero at the monster, another where it is spawned, in the
/// middle of the cell. Set ARPG_PICTURES to keep it.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class SkillEffectsPictureTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Columns = 8;
    private const float CellWidth = 6f;
    private const float CellHeight = 4.5f;
    /// <summary>
    /// Counted in updates by AtFrame: the cast comes on the second, the hit on Frames - 2, the
    /// seventh, so five updates lie between them and the hit still falls inside the capture.
    /// </summary>
    private const int CastFrame = 2;
    private const int Frames = 9;

    /// <summary>
    /// xUnit makes a new instance for a test and disposes it afterwards, so the folder lasts no
    /// longer than the test; a picture to be kept has to leave it before then.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("skill-effects-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Every_skill_shows_its_effect_in_flight()
    {
        var png = Path.Combine(dir, "skill-effects.png");
        var made = new Dictionary<string, int>(StringComparer.Ordinal);
        var errors = new List<string>();
        using (var box = DesignDataSandbox.RealData())
        {
            CDesignData.LoadDesignData();
            CDesignData.ProcessDesignData();
            ItemTableFixture.ResetLookups();
            var skills = CSkillRenderDesignData.GetList().Keys.Order(StringComparer.Ordinal).ToList();
            // Rounded up so that a partly filled last row counts: 42 skills give (42 + 7) / 8 = 6
            // rows, 49 give 7.
            var rows = (skills.Count + Columns - 1) / Columns;
            // Taken before anything is replaced; the finally assigns the same tuple back even when
            // the capture throws.
            var previous = (CMain.resources, CUI.canvas, CmBattleEffect_ShanXian.playerView);
            // No player view: a blink shows nothing, whatever battle an earlier test left it pointing at.
            CmBattleEffect_ShanXian.playerView = null;
            using var log = new Game.Tests.core.ThreadLog();
            try
            {
                Snapshot.Capture(Width, Height, host => Build(skills, rows, made), Frames, png);
            }
            finally
            {
                (CMain.resources, CUI.canvas, CmBattleEffect_ShanXian.playerView) = previous;
                CssTimeCenter.ResetForTests();
                ItemTableFixture.ResetLookups();
            }
            // Copied out while the log is in scope, but asserted only after the picture has been
            // kept, so a run with logged errors still leaves something to look at.
            errors.AddRange(log.Errors);
            Assert.True(skills.Count >= 42);
            // Each skill gets its entry right after its cast, so equal counts show that the cast
            // callback ran and got through the whole list.
            Assert.Equal(skills.Count, made.Count);
        }
        PictureFolder.Keep(png, "skill-effects.png");
        Assert.Empty(errors);
        // A skill whose row names only a buff or a summoned unit's look may make nothing at its cast; every other one does.
        Assert.True(made.Count(m => m.Value > 0) >= made.Count * 3 / 4, string.Join(", ", made.Where(m => m.Value == 0).Select(m => m.Key)));
        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((Width, Height), (img.Width, img.Height));
    }

    private static void Build(List<string> skills, int rows, Dictionary<string, int> made)
    {
        CMain.resources = null;
        CssTimeCenter.ResetForTests();
        CmsBattlePlayEffect.ResetForTests();
        CTemplateRegistry.RegisterAll();
        GameRandom.InitState(11);
        new SceneObject("Clock").AddComponent<Clock>();
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        var gridH = rows * CellHeight;
        // The orthographic size is half the visible height. Fitting 48 units of width at 1280 x
        // 720 takes 48 * 720 / 1280 = 27 units of height, just what six rows of 4.5 need, giving
        // 13.5; with more rows the grid's height decides.
        cam.OrthographicSize = MathF.Max(gridH, Columns * CellWidth * Height / Width) / 2f;
        cam.Transform.Position = new Vector3(Columns * CellWidth / 2f, -gridH / 2f, -10f);
        cam.BackgroundColor = Color.FromBytes(22, 24, 30);
        var layer = new SceneObject("BattleLayer").Transform;
        var units = new Dictionary<int, FakeUnit>();
        // The lookup reads the dictionary when it is called, so units added below are found
        // although the spawner is made first; an unknown id yields null.
        var spawner = new CBattleEffects(layer, id => units.GetValueOrDefault(id));
        var cells = new List<(string Skill, FakeUnit Caster, FakeUnit Target, FakeUnit? Summon, bool Flying)>();
        for (var i = 0; i < skills.Count; i++)
        {
            // Centre of cell i, with rows running down into negative y: i = 9 is column 1, row 1,
            // at (9, -6.75).
            var origin = new Vector3(((i % Columns) + 0.5f) * CellWidth, -((i / Columns) + 0.5f) * CellHeight, 0f);
            // Adding the row number shifts the shades by one per row. With eight columns, i alone
            // would give a column the same shade all the way down.
            Frame(layer, origin, (i + (i / Columns)) % 2 == 0);
            // Heroes take the odd ids and monsters the even ones, while summons start at 1000; the
            // ranges stay apart for up to 499 skills.
            var caster = Unit(layer, units, (2 * i) + 1, origin + new Vector3(-2f, -0.6f, 0f), UnitType.Player, "hero_warrior");
            var target = Unit(layer, units, (2 * i) + 2, origin + new Vector3(2f, -0.6f, 0f), UnitType.Monster, "monster_wolf_quality3");
            var label = new SceneObject("label").AddComponent<WorldText>();
            label.Transform.SetParent(layer, false);
            label.Transform.LocalPosition = origin + new Vector3(0f, 1.75f, 0f);
            (label.Text, label.FontSize, label.SortingLayerName, label.SortingOrder) = (skills[i], 0.55f, "FlyObject", 100);
            var summon = CSkillSummonsDesignData.GetData(skills[i]) is { } row ? Ghost(layer, units, 1000 + i, row, origin - new Vector3(0f, 0.25f, 0f)) : null;
            cells.Add((skills[i], caster, target, summon, summon is not null && IsFlying(skills[i])));
        }
        new SceneObject("Cast").AddComponent<AtFrame>().Set(CastFrame, () =>
        {
            foreach (var (skill, caster, target, summon, flying) in cells)
            {
                // Counted around each cast, so the difference holds just what this skill made
                // during the call; effects that appear in later frames are not included.
                var before = Effects(layer);
                var at = target.gameObject.Transform.LocalPosition;
                var dir = SMath.CalcDir(caster.gameObject.Transform.LocalPosition, at);
                if (summon is null)
                {
                    spawner.PlayEffect(skill, 1, dir, caster, at, 0f, [target.Id], -1);
                }
                else if (flying)
                {
                    // The summon was laid out near the middle of the cell, so it is first moved to
                    // the hero and turned towards the monster; the summon, not the hero, is then
                    // the caster.
                    summon.gameObject.Transform.LocalPosition = caster.gameObject.Transform.LocalPosition;
                    summon.dirImage.LocalEulerAngles = SMath.DirToEulerAngle(dir);
                    spawner.PlayEffect(skill, 1, dir, summon, at, 18f, null, -1);
                }
                else
                {
                    spawner.PlayEffect(skill, 1, Vector3.Zero, summon, summon.gameObject.Transform.LocalPosition, 0f, null, -1);
                }
                made[skill] = Effects(layer) - before;
            }
        });
        new SceneObject("Hit").AddComponent<AtFrame>().Set(Frames - 2, () =>
        {
            foreach (var (skill, caster, target, _, _) in cells)
            {
                // Points from the monster back to the hero, the reverse of the cast direction.
                var angle = SMath.DirToEulerAngle(SMath.CalcDir(target.gameObject.Transform.LocalPosition, caster.gameObject.Transform.LocalPosition));
                spawner.PlayHitEffect(skill, 1, target, angle);
                spawner.PlayBeHitEffect(skill, 1, caster, target, angle);
            }
        });
    }

    /// <summary>
    /// Passing true counts effects on inactive objects too.
    /// </summary>
    private static int Effects(Transform layer) => layer.SceneObject.GetComponentsInChildren<CmBattleEffectObject>(true).Count;

    /// <summary>A cell's floor, in two shades like a board, so each skill reads apart from its neighbours.</summary>
    private static void Frame(Transform layer, Vector3 origin, bool light)
    {
        var floor = CUtil.NewSpriteU2D("fx_cell", layer);
        floor.Sprite = CResources.SafeGetSprite("ui_panel_cell");
        floor.Transform.LocalPosition = origin;
        floor.Color = light ? Color.FromBytes(48, 52, 64, 255) : Color.FromBytes(36, 39, 48, 255);
        floor.DrawMode = SpriteDrawMode.Sliced;
        // A tenth of a unit less than the cell each way, which leaves a thin gap between
        // neighbouring floors.
        floor.Size = new Vector2(CellWidth - 0.1f, CellHeight - 0.1f);
        floor.SortingLayerName = "Scene";
    }

    private static FakeUnit Unit(Transform layer, Dictionary<int, FakeUnit> units, int id, Vector3 at, UnitType type, string sprite)
    {
        var u = new FakeUnit(id, at, 0.8f, type);
        u.gameObject.Transform.SetParent(layer, false);
        u.gameObject.Transform.LocalPosition = at;
        var r = CUtil.NewSpriteU2D(sprite, u.sprImage);
        r.Transform.LocalScale = new Vector3(1.6f);
        r.SortingLayerName = type == UnitType.Player ? Defines.SORT_LAYER_PLAYER : Defines.SORT_LAYER_MONSTER;
        if (type == UnitType.Monster)
        {
            r.FlipX = true;
        }
        // The spawner's id lookup finds the unit only through this entry.
        units[id] = u;
        return u;
    }

    private static bool IsFlying(string summon)
    {
        // The row's spawn logic is split into a keyword and the rest, and only the keyword for
        // flight counts. A summon without a row passes null.
        SLSkill.SplitAdditionalEffectString(CSkillSummonsDesignData.GetData(summon)?.SpawnLogicString, out var keyword, out _);
        return keyword == "飞行";
    }

    /// <summary>A summon's view: no picture of its own, its body and ring scaled to its body as the battle's are.</summary>
    private static FakeUnit Ghost(Transform layer, Dictionary<int, FakeUnit> units, int id, CSkillSummonsDesignDataDetail row, Vector3 at)
    {
        var body = CBattleEffects.Num(row.BodyRadius, Defines.defaultBodyRadius);
        var u = new FakeUnit(id, at, body, UnitType.PlayerGhost) { firstSkill = row.Skill };
        u.gameObject.Transform.SetParent(layer, false);
        u.gameObject.Transform.LocalPosition = at;
        // Relative to the default radius: a body of that radius gives scale 1, one twice as wide
        // gives 2.
        var s = body / Defines.defaultBodyRadius;
        u.dirImage.LocalScale = u.sprImage.LocalScale = new Vector3(s, s, 1f);
        units[id] = u;
        return u;
    }

    /// <summary>
    /// Passes the frame time on to the battle clock, which would otherwise stand still in this
    /// scene, as no battle runs here.
    /// </summary>
    private sealed class Clock : Component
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
            // Set(2, ...) fires on the second update. The count then goes on below zero and does
            // not meet zero again, so the action runs once.
            if (--left == 0)
            {
                action?.Invoke();
            }
        }
    }
}
