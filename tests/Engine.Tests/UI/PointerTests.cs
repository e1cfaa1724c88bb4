/*
 * Checks which element receives the pointer, and what a button does with hover, press and release.
 * Tests lay out overlapping graphics at known pixel positions, drive the pointer through
 * HeadlessHost and compare the names gathered in _clicks. The host clicks at a position and not on
 * the object itself, so whatever covers that point can take the click. The list is not cleared
 * within a test, so later assertions include earlier clicks.
 */
namespace PrimalScope.Engine.Tests.UI;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The name serves as object name, label and the entry added to _clicks. Position is measured
    /// from the canvas's top-left corner, which matches window pixels in the default window.
    /// </summary>
    private Button MakeButton(Component parent, string name, Vector2 position, Vector2 size) =>
        Ui.Button(parent, name, name, () => _clicks.Add(name)).Place(Ui.TopLeft, position, size);

    [Fact]
    public void AClickReachesOnlyTheTopmostButton()
    {
        var canvas = Ui.Canvas();
        var under = MakeButton(canvas, "under", new Vector2(100f, 100f), new Vector2(200f, 100f));
        var over = MakeButton(canvas, "over", new Vector2(150f, 120f), new Vector2(200f, 100f));

        // The centre of "under" is (200, 150), which also lies inside "over" (x 150 to 350, y 120
        // to 220), so "over" gets the click.
        _host.Click(under);
        Assert.Equal(["over"], _clicks);

        // Left of and above "over", so "under" is alone at this point.
        _host.ClickAt(new Vector2(110f, 110f));
        Assert.Equal(["over", "under"], _clicks);
        Assert.Same(over.TargetGraphic, _host.GraphicAt(new Vector2(200f, 150f)));
    }

    [Fact]
    public void ALaterCanvasSortOrderIsOnTopWhateverItsCreationOrder()
    {
        // Created first but sorted higher; with equal orders this test could not tell sorting from
        // creation order.
        var front = Ui.Canvas("front", sortOrder: 5);
        var back = Ui.Canvas("back", sortOrder: 0);
        MakeButton(front, "front", new Vector2(100f, 100f), new Vector2(100f, 100f));
        var behind = MakeButton(back, "back", new Vector2(100f, 100f), new Vector2(100f, 100f));
        _host.Click(behind);
        Assert.Equal(["front"], _clicks);

        front.Enabled = false;
        _host.Click(behind);
        Assert.Equal(["front", "back"], _clicks);
    }

    [Fact]
    public void ANonInteractableButtonIgnoresClicksAndStillCoversWhatIsBelow()
    {
        var canvas = Ui.Canvas();
        MakeButton(canvas, "below", new Vector2(100f, 100f), new Vector2(200f, 100f));
        var disabled = MakeButton(canvas, "disabled", new Vector2(100f, 100f), new Vector2(200f, 100f));
        disabled.Interactable = false;
        _host.Click(disabled);
        Assert.Empty(_clicks);
        // The tint shows that the disabled state is also visible, not just enforced on clicks.
        Assert.Equal(disabled.DisabledColor, disabled.TargetGraphic!.Tint);

        disabled.Interactable = true;
        _host.Click(disabled);
        Assert.Equal(["disabled"], _clicks);
    }

    [Fact]
    public void GraphicsWithoutRaycastTargetLetThePointerThrough()
    {
        var canvas = Ui.Canvas();
        var button = MakeButton(canvas, "button", new Vector2(100f, 100f), new Vector2(200f, 100f));
        // Created after the button and filling the canvas, so it lies on top although it is half
        // transparent.
        var overlay = Ui.Panel(canvas, "overlay", new Color(0f, 0f, 0f, 0.5f)).Fill();
        _host.Click(button);
        Assert.Empty(_clicks);

        Assert.True(Ui.IsPointerOverElement);
        overlay.RaycastTarget = false;
        _host.Click(button);
        Assert.Equal(["button"], _clicks);

        // With the overlay letting the pointer through, nothing at this point counts, since the
        // button ends at (300, 200).
        _host.Input.PlacePointer(new Vector2(900f, 600f));
        _host.Step();
        Assert.False(Ui.IsPointerOverElement);
    }

    [Fact]
    public void AChildGraphicPassesItsClickUpToItsButtonWhileASiblingOnTopKeepsIt()
    {
        var canvas = Ui.Canvas();
        var button = MakeButton(canvas, "card", new Vector2(100f, 100f), new Vector2(200f, 100f));
        // The top inset of 60 leaves the badge covering y 160 to 200, so the click at y 180 lands
        // on it and has to rise to its parent button.
        Ui.Panel(button, "badge", Color.Black).Fill(0f, 60f, 0f, 0f);
        _host.ClickAt(new Vector2(200f, 180f));
        Assert.Equal(["card"], _clicks);

        // Its parent is the canvas, not the button, so a click on it has no button to rise to and
        // is swallowed.
        var cover = Ui.Panel(canvas, "cover", Color.Black).Place(Ui.TopLeft, new Vector2(100f, 100f), new Vector2(200f, 100f));
        _host.ClickAt(new Vector2(200f, 180f));
        _host.Click(button);
        Assert.Equal(["card"], _clicks);

        cover.GameObject.SetActive(false);
        _host.Click(button);
        Assert.Equal(["card", "card"], _clicks);
    }

    [Fact]
    public void InactiveButtonsAndThoseReleasedElsewhereDoNotClick()
    {
        var canvas = Ui.Canvas();
        var button = MakeButton(canvas, "button", new Vector2(100f, 100f), new Vector2(200f, 100f));
        // The press starts on the button but the release falls outside it, and a click needs both
        // on the button.
        _host.Drag(_host.ElementCenter(button.GameObject), new Vector2(900f, 600f));
        Assert.Empty(_clicks);

        button.GameObject.SetActive(false);
        _host.ClickAt(new Vector2(200f, 150f));
        Assert.Empty(_clicks);
    }

    [Fact]
    public void HoverAndPressTintTheTargetImage()
    {
        var canvas = Ui.Canvas();
        var button = MakeButton(canvas, "button", new Vector2(100f, 100f), new Vector2(200f, 100f));
        var image = button.TargetGraphic!;
        _host.Input.PlacePointer(_host.ElementCenter(button.GameObject));
        _host.Step();
        Assert.True(button.IsHovered);
        Assert.Equal(button.HighlightedColor, image.Tint);

        _host.Input.PressButton(MouseButton.Left);
        _host.Step();
        Assert.Equal(button.PressedColor, image.Tint);
        // The tint multiplies the image's own colour and does not replace it, so a coloured button
        // keeps its hue in every state.
        Assert.Equal(button.PressedColor * image.Color, image.DrawColor);

        // Release and move happen before the same step, so the button sees the release with the
        // pointer already elsewhere and does not click.
        _host.Input.ReleaseButton(MouseButton.Left);
        _host.Input.PlacePointer(new Vector2(1000f, 600f));
        _host.Step();
        Assert.Equal(button.NormalColor, image.Tint);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void ScenesWireButtonsThatTheHostCanClick()
    {
        var opened = 0;
        _host.RegisterScene("menu", () =>
        {
            var canvas = Ui.Canvas();
            Ui.Button(canvas, "Play", "PLAY", () => opened++).Place(Ui.Center, Vector2.Zero, new Vector2(300f, 80f));
        });
        _host.LoadScene("menu");
        // Find goes by the object name "Play", while "PLAY" is the text of the label below it.
        _host.Click(GameObject.Find("Play")!);
        Assert.Equal(1, opened);
        Assert.Equal("PLAY", GameObject.Find("Play")!.GetComponentInChildren<Text>()!.VisibleText);
    }

    [Fact]
    public void AFaultyListenerIsLoggedAndTheOthersStillRun()
    {
        var button = MakeButton(Ui.Canvas(), "button", new Vector2(100f, 100f), new Vector2(200f, 100f));
        // Drops the listener MakeButton added, which would otherwise put "button" in _clicks as
        // well.
        button.OnClick.RemoveAllListeners();
        // Registered first, so "second" can appear only if the exception does not stop the
        // remaining listeners.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.OnClick.AddListener(() => _clicks.Add("second"));
        _host.Click(button);
        Assert.Equal(["second"], _clicks);
        Assert.True(_host.Log.Contains("broken listener"));
    }
}
