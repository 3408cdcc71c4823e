using Coms;
using Engine;
using Engine.UI;

/// <summary>
/// What the message dialogs share: the panels and labels found at creation, the numbered buttons (Cancel 0, OK 1,
/// minus 2, plus 3, a second Cancel 4, a single confirm button 5, an advertisement button 6), the quantity slider
/// with its count text, the material icons and the backdrop. A dialog says what OK does, which button is its single
/// one, and what else follows the slider.
/// </summary>
public abstract class CDialogBase : CPanel
{
    public RectTransform? buttonPanel;

    public RectTransform? iconPanel;

    public RectTransform? sliderPanel;

    public RectTransform? contentPanel;

    public Text? textTitle;

    public CustomMultiLineRichText? textRichMsg;

    public Slider? slider;

    public Text? textSlider;

    public Text? textConfirmButton;

    public Text? txtOk;

    public Text? txtCancel;

    public CUtil.NormalCallbackFunc? cbCancelFunc;

    /// <summary>Set directly by callers (the shop's price follows the count).</summary>
    public CUtil.NormalCallbackFuncOneParam? cbSliderChangeFunc;

    /// <summary>A tap on the backdrop cancels the dialog; read when the dialog first runs.</summary>
    public bool bDoClickBlack = true;

    /// <summary>The index of the single button whose label <see cref="SetConfirmButtonText"/> sets.</summary>
    protected abstract int SingleButton { get; }

    /// <summary>A panel besides the content that is laid out again after a change (none by default).</summary>
    protected virtual RectTransform? FramePanel => null;

    /// <summary>The dialog's template: the dialog layout with <typeparamref name="T"/> on its root.</summary>
    protected static SceneObject BuildDialog<T>(string name, bool chooseItem)
        where T : CDialogBase, new()
    {
        var root = CUIBuild.Dialog(name, chooseItem, out var buttons);
        var dialog = root.SceneObject.AddComponent<T>();
        dialog.buttons = buttons;
        // Taps on the panel itself are no taps on the backdrop.
        dialog.preventClicks.Add(root.Find("contentPanel")!);
        return root.SceneObject;
    }

    public void SetTitle(string str) => CDialogButtons.SetLabel(textTitle, str);

    public void SetOkButtonText(string str) => CDialogButtons.SetLabel(txtOk, str);

    public void SetCancelButtonText(string str) => CDialogButtons.SetLabel(txtCancel, str);

    /// <summary>The single button's label; an empty text keeps the template's.</summary>
    public void SetConfirmButtonText(string str)
    {
        if (!string.IsNullOrEmpty(str))
        {
            CDialogButtons.SetLabel(textConfirmButton, str);
        }
    }

    /// <summary>A whole-number slider. Equal bounds show the full amount on a range from 0 that cannot change.</summary>
    public void ShowSlider(int minValue, int maxValue, int value) => ShowSlider(minValue, maxValue, value, true);

    public void ShowSlider(float minValue, float maxValue, float value) => ShowSlider(minValue, maxValue, value, false);

    public void ShowButtonPanel(bool flag)
    {
        buttonPanel?.SceneObject.SetActive(flag);
        Relayout(null);
    }

    /// <summary>Material icons from rows of item id, level, owned count and needed count; earlier icons stay.</summary>
    public void ShowItemIcon(List<string[]> listItem)
    {
        CDialogButtons.AddMaterialIcons(this, iconPanel, listItem);
        Relayout(iconPanel);
    }

    /// <summary>Appends one reward icon per record to the first row; a tap opens its detail popup to the right.</summary>
    protected void AddRewardIcons(List<CRewardData> listReward)
    {
        if (iconPanel is null)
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
        Relayout(iconPanel);
    }

    public void SetCancelCallback(CUtil.NormalCallbackFunc? cb) => cbCancelFunc = cb;

    public void SetDoClickBlack(bool flag) => bDoClickBlack = flag;

    public override void OnClickButton(int index)
    {
        // Two fingers may lift on two of its buttons in one frame: the first to close it is the only one heard.
        if (SceneObject.IsDestroyPending)
        {
            return;
        }
        switch (index)
        {
            case CDialogButtons.Cancel:
            case CDialogButtons.Cancel2:
                CloseAndCancel();
                break;
            case CDialogButtons.Ok:
            case CDialogButtons.Confirm:
            case CDialogButtons.Ad:
                OnOk();
                break;
            case CDialogButtons.Minus:
                CDialogButtons.Step(slider, -1);
                break;
            case CDialogButtons.Plus:
                CDialogButtons.Step(slider, 1);
                break;
        }
    }

    /// <summary>OK, the single confirm button and the advertisement button.</summary>
    protected abstract void OnOk();

    /// <summary>Closes first, then calls back.</summary>
    protected void CloseAndCancel()
    {
        if (SceneObject.IsDestroyPending)
        {
            return;
        }
        DestroySelf();
        cbCancelFunc?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        contentPanel = Transform.Find("contentPanel") as RectTransform;
        buttonPanel = contentPanel?.Find("buttonPanel") as RectTransform;
        iconPanel = contentPanel?.Find("iconPanel") as RectTransform;
        sliderPanel = contentPanel?.Find("sliderPanel") as RectTransform;
        textTitle = contentPanel?.Find("textTitle")?.SceneObject.GetComponent<Text>();
        textRichMsg = contentPanel?.Find("textRichMsg")?.SceneObject.GetComponent<CustomMultiLineRichText>();
        slider = sliderPanel?.Find("Slider")?.SceneObject.GetComponent<Slider>();
        textSlider = sliderPanel?.Find("textSlider")?.SceneObject.GetComponent<Text>();
        txtCancel = CDialogButtons.Label(this, CDialogButtons.Cancel);
        txtOk = CDialogButtons.Label(this, CDialogButtons.Ok);
        textConfirmButton = CDialogButtons.Label(this, SingleButton);
        slider?.SetValueWithoutNotify(0f);
        slider?.OnValueChanged.AddListener(OnSliderValueChanged);
        textRichMsg?.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        SetUpBackdrop();
        CDialogButtons.ApplySounds(this);
    }

    /// <summary>Only with <see cref="bDoClickBlack"/> does the backdrop get a clicker, one that cancels.</summary>
    protected virtual void SetUpBackdrop()
    {
        if (bDoClickBlack)
        {
            SetBlackAs(CloseAndCancel);
        }
    }

    /// <summary>Runs before the slider row is shown.</summary>
    protected virtual void BeforeSliderShown()
    {
    }

    /// <summary>What else follows the slider's value, after the count text and the minus and plus buttons.</summary>
    protected virtual void FollowSlider()
    {
    }

    /// <summary>Lays out <paramref name="changed"/>, the content and the frame panel again.</summary>
    protected void Relayout(RectTransform? changed) => CDialogButtons.Rebuild(changed, contentPanel, FramePanel);

    private void ShowSlider(float minValue, float maxValue, float value, bool wholeNumbers)
    {
        BeforeSliderShown();
        sliderPanel?.SceneObject.SetActive(true);
        if (slider is not null)
        {
            CDialogButtons.Setup(slider, minValue, maxValue, value, wholeNumbers);
        }
        SliderChanged(slider?.Value ?? 0f, false);
        Relayout(null);
    }

    private void OnSliderValueChanged(float value) => SliderChanged(value, true);

    private void SliderChanged(float value, bool notify)
    {
        CDialogButtons.Refresh(this, slider, textSlider);
        FollowSlider();
        if (notify)
        {
            cbSliderChangeFunc?.Invoke(value);
        }
    }
}
