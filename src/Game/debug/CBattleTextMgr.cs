using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The older floating combat texts on the interface canvas: damage, critical, double-attack, dodge, heal, buff,
/// debuff, skill, tips and warning texts, each with its motion. The component only marks the parent the texts
/// go under; the popups are static.
/// </summary>
public class CBattleTextMgr : Component
{
    public const float DoubleAttackGap = 0.15f;

    private const string TextTemplate = "CuYuanOutline";

    public static Text? PopupNormalDamage(int dmg, Vector3 pos, Vector3 forward, int size, float delay, CUtil.NormalCallbackFunc? finishCb) =>
        PopupNormalDamage(dmg.ToString(System.Globalization.CultureInfo.InvariantCulture), pos, forward, size, delay, finishCb);

    public static Text? PopupNormalDamage(string str, Vector3 pos, Vector3 forward, int size, float delay, CUtil.NormalCallbackFunc? finishCb) =>
        Popup("普通", str, size, Color.White, forward, pos, delay, finishCb, null);

    public static Text? PopupCriticalDamage(int dmg, Vector3 pos, Vector3 forward, int size, float delay, CUtil.NormalCallbackFunc? finishCb) =>
        PopupCriticalDamage(dmg.ToString(System.Globalization.CultureInfo.InvariantCulture), pos, forward, size, delay, finishCb);

    public static Text? PopupCriticalDamage(string str, Vector3 pos, Vector3 forward, int size, float delay, CUtil.NormalCallbackFunc? finishCb) =>
        Popup("暴击", str, size, new Color(1f, 0f, 0f, 1f), forward, pos, delay, finishCb, null);

    /// <summary>Two critical halves at the same moment, the larger first.</summary>
    public static void PopupCriticalDoubleAttackDamage(int dmg, Vector3 pos, Vector3 forward, int size, float delay, CUtil.NormalCallbackFunc? finishCb) =>
        DoubleAttack(dmg, (half, cb, extra) => Popup("暴击", Str(half), size, new Color(1f, 0f, 0f, 1f), forward, pos, delay, cb, null), finishCb, 0f);

    /// <summary>Two plain halves, the larger first and the second <see cref="DoubleAttackGap"/> s later.</summary>
    public static void PopupDoubleAttackDamage(int dmg, Vector3 pos, Vector3 forward, int size, float delay, CUtil.NormalCallbackFunc? finishCb) =>
        DoubleAttack(dmg, (half, cb, extra) => Popup("普通", Str(half), size, Color.White, forward, pos, delay + extra, cb, null), finishCb, DoubleAttackGap);

    /// <summary>A dodge shows the word itself; the text passed is not used.</summary>
    public static Text? PopupDodgeDamage(string str, Vector3 pos, Vector3 forward, int size, float delay, CUtil.NormalCallbackFunc? finishCb) =>
        Popup("闪避", "0", size, CColorConf.lightlightBlue, forward, pos, delay, finishCb, null);

    public static Text? PopupWarnText(string warnText, Vector3 pos, int size, float delay, CUtil.NormalCallbackFunc? finishCb) =>
        Popup("其他", warnText, size, CColorConf.lightBlue, Vector3.UnitY, pos, delay, finishCb, null);

    public static Text? PopupSkillText(string skillText, Vector3 pos, int size, float delay, CUtil.NormalCallbackFunc? finishCb, Transform? tranParent) =>
        Popup("技能", skillText, size, Color.White, Vector3.UnitY, pos, delay, finishCb, tranParent);

    public static Text? PopupHealText(int heal, Vector3 pos, int size, float delay, CUtil.NormalCallbackFunc? finishCb) =>
        Popup("治疗", "+" + Str(heal), size, new Color(0f, 1f, 0f, 1f), Vector3.UnitY, pos, delay, finishCb, null);

    public static Text? PopupBuffText(string skillText, Vector3 pos, int size, float delay, CUtil.NormalCallbackFunc? finishCb, Transform? tranParent) =>
        Popup("增益", skillText, size, CColorConf.buffColor, Vector3.UnitY, pos, delay, finishCb, tranParent);

    public static Text? PopupDebuffText(string skillText, Vector3 pos, int size, float delay, CUtil.NormalCallbackFunc? finishCb, Transform? tranParent) =>
        Popup("减益", skillText, size, CColorConf.debuffColor, Vector3.UnitY, pos, delay, finishCb, tranParent);

    public static Text? PopupTipsText(string skillText, Vector3 pos, int size, float delay, CUtil.NormalCallbackFunc? finishCb, Transform? tranParent) =>
        Popup("提示", skillText, size, new Color(0f, 1f, 0f, 1f), Vector3.UnitY, pos, delay, finishCb, tranParent);

