using BattleSim;
using Game.Tests.battle.logic;
using Game.Tests.core;

namespace Game.Tests.tools.BattleSim;

/// <summary>The balance sweep's campaigns: a character that plays the first floors in order, outfitting itself from its drops.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SimCampaignTests
{
    [Fact]
    public void A_campaign_plays_every_floor_in_order_and_prints_a_row_each()
    {
        var output = new StringWriter();
        var ok = SimTables.Run(() => SimCampaign.Run(new SimOptions { Balance = 3, Runs = 1, Seed = 3, Gear = "player" }, output));
        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // A header, one row per floor, the verdict.
        Assert.Equal(5, lines.Length);
        Assert.StartsWith("floor level", lines[0], StringComparison.Ordinal);
        Assert.All(lines[1..4], l => Assert.Equal(3, l.Split('%').Length - 1));
        Assert.True(ok, output.ToString());
        Assert.StartsWith("balance: every floor won", lines[4], StringComparison.Ordinal);
    }

    [Fact]
    public void Outfitting_wears_the_better_drop_sells_the_rest_and_spends_on_upgrades()
    {
        SimTables.Run(() =>
        {
            var pd = HeroBuilder.Build(new SimOptions { Job = "Warrior", Level = 10, Gear = "start" }, out var error);
            Assert.True(pd is not null, error);
            var weapon = pd.GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0);
            Assert.NotNull(weapon);
            var better = CEquipDefine.MakeEquipData(10, weapon.equipTypeId, 4, true, 0, 1f);
            var worse = CEquipDefine.MakeEquipData(1, weapon.equipTypeId, 1, false, 0, 0f);
            Assert.True(pd.AddBagEquip(better) && pd.AddBagEquip(worse));
            // Iron for the first upgrades; the gold they cost comes from the sold piece and what the character holds.
            Assert.True(pd.AddBagItem("5", 1, 50));
            pd.ModifyGold(100000);
            var goldBefore = pd.GetGold();

            SimCampaign.Outfit(pd);

            var worn = pd.GetEquipWearByPartId((int)CEnum.EP.WEAPON, 0);
            Assert.Equal(better.equipId, worn?.equipId);
            Assert.Empty(pd.GetBagEquipList());
            Assert.Contains(pd.GetEquipWearList(), e => e.equipUpgradeLevel > 0);
            Assert.NotEqual(goldBefore, pd.GetGold());
            return 0;
        });
    }
}
