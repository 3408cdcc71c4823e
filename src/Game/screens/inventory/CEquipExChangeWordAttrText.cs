using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One line of a word row: the word's name and value and its stars.</summary>
public class CEquipExChangeWordAttrText : Component
{
    public const int MaxStars = 5;
    private static readonly Color UnlitStar = Color.FromBytes(70, 60, 60, 255);

    public Text? txtName;
    public Text? txtValue;
    public RectTransform? tranStar;

    /// <summary>The first <paramref name="n"/> stars lit (white); the others keep the template's dim look.</summary>
    public void SetStar(int n)
    {
        if (tranStar is null)
        {
            return;
        }
        for (var i = 0; i < tranStar.ChildCount; i++)
        {
            if (i < n && tranStar.GetChild(i).SceneObject.GetComponent<Image>() is { } star)
            {
                star.Color = Color.White;
            }
        }
    }

    /// <summary>How many stars are lit.</summary>
    public int LitStars() => tranStar?.Children.Count(c => c.SceneObject.GetComponent<Image>()?.Color == Color.White) ?? 0;

    [CTemplate("CEquipExChangeWordAttrText")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipExChangeWordAttrText");
        root.SizeDelta = new Vector2(560f, 60f);
        var line = root.SceneObject.AddComponent<CEquipExChangeWordAttrText>();
        // Room for the longest attribute names ("恢复最大生命值百分比"); a value is a few characters.
        line.txtName = CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(-140f, 0f), new Vector2(270f, 56f)), string.Empty, 26, CUIBuild.TextColor, TextAnchor.MiddleLeft);
        line.txtValue = CUIBuild.Text(CUIBuild.Place("txtValue", root, new Vector2(55f, 0f), new Vector2(100f, 56f)), string.Empty, 26, Color.FromBytes(0, 129, 255), TextAnchor.MiddleLeft);
        var stars = CUIBuild.Place("tranStar", root, new Vector2(190f, 0f), new Vector2(170f, 30f));
        for (var i = 0; i < MaxStars; i++)
        {
            CUIBuild.Image(CUIBuild.Place("star" + i, stars, new Vector2(-68f + (34f * i), 0f), new Vector2(28f, 28f)), UnlitStar, "ui3_rating_fill_gold").RaycastTarget = false;
        }
        line.tranStar = stars;
        return root.SceneObject;
    }
}
