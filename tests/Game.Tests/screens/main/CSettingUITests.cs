/*
 * Opens the settings screen of a booted game from the top bar, operates its tabs and widgets by
 * clicks and key presses, and checks both what is shown and what StoredSettings holds. Open picks
 * the phone or desktop variant, Tab switches page, and Widget finds a row by its configKey, so
 * most tests are a chain of these three followed by a click. Stored values live under the key
 * prefix plus the row's configKey, and tests read them back as raw strings. The scope, CMain, CUI
 * and CSettingDefine hold static state that outlives a screen, so the order of boot, flag and
 * opening matters.
 */
using Engine;
using Engine.Input;
using Engine.IO;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>The settings screen, phone and desktop, opened from the top bar and used through the pointer and the keyboard.</summary>
[Collection(StaticStateCollection.Name)]
public class CSettingUITests
{
    /// <summary>
    /// The platform flag is set after booting, which leaves the top bar as it was built, and before
    /// the click, because the settings screen chooses its pages when it opens.
    /// </summary>
    private static CSettingUI Open(ShellScope scope, bool pc)
    {
        CChangeSceneUI2Tests.BootAndPlay(scope);
        CMain.isPlatformPC = pc;
        var bar = CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        scope.Click((RectTransform)bar.buttons[0].Transform);
        scope.Step(4);
        return CUI.GetUI<CSettingUI>(CUI.LAYER_UI_LAYER1)!;
    }

    /// <summary>
    /// Returns the page shown after the switch. Fetch the page again after another switch, since
    /// each tab has its own.
    /// </summary>
    private static CPanel Tab(ShellScope scope, CSettingUI ui, int i)
    {
        scope.Click((RectTransform)ui.settingMenuItems[i].Transform);
        scope.Step(4);
        return ui.Page()!;
    }

    /// <summary>
    /// Looks up the public configKey field by reflection, so T must have a field of exactly that
    /// name or the call throws. Single also makes the test fail when a key is missing from the page
    /// or appears twice.
    /// </summary>
    private static T Widget<T>(CPanel page, string key)
        where T : Component =>
        page.SceneObject.GetComponentsInChildren<T>().Single(w => (string)typeof(T).GetField("configKey")!.GetValue(w)! == key);

