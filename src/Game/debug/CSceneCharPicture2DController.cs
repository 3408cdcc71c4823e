/*
 * Creates named pictures on a UI layer and ties them to this object through its attach manager.
 * Add makes the follower and sets its sprite, Get and Remove find it again by object name, and
 * OnUpdate places the followers at the character each frame. OnDestroy hands them to the manager
 * for removal.
 */
using Engine;
using Engine.UI;

/// <summary>Pictures that stand over a scene character and follow it.</summary>
public class CSceneCharPicture2DController : Component
{
    public const int kLayer = 5;

    public C23DAttachMgr? attachMgr;

    protected override void OnCreate()
    {
        attachMgr = SceneObject.AddComponent<C23DAttachMgr>();
        attachMgr.BigSetBig(attachMgr);
    }

    protected override void OnDestroy() => attachMgr?.BigOnDestroy();

    protected override void OnUpdate() => attachMgr?.PlaceSmalls(System.Numerics.Vector3.Zero);

    public CImageFollow3D? CreateImageF3D(string name)
    {
        if (attachMgr is null)
        {
            return null;
        }
        // The picture is a child of the UI layer, not of the character, so the attach manager is
        // what links the two.
        var rt = RectTransform.Create(name, CUI.GetLayer(kLayer));
        var f3d = rt.SceneObject.AddComponent<CImageFollow3D>();
        attachMgr.Attach(f3d.attachMgr!);
        // Placed at once, so the picture need not wait for the next OnUpdate to stand at the
        // character.
        C23DAttachMgr.Place(f3d.attachMgr!, Transform.Position);
        return f3d;
    }

    public Image? Add(string name, string imgName)
    {
        var image = CreateImageF3D(name)?.GetImage();
        image?.Sprite = CUI.GetSprite(imgName);
        return image;
    }

    /// <summary>The disappear time is taken but no step uses it.</summary>
    public Image? Add(string name, string imgName, float disappearSec) => Add(name, imgName);

    /// <summary>The first overlay, in attach order, whose object has the name.</summary>
    public C23DAttachMgr? FindChildNamed(string name) =>
        attachMgr?.smalls.Find(s => s && s.SceneObject.Name == name);

    public Image? Get(string name) => FindChildNamed(name)?.SceneObject.GetComponent<CImageFollow3D>()?.GetImage();

    /// <summary>
    /// Takes one picture per call: with two of the same name, the one attached first goes.
    /// </summary>
    public void Remove(string name)
    {
        if (FindChildNamed(name) is { } small)
        {
            SceneObject.Destroy(small.SceneObject);
        }
    }
}
