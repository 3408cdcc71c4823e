using System.Numerics;
using Engine;
using Engine.UI;

namespace arpg2;

/// <summary>
/// The phone's drag pad: a disc with a knob that follows the finger and rests on the rim beyond it. The aim's
/// direction is the knob's direction from the centre, its reach the knob's share of the radius times the
/// sensitivity setting.
/// </summary>
public class UIBattleSkillControlM : Component
{
    public CBattle? pBattle;
    public Image? imageControl;
    public Transform? tranControlPanel;
    public CanvasGroup? canvasGroup;
    public float controlPadRadius;
    public Vector3 orgControlPos;

    public void ShowControl(bool flag)
    {
        if (flag && imageControl is not null)
        {
            imageControl.Transform.LocalPosition = Vector3.Zero;
            orgControlPos = imageControl.Transform.Position;
        }
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = flag ? 1f : 0f;
        }
    }

    public void MoveControl(Vector3 point, Vector3 delta)
    {
        if (imageControl is null)
        {
            return;
        }
        MeasureRadius();
        var d = Vector3.Distance(orgControlPos, point);
        if (d < controlPadRadius)
        {
            imageControl.Transform.Position = point;
        }
        else
        {
            // On the rim: the local offset is in the disc's own units.
            var scale = MathF.Abs(Transform.LossyScale.X) > 0f ? Transform.LossyScale.X : 1f;
            var dir = d > 0f ? (point - orgControlPos) / d : Vector3.Zero;
            imageControl.Transform.LocalPosition = dir * controlPadRadius / scale;
        }
    }

    public Vector3 GetControlCurrDir()
    {
        var to = (imageControl?.Transform.Position ?? orgControlPos) - orgControlPos;
        return to.LengthSquared() > 0f ? Vector3.Normalize(to) : Vector3.Zero;
    }

    public float GetControlPercent()
    {
        var s = CSettingHelper.GetSkillPadPositonSensitivity();
        if (s <= 0f)
        {
            s = 1f;
        }
        MeasureRadius();
        if (controlPadRadius <= 0f || imageControl is null)
        {
            return 0f;
        }
        return MathF.Min(1f, s * Vector3.Distance(orgControlPos, imageControl.Transform.Position) / controlPadRadius);
    }

    protected override void OnCreate() => canvasGroup ??= SceneObject.GetComponent<CanvasGroup>();

    protected override void OnStart()
    {
        MeasureRadius();
        if (imageControl is not null)
        {
            orgControlPos = imageControl.Transform.Position;
        }
    }

    private void MeasureRadius()
    {
        if (tranControlPanel is RectTransform disc)
        {
            controlPadRadius = disc.Rect.Width * Transform.LossyScale.X * 0.5f;
        }
    }
}
