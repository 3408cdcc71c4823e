using Engine;

namespace GameVisit;

/// <summary>The script, one step per drawn frame: measure the loading screen while it shows, make a
/// character on the list and measure the list, play it (the slot's load measured) and measure the main
/// scene; with a floor, then play that main-story floor with the hero on auto at the floor's level, again
/// and again until the battle frames add up to the seconds asked (each floor's start measured apart),
/// then quit.</summary>
internal sealed class Visit(int frames, int floor = 0, double battleSeconds = 60)
{
    // The battle counts from one second of battle clock after the driver is there: the floor has started.
    private const float StartedAfter = 1f;

    private const int SettleFrames = 60;
    // A minute for the screens; with a floor, room for its plays (the frames can run slower than 60 a second).
    private readonly int timeoutFrames = (60 * 60) + (floor > 0 ? (int)(battleSeconds * 60 * 4) : 0);

    private readonly ScreenVisit loading = new("loading screen");
    private readonly ScreenVisit list = new("character list");
    private readonly ScreenVisit main = new("main scene");
    private readonly ScreenVisit slotLoad = new("slot load (from the tap on play to the main scene's bars)");
    private readonly ScreenVisit floorStart = new("floor start (from the join to one second of battle), every play");
    private readonly ScreenVisit battle = new("battle on floor " + floor + " (after its start, every play)");
    private int plays;
    private int stage;
    private int wait;
    private int total;

    public IEnumerable<ScreenVisit> Screens => floor > 0 ? [loading, list, slotLoad, main, floorStart, battle] : [loading, list, slotLoad, main];

    public int Plays => plays;

    public bool Done { get; private set; }

    public string? Failure { get; private set; }

    public void Step(EngineHost host)
    {
        total++;
        if (total > timeoutFrames)
        {
            Failure = "stuck at step " + stage;
            host.RequestQuit();
            return;
        }
        foreach (var screen in Screens)
        {
            screen.Take();
        }
        switch (stage)
        {
            case 0:
                if (SceneManager.ActiveScene.Name == CSceneNames.LoadScene)
                {
                    loading.Start();
                    stage = 1;
                }
                break;
            case 1:
                if (List() is { } shown && shown.GetScrollViewChildCount(0, 0) > 0)
                {
                    loading.End();
                    if (!CMain.playerFileMgr!.CreatePlayerFile("1", out var slot))
                    {
                        Failure = "no character could be made";
                        host.RequestQuit();
                        return;
                    }
                    shown.CreateCallback(slot);
                    Next();
                }
                break;
            case 2:
                if (--wait <= 0)
                {
                    list.Start();
                    Next(frames);
                }
                break;
            case 3:
                if (--wait <= 0)
                {
                    list.End();
                    var info = List()?.tranRightPanel?.SceneObject.GetComponentInChildren<CPlayerFileInfoUI>();
                    if (info is null)
                    {
                        Failure = "the new character's details did not open";
                        host.RequestQuit();
                        return;
                    }
                    slotLoad.Start();
                    info.OnClickButton(0);
                    Next();
                }
                break;
            case 4:
                if (List() is null && CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER) is not null)
                {
                    slotLoad.End();
                }
                if (List() is null && CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER) is not null && --wait <= 0)
                {
                    main.Start();
                    Next(frames);
                }
                break;
            case 5:
                if (--wait <= 0)
                {
                    main.End();
                    if (floor <= 0)
                    {
                        Done = true;
                        host.RequestQuit();
                        return;
                    }
                    CSettingData.SaveSettingData("AI自动控制", ["0"]);
                    CSettingData.SaveSettingData("自动施法", ["0"]);
                    floorStart.Start();
                    battle.Start();
                    battle.Held = true;
                    Play(host);
                }
                break;
            case 6:
                // Fighting: counted once started; a result ends this play and the next one begins.
                if (arpg2.CBattle.GetBattle() is not { } driver)
                {
                    break;
                }
                if (driver.nFinishFlag > 0)
                {
                    battle.Held = true;
                    if (battle.Seconds >= battleSeconds)
                    {
                        Finish(host);
                        return;
                    }
                    // As a player does: the result screen's exit back to the map, then the floor again.
                    if (CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER) is { } result && ++wait > 60)
                    {
                        wait = 0;
                        result.OnClickButton(UIBattleResult.ButtonExit);
                        stage = 7;
                    }
                    break;
                }
                if (battle.Held && arpg2.CssTimeCenter.timeSinceStartup >= StartedAfter)
                {
                    floorStart.Held = true;
                    battle.Held = false;
                }
                if (battle.Seconds >= battleSeconds)
                {
                    Finish(host);
                }
                break;
            case 7:
                if (SceneManager.ActiveScene.Name == CSceneNames.MainScene && CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER) is not null && ++wait > 30)
                {
                    wait = 0;
                    Play(host);
                }
                break;
        }
    }

    /// <summary>The hero at the floor's level joins it (its order not checked) and goes to battle as the game does.</summary>
    private void Play(EngineHost host)
    {
        var player = CMain.playerData!;
        var dungeon = SArpgBattle.MainStoryDungeonId() ?? "20";
        var entrance = CDungeonEntranceDesignData.GetData(dungeon);
        var level = Math.Max(1, CUtil.SafeIntParse(arpg2.SLDungeon.GetDungeonGkaDetailByKey(entrance?.Name, floor)?.Level ?? string.Empty, floor));
        var gm = CMain.GMSuperMode;
        CMain.GMSuperMode = true;
        if (level > player.GetHeroLevel())
        {
            player.HeroLevelUp(level - player.GetHeroLevel(), 0);
        }
        CMain.GMSuperMode = gm;
        // Time between plays as a player would take it: the join's own spacing and stamina.
        CMain.fixPassedTime -= 60f;
        player.ModifyVP(1);
        var join = SArpgBattle.EnterFloor(dungeon, floor, notCheckLevelAndStar: true);
        if (join != 0)
        {
            Failure = "floor " + floor + " could not be joined: " + CTipsCode.GetTipsMsg(join);
            host.RequestQuit();
            return;
        }
        plays++;
        wait = 0;
        floorStart.Held = false;
        stage = 6;
    }

    private void Finish(EngineHost host)
    {
        floorStart.End();
        battle.End();
        Done = true;
        host.RequestQuit();
    }

    private void Next(int frameCount = SettleFrames)
    {
        stage++;
        wait = frameCount;
    }

    private static CPlayerFileUI? List() => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER);
}
