using System.Diagnostics;
using System.Text;

/// <summary>Web links and texts of the player inside rich text.</summary>
public static partial class CUI
{
    /// <summary>Opens an address in the system browser; tests put their own opener here.</summary>
    public static Action<Uri> urlOpener = OpenInBrowser;

    /// <summary>Opens only absolute http and https addresses; anything else is refused and logged. Returns whether it was opened.</summary>
    public static bool OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            CDebug.LogErrorFormat("只能打开 http/https 链接: {0}", url);
            return false;
        }
        urlOpener(uri);
        return true;
    }

    /// <summary>
    /// A text the player typed, made safe to show as rich text: the tag and mark-up characters ("&lt;", "&gt;", "[",
    /// "]" and the line break "\") are replaced by their full-width forms, so they show but never act.
    /// </summary>
    public static string EscapeRichText(string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return string.Empty;
        }
        var sb = new StringBuilder(str.Length);
        foreach (var c in str)
        {
            sb.Append(c switch
            {
                '<' => '＜',
                '>' => '＞',
                '[' => '［',
                ']' => '］',
                '\\' => '＼',
                _ => c,
            });
        }
        return sb.ToString();
    }

    private static void OpenInBrowser(Uri uri)
    {
        try
        {
            // Only the checked address goes to the shell, as one argument.
            using var p = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            CDebug.LogErrorFormat("无法打开链接 {0}: {1}", uri.AbsoluteUri, e.Message);
        }
    }
}
