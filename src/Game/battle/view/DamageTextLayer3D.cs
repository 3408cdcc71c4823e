using System.Globalization;
using System.Numerics;
using arpg2;
using Engine;
using Engine.Rendering;
using Engine.World;

namespace Coms;

/// <summary>
/// The battle's floating numbers: each text becomes a row of glyph sprites from the sheet "Pngs/image_text", thrown
/// by one of five jump animations, and is removed after one second of battle time. The layer expects the battle root
/// at the world origin, unturned and unscaled, since the movers write world positions.
/// </summary>
public class DamageTextLayer3D : Component
{
    public const string GlyphSheet = "Pngs/image_text";

    /// <summary>The sheet's pictures stand for these characters, in this order.</summary>
    public const string GlyphText = "0123456789+-,闪避暴击溅射格挡曝瀑爆吸收反伤";

    public List<Group> showings = [];

    /// <summary>The glyph table: the sheet's style 1, white with a dark rim, tinted by each text's colour.</summary>
    public Dictionary<char, Sprite> sprites = [];

    /// <summary>The glyph tables of the sheet's coloured styles 2 to 5 (critical, heal, mana, miss), drawn untinted.</summary>
    public Dictionary<int, Dictionary<char, Sprite>> styledSprites = [];

    public static DamageTextLayer3D Create() => new SceneObject("[Coms]DamageTextLayer3D").AddComponent<DamageTextLayer3D>();

    /// <summary>
    /// Shows <paramref name="str"/> at <paramref name="pos"/> (local to the battle root) in <paramref name="fontColor"/>, thrown
    /// by animation <paramref name="fadeType"/> 1 to 5 (others stand still), scaled by <paramref name="fontSize"/>.
    /// </summary>
    public Group PopupText(Vector3 pos, string str, Color fontColor, int fadeType, float fontSize, int sortOrder) =>
        PopupText(pos, str, fontColor, fadeType, fontSize, sortOrder, 1);

    /// <summary>The same with the glyphs of sheet style <paramref name="style"/> (2 to 5 are coloured; 1 and others take the tinted sheet).</summary>
    public Group PopupText(Vector3 pos, string str, Color fontColor, int fadeType, float fontSize, int sortOrder, int style)
    {
        var table = styledSprites.TryGetValue(style, out var styled) ? styled : sprites;
        var group = CUtil.NewT<Group>("group", Transform);
        group.startTick = CssTimeCenter.timeSinceStartup;
        group.endTick = group.startTick + 1f;
        group.SceneObject.Name = str;
        group.Transform.LocalPosition = pos;
        AddJump(group, fadeType);
        showings.Add(group);
        var width = 0f;
        var height = 0f;
        foreach (var c in str)
        {
            var r = GetSprite(c, table);
            r.Transform.SetParent(group.Transform, false);
            r.Color = fontColor;
            r.SortingOrder = sortOrder;
            group.members.Add(r);
            var size = r.NaturalSize;
            width += size.X;
            height = MathF.Max(height, size.Y);
        }
        var x = 0f;
        foreach (var r in group.members)
        {
            var w = r.NaturalSize.X;
            r.Transform.LocalPosition = new Vector3(x - (width / 2f) + (w / 2f), height / 2f, 0f);
            x += w;
        }
        group.Transform.LocalScale = new Vector3(fontSize);
        return group;
    }

    /// <summary>Shows nothing: the battle has no shouted texts on this layer.</summary>
    public void ShoutText(Vector3 pos, string str)
    {
    }

    public Sprite? SearchSprite(char c) => sprites.TryGetValue(c, out var s) ? s : null;

    /// <summary>A new object named after the character showing its glyph on the battle-text layer.</summary>
    public SpriteRenderer GetSprite(char c) => GetSprite(c, sprites);

