/*
 * Opens the hero screen over a real player and drives it with simulated pointer clicks, then
 * checks the attribute sheet, the worn slots, the skill list and the jumps to the equipment
 * screen. Tests change the player first where they need to, call Open, and step the host after
 * each click so the UI can react before the asserts. Sheet and Line read the same scroll view, one
 * as text and one as click targets, and share its child order.
 */
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.screens.inventory;

/// <summary>The hero screen opened by its route over a warrior of the real tables, driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HeroScreenTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world exists when the constructor
    /// takes its player; xUnit builds a new instance, and so a new world, for each test case.
    /// </summary>
    private readonly InventoryScreenWorld screen = new();
    private readonly CPlayerData player;

    public HeroScreenTests() => player = screen.Player;

    public void Dispose()
    {
        // The flag is static and would carry over into later tests, so it is cleared here even
        // when a GM test fails halfway.
        CMain.GMSuperMode = false;
        screen.Dispose();
    }

    /// <summary>
    /// Goes through the function route rather than creating the panel directly, steps 60 frames so
    /// the lists can fill, and fails if the layer holds no hero screen or more than one.
    /// </summary>
    private CHeroUI Open()
    {
        CUIHelper.CreateFuncUI(CEnum.SYS.CHARSYS, null);
        UiTestDriver.Step(screen.Host, 60);
        return Assert.Single(CUI.GetUIs<CHeroUI>(CUI.LAYER_UI_LAYER1));
    }

    /// <summary>Every line of the sheet as "name=value"; separators as "--".</summary>
    private static List<string> Sheet(CHeroAttrUI sheet) =>
        [.. Enumerable.Range(0, sheet.GetScrollViewChildCount(0, 0)).Select(i => sheet.GetScrollViewChild(0, 0, i)!.SceneObject).Select(go =>
            go.GetComponent<CHeroBaseAttrItem>() is { } h ? $"{h.txtName!.Content}={h.txtValue!.Content}"
            : go.GetComponent<CHeroBattleAttrItem>() is { } b ? $"{b.txtName!.Content}={b.txtValue!.Content}"
            : "--")];

    /// <summary>
    /// The index counts separators too: 0 is job, 1 level, 2 experience, 3 the first separator and
    /// 4 the first base attribute.
    /// </summary>
    private static RectTransform Line(CHeroUI ui, int i) => (RectTransform)ui.heroAttrUI!.GetScrollViewChild(0, 0, i)!;

    [Fact]
    public void The_sheet_shows_job_level_and_experience_then_base_then_the_battle_attributes_of_the_heros_attack_kind()
    {
        var ui = Open();
        var lines = Sheet(ui.heroAttrUI!);
        var hero = player.GetHero()!;

        Assert.Equal(
            ["职业=" + CHeroDefine.GetJobShowName(hero.jobDId!), "等级=" + hero.level, $"经验={hero.exp}/{CHeroDefine.GetHeroUpgradeConfigExp(hero.level)}", "--"],
            lines.Take(4));
        // The search starts at 4 to pass the separator at index 3, so it finds the one between
        // base and battle lines. Without a second separator it gives -1 and the slice below
        // throws.
        var split = lines.IndexOf("--", 4);
        var baseNames = lines[4..split].Select(l => l.Split('=')[0]).ToList();
        Assert.Equal(player.GetBaseAttrListWithTemplate().Count, baseNames.Count);
        var battle = lines[(split + 1)..];
        Assert.NotEmpty(battle);
        // Guards the two checks that follow: they expect physical attack shown and magic attack
        // hidden, which only holds for a hero of this attack kind.
        Assert.Equal("物攻", CHeroDefine.GetHeroAttackType(player.GetHeroJobId()));
        Assert.DoesNotContain(battle, l => l.StartsWith("魔攻=", StringComparison.Ordinal));
        Assert.Contains(battle, l => l.StartsWith("物攻=", StringComparison.Ordinal));
        Assert.DoesNotContain(battle, l => l.EndsWith("=0", StringComparison.Ordinal) || l.EndsWith("=+0", StringComparison.Ordinal));
        // Lines alternate from transparent, the separators not counted.
        var shaded = Enumerable.Range(0, 6).Select(i => Line(ui, i).SceneObject)
            .Select(go => (go.GetComponent<CHeroBaseAttrItem>()?.imageBackground ?? go.GetComponent<CHeroBattleAttrItem>()?.imageBackground)?.Color.A8).ToList();
        // Index 3 is a separator with neither line component, hence null. It does not flip the
        // shading: index 2 has alpha 0, so index 4 gets 40 and index 5 gets 0 again.
        Assert.Equal([(byte)0, (byte)40, (byte)0, null, (byte)40, (byte)0], shaded);
    }

    /// <summary>
    /// The three cases differ in form: 1.25 movement speed becomes "125" without a percent sign,
    /// 1.5 attack speed stays as it is, and 12.5 damage bonus gains both a plus and a percent sign.
    /// </summary>
    [Theory]
    [InlineData("移动速度", 1.25f, "125")]
    [InlineData("攻速", 1.5f, "1.5")]
    [InlineData("物理伤害增强", 12.5f, "+12.5%")]
    public void Attribute_lines_format_speeds_and_shown_words_their_own_way(string name, float value, string shown)
    {
        Assert.True(CHeroAttrUI.FormatLine(name, value, out _, out var text));
        Assert.Equal(shown, text);
    }

    /// <summary>
    /// An attack value is shown only when it matches the hero's kind, while other names depend on
    /// the value alone. The 0.00002 case pins how small a value may be and still count as non-zero.
    /// </summary>
    [Theory]
    [InlineData("魔攻", 3f, "物攻", false)]
    [InlineData("物攻", 3f, "魔攻", false)]
    [InlineData("物攻", 3f, "物攻", true)]
    [InlineData("力量", 0f, "物攻", false)]
    [InlineData("力量", 0.00002f, "物攻", true)]
    public void The_battle_part_leaves_out_zero_values_and_the_other_attack_kind(string name, float value, string attackKind, bool shown) =>
        Assert.Equal(shown, CHeroAttrUI.ShowsInBattlePart(name, value, attackKind));

    [Fact]
    public void A_rebuilt_sheet_goes_on_alternating_from_where_it_stopped()
    {
        var ui = Open();
        // The count of lines made so far, which also decides the shading of the next line.
        var made = ui.heroAttrUI!.itemIndex;
        ui.heroAttrUI.RefreshScrollView();
        UiTestDriver.Step(screen.Host, 2);

        // A rebuild adds to the counter instead of restarting it. With 7 lines made, the new first
        // line is the eighth and gets alpha 40; with 6 it is the seventh and gets 0.
        Assert.Equal(2 * made, ui.heroAttrUI.itemIndex);
        var first = Line(ui, 0).SceneObject.GetComponent<CHeroBaseAttrItem>()!;
        Assert.Equal(made % 2 == 1 ? 40 : 0, first.imageBackground!.Color.A8);
    }

    [Fact]
    public void A_tap_on_an_empty_slot_hands_over_to_the_equipment_screen_with_that_part()
    {
        var ui = Open();
        var head = ui.equipListUI!.FindCell((int)CEnum.EP.HEAD)!;
        // The hand-over needs an empty slot; a filled one opens the detail popup instead, as the
        // next test shows.
        Assert.True(head.IsEmpty());

        UiTestDriver.Click(screen.Host, (RectTransform)head.Transform);
        UiTestDriver.Step(screen.Host, 3);

        Assert.Empty(CUI.GetUIs<CHeroUI>(CUI.LAYER_UI_LAYER1));
        var equip = Assert.Single(CUI.GetUIs<CEquipUI>(CUI.LAYER_UI_LAYER1));
        Assert.Equal((int)CEnum.EP.HEAD, equip.initCheckEquipPartId);
        Assert.Equal(["CGaussianBlurLayer", "CEquipUI"], CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void A_worn_piece_offers_only_go_wear_and_one_slot_is_checked_across_both_lists()
    {
        // The piece must be worn and the skill equipped before Open, so that both lists have
        // something to tap.
        var piece = screen.AddPiece(10, 1, 3);
        Assert.True(player.EquipBagEquip(piece, out _, 0));
        Assert.True(player.EquipSkill(2, "ws_1"));
        var ui = Open();
        var skill = ui.skillListUI!.GetScrollViewChild(0, 0, 0)!.SceneObject.GetComponent<CSkillListItem>()!;

        UiTestDriver.Click(screen.Host, (RectTransform)skill.Transform);
        UiTestDriver.Step(screen.Host, 2);
        Assert.True(skill.IsChecked());
        // The skill card opens over the worn slots; a tap beside it closes it first.
        UiTestDriver.Click(screen.Host, (RectTransform)ui.Transform.Find("Title")!);
        UiTestDriver.Step(screen.Host, 2);
        Assert.Empty(CUI.GetUIs<CSkillDetailUI>(CUI.LAYER_UI_COVER));
        Assert.True(skill.IsChecked());
        UiTestDriver.Click(screen.Host, (RectTransform)ui.equipListUI!.FindCell((int)CEnum.EP.WEAPON)!.Transform);
        UiTestDriver.Step(screen.Host, 2);

        // Tapping the worn slot must clear the check in the other list, both on the item and in
        // the list's own record of it.
        Assert.False(skill.IsChecked());
        Assert.Null(ui.skillListUI.checkSkillListItem);
        var popup = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER));
        // Button 1 stays hidden and button 5 is the jump to the equipment screen, clicked below.
        Assert.False(popup.goButtons[1].ActiveSelf);
        Assert.True(popup.goButtons[5].ActiveSelf);
        UiTestDriver.Click(screen.Host, (RectTransform)popup.goButtons[5].Transform);
        UiTestDriver.Step(screen.Host, 3);

        // The jump only navigates: the piece is still worn, and the equipment screen starts on the
        // weapon part.
        Assert.True(player.IsEquipWear(piece));
        Assert.Equal((int)CEnum.EP.WEAPON, Assert.Single(CUI.GetUIs<CEquipUI>(CUI.LAYER_UI_LAYER1)).initCheckEquipPartId);
    }

    [Fact]
    public void In_gm_mode_the_level_and_experience_lines_are_buttons_that_redraw_only_themselves()
    {
        // Set before Open so that the lines are built in GM mode.
        CMain.GMSuperMode = true;
        var ui = Open();
        var level = player.GetHeroLevel();

        UiTestDriver.Click(screen.Host, Line(ui, 1));
        UiTestDriver.Step(screen.Host, 2);
        Assert.Equal(level + 1, player.GetHeroLevel());
        Assert.Equal("等级=" + (level + 1), Sheet(ui.heroAttrUI!)[1]);

        // Enough experience to cross a level: the experience line shows the new level's need, the level line stays.
        var need = CHeroDefine.GetHeroUpgradeConfigExp(player.GetHeroLevel());
        // Leaves the hero 50 short of the next level, so a single tap on the experience line has
        // to gain at least that much to level up.
        player.SetHeroLevelAndexp(player.GetHeroLevel(), need - 50);
        UiTestDriver.Click(screen.Host, Line(ui, 2));
        UiTestDriver.Step(screen.Host, 2);
        var hero = player.GetHero()!;
        Assert.Equal(level + 2, hero.level);
        Assert.Equal($"经验={hero.exp}/{CHeroDefine.GetHeroUpgradeConfigExp(hero.level)}", Sheet(ui.heroAttrUI!)[2]);
        // The hero is now at level + 2 but the level line still reads level + 1, which proves that
        // the tap redrew only the experience line.
        Assert.Equal("等级=" + (level + 1), Sheet(ui.heroAttrUI!)[1]);

        // At the top level a further tap must not push the hero past the maximum.
        player.SetHeroLevelAndexp(player.GetHeroMaxLevel(), 0);
        UiTestDriver.Click(screen.Host, Line(ui, 1));
        UiTestDriver.Step(screen.Host, 2);
        Assert.Equal(player.GetHeroMaxLevel(), player.GetHeroLevel());
    }

    [Fact]
    public void Outside_gm_mode_a_tap_on_the_level_line_changes_nothing()
    {
        var ui = Open();
        var level = player.GetHeroLevel();
        UiTestDriver.Click(screen.Host, Line(ui, 1));
        UiTestDriver.Step(screen.Host, 2);
        Assert.Equal(level, player.GetHeroLevel());
        // Without GM mode the line carries no click component at all, rather than one that ignores
        // the tap.
        Assert.Null(Line(ui, 1).SceneObject.GetComponent<CImageClicker>());
    }

    [Fact]
    public void The_back_button_closes_the_screen_with_its_backdrop()
    {
        var ui = Open();
        UiTestDriver.Click(screen.Host, (RectTransform)ui.buttons[0].Transform);
        UiTestDriver.Step(screen.Host, 2);
        // An empty layer covers both the screen and the blur layer that opens with it.
        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children);
    }
}
