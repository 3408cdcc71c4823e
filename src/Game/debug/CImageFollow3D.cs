using Engine;
using Engine.UI;

/// <summary>A picture over a scene character: its own attach manager and a child "Image".</summary>
public class CImageFollow3D : Component
{
    public C23DAttachMgr? attachMgr;

    public Image? image;

    protected override void OnCreate()
    {
        attachMgr = SceneObject.AddComponent<C23DAttachMgr>();
        image = RectTransform.Create("Image", Transform).SceneObject.AddComponent<Image>();
    }

    protected override void OnDestroy() => attachMgr?.SmallOnDestroy();

    public Image? GetImage() => image;
}
