using Engine;
using Engine.UI;

/// <summary>
/// The message box of layer 11: a title, a plain or a rich message and the buttons Cancel (0) and OK (1). A button
/// or a tap on the backdrop closes it first, then calls back; OK passes the slider's value as a boxed float.
/// </summary>
public class CConfirmDialog : Component
{
    public RectTransform? buttonPanel;

    public RectTransform? sliderPanel;

    public RectTransform? contentPanel;

    public Text? textTitle;

    public Text? textMsg;

    public Text? textRichMsg;

    public Slider? slider;

    public Text? txtOk;

    public Text? txtCancel;

    public CUtil.NormalCallbackFunc? cbCancelFunc;

    public CUtil.NormalCallbackFuncOneParam? cbOKFunc;

    /// <summary>A tap on the backdrop cancels the dialog.</summary>
    public bool bDoClickBlack = true;

    [CTemplate("CConfirmDialog")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Dialog("CConfirmDialog");
        root.SceneObject.AddComponent<CConfirmDialog>();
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
        RefreshLayout();
    }

    public void SetRichMsg(string str)
    {
        textMsg?.SceneObject.SetActive(false);
        if (textRichMsg is not null)
        {
            textRichMsg.SceneObject.SetActive(true);
            textRichMsg.Content = str ?? string.Empty;
        }
        RefreshLayout();
    }

    public void SetTitle(string str)
    {
        if (textTitle is not null)
        {
            textTitle.Content = str ?? string.Empty;
        }
    }

    public void SetOkButtonText(string str)
    {
        if (txtOk is not null)
        {
            txtOk.Content = str ?? string.Empty;
        }
    }

    public void SetCancelButtonText(string str)
    {
        if (txtCancel is not null)
        {
            txtCancel.Content = str ?? string.Empty;
        }
    }

    public void SetOKCallback(CUtil.NormalCallbackFuncOneParam? cb) => cbOKFunc = cb;

    public void SetCancelCallback(CUtil.NormalCallbackFunc? cb) => cbCancelFunc = cb;

    public void SetDoClickBlack(bool flag) => bDoClickBlack = flag;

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
                DestroySelf();
                cbOKFunc?.Invoke(slider?.Value ?? 0f);
                break;
        }
    }

    protected override void OnCreate()
    {
        contentPanel = Transform.Find("contentPanel") as RectTransform;
        buttonPanel = contentPanel?.Find("buttonPanel") as RectTransform;
        sliderPanel = contentPanel?.Find("sliderPanel") as RectTransform;
        textTitle = contentPanel?.Find("textTitle")?.SceneObject.GetComponent<Text>();
        textMsg = contentPanel?.Find("textMsg")?.SceneObject.GetComponent<Text>();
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

    private void RefreshLayout()
    {
        if (contentPanel is not null)
        {
            CUtil.ForceRefreshLayout(contentPanel);
        }
    }

    private void DestroySelf() => SceneObject.Destroy(SceneObject);
}
