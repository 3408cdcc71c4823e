using System.Numerics;
using Coms;
using Engine;
using Engine.Tweening;

/// <summary>
/// A looping move test for a charge trail: wait, dash to (0, 3, 0), wait, then switch the trail off, jump back
/// and switch it on again. The loop dies with the object.
/// </summary>
public class TestMove : Component
{
    public EffectChargeTrails? chargeTrails;

    private Sequence? loop;

    protected override void OnStart()
    {
        chargeTrails = SceneObject.GetComponentInChildren<EffectChargeTrails>();
        var trail = chargeTrails?.SceneObject;
        loop = Tweens.Sequence();
        loop.AppendInterval(1f);
        loop.Append(Tweens.Move(Transform, new Vector3(0f, 3f, 0f), 0.15f));
        loop.AppendInterval(1f);
        loop.AppendCallback(() =>
        {
            trail?.SetActive(false);
            Transform.LocalPosition = Vector3.Zero;
            trail?.SetActive(true);
        });
        loop.SetLoops(-1).SetTarget(Transform);
    }

    // The design leaves the endless loop unbound; a loop outliving its object would move nothing forever.
    protected override void OnDestroy() => loop?.Kill();
}
