using Engine;
using Engine.UI;

/// <summary>
/// The message box of layer 11: a title, a plain or a rich message, an optional quantity slider, an optional row of
/// item icons and the buttons Cancel (0), OK (1), minus (2), plus (3), a second Cancel (4), a single confirm button
/// (5) and an advertisement button (6, as OK). A button or a tap on the backdrop closes it first, then calls back;
/// OK passes the slider's value as a boxed float, also when no slider is shown.
/// </summary>
public class CConfirmDialog : CDialogBase
{
    public Text? textMsg;

    public CUtil.NormalCallbackFuncOneParam? cbOKFunc;

    private bool messageRaised;

    protected override int SingleButton => CDialogButtons.Confirm;

    [CTemplate("CConfirmDialog")]
    private static SceneObject BuildTemplate() => BuildDialog<CConfirmDialog>("CConfirmDialog", false);

    public void SetMsg(string str)
    {
        textRichMsg?.SceneObject.SetActive(false);
        if (textMsg is not null)
        {
            textMsg.SceneObject.SetActive(true);
            textMsg.Content = str ?? string.Empty;
        }
        Relayout(textMsg?.RectTransform);
    }

    public void SetRichMsg(string str)
    {
        textMsg?.SceneObject.SetActive(false);
        if (textRichMsg is not null)
        {
            textRichMsg.SceneObject.SetActive(true);
            textRichMsg.SetRichText(str ?? string.Empty);
        }
        Relayout(textRichMsg?.Transform as RectTransform);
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
        AddRewardIcons(listReward);
    }

    public void SetOKCallback(CUtil.NormalCallbackFuncOneParam? cb) => cbOKFunc = cb;

    protected override void OnOk()
    {
        DestroySelf();
        cbOKFunc?.Invoke(slider?.Value ?? 0f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        textMsg = contentPanel?.Find("textMsg")?.SceneObject.GetComponent<Text>();
        iconPanel?.SceneObject.SetActive(false);
        sliderPanel?.SceneObject.SetActive(false);
    }

    /// <summary>The backdrop always takes taps; whether they cancel is decided now, not by later changes of the flag.</summary>
    protected override void SetUpBackdrop()
    {
        var closeOnBlack = bDoClickBlack;
        SetBlackAs(() =>
        {
            if (closeOnBlack)
            {
                CloseAndCancel();
            }
        });
    }

    /// <summary>The plain message moves up by 25 to make room, once: showing the slider again does not push it further.</summary>
    protected override void BeforeSliderShown()
    {
        if (textMsg is not null && !messageRaised)
        {
            textMsg.Transform.Position += CDialogButtons.Up(25f);
            messageRaised = true;
        }
    }
}
