using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A picker of the job cheat panel: one button per entry, made from the hidden button template; a click hands the
/// entry to the panel and closes the picker, button 0 closes it without a choice.
/// </summary>
public abstract class CDebugPickerUI : CDebugPanel
{
    public CDebugJobUI? pDebugJobUI;

    public int enterButtonIndex;

    public Transform? buttonContainer;

    public RectTransform? buttonTemplate;

    /// <summary>The entries offered (the word picker's candidates; the gem picker reads its own).</summary>
    public List<string>? strList;

    protected abstract List<string> Entries();

    protected abstract void Choose(CDebugJobUI panel, int button, string entry);

    /// <summary>A picker template: a frame, the close button, a grid container and the hidden button template.</summary>
    protected static SceneObject BuildPicker<T>(string name, string title)
        where T : CDebugPickerUI, new()
    {
        var root = CDebugBuild.Frame(name, new Vector2(1500f, 860f), title);
        var ui = root.SceneObject.AddComponent<T>();
        ui.buttons.Add(CDebugBuild.Button("Close", root, new Vector2(680f, 394f), new Vector2(110f, 56f), "关闭").SceneObject);
        var container = CUIBuild.Place("buttonContainer", root, new Vector2(0f, -30f), new Vector2(1440f, 760f));
        var grid = container.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(170f, 52f);
        grid.Spacing = new Vector2(8f, 8f);
        ui.buttonContainer = container;
        ui.buttonTemplate = CDebugBuild.Button("buttonTemplate", root, Vector2.Zero, new Vector2(170f, 52f), string.Empty, 22);
        return root.SceneObject;
    }

    protected override void OnCreateInGm() => buttonTemplate?.SceneObject.SetActive(false);

    protected override void OnStart()
    {
        if (buttonContainer is null || buttonTemplate is null)
        {
            return;
        }
        foreach (var entry in Entries())
        {
            // The engine has no object copy: the template's look is built again under the container.
            var button = CDebugBuild.Button("Button", buttonContainer, Vector2.Zero, buttonTemplate.SizeDelta, entry, 22);
            var chosen = entry;
            CDebugControls.Bind(button, () =>
            {
                if (pDebugJobUI is { } panel && panel)
                {
                    Choose(panel, enterButtonIndex, chosen);
                }
                SceneObject.Destroy(SceneObject);
            });
        }
    }

    public override void OnClickButton(int index)
    {
        if (index == 0)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
