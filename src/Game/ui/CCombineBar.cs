using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A progress bar whose fill is a mask stretched over the done fraction of its parent.</summary>
public class CCombineBar : Component
{
    public SceneObject? progressBg;

    public SceneObject? progressFg;

    public RectTransform? progressMask;

    /// <summary>Fills current / total of the width; <paramref name="str"/> is not shown. A total of 0 or less fills nothing.</summary>
    public void SetProgress(int current, int total, string str)
    {
        if (progressMask is null)
        {
            return;
        }
        var fraction = total > 0 ? (float)current / total : 0f;
        progressMask.AnchorMin = Vector2.Zero;
        progressMask.AnchorMax = new Vector2(fraction, 1f);
        progressMask.OffsetMin = Vector2.Zero;
        progressMask.OffsetMax = Vector2.Zero;
    }

    [CTemplate("CCombineBar")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CCombineBar");
        root.SizeDelta = new Vector2(100f, 16f);
        var bar = root.SceneObject.AddComponent<CCombineBar>();
        var bg = CUIBuild.Stretch("progressBg", root);
        CUIBuild.Image(bg, Engine.Rendering.Color.FromBytes(30, 30, 36, 220));
        bar.progressBg = bg.SceneObject;
        var mask = CUIBuild.Stretch("progressMask", root);
        mask.SceneObject.AddComponent<RectMask>();
        bar.progressMask = mask;
        var fg = CUIBuild.Stretch("progressFg", mask);
        CUIBuild.Image(fg, Engine.Rendering.Color.FromBytes(90, 200, 90, 255));
        bar.progressFg = fg.SceneObject;
        return root.SceneObject;
    }
}
