using arpg2;
using Engine;

/// <summary>The phone status panel; in GM mode its "GM" child starts the sweep in battle (or the job panel in the main scene).</summary>
public class UIBattlePlayerHpMpM : UIBattlePlayerHpMp
{
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!CMain.GMSuperMode)
        {
            return;
        }
        if (Transform.Find("GM") is not { } gm)
        {
            CUI.PopupTips("无法找到扫荡按钮");
            return;
        }
        gm.SceneObject.SetActive(true);
        gm.SceneObject.GetOrAddComponent<CImageClicker>().SetCallback((_, _) => OnClickGM(), null);
    }

    private static void OnClickGM()
    {
        if (!CMain.GMSuperMode)
        {
            return;
        }
        if (CUtil.FindRootObject<CBattle>() is not { } battle)
        {
            CDebugJobUI.CreateDebugUI();
            return;
        }
        battle.GMSaoDanging = true;
        if (battle.plBattle is { } bat)
        {
            SLBattle_MainLoop.SaoDangInBat(bat);
        }
    }
}
