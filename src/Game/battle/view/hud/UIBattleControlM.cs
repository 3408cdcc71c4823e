using System.Numerics;
using Coms;
using Engine;
using Engine.Input;
using Engine.UI;

namespace arpg2;

/// <summary>
/// The phone joystick: a press in zone 1 pulls the pad's rim under the finger and walks at once; a press in zone 2
/// (right of or above home) centres the pad under the finger and waits for it to move. The tracked point moves twice
/// as far as the finger. A move goes out whenever the direction crosses a 5-degree sector, a stop when it is let go.
/// The pad is held by its own pointer, so a finger on the skill pad at the same time does not disturb it.
/// </summary>
public class UIBattleControlM : UIBattleControl
{
    public enum ControlMoveMode
    {
        KeyBoard = 1,
        Touch = 2,
    }

    public const float RestAlpha = 0.5f;

    /// <summary>Closer than this (in pixels) to the pad's centre the finger points nowhere.</summary>
    public const float NoDirection = 0.01f;

    public Image? imageControl;
    public Image? imageDir;
    public RectTransform? tranControlPanel;
    public RectTransform? tranClickPanel1;
    public RectTransform? tranClickPanel2;
    public float controlPadRadius;
    public Vector3 orgControlPos;
    public Vector3 currControlPos;
    public Vector3 currDir;
    public Vector3 currTouchPos;
    public ControlMoveMode controlMoveMode = ControlMoveMode.Touch;
    public bool kbMoveUp;
    public bool kbMoveDown;
    public bool kbMoveLeft;
    public bool kbMoveRight;
    public bool tounchMovePress;
    public CanvasGroup? canvasGroup;
    public CsTimeTickCount clock = new(0.032f);
    public Coms.Timer? autoEnabler;
    public bool bEnabled = true;

    /// <summary>Where the pad's own home is, the rim and the knob follow the pad.</summary>
    private Vector3 padHome;

    /// <summary>The pad's home in its layout: a resized window moves the home in pixels, not here.</summary>
    private Vector2 padHomeLayout;

    public override void SetEnabled()
    {
        bEnabled = true;
        currDir = Vector3.Zero;
    }

    public override void SetDisabled() => bEnabled = false;

    public override void SetEnableDelay(float sec) => autoEnabler?.SetTimer(sec, SetEnabled);

    protected override void OnCreate()
    {
        autoEnabler = SceneObject.AddComponent<Coms.Timer>();
        imageDir?.SceneObject.SetActive(false);
        if (CMain.isNotchScreen)
        {
            var safe = Screen.SafeArea;
            var inset = MathF.Max(safe.X, Screen.Width - (safe.X + safe.Width));
            foreach (var rt in new[] { Transform as RectTransform, tranClickPanel1, tranClickPanel2 })
            {
                if (rt is not null)
                {
                    rt.SizeDelta += new Vector2(inset, 0f);
                }
            }
        }
    }

    protected override void OnStart()
    {
        if (tranControlPanel is not null)
        {
            padHomeLayout = tranControlPanel.AnchoredPosition;
        }
        MeasureHome();
        currControlPos = orgControlPos;
        canvasGroup = GetComponent<CanvasGroup>();
        SetAlpha(RestAlpha);
        controlMoveMode = ControlMoveMode.Touch;
        Zone(tranClickPanel1, OnPress1);
        Zone(tranClickPanel2, OnPress2);
    }

    protected override void OnUpdate()
    {
        if (controlMoveMode == ControlMoveMode.Touch)
        {
            TouchStep();
        }
        else
        {
            KeyboardUpdate();
        }
    }

    private void Zone(RectTransform? zone, CImageClickerDrager.DragerCallbackFunc press)
    {
        if (zone is null)
        {
            return;
        }
        var drager = zone.SceneObject.GetOrAddComponent<CImageClickerDrager>();
        drager.SetScale(1f);
        drager.clickerSound?.RemoveClickSound();
        drager.downCallback = press;
        drager.upCallback = OnRelease;
        drager.beginDragCallback = OnBeginDrag;
        drager.dragingCallback = OnDrag;
        drager.endDragCallback = OnRelease;
    }

    private static Vector3 Point(PointerEventData e) => new(e.Position.X, e.Position.Y, 0f);

    /// <summary>
    /// The home, the knob's rest and the reach in screen pixels, read from the pad at rest: the window may have been
    /// resized since the last press, which moves and scales the pad.
    /// </summary>
    private void MeasureHome()
    {
        if (tranControlPanel is null || imageControl is null)
        {
            return;
        }
        controlPadRadius = ((tranControlPanel.Rect.Width * Transform.LossyScale.X) / 2f) - ((imageControl.RectTransform.Rect.Width * imageControl.Transform.LossyScale.X) / 2f);
        orgControlPos = imageControl.Transform.Position;
        padHome = tranControlPanel.Position;
    }

    /// <summary>Zone 1: the rim toward the finger lands under it; the pad never goes left of or below home.</summary>
    public void OnPress1(PointerEventData e)
    {
        MeasureHome();
        var touch = Point(e);
        if (!CSettingHelper.IsHoldPadPositon() && tranControlPanel is not null)
        {
            var rim = orgControlPos + (SMath.CalcDir(orgControlPos, touch) * controlPadRadius);
            var pad = tranControlPanel.Position + (touch - rim);
            tranControlPanel.Position = new Vector3(MathF.Max(pad.X, padHome.X), MathF.Max(pad.Y, padHome.Y), 0f);
        }
        Pressed(touch);
    }

