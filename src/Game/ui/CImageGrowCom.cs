using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A glow frame around the image on the same object that pulses between its colour's alpha and 0.5; the widest one also turns a quarter ten times a second.</summary>
public class CImageGrowCom : Component
{
    public enum GROW_WIDTH
    {
        GROW8 = 1,
        GROW16 = 2,
        GROW24 = 3,
        GROW40 = 4,
    }

    public GROW_WIDTH growWidth = GROW_WIDTH.GROW16;

    public Color growColor = Color.White;

    public CSequenceMgrEx? seqMgr;

    public Image? pImg;

    public Image? growImg;

    public static string SpriteOf(GROW_WIDTH width) => width switch
    {
        GROW_WIDTH.GROW8 => "rect_grow8",
        GROW_WIDTH.GROW24 => "rect_grow24",
        GROW_WIDTH.GROW40 => "rect_grow40",
        _ => "rect_grow16",
    };

    /// <summary>Made here, not at creation, so that whoever adds the component sets the width and colour first.</summary>
    protected override void OnStart()
    {
        seqMgr = CSequenceMgrEx.Create(this);
        pImg = GetComponent<Image>();
        if (pImg is null)
        {
            return;
        }
        var size = pImg.RectTransform.Rect.Size;
        growImg = CUtil.NewImage("grow", pImg.Transform);
        growImg.RaycastTarget = false;
        growImg.Sprite = CResources.SafeGetSprite(SpriteOf(growWidth));
        growImg.Type = ImageType.Sliced;
        growImg.RectTransform.SizeDelta = size + new Vector2(82f, 82f);
        growImg.Color = growColor;
        CSequenceMgrEx.SafeSlowTween(seqMgr, CTweenSafe.SafeDOFade(growImg, 0.5f, 0.5f).SetEase(CTweenSafe.EASE_LINEAR)).SetLoops(-1, CTweenSafe.LOOPTYPE_YOYO);
        if (growWidth == GROW_WIDTH.GROW40)
        {
            var glow = growImg;
            seqMgr.Auto().AppendInterval(0.1f).AppendCallback(() =>
            {
                var s = glow.RectTransform.SizeDelta;
                glow.RectTransform.SizeDelta = new Vector2(s.Y, s.X);
                glow.Transform.Rotate(new Vector3(0f, 0f, 90f));
            }).SetLoops(-1, 0);
        }
    }

    protected override void OnDestroy()
    {
        if (growImg is null)
        {
            return;
        }
        seqMgr?.KillAll();
        if (growImg)
        {
            SceneObject.Destroy(growImg.SceneObject);
        }
        growImg = null;
    }
}
