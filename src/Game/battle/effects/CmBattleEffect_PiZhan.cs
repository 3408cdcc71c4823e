namespace Coms;

/// <summary>A cleaving slash that flips halfway.</summary>
public class CmBattleEffect_PiZhan : CmBattleEffect_KuangNu
{
    protected override float ScaleFactor => 0.75f;

    protected override float FadeHold => 0.15f;
}
