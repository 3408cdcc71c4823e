using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Coms;

/// <summary>A number drawn with the glyph sheet's digits, plus and minus as a centred row of 100-unit interface cells.</summary>
public class ImageText : Component
{
    public static List<Sprite>? sSprites;

    /// <summary>The sheet's index of each character: the digits, then plus and minus.</summary>
    public static Dictionary<char, int> sIndexDict = "0123456789+-".Select((c, i) => (c, i)).ToDictionary(p => p.c, p => p.i);

    public static ImageText Create() => Helper.CreateWithoutPrefab<ImageText>("ImageText");

    public void SetText(object? param)
    {
        var text = Convert.ToString(param, CultureInfo.InvariantCulture) ?? string.Empty;
        var n = text.Length;
        for (var i = 0; i < n; i++)
        {
            var image = CUtil.NewImage("Image", Transform);
            image.RaycastTarget = false;
            image.Transform.LocalPosition = new Vector3((i * 100f) - (n * 50f) + 50f, 0f, 0f);
            if (sIndexDict.TryGetValue(text[i], out var index) && sSprites is { } sheet && index < sheet.Count)
            {
                image.Sprite = sheet[index];
            }
            else
            {
                // A character without a picture leaves an empty cell.
                image.Color = Color.Clear;
            }
        }
    }

    protected override void OnCreate() => sSprites ??= SAdapter.LoadAllSprites(DamageTextLayer3D.GlyphSheet);
}
