/// <summary>The privacy consent notice and the addresses of the two documents it links to.</summary>
public static class CSettingDefine
{
    public const string UserAgreementUrlPlaceholder = "{USER_AGREEMENT_URL}";

    public const string PrivacyUrlPlaceholder = "{PRIVACY_URL}";

    private const string LinkA = "<a href=\"" + UserAgreementUrlPlaceholder + "\">《用户协议》</a>";

    private const string LinkB = "<a href=\"" + PrivacyUrlPlaceholder + "\">《隐私政策》</a>";

    /// <summary>The consent notice; the consent screen puts the addresses in place of the two placeholders.</summary>
    public const string introText =
        "感谢您使用本游戏，在您使用我们的服务前，请您务必审慎阅读、充分理解" + LinkA + "和" + LinkB
        + "的各项条款，了解我们对您个人信息的处理规则。同时，您应特别注意前述协议中免除或者限制我们责任的条款、对您权利进行限制的条款、约定争议解决方式和司法管辖的条款。如您已详细阅读并同意"
        + LinkA + "和" + LinkB + "，请点击”同意”开始使用我们的服务。如您拒绝，将无法进入游戏。";

    /// <summary>The user agreement's address (https), from the game's configuration; empty when none is configured.</summary>
    public static string userAgreementUrl = string.Empty;

    /// <summary>The privacy policy's address (https), from the game's configuration; empty when none is configured.</summary>
    public static string privacyUrl = string.Empty;

    /// <summary>Only secure web addresses are kept; anything else is refused with a warning and leaves the address empty.</summary>
    public static string SecureUrlOrEmpty(string? url, string what)
    {
        if (string.IsNullOrEmpty(url))
        {
            return string.Empty;
        }
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps)
        {
            return url;
        }
        CDebug.LogWarningFormat("{0} is not an https address and is not used: {1}", what, url);
        return string.Empty;
    }
}
