using Engine;

/// <summary>
/// Scene objects a screen no longer shows, kept by a registered class name to be handed out again, newest first.
/// A parked object is moved under the holder and otherwise left as it was; whoever takes it out resets it.
/// Once the holder is gone the pool keeps nothing: returned objects are destroyed.
/// </summary>
public class CObjectPool
{
    public int maxPoolSize = 500;

    public SceneObject goObjectPool;

    public Dictionary<string, List<SceneObject>> pool = new(StringComparer.Ordinal);

    private readonly HashSet<SceneObject> parked = [];

    private CObjectPool(SceneObject holder) => goObjectPool = holder;

    /// <summary>A pool whose holder is a new object "ObjectPool" under <paramref name="parent"/>, or the parent's own object.</summary>
    public static CObjectPool CreateObjectPool(Transform parent, bool isNewObject)
    {
        if (!isNewObject)
        {
            return new CObjectPool(parent.SceneObject);
        }
        var holder = new SceneObject("ObjectPool");
        holder.Transform.SetParent(parent, false);
        return new CObjectPool(holder);
    }

    public void SetPoolSize(int size) => maxPoolSize = size;

    public void RegistClassName(string clsName) => pool.TryAdd(clsName, []);

    public void Recycle(string clsName, SceneObject go) => Park(clsName, go, immediate: false);

    /// <summary>As <see cref="Recycle"/>, but an object that cannot be kept is destroyed at once (deferred when the holder is gone).</summary>
    public void RecycleImmediate(string clsName, SceneObject go) => Park(clsName, go, immediate: true);

    /// <summary>The newest parked object of the class, taken out of the pool; null when there is none.</summary>
    public SceneObject? GetFromPool(string regClsName)
    {
        if (!goObjectPool || !pool.TryGetValue(regClsName, out var list))
        {
            return null;
        }
        while (list.Count > 0)
        {
            var go = list[^1];
            list.RemoveAt(list.Count - 1);
            parked.Remove(go);
            // Something may have destroyed a parked object; it must not be handed out.
            if (go && !go.IsDestroyPending)
            {
                return go;
            }
        }
        return null;
    }

    private void Park(string clsName, SceneObject go, bool immediate)
    {
        if (!go)
        {
            return;
        }
        if (goObjectPool && pool.TryGetValue(clsName, out var list))
        {
            // Handing one object out twice would put it in two lists at once.
            if (parked.Contains(go))
            {
                CDebug.LogErrorFormat("CObjectPool: {0} is already in the pool", go.Name);
                return;
            }
            if (list.Count < maxPoolSize)
            {
                go.Transform.SetParent(goObjectPool.Transform, true);
                list.Add(go);
                parked.Add(go);
                return;
            }
        }
        if (immediate && goObjectPool)
        {
            SceneObject.DestroyImmediate(go);
        }
        else
        {
            SceneObject.Destroy(go);
        }
    }
}
