/*
 * Builds the template object for a screen text: a 400 by 50 rect with a Text and a Text2D that
 * points to it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Coms;

/// <summary>A screen-space text (template "Text2D").</summary>
public class Text2D : Component
{
    public Text? text;

    [CTemplate("Text2D")]
    private static SceneObject BuildTemplate()
    {
        var rt = RectTransform.Create("Text2D", null);
        rt.SizeDelta = new Vector2(400f, 50f);
        var t = rt.SceneObject.AddComponent<Text>();
        t.Color = Color.White;
        t.RaycastTarget = false;
        // Text longer than the rect runs past its edges instead of being wrapped or cut.
        t.VerticalOverflow = VerticalWrapMode.Overflow;
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        rt.SceneObject.AddComponent<Text2D>().text = t;
        return rt.SceneObject;
    }
}
