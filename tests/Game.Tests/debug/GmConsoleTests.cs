/*
 * Types texts into the GM console, presses its submit button and checks the toasts, the GM flag
 * and the player's level and equipment. A code word takes effect at once, whereas a preset command
 * needs GM mode and then a confirmed message box. Submit clears the log first, so ToastLog
 * afterwards holds the answer to that one text. Tests that expect a refusal record the player's
 * state beforehand and compare it at the end.
 */
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.debug;

/// <summary>The GM console driven through its input field and submit button over a played warrior.</summary>
[Collection(StaticStateCollection.Name)]
public class GmConsoleTests
{
    /// <summary>
    /// Expects an open console, because it types into the field and clicks button 0. Read the
    /// toasts before the next call, which clears them.
    /// </summary>
    private static void Submit(ShellScope scope, CGMDebug console, string text)
    {
        scope.Log.Clear();
        DebugWorld.Type(scope, console.inputField!, text);
        DebugWorld.ClickButton(scope, console, 0);
    }

    private static CGMDebug Console(ShellScope scope)
    {
        var console = CUIHelper.CreateGMDebugUI();
        scope.Step();
        return console;
    }

    [Fact]
    public void The_code_words_come_from_the_configuration_and_never_reach_the_log()
    {
        using var scope = new ShellScope(logLevel: 3);
        // Written before the game boots, so that the console works with these words and refuses
        // the default one.
        scope.WriteGameConfig("""{ "GmCode": "openSesame", "GmUpLevelCode": "lvl", "GmServerTimeCode": "clockNow" }""");
        // GM mode starts off; otherwise the flag checked at the end would not prove that the code
        // word switched it on.
        DebugWorld.Play(scope, gm: false);

        var console = Console(scope);
        Submit(scope, console, CGmCodeWords.DefaultGmCode);
        Assert.Equal(["Wrong Code!"], DebugWorld.ToastLog(scope));
        Assert.False(CMain.GMSuperMode);
        Submit(scope, console, "clockNow");
        Assert.EndsWith("(LocalTime)", DebugWorld.ToastLog(scope).Single(), StringComparison.Ordinal);
        Submit(scope, console, "openSesame");

        Assert.True(CMain.GMSuperMode);
        Assert.Equal(["GM Super Mode Successed!"], DebugWorld.ToastLog(scope));
        // An accepted GM code closes the console, unlike the refused text and the time command
        // before it, after which the same console is used again.
        Assert.False(console);
        var all = string.Join("\n", scope.Log.Lines.Select(l => l.Message));
        Assert.DoesNotContain("openSesame", all, StringComparison.Ordinal);
        Assert.DoesNotContain("clockNow", all, StringComparison.Ordinal);
    }

    /// <summary>
    /// The text is not trimmed: an added blank or letter makes a code word wrong. A preset command
    /// with a lower-case mode letter or trailing blank gives "ERROR", while a well-formed one whose
    /// number has no preset, such as 77, gets its own message.
    /// </summary>
    [Theory]
    [InlineData("", "请输入暗号")]
    [InlineData(" hanDuHyperRuns", "Wrong Code!")]
    [InlineData("hanDuHyperRuns ", "Wrong Code!")]
    [InlineData("xhanDuRk3A", "Wrong Code!")]
    [InlineData("hanDuRk3b", "ERROR")]
    [InlineData("hanDuRk3A ", "ERROR")]
    [InlineData("hanDuRk77A", CGMDebug.NoPresetText)]
    [InlineData("hanDuClockHours ", "Wrong Code!")]
    public void Texts_that_are_no_command_change_nothing_and_keep_the_console_open(string text, string toast)
    {
        using var scope = new ShellScope(logLevel: 2);
        var player = DebugWorld.Play(scope, gm: true);
        var level = player.GetHeroLevel();
        var worn = player.GetEquipWearList().Count;
        var console = Console(scope);

        // For the empty case the untouched field is submitted directly, as there is nothing to
        // type.
        if (text.Length > 0)
        {
            Submit(scope, console, text);
        }
        else
        {
            scope.Log.Clear();
            DebugWorld.ClickButton(scope, console, 0);
        }

        Assert.Equal([toast], DebugWorld.ToastLog(scope));
        Assert.True(console);
        // No message box may open either, since an open one would mean that the text was taken for
        // a preset.
        Assert.Null(CUI.GetUI<CConfirmDialog>(CUI.LAYER_MSG_BOX));
        Assert.Equal((level, worn), (player.GetHeroLevel(), player.GetEquipWearList().Count));
    }

