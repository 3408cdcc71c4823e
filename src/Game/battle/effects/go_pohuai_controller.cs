/*
 * Adds one scaler: full size after 0.15 s, then a step from One to One that holds it 0.35 s more.
 */
using Coms;

/// <summary>A smash that grows and holds.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_pohuai_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddScaler(Zero, (One, 0.15f), (One, 0.35f));
    }
}
