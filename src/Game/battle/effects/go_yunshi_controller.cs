/*
 * Adds only a flipper on creation, after the base set-up; the fall itself is not driven by this
 * class.
 */
using Coms;

/// <summary>A falling meteor: flips every 0.08 s.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_yunshi_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddFliper(0.08f);
    }
}
