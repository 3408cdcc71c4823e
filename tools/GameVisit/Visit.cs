using Engine;

namespace GameVisit;

/// <summary>The script, one step per drawn frame: measure the loading screen while it shows, make a
/// character on the list and measure the list, play it and measure the main scene, then quit.</summary>
internal sealed class Visit(int frames)
{
    private const int SettleFrames = 60;
    private const int TimeoutFrames = 60 * 60;

    private readonly ScreenVisit loading = new("loading screen");
    private readonly ScreenVisit list = new("character list");
    private readonly ScreenVisit main = new("main scene");
    private int stage;
    private int wait;
    private int total;

    public IEnumerable<ScreenVisit> Screens => [loading, list, main];

    public bool Done { get; private set; }

    public string? Failure { get; private set; }

    public void Step(EngineHost host)
    {
        total++;
        if (total > TimeoutFrames)
        {
            Failure = "stuck at step " + stage;
            host.RequestQuit();
            return;
        }
        loading.Take();
        list.Take();
        main.Take();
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
                    info.OnClickButton(0);
                    Next();
                }
                break;
            case 4:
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
                    Done = true;
                    host.RequestQuit();
                }
                break;
        }
    }

    private void Next(int frameCount = SettleFrames)
    {
        stage++;
        wait = frameCount;
    }

    private static CPlayerFileUI? List() => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER);
}
