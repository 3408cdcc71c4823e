using System.Numerics;
using Engine;

/// <summary>
/// Ties a 3-D owner ("big") to its 2-D overlays ("smalls"): an owner's manager points to itself and lists its
/// overlays in attach order; an overlay's manager points to its owner. Overlays go with their owner.
/// </summary>
public class C23DAttachMgr : Component
{
    public C23DAttachMgr? big;

    public List<C23DAttachMgr> smalls = [];

    public void BigSetBig(C23DAttachMgr? big) => this.big = big;

    public void SmallSetBig(C23DAttachMgr? big) => this.big = big;

    public void BigAddSmall(C23DAttachMgr small) => smalls.Add(small);

    /// <summary>Attaches the overlay to this owner.</summary>
    public void Attach(C23DAttachMgr small)
    {
        small.SmallSetBig(this);
        BigAddSmall(small);
    }

    /// <summary>The owner goes: every overlay is detached first, so its own destruction leaves this list alone.</summary>
    public void BigOnDestroy()
    {
        foreach (var small in smalls)
        {
            small.big = null;
            if (small)
            {
                SceneObject.Destroy(small.SceneObject);
            }
        }
        smalls.Clear();
    }

    public void SmallOnDestroy()
    {
        if (big is not null && big && big != this)
        {
            big.smalls.Remove(this);
        }
        big = null;
    }

    /// <summary>Puts an overlay on the canvas over a world point, z 0.</summary>
    public static void Place(C23DAttachMgr small, Vector3 worldPos)
    {
        var p = CUtil.WorldToCanvasPoint(CUI.canvas?.canvasCom, worldPos);
        small.Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>Places every overlay over the owner's position plus the offset.</summary>
    public void PlaceSmalls(Vector3 offset)
    {
        foreach (var small in smalls)
        {
            if (small)
            {
                Place(small, Transform.Position + offset);
            }
        }
    }

    /// <summary>An overlay made from the template on the canvas layer, attached and placed once over this owner plus the offset.</summary>
    public SceneObject? AttachOnce(string template, int layer, Vector3 offset)
    {
        if (CUI.Create(template, layer) is not { } go)
        {
            return null;
        }
        Attach(go.GetOrAddComponent<C23DAttachMgr>());
        PlaceSmalls(offset);
        return go;
    }
}
