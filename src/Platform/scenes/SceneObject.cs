using System.Numerics;
using Cargoway.Platform.Hosting;

namespace Cargoway.Platform.Scenes;

/// <summary>
/// One object of a scene: name, tag, active flag, parent and children, a local transform and components.
/// Activation changes run the components' hooks at once; destroy is deferred to the end of the frame.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private string _tag = Untagged;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public SceneObject(string name, string tag = Untagged, bool active = true)
    {
        Name = name;
        _tag = tag;
        _activeSelf = active;
        _activeInHierarchy = active;
    }

    public string Name { get; set; }

    /// <summary>The engine running this object's scene; null while it is still being built.</summary>
    public Engine? Engine { get; internal set; }

    /// <summary>True once the end-of-frame destroy has removed it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from a Destroy call until the end of the frame removes it.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Kept across scene loads (the persistent music object).</summary>
    public bool KeptAcrossLoads { get; internal set; }

    public string Tag
    {
        get { EnsureAlive(); return _tag; }
        set { EnsureAlive(); _tag = value ?? Untagged; }
    }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf { get { EnsureAlive(); return _activeSelf; } }
    public bool ActiveInHierarchy => !IsDestroyed && _activeInHierarchy;

    /// <summary>The path from the scene root, like "Levels/Level03/park3".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public SceneObject GetChild(int index)
    {
        EnsureAlive();
        if (index < 0 || index >= _children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{Path}' has {_children.Count} children, no child {index}");
        return _children[index];
    }

    /// <summary>Finds a descendant by a relative path of child names ("Cab/Mirror").</summary>
    public SceneObject? Find(string relativePath) => Find(relativePath.AsSpan());

    /// <summary>As <see cref="Find(string)"/>; walks the path in place, so a lookup every frame costs no memory.</summary>
    public SceneObject? Find(ReadOnlySpan<char> relativePath)
    {
        EnsureAlive();
        SceneObject current = this;
        while (!relativePath.IsEmpty)
        {
            int slash = relativePath.IndexOf('/');
            var part = slash < 0 ? relativePath : relativePath[..slash];
            relativePath = slash < 0 ? ReadOnlySpan<char>.Empty : relativePath[(slash + 1)..];
            if (part.IsEmpty) continue;
            SceneObject? next = null;
            foreach (var c in current._children)
                if (!c.IsDestroyed && part.SequenceEqual(c.Name)) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public void SetActive(bool active)
    {
        EnsureAlive();
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public void AddChild(SceneObject child)
    {
        EnsureAlive();
        child.SetParent(this);
    }

    /// <summary>Moves this object under another parent (null: a root), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent)
    {
        EnsureAlive();
        if (Parent == parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Path}' cannot become a child of its own descendant");
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        RefreshActiveInHierarchy();
    }

    // ---- transform -------------------------------------------------------------------------

    public Vector3 LocalPosition { get { EnsureAlive(); return _localPosition; } set { EnsureAlive(); _localPosition = value; } }
    public Quaternion LocalRotation { get { EnsureAlive(); return _localRotation; } set { EnsureAlive(); _localRotation = Quaternion.Normalize(value); } }
    public Vector3 LocalScale { get { EnsureAlive(); return _localScale; } set { EnsureAlive(); _localScale = value; } }

    /// <summary>Local-to-world matrix (System.Numerics row-vector convention).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            return Parent is null ? local : local * Parent.WorldMatrix;
        }
    }

    /// <summary>World rotation of this object.</summary>
    public Quaternion Rotation
    {
        get { EnsureAlive(); return Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation); }
        set
        {
            EnsureAlive();
            _localRotation = Parent is null ? Quaternion.Normalize(value)
                : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
        }
    }

    /// <summary>World position of this object.</summary>
    public Vector3 Position
    {
        get { EnsureAlive(); return Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.WorldMatrix); }
        set
        {
            EnsureAlive();
            if (Parent is null) { _localPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
            _localPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>The object's forward direction in the world: its local +Z axis (a truck's nose points along it).</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    // ---- components ------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        EnsureAlive();
        if (component.Object is not null) throw new InvalidOperationException("a component belongs to one object only");
        component.Object = this;
        _components.Add(component);
        Engine?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        EnsureAlive();
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        EnsureAlive();
        foreach (var c in _components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        EnsureAlive();
        var list = new List<T>();
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>First component of the type on this object or a descendant (depth first), active or not.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            if (child.IsDestroyed) continue;
            var found = child.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Destroys this object and its descendants at the end of the current frame.</summary>
    public void Destroy()
    {
        EnsureAlive();
        if (Engine is null) { MarkDestroyed(); return; }
        Engine.QueueDestroy(this);
    }

    /// <summary>Throws a clear error when the object has been destroyed.</summary>
    public void EnsureAlive()
    {
        if (IsDestroyed) throw new ObjectDestroyedException($"scene object '{Name}'");
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Path;

    // ---- engine internals --------------------------------------------------------------------

    /// <summary>This object and every descendant, depth first, parent before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        // One walk with its own path of (parent, next child) rather than an iterator per level and object: a walk of
        // the whole scene (a search for a button, a tag) then costs a few hundred bytes, not a few hundred kilobytes.
        var path = new List<(SceneObject Parent, int Next)> { (this, 0) };
        while (path.Count > 0)
        {
            var (parent, next) = path[^1];
            if (next >= parent._children.Count) { path.RemoveAt(path.Count - 1); continue; }
            path[^1] = (parent, next + 1);
            var child = parent._children[next];
            yield return child;
            path.Add((child, 0));
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void MarkDestroyed()
    {
        foreach (var c in _children.ToArray()) c.MarkDestroyed();
        foreach (var c in _components) c.MarkDestroyed();
        IsDestroyed = true;
        _activeInHierarchy = false;
    }

    /// <summary>Recomputes active-in-hierarchy for this subtree and runs activation hooks where it changed.</summary>
    private void RefreshActiveInHierarchy()
    {
        bool now = _activeSelf && (Parent is null || Parent._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        Engine?.OnActiveInHierarchyChanged(this, now);
        if (_children.Count == 0) return;
        // A copy, as hooks may move children; rented, as lamps blink many times a second.
        int count = _children.Count;
        var copy = System.Buffers.ArrayPool<SceneObject>.Shared.Rent(count);
        try
        {
            _children.CopyTo(copy);
            for (int i = 0; i < count; i++)
                if (!copy[i].IsDestroyed) copy[i].RefreshActiveInHierarchy();
        }
        finally
        {
            System.Buffers.ArrayPool<SceneObject>.Shared.Return(copy, clearArray: true);
        }
    }

    /// <summary>Sets active-in-hierarchy silently (used while a scene is still being built).</summary>
    internal void RecomputeActiveSilently()
    {
        _activeInHierarchy = _activeSelf && (Parent is null || Parent._activeInHierarchy);
        foreach (var child in _children) child.RecomputeActiveSilently();
    }
}
