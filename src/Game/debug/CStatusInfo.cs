/*
 * Pops up a coloured status text on the canvas and removes it again. PopupTips converts the world
 * point once, adds the component and fills its fields; OnStart reads those fields, so they must be
 * set before it runs. OnStart then builds the label from CHealNumber.Template and starts parallel
 * sequences for lifetime, height, scale and fade, which stay in step only because each begins with
 * the same delay.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A buff or debuff name that jumps up over a world position and fades after half a second.</summary>
public class CStatusInfo : Component
{
    public Color buffColor = Color.FromBytes(106, 212, 254, 255);
    public Color debuffColor = Color.FromBytes(240, 62, 82, 255);
    public string value = string.Empty;
    public SceneObject? status;
    public bool isBuff = true;
    public float delayTime;

    /// <summary>Directly under the interface canvas (not a layer), where the main camera shows the transform.</summary>
    public static CStatusInfo? PopupTips(Transform tran, string value, bool isBuff, float delay)
    {
        ArgumentNullException.ThrowIfNull(tran);
        if (CUI.canvas is not { } canvas || !canvas)
        {
            return null;
        }
        var rt = RectTransform.Create("CStatusInfo", canvas.Transform);
        rt.SizeDelta = Vector2.Zero;
        var p = CUtil.WorldToCanvasPoint(canvas.canvasCom, tran.Position);
        rt.LocalPosition = new Vector3(p.X, p.Y, 0f);
        var info = rt.SceneObject.AddComponent<CStatusInfo>();
        info.value = value;
        info.isBuff = isBuff;
        info.delayTime = delay;
        return info;
    }

    protected override void OnStart()
    {
        status = CUI.Create(CHealNumber.Template, Transform);
        status?.SetActive(false);
        // The label was just switched off to stay hidden during the delay, so the search must
        // include inactive objects; otherwise neither the text nor the fade would be set up.
        var text = status?.GetComponentInChildren<Text>(includeInactive: true);
        if (text is not null)
        {
            text.Content = value;
            text.Color = isBuff ? buffColor : debuffColor;
        }
        var tr = Transform;
        var p = tr.LocalPosition;
        tr.LocalPosition = p with { Y = p.Y + 5f };
        tr.LocalScale = new Vector3(0.1f);
        // Free-standing sequences, each from the same delay; they are bound to the object so they end with it.
        var mgr = CSequenceMgrEx.Create(SceneObject);
        // With a delay of 0.2 the label appears at 0.2 and everything is destroyed at 1.2. The
        // other sequences end at 1.1, so lengthening one by more than 0.1 would cut it off.
        var life = mgr.GetSeq(0);
        life.AppendInterval(delayTime);
        life.AppendCallback(() => status?.SetActive(true));
        life.AppendInterval(1f);
        life.AppendCallback(() =>
        {
            if (status)
            {
                SceneObject.Destroy(status!);
            }
            SceneObject.Destroy(SceneObject);
        });
        var move = mgr.GetSeq(1);
        move.AppendInterval(delayTime);
        // Heights count from p.Y, read before the offset of 5: with p.Y 100 the text starts at
        // 105, jumps to between 120 and 135, and later settles at 140.
        move.Append(CTweenSafe.SafeDOLocalMoveY(tr, p.Y + 20f + GameRandom.Range(0f, 15f), 0.1f).SetEase((int)Engine.Tweening.Ease.OutQuart));
        move.AppendInterval(0.4f);
        move.Append(CTweenSafe.SafeDOLocalMoveY(tr, p.Y + 40f, 0.4f).SetEase((int)Engine.Tweening.Ease.OutQuart));
        var scale = mgr.GetSeq(2);
        scale.AppendInterval(delayTime);
        scale.Append(CTweenSafe.SafeDOScale(tr, 1f, 0.1f));
        scale.AppendInterval(0.4f);
        scale.Append(CTweenSafe.SafeDOScale(tr, 1f, 0.4f));
        if (text is not null)
        {
            var fade = mgr.GetSeq(3);
            fade.AppendInterval(delayTime + 0.5f);
            fade.Append(CTweenSafe.SafeDOFade(text, 0f, 0.4f));
        }
    }
}
