using Engine;

/// <summary>
/// The blur setting of a camera object of the scene, found by the backdrops; its parameters are kept for the
/// camera's image step. The screen backdrops of the game use the plain tint only.
/// </summary>
public class CGaussianBlur : Component
{
    public string gaussianShaderName = "Custom/GaussianBlur";

    public bool isEnabled;

    public bool isRealTime;

    public bool isUICamera = true;

    public bool DebugMode;

    public int iterations = 3;

    public float blurSpread = 0.6f;

    public int downSample = 2;

    public void StartRealTimeBlur()
    {
        isRealTime = true;
        SetEnable(true);
    }

    public void SetEnable(bool flag) => isEnabled = flag;

    protected override void OnCreate()
    {
        isUICamera = Name.Contains("UI Camera", StringComparison.Ordinal);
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
