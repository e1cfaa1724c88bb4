/*
 * Checks a slider's value rules and its response to the pointer. One test sets Value directly to
 * see clamping and rounding, while the others press or drag through the headless host and compare
 * the value, the notifications and the placing of fill and handle.
 */
namespace PrimalScope.Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 4.5 becoming 5 rules out rounding half to even, which would give 4. With the bounds given as
    /// 10 and 0, setting 20 still ends at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.26f, 4.26f)]
    [InlineData(0f, 10f, true, 4.5f, 5f)]
    [InlineData(0f, 10f, true, 4.49f, 4f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 12f, 10f)]
    [InlineData(0.5f, 3.5f, true, 3.4f, 3f)]
    [InlineData(10f, 0f, false, 20f, 10f)]
    public void ValuesAreClampedAndRounded(float min, float max, bool whole, float set, float expected)
    {
        var slider = Ui.Slider(Ui.Canvas(), "slider", min, max, wholeNumbers: whole);
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void DraggingAlongTheTrackSetsTheValueAndNotifiesEachChange()
    {
        var slider = Ui.Slider(Ui.Canvas(), "volume", 0f, 10f, 0f, wholeNumbers: true)
            .Place(Ui.TopLeft, new Vector2(100f, 100f), new Vector2(420f, 30f));
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        _host.DragSlider(slider, 0.7f);
        Assert.Equal(7f, slider.Value);
        Assert.Equal(7f, seen[^1]);
        Assert.All(seen, v => Assert.Equal(MathF.Round(v), v));
        // The drag runs one way from 0 to 7, so a value seen twice would mean a notification
        // without a change.
        Assert.Equal(seen.Distinct().Count(), seen.Count);

        // The fill reaches the value and the handle sits on it.
        var fill = slider.FillRect!.WindowBox.Bounds;
        var handle = slider.HandleRect!.WindowBox.Center;
        Assert.Equal(fill.Right, handle.X, 2);
        Assert.Equal(0.7f, slider.NormalizedValue, 4);

        // A target before the track's start must end at the minimum.
        _host.DragSlider(slider, -1f);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void PressingTheTrackJumpsToThatPointUnlessNotInteractable()
    {
        var slider = Ui.Slider(Ui.Canvas(), "s", 0f, 1f, 0.5f).Place(Ui.TopLeft, Vector2.Zero, new Vector2(220f, 30f));
        // The fill's parent is the track. ToWindow takes fractions of that box, so (0.25, 0.5) is
        // a quarter of the way along and should give 0.25 on a 0 to 1 slider.
        var track = slider.FillRect!.Transform.Parent!.GetComponent<RectLayout>()!.WindowBox;
        slider.Interactable = false;
        _host.ClickAt(track.ToWindow(new Vector2(0.25f, 0.5f)));
        Assert.Equal(0.5f, slider.Value);

        slider.Interactable = true;
        _host.ClickAt(track.ToWindow(new Vector2(0.25f, 0.5f)));
        Assert.Equal(0.25f, slider.Value, 3);
    }
}
