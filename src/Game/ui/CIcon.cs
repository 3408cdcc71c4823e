/*
 * Composes an icon out of optional child parts, each held in a nullable field where null means the
 * part does not exist yet. The setters fill an empty field through MakePart, which instantiates
 * one of the templates built by the static methods at the end and places it among the icon's
 * children. Size, colour and offset calls act only on an existing label and are not remembered, so
 * they must follow the call that sets its text. The check mark and the red point are destroyed
 * when switched off, and the red point also waits for OnStart.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>An older, simpler icon whose parts are made from small templates the first time they are used.</summary>
public class CIcon : CImage
{
    public Image? imageBackground;

    public Image? imageFrame;

    public Image? imageCheck;

    public Text? textBottomRight;

    public Text? textBottom;

    public Text? textTop;

    public Image? imageRedPoint;

    /// <summary>A red point was asked for before the first frame.</summary>
    public bool bAsyncSetRedPointTrue;

    /// <summary>
    /// Set by OnStart; until then SetRedPoint(true) only records the request.
    /// </summary>
    public bool bStarted;

    /// <summary>Made on first use and drawn first.</summary>
    public virtual void SetBackground(string spriteName)
    {
        imageBackground ??= MakePart<Image>("CIconBg", 0);
        if (imageBackground is not null)
        {
            imageBackground.Sprite = CUI.GetSprite(spriteName);
        }
    }

    public void SetFrame(string spriteName)
    {
        imageFrame ??= MakePart<Image>("CIconF", 3);
        if (imageFrame is not null)
        {
            imageFrame.Sprite = CUI.GetSprite(spriteName);
        }
    }

    public virtual void SetCheck(bool flag)
    {
        if (flag)
        {
            // The check borrows the frame's template, a stretched image, and differs by its sprite
            // and its higher sibling position.
            imageCheck ??= MakePart<Image>("CIconF", 50);
            if (imageCheck is not null)
            {
                imageCheck.Sprite = CUI.GetSprite("icon_item_check");
            }
            return;
        }
        if (imageCheck is not null)
        {
            SceneObject.Destroy(imageCheck.SceneObject);
            // The field must be cleared along with the object: IsCheck reads it, and the next
            // SetCheck(true) makes a new part only when it is null.
            imageCheck = null;
        }
    }

    public bool IsCheck() => imageCheck is not null;

    /// <summary>
    /// The label is made even for a null or empty text, which then shows as empty.
    /// </summary>
    public void SetBottomRightText(string str) => SetText(textBottomRight ??= MakePart<Text>("CIconBRT", 30), str);

    public void SetBottomText(string str) => SetText(textBottom ??= MakePart<Text>("CIconBT", 30), str);

    public void SetTopText(string str) => SetText(textTop ??= MakePart<Text>("CIconTT", 30), str);

    public void SetBottomTextSize(int size) => SetSize(textBottom, size);

    public void SetTopTextSize(int size) => SetSize(textTop, size);

    public void SetBottomTextColor(Color col)
    {
        if (textBottom is not null)
        {
            textBottom.Color = col;
        }
    }

    public void OffsetBottomText(float offsetX, float offsetY)
    {
        if (textBottom is not null)
        {
            // The offset adds to the current position, so two calls with (0, 5) move the label up
            // by 10.
            textBottom.Transform.LocalPosition += new Vector3(offsetX, offsetY, 0f);
        }
    }

    /// <summary>A red point at the top-right corner; one asked for before the first frame shows at it.</summary>
    public void SetRedPoint(bool flag)
    {
        if (flag && !bStarted)
        {
            bAsyncSetRedPointTrue = true;
            return;
        }
        if (flag)
        {
            if (imageRedPoint is null)
            {
                // Half the size is measured from the icon's origin, so a centred 100 by 80 icon
                // gets its point at (50, 40). This is computed only when the point is made; a
                // later resize does not move it.
                var size = (Transform as RectTransform)?.Rect.Size ?? Vector2.Zero;
                imageRedPoint = CUtil.CreateImageObject("redpoint_u2d", Transform);
                imageRedPoint.Transform.LocalPosition = new Vector3(size.X / 2f, size.Y / 2f, 0f);
                imageRedPoint.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
            }
            return;
        }
        if (imageRedPoint is not null)
        {
            SceneObject.Destroy(imageRedPoint.SceneObject);
            imageRedPoint = null;
        }
    }

    public void EnableClick(bool flag)
    {
        // Only one clicker is switched: the scroll view's if present, otherwise the image's.
        if (GetComponent<CScrollViewClicker>() is { } list)
        {
            list.SetEnabled(flag);
        }
        else if (GetComponent<CImageClicker>() is { } button)
        {
            button.SetEnabled(flag);
        }
    }

    protected override void OnStart()
    {
        // Must be set before the call below, which would otherwise only record the request again
        // and show nothing.
        bStarted = true;
        if (bAsyncSetRedPointTrue)
        {
            SetRedPoint(true);
        }
    }

    [CTemplate("CIconBg")]
    private static SceneObject BuildBackground() => StretchedImage("CIconBg");

    [CTemplate("CIconF")]
    private static SceneObject BuildFrame() => StretchedImage("CIconF");

    [CTemplate("CIconBRT")]
    private static SceneObject BuildBottomRightText() => TextPart("CIconBRT", TextAnchor.LowerRight);

    [CTemplate("CIconBT")]
    private static SceneObject BuildBottomText() => TextPart("CIconBT", TextAnchor.LowerCenter);

    [CTemplate("CIconTT")]
    private static SceneObject BuildTopText() => TextPart("CIconTT", TextAnchor.UpperCenter);

    private static SceneObject StretchedImage(string name)
    {
        var root = CUIBuild.Root(name);
        root.StretchToParent();
        // The image lies over the whole icon, so it must not catch taps meant for what is beneath.
        CUIBuild.Image(root, Color.White).RaycastTarget = false;
        return root.SceneObject;
    }

    private static SceneObject TextPart(string name, TextAnchor anchor)
    {
        var root = CUIBuild.Root(name);
        root.StretchToParent();
        // Insets of 6 at the sides and 4 at top and bottom: a 100 by 80 icon leaves 88 by 72 for
        // the text.
        root.OffsetMin = new Vector2(6f, 4f);
        root.OffsetMax = new Vector2(-6f, -4f);
        CUIBuild.Text(root, string.Empty, 22, Color.White, anchor).BestFit = true;
        return root.SceneObject;
    }

    private static void SetText(Text? text, string str)
    {
        if (text is not null)
        {
            text.Content = str ?? string.Empty;
        }
    }

    private static void SetSize(Text? text, int size)
    {
        if (text is not null)
        {
            // The template turns best fit on, which would choose the size itself and override the
            // one given here.
            text.BestFit = false;
            text.FontSize = size;
        }
    }

    /// <summary>
    /// Returns null when the template yields no object or lacks the component; the caller's field
    /// then stays null and its next setter call tries again. The position is applied once, at
    /// creation.
    /// </summary>
    private T? MakePart<T>(string template, int childPosition)
        where T : class
    {
        var go = CUI.Create(template, Transform);
        go?.Transform.SetSiblingIndex(childPosition);
        return go?.GetComponent<T>();
    }
}
