/*
 * Turns a unit's world position into a canvas point, puts an empty object there and lets its start
 * step add the visible text and the animation. Three sequences then run side by side, for height,
 * scale and removal, and the last one destroys the object, so the caller has nothing to clean up.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A green heal number that jumps up from a unit's place on the canvas and goes after a second.</summary>
public class CHealNumber : Component
{
    public const string Template = "damage_number_1001";

    public string value = string.Empty;
    public bool isCrit;
    public SceneObject? healNum;

    /// <summary>Under canvas layer 3, where the main camera shows the unit.</summary>
    public static CHealNumber? PopupHeal(Transform tran, string value, bool isCit)
    {
        ArgumentNullException.ThrowIfNull(tran);
        if (CUI.GetLayer(CUI.LAYER_BAT_NUM) is not { } layer)
        {
            return null;
        }
        var rt = RectTransform.Create("HealNumber", layer);
        var p = CUtil.WorldToCanvasPoint(CUI.canvas?.canvasCom, tran.Position);
        rt.LocalPosition = new Vector3(p.X, p.Y, 0f);
        var com = rt.SceneObject.AddComponent<CHealNumber>();
        // Set right after the component is added, because OnStart reads both for the text and the
        // size.
        com.value = value;
        com.isCrit = isCit;
        return com;
    }

    protected override void OnStart()
    {
        healNum = CUI.Create(Template, Transform);
        if (healNum?.GetComponentInChildren<Text>() is { } text)
        {
            text.Content = value;
            text.Color = new Color(0f, 1f, 0f, 1f);
        }
        var tr = Transform;
        // Taken before the jump, so the heights below count from the unit's point: with Y 100 the
        // number starts at 175, rises to between 195 and 205, then to 215.
        var p = tr.LocalPosition;
        tr.LocalPosition = p with { Y = p.Y + 75f };
        tr.LocalScale = new Vector3(0.1f);
        var size = isCrit ? 1.5f : 1f;
        var mgr = CSequenceMgrEx.Create(SceneObject);
        var move = mgr.GetSeq(0);
        move.Append(CTweenSafe.SafeDOLocalMoveY(tr, p.Y + 95f + GameRandom.Range(0f, 10f), 0.2f).SetEase((int)Engine.Tweening.Ease.OutQuart));
        move.AppendInterval(0.4f);
        move.Append(CTweenSafe.SafeDOLocalMoveY(tr, p.Y + 115f, 0.4f).SetEase((int)Engine.Tweening.Ease.OutQuart));
        var scale = mgr.GetSeq(1);
        scale.Append(CTweenSafe.SafeDOScale(tr, size, 0.2f));
        scale.AppendInterval(0.4f);
        // Same target as the first step, so the size holds while the number rises.
        scale.Append(CTweenSafe.SafeDOScale(tr, size, 0.4f));
        var end = mgr.GetSeq(2);
        // Matches the 0.2 + 0.4 + 0.4 seconds of the other two sequences; a shorter wait would cut
        // them off.
        end.AppendInterval(1f);
        end.AppendCallback(() => SceneObject.Destroy(SceneObject));
    }

    [CTemplate(Template)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(Template);
        root.SizeDelta = new Vector2(200f, 50f);
        var text = CUIBuild.Text(root, string.Empty, 32, Color.White);
        text.Bold = true;
        text.RichText = true;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return root.SceneObject;
    }
}
