using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// A bar that shows n of total: a mask as wide as the filled part over a colour image of the full size, and a label
/// with the percentage or "n/total".
/// </summary>
public class CProgressBar : Component
{
    public bool bShowPercentText;

    public bool bShowText = true;

    public Text? txtPercent;

    /// <summary>Gives the full size of the bar.</summary>
    public RectTransform? colorContainer;

    public Image? colorImage;

    public Image? colorMask;

    public float colorFullWidth;

    public float colorFullHeight;

    public void SetTimeLine(float n, float total)
    {
        var r = n / total;
        if (r > 1f)
        {
            r = 1f;
        }
        // 0 of 0 (and a negative count) show an empty bar rather than a bar of no defined width.
        if (float.IsNaN(r) || r < 0f)
        {
            r = 0f;
        }
        if (colorMask is { } mask && mask)
        {
            Size(mask.RectTransform, r * colorFullWidth, colorFullHeight);
        }
        if (txtPercent is not { } txt || !txt)
        {
            return;
        }
        if (!bShowText)
        {
            txt.Content = string.Empty;
        }
        else if (bShowPercentText)
        {
            txt.Content = Percent(n, total).ToString(CultureInfo.InvariantCulture) + "%";
        }
        else
        {
            txt.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", n, total);
        }
    }

    protected override void OnCreate()
    {
        if (colorContainer is { } container)
        {
            colorFullWidth = container.Rect.Width;
            colorFullHeight = container.Rect.Height;
        }
        if (colorImage is { } image)
        {
            Size(image.RectTransform, colorFullWidth, colorFullHeight);
        }
        if (colorMask is { } mask)
        {
            Size(mask.RectTransform, 0f, colorFullHeight);
        }
    }

    /// <summary>
    /// The whole percent, cut toward zero, worked out as n x 100 / total in doubles: the float ratio times 100 falls a
    /// hair short for some counts (53 of 100 would show 52%).
    /// </summary>
    private static int Percent(float n, float total)
    {
        var p = (double)n * 100.0 / total;
        if (double.IsNaN(p) || p < 0.0)
        {
            return 0;
        }
        return (int)Math.Min(p, 100.0);
    }

    private static void Size(RectTransform rt, float width, float height)
    {
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }
}
