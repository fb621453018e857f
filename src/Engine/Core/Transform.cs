/*
 * Keeps an object's local position, rotation and scale, links it into the tree of parents and
 * children, and derives world values by going up the parent chain. The world matrix is cached:
 * setters call MarkDirty, which flags the subtree, and localToWorldMatrix rebuilds on the next
 * read. World-space setters convert their value into the parent's space and store it as a local
 * one. SetParent changes both ends of the link and then tells World, which keeps the root list and
 * the active state in line.
 */
using System.Collections;
using Matrix = System.Numerics.Matrix4x4;

namespace Velto.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent.</summary>
public class Transform : Component, IEnumerable<Transform>
{
    /// <summary>
    /// List order is sibling order. SetParent, SetSiblingIndex, MoveStateTo and World's tree
    /// removal edit it directly, so each must keep it matching the children's parentTransform.
    /// </summary>
    internal readonly List<Transform> children = new();
    private Transform? parentTransform;
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.identity;
    private Vector3 localScl = Vector3.one;
    private Matrix worldMatrix = Matrix.Identity;
    private bool dirty = true;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for this many children ahead, for a parent that children will join one at a time in play.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    /// <summary>True after any change of this transform or a parent; game code may clear it.</summary>
    public bool hasChanged { get; set; } = true;

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalizing on every write keeps repeated Rotate calls from drifting away from unit
        // length through rounding.
        set { localRot = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => localRot.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            // With row vectors the translation sits in the fourth row, so the world position is
            // read straight from the cached matrix.
            Matrix m = localToWorldMatrix;
            return new Vector3(m.M41, m.M42, m.M43);
        }
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // Built from the quaternions up the chain and not from the matrix, so scale cannot distort
        // it; the cost grows with depth.
        get => parentTransform is null ? localRot : parentTransform.rotation * localRot;
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis: a parent of (2,1,1) and a child of (3,1,1) give (6,1,1).
    /// Skew from a rotated child under an unevenly scaled parent is not represented.
    /// </summary>
    public Vector3 lossyScale => parentTransform is null ? localScl : Vector3.Scale(parentTransform.lossyScale, localScl);

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    /// <summary>Local-to-world matrix for row vectors (System.Numerics convention).</summary>
    public Matrix localToWorldMatrix
    {
        get
        {
            if (dirty)
            {
                // Row vectors apply factors left to right: scale, rotate, translate, then the
                // parent's matrix. With scale 2, no rotation and position (5,0,0), the local point
                // (1,0,0) becomes (2,0,0) and then (7,0,0) in the parent's space.
                Matrix local = Matrix.CreateScale(localScl.ToNumerics())
                    * Matrix.CreateFromQuaternion(localRot.ToNumerics())
                    * Matrix.CreateTranslation(localPos.ToNumerics());
                worldMatrix = parentTransform is null ? local : local * parentTransform.localToWorldMatrix;
                dirty = false;
            }
            return worldMatrix;
        }
    }

    /// <summary>
    /// A scale of zero on an axis makes the matrix singular; the identity is returned then, so
    /// InverseTransformPoint hands its input back unchanged.
    /// </summary>
    public Matrix worldToLocalMatrix => Matrix.Invert(localToWorldMatrix, out Matrix inv) ? inv : Matrix.Identity;

    public Vector3 TransformPoint(Vector3 p) => Vector3.FromNumerics(System.Numerics.Vector3.Transform(p.ToNumerics(), localToWorldMatrix));
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.FromNumerics(System.Numerics.Vector3.Transform(p.ToNumerics(), worldToLocalMatrix));
    public Vector3 TransformDirection(Vector3 d) => rotation * d;
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;
    /// <summary>
    /// TransformNormal leaves out translation but applies rotation and scale, whereas
    /// TransformDirection applies rotation alone and keeps the length.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.FromNumerics(System.Numerics.Vector3.TransformNormal(v.ToNumerics(), localToWorldMatrix));
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.FromNumerics(System.Numerics.Vector3.TransformNormal(v.ToNumerics(), worldToLocalMatrix));

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    public void Translate(Vector3 translation) => Translate(translation, Space.Self);

    public void Translate(Vector3 translation, Space relativeTo)
    {
        if (relativeTo == Space.World) position += translation;
        else position += TransformDirection(translation);
    }

    public void Translate(float x, float y, float z) => Translate(new Vector3(x, y, z), Space.Self);

    public void Rotate(Vector3 eulers) => Rotate(eulers, Space.Self);