    /// <summary>
    /// Unlike Widget, accepts a missing row and answers false. A row that exists but is hidden also
    /// counts as not listed, so the same check works for both platforms.
    /// </summary>
    private static bool Listed<T>(CPanel page, string key)
        where T : Component =>
        page.SceneObject.GetComponentsInChildren<T>().Any(w => (string)typeof(T).GetField("configKey")!.GetValue(w)! == key && w.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Counts only keys with the settings prefix, so other things the game has stored do not
    /// disturb the check for an empty result.
    /// </summary>
    private static string[] StoredSettingKeys() => [.. StoredSettings.Keys.Where(k => k.StartsWith(CSettingData.KeyPrefix, StringComparison.Ordinal))];

    [Theory]
    [InlineData(false, "CSettingGraphicsUI_M")]
    [InlineData(true, "CSettingGraphicsUI")]
    public void Opening_shows_the_first_tab_of_the_platform_and_closing_untouched_stores_nothing(bool pc, string page)
    {
        using var scope = new ShellScope();
        var ui = Open(scope, pc);

        Assert.True(ui.settingMenuItems[0].IsChecked());
        Assert.Equal(page, ui.Page()!.SceneObject.Name);
        // The resolution row is the desktop's only, and switched off outside GM mode.
        Assert.DoesNotContain(ui.Page()!.SceneObject.GetComponentsInChildren<CSettingSelection>(), s => s.configKey == "分辨率");
        Assert.Contains(ui.Page()!.SceneObject.GetComponentsInChildren<CSettingSelection>(), s => s.configKey == "帧率设置");
        var music = Widget<CSettingSwitch>(Tab(scope, ui, 1), "音乐");
        Assert.True(music.togOpen!.IsOn);
        // Builds the expected pattern false, true, false and so on for however many tabs there
        // are, which proves that the first tab was unchecked when the second was chosen.
        Assert.Equal(ui.settingMenuItems.Select((_, i) => i == 1), ui.settingMenuItems.Select(m => m.IsChecked()));

        scope.Click((RectTransform)ui.buttons[0].Transform);
        scope.Step();
        Assert.True(ui.IsDestroyed);
        // Music showed as on although nothing is stored, so defaults are worked out on reading and
        // must not be written back by opening, switching tabs or closing.
        Assert.Empty(StoredSettingKeys());
        Assert.DoesNotContain(scope.Log.Warnings, l => l.EndsWith("is not built yet", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_row_name_of_every_tab_is_drawn_whole_on_one_line(bool pc)
    {
        using var scope = new ShellScope();
        var ui = Open(scope, pc);
        var names = new List<Text>();
        for (var i = 0; i < CSettingUI.TabNames.Length; i++)
        {
            var page = Tab(scope, ui, i);
            // Nameless rows are left out. The names of each page are collected while that page is
            // open.
            names.AddRange(page.SceneObject.GetComponentsInChildren<Text>().Where(t => t.SceneObject.Name == "textName" && t.Content.Length > 0));
        }

        // Proves that the collection found real rows; with an empty list the loop below would pass
        // without checking anything.
        Assert.Contains(names, t => t.Content == "显示目标血量百分比");
        foreach (var name in names)
        {
            Assert.True(name.FitsRect && name.LineCount == 1, $"'{name.Content}' takes {name.LineCount} lines, {name.PreferredWidth} wide in {name.RectTransform.Rect.Width}");
        }
    }

    /// <summary>
    /// The stored number is the index of the chosen option, and "on" is the first option of a
    /// switch. So "0" means on and "1" means off, the reverse of the usual reading.
    /// </summary>
    [Fact]
    public void A_switch_stores_0_for_on_and_1_for_off_and_a_selection_its_index_and_the_frame_rate_applies()
    {
        using var scope = new ShellScope();
        var ui = Open(scope, false);
        var rate = Widget<CSettingSelection>(ui.Page()!, "帧率设置");
        var thirty = rate.Items().Single(i => i.txtSelection!.Content == "30帧");

        scope.Click((RectTransform)thirty.Transform);
        // No step is needed after the click: the value is stored and the frame rate applied while
        // the click is handled.
        Assert.Equal("0", StoredSettings.GetString("set_帧率设置"));
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.Equal([true, false, false], rate.Items().Select(i => i.toggle!.IsOn));

        var music = Widget<CSettingSwitch>(Tab(scope, ui, 1), "音乐");
        scope.Click((RectTransform)music.togClose!.Transform);
        Assert.Equal("1", StoredSettings.GetString("set_音乐"));
        // The helper the game asks must agree with the stored string, which guards against mixing
        // up the two meanings of 0.
        Assert.False(CSettingHelper.IsMusicOpen());
        scope.Click((RectTransform)music.togOpen!.Transform);
        Assert.Equal("0", StoredSettings.GetString("set_音乐"));
        Assert.True(CSettingHelper.IsMusicOpen());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_shows_only_while_the_setting_it_depends_on_has_the_named_value(bool pc)
    {
        using var scope = new ShellScope();
        var ui = Open(scope, pc);
        var page = Tab(scope, ui, 2);
        // "智能施法" shows while "自动施法" is off.
        Assert.True(Listed<CSettingSwitch>(page, "智能施法"));

        scope.Click((RectTransform)Widget<CSettingSwitch>(page, "自动施法").togOpen!.Transform);
        // Gives the page a few frames to react, as the phone rebuilds its list instead of just
        // hiding a row.
        scope.Step(3);
        Assert.Equal("0", StoredSettings.GetString("set_自动施法"));
        Assert.False(Listed<CSettingSwitch>(page, "智能施法"));
        // The desktop hides it in place; the phone rebuilds the list without it.
        Assert.Equal(pc, page.SceneObject.GetComponentsInChildren<CSettingSwitch>(true).Any(s => s.configKey == "智能施法"));

        scope.Click((RectTransform)Widget<CSettingSwitch>(page, "自动施法").togClose!.Transform);
        scope.Step(3);
        Assert.True(Listed<CSettingSwitch>(page, "智能施法"));
    }

    [Fact]
    public void The_phone_slider_stores_its_value_as_a_decimal_between_its_bounds()
    {
        using var scope = new ShellScope();
        var ui = Open(scope, false);
        var slider = Widget<CSettingSlider>(Tab(scope, ui, 3), "技能轮盘灵敏度");
        // With nothing stored the slider stands at 1, which is not the middle of its range from
        // 0.5 to 2.
        Assert.Equal((0.5f, 2f, 1f), (slider.slider!.MinValue, slider.slider.MaxValue, slider.slider.Value));
        Assert.Equal(("低", "高"), (slider.textValue1!.Content, slider.textValue2!.Content));

        var track = (RectTransform)slider.slider.Transform;
        var rect = track.WorldRect;
        // Clicks one unit inside the right end, so the point still hits the track. On a track 300
        // wide with an even scale that gives about 0.5 + 1.5 × 299 / 300 = 1.995, within the range
        // accepted below.
        UiTestDriver.Click(scope.Host, track.LocalPointToScreenPoint(new System.Numerics.Vector2(track.Rect.XMax - 1f, track.Rect.Center.Y)));

        // The stored text uses a decimal point, so it is parsed with the invariant culture; a
        // culture with a decimal comma would misread it.
        var stored = float.Parse(StoredSettings.GetString("set_技能轮盘灵敏度"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(stored, 1.9f, 2f);
        Assert.Equal(stored, CSettingHelper.GetSkillPadPositonSensitivity());
        Assert.True(rect.Width > 0);
    }

    [Fact]
    public void A_desktop_key_already_bound_elsewhere_moves_and_backspace_clears_the_waiting_field()
    {
        using var scope = new ShellScope();
        var ui = Open(scope, true);
        var page = (CSettingControlUI)Tab(scope, ui, 3);
        var first = Widget<CSettingQuickKey>(page, "技能_1");
        var second = Widget<CSettingQuickKey>(page, "技能_2");
        // Each action has two key fields, and a field shows a short label: the key stored as
        // Alpha1 appears as "1".
        Assert.Equal(("Q", "1"), (first.settingQuickKeyItems[0].txtValue!.Content, first.settingQuickKeyItems[1].txtValue!.Content));
        // The select key cannot be changed: read-only text, no field.
        var select = Widget<CSettingQuickKey>(page, "选中");
        Assert.False(select.settingQuickKeyItems[0].imageBg!.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, select.settingQuickKeyItems[0].txtValue!.Content);
        Assert.Equal("鼠标左键", select.settingQuickKeyItems[0].txtReadOnlyValue!.Content);
        Assert.True(select.settingQuickKeyItems[0].txtReadOnlyValue!.SceneObject.ActiveInHierarchy);

        scope.Click((RectTransform)first.settingQuickKeyItems[0].Transform);
        // A click only puts the field into waiting: the page remembers it and it blinks until a
        // key arrives.
        Assert.Same(first.settingQuickKeyItems[0], page.checkQuckKeyItem);
        Assert.True(first.settingQuickKeyItems[0].bIsBlinking);
        UiTestDriver.Key(scope.Host, KeyCode.W);
        scope.Step();

        Assert.Null(page.checkQuckKeyItem);
        // Both fields are stored as one string of key names joined by "|". The first skill swaps Q
        // for W and keeps Alpha1. W was the first key of the second skill, which is left with an
        // empty first part and its untouched Alpha2.
        Assert.Equal("W|Alpha1", StoredSettings.GetString("set_技能_1"));
        Assert.Equal("|Alpha2", StoredSettings.GetString("set_技能_2"));
        Assert.Equal(string.Empty, second.settingQuickKeyItems[0].txtValue!.Content);
        Assert.Equal("W", first.settingQuickKeyItems[0].txtValue!.Content);

        scope.Click((RectTransform)first.settingQuickKeyItems[1].Transform);
        // Backspace is not bound as a key but empties the waiting field. The separator stays, so
        // "W|" still tells which of the two fields is empty.
        UiTestDriver.Key(scope.Host, KeyCode.Backspace);
        scope.Step();
        Assert.Equal("W|", StoredSettings.GetString("set_技能_1"));
        Assert.Equal(string.Empty, first.settingQuickKeyItems[1].txtValue!.Content);
    }

    [Fact]
    public void The_normal_attacks_only_key_bound_to_a_skill_leaves_the_normal_attack_without_a_key()
    {
        using var scope = new ShellScope();
        var ui = Open(scope, true);
        var page = (CSettingControlUI)Tab(scope, ui, 3);
        var skill = Widget<CSettingQuickKey>(page, "技能_1");
        var attack = Widget<CSettingQuickKey>(page, "技能_0");
        Assert.Equal("A", attack.settingQuickKeyItems[0].txtValue!.Content);

        scope.Click((RectTransform)skill.settingQuickKeyItems[0].Transform);
        UiTestDriver.Key(scope.Host, KeyCode.A);
        scope.Step();

        Assert.Equal("A", skill.settingQuickKeyItems[0].txtValue!.Content);
        Assert.Equal(string.Empty, attack.settingQuickKeyItems[0].txtValue!.Content);
        // The stored data is checked as well as the label, because a key left there would still be
        // bound although the field looks empty.
        Assert.DoesNotContain("A", CSettingData.GetSettingData("技能_0")!);
    }

    [Fact]
    public void The_agreement_and_privacy_buttons_open_the_configured_pages_and_nothing_when_none_is_configured()
    {
        using var scope = new ShellScope();
        var ui = Open(scope, false);
        var opened = new List<string>();
        // Keeps the three static values so that the finally block can put them back even when an
        // assertion fails; otherwise later tests would inherit the recorder and the test pages.
        var previous = (CUI.urlOpener, CSettingDefine.userAgreementUrl, CSettingDefine.privacyUrl);
        try
        {
            // Records the requested page instead of opening a browser. OriginalString keeps the
            // text exactly as configured.
            CUI.urlOpener = u => opened.Add(u.OriginalString);
            (CSettingDefine.userAgreementUrl, CSettingDefine.privacyUrl) = ("https://example.org/a", string.Empty);
            scope.Click((RectTransform)ui.buttons[3].Transform);
            scope.Click((RectTransform)ui.buttons[4].Transform);
            // Both buttons were clicked but only one page was recorded, so an empty setting leads
            // to no call at all.
            Assert.Equal(["https://example.org/a"], opened);
        }
        finally
        {
            (CUI.urlOpener, CSettingDefine.userAgreementUrl, CSettingDefine.privacyUrl) = previous;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_gm_mode_a_tap_on_the_title_deletes_every_stored_setting_and_the_next_opening_shows_the_defaults(bool gm)
    {
        using var scope = new ShellScope();
        CChangeSceneUI2Tests.BootAndPlay(scope);
        CMain.GMSuperMode = gm;
        // Stores one value through the privacy key and one through the settings data, so that the
        // GM tap is seen to empty the whole store.
        StoredSettings.SetInt(CPrivacyUI.PrivacyKey, 1);
        // "1" is off for a switch, the opposite of the default, so the reopened screen reveals
        // whether the value survived.
        CSettingData.SaveSettingData("音乐", ["1"]);
        var bar = CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        scope.Click((RectTransform)bar.buttons[0].Transform);
        scope.Step(4);
        var ui = CUI.GetUI<CSettingUI>(CUI.LAYER_UI_LAYER1)!;

        scope.Click((RectTransform)ui.tranTitle!);
        scope.Step();

        // With GM mode the store must be empty; without it the same tap must leave something
        // stored.
        Assert.Equal(gm, !StoredSettings.Keys.Any());
        // The screen is closed and opened again so that its widgets are built from the store as it
        // is now.
        scope.Click((RectTransform)ui.buttons[0].Transform);
        scope.Step(2);
        scope.Click((RectTransform)bar.buttons[0].Transform);
        scope.Step(4);
        var music = Widget<CSettingSwitch>(Tab(scope, CUI.GetUI<CSettingUI>(CUI.LAYER_UI_LAYER1)!, 1), "音乐");
        // Music is on by default, and stored off before.
        Assert.Equal(gm, music.togOpen!.IsOn);
    }
}
