/*
 * Adds one frame player on creation; listing frame 3 five times makes the hold, before 4 and 5
 * finish the sweep.
 */
using Coms;

/// <summary>A sweep that holds its third frame.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_hengsao_test_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddFramePlayer("frs_hengsao", 0.25f, 3, 3, 3, 3, 3, 4, 5);
    }
}
