using System.Numerics;
using arpg2;
using Engine;
using Engine.UI;

/// <summary>
/// One buff icon: picture, border, the mask that fills as the buff runs out (on the battle clock) and the stack
/// count. Holding a finger on it shows the buff's tip, to the right on the player's bar and to the left otherwise.
/// </summary>
public class UIBattleBuffBarIcon : Component
{
    /// <summary>A buff time that never counts down.</summary>
    public const float Endless = 8888f;

    public Image? imageBoder;
    public Image? iconImage;
    public Image? cdImage;
    public Text? txtCount;
    public string buffShowName = string.Empty;
    public float buffTime;
    public string strTips = string.Empty;
    public bool bPlayerBuffBar;
    public bool isFinish;
    public float passedBuffTime;
    public UIBattleBuffTips? buffTips;

    public void SetPercent(float passTime)
    {
        passedBuffTime = passTime;
        if (cdImage is not null && buffTime > 0f)
        {
            cdImage.FillAmount = passTime / buffTime;
        }
    }

    public void Reset()
    {
        isFinish = false;
        passedBuffTime = 0f;
    }

    public void ShowBuffTips(Vector3 touchPos, string dir)
    {
        HideBuffTips();
        var tips = CUI.Create<UIBattleBuffTips>("UIBattleBuffTips", CUI.LAYER_TIPS);
        if (tips.txtTips is not null)
        {
            tips.txtTips.Content = strTips.TrimEnd('\n');
        }
        if (tips.txtName is not null)
        {
            tips.txtName.Content = buffShowName;
        }
        tips.pos = touchPos;
        tips.dir = dir;
        buffTips = tips;
    }

    public void HideBuffTips()
    {
        if (buffTips is not null && buffTips)
        {
            SceneObject.Destroy(buffTips.SceneObject);
        }
        buffTips = null;
    }

    protected override void OnStart()
    {
        var target = iconImage is not null ? iconImage.SceneObject : SceneObject;
        var drager = target.GetOrAddComponent<CImageClickerDrager>();
        drager.SetScaleEnabled(false);
        drager.clickerSound?.RemoveClickSound();
        drager.downCallback = e => ShowBuffTips(new Vector3(e.Position.X, e.Position.Y, 0f), bPlayerBuffBar ? "right" : "left");
        drager.upCallback = _ => HideBuffTips();
        drager.endDragCallback = _ => HideBuffTips();
    }

    protected override void OnUpdate()
    {
        if (buffTime <= 0f || buffTime == Endless || isFinish)
        {
            return;
        }
        passedBuffTime = MathF.Min(buffTime, passedBuffTime + CssTimeCenter.deltaTime);
        if (cdImage is not null)
        {
            cdImage.FillAmount = passedBuffTime / buffTime;
        }
        isFinish = passedBuffTime >= buffTime;
    }

    protected override void OnDestroy() => HideBuffTips();
}
