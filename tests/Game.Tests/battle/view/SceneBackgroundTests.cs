/*
 * Checks small pieces of the battle view one by one: the tiled ground, the sprite cache and
 * picture lookups, the monster arrow and the frame-rate text. Tests that need engine objects open
 * a ViewScope, make the piece, let frames pass with Frame or Run where needed, and then read
 * transforms, texts or logged errors. The two theories only call static functions and need no
 * scope. The class belongs to the static-state collection, and xUnit does not run tests of one
 * collection in parallel.
 */
using System.Numerics;
using Coms;
using Engine.Art;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.battle.view;

[Collection(StaticStateCollection.Name)]
public sealed class SceneBackgroundTests
{
    /// <summary>
    /// The rows sit on both sides of a cell border: 9 / 18 is 0.5 and goes up to 1, -9 / 18 is -0.5
    /// and goes up to 0, and -9.01 is just past the half, so it gives -1.
    /// </summary>
    [Theory]
    [InlineData(8.9f, -9f, 0, 0)]
    [InlineData(9f, -9f, 1, 0)]
    [InlineData(-9.01f, 9f, -1, 1)]
    [InlineData(1800017.9f, 0f, 100001, 0)]
    public void The_player_cell_is_the_position_over_the_tile_space_rounded_halves_up(float x, float y, int cx, int cy) =>
        Assert.Equal((cx, cy), (SceneBackground3D2.CellOf(x, 18f), SceneBackground3D2.CellOf(y, 18f)));

    [Fact]
    public void The_grid_of_35_tiles_is_made_once_around_the_player_and_moved_whole_when_the_player_changes_cell()
    {
        using var v = new ViewScope();
        var at = new Vector3(8.9f, -9f, 0f);
        var bg = SceneBackground3D2.Create()!;
        // The lambda captures the variable, not its value, so assigning to it later moves the
        // player without touching the background again.
        bg.playerCoord = () => at;
        v.Frame();

        Assert.Equal(35, bg._cachePuzzles.Count);
        Assert.False(bg._templatePuzzle!.SceneObject.ActiveSelf);
        var xs = bg._cachePuzzles.Select(t => t.Transform.LocalPosition.X).Distinct().Order().ToList();
        var ys = bg._cachePuzzles.Select(t => t.Transform.LocalPosition.Y).Distinct().Order().ToList();
        // Seven columns by five rows make the 35 tiles, centred on 0 because 8.9 and -9 both fall
        // in cell 0.
        Assert.Equal([-54f, -36f, -18f, 0f, 18f, 36f, 54f], xs);
        Assert.Equal([-36f, -18f, 0f, 18f, 36f], ys);
        Assert.All(bg._cachePuzzles, t => Assert.Equal(new Vector3(3.6f), t.Transform.LocalScale));
        // Each tile covers the space to its neighbours.
        Assert.Equal(18f, bg._cachePuzzles[0].Size.X * 3.6f, 3);
        var first = bg._cachePuzzles[0];
        var before = first.Transform.LocalPosition;

        // A step of 0.1 crosses the border from cell 0 to cell 1, so the tile must shift by one
        // whole space of 18.
        at = new Vector3(9f, -9f, 0f);
        v.Frame();
        Assert.Equal(35, bg._cachePuzzles.Count);
        // One child more than the cached tiles; a rebuilt grid would raise this count or change
        // the first instance.
        Assert.Equal(36, bg.Transform.ChildCount);
        Assert.Same(first, bg._cachePuzzles[0]);
        Assert.Equal(before + new Vector3(18f, 0f, 0f), first.Transform.LocalPosition);
    }

    [Fact]
    public void The_sprite_cache_falls_back_to_its_missing_picture_and_replaces_a_duplicate_with_a_report()
    {
        using var v = new ViewScope();
        var loader = new CsSpriteLoader();
        // Until the missing picture itself is loaded there is nothing to fall back to, so an
        // unknown name gives null.
        Assert.Null(loader.GetSprite("scope_round"));

        loader.LoadSprites(PlaceholderArt.MissingName, "ui3_si_fire");
        Assert.Equal(PlaceholderArt.MissingName, loader.GetSprite("scope_nothing")!.Name);
        Assert.Equal("ui3_si_fire", loader.GetSprite("ui3_si_fire")!.Name);

        var other = new Sprite("other", new Texture("other", 4, 4));
        loader.AddSprite("ui3_si_fire", other);
        Assert.Same(other, loader.GetSprite("ui3_si_fire"));
        Assert.Contains("确定要重复加载资源'ui3_si_fire'吗?", v.Log.Errors);
        // A null sprite is accepted, and its name then reads like an unknown one.
        loader.AddSprite("empty", null);
        Assert.Equal(PlaceholderArt.MissingName, loader.GetSprite("empty")!.Name);
    }

