using Engine;
using Engine.UI;

/// <summary>
/// The dialog in which the player picks one reward: a rich message, the buttons Cancel (0) and OK (1). OK without a
/// marked choice shows "请选择资源" and stays open; otherwise the dialog closes, then passes the slider's value
/// (a boxed float) and the chosen reward.
/// </summary>
public class CChooseItemDialog : Component
{
    public RectTransform? buttonPanel;

    public RectTransform? sliderPanel;

    public RectTransform? contentPanel;

    public Text? textTitle;

    public Text? textRichMsg;

    public Slider? slider;

    public Text? txtOk;

    public Text? txtCancel;

    public CUtil.NormalCallbackFunc? cbCancelFunc;

    public CUtil.NormalCallbackFuncTwoParam? cbOKFunc;

    public bool bDoClickBlack = true;

    /// <summary>The marked choice; none at first.</summary>
    public CRewardData? checkRewardData;

    [CTemplate("CChooseItemDialog")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Dialog("CChooseItemDialog", withPlainMessage: false);
        root.SceneObject.AddComponent<CChooseItemDialog>();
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
        textRichMsg.Content = str;
        if (contentPanel is not null)
        {
            CUtil.ForceRefreshLayout(contentPanel);
        }
    }

    public void SetTitle(string str)
    {
        if (textTitle is not null)
        {
            textTitle.Content = str ?? string.Empty;
        }
    }

    public void SetOKCallback(CUtil.NormalCallbackFuncTwoParam? cb) => cbOKFunc = cb;

    public void SetCancelCallback(CUtil.NormalCallbackFunc? cb) => cbCancelFunc = cb;

    public void SetDoClickBlack(bool flag) => bDoClickBlack = flag;

    /// <summary>Marks the reward the player chose.</summary>
    public void SetCheckReward(CRewardData? reward) => checkRewardData = reward;

    public virtual void OnClickButton(int index)
    {
        switch (index)
        {
            case 0:
            case 4:
                DestroySelf();
                cbCancelFunc?.Invoke();
                break;
            case 1:
            case 5:
            case 6:
                if (checkRewardData is null)
                {
                    CUI.PopupTips("请选择资源");
                    return;
                }
                DestroySelf();
                cbOKFunc?.Invoke(slider?.Value ?? 0f, checkRewardData);
                break;
        }
    }

    protected override void OnCreate()
    {
        contentPanel = Transform.Find("contentPanel") as RectTransform;
        buttonPanel = contentPanel?.Find("buttonPanel") as RectTransform;
        sliderPanel = contentPanel?.Find("sliderPanel") as RectTransform;
        textTitle = contentPanel?.Find("textTitle")?.SceneObject.GetComponent<Text>();
        textRichMsg = contentPanel?.Find("textRichMsg")?.SceneObject.GetComponent<Text>();
        slider = sliderPanel?.SceneObject.GetComponent<Slider>();
        slider?.SetValueWithoutNotify(0f);
        textRichMsg?.SceneObject.SetActive(false);
        CDialogButtons.Wire(this, buttonPanel, OnClickButton, out txtCancel, out txtOk);
        CDialogButtons.WireBackdrop(Transform, () => bDoClickBlack, () =>
        {
            DestroySelf();
            cbCancelFunc?.Invoke();
        });
    }

    private void DestroySelf() => SceneObject.Destroy(SceneObject);
}
