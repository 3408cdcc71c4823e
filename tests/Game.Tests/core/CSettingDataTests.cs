/*
 * Covers player settings from table row to typed answer. The constructor writes a setting table
 * into an empty sandbox and loads it, before each test because xUnit builds a new instance per
 * test. CSettingData stores a choice under "set_" plus the row key, and CSettingHelper turns the
 * stored text, or the row's default, into a frame rate, a switch or key codes. Which rows answer
 * depends on the shared flags CMain.isPlatformPC and CMain.GMSuperMode.
 */
using Engine;
using Engine.Input;
using Engine.IO;
using Game.Tests.TestSupport;

namespace Game.Tests.core;

[Collection(DesignDataCollection.Name)]
public sealed class CSettingDataTests : IDisposable
{
    private static readonly IReadOnlyList<string> Headers = CSettingDesignData.arrayColumnHeader;

    private readonly CoreScope scope = new(logLevel: 3);
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public CSettingDataTests()
    {
        // A Selection entry is label@value, and DefaultSelection names a label. 无默认 has a default
        // that matches none of its labels, and both skills hold Alpha1, which the tests for
        // missing defaults and freed keys rely on.
        string[] rows =
        [
            Row("帧率设置", "画面设置", "", "单选", "60帧", "30帧@30|60帧@60|120帧@120"),
            Row("画面质量", "画面设置", "", "单选", "高清", "流畅@1|标准@2|高清@3"),
            Row("显示游戏帧数", "画面设置", "", "开关", "关闭", "开启@1|关闭@0", enable: "N"),
            Row("音乐", "音效设置", "", "开关", "开启", "开启@1|关闭@0"),
            Row("音效", "音效设置", "", "开关", "开启", "开启@1|关闭@0"),
            Row("战斗速度", "功能设置", "", "单选", "1倍", "1倍@1|1.5倍@1.5|2倍@2"),
            Row("无默认", "功能设置", "", "单选", "无", "开启@1|关闭@0"),
            Row("技能轮盘灵敏度", "控制设置", "移动", "滑动", "1", "低@0.5|高@2"),
            Row("固定摇杆位置", "控制设置", "移动", "开关", "关闭", "开启@1|关闭@0"),
            Row("移动", "控制设置", "PC", "快捷键", "", "Mouse1"),
            Row("技能_1", "控制设置", "PC", "快捷键", "", "Q|Alpha1"),
            Row("技能_2", "控制设置", "PC", "快捷键", "", "W|Alpha1"),
        ];
        box.WriteTable("setting", DesignDataSandbox.TableText(Headers, rows));
        CSettingDesignData.LoadData();
    }

    public void Dispose()
    {
        box.Dispose();
        scope.Dispose();
    }

    private static string Row(string key, string group, string belong, string type, string defaultSelection, string selection, string enable = "") =>
        DesignDataSandbox.Row(Headers, key, ("Group:index", group), ("Belong", belong), ("Type", type), ("DefaultSelection", defaultSelection),
            ("Selection:list", selection), ("Enable", enable));

