using arpg2;
using BattleSim;
using Game.Tests.core;

namespace Game.Tests.battle.logic;

/// <summary>
/// The same on the shipped tables, in a real fight: after every step each attribute of each unit is read
/// as kept (its sum and base value through the unit's read table, and its sum on the attribute) and then
/// afresh; the two must agree, whatever the rules wrote during the step. What the read table keeps is left
/// to run on into the next steps, so values kept until a time are checked when that time comes too.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class CsAttrSumCacheBattleTests
{
    [Theory]
    [InlineData("Warrior", 2, 7)]
    [InlineData("Mage", 3, 5)]
    public void Every_kept_sum_equals_a_fresh_one_after_every_step_of_a_floor(string job, int floor, int seed) => SimTables.Run(() =>
    {
        Engine.GameRandom.InitState(seed);
        Assert.NotNull(HeroBuilder.Build(new SimOptions { Job = job, Level = 1, Dungeon = "20", Floor = floor }, out var error));
        Assert.Equal(0, CMain.playerData!.JoinInstance("20", floor, true));
        var compared = 0;
        SimRunner.Fight(3000, afterStep: bat =>
        {
            foreach (var unit in bat.units)
            {
                foreach (var (name, attr) in unit.attrmgr.dict)
                {
                    var keptBase = SLAttr.GetFloat(unit, name);
                    var kept = (keptBase, SLAttr.GetSumFloat(unit, name), attr.GetSumFloat());
                    var sum = attr.FreshSumFloat();
                    var fresh = (attr.GetFloat(), sum, sum);
                    Assert.True(kept.Equals(fresh), unit.name + " " + name + " at step " + bat.round + ": kept " + kept + ", fresh " + fresh);
                    compared++;
                }
            }
        });
        Assert.True(compared > 10000, "compared " + compared);
        return 0;
    });
}
