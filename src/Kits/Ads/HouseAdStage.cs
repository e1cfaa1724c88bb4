/*
 * Builds banners and full-screen ads out of interface elements and runs delayed actions for the
 * networks that own a stage. Create must be used to make one, since it supplies the canvas and
 * options the builders read. After queues an action against an unscaled clock, and Update runs it
 * once due; the full-screen countdown uses the same queue as the load delays. Banners and
 * full-screen ads built on one stage draw their promotions from one shared rotation.
 */
namespace PrimalScope.Kits.Ads;

/// <summary>
/// The persistent overlay canvas the house networks draw on, and their clock: pending load notifications run
/// on the main thread after a delay in real seconds, so a game frozen by its time scale still gets its ads.
/// </summary>
internal sealed class HouseAdStage : Behaviour
{
    private static readonly Color Backdrop = new(0.08f, 0.1f, 0.08f, 0.96f);
    private static readonly Color Accent = new(0.91f, 0.72f, 0.19f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.9f);

    private readonly List<(float Due, Action Action)> _pending = [];
    private HouseAdOptions _options = new();
    private int _next;
    private float _now;

    public Canvas Canvas { get; private set; } = null!;

    public static HouseAdStage Create(string name, HouseAdOptions options)
    {
        var canvas = Ui.Canvas(name, options.SortOrder);
        // Keeps the stage through scene changes, and with it the queued actions and the place in
        // the rotation.
        DontDestroyOnLoad(canvas.GameObject);
        var stage = canvas.GameObject.AddComponent<HouseAdStage>();
        stage.Canvas = canvas;
        stage._options = options;
        return stage;
    }

    public HouseAdOptions Options => _options;

    /// <summary>
    /// Due is measured on this stage's own clock, which advances only in Update. Even a delay of
    /// zero therefore waits for an Update pass instead of running inside this call.
    /// </summary>
    public void After(float seconds, Action action) => _pending.Add((_now + seconds, action));

