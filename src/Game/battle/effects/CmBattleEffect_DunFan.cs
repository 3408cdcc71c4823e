
/*
 * Holds a shield for 1 s, then grows it from 1.1 to 4 and fades it out in the last 0.2 s of its
 * 1.2 s life. DoEffect makes it flash, but only while bEnableEffect is up, which PlayParts sets
 * and a timed callback clears.
 */
namespace Coms;

/// <summary>A shield that flashes each time the player is hit in its first 0.8 s.</summary>
public class CmBattleEffect_DunFan : CmBattleEffectMember
{
    public bool bEnableEffect;
    public CmSequenceFader? effectFader;

    protected override float Life => 1.2f;

    protected override void PlayParts()
    {
        Scaler(V(1.1f), (V(1.1f), 1f), (V(4f), 0.2f));
        Fader(false, 0.6f, (0.6f, 1f), (0f, 0.2f));
        bEnableEffect = true;
        CmBattleEffectExec.Create(Transform).AppendCallback(0.8f, _ => bEnableEffect = false, null);
    }

    public override void DoEffect()
    {
        if (!bEnableEffect)
        {
            return;
        }
        // Later hits reuse the first hit's fader; its old points are cleared first, or the new
        // ones would queue behind them.
        if (effectFader)
        {
            effectFader!.ClearPoint();
            Keys(effectFader, false, V(0.6f), (V(1f), 0.1f), (V(0.6f), 0.1f));
            effectFader.Restart();
            return;
        }
        effectFader = Fader(false, 0.6f, (1f, 0.1f), (0.6f, 0.1f));
    }
}