    [Fact]
    public void Every_kind_is_stored_under_set_and_its_key_with_the_values_joined_by_bars()
    {
        CMain.isPlatformPC = true;
        CSettingData.SaveSettingData("音乐", ["1"]);
        CSettingData.SaveSettingData("帧率设置", ["2"]);
        CSettingData.SaveSettingData("技能_1", ["E", "Alpha3"]);
        CMain.isPlatformPC = false;
        CSettingData.SaveSettingData("技能轮盘灵敏度", ["0.5"]);

        Assert.Equal(("1", "2", "E|Alpha3", "0.5"), (StoredSettings.GetString("set_音乐"), StoredSettings.GetString("set_帧率设置"),
            StoredSettings.GetString("set_技能_1"), StoredSettings.GetString("set_技能轮盘灵敏度")));
        // For a choice or switch the stored text is an index into Selection, not the value. 音乐
        // holds "1", which picks 关闭@0, so music is off; 帧率设置 holds "2", which picks 120帧@120. A
        // slider stores the value itself, here 0.5.
        Assert.False(CSettingHelper.IsMusicOpen());
        Assert.Equal(120, CSettingHelper.GetFrameRate());
        Assert.Equal(0.5f, CSettingHelper.GetSkillPadPositonSensitivity());
        Assert.Equal(["120帧"], CSettingData.GetSettingConfigValue("帧率设置")!);
        CMain.isPlatformPC = true;
        Assert.Equal([KeyCode.E, KeyCode.Alpha3], CSettingHelper.GetQuickKeyCode("技能_1"));
        Assert.Equal(["E", "Alpha3"], CSettingData.GetSettingConfigValue("技能_1")!);

        scope.Host.Step();
        Assert.Contains("set_技能_1", File.ReadAllText(Path.Combine(scope.Folder, StoredSettings.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void Nothing_stored_answers_the_row_defaults()
    {
        Assert.Equal(60, CSettingHelper.GetFrameRate());
        Assert.Equal(3, CSettingHelper.GetQualityLevel());
        Assert.Equal(1f, CSettingHelper.GetBattleSpeed());
        Assert.True(CSettingHelper.IsMusicOpen());
        Assert.False(CSettingHelper.IsHoldPadPositon());
        Assert.Equal(1f, CSettingHelper.GetSkillPadPositonSensitivity());
        // The default 无 matches no label, so there is no answer, and the helper returns the
        // fallback its caller passed. An unknown key also gives null.
        Assert.Null(CSettingData.GetSettingData("无默认"));
        Assert.Equal("9", CSettingHelper.GetSelectionSettingValue("无默认", "9"));
        Assert.Null(CSettingData.GetSettingData("无此设置"));
    }

    /// <summary>
    /// Three entries make 0 to 2 the valid indices: 7 and -1 lie outside, and x is not a number.
    /// Each ends in 60, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("x")]
    public void A_stored_index_that_names_no_entry_gives_the_compiled_default(string stored)
    {
        CSettingData.SaveSettingData("帧率设置", [stored]);

        Assert.Equal(60, CSettingHelper.GetFrameRate());
    }

    [Fact]
    public void A_row_switched_off_ignores_what_is_stored_until_gm_super_mode()
    {
        // Index 0 picks 开启@1, so the stored choice is on. The row has Enable N, so its default 关闭
        // answers until GMSuperMode is set.
        CSettingData.SaveSettingData("显示游戏帧数", ["0"]);
        Assert.False(CSettingHelper.IsShowFPS());

        CMain.GMSuperMode = true;

        Assert.True(CSettingHelper.IsShowFPS());
    }

    [Fact]
    public void Rows_of_the_other_platform_answer_nothing()
    {
        CMain.isPlatformPC = false;
        Assert.Null(CSettingData.GetSettingData("移动"));
        Assert.Equal([KeyCode.None, KeyCode.None], CSettingHelper.GetQuickKeyCode("技能_1"));

        CMain.isPlatformPC = true;
        // Stored as 开启, yet ignored on a PC because the row belongs to 移动. Quick keys keep their
        // length of two: a row of the other platform gives two None, and a single key is followed
        // by None.
        CSettingData.SaveSettingData("固定摇杆位置", ["0"]);
        Assert.False(CSettingHelper.IsHoldPadPositon());
        Assert.Equal(1f, CSettingHelper.GetSkillPadPositonSensitivity());
        Assert.Equal([KeyCode.Mouse1, KeyCode.None], CSettingHelper.GetQuickKeyCode("移动"));
    }

    /// <summary>
    /// Position matters: an empty or unknown name becomes None in its own slot and does not pull
    /// the next key forward. A third name is dropped.
    /// </summary>
    [Theory]
    [InlineData("Q|", KeyCode.Q, KeyCode.None)]
    [InlineData("|Alpha5", KeyCode.None, KeyCode.Alpha5)]
    [InlineData("Alpha5|R|T", KeyCode.Alpha5, KeyCode.R)]
    [InlineData("NoSuchKey|R", KeyCode.None, KeyCode.R)]
    public void Quick_keys_read_two_key_names_and_anything_else_is_no_key(string stored, KeyCode first, KeyCode second)
    {
        CMain.isPlatformPC = true;
        StoredSettings.SetString("set_技能_1", stored);

        Assert.Equal([first, second], CSettingHelper.GetQuickKeyCode("技能_1"));
    }

    [Theory]
    [InlineData("Alpha5", "5")]
    [InlineData("Mouse0", "鼠标左键")]
    [InlineData("Mouse1", "鼠标右键")]
    [InlineData("Q", "Q")]
    public void Key_names_are_shown_short(string key, string shown) => Assert.Equal(shown, CSettingHelper.FormatQuickKeyString(key));

    [Fact]
    public void Freeing_a_key_frees_it_only_in_the_first_quick_key_that_holds_it()
    {
        CMain.isPlatformPC = true;

        // Both skills hold Alpha1 by default and nothing is stored yet, so the search covers
        // defaults too. It stops at 技能_1 and writes "Q|", keeping the bar so that Q stays in the
        // first slot; 技能_2 gets no entry and keeps its key.
        CSettingData.RemoveQuickKeyData("Alpha1", out var changed);

        Assert.Equal("技能_1", changed);
        Assert.Equal("Q|", StoredSettings.GetString("set_技能_1"));
        Assert.False(StoredSettings.HasKey("set_技能_2"));
        Assert.Equal([KeyCode.W, KeyCode.Alpha1], CSettingHelper.GetQuickKeyCode("技能_2"));
        CSettingData.RemoveQuickKeyData("F12", out changed);
        Assert.Equal(string.Empty, changed);
    }

    [Fact]
    public void Clearing_all_settings_deletes_every_entry_the_privacy_consent_included()
    {
        CSettingData.SaveSettingData("音乐", ["1"]);
        CSettingData.SaveSettingData("帧率设置", ["0"]);
        StoredSettings.SetInt("SET_PRIVACY", 1);
        StoredSettings.SetString("lastPlay", "3");

        // Clears the whole store and not just keys with the set_ prefix, so SET_PRIVACY and
        // lastPlay go too. The music answer then falls back to the row default.
        CSettingData.CleanAllData();

        Assert.Empty(StoredSettings.Keys);
        Assert.True(CSettingHelper.IsMusicOpen());
    }

    [Fact]
    public void The_engine_settings_follow_the_stored_values_at_once()
    {
        CMain.audios = new SceneObject("CAudio").AddComponent<CAudio>();
        // The indices pick 关闭@0, 30帧@30 and 流畅@1. 音效 stays unsaved, so its default 开启 leaves sound
        // unmuted. The Update calls carry these values to the audio object and the engine, so
        // CMain.audios is set first.
        CSettingData.SaveSettingData("音乐", ["1"]);
        CSettingData.SaveSettingData("帧率设置", ["0"]);
        CSettingData.SaveSettingData("画面质量", ["0"]);

        CSettingHelper.UpdateMusic();
        CSettingHelper.UpdateSound();
        CSettingHelper.UpdateFrameRate();
        CSettingHelper.UpdateQualityLevel(true);

        Assert.True(CMain.audios.isMuteMusic);
        Assert.False(CMain.audios.isMuteSound);
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.Equal((1, true), (QualitySettings.Level, QualitySettings.AppliedExpensiveChanges));
        Assert.Contains("QualityLevel:1, vSyncCount:0", scope.Log.Infos);

        CSettingData.SaveSettingData("音乐", ["0"]);
        CSettingHelper.UpdateMusic();
        Assert.False(CMain.audios.isMuteMusic);
    }

    [Fact]
    public void The_consent_notice_links_both_documents_twice_through_their_placeholders()
    {
        var text = CSettingDefine.introText;

        // Splitting at a text that occurs n times gives n + 1 pieces, hence the minus one.
        Assert.Equal(2, text.Split("<a href=\"{USER_AGREEMENT_URL}\">《用户协议》</a>").Length - 1);
        Assert.Equal(2, text.Split("<a href=\"{PRIVACY_URL}\">《隐私政策》</a>").Length - 1);
        Assert.StartsWith("感谢您使用本游戏", text, StringComparison.Ordinal);
        Assert.EndsWith("如您拒绝，将无法进入游戏。", text, StringComparison.Ordinal);
        // A plain http address is turned into an empty string; an https one passes unchanged.
        Assert.Equal(string.Empty, CSettingDefine.SecureUrlOrEmpty("http://example.invalid/p", "PrivacyUrl"));
        Assert.Equal("https://example.invalid/p", CSettingDefine.SecureUrlOrEmpty("https://example.invalid/p", "PrivacyUrl"));
    }
}
