/*
 * Builds the menu button in two variants that share one layout and differ in template name and
 * plate colour. Both templates go through Build, which stores the content panel, icon and label in
 * the component's fields; the text starts empty and the icon has no sprite until they are filled.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One button of the town menu ("CMapMenuFunc") or of a dungeon entrance's menu ("CMapMenuDunFunc").</summary>
public class CMapMenuFunc : Component
{
    public const string TemplateName = "CMapMenuFunc";

    public const string DunTemplateName = "CMapMenuDunFunc";

    public Transform? tranContentPanel;

    public Text? txtMenuFunc;

    public Image? imageMenu;

    [CTemplate(TemplateName)]
    private static SceneObject BuildTemplate() => Build(TemplateName, Color.FromBytes(70, 50, 36));

    [CTemplate(DunTemplateName)]
    private static SceneObject BuildDunTemplate() => Build(DunTemplateName, Color.FromBytes(60, 40, 70));

    private static SceneObject Build(string name, Color plate)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(360f, 66f);
        // Repeats the root's 360 by 66 as preferred size for a parent layout group; change both
        // together.
        var element = root.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 360f;
        element.PreferredHeight = 66f;
        var ui = root.SceneObject.AddComponent<CMapMenuFunc>();
        var content = CUIBuild.Stretch("tranContentPanel", root);
        // One group over plate, icon and text lets them fade together, apart from the root that
        // holds the layout slot.
        content.SceneObject.AddComponent<CanvasGroup>();
        CUIBuild.Image(content, plate, "ui3_button2").Type = ImageType.Sliced;
        ui.tranContentPanel = content;
        var icon = CUIBuild.Place("imageMenu", content, new Vector2(-134f, 0f), new Vector2(56f, 56f));
        ui.imageMenu = CUIBuild.Image(icon, Color.White);
        // Icon and text ignore raycasts, so taps fall through to the plate.
        ui.imageMenu.RaycastTarget = false;
        ui.txtMenuFunc = CUIBuild.Text(CUIBuild.Place("txtMenuFunc", content, new Vector2(40f, 0f), new Vector2(250f, 66f)), string.Empty, 30, Color.FromBytes(255, 230, 180));
        ui.txtMenuFunc.RaycastTarget = false;
        return root.SceneObject;
    }

    public string Label => txtMenuFunc?.Content ?? string.Empty;
}