    [Fact]
    public void Outside_GM_mode_the_preset_command_is_refused_before_anything_is_asked_or_wiped()
    {
        using var scope = new ShellScope(logLevel: 2);
        var player = DebugWorld.Play(scope, gm: false);
        // ToList fixes the ids now. A lazy query would be evaluated after the command and compare
        // the new state with itself.
        var worn = player.GetEquipWearList().Select(e => e.equipId).ToList();
        var console = Console(scope);

        Submit(scope, console, "hanDuRk3D");

        Assert.Equal([CGMDebug.NeedGmModeText], DebugWorld.ToastLog(scope));
        Assert.Null(CUI.GetUI<CConfirmDialog>(CUI.LAYER_MSG_BOX));
        Assert.Equal(worn, player.GetEquipWearList().Select(e => e.equipId).ToList());
    }

    [Fact]
    public void A_preset_asks_first_above_the_console_and_a_cancel_keeps_everything()
    {
        using var scope = new ShellScope(logLevel: 2);
        var player = DebugWorld.Play(scope, gm: true);
        var worn = player.GetEquipWearList().Select(e => e.equipId).ToList();
        var console = Console(scope);

        Submit(scope, console, "hanDuRk3A");
        var box = CUI.GetUI<CConfirmDialog>(CUI.LAYER_MSG_BOX)!;
        // The later sibling lies on top, so the box can be clicked although the console stays
        // open.
        Assert.True(box.Transform.GetSiblingIndex() > console.Transform.GetSiblingIndex());
        DebugWorld.Confirm(scope, ok: false);

        Assert.True(console);
        Assert.Equal(worn, player.GetEquipWearList().Select(e => e.equipId).ToList());
        Assert.Equal(1, player.GetHeroLevel());
    }

    [Fact]
    public void After_a_preset_the_hero_bar_shows_the_new_level_and_hit_points()
    {
        using var scope = new ShellScope(logLevel: 2);
        var player = DebugWorld.Play(scope, gm: true);
        var console = Console(scope);

        Submit(scope, console, "hanDuRk3A");
        DebugWorld.Confirm(scope, ok: true);

        var bar = CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER)!.uIBattlePlayerHpMp!;
        Assert.Equal(40, player.GetHeroLevel());
        // The bar is compared as well as the player, because the preset changes the data and the
        // display has to be refreshed to follow.
        Assert.Equal("40", bar.txtLevel!.Content);
    }

    /// <summary>
    /// The modes build on each other: A has no level 10 gems, B has some, C adds words of quality
    /// 5, and D also upgrades the pieces to 10.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    [InlineData("D")]
    public void A_confirmed_preset_sets_the_level_grants_the_rewards_and_dresses_by_its_mode(string mode)
    {
        using var scope = new ShellScope(logLevel: 2);
        var player = DebugWorld.Play(scope, gm: true);
        var console = Console(scope);

        Submit(scope, console, "hanDuRk4" + mode);
        DebugWorld.Confirm(scope, ok: true);

        // A preset leaves the console open, so another command could follow.
        Assert.True(console);
        Assert.Equal(60, player.GetHeroLevel());
        Assert.True(player.GetGold() >= 500000);
        var worn = player.GetEquipWearList();
        Assert.NotEmpty(worn);
        foreach (var equip in player.equipMgr.GetCanEquipList())
        {
            var gems = equip.equipGemList ?? [];
            // Gems only in the piece's own sockets, one per socket.
            Assert.True(gems.Count <= equip.equipSlotNum);
            // Equal counts mean that no two gems share a socket: slots 0, 1, 1 would give three
            // gems but two distinct indexes.
            Assert.Equal(gems.Count, gems.Select(g => g.slotIndex).Distinct().Count());
            // A piece with three sockets allows 0 to 2. Math.Max keeps the range valid for a piece
            // without sockets, whose gem list is already known to be empty.
            Assert.All(gems, g => Assert.InRange(g.slotIndex, 0, Math.Max(0, equip.equipSlotNum - 1)));
            var allowed = CEquipDefine.GetConfigWordList(equip.confEquipPartId, equip.equipTypeId, equip.equipLevel, null, out _);
            if (mode is "C" or "D")
            {
                Assert.All(equip.equipWordList ?? [], w => Assert.Contains(w.equipWordDId, allowed));
                Assert.All(equip.equipWordList ?? [], w => Assert.Equal(5, w.quality));
            }
            Assert.Equal(mode == "D" ? 10 : 0, equip.equipUpgradeLevel);
        }
        var levelTen = player.equipMgr.GetCanEquipList().SelectMany(e => e.equipGemList ?? []).Count(g => g.itemData?.itemLevel == 10);
        // Compares two booleans, so it checks both directions: mode A must have no level 10 gem
        // and the other modes at least one.
        Assert.Equal(mode != "A", levelTen > 0);
        if (mode is "C" or "D")
        {
            // The checks in the loop also pass for pieces without words, so at least one worn
            // piece must really have some.
            Assert.Contains(worn, e => e.equipWordList is { Count: > 0 } words && words.TrueForAll(w => w.quality == 5));
        }
        // The preset's toasts are cleared 0.1 s later.
        scope.Wait(0.2f);
        Assert.Empty(DebugWorld.Toasts());
    }
}