    [Fact]
    public void Pictures_by_atlas_name_go_through_the_general_lookup_and_a_path_that_names_nothing_gives_none()
    {
        using var v = new ViewScope();
        Assert.Equal("Item_Gold", SAdapter.LoadSprite(string.Empty, "Item_Gold").Name);
        Assert.Equal(PlaceholderArt.MissingName, SAdapter.LoadSprite(SAdapter.ATLAS1, "../secret").Name);
        Assert.Equal(PlaceholderArt.MissingName, SAdapter.LoadSprite(SAdapter.ATLAS2, "no_such_picture").Name);
        Assert.Null(SAdapter.SlowLoadSprite("Sprites/no_such_picture"));
        Assert.Equal("ui3_si_fire1", SAdapter.SlowLoadSprite("Sprites/ui3_si_fire1")!.Name);
        Assert.Null(SAdapter.LoadAtlasGetSprite("Atlass/NoAtlas", "x"));
        Assert.Contains("atlas == null (Atlass/NoAtlas)(x)", v.Log.Errors);
    }

    [Fact]
    public void The_monster_arrow_starts_hidden_and_shows_where_it_was_last_put()
    {
        using var v = new ViewScope();
        var pointer = MonsterPointer3D.Create();
        var arrow = pointer.monsterPointer!;
        // Hidden means a scale of zero, not an inactive object, which is why the position survives
        // Hide below.
        Assert.Equal(Vector3.Zero, arrow.Transform.LocalScale);

        pointer.SetPosition(new Vector3(4f, 5f, 0f));
        pointer.SetDir(new Vector3(-1f, 0f, 0f));
        pointer.Show();
        Assert.Equal((new Vector3(4f, 5f, 0f), Vector3.One), (arrow.Transform.Position, arrow.Transform.LocalScale));
        // Zero degrees points up and angles grow counter-clockwise, so left is 90.
        Assert.Equal(90f, arrow.Transform.LocalEulerAngles.Z, 2);
        pointer.Hide();
        Assert.Equal((new Vector3(4f, 5f, 0f), Vector3.Zero), (arrow.Transform.Position, arrow.Transform.LocalScale));
    }

    /// <summary>
    /// The rate is cut, not rounded (58.7 reads 58), and a target of 0 or -1 reads as no limit.
    /// </summary>
    [Theory]
    [InlineData(58.7f, false, 60, "                 FPS:58")]
    [InlineData(58.7f, true, 60, "                 FPS:58/60")]
    [InlineData(30f, true, 0, "                 FPS:30/∞")]
    [InlineData(30f, true, -1, "                 FPS:30/∞")]
    public void The_frame_rate_reads_the_whole_rate_and_in_gm_mode_the_target(float fps, bool gm, int target, string text) =>
        Assert.Equal(text, FPSCanvas.Format(fps, gm, target));

    [Fact]
    public void The_frame_rate_read_out_counts_windows_of_one_and_a_half_seconds_at_the_top_left()
    {
        using var v = new ViewScope();
        var fps = Helper.CreateWithoutPrefab<FPSCanvas>("CBattle.canvasFPS");
        v.Frame();
        fps.bIsShowFPS = true;
        // 1.6 s is just over one window of 1.5 s, so a full count at 50 frames a second has been
        // written.
        v.Run(1.6f, 1f / 50f);

        var text = fps.fpsText!.text!;
        Assert.Equal("                 FPS:50", text.Content);
        var rt = (RectTransform)fps.fpsText.Transform;
        Assert.Equal((new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(400f, 50f)), (rt.AnchorMin, rt.Pivot, rt.Rect.Size));
        Assert.Equal((new Vector2(0f, -50f), new Vector2(400f, 0f)), (rt.OffsetMin, rt.OffsetMax));
        var notch = rt.SceneObject.GetComponent<CNotchScreen>()!;
        Assert.Equal((CNotchScreen.FixSide.Left, false, new Vector2(0f, -50f)), (notch.fixSide, notch.bAwakeInit, notch.orgOffsetMin));

        fps.bIsShowFPS = false;
        v.Frame();
        Assert.Equal(string.Empty, text.Content);
    }
}
