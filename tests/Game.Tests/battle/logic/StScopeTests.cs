/*
 * Checks when a unit's facing may change: while 禁止转向 is set, SetDir for that unit leaves the
 * facing alone, but ForceDir still turns it.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class StScopeTests
{
    [Fact]
    public void A_unit_that_may_not_turn_keeps_its_facing_unless_forced()
    {
        using var s = new BattleScope();
        var u = BattleScope.New(UnitType.PlayerGhost);
        SLAttr.SetBool(u, "禁止转向", true, -1f);
        u.position.SetDir(u, Vector3.UnitX);
        Assert.Equal(Defines.ArpgForward, u.position.GetDir());
        // Without a unit there is no flag to consult, so the turn goes through.
        u.position.SetDir(null, Vector3.UnitX);
        Assert.Equal(Vector3.UnitX, u.position.GetDir());
        u.position.ForceDir(u, -Vector3.UnitY);
        Assert.Equal(-Vector3.UnitY, u.position.GetDir());
    }
}
