namespace PrimalScope.Engine;

/// <summary>
/// A text in its element's rectangle: size in canvas units, colour, alignment, word wrapping, optional best fit,
/// and the rich-text subset of <see cref="RichTextParser"/> (on by default). The runs are parsed again only when the
/// text or its base style changes, so an unchanged text costs nothing per frame. Texts let the pointer through
/// by default (<see cref="Graphic.RaycastTarget"/> off), so a label never hides the button under it.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private int _fontSize = 14;
    private bool _bold;
    private bool _richText = true;
    private int _version;
    private int _parsedVersion = -1;
    private List<TextRun> _runs = [];
    private string? _visible;
    private int _visibleVersion = -1;

    public Text() => RaycastTarget = false;

    /// <summary>The text as written, tags included; null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set => Change(ref _value, value ?? "");
    }

    /// <summary>Size in canvas units (the height of a line, roughly); at least 1.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(1, value));
    }

    /// <summary>The whole text in the bold face.</summary>
    public bool Bold
    {
        get => _bold;
        set => Change(ref _bold, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to stay within the rectangle's width; off lets lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the size.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrinks (or grows) the size between <see cref="MinSize"/> and <see cref="MaxSize"/> so the text fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public int MinSize { get; set; } = 10;

    public int MaxSize { get; set; } = 40;

    /// <summary>The styled runs of the text, in reading order.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_parsedVersion != _version) Parse();
            return _runs;
        }
    }

    /// <summary>What a player reads: the text without the tags that took effect (built on demand and cached).</summary>
    public string VisibleText
    {
        get
        {
            if (_visibleVersion == _version && _visible is not null) return _visible;
            var runs = Runs;
            _visible = runs.Count == 1 && runs[0].Length == _value.Length ? _value : string.Concat(EnumerateRuns());
            _visibleVersion = _version;
            return _visible;
        }
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _runs = [];
        _parsedVersion = -1;
    }

    private IEnumerable<string> EnumerateRuns()
    {
        foreach (var run in _runs) yield return _value.Substring(run.Start, run.Length);
    }

    private void Parse()
    {
        if (_richText)
        {
            RichTextParser.Parse(_value, _fontSize, _bold, _runs);
        }
        else
        {
            _runs.Clear();
            if (_value.Length > 0) _runs.Add(new TextRun(0, _value.Length, _fontSize, Color.White, false, _bold));
        }
        _parsedVersion = _version;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
    }
}
