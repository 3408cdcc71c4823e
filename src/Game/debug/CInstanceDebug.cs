using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The GM typed-floor picker of one dungeon: the typed number is a row key of the dungeon's floor table, and the
/// hero enters the floor that row's Level names. A background tap closes it.
/// </summary>
public class CInstanceDebug : CDebugPanel
{
    public InputField? inputField;

    public string instanceDId = string.Empty;

    /// <summary>Opens the picker on layer 9 with its dungeon set before its first frame; null outside GM mode.</summary>
    public static CInstanceDebug? CreateDebugUI(string instanceDId)
    {
        if (!CDebugControls.InGmMode("CInstanceDebug"))
        {
            return null;
        }
        var ui = CUI.Create<CInstanceDebug>("CInstanceDebug", CUI.LAYER_UI_LAYER2);
        ui.instanceDId = instanceDId ?? string.Empty;
        return ui;
    }

    [CTemplate("CInstanceDebug")]
    private static SceneObject BuildTemplate()
    {
        var root = CDebugBuild.Sheet("CInstanceDebug", new Vector2(640f, 300f), "输入层数", out var frame);
        var ui = root.SceneObject.AddComponent<CInstanceDebug>();
        ui.inputField = CDebugBuild.Input(frame, "inputField", new Vector2(0f, 10f), new Vector2(420f, 70f), "层数");
        ui.buttons.Add(CDebugBuild.Button("Go", frame, new Vector2(0f, -95f), new Vector2(220f, 70f), "进入", 30).SceneObject);
        return root.SceneObject;
    }

    protected override void OnStart() => SetBlackAsBack();

    public override void OnClickButton(int index)
    {
        if (index != 0 || instanceDId.Length == 0)
        {
            return;
        }
        var text = inputField?.Text ?? string.Empty;
        if (text.Length == 0)
        {
            CUI.PopupTips("请输入层数");
            return;
        }
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            CUI.PopupTips("请输入数字");
            return;
        }
        if (CInstanceDefine.GetDunConfigByIndex(instanceDId, number) is not { } row)
        {
            CUI.PopupTips("没有该层数据");
            return;
        }
        if (!int.TryParse(row.Level, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var level))
        {
            // A floor row without a level number is a fault of the table; entering floor 0 would be no floor at all.
            CDebug.LogErrorFormat("floor row {0} of dungeon {1} has no level number", row._Key, instanceDId);
            CUI.PopupTips("没有该层数据");
            return;
        }
        CDebugFloorRoad.Enter(instanceDId, level, false);
    }
}
