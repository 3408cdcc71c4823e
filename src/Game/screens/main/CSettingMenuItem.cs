/*
 * Builds one settings tab, a button image with a centred name, and keeps its checked state solely
 * in the image's colour: SetCheck writes the tint and IsChecked compares against it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One tab of the settings screen; marked, its background is tinted.</summary>
public class CSettingMenuItem : Component
{
    public static readonly Color CheckColor = Color.FromBytes(207, 233, 120, 255);

    public Image? imageBg;

    [CTemplate("CSettingMenuItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSettingMenuItem");
        root.SizeDelta = new Vector2(260f, 90f);
        var item = root.SceneObject.AddComponent<CSettingMenuItem>();
        item.imageBg = CUIBuild.Image(root, Color.White, "ui3_button2");
        CSettingBuild.Label(root, "txtName", Vector2.Zero, new Vector2(240f, 70f), 32, Color.White, TextAnchor.MiddleCenter);
        return root.SceneObject;
    }

    public void SetName(string name)
    {
        // Found by child name, so this must match the name given in BuildTemplate; without the
        // child the call does nothing.
        if (Transform.Find("txtName")?.SceneObject.GetComponent<Text>() is { } text)
        {
            text.Content = name;
        }
    }

    public void SetCheck(bool flag)
    {
        if (imageBg is not null)
        {
            imageBg.Color = flag ? CheckColor : Color.White;
        }
    }

    /// <summary>
    /// False without an image; colouring the image by other means also changes this answer.
    /// </summary>
    public bool IsChecked() => imageBg?.Color == CheckColor;
}
