/*
 * Spawns copies of a template object in a timed chain. OnCreate hides the template, OnStart adds
 * the timer, and each CloneStep makes one copy, counts it in runCount and re-arms the timer while
 * more are due.
 */
using System.Numerics;
using Engine;

/// <summary>Clones one picture a number of times, a moment apart, each turned and stretched at random, every other one mirrored.</summary>
#pragma warning disable IDE1006 // the templates name the component this way
public class go_MultiGoCreator : Component
#pragma warning restore IDE1006
{
    public SceneObject? oneGo;
    public int goCount;
    public float CreateSpace = 0.032f;
    public Coms.Timer? timer;
    public int runCount;

    protected override void OnCreate() => oneGo?.SetActive(false);

    protected override void OnStart()
    {
        timer = SceneObject.AddComponent<Coms.Timer>();
        timer.SetTimer(CreateSpace, CloneStep);
    }

    private void CloneStep()
    {
        // Leaving here also skips Again, so this step does not re-arm the timer.
        if (oneGo is null || !oneGo)
        {
            return;
        }
        var clone = BenchClone.Of(oneGo, Transform);
        clone.SetActive(true);
        clone.Transform.LocalPosition = Vector3.Zero;
        clone.Transform.LocalEulerAngles = new Vector3(0f, 0f, GameRandom.Range(-45f, 45f));
        var sy = GameRandom.Range(1f, 1.25f);
        // Read before the increment: copies 0, 2 and 4 get a negative x scale, 1 and 3 a positive
        // one.
        var sx = runCount % 2 == 1 ? GameRandom.Range(1f, 1.25f) : GameRandom.Range(-1f, -1.25f);
        clone.Transform.LocalScale = new Vector3(sx, sy, 1f);
        runCount++;
        if (runCount < goCount)
        {
            timer!.Again();
        }
    }
}
