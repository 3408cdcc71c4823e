using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The backdrop below a full screen or a popup: a picture over the whole layer, tinted. When it first runs it
/// applies its tint and calls back, and the callback opens the screen above it. The blurred kinds show a blurred
/// copy of the screen under the tint, taken when the backdrop is first drawn and kept while it stays (the engine's
/// <see cref="BlurredBackdrop"/>), so an open screen costs one quad a frame for it; where the renderer cannot read
/// its picture back the backdrop is the plain tint, so its screen still opens.
/// </summary>
public class CGaussianBlurLayer : Component
{
    public enum BlurType
    {
        None = 0,
        Map = 1,
        UI = 2,
    }

    public CUtil.NormalCallbackFunc? cb;

    public RawImage? rawImage;

    public int iterations = 3;

    public float blurSpread = 0.6f;

    public int downSample = 2;

    public BlurType blurType;

    public Color blurColor = Color.White;

    /// <summary>The panel opened over this backdrop, when a panel was.</summary>
    public CPanel? ownerPanel;

    [CTemplate("CGaussianBlurLayer")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CGaussianBlurLayer");
        root.StretchToParent();
        root.SceneObject.AddComponent<BlurredBackdrop>().Blurring = false;
        root.SceneObject.AddComponent<CGaussianBlurLayer>();
        return root.SceneObject;
    }

    public void SetBlurType(BlurType t)
    {
        switch (t)
        {
            case BlurType.Map:
                (iterations, blurSpread, downSample) = (3, 0.2f, 3);
                break;
            case BlurType.UI:
                (iterations, blurSpread, downSample) = (3, 1f, 4);
                break;
        }
        blurType = t;
    }

    public void SetBlurColor(Color color) => blurColor = color;

    public void SetBlurAlpha(float alpha)
    {
        if (rawImage)
        {
            rawImage!.Color = rawImage.Color.WithAlpha(alpha);
        }
    }

    /// <summary>The blurred picture arrives: it is shown under the tint, then the backdrop is ready.</summary>
    public void RenderFinish(Texture? texture)
    {
        if (rawImage)
        {
            rawImage!.Texture = texture;
            rawImage.Color = blurColor;
        }
        cb?.Invoke();
    }

    protected override void OnCreate() => rawImage = GetComponent<RawImage>();

    /// <summary>Ready before its first frame, never inside the call that made it, so the caller can still set the callback.</summary>
    protected override void OnStart()
    {
        if (rawImage is BlurredBackdrop backdrop)
        {
            backdrop.Blurring = blurType != BlurType.None;
            backdrop.Iterations = iterations;
            backdrop.BlurSpread = blurSpread;
            backdrop.DownSample = downSample;
        }
        else if (blurType != BlurType.None && CUtil.FindRootObject<CGaussianBlur>() is { } blur && blur.IsShaderFound())
        {
            blur.iterations = iterations;
            blur.blurSpread = blurSpread;
            blur.downSample = downSample;
            blur.CaptureRenderTexture(RenderFinish);
            return;
        }
        RenderFinish(null);
    }

    /// <summary>The captured picture belongs to the backdrop and goes with it.</summary>
    protected override void OnDestroy()
    {
        if (rawImage && rawImage!.Texture is not null)
        {
            rawImage.Texture = null;
        }
    }
}
