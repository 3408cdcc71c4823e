using Engine;

namespace arpg2;

/// <summary>
/// The bar with the leave button. Leaving a running battle pauses it behind a confirmation; after a win with a
/// choose-your-own chest among the rewards, the chest offer opens once the main scene is back.
/// </summary>
public class UIBattleToolBar : CPanel
{
    public CBattle? pBattle;
    public SceneObject? goExit;

    /// <summary>The HUD's finish flag: −1 while the battle runs (or without a HUD), 1 after a win, another value after a loss.</summary>
    public int GetBattleFinishFlag() => Hud?.battleFinishFlag ?? -1;

    private UIBattle? Hud => pBattle is { } battle && battle && battle.pBattleUI is { } hud && hud ? hud : null;

    public void OnClickExit()
    {
        switch (GetBattleFinishFlag())
        {
            case -1:
                pBattle?.SetBattlePause(true);
                var dialog = CUtil.MessageBoxR(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", CTipsCode.GetTipsMsg(CEnum.TIPS.INSTANCE_QUIT_CONFIRM)),
                    _ => QuiteBattle(),
                    () => pBattle?.SetBattlePause(false));
                dialog.SetCancelButtonText("继续");
                dialog.SetOkButtonText("退出");
                dialog.SetDoClickBlack(false);
                break;
            case 1:
                if (Hud?.listRewards.FirstOrDefault(r => r.rewardType == (int)CEnum.ITEMTYPE.ITEMCHEST && r.id == CUIHelper.ChooseChestDId) is not null)
                {
                    CMain.changeSceneCallbacks.Add(() =>
                    {
                        var chest = new CRewardData((int)CEnum.ITEMTYPE.ITEMCHEST, CUIHelper.ChooseChestDId, 1, 0, 1);
                        CUI.Create<CItemUseTipsUI>("CItemUseTipsUI", CUI.LAYER_UI_COVER).rewardData = chest;
                    });
                }
                QuiteBattle();
                break;
            default:
                QuiteBattle();
                break;
        }
    }

    /// <summary>Leaves the dungeon, writes the save and goes back to the main scene once.</summary>
    public void QuiteBattle()
    {
        if (pBattle is { } battle && battle)
        {
            // The driver leaves the dungeon, writes the save, drops the frame-rate canvas and switches once.
            battle.ExitToMainScene();
            return;
        }
        CMain.playerData?.QuitInstance();
        CMain.playerData?.TrySaveModuleData();
        CUI.StartChangeSceneUI2()?.SwitchToMainScene();
    }

    protected override void OnStart()
    {
        if (goExit is null)
        {
            return;
        }
        var clicker = goExit.GetComponent<CImageClickerDrager>() ?? goExit.AddComponent<CImageClickerDrager>();
        clicker.SetScale(0.9f);
        clicker.upCallback = _ => OnClickExit();
    }
}
