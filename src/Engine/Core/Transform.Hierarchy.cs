using System.Numerics;

namespace Engine;

public partial class Transform
{
    /// <summary>The parent, or null at the root of a scene.</summary>
    public Transform? Parent => _parent;

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    internal List<Transform> Children => _children;

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>True when this transform is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform? ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>The parent; setting it keeps the world pose.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent || IsDestroyed) return;
        if (parent is not null && (parent.IsDestroyed || parent.SceneObject.IsBeingDestroyed))
        {
            Log.Error($"Cannot put \"{Name}\" under \"{parent.Name}\": the parent is destroyed.");
            return;
        }
        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Error($"Cannot put \"{Name}\" under \"{parent.Name}\": it lies below it.");
            return;
        }

        Vector3 worldPosition = default, worldScale = default;
        Quaternion worldRotation = default;
        if (keepWorldPose)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }

        var oldParent = _parent;
        oldParent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        _worldStale = false;
        MarkWorldStale();

        if (keepWorldPose)
        {
            if (parent is null)
            {
                _localPosition = worldPosition;
                _localRotation = worldRotation;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = Vector3.Transform(worldPosition, parent.WorldToLocal);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
                _localScale = Divide(worldScale, parent.LossyScale);
            }
            MarkWorldStale();
        }

        SceneObject.OnParentChanged(oldParent);
        RaiseChanged();
        oldParent?.RaiseChanged();
        parent?.RaiseChanged();
    }

    /// <summary>Position among the siblings (scene roots for a root); a set value is clamped into range.</summary>
    public int SiblingIndex
    {
        get
        {
            if (_parent is not null) return _parent._children.IndexOf(this);
            return Math.Max(0, SceneObject.Scene?.Roots.IndexOf(SceneObject) ?? 0);
        }
        set
        {
            bool moved = _parent is not null
                ? Move(_parent._children, this, value)
                : SceneObject.Scene is { } scene && Move(scene.Roots, SceneObject, value);
            if (!moved) return;
            RaiseChanged();
            _parent?.RaiseChanged();
        }
    }

    private static bool Move<T>(List<T> list, T item, int index) where T : class
    {
        int from = list.IndexOf(item);
        int to = Math.Clamp(index, 0, list.Count - 1);
        if (from < 0 || from == to) return false;
        list.RemoveAt(from);
        list.Insert(to, item);
        return true;
    }

    /// <summary>Moves this transform to the end of its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this transform to the start of its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>A descendant by child name or by a relative path of names ("a/b/c"); null when missing.</summary>
    public Transform? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var current = this;
        var rest = nameOrPath.AsSpan();
        while (current is not null)
        {
            int slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            current = current.FindChild(segment);
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _children.Count; i++)
            if (name.SequenceEqual(_children[i].SceneObject.Name)) return _children[i];
        return null;
    }

    internal void RemoveChild(Transform child)
    {
        if (!_children.Remove(child)) return;
        child._parent = null;
        RaiseChanged();
    }

    /// <summary>Takes over pose, parent and children of the plain transform this one replaces.</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        if (_parent is not null) _parent._children[_parent._children.IndexOf(old)] = this;
        _children = old._children;
        foreach (var child in _children) child._parent = this;
        old._children = new List<Transform>();
        old._parent = null;
        Changed += old.Changed;
        old.Changed = null;
        WorldPoseStale += old.WorldPoseStale;
        old.WorldPoseStale = null;
        _worldStale = false;
        MarkWorldStale();
    }

    /// <summary>Puts a template under a template parent, with no hooks and no events.</summary>
    internal void AttachTemplate(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        _worldStale = false;
        MarkWorldStale();
    }

    internal void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = SafeNormalize(rotation);
        _localScale = scale;
        MarkWorldStale();
    }

    internal void ClearHierarchy()
    {
        _parent = null;
        _children.Clear();
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? 0 : a.X / b.X,
        b.Y == 0 ? 0 : a.Y / b.Y,
        b.Z == 0 ? 0 : a.Z / b.Z);
}
