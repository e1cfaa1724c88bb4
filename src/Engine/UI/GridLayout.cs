namespace PrimalScope.Engine;

/// <summary>
/// Places the active children of its object in a grid, left to right and top to bottom in sibling order, each
/// sized to <see cref="CellSize"/>. With <see cref="FitHeight"/> the object grows to the height of its rows,
/// which is what a scroll view's content needs. Arranges when enabled and after every frame's updates.
/// </summary>
public sealed class GridLayout : Behaviour
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Canvas units kept free at the left and top (and the same at the right and bottom).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Cells per row; 0 or less fits as many as the width allows.</summary>
    public int Columns { get; set; }

    /// <summary>Centres the rows in the width.</summary>
    public bool Centered { get; set; }

    /// <summary>Sets the object's height to that of its rows (when its vertical anchors meet).</summary>
    public bool FitHeight { get; set; } = true;

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        var own = GetComponent<RectLayout>();
        var width = own is null ? 0f : own.WindowBox.UnitSize.X;
        var step = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((width - 2f * Padding.X + Spacing.X) / MathF.Max(step.X, 1e-3f)));
        var rowWidth = columns * step.X - Spacing.X;
        var left = Centered ? MathF.Max(Padding.X, (width - rowWidth) * 0.5f) : Padding.X;
        var t = Transform;
        var placed = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var layout = child.GetComponent<RectLayout>();
            if (layout is null) continue;
            var cell = new Vector2(left + placed % columns * step.X, Padding.Y + placed / columns * step.Y);
            layout.Anchor = Vector2.Zero;
            layout.SizeDelta = CellSize;
            layout.AnchoredPosition = cell + CellSize * layout.Pivot;
            placed++;
        }
        if (!FitHeight || own is null || own.AnchorMin.Y != own.AnchorMax.Y) return;
        var rows = (placed + columns - 1) / columns;
        own.SizeDelta = own.SizeDelta with { Y = rows == 0 ? 2f * Padding.Y : 2f * Padding.Y + rows * step.Y - Spacing.Y };
    }

    protected internal override void OnEnable() => Arrange();

    protected internal override void LateUpdate() => Arrange();
}
