using Engine;
using Engine.UI;

/// <summary>
/// The dialog in which the player picks one reward of several: the item used in the first icon row, the choices in
/// the second, a quantity slider, and the confirm dialog's button indices (the single button is 4). OK without a
/// marked choice shows "请选择资源" and stays open; otherwise the dialog closes, then passes the slider's value (a
/// boxed float) and the chosen reward.
/// </summary>
public class CChooseItemDialog : CDialogBase
{
    public const string NoChoiceTips = "请选择资源";

    public RectTransform? iconPanel2;

    public RectTransform? bgPanel;

    public CUtil.NormalCallbackFuncTwoParam? cbOKFunc;

    /// <summary>The marked choice; none at first.</summary>
    public CRewardItem? checkRewardItem;

    /// <summary>A choice made without an icon (by code); an icon marked later takes its place.</summary>
    public CRewardData? checkRewardData;

    protected override int SingleButton => CDialogButtons.Cancel2;

    protected override RectTransform? FramePanel => bgPanel;

    [CTemplate("CChooseItemDialog")]
    private static SceneObject BuildTemplate() => BuildDialog<CChooseItemDialog>("CChooseItemDialog", true);

    /// <summary>Shows the rich message; an empty text is ignored.</summary>
    public void SetRichMsg(string str)
    {
        if (string.IsNullOrEmpty(str) || textRichMsg is null)
        {
            return;
        }
        textRichMsg.SceneObject.SetActive(true);
        textRichMsg.SetRichText(str);
        Relayout(textRichMsg.Transform as RectTransform);
    }

    /// <summary>True: only the single button (4); false: Cancel and OK.</summary>
    public void ShowConfirmButton(bool flag)
    {
        CDialogButtons.Show(this, CDialogButtons.Cancel, !flag);
        CDialogButtons.Show(this, CDialogButtons.Ok, !flag);
        CDialogButtons.Show(this, CDialogButtons.Cancel2, flag);
    }

    /// <summary>This dialog has no advertisement.</summary>
    public void ShowAdButton(bool flag)
    {
    }

    public void SetOkButtonGray(bool flag)
    {
        if (CDialogButtons.Ok < buttons.Count)
        {
            CUtil.SetGray(buttons[CDialogButtons.Ok].GetComponent<Image>(), flag);
        }
    }

    /// <summary>The item being used: replaces the first row's icons.</summary>
    public void ShowItemIcon(List<CRewardData> listReward)
    {
        if (iconPanel is null || listReward is not { Count: > 0 })
        {
            return;
        }
        foreach (var child in iconPanel.Children.ToList())
        {
            SceneObject.Destroy(child.SceneObject);
        }
        AddRewardIcons(listReward);
    }

    /// <summary>The choices: replaces the second row's icons at once; a tap marks one.</summary>
    public void ShowItemIconInPanel2(List<CRewardData> listReward)
    {
        if (iconPanel2 is null || listReward is not { Count: > 0 })
        {
            return;
        }
        foreach (var child in iconPanel2.Children.ToList())
        {
            SceneObject.DestroyImmediate(child.SceneObject);
        }
        iconPanel2.SceneObject.SetActive(true);
        foreach (var reward in listReward)
        {
            var item = CUI.Create<CRewardItem>("CRewardItem", iconPanel2);
            item.playItemAni = false;
            item.rewardData = reward;
            item.initRate = SliderRate();
            var clicker = item.SceneObject.GetOrAddComponent<CImageClicker>();
            clicker.SetCallback((_, _) => Check(item), null);
        }
        Relayout(iconPanel2);
    }

    public void SetOKCallback(CUtil.NormalCallbackFuncTwoParam? cb) => cbOKFunc = cb;

    /// <summary>Marks a reward without an icon.</summary>
    public void SetCheckReward(CRewardData? reward) => checkRewardData = reward;

    /// <summary>Marks the icon (unmarking the one marked before); marking it again keeps it marked.</summary>
    public void Check(CRewardItem item)
    {
        if (checkRewardItem is not null && checkRewardItem && checkRewardItem != item)
        {
            checkRewardItem.SetCheck(false);
        }
        item.SetCheck(true);
        checkRewardItem = item;
        checkRewardData = null;
    }

    /// <summary>Without a marked choice the dialog stays open and says so.</summary>
    protected override void OnOk()
    {
        var chosen = checkRewardItem is not null && checkRewardItem ? checkRewardItem.rewardData : checkRewardData;
        if (chosen is null)
        {
            CUI.PopupTips(NoChoiceTips);
            return;
        }
        DestroySelf();
        cbOKFunc?.Invoke(slider?.Value ?? 0f, chosen);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        bgPanel = contentPanel?.Find("bgPanel") as RectTransform;
        iconPanel2 = contentPanel?.Find("iconPanel2") as RectTransform;
    }

    /// <summary>The choices' counts follow the slider.</summary>
    protected override void FollowSlider()
    {
        if (iconPanel2 is null)
        {
            return;
        }
        var rate = SliderRate();
        foreach (var item in iconPanel2.SceneObject.GetComponentsInChildren<CRewardItem>())
        {
            item.SetCount((item.rewardData?.count ?? 0) * rate);
        }
    }

    private int SliderRate() => (int)(slider?.Value ?? 0f);
}
