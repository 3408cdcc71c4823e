/*
 * Checks two short-lived battle visuals, the texts that pop up on screen and the shapes that show
 * a skill's reach. Each test makes the canvas or layer in a ViewScope, runs time forward and then
 * tests the object as a bool, which turns false once it is destroyed.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine.Rendering;
using Game.Tests.core;

namespace Game.Tests.battle.view;

[Collection(StaticStateCollection.Name)]
public sealed class ScreenTextAndScopeTests
{
    [Fact]
    public void A_shouted_screen_text_lives_half_a_second_and_a_jumping_one_goes_when_its_arc_lands()
    {
        using var v = new ViewScope();
        var canvas = Helper.CreateWithoutPrefab<JumpTextCanvas>("JumpTextCanvas");
        canvas.Shout("暴击", Vector3.Zero);
        canvas.Jump("-42", Vector3.Zero);
        // Children stand in the order they were made: the shout first, the jump second.
        var (shout, jump) = (canvas.Transform.GetChild(0).SceneObject, canvas.Transform.GetChild(1).SceneObject);
        Assert.Equal(("暴击", "-42"), (shout.GetComponent<JumpTextText>()!.text!.Content, jump.GetComponent<JumpTextText>()!.text!.Content));

        // At speed 0 the two seconds must not age the texts; after that 0.55 s ends the shout and
        // 1.15 s in all ends the jump.
        CssTimeCenter.speed = 0f;
        v.Run(2f);
        Assert.True(shout && jump);
        CssTimeCenter.speed = 1f;
        v.Run(0.55f);
        Assert.False(shout);
        Assert.True(jump);
        v.Run(0.6f);
        Assert.False(jump);
    }

    [Fact]
    public void A_skill_scope_stands_at_its_shape_turned_to_it_and_a_used_one_fades_out_and_goes()
    {
        using var v = new ViewScope();
        var layer = SkillScopeLayer3D.Create();
        var shape = new StShape { shapeType = ShapeType.Sector, radius = 5f, angle = 60f, center = new Vector3(2f, 1f, 0f), dir = new Vector3(1f, 0f, 0f) };
        var tint = Color.FromBytes(255, 200, 80, 150);

        var scope = layer.CreateSkillScope(shape, tint);
        Assert.Equal(new Vector3(2f, 1f, 0f), scope.Transform.LocalPosition);
        Assert.Equal(-90f, SMath.DirToEulerAngle(shape.dir).Z);
        Assert.Equal(new Vector3(1f, 0f, 0f), SMath.EulerAngleToDir(scope.Transform.LocalEulerAngles), new Near());
        Assert.Equal(("scope_sector_60", tint), (scope.spr!.Sprite!.Name, scope.spr.Color));

        layer.ShowAsUseSuccessed(shape, tint, new Vector3(-3f, 0f, 0f));
        var used = layer.Transform.GetChild(1).GetComponent<ScopeRender3D>()!;
        Assert.Equal(new Vector3(-3f, 0f, 0f), used.Transform.LocalPosition);
        v.Run(0.1f);
        // The tint starts at an alpha of 150 / 255, about 0.59, so this range shows a fade under
        // way but not finished.
        Assert.InRange(used.spr!.Color.A, 0.05f, 0.55f);
        v.Run(0.2f);
        Assert.False(used);
        Assert.True(scope);
    }

    /// <summary>
    /// Compares within a small distance, because turning a direction into an angle and back leaves
    /// rounding errors.
    /// </summary>
    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// One hash for all values, so that two vectors that count as equal cannot get different
        /// hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
