/// <summary>The click sound of a clicker, by kind; a sound function, when set, replaces it.</summary>
public class CClickerSound : CCallbacker
{
    public enum ClickSoundType
    {
        None = 0,
        Click = 1,
        Confirm = 2,
        Cancel = 3,
        Back = 4,
    }

    /// <summary>
    /// Only stored by the setters; it is read when PlayClickSound runs, so a change takes effect
    /// from the next click sound on.
    /// </summary>
    public ClickSoundType soundType = ClickSoundType.Click;

    public CUtil.NormalCallbackFunc? funcSound;

    public ClickSoundType GetSoundType() => soundType;

    public void SetSoundType(ClickSoundType type) => soundType = type;

    public void SetConfirmSoundType() => soundType = ClickSoundType.Confirm;

    public void SetCancelSoundType() => soundType = ClickSoundType.Cancel;

    public void SetBackSoundType() => soundType = ClickSoundType.Back;

    /// <summary>
    /// Silences the kind only: a function set through SetSoundFunc is still called.
    /// </summary>
    public void RemoveClickSound() => soundType = ClickSoundType.None;

    public void SetSoundFunc(CUtil.NormalCallbackFunc? func) => funcSound = func;

    public void PlayClickSound()
    {
        // The function is checked first and ends the method, so it replaces the sound whatever the
        // kind, None included. Passing null to SetSoundFunc brings the kind back into use.
        if (funcSound is not null)
        {
            funcSound();
            return;
        }
        // None has no case, so nothing is played for it.
        switch (soundType)
        {
            case ClickSoundType.Click:
                CAudioHelper.PlayClickButtonSound();
                break;
            case ClickSoundType.Confirm:
                CAudioHelper.PlayConfirmButtonSound();
                break;
            case ClickSoundType.Cancel:
                CAudioHelper.PlayCancelButtonSound();
                break;
            case ClickSoundType.Back:
                CAudioHelper.PlayBackButtonSound();
                break;
        }
    }

    /// <summary>A kind set in a template gives way to Click here; screens choose others after creation.</summary>
    protected override void OnCreate() => soundType = ClickSoundType.Click;
}
