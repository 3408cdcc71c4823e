/*
 * Keeps the ordered root list that SceneObject's constructor adds to and SceneManager empties on a
 * switch; children are reached through their root's transform.
 */
namespace Engine;

/// <summary>A loaded scene: its name and its ordered root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => roots.Count;

    public IReadOnlyList<SceneObject> GetRootObjects() => [.. roots];

    /// <summary>The first component of the kind on a live root object.</summary>
    public T? FindInRoots<T>()
        where T : class
    {
        foreach (var r in roots)
        {
            if (!r.IsDestroyed && r.GetComponent<T>() is { } c)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// Sets Scene on this object alone; MarkPersistent updates the children itself.
    /// </summary>
    internal void AddRoot(SceneObject o)
    {
        o.Scene = this;
        roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (roots.Remove(o))
        {
            // The index counts after the removal: with A, B, C, moving A to 5 clamps to 2 and
            // gives B, C, A.
            roots.Insert(Math.Clamp(index, 0, roots.Count), o);
        }
    }

    /// <summary>
    /// Returns a copy, so destroying roots while looping over it cannot disturb the loop.
    /// </summary>
    internal List<SceneObject> TakeRoots()
    {
        var copy = new List<SceneObject>(roots);
        return copy;
    }

    public override string ToString() => Name;
}
