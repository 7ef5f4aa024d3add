using System.Numerics;

namespace Aerodrome.Engine.Scene;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the tree of children.
/// 2D: the world matrix uses x, y, the z rotation (degrees, counter-clockwise) and the x/y scale; z position is
/// carried along for callers that keep one. The world matrix is cached and recomputed only after a change to
/// this transform or an ancestor (a dirty flag spreads down the subtree), without allocating.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private float _worldZ;
    private bool _dirty = true;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    internal List<Transform> ChildList => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The top-most ancestor (this transform for a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
            {
                return;
            }

            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation in degrees; only z turns a 2D picture. Values beyond a full turn are kept.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            if (_localEulerAngles == value)
            {
                return;
            }

            _localEulerAngles = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
            {
                return;
            }

            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>World position: x and y through the parents' matrices, z summed along the chain.</summary>
    public Vector3 Position
    {
        get
        {
            var m = LocalToWorldMatrix;
            return new Vector3(m.M31, m.M32, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            var local = Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local.X, local.Y, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees (z is the sum of the chain's z rotations).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? _localEulerAngles : Parent.EulerAngles + _localEulerAngles;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>The product of the local scales up the chain (exact without skew).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The matrix from this transform's local space to world space (row vectors: v * M).</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            if (_dirty)
            {
                Recompute();
            }

            return _localToWorld;
        }
    }

    public Matrix3x2 WorldToLocalMatrix =>
        Matrix3x2.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix3x2.Identity;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocalMatrix);

    /// <summary>Sets the parent keeping the world position, rotation and scale.</summary>
    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null makes it a root) as its last child. With
    /// <paramref name="worldPositionStays"/> the local values change so it stays where it was on screen;
    /// otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null)
        {
            if (parent.GameObject.Runtime != GameObject.Runtime)
            {
                throw new InvalidOperationException("Objects of different engines cannot be joined.");
            }

            for (var t = parent; t is not null; t = t.Parent)
            {
                if (t == this)
                {
                    throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
                }
            }
        }

        Vector3 worldPos = default, worldRot = default, worldScale = default;
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = EulerAngles;
            worldScale = LossyScale;
        }

        Detach();
        AttachTo(parent, -1);

        if (worldPositionStays)
        {
            if (parent is null)
            {
                _localScale = worldScale;
                _localEulerAngles = worldRot;
            }
            else
            {
                var ps = parent.LossyScale;
                _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
                _localEulerAngles = worldRot - parent.EulerAngles;
            }

            MarkDirty();
            Position = worldPos;
        }

        OnParentChanged();
        GameObject.Runtime.Lifecycle.RefreshActive(GameObject);
    }

    public int GetSiblingIndex() => SiblingList.IndexOf(this);

    /// <summary>Moves this transform to a place among its siblings (later siblings draw on top).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = SiblingList;
        int current = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (current == index)
        {
            return;
        }

        list.RemoveAt(current);
        list.Insert(index, this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by name or by a path of names separated by '/', inactive ones included.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (part.SequenceEqual(child.GameObject.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            start = slash + 1;
        }

        return current;
    }

    /// <summary>A descendant with the name at any depth (depth first), inactive ones included.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }

            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Flags this transform and its subtree for recomputing the world matrix.</summary>
    protected internal void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    /// <summary>The local translation used in the matrix (a UI transform derives it from its anchors).</summary>
    protected virtual Vector3 EffectiveLocalPosition => _localPosition;

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged()
    {
    }

    internal List<Transform> SiblingList => Parent?._children ?? GameObject.Runtime.Lifecycle.RootTransforms;

    internal void AttachTo(Transform? parent, int index)
    {
        Parent = parent;
        if (parent is null)
        {
            GameObject.Runtime.Lifecycle.AddRootTransform(this, index);
        }
        else if (index < 0 || index >= parent._children.Count)
        {
            parent._children.Add(this);
        }
        else
        {
            parent._children.Insert(index, this);
        }

        _dirty = false;
        MarkDirty();
    }

    internal void Detach()
    {
        if (Parent is null)
        {
            GameObject.Runtime.Lifecycle.RemoveRootTransform(this);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = null;
    }

    /// <summary>Takes the place of another transform of the same object (parent, siblings, children, values).</summary>
    internal void ReplaceTransform(Transform old)
    {
        _localPosition = old._localPosition;
        _localEulerAngles = old._localEulerAngles;
        _localScale = old._localScale;
        var parent = old.Parent;
        var siblings = old.SiblingList;
        int index = siblings.IndexOf(old);
        siblings[index] = this;
        Parent = parent;
        foreach (var child in old._children)
        {
            child.Parent = this;
            _children.Add(child);
        }

        old._children.Clear();
        _dirty = false;
        MarkDirty();
    }

    private void Recompute()
    {
        var p = EffectiveLocalPosition;
        float radians = _localEulerAngles.Z * (MathF.PI / 180f);
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Matrix3x2.CreateRotation(radians) *
                    Matrix3x2.CreateTranslation(p.X, p.Y);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldZ = p.Z;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            _worldZ = Parent._worldZ + p.Z;
        }

        _dirty = false;
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
