namespace Coms;

/// <summary>A whirlwind that swings a pair of blades every 0.25 s of battle time for as long as it lives.</summary>
public class CmBattleEffect_XuanFengZhan : CmBattleEffect_XuanFengZhan2
{
    public CsTimeTickCount tickCount = new(0.25f);
    public bool bPlay;

    public override void Play()
    {
        tranEffectObject?.SceneObject.SetActive(true);
        Swing();
        bPlay = true;
    }

    protected override void OnUpdate()
    {
        if (bPlay && tickCount.IsTimeout(arpg2.CssTimeCenter.deltaTime))
        {
            Swing();
            tickCount.Reset();
        }
    }
}
