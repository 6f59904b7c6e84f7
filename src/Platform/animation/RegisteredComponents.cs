using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Animation;

/// <summary>
/// The components a frame system advances, in the order they joined. Components join and leave from their
/// activation hooks, which may run while the system walks the list (an event handler hides an object), so the
/// walk goes over a snapshot taken at its start.
/// </summary>
internal sealed class RegisteredComponents<T> where T : Component
{
    // Room for a level's worth from the start: an object shown mid-level (a voice, a cutscene) then grows nothing.
    private const int Room = 64;
    private readonly List<T> _items = new(Room);
    private readonly HashSet<T> _members = new(Room, ReferenceEqualityComparer.Instance);
    private T[] _snapshot = new T[Room];

    public List<T> Items => _items;

    public bool Add(T item)
    {
        if (!_members.Add(item)) return false;
        _items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_members.Remove(item)) return false;
        _items.Remove(item);
        return true;
    }

    public bool Contains(T item) => _members.Contains(item);

    public void RemoveDestroyed()
    {
        _items.RemoveAll(c => c.IsDestroyed);
        _members.RemoveWhere(c => c.IsDestroyed);
    }

    /// <summary>The members at this moment; the array is reused by the next call.</summary>
    public ReadOnlySpan<T> Snapshot()
    {
        if (_snapshot.Length < _items.Count) _snapshot = new T[Math.Max(_items.Count, _snapshot.Length * 2)];
        _items.CopyTo(_snapshot);
        return _snapshot.AsSpan(0, _items.Count);
    }
}
