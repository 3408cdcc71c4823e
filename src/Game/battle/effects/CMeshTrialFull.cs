using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.World;

/// <summary>
/// One piece of a mesh trail: a flat four-cornered band between the ends' previous and current places, in world space
/// (its object sits at the world origin), drawn from both sides.
/// </summary>
public class CMeshTrialFull : Component
{
    private static readonly int[] Indices = [0, 1, 3, 0, 3, 1, 1, 2, 3, 1, 3, 2];

    public static Texture? whiteTexture;
    public static Material? whiteMaterial;

    public Vector3 ptTopOld = new(-1f, 1f, 0f);
    public Vector3 ptTopNow = new(0f, 1f, 0f);
    public Vector3 ptBottomOld = new(-1f, 0f, 0f);
    public Vector3 ptBottomNow = Vector3.Zero;
    public CSequenceMgrEx? seqMgr;

    public Mesh? mesh;

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        mesh = BuildMesh(ptTopOld, ptTopNow, ptBottomOld, ptBottomNow);
        var renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        whiteMaterial ??= CResources.LoadMaterial("Materials/white_texture_3d");
        renderer.Material = whiteMaterial;
    }

    /// <summary>The four corners in the order now-bottom, old-bottom, old-top, now-top; both windings of both triangles.</summary>
    public static Mesh BuildMesh(Vector3 topOld, Vector3 topNow, Vector3 bottomOld, Vector3 bottomNow) => new()
    {
        Vertices = [bottomNow, bottomOld, topOld, topNow],
        Triangles = [.. Indices],
        Uvs = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero],
    };
}
