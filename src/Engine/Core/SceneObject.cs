namespace Engine;

/// <summary>
/// An object of a scene: a name, a transform, an ordered list of components and an active flag.
/// A new object is a root of the active scene until it is given a parent.
/// </summary>
public class SceneObject
{
    internal readonly List<Component> components = [];
    internal bool activeInHierarchy;
    internal bool destroyed;
    internal bool pendingDestroy;
    private bool activeSelf = true;

    public SceneObject(string name = "Object")
        : this(name, new Transform())
    {
    }

    protected SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.owner = this;
        transform.created = true;
        components.Add(transform);
        activeInHierarchy = true;
        Scene = SceneManager.ActiveScene;
        Scene.AddRoot(this);
    }

    /// <summary>Creates an object whose transform is of a derived kind (the UI's rect transform).</summary>
    public static SceneObject Create<TTransform>(string name)
        where TTransform : Transform, new() => new(name, new TTransform());

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene whose root list holds this object's root.</summary>
    public Scene Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed => destroyed;

    /// <summary>Destroy was asked and the end of the frame has not come yet.</summary>
    public bool IsDestroyPending => pendingDestroy && !destroyed;

    public IReadOnlyList<Component> Components => components;

    public static implicit operator bool(SceneObject? o) => o is not null && !o.destroyed;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
        {
            return;
        }
        activeSelf = value;
        Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Lifecycle.Attach(this, c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException("not an addable component type: " + type, nameof(type));
        }
        var c = (Component)Activator.CreateInstance(type)!;
        Lifecycle.Attach(this, c);
        return c;
    }

    /// <summary>The first component of the kind, or the one there is, adding it when missing.</summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>Self first, then the children depth-first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.activeInHierarchy)
            {
                return;
            }
            foreach (var c in o.components)
            {
                if (c is T t && !c.destroyed)
                {
                    into.Add(t);
                }
            }
            foreach (var child in o.Transform.children)
            {
                Collect(child.SceneObject, into, inactive);
            }
        }
    }

    /// <summary>Self first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is not null && !obj.destroyed)
        {
            Lifecycle.QueueDestroy(obj);
        }
    }

    public static void Destroy(Component? component)
    {
        if (component is Transform t)
        {
            Destroy(t.owner);
            return;
        }
        if (component is not null && !component.destroyed)
        {
            Lifecycle.QueueDestroy(component);
        }
    }

    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is not null && !obj.destroyed)
        {
            Lifecycle.DestroyNow(obj);
        }
    }

    public static void DestroyImmediate(Component? component)
    {
        if (component is Transform t)
        {
            DestroyImmediate(t.owner);
            return;
        }
        if (component is not null && !component.destroyed)
        {
            Lifecycle.DestroyNow(component);
        }
    }

    internal void SetActiveInHierarchyFlag(bool value) => activeInHierarchy = value;

    public override string ToString() => Name;
}
