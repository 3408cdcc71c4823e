/*
 * Pins down how CObjectPool parks scene objects by class name and hands them back. Each test opens
 * a CoreScope first, gets a pool from NewPool with one class registered, and then drives it
 * through Recycle, RecycleImmediate and GetFromPool. Destruction is checked at two moments: an
 * object can be pending until scope.Host.Step() runs the frame out, or be destroyed at once.
 */
using Engine;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CObjectPoolTests
{
    /// <summary>
    /// Registers CSimpleItemIcon, so another class name counts as unregistered in these tests. The
    /// root is returned as well, because destroying it is how a test takes the holder away from the
    /// pool.
    /// </summary>
    private static (CObjectPool Pool, SceneObject Root) NewPool(bool isNewObject = true)
    {
        var root = new SceneObject("Root");
        var pool = CObjectPool.CreateObjectPool(root.Transform, isNewObject);
        pool.RegistClassName("CSimpleItemIcon");
        return (pool, root);
    }

    [Fact]
    public void Parked_objects_come_back_newest_first_as_they_were_left()
    {
        using var scope = new CoreScope();
        var (pool, root) = NewPool();
        var list = new SceneObject("List");
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        a.Transform.SetParent(list.Transform, false);
        b.Transform.SetParent(list.Transform, false);
        // Parked inactive and handed back inactive: the pool does not switch an object on, so the
        // caller must.
        b.SetActive(false);

        pool.Recycle("CSimpleItemIcon", a);
        pool.Recycle("CSimpleItemIcon", b);

        Assert.Equal("ObjectPool", pool.goObjectPool.Name);
        Assert.Same(root.Transform, pool.goObjectPool.Transform.Parent);
        Assert.Equal(2, pool.goObjectPool.Transform.ChildCount);
        var taken = pool.GetFromPool("CSimpleItemIcon");
        Assert.Same(b, taken);
        Assert.False(taken!.ActiveSelf);
        Assert.Same(a, pool.GetFromPool("CSimpleItemIcon"));
        Assert.Null(pool.GetFromPool("CSimpleItemIcon"));
    }

    [Fact]
    public void A_class_keeps_at_most_500_and_destroys_the_501st()
    {
        using var scope = new CoreScope();
        var (pool, _) = NewPool();
        // Numbered I0 to I500, so index 499 is the 500th object and still fits, while the last one
        // finds the class full.
        var objects = Enumerable.Range(0, 501).Select(i => new SceneObject("I" + i)).ToList();

        objects.ForEach(o => pool.Recycle("CSimpleItemIcon", o));
        scope.Host.Step();

        Assert.Equal(500, pool.pool["CSimpleItemIcon"].Count);
        Assert.True(objects[^1].IsDestroyed);
        Assert.False(objects[499].IsDestroyed);
    }

    [Fact]
    public void An_object_of_an_unregistered_class_is_destroyed_at_the_end_of_the_frame_or_at_once()
    {
        using var scope = new CoreScope();
        var (pool, _) = NewPool();
        var later = new SceneObject("Later");
        var now = new SceneObject("Now");

        pool.Recycle("CEquipExListItem", later);
        pool.RecycleImmediate("CEquipExListItem", now);

        Assert.True(now.IsDestroyed);
        Assert.True(later.IsDestroyPending);
        scope.Host.Step();
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void Registering_a_class_twice_keeps_its_objects()
    {
        using var scope = new CoreScope();
        var (pool, _) = NewPool();
        var a = new SceneObject("A");
        pool.Recycle("CSimpleItemIcon", a);

        pool.RegistClassName("CSimpleItemIcon");

        Assert.Same(a, pool.GetFromPool("CSimpleItemIcon"));
    }

    [Fact]
    public void An_object_returned_twice_is_handed_out_once()
    {
        using var scope = new CoreScope();
        var (pool, _) = NewPool();
        var a = new SceneObject("A");

        pool.Recycle("CSimpleItemIcon", a);
        // The second return is refused with one logged error. The object is not destroyed either,
        // since it is still parked and must stay usable for the next taker.
        pool.Recycle("CSimpleItemIcon", a);

        Assert.Same(a, pool.GetFromPool("CSimpleItemIcon"));
        Assert.Null(pool.GetFromPool("CSimpleItemIcon"));
        Assert.False(a.IsDestroyPending);
        Assert.Single(scope.Log.Errors);
    }

    [Fact]
    public void A_parked_object_destroyed_meanwhile_is_never_handed_out()
    {
        using var scope = new CoreScope();
        var (pool, _) = NewPool();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        pool.Recycle("CSimpleItemIcon", a);
        pool.Recycle("CSimpleItemIcon", b);

        // b is the newest, so it would be next out. No frame step follows, so the pool has to
        // notice the destruction itself and move on to a.
        SceneObject.Destroy(b);

        Assert.Same(a, pool.GetFromPool("CSimpleItemIcon"));
    }

    [Fact]
    public void Without_its_holder_the_pool_keeps_nothing()
    {
        using var scope = new CoreScope();
        var (pool, root) = NewPool(isNewObject: false);
        var a = new SceneObject("A");
        pool.Recycle("CSimpleItemIcon", a);
        SceneObject.DestroyImmediate(root);
        var b = new SceneObject("B");

        // The class is registered, yet with the holder gone b cannot be parked. Even the immediate
        // variant then leaves b pending until the next step, unlike its handling of an
        // unregistered class.
        pool.RecycleImmediate("CSimpleItemIcon", b);

        Assert.Null(pool.GetFromPool("CSimpleItemIcon"));
        Assert.True(b.IsDestroyPending);
        scope.Host.Step();
        Assert.True(b.IsDestroyed);
    }
}
