namespace PrimalScope.Engine;

/// <summary>
/// The root of an interface tree, drawn over the 3D view at window resolution. Its children are laid out in
/// canvas units: the canvas spans the whole window, and one unit is <see cref="ScaleFactor"/> window pixels,
/// so a layout made for the reference resolution of 1280 × 720 keeps its look in any window. Canvases draw in
/// ascending <see cref="SortOrder"/> (equal orders in the order they were enabled); a later one is on top and
/// receives the pointer first. A canvas below another canvas is not part of its parent's tree: it spans the
/// window and sorts on its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float DefaultReferenceWidth = 1280f;
    public const float DefaultReferenceHeight = 720f;

    public Vector2 ReferenceResolution { get; set; } = new(DefaultReferenceWidth, DefaultReferenceHeight);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Fit;

    /// <summary>With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float Match { get; set; } = 0.5f;

    /// <summary>Higher orders draw later, on top, and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Enabling order, the tie-break between equal sort orders.</summary>
    internal int EnableOrder { get; set; }

    /// <summary>Window pixels per canvas unit for the current window size.</summary>
    public float ScaleFactor
    {
        get
        {
            var display = GameObject.Engine.Display;
            return ScaleFor(display.WindowWidth, display.WindowHeight);
        }
    }

    /// <summary>Window pixels per canvas unit for a window of the given size.</summary>
    public float ScaleFor(int windowWidth, int windowHeight)
    {
        var reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f) reference = new Vector2(DefaultReferenceWidth, DefaultReferenceHeight);
        var byWidth = Math.Max(windowWidth, 1) / reference.X;
        var byHeight = Math.Max(windowHeight, 1) / reference.Y;
        if (ScaleMode == CanvasScaleMode.Fit) return MathF.Min(byWidth, byHeight);
        var match = Mathf.Clamp01(Match);
        return MathF.Exp(MathF.Log(byWidth) * (1f - match) + MathF.Log(byHeight) * match);
    }

    /// <summary>The box of the whole window in this canvas's units.</summary>
    public ElementBox RootBox
    {
        get
        {
            var display = GameObject.Engine.Display;
            var width = Math.Max(display.WindowWidth, 1);
            var height = Math.Max(display.WindowHeight, 1);
            return ElementBox.Window(width, height, ScaleFor(width, height));
        }
    }

    protected internal override void OnEnable() => GameObject.Engine.Interface.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Interface.Remove(this);
}
