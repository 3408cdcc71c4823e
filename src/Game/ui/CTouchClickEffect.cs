/*
 * Plays a short, self-removing effect. OnCreate sets the first look, then OnStart builds two
 * separate sequences on one manager, one for the ring and one for the star, and the star's last
 * step destroys the object.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The small ring and star shown where the screen is touched: the ring runs through its frames and fades, the star grows and fades, then the effect goes.</summary>
public class CTouchClickEffect : Component
{
    public Image? imageRound;

    public Image? imageStar;

    public CSequenceMgrEx? seqm;

    public float frameSec = 0.032f;

    public int frameCnt = 4;

    protected override void OnCreate()
    {
        if (imageStar is not null)
        {
            imageStar.Sprite = CUI.GetSprite("effect_touchclick_star");
            imageStar.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
            imageStar.Transform.LocalEulerAngles = new Vector3(0f, 0f, GameRandom.Range(-15, 15));
        }
        if (imageRound is not null)
        {
            imageRound.Sprite = CUI.GetSprite("effect_touchclick_round_1");
        }
    }

    protected override void OnStart()
    {
        seqm = CSequenceMgrEx.Create(this);
        if (imageRound is { } round)
        {
            var ring = seqm.Seq(1);
            // Counts down, so with four frames the sprites run 4, 3, 2, 1. The name is declared
            // inside the loop so that each callback keeps its own.
            for (var k = frameCnt; k >= 1; k--)
            {
                var name = "effect_touchclick_round_" + k.ToString(CultureInfo.InvariantCulture);
                ring.AppendCallback(() => round.Sprite = CUI.GetSprite(name)).AppendInterval(frameSec);
            }
            ring.Append(CTweenSafe.SafeDOFade(round, 0f, frameSec));
        }
        var star = seqm.Seq(2);
        if (imageStar is { } s)
        {
            // Lasts 4 * 0.032 + 0.032 = 0.16 seconds, the same as the ring, so the final destroy
            // does not cut the ring short.
            star.Append(CTweenSafe.SafeDOScale(s.Transform, 0.75f, frameSec * frameCnt)).Append(CTweenSafe.SafeDOFade(s, 0f, frameSec));
        }
        star.AppendCallback(() => SceneObject.Destroy(SceneObject));
    }

    /// <summary>
    /// Stops tweens and callbacks that would otherwise reach destroyed images.
    /// </summary>
    protected override void OnDestroy() => seqm?.KillAll();
}
