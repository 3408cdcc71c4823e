using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The cover of layer 14 shown while the scene changes.</summary>
public class CChangeSceneUI : CPanel
{
    [CTemplate("CChangeSceneUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CChangeSceneUI");
        root.StretchToParent();
        CUIBuild.Image(root, Color.FromBytes(0, 0, 0, 255));
        root.SceneObject.AddComponent<CanvasGroup>();
        root.SceneObject.AddComponent<CChangeSceneUI>();
        return root.SceneObject;
    }

    /// <summary>The older screen's bar: the percentage, the empty bar whose rectangle is the full length, its filled part and the head riding on it.</summary>
    public Text? percentText;

    public Image? progress100;

    public Image? progress;

    public Image? imageIcon;

    public int totalCnt = 100;

    public int okCnt;

    /// <summary>The head's local position when the bar was empty.</summary>
    public Vector3 imagePos;

    public CLoadSceneAsyncMgr? loadSceneAsyncMgr;

    /// <summary>Seconds between a full bar over a finished load and the new scene's activation.</summary>
    public const float ActivateDelay = 0.35f;

    public CSequenceMgrEx? seqMgr;

    private bool activationAsked;

    /// <summary>value of total as a whole percentage (0 for no total), on the text, the bar and the head.</summary>
    public void SetPercent(int value, int total)
    {
        var p = total == 0 ? 0 : (int)((long)value * 100 / total);
        percentText?.Content = p + "%";
        if (progress100 is null)
        {
            return;
        }
        var full = progress100.RectTransform.SizeDelta;
        var width = full.X * p / 100f;
        progress?.RectTransform.SizeDelta = new Vector2(width, full.Y);
        imageIcon?.RectTransform.LocalPosition = new Vector3(imagePos.X + width, imagePos.Y, 0f);
    }

    /// <summary>Starts loading the main scene with activation held; a screen serves one switch.</summary>
    public void SwitchToMainScene()
    {
        if (loadSceneAsyncMgr is null)
        {
            loadSceneAsyncMgr = CLoadSceneAsyncMgr.Create();
            loadSceneAsyncMgr.SwitchToMainSceneAsync(false);
        }
    }

    public void SwitchToBattleScene()
    {
        if (loadSceneAsyncMgr is null)
        {
            loadSceneAsyncMgr = CLoadSceneAsyncMgr.Create();
            loadSceneAsyncMgr.SwitchToBattleSceneAsync(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        seqMgr = CSequenceMgrEx.Create(this);
        if (imageIcon is not null)
        {
            imagePos = imageIcon.RectTransform.LocalPosition;
        }
    }

    protected override void OnStart()
    {
        if (imageIcon is not null && CMain.playerData is { } player)
        {
            imageIcon.Sprite = CUI.GetSprite(CHeroDefine.GetHeroHImage(player.GetHeroJobId()));
        }
        SetPercent(0, 100);
    }

    /// <summary>The bar fills in ten frames whatever the load does; the held scene goes live once both are done.</summary>
    protected override void OnUpdate()
    {
        if (okCnt < totalCnt)
        {
            okCnt += 10;
            SetPercent(okCnt, totalCnt);
        }
        if (okCnt < totalCnt || activationAsked || loadSceneAsyncMgr is not { } loader || !loader || !loader.IsLoadFinish())
        {
            return;
        }
        activationAsked = true;
        seqMgr?.Auto().AppendInterval(ActivateDelay).AppendCallback(() =>
        {
            if (loader)
            {
                loader.SetSceneActive();
            }
        });
    }
}
