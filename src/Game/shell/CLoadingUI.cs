using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The start-up loading screen of layer 14. It preloads what the preload list names, then runs the queued work items
/// one per frame, and calls its finish callback 0.35 s after the frame that ran the last one. It can also say that
/// the network failed and offer to try again.
/// </summary>
public class CLoadingUI : CPanel
{
    public delegate void HardWorkDelegate();

    public const float FinishDelay = 0.35f;

    public CProgressBar? progressBar;

    /// <summary>Not written.</summary>
    public Text? debugText;

    public Text? versionText;

    public CUtil.NormalCallbackFunc? cbFinish;

    public int debugTextLineCnt;

    /// <summary>Preloads plus work items, fixed when the screen starts.</summary>
    public int totalCnt;

    public int okCnt;

    public List<HardWorkDelegate> hardWorks = [];

    /// <summary>The work items waiting to run, first in first out.</summary>
    public List<HardWorkDelegate> hardWorkQueuing = [];

    public CSequenceMgrEx? seqMgr;

    /// <summary>A line above the bar, for what went wrong.</summary>
    public Text? txtTips;

    public SceneObject? goRetry;

    private CUtil.NormalCallbackFunc? cbRetry;

    [CTemplate("CLoadingUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CLoadingUI");
        root.StretchToParent();
        CUIBuild.Image(root, Color.FromBytes(16, 18, 26));
        var art = CUIBuild.Stretch("bg", root);
        CShellBuild.Tiles(art, "scene_bg_loading", 240f, Color.FromBytes(70, 88, 74), shade: Color.FromBytes(8, 10, 16, 140));

        // Three heroes stand in the middle, as the job picker will show them.
        var heroes = CUIBuild.Place("heroes", root, new Vector2(0f, 90f), new Vector2(1100f, 420f));
        string[] jobs = ["ui3_job_main_hunter", "ui3_job_main_warrior", "ui3_job_main_mage"];
        for (var i = 0; i < jobs.Length; i++)
        {
            var size = i == 1 ? 420f : 330f;
            var hero = CUIBuild.Place("hero" + i.ToString(CultureInfo.InvariantCulture), heroes, new Vector2((i - 1) * 340f, i == 1 ? 0f : -45f), new Vector2(size, size));
            CShellBuild.Picture(hero, jobs[i], i == 1 ? Color.White : Color.FromBytes(200, 200, 210));
        }

        var ui = root.SceneObject.AddComponent<CLoadingUI>();
        var bar = CUIBuild.Place("progressBar", root, new Vector2(0f, -380f), new Vector2(1200f, 34f));
        CShellBuild.Picture(bar, "ui3_progress_bar_bg");
        var mask = CShellBuild.Anchored("colorMask", bar, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 34f));
        var maskImage = mask.SceneObject.AddComponent<Image>();
        maskImage.Color = Color.White.WithAlpha(0f);
        maskImage.RaycastTarget = false;
        mask.SceneObject.AddComponent<RectMask>();
        var fill = CShellBuild.Anchored("colorImage", mask, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1200f, 34f));
        var fillImage = CShellBuild.Picture(fill, "ui3_progress_fill", Color.FromBytes(250, 196, 80));
        var progress = bar.SceneObject.AddComponent<CProgressBar>();
        progress.colorContainer = bar;
        progress.colorMask = maskImage;
        progress.colorImage = fillImage;
        progress.bShowPercentText = true;
        progress.txtPercent = CShellBuild.Label(bar, "txtPercent", new Vector2(0f, 44f), new Vector2(300f, 44f), string.Empty, 28, CShellBuild.Gold);
        ui.progressBar = progress;

        ui.txtTips = CShellBuild.Label(root, "txtTips", new Vector2(0f, -300f), new Vector2(1400f, 50f), string.Empty, 34, Color.FromBytes(255, 200, 190));
        var retry = CShellBuild.Button("btnRetry", root, new Vector2(0f, -220f), new Vector2(280f, 90f), "重试", 36);
        retry.SceneObject.SetActive(false);
        ui.goRetry = retry.SceneObject;
        ui.buttons.Add(retry.SceneObject);

        ui.versionText = CShellBuild.Label(root, "versionText", Vector2.Zero, new Vector2(400f, 40f), string.Empty, 26, CShellBuild.DimText, TextAnchor.MiddleRight);
        var version = ui.versionText.RectTransform;
        version.AnchorMin = version.AnchorMax = version.Pivot = new Vector2(1f, 0f);
        version.AnchoredPosition = new Vector2(-40f, 30f);
        ui.debugText = CShellBuild.Label(root, "debugText", new Vector2(0f, 440f), new Vector2(1600f, 40f), string.Empty, 22, CShellBuild.DimText);
        return root.SceneObject;
    }

    /// <summary>The pictures of the screen, which is drawn before any atlas has loaded.</summary>
    public static readonly string[] Pictures =
        ["scene_bg_loading", "ui3_job_main_hunter", "ui3_job_main_warrior", "ui3_job_main_mage", "ui3_progress_bar_bg", "ui3_progress_fill", "ui3_button2"];

    /// <summary>Paints the screen's pictures ahead (the placeholder art may be painted on any thread).</summary>
    public static void PrepareArt()
    {
        foreach (var name in Pictures)
        {
            CShellBuild.PlaceholderSprite(name);
        }
    }

    public void AppendHardWork(HardWorkDelegate func) => hardWorks.Add(func);

    public void SetPercent(int done, int total) => progressBar?.SetTimeLine(done, total);

    /// <summary>One preloaded key reported by the loader.</summary>
    public void OnLoadEvent(object? type, List<object?> userdata)
    {
        okCnt++;
        SetPercent(okCnt, totalCnt);
        if (okCnt == totalCnt - hardWorks.Count)
        {
            hardWorkQueuing.AddRange(hardWorks);
        }
    }

    public void AddDebugLine(string str)
    {
    }

    public void SetTips(string str)
    {
        if (txtTips is not null)
        {
            txtTips.Content = str ?? string.Empty;
        }
    }

    /// <summary>The message and a button that calls <paramref name="retry"/>.</summary>
    public void ShowNetworkFailed(string message, CUtil.NormalCallbackFunc retry)
    {
        SetTips(message);
        cbRetry = retry;
        goRetry?.SetActive(true);
    }

    public void HideNetworkFailed()
    {
        SetTips(string.Empty);
        goRetry?.SetActive(false);
    }

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            cbRetry?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
    }

    protected override void OnStart()
    {
        EngineLog.Info("CLoadingUI Start");
        var preloads = 0;
        if (CMain.resources is { } loader)
        {
            loader.SetCallback(OnLoadEvent, null);
            preloads = loader.PreloadAll();
        }
        totalCnt = preloads + hardWorks.Count;
        SetPercent(okCnt, totalCnt);
        if (versionText is not null)
        {
            versionText.Content = "版本:" + CGameVersion.Version;
        }
        if (preloads == 0)
        {
            // Nothing to preload means no report would ever release the work items.
            hardWorkQueuing.AddRange(hardWorks);
        }
    }

    protected override void OnUpdate()
    {
        if (hardWorkQueuing.Count == 0)
        {
            return;
        }
        var work = hardWorkQueuing[0];
        hardWorkQueuing.RemoveAt(0);
        work();
        okCnt++;
        SetPercent(okCnt, totalCnt);
        if (hardWorkQueuing.Count == 0)
        {
            seqMgr?.Auto().AppendInterval(FinishDelay).AppendCallback(() => cbFinish?.Invoke());
        }
    }
}
