/*
 * Checks the potion rules and the player's part of the battle HUD against a game set up by a
 * HudScope. The potion tests call the static UIBattlePotion methods on table data, while the panel
 * tests set values, push messages or step frames and then read positions, texts and drawn colours
 * from the live components. A bar is judged by where its mask stands: the resting place means
 * full, and the mask moves left by the missing share of its width. The class belongs to
 * StaticStateCollection because its tests touch static state, such as the design table that one of
 * them edits and puts back.
 */
using arpg2;
using Game.Tests.core;

namespace Game.Tests.battle.view.hud;

/// <summary>The potion rules of the potion button, the status panel's bars and the HUD's pickup messages.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UIBattlePlayerStateTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_target_panel_keeps_clear_of_the_status_panel(bool pc)
    {
        using var scope = new HudScope(pc);
        scope.Step(2);
        // Grows one rectangle around the world rectangles of the panel's graphics, inactive ones
        // included, so parts that are hidden at the moment count as well. Aggregate has no seed
        // here and throws if the panel has no graphic at all, so an empty panel cannot pass
        // unnoticed.
        static Engine.Rendering.Rect Drawn(Engine.Component panel) => panel.SceneObject.GetComponentsInChildren<Engine.UI.Graphic>(includeInactive: true)
            .Select(g => ((Engine.UI.RectTransform)g.Transform).WorldRect)
            .Aggregate((a, b) => new Engine.Rendering.Rect(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax) - MathF.Min(a.XMin, b.XMin), MathF.Max(a.YMax, b.YMax) - MathF.Min(a.YMin, b.YMin)));

        var status = Drawn(scope.Hud.hpmpBar!);
        var target = Drawn(scope.Hud.monsterHpBar!);

        Assert.False(status.Overlaps(target), $"status {status} and target {target} overlap");
    }

    // Potion 31 restores 600, potion 30 restores 150; 35 is a mana potion.
    [Theory]
    [InlineData("31", 400, 1000, true)]
    [InlineData("31", 401, 1000, false)]
    [InlineData("31", 187, 750, true)]
    [InlineData("31", 188, 750, false)]
    [InlineData("30", 850, 1000, true)]
    [InlineData("30", 1000, 1000, false)]
    [InlineData("35", 10, 1000, false)]
    [InlineData("no such potion", 10, 1000, false)]
    public void The_low_hp_warning_and_the_auto_potion_want_a_health_potion_that_fits_the_missing_hp_or_a_quarter_left(string potion, int hp, int maxhp, bool wanted)
    {
        using var h = new HudScope(join: false);

        // With potion 31, 400 of 1000 lacks exactly 600 and passes, while 401 lacks 599 and is
        // above the quarter of 250. At a maximum of 750 the heal never fits those rows, so the
        // quarter of 187.5 decides: 187 passes and 188 does not.
        Assert.Equal(wanted, UIBattlePotion.IsWanted(potion, hp, maxhp));
        Assert.Equal(wanted, UIBattlePotion.ShouldAutoUse(true, new CItemData(potion, 1, 3), hp, maxhp));
        // The first argument switches automatic use off, whatever the potion and the HP say.
        Assert.False(UIBattlePotion.ShouldAutoUse(false, new CItemData(potion, 1, 3), hp, maxhp));
    }

    [Theory]
    [InlineData(1000, false)]
    [InlineData(600, false)]
    [InlineData(250, true)]
    public void A_potion_with_an_empty_heal_cell_is_wanted_only_at_a_quarter_of_the_hp_never_at_full(int hp, bool wanted)
    {
        using var h = new HudScope(join: false);
        var row = CPotionEffectDesignData.GetData("31")!;
        var heal = row.恢复Hp;
        // The edit reaches IsWanted because GetData hands out the row that the rule itself reads.
        row.恢复Hp = string.Empty;
        try
        {
            // If the empty cell counted as a heal of 0, it would fit any missing amount and both
            // 600 and 1000 would be wanted. The quarter rule alone must decide, and 250 of 1000
            // sits exactly on its limit.
            Assert.Equal(wanted, UIBattlePotion.IsWanted("31", hp, 1000));
        }
        finally
        {
            // The row is shared, so without this, even after a failed assertion, later tests would
            // read a potion without its heal.
            row.恢复Hp = heal;
        }
    }

    [Fact]
    public void A_confirmed_potion_is_taken_from_the_stack_of_its_own_level_and_an_empty_bag_is_logged()
    {
        using var h = new HudScope(join: false);
        var player = h.Scope.Player;
        Assert.True(player.AddBagItem("31", 3, 2));

        // The item passed in carries a count of 2, yet one use takes a single potion: the stack
        // goes from 2 to 1. The second call empties it, and the third finds nothing, returns false
        // and logs the error.
        Assert.True(UIBattlePotion.DeductConfirmedUse(player, new CItemData("31", 3, 2)));
        Assert.Equal(1, player.GetBagItemCount("31", 3));
        Assert.True(UIBattlePotion.DeductConfirmedUse(player, new CItemData("31", 3, 1)));
        Assert.False(UIBattlePotion.DeductConfirmedUse(player, new CItemData("31", 3, 1)));
        Assert.Contains("正常不会出现这个错", h.Scope.Shell.Log.Errors);
    }

    [Fact]
    public void The_status_panel_shows_hp_and_mp_with_their_texts_and_a_heal_past_the_maximum_stops_the_bar_at_full()
    {
        using var h = new HudScope();
        var panel = h.Hud.hpmpBar!;
        var player = h.Battle.pPlayer!;
        var width = panel.rectHp!.Rect.Width;
        var max = player.GetAttrInt("最大生命值");

        h.Hud.SetHpAndMp(max / 4, max, 30, 120);
        Assert.Equal($"{max / 4}/{max}", panel.txtHp!.Content);
        Assert.Equal("30/120", panel.txtMp!.Content);
        // A quarter of the HP moves the mask left by about three quarters of its width; a width of
        // 200 would give 150. The expected value repeats the integer division max / 4, so a
        // maximum that does not divide by 4 still matches.
        Assert.Equal(panel.hpMaskPos.X - (width * (1f - ((max / 4) / (float)max))), panel.rectHpMask!.LocalPosition.X, 2);
        // The fill stays put while its window slides.
        Assert.Equal(panel.hpMaskPos.X + panel.hpImagePos.X, panel.rectHpMask.LocalPosition.X + panel.rectHpImage!.LocalPosition.X, 2);

        // A heal of more than is missing, as the logic sends it.
        h.Battle.plBattle!.renderMsgDeque.PushMsg(new MsgHeal { tickB = 0f, srcRid = player.logicRid, dstRid = player.logicRid, value = max * 3, healValue = max * 3, healType = HealType.Hp });
        h.Step(2);
        // The attribute itself is not capped, so the full bar below comes from the panel's own
        // limit, while the text goes on showing the larger number.
        Assert.True(player.GetAttrFloat("生命") > max);
        Assert.Equal(panel.hpMaskPos.X, panel.rectHpMask.LocalPosition.X, 2);
        Assert.StartsWith(player.GetAttrInt("生命") + "/", panel.txtHp.Content, StringComparison.Ordinal);

        // A maximum of 0 leaves the bar as it was; HP below 0 shows as 0.
        h.Hud.SetHpAndMp(5, 0, 5, 0);
        Assert.Equal(panel.hpMaskPos.X, panel.rectHpMask.LocalPosition.X, 2);
        h.Hud.SetHpAndMp(-20, 100, 0, 100);
        Assert.Equal("0/100", panel.txtHp.Content);
        // HP of -20 counts as a share of 0, which moves the mask by exactly one width and no
        // further.
        Assert.Equal(panel.hpMaskPos.X - width, panel.rectHpMask.LocalPosition.X, 2);
    }

    /// <summary>What an image draws at the middle of its picture: the picture's pixel times the image's colour.</summary>
    private static Engine.Rendering.Color DrawnMiddle(Engine.UI.Image image)
    {
        var sprite = image.Sprite!;
        // The region is the sprite's place within its texture, so the sample is taken from the
        // middle of that region and not of the whole texture.
        var r = sprite.Region;
        return sprite.Texture.GetPixel((int)(r.X + (r.Width / 2f)), (int)(r.Y + (r.Height / 2f))) * image.Color;
    }

    [Theory]
    [InlineData(false, "Warrior", true)]
    [InlineData(false, "Hunter", true)]
    [InlineData(false, "Mage", false)]
    [InlineData(true, "Warrior", true)]
    [InlineData(true, "Mage", false)]
    public void The_mp_bar_is_drawn_in_the_colour_of_the_jobs_energy_and_stands_out_from_its_empty_frame(bool pc, string job, bool orange)
    {
        using var h = new HudScope(pc);
        var panel = h.Hud.hpmpBar!;
        var jobDId = CHeroDefine.GetJobEnum(job).ToString(System.Globalization.CultureInfo.InvariantCulture);

        panel.SetIcon(jobDId);

        // Read after SetIcon, since that call is what picks the bar's look for the job.
        var fill = DrawnMiddle(panel.imageMp!);
        if (orange)
        {
            // Rage and energy: an orange bar.
            Assert.True(fill.R > 0.6f && fill.R > fill.G && fill.G > fill.B, $"{job}: the bar is drawn {fill}");
        }
        else
        {
            Assert.True(fill.B > 0.6f && fill.B > fill.R, $"{job}: the bar is drawn {fill}");
        }
        var frame = DrawnMiddle(panel.rectMp!.SceneObject.GetComponent<Engine.UI.Image>()!);
        // Adds up the differences of the three colour channels, so one strong change or several
        // small ones can pass the 0.5.
        Assert.True(MathF.Abs(fill.R - frame.R) + MathF.Abs(fill.G - frame.G) + MathF.Abs(fill.B - frame.B) > 0.5f, $"{job}: a full bar {fill} looks like the empty frame {frame}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_experience_bar_shows_its_share_of_the_level_from_none_to_all(int halves)
    {
        using var h = new HudScope();
        var panel = h.Hud.hpmpBar!;
        var need = CHeroDefine.GetHeroUpgradeConfigExp(1);
        var width = panel.rectExp!.Rect.Width;

        panel.SetLevelAndExp(1, need * halves / 2);

        Assert.Equal("1", panel.txtLevel!.Content);
        var r = halves / 2f;
        // Halves of 0, 1 and 2 put the mask a full width, half a width and nothing to the left of
        // its resting place.
        Assert.Equal(panel.expMaskPos.X - (width * (1f - r)), panel.rectExpMask!.LocalPosition.X, 1);
    }

    [Fact]
    public void Three_pickups_in_one_frame_show_newest_first_one_per_0_4_s_of_battle_time_and_wait_while_paused()
    {
        using var h = new HudScope();
        var hud = h.Hud;
        h.Step(5);
        // Tips left from the first frames and a half-run clock would shift the 0.4 s rhythm, so
        // both are cleared before the pickups.
        hud.listTips.Clear();
        hud.clock.Reset();
        foreach (var n in new[] { 1, 2, 3 })
        {
            hud.PopPickItemTips(new CRewardData((int)CEnum.ITEMTYPE.COIN, "1", n * 100, 0, 1));
        }
        Assert.Equal(3, hud.listTips.Count);
        var shown = new List<string>();
        // Texts already under the panel are remembered so that Seen does not take them for new
        // tips.
        var earlier = hud.tranTipsPanel!.SceneObject.GetComponentsInChildren<Engine.UI.Text>().ToHashSet();
        // Adds texts not seen before, in the order the panel's children give them. Comparing by
        // content works because the three amounts differ.
        void Seen()
        {
            foreach (var t in hud.tranTipsPanel!.SceneObject.GetComponentsInChildren<Engine.UI.Text>())
            {
                if (!earlier.Contains(t) && !shown.Contains(t.Content))
                {
                    shown.Add(t.Content);
                }
            }
        }

        h.Battle.SetBattlePause(true);
        h.Wait(1f);
        Seen();
        Assert.Empty(shown);
        h.Battle.SetBattlePause(false);
        // Battle time now stands at 0.35 s, just short of the first tip; the second spent paused
        // did not count.
        h.Wait(0.35f);
        Seen();
        Assert.Empty(shown);
        h.Wait(0.1f);
        Seen();
        Assert.Single(shown);
        // This brings the total to 1.25 s, past the tips due at 0.8 and 1.2 s. Both are picked up
        // by one call to Seen, so their order in the list is the order of the children.
        h.Wait(0.8f);
        Seen();

        Assert.True(shown.Count == 3, string.Join(" / ", shown));
        Assert.Contains("300", shown[0], StringComparison.Ordinal);
        Assert.Contains("200", shown[1], StringComparison.Ordinal);
        Assert.Contains("100", shown[2], StringComparison.Ordinal);
        Assert.Empty(hud.listTips);
    }
}
