/*
 * Shows the consent text with clickable links and keeps the answer in the stored settings.
 * BuildNotice fills in the addresses, OnCreate turns the anchors into the label's own link tags,
 * and a release on the text goes through OnTextRelease to OpenPublisherLink, which compares the
 * link with the configured addresses before opening it. IsAgreed reads back what the agree button
 * stored.
 */
using System.Numerics;
using Engine;
using Engine.IO;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The privacy consent: the notice with links to the user agreement and the privacy policy, agree (0) storing the
/// consent, refuse (1) quitting. A link opens only one of the two configured addresses.
/// </summary>
public class CPrivacyUI : CPanel
{
    public const string PrivacyKey = "SET_PRIVACY";

    public const string UserAgreementPlaceholder = "{USER_AGREEMENT_URL}";

    public const string PrivacyPlaceholder = "{PRIVACY_URL}";

    public const string Notice =
        "感谢您使用本游戏，在您使用我们的服务前，请您务必审慎阅读、充分理解<a href=\"{USER_AGREEMENT_URL}\">《用户协议》</a>和<a href=\"{PRIVACY_URL}\">《隐私政策》</a>" +
        "的各项条款，了解我们对您个人信息的处理规则。同时，您应特别注意前述协议中免除或者限制我们责任的条款、对您权利进行限制的条款、约定争议解决方式和司法管辖的条款。如您已详细阅读并同意" +
        "<a href=\"{USER_AGREEMENT_URL}\">《用户协议》</a>和<a href=\"{PRIVACY_URL}\">《隐私政策》</a>，请点击”同意”开始使用我们的服务。如您拒绝，将无法进入游戏。";

    public Text? textMsg;

    public RectTransform? tranTextPanel;

    public RectTransform? tranContentPanel;

    /// <summary>
    /// Invoked once consent is stored. The agree branch does not close the panel itself, so
    /// whatever comes next is up to this callback.
    /// </summary>
    public CUtil.NormalCallbackFunc? cb;

    [CTemplate("CPrivacyUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CPrivacyUI");
        root.StretchToParent();
        CUIBuild.Veil(root, Color.FromBytes(0, 0, 0, 170));
        var ui = root.SceneObject.AddComponent<CPrivacyUI>();
        var content = CUIBuild.Place("tranContentPanel", root, Vector2.Zero, new Vector2(1100f, 640f));
        CUIBuild.Image(content, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        ui.tranContentPanel = content;
        CUIBuild.Text(CUIBuild.Place("title", content, new Vector2(0f, 260f), new Vector2(600f, 60f)), "用户协议与隐私政策", 40, CUIBuild.DialogTitleColor);
        var panel = CUIBuild.Place("tranTextPanel", content, new Vector2(0f, 20f), new Vector2(980f, 380f));
        ui.tranTextPanel = panel;
        ui.textMsg = CUIBuild.Text(CUIBuild.Stretch("textMsg", panel), string.Empty, 28, CUIBuild.DialogTextColor, TextAnchor.UpperLeft);
        // Without rich text the colour and link tags written by OnCreate would show as plain
        // characters.
        ui.textMsg.RichText = true;
        ui.textMsg.HorizontalOverflow = HorizontalWrapMode.Wrap;
        ui.textMsg.VerticalOverflow = VerticalWrapMode.Overflow;
        ui.textMsg.LineSpacing = 1.2f;
        // The order of these two additions fixes the indices in OnClickButton: agree is 0, refuse
        // is 1.
        ui.buttons.Add(CUIBuild.PanelButton("agree", content, new Vector2(200f, -240f), new Vector2(240f, 80f), "同意", "ui3_button5").SceneObject);
        ui.buttons.Add(CUIBuild.PanelButton("refuse", content, new Vector2(-200f, -240f), new Vector2(240f, 80f), "拒绝", "ui3_button1").SceneObject);
        return root.SceneObject;
    }

    /// <summary>The notice with both placeholders replaced by the configured addresses.</summary>
    public static string BuildNotice() =>
        Notice.Replace(UserAgreementPlaceholder, CSettingDefine.userAgreementUrl, StringComparison.Ordinal)
            .Replace(PrivacyPlaceholder, CSettingDefine.privacyUrl, StringComparison.Ordinal);

    /// <summary>
    /// Opens a link of the consent or the settings, but only when it is one of the two configured addresses; any
    /// other target (a text changed in the data, an empty address) opens nothing and is logged.
    /// </summary>
    public static bool OpenPublisherLink(string? href)
    {
        // The match is exact, so a different letter case or a trailing slash is refused. Testing
        // for empty first matters: if a configured address were empty, an empty link would
        // otherwise equal it.
        if (string.IsNullOrEmpty(href) || (href != CSettingDefine.userAgreementUrl && href != CSettingDefine.privacyUrl))
        {
            CDebug.LogWarningFormat("CPrivacyUI: the link {0} is not one of the publisher's pages and is not opened", href ?? string.Empty);
            return false;
        }
        return CUI.OpenURL(href);
    }

    /// <summary>
    /// Only a stored 1 counts as consent; any other number reads as not agreed.
    /// </summary>
    public static bool IsAgreed() => StoredSettings.GetInt(PrivacyKey) == 1;

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
                // Stored before the callback runs, so code started from it already sees IsAgreed
                // as true.
                StoredSettings.SetInt(PrivacyKey, 1);
                cb?.Invoke();
                break;
            case 1:
                EngineHost.Current?.RequestQuit();
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (textMsg is not null)
        {
            // The addresses go in first, then each anchor becomes a colour tag around a link tag,
            // closed in reverse order so they nest. The quoted address after "<a href=" is left as
            // it is and becomes the link's id, which OnTextRelease later hands on.
            textMsg.Content = BuildNotice().Replace("<a href=", "<color=#4AA8FF><link=", StringComparison.Ordinal).Replace("</a>", "</link></color>", StringComparison.Ordinal);
            textMsg.RaycastTarget = true;
            var clicker = textMsg.SceneObject.AddComponent<CImageClickerDrager>();
            clicker.SetScale(1f);
            clicker.upCallback = OnTextRelease;
        }
    }

    protected override void OnStart()
    {
        // Goes from the inside out, text, then its panel, then the frame, so each parent is
        // refreshed after what it contains.
        foreach (var rt in new[] { textMsg?.RectTransform, tranTextPanel, tranContentPanel })
        {
            if (rt is not null)
            {
                CUtil.ForceRefreshLayout(rt);
            }
        }
    }

    private void OnTextRelease(PointerEventData e)
    {
        if (textMsg is null)
        {
            return;
        }
        // A release beside the links gives no valid index and is ignored.
        var index = textMsg.FindLink(e.Position);
        if (index >= 0 && index < textMsg.Links.Count)
        {
            OpenPublisherLink(textMsg.Links[index].Id);
        }
    }
}
