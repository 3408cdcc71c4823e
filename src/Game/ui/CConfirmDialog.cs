using Coms;
using Engine;
using Engine.UI;

/// <summary>
/// The message box of layer 11: a title, a plain or a rich message, an optional quantity slider, an optional row of
/// item icons and the buttons Cancel (0), OK (1), minus (2), plus (3), a second Cancel (4), a single confirm button
/// (5) and an advertisement button (6, as OK). A button or a tap on the backdrop closes it first, then calls back;
/// OK passes the slider's value as a boxed float, also when no slider is shown.
/// </summary>
public class CConfirmDialog : CPanel
{
    public RectTransform? buttonPanel;

    public RectTransform? iconPanel;

    public RectTransform? sliderPanel;

    public RectTransform? contentPanel;

    public Text? textTitle;

    public Text? textMsg;

    public CustomMultiLineRichText? textRichMsg;

    public Slider? slider;

    public Text? textSlider;

    public Text? textConfirmButton;

    public Text? txtOk;

    public Text? txtCancel;

    public CUtil.NormalCallbackFunc? cbCancelFunc;

    public CUtil.NormalCallbackFuncOneParam? cbOKFunc;

    /// <summary>Set directly by callers (the shop's price follows the count).</summary>
    public CUtil.NormalCallbackFuncOneParam? cbSliderChangeFunc;

    /// <summary>A tap on the backdrop cancels the dialog; read when the dialog first runs.</summary>
    public bool bDoClickBlack = true;

    private bool messageRaised;

    [CTemplate("CConfirmDialog")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Dialog("CConfirmDialog", false, out var buttons);
        var dialog = root.SceneObject.AddComponent<CConfirmDialog>();
        dialog.buttons = buttons;
        // Taps on the panel itself are no taps on the backdrop.
        dialog.preventClicks.Add(root.Find("contentPanel")!);
        return root.SceneObject;
    }

    public void SetMsg(string str)
    {
        textRichMsg?.SceneObject.SetActive(false);
        if (textMsg is not null)
        {
            textMsg.SceneObject.SetActive(true);
            textMsg.Content = str ?? string.Empty;
        }
        CDialogButtons.Rebuild(textMsg?.RectTransform, contentPanel);
    }

    public void SetRichMsg(string str)
    {
        textMsg?.SceneObject.SetActive(false);
        if (textRichMsg is not null)
        {
            textRichMsg.SceneObject.SetActive(true);
            textRichMsg.SetRichText(str ?? string.Empty);
        }
        CDialogButtons.Rebuild(textRichMsg?.Transform as RectTransform, contentPanel);
    }

    public void SetTitle(string str) => CDialogButtons.SetLabel(textTitle, str);

    public void SetOkButtonText(string str) => CDialogButtons.SetLabel(txtOk, str);

    public void SetCancelButtonText(string str) => CDialogButtons.SetLabel(txtCancel, str);

    /// <summary>The single confirm button's label; an empty text keeps the template's.</summary>
    public void SetConfirmButtonText(string str)
    {
        if (!string.IsNullOrEmpty(str))
        {
            CDialogButtons.SetLabel(textConfirmButton, str);
        }
    }

    /// <summary>
    /// A whole-number slider. Equal bounds show the full amount on a range from 0 that cannot change. The plain
    /// message moves up by 25 to make room, once: showing the slider again does not push it further.
    /// </summary>
    public void ShowSlider(int minValue, int maxValue, int value) => ShowSlider(minValue, maxValue, value, true);

    public void ShowSlider(float minValue, float maxValue, float value) => ShowSlider(minValue, maxValue, value, false);

    public void ShowButtonPanel(bool flag)
    {
        buttonPanel?.SceneObject.SetActive(flag);
        CDialogButtons.Rebuild(contentPanel);
    }

    /// <summary>True: only the single confirm button; false: Cancel, OK and the advertisement button.</summary>
    public void ShowConfirmButton(bool flag)
    {
        CDialogButtons.Show(this, CDialogButtons.Confirm, flag);
        CDialogButtons.Show(this, CDialogButtons.Cancel, !flag);
        CDialogButtons.Show(this, CDialogButtons.Ok, !flag);
        CDialogButtons.Show(this, CDialogButtons.Ad, !flag);
    }

