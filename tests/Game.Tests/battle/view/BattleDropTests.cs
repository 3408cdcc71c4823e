/*
 * Checks the items dropped in a battle: where the icons land, when they may be picked, how they
 * fly to the player, and how their frame and name label look. The constructor fills a design-data
 * sandbox with the item tables and the one setting that governs labels. Each test then opens a
 * ViewScope, drops rewards through BattleDrop3D and steps time with Run or Frame. Picking removes
 * an item from listDropItems at once, while its icon lives on until it reaches the player.
 */
using System.Numerics;
using Coms;
using Engine;
using Game.Tests.items;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.view;

[Collection(DesignDataCollection.Name)]
public sealed class BattleDropTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public BattleDropTests()
    {
        ForgeTables.Load(box);
        var headers = CSettingDesignData.arrayColumnHeader;
        box.WriteTable("setting", DesignDataSandbox.TableText(headers,
        [
            DesignDataSandbox.Row(headers, "显示掉落物品名称", ("Group:index", "功能设置"), ("Type", "开关"), ("DefaultSelection", "开启"), ("Selection:list", "开启@1|关闭@0")),
        ]));
        // The table text must be in the sandbox before this call, which reads it.
        CSettingDesignData.LoadData();
    }

    public void Dispose()
    {
        ItemsTables.ResetCaches();
        box.Dispose();
    }

    private static SceneObject PlayerAt(Transform root, Vector3 at)
    {
        var player = new SceneObject("Player");
        player.Transform.SetParent(root, false);
        player.Transform.LocalPosition = at;
        return player;
    }

    [Fact]
    public void Icons_land_within_their_spread_and_may_be_picked_from_0_45_s_of_battle_time_newest_first_one_per_call()
    {
        using var v = new ViewScope();
        var drops = BattleDrop3D.Create();
        var player = PlayerAt(drops.Transform, new Vector3(1f, 1f, 0f));
        var items = new[] { "1", "30", "35" }.Select(id => drops.DropItem(new Vector3(1f, 1f, 0f), new CRewardData(2, id, 3, 0, 1))).ToList();
        var picked = new List<string?>();

        v.Run(0.25f + 0.18f);
        // The reach of 30 covers the whole landing spread, so an empty result can only come from
        // the time: 0.43 s have passed, short of 0.45.
        drops.PickItems(player, 30f, r => picked.Add(((CRewardData)r!).id));
        Assert.Empty(picked);
        Assert.All(items, i => Assert.False(i.bCanPick));
        foreach (var i in items)
        {
            var p = i.Transform.LocalPosition - new Vector3(1f, 1f, 0f);
            Assert.InRange(p.X, -3f, 3f);
            Assert.InRange(p.Y, -2f, 2f);
            Assert.Equal(0f, p.Z, 4);
        }

        v.Run(0.04f);
        Assert.All(items, i => Assert.True(i.bCanPick));
        for (var n = 0; n < 3; n++)
        {
            drops.PickItems(player, 30f, r => picked.Add(((CRewardData)r!).id));
            v.Frame();
        }
        Assert.Equal(["35", "30", "1"], picked);
        Assert.Empty(drops.listDropItems);
    }

    [Fact]
    public void A_picked_icon_flies_into_the_player_on_the_battle_clock_and_goes_on_arrival()
    {
        using var v = new ViewScope();
        var drops = BattleDrop3D.Create();
        var player = PlayerAt(drops.Transform, new Vector3(0f, 10f, 0f));
        var item = drops.DropItem(Vector3.Zero, new CRewardData(2, "1", 5, 0, 1));
        v.Run(0.5f);
        var start = item.Transform.LocalPosition;
        // The icon flies at 25 units per second, measured over the distance at the moment of
        // picking.
        var seconds = Vector3.Distance(start, player.Transform.LocalPosition) / 25f;

        // The icon landed at most 2 units up and the player stands at 10, so a reach of 5 leaves
        // it lying.
        drops.PickItems(player, 5f, null);
        Assert.Single(drops.listDropItems);
        drops.PickAllItemsInOneFrame(player, 10000f, null);
        Assert.Empty(drops.listDropItems);
        Assert.False(item.bCanPick);

        // With the battle clock at speed 0 the icon must stay put, however many frames the view
        // runs.
        arpg2.CssTimeCenter.speed = 0f;
        v.Run(1f);
        Assert.Equal(start, item.Transform.LocalPosition);
        arpg2.CssTimeCenter.speed = 1f;
        // The player moves after the pick. The flight time stays as computed from the old
        // distance, yet the icon has to end at the new position.
        player.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        // The small subtraction keeps a rounding error from adding a frame when the flight lasts a
        // whole number of frames.
        var frames = (int)MathF.Ceiling((seconds / ViewScope.Dt) - 1e-3f);
        v.Run(frames * ViewScope.Dt);
        Assert.True(item);
        Assert.True(Vector3.Distance(item.Transform.LocalPosition, player.Transform.LocalPosition) < 1e-3f);
        // The icon is still there on the frame of its arrival and goes on the next one.
        v.Frame();
        Assert.False(item);
    }

    /// <summary>
    /// Quality is the last part of an equipment id, so 5_21_4 stays still and 5_21_5 pulses. An id
    /// without numbers must not pulse or fail.
    /// </summary>
    [Theory]
    [InlineData(1, "5_21_4", false)]
    [InlineData(1, "5_21_5", true)]
    [InlineData(1, "a_b", false)]
    [InlineData(5, "30", false)]
    public void Only_equipment_of_quality_5_and_above_pulses_its_frame(int type, string id, bool pulses)
    {
        using var v = new ViewScope();
        var item = BattleDrop3D.Create().DropItem(Vector3.Zero, new CRewardData(type, id, 1, 0, 1));
        v.Frame();

        var fader = item.GetComponent<CmSequenceFader>();
        Assert.Equal(pulses, fader is not null);
        if (fader is not null)
        {
            Assert.Same(item.srBg, fader.spr);
            Assert.True(fader.repeat);
            Assert.Equal(2f, fader.SumAllSecs());
        }
    }

    [Theory]
    [InlineData(true, 2, "1", 12, "12金币")]
    [InlineData(true, 5, "30", 1, "生命药水")]
    [InlineData(false, 5, "30", 1, null)]
    [InlineData(true, 5, "404", 1, null)]
    public void The_name_label_shows_under_the_icon_while_the_setting_is_on(bool on, int type, string id, int count, string? label)
    {
        using var v = new ViewScope();
        // The saved value is the option's position in the list, not the number after the @ sign: 0
        // selects 开启 and 1 selects 关闭.
        CSettingData.SaveSettingData("显示掉落物品名称", [on ? "0" : "1"]);
        var item = BattleDrop3D.Create().DropItem(Vector3.Zero, new CRewardData(type, id, count, 0, 1));
        v.Frame();

        // A null expectation means there is no label text at all, which also holds for id 404 with
        // the setting on.
        Assert.Equal(label, item.label?.text?.Text);
        if (item.label is { } l)
        {
            Assert.Equal(new Vector3(0f, 0.5f, 0f), l.Transform.LocalPosition);
            Assert.Equal(BattleDropItem.LabelColor, l.text!.Color);
        }
    }
}
