/*
 * Adds one scaler on creation, after the base set-up, taking the ring to full size in 0.2 s.
 */
using Coms;

/// <summary>The shock ring: grows from nothing.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_chongji_ring_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddScaler(Zero, (One, 0.2f));
    }
}
