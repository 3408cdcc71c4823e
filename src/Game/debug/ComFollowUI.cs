using Engine;

/// <summary>Keeps its object over a 3-D object on screen; goes when that object goes.</summary>
public class ComFollowUI : Component
{
    public Transform? tran3D;

    public void SetFollow(Transform tran3D) => this.tran3D = tran3D;

    protected override void OnUpdate()
    {
        if (tran3D is null || !tran3D)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Transform.Position = CUtil.WorldPointToScreenPoint(tran3D.Position);
    }
}
