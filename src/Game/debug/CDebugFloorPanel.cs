using Engine;

/// <summary>A GM picker whose buttons after the close button are the children of <see cref="buttonsContainer"/>.</summary>
public class CDebugFloorPanel : CDebugPanel
{
    public Transform? buttonsContainer;

    protected override void OnBeforeButtons() => AppendButtons(buttonsContainer);
}
