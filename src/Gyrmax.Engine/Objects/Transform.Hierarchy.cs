using System.Numerics;

namespace Gyrmax.Engine;

public partial class Transform
{
    /// <summary>The parent, or null for a root of a scene.</summary>
    public Transform? Parent => _parent;

    /// <summary>The topmost ancestor (this transform when it is a root).</summary>
    public Transform Root
    {
        get
        {
            var current = this;
            while (current._parent is not null)
            {
                current = current._parent;
            }

            return current;
        }
    }

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The same list, for engine walks that run every frame (no interface calls); never changed through it.</summary>
    internal List<Transform> ChildList => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Whether <paramref name="ancestor"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var current = this; current is not null; current = current._parent)
        {
            if (ReferenceEquals(current, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part)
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
        }

        return current;
    }

    /// <summary>Position among the siblings (or among the scene's roots).</summary>
    public int GetSiblingIndex() =>
        _parent is not null ? _parent._children.IndexOf(this) : SceneObject.RootIndex();

    /// <summary>Moves to <paramref name="index"/> among the siblings (clamped); later siblings draw on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }

        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.NotifyLayoutChanged();
    }

    /// <summary>Moves to the first place among the siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves to the last place among the siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves under <paramref name="parent"/> (null: a root of the same scene), last among its new siblings.
    /// With <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    /// <exception cref="ArgumentException">The new parent is this transform or one of its descendants.</exception>
    /// <exception cref="InvalidOperationException">Either transform has been destroyed.</exception>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent))
        {
            return;
        }

        if (IsDestroyed || (parent is not null && parent.IsDestroyed))
        {
            throw new InvalidOperationException($"Cannot reparent {Path}: a destroyed transform is involved.");
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new ArgumentException($"Cannot put {Path} under its own descendant {parent.Path}.", nameof(parent));
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var scene = SceneObject.Scene;
        var oldParent = _parent;

        if (_parent is not null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            SceneObject.LeaveSceneRoots();
        }

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
        }
        else
        {
            SceneObject.JoinSceneRoots(scene);
        }

        if (worldPositionStays)
        {
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            _localRotation = parent is null ? worldRotation : Quaternion.Inverse(parent.Rotation) * worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }

        MarkDirty();
        OnParentChanged();
        SceneObject.OnHierarchyActiveMayHaveChanged();
        oldParent?.NotifyLayoutChanged();
        _parent?.NotifyLayoutChanged();
    }

    /// <summary>Called after <see cref="SetParent"/> moved this transform.</summary>
    protected virtual void OnParentChanged()
    {
    }

    internal void AttachInitialParent(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        MarkDirty();
        parent.NotifyLayoutChanged();
    }

    internal void DetachFromParentForDestroy()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent.NotifyLayoutChanged();
        }
    }

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;
}
