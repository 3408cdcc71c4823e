using System.Collections;
using System.Numerics;

namespace Engine;

/// <summary>
/// Base of everything attached to a scene object. Lifecycle, in the order a component sees it:
/// <list type="number">
/// <item><see cref="OnCreate"/>: inside the call that adds it (or, for a template, that instantiates
/// it), or at the object's first activation when it is added to an inactive object;</item>
/// <item><see cref="OnEnable"/>: after OnCreate and whenever it becomes active and enabled again;</item>
/// <item><see cref="OnStart"/>: once, before its first update, never inside the creating call; parents'
/// before children's;</item>
/// <item><see cref="OnUpdate"/> then <see cref="OnLateUpdate"/>: once per frame while active and enabled;</item>
/// <item><see cref="OnDisable"/>: when deactivated, disabled or destroyed;</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame of Destroy (lookups still find it until then), or at
/// once with DestroyImmediate; afterwards the component tests as gone.</item>
/// </list>
/// <see cref="OnPause"/> and <see cref="OnQuit"/> reach every live component, active or not.
/// </summary>
public abstract class Component
{
    internal SceneObject? owner;
    internal bool created;
    internal bool enableCalled;
    internal bool started;
    internal bool destroyed;
    internal bool pendingDestroy;
    internal bool queuedForStart;
    internal int order;
    private bool enabled = true;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => SceneObject.Transform;

    public string Name => owner?.Name ?? string.Empty;

    public bool IsDestroyed => destroyed;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && owner is not null && owner.ActiveInHierarchy;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (owner is null || destroyed)
            {
                return;
            }
            if (value)
            {
                Lifecycle.OnComponentEnabled(this);
            }
            else
            {
                Lifecycle.OnComponentDisabled(this);
            }
        }
    }

    public static implicit operator bool(Component? c) => c is not null && !c.destroyed;

    public T? GetComponent<T>()
        where T : class => owner?.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => owner?.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => owner?.GetComponentInParent<T>();

    /// <summary>Runs <paramref name="routine"/> up to its first yield now and the rest on later frames.
    /// It stops when this component is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routine.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Lifecycle.StopRoutinesOf(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, unless this
    /// component is destroyed first.</summary>
    public DelayedCall Invoke(Action action, float seconds) => DelayedCall.Schedule(this, action, seconds, 0f);

    public DelayedCall InvokeRepeating(Action action, float seconds, float interval) =>
        DelayedCall.Schedule(this, action, seconds, interval);

    public void CancelInvokes() => Lifecycle.CancelDelayedCallsOf(this);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    internal Vector3 DebugPosition => owner?.Transform.Position ?? Vector3.Zero;
}
