namespace PrimalScope.Engine;

/// <summary>
/// One line for the player, shown over every scene for a few seconds: what the game cannot do for them right
/// now (save progress, open a page). Lines wait their turn; a line already waiting or on show is not repeated.
/// </summary>
public sealed class PlayerNotice
{
    /// <summary>Real seconds a line stays on screen.</summary>
    public const float ShownSeconds = 8f;

    private readonly Queue<string> _waiting = new();
    private PlayerNoticeView? _view;
    private float _left;

    /// <summary>The line on screen now, or null.</summary>
    public string? Line { get; private set; }

    /// <summary>Queues a line; safe from any thread (a page opener reports from its own).</summary>
    public void Show(string line)
    {
        lock (_waiting)
        {
            if (line == Line || _waiting.Contains(line)) return;
            _waiting.Enqueue(line);
        }
    }

    /// <summary>Counts down the line on show and puts up the next; builds the overlay the first time it is needed.</summary>
    internal void Update(float realDelta)
    {
        if (Line is not null)
        {
            _left -= realDelta;
            if (_left > 0f) return;
            Line = null;
        }
        lock (_waiting)
        {
            if (_waiting.Count > 0)
            {
                Line = _waiting.Dequeue();
                _left = ShownSeconds;
            }
        }
        if (Line is null && _view == null) return;
        if (_view == null) _view = PlayerNoticeView.Create();
        _view.Display(Line);
    }
}