    /// <summary>Zone 2: right of or above home the pad is centred under the finger, else it goes home.</summary>
    public void OnPress2(PointerEventData e)
    {
        MeasureHome();
        var touch = Point(e);
        if (!CSettingHelper.IsHoldPadPositon() && tranControlPanel is not null)
        {
            tranControlPanel.Position = touch.X > orgControlPos.X || touch.Y > orgControlPos.Y
                ? new Vector3(MathF.Max(touch.X, orgControlPos.X), MathF.Max(touch.Y, orgControlPos.Y), 0f) + (padHome - orgControlPos)
                : padHome;
        }
        Pressed(touch);
    }

    // The knob's home position for the pad where it stands now (the knob sits at the pad's centre at rest).
    private Vector3 KnobHomeOfPad() => tranControlPanel is null ? Vector3.Zero : tranControlPanel.Position + (orgControlPos - padHome);

    private void Pressed(Vector3 touch)
    {
        currControlPos = KnobHomeOfPad();
        currTouchPos = touch;
        tounchMovePress = true;
        SetAlpha(1f);
        TouchStep();
    }

    public void OnRelease(PointerEventData e)
    {
        if (tranControlPanel is not null)
        {
            tranControlPanel.AnchoredPosition = padHomeLayout;
        }
        currControlPos = orgControlPos;
        currTouchPos = Vector3.Zero;
        tounchMovePress = false;
        SetAlpha(RestAlpha);
        TouchStep();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        currTouchPos += new Vector3(e.Delta.X * 2f, e.Delta.Y * 2f, 0f);
        tounchMovePress = true;
        SetAlpha(1f);
        TouchStep();
    }

    public void OnDrag(PointerEventData e) => currTouchPos += new Vector3(e.Delta.X * 2f, e.Delta.Y * 2f, 0f);

    /// <summary>One step of the pad: the move by sector, the knob and the arrow; or the stop once it is let go.</summary>
    public void TouchStep()
    {
        if (tounchMovePress)
        {
            if (!bEnabled || Player() is null)
            {
                return;
            }
            // A point on the pad's centre (to a float's rounding) gives no direction, not a unit one.
            var d = Vector3.Distance(currControlPos, currTouchPos) < NoDirection ? Vector3.Zero : SMath.CalcDir(currControlPos, currTouchPos);
            if (CUtil.Vector3Equal(d, Vector3.Zero))
            {
                return;
            }
            TouchMoveWithAngle(currDir, d, d * MoveReach);
            if (imageControl is not null)
            {
                imageControl.Transform.Position = Vector3.Distance(currControlPos, currTouchPos) < controlPadRadius
                    ? currTouchPos
                    : currControlPos + (d * controlPadRadius);
            }
            currDir = d;
            if (imageDir is not null)
            {
                imageDir.SceneObject.SetActive(true);
                imageDir.Transform.LocalEulerAngles = SMath.DirToEulerAngle(d);
            }
            return;
        }
        if (imageDir is not null && imageDir.SceneObject.ActiveSelf)
        {
            StopMove();
            ResetKnob();
        }
    }

    private void ResetKnob()
    {
        if (imageControl is not null)
        {
            imageControl.Transform.LocalPosition = Vector3.Zero;
        }
        currDir = Vector3.Zero;
        imageDir?.SceneObject.SetActive(false);
    }

    private void SetAlpha(float a)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = a;
        }
    }

    private void KeyboardUpdate()
    {
        Key(KeyCode.W, ref kbMoveUp, ref kbMoveDown);
        Key(KeyCode.S, ref kbMoveDown, ref kbMoveUp);
        Key(KeyCode.A, ref kbMoveLeft, ref kbMoveRight);
        Key(KeyCode.D, ref kbMoveRight, ref kbMoveLeft);
        if (!kbMoveUp && !kbMoveDown && !kbMoveLeft && !kbMoveRight)
        {
            if (imageDir is not null && imageDir.SceneObject.ActiveSelf)
            {
                StopMove();
                ResetKnob();
            }
            return;
        }
        KeyStep();
        if (clock.IsTimeout(CssTimeCenter.deltaTime))
        {
            KeyStep();
            clock.Reset();
        }
    }

    private static void Key(KeyCode key, ref bool flag, ref bool opposite)
    {
        if (Input.GetKeyDown(key))
        {
            flag = true;
            opposite = false;
        }
        else if (Input.GetKeyUp(key))
        {
            flag = false;
        }
    }

    private void KeyStep()
    {
        var dir = Vector3.Zero;
        if (kbMoveUp)
        {
            dir = new Vector3(0f, 1f, 0f);
        }
        if (kbMoveDown)
        {
            dir = new Vector3(0f, -1f, 0f);
        }
        if (kbMoveLeft)
        {
            dir = new Vector3(-1f, 0f, 0f);
        }
        if (kbMoveRight)
        {
            dir = new Vector3(1f, 0f, 0f);
        }
        if (kbMoveUp && kbMoveLeft)
        {
            dir = new Vector3(-1f, 1f, 0f);
        }
        if (kbMoveUp && kbMoveRight)
        {
            dir = new Vector3(1f, 1f, 0f);
        }
        if (kbMoveDown && kbMoveLeft)
        {
            dir = new Vector3(-1f, -1f, 0f);
        }
        if (kbMoveDown && kbMoveRight)
        {
            dir = new Vector3(1f, -1f, 0f);
        }
        if (!bEnabled || Player() is null || CUtil.Vector3Equal(dir, Vector3.Zero) || CUtil.Vector3Equal(dir, currDir))
        {
            return;
        }
        var n = Vector3.Normalize(dir);
        TouchMove(n * MoveReach);
        if (imageControl is not null)
        {
            imageControl.Transform.LocalPosition = n * controlPadRadius;
        }
        if (imageDir is not null)
        {
            imageDir.SceneObject.SetActive(true);
            imageDir.Transform.LocalEulerAngles = SMath.DirToEulerAngle(n);
        }
        currDir = dir;
    }
}
