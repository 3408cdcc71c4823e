using System.Globalization;
using Engine;

/// <summary>The GM floor picker of the training ground: floors 5 to 95, entered at the first click. Nothing opens it.</summary>
public class CDebugTrainingUI : CDebugFloorPanel
{
    public const int Floors = 19;

    protected override int FloorButtons => Floors;

    public static void CreateDebugUI() => Open<CDebugTrainingUI>();

    [CTemplate("CDebugTrainingUI")]
    private static SceneObject BuildTemplate() => CDebugFloorPicker.Build<CDebugTrainingUI>("CDebugTrainingUI", "训练场", Floors, 5);

    protected override void OnClickFloor(int index) =>
        CDebugFloorRoad.Enter(CInstanceDefine.GetInstanceEnumByCodeCn("训练场副本").ToString(CultureInfo.InvariantCulture), 5 * index, false);
}
