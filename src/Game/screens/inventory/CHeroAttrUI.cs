/*
 * Turns the player's data into label and value rows, and those rows into lines of a scroll view.
 * OnStart sets the grid up and calls ShowScrollView; the list content then comes from
 * OnScrollViewCreated, which takes it from Rows, and OnScrollItemCreated makes one line object per
 * row according to its kind. Rows carry raw numbers as text, and FormatLine runs twice: once to
 * decide whether an attribute gets a row, and again to produce what the line shows. In GM mode the
 * level and experience lines are also clickable and change the hero through OnGmClick.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The hero's attribute sheet: job, level and experience, then the base attributes, then the battle attributes
/// worth showing for the hero's job. Built once when it starts; <see cref="RefreshScrollView()"/> builds it anew.
/// </summary>
public class CHeroAttrUI : CPanel
{
    /// <summary>
    /// Shared by the grid cell and by the templates of all three line kinds, so a change here
    /// resizes them together; the panel itself is 20 wider.
    /// </summary>
    public const float LineWidth = 580f;

    public const float LineHeight = 45f;

    /// <summary>
    /// The kind picks the line object in OnScrollItemCreated; a kind without a case there produces
    /// no line.
    /// </summary>
    public const int KindHeader = 1;

    public const int KindBase = 2;

    public const int KindBattle = 3;

    public const int KindSplit = 99;

    /// <summary>Lines made so far, for the alternating background; a rebuild goes on counting.</summary>
    public int itemIndex;

    public void RefreshScrollView() => RefreshScrollView(0, 0);

    public void DisableScrollViewAysnc(bool flag) => GetScrollViewContainer(0)?.GetScrollView(0)?.DisableAsync(flag);

    public override void OnClickButton(int index)
    {
    }

    /// <summary>
    /// Each tuple is boxed here and matched later as exactly ValueTuple&lt;int, string, string&gt;,
    /// so a change to the row's shape must be made in OnScrollItemCreated too, or its lines come
    /// out null.
    /// </summary>
    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) =>
        iContainer == 0 ? [.. Rows(CMain.playerData).Select(r => (object?)r)] : [];

    /// <summary>The sheet's rows (kind, label, value) for a player; none without one.</summary>
    public static List<(int Kind, string Label, string Value)> Rows(CPlayerData? player)
    {
        var rows = new List<(int, string, string)>();
        if (player is null)
        {
            return rows;
        }
        // A player without a hero loses only these three header rows; the separators and
        // attributes still follow.
        if (player.GetHero() is { } hero)
        {
            rows.Add((KindHeader, ClassName(1), CHeroDefine.GetJobShowName(hero.jobDId ?? string.Empty)));
            rows.Add((KindHeader, ClassName(3), hero.level.ToString(CultureInfo.InvariantCulture)));
            rows.Add((KindHeader, ClassName(4), ExpText(hero)));
        }
        rows.Add((KindSplit, string.Empty, string.Empty));
        foreach (var (name, value) in player.GetBaseAttrListWithTemplate())
        {
            AddAttr(rows, KindBase, name, value);
        }
        rows.Add((KindSplit, string.Empty, string.Empty));
        var attackKind = CHeroDefine.GetHeroAttackType(player.GetHeroJobId());
        foreach (var (name, value) in player.GetAllAttrListWithTemplate())
        {
            if (ShowsInBattlePart(name, value, attackKind))
            {
                AddAttr(rows, KindBattle, name, value);
            }
        }
        return rows;
    }

    /// <summary>An attribute the formatter does not know (it logs it) gets no line rather than a gap in the sheet.</summary>
    private static void AddAttr(List<(int, string, string)> rows, int kind, string name, float value)
    {
        // Only the verdict matters here; the formatted texts are dropped because the line is
        // formatted again when it is created.
        if (FormatLine(name, value, out _, out _))
        {
            // The round-trip format and invariant culture let OnScrollItemCreated parse back the
            // same float whatever the machine's locale.
            rows.Add((kind, name, value.ToString("R", CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>
    /// Zero values, the other attack kind's attack and words that never drop stay out of the battle part.
    /// </summary>
    public static bool ShowsInBattlePart(string name, float value, string attackKind)
    {
        // A tolerance instead of an exact zero test: 0.000005 is hidden, while 0.001 and -0.001
        // are both kept.
        if (value is >= -0.00001f and <= 0.00001f)
        {
            return false;
        }
        // Needs an exact match with the other kind; if the job's attack kind is neither of the
        // two, both attacks stay visible.
        if ((name == "魔攻" && attackKind == "物攻") || (name == "物攻" && attackKind == "魔攻"))
        {
            return false;
        }
        // A name without a word config yields null here, which matches neither text, so the
        // attribute is shown.
        return arpg2.SWordConfigHelper.GetWordConfig(name)?.pDetail?.类型 is not ("非随机词条" or "当前版本禁止投放");
    }

    /// <summary>The value text of an attribute line; false when the name formats as nothing (no line then).</summary>
    public static bool FormatLine(string name, float value, out string showName, out string showValue)
    {
        showValue = string.Empty;
        if (!CPlayerDefine.FormatAttrNameAndValue(name, value, out showName, out var formatted, out var plus))
        {
            return false;
        }
        // The first two names bypass the formatter's text and never get a plus sign: 1.5 attack
        // speed shows as "1.5", and a movement speed of 1.259 becomes 125 because the fraction is
        // floored away. The formatter must still have accepted the name above.
        showValue = name switch
        {
            "攻速" => value.ToString("0.##", CultureInfo.InvariantCulture).Replace(",", string.Empty, StringComparison.Ordinal).Replace(" ", string.Empty, StringComparison.Ordinal),
            "移动速度" => ((int)MathF.Floor(value * 100f)).ToString(CultureInfo.InvariantCulture),
            _ => plus ? "+" + formatted : formatted,
        };
        return true;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer != 0 || p is not ValueTuple<int, string, string> row)
        {
            return null;
        }
        switch (row.Item1)
        {
            case KindHeader:
                {
                    var item = CUI.Create<CHeroBaseAttrItem>("CHeroBaseAttrItem", tranParent);
                    SetText(item.txtName, row.Item2);
                    SetText(item.txtValue, row.Item3);
                    // Rows keep no identifier, so the level and experience lines are recognised by
                    // comparing their label with the same lookup that produced it in Rows. The job
                    // line stays unclickable.
                    if (CMain.GMSuperMode && (row.Item2 == ClassName(3) || row.Item2 == ClassName(4)))
                    {
                        var isLevel = row.Item2 == ClassName(3);
                        var clicker = item.SceneObject.GetOrAddComponent<CImageClicker>().SetScale(0.95f);
                        clicker.SetCallback((_, _) => OnGmClick(item, isLevel), null);
                    }
                    Alternate(item.SetBackGround);
                    return item.Transform;
                }
            case KindBase:
            case KindBattle:
                {
                    // Text that does not parse counts as 0 rather than failing the line.
                    var value = float.TryParse(row.Item3, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
                    if (!FormatLine(row.Item2, value, out var showName, out var showValue))
                    {
                        return null;
                    }
                    var item = CUI.Create<CHeroBattleAttrItem>("CHeroBattleAttrItem", tranParent);
                    SetText(item.txtName, showName);
                    SetText(item.txtValue, showValue);
                    Alternate(item.SetBackGround);
                    return item.Transform;
                }
            case KindSplit:
                return CUI.Create("CHeroAttrSplitItem", tranParent)?.Transform;
            default:
                return null;
        }
    }

    public override void OnScrollItemUpdated(SceneObject go, int iContainer, int iScrollView, int iItem, object? p)
    {
    }

    /// <summary>
    /// GM only: the level line raises the level (Shift: 5 levels; Command: 5 down; both: to level 60), the
    /// experience line adds 100 (Shift: 10000). Only the clicked line is redrawn.
    /// </summary>
    public static void OnGmClick(CHeroBaseAttrItem item, bool isLevel)
    {
        if (CMain.playerData is not { } player || player.GetHero() is not { } hero)
        {
            return;
        }
        if (isLevel)
        {
            // Lowering stops at level 1: at level 3 Command gives -min(5, 2) = -2, and at level 1
            // it gives 0, which skips the call. With both keys the step is 60 minus the level, so
            // it is negative above 60.
            var up = (CMain.isShiftPressed, CMain.isCommandPressed) switch
            {
                (true, true) => 60 - hero.level,
                (true, false) => 5,
                (false, true) => -Math.Min(5, hero.level - 1),
                _ => 1,
            };
            if (up != 0)
            {
                player.HeroLevelUp(up, 0);
            }
            // The hero is fetched again after the change, with the earlier reference as a
            // fallback. Attribute lines keep their old values until the scroll view is refreshed.
            SetText(item.txtValue, (player.GetHero() ?? hero).level.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            player.AddHeroExp(CMain.isShiftPressed ? 10000 : 100, out _);
            SetText(item.txtValue, ExpText(player.GetHero() ?? hero));
        }
    }

    private static string ClassName(int n) => CPlayerDefine.GetCodeShowName(CDesignData.GetClassPrefix(), n);

    /// <summary>
    /// Current experience over the amount configured for the hero's present level, so both halves
    /// depend on when it is called.
    /// </summary>
    private static string ExpText(CHeroData hero) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", hero.exp, CHeroDefine.GetHeroUpgradeConfigExp(hero.level));

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }

    /// <summary>
    /// Uses the parity before counting: the first line is plain, the second shaded. Separators and
    /// rows that yield no line never get here, so the striping carries on across a separator.
    /// </summary>
    private void Alternate(Action<bool> setBackground)
    {
        setBackground(itemIndex % 2 == 1);
        itemIndex++;
    }

    [CTemplate("CHeroAttrUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CHeroAttrUI");
        root.SizeDelta = new Vector2(LineWidth + 20f, 820f);
        var ui = root.SceneObject.AddComponent<CHeroAttrUI>();
        var list = CUIBuild.Stretch("tranList", root);
        CShellBuild.OnFrame(list, Color.FromBytes(20, 18, 26, 160));
        var container = list.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        // The panel's only container, reached as index 0 by the scroll methods above.
        ui.scrollViewContainers.Add(container);
        return root.SceneObject;
    }

    [CTemplate("CHeroAttrSplitItem")]
    private static SceneObject BuildSplitTemplate()
    {
        var root = CUIBuild.Root("CHeroAttrSplitItem");
        root.SizeDelta = new Vector2(LineWidth, LineHeight);
        var line = CUIBuild.Place("line", root, Vector2.Zero, new Vector2(LineWidth - 40f, 2f));
        CUIBuild.Image(line, CUIBuild.DialogTitleColor.WithAlpha(0.5f)).RaycastTarget = false;
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        var container = GetScrollViewContainer(0);
        // Layout and the limits below are set before ShowScrollView, so that the first fill
        // already uses them.
        container?.SetGridLayout(LineWidth, LineHeight, 10f, CMain.isPlatformPC ? 6f : 0f, 0f, 0f);
        if (container?.GetScrollView(0) is { } view)
        {
            view.SetAsyncOptOnceLimit(999);
            view.SetAddOptOnceLimitFirstTime(999);
        }
        ShowScrollView(0, 0);
    }
}
