using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>A blink: an after-image of the player, with a ring on the player, when a battle has a player view.</summary>
public class CmBattleEffect_ShanXian : CmBattleEffectMember
{
    /// <summary>The player's view, when the battle has one; without it the blink shows nothing.</summary>
    public static Func<IBattleEffectUnit?>? playerView;

    protected override float ScaleFactor => 0.625f;

    protected override bool NoRadius => true;

    protected override float Life => 1f;

    protected override void AfterBaseStart() => Transform.LocalEulerAngles = Vector3.Zero;

    public override void Play()
    {
        if (playerView?.Invoke() is not { } player || !player.gameObject)
        {
            return;
        }
        base.Play();
        // The after-image is the player's own picture, not the template's.
        if (srEffect is not null && player.imageIndex.Length > 0)
        {
            srEffect.Sprite = SAdapter.LoadBattleSprite(player.imageIndex);
            // As big as the body is drawn: the body's scale is fitted to its picture, which the fixed factor knows nothing of.
            var want = player.sprImage.LossyScale;
            var have = Transform.LossyScale;
            if (have.X != 0f && have.Y != 0f)
            {
                srEffect.Transform.LocalScale = new Vector3(want.X / have.X, want.Y / have.Y, 1f);
            }
        }
        Fader(false, 0.8f, (0f, 0.35f));
        Spawn("CmBattleEffect_ShanXianRing", player.sprImage);
    }
}
