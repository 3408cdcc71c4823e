using Engine.UI;

/// <summary>A button of a main-scene bar: a check image for the open screen and a red point; the red point starts hidden.</summary>
public abstract class CBarItem : Engine.Component
{
    public Image? imageCheck;

    public Image? imageRedPoint;

    public void SetCheck(bool flag) => imageCheck?.SceneObject.SetActive(flag);

    public void ShowRedPoint(bool flag) => imageRedPoint?.SceneObject.SetActive(flag);

    public bool IsRedPointShown() => imageRedPoint is { } dot && dot.SceneObject.ActiveSelf;

    public bool IsChecked() => imageCheck is { } check && check.SceneObject.ActiveSelf;

    protected override void OnCreate() => ShowRedPoint(false);
}
