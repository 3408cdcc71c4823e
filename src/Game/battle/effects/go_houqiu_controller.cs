/*
 * Adds one frame player whose order climbs to frame 4 and returns to 2, one frame at a time.
 */
using Coms;

/// <summary>A fireball strip.</summary>
#pragma warning disable IDE1006 // the templates name the pieces this way
public class go_houqiu_controller : CmBattleEffectController
#pragma warning restore IDE1006
{
    protected override void OnCreate()
    {
        base.OnCreate();
        AddFramePlayer("frs_huoqiu", 0.5f, 1, 2, 3, 4, 3, 2);
    }
}
