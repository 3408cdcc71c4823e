using Coms;
using Engine;
using Engine.UI;

/// <summary>
/// The dialog in which the player picks one reward of several: the item used in the first icon row, the choices in
/// the second, a quantity slider, and the confirm dialog's button indices (the single button is 4). OK without a
/// marked choice shows "请选择资源" and stays open; otherwise the dialog closes, then passes the slider's value (a
/// boxed float) and the chosen reward.
/// </summary>
public class CChooseItemDialog : CPanel
{
    public const string NoChoiceTips = "请选择资源";

    public RectTransform? buttonPanel;

    public RectTransform? iconPanel;

    public RectTransform? iconPanel2;

    public RectTransform? sliderPanel;

    public RectTransform? contentPanel;

    public RectTransform? bgPanel;

    public Text? textTitle;

    public CustomMultiLineRichText? textRichMsg;

    public Slider? slider;

    public Text? textSlider;

    public Text? textConfirmButton;

    public Text? txtOk;

    public Text? txtCancel;

    public CUtil.NormalCallbackFunc? cbCancelFunc;

    public CUtil.NormalCallbackFuncTwoParam? cbOKFunc;

    public CUtil.NormalCallbackFuncOneParam? cbSliderChangeFunc;

    /// <summary>A tap on the backdrop cancels the dialog; read when the dialog first runs.</summary>
    public bool bDoClickBlack = true;

    /// <summary>The marked choice; none at first.</summary>
    public CRewardItem? checkRewardItem;

    /// <summary>A choice made without an icon (by code); an icon marked later takes its place.</summary>
    public CRewardData? checkRewardData;

    [CTemplate("CChooseItemDialog")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Dialog("CChooseItemDialog", true, out var buttons);
        var dialog = root.SceneObject.AddComponent<CChooseItemDialog>();
        dialog.buttons = buttons;
        // Taps on the panel itself are no taps on the backdrop.
        dialog.preventClicks.Add(root.Find("contentPanel")!);
        return root.SceneObject;
    }

    /// <summary>Shows the rich message; an empty text is ignored.</summary>
    public void SetRichMsg(string str)
    {
        if (string.IsNullOrEmpty(str) || textRichMsg is null)
        {
            return;
        }
        textRichMsg.SceneObject.SetActive(true);
        textRichMsg.SetRichText(str);
        CDialogButtons.Rebuild(textRichMsg.Transform as RectTransform, contentPanel, bgPanel);
    }

    public void SetTitle(string str) => CDialogButtons.SetLabel(textTitle, str);

    public void SetOkButtonText(string str) => CDialogButtons.SetLabel(txtOk, str);

    public void SetCancelButtonText(string str) => CDialogButtons.SetLabel(txtCancel, str);

    public void SetConfirmButtonText(string str)
    {
        if (!string.IsNullOrEmpty(str))
        {
            CDialogButtons.SetLabel(textConfirmButton, str);
        }
    }

    /// <summary>A whole-number slider (equal bounds: the full amount on a range from 0 that cannot change); the choices' counts follow it.</summary>
    public void ShowSlider(int minValue, int maxValue, int value) => ShowSlider(minValue, maxValue, value, true);

    public void ShowSlider(float minValue, float maxValue, float value) => ShowSlider(minValue, maxValue, value, false);

    public void ShowButtonPanel(bool flag)
    {
        buttonPanel?.SceneObject.SetActive(flag);
        CDialogButtons.Rebuild(contentPanel, bgPanel);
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
        iconPanel.SceneObject.SetActive(true);
        foreach (var reward in listReward)
        {
            var item = CUI.Create<CRewardItem>("CRewardItem", iconPanel);
            item.playItemAni = false;
            item.rewardData = reward;
            CUIHelper.AddItemClickHandler(item.SceneObject, reward, "right", false);
        }
        CDialogButtons.Rebuild(iconPanel, contentPanel, bgPanel);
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
        CDialogButtons.Rebuild(iconPanel2, contentPanel, bgPanel);
    }

