using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>One choice of a selection row; switched on, it reports its index.</summary>
public class CSettingSelectionItem : Component
{
    public Toggle? toggle;

    public Text? txtSelection;

    public int selectionIndex = -1;

    public CUtil.NormalCallbackFuncOneParam? selectCallback;

    [CTemplate("CSettingSelectionItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CSettingSelectionItem");
        root.SizeDelta = new Vector2(200f, 70f);
        var item = root.SceneObject.AddComponent<CSettingSelectionItem>();
        item.toggle = CSettingBuild.Toggle(root, "toggle", Vector2.Zero, string.Empty, out var text);
        ((RectTransform)item.toggle.Transform).StretchToParent();
        item.txtSelection = text;
        return root.SceneObject;
    }

    public void SelectToggle(bool isOn)
    {
        if (isOn)
        {
            selectCallback?.Invoke(selectionIndex);
        }
    }

    /// <summary>Listens only now, so the value switched on when the row opens is not stored again.</summary>
    public void Listen() => toggle?.OnValueChanged.AddListener(SelectToggle);
}
