/*
 * Checks the CUtil and CResources helpers that deal with animators, materials, image looks, mesh
 * heights and sprite sheets. Each test opens a CoreScope first and lets it go at the end, and
 * several read the log captured by that scope, because a failed load shows up there rather than as
 * an exception. The animator tests also rely on AnimationLibrary, which has to know a controller
 * before CUtil asks for it.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.World;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CUtilAnimationAndMaterialTests
{
    /// <summary>
    /// Passed to the library as a factory. The stay clip is added first, so it is the one expected
    /// to play, and its 1.25 is the number ForceChangeAniClip must return.
    /// </summary>
    private static AnimatorController Controller() =>
        new AnimatorController("Animations/test_cubeman")
            .Add(new AnimationClip("cubeman_warrior_stay", 1.25f, loop: true))
            .Add(new AnimationClip("cubeman_warrior_attack", 0.5f));

    [Fact]
    public void Objects_with_clips_get_an_animator_playing_the_controllers_first_clip()
    {
        using var scope = new CoreScope();
        // Registered under the full path, while the calls below pass only the short name; CUtil
        // puts "Animations/" in front of it.
        AnimationLibrary.Register("Animations/test_cubeman", Controller);
        var parent = new SceneObject("Parent").Transform;

        var go = CUtil.NewObjectWithAniClip("Hero", null, "test_cubeman", parent)!;
        Assert.Equal(("Hero", parent), (go.Name, go.Transform.Parent));
        Assert.Equal("cubeman_warrior_stay", go.GetComponent<Animator>()!.CurrentClip!.Name);

        // This object has no Animator yet, so the call has to add one before it can return the
        // clip length.
        var plain = new SceneObject("Plain");
        Assert.Equal(1.25f, CUtil.ForceChangeAniClip(plain, "test_cubeman"));
        Assert.NotNull(plain.GetComponent<Animator>());
        Assert.Equal(0f, CUtil.ForceChangeAniClip(null, "test_cubeman"));
    }

    [Fact]
    public void A_missing_controller_is_logged_and_leaves_the_animator_empty()
    {
        using var scope = new CoreScope();
        var go = CUtil.NewObjectWithAniClip("Hero", string.Empty, "no_such_clip", null)!;
        // The Animator component is still added when the load fails; only its Controller stays
        // null.
        Assert.Null(go.GetComponent<Animator>()!.Controller);
        Assert.Contains("加载[Animations/no_such_clip]失败", scope.Log.Errors);
        Assert.Equal(0f, CUtil.ForceChangeAniClip(go, "no_such_clip"));
    }

    [Theory]
    [InlineData(CResources.WhiteTrailMaterial, BlendMode.Alpha, true)]
    [InlineData(CResources.WhiteMeshMaterial, BlendMode.Alpha, true)]
    [InlineData(CResources.AdditiveMaterial, BlendMode.Additive, false)]
    public void The_named_materials_resolve_and_are_shared(string name, BlendMode blend, bool textured)
    {
        using var scope = new CoreScope();
        var m = CResources.LoadMaterial(name);
        Assert.False(m.IsDefault);
        // The same instance comes back on a second load, so a change to it would reach all its
        // users.
        Assert.Same(m, CResources.LoadMaterial(name));
        Assert.Equal((blend, textured), (m.Blend, m.Texture is not null));
        Assert.DoesNotContain(scope.Log.Warnings, w => w.Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_material_is_the_default_and_the_rendering_mode_leaves_it_alone()
    {
        using var scope = new CoreScope();
        var m = CResources.LoadMaterial("Materials/never_made");
        Assert.True(m.IsDefault);
        CUtil.SetMaterialRenderingMode(m, CUtil.RenderingMode.Fade);
        // Exactly one warning names the material after both calls: the load logs it and the mode
        // change adds none.
        Assert.Single(scope.Log.Warnings, w => w.Contains("never_made", StringComparison.Ordinal));

        // Cloned so that the switch from additive to alpha stays off the shared instance.
        var own = CResources.LoadMaterial(CResources.AdditiveMaterial).Clone();
        CUtil.SetMaterialRenderingMode(own, CUtil.RenderingMode.Transparent);
        Assert.Equal(BlendMode.Alpha, own.Blend);
        // The cast gets past the compiler with a bare number; the blend must remain the Alpha set
        // just before.
        CUtil.SetMaterialRenderingMode(own, (CUtil.RenderingMode)9);
        Assert.Equal(BlendMode.Alpha, own.Blend);
    }

    [Fact]
    public void Pure_white_sets_the_silhouette_look_of_an_image()
    {
        using var scope = new CoreScope();
        var image = CUtil.NewImage("Flash", null);
        CUtil.SetPureWhite(image);
        // A null image has to pass without an exception.
        CUtil.SetPureWhite(null);
        Assert.True(image.PureWhite);
    }

    [Fact]
    public void The_mesh_height_helpers_measure_the_top_of_the_mesh()
    {
        using var scope = new CoreScope(logLevel: 3);
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector3(0f, 2f, 0f);
        // The vertices span y 0 to 3 and x -0.5 to 0.5, which gives the centre "0 1.5 0" expected
        // in the log.
        body.AddComponent<MeshRenderer>().Mesh = new Mesh
        {
            Vertices = [new(-0.5f, 0f, 0f), new(0.5f, 0f, 0f), new(0f, 3f, 0f)],
            Triangles = [0, 1, 2],
        };
        // Centre y 1.5 and height 3: 2 + (1 - 1.5) x 3.
        Assert.Equal(0.5f, CUtil.GetModalY3D(body.Transform), 4);
        // Without a mesh to measure the height is 0.
        Assert.Equal(0f, CUtil.GetModalY3D(new SceneObject("Empty").Transform));
        Assert.Contains(scope.Log.Lines, l => l.Message.StartsWith("mesh.bounds.center == 0 1.5 0", StringComparison.Ordinal));
        // Without a camera and canvas the canvas points are both (0, 0).
        Assert.Equal(0f, CUtil.GetDeepModal3DMaxY(body.Transform));
        Assert.Equal(0f, CUtil.GetDeepModal3DMaxY(null));
    }

    [Fact]
    public void The_damage_text_sheet_loads_as_its_glyphs_in_order_and_other_names_as_nothing()
    {
        using var scope = new CoreScope();
        var glyphs = CResources.LoadAllSprites("Pngs/image_text");
        Assert.Equal(28, glyphs.Count);
        // Samples the first glyph, two inner ones and the last (27 of 28 entries counted from 0),
        // so a missing or shifted glyph shows up.
        Assert.Equal(["0", "+", "闪", "伤"], new[] { glyphs[0], glyphs[10], glyphs[13], glyphs[27] }.Select(g => g.Name));
        // An unknown sheet gives an empty list, not null, and an error that names the path.
        Assert.Empty(CResources.LoadAllSprites("Pngs/nothing"));
        Assert.Contains(scope.Log.Errors, e => e.Contains("Pngs/nothing", StringComparison.Ordinal));
    }
}
