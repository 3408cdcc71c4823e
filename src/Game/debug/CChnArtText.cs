/*
 * Shows one combat word as a single picture in a grid cell twice as wide as it is high. The first
 * instance created fills a static word-to-sprite table that later ones share. SetChn empties the
 * widget, looks the word up in that table and adds one piece for it, so OnCreate must have run
 * before a word can be found.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>One art word ("暴击", "抵消", "反击", "连击", "闪避") as a picture.</summary>
public class CChnArtText : CGlyphRowWidget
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

    public string chn = string.Empty;

    protected override string PieceName => PictureName;

    protected override (Vector2 Cell, Vector2 Spacing) Grid => (new Vector2(2f * fontSize, fontSize), Vector2.Zero);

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
        // The word is stored before the lookup, so GetChn returns the last word asked for even
        // when it was refused.
        chn = word;
        if (size > 0)
        {
            fontSize = size;
        }
        EnsureGrid();
        // Clearing comes before the lookup, so a refused word leaves the widget empty instead of
        // showing the previous one.
        CUtil.RemoveAllChildren(Transform);
        if (!chnSprites.TryGetValue(word ?? string.Empty, out var sprite))
        {
            CDebug.LogErrorFormat("CChnArtText: no picture for {0}", word ?? string.Empty);
            return false;
        }
        AddPiece(sprite);
        // A size of 40 asks for 80 by 40, the same as the grid cell.
        GrowTo((Transform as RectTransform)?.SizeDelta ?? Vector2.Zero, new Vector2(2f * size, size));
        return true;
    }

    public string GetChn() => chn;

    public void Clean() => CUtil.RemoveAllChildren(Transform);
}
