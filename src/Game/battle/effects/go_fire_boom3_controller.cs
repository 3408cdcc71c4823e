/*
 * Runs two effects side by side: a flip every 0.1 s, and a pop that overshoots to 1.2 before
 * settling at 1 after 0.15 s.
 */
using System.Numerics;
using Coms;

/// <summary>A fire burst that flickers while it pops.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_fire_boom3_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddFliper(0.1f);
        AddScaler(Zero, (new Vector3(1.2f, 1.2f, 0f), 0.1f), (new Vector3(1f, 1f, 0f), 0.05f));
    }
}
