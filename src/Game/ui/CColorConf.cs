/*
 * Keeps the game's shared colours as static fields, with no logic of its own. The fields are not
 * readonly, so assigning one changes the colour for all code that reads it afterwards. Several
 * families are numbered by tier or lettered S to D, and their members are separate values even
 * where the bytes agree, so changing one leaves its look-alikes as they were.
 */
using Engine.Rendering;

/// <summary>The game's fixed palette, 8-bit channels; read by name, the item-quality entries through the quality lookups of <see cref="CUtil"/>.</summary>
public class CColorConf
{
    /// <summary>
    /// FromBytes takes red, green, blue and alpha from 0 to 255, so 128 is about half intensity.
    /// </summary>
    public static Color gray = Color.FromBytes(128, 128, 128, 255);

    public static Color white = Color.FromBytes(255, 255, 255, 255);

    public static Color yellow = Color.FromBytes(255, 255, 0, 255);

    /// <summary>
    /// Yellow, yellowOrange and yellowRed differ only in green, which falls from 255 to 192 to 128
    /// and shifts the hue towards red.
    /// </summary>
    public static Color yellowOrange = Color.FromBytes(255, 192, 0, 255);

    public static Color yellowRed = Color.FromBytes(255, 128, 0, 255);

    public static Color green = Color.FromBytes(0, 255, 0, 255);

    public static Color red = Color.FromBytes(255, 0, 0, 255);

    public static Color blue = Color.FromBytes(0, 0, 255, 255);

    public static Color black = Color.FromBytes(0, 0, 0, 255);

    public static Color lightRed = Color.FromBytes(255, 155, 155, 255);

    public static Color grayWhite = Color.FromBytes(192, 192, 192, 255);

    public static Color npcNameColor = Color.FromBytes(188, 188, 255, 255);

    /// <summary>
    /// Has the same bytes as red, but is a field of its own and can be changed without touching
    /// red.
    /// </summary>
    public static Color montserNameColor = Color.FromBytes(255, 0, 0, 255);

    /// <summary>
    /// This family stops at 6, while the frame, name and background families run to 8, so a lookup
    /// here must not be given tier 7 or 8.
    /// </summary>
    public static Color colorQuality1 = Color.FromBytes(166, 166, 166, 255);

    public static Color colorQuality2 = Color.FromBytes(65, 175, 62, 255);

    public static Color colorQuality3 = Color.FromBytes(104, 99, 255, 255);

    public static Color colorQuality4 = Color.FromBytes(147, 48, 217, 255);

    public static Color colorQuality5 = Color.FromBytes(255, 165, 0, 255);

    public static Color colorQuality6 = Color.FromBytes(213, 48, 48, 255);

    public static Color buttonYellow = Color.FromBytes(241, 195, 0, 255);

    public static Color buttonBlue = Color.FromBytes(88, 163, 255, 255);

    /// <summary>
    /// Lighter than lightBlue because red and green are higher (163 and 192 against 123 and 142);
    /// blue is 255 in both.
    /// </summary>
    public static Color lightlightBlue = Color.FromBytes(163, 192, 255, 255);

    public static Color lightBlue = Color.FromBytes(123, 142, 255, 255);

    public static Color softYellow = Color.FromBytes(221, 225, 135, 255);

    public static Color buffColor = Color.FromBytes(106, 212, 254, 255);

    public static Color debuffColor = Color.FromBytes(240, 62, 82, 255);

    /// <summary>
    /// The S and D entries equal qualityColorS and qualityColorD, while A, B and C differ, so the
    /// two lettered families cannot stand in for each other.
    /// </summary>
    public static Color growColorS = Color.FromBytes(253, 165, 41, 255);

    public static Color growColorA = Color.FromBytes(255, 235, 0, 255);

    public static Color growColorB = Color.FromBytes(255, 0, 235, 255);

    public static Color growColorC = Color.FromBytes(0, 255, 235, 255);

    public static Color growColorD = Color.FromBytes(105, 190, 82, 255);

    public static Color qualityColorS = Color.FromBytes(253, 165, 41, 255);

    public static Color qualityColorA = Color.FromBytes(232, 225, 49, 255);

    public static Color qualityColorB = Color.FromBytes(189, 105, 233, 255);

    public static Color qualityColorC = Color.FromBytes(160, 173, 250, 255);

    public static Color qualityColorD = Color.FromBytes(105, 190, 82, 255);

    /// <summary>
    /// Tier 1 is the same grey (166) in the frame, name and colorQuality families; from tier 2 on,
    /// frame and name have different bytes.
    /// </summary>
    public static Color itemFrameColor1 = Color.FromBytes(166, 166, 166, 255);

    public static Color itemFrameColor2 = Color.FromBytes(120, 206, 79, 255);

    public static Color itemFrameColor3 = Color.FromBytes(0, 135, 255, 255);

    public static Color itemFrameColor4 = Color.FromBytes(192, 63, 190, 255);

    public static Color itemFrameColor5 = Color.FromBytes(255, 240, 30, 255);

    public static Color itemFrameColor6 = Color.FromBytes(255, 0, 30, 255);

    public static Color itemFrameColor7 = Color.FromBytes(200, 0, 30, 255);

    public static Color itemFrameColor8 = Color.FromBytes(240, 153, 12, 255);

    public static Color itemNameColor1 = Color.FromBytes(166, 166, 166, 255);

    public static Color itemNameColor2 = Color.FromBytes(30, 208, 0, 255);

    public static Color itemNameColor3 = Color.FromBytes(0, 129, 255, 255);

    public static Color itemNameColor4 = Color.FromBytes(198, 30, 255, 255);

    public static Color itemNameColor5 = Color.FromBytes(255, 255, 30, 255);

    public static Color itemNameColor6 = Color.FromBytes(255, 30, 30, 255);

    public static Color itemNameColor7 = Color.FromBytes(200, 0, 0, 255);

    public static Color itemNameColor8 = Color.FromBytes(255, 128, 0, 255);

    /// <summary>
    /// Tiers 1 to 6 are dark, with no channel above 91. Tiers 7 and 8 are much brighter, and tier 8
    /// has the same bytes as itemNameColor8, so a name in that colour would not stand out on it.
    /// </summary>
    public static Color itemBGColor1 = Color.FromBytes(80, 80, 80, 255);

    public static Color itemBGColor2 = Color.FromBytes(27, 73, 36, 255);

    public static Color itemBGColor3 = Color.FromBytes(33, 53, 77, 255);

    public static Color itemBGColor4 = Color.FromBytes(78, 38, 91, 255);

    public static Color itemBGColor5 = Color.FromBytes(84, 72, 39, 255);

    public static Color itemBGColor6 = Color.FromBytes(84, 41, 37, 255);

    public static Color itemBGColor7 = Color.FromBytes(160, 0, 0, 255);

    public static Color itemBGColor8 = Color.FromBytes(255, 128, 0, 255);

    public static Color passiveSkillColor = Color.FromBytes(202, 150, 103, 255);

    public static Color activeSkillColor = Color.FromBytes(104, 166, 255, 255);

    /// <summary>
    /// This and the next entry are the only translucent ones: alpha 100 of 255 is about 39 percent,
    /// so what lies beneath shows through.
    /// </summary>
    public static Color skillRangeColor = Color.FromBytes(0, 255, 180, 100);

    /// <summary>
    /// The bytes of red with the lower alpha; using red itself would cover what lies beneath.
    /// </summary>
    public static Color skillCancelRangeColor = Color.FromBytes(255, 0, 0, 100);
}
