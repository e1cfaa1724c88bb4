/*
 * Checks that a click flips a toggle with its checkmark and reports the change, and that a cloned
 * button is wired to its own parts while keeping the listeners it was cloned with.
 */
namespace PrimalScope.Engine.Tests.UI;

public sealed class ToggleAndCloneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AClickFlipsAToggleAndItsCheckmark()
    {
        var toggle = Ui.Toggle(Ui.Canvas(), "Sound", "Sound").Place(Ui.TopLeft, new Vector2(100f, 100f), new Vector2(240f, 40f));
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        _host.Click(toggle);
        // The toggle starts on, so the first click turns it off and the listener sees false before
        // true.
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.Enabled);
        _host.Click(toggle);
        Assert.True(toggle.IsOn);
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void ACloneOfAButtonHasItsOwnListenersAndParts()
    {
        var clicks = new List<string>();
        var canvas = Ui.Canvas();
        var original = Ui.Button(canvas, "Original", "A", () => clicks.Add("shared")).Place(Ui.TopLeft, new Vector2(0f, 0f), new Vector2(100f, 50f));
        var copy = EngineObject.Instantiate(original, canvas.Transform);
        // Moved clear of the original, or the two would overlap and a click could reach the wrong
        // one.
        copy.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(0f, 300f);
        copy.OnClick.AddListener(() => clicks.Add("copy only"));

        Assert.NotSame(original.TargetGraphic, copy.TargetGraphic);
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);
        _host.Click(original);
        Assert.Equal(["shared"], clicks);
        _host.Click(copy);
        // The copy runs the listener it was cloned with, then its own. The original added just one
        // "shared", so the later listener did not leak back.
        Assert.Equal(["shared", "shared", "copy only"], clicks);
    }
}
