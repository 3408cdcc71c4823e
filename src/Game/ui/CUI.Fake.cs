using Engine;
using Engine.UI;

/// <summary>Hiding without deactivating: the object moves 100000 units to the left and keeps running and its place in the layout.</summary>
public static partial class CUI
{
    public const float FakeShift = 100000f;

    /// <summary>Local x below this counts as hidden, above it as shown; exactly at it, as neither.</summary>
    public const float FakeLimit = -90000f;

    public static bool IsFakeShowed(Transform tran) => tran.LocalPosition.X > FakeLimit;

    public static bool IsFakeHided(Transform tran) => tran.LocalPosition.X < FakeLimit;

    public static void FakeHideTransform(Transform tran)
    {
        if (IsFakeShowed(tran))
        {
            tran.LocalPosition = tran.LocalPosition with { X = tran.LocalPosition.X - FakeShift };
        }
    }

    public static void FakeShowTransform(Transform tran)
    {
        if (IsFakeHided(tran))
        {
            tran.LocalPosition = tran.LocalPosition with { X = tran.LocalPosition.X + FakeShift };
        }
    }

    public static void FakeShowTransformDoAlpha(Transform tran)
    {
        FakeShowTransform(tran);
        if (tran.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 1f;
        }
    }

    public static void FakeHideTransformDoAlpha(Transform tran)
    {
        FakeHideTransform(tran);
        if (tran.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
        }
    }
}
