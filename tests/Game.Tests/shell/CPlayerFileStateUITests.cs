/*
 * Harms the save folder between two starts, then checks what the character list shows and whether
 * the slot can still be played. PlayedOnce leaves a played character on disk; a test then removes
 * or overwrites one part, boots again and reads the card's text, its grey job picture, the logged
 * refusal and CMain.playerData. Two further tests cover the limit on characters and the gear
 * popup. The helpers that tap cards and buttons come from CPlayerFileUITests through the static
 * using.
 */
using Engine.Crypto;
using Game.Tests.core;
using static Game.Tests.shell.CPlayerFileUITests;

namespace Game.Tests.shell;

/// <summary>What the character list shows of slots whose files went wrong, before one is chosen.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CPlayerFileStateUITests
{
    /// <summary>
    /// A slot's folder is named by the MD5 hex of its prefix, so the tests have to hash the same
    /// text to find it.
    /// </summary>
    private static string SlotFolder(ShellScope scope, int slot) => Path.Combine(scope.Folder, Md5Hex.Of(CPlayerFileMgr.GetSaveFileNamePrefix(slot)));

    /// <summary>A warrior made, played for a moment and the game quit.</summary>
    private static void PlayedOnce(ShellScope scope)
    {
        // Ends in a restart, so the next boot has to read the slot from disk. The caller must boot
        // again before touching the list, as the one used here belongs to the ended run.
        var list = scope.Boot();
        Create(scope, list, "1");
        TapDetails(scope, list, 0);
        scope.Wait(2f);
        scope.Restart();
    }

    [Fact]
    public void Without_the_device_id_file_the_characters_still_play()
    {
        using var scope = new ShellScope(logLevel: 2);
        PlayedOnce(scope);
        // A missing id is accepted, unlike the "device" case below, where a different id is
        // present and the slot is refused.
        File.Delete(Path.Combine(scope.Folder, Engine.IO.DeviceId.FileName));

        var list = scope.Boot();
        Assert.Equal(CPlayerFileItem.GetLevelText(1), Cards(list)[0].txtLevel!.Content);
        TapDetails(scope, list, 0);
        Assert.NotNull(CMain.playerData);
        Assert.DoesNotContain(scope.Log.Warnings, l => l.Contains(CPlayerFileInfoUI.LoadFailedDevice, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives the fault, the mark expected on the card and the refusal expected when play
    /// is tapped.
    /// </summary>
    [Theory]
    [InlineData("hero", CPlayerFileItem.DamagedText, CPlayerFileInfoUI.LoadFailedDamaged)]
    [InlineData("char", CPlayerFileItem.DamagedText, CPlayerFileInfoUI.LoadFailedDamaged)]
    [InlineData("folder", CPlayerFileItem.MissingText, CPlayerFileInfoUI.LoadFailedMissing)]
    [InlineData("device", CPlayerFileItem.OtherDeviceText, CPlayerFileInfoUI.LoadFailedDevice)]
    public void A_slot_that_cannot_be_played_is_marked_on_its_card_and_refuses_to_play(string fault, string mark, string refusal)
    {
        using var scope = new ShellScope(logLevel: 2);
        PlayedOnce(scope);
        var folder = SlotFolder(scope, 0);
        switch (fault)
        {
            case "hero" or "char":
                // File names inside the slot are hashed too, extension included: "hero" becomes
                // the MD5 hex of "hero.dat".
                File.WriteAllText(Path.Combine(folder, Md5Hex.Of(fault + ".dat")), "not a save");
                break;
            case "folder":
                Directory.Delete(folder, recursive: true);
                break;
            case "device":
                // Puts a different id in place of the one the slot was written under; the slot's
                // own files stay as they were.
                File.WriteAllText(Path.Combine(scope.Folder, Engine.IO.DeviceId.FileName), new string('a', 32));
                break;
        }

        var list = scope.Boot();
        var card = Cards(list)[0];
        Assert.Equal(mark, card.txtLevel!.Content);
        Assert.True(card.imgJob!.Grey);
        TapDetails(scope, list, 0);
        // No player data means that the refusal came before anything was taken over from the slot.
        Assert.Null(CMain.playerData);
        Assert.Contains(scope.Log.Warnings, l => l.Contains(refusal, StringComparison.Ordinal));
        if (fault == "folder")
        {
            // Nothing was made in its place.
            Assert.False(Directory.Exists(folder));
        }
    }

    [Theory]
    [InlineData("bag.dat")]
    [InlineData("skill.dat")]
    public void A_slot_refused_on_a_file_its_card_does_not_read_is_marked_damaged_from_then_on(string file)
    {
        using var scope = new ShellScope(logLevel: 2);
        PlayedOnce(scope);
        File.WriteAllText(Path.Combine(SlotFolder(scope, 0), Md5Hex.Of(file)), "not a save");

        var list = scope.Boot();
        var card = Cards(list)[0];
        // The card still looks healthy here, because it does not read the broken file; only the
        // attempt to play finds the fault.
        Assert.Equal(CPlayerFileItem.GetLevelText(1), card.txtLevel!.Content);
        TapDetails(scope, list, 0);
        Assert.Null(CMain.playerData);
        Assert.Contains(scope.Log.Warnings, l => l.Contains(CPlayerFileInfoUI.LoadFailedUnreadable, StringComparison.Ordinal));
        // The variable still holds the card read before the tap, so the mark must appear on that
        // same card without a rebuilt list.
        Assert.Equal(CPlayerFileItem.DamagedText, card.txtLevel!.Content);
        Assert.True(card.imgJob!.Grey);

        // The second attempt gives the damaged message instead of the unreadable one, since the
        // slot is now known to be bad.
        TapDetails(scope, list, 0);
        Assert.Null(CMain.playerData);
        Assert.Contains(scope.Log.Warnings, l => l.Contains(CPlayerFileInfoUI.LoadFailedDamaged, StringComparison.Ordinal));
    }

    [Fact]
    public void The_new_character_card_is_offered_only_below_the_limit()
    {
        using var scope = new ShellScope();
        scope.Boot();
        var index = CMain.playerFileMgr!;
        // Fills the index directly up to one below the limit, which skips making files for each
        // character.
        for (var i = 0; i < CPlayerFileMgr.maxPlayerIntro - 1; i++)
        {
            index.playerFileSaveData.playerFiles.Add(new CPlayerFileData("1") { saveSlotId = i, level = 1 });
        }
        // A null entry at the end stands for the new-character card; once the limit is reached the
        // list holds characters only.
        Assert.Null(CPlayerFileUI.GetListEntries()[^1]);
        index.playerFileSaveData.playerFiles.Add(new CPlayerFileData("2") { saveSlotId = 14, level = 1 });
        var entries = CPlayerFileUI.GetListEntries();
        Assert.Equal(CPlayerFileMgr.maxPlayerIntro, entries.Count);
        Assert.DoesNotContain(null, entries);
    }

    [Fact]
    public void A_gear_icon_on_the_details_opens_a_popup_with_the_pieces_name_quality_and_level()
    {
        using var scope = new ShellScope();
        var list = scope.Boot();
        Create(scope, list, "1");
        scope.Wait(0.5f);
        var info = InRightPanel<CPlayerFileInfoUI>(list)!;
        var icon = info.tranEquipPanel!.SceneObject.GetComponentInChildren<CImageClicker>()!;
        scope.Click(icon);
        scope.Step(2);

        // The popup is looked up as a list, so a single tap that opened two would fail.
        var popup = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER));
        var piece = popup.equipData!;
        Assert.Equal((CEquipDefine.GetEquipName(piece), CUtil.GetItemNameColor(piece.equipQuality)), (popup.txtName!.Content, popup.txtName.Color));
        // The check above compares the text with the same helper that supplies it, so a blank name
        // would match itself; this rules that out.
        Assert.NotEqual(string.Empty, CEquipDefine.GetEquipName(piece));
        Assert.Equal(CEquipDefine.GetEquipQualityShowName(piece.equipQuality), popup.txtQuality!.Content);
        Assert.True(popup.txtQuality.Content.Length > 0);
        Assert.Equal("Lv." + piece.equipLevel, popup.txtLevel!.Content);
        Assert.True(popup.bEquiped);
    }
}
