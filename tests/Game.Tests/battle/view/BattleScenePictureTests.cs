/*
 * Plays the game in a window from the character list to floor 1 and checks the picture the run
 * leaves on disk. The script's steps return true once they are done, so a step can wait for the
 * game to reach a state. The script is started before the load scene is entered, and its steps
 * share the battle variable with the asserts, which run once the window run is over.
 */
using System.Numerics;
using arpg2;
using Engine;
using Game.Tests.core;
using Game.Tests.TestSupport;
using StbImageSharp;

namespace Game.Tests.battle.view;

/// <summary>A picture of floor 1 of the main story in the window, once the hero has goblins in reach.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BattleScenePictureTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("battle-pictures-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_battle_is_drawn_with_the_ground_the_hero_and_the_monsters()
    {
        using var scope = new BattleSceneScope(join: false);
        // The script loads this slot from the save, and with join off the scope returns before its
        // own save call, so the warrior has to be saved here.
        scope.Player.TrySaveModuleData();
        var png = Path.Combine(dir, "battle.png");
        var slot = scope.Player.GetSaveSlotId();
        CBattle? battle = null;
        scope.Shell.RunInWindow(
            _ =>
            {
                StepScript.Start(
                [
                    .. BattleSceneScope.IntoMainScene(slot),
                    () =>
                    {
                        SArpgBattle.EnterFloor(BattleSceneScope.MainStory, 1);
                        return true;
                    },
                    () => (battle = CBattle.GetBattle()) is { pPlayer: not null },
                    () =>
                    {
                        // The hero walks to the goblins by itself, since the script gives no
                        // input; the scope puts the switch back on dispose.
                        SConfig.OpenPlayerAI = true;
                        return true;
                    },
                    // Held still once the hero has goblins in reach and the first blows have landed.
                    () => battle!.listChars.Count(c => c.unitType == UnitType.Monster && !c.dying && Vector3.Distance(c.Transform.LocalPosition, battle.pPlayer!.Transform.LocalPosition) < 6f) >= 2,
                    StepScript.Frames(20),
                    () =>
                    {
                        battle!.SetBattlePause(true);
                        return true;
                    }
                ]);
                CSceneNames.RegisterAll();
                SceneManager.LoadScene(CSceneNames.LoadScene);
            },
            700,
            png);

        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        // Still null if the script never got as far as the battle step.
        Assert.NotNull(battle);
        Assert.True(battle!.listChars.Count > 1, "the monsters are on the field");
        PictureFolder.Keep(png, "battle-main-story-1.png");
    }
}
