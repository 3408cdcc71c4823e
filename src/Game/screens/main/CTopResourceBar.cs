/*
 * Shows a row of item counts whose visibility is driven by the isShow flags. BuildTemplate creates
 * the counters, OnCreate hides them, and OnStart passes the flags to the Show methods, which store
 * the flag, switch the object and, when it is on, read the count from the loaded player. Counts
 * are not watched: after a change the owner calls UpdateResourceText, which repeats this for the
 * flags that are on. Setting a flag field to false does not hide a counter that is already
 * visible; that takes the matching Show method.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A strip of resource counters that screens place in their templates: gold (with thousands separators), diamonds,
/// the three skill books, the two metals, the crystal and stamina, each shown by its flag. Diamonds are never shown.
/// </summary>
public class CTopResourceBar : Component
{
    private const float CounterWidth = 180f;

    // Room for "1,234,567,890" and a few digits more.
    private const float GoldCounterWidth = 280f;

    /// <summary>
    /// Set before OnStart, this decides whether gold appears at the start.
    /// </summary>
    public bool isShowGold = true;

    /// <summary>
    /// Its initial value matters only until OnStart, which sets it to false before reading it.
    /// </summary>
    public bool isShowDiamond = true;

    public bool isShowSkillBook = true;

    public bool isShowMetal = true;

    public bool isShowCrystal = true;

    /// <summary>
    /// Off by default, unlike the other flags: a screen that wants stamina must set it or call
    /// ShowVP(true).
    /// </summary>
    public bool isShowVP;

    public SceneObject? goGold;
    public Image? imgGold;
    public Text? textGold;
    public SceneObject? goDiamond;
    public Image? imgDiamond;
    public Text? textDiamond;
    public SceneObject? goSkillBook1;
    public Image? imgSkillBook1;
    public Text? textSkillBook1;
    public SceneObject? goSkillBook2;
    public Image? imgSkillBook2;
    public Text? textSkillBook2;
    public SceneObject? goSkillBook3;
    public Image? imgSkillBook3;
    public Text? textSkillBook3;
    public SceneObject? goMetal1;
    public Image? imgMetal1;
    public Text? textMetal1;
    public SceneObject? goMetal2;
    public Image? imgMetal2;
    public Text? textMetal2;
    public SceneObject? goCrystal1;
    public Image? imgCrystal1;
    public Text? textCrystal1;
    public SceneObject? goCrystal2;
    public Image? imgCrystal2;
    public Text? textCrystal2;
    public SceneObject? goVP;
    public Image? imgVP;
    public Text? textVP;

    [CTemplate("CTopResourceBar")]
    private static SceneObject BuildTemplate()
    {
        var root = CShellBuild.AnchoredRoot("CTopResourceBar", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(1500f, 70f));
        // The group only positions the counters. With child control and forced expansion off they
        // keep the widths Counter gave them, which the wider gold counter depends on. The default
        // set needs 280 + 6 × 180 + 6 × 12 = 1432 of the 1500 available.
        var row = root.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleRight;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var bar = root.SceneObject.AddComponent<CTopResourceBar>();
        (bar.goVP, bar.imgVP, bar.textVP) = Counter(root, "VP", "Item_Vp");
        (bar.goCrystal2, bar.imgCrystal2, bar.textCrystal2) = Counter(root, "Crystal2", "Item_KingCrystal");
        (bar.goCrystal1, bar.imgCrystal1, bar.textCrystal1) = Counter(root, "Crystal1", "Item_GreenCrystal");
        (bar.goMetal2, bar.imgMetal2, bar.textMetal2) = Counter(root, "Metal2", "Item_Platinum");
        (bar.goMetal1, bar.imgMetal1, bar.textMetal1) = Counter(root, "Metal1", "Item_Iron");
        (bar.goSkillBook3, bar.imgSkillBook3, bar.textSkillBook3) = Counter(root, "SkillBook3", "Item_SkillBook3");
        (bar.goSkillBook2, bar.imgSkillBook2, bar.textSkillBook2) = Counter(root, "SkillBook2", "Item_SkillBook2");
        (bar.goSkillBook1, bar.imgSkillBook1, bar.textSkillBook1) = Counter(root, "SkillBook1", "Item_SkillBook1");
        (bar.goDiamond, bar.imgDiamond, bar.textDiamond) = Counter(root, "Diamond", "Item_Diamond");
        // Gold runs into billions: its counter is wider, its long number keeps clear of the frame's edge, and it stays
        // on one line so no digit is lost.
        (bar.goGold, bar.imgGold, bar.textGold) = Counter(root, "Gold", "Item_Gold", GoldCounterWidth, 14f);
        bar.textGold.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Gold comes first from the left.
        bar.goGold.Transform.SetSiblingIndex(0);
        // Follows the gold move, so that gold holds place 0 and diamonds take 1. The rest keep
        // their creation order, from stamina to skill book 1 at the right end; reordering the
        // calls above reorders the strip.
        bar.goDiamond.Transform.SetSiblingIndex(1);
        return root.SceneObject;
    }

    // The icon sits at the counter's left end and the number fills the rest up to rightInset from the right edge.
    private static (SceneObject, Image, Text) Counter(RectTransform parent, string name, string icon, float width = CounterWidth, float rightInset = 4f)
    {
        // For the usual width of 180 the text runs from -90 + 60 = -30 to 90 - 4 = 86, so it is
        // 116 wide and centred at 28, while the icon covers -87 to -33. For gold, 280 wide with an
        // inset of 14, it runs from -80 to 126, 206 wide.
        var textLeft = (-width / 2f) + 60f;
        var textRight = (width / 2f) - rightInset;
        var go = RectTransform.Create("go" + name, parent);
        go.SizeDelta = new Vector2(width, 60f);
        CShellBuild.OnFrame(go, Color.FromBytes(20, 18, 24, 190)).RaycastTarget = false;
        var image = CShellBuild.Picture(CUIBuild.Place("img" + name, go, new Vector2((-width / 2f) + 30f, 0f), new Vector2(54f, 54f)), icon);
        var text = CUIBuild.Text(CUIBuild.Place("text" + name, go, new Vector2((textLeft + textRight) / 2f, 0f), new Vector2(textRight - textLeft, 52f)), string.Empty, 26, Color.White, TextAnchor.MiddleRight);
        // Item counts run to ten digits: a long one is drawn smaller rather than wrapped out of the counter.
        text.ShrinkToFit(14);
        return (go.SceneObject, image, text);
    }

    public void ShowGold(bool flag)
    {
        isShowGold = flag;
        Show(goGold, flag);
        if (flag)
        {
            // Gold does not go through the shared Counter method because its number is formatted
            // with separators. When hidden, the old text stays until gold is shown again.
            SetText(textGold, CUtil.FormatLongToWestType(Count(CUtil.GoldItemDId)));
        }
    }

    /// <summary>
    /// Calling this with true after OnStart does show the counter and sets the flag, so
    /// UpdateResourceText then keeps it current.
    /// </summary>
    public void ShowDiamond(bool flag)
    {
        isShowDiamond = flag;
        Show(goDiamond, flag);
        if (flag)
        {
            SetText(textDiamond, Count(CUtil.DiamondItemDId).ToString(CultureInfo.InvariantCulture));
        }
    }

    public void ShowSkillBook(bool flag)
    {
        isShowSkillBook = flag;
        // The literals are item ids looked up in the player's items. The icons are chosen
        // separately in BuildTemplate, so id and icon must be changed together.
        Counter(goSkillBook1, textSkillBook1, "26", flag);
        Counter(goSkillBook2, textSkillBook2, "27", flag);
        Counter(goSkillBook3, textSkillBook3, "28", flag);
    }

    public void ShowMetal(bool flag)
    {
        isShowMetal = flag;
        Counter(goMetal1, textMetal1, "5", flag);
        Counter(goMetal2, textMetal2, "9", flag);
    }

    /// <summary>Crystal 1 only: the second crystal is never shown.</summary>
    public void ShowCrystal(bool flag)
    {
        isShowCrystal = flag;
        Counter(goCrystal1, textCrystal1, "10", flag);
    }

    /// <summary>
    /// Stamina is read here as the count of an item, like the other resources.
    /// </summary>
    public void ShowVP(bool flag)
    {
        isShowVP = flag;
        Counter(goVP, textVP, "4", flag);
    }

    /// <summary>The texts of every counter whose flag is on.</summary>
    public void UpdateResourceText()
    {
        // Goes through the Show method, so the counter is made visible again as well as refreshed;
        // counters with their flag off are left untouched.
        if (isShowGold)
        {
            ShowGold(true);
        }
        if (isShowDiamond)
        {
            ShowDiamond(true);
        }
        if (isShowSkillBook)
        {
            ShowSkillBook(true);
        }
        if (isShowMetal)
        {
            ShowMetal(true);
        }
        if (isShowCrystal)
        {
            ShowCrystal(true);
        }
        if (isShowVP)
        {
            ShowVP(true);
        }
    }

    /// <summary>
    /// Writes the string as given, without adding separators, and leaves flag and visibility alone.
    /// While gold's flag is on, the next UpdateResourceText overwrites it with the player's count.
    /// </summary>
    public void UpdateGoldText(string str) => SetText(textGold, str);

    public void UpdateDiamondText(string str) => SetText(textDiamond, str);

    protected override void OnCreate()
    {
        // Hiding the whole set first keeps empty counters out of sight until OnStart applies the
        // flags. The second crystal has no Show method, so it stays hidden.
        foreach (var go in new[] { goGold, goDiamond, goSkillBook1, goSkillBook2, goSkillBook3, goMetal1, goMetal2, goCrystal1, goCrystal2, goVP })
        {
            Show(go, false);
        }
    }

    protected override void OnStart()
    {
        // Must precede the ShowDiamond call below, which would otherwise show the counter from the
        // field's initial true.
        isShowDiamond = false;
        ShowGold(isShowGold);
        ShowDiamond(isShowDiamond);
        ShowSkillBook(isShowSkillBook);
        ShowMetal(isShowMetal);
        ShowCrystal(isShowCrystal);
        ShowVP(isShowVP);
    }

    /// <summary>
    /// Without a loaded player the count is 0, so a visible counter reads zero instead of staying
    /// blank.
    /// </summary>
    private static long Count(string itemDId) => CMain.playerData?.GetAllItemCount(itemDId) ?? 0;

    /// <summary>
    /// The shared path for resources shown as plain digits. The item is looked up only when the
    /// counter is shown, so a hidden one keeps its last text.
    /// </summary>
    private static void Counter(SceneObject? go, Text? text, string itemDId, bool flag)
    {
        Show(go, flag);
        if (flag)
        {
            SetText(text, Count(itemDId).ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void Show(SceneObject? go, bool flag) => go?.SetActive(flag);

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
