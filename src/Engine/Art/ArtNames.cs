using Engine.Rendering;

namespace Engine.Art;

/// <summary>What a sprite name says about its picture: keywords (English or pinyin), a stable hash, and a
/// small random stream seeded by it, so that one name always paints the same pixels.</summary>
internal static class ArtNames
{
    // More specific words first: "yaodai" (belt) and "yaoshi" (key) before "yao" (potion), and so on.
    private static readonly (Pictogram Kind, string[] Words)[] PictogramWords =
    [
        // A chest first: a chest of gems, keys or potions is still a chest.
        (Pictogram.Chest, ["chest", "box", "baoxiang", "xiangzi", "beibao"]),
        (Pictogram.SoulStone, ["soul", "linghun"]),
        (Pictogram.Crystal, ["crystal", "shuijing"]),
        (Pictogram.Diamond, ["diamond", "zuanshi", "zuan"]),
        (Pictogram.Gem, ["gem", "baoshi", "jewel"]),
        (Pictogram.Belt, ["belt", "yaodai"]),
        (Pictogram.Key, ["key", "yaoshi"]),
        (Pictogram.Potion, ["potion", "flask", "drug", "yaoshui", "yao"]),
        // Before the sword and the staff: "jiandai" (quiver) and "hujian" (shoulder guard) hold "jian", "huizhang" (badge) "zhang".
        (Pictogram.Quiver, ["quiver", "jiandai"]),
        (Pictogram.Shoulder, ["shoulder", "pauldron", "hujian", "jianjia"]),
        (Pictogram.Badge, ["badge", "emblem", "insignia", "huizhang"]),
        (Pictogram.Dagger, ["dagger", "bishou", "duanjian"]),
        (Pictogram.Sword, ["sword", "blade", "jian", "dao"]),
        (Pictogram.Axe, ["axe", "futou"]),
        (Pictogram.Bow, ["bow", "crossbow", "gong", "shounu"]),
        (Pictogram.Staff, ["staff", "wand", "zhang"]),
        (Pictogram.Orb, ["orb", "sphere", "faqi"]),
        (Pictogram.Shield, ["shield", "dun"]),
        (Pictogram.Helmet, ["helm", "hat", "toukui", "kui", "mao"]),
        (Pictogram.Armour, ["armour", "armor", "kaijia", "yifu", "zhuangbei", "kai", "jia"]),
        (Pictogram.Gloves, ["glove", "gauntlet", "shoutao", "hushou"]),
        (Pictogram.Boots, ["boot", "shoe", "xie"]),
        (Pictogram.LegGuard, ["trouser", "pants", "legging", "legguard", "greave", "hutui", "kuzi"]),
        (Pictogram.Ring, ["ring", "jiezhi"]),
        (Pictogram.Necklace, ["necklace", "amulet", "pendant", "locket", "xianglian", "diaozhui"]),
        (Pictogram.Book, ["book", "shu"]),
        (Pictogram.Scroll, ["scroll", "juanzhou", "juan"]),
        (Pictogram.Coin, ["coin", "gold", "money", "jinbi"]),
        (Pictogram.Energy, ["vp", "stamina", "huoli", "energy"]),
        (Pictogram.Experience, ["exp", "jingyan"]),
        (Pictogram.Stone, ["stone", "rock", "ore", "shitou", "kuang", "iron", "tie", "steel", "silver", "platinum", "metal"]),
        // Words of what a button opens, for names that say no object; last, so that a named object wins.
        (Pictogram.Book, ["skill"]),
        (Pictogram.Scroll, ["task", "quest"]),
        (Pictogram.Coin, ["shop", "sell"]),
        (Pictogram.Helmet, ["char", "hero", "head"]),
        (Pictogram.Chest, ["bag", "warehouse"]),
        (Pictogram.Armour, ["equip"]),
    ];

    private static readonly char[] Separators = ['_', '-', ' ', '/', '.', '0', '1', '2', '3', '4', '5', '6', '7', '8', '9'];

    private static readonly Pictogram[] EquipmentSet =
        [Pictogram.Sword, Pictogram.Axe, Pictogram.Bow, Pictogram.Staff, Pictogram.Dagger, Pictogram.Shield, Pictogram.Helmet,
        Pictogram.Armour, Pictogram.Gloves, Pictogram.Boots, Pictogram.Belt, Pictogram.Ring, Pictogram.Necklace];

    private static readonly Pictogram[] ItemSet =
        [Pictogram.Gem, Pictogram.Potion, Pictogram.Book, Pictogram.Scroll, Pictogram.Key, Pictogram.Chest, Pictogram.Coin,
        Pictogram.Diamond, Pictogram.Crystal, Pictogram.Stone, Pictogram.SoulStone];

