using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A clickable list cell. It takes no pointer events itself: the list presses the cell under the pointer and
/// cancels the press when the list is dragged, so scrolling never clicks.
/// </summary>
public class CScrollViewClicker : CCallbacker
{
    public Image? img;

    public float scale = 0.9f;

    public bool isDown;

    public Vector3 oldScale = Vector3.One;

    public bool isEnabled = true;

    public float clickTime = float.NegativeInfinity;

    public CClickerSound? clickerSound;

    public CScrollViewClicker SetScale(float f)
    {
        scale = f;
        return this;
    }

    public bool IsEnabled() => isEnabled;

    public void SetEnabled(bool flag) => isEnabled = flag;

    public void GetPosAndRect(out Vector3 pos, out Rect rect)
    {
        pos = img ? img!.Transform.Position : Transform.Position;
        rect = img ? img!.RectTransform.Rect : default;
    }

    /// <summary>Whether the screen point lies in the cell's rect (edges included); false when disabled.</summary>
    public bool HitTest(Vector2 pos)
    {
        if (!isEnabled)
        {
            return false;
        }
        GetPosAndRect(out var at, out var r);
        var k = CUI.canvas ? CUI.canvas!.Transform.LocalScale : Vector3.One;
        return at.X + (r.XMin * k.X) <= pos.X && pos.X <= at.X + (r.XMax * k.X)
            && at.Y + (r.YMin * k.Y) <= pos.Y && pos.Y <= at.Y + (r.YMax * k.Y);
    }

    public void OnPointerDown()
    {
        // Pressed again while held (a second finger, the other mouse button): the scale from before the first press stays.
        if (isDown)
        {
            return;
        }
        isDown = true;
        oldScale = Transform.LocalScale;
        Transform.LocalScale = oldScale * scale;
    }

    /// <summary>Ends a press with a click: "RClick" for the right button, "DClick" within 0.3 s of the last click, else "Click".</summary>
    public void OnPointerUp()
    {
        if (!isDown)
        {
            return;
        }
        isDown = false;
        Transform.LocalScale = oldScale;
        CUtil.ShowClickEffectOnce(Engine.Input.Input.PointerPosition);
        var now = (float)Time.GameTime;
        var kind = Engine.Input.Input.GetKeyUp(Engine.Input.KeyCode.Mouse1) ? "RClick" : now - clickTime < CImageClicker.DoubleClickSeconds ? "DClick" : "Click";
        CallCallback(kind);
        clickTime = now;
        clickerSound?.PlayClickSound();
    }

    public void OnPointerExit() => ManualCancelClick();

    public void ManualCancelClick()
    {
        if (!isDown)
        {
            return;
        }
        isDown = false;
        Transform.LocalScale = oldScale;
    }

    protected override void OnCreate()
    {
        img = GetComponent<Image>();
        clickerSound = SceneObject.GetOrAddComponent<CClickerSound>();
    }
}
