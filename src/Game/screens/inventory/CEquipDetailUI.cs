using System.Numerics;
using Engine;
using Engine.Input;

/// <summary>The detail popup of an equipment piece; the worn piece of a comparison is marked.</summary>
public class CEquipDetailUI : CPanel
{
    public CEquipData? equipData;

    public bool bEquiped;

    private int openedFrame;

    [CTemplate("CEquipDetailUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CEquipDetailUI");
        root.SizeDelta = new Vector2(520f, 760f);
        CUIBuild.Image(root, CUIBuild.PanelColor, "ui3_win_frame_bg");
        CUIBuild.Text(CUIBuild.Place("txtName", root, new Vector2(0f, 330f), new Vector2(460f, 56f)), string.Empty, 32, CUIBuild.TextColor);
        root.SceneObject.AddComponent<CEquipDetailUI>();
        return root.SceneObject;
    }

    /// <summary>A popup opened by a tap closes at the next release, in a later frame, wherever it happens.</summary>
    protected override void OnUpdate()
    {
        if (Time.FrameCount != openedFrame && Input.GetKeyUp(KeyCode.Mouse0))
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        openedFrame = Time.FrameCount;
    }

    /// <summary>Marks the popup as showing the piece the hero wears.</summary>
    public void SetEquiped(bool flag) => bEquiped = flag;
}
