using Engine;
using Engine.UI;

/// <summary>
/// Fits a widget tree to the desktop: a fixed scale, or font sizes divided by <see cref="fontRate"/> and the
/// canvas's desktop factor. The sizes are always worked out from the ones first seen, so fitting again (after the
/// texts were filled) never shrinks a text twice.
/// </summary>
public class CPlatformFixSize : Component
{
    public CUtil.NormalCallbackFunc? cbFinish;

    public bool scaleMode;

    public System.Numerics.Vector3 scaleVector = System.Numerics.Vector3.One;

    public float fontRate = 1.5f;

    private readonly Dictionary<Text, (int Size, int Min, int Max)> originalSizes = [];

    public void Init()
    {
        if (CMain.isPlatformPC && !scaleMode)
        {
            var canvasScale = CUI.canvas is { } c && c ? c.pcCanvasScale : 0.8f;
            foreach (var text in SceneObject.GetComponentsInChildren<Text>())
            {
                if (!originalSizes.TryGetValue(text, out var original))
                {
                    original = (text.FontSize, text.MinSize, text.MaxSize);
                    originalSizes[text] = original;
                }
                text.FontSize = Fit(original.Size, canvasScale);
                if (text.BestFit)
                {
                    text.MinSize = Fit(original.Min, canvasScale);
                    text.MaxSize = Fit(original.Max, canvasScale);
                }
            }
        }
        cbFinish?.Invoke();
    }

    protected override void OnCreate()
    {
        if (CMain.isPlatformPC && scaleMode)
        {
            Transform.LocalScale = scaleVector;
        }
    }

    protected override void OnStart() => Init();

    private int Fit(int size, float canvasScale) => (int)MathF.Ceiling(size / fontRate / canvasScale);
}
