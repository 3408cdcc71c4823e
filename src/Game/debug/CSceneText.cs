/*
 * Puts a caption plate on the canvas at the point where a building appears. BuildingTitle creates
 * the holder and stores the text, OnCreate adds the plate from the template, and OnStart copies
 * the text into it. BuildTitle builds the plate itself and also serves other title templates.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A building's caption on the canvas, over the building.</summary>
public class CSceneText : Component
{
    public const string Template = "building_title_1001";

    public Color color = Color.White;
    public string value = string.Empty;
    public SceneObject? text2d;

    /// <summary>A caption under the canvas itself, 3 units over the building; its transform, or null without a canvas.</summary>
    public static Transform? BuildingTitle(Transform tranBuilding, string value)
    {
        ArgumentNullException.ThrowIfNull(tranBuilding);
        if (CUI.canvas is not { } canvas || !canvas)
        {
            return null;
        }
        var rt = RectTransform.Create("SceneText", canvas.Transform);
        rt.SizeDelta = Vector2.Zero;
        // The world point is converted to canvas coordinates this once; nothing in this class
        // moves the caption if the building or the view moves later.
        var p = CUtil.WorldToCanvasPoint(canvas.canvasCom, tranBuilding.Position + new Vector3(0f, 3f, 0f));
        rt.LocalPosition = new Vector3(p.X, p.Y, 0f);
        var caption = rt.SceneObject.AddComponent<CSceneText>();
        // Stored for OnStart to write into the plate; setting value after that does not change the
        // shown text.
        caption.value = value;
        return rt;
    }

    public void DestroyAll()
    {
        // The plate may be missing or already gone, while the holder is destroyed in either case.
        if (text2d)
        {
            SceneObject.Destroy(text2d!);
        }
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnCreate() => text2d = CUI.Create(Template, Transform);

    protected override void OnStart()
    {
        // Inactive children are searched too, so a hidden label still gets its text.
        if (text2d?.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.Content = value;
        }
    }

    /// <summary>A title plate: a dark band with a coloured edge and a bold rich text.</summary>
    internal static RectTransform BuildTitle(string name, string caption, Color rim)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(180f, 44f);
        CUIBuild.Image(root, Color.FromBytes(20, 22, 30, 200));
        // Measured from the centre, an edge 4 high at -20 spans -22 to -18, flush with the bottom
        // of the 44-high band.
        var edge = CUIBuild.Place("edge", root, new Vector2(0f, -20f), new Vector2(180f, 4f));
        CUIBuild.Image(edge, rim);
        var label = CUIBuild.Stretch("Text", root);
        var text = CUIBuild.Text(label, caption, 26, Color.White);
        text.RichText = true;
        text.Bold = true;
        return root;
    }

    /// <summary>
    /// The caption is left empty because OnStart fills it for each building.
    /// </summary>
    [CTemplate(Template)]
    private static SceneObject BuildTemplate() => BuildTitle(Template, string.Empty, Color.FromBytes(240, 196, 40, 255)).SceneObject;
}
