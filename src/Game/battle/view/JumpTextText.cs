/*
 * Builds the floating label that JumpTextCanvas parents, fills through its text field and removes
 * by passing Destroy as the end callback of the arc or timer.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Coms;

/// <summary>One screen-space floating text (template "JumpTextText").</summary>
public class JumpTextText : Component
{
    public Text? text;

    public void Destroy() => SceneObject.Destroy(SceneObject);

    [CTemplate("JumpTextText")]
    private static SceneObject BuildTemplate()
    {
        var rt = RectTransform.Create("JumpTextText", null);
        rt.SizeDelta = new Vector2(300f, 60f);
        var t = rt.SceneObject.AddComponent<Text>();
        t.FontSize = 36;
        t.Color = Color.White;
        t.RaycastTarget = false;
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Added after the Text, so the lookup in OnCreate has a component to find.
        rt.SceneObject.AddComponent<JumpTextText>();
        return rt.SceneObject;
    }

    protected override void OnCreate() => text = GetComponent<Text>();
}
