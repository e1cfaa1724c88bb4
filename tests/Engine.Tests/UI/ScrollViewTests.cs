/*
 * Drives a scroll view that holds 120 numbered buttons in an eight-column grid, through layout,
 * clipping, scrollbar, wheel and drag. The constructor builds the scene and steps one frame, and
 * each button adds its number to _levels when clicked, so a test reads from that list what a
 * pointer action hit. xUnit makes a new instance for each test, so scroll position and list start
 * fresh and Dispose ends the host.
 */
namespace PrimalScope.Engine.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<int> _levels = [];
    private ScrollView _scroll = null!;

    public ScrollViewTests()
    {
        var canvas = Ui.Canvas();
        Ui.Panel(canvas, "Title", Color.Black).Place(Ui.Top, Vector2.Zero, new Vector2(1280f, 100f));
        _scroll = Ui.ScrollView(canvas, "Levels", new Color(0.1f, 0.1f, 0.1f)).Fill(40f, 120f, 40f, 40f);
        Ui.Grid(_scroll.Content!, new Vector2(100f, 100f), new Vector2(20f, 20f), columns: 8, padding: new Vector2(10f, 10f)).Centered = true;
        for (var i = 1; i <= 120; i++)
        {
            // The copy is needed because the closures share one loop variable; without it each
            // button would report 121, the value left after the loop.
            var level = i;
            Ui.Button(_scroll.Content!, $"Level {i}", i.ToString(), () => _levels.Add(level));
        }
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private GameObject Level(int n) => _scroll.Content!.Transform.Find($"Level {n}")!.GameObject;

    [Fact]
    public void TheGridFillsTheContentWhichOutgrowsTheViewport()
    {
        var content = _scroll.Content!.WindowBox.UnitSize;
        // 120 buttons in 8 columns make 15 rows: two paddings of 10, 15 cells of 100 and 14 gaps
        // of 20 come to 1800.
        Assert.Equal(10f * 2 + 15 * 100f + 14 * 20f, content.Y, 3);
        Assert.True(content.Y > _scroll.Viewport!.WindowBox.UnitSize.Y);
        var first = _host.ElementCenter(Level(1));
        var ninth = _host.ElementCenter(Level(9));
        Assert.Equal(first.X, ninth.X, 3);
        Assert.Equal(first.Y + 120f, ninth.Y, 3);
        Assert.Equal(0f, _scroll.VerticalPosition);
    }

    [Fact]
    public void ButtonsOutsideTheViewportAreClippedAndCannotBeClicked()
    {
        _host.Click(Level(120));
        Assert.Empty(_levels);
        // Level 33 straddles the viewport's lower edge (y 680): its part below the edge is not there.
        var below = new Vector2(_host.ElementCenter(Level(33)).X, 695f);
        // Guards the setup. Level 33 opens the fifth row, from y 610 to 710, so y 695 lies in its
        // box but below the viewport; the click that follows can miss through clipping alone.
        Assert.Equal("Level 33", _scroll.Content!.Transform.GetChild(32).Name);
        Assert.True(Level(33).GetComponent<RectLayout>()!.WindowBox.Contains(below));
        _host.ClickAt(below);
        Assert.Empty(_levels);
        _host.Click(Level(2));
        Assert.Equal([2], _levels);
    }

    [Fact]
    public void TheScrollbarShowsTheViewsShareAndPlaceAndDraggingItScrolls()
    {
        var bar = Ui.VerticalScrollbar(_scroll, 14f, Color.Black, Color.White);
        _host.Step();
        var track = bar.GetComponent<RectLayout>()!.WindowBox.Bounds;
        var handle = bar.Handle!.WindowBox.Bounds;
        // The handle takes the same share of the track as the viewport takes of the content: 560
        // of 1800, about 0.31.
        var shown = _scroll.Viewport!.WindowBox.UnitSize.Y / _scroll.Content!.WindowBox.UnitSize.Y;
        Assert.Equal(track.Height * shown, handle.Height, 1);
        Assert.Equal(track.Top, handle.Top, 1);
        // The grid gave the bar its strip: no button lies under it.
        Assert.True(_host.ElementCenter(Level(8)).X + 50f <= track.Left);

        // Grabs the handle 5 below its top, half way across the 14 wide bar, and lets go 50 past
        // the track's end, so the position has to stop at 1.
        _host.Drag(new Vector2(track.X + 7f, handle.Top + 5f), new Vector2(track.X + 7f, track.Bottom + 50f));
        Assert.Equal(1f, _scroll.VerticalPosition, 3);
        Assert.Equal(track.Bottom, bar.Handle.WindowBox.Bounds.Bottom, 1);

        // The handle now sits at the bottom, so this press lands on bare track near the top.
        _host.ClickAt(new Vector2(track.X + 7f, track.Top + 2f));
        Assert.Equal(0f, _scroll.VerticalPosition, 3);

        _host.Scroll(bar.GameObject, -2f);
        Assert.True(_scroll.VerticalPosition > 0f);
    }

    [Fact]
    public void TheWheelScrollsWithinTheBoundsAndBringsLaterButtonsIntoReach()
    {
        _host.Scroll(_scroll.GameObject, -3f);
        // Three wheel units move the content 180, which is 60 a unit, or about 0.145 of the range.
        Assert.Equal(180f / Range(), _scroll.VerticalPosition, 3);
        // Five units back would be 300, more than the 180 scrolled, so the position must stop at
        // exactly 0.
        _host.Scroll(_scroll.GameObject, 5f);
        Assert.Equal(0f, _scroll.VerticalPosition);

        _scroll.VerticalPosition = 1f;
        _host.Click(Level(120));
        Assert.Equal([120], _levels);
        _host.Scroll(_scroll.GameObject, -10f);
        Assert.Equal(1f, _scroll.VerticalPosition);
    }

    [Fact]
    public void DraggingFromAButtonScrollsAndDoesNotClickIt()
    {
        var start = _host.ElementCenter(Level(17));
        _host.Drag(start, start - new Vector2(0f, 200f));
        Assert.Empty(_levels);
        // The content follows the pointer one to one: 200 up out of a range of 1240 is about 0.16.
        Assert.Equal(200f / Range(), _scroll.VerticalPosition, 3);

        // A small wobble is still a click.
        var target = _host.ElementCenter(Level(25));
        _host.Drag(target, target + new Vector2(3f, 2f), steps: 2);
        Assert.Equal([25], _levels);
    }

    /// <summary>
    /// How far the content can travel, 1800 - 560 = 1240 here. VerticalPosition is a fraction of
    /// this, so distances are divided by it.
    /// </summary>
    private float Range() => _scroll.Content!.WindowBox.UnitSize.Y - _scroll.Viewport!.WindowBox.UnitSize.Y;
}
