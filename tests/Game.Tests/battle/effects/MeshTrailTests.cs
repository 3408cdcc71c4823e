/*
 * Tests the blade trail at three levels: the mesh of one piece, the stick that leaves pieces
 * behind as its two ends move, and the player that shows and hides a row of trails. The stick and
 * player tests register a small template, instantiate it and then step 0.05 s frames, moving the
 * stick by hand between them. Pieces are gathered in a separate container, so counting its
 * children counts the living pieces.
 */
using System.Numerics;
using Engine;
using Engine.World;
using Game.Tests.battle.view;
using Game.Tests.core;

namespace Game.Tests.battle.effects;

[Collection(StaticStateCollection.Name)]
public sealed class MeshTrailTests
{
    [Fact]
    public void A_piece_is_a_band_of_four_corners_drawn_from_both_sides()
    {
        var m = CMeshTrialFull.BuildMesh(new Vector3(-1f, 1f, 0f), new Vector3(0f, 1f, 0f), new Vector3(-1f, 0f, 0f), Vector3.Zero);
        Assert.Equal([Vector3.Zero, new Vector3(-1f, 0f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(0f, 1f, 0f)], m.Vertices);
        // Each triangle is listed twice with opposite winding, 0-1-3 with 0-3-1 and 1-2-3 with
        // 1-3-2, so one of each pair faces the viewer from either side.
        Assert.Equal([0, 1, 3, 0, 3, 1, 1, 2, 3, 1, 3, 2], m.Triangles);
        Assert.All(m.Uvs, uv => Assert.Equal(Vector2.Zero, uv));
        Assert.Equal(4, m.Uvs.Length);
    }

    private static CMeshTrailStick Stick(SceneObject container)
    {
        Templates.Register("TestTrailStick", () =>
        {
            var root = new SceneObject("TestTrailStick");
            var a = new SceneObject("t1");
            a.Transform.SetParent(root.Transform, false);
            a.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            // Gives the lower end a child so that the test can check it is gone once the stick has
            // been instantiated.
            new SceneObject("old child").Transform.SetParent(a.Transform, false);
            var b = new SceneObject("t2");
            b.Transform.SetParent(root.Transform, false);
            b.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
            var s = root.AddComponent<CMeshTrailStick>();
            (s.t1, s.t2, s.minLength, s.maxLength, s.trailContainer) = (a, b, 1f, 1f, container);
            return root;
        });
        return Templates.Instantiate("TestTrailStick")!.GetComponent<CMeshTrailStick>()!;
    }

    [Fact]
    public void Still_ends_make_no_piece_a_moving_blade_leaves_one_per_frame_whose_corners_stay_and_each_goes_after_its_time()
    {
        using var v = new ViewScope();
        var container = new SceneObject("Trails");
        var stick = Stick(container);
        Assert.True(stick.b1 && stick.b2);
        Assert.Equal(0, stick.t1!.Transform.ChildCount);
        v.Frame(0.05f);
        v.Frame(0.05f);
        Assert.Equal(0, container.Transform.ChildCount);
        Assert.True(stick.pt1Arr.Count <= 1);

        stick.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        v.Frame(0.05f);
        var piece = Assert.Single(container.Transform.Children).SceneObject.GetComponent<CMeshTrialFull>()!;
        // The ends sit at heights 0.2 and 0.4, and the stick went from x 0 to x 1 in one frame, so
        // the piece spans exactly those four points.
        Assert.Equal((new Vector3(0f, 0.4f, 0f), new Vector3(1f, 0.4f, 0f)), (piece.ptTopOld, piece.ptTopNow));
        Assert.Equal((new Vector3(0f, 0.2f, 0f), new Vector3(1f, 0.2f, 0f)), (piece.ptBottomOld, piece.ptBottomNow));
        stick.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        v.Frame(0.05f);
        Assert.Equal(2, container.Transform.ChildCount);
        // The stick is now at x 2, but the first piece still ends at x 1: a piece keeps the
        // corners it was made with and does not follow the blade.
        Assert.Equal(new Vector3(1f, 0.4f, 0f), piece.ptTopNow);
        Assert.NotNull(piece.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
        Assert.True(stick.pt1Arr.Count <= 2);

        // The stick moves once more after being disabled. An empty container 0.3 s later means
        // that both old pieces have expired and that this last move left nothing lasting.
        stick.SetTrailDisable();
        stick.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        v.Run(0.3f, 0.05f);
        Assert.Equal(0, container.Transform.ChildCount);
    }

    [Fact]
    public void The_trail_player_shows_its_trails_one_by_one_and_hides_them_in_order_after_their_life()
    {
        using var v = new ViewScope();
        Templates.Register("TestTrailPlayer", () =>
        {
            var root = new SceneObject("TestTrailPlayer");
            for (var i = 0; i < 3; i++)
            {
                new SceneObject("trail" + i).Transform.SetParent(root.Transform, false);
            }
            // Nothing is assigned to the component, so the three trails counted below are ones it
            // collected from the children added before it.
            root.AddComponent<CMeshTrailPlayer>();
            return root;
        });
        var player = Templates.Instantiate("TestTrailPlayer")!.GetComponent<CMeshTrailPlayer>()!;
        Assert.All(player.trails, t => Assert.False(t.ActiveSelf));
        player.PlayOnce(0.3f);
        var shown = new List<int>();
        for (var f = 0; f < 14; f++)
        {
            v.Frame(0.05f);
            // Entry i is taken after (i + 1) * 0.05 s, so entry 4 is the state at 0.25 s, entry 8
            // at 0.45 s and the last at 0.7 s.
            shown.Add(player.trails.Count(t => t.ActiveSelf));
        }
        // 0.05 s frames: all three are up by 0.25 s, the first goes at 0.35 s and the last by 0.6 s.
        Assert.Equal(3, shown.Max());
        Assert.Equal(3, shown[4]);
        Assert.True(shown[8] < 3);
        Assert.Equal(0, shown[^1]);
    }
}
