using Engine;

/// <summary>The GM floor picker of the training ground: floors 5 to 95, entered at the first click. Nothing opens it.</summary>
public class CDebugTrainingUI : CDebugFloorPanel
{
    public const int FloorButtons = 19;

    public static void CreateDebugUI()
    {
        if (CDebugControls.InGmMode("CDebugTrainingUI"))
        {
            CUI.Create<CDebugTrainingUI>("CDebugTrainingUI", CUI.LAYER_UI_LAYER1);
        }
    }

    [CTemplate("CDebugTrainingUI")]
    private static SceneObject BuildTemplate() => CDebugFloorPicker.Build<CDebugTrainingUI>("CDebugTrainingUI", "训练场", FloorButtons, 5);

    protected override void OnBeforeButtons()
    {
        base.OnBeforeButtons();
        CDebugFloorPicker.Label(buttons, FloorButtons);
    }

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            DestroySelf();
            return;
        }
        var id = CInstanceDefine.GetInstanceEnumByCodeCn("训练场副本");
        CDebugFloorRoad.Enter(id.ToString(System.Globalization.CultureInfo.InvariantCulture), 5 * index, false);
    }
}
