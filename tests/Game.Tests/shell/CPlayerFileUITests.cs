/*
 * Plays the character list and the job picker through simulated clicks on the booted main scene,
 * and offers its helpers to CPlayerFileStateUITests. The usual path is Boot, which returns the
 * list, then Create, which opens the picker, picks a job and confirms, then TapDetails, which
 * presses a button on the right-hand panel. Tests compare three views of the same fact: the cards,
 * the index in CMain.playerFileMgr and, after a Restart, the files on disk. A Restart ends the run
 * that a list belongs to, so a new one must be taken from the next Boot.
 */
using Engine;
using Engine.Crypto;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.shell;

/// <summary>The character list and the job picker on the real scenes, driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public class CPlayerFileUITests
{
    /// <summary>
    /// Reads the scroll view afresh on each call, in display order. Call it again after the list
    /// has changed, as an earlier result is not updated.
    /// </summary>
    internal static List<CPlayerFileItem> Cards(CPlayerFileUI list) =>
        [.. Enumerable.Range(0, list.GetScrollViewChildCount(0, 0)).Select(i => list.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CPlayerFileItem>()!)];

    /// <summary>
    /// Gives null when the panel does not currently show a component of this type, so callers also
    /// use it to tell which view is open.
    /// </summary>
    internal static T? InRightPanel<T>(CPlayerFileUI list)
        where T : Component => list.tranRightPanel!.SceneObject.GetComponentInChildren<T>();

    /// <summary>Taps the new-character card; the job picker opens on the right.</summary>
    internal static CPlayerFileCreateUI OpenPicker(ShellScope scope, CPlayerFileUI list)
    {
        // Relies on the new-character card being last, which holds only while there is room for
        // another character.
        scope.Click(Cards(list).Last());
        scope.Step(3);
        return Assert.IsType<CPlayerFileCreateUI>(InRightPanel<CPlayerFileCreateUI>(list));
    }

    /// <summary>
    /// Needs an open picker. Single makes the helper fail if no card, or more than one, carries the
    /// job id, and the final check makes sure that the click reached the intended card.
    /// </summary>
    internal static void PickJob(ShellScope scope, CPlayerFileCreateUI picker, string jobDId)
    {
        var card = Enumerable.Range(0, picker.GetScrollViewChildCount(0, 0))
            .Select(i => picker.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CPlayerFileCreateItem>()!)
            .Single(c => c.jobDId == jobDId);
        scope.Click(card);
        Assert.Same(card, picker.checkItem);
    }

    /// <summary>
    /// Leaves the new character selected with its details on the right, so TapDetails can follow
    /// directly.
    /// </summary>
    internal static void Create(ShellScope scope, CPlayerFileUI list, string jobDId)
    {
        var picker = OpenPicker(scope, list);
        PickJob(scope, picker, jobDId);
        scope.Click((RectTransform)picker.buttons[0].Transform);
        scope.Step(3);
    }

    /// <summary>Taps a details button once the panel has slid in.</summary>
    internal static void TapDetails(ShellScope scope, CPlayerFileUI list, int button)
    {
        scope.Wait(0.5f);
        var info = Assert.IsType<CPlayerFileInfoUI>(InRightPanel<CPlayerFileInfoUI>(list));
        // Button 0 plays the character; button 1 opens the dialog that confirms a deletion.
        scope.Click((RectTransform)info.buttons[button].Transform);
        scope.Step();
    }

    /// <summary>
    /// Hours are whole and the remaining seconds round up to minutes: 7322 s is 2 hours and 122 s,
    /// which shows as 3 minutes. At 3599 s there is no whole hour yet, so the text reads 60 minutes
    /// and does not carry over.
    /// </summary>
    [Theory]
    [InlineData(0, "0分钟")]
    [InlineData(59, "1分钟")]
    [InlineData(60, "1分钟")]
    [InlineData(61, "2分钟")]
    [InlineData(3599, "60分钟")]
    [InlineData(3600, "1小时0分钟")]
    [InlineData(7322, "2小时3分钟")]
    public void The_play_time_shows_whole_hours_then_the_minutes_left_rounded_up(int seconds, string expected) =>
        Assert.Equal("<color=#DDDDFF>游戏时间</color> " + expected, CPlayerFileItem.GetPlayTimeText(seconds));

    [Fact]
    public void Each_line_of_a_card_stays_one_line_inside_its_box_however_long_the_character_was_played()
    {
        using var scope = new ShellScope();
        var list = scope.Boot();
        (int PlayTime, int Level)[] entries = [(0, 1), (3599, 9), ((10 * 3600) + (59 * 60), 60), ((999 * 3600) + (59 * 60), 100)];
        var index = CMain.playerFileMgr!.playerFileSaveData.playerFiles;
        for (var i = 0; i < entries.Length; i++)
        {
            // Job ids run 1, 2, 3 and then 1 again, so the job names differ between cards. The
            // longest time, 999 hours and 59 minutes, tests the widest play-time text.
            index.Add(new CPlayerFileData((1 + (i % 3)).ToString(System.Globalization.CultureInfo.InvariantCulture)) { saveSlotId = i, playTime = entries[i].PlayTime, level = entries[i].Level });
        }
        // The entries went straight into the index, so the list has to be told to rebuild its
        // cards.
        list.UpdateList();
        scope.Step(5);

        // Leaves out the new-character card, whose slot id is -1.
        var cards = Cards(list).Where(c => c.saveSlotId >= 0).ToList();
        // Makes sure each entry has a card, as the loop below would pass on an empty list.
        Assert.Equal(entries.Length, cards.Count);
        foreach (var text in cards.SelectMany(c => new[] { c.txtJob!, c.txtLevel!, c.txtPlayTime! }))
        {
            Assert.True(text.FitsRect && text.LineCount == 1, $"'{text.Content}' takes {text.LineCount} lines, {text.PreferredWidth} wide in {text.RectTransform.Rect.Width}");
        }
    }

    [Fact]
    public void A_first_start_shows_only_the_new_character_card_and_creating_a_warrior_selects_it()
    {
        using var scope = new ShellScope(logLevel: 3);
        var list = scope.Boot();

        var only = Assert.Single(Cards(list));
        // A slot id of -1 marks the new-character card; real slots start at 0.
        Assert.Equal(-1, only.saveSlotId);
        Assert.True(list.tranEmptyPanel!.SceneObject.ActiveSelf);
        Assert.Equal(0, list.tranRightPanel!.ChildCount);

        var picker = OpenPicker(scope, list);
        Assert.False(list.tranEmptyPanel.SceneObject.ActiveSelf);
        // The description stays hidden until a job is picked, so opening the picker must not
        // select one by itself.
        Assert.False(picker.tranDescPanel!.SceneObject.ActiveSelf);
        PickJob(scope, picker, "1");
        Assert.True(picker.tranDescPanel.SceneObject.ActiveSelf);
        Assert.Equal("战士", picker.txtJobName!.Content);
        // The description's first line is indented by eight spaces, which must survive the way
        // from the table to the screen.
        Assert.StartsWith("        ", picker.txtDesc!.Content, StringComparison.Ordinal);
        scope.Click((RectTransform)picker.buttons[0].Transform);
        scope.Step(3);

        var cards = Cards(list);
        Assert.Equal(2, cards.Count);
        Assert.Same(cards[0], list.checkItem);
        Assert.Equal("<color=#DDDDFF>职业</color> 战士", cards[0].txtJob!.Content);
        Assert.Equal("<color=#DDDDFF>等级</color> 1", cards[0].txtLevel!.Content);
        var info = Assert.IsType<CPlayerFileInfoUI>(InRightPanel<CPlayerFileInfoUI>(list));
        // The card and the details panel each keep a slot id; they must agree, or the buttons
        // would act on another character.
        Assert.Equal(cards[0].saveSlotId, info.saveSlotId);
        Assert.Contains(scope.Log.Infos, l => l == $"CreatePlayerFile succeed, jobDId:1, saveSlotId:{info.saveSlotId}");
        Assert.Equal("1", CMain.playerFileMgr!.GetPlayerFileData(info.saveSlotId)!.jobDId);
    }

    [Fact]
    public void Playing_a_character_builds_the_main_panels_in_the_same_scene_and_removes_the_list()
    {
        using var scope = new ShellScope();
        var list = scope.Boot();
        Create(scope, list, "1");
        // Read before the tap, because playing destroys the list and its cards.
        var slot = list.checkItem!.saveSlotId;

        TapDetails(scope, list, 0);
        scope.Step(3);

        // A component converts to false once it is destroyed, so this checks for removal and not
        // for a null reference.
        Assert.False(list);
        Assert.Equal(CSceneNames.MainScene, SceneManager.ActiveScene.Name);
        // The slot has to match in the loaded data and in the index, which records it as the last
        // one played.
        Assert.Equal(slot, CMain.playerData!.GetSaveSlotId());
        Assert.Equal(slot, CMain.playerFileMgr!.GetLastPlay());
        Assert.NotNull(CUI.GetUI<CMainUI>(CUI.LAYER_ENTRY_LAYER));
        Assert.NotNull(CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER));
        Assert.NotNull(CUI.GetUI<CLeftBarUI>(CUI.LAYER_ENTRY_LAYER));
        Assert.NotNull(CUI.GetUI<CTopHeroUI>(CUI.LAYER_ENTRY_LAYER));
        Assert.NotNull(CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER));
        // Loaded from the list: no fade-out overlay.
        Assert.Null(CUI.GetUI<CChangeSceneFinishUI>(CUI.LAYER_TIPS));
        Assert.True(CMain.isChangeScene);
    }

    [Fact]
    public void Deleting_selects_the_card_before_and_deleting_the_last_character_shows_the_empty_hint()
    {
        using var scope = new ShellScope();
        var list = scope.Boot();
        Create(scope, list, "1");
        Create(scope, list, "2");
        Assert.Equal(3, Cards(list).Count);
        // The character made last is the selected one and stands second, just before the
        // new-character card.
        var hunter = list.checkItem!;
        Assert.Same(Cards(list)[1], hunter);

        TapDetails(scope, list, 1);
        // The first tap must only ask; the character goes when OK is clicked.
        var dialog = Assert.IsType<CConfirmDialog>(CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER));
        Assert.Contains(CTipsCode.GetTipsMsg(CEnum.TIPS.CHAR_DELETE), dialog.textMsg!.Content, StringComparison.Ordinal);
        scope.Click((RectTransform)dialog.Transform.FindDeep("OK")!);
        scope.Step(3);

        var cards = Cards(list);
        Assert.Equal(2, cards.Count);
        // With the second of two cards gone, the selection falls back to index 0, and the job id
        // below confirms that the remaining character is the first one made.
        Assert.Same(cards[0], list.checkItem);
        Assert.Equal("1", CMain.playerFileMgr!.GetPlayerFileData(cards[0].saveSlotId)!.jobDId);
        Assert.Single(CMain.playerFileMgr.GetPlayerFileDataList());

        TapDetails(scope, list, 1);
        scope.Click((RectTransform)CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER)!.Transform.FindDeep("OK")!);
        scope.Step(3);

        Assert.Single(Cards(list));
        Assert.True(list.tranEmptyPanel!.SceneObject.ActiveSelf);
        // With nobody left to select, the right-hand panel must be empty, or its buttons would
        // still refer to the deleted slot.
        Assert.Equal(0, list.tranRightPanel!.ChildCount);
        // Checks the index as well as the cards, since a card could vanish while its record stays.
        Assert.Empty(CMain.playerFileMgr.GetPlayerFileDataList());
    }

    [Fact]
    public void A_job_that_is_not_open_shows_its_lock_and_refuses_to_create()
    {
        using var scope = new ShellScope(logLevel: 2);
        // The tables are built before the boot so that the job's row already exists and can be
        // switched off in time for the picker to read it.
        CBootDesignData.BeginPreload();
        CBootDesignData.EnsureBuilt();
        // The row is looked up by its key, "Mage", while the picker's card carries the job id "3".
        CJobDescDesignData.GetData("Mage")!.Enable = "N";
        var list = scope.Boot();

        var picker = OpenPicker(scope, list);
        PickJob(scope, picker, "3");
        // A closed job can still be picked and shows its lock; the refusal comes only with the
        // create button.
        Assert.True(picker.checkItem!.tranLockPanel!.SceneObject.ActiveSelf);
        scope.Click((RectTransform)picker.buttons[0].Transform);

        Assert.Contains(scope.Log.Warnings, l => l.Contains(CPlayerFileCreateUI.JobNotOpenText, StringComparison.Ordinal));
        // The warning alone is not enough: no record may have been made either.
        Assert.Empty(CMain.playerFileMgr!.GetPlayerFileDataList());
    }

    [Fact]
    public void After_quitting_the_next_start_lists_the_character_with_its_level_and_play_time()
    {
        using var scope = new ShellScope();
        var list = scope.Boot();
        Create(scope, list, "1");
        TapDetails(scope, list, 0);
        // Two minutes and a bit of play.
        scope.Wait(125f);
        // Taken before the restart, which ends the run that holds the player data.
        var slot = CMain.playerData!.GetSaveSlotId();

        scope.Restart();
        list = scope.Boot();
        scope.Step(3);

        var card = Cards(list)[0];
        Assert.Equal(slot, card.saveSlotId);
        // The character played last is selected again without a click.
        Assert.Same(card, list.checkItem);
        Assert.Equal("<color=#DDDDFF>等级</color> 1", card.txtLevel!.Content);
        Assert.Equal(CPlayerFileItem.GetPlayTimeText(CMain.playerFileMgr!.GetPlayerFileData(slot)!.playTime), card.txtPlayTime!.Content);
        // The range allows for the moments around the 125 s wait, such as the panel sliding in.
        Assert.InRange(CMain.playerFileMgr.GetPlayerFileData(slot)!.playTime, 120, 130);
        // 125 s is 2 minutes and 5 s, which rounds up to 3. Exactly 120 s would show 2, so this
        // also requires more than the lower bound above.
        Assert.Equal("<color=#DDDDFF>游戏时间</color> 3分钟", card.txtPlayTime.Content);
    }

    [ReadOnlyFolderFact]
    public void A_character_whose_folder_cannot_be_deleted_keeps_its_card_and_the_player_is_told()
    {
        using var scope = new ShellScope(logLevel: 2);
        using var folder = new ReadOnlyFolder(scope.Folder);
        var list = scope.Boot();
        Create(scope, list, "1");
        var slot = list.checkItem!.saveSlotId;
        TapDetails(scope, list, 0);
        scope.Wait(1f);
        // Restarting first means that the deletion works on a slot read back from disk.
        scope.Restart();
        list = scope.Boot();
        scope.Step(3);

        // Locked only now, because making, playing and listing the character need a folder that
        // can be written to.
        folder.Lock(true);
        TapDetails(scope, list, 1);
        scope.Click((RectTransform)CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER)!.Transform.FindDeep("OK")!);
        scope.Step(3);
        Assert.Contains(scope.Log.Warnings, l => l.Contains(CPlayerFileInfoUI.DeleteFailed, StringComparison.Ordinal));
        // The record must outlive the failed deletion; otherwise the files would stay on disk with
        // no card to reach them.
        Assert.Contains(Cards(list), c => c.saveSlotId == slot);
        Assert.Same(Cards(list).Single(c => c.saveSlotId == slot), list.checkItem);

        // The same taps now succeed, which shows that the failed attempt left the character in a
        // state where it can still be deleted.
        folder.Lock(false);
        TapDetails(scope, list, 1);
        scope.Click((RectTransform)CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER)!.Transform.FindDeep("OK")!);
        scope.Step(3);
        Assert.DoesNotContain(Cards(list), c => c.saveSlotId == slot);
        // No slot folder may remain, so the deletion has to remove the folder and not just the
        // files in it.
        Assert.Empty(Directory.GetDirectories(scope.Folder));
    }

    /// <summary>
    /// One row leaves the last slot free and the other a gap in the middle, so the slot must be
    /// found by looking for a free id and not by counting the characters.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(7)]
    public void Making_the_character_that_fills_the_last_free_slot_selects_it(int freeSlot)
    {
        using var scope = new ShellScope();
        var list = scope.Boot();
        var index = CMain.playerFileMgr!.playerFileSaveData.playerFiles;
        foreach (var slot in Enumerable.Range(0, CPlayerFileMgr.maxPlayerIntro).Where(s => s != freeSlot))
        {
            index.Add(new CPlayerFileData("1") { saveSlotId = slot, level = 1 });
        }
        list.UpdateList();
        // Scrolled to the new-character card, as a player's drag would.
        list.GetScrollViewContainer(0)!.GetScrollView(0)!.SetLastVisibleItemIndex(CPlayerFileMgr.maxPlayerIntro);
        // Gives the scroll view time to settle, so that the new-character card can be clicked.
        scope.Step(5);

        Create(scope, list, "2");
        scope.Step(5);

        // The list is now full, so the new-character card has gone and its place is taken by the
        // character just made.
        Assert.DoesNotContain(Cards(list), c => c.saveSlotId == -1);
        Assert.Equal(freeSlot, list.checkItem!.saveSlotId);
        Assert.Equal(freeSlot, InRightPanel<CPlayerFileInfoUI>(list)!.saveSlotId);
    }

    [Fact]
    public void A_slot_that_cannot_be_read_is_listed_as_damaged_refuses_to_play_and_is_never_reused()
    {
        using var scope = new ShellScope(logLevel: 2);
        var list = scope.Boot();
        Create(scope, list, "1");
        TapDetails(scope, list, 0);
        scope.Wait(1f);
        scope.Restart();
        // The index is lost and every file of the slot is garbage.
        File.Delete(Path.Combine(scope.Folder, Md5Hex.Of("playerfile.dat")));
        // The first character made in an empty folder gets slot 0, so its folder can be worked out
        // without asking the index.
        var slotFolder = Path.Combine(scope.Folder, Md5Hex.Of(CPlayerFileMgr.GetSaveFileNamePrefix(0)));
        foreach (var file in Directory.GetFiles(slotFolder))
        {
            File.WriteAllText(file, "not a save");
        }

        list = scope.Boot();
        var damaged = Cards(list)[0];
        // The slot is found again from its folder although the index is gone. Its job cannot be
        // read, so the damaged text stands on the job line.
        Assert.Equal((0, CPlayerFileItem.DamagedText), (damaged.saveSlotId, damaged.txtJob!.Content));
        scope.Click(damaged);
        TapDetails(scope, list, 0);
        Assert.Null(CMain.playerData);
        Assert.Contains(scope.Log.Warnings, l => l.Contains(CPlayerFileInfoUI.LoadFailedDamaged, StringComparison.Ordinal));

        Create(scope, list, "2");
        // Slot 0 still counts as taken, so the new character goes to slot 1 and does not overwrite
        // files that might yet be recovered.
        Assert.Equal(1, list.checkItem!.saveSlotId);
        Assert.All(Directory.GetFiles(slotFolder), f => Assert.Equal("not a save", File.ReadAllText(f)));
        // The damaged slot, the new character and the new-character card.
        Assert.Equal(3, Cards(list).Count);
    }

    [Fact]
    public void Playing_a_slot_written_on_another_device_shows_the_device_message_keeps_the_list_and_leaves_the_files_alone()
    {
        using var scope = new ShellScope(logLevel: 2);
        var list = scope.Boot();
        Create(scope, list, "1");
        TapDetails(scope, list, 0);
        scope.Wait(1f);
        scope.Restart();
        // The folder now belongs to another device.
        File.WriteAllText(Path.Combine(scope.Folder, Engine.IO.DeviceId.FileName), new string('a', 32));
        var slotFolder = Path.Combine(scope.Folder, Md5Hex.Of(CPlayerFileMgr.GetSaveFileNamePrefix(0)));
        // The snapshot is taken before the boot, so it covers what listing the slot does to the
        // files as well as the refused attempt to play.
        var before = Directory.GetFiles(slotFolder).ToDictionary(f => f, File.ReadAllBytes);

        list = scope.Boot();
        var card = Cards(list)[0];
        Assert.Same(card, list.checkItem);
        TapDetails(scope, list, 0);
        // Waits long enough for a late save or a change of panels to show up in the checks below.
        scope.Wait(1f);

        Assert.Contains(scope.Log.Warnings, l => l.Contains(CPlayerFileInfoUI.LoadFailedDevice, StringComparison.Ordinal));
        Assert.Null(CMain.playerData);
        Assert.True(list);
        Assert.NotNull(InRightPanel<CPlayerFileInfoUI>(list));
        Assert.Null(CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER));
        // Compares the file names first, because the loop over the snapshot would not notice a
        // file that was added.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(slotFolder).Order());
        Assert.All(before, f => Assert.Equal(f.Value, File.ReadAllBytes(f.Key)));
    }

    [Fact]
    public void A_last_played_slot_that_is_gone_gives_way_to_the_most_played_which_becomes_the_last_played()
    {
        using var scope = new ShellScope();
        scope.Boot();
        var index = CMain.playerFileMgr!;
        Assert.True(index.CreatePlayerFile("1", out var little));
        Assert.True(index.CreatePlayerFile("2", out var most));
        index.GetPlayerFileData(little)!.playTime = 100;
        index.GetPlayerFileData(most)!.playTime = 7200;
        // Only two characters exist, so slot 9 stands for one that has since gone.
        index.playerFileSaveData.lastPlay = 9;
        // Has to succeed before the restart, or the next boot would read the index without these
        // changes.
        Assert.True(index.SaveDataImmediate());
        scope.Restart();

        var list = scope.Boot();

        // The most played character comes first even though it was made second, and the
        // new-character card closes the list.
        Assert.Equal([most, little, -1], Cards(list).Select(c => c.saveSlotId));
        Assert.Same(Cards(list)[0], list.checkItem);
        Assert.Equal("<color=#DDDDFF>游戏时间</color> 2小时0分钟", Cards(list)[0].txtPlayTime!.Content);
        Assert.Equal(most, CMain.playerFileMgr!.GetLastPlay());
        // A second manager reads the index from disk, which proves that the new last-played slot
        // was saved and not just changed in memory.
        var onDisk = new CPlayerFileMgr();
        Assert.True(onDisk.LoadData());
        Assert.Equal(most, onDisk.GetLastPlay());
    }
}
