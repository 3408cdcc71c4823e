/*
 * Shows the attribute changes held in upAttrList and removes itself after a timed fade. Difference
 * computes such a list from the gained and lost pieces; the list must be in upAttrList before
 * InitUI, which builds the lines once and starts the clock. From then on OnUpdate advances
 * shownFor, derives the transparency from it and destroys the popup at the end or on a release.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The short-lived popup after wearing, swapping or taking off: one line per random-word attribute that changed,
/// green for a gain and red for a loss. It fades in, stays 2.5 s, fades out, or goes at the next release.
/// </summary>
public class CEquipAttrChangeDetail : CPanel
{
    public const float FadeSeconds = 0.2f;
    public const float StaySeconds = 2.5f;

    public RectTransform? tranContentPanel;
    public RectTransform? tranBaseAttrPanel;
    public OrderedDictionary<string, float> upAttrList = new(StringComparer.Ordinal);

    /// <summary>
    /// Seconds since InitUI; a negative value means not started, and OnUpdate then does nothing.
    /// </summary>
    private float shownFor = -1f;
    /// <summary>
    /// The frame in which InitUI ran, kept so that the release which opened the popup does not
    /// close it in the same frame.
    /// </summary>
    private int filledFrame = -1;

    public void InitUI()
    {
        BuildLines();
        shownFor = 0f;
        filledFrame = Time.FrameCount;
        SetAlpha(0f);
    }

    /// <summary>Gains minus losses of the pieces, each attribute summed in the order first seen.</summary>
    public static OrderedDictionary<string, float> Difference(CEquipData? gained, IEnumerable<CEquipData> lost)
    {
        var up = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        gained?.FillEquipAttrList(up, false);
        var down = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        foreach (var piece in lost)
        {
            // Each piece fills a dictionary of its own and the loop below does the adding, so the
            // sum does not rely on how FillEquipAttrList treats a name that is already present.
            var one = new OrderedDictionary<string, float>(StringComparer.Ordinal);
            piece.FillEquipAttrList(one, false);
            foreach (var (name, value) in one)
            {
                down[name] = down.GetValueOrDefault(name) + value;
            }
        }
        foreach (var (name, value) in down)
        {
            // With a gain of 10 and losses of 3 and 4 the result is 3; an attribute found on the
            // lost pieces alone gives -7. Equal sides leave an entry of 0, which BuildLines skips.
            up[name] = up.TryGetValue(name, out var v) ? v - value : -value;
        }
        return up;
    }

    [CTemplate("CEquipAttrChangeDetail")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipAttrChangeDetail");
        root.SizeDelta = new Vector2(440f, 420f);
        // A tip, not a dialog: after a take-off it stands over the bag, and the next tap there is meant for the bag.
        root.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        CUIBuild.Image(root, Color.FromBytes(34, 30, 40), "ui3_win_frame_bg");
        var ui = root.SceneObject.AddComponent<CEquipAttrChangeDetail>();
        ui.tranContentPanel = CUIBuild.Stretch("tranContentPanel", root);
        ui.tranBaseAttrPanel = RectTransform.Create("tranBaseAttrPanel", ui.tranContentPanel);
        ui.tranBaseAttrPanel.AnchorMin = ui.tranBaseAttrPanel.AnchorMax = new Vector2(0.5f, 1f);
        ui.tranBaseAttrPanel.Pivot = new Vector2(0.5f, 1f);
        ui.tranBaseAttrPanel.AnchoredPosition = new Vector2(0f, -20f);
        ui.tranBaseAttrPanel.SizeDelta = new Vector2(400f, 380f);
        return root.SceneObject;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        tranBaseAttrPanel?.SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (shownFor < 0f)
        {
            return;
        }
        if (Time.FrameCount != filledFrame && Input.GetKeyUp(KeyCode.Mouse0))
        {
            DestroySelf();
            return;
        }
        shownFor += Time.DeltaTime;
        // Three phases: at 0.1 s the alpha is 0.5, from 0.2 s to 2.7 s it is 1, and at 2.8 s it is
        // back to 0.5. The popup goes at 2.9 s, the stay plus both fades.
        SetAlpha(shownFor < FadeSeconds ? shownFor / FadeSeconds : shownFor < FadeSeconds + StaySeconds ? 1f : 1f - ((shownFor - FadeSeconds - StaySeconds) / FadeSeconds));
        if (shownFor >= StaySeconds + (2f * FadeSeconds))
        {
            DestroySelf();
        }
    }

    private void BuildLines()
    {
        if (tranBaseAttrPanel is null)
        {
            return;
        }
        // Counts down because DestroyImmediate removes the child at once, which would shift the
        // indexes of those after it.
        for (var i = tranBaseAttrPanel.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(tranBaseAttrPanel.GetChild(i).SceneObject);
        }
        var y = 0f;
        foreach (var (name, value) in upAttrList)
        {
            // Float sums rarely cancel to exactly 0, so a remainder within 0.00001 either way
            // counts as no change.
            if (value is <= 0.00001f and >= -0.00001f)
            {
                continue;
            }
            var kind = arpg2.SWordConfigHelper.GetWordConfig(name)?.pDetail?.类型;
            // An attribute without a word configuration gets no line, nor do the two types named
            // here, one for words that are not random and one for words barred from the current
            // version.
            if (kind is null || kind == "非随机词条" || kind == "当前版本禁止投放")
            {
                continue;
            }
            // The size of the change is formatted, not its sign: a small loss would read "-0" and slip past the zero check.
            if (!CPlayerDefine.FormatAttrNameAndValue2(name, MathF.Abs(value), out var shownName, out var abs) || abs == "0")
            {
                // Drops an attribute that cannot be formatted or whose change rounds to "0" in the
                // shown form.
                continue;
            }
            var line = CUI.Create<CEquipAttrChangeItem>("CEquipAttrChangeItem", tranBaseAttrPanel);
            var rt = (RectTransform)line.Transform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
            rt.Pivot = new Vector2(0.5f, 1f);
            // Lines hang from the top edge and y grows downwards by one LineHeight per line
            // created, so skipped attributes leave no gap.
            rt.AnchoredPosition = new Vector2(0f, -y);
            y += CEquipDetailUI.LineHeight;
            line.txtName!.Content = shownName;
            // The sign is carried by colour and sprite, chosen from value, because abs has lost
            // it.
            line.txtUpValue!.Content = string.Format(CultureInfo.InvariantCulture, value > 0f ? "<color=#24CB13><sprite=10> {0}</color>" : "<color=#CB2413><sprite=11> {0}</color>", abs);
        }
        // A y of 0 means no line was made, and the line panel is hidden. The popup itself still
        // runs its time, at the minimum height of 120 set below.
        tranBaseAttrPanel.SceneObject.SetActive(y > 0f);
        ((RectTransform)Transform).SizeDelta = new Vector2(440f, MathF.Max(120f, y + 40f));
    }

    private void SetAlpha(float a)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = a;
        }
    }
}
