using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The parent of floating texts ("+1" over an upgraded item, the battle's queued tips), one per parent object: a
/// text rises ("向上") or sinks ("向下") 110 units in 1.1 s, fading from 0.65 s on, and goes.
/// </summary>
public class CUIPopTextMgr : Component
{
    public const string ModeUp = "向上";
    public const string ModeDown = "向下";

    /// <summary>The manager under the parent (layer 14 without one): the first active one there, else a new one at its origin.</summary>
    public static CUIPopTextMgr GetUIPopTextMgr(Transform? tranParent)
    {
        tranParent ??= CUI.GetLayer(CUI.LAYER_TIPS);
        if (tranParent?.SceneObject.GetComponentInChildren<CUIPopTextMgr>() is { } found)
        {
            return found;
        }
        var rt = RectTransform.Create("CUIPopTextMgr", tranParent);
        rt.SizeDelta = Vector2.Zero;
        rt.LocalPosition = Vector3.Zero;
        return rt.SceneObject.AddComponent<CUIPopTextMgr>();
    }

    /// <summary>Green text rising from <paramref name="pos"/> (in the units of the manager's parent).</summary>
    public static Text? PopupTipsText(string text, Vector3 pos, int size, float delayTime, CUtil.NormalCallbackFunc? finishCb, Transform? tranParent) =>
        Popup(ModeUp, text, size, new Color(0f, 1f, 0f, 1f), Vector3.Zero, pos, delayTime, finishCb, tranParent);

    public static Text? PopupTipsText(string text, Vector3 pos, Color color, int size, float delayTime, CUtil.NormalCallbackFunc? finishCb, Transform? tranParent) =>
        Popup(ModeUp, text, size, color, Vector3.Zero, pos, delayTime, finishCb, tranParent);

    /// <summary>
    /// One floating text. <paramref name="forward"/> and <paramref name="finishCb"/> are not used; a mode other than
    /// rising or sinking leaves the text where it is until its parent goes.
    /// </summary>
    public static Text? Popup(string sType, string sValue, float fontSize, Color fontColor, Vector3 forward, Vector3 pos, float delayTime, CUtil.NormalCallbackFunc? finishCb, Transform? tranParent)
    {
        var mgr = GetUIPopTextMgr(tranParent);
        var s = mgr.Transform.LocalScale;
        var holder = RectTransform.Create("CUIPopText", mgr.Transform);
        holder.SizeDelta = Vector2.Zero;
        holder.LocalPosition = Vector3.Zero;
        var text = CUI.Create("CuYuanOutline", holder)?.GetComponent<Text>();
        if (text is not null)
        {
            text.FontSize = (int)(fontSize / s.X);
            text.Content = sValue ?? string.Empty;
            text.Color = fontColor;
        }
        holder.LocalPosition = new Vector3(pos.X / s.X, pos.Y / s.Y, pos.Z / s.Z);
        if (sType is ModeUp or ModeDown)
        {
            Float(holder, sType == ModeUp, delayTime);
        }
        return text;
    }

    /// <summary>Shown after the delay, 10 (sinking: 80) units up; moves 110 units in 1.1 s; fades to 0.2 from 0.65 s to 1.0 s.</summary>
    private static void Float(RectTransform holder, bool up, float delayTime)
    {
        var seqMgr = holder.SceneObject.AddComponent<CSequenceMgrEx>();
        var group = holder.SceneObject.AddComponent<CanvasGroup>();
        holder.SceneObject.SetActive(false);
        var startY = holder.LocalPosition.Y + (up ? 10f : 80f);
        holder.LocalPosition = holder.LocalPosition with { Y = startY };
        var move = seqMgr.GetSeq(0);
        move.AppendInterval(delayTime);
        move.AppendCallback(() => holder.SceneObject.SetActive(true));
        move.Append(CTweenSafe.SafeDOLocalMoveY(holder, startY + (up ? 110f : -110f), 1.1f));
        move.AppendCallback(() => SceneObject.Destroy(holder.SceneObject));
        var fade = seqMgr.GetSeq(1);
        fade.AppendInterval(0.65f);
        fade.Append(CTweenSafe.SafeDOFade(group, 0.2f, 0.35f));
    }

    [CTemplate("CuYuanOutline")]
    private static SceneObject BuildOutlineText()
    {
        var root = CUIBuild.Root("CuYuanOutline");
        root.SizeDelta = new Vector2(400f, 60f);
        var text = CUIBuild.Text(root, string.Empty, 36, Color.White);
        text.Bold = true;
        text.RichText = true;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return root.SceneObject;
    }
}
