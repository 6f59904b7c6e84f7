namespace Cargoway.Desktop.Hosting;

/// <summary>
/// The input of a page that takes it away from the game while it shows (the settings page, the full-screen
/// promotion): while taken, the game gets no clicks or keys, only the pointer's place; once given back, keys that
/// were down while it was taken stay away from the game until they are let go. Otherwise the Escape that closed
/// the page, still held on the next frame, would reach the game as a fresh press and pause it.
/// </summary>
public sealed class KeysHeldOver
{
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
    private readonly List<string> _letGo = new();
    private readonly FrameInput _blocked = new();
    private readonly FrameInput _passed = new();

    /// <summary>This frame's input is taken: every key down now is held over; returns what the game gets.</summary>
    public FrameInput Taken(FrameInput raw)
    {
        foreach (var key in raw.KeysDown) _keys.Add(key);
        _blocked.Release();
        _blocked.Pointer = raw.Pointer;
        return _blocked;
    }

    /// <summary>This frame's input goes to the game: without the keys held over since, each theirs again once let go.</summary>
    public FrameInput Pass(FrameInput raw)
    {
        if (_keys.Count == 0) return raw;
        _letGo.Clear();
        foreach (var key in _keys)
            if (!raw.KeysDown.Contains(key)) _letGo.Add(key);
        foreach (var key in _letGo) _keys.Remove(key);
        if (_keys.Count == 0) return raw;

        _passed.CopyFrom(raw);
        foreach (var key in _keys) _passed.KeysDown.Remove(key);
        return _passed;
    }
}
