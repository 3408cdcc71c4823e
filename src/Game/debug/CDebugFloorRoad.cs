/// <summary>
/// The one road of the floor pickers into a dungeon floor: join without the level and star checks, then write the
/// changed modules at once, save slowly during the battle and load the battle scene.
/// </summary>
internal static class CDebugFloorRoad
{
    /// <summary>True when the battle scene is on its way; a refusal is a toast and changes nothing.</summary>
    public static bool Enter(string dungeonId, int floor, bool throughOverlay)
    {
        if (CMain.playerData is not { } player)
        {
            return false;
        }
        var ret = player.JoinInstance(dungeonId, floor, true);
        if (ret < 0)
        {
            CUI.PopupTips(CTipsCode.GetTipsMsg(ret));
            return false;
        }
        player.TrySaveModuleData();
        player.SetSlowSave(true);
        if (throughOverlay && CUI.StartChangeSceneUI2() is { } overlay)
        {
            overlay.SwitchToBattleScene();
        }
        else
        {
            CMain.SwitchToBattleScene();
        }
        return true;
    }
}
