/*
 * Opens the debug panels inside a simulated shell and works them as a user would, by choosing list
 * entries, typing and clicking, then checks the player's bag, the popups and the logged toasts. A
 * test first builds a ShellScope and then calls DebugWorld.Play, whose gm flag decides whether
 * panels may open. Input goes through DebugWorld or scope.Click, and scope.Step lets frames pass
 * so the interface can react. Grants are measured as a difference from counts or ids read
 * beforehand, so whatever the bag already holds does not matter. The class belongs to the static
 * state collection because log, player and open panels are shared by the process.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.debug;

/// <summary>The equipment maker, the resource adder and the zero-gold giver, driven through their lists, field and buttons.</summary>
[Collection(StaticStateCollection.Name)]
public class BagDebugPanelTests
{
    /// <summary>
    /// The text only labels the case in the test output; the action is what tries to open a panel.
    /// The last row skips the panels' own opening methods and creates the template through
    /// CUI.Create, so the GM rule has to hold there too.
    /// </summary>
    public static TheoryData<string, Action> Openers => new()
    {
        { "top bar 4", () => CUIHelper.CreateBagResourceDebugUI() },
        { "top bar 5", () => CUIHelper.CreateBagDebugUI() },
        { "job panel", CDebugJobUI.CreateDebugUI },
        { "giver", CDebugUI_SongItem.CreateDebugUI },
        { "main story floors", CUIHelper.CreateDebugGkaUI },
        { "typed floor", () => CUIHelper.CreateInstanceDebugUI("23") },
        { "training floors", CDebugTrainingUI.CreateDebugUI },
        { "dungeon list", CDebugChallengeUI.CreateDebugUI },
        { "template made directly", () => CUI.Create<CDebugJobUI>("CDebugJobUI", CUI.LAYER_UI_LAYER1) },
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void Outside_GM_mode_no_debug_panel_opens_by_any_road(string road, Action open)
    {
        using var scope = new ShellScope(logLevel: 2);
        DebugWorld.Play(scope, gm: false);

        // Two frames pass after the call, so a panel that appears a frame late is still caught.
        open();
        scope.Step(2);

        // The predicate is the object's own conversion to bool, which is false once it is
        // destroyed, so only a live panel or blur layer fails the test.
        Assert.DoesNotContain(CUI.GetUIs<CDebugPanel>(CUI.LAYER_UI_LAYER1).Concat(CUI.GetUIs<CDebugPanel>(CUI.LAYER_UI_LAYER2)), p => p);
        Assert.DoesNotContain(CUI.GetUIs<CGaussianBlurLayer>(CUI.LAYER_UI_LAYER1), b => b);
        // Without the logged refusal the test would also pass if the action had done nothing for
        // some other reason.
        Assert.Contains(scope.Log.Warnings, w => w.Contains("opens only in GM mode", StringComparison.Ordinal));
        // Reads the label, which xUnit's analyzer would otherwise report as an unused theory
        // parameter.
        Assert.NotNull(road);
    }

    /// <summary>
    /// Needs a world already played in GM mode. If the panel did not open, the result is null
    /// despite the "!", and the caller fails on first use.
    /// </summary>
    private static CBagResourceDebugUI OpenResources(ShellScope scope)
    {
        DebugWorld.TopBar(scope, 4);
        return CUI.GetUI<CBagResourceDebugUI>(CUI.LAYER_UI_LAYER1)!;
    }

    /// <summary>
    /// 0 and -7 are raised to 1, 12 passes unchanged, and 99999999999, which is beyond an int's
    /// 2147483647, has to end at MaxCount instead of failing to parse.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("-7", 1)]
    [InlineData("12", 12)]
    [InlineData("99999999999", CBagResourceDebugUI.MaxCount)]
    public void A_typed_count_is_held_to_a_sane_range(string typed, int granted)
    {
        using var scope = new ShellScope();
        var player = DebugWorld.Play(scope, gm: true);
        var ui = OpenResources(scope);
        // The type comes first because choosing it refills the item list. Options start with their
        // key and an underscore, so "5_" picks the item counted below under id "5".
        DebugWorld.Choose(scope, ui.td1!, o => o.StartsWith("3_", StringComparison.Ordinal));
        DebugWorld.Choose(scope, ui.td2!, o => o.StartsWith("5_", StringComparison.Ordinal));
        var before = player.GetBagItemCount("5", 1);

        DebugWorld.Type(scope, ui.input1!, typed);
        DebugWorld.ClickButton(scope, ui, 1);

        Assert.Equal(before + granted, player.GetBagItemCount("5", 1));
        Assert.NotNull(CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER));
    }

    [Fact]
    public void The_count_s_label_stands_right_before_its_field_like_the_list_labels()
    {
        using var scope = new ShellScope();
        DebugWorld.Play(scope, gm: true);
        var ui = OpenResources(scope);
        var root = ui.Transform;

        foreach (var (title, field) in new[] { ("td1Title", "td1"), ("td4Title", "td4"), ("input1Title", "input1") })
        {
            var label = ((Engine.UI.RectTransform)root.Find(title)!).WorldRect;
            var box = ((Engine.UI.RectTransform)root.Find(field)!).WorldRect;
            // A negative gap would mean the label overlaps its box; up to 30 units counts as right
            // before it. The two list labels are held to the same range as the count's label.
            Assert.InRange(box.XMin - label.XMax, 0f, 30f);
        }
    }

    [Fact]
    public void All_items_of_a_type_come_in_one_popup_and_an_empty_count_grants_nothing()
    {
        using var scope = new ShellScope(logLevel: 2);
        var player = DebugWorld.Play(scope, gm: true);
        var ui = OpenResources(scope);
        // Random equipment tokens list every equipment quality and a hundred levels, and have no "all" entry.
        DebugWorld.Choose(scope, ui.td1!, o => o.StartsWith("9_", StringComparison.Ordinal));
        Assert.Equal((CCodeDictDesignData.GetListByIndex("EQ")!.Count, 100), (ui.td4!.Options.Count, ui.td3!.Options.Count));
        Assert.DoesNotContain(ui.td2!.Options, o => o.Text == CBagResourceDebugUI.AllItems);
        DebugWorld.Choose(scope, ui.td1!, o => o.StartsWith("4_", StringComparison.Ordinal));
        // A new type has to rebuild the dependent lists: the "all" entry appears already chosen,
        // and the qualities offered for type 9 are gone.
        Assert.Equal(CBagResourceDebugUI.AllItems, CDebugControls.Chosen(ui.td2));
        Assert.Empty(ui.td4.Options);
        // Counts are kept in the order of the crystal rows, so the later comparisons match item by
        // item.
        var crystals = CItemsDesignData.GetListByIndex("Crystal")!.ConvertAll(r => r._Key);
        var before = crystals.ConvertAll(id => player.GetBagItemCount(id, 1));

        scope.Log.Clear();
        DebugWorld.ClickButton(scope, ui, 1);
        // An empty field is not treated like a typed 0, which would grant 1: it shows exactly one
        // toast and leaves the bag alone. The log was cleared just before, so no older toast can
        // be counted.
        Assert.Equal(["请输入数量"], DebugWorld.ToastLog(scope));
        Assert.Equal(before, crystals.ConvertAll(id => player.GetBagItemCount(id, 1)));

        DebugWorld.Type(scope, ui.input1!, "5");
        DebugWorld.ClickButton(scope, ui, 1);
        Assert.Equal(before.ConvertAll(n => n + 5), crystals.ConvertAll(id => player.GetBagItemCount(id, 1)));
        // One click grants many items, yet they have to share one reward popup.
        Assert.Single(CUI.GetUIs<CRewardUI>(CUI.LAYER_UI_COVER));

    }

    [Fact]
    public void The_zero_gold_count_stays_between_1_and_its_limit_and_a_click_grants_the_shown_count()
    {
        using var scope = new ShellScope();
        var player = DebugWorld.Play(scope, gm: true);
        CDebugUI_SongItem.CreateDebugUI();
        scope.Step(2);
        var ui = CUI.GetUI<CDebugUI_SongItem>(CUI.LAYER_UI_LAYER2)!;
        Assert.Equal(1, CDebugControls.GetValue(ui.countPanel));

        // Two clicks on button 4 take the count from 1 to 3. One click on button 2 then brings it
        // down to the floor of 1, and one on button 6, from three below the limit, lands exactly
        // on the limit.
        DebugWorld.ClickButton(scope, ui.countPanel, 4);
        DebugWorld.ClickButton(scope, ui.countPanel, 4);
        Assert.Equal(3, CDebugControls.GetValue(ui.countPanel));
        DebugWorld.ClickButton(scope, ui.countPanel, 2);
        Assert.Equal(1, CDebugControls.GetValue(ui.countPanel));
        CDebugControls.SetValue(ui.countPanel, CDebugUI_SongItem.MaxCount - 3);
        DebugWorld.ClickButton(scope, ui.countPanel, 6);
        Assert.Equal(CDebugUI_SongItem.MaxCount, CDebugControls.GetValue(ui.countPanel));

        CDebugControls.SetValue(ui.countPanel, 7);
        var before = player.GetBagItemCount("5", 1);
        var iron = (RectTransform)ui.buttonContainer!.GetChild(0);
        // Confirms that the first button is the iron ingot before clicking it, since the check
        // below counts item "5" and a changed button order would otherwise give a puzzling
        // failure.
        Assert.Equal("铁锭", CDebugControls.ButtonText(iron)!.Content);
        scope.Click(iron);
        scope.Step();
        Assert.Equal(before + 7, player.GetBagItemCount("5", 1));
        // The panel has to stay open after a grant.
        Assert.True(ui);
    }

    private static CBagDebugUI OpenMaker(ShellScope scope)
    {
        DebugWorld.TopBar(scope, 5);
        return CUI.GetUI<CBagDebugUI>(CUI.LAYER_UI_LAYER1)!;
    }

    [Fact]
    public void Words_are_offered_once_held_to_the_quality_s_count_and_emptied_by_another_type()
    {
        using var scope = new ShellScope(logLevel: 2);
        DebugWorld.Play(scope, gm: true);
        var ui = OpenMaker(scope);
        // Quality 3 leaves room for two words, so the third click below is refused with a toast
        // and the list stays at two.
        DebugWorld.Choose(scope, ui.td4!, o => o.StartsWith("3_", StringComparison.Ordinal));
        var first = CDebugControls.Chosen(ui.td6);

        DebugWorld.ClickButton(scope, ui, 2);
        Assert.DoesNotContain(ui.td6!.Options, o => o.Text == first);
        DebugWorld.ClickButton(scope, ui, 2);
        scope.Log.Clear();
        DebugWorld.ClickButton(scope, ui, 2);
        Assert.Equal(["词条数超出限制"], DebugWorld.ToastLog(scope));
        Assert.Equal(2, ui.WordItems().Count);
        // The toast would take the next clicks.
        CUI.ClearTips();
        scope.Step();

        // A click on an entry removes it and offers its word again.
        scope.Click(ui.WordItems()[0]);
        scope.Step();
        Assert.Single(ui.WordItems());
        Assert.Contains(ui.td6.Options, o => o.Text == first);

        // Another level keeps the remaining word, while another equipment type in td2 clears it.
        DebugWorld.Choose(scope, ui.td1!, 5);
        Assert.Single(ui.WordItems());
        DebugWorld.Choose(scope, ui.td2!, 2);
        Assert.Empty(ui.WordItems());
    }

    [Fact]
    public void A_made_piece_lands_in_the_bag_with_its_words_and_sockets_and_an_artifact_too()
    {
        using var scope = new ShellScope(logLevel: 2);
        var player = DebugWorld.Play(scope, gm: true);
        var ui = OpenMaker(scope);
        // The 200 levels: the open list stays on the screen, its options light on its dark ground.
        scope.Click(ui.td1!);
        scope.Step();
        var list = ui.td1!.ListRect!.WorldRect;
        // The list has to lie wholly between 0 and 720 vertically.
        Assert.True(list.YMin >= 0f && list.YMax <= 720f, $"the list at {list} runs off the screen");
        var label = ui.td1.ItemRect(0)!.Find("Item Label")!.SceneObject.GetComponent<Text>()!;
        Assert.True(label.Color.R - ui.td1.ListColor.R > 0.5f, "the options cannot be read on the list");
        // The second click closes the list again before the choices below.
        scope.Click(ui.td1);
        scope.Step();
        DebugWorld.Choose(scope, ui.td1!, 150);
        DebugWorld.Choose(scope, ui.td4!, o => o.StartsWith("4_", StringComparison.Ordinal));
        DebugWorld.Choose(scope, ui.td5!, ui.td5!.Options.Count - 1);
        // The first two fields of the option form the word's id, as the check on equipWordDId
        // shows. It is read before the click because an added word leaves the list.
        var word = CDebugControls.Chosen(ui.td6).Split('_');
        DebugWorld.ClickButton(scope, ui, 2);
        // The new piece is found as the only one whose id is not in this set; Single fails if the
        // click made none or two.
        var before = player.GetBagEquipList().Select(e => e.equipId).ToHashSet();

        scope.Log.Clear();
        DebugWorld.ClickButton(scope, ui, 1);

        var made = player.GetBagEquipList().Single(e => !before.Contains(e.equipId));
        Assert.Equal((150, 4, CDebugControls.FirstField(CDebugControls.Chosen(ui.td2))), (made.equipLevel, made.equipQuality, made.equipTypeId));
        Assert.Equal(CDebugControls.Int(CDebugControls.Chosen(ui.td5), -1), made.equipSlotNum);
        Assert.Contains(made.equipWordList!, w => w.equipWordDId == word[0] + "_" + word[1]);
        // The new piece also has to carry its own red point in the bag.
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.BagEquip, made.equipId!));
        Assert.Contains("添加成功", DebugWorld.ToastLog(scope));

        // Entry 1 of td8 switches the maker to artifacts: td2 then lists the artifact rows, and no
        // words are offered.
        DebugWorld.Choose(scope, ui.td8!, 1);
        Assert.Equal(CEquipSssDesignData.arrayDesignData.Count, ui.td2!.Options.Count);
        Assert.Empty(ui.td6!.Options);
        // Taken again so that the piece made above counts as old.
        before = player.GetBagEquipList().Select(e => e.equipId).ToHashSet();
        DebugWorld.ClickButton(scope, ui, 1);
        var artifact = player.GetBagEquipList().Single(e => !before.Contains(e.equipId));
        Assert.Equal(CDebugControls.Chosen(ui.td2).Split('_')[0], artifact.equipDId);
    }
}
