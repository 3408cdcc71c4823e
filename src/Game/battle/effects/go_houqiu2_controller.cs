/*
 * Adds one flipper on creation, after the base set-up; the fireball gets no frame strip from this
 * class.
 */
using Coms;

/// <summary>A fireball that flips every 0.15 s.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_houqiu2_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddFliper(0.15f);
    }
}
