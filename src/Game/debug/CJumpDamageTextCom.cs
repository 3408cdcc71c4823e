/*
 * Spaces out the damage texts of one world point and keeps their running sum. A static table maps
 * a point to its component, so that later hits on the same point can find it and join its queue.
 * JumpText and JumpShout both go through Queue, which delays the text by the number still pending;
 * JumpText also feeds the sum. When the last pending text has had its time, the component
 * unregisters and destroys its object, while a sum text moved to the effect layer finishes its
 * animation on its own.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The damage texts of one world point that is being hit: queued texts appear <see cref="secSpacing"/> s apart, and
/// from the second positive hit on a yellow running sum rises above them. The component goes when its queue is empty.
/// </summary>
public class CJumpDamageTextCom : Component
{
    /// <summary>
    /// Keys compare by exact coordinates, so a point that differs slightly gets a queue of its own.
    /// </summary>
    public static readonly Dictionary<Vector3, CJumpDamageTextCom> existsComs = [];

    public Vector3 worldPos;
    public int fontSize = 72;
    public Vector3 towards = Vector3.UnitX;
    public float secSpacing = 0.1f;
    /// <summary>
    /// These flags are read when a text appears, not when it is queued, so changing them also
    /// affects texts still waiting.
    /// </summary>
    public bool isCri;
    public bool isLji;
    public bool isDod;
    public CSequenceMgrEx? seqMgr;
    /// <summary>
    /// Texts queued and not yet finished; it sets the delay of the next text and, on reaching zero,
    /// ends the component.
    /// </summary>
    public int iQueuing;
    public int sumDmg;
    public SceneObject? sumingGo;

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(SceneObject);

    /// <summary>A new queue object under the parent at that world point, registered under it.</summary>
    public static CJumpDamageTextCom NewJumpDamageObject(Transform? parent, Vector3 wpos)
    {
        var go = new SceneObject("CJumpDamageTextCom");
        go.Transform.SetParent(parent, false);
        // The world position is set after parenting, so the parent's own transform does not shift
        // the point.
        go.Transform.Position = wpos;
        var com = go.AddComponent<CJumpDamageTextCom>();
        com.worldPos = wpos;
        Register(com);
        return com;
    }

    /// <summary>
    /// A destroyed component still in the table counts as absent, so callers get null rather than a
    /// dead object.
    /// </summary>
    public static CJumpDamageTextCom? GetJumpDamageObject(Vector3 wpos) => existsComs.TryGetValue(wpos, out var com) && com ? com : null;

    /// <summary>Keeps the first component of a point; a later one of the same point stays unregistered.</summary>
    public static void Register(CJumpDamageTextCom com)
    {
        ArgumentNullException.ThrowIfNull(com);
        existsComs.TryAdd(com.worldPos, com);
    }

    /// <summary>Removes the point's entry and destroys the component's object; nothing when the point is not registered.</summary>
    public static void UnRegister(CJumpDamageTextCom com)
    {
        ArgumentNullException.ThrowIfNull(com);
        if (existsComs.Remove(com.worldPos))
        {
            SceneObject.Destroy(com.SceneObject);
        }
    }

    public void JumpText(string text) => Queue(() =>
    {
        ShowText(text);
        SumStep(text);
    });

    /// <summary>
    /// A shout shows as a dodge text whatever the flags say and adds nothing to the sum.
    /// </summary>
    public void JumpShout(string text) => Queue(() => CBattleTextMgr.PopupDodgeDamage(text, UiPoint(), towards, fontSize, 0f, null));

    private void Queue(Action show)
    {
        if (seqMgr is null)
        {
            return;
        }
        var seq = seqMgr.Auto();
        // Three texts queued at once with 0.1 s spacing get delays of 0, 0.1 and 0.2 s, because
        // the counter rises only after the delay is computed.
        seq.AppendInterval(secSpacing * iQueuing);
        seq.AppendCallback(() =>
        {
            show();
            var done = seqMgr.Auto();
            // A shown text holds its place for one more spacing, so a hit arriving meanwhile still
            // joins this queue and keeps the component alive.
            done.AppendInterval(secSpacing);
            done.AppendCallback(() =>
            {
                iQueuing--;
                if (iQueuing <= 0)
                {
                    UnRegister(this);
                }
            });
        });
        iQueuing++;
    }

    private Vector3 UiPoint()
    {
        // Converted at the moment of showing, so a text that waited appears where the point is on
        // screen by then.
        var p = CUtil.WorldPointToUIPoint(worldPos);
        return new Vector3(p.X, p.Y, 0f);
    }

    private void ShowText(string text)
    {
        var pos = UiPoint();
        // The order decides: dodge beats the other flags, and the combined case must be tested
        // before isCri and isLji alone.
        if (isDod)
        {
            CBattleTextMgr.PopupDodgeDamage(text, pos, towards, fontSize, 0f, null);
        }
        else if (isCri && isLji)
        {
            CBattleTextMgr.PopupCriticalDoubleAttackDamage(CUtil.SafeIntParse(text, 0), pos, towards, fontSize, 0f, null);
        }
        else if (isCri)
        {
            CBattleTextMgr.PopupCriticalDamage(text, pos, towards, fontSize, 0f, null);
        }
        else if (isLji)
        {
            CBattleTextMgr.PopupDoubleAttackDamage(CUtil.SafeIntParse(text, 0), pos, towards, fontSize, 0f, null);
        }
        else
        {
            CBattleTextMgr.PopupNormalDamage(text, pos, towards, fontSize, 0f, null);
        }
    }

    /// <summary>From the second positive hit on, the sum replaces the previous sum text and rises 100 in 1 s.</summary>
    private void SumStep(string text)
    {
        // Text that is not a number parses to 0 and leaves the sum untouched.
        var dmg = CUtil.SafeIntParse(text, 0);
        if (dmg == 0)
        {
            return;
        }
        sumDmg += dmg;
        // A first hit of 120 makes the sum 120, not above the hit, so nothing shows; a second of
        // 80 makes it 200 and the sum appears.
        if (sumDmg <= dmg)
        {
            return;
        }
        if (sumingGo)
        {
            SceneObject.Destroy(sumingGo!);
        }
        var holder = RectTransform.Create("CJumpDamageSum", Transform);
        holder.SizeDelta = Vector2.Zero;
        var label = CUI.Create("CuYuanOutline", holder)?.GetComponent<Text>();
        if (label is not null)
        {
            label.Content = sumDmg.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A quarter larger than the hit texts, rounded up: 72 gives 90.
            label.FontSize = (int)MathF.Ceiling(fontSize * 1.25f);
            label.Color = CColorConf.yellow;
        }
        var group = holder.SceneObject.AddComponent<CanvasGroup>();
        holder.LocalPosition = new Vector3(0f, 50f, 0f);
        holder.LocalScale = Vector3.Zero;
        if (CUI.GetLayer(CUI.LAYER_SCENE_EFFECT) is { } layer)
        {
            // Moving to the effect layer while keeping the world place lets the sum outlive this
            // component's object, which may be destroyed before the animation ends.
            holder.SetParent(layer, true);
        }
        // Read after the move, since the new parent changes the local coordinates the rise is
        // measured in.
        var y = holder.LocalPosition.Y;
        var seq = CSequenceMgrEx.Create(holder.SceneObject).GetSeq(0);
        seq.Append(CTweenSafe.SafeDOLocalMoveY(holder, y + 100f, 1f).SetEase((int)Engine.Tweening.Ease.Linear));
        var pop = new CSequenceEx().Create();
        pop.Append(CTweenSafe.SafeDOScale(holder, 1.1f, 0.1f));
        pop.Append(CTweenSafe.SafeDOScale(holder, 1f, 0.1f));
        // The pop to 1.1 and back takes 0.2 s and runs alongside the rise; the 0.25 s fade
        // follows, so the sum lives about 1.25 s unless a newer one replaces it.
        seq.Join(pop);
        seq.Append(CTweenSafe.SafeDOFade(group, 0f, 0.25f).SetEase((int)Engine.Tweening.Ease.Linear));
        var go = holder.SceneObject;
        // The callback holds its own object, as sumingGo may point to a newer sum by then.
        seq.AppendCallback(() => SceneObject.Destroy(go));
        sumingGo = go;
    }

    protected override void OnDestroy()
    {
        // Covers destruction from outside, such as with the parent. The identity check keeps an
        // unregistered duplicate from removing the entry of the component that owns the point.
        if (existsComs.TryGetValue(worldPos, out var registered) && registered == this)
        {
            existsComs.Remove(worldPos);
        }
    }
}