    public void Rotate(Vector3 eulers, Space relativeTo)
    {
        Quaternion q = Quaternion.Euler(eulers);
        // The side of the product picks the axes: q on the right turns about the object's own
        // axes, q on the left about the world's.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z), Space.Self);

    public void Rotate(Vector3 axis, float angle) => localRotation = localRot * Quaternion.AngleAxis(angle, axis);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 dir = worldPosition - position;
        // Closer than about 1E-5 units there is no usable direction, so the rotation stays as it
        // is.
        if (dir.sqrMagnitude > 1E-10f) rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves the object under a new parent; with worldPositionStays it keeps its place in the world.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        // Walks up from the new parent, itself included, before anything is changed, so a refused
        // move leaves the tree untouched.
        for (Transform? t = newParent; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("A transform cannot become its own descendant");

        // Taken before the links change, because these getters go through parentTransform and
        // would otherwise answer for the new parent.
        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        Vector3 worldScale = lossyScale;

        Transform? oldParent = parentTransform;
        oldParent?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            // Writes the fields directly and leaves the marking to the single MarkDirty below. For
            // scale, a world value of 6 under a parent of 2 becomes 3.
            localPos = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRot = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            Vector3 ps = newParent is null ? Vector3.one : newParent.lossyScale;
            localScl = new Vector3(Div(worldScale.x, ps.x), Div(worldScale.y, ps.y), Div(worldScale.z, ps.z));
        }
        MarkDirty();
        OnTransformParentChanged(worldPositionStays);
        // Comes last because it can run OnEnable or OnDisable hooks, which then see finished links
        // and local values.
        World.OnParentChanged(gameObject, oldParent);
    }

    /// <summary>Lets a subclass re-derive values that depend on the parent (a rect's anchors).</summary>
    private protected virtual void OnTransformParentChanged(bool worldPositionStays) { }

    /// <summary>
    /// A parent scale of nearly zero cannot be divided out; the world scale is kept as the local
    /// one instead of becoming infinite.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1E-12f ? a : a / b;

    public int GetSiblingIndex() => parentTransform is null ? World.RootIndex(gameObject) : parentTransform.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) { World.SetRootIndex(gameObject, index); return; }
        List<Transform> list = parentTransform.children;
        list.Remove(this);
        // The count is read after the removal: of three siblings two remain, so int.MaxValue
        // clamps to 2, the end of the list.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        // Runs backwards because each SetParent takes the child out of this same list.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Walks the path a name at a time without splitting it, so a lookup builds nothing.
        Transform current = this;
        // For "Arm/Hand" the first pass looks up characters 0 to 3, "Arm", and moves start to 4;
        // the second finds no slash, so end is 8, the path length, and "Hand" is the result.
        int start = 0;
        while (true)
        {
            int end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            Transform? next = Child(current, path.AsSpan(start, end - start));
            if (next is null) return null;
            current = next;
            if (end == path.Length) return current;
            start = end + 1;
        }
    }

    private static Transform? Child(Transform parent, ReadOnlySpan<char> name)
    {
        // The first match in sibling order wins; the comparison is ordinal and case-sensitive, and
        // inactive children are found too.
        foreach (Transform c in parent.children)
            if (!c.destroyed && name.SequenceEqual(c.gameObject.name)) return c;
        return null;
    }

    /// <summary>Copies this transform's local values into another transform (used when a transform is replaced).</summary>
    internal void MoveStateTo(Transform other)
    {
        other.localPos = localPos;
        other.localRot = localRot;
        other.localScl = localScl;
        other.parentTransform = parentTransform;
        if (parentTransform is not null)
        {
            // Takes over the same slot so the sibling order holds. A root needs no such step,
            // since World's root list holds game objects and not transforms.
            int i = parentTransform.children.IndexOf(this);
            parentTransform.children[i] = other;
        }
        // Children are re-pointed by hand, because SetParent would recompute their local values
        // and could run hooks in the middle of the swap.
        foreach (Transform c in children)
        {
            c.parentTransform = other;
            other.children.Add(c);
        }
        children.Clear();
        parentTransform = null;
        other.MarkDirty();
    }

    internal void MarkDirty()
    {
        // Set before the early return, so a flag cleared by game code comes back on even while the
        // matrix still waits to be rebuilt.
        hasChanged = true;
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    /// <summary>
    /// Enumerates a copy of the list, so a loop body may reparent or remove children without
    /// breaking the loop.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