    private static readonly (string[] Words, Color Color)[] ColorWords =
    [
        (["red", "hong", "fire", "huo", "hp", "xue", "life", "shengming"], Color.FromBytes(222, 52, 48)),
        (["blue", "lan", "water", "shui", "mp", "mana", "fali"], Color.FromBytes(48, 120, 228)),
        (["green", "lv", "poison", "du"], Color.FromBytes(70, 180, 72)),
        (["yellow", "huang", "gold", "jin", "exp", "jingyan"], Color.FromBytes(240, 196, 40)),
        (["purple", "zi", "dark", "an"], Color.FromBytes(150, 70, 200)),
        (["orange", "cheng", "nuqi", "rage", "engry", "energy"], Color.FromBytes(244, 132, 32)),
        (["cyan", "qing", "ice", "bing"], Color.FromBytes(60, 200, 220)),
        (["white", "bai", "silver", "yin"], Color.FromBytes(225, 230, 240)),
        (["grey", "gray", "hui", "disable"], Color.FromBytes(130, 132, 138)),
    ];

    /// <summary>The parts again split where a small letter is followed by a capital ("RedGem": "Red", "Gem").</summary>
    private static IEnumerable<string> SplitCamel(string[] parts)
    {
        foreach (var part in parts)
        {
            var start = 0;
            for (var i = 1; i < part.Length; i++)
            {
                if (char.IsLower(part[i - 1]) && char.IsUpper(part[i]))
                {
                    yield return part[start..i];
                    start = i;
                }
            }
            yield return part[start..];
        }
    }

    /// <summary>FNV-1a over the UTF-16 code units: stable across runs, unlike string hash codes.</summary>
    public static uint Hash(string text)
    {
        var h = 2166136261u;
        foreach (var ch in text)
        {
            h = (h ^ ch) * 16777619u;
        }
        // Final avalanche so that names differing in the last letter differ in every bit.
        h ^= h >> 16;
        h *= 0x7feb352du;
        h ^= h >> 15;
        h *= 0x846ca68bu;
        h ^= h >> 16;
        return h;
    }

    /// <summary>Whether the name holds one of the words. Words of four letters or more may stand anywhere
    /// (pinyin runs together: "hongbaoshi"); shorter ones must begin a part of the name between
    /// separators, and two-letter ones must be a whole part, so that "an" does not match "panel".</summary>
    public static bool Has(string name, params string[] words)
    {
        foreach (var w in words)
        {
            if (w.Length >= 4)
            {
                if (name.Contains(w, StringComparison.OrdinalIgnoreCase))
                {
                    return true;
                }
                continue;
            }
            foreach (var part in SplitCamel(name.Split(Separators, StringSplitOptions.RemoveEmptyEntries)))
            {
                if (w.Length <= 2 ? part.Equals(w, StringComparison.OrdinalIgnoreCase) : part.StartsWith(w, StringComparison.OrdinalIgnoreCase))
                {
                    return true;
                }
            }
        }
        return false;
    }

    public static Pictogram PictogramOf(string name, bool equipment)
    {
        foreach (var (kind, words) in PictogramWords)
        {
            if (Has(name, words))
            {
                return kind;
            }
        }
        var set = equipment ? EquipmentSet : ItemSet;
        return set[Hash(name) % (uint)set.Length];
    }

    /// <summary>The colour a name speaks of, or null.</summary>
    public static Color? ColorOf(string name)
    {
        foreach (var (words, color) in ColorWords)
        {
            if (Has(name, words))
            {
                return color;
            }
        }
        return null;
    }

    /// <summary>0 warrior, 1 hunter, 2 mage; by hash when the name names none.</summary>
    public static int JobOf(string name)
    {
        if (Has(name, "warrior", "zhanshi", "fighter", "knight"))
        {
            return 0;
        }
        if (Has(name, "hunter", "lieren", "archer", "ranger"))
        {
            return 1;
        }
        if (Has(name, "mage", "fashi", "wizard", "magic"))
        {
            return 2;
        }
        return (int)(Hash(name) % 3u);
    }

    /// <summary>The digits at the end of a name (after "quality", when it has the word), or -1.</summary>
    public static int TrailingNumber(string name)
    {
        var end = name.Length;
        var start = end;
        while (start > 0 && char.IsAsciiDigit(name[start - 1]))
        {
            start--;
        }
        if (start == end || end - start > 6)
        {
            return -1;
        }
        return int.Parse(name.AsSpan(start, end - start), System.Globalization.CultureInfo.InvariantCulture);
    }

    public static Color Hsv(float hue, float sat, float val, float alpha = 1f)
    {
        hue = ((hue % 360f) + 360f) % 360f / 60f;
        var c = val * sat;
        var x = c * (1f - MathF.Abs((hue % 2f) - 1f));
        var m = val - c;
        var (r, g, b) = (int)hue switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, alpha);
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static Color Tint(Color c, float k) => new(c.R + ((1f - c.R) * k), c.G + ((1f - c.G) * k), c.B + ((1f - c.B) * k), c.A);

    /// <summary>A small deterministic random stream (xorshift) for one picture.</summary>
    public struct Rng(uint seed)
    {
        private uint state = seed == 0 ? 0x9E3779B9u : seed;

        public uint Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state;
        }

        public float Range(float min, float max) => min + ((max - min) * ((Next() & 0xFFFFFF) / (float)0xFFFFFF));

        public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (uint)(max - min));
    }
}
