/*
 * Lays a frame image over a parent rectangle and makes it blink or stay lit. AddBlinker creates
 * the object and sets its shape, margins and colour. OnStart reads those fields once to build the
 * image, so changing them afterwards does not alter a frame already built. With isAni off the
 * image gets full alpha and no sequence starts; otherwise nested callbacks wait, show the frame
 * and then start the endless fade.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A frame over its parent that blinks (fades out, pauses, fades in, once a second) or shows steadily.</summary>
public class CBlinker : Component
{
    public CSequenceMgrEx? seqMgr;

    public string shapeStr = "rect";

    public float wSpace;

    public float hSpace;

    public bool isAni = true;

    public float delayShowTime;

    /// <summary>Only red, green and blue count: the alpha is replaced.</summary>
    public Color imgColor = new(1f, 1f, 1f, 0f);

    /// <summary>A new blinker as the last child of the parent (drawn on top), at its pivot.</summary>
    public static CBlinker AddBlinker(Transform tranParent, string shapeStr, float wspace, float hspace, Color color)
    {
        var go = SceneObject.Create<RectTransform>("blinker");
        go.Transform.SetParent(tranParent, false);
        go.Transform.LocalPosition = Vector3.Zero;
        var blinker = go.AddComponent<CBlinker>();
        blinker.SetShape(shapeStr);
        blinker.SetSpace(wspace, hspace);
        blinker.imgColor = color;
        go.Transform.LocalScale = Vector3.One;
        go.Transform.SetAsLastSibling();
        return blinker;
    }

    /// <summary>Destroys every active blinker on the object and below it.</summary>
    public static void RemoveAllBlinker(Transform tranParent)
    {
        foreach (var b in tranParent.SceneObject.GetComponentsInChildren<CBlinker>())
        {
            SceneObject.Destroy(b.SceneObject);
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
        // A parent that is not a RectTransform, or no parent, counts as size zero.
        var size = parent?.Rect.Size ?? Vector2.Zero;
        var img = CUtil.NewImage("blink_shape", Transform);
        img.RaycastTarget = false;
        // Sharing the parent's pivot, with a local position of zero, makes the frame line up with
        // the parent's rectangle.
        img.RectTransform.Pivot = parent?.Pivot ?? new Vector2(0.5f, 0.5f);
        // The space is taken off the whole width, not off each side: 200 wide with wSpace 10 gives
        // 190. A negative space makes the frame larger than the parent.
        img.RectTransform.SizeDelta = new Vector2(size.X - wSpace, size.Y - hSpace);
        img.Transform.LocalPosition = Vector3.Zero;
        var spriteName = shapeStr switch
        {
            "rect" => "blink_shape_rect",
            "rect_bold" => "blink_shape_rect_bold",
            "round" => "round_400x400",
            _ => null,
        };
        // An unlisted shape name leaves the image as NewImage made it.
        if (spriteName is not null)
        {
            img.Sprite = CUI.GetSprite(spriteName);
            img.Type = ImageType.Sliced;
        }
        var opaque = imgColor.WithAlpha(1f);
        if (!isAni)
        {
            img.Color = opaque;
            return;
        }
        img.Color = imgColor.WithAlpha(0f);
        var mgr = seqMgr!;
        // The delay and the 0.2 s hold stay outside the looped sequence, so they happen once. With
        // delayShowTime 2 the frame appears at 2.0 s, starts fading at 2.2 s and then repeats
        // every 0.3 + 0.1 + 0.6 = 1 s.
        mgr.Auto().AppendInterval(delayShowTime).AppendCallback(() =>
        {
            img.Color = opaque;
            mgr.Seq(1).AppendInterval(0.2f).AppendCallback(() =>
                mgr.Seq(2)
                    .Append(CTweenSafe.SafeDOFade(img, 0f, 0.3f))
                    .AppendInterval(0.1f)
                    .Append(CTweenSafe.SafeDOFade(img, 1f, 0.6f))
                    .SetLoops(-1, 0));
        });
    }
}