    /// <summary>The manager in the parent's hierarchy, else a new one under it (canvas layer 5 without a parent).</summary>
    public static CBattleTextMgr? GetBattleTextMgr(Transform? tranParent)
    {
        tranParent ??= CUI.GetLayer(CUI.LAYER_SCENE_EFFECT);
        if (tranParent is null)
        {
            return null;
        }
        if (tranParent.SceneObject.GetComponentInChildren<CBattleTextMgr>() is { } found)
        {
            return found;
        }
        var rt = RectTransform.Create("CBattleTextMgr", tranParent);
        rt.SizeDelta = Vector2.Zero;
        rt.LocalPosition = Vector3.Zero;
        return rt.SceneObject.AddComponent<CBattleTextMgr>();
    }

    public static float Sec(float sec) => sec;

    /// <summary>
    /// One text under the parent's manager. Numeric types ("", "普通", "暴击", "闪避") drop behind; "技能" shouts out on a
    /// backing picture; "治疗", "增益", "提示" float up; "减益" floats down; any other word pops as a warning. The finish
    /// callback is called when a shout-out or a warning ends; the numbers and floating texts end without one.
    /// </summary>
    public static Text? Popup(string sType, string sValue, int fontSize, Color fontColor, Vector3 forward, Vector3 pos, float delayTime, CUtil.NormalCallbackFunc? finishCb, Transform? tranParent)
    {
        if (GetBattleTextMgr(tranParent) is not { } mgr)
        {
            return null;
        }
        var s = mgr.Transform.LocalScale;
        var holder = RectTransform.Create("CBattleText", mgr.Transform);
        holder.SizeDelta = Vector2.Zero;
        var text = CUI.Create(TextTemplate, holder)?.GetComponent<Text>();
        if (text is null)
        {
            SceneObject.Destroy(holder.SceneObject);
            return null;
        }
        text.FontSize = (int)(fontSize / s.X);
        text.Color = fontColor;
        holder.LocalPosition = new Vector3(pos.X / s.X, pos.Y / s.Y, pos.Z / s.Z);
        switch (sType)
        {
            case "" or "普通" or "暴击" or "闪避":
                text.Content = sType switch
                {
                    "闪避" => sType,
                    // The inline picture 6 of the rich text is the critical mark.
                    "暴击" => "<sprite=6>" + CUtil.SafeIntParse(sValue, 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    _ => sValue ?? string.Empty,
                };
                DoAniDropBehind(holder.SceneObject, sType == "暴击", forward, delayTime, null);
                break;
            case "技能":
                text.Content = sValue ?? string.Empty;
                var back = holder.SceneObject.AddComponent<Image>();
                back.Sprite = CResources.SafeGetSprite("ui2_dmg_bg_skill");
                holder.SizeDelta = new Vector2((int)(text.PreferredWidth + text.FontSize), (int)(text.PreferredHeight + (text.FontSize / 2)));
                DoAniShoutOut(holder.SceneObject, delayTime, finishCb);
                break;
            case "治疗" or "增益" or "提示":
                text.Content = sValue ?? string.Empty;
                DoAniFloatUp(holder.SceneObject, delayTime);
                break;
            case "减益":
                text.Content = sValue ?? string.Empty;
                DoAniFloatDown(holder.SceneObject, delayTime);
                break;
            default:
                text.Content = sValue ?? string.Empty;
                DoAniPopWarn(holder.SceneObject, delayTime, finishCb);
                break;
        }
        return text;
    }

    /// <summary>
    /// Small, then a parabolic fall 60 to the side (left when <paramref name="forward"/> is (1, 0, 0), else right) in 0.75 s
    /// while it grows, holds and shrinks; gone after delay + 0.75 s. The waits run on sequences bound to the text, so
    /// they end with it.
    /// </summary>
    public static void DoAniDropBehind(SceneObject go, bool isCrit, Vector3 forward, float delayTime, CUtil.NormalCallbackFunc? finishCb) =>
        DropBehind(go, isCrit, forward, delayTime, null);

    /// <summary>The drop-behind, calling <paramref name="onEnd"/> just before the object goes.</summary>
    internal static void DropBehind(SceneObject go, bool isCrit, Vector3 forward, float delayTime, CUtil.NormalCallbackFunc? onEnd)
    {
        var tr = go.Transform;
        tr.LocalScale = new Vector3(0.1f);
        var p = tr.LocalPosition;
        var side = Vector3.DistanceSquared(forward, Vector3.UnitX) < 1e-10f ? -60f : 60f;
        var seqMgr = CSequenceMgrEx.Create(go);
        var fall = seqMgr.GetSeq(0);
        fall.AppendInterval(delayTime);
        fall.AppendCallback(() =>
        {
            if (go)
            {
                go.AddComponent<CParaCurve>().Move(p with { Y = p.Y + 80f }, new Vector3(p.X + side, p.Y + 10f, p.Z), 150f, 0.75f, (int)Engine.Tweening.Ease.Linear, false, 0f);
            }
        });
        fall.Append(CTweenSafe.SafeDOScale(tr, isCrit ? 1.5f : 1f, 0.15f));
        fall.AppendInterval(0.3f);
        fall.Append(CTweenSafe.SafeDOScale(tr, 0.5f, 0.3f));
        var end = seqMgr.GetSeq(1);
        end.AppendInterval(delayTime + 0.75f);
        end.AppendCallback(() =>
        {
            onEnd?.Invoke();
            SceneObject.Destroy(go);
        });
    }

    /// <summary>Fades in, jumps up 25 while growing, settles, holds 1 s, fades out.</summary>
    public static void DoAniShoutOut(SceneObject go, float delayTime, CUtil.NormalCallbackFunc? finishCb)
    {
        var tr = go.Transform;
        var group = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var seq = CSequenceMgrEx.Create(go).GetSeq(0);
        seq.AppendInterval(delayTime);
        seq.Append(CTweenSafe.SafeDOFade(group, 1f, 0.1f));
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tr, tr.LocalPosition.Y + 25f, 0.2f));
        seq.Join(CTweenSafe.SafeDOScale(tr, 1.5f, 0.2f));
        seq.Append(CTweenSafe.SafeDOScale(tr, 1f, 0.05f));
        seq.AppendInterval(1f);
        seq.Append(CTweenSafe.SafeDOFade(group, 0f, 0.5f));
        Finish(seq, go, finishCb);
    }

    public static void DoAniFloatUp(SceneObject go, float delayTime) => Float(go, delayTime, 10f, 1f);

    public static void DoAniFloatDown(SceneObject go, float delayTime) => Float(go, delayTime, 80f, -1f);

    /// <summary>Pops from nothing to 1.5, settles at 1, holds 0.8 s and fades out in 0.4 s.</summary>
    public static void DoAniPopWarn(SceneObject go, float delayTime, CUtil.NormalCallbackFunc? finishCb)
    {
        var tr = go.Transform;
        tr.LocalScale = Vector3.Zero;
        var group = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        var seq = CSequenceMgrEx.Create(go).GetSeq(0);
        seq.AppendInterval(delayTime);
        seq.Append(CTweenSafe.SafeDOScale(tr, 1.5f, 0.1f));
        seq.Append(CTweenSafe.SafeDOScale(tr, 1f, 0.1f));
        seq.AppendInterval(0.8f);
        seq.Append(CTweenSafe.SafeDOFade(group, 0f, 0.4f).SetEase((int)Engine.Tweening.Ease.Linear));
        Finish(seq, go, finishCb);
    }

    /// <summary>Hidden and raised at once; shown after the delay, it moves 60 in 0.7 s and 30 more in 0.35 s while fading.</summary>
    private static void Float(SceneObject go, float delayTime, float raise, float direction)
    {
        var tr = go.Transform;
        var group = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        go.SetActive(false);
        var y = tr.LocalPosition.Y + raise;
        tr.LocalPosition = tr.LocalPosition with { Y = y };
        var seq = CSequenceMgrEx.Create(go).GetSeq(0);
        seq.AppendInterval(delayTime);
        seq.AppendCallback(() => go.SetActive(true));
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tr, y + (60f * direction), 0.7f));
        seq.Append(CTweenSafe.SafeDOLocalMoveY(tr, y + (90f * direction), 0.35f));
        seq.Join(CTweenSafe.SafeDOFade(group, 0.2f, 0.35f));
        seq.AppendCallback(() => SceneObject.Destroy(go));
    }

    private static void Finish(CSequenceEx seq, SceneObject go, CUtil.NormalCallbackFunc? finishCb)
    {
        seq.AppendCallback(() =>
        {
            finishCb?.Invoke();
            SceneObject.Destroy(go);
        });
    }

    /// <summary>The halves of a double attack, the larger in magnitude first (the second on a tie); a zero half is not shown.</summary>
    private static void DoubleAttack(int dmg, Action<int, CUtil.NormalCallbackFunc?, float> show, CUtil.NormalCallbackFunc? finishCb, float secondDelay)
    {
        var half1 = dmg / 2;
        var half2 = dmg - half1;
        var (first, second) = Math.Abs(half1) > Math.Abs(half2) ? (half1, half2) : (half2, half1);
        var cb = finishCb;
        var extra = 0f;
        foreach (var half in new[] { first, second })
        {
            if (half != 0)
            {
                show(half, cb, extra);
                cb = null;
            }
            extra = secondDelay;
        }
    }

    private static string Str(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
