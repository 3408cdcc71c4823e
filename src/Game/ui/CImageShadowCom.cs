using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A dark drop shadow: the picture moves to a child that stays in place, and the object's own image, moved by the offset, becomes the shadow.</summary>
public class CImageShadowCom : Component
{
    public Vector3 shadowOffset = new(0f, -4f, 0f);

    public Vector3 shadowScale = new(1f, 1f, 0f);

    /// <summary>The shadow's opacity.</summary>
    public float shadowAlpha = 0.2f;

    public Image? origImg;

    protected override void OnStart()
    {
        origImg = GetComponent<Image>();
        if (origImg is null)
        {
            return;
        }
        var picture = CUtil.NewImage(Name, Transform);
        picture.Sprite = origImg.Sprite;
        picture.Type = origImg.Type;
        picture.Color = origImg.Color;
        picture.RaycastTarget = false;
        picture.RectTransform.SizeDelta = origImg.RectTransform.Rect.Size;
        picture.Transform.LocalPosition = -shadowOffset;
        Transform.LocalPosition += shadowOffset;
        origImg.Color = new Color(0f, 0f, 0f, shadowAlpha);
    }
}
