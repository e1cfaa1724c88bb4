using System.Drawing;

namespace PrimalScope.Engine;

/// <summary>
/// Where an interface element lies in the window: its pivot point in window pixels (origin top left, y down),
/// its size in canvas units, the window pixels per canvas unit along its own axes, and its rotation in degrees
/// (clockwise on screen) about the pivot. A rotated parent with a non-uniform scale does not shear its children.
/// </summary>
public readonly struct ElementBox(Vector2 position, Vector2 unitSize, Vector2 scale, Vector2 pivot, float rotation)
{
    /// <summary>The pivot point in window pixels.</summary>
    public Vector2 Position { get; } = position;

    /// <summary>Width and height in canvas units, before any scale.</summary>
    public Vector2 UnitSize { get; } = unitSize;

    /// <summary>Window pixels per canvas unit along the element's own x and y axes.</summary>
    public Vector2 Scale { get; } = scale;

    /// <summary>The pivot as a fraction of the size: (0, 0) top left, (1, 1) bottom right.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>Degrees, clockwise on screen, about <see cref="Position"/>.</summary>
    public float Rotation { get; } = rotation;

    /// <summary>Width and height in window pixels.</summary>
    public Vector2 Size => Vector2.Abs(UnitSize * Scale);

    public bool IsRotated => MathF.Abs(Rotation % 360f) > 1e-4f;

    /// <summary>The point of the element at fractions (0, 0) top left to (1, 1) bottom right, in window pixels.</summary>
    public Vector2 ToWindow(Vector2 fraction) => Position + Rotate((fraction - Pivot) * Size, Rotation);

    /// <summary>A window point as fractions of the element: inside when both lie in 0..1.</summary>
    public Vector2 ToFraction(Vector2 window)
    {
        var size = Size;
        var local = Rotate(window - Position, -Rotation);
        return new Vector2(size.X > 0f ? local.X / size.X : 0f, size.Y > 0f ? local.Y / size.Y : 0f) + Pivot;
    }

    public Vector2 Center => ToWindow(new Vector2(0.5f, 0.5f));

    public bool Contains(Vector2 window)
    {
        var f = ToFraction(window);
        return f.X is >= 0f and <= 1f && f.Y is >= 0f and <= 1f && UnitSize.X > 0f && UnitSize.Y > 0f;
    }

    /// <summary>The axis-aligned rectangle around the element in window pixels.</summary>
    public RectangleF Bounds
    {
        get
        {
            if (!IsRotated)
            {
                var min = ToWindow(Vector2.Zero);
                var size = Size;
                return new RectangleF(min.X, min.Y, size.X, size.Y);
            }
            var a = ToWindow(Vector2.Zero);
            var b = ToWindow(Vector2.UnitX);
            var c = ToWindow(Vector2.One);
            var d = ToWindow(Vector2.UnitY);
            var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new RectangleF(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        }
    }

    /// <summary>A whole-window box at <paramref name="scale"/> pixels per unit, pivot top left.</summary>
    public static ElementBox Window(int width, int height, float scale) =>
        new(Vector2.Zero, new Vector2(width / scale, height / scale), new Vector2(scale), Vector2.Zero, 0f);

    /// <summary>Rotates a window-space offset clockwise on screen by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
