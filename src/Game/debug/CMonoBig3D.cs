using Engine;

/// <summary>Base of a 3-D owner whose overlays follow it each frame and die with it.</summary>
public class CMonoBig3D : Component
{
    public C23DAttachMgr? attachBig;

    protected override void OnCreate()
    {
        attachBig = SceneObject.AddComponent<C23DAttachMgr>();
        attachBig.BigSetBig(attachBig);
    }

    protected override void OnDestroy() => attachBig?.BigOnDestroy();

    protected override void OnUpdate() => LetSmallFollowBig();

    /// <summary>Attaches the overlay's manager and places all overlays at once.</summary>
    public virtual void OnCreateFollowOK(CMonoSmall2D small2)
    {
        if (attachBig is null || small2.SceneObject.GetComponent<C23DAttachMgr>() is not { } small)
        {
            return;
        }
        attachBig.Attach(small);
        LetSmallFollowBig();
    }

    public void LetSmallFollowBig() => attachBig?.PlaceSmalls(System.Numerics.Vector3.Zero);
}
