using Engine;

namespace Game.Tests.TestSupport;

/// <summary>
/// A persistent object that runs the steps of a picture test through scene loads: each frame it runs the first step
/// and moves on once the step says it is done.
/// </summary>
internal sealed class StepScript : Component
{
    public readonly Queue<Func<bool>> steps = new();

    public static StepScript Start(params Func<bool>[] steps)
    {
        var go = new SceneObject("Script");
        var script = go.AddComponent<StepScript>();
        SceneManager.MarkPersistent(go);
        foreach (var step in steps)
        {
            script.steps.Enqueue(step);
        }
        return script;
    }

    /// <summary>A step that is done after <paramref name="n"/> frames.</summary>
    public static Func<bool> Frames(int n) => () => --n <= 0;

    protected override void OnUpdate()
    {
        if (steps.Count > 0 && steps.Peek()())
        {
            steps.Dequeue();
        }
    }
}
