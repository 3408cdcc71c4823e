using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One art word ("暴击", "抵消", "反击", "连击", "闪避") as a picture.</summary>
public class CChnArtText : Component
{
    public const string PictureName = "chnPicture";

    public static readonly Dictionary<string, Sprite> chnSprites = [];

    private static readonly (string Word, string Sprite, char Glyph)[] WordNames =
    [
        ("暴击", "ui2_card_number_extra_baoji", '暴'),
        ("抵消", "ui2_card_number_extra_dixiao", '收'),
        ("反击", "ui2_card_number_extra_fanji", '反'),
        ("连击", "ui2_card_number_extra_lianji", '击'),
        ("闪避", "ui2_card_number_extra_shanbi", '闪'),
    ];

    public int fontSize = 64;
    public GridLayoutGroup? gridLayoutGroup;
    public string chn = string.Empty;
    public Color col = Color.White;

    protected override void OnCreate()
    {
        if (chnSprites.Count == 0)
        {
            foreach (var (word, sprite, glyph) in WordNames)
            {
                chnSprites[word] = CNumberText.Resolve(sprite, glyph);
            }
        }
        EnsureGrid();
    }

    /// <summary>Shows one of the five words; any other word shows nothing and is refused with false.</summary>
    public bool SetChn(string word, int size)
    {
        chn = word;
        if (size > 0)
        {
            fontSize = size;
        }
        EnsureGrid();
        Layout();
        CUtil.RemoveAllChildren(Transform);
        if (!chnSprites.TryGetValue(word ?? string.Empty, out var sprite))
        {
            CDebug.LogErrorFormat("CChnArtText: no picture for {0}", word ?? string.Empty);
            return false;
        }
        var image = RectTransform.Create(PictureName, Transform).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = col;
        if (Transform is RectTransform rt)
        {
            rt.SizeDelta = new Vector2(MathF.Max(rt.SizeDelta.X, 2f * size), MathF.Max(rt.SizeDelta.Y, size));
        }
        return true;
    }

    public void SetColor(Color color)
    {
        col = color;
        foreach (var image in SceneObject.GetComponentsInChildren<Image>())
        {
            if (image.SceneObject.Name == PictureName)
            {
                image.Color = color;
            }
        }
    }

    public void SetFontSize(int size)
    {
        fontSize = size;
        Layout();
    }

    public string GetChn() => chn;

    public void Clean() => CUtil.RemoveAllChildren(Transform);

    public float GetWidth() => Transform is RectTransform rt ? rt.SizeDelta.X : 0f;

    private void EnsureGrid()
    {
        if (gridLayoutGroup is null || !gridLayoutGroup)
        {
            gridLayoutGroup = SceneObject.GetComponent<GridLayoutGroup>() ?? SceneObject.AddComponent<GridLayoutGroup>();
            gridLayoutGroup.ChildAlignment = TextAnchor.MiddleCenter;
        }
        Layout();
    }

    private void Layout()
    {
        if (gridLayoutGroup is not null)
        {
            gridLayoutGroup.CellSize = new Vector2(2f * fontSize, fontSize);
            gridLayoutGroup.Spacing = Vector2.Zero;
        }
    }
}
