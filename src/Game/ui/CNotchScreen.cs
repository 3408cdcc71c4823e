/*
 * Shifts or shrinks a rectangle by the width of the screen strip outside the safe area. Creation
 * records the orientation and safe area; Init, run then or at start, stores the laid-out offsets
 * and anchors and applies the first fix. Each fix adds to the rectangle's current values, so
 * UpdateScreenOrientation restores the stored layout before fixing again. Init must therefore have
 * run before any reset.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>Keeps a rectangle out of a screen notch, using the safe area recorded when it was made.</summary>
public class CNotchScreen : Component
{
    public enum FixSide
    {
        None = 0,
        All = 1,
        Left = 2,
        Right = 3,
        Top = 4,
        Bottom = 5,
    }

    public FixSide fixSide;

    /// <summary>
    /// True runs Init at creation; false waits for OnStart, so that whoever adds the component can
    /// set fixSide first.
    /// </summary>
    public bool bAwakeInit = true;

    public ScreenOrientation screenOrientation;

    public Rect safeArea;

    public Vector2 orgOffsetMin;

    public Vector2 orgOffsetMax;

    public Vector2 orgAnchorMin;

    public Vector2 orgAnchorMax;

    /// <summary>Records the rectangle as laid out and, on a notched screen, applies the fix.</summary>
    public void Init()
    {
        if (Transform is RectTransform rt)
        {
            orgOffsetMin = rt.OffsetMin;
            orgOffsetMax = rt.OffsetMax;
            orgAnchorMin = rt.AnchorMin;
            orgAnchorMax = rt.AnchorMax;
        }
        if (CMain.isNotchScreen && fixSide != FixSide.None)
        {
            FixNotchScreenPos();
        }
    }

    /// <summary>
    /// Adds to whatever the rectangle holds now, so a second call without ResetNotchScreenPos
    /// between doubles the shift.
    /// </summary>
    public void FixNotchScreenPos()
    {
        if (Transform is not RectTransform rt)
        {
            return;
        }
        // With equal anchors the offsets alone set the size, so pixels are added there; otherwise
        // the anchors move by a fraction of the screen.
        var pointAnchored = rt.AnchorMin == rt.AnchorMax;
        switch (screenOrientation)
        {
            case ScreenOrientation.Portrait:
                {
                    if (fixSide != FixSide.Top)
                    {
                        return;
                    }
                    var h = (float)Screen.Height;
                    // The strip above the safe area: height 2400 with Y 0 and Height 2300 gives
                    // 100, or 100 / 2400 for anchors.
                    var b = (float)(int)(h - (safeArea.Y + safeArea.Height));
                    Inset(rt, pointAnchored, new Vector2(0f, b), new Vector2(0f, b / h));
                    break;
                }
            case ScreenOrientation.LandscapeLeft:
            case ScreenOrientation.LandscapeRight:
                {
                    var w = (float)Screen.Width;
                    // The wider side strip counts, whichever side it is on: width 2400, X 100 and
                    // Width 2260 leave 100 and 40, so a is 100. Both landscape turns thus get the
                    // same amount.
                    var a = MathF.Max(safeArea.X, w - (safeArea.X + safeArea.Width));
                    var offset = new Vector2(a, 0f);
                    var d = new Vector2(a / w, 0f);
                    switch (fixSide)
                    {
                        case FixSide.All:
                            Inset(rt, pointAnchored, offset, d);
                            break;
                        case FixSide.Left:
                            Move(rt, pointAnchored, offset, d);
                            break;
                        case FixSide.Right:
                            Move(rt, pointAnchored, -offset, -d);
                            break;
                    }
                    break;
                }
        }
    }

    public void ResetNotchScreenPos()
    {
        if (Transform is not RectTransform rt)
        {
            return;
        }
        rt.AnchorMin = orgAnchorMin;
        rt.AnchorMax = orgAnchorMax;
        rt.OffsetMin = orgOffsetMin;
        rt.OffsetMax = orgOffsetMax;
    }

    /// <summary>A turn of the screen puts the rectangle back and fixes it again for the new orientation.</summary>
    public void UpdateScreenOrientation()
    {
        var now = Screen.Orientation;
        // An unknown orientation keeps the last fix, and an unchanged one returns early, so
        // calling this repeatedly is cheap.
        if (now is ScreenOrientation.Unknown || now == screenOrientation)
        {
            return;
        }
        screenOrientation = now;
        ResetNotchScreenPos();
        FixNotchScreenPos();
    }

    protected override void OnCreate()
    {
        screenOrientation = Screen.Orientation;
        safeArea = Screen.SafeArea;
        if (bAwakeInit)
        {
            Init();
        }
    }

    protected override void OnStart()
    {
        if (!bAwakeInit)
        {
            Init();
        }
    }

    /// <summary>Takes the inset off both ends: offsets inward for a point-anchored rectangle, anchors inward otherwise.</summary>
    private static void Inset(RectTransform rt, bool pointAnchored, Vector2 offset, Vector2 d)
    {
        if (pointAnchored)
        {
            rt.OffsetMin += offset;
            rt.OffsetMax -= offset;
        }
        else
        {
            rt.AnchorMin += d;
            rt.AnchorMax -= d;
        }
    }

    /// <summary>
    /// Both edges go the same way, so the size stays: Left passes a positive shift, Right a
    /// negative one.
    /// </summary>
    private static void Move(RectTransform rt, bool pointAnchored, Vector2 offset, Vector2 d)
    {
        if (pointAnchored)
        {
            rt.OffsetMin += offset;
            rt.OffsetMax += offset;
        }
        else
        {
            rt.AnchorMin += d;
            rt.AnchorMax += d;
        }
    }
}
