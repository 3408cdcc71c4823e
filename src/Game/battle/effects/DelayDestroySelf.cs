using Engine;

namespace Coms;

/// <summary>
/// Removes its object after <see cref="delay"/> seconds of battle time. The delay is read when the component starts,
/// so a later change of it has no effect.
/// </summary>
public class DelayDestroySelf : DestroySelf
{
    public float delay = 1f;
    public Timer? timer;

    protected override void OnStart()
    {
        timer = SceneObject.AddComponent<Timer>();
        timer.SetTimer(delay, Destroy);
    }
}
