/*
 * Builds a node's name plate and switches the red point at its corner. A caller creates it from
 * the template, sets the text with SetTitle and then places it. None of its pictures or texts
 * takes taps, so the plate does not block what lies beneath it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The name plate under a town node, with its red point.</summary>
public class CMapTownTitle : Component
{
    public const string TemplateName = "CMapTownTitle";

    public Text? txtTitle;

    public Image? imageRedPoint;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(TemplateName);
        root.SizeDelta = new Vector2(230f, 54f);
        // The pivot is the middle of the top edge: whoever positions the plate sets its top, and
        // the plate hangs below.
        root.Pivot = new Vector2(0.5f, 1f);
        var plate = CUIBuild.Image(root, Color.FromBytes(40, 30, 24, 220), "ui3_city_title_bg");
        plate.RaycastTarget = false;
        var ui = root.SceneObject.AddComponent<CMapTownTitle>();
        ui.txtTitle = CUIBuild.Text(CUIBuild.Stretch("txtTitle", root), string.Empty, 30, Color.FromBytes(255, 236, 190));
        ui.txtTitle.Bold = true;
        ui.txtTitle.RaycastTarget = false;
        var red = CUIBuild.Place("imageRedPoint", root, new Vector2(112f, 20f), new Vector2(28f, 28f));
        ui.imageRedPoint = CUIBuild.Image(red, Color.FromBytes(230, 40, 36), "ui3_redpoint");
        ui.imageRedPoint.RaycastTarget = false;
        return root.SceneObject;
    }

    /// <summary>
    /// The template leaves the point visible, so it is hidden until a count asks for it.
    /// </summary>
    protected override void OnCreate() => ShowRedPoint(false);

    public void SetTitle(string title)
    {
        if (txtTitle is not null)
        {
            txtTitle.Content = title;
        }
    }

    public void ShowRedPoint(bool flag) => imageRedPoint?.SceneObject.SetActive(flag);

    /// <summary>
    /// Reports the point's own switch, which can be on while a parent is inactive.
    /// </summary>
    public bool IsRedPointShown() => imageRedPoint is not null && imageRedPoint.SceneObject.ActiveSelf;
}
