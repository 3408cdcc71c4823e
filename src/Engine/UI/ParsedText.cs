namespace Engine.UI;

/// <summary>A text split into its drawn characters (inline sprites as U+FFFC) and the style of each.</summary>
internal sealed class ParsedText(string plain, int[] styleOfChar, TextStyle[] styles, LinkInfo[] links)
{
    public const char SpriteChar = '\uFFFC';

    public static readonly ParsedText Empty = new(string.Empty, [], [TextStyle.Plain], []);

    public string Plain { get; } = plain;

    public int[] StyleOfChar { get; } = styleOfChar;

    public TextStyle[] Styles { get; } = styles;

    public LinkInfo[] Links { get; } = links;
}
