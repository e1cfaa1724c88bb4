/*
 * Checks where RectLayout puts elements in window pixels, from the window size through the canvas
 * scale and the parents down to the element. A test picks a window if it needs one, builds a
 * canvas with Ui, then compares WindowBox with numbers worked out by hand. The expected values
 * rest on a 1280 × 720 reference size, so in the default window one canvas unit is one pixel.
 */
namespace PrimalScope.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Replaces the host, so call it before building any UI. The old host is disposed first, and
    /// the Ui helpers then work against the new one.
    /// </summary>
    private void UseWindow(int width, int height)
    {
        _host.Dispose();
        _host = new HeadlessHost(new HeadlessOptions { WindowWidth = width, WindowHeight = height });
    }

    /// <summary>
    /// Compares by distance, since scaling and rotation leave small rounding errors that exact
    /// equality would reject.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Place uses the anchor as the pivot too. At 1920 × 1080 the scale is 1.5, so anchor (1, 1)
    /// with x -20 and width 100 gives a left edge of 1920 - 30 - 150 = 1740.
    /// </summary>
    [Theory]
    // window, anchor, position, size → top-left corner and size in window pixels
    [InlineData(1280, 720, 0f, 0f, 20f, 30f, 100f, 50f, 20f, 30f, 100f, 50f)]
    [InlineData(1920, 1080, 0f, 0f, 20f, 30f, 100f, 50f, 30f, 45f, 150f, 75f)]
    [InlineData(1280, 720, 1f, 1f, -20f, -30f, 100f, 50f, 1160f, 640f, 100f, 50f)]
    [InlineData(1920, 1080, 1f, 1f, -20f, -30f, 100f, 50f, 1740f, 960f, 150f, 75f)]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 810f, 465f, 300f, 150f)]
    // a wider window than 16:9 fits by height and the right edge stays at the window's right edge
    [InlineData(2560, 720, 1f, 0f, 0f, 0f, 100f, 50f, 2460f, 0f, 100f, 50f)]
    public void PinnedElementsScaleWithTheWindowAndKeepTheirCorner(int w, int h, float ax, float ay, float px, float py,
        float sx, float sy, float left, float top, float width, float height)
    {
        UseWindow(w, h);
        var canvas = Ui.Canvas();
        var panel = Ui.Panel(canvas, "panel", Color.White).Place(new Vector2(ax, ay), new Vector2(px, py), new Vector2(sx, sy));
        var bounds = panel.GetComponent<RectLayout>()!.WindowBox.Bounds;
        AssertClose(new Vector2(left, top), new Vector2(bounds.X, bounds.Y));
        AssertClose(new Vector2(width, height), new Vector2(bounds.Width, bounds.Height));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void StretchedElementsFollowTheParentWithScaledInsets(int w, int h)
    {
        UseWindow(w, h);
        // Both windows are 16:9, so the width ratio equals the height ratio and can stand for the
        // scale.
        var scale = w / 1280f;
        var canvas = Ui.Canvas();
        var frame = Ui.Panel(canvas, "frame", Color.White).Fill(10f, 20f, 30f, 40f);
        // Insets run left, top, right, bottom and add up through the parents: 10 + 5 = 15 on the
        // left and 30 + 5 = 35 on the right, before scaling.
        var inner = Ui.Panel(frame, "inner", Color.White).Fill(5f);
        var box = inner.GetComponent<RectLayout>()!.WindowBox.Bounds;
        AssertClose(new Vector2(15f, 25f) * scale, new Vector2(box.X, box.Y));
        AssertClose(new Vector2(w - 35f * scale, h - 45f * scale), new Vector2(box.Right, box.Bottom));
        Assert.Equal(scale, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void MatchWidthOrHeightBlendsTheRatiosGeometrically()
    {
        UseWindow(2560, 720);
        var canvas = Ui.Canvas();
        canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        canvas.Match = 0f;
        Assert.Equal(2f, canvas.ScaleFactor, 4);
        canvas.Match = 1f;
        Assert.Equal(1f, canvas.ScaleFactor, 4);
        canvas.Match = 0.5f;
        // The width ratio is 2 and the height ratio 1, so halfway is 2^0.5 × 1^0.5 ≈ 1.414; a
        // plain average would give 1.5.
        Assert.Equal(MathF.Sqrt(2f), canvas.ScaleFactor, 4);
    }

    [Fact]
    public void TransformScaleAndRotationActAboutThePivot()
    {
        var canvas = Ui.Canvas();
        var panel = Ui.Panel(canvas, "panel", Color.White).Place(Ui.TopLeft, new Vector2(100f, 100f), new Vector2(200f, 100f));
        var layout = panel.GetComponent<RectLayout>()!;
        layout.Pivot = new Vector2(0.5f, 0.5f);
        // AnchoredPosition locates the pivot, so moving the pivot to the centre needs 100 + 200 /
        // 2 and 100 + 100 / 2 to keep the rectangle where it was.
        layout.AnchoredPosition = new Vector2(200f, 150f);
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var box = layout.WindowBox;
        AssertClose(new Vector2(200f, 150f), box.Center);
        AssertClose(new Vector2(400f, 200f), box.Size);

        layout.Rotation = 90f;
        var rotated = layout.WindowBox;
        AssertClose(new Vector2(200f, 150f), rotated.Center);
        // Clockwise on screen: the top-left corner swings to the top right.
        AssertClose(new Vector2(300f, -50f), rotated.ToWindow(Vector2.Zero));
        // The turned box spans x 100 to 300 and y -50 to 350. The first point was outside before
        // the turn and the second inside, so a hit test that ignored rotation would fail both
        // checks.
        Assert.True(rotated.Contains(new Vector2(200f, 320f)));
        Assert.False(rotated.Contains(new Vector2(380f, 150f)));
    }

    [Fact]
    public void ChildrenFollowAScaledParent()
    {
        var canvas = Ui.Canvas();
        var parent = Ui.Panel(canvas, "parent", Color.White).Place(Ui.TopLeft, Vector2.Zero, new Vector2(200f, 200f));
        var child = Ui.Panel(parent, "child", Color.White).Place(Ui.BottomRight, Vector2.Zero, new Vector2(50f, 50f));
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var bounds = child.GetComponent<RectLayout>()!.WindowBox.Bounds;
        // Unscaled, the child starts at 200 - 50 = 150; the parent's half scale about its top-left
        // corner makes that 75 and the size 25.
        AssertClose(new Vector2(75f, 75f), new Vector2(bounds.X, bounds.Y));
        AssertClose(new Vector2(25f, 25f), new Vector2(bounds.Width, bounds.Height));
    }
}
