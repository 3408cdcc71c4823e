using Engine;

/// <summary>
/// A GM picker whose buttons after the close button (0) are the children of <see cref="buttonsContainer"/>; a
/// picker with <see cref="FloorButtons"/> above 0 labels button i with floor 5·i and hides the buttons after those.
/// </summary>
public abstract class CDebugFloorPanel : CDebugPanel
{
    public Transform? buttonsContainer;

    /// <summary>How many floor buttons are labelled; 0 leaves the labels to the picker.</summary>
    protected virtual int FloorButtons => 0;

    /// <summary>Opens the picker of template <typeparamref name="T"/> on layer 8, in GM mode only.</summary>
    protected static void Open<T>()
        where T : CDebugFloorPanel, new()
    {
        if (CDebugControls.InGmMode(typeof(T).Name))
        {
            CUI.Create<T>(typeof(T).Name, CUI.LAYER_UI_LAYER1);
        }
    }

    protected override void OnBeforeButtons()
    {
        AppendButtons(buttonsContainer);
        if (FloorButtons > 0)
        {
            CDebugFloorPicker.Label(buttons, FloorButtons);
        }
    }

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            DestroySelf();
        }
        else if (index < buttons.Count)
        {
            OnClickFloor(index);
        }
    }

    /// <summary>A click on button <paramref name="index"/> (from 1).</summary>
    protected abstract void OnClickFloor(int index);
}
