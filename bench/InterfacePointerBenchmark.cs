namespace PrimalScope.Bench;

/// <summary>
/// A level-select menu (title, 120 level buttons in a scrolling grid, a slider, a few buttons): the pointer
/// sweeps over it pressing, dragging and scrolling, and idle frames run the whole engine step.
/// </summary>
public sealed class InterfacePointerBenchmark : IBenchmark
{
    public string Name => "interface-pointer";

    public string Description => "Pointer events and layout on a 120-button menu: time per frame and bytes allocated";

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        Ui.Panel(canvas, "Background", new Color(0.1f, 0.1f, 0.1f)).Fill();
        Ui.Text(canvas, "Title", "<b>SELECT</b> <color=#FFB000>LEVEL</color>", 60).Place(Ui.Top, Vector2.Zero, new Vector2(800f, 90f));
        var scroll = Ui.ScrollView(canvas, "Levels", new Color(0f, 0f, 0f, 0.5f)).Fill(40f, 100f, 360f, 40f);
        Ui.Grid(scroll.Content!, new Vector2(100f, 100f), new Vector2(20f, 20f), columns: 7, padding: new Vector2(10f, 10f));
        var clicks = 0;
        for (var i = 1; i <= 120; i++) Ui.Button(scroll.Content!, $"Level {i}", i.ToString(), () => clicks++);
        Ui.Slider(canvas, "Volume", 0f, 10f, 5f, true).Place(Ui.TopRight, new Vector2(-20f, 120f), new Vector2(300f, 40f));
        for (var i = 0; i < 4; i++) Ui.Button(canvas, $"Menu {i}", "Menu").Place(Ui.TopRight, new Vector2(-20f, 200f + 90f * i), new Vector2(300f, 70f));
        host.Step(2);

        var engine = host.Engine;
        var source = new SweepInput();
        var input = new InputState();
        void Frame(int i)
        {
            source.Frame = i;
            input.BeginFrame(source);
            engine.Interface.ProcessPointer(input);
        }
        for (var i = 0; i < 2000; i++) Frame(i);

        const int frames = 3000;
        var bytes = Measure.AllocatedBytes(() =>
        {
            for (var i = 0; i < frames; i++) Frame(i);
        });
        var ms = Measure.MedianMilliseconds(9, () =>
        {
            for (var i = 0; i < 300; i++) Frame(i);
        }) / 300.0;
        report.Goal("pointer-frame-time", ms * 1000.0, "µs", "<=", 500);
        report.Goal("pointer-bytes-per-frame", bytes / (double)frames, "B", "<=", 0);

        host.Step(10);
        var stepBytes = Measure.AllocatedBytes(() => host.Step(600));
        report.Goal("engine-step-bytes-per-frame", stepBytes / 600.0, "B", "<=", 0);
        report.Figure("clicks", clicks, "clicks");
    }

    // Sweeps the pointer over the window in a zigzag: every 20 frames a click (the pointer rests while it is held),
    // every 100 frames a drag, and the wheel now and then.
    private sealed class SweepInput : IInputSource
    {
        public int Frame;

        public void Poll(InputState state)
        {
            var phase = Frame % 20;
            var at = phase < 4 ? Frame - phase : Frame;
            state.SetPointer(new Vector2(40f + 1200f * (at % 240 / 240f), 100f + 580f * MathF.Abs(MathF.Sin(at * 0.05f))));
            if (phase == 0 || Frame % 100 == 50) state.PressButton(MouseButton.Left);
            if (phase == 2 || Frame % 100 == 62) state.ReleaseButton(MouseButton.Left);
            if (Frame % 50 == 0) state.AddWheel(Frame % 100 == 0 ? -1f : 1f);
        }
    }
}
