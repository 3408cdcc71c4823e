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
}
