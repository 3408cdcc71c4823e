using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>Makes the tweens of the interface, each wrapped with the name of its kind; they play from the next tween advance.</summary>
public static class CTweenSafe
{
    public const int EASE_LINEAR = 1;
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

    /// <summary>A step of a sequence that calls back.</summary>
    public delegate void CTweenCallback();

    public static CTweenEx SafeDOMove(Transform transform, Vector3 dst, float sec) => new(Tweens.Move(transform, dst, sec), "DOMove");

    public static CTweenEx SafeDOLocalMove(Transform transform, Vector3 dst, float sec) => new(Tweens.LocalMove(transform, dst, sec), "DOLocalMove");

    public static CTweenEx SafeDOLocalMoveX(Transform transform, float dst, float sec) => new(Tweens.LocalMoveX(transform, dst, sec), "DOLocalMoveX");

    public static CTweenEx SafeDOLocalMoveY(Transform transform, float dst, float sec) => new(Tweens.LocalMoveY(transform, dst, sec), "DOLocalMoveY");

    public static CTweenEx SafeDOScale(Transform transform, float dst, float sec) => new(Tweens.Scale(transform, dst, sec), "DOScale");

    public static CTweenEx SafeDOScale(Transform transform, Vector3 dst, float sec) => new(Tweens.Scale(transform, dst, sec), "DOScale");

    public static CTweenEx SafeDOLocalRotate(Transform transform, Vector3 dst, float sec, int iRotMode) =>
        new(Tweens.LocalRotate(transform, dst, sec, (RotateMode)iRotMode), "DOLocalRotate");

    /// <summary>The alpha of an image or a text.</summary>
    public static CTweenEx SafeDOFade(Graphic target, float dst, float sec) => new(UiTweens.Fade(target, dst, sec), "DOFade");

    /// <summary>The alpha of a whole widget tree.</summary>
    public static CTweenEx SafeDOFade(CanvasGroup target, float dst, float sec) => new(UiTweens.Fade(target, dst, sec), "DOFade");
}