    private static SpriteRenderer GetSprite(char c, Dictionary<char, Sprite> table)
    {
        var r = new SceneObject(c.ToString()).AddComponent<SpriteRenderer>();
        r.SortingLayerName = Defines.SORT_LAYER_BATTLE_TEXT;
        r.Sprite = table.TryGetValue(c, out var s) ? s : null;
        if (r.Sprite is null)
        {
            CDebug.LogErrorFormat("无法找到字符 '{0}' 对应的图片", c);
        }
        return r;
    }

    /// <summary>The scale hook: 75 % at depth 1, 62.5 % at depth 1.5.</summary>
    public static object? ScaleByDepth(object? z)
    {
        var d = z is float f ? f : 0f;
        return new Vector3(((1f - d) * 0.25f) + 0.75f);
    }

    /// <summary>The fade hook: opaque until depth 0.8, clear at 1.</summary>
    public static object? FadeByDepth(object? z)
    {
        var d = z is float f ? f : 0f;
        return d < 0.8f ? 1f : (1f - d) / 0.2f;
    }

    /// <summary>Character i of <see cref="GlyphText"/> to picture i of a sheet; a shorter sheet leaves the last characters without glyphs.</summary>
    public static Dictionary<char, Sprite> GlyphTable(IReadOnlyList<Sprite> sheet)
    {
        var table = new Dictionary<char, Sprite>();
        for (var i = 0; i < sheet.Count && i < GlyphText.Length; i++)
        {
            table[GlyphText[i]] = sheet[i];
        }
        return table;
    }

    protected override void OnCreate()
    {
        sprites = GlyphTable(SAdapter.LoadAllSprites(GlyphSheet));
        for (var style = 2; style <= 5; style++)
        {
            styledSprites[style] = GlyphTable(SAdapter.LoadAllSprites(GlyphSheet + "#" + style.ToString(CultureInfo.InvariantCulture)));
        }
    }

    protected override void OnUpdate()
    {
        var now = CssTimeCenter.timeSinceStartup;
        for (var i = 0; i < showings.Count; i++)
        {
            var g = showings[i];
            if (!g || g.endTick <= now)
            {
                SceneObject.DestroyImmediate(g ? g.SceneObject : null);
                showings.RemoveAt(i);
                i--;
            }
        }
    }

    private static void AddJump(Group group, int fadeType)
    {
        var at = group.Transform.LocalPosition;
        (Vector3 First, Vector3 Last, float Speed, float G, float Vo, bool Fade) jump;
        switch (fadeType)
        {
            case 1:
                var r = GameRandom.Range(-2f, 2f);
                var a = MathF.Sqrt((r * r) + 1f);
                jump = (Vector3.Zero, new Vector3(r, 0f, 1f), a, 5f * a, 1.2f, false);
                break;
            case 2:
                jump = (Vector3.Zero, new Vector3(0.15f, 0f, 1.5f), 1.5074813f, 3.0149627f, 0.2f, false);
                break;
            case 3:
                jump = (Vector3.Zero, new Vector3(0f, 0f, 1f), 1f, 2.2f, 2.2f, true);
                break;
            case 4:
                jump = (Vector3.Zero, new Vector3(0f, 0f, 1f), 1f, 2f, 2f, true);
                break;
            case 5:
                jump = (new Vector3(1f, -1f, 0f), new Vector3(2.15f, -1f, 1.5f), 1.8901058f, 3.7802117f, 0.2f, false);
                break;
            default:
                return;
        }
        var mover = group.SceneObject.AddComponent<CPhysicalCom3D_G>();
        mover.disableLookAt = true;
        mover.srcPosition = at + jump.First;
        mover.dstPosition = at + jump.Last;
        mover.xzSpeed = jump.Speed;
        mover.g = jump.G;
        mover.VoPercent = jump.Vo;
        if (jump.Fade)
        {
            mover.zFadeFunc = FadeByDepth;
        }
        else
        {
            mover.zScaleFunc = ScaleByDepth;
        }
    }

    /// <summary>One floating text: its glyphs in text order and its time span on the battle clock.</summary>
    public class Group : Component
    {
        public List<SpriteRenderer> members = [];
        public float startTick;
        public float endTick;

        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} {1}-{2}", Name, startTick, endTick);
    }
}
