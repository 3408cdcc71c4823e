using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A pointing hint over a 3D scene object: a bobbing marker and a touch ring playing four frames once a second.</summary>
public class CGuideTips : Component
{
    public const string RingFramePrefix = "effect_touchclick_round_";

    public CSequenceMgrEx? seqMgr;

    public Image? imageRound;

    [CTemplate("guide_tips")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("guide_tips");
        root.SizeDelta = new Vector2(120f, 120f);
        CUIBuild.Image(CUIBuild.Place("imageFinger", root, new Vector2(0f, 40f), new Vector2(80f, 100f)), Color.White, "guide_arrow").RaycastTarget = false;
        var ring = CUIBuild.Place("imageRound", root, Vector2.Zero, new Vector2(120f, 120f));
        CUIBuild.Image(ring, Color.White, RingFramePrefix + "1").RaycastTarget = false;
        root.SceneObject.AddComponent<CGuideTips>();
        return root.SceneObject;
    }

    /// <summary>A tip on layer 5 at the canvas point 1.5 above <paramref name="tran3d"/>.</summary>
    public static CGuideTips PopupGuideTips(Transform tran3d)
    {
        var tips = CUI.Create<CGuideTips>("guide_tips", CUI.LAYER_SCENE_EFFECT);
        if (tips.imageRound is { } ring)
        {
            ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
            ring.SceneObject.SetActive(false);
        }
        var canvas = CUI.canvas is { } c && c ? c.canvasCom : null;
        var point = CUtil.WorldToCanvasPoint(canvas, tran3d.Position + new Vector3(0f, 1.5f, 0f));
        tips.Transform.LocalPosition = new Vector3(point.X, point.Y, 0f);
        return tips;
    }

    /// <summary>Interface elements get no guide tip.</summary>
    public static void PopupGuideTips(RectTransform tranUI)
    {
    }

    /// <summary>Removes every guide tip of layer 5, the last one first.</summary>
    public static void ClearGuideTips()
    {
        var all = CUI.GetUIs<CGuideTips>(CUI.LAYER_SCENE_EFFECT);
        for (var i = all.Length - 1; i >= 0; i--)
        {
            SceneObject.Destroy(all[i].SceneObject);
        }
    }

    public void ChangeSpriteFrame(Image img, string spriteName) => img.Sprite = CUI.GetSprite(spriteName);

    protected override void OnCreate()
    {
        seqMgr = CSequenceMgrEx.Create(this);
        imageRound = Transform.Find("imageRound")?.SceneObject.GetComponent<Image>();
    }

    /// <summary>Bobbing (sequence 1): up 15 (in the tip's y scale) and back in 1 s; the ring (sequence 2): frames 1 to 4 from 0.75 s, 0.05 s each, hidden again at 0.95 s.</summary>
    protected override void OnStart()
    {
        var y = Transform.LocalPosition.Y;
        var bob = seqMgr!.Seq(1);
        bob.Append(CTweenSafe.SafeDOLocalMoveY(Transform, y + (15f * Transform.LocalScale.Y), 0.5f));
        bob.Append(CTweenSafe.SafeDOLocalMoveY(Transform, y, 0.5f));
        bob.SetLoops(-1, 0);
        if (imageRound is not { } ring)
        {
            return;
        }
        var frames = seqMgr.Seq(2);
        frames.AppendInterval(0.75f);
        frames.AppendCallback(() => ring.SceneObject.SetActive(true));
        for (var n = 1; n <= 4; n++)
        {
            var name = RingFramePrefix + n.ToString(CultureInfo.InvariantCulture);
            frames.AppendCallback(() => ChangeSpriteFrame(ring, name));
            frames.AppendInterval(0.05f);
        }
        frames.AppendCallback(() => ring.SceneObject.SetActive(false));
        frames.AppendInterval(0.05f);
        frames.SetLoops(-1, 0);
    }
}