    /// <summary>Material icons from rows of item id, level, owned count and needed count; earlier icons stay.</summary>
    public void ShowItemIcon(List<string[]> listItem)
    {
        CDialogButtons.AddMaterialIcons(this, iconPanel, listItem);
        CDialogButtons.Rebuild(iconPanel, contentPanel, bgPanel);
    }

    public void SetOKCallback(CUtil.NormalCallbackFuncTwoParam? cb) => cbOKFunc = cb;

    public void SetCancelCallback(CUtil.NormalCallbackFunc? cb) => cbCancelFunc = cb;

    public void SetDoClickBlack(bool flag) => bDoClickBlack = flag;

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

    public override void OnClickButton(int index)
    {
        switch (index)
        {
            case CDialogButtons.Cancel:
            case CDialogButtons.Cancel2:
                DestroySelf();
                cbCancelFunc?.Invoke();
                break;
            case CDialogButtons.Ok:
            case CDialogButtons.Confirm:
            case CDialogButtons.Ad:
                var chosen = checkRewardItem is not null && checkRewardItem ? checkRewardItem.rewardData : checkRewardData;
                if (chosen is null)
                {
                    CUI.PopupTips(NoChoiceTips);
                    return;
                }
                DestroySelf();
                cbOKFunc?.Invoke(slider?.Value ?? 0f, chosen);
                break;
            case CDialogButtons.Minus:
                CDialogButtons.Step(slider, -1);
                break;
            case CDialogButtons.Plus:
                CDialogButtons.Step(slider, 1);
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        contentPanel = Transform.Find("contentPanel") as RectTransform;
        bgPanel = contentPanel?.Find("bgPanel") as RectTransform;
        buttonPanel = contentPanel?.Find("buttonPanel") as RectTransform;
        iconPanel = contentPanel?.Find("iconPanel") as RectTransform;
        iconPanel2 = contentPanel?.Find("iconPanel2") as RectTransform;
        sliderPanel = contentPanel?.Find("sliderPanel") as RectTransform;
        textTitle = contentPanel?.Find("textTitle")?.SceneObject.GetComponent<Text>();
        textRichMsg = contentPanel?.Find("textRichMsg")?.SceneObject.GetComponent<CustomMultiLineRichText>();
        slider = sliderPanel?.Find("Slider")?.SceneObject.GetComponent<Slider>();
        textSlider = sliderPanel?.Find("textSlider")?.SceneObject.GetComponent<Text>();
        txtCancel = CDialogButtons.Label(this, CDialogButtons.Cancel);
        txtOk = CDialogButtons.Label(this, CDialogButtons.Ok);
        textConfirmButton = CDialogButtons.Label(this, CDialogButtons.Cancel2);
        slider?.SetValueWithoutNotify(0f);
        slider?.OnValueChanged.AddListener(OnSliderValueChanged);
        textRichMsg?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        if (bDoClickBlack)
        {
            SetBlackAs(() =>
            {
                DestroySelf();
                cbCancelFunc?.Invoke();
            });
        }
        CDialogButtons.ApplySounds(this);
    }

    private int SliderRate() => (int)(slider?.Value ?? 0f);

    private void ShowSlider(float minValue, float maxValue, float value, bool wholeNumbers)
    {
        sliderPanel?.SceneObject.SetActive(true);
        if (slider is not null)
        {
            CDialogButtons.Setup(slider, minValue, maxValue, value, wholeNumbers);
        }
        OnSliderValueChanged(slider?.Value ?? 0f, false);
        CDialogButtons.Rebuild(contentPanel, bgPanel);
    }

    private void OnSliderValueChanged(float value) => OnSliderValueChanged(value, true);

    private void OnSliderValueChanged(float value, bool notify)
    {
        CDialogButtons.Refresh(this, slider, textSlider);
        if (iconPanel2 is not null)
        {
            var rate = SliderRate();
            foreach (var item in iconPanel2.SceneObject.GetComponentsInChildren<CRewardItem>())
            {
                item.SetCount((item.rewardData?.count ?? 0) * rate);
            }
        }
        if (notify)
        {
            cbSliderChangeFunc?.Invoke(value);
        }
    }
}
