/*
 * Draws the battle HUD and the result screen in a real window and checks the saved pictures. Run
 * queues the steps that load the save, build the main UI and enter the battle, then appends the
 * test's own steps. Those steps bring the scene to the wanted moment and end with Freeze, so that
 * the picture is taken of a still scene. The player has to be saved before Run, because the window
 * loads the slot again. Time.TimeScale is shared by all tests and is put back in Dispose.
 */
using System.Numerics;
using arpg2;
using Engine;
using Game.Tests.core;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.battle.view.hud;

/// <summary>The battle HUD drawn in the window: a fight with both variants of the HUD, and the result of a 3-star win.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BattleHudPictureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder;
    /// PictureFolder.Keep must therefore run before Dispose deletes it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("hud-pictures-").FullName;

    public void Dispose()
    {
        // Freeze leaves the scale at 0, and without this line later tests would run with time
        // standing still.
        Time.TimeScale = 1f;
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>Holds the whole picture still (battle, tweens, floating texts) until the window takes it.</summary>
    private static bool Freeze()
    {
        Time.TimeScale = 0f;
        return true;
    }

    /// <summary>Boots in the window, loads the slot, picks the variant, enters floor 1 of the main story and runs <paramref name="then"/>.</summary>
    private static void Run(BattleSceneScope scope, bool pc, int frames, string png, params Func<bool>[] then)
    {
        var slot = scope.Player.GetSaveSlotId();
        scope.Shell.RunInWindow(
            _ =>
            {
                // Steps that test a condition serve as waits, and steps that return true do their
                // work once. The list is started before the scene is loaded, so its first step
                // waits for the save-file screen to appear.
                StepScript.Start(
                [
                    () => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is not null,
                    () => CMain.LoadData(slot) == 0,
                    () =>
                    {
                        // Set after the boot, which takes the flag from the configuration, and
                        // before the main UI and the battle are built.
                        CMain.isPlatformPC = pc;
                        ArpgMainScene.GetScene()!.CreateMainUI(true);
                        return true;
                    },
                    StepScript.Frames(5),
                    () =>
                    {
                        CUI.GetUI<CMainUI>(CUI.LAYER_ENTRY_LAYER)!.OnClickButton(0);
                        return true;
                    },
                    () => CBattle.GetBattle() is { pPlayer: not null },
                    .. then,
                ]);
                CSceneNames.RegisterAll();
                SceneManager.LoadScene(CSceneNames.LoadScene);
            },
            frames,
            png);
    }

    private static void AssertDrawn(string png)
    {
        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        // Counts distinct byte values over the four channels. A picture of one flat colour has at
        // most 4, one per channel, so more than 16 means that something was drawn.
        Assert.True(img.Data.Distinct().Count() > 16, "the picture is not blank");
    }

    /// <summary>Fights on auto until goblins are near and hit, shows a buff and two pickups, then holds the battle still.</summary>
    private static Func<bool>[] Fight()
    {
        // Shared by the steps below and filled by the first of them: this array is built before
        // any battle exists, so reading the battle here would give null.
        CBattle? battle = null;
        return
        [
            () =>
            {
                battle = CBattle.GetBattle();
                SConfig.OpenPlayerAI = true;
                return true;
            },
            () => battle!.listChars.Count(c => c.unitType == UnitType.Monster && !c.dying && Vector3.Distance(c.Transform.LocalPosition, battle.pPlayer!.Transform.LocalPosition) < 6f) >= 2
                && battle.pBattleUI!.monsterHpBar!.canvasGroup!.Alpha > 0f,
            () =>
            {
                var player = battle!.pPlayer!;
                // The buffs go straight into the view's buff manager: 12 s with count 2, and 8 s
                // with count 1. The flag raised afterwards is what makes the bar rebuild and show
                // them.
                player.battleCharBuffMgr!.AddBuff("1", "斩击", "伤害增强", BuffType.Buff, 12f, 2, 20f);
                player.battleCharBuffMgr!.AddBuff("2", "旋风斩", "攻速加成", BuffType.Buff, 8f, 1, 15f);
                battle.pBattleUI!.RaisePlayerBuffFlag();
                battle.pBattleUI.PopPickItemTips(new CRewardData((int)CEnum.ITEMTYPE.COIN, "1", 120, 0, 1));
                battle.pBattleUI.PopPickItemTips(new CRewardData((int)CEnum.ITEMTYPE.POTION, "31", 1, 0, 1));
                return true;
            },
            StepScript.Frames(45),
            () => battle!.pBattleUI!.monsterHpBar!.canvasGroup!.Alpha > 0f,
            Freeze,
        ];
    }

    [Theory]
    [InlineData(false, "battle-hud-phone.png")]
    [InlineData(true, "battle-hud-desktop.png")]
    public void A_fight_is_drawn_with_the_status_panel_buffs_target_progress_and_the_variants_controls(bool pc, string name)
    {
        using var scope = new BattleSceneScope(join: false);
        // Writes the player to the slot that Run loads inside the window.
        scope.Player.TrySaveModuleData();
        var png = Path.Combine(dir, name);

        Run(scope, pc, 900, png, Fight());

        AssertDrawn(png);
        PictureFolder.Keep(png, name);
    }

    [Fact]
    public void A_3_star_win_is_drawn_with_its_stars_ticked_tips_and_rewards()
    {
        using var scope = new BattleSceneScope(join: false);
        scope.Player.TrySaveModuleData();
        var png = Path.Combine(dir, "battle-result.png");
        List<CRewardData> rewards =
        [
            new((int)CEnum.ITEMTYPE.COIN, "1", 1800, 0, 1),
            new((int)CEnum.ITEMTYPE.POTION, "31", 3, 0, 1),
            new((int)CEnum.ITEMTYPE.METAL, "5", 4, 0, 1),
            new((int)CEnum.ITEMTYPE.ITEMCHEST, "60", 1, 0, 1),
            new((int)CEnum.ITEMTYPE.EQUIPMENT, "1001", 1, 3, 5),
        ];

        Run(scope, false, 600, png,
            () =>
            {
                var battle = CBattle.GetBattle()!;
                // Putting the result message into the render queue brings up the result screen
                // through the battle's own message path, without a fight having to be won.
                battle.plBattle!.renderMsgDeque.PushMsg(new MsgBattleResult { tickB = 0f, flag = 1, starScore = 3, starScoreRewards = rewards });
                return true;
            },
            () => CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER) is not null,
            StepScript.Frames(150),
            Freeze);

        AssertDrawn(png);
        PictureFolder.Keep(png, "battle-result.png");
    }
}
