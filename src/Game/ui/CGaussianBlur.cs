using Engine;
using Engine.Rendering;
using Engine.UI;
using Engine.World;

/// <summary>
/// The blur setting of a camera object of the scene, found by the backdrops. This renderer has no blur shader,
/// so <see cref="gaussianShader"/> stays empty and the capture does nothing; the backdrops then show their tint alone.
/// </summary>
public class CGaussianBlur : Component
{
    public delegate void RenderFinishCallbackFunc(Texture? texture);

    public Camera? gaussianCamera;

    public string gaussianShaderName = "Custom/GaussianBlur";

    /// <summary>The blur shader, when the renderer has one by that name.</summary>
    public object? gaussianShader;

    public bool isEnabled;

    public bool isRealTime;

    public bool isUICamera = true;

    public RenderFinishCallbackFunc? cbRenderFinish;

    public Canvas? UICanvas;

    public bool DebugMode;

    public int iterations = 3;

    public float blurSpread = 0.6f;

    public int downSample = 2;

    /// <summary>Whether a blurred picture can be made at all.</summary>
    public bool IsShaderFound() => gaussianShader is not null;

    public void StartRealTimeBlur()
    {
        if (!IsShaderFound())
        {
            return;
        }
        isRealTime = true;
        SetEnable(true);
    }

    /// <summary>The next picture the camera renders is blurred and handed to <paramref name="cb"/>.</summary>
    public void CaptureRenderTexture(RenderFinishCallbackFunc? cb)
    {
        if (!IsShaderFound())
        {
            return;
        }
        cbRenderFinish = cb;
        isRealTime = false;
        SetEnable(true);
    }

    public void SetEnable(bool flag)
    {
        isEnabled = flag;
        if (isUICamera && gaussianCamera is not null)
        {
            gaussianCamera.Enabled = flag;
        }
    }

    protected override void OnCreate()
    {
        gaussianCamera = GetComponent<Camera>();
        isUICamera = Name.Contains("UI Camera", StringComparison.Ordinal) || UICanvas is not null;
        if (isUICamera && gaussianCamera is not null)
        {
            gaussianCamera.Enabled = false;
        }
        isEnabled = false;
    }

    protected override void OnStart()
    {
        if (DebugMode)
        {
            StartRealTimeBlur();
        }
    }
}
