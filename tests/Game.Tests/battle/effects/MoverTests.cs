/*
 * Tests the components that move a shot, a thrown picture, a blade and a sprite, and that remove
 * their object when the movement ends. Each case works out the travel time from distance, speed or
 * a set duration, steps frames to just before or after it, and checks the position or whether the
 * object still exists.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.World;
using Game.Tests.battle.view;
using Game.Tests.core;

namespace Game.Tests.battle.effects;

[Collection(StaticStateCollection.Name)]
public sealed class MoverTests
{
    [Fact]
    public void The_homing_mover_lands_on_time_on_a_target_moving_away_even_with_a_pause_and_is_gone_at_once_when_started_on_it()
    {
        using var v = new ViewScope();
        var target = new SceneObject("Target");
        var shot = new SceneObject("Shot");
        var track = shot.AddComponent<ShootTrack3D>();
        track.Init(target.Transform, 0f);
        Assert.Equal(0f, track.secTotal);
        v.Frame(0.05f);
        Assert.False(shot);

        target.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        var shot2 = new SceneObject("Shot2");
        var t2 = shot2.AddComponent<ShootTrack3D>();
        // Distance 4 at speed 8 gives a flight of 0.5 s, or five frames of 0.1 s: one before the
        // pause and four after it.
        t2.Init(target.Transform, 8f);
        v.Frame(0.1f);
        // Battle speed 0 stops the flight clock while frames go on. It is static, so it has to
        // return to 1 before the flight can continue.
        CssTimeCenter.speed = 0f;
        var held = shot2.Transform.LocalPosition;
        v.Run(1f, 0.1f);
        Assert.Equal(held, shot2.Transform.LocalPosition);
        CssTimeCenter.speed = 1f;
        for (var i = 0; i < 4; i++)
        {
            target.Transform.LocalPosition += new Vector3(0.5f, 0f, 0f);
            v.Frame(0.1f);
        }
        // Four steps of 0.5 took the target from 4 to 6, and the shot arrives there at its planned
        // time despite the chase.
        Assert.Equal(6f, shot2.Transform.LocalPosition.X, 3);
        v.Frame(0.1f);
        Assert.False(shot2);
    }

    [Fact]
    public void A_thrown_picture_vanishes_when_it_lands_and_a_blade_sweeps_its_angle_in_its_time()
    {
        using var v = new ViewScope();
        var thrown = new SceneObject("Thrown").AddComponent<ShootSprite3D>();
        (thrown.startPoint, thrown.endPoint, thrown.speed) = (Vector3.Zero, new Vector3(0f, 0f, 2f), 4f);
        // Distance 2 at speed 4 takes 0.5 s, so 0.6 s is enough to land.
        v.Run(0.6f, 0.05f);
        Assert.False(thrown.SceneObject);

        var blade = new SceneObject("Blade").AddComponent<ShootBlade3D>();
        (blade.angle, blade.secSetting) = (90f, 0.25f);
        Assert.Equal(new Vector3(0f, 0f, 2f), blade.bladeContainer!.LocalPosition);
        v.Frame(0.05f);
        var sweep = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            sweep.Add(blade.Transform.LocalEulerAngles.Y);
            v.Frame(0.05f);
        }
        // Compares each sample with the next as signed angles; raw values would seem to fall where
        // a sweep crosses from 359 to 0.
        Assert.True(sweep.Zip(sweep.Skip(1)).All(p => Normal(p.Second) > Normal(p.First)));
        v.Run(0.1f, 0.05f);
        Assert.False(blade.SceneObject);

        var sprite = new SceneObject("Spr").AddComponent<SpriteRenderer>();
        ShootSpriteRenderer3D.Shoot(sprite, Vector3.Zero, new Vector3(1f, 0f, 0f));
        Assert.Equal(0f, sprite.Color.R);
        v.Run(1f, 0.05f);
        Assert.False(sprite.SceneObject);
    }

    private static float Normal(float deg) => deg > 180f ? deg - 360f : deg;
}
