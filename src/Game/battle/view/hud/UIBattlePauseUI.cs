/*
 * Holds the battle's pause flag while the player decides, and offers two ways out. Resuming closes
 * the panel, clears the flag and runs closeCB; exiting goes through QuiteBattle, which does not
 * run closeCB.
 */
using Engine;

namespace arpg2;

/// <summary>
/// The pause screen: resume, or exit (after a confirmation while the battle still runs) without a result.
/// </summary>
public class UIBattlePauseUI : CPanel
{
    public CBattle? pBattle;
    public SceneObject? goExit;
    public SceneObject? goResume;
    public CUtil.NormalCallbackFunc? closeCB;

    /// <summary>
    /// A battleFinishFlag of -1 means the battle still runs; any other value means it is decided.
    /// Without a HUD it counts as running.
    /// </summary>
    private bool Over => pBattle?.pBattleUI is { } hud && hud && hud.battleFinishFlag != -1;

    public void OnExit()
    {
        if (Over)
        {
            QuiteBattle();
            return;
        }
        if (pBattle is not null)
        {
            // Set before asking, so the battle stays paused behind the question.
            pBattle.bPauseFlag = true;
        }
        CUtil.MessageBox(string.Format(System.Globalization.CultureInfo.InvariantCulture, "\n{0}\n\n", CTipsCode.GetTipsMsg(CEnum.TIPS.INSTANCE_QUIT_CONFIRM)), _ => QuiteBattle(), null);
    }

    public void OnResume()
    {
        // A decided battle cannot be resumed; only the exit still works.
        if (Over)
        {
            return;
        }
        DestroySelf();
        if (pBattle is not null)
        {
            pBattle.bPauseFlag = false;
        }
        closeCB?.Invoke();
    }

    /// <summary>Leaves the dungeon without a result, writes the save and switches to the main scene.</summary>
    public void QuiteBattle()
    {
        if (CMain.playerData is { } player)
        {
            // Leaving comes before saving, so the save is written with the dungeon already left.
            player.QuitInstance();
            player.TrySaveModuleData();
        }
        if (pBattle is { } battle && battle.canvasFPS is { } fps)
        {
            if (fps)
            {
                SceneObject.Destroy(fps.SceneObject);
            }
            // Cleared even when the object was already gone, so the battle keeps no reference to
            // it.
            battle.canvasFPS = null;
        }
        if (CUI.StartChangeSceneUI2() is { } overlay)
        {
            overlay.SwitchToMainScene();
        }
    }

    protected override void OnStart()
    {
        Bind(goExit, OnExit);
        Bind(goResume, OnResume);
    }

    private static void Bind(SceneObject? go, Action action)
    {
        if (go is null)
        {
            return;
        }
        var drager = go.GetOrAddComponent<CImageClickerDrager>();
        drager.SetScale(0.9f);
        drager.upCallback = _ => action();
    }
}