    protected override void Update()
    {
        _now += Time.UnscaledDeltaTime;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > _now) continue;
            var action = _pending[i].Action;
            // Removed before it runs, so an action that throws is not repeated and one that calls
            // After only appends behind the loop. Stepping i back keeps the next entry from being
            // skipped: removing entry 2 moves entry 3 into its place, and the loop's increment
            // returns to 2.
            _pending.RemoveAt(i--);
            action();
        }
    }

    /// <summary>The next promotion in turn that is still wanted; a plain placeholder when none is.</summary>
    public HouseAd NextAd()
    {
        var ads = _options.Ads;
        for (var tried = 0; tried < ads.Count; tried++)
        {
            // Skipped promotions use up their turn too. With 3 ads and _next at 4, index 1 is
            // tried first, then 2, then 0, after which the loop gives up.
            var ad = ads[_next++ % ads.Count];
            if (ad.Wanted is null || ad.Wanted()) return ad;
        }
        return new HouseAd("Primal Scope", "More hunts are waiting", null);
    }

    public GameObject BuildBanner(AdSize size, AdPosition position, bool test)
    {
        var ad = NextAd();
        var anchor = position == AdPosition.TopLeft ? Ui.TopLeft : Ui.Top;
        var panel = Ui.Panel(Canvas, "Banner " + size.Width + "x" + size.Height, Backdrop)
            .Place(anchor, Vector2.Zero, new Vector2(size.Width, size.Height)).Outlined(Accent, 2f);
        // Chooses the layout by height: 300 x 250 stacks a 280 x 140 picture above the texts,
        // while 320 x 50 puts a 42 x 42 picture on the left and starts the texts at 54.
        var tall = size.Height > 100;
        if (tall)
        {
            Picture(panel, ad).Place(Ui.Top, new Vector2(0f, 10f), new Vector2(size.Width - 20, size.Height - 110));
            Ui.Text(panel, "Headline", ad.Headline, 24, Accent).Place(Ui.Bottom, new Vector2(0f, -50f), new Vector2(size.Width - 20, 36f));
            Ui.Text(panel, "Tagline", ad.Tagline, 16).Place(Ui.Bottom, new Vector2(0f, -22f), new Vector2(size.Width - 20, 26f));
        }
        else
        {
            Picture(panel, ad).Place(Ui.Left, new Vector2(4f, 0f), new Vector2(size.Height - 8, size.Height - 8));
            Ui.Text(panel, "Headline", ad.Headline, 18, Accent, TextAnchor.MiddleLeft).Fill(size.Height + 4, 2f, 4f, size.Height / 2f);
            Ui.Text(panel, "Tagline", ad.Tagline, 13, null, TextAnchor.MiddleLeft).Fill(size.Height + 4, size.Height / 2f, 4f, 2f);
        }
        Badge(panel, test);
        return panel.GameObject;
    }

    /// <summary>A full-screen ad over everything; it removes itself when its close control or, once offered, Esc is pressed.</summary>
    public GameObject BuildFullScreen(string kind, bool test)
    {
        var ad = NextAd();
        // Its own canvas, sorted above the banners, so a full-screen ad covers them too.
        var layer = new GameObject(kind, Canvas.Transform) { Tag = FullScreenAds.Tag }.AddComponent<Canvas>();
        layer.SortOrder = _options.SortOrder + 1;
        var screen = Ui.Panel(layer, "Screen", Shade).Fill();
        Picture(screen, ad).Place(Ui.Center, new Vector2(0f, -60f), new Vector2(640f, 360f));
        Ui.Text(screen, "Headline", ad.Headline, 44, Accent).Place(Ui.Center, new Vector2(0f, 160f), new Vector2(1000f, 60f));
        Ui.Text(screen, "Tagline", ad.Tagline, 26).Place(Ui.Center, new Vector2(0f, 215f), new Vector2(1000f, 40f));
        Badge(screen, test);
        var countdown = Ui.Text(screen, "Countdown", "", 24).Place(Ui.TopRight, new Vector2(-20f, 20f), new Vector2(60f, 60f));
        var close = Ui.Button(screen, "Close", "X", () => Destroy(layer.GameObject), 32)
            .Place(Ui.TopRight, new Vector2(-20f, 20f), new Vector2(60f, 60f));
        // Hidden until the countdown ends. FullScreenAdCloser tests this object's active state, so
        // hiding it blocks Esc as well as the click.
        close.GameObject.SetActive(false);
        layer.GameObject.AddComponent<FullScreenAdCloser>().Close = close.GameObject;
        // Rounded up to whole seconds, so 2.5 counts as 3: the label shows 3 at once, 2 after one
        // second and 1 after two, and the close control replaces it after three.
        var seconds = (int)MathF.Ceiling(_options.CloseCountdown);
        for (var left = seconds; left > 0; left--)
        {
            // Each action needs its own copy, because a for variable is shared by every lambda
            // that captures it; without the copy they would all show 0.
            var shown = left;
            After(seconds - left, () => { if (countdown != null) countdown.Value = shown.ToString(); });
        }
        After(seconds, () =>
        {
            // The queued actions outlive the overlay, so both controls are checked in case it was
            // destroyed in the meantime.
            if (countdown != null) countdown.GameObject.SetActive(false);
            if (close != null) close.GameObject.SetActive(true);
        });
        return layer.GameObject;
    }

    private static Image Picture(Component parent, HouseAd ad)
    {
        // Without a picture the area is filled with plain green, so the layout keeps its shape.
        var picture = Ui.Image(parent, "Picture", ad.Picture, ad.Picture is null ? new Color(0.2f, 0.3f, 0.2f) : null);
        picture.PreserveAspect = true;
        return picture;
    }

    private static void Badge(Component parent, bool test)
    {
        var label = test ? HouseAdOptions.TestLabel : "Ad";
        var badge = Ui.Panel(parent, "Badge", Accent).Place(Ui.TopRight, Vector2.Zero, new Vector2(test ? 64f : 28f, 16f));
        Ui.Text(badge, "Label", label, 12, Color.Black).Fill();
    }
}
