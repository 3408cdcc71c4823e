/*
 * Plays the real game in a window from its boot scene, saves the picture of one chosen frame and
 * checks that it is not nearly flat. The picture tests hand Boot a list of steps, and the small
 * helpers at the top are those steps: they act on whatever UI is open, and some answer false while
 * it is not ready. ShellScope swaps its headless host for the window during the run. Pictures are
 * passed to PictureFolder before Dispose deletes the temporary folder.
 */
using Engine;
using Game.Tests.core;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.shell;

/// <summary>
/// Pictures of the loading screen, the character list, the job picker and the main scene, drawn by the window
/// backend from the real scenes. Set ARPG_PICTURES to a folder to keep them there (relative to the repository root).
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ShellPictureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases write into the same folder.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("shell-pictures-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static CPlayerFileUI? List() => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER);

    /// <summary>
    /// The list can be up before its cards are, so waiting for the list alone would let the next
    /// step run too early.
    /// </summary>
    private static bool ListWithCards() => List() is { } list && list.GetScrollViewChildCount(0, 0) > 0;

    /// <summary>Makes a character of the job the way the job picker's button does.</summary>
    private static bool CreateCharacter(string jobDId)
    {
        Assert.True(CMain.playerFileMgr!.CreatePlayerFile(jobDId, out var slot));
        List()!.CreateCallback(slot);
        return true;
    }

    /// <summary>Gives the slot's entry a long play and a higher level, as saving after play would.</summary>
    private static bool Played(int slot, int seconds, int level)
    {
        var entry = CMain.playerFileMgr!.GetPlayerFileData(slot)!;
        (entry.playTime, entry.level) = (seconds, level);
        return true;
    }

    private static bool OpenPicker(string jobDId)
    {
        var list = List()!;
        // The last card opens the job picker, which PickJob then looks for in the right panel.
        var card = CPlayerFileUITests.Cards(list).Last();
        list.SelectItem(card);
        return true;
    }

    private static bool PickJob(string jobDId)
    {
        // False until the picker is up and has cards, so that the script can try again on a later
        // frame.
        if (CPlayerFileUITests.InRightPanel<CPlayerFileCreateUI>(List()!) is not { } picker || picker.GetScrollViewChildCount(0, 0) == 0)
        {
            return false;
        }
        var card = Enumerable.Range(0, picker.GetScrollViewChildCount(0, 0))
            .Select(i => picker.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CPlayerFileCreateItem>()!)
            .Single(c => c.jobDId == jobDId);
        picker.SelectItem(card);
        return true;
    }

    private static bool Play()
    {
        CPlayerFileUITests.InRightPanel<CPlayerFileInfoUI>(List()!)!.OnClickButton(0);
        return true;
    }

    /// <summary>Opens the first piece's popup, as a tap on its icon does.</summary>
    private static bool TapGear()
    {
        var info = CPlayerFileUITests.InRightPanel<CPlayerFileInfoUI>(List()!)!;
        var piece = CPlayerFileInfoUI.GetShowEquips(info.saveSlotId)[0];
        // The method is not public and is called by name, so renaming it breaks this step at run
        // time, not at compile time.
        typeof(CPlayerFileInfoUI).GetMethod("ShowEquipDetail", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.Invoke(info, [piece]);
        return true;
    }

    private static bool BackToList()
    {
        ArpgMainScene.GetScene()!.BackToCharListUI();
        return true;
    }

    private static bool Unfold()
    {
        CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!.OnClickButton(1);
        return true;
    }

    private static void Boot(EngineHost host, params Func<bool>[] steps)
    {
        // The steps are in place before the first scene loads, and the scene names are registered
        // before LoadScene looks one up.
        StepScript.Start(steps);
        CSceneNames.RegisterAll();
        SceneManager.LoadScene(CSceneNames.LoadScene);
    }

    /// <summary>
    /// The number is the frame that is kept. It has to leave room for the boot, the scene changes
    /// and the waits in the steps: character-list alone waits 30 + 5 + 3 = 38 frames.
    /// </summary>
    public static TheoryData<string, int> Pictures => new()
    {
        { "loading", 6 },
        { "creation", 150 },
        { "character-list", 200 },
        { "main-scene", 200 },
        { "main-scene-pc", 200 },
        { "main-scene-unfolded", 200 },
        { "equip-detail", 120 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_screen_is_drawn_with_its_art_and_texts(string name, int frames)
    {
        using var scope = new ShellScope();
        var png = Path.Combine(dir, name + ".png");
        // For the character list, slot 0 is played once and then given 12 * 3600 + 34 * 60 = 45240
        // seconds, which is 12 h 34 min, before the second character is made.
        Func<bool>[] steps = name switch
        {
            "creation" => [ListWithCards, () => OpenPicker("1"), StepScript.Frames(2), () => PickJob("1")],
            "character-list" =>
            [
                ListWithCards, () => CreateCharacter("2"), StepScript.Frames(30), Play, StepScript.Frames(5), BackToList, ListWithCards,
                () => Played(0, (12 * 3600) + (34 * 60), 27), StepScript.Frames(3), () => CreateCharacter("1"),
            ],
            "main-scene" or "main-scene-pc" => [ListWithCards, () => CreateCharacter("1"), StepScript.Frames(30), Play],
            "equip-detail" => [ListWithCards, () => CreateCharacter("1"), StepScript.Frames(40), TapGear],
            "main-scene-unfolded" => [ListWithCards, () => CreateCharacter("1"), StepScript.Frames(30), Play, StepScript.Frames(5), Unfold],
            _ => [],
        };
        if (name == "main-scene-pc")
        {
            scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        }
        scope.RunInWindow(host => Boot(host, steps), frames, png);

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        Assert.True(Distinct(img) > 500, "the picture is nearly flat");
        Assert.Empty(scope.Log.Errors);
        PictureFolder.Keep(png, name + ".png");
    }

    [Fact]
    public void The_data_error_screen_shows_a_long_message_in_its_box()
    {
        using var scope = new ShellScope(ownTables: true);
        CDesignData.checkTables = true;
        using var buildKey = new Engine.Crypto.AesEcb(DesignDataSandbox.BuildKey());
        var real = Path.Combine(AppContext.BaseDirectory, Engine.IO.ContentFiles.FolderName, "EncryptedXmlTables");
        foreach (var t in CDesignData.arrayTables)
        {
            // The shipped tables are encrypted with the build key, while a scope with its own
            // tables uses the test key, so each one is decrypted here and written again through
            // the sandbox.
            var text = buildKey.DecryptText(File.ReadAllText(Path.Combine(real, t.FileName)));
            if (t.FileName == "monster_pool")
            {
                // Fills the row's empty last field with 60 skill names and an unknown one, 553
                // characters in all. Replace needs the exact row, line breaks included; without a
                // match the table stays as shipped.
                text = text.Replace("\ngob_w,哥布林战士,战士,主线副本|大探险,monster_goblin_warrior_quality0,,3.2,1,0,ms_melee,\n", "\ngob_w,哥布林战士,战士,主线副本|大探险,monster_goblin_warrior_quality0,,3.2,1,0,ms_melee," + string.Concat(Enumerable.Repeat("ms_melee|ms_shoot|", 30)) + "no_such_skill\n", StringComparison.Ordinal);
            }
            scope.Tables.WriteTable(t.FileName, text);
        }
        var png = Path.Combine(dir, "data-error.png");

        scope.RunInWindow(host => Boot(host), 20, png);

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.True(Distinct(img) > 50, "the picture is nearly flat");
        PictureFolder.Keep(png, "data-error.png");
    }

    [Theory]
    [InlineData("docs/screenshots", "docs/screenshots")]
    [InlineData("./docs/screenshots/", "docs/screenshots")]
    public void A_relative_picture_folder_is_taken_from_the_repository_root(string value, string expected)
    {
        var root = PictureFolder.RepositoryRoot();
        Assert.True(File.Exists(Path.Combine(root, "README.md")));
        Assert.Equal(Path.GetFullPath(Path.Combine(root, expected)), Path.TrimEndingDirectorySeparator(PictureFolder.Resolve(value)!));
        // An absolute folder comes back unchanged, and a blank value gives null.
        Assert.Equal(dir, PictureFolder.Resolve(dir));
        Assert.Null(PictureFolder.Resolve(" "));
    }

    /// <summary>
    /// Counts the colours of every seventh pixel, alpha left out; at four bytes a pixel that is a
    /// step of 28. 1280 divided by 7 leaves 6, so the sampled columns shift by one from row to row
    /// and no column is missed. The colour 1, 2, 3 packs to 66051.
    /// </summary>
    private static int Distinct(ImageResult img)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < img.Data.Length; i += 4 * 7)
        {
            seen.Add((img.Data[i] << 16) | (img.Data[i + 1] << 8) | img.Data[i + 2]);
        }
        return seen.Count;
    }
}
