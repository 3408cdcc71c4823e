/*
 * Runs the base set-up on creation, then adds one flipper, the only motion this class gives the
 * strike.
 */
using Coms;

/// <summary>The lightning strike: flips every 0.05 s.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_dianji_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddFliper(0.05f);
    }
}
