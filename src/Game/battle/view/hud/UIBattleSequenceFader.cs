/*
 * Applies the base class's vector points to opacity: the current alpha is reported in all three
 * components and X alone is written back, so Vector3.One means opaque and Vector3.Zero clear.
 */
using System.Numerics;
using Coms;
using Engine.UI;

/// <summary>Fades a HUD image (or, without one, a canvas group) on the battle clock, so it stops with a paused battle.</summary>
public class UIBattleSequenceFader : CmSequenceFader
{
    public Image? image;

    public CanvasGroup? canvasGroup;

    protected override void OnDoTransform(Vector3 value)
    {
        // An image that was set but now tests false is passed over quietly, without turning to the
        // canvas group; the error is kept for having neither.
        if (image is not null)
        {
            if (image)
            {
                image.Color = image.Color with { A = value.X };
            }
            return;
        }
        if (canvasGroup is not null)
        {
            if (canvasGroup)
            {
                canvasGroup.Alpha = value.X;
            }
            return;
        }
        CDebug.LogError("忘记设置image");
    }

    protected override Vector3 OnGetTransform()
    {
        if (image is not null && image)
        {
            var a = image.Color.A;
            return new Vector3(a, a, a);
        }
        if (canvasGroup is not null && canvasGroup)
        {
            var a = canvasGroup.Alpha;
            return new Vector3(a, a, a);
        }
        CDebug.LogError("忘记设置image");
        return Vector3.Zero;
    }
}
