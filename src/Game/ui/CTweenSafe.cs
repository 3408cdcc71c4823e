using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Engine.World;

/// <summary>
/// The one factory of tweens: each operation makes a tween of the library on its target, wraps it in a
/// <see cref="CTweenEx"/> and, for the kinds that the driver watches, enters it in the driver's registry.
/// No ease, loop or delay is set here; the library's defaults apply until the caller changes them.
/// </summary>
public static class CTweenSafe
{
    public const int EASE_LINEAR = 1;

    /// <summary>Number 12 is the quartic ease-out curve; the number, not the name, decides.</summary>
    public const int EASE_INCUBIC = 12;

    public const int EASE_OUTEXPO = 18;

    public const int EASE_INCIRC = 20;

    public const int EASE_OUTCIRC = 21;

    public const int EASE_INBACK = 26;

    public const int EASE_INFLASH = 33;

    public const int ROTATE_MODE_FAST = 0;

    public const int ROTATE_MODE_FAST360 = 1;

    public const int ROTATE_MODE_WORLDAXISADD = 2;

    public const int ROTATE_MODE_LOCALAXISADD = 3;

    public const int LOOPTYPE_YOYO = 1;

    public delegate void CTweenCallback();

    public static CTweenEx SafeDOMove(Transform transform, Vector3 dst, float sec) =>
        Reg(new CTweenEx(Tweens.Move(transform, dst, sec), "DOMove"));

    public static CTweenEx SafeDOMoveY(Transform transform, float dst, float sec) =>
        new(Tweens.MoveY(transform, dst, sec), "DOMoveY");

    public static CTweenEx SafeDOLocalMove(Transform transform, Vector3 dst, float sec) =>
        new(Tweens.LocalMove(transform, dst, sec), "DOLocalMove");

    public static CTweenEx SafeDOLocalMoveX(Transform transform, float dst, float sec) =>
        new(Tweens.LocalMoveX(transform, dst, sec), "DOLocalMoveX");

    public static CTweenEx SafeDOLocalMoveY(Transform transform, float dst, float sec) =>
        new(Tweens.LocalMoveY(transform, dst, sec), "DOLocalMoveY");

    public static CTweenEx SafeDOShakePosition(Transform transform, float sec, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
        new(Tweens.ShakePosition(transform, sec, strength, vibrato, randomness, snapping, fadeOut), "DOShakePosition");

    /// <summary>World rotation to Euler degrees in rotate mode iRotMode (0 shortest, 1 beyond 360, 2 world add, 3 local add).</summary>
    public static CTweenEx SafeDORotate(Transform transform, Vector3 dst, float sec, int iRotMode) =>
        new(Tweens.Rotate(transform, dst, sec, (RotateMode)iRotMode), "DORotate");

    public static CTweenEx SafeDOLocalRotate(Transform transform, Vector3 dst, float sec, int iRotMode) =>
        new(Tweens.LocalRotate(transform, dst, sec, (RotateMode)iRotMode), "DOLocalRotate");

    public static CTweenEx SafeDOLocalRotateQuaternion(Transform transform, Quaternion dst, float sec) =>
        new(Tweens.LocalRotateQuaternion(transform, dst, sec), "DOLocalRotateQuaternion");

    public static CTweenEx SafeDOScale(Transform transform, float dst, float sec) =>
        Reg(new CTweenEx(Tweens.Scale(transform, dst, sec), "DOScale"));

    public static CTweenEx SafeDOScale(Transform transform, Vector3 dst, float sec) =>
        Reg(new CTweenEx(Tweens.Scale(transform, dst, sec), "DOScale"));

    public static CTweenEx SafeDOScaleX(Transform transform, float dst, float sec) =>
        Reg(new CTweenEx(Tweens.ScaleX(transform, dst, sec), "DOScaleX"));

    public static CTweenEx SafeDOScaleY(Transform transform, float dst, float sec) =>
        Reg(new CTweenEx(Tweens.ScaleY(transform, dst, sec), "DOScaleY"));

    public static CTweenEx SafeDOFade(Image target, float dst, float sec) =>
        Reg(new CTweenEx(UiTweens.Fade(target, dst, sec), "DOFade"));

    /// <summary>A text's alpha; its rich-text runs follow it.</summary>
    public static CTweenEx SafeDOFade(Text target, float dst, float sec) =>
        Reg(new CTweenEx(UiTweens.Fade(target, dst, sec), "DOFade"));

    /// <summary>The alpha of a whole widget tree.</summary>
    public static CTweenEx SafeDOFade(CanvasGroup target, float dst, float sec) =>
        Reg(new CTweenEx(UiTweens.Fade(target, dst, sec), "DOFade"));

    public static CTweenEx SafeDOFade(SpriteRenderer target, float dst, float sec) =>
        Reg(new CTweenEx(Tweens.Fade(target, dst, sec), "DOFade"));

    public static CTweenEx SafeDOColor(Image target, Color dst, float sec) =>
        Reg(new CTweenEx(UiTweens.Color(target, dst, sec), "DOColor"));

    public static CTweenEx SafeDOJump(Transform transform, Vector3 dst, float jumpPower, int jumpNum, float sec) =>
        Reg(new CTweenEx(Tweens.Jump(transform, dst, jumpPower, jumpNum, sec), "DOJump"));

    public static CTweenEx SafeDOLookAt(Transform transform, Vector3 dst, float sec) =>
        Reg(new CTweenEx(Tweens.LookAt(transform, dst, sec), "DOLookAt"));

    public static CTweenEx SafeDOSizeDelta(RectTransform target, Vector2 dst, float sec) =>
        Reg(new CTweenEx(UiTweens.Size(target, dst, sec), "DOSizeDelta"));

    /// <summary>Enters the wrapper with the driver; without a driver (a scene started on its own) it is only returned.</summary>
    public static CTweenEx Reg(CTweenEx tw) => CMain.tweenSafer is { } safer && safer ? safer.Reg(tw) : tw;

    public static void Unreg(CTweenEx tw)
    {
        if (CMain.tweenSafer is { } safer && safer)
        {
            safer.Unreg(tw);
        }
    }

    public static CSequenceEx Reg(CSequenceEx seq) => CMain.tweenSafer is { } safer && safer ? safer.Reg(seq) : seq;

    public static void Unreg(CSequenceEx seq)
    {
        if (CMain.tweenSafer is { } safer && safer)
        {
            safer.Unreg(seq);
        }
    }
}
