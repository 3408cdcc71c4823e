/*
 * Stacks trails along a blade node and swings that node so that they draw a slash. Restart makes
 * sure the "mover" and "roter" children and the trail list exist, the CreateSwordTrails methods
 * add trails under roter, and TestSwordTrails shapes them and starts the swing. Trails add up: a
 * second CreateSwordTrails call appends to the first set.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.World;

namespace Coms;

/// <summary>A sword-trail builder for trying trails out: white trails stacked along a blade that swings to and fro.</summary>
public class CmBattleEffectTrails : Component
{
    private static readonly Color White200 = Color.FromBytes(255, 255, 255, 200);
    private static readonly Color White0 = Color.FromBytes(255, 255, 255, 0);

    public static Material? whiteMaterial;

    public Transform? mover;
    public Transform? roter;
    /// <summary>
    /// Null before Restart and after Clear; the methods that use it with "!" call Restart first.
    /// </summary>
    public List<TrailRenderer>? trails;

    public static CmBattleEffectTrails CreateBattleEffectTrails() => new SceneObject("Trails").AddComponent<CmBattleEffectTrails>();

    protected override void OnCreate() => Restart();

    /// <summary>
    /// Fills in only what is missing, so calling it again keeps the present nodes and trails.
    /// </summary>
    public void Restart()
    {
        mover ??= Child(Transform, "mover");
        roter ??= Child(Transform, "roter");
        trails ??= [];
    }

    private static Transform Child(Transform parent, string name)
    {
        if (parent.Find(name) is { } found)
        {
            return found;
        }
        var go = new SceneObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }

    public void Clear()
    {
        trails = null;
        if (mover is not null && mover)
        {
            SceneObject.Destroy(mover.SceneObject);
        }
        mover = null;
        roter = null;
    }

    /// <summary>
    /// Loads on first use and keeps the result; a null result is not kept, so the next call tries
    /// again.
    /// </summary>
    public static Material GetWhiteMaterial() => whiteMaterial ??= CResources.LoadMaterial("Pngs/Materials/white");

    /// <summary>
    /// Gives null when nothing was instantiated or when the object has no TrailRenderer, so callers
    /// must check.
    /// </summary>
    public TrailRenderer? SlowLoadTrail(string name) => CUtil.SafeInstantiateResource("TrailsPrefab/" + name, null)?.GetComponent<TrailRenderer>();

    public TrailRenderer? QuickLoadTrail(string name) => Templates.Instantiate(name)?.GetComponent<TrailRenderer>();

    public TrailRenderer? CreateTrailRenderer(string name) => SlowLoadTrail(name);

    public TrailRenderer CreateTrailRenderer()
    {
        var go = new SceneObject("trail");
        go.Transform.SetParent(Transform, false);
        var trail = go.AddComponent<TrailRenderer>();
        trail.Material = GetWhiteMaterial();
        trail.Time = 0.2f;
        (trail.StartWidth, trail.EndWidth) = (0.1f, 0f);
        (trail.StartColor, trail.EndColor) = (White200, White0);
        trail.SortingLayerName = "FlyObject";
        return trail;
    }

    /// <summary>
    /// Heights start at 0.1, not at the pivot: a count of 3 gives 0.1, 0.2 and 0.3. Zero or less
    /// adds none.
    /// </summary>
    public void CreateSwordTrails(int count)
    {
        Restart();
        for (var i = 1; i <= count; i++)
        {
            var trail = CreateTrailRenderer();
            trail.Transform.SetParent(roter, false);
            trail.Transform.LocalPosition = new Vector3(0f, 0.1f * i, 0f);
            trails!.Add(trail);
        }
    }

    /// <summary>
    /// Heights run down from the tip here: 0.9, 0.8 and so on. A trail that fails to load leaves
    /// its height empty and does not shift the others.
    /// </summary>
    public void CreateSwordTrails(string name, int count)
    {
        Restart();
        for (var i = 1; i <= count; i++)
        {
            if (SlowLoadTrail(name) is not { } trail)
            {
                continue;
            }
            trail.Transform.SetParent(roter, false);
            trail.Transform.LocalPosition = new Vector3(0f, 1f - (0.1f * i), 0f);
            trail.Time = 0.2f;
            (trail.StartWidth, trail.EndWidth) = (0.2f, 0f);
            (trail.StartColor, trail.EndColor) = (trail.StartColor.WithAlpha(200f / 255f), trail.EndColor.WithAlpha(0f));
            trails!.Add(trail);
        }
    }

    /// <summary>Three visible bands of the first five trails: a wide faint one and two thin bright edges.</summary>
    public void ManualModifySwordTrails()
    {
        // Indices 0 to 4 are used below, so a shorter list is left untouched.
        if (trails is null || trails.Count < 5)
        {
            return;
        }
        trails[3].SceneObject.SetActive(false);
        trails[4].SceneObject.SetActive(false);
        // At scale 1 the wide band covers 0.55 to 0.95, and the edges cover 0.95 to 1 and 0.8 to
        // 0.85.
        Set(trails[0], 0.75f, 0.4f, 0.4f, 100, 0);
        Set(trails[1], 0.975f, 0.05f, 0f, 255, 255);
        Set(trails[2], 0.825f, 0.05f, 0f, 200, 200);
    }

    private static void Set(TrailRenderer t, float y, float w0, float w1, byte a0, byte a1)
    {
        var p = t.Transform.LocalPosition;
        t.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        (t.StartWidth, t.EndWidth) = (w0, w1);
        (t.StartColor, t.EndColor) = (Color.FromBytes(255, 255, 255, a0), Color.FromBytes(255, 255, 255, a1));
    }

    public void TestSwordTrails()
    {
        Restart();
        // The trails are off while the blade jumps to 60 degrees, so the jump leaves no streak.
        foreach (var t in trails!)
        {
            t.SceneObject.SetActive(false);
        }
        roter!.LocalEulerAngles = new Vector3(0f, 0f, 60f);
        foreach (var t in trails)
        {
            t.SceneObject.SetActive(true);
        }
        // Must follow the loop that switches the trails on, or the two it hides would show again.
        ManualModifySwordTrails();
        // Rotaters from earlier calls go first, so that two never drive the same node.
        foreach (var r in roter.SceneObject.GetComponents<CmSequenceRotater>())
        {
            SceneObject.DestroyImmediate(r);
        }
        var swing = roter.SceneObject.AddComponent<CmSequenceRotater>();
        swing.AddPoint(Vector3.Zero);
        swing.AddPoint(new Vector3(0f, 0f, 60f), 0.1f);
        // This leg covers 120 degrees in the time the first took for 60, so it runs twice as fast.
        swing.AddPoint(new Vector3(0f, 0f, -60f), 0.1f);
    }
}
