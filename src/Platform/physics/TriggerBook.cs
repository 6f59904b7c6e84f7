using System.Runtime.InteropServices;
using Cargoway.Platform.Hosting;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Physics;

/// <summary>
/// Which bodies are inside which volumes, and the entries and exits of one step.
///
/// A pair is (volume object, other object): the object of the trigger collider, and the object of the rigid body
/// whose solid shape touches it (or of the scenery collider). However many shapes of a truck touch a volume, the
/// pair exists once, so the truck enters once. After each step the world says which pairs overlap: new pairs are
/// entries, pairs no longer overlapping are exits. Two volumes do not trip each other.
///
/// Reports of a step go out after it in a fixed order: the exits first (in the order the pairs were entered), then
/// the entries (in the order they were found: bodies in the order they joined, then their shapes, then the nearby
/// volumes), each to the volume object's components first and then to the other object's. Exits go first so a truck that moves from one volume into a touching one in a single step ends up
/// with the second one's effect.
/// </summary>
internal sealed class TriggerBook
{
    private struct Pair
    {
        public SceneObject Volume;
        public SceneObject Other;
        public bool Seen;
    }

    private readonly record struct Report(SceneObject Volume, SceneObject Other, bool Entered);

    // Room for a busy crossing from the start, so the level's first volume does not grow the lists mid-drive.
    private const int Room = 16;
    private readonly List<Pair> _inside = new(Room);
    private readonly List<Report> _reports = new(Room);
    private readonly List<Report> _entries = new(Room);
    private readonly List<SceneObject> _departed = new(Room);
    private bool _dispatching;

    public bool IsInside(SceneObject volume, SceneObject other) => IndexOf(volume, other) >= 0;

    /// <summary>Starts a new look at which pairs overlap.</summary>
    public void BeginScan()
    {
        _reports.Clear();
        _entries.Clear();
        _departed.Clear();
        var inside = CollectionsMarshal.AsSpan(_inside);
        for (int i = 0; i < inside.Length; i++) inside[i].Seen = false;
    }

    /// <summary>A shape of the other object overlaps a shape of the volume object (said once per shape pair).</summary>
    public void Touch(SceneObject volume, SceneObject other)
    {
        int index = IndexOf(volume, other);
        if (index >= 0)
        {
            CollectionsMarshal.AsSpan(_inside)[index].Seen = true;
            return;
        }
        _inside.Add(new Pair { Volume = volume, Other = other, Seen = true });
        _entries.Add(new Report(volume, other, true));
    }

    /// <summary>Pairs not touched in this look have been left; the reports are ready to dispatch.</summary>
    public void EndScan()
    {
        foreach (var p in _inside)
            if (!p.Seen) _reports.Add(new Report(p.Volume, p.Other, false));
        if (_reports.Count > 0) _inside.RemoveAll(static p => !p.Seen);
        _reports.AddRange(_entries);
    }

    /// <summary>Sends this step's reports. A report whose pair ended silently while earlier ones ran is dropped.</summary>
    public void Dispatch(Engine engine)
    {
        if (_reports.Count == 0) return;
        _dispatching = true;
        try
        {
            for (int i = 0; i < _reports.Count; i++)
            {
                var r = _reports[i];
                bool stillValid = r.Entered
                    ? IndexOf(r.Volume, r.Other) >= 0
                    : !_departed.Contains(r.Volume) && !_departed.Contains(r.Other);
                if (!stillValid) continue;
                engine.DispatchTrigger(r.Volume, r.Other, r.Entered);
                engine.DispatchTrigger(r.Other, r.Volume, r.Entered);
            }
        }
        finally
        {
            _dispatching = false;
            _reports.Clear();
        }
    }

    /// <summary>The volume object left the world: its pairs end without an exit.</summary>
    public void ForgetVolume(SceneObject volume)
    {
        for (int i = _inside.Count - 1; i >= 0; i--)
            if (_inside[i].Volume == volume) _inside.RemoveAt(i);
        if (_dispatching) _departed.Add(volume);
    }

    /// <summary>The body object left the world: its pairs end without an exit.</summary>
    public void ForgetOther(SceneObject other)
    {
        for (int i = _inside.Count - 1; i >= 0; i--)
            if (_inside[i].Other == other) _inside.RemoveAt(i);
        if (_dispatching) _departed.Add(other);
    }

    public void Clear()
    {
        _inside.Clear();
        _reports.Clear();
        _entries.Clear();
        _departed.Clear();
    }

    private int IndexOf(SceneObject volume, SceneObject other)
    {
        for (int i = 0; i < _inside.Count; i++)
            if (_inside[i].Volume == volume && _inside[i].Other == other) return i;
        return -1;
    }
}
