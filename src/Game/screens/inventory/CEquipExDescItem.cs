/*
 * Wraps one text widget whose content and colour are set together, with calls that do nothing, or
 * return an empty string, when the widget is absent.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A line of text of the forging screens: a prompt, or why the picked piece cannot be forged.</summary>
public class CEquipExDescItem : Component
{
    public static readonly Color ErrorColor = Color.FromBytes(171, 0, 0, 255);

    public Text? txtDesc;

    public string GetText() => txtDesc?.Content ?? string.Empty;

    public void SetText(string str) => SetText(str, CUIBuild.DialogTextColor);

    /// <summary>
    /// Writes the colour on every call, so a prompt that follows an error does not stay in
    /// ErrorColor.
    /// </summary>
    public void SetText(string str, Color color)
    {
        if (txtDesc is not null)
        {
            txtDesc.Content = str;
            txtDesc.Color = color;
        }
    }

    [CTemplate("CEquipExDescItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExDescItem");
        root.SizeDelta = new Vector2(620f, 50f);
        var item = root.SceneObject.AddComponent<CEquipExDescItem>();
        item.txtDesc = CUIBuild.Text(CUIBuild.Stretch("txtDesc", root), string.Empty, 28, CUIBuild.DialogTextColor);
        // Lets markup such as colour tags in the text take effect.
        item.txtDesc.RichText = true;
        return root.SceneObject;
    }
}
