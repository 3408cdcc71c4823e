using Engine;
using Engine.Rendering;

/// <summary>The text templates that code makes widgets from: a plain text and an outlined art text.</summary>
internal static class CUITexts
{
    [CTemplate("DefaultNormalText")]
    private static SceneObject BuildNormalText()
    {
        var root = CUIBuild.Root("DefaultNormalText");
        root.SizeDelta = new System.Numerics.Vector2(200f, 40f);
        CUIBuild.Text(root, string.Empty, 28, Color.White);
        return root.SceneObject;
    }

    [CTemplate("DefaultOutlineArtText")]
    private static SceneObject BuildOutlineArtText()
    {
        var root = CUIBuild.Root("DefaultOutlineArtText");
        root.SizeDelta = new System.Numerics.Vector2(200f, 40f);
        var text = CUIBuild.Text(root, string.Empty, 28, Color.White);
        text.RichText = true;
        text.Bold = true;
        return root.SceneObject;
    }
}
