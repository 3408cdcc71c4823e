using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>One free-text line of an artifact's words: the popup writes the text, the line takes the artifact colour.</summary>
public class CEquipWordTextAttrItem : Component
{
    public string equipId = string.Empty;

    public Text? txtName;

    public bool bIsBlinking;

    public void StartBlink(float delayShowTime)
    {
        if (bIsBlinking)
        {
            return;
        }
        bIsBlinking = true;
        CBlinker.AddBlinker(Transform, "rect", -5f, -5f, Color.White).delayShowTime = delayShowTime;
    }

    public void StopBlink()
    {
        if (bIsBlinking)
        {
            CBlinker.RemoveAllBlinker(Transform);
            bIsBlinking = false;
        }
    }

    public void ChangeColor(Color color)
    {
        if (txtName is not null)
        {
            txtName.Color = color;
        }
    }

    [CTemplate("CEquipWordTextAttrItem")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipWordTextAttrItem");
        root.SizeDelta = new Vector2(CEquipDetailUI.LineWidth, CEquipDetailUI.LineHeight);
        var item = root.SceneObject.AddComponent<CEquipWordTextAttrItem>();
        item.txtName = CEquipDetailUI.LineText(root, "txtName", 0f, CEquipDetailUI.LineWidth, TextAnchor.MiddleLeft);
        // A composite line can be long: it wraps inside the line instead of running past the popup.
        item.txtName.VerticalOverflow = VerticalWrapMode.Overflow;
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        if (txtName is not null)
        {
            txtName.Color = CColorConf.itemNameColor8;
        }
    }
}
