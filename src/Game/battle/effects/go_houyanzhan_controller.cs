/*
 * Runs the base set-up on creation, then adds one flipper; this class sets no scale, turn or fade.
 */
using Coms;

/// <summary>A flaming slash: flips every 0.1 s.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_houyanzhan_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddFliper(0.1f);
    }
}
