using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A frame drawn over its parent (an item icon) that blinks once a second for ever, or shows steadily. Callers set
/// <see cref="delayShowTime"/> and <see cref="isAni"/> after <see cref="AddBlinker"/>; the frame is made before the
/// first frame, so those settings count.
/// </summary>
public class CBlinker : Component
{
    public CSequenceMgrEx? seqMgr;

    /// <summary>"rect", "rect_bold" or "round"; another text draws a plain filled rectangle.</summary>
    public string shapeStr = "rect";

    /// <summary>Taken off the parent's size; negative values make the frame larger than the parent.</summary>
    public float wSpace;

    public float hSpace;

    public bool isAni = true;

    public float delayShowTime;

    /// <summary>Only red, green and blue count: the alpha is set by the blink.</summary>
    public Color imgColor = new(1f, 1f, 1f, 0f);

    /// <summary>The frame image, made before the first frame.</summary>
    public Image? imageShape;

    public static CBlinker AddBlinker(Transform tranParent, string shapeStr, float wspace, float hspace, Color color)
    {
        ArgumentNullException.ThrowIfNull(tranParent);
        var rt = RectTransform.Create("blinker", tranParent);
        rt.LocalPosition = Vector3.Zero;
        var blinker = rt.SceneObject.AddComponent<CBlinker>();
        blinker.SetShape(shapeStr);
        blinker.SetSpace(wspace, hspace);
        blinker.imgColor = color;
        rt.LocalScale = Vector3.One;
        rt.SetAsLastSibling();
        return blinker;
    }

    /// <summary>Destroys (at the end of the frame) every active blinker in the object and below it.</summary>
    public static void RemoveAllBlinker(Transform tranParent)
    {
        ArgumentNullException.ThrowIfNull(tranParent);
        foreach (var b in tranParent.SceneObject.GetComponentsInChildren<CBlinker>())
        {
            if (b.IsActiveAndEnabled)
            {
                SceneObject.Destroy(b.SceneObject);
            }
        }
    }

    public void SetShape(string str) => shapeStr = str ?? string.Empty;

    public void SetSpace(float wspace, float hspace)
    {
        wSpace = wspace;
        hSpace = hspace;
    }

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        var parent = Transform.Parent as RectTransform;
        var size = parent?.Rect.Size ?? Vector2.Zero;
        var image = CUtil.NewImage("blink_shape", Transform);
        var rt = image.RectTransform;
        rt.Pivot = parent?.Pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(size.X - wSpace, size.Y - hSpace);
        rt.LocalPosition = Vector3.Zero;
        // A frame is decoration: taps go to the icon under it.
        image.RaycastTarget = false;
        if (SpriteName(shapeStr) is { } spriteName)
        {
            // Without the preloaded picture a drawn frame stands in, so the icon under it stays visible.
            image.Sprite = CMain.resources?.GetPreloadPng(spriteName) ?? PlaceholderArt.GetSprite(spriteName, ArtKind.QualityFrame);
            image.Type = ImageType.Sliced;
        }
        imageShape = image;
        var opaque = CUtil.ColorAlpha(imgColor, 255);
        if (!isAni)
        {
            image.Color = opaque;
            return;
        }
        image.Color = CUtil.ColorAlpha(imgColor, 0);
        var mgr = seqMgr!;
        mgr.Auto().AppendInterval(delayShowTime).AppendCallback(() =>
        {
            image.Color = opaque;
            mgr.Seq(1).AppendInterval(0.2f).AppendCallback(() =>
                mgr.Seq(2)
                    .Append(CTweenSafe.SafeDOFade(image, 0f, 0.3f))
                    .AppendInterval(0.1f)
                    .Append(CTweenSafe.SafeDOFade(image, 1f, 0.6f))
                    .SetLoops(-1, 0));
        });
    }

    private static string? SpriteName(string shape) => shape switch
    {
        "rect" => "blink_shape_rect",
        "rect_bold" => "blink_shape_rect_bold",
        "round" => "round_400x400",
        _ => null,
    };
}
