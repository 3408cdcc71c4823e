/*
 * Adds one frame player on creation, after the base set-up, which takes test_fire's frames 1 to 8
 * in order.
 */
using Coms;

/// <summary>A burning flame strip.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_fire_burn_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddFramePlayer("test_fire", 0.4f, 1, 2, 3, 4, 5, 6, 7, 8);
    }
}
