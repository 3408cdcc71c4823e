/*
 * Checks how a CProgressBar turns a count and a total into a mask width and a label. Each test
 * opens a CoreScope, gets a bar from Bar, and reads the rectangles and the text back, with
 * SetTimeLine in between where a value is needed. The colour image keeps the container's full
 * size, and the mask's width alone expresses the share.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CProgressBarTests
{
    private const string TemplateName = "TestProgressBar";

    /// <summary>
    /// Registers the template again on each call, because the factory closes over this call's
    /// percent and showText. What comes back is the bar on the instantiated copy.
    /// </summary>
    private static CProgressBar Bar(bool percent, bool showText)
    {
        Templates.Register(TemplateName, () =>
        {
            var root = RectTransform.Create(TemplateName);
            root.SizeDelta = new Vector2(400f, 30f);
            var mask = RectTransform.Create("colorMask", root);
            // Anchors and pivot sit on the left edge, so a change of width leaves that edge in
            // place and grows the mask to the right.
            mask.AnchorMin = mask.AnchorMax = mask.Pivot = new Vector2(0f, 0.5f);
            var colour = RectTransform.Create("colorImage", mask);
            colour.AnchorMin = colour.AnchorMax = colour.Pivot = new Vector2(0f, 0.5f);
            var bar = root.SceneObject.AddComponent<CProgressBar>();
            bar.colorContainer = root;
            bar.colorMask = mask.SceneObject.AddComponent<Image>();
            bar.colorImage = colour.SceneObject.AddComponent<Image>();
            bar.colorImage.Color = Color.Green;
            bar.txtPercent = RectTransform.Create("txtPercent", root).SceneObject.AddComponent<Text>();
            bar.bShowPercentText = percent;
            bar.bShowText = showText;
            return root.SceneObject;
        });
        return Templates.Instantiate(TemplateName)!.GetComponent<CProgressBar>()!;
    }

    [Fact]
    public void At_creation_the_colour_fills_the_container_and_the_mask_shows_nothing()
    {
        using var scope = new CoreScope();
        var bar = Bar(true, true);

        Assert.Equal((400f, 30f), (bar.colorFullWidth, bar.colorFullHeight));
        Assert.Equal(new Vector2(400f, 30f), bar.colorImage!.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(0f, 30f), bar.colorMask!.RectTransform.Rect.Size);
    }

    /// <summary>
    /// The width is the share of 400, capped at full, while the counts label stays uncapped
    /// (150/100). Percentages are cut, so 0.456 gives 45%. In float, 53 / 100 * 100 lands just
    /// under 53 and a bare cut would say 52; the 53 and 59 rows guard against that. With a total of
    /// 0, a positive count is full and 0 is empty.
    /// </summary>
    [Theory]
    [InlineData(150f, 100f, true, true, 400f, "100%")]
    [InlineData(150f, 100f, false, true, 400f, "150/100")]
    [InlineData(1f, 3f, true, true, 400f / 3f, "33%")]
    [InlineData(3f, 10f, false, true, 120f, "3/10")]
    [InlineData(0.456f, 1f, true, true, 182.4f, "45%")]
    [InlineData(2.5f, 10f, false, true, 100f, "2.5/10")]
    [InlineData(53f, 100f, true, true, 212f, "53%")]
    [InlineData(59f, 100f, true, true, 236f, "59%")]
    [InlineData(5f, 0f, true, true, 400f, "100%")]
    [InlineData(0f, 0f, true, true, 0f, "0%")]
    [InlineData(7f, 10f, true, false, 280f, "")]
    public void The_mask_shows_the_share_and_the_label_a_cut_percentage_or_the_counts(float n, float total, bool percent, bool showText, float width, string label)
    {
        using var scope = new CoreScope();
        var bar = Bar(percent, showText);

        bar.SetTimeLine(n, total);

        Assert.Equal(width, bar.colorMask!.RectTransform.Rect.Width, 3);
        Assert.Equal(30f, bar.colorMask.RectTransform.Rect.Height);
        Assert.Equal(label, bar.txtPercent!.Content);
    }
}
