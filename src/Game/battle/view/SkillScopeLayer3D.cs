using arpg2;
using Engine;
using Engine.Rendering;

namespace Coms;

/// <summary>A holder of aiming pictures under the battle root, sharing the battle's sprite cache.</summary>
public class SkillScopeLayer3D : Component
{
    public CSequenceMgr? seqMgr;
    public CsSpriteLoader? spriteLoader;

    public static SkillScopeLayer3D Create() => new SceneObject("[Coms]SkillScopeLayer3D").AddComponent<SkillScopeLayer3D>();

    /// <summary>A picture of the shape at its centre, turned to its direction.</summary>
    public ScopeRender3D CreateSkillScope(StShape shape, Color color)
    {
        var render = CUtil.NewT<ScopeRender3D>("ScopeRender3D", Transform);
        render.spriteLoader = spriteLoader;
        render.SetShape(shape);
        render.SetColor(color);
        render.Transform.LocalPosition = shape.center;
        render.Transform.LocalEulerAngles = SMath.DirToEulerAngle(shape.dir);
        return render;
    }

    /// <summary>The shape at a point, fading out and removed over the hit pause.</summary>
    public void ShowAsUseSuccessed(StShape shape, Color color, System.Numerics.Vector3 pos)
    {
        var render = CreateSkillScope(shape, color);
        render.Transform.LocalPosition = pos;
        if (render.spr is null || seqMgr is null)
        {
            SceneObject.Destroy(render.SceneObject);
            return;
        }
        seqMgr.Auto()
            .Append(Engine.Tweening.Tweens.Fade(render.spr, 0f, Defines.defaultAttackBackShake))
            .AppendCallback(() => SceneObject.Destroy(render.SceneObject));
    }

    protected override void OnCreate() => seqMgr = CSequenceMgr.Create(this);
}
