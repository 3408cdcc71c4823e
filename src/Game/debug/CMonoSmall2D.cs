using Engine;

/// <summary>Base of a 2-D overlay of a <see cref="CMonoBig3D"/>.</summary>
public class CMonoSmall2D : Component
{
    public C23DAttachMgr? attachSmall;

    protected override void OnCreate() => attachSmall = SceneObject.AddComponent<C23DAttachMgr>();

    protected override void OnDestroy() => attachSmall?.SmallOnDestroy();
}
