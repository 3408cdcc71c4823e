/*
 * Sets up the skill layer in Init, whose callbacks go through OnUseSkill to the battle as order
 * messages. StealMainCameraToCharCamera builds the camera that the shake, zoom and viewport
 * methods work on; until it has run they change nothing, and the viewport query returns false.
 * After that, each late update moves the zoom one step toward the size NextCameraSize works out.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.World;

/// <summary>
/// The player's view: it holds the battle camera, which zooms to keep the nearest monster in sight, and sends the
/// skill orders of the aiming layer to the logic through the driver.
/// </summary>
public class CBattlePlayer : CBattleChar
{
    public const float CameraDepth = -10f;

    public Camera? playerCamera;
    public CmSequenceMover? mover;
    public Vector3 orgCameraPos;
    public float orgCameraScale = Defines.defaultCameraSizeMIN;
    public UseSkillLayer3D? useSkillLayer3D;

    public override void Init()
    {
        UseSkillLayer3D.AutoCast = SConfig.AutoCast;
        useSkillLayer3D = UseSkillLayer3D.Create();
        useSkillLayer3D.Transform.SetParent(Transform, false);
        useSkillLayer3D.spriteLoader = pBattle?.spriteLoader;
        // Aiming shapes are set only for manual casting; with auto cast, OnUseSkill drops the
        // position anyway.
        if (!SConfig.AutoCast)
        {
            for (var i = 0; i < skillList.Count; i++)
            {
                var skill = skillList[i];
                skill.scope.ToShape(out var range, out var shape, out var limit);
                if (skill.scope.limitRadius > 0f && limit is not null)
                {
                    useSkillLayer3D.SetLimitShape(i, limit);
                }
                // This cast target overrides the shape from ToShape, so it must be changed before
                // SetSkillShape receives it.
                if (skill.castTargetString == "覆盖范围内随机单一目标")
                {
                    shape.shapeType = ShapeType.RandPoint;
                }
                useSkillLayer3D.SetRangeShape(i, range);
                useSkillLayer3D.SetSkillShape(i, shape);
            }
        }
        useSkillLayer3D.SetSkillCallback(-1, () => OnUseSkill(-1, -1, null));
        for (var i = 0; i < 5; i++)
        {
            // Lambdas capture the variable, not its value; without this copy all five callbacks
            // would send 5, the value i has after the loop.
            var index = i;
            useSkillLayer3D.SetSkillCallback(index, () => OnUseSkill(index, -1, null));
        }
        useSkillLayer3D.SetSkillCallback(10, () => OnUseSkill(10, -1, null));
        SetSortLayer(Defines.SORT_LAYER_PLAYER, 0);
        AddBuffAndWordManagers();
    }

    public override void UpdateHpMpUI() => pBattle?.pBattleUI?.UpdateHpMpUI(this);

    /// <summary>A skill order; with auto cast a non-negative index without a skill sends nothing. False when not sent.</summary>
    public bool OnUseSkill(int skillIndex, int itemEnum, StPosition? stPosition)
    {
        if (pBattle is not { } battle)
        {
            return false;
        }
        if (SConfig.AutoCast)
        {
            // With three skills, -1, 0, 1 and 2 pass while -2 and 3 are refused; -1 is the order
            // that names no skill slot.
            if (skillIndex != -1 && (skillIndex < 0 || skillIndex >= skillList.Count))
            {
                return false;
            }
            stPosition = null;
        }
        return battle.SendMsg(new MsgOrderUseSkill { rid = logicRid, useSkillIndex = skillIndex, useItemEnum = itemEnum, useSkillPosition = stPosition });
    }

    /// <summary>A camera of the player's own, under the view so it follows; the scene's main camera's size when there is one.</summary>
    public override void StealMainCameraToCharCamera()
    {
        var main = Camera.Main;
        var go = new SceneObject("playerCamera");
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, CameraDepth);
        playerCamera = go.AddComponent<Camera>();
        if (main is not null)
        {
            playerCamera.OrthographicSize = main.OrthographicSize;
            playerCamera.BackgroundColor = main.BackgroundColor;
            // The main camera goes off only after its size and colour are copied.
            main.SceneObject.SetActive(false);
        }
        else
        {
            playerCamera.OrthographicSize = Defines.defaultCameraSizeMIN;
        }
        // This start size becomes the lower bound of the zoom target in NextCameraSize.
        orgCameraScale = playerCamera.OrthographicSize;
        if (pBattle?.touchHitLayer3D is { } hit)
        {
            hit.hitCamera = playerCamera;
        }
    }

    public override void ShakeCamera()
    {
        if (playerCamera is null)
        {
            return;
        }
        // The rest position is read once, before the first shake moves the camera; reading it
        // again during a shake would make a displaced point the new centre.
        if (mover is null)
        {
            mover = playerCamera.SceneObject.AddComponent<CmSequenceMover>();
            orgCameraPos = playerCamera.Transform.LocalPosition;
        }
        mover.points.Clear();
        mover.secs.Clear();
        mover.points.Add(orgCameraPos);
        mover.secs.Add(0f);
        for (var i = 0; i < 5; i++)
        {
            var angle = GameRandom.Range(0f, MathF.Tau);
            // The square root spreads the points evenly over a disc of radius 1; a plain random
            // radius would crowd the centre. A draw of 0.25 gives r = 0.5.
            var r = MathF.Sqrt(GameRandom.Range(0f, 1f));
            mover.points.Add(new Vector3(orgCameraPos.X + (r * MathF.Cos(angle)), orgCameraPos.Y + (r * MathF.Sin(angle)), orgCameraPos.Z));
            mover.secs.Add(0.02f);
        }
        // Ending on the rest point brings the camera back; the six moves' times add up to 0.12.
        mover.points.Add(orgCameraPos);
        mover.secs.Add(0.02f);
        mover.Restart();
    }

    protected override void OnLateUpdate() => UpdateCamera2();

    /// <summary>Zooms 0.05 a frame toward the size that holds the nearest monster's body, within 9..18 and never below the start size.</summary>
    public void UpdateCamera2()
    {
        if (playerCamera is null || pBattle is null)
        {
            return;
        }
        var size = NextCameraSize(pBattle.FindClientNearest(), Screen.Width, Screen.Height);
        playerCamera.OrthographicSize = size;
        pBattle.sceneBackground3D?.SetCameraOrthographicSize(size);
    }

    public float NextCameraSize(CBattleChar? nearest, int screenWidth, int screenHeight)
    {
        float h = Defines.defaultCameraSizeMIN;
        float v = Defines.defaultCameraSizeMIN;
        var at = Transform.LocalPosition;
        if (nearest is not null)
        {
            var m = nearest.Transform.LocalPosition;
            // Local positions can be compared only while both views share the same parent space;
            // the body radius is added so the whole body fits, not just its centre.
            h = MathF.Abs(at.X - m.X) + nearest.bodyRadius;
            v = MathF.Abs(at.Y - m.Y) + nearest.bodyRadius;
        }
        var aspect = screenWidth > 0 ? (float)Math.Max(1, screenHeight) / screenWidth : 1f;
        // Orthographic size is half the view height, so the horizontal need is scaled by height /
        // width. At 1920x1080, h = 21 and v = 5 give 21 x 0.5625 = 11.8; from a current size of 9,
        // one call returns 9.05.
        var target = MathF.Max(orgCameraScale, MathF.Max(h * aspect, v));
        var current = playerCamera?.OrthographicSize ?? orgCameraScale;
        var step = Math.Clamp(target - current, -Defines.defaultCameraSmoothLength, Defines.defaultCameraSmoothLength);
        // The final clamp wins over the target, so a monster too far away for the maximum size
        // stays out of view.
        return Math.Clamp(current + step, Defines.defaultCameraSizeMIN, Defines.defaultCameraSizeMAX);
    }

    /// <summary>The world points of the view's corners (0,0), (0,1), (1,0), (1,1) on the battle plane.</summary>
    public bool GetPlayerCameraViewport(out Vector3 p00, out Vector3 p01, out Vector3 p10, out Vector3 p11)
    {
        if (playerCamera is null)
        {
            p00 = p01 = p10 = p11 = Vector3.Zero;
            return false;
        }
        p00 = Flat(playerCamera.ViewportToWorldPoint(new Vector3(0f, 0f, 0f)));
        p01 = Flat(playerCamera.ViewportToWorldPoint(new Vector3(0f, 1f, 0f)));
        p10 = Flat(playerCamera.ViewportToWorldPoint(new Vector3(1f, 0f, 0f)));
        p11 = Flat(playerCamera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f)));
        return true;
    }

    /// <summary>
    /// Drops the depth that comes from the camera's own z offset.
    /// </summary>
    private static Vector3 Flat(Vector3 p) => new(p.X, p.Y, 0f);
}
