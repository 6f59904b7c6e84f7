namespace Cargoway.Platform.Services;

/// <summary>
/// Short messages the player must see about things that went wrong outside the game's own screens (saved
/// progress that could not be read or written, a screen that could not be opened). Each text is shown once:
/// posting it again does nothing. Notices posted while the game opens wait until a screen the player reads
/// (the menu, a level) calls <see cref="Reveal"/>; from then on a notice shows at once, for
/// <see cref="ShownSeconds"/> of real time. Safe to call from any thread.
/// </summary>
public sealed class PlayerNotices
{
    public const float ShownSeconds = 20f;

    private readonly object _gate = new();
    private readonly List<string> _posted = new();
    private readonly List<(string Text, float Left)> _showing = new();
    private bool _revealed;

    /// <summary>Every text posted so far, in order.</summary>
    public IReadOnlyList<string> Posted { get { lock (_gate) return _posted.ToArray(); } }

    /// <summary>Whether any notice is on screen: asked every frame, it costs no memory.</summary>
    public bool AnyShowing { get { lock (_gate) return _showing.Count > 0; } }

    /// <summary>The texts on screen now, oldest first.</summary>
    public IReadOnlyList<string> Showing { get { lock (_gate) return _showing.Select(n => n.Text).ToArray(); } }

    /// <summary>Puts the texts on screen now, oldest first, into a list the caller keeps: read every frame, it costs no memory.</summary>
    public void CopyShowingTo(List<string> into)
    {
        into.Clear();
        lock (_gate)
            foreach (var notice in _showing) into.Add(notice.Text);
    }

    public void Post(string text)
    {
        lock (_gate)
        {
            if (_posted.Contains(text)) return;
            _posted.Add(text);
            if (_revealed) _showing.Add((text, ShownSeconds));
        }
    }

    /// <summary>Shows a text at once even if it was shown before: the answer to something the player has just done.</summary>
    public void Answer(string text)
    {
        lock (_gate)
        {
            if (!_posted.Contains(text)) _posted.Add(text);
            _showing.RemoveAll(n => n.Text == text);
            _showing.Add((text, ShownSeconds));
        }
    }

    /// <summary>Puts the waiting notices on screen; later ones show as they come.</summary>
    public void Reveal()
    {
        lock (_gate)
        {
            if (_revealed) return;
            _revealed = true;
            // An answer given before this already shows.
            foreach (var text in _posted)
                if (!_showing.Exists(n => n.Text == text)) _showing.Add((text, ShownSeconds));
        }
    }

    /// <summary>Counts the shown notices' time down by a frame's real time; spent ones leave the screen.</summary>
    public void Update(float unscaledSeconds)
    {
        lock (_gate)
        {
            for (int i = _showing.Count - 1; i >= 0; i--)
            {
                float left = _showing[i].Left - unscaledSeconds;
                if (left <= 0) _showing.RemoveAt(i);
                else _showing[i] = (_showing[i].Text, left);
            }
        }
    }
}