    /// <summary>True: only the advertisement button; false: Cancel, OK and the single confirm button.</summary>
    public void ShowAdButton(bool flag)
    {
        CDialogButtons.Show(this, CDialogButtons.Ad, flag);
        CDialogButtons.Show(this, CDialogButtons.Cancel, !flag);
        CDialogButtons.Show(this, CDialogButtons.Ok, !flag);
        CDialogButtons.Show(this, CDialogButtons.Confirm, !flag);
    }

    /// <summary>The grey look on OK, the confirm and the advertisement buttons; they stay clickable.</summary>
    public void SetOkButtonGray(bool flag)
    {
        foreach (var index in (ReadOnlySpan<int>)[CDialogButtons.Ok, CDialogButtons.Confirm, CDialogButtons.Ad])
        {
            if (index < buttons.Count)
            {
                CUtil.SetGray(buttons[index].GetComponent<Image>(), flag);
            }
        }
    }

    /// <summary>Appends one reward icon per record; a tap opens its detail popup to the right.</summary>
    public void ShowItemIcon(List<CRewardData> listReward)
    {
        if (iconPanel is null || listReward is not { Count: > 0 })
        {
            return;
        }
        iconPanel.SceneObject.SetActive(true);
        foreach (var reward in listReward)
        {
            var item = CUI.Create<CRewardItem>("CRewardItem", iconPanel);
            item.playItemAni = false;
            item.rewardData = reward;
            CUIHelper.AddItemClickHandler(item.SceneObject, reward, "right", false);
        }
        CDialogButtons.Rebuild(iconPanel, contentPanel);
    }

    /// <summary>Material icons from rows of item id, level, owned count and needed count.</summary>
    public void ShowItemIcon(List<string[]> listItem)
    {
        CDialogButtons.AddMaterialIcons(this, iconPanel, listItem);
        CDialogButtons.Rebuild(iconPanel, contentPanel);
    }

    public void SetOKCallback(CUtil.NormalCallbackFuncOneParam? cb) => cbOKFunc = cb;

    public void SetCancelCallback(CUtil.NormalCallbackFunc? cb) => cbCancelFunc = cb;

    public void SetDoClickBlack(bool flag) => bDoClickBlack = flag;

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
                DestroySelf();
                cbOKFunc?.Invoke(slider?.Value ?? 0f);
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
        buttonPanel = contentPanel?.Find("buttonPanel") as RectTransform;
        iconPanel = contentPanel?.Find("iconPanel") as RectTransform;
        sliderPanel = contentPanel?.Find("sliderPanel") as RectTransform;
        textTitle = contentPanel?.Find("textTitle")?.SceneObject.GetComponent<Text>();
        textMsg = contentPanel?.Find("textMsg")?.SceneObject.GetComponent<Text>();
        textRichMsg = contentPanel?.Find("textRichMsg")?.SceneObject.GetComponent<CustomMultiLineRichText>();
        slider = sliderPanel?.Find("Slider")?.SceneObject.GetComponent<Slider>();
        textSlider = sliderPanel?.Find("textSlider")?.SceneObject.GetComponent<Text>();
        txtCancel = CDialogButtons.Label(this, CDialogButtons.Cancel);
        txtOk = CDialogButtons.Label(this, CDialogButtons.Ok);
        textConfirmButton = CDialogButtons.Label(this, CDialogButtons.Confirm);
        iconPanel?.SceneObject.SetActive(false);
        sliderPanel?.SceneObject.SetActive(false);
        slider?.SetValueWithoutNotify(0f);
        slider?.OnValueChanged.AddListener(OnSliderValueChanged);
        textRichMsg?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        // Decided now: changing the flag later does not change what a tap on the backdrop does.
        var closeOnBlack = bDoClickBlack;
        SetBlackAs(() =>
        {
            if (closeOnBlack)
            {
                DestroySelf();
                cbCancelFunc?.Invoke();
            }
        });
        CDialogButtons.ApplySounds(this);
    }

    private void ShowSlider(float minValue, float maxValue, float value, bool wholeNumbers)
    {
        if (textMsg is not null && !messageRaised)
        {
            textMsg.Transform.Position += CDialogButtons.Up(25f);
            messageRaised = true;
        }
        sliderPanel?.SceneObject.SetActive(true);
        if (slider is not null)
        {
            CDialogButtons.Setup(slider, minValue, maxValue, value, wholeNumbers);
        }
        CDialogButtons.Refresh(this, slider, textSlider);
        CDialogButtons.Rebuild(contentPanel);
    }

    private void OnSliderValueChanged(float value)
    {
        CDialogButtons.Refresh(this, slider, textSlider);
        cbSliderChangeFunc?.Invoke(value);
    }
}
