/*
 * Checks the keyframes, flips and frame strips that the effect pieces' controllers set up, then
 * the components that clone, slash, seat monsters and lay trails, and the benches driven by mouse
 * and keyboard. Piece instantiates a template and hands back its controller, and Keys turns a
 * tweener into text that the data rows can be compared with. Click, Space and Own feed input or
 * time to the ViewScope host frame by frame. A bench needs its marks, fields and test objects in
 * place before its first frame.
 */
using System.Numerics;
using arpg2;
using Coms;
using DesignTools;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Engine.World;
using Game.Tests.battle.view;
using Game.Tests.core;

namespace Game.Tests.battle.effects;

/// <summary>The effect pieces' controllers and the design-time benches, driven through the engine's input where they read it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EffectBenchTests
{
    /// <summary>
    /// Registers the templates first, since Instantiate finds a piece by its registered name. No
    /// frame is needed afterwards: the controller fills its slots on creation.
    /// </summary>
    private static CmBattleEffectController Piece(string name)
    {
        CTemplateRegistry.RegisterAll();
        return Templates.Instantiate(name)!.GetComponent<CmBattleEffectController>()!;
    }

    /// <summary>
    /// Writes each keyframe as x,y,z@seconds, where the seconds are the length of the step to that
    /// point and not a time since the start. Adding 0f turns a negative zero into plain zero, so no
    /// -0 gets into the text; a missing tweener gives a dash.
    /// </summary>
    private static string Keys(CmTweener? t) =>
        t is null ? "-" : string.Join(" ", t.points.Zip(t.secs, (p, s) => $"{p.X + 0f:0.##},{p.Y + 0f:0.##},{p.Z + 0f:0.##}@{s:0.###}"));

    /// <summary>
    /// Step lengths add up per slot: for go_daoguang3 the scaler takes 0.1 + 0.075 + 0.075 = 0.25
    /// s, just as long as its mover's 0.1 + 0.15. Both hold still during the first 0.1 s.
    /// </summary>
    [Theory]
    [InlineData("go_chongji_ring", "scaler", "0,0,0@0 1,1,1@0.2")]
    [InlineData("go_daoguang3", "scaler", "0,0,0@0 0,0,0@0.1 1,1,1@0.075 0,0,0@0.075")]
    [InlineData("go_daoguang3", "mover", "0,1,0@0 0,1,0@0.1 0,-1,0@0.15")]
    [InlineData("go_fire_boom3", "scaler", "0,0,0@0 1.2,1.2,0@0.1 1,1,0@0.05")]
    [InlineData("go_fire_boom", "scaler", "0,0,0@0 1.2,1.2,0@0.1 1,1,0@0.05")]
    [InlineData("go_pohuai", "scaler", "0,0,0@0 1,1,1@0.15 1,1,1@0.35")]
    [InlineData("go_siyao", "scaler", "0,0,0@0 1,1,1@0.075 0,0,0@0.075")]
    [InlineData("go_siyao", "mover", "0,1,0@0 0,-1,0@0.15")]
    [InlineData("go_siyao", "rotater", "0,0,-20@0 0,0,20@0.15")]
    [InlineData("go_yunshi_boom", "scaler", "0,0,0@0 1,1,0@0.15")]
    [InlineData("go_yunshi_boom", "fader", "1,1,1@0 1,1,1@0.15 0,0,0@0.15")]
    public void A_controller_fills_its_keyframe_slots_when_it_is_created(string piece, string slot, string keys)
    {
        using var v = new ViewScope();
        var c = Piece(piece);
        CmTweener? t = slot switch
        {
            "scaler" => c.scaler,
            "mover" => c.mover,
            "rotater" => c.rotater,
            _ => c.fader,
        };
        Assert.Equal(keys, Keys(t));
        // The tweeners must sit on the piece itself, because they move, scale or fade the object
        // they are attached to.
        Assert.All(c.SceneObject.GetComponents<CmTweener>(), x => Assert.Same(c.SceneObject, x.SceneObject));
    }

    [Theory]
    [InlineData("go_chongjibo", 0.15f)]
    [InlineData("go_dianji", 0.05f)]
    [InlineData("go_fire_boom3", 0.1f)]
    [InlineData("go_houqiu2", 0.15f)]
    [InlineData("go_houyanzhan", 0.1f)]
    [InlineData("go_houzhu", 0.05f)]
    [InlineData("go_yunshi", 0.08f)]
    public void A_flipping_piece_mirrors_its_own_picture_at_its_pace(string piece, float each)
    {
        using var v = new ViewScope();
        var c = Piece(piece);
        Assert.Equal(each, c.fliper!.eachSec);
        Assert.Same(c.SceneObject.GetComponent<SpriteRenderer>(), c.fliper.spr);
        // Half a period and then a whole one ends at one and a half periods, so exactly one flip
        // lies between the two readings. For 0.15 s the readings fall at 0.075 and 0.225.
        v.Frame(each / 2f);
        var first = c.spr!.FlipX;
        v.Frame(each);
        Assert.NotEqual(first, c.spr.FlipX);
    }

    /// <summary>
    /// A number listed several times holds its picture longer: frs_hengsao shows frame 3 in five of
    /// its seven places.
    /// </summary>
    [Theory]
    [InlineData("go_fire_burn", "test_fire", 0.4f, "1 2 3 4 5 6 7 8")]
    [InlineData("go_hengsao_test", "frs_hengsao", 0.25f, "3 3 3 3 3 4 5")]
    [InlineData("go_houqiu", "frs_huoqiu", 0.5f, "1 2 3 4 3 2")]
    public void A_strip_piece_repeats_its_frames_on_its_picture(string piece, string header, float sec, string frames)
    {
        using var v = new ViewScope();
        var c = Piece(piece);
        var f = c.framePlayer!;
        Assert.Equal((header, sec, frames, true), (f.pngHeader, f.totalSec, string.Join(" ", f.frameSetting), f.repeat));
        // Runs half a cycle past the end, for example 0.6 s for a 0.4 s strip, so a strip that did
        // not repeat would already be over.
        v.Run(sec * 1.5f, 0.02f);
        Assert.StartsWith(header, c.spr!.Sprite!.Name, StringComparison.Ordinal);
        Assert.Empty(v.Log.Errors);
    }

    [Fact]
    public void The_meteor_blast_turns_from_the_angle_the_piece_stands_at_and_the_plain_pieces_add_nothing()
    {
        using var v = new ViewScope();
        var go = new SceneObject("Blast");
        go.AddComponent<SpriteRenderer>();
        // The angle has to be set before the controller is added, because the controller reads it
        // on creation: it starts at 50 and turns by -30 to 20 within 0.3 s.
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, 50f);
        var c = go.AddComponent<go_yunshi_boom_controller>();
        Assert.Equal("0,0,50@0 0,0,20@0.3", Keys(c.rotater));
        Assert.Same(go.GetComponent<SpriteRenderer>(), c.fader!.spr);
        foreach (var n in new[] { "go_daoguang2", "go_daoguang4", "go_daoguang", "go_daoguangheng", "go_dian", "go_diandun", "go_dianxuanwo", "go_dunfan",
            "go_jianta", "go_jianta_ring", "go_move", "go_normal_hit", "go_template", "go_xuanfeng", "go_xuanfengzhan" })
        {
            Assert.Empty(Piece(n).SceneObject.GetComponents<CmTweener>());
        }
    }

    /// <summary>
    /// A count of 0 still makes one clone.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void The_clone_maker_makes_its_count_a_moment_apart_mirrored_then_plain_and_at_least_one(int count, int made)
    {
        using var v = new ViewScope();
        var picture = new SceneObject("Picture");
        picture.AddComponent<SpriteRenderer>().Sprite = CResources.SafeGetSprite("frs_daoguang3");
        var maker = new SceneObject("Maker");
        // The picture is a child of the maker as well, so the clones number one less than its
        // children, and Skip(1) passes over the picture later.
        picture.Transform.SetParent(maker.Transform, false);
        var creator = maker.AddComponent<go_MultiGoCreator>();
        creator.oneGo = picture;
        creator.goCount = count;
        Assert.True(picture.ActiveSelf);
        var clones = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            v.Frame(0.032f);
            clones.Add(maker.Transform.ChildCount - 1);
        }
        Assert.Equal(made, creator.runCount);
        Assert.Equal(made, clones[^1]);
        // The distinct counts must run 1, 2, 3 without a gap, which shows that no single frame
        // made two clones.
        Assert.Equal(Enumerable.Range(1, made), clones.Where(n => n > 0).Distinct());
        var made2 = maker.Transform.Children.Skip(1).ToList();
        Assert.All(made2, c => Assert.True(c.SceneObject.ActiveSelf));
        // The sign of the X scale alternates from the first clone on: mirrored, plain, mirrored.
        Assert.Equal(made2.Select((c, i) => i % 2 == 0 ? -1 : 1), made2.Select(c => MathF.Sign(c.LocalScale.X)));
        Assert.All(made2, c => Assert.InRange(c.LocalScale.Y, 1f, 1.25f));
        Assert.Equal("frs_daoguang3", made2[0].SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    /// <summary>
    /// Speed divides the step times, so 0.4 and 0.2 s become 0.2 and 0.1 at speed 2. The trail's
    /// width is its multiplier times the scale, 2 × 1.5 = 3.
    /// </summary>
    [Fact]
    public void The_random_slash_plays_faster_with_its_speed_and_sets_its_trails()
    {
        using var v = new ViewScope();
        var root = new SceneObject("Slash");
        var roterGo = new SceneObject("roter");
        roterGo.Transform.SetParent(root.Transform, false);
        var roter = roterGo.AddComponent<CmSequenceRotater>();
        roter.AddPoint(Vector3.Zero);
        roter.AddPoint(new Vector3(10f, 0f, 90f), 0.4f);
        roter.AddPoint(new Vector3(0f, 0f, 180f), 0.2f);
        var trail = new SceneObject("t").AddComponent<TrailRenderer>();
        trail.Transform.SetParent(roterGo.Transform, false);
        var slash = root.AddComponent<go_random_huizhan1dao>();
        (slash.roter, slash.speed, slash.scaleSize, slash.trailWidthMul, slash.randAngle) = (roter, 2f, 1.5f, 2f, true);
        // The slash applies its settings on its first frame, so they must be set before this.
        v.Frame(0.01f);
        Assert.Equal([0f, 0.2f, 0.1f], roter.secs);
        // The middle point keeps its own X of 10 and gets a random offset between -15 and 44.
        Assert.InRange(roter.points[1].X, 10f - 15f, 10f + 44f);
        // The first and last points share one random Y, so the swing starts and ends in the same
        // tilt.
        Assert.Equal(roter.points[0].Y, roter.points[2].Y);
        Assert.InRange(roter.points[0].Y, -45f, 45f);
        Assert.Equal(new Vector3(1.5f), roterGo.Transform.LocalScale);
        Assert.InRange(roterGo.Transform.LocalPosition.X, -0.2f, 0.2f);
        Assert.Equal(3f, trail.WidthMultiplier);
        Assert.Equal(Color.FromBytes(255, 255, 255, 100), trail.StartColor);
        Assert.Equal(Color.FromBytes(255, 255, 255, 20), trail.EndColor);
    }

    /// <summary>
    /// Job gives the letter and picture, rank gives the suffix and scale. The priest row shows R
    /// with the random picture, and a normal monster gets no suffix.
    /// </summary>
    [Theory]
    [InlineData(CEnum.JOB.HUNTER, CEnum.MQ.BOSSMONSTER, "H(BOSS)", 2.25f, "ui3_hi_m_hunter")]
    [InlineData(CEnum.JOB.WARRIOR, CEnum.MQ.RAREMONSTER, "W(精英)", 1.75f, "ui3_hi_m_warrior")]
    [InlineData(CEnum.JOB.PRIEST, CEnum.MQ.NORMALMONSTER, "R", 1.25f, "ui3_hi_m_random")]
    public void A_monster_seat_shows_its_job_and_rank(CEnum.JOB job, CEnum.MQ type, string name, float scale, string picture)
    {
        using var v = new ViewScope();
        var seat = new SceneObject("seat").AddComponent<dun_monster_script>();
        seat.spr = seat.SceneObject.AddComponent<SpriteRenderer>();
        (seat.monsterJob, seat.monsterType) = (job, type);
        seat.UpdateSomething();
        Assert.Equal((name, scale, picture), (seat.SceneObject.Name, seat.Transform.LocalScale.X, seat.spr.Sprite!.Name));
    }

    [Fact]
    public void The_piece_bench_reads_the_monster_marks_and_a_click_on_a_button_places_pieces_that_go_after_their_time()
    {
        using var v = new ViewScope();
        CTemplateRegistry.RegisterAll();
        // The marks must stand in the scene before the bench's first frame, since the bench finds
        // them by name and takes its positions from them: 怪物2 becomes pos2.
        foreach (var (n, x) in new[] { ("怪物1", 3f), ("怪物2", 5f), ("怪物3", 7f) })
        {
            new SceneObject(n).Transform.LocalPosition = new Vector3(x, 1f, 0f);
        }
        var dian = Templates.Instantiate("go_dian")!;
        var dianMover = CmBattleEffectController.NewMover(dian);
        dianMover.AddPoint(Vector3.Zero);
        dianMover.AddPoint(new Vector3(5f, 0f, 0f), 5f);
        var bench = new SceneObject("Bench").AddComponent<CommonComDevelopScene>();
        Own(v, 0.01f);
        Assert.Equal(new Vector3(5f, 1f, 0f), bench.pos2);
        Assert.Equal("暂停/恢复", bench.ButtonLabels[0]);
        Assert.Equal(14, bench.ButtonLabels.Count);

        Click(v, bench.ButtonLabels.ToList().IndexOf("go_xuanfeng"));
        var winds = Roots("go_xuanfeng");
        // Sorted before comparing, so the test does not depend on the order in which the three
        // pieces were placed.
        Assert.Equal([3f, 5f, 7f], winds.Select(w => w.Transform.LocalPosition.X).Order());
        Click(v, bench.ButtonLabels.ToList().IndexOf("go_red_arrow"));
        Own(v, 0.3f);
        // The arrows have a follow-up: 0.3 s after the click a hit piece stands for each of the
        // three marks.
        Assert.Equal(3, Roots("go_normal_hit").Count);
        Own(v, 0.3f);
        Assert.Empty(Roots("go_xuanfeng"));
        Assert.Empty(Roots("go_red_arrow"));

        // Row 0 is a toggle: the first click pauses the mover already in the scene, the next one
        // lets it go on.
        Click(v, 0);
        Assert.True(dian.GetComponent<CmBattleEffectController>()!.IsPaused());
        var held = dian.Transform.LocalPosition;
        Own(v, 0.5f);
        Assert.Equal(held, dian.Transform.LocalPosition);
        Click(v, 0);
        Own(v, 0.2f);
        Assert.NotEqual(held, dian.Transform.LocalPosition);
        Assert.Empty(v.Log.Errors);
    }

    /// <summary>
    /// Destroy leaves an object in the scene until the end of the frame, so pieces already waiting
    /// to go are left out of the count.
    /// </summary>
    private static List<SceneObject> Roots(string name) =>
        [.. SceneManager.ActiveScene.GetRootObjects().Where(o => o.Name == name && !o.IsDestroyPending)];

    private static void Click(ViewScope v, int row)
    {
        // Rows are stacked from the top of the screen while Y grows upwards, so row 0 is hit half
        // a button height below the top edge. A label that is not found gives row -1, which lies
        // above the screen and hits nothing.
        var at = new Vector2(100f, Screen.Height - ((row + 0.5f) * CommonComDevelopScene.ButtonHeight));
        var down = new InputState { PointerPosition = at };
        down.Held.Add(KeyCode.Mouse0);
        // Pressed in one frame and released in the next, so a click also costs 0.02 s of time.
        v.Host.Frame(0.01f, down);
        v.Host.Frame(0.01f, new InputState { PointerPosition = at });
    }

    /// <summary>Frames whose battle time only the bench advances, as in its own scene.</summary>
    private static void Own(ViewScope v, float seconds)
    {
        // Rounding before the cast keeps a float quotient just below a whole number, such as 29.99
        // for 0.3 s, from losing a step.
        for (var i = 0; i < (int)MathF.Round(seconds / 0.01f); i++)
        {
            v.Host.Step(1, 0.01f);
        }
    }

    [Fact]
    public void The_effect_bench_makes_a_fresh_copy_of_its_test_object_on_each_space_and_clears_the_last()
    {
        using var v = new ViewScope();
        CTemplateRegistry.RegisterAll();
        var canvas = new SceneObject("Canvas");
        var tips = canvas.AddComponent<Text>();
        tips.Content = "效果测试 未运行";
        var test = Templates.Instantiate("go_daoguang3")!;
        var spare = new SceneObject("spare");
        var bench = new SceneObject("Bench").AddComponent<BattleEffectScene>();
        (bench.tips, bench.testObject, bench.testDeque) = (tips, test, [spare]);
        var created = new SceneObject("Bench2").AddComponent<BattleEffectScene>();
        SceneObject.DestroyImmediate(created.SceneObject);
        v.Frame(0.01f);
        Assert.Equal("效果测试 ", tips.Content);
        Space(v);
        Assert.Single(bench.cloneObjects);
        var first = bench.cloneObjects[0];
        // The copy must be active although the test object it was made from is switched off.
        Assert.True(first.ActiveSelf);
        Assert.False(test.ActiveSelf);
        Assert.NotNull(first.GetComponent<go_daoguang3_controller>());
        Space(v);
        // The second press destroys the first copy, so the list holds one fresh object and does
        // not grow.
        Assert.False(first);
        Assert.Single(bench.cloneObjects);
        Assert.NotSame(first, bench.cloneObjects[0]);
    }

    /// <summary>
    /// The empty frame after the press releases the key, so the next call counts as a new press and
    /// not as a key held down.
    /// </summary>
    private static void Space(ViewScope v)
    {
        var down = new InputState();
        down.Held.Add(KeyCode.Space);
        v.Frame(down, 0.01f);
        v.Frame(new InputState(), 0.01f);
    }

    [Fact]
    public void The_trail_bench_lays_its_trails_within_its_bounds_and_slides_right()
    {
        using var v = new ViewScope();
        CTemplateRegistry.RegisterAll();
        var bench = new SceneObject("Trails").AddComponent<DesignTrails>();
        (bench.settingTrailCount, bench.settingMinCoord, bench.settingMaxCoord) = (3, new Vector3(-1f, 0f, 0f), new Vector3(1f, 2f, 0f));
        v.Frame(0.01f);
        Assert.Equal(3, bench.trails!.Count);
        Assert.All(bench.trails, t =>
        {
            Assert.InRange(t.StartWidth, 0.1f, 0.2f);
            Assert.Equal(t.StartWidth, t.EndWidth);
            Assert.Equal(0.1f, t.Time);
            Assert.InRange(t.Transform.LocalPosition.X, -1f, 1f);
            Assert.InRange(t.Transform.LocalPosition.Y, 0f, 2f);
        });
        v.Run(0.3f, 0.05f);
        // After 0.31 s the bench itself has slid to X = 10; the trails' own positions are local,
        // so their bounds hold wherever it stands.
        Assert.Equal(10f, bench.Transform.LocalPosition.X, 3);
    }
}
