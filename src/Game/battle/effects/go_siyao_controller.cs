/*
 * Runs scale, move and turn together on creation; the two 0.075 s scale steps add up to the 0.15 s
 * of the others, so all three end at once.
 */
using System.Numerics;
using Coms;

/// <summary>A bite that snaps down with a twist.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_siyao_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddScaler(Zero, (One, 0.075f), (Zero, 0.075f));
        AddMover(new Vector3(0f, 1f, 0f), (new Vector3(0f, -1f, 0f), 0.15f));
        AddRotater(new Vector3(0f, 0f, -20f), (new Vector3(0f, 0f, 20f), 0.15f));
    }
}
