/*
 * Builds the demo's control panel and keeps its moving parts current. Build lays out the widgets,
 * wires the button to the global fog setting and the slider to the given camera orbit, then
 * attaches this behaviour to the canvas object and hands it the ring and the text to drive. From
 * then on Update advances the ring each frame and rewrites the figures at intervals, while clicks
 * and drags act through the listeners alone.
 */
namespace PrimalScope.App.Demo;

/// <summary>
/// The demo's interface: a panel with a title in rich text, a sight ring that fills round like a reload timer,
/// a few figures, a button that turns the fog on and off and a slider for the camera's speed.
/// </summary>
public sealed class DemoPanel : Behaviour
{
    private const float FillSeconds = 3f;
    private const float FiguresEvery = 0.5f;

    private float _fill;
    private float _elapsed;
    private int _frames;

    /// <summary>
    /// Set by Build after the component is added; Update skips the ring while this is null.
    /// </summary>
    public Image? Ring { get; set; }

    public Text? Figures { get; set; }

    public static DemoPanel Build(CameraOrbit orbit)
    {
        var canvas = Ui.Canvas("Demo Canvas");
        var panel = Ui.Panel(canvas, "Panel", new Color(0.04f, 0.06f, 0.05f, 0.78f))
            .Place(Ui.TopLeft, new Vector2(20f, 20f), new Vector2(380f, 300f));
        Ui.Text(panel, "Title", "<b>Primal Scope</b>  <size=18><color=#9FD18B>backend demo</color></size>", 28,
            alignment: TextAnchor.MiddleLeft).Place(Ui.TopLeft, new Vector2(18f, 10f), new Vector2(350f, 44f));

        var ring = Ui.Image(panel, "Ring", DemoModels.Reticle(), new Color(1f, 0.78f, 0.3f))
            .Place(Ui.TopLeft, new Vector2(18f, 64f), new Vector2(96f, 96f));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        var figures = Ui.Text(panel, "Figures", "measuring...", 18, new Color(0.85f, 0.9f, 0.85f), TextAnchor.UpperLeft)
            .Place(Ui.TopLeft, new Vector2(132f, 66f), new Vector2(230f, 96f));

        var fogButton = Ui.Button(panel, "Fog Button", "Fog: on", fontSize: 22)
            .Place(Ui.TopLeft, new Vector2(18f, 176f), new Vector2(170f, 44f));
        // Looked up once and captured by the click handler below, which rewrites it on each click.
        var fogLabel = fogButton.GetComponentInChildren<Text>()!;
        fogButton.OnClick.AddListener(() =>
        {
            // Flips the global setting first and then words the label from it, so the two agree
            // after a click. The starting text 'Fog: on' relies on the scene having turned fog on
            // already.
            RenderSettings.Fog = !RenderSettings.Fog;
            fogLabel.Value = RenderSettings.Fog ? "Fog: on" : "Fog: off";
        });

        Ui.Text(panel, "Speed Label", "Camera speed", 18, Color.White, TextAnchor.MiddleLeft)
            .Place(Ui.TopLeft, new Vector2(18f, 232f), new Vector2(200f, 24f));
        // Starts at the orbit's present speed, so the handle matches the camera before anyone
        // drags it.
        var speed = Ui.Slider(panel, "Speed Slider", 0f, 30f, orbit.DegreesPerSecond)
            .Place(Ui.TopLeft, new Vector2(18f, 258f), new Vector2(344f, 30f));
        speed.OnValueChanged.AddListener(value => orbit.DegreesPerSecond = value);

        var behaviour = canvas.GameObject.AddComponent<DemoPanel>();
        behaviour.Ring = ring;
        behaviour.Figures = figures;
        return behaviour;
    }

    protected override void Update()
    {
        // The remainder keeps the overshoot: 0.99 plus a step of 0.02 wraps to 0.01 rather than to
        // zero.
        _fill = (_fill + Time.DeltaTime / FillSeconds) % 1f;
        if (Ring != null) Ring.FillAmount = _fill;

        _frames++;
        // Unscaled time keeps the frame rate honest when game time is slowed or stopped.
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < FiguresEvery || Figures == null) return;
        // Refreshed twice a second: often enough to read, rare enough not to churn strings every frame.
        var window = GameEngine.Current.Display;
        // Divides by the time really elapsed, which overshoots the interval a little: 31 frames in
        // 0.51 seconds shows 61.
        Figures.Value = $"{_frames / _elapsed:0} frames/s\n{window.WindowWidth} × {window.WindowHeight} window\n"
            + $"fog density {RenderSettings.FogDensity:0.000}";
        _frames = 0;
        _elapsed = 0f;
    }
}
