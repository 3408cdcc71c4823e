/*
 * Exercises the consent screen, its link filter and a small information popup in a bare UI scope,
 * without booting the game. The two page addresses are static settings that the tests overwrite,
 * so the previous pair is saved when the test object is built and put back by Dispose. The link
 * tests call OpenPublisherLink directly and read which addresses the scope saw opened, while the
 * consent and popup tests click real buttons.
 */
using Engine.IO;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.ui;

namespace Game.Tests.screens.main;

/// <summary>The privacy consent: its notice, its stored consent and the rule that only the two configured pages open.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CPrivacyUITests : IDisposable
{
    private const string Agreement = "https://example.org/agreement";
    private const string Privacy = "https://example.org/privacy";

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before the test body changes
    /// the settings.
    /// </summary>
    private readonly (string, string) previous = (CSettingDefine.userAgreementUrl, CSettingDefine.privacyUrl);

    public void Dispose() => (CSettingDefine.userAgreementUrl, CSettingDefine.privacyUrl) = previous;

    /// <summary>
    /// The whole address has to match: the agreement page over http is refused although only the
    /// scheme differs.
    /// </summary>
    [Theory]
    [InlineData(Agreement, true)]
    [InlineData(Privacy, true)]
    [InlineData("https://example.org/other", false)]
    [InlineData("http://example.org/agreement", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_link_opens_only_one_of_the_two_configured_pages(string? href, bool opens)
    {
        using var scope = new UiScope(logLevel: 2);
        (CSettingDefine.userAgreementUrl, CSettingDefine.privacyUrl) = (Agreement, Privacy);

        Assert.Equal(opens, CPrivacyUI.OpenPublisherLink(href));
        // A refused link must open nothing and leave a warning, an accepted one opens unchanged
        // and without that warning.
        Assert.Equal(opens ? [href!] : [], scope.Opened.Select(u => u.OriginalString));
        Assert.Equal(!opens, scope.Log.Warnings.Any(l => l.Contains("is not one of the publisher's pages", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_configured_pages_an_empty_link_opens_nothing()
    {
        using var scope = new UiScope();
        (CSettingDefine.userAgreementUrl, CSettingDefine.privacyUrl) = (string.Empty, string.Empty);

        // Link and configured pages are equal here, so comparing them alone would let the link
        // through; pages that are not set must still be refused.
        Assert.False(CPrivacyUI.OpenPublisherLink(string.Empty));
        Assert.Empty(scope.Opened);
    }

    [Fact]
    public void The_notice_has_no_placeholder_left_and_links_both_pages_twice()
    {
        (CSettingDefine.userAgreementUrl, CSettingDefine.privacyUrl) = (Agreement, Privacy);
        var notice = CPrivacyUI.BuildNotice();

        Assert.DoesNotContain("{", notice, StringComparison.Ordinal);
        // Splitting on an address gives one piece more than it has occurrences, so 3 pieces mean 2
        // links.
        Assert.Equal(2, notice.Split(Agreement).Length - 1);
        Assert.Equal(2, notice.Split(Privacy).Length - 1);
        Assert.EndsWith("，请点击”同意”开始使用我们的服务。如您拒绝，将无法进入游戏。", notice, StringComparison.Ordinal);
    }

    [Fact]
    public void Agreeing_through_the_button_stores_the_consent_and_runs_the_callback_each_time()
    {
        using var scope = new UiScope();
        var ui = CUI.Create<CPrivacyUI>("CPrivacyUI", CUI.LAYER_UI_COVER);
        var ran = 0;
        ui.cb = () => ran++;
        scope.Step();
        Assert.False(CPrivacyUI.IsAgreed());
        // Two pages linked twice each make 4 links in the shown text.
        Assert.Equal(4, ui.textMsg!.Links.Count);

        scope.Host.Step();
        UiTestDriver.Click(scope.Host, (RectTransform)ui.buttons[0].Transform);
        // The second click shows that agreeing does not use up the callback: it runs twice, while
        // the stored consent stays 1.
        UiTestDriver.Click(scope.Host, (RectTransform)ui.buttons[0].Transform);

        Assert.Equal(1, StoredSettings.GetInt(CPrivacyUI.PrivacyKey));
        Assert.Equal(2, ran);
        // The GM reset of the settings asks for the consent again.
        CSettingData.CleanAllData();
        Assert.False(CPrivacyUI.IsAgreed());
    }

    [Fact]
    public void The_information_popup_shows_its_texts_and_closes_by_its_button()
    {
        using var scope = new UiScope();
        var ui = CUI.Create<CCardSystemIntroUI>("CCardSystemIntroUI", CUI.LAYER_UI_COVER);
        ui.SetTitle("卡牌系统");
        ui.SetMsg("收集卡牌可以提升属性。");
        scope.Step();
        Assert.Equal(("卡牌系统", "收集卡牌可以提升属性。"), (ui.textTitle!.Content, ui.textMsg!.Content));

        UiTestDriver.Click(scope.Host, (RectTransform)ui.buttons[0].Transform);
        scope.Step();
        Assert.True(ui.IsDestroyed);
    }
}
