using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.World;

namespace Coms;

/// <summary>A fan of white sword trails on a rotating child, swung from 60 to −60 degrees for trying trails out.</summary>
public class CmBattleEffectTrails : Component
{
    public const float SwingSeconds = 0.3f;

    public Transform? rotChild;

    public readonly List<TrailRenderer> trails = [];

    private Tween? swing;

    /// <summary>A new top-level object "Trails" with the component and its rotating child.</summary>
    public static CmBattleEffectTrails CreateBattleEffectTrails() => new SceneObject("Trails").AddComponent<CmBattleEffectTrails>();

    protected override void OnCreate()
    {
        var rot = new SceneObject("Rot");
        rot.Transform.SetParent(Transform, false);
        rotChild = rot.Transform;
    }

    /// <summary>Adds <paramref name="count"/> white trails at local heights 0.1, 0.2 and onward.</summary>
    public void CreateSwordTrails(int count)
    {
        if (rotChild is null)
        {
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var go = new SceneObject("SwordTrail");
            go.Transform.SetParent(rotChild, false);
            go.Transform.LocalPosition = new Vector3(0f, 0.1f * (trails.Count + 1), 0f);
            var trail = go.AddComponent<TrailRenderer>();
            trail.Material = CResources.LoadMaterial("Pngs/Materials/white");
            trail.Time = 0.3f;
            (trail.StartWidth, trail.EndWidth) = (0.1f, 0f);
            trail.StartColor = Color.White;
            trail.EndColor = Color.FromBytes(255, 255, 255, 0);
            trails.Add(trail);
        }
    }

    /// <summary>Turns the child to 60 degrees, clears the trails and swings it to −60, replacing any swing still running.</summary>
    public void TestSwordTrails()
    {
        if (rotChild is null)
        {
            return;
        }
        swing?.Kill();
        rotChild.LocalEulerAngles = new Vector3(0f, 0f, 60f);
        trails.ForEach(t => t.Clear());
        swing = Tweens.LocalRotate(rotChild, new Vector3(0f, 0f, -60f), SwingSeconds).SetTarget(rotChild);
    }
}
