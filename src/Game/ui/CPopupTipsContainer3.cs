using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The toast column on the tips layer: toasts start at least <see cref="space"/> s of game time apart, the newest
/// rises <see cref="moveLengthY"/> in <see cref="moveSec"/> s, each lives <see cref="liveSec"/> s; older toasts stack
/// above the newest. The column removes itself once nothing waits and nothing shows.
/// </summary>
public class CPopupTipsContainer3 : Component
{
    public const float liveSec = 1.8f;
    public const float moveSec = 0.3f;
    public const float moveLengthY = 60f;
    public const float space = 0.3f;

    /// <summary>Frame times are floats: their rounding must not make a toast a frame late.</summary>
    private const float Slack = 1e-4f;

    public CPopupTips? theLastTips;

    public List<(string Text, float ImageRelativeSize)> waitDq = [];

    [CTemplate("CPopupTipsContainer")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CPopupTipsContainer");
        root.SizeDelta = Vector2.Zero;
        root.AnchoredPosition = new Vector2(0f, 120f);
        root.SceneObject.AddComponent<CPopupTipsContainer3>();
        return root.SceneObject;
    }

    public void PopupTips(string str, float imageRelativeSize) => waitDq.Add((str ?? string.Empty, imageRelativeSize));

    public CPopupTips CreateTipsTransform(string str)
    {
        var tips = CUI.Create<CPopupTips>("CPopupTips", Transform);
        tips.SetText(str);
        RefreshLayout(tips);
        return tips;
    }

    public CPopupTips CreateTipsTransform(string str, float imageRelativeSize)
    {
        var tips = CUI.Create<CPopupTips>("CPopupTips", Transform);
        tips.SetImageRelativeSize(imageRelativeSize);
        tips.SetText(str);
        RefreshLayout(tips);
        return tips;
    }

    /// <summary>The plain text's layout, then the toast's own, so that its height is right in this frame.</summary>
    internal static void RefreshLayout(CPopupTips tips)
    {
        if (tips.txt is not null)
        {
            CUtil.ForceRefreshLayout(tips.txt.RectTransform);
        }
        if (tips.Transform is RectTransform rt)
        {
            CUtil.ForceRefreshLayout(rt);
        }
    }

    protected override void OnUpdate()
    {
        var now = (float)Time.GameTime;
        if (waitDq.Count > 0 && (theLastTips is null || !theLastTips || now - theLastTips.spawnTime >= space - Slack))
        {
            var (text, size) = waitDq[0];
            waitDq.RemoveAt(0);
            var tips = size > 0f ? CreateTipsTransform(text, size) : CreateTipsTransform(text);
            if (theLastTips is not null && theLastTips)
            {
                theLastTips.next = tips;
            }
            tips.spawnTime = now;
            theLastTips = tips;
        }
        foreach (var tips in SceneObject.GetComponentsInChildren<CPopupTips>())
        {
            if (now - tips.spawnTime >= liveSec - Slack)
            {
                SceneObject.DestroyImmediate(tips.SceneObject);
                if (tips == theLastTips)
                {
                    theLastTips = null;
                }
            }
        }
        if (theLastTips is not null && theLastTips)
        {
            var age = now - theLastTips.spawnTime;
            theLastTips.Transform.LocalPosition = new Vector3(0f, moveLengthY * MathF.Min(moveSec, age) / moveSec, 0f);
        }
        if (waitDq.Count == 0 && (theLastTips is null || !theLastTips))
        {
            SceneObject.DestroyImmediate(SceneObject);
        }
    }
}
