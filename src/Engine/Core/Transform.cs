/*
 * Stores a local position, rotation and scale per object and derives world values from them
 * through the chain of parents. The local setters and SetParent end in MarkDirty, which flags the
 * whole subtree and runs OnTransformChanged; LocalToWorld rebuilds its cached matrix on the next
 * read, asking the parent first. Rotation and LossyScale are not cached and climb the parents at
 * each read. World setters convert their value into the parent's space and go through the local
 * setters. A transform without a parent stands in its scene's root list instead of a children
 * list.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the hierarchy itself.
/// Euler angles are degrees applied z, then x, then y. Forward is +z, up +y, right +x.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order; SetParent appends, so a newly attached child comes last.
    /// </summary>
    internal readonly List<Transform> children = [];
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    /// <summary>
    /// Starts true so that the first read of LocalToWorld builds the matrix.
    /// </summary>
    private bool worldDirty = true;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }
            return t;
        }
    }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Rounding makes quaternion products drift from unit length, and Rotate feeds its
            // result back in here, so each write normalises.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => ToEuler(localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M41, m.M42, m.M43);
        }
        // The parent's inverse matrix undoes its scale too: under an unrotated parent at x = 10
        // with scale 2, setting world x = 14 stores local x = 2.
        set => LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // The right factor of a quaternion product acts first, so the local turn comes before the
        // parent's; the setter cancels the parent's turn with its inverse.
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>World scale as the product of the local scales (exact without rotated non-uniform scale).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // Vectors are rows here, so the leftmost matrix acts first: scale, then rotation,
                // then translation, then the parent's matrix. Reading the parent's property also
                // refreshes dirty ancestors.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                world = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    /// <summary>
    /// Inverted anew at each read. A matrix without an inverse, as a zero scale gives, yields the
    /// identity.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);

    /// <summary>
    /// Applies rotation only, so the length of the vector is kept; TransformVector applies scale as
    /// well, and neither adds the position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorld);

    /// <summary>
    /// The delta runs along world axes, because it is added to the world position.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Rotates by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * FromEuler(eulerDegrees);

    /// <summary>Turns the object so that its forward (+z) points at <paramref name="target"/>, its up as
    /// close to <paramref name="worldUp"/> as that allows.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var fwd = target - Position;
        // The squared length is compared, so a target nearer than about 1e-6 units leaves the
        // rotation alone; so short a vector gives no usable direction.
        if (fwd.LengthSquared() < 1e-12f)
        {
            return;
        }
        Rotation = LookRotation(fwd, worldUp ?? Vector3.UnitY);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: a root of its scene). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || destroyed)
        {
            return;
        }
        // The ancestors of the new parent are checked before anything is changed, so the exception
        // leaves the hierarchy intact. A cycle would make the loops that climb the parents
        // endless.
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("a transform cannot become its own descendant");
            }
        }
        // World values depend on the old parent, so they are read before the link is cut.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var obj = SceneObject;
        if (parent is null)
        {
            // This needs the old scene, so it must come before SetSceneRecursive assigns the new
            // one.
            obj.Scene.RemoveRoot(obj);
        }
        else
        {
            parent.children.Remove(this);
            parent.OnChildrenChanged();
        }
        parent = newParent;
        if (newParent is null)
        {
            obj.Scene.AddRoot(obj);
        }
        else
        {
            newParent.children.Add(this);
            // The whole subtree follows into the parent's scene, which may differ from the old
            // one.
            SetSceneRecursive(newParent.SceneObject.Scene);
            newParent.OnChildrenChanged();
        }
        if (worldPositionStays)
        {
            // The fields are written directly, not through the setters, so that the subtree is
            // marked and notified once, by the MarkDirty below.
            localPosition = newParent is null ? worldPos : Vector3.Transform(worldPos, newParent.WorldToLocal);
            localRotation = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * worldRot);
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Needed even when the local values were left alone, since the matrix above them is now
        // another.
        MarkDirty();
        OnParentChanged();
        Lifecycle.RefreshActive(obj);
    }

    public int GetSiblingIndex()
    {
        if (parent is not null)
        {
            return parent.children.IndexOf(this);
        }
        return SceneObject.Scene.RootIndexOf(SceneObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is not null)
        {
            var list = parent.children;
            list.Remove(this);
            // The index counts positions after the removal: moving A to 2 in A, B, C leaves B, C,
            // and inserting at 2 gives B, C, A. Clamping lets int.MaxValue mean last.
            list.Insert(Math.Clamp(index, 0, list.Count), this);
            parent.OnChildrenChanged();
        }
        else
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names joined by "/".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
            {
                // Empty parts are skipped, so "a//b" equals "a/b" and an empty path returns this
                // transform.
                continue;
            }
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.SceneObject.Name == part)
                {
                    // The first sibling of that name wins; the search does not return to try a
                    // later namesake if the rest of the path fails.
                    next = c;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
        }
        return t;
    }

    /// <summary>The first descendant with this name, depth-first.</summary>
    public Transform? FindDeep(string name)
    {
        // A child is tested before its own descendants, and those before its next sibling. The
        // name of this transform itself is not tested.
        foreach (var c in children)
        {
            if (c.SceneObject.Name == name)
            {
                return c;
            }
            var d = c.FindDeep(name);
            if (d is not null)
            {
                return d;
            }
        }
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself, because the climb starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    public static Quaternion FromEuler(Vector3 degrees)
    {
        const float k = MathF.PI / 180f;
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * k);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * k);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * k);
        // The rightmost factor acts first, which gives the order z, x, y.
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>Euler degrees in [0, 360) of a rotation built as <see cref="FromEuler"/> builds it.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // The matrix terms below hold only for a unit quaternion.
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        var r02 = 2f * ((x * z) + (w * y));
        var r10 = 2f * ((x * y) + (w * z));
        var r11 = 1f - (2f * ((x * x) + (z * z)));
        var r12 = 2f * ((y * z) - (w * x));
        var r22 = 1f - (2f * ((x * x) + (y * y)));
        var r00 = 1f - (2f * ((y * y) + (z * z)));
        var r20 = 2f * ((x * z) - (w * y));
        float ex, ey, ez;
        // This term is the sine of the x angle; rounding can push it just past 1, where Asin
        // returns NaN.
        var s = Math.Clamp(-r12, -1f, 1f);
        // Asin covers only -90 to 90 degrees, so other x angles return as an equivalent triple:
        // (120, 0, 0) becomes (60, 180, 180).
        ex = MathF.Asin(s);
        if (MathF.Abs(s) < 0.99999f)
        {
            ey = MathF.Atan2(r02, r22);
            ez = MathF.Atan2(r10, r11);
        }
        else
        {
            // Near x = 90 or -90 the y and z turns share one axis and the terms used above
            // approach zero. The whole turn is given to y: (90, 50, 20) comes back as about (90,
            // 30, 0).
            ey = MathF.Atan2(-r20, r00);
            ez = 0f;
        }
        const float d = 180f / MathF.PI;
        return new Vector3(Wrap(ex * d), Wrap(ey * d), Wrap(ez * d));
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        // The forward vector must not be zero, since it is divided by its length; LookAt checks
        // this first.
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            // The up vector is parallel to forward or nearly zero, so another axis replaces it: Y,
            // or X when forward itself is close to vertical.
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Row-vector basis: the rows are where x, y and z go.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Called after this transform or an ancestor moved, turned or scaled.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>Called after a child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Called after a component was added to or removed from this object.</summary>
    protected internal virtual void OnComponentsChanged()
    {
    }

    /// <summary>Called after this object became active or inactive in the hierarchy.</summary>
    protected internal virtual void OnActiveInHierarchyChanged()
    {
    }

    /// <summary>
    /// Unlinks this transform from its parent or scene but leaves its own children attached; unlike
    /// SetParent it runs neither MarkDirty nor OnParentChanged.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent.OnChildrenChanged();
            parent = null;
        }
        else
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
    }

    private void SetSceneRecursive(Scene scene)
    {
        SceneObject.Scene = scene;
        foreach (var c in children)
        {
            c.SetSceneRecursive(scene);
        }
    }

    private void MarkDirty()
    {
        // The flag is set before the hook, so an override that reads LocalToWorld gets the new
        // matrix. Parents are handled before children.
        worldDirty = true;
        OnTransformChanged();
        // An override of OnTransformChanged must not add, remove or reorder its siblings, because
        // changing the list during this loop makes it throw.
        foreach (var c in children)
        {
            c.MarkDirty();
        }
    }

    /// <summary>
    /// A divisor near zero returns the dividend unchanged, which keeps infinities and NaN out of
    /// localScale when a parent is scaled to zero.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private static float Wrap(float deg)
    {
        // The remainder keeps the sign of its dividend, so -450 gives -90 and then 270.
        deg %= 360f;
        if (deg < 0f)
        {
            deg += 360f;
        }
        // Angles a rounding error below a full turn become 0: -0.0001 would otherwise read as
        // 359.9999.
        return deg >= 359.9995f ? 0f : deg;
    }
}
