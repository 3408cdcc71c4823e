using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Rendering;
using Engine.UI;

/// <summary>A number drawn with digit pictures on a grid whose cells overlap, optionally after a critical sign.</summary>
public class CNumberText : CGlyphRowWidget
{
    public const string GlyphName = "num";

    public static readonly List<Sprite> numberSprites = [];
    public static readonly Dictionary<string, Sprite> fuhaoSprites = [];

    private static readonly (string Key, string Sprite, char Glyph)[] SignNames =
    [
        ("+", "ui2_card_number_jia", '+'),
        ("-", "ui2_card_number_jian", '-'),
        ("cri", "ui2_card_number_baoji", '暴'),
        ("暴击", "ui2_card_number_extra_baoji", '暴'),
        ("抵消", "ui2_card_number_extra_dixiao", '收'),
        ("反击", "ui2_card_number_extra_fanji", '反'),
        ("连击", "ui2_card_number_extra_lianji", '击'),
    ];

    public bool isCrit;
    public int num;

    protected override string PieceName => GlyphName;

    protected override (Vector2 Cell, Vector2 Spacing) Grid => (new Vector2(fontSize, fontSize), new Vector2(-0.4f * fontSize, 0f));

    protected override void OnCreate()
    {
        FillTables();
        EnsureGrid();
    }

    protected override void OnStart() => EnsureGrid();

    /// <summary>Shows <paramref name="n"/>; a size above 0 replaces the font size and widens the widget to fit.</summary>
    public void SetNumber(int n, int size)
    {
        num = n;
        if (size > 0)
        {
            fontSize = size;
        }
        EnsureGrid();
        CUtil.RemoveAllChildren(Transform);
        var current = (Transform as RectTransform)?.SizeDelta ?? Vector2.Zero;
        var glyphs = new List<Sprite>();
        if (isCrit)
        {
            glyphs.Add(fuhaoSprites["cri"]);
        }
        if (n < 0)
        {
            glyphs.Add(fuhaoSprites["-"]);
        }
        foreach (var c in Math.Abs((long)n).ToString(CultureInfo.InvariantCulture))
        {
            glyphs.Add(numberSprites[c - '0']);
        }
        glyphs.ForEach(AddPiece);
        var count = glyphs.Count;
        GrowTo(current, new Vector2((size * count) - (0.4f * size * (count - 1)), size));
    }

    public int GetNumber() => num;

    public void CleanNumber() => CUtil.RemoveAllChildren(Transform);

    /// <summary>
    /// Filled once: the pictures of the loaded atlases when they hold these names, else the battle's own number
    /// glyphs, so the digits read as digits with or without the art.
    /// </summary>
    private static void FillTables()
    {
        if (numberSprites.Count == 0)
        {
            for (var d = 0; d < 10; d++)
            {
                numberSprites.Add(Resolve("ui2_card_number_" + d.ToString(CultureInfo.InvariantCulture), (char)('0' + d)));
            }
        }
        if (fuhaoSprites.Count == 0)
        {
            foreach (var (key, sprite, glyph) in SignNames)
            {
                fuhaoSprites[key] = Resolve(sprite, glyph);
            }
        }
    }

    internal static Sprite Resolve(string spriteName, char glyph)
    {
        if (CMain.resources is not null && CMain.resources.GetSpriteAtlasList().Select(a => a.GetSprite(spriteName)).FirstOrDefault(s => s is not null) is { } art)
        {
            return art;
        }
        return DamageGlyphs.Glyph(glyph) ?? CResources.SafeGetSprite(spriteName);
    }
}
