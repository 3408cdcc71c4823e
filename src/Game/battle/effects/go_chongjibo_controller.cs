/*
 * Adds a single flipper on creation, once the base set-up has run; this class scales and moves
 * nothing.
 */
using Coms;

/// <summary>The shock wave: flips every 0.15 s.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_chongjibo_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddFliper(0.15f);
    }
}
