/*
 * Paints the menu pictures in code on a Canvas and turns them into textures. A property paints on
 * its first read and keeps the result in its own field, so later reads on the same object return
 * the same texture. The tutorial picture alone can change: new key labels are painted into the
 * texture already handed out. The static helpers do the painting and keep no state between calls.
 */
namespace PrimalScope.Game.Content;

/// <summary>
/// The menu images: button and panel skins, level-button faces (open and locked), the lock, the coin, one icon
/// per rifle drawn from its shape, and the tutorial picture that shows the controls and their keys. Each is painted when first asked for.
/// </summary>
public sealed class MenuImages
{
    private static readonly Color Gold = Palette.Rgb(0xE8B830);
    private static readonly Color Ink = Palette.Rgb(0x1A1C20);

    public Texture2D ButtonSkin => field ??= Skin("button_skin", 256, 72, 16f, Palette.Rgb(0xE8A020), Palette.Rgb(0xB86A10), Palette.Rgb(0x4A2A08));

    public Texture2D PanelSkin => field ??= Skin("panel_skin", 256, 256, 20f, new Color(0.1f, 0.12f, 0.1f), new Color(0.05f, 0.06f, 0.05f), new Color(0.8f, 0.7f, 0.4f));

    public Texture2D LevelOpen => field ??= LevelFace("level_open", false);

    public Texture2D LevelLocked => field ??= LevelFace("level_locked", true);

    public Texture2D LockIcon => field ??= Lock(64);

    public Texture2D CoinIcon => field ??= Coin();

    /// <summary>Index 0 to 9, as the rifle table.</summary>
    public IReadOnlyList<Texture2D> RifleIcons => field ??= [.. RifleTable.All.Select(RifleIcon)];

    private Texture2D? _tutorial;
    /// <summary>
    /// Starts empty, so an empty list of labels would match it before anything is painted; the null
    /// test on the texture has to stay beside the comparison.
    /// </summary>
    private string[] _tutorialKeys = [];

    /// <summary>
    /// The controls picture naming <paramref name="keys"/> (one label per <see cref="GameAction"/>); one texture,
    /// painted over only when the keys differ from those it shows.
    /// </summary>
    public Texture2D Tutorial(IReadOnlyList<string> keys)
    {
        if (_tutorial is not null && keys.SequenceEqual(_tutorialKeys)) return _tutorial;
        // Drawn before either field changes, so if drawing throws, the old picture and its labels
        // still agree.
        var picture = TutorialPicture.Draw(keys);
        if (_tutorial is null) _tutorial = picture.ToTexture("tutorial");
        else picture.CopyTo(_tutorial);
        // Copied, because a caller that edits its own list in place would otherwise change both
        // sides of the next comparison.
        _tutorialKeys = [.. keys];
        return _tutorial;
    }

    /// <summary>
    /// Fills the whole shape with the border colour, then blends the gradient over it through a
    /// shape three pixels smaller on each side, which leaves the border as a rim.
    /// </summary>
    private static Texture2D Skin(string name, int w, int h, float radius, Color top, Color bottom, Color border)
    {
        var c = new Canvas(w, h, Color.Clear);
        c.RoundRect(0f, 0f, w, h, radius, border);
        var inner = new Canvas(w, h, Color.Clear);
        for (var row = 0; row < h; row++)
            inner.Rect(0f, row, w, 1f, Color.Lerp(top, bottom, row / (float)h));
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Keep the gradient only inside the inset rounded shape.
                var inset = RoundInside(x + 0.5f, y + 0.5f, 3f, 3f, w - 6f, h - 6f, radius - 3f);
                if (inset > 0f) c.Blend(x, y, inner[x, y], inset);
            }
        }
        c.RoundRect(6f, 5f, w - 12f, h * 0.3f, radius * 0.6f, Color.White.WithAlpha(0.16f));
        return c.ToTexture(name);
    }

    /// <summary>
    /// Coverage of a pixel by a rounded rectangle, 0 to 1, from the distance between its centre and
    /// the outline. On the button skin (x 3, w 250, r 13), a point at px 3.5 and mid-height gives
    /// qx 12.5 and coverage 1, while px 2.5 gives qx 13.5 and coverage 0. The radius must not
    /// exceed half of either side.
    /// </summary>
    private static float RoundInside(float px, float py, float x, float y, float w, float h, float r)
    {
        var qx = MathF.Max(MathF.Abs(px - (x + w * 0.5f)) - (w * 0.5f - r), 0f);
        var qy = MathF.Max(MathF.Abs(py - (y + h * 0.5f)) - (h * 0.5f - r), 0f);
        return Math.Clamp(0.5f - (MathF.Sqrt(qx * qx + qy * qy) - r), 0f, 1f);
    }

    private static Texture2D LevelFace(string name, bool locked)
    {
        var c = new Canvas(128, 128, Color.Clear);
        var face = locked ? Palette.Rgb(0x5A5E62) : Palette.Rgb(0x3A8A3A);
        var rim = locked ? Palette.Rgb(0x2A2C2E) : Palette.Rgb(0x1E4A1E);
        c.RoundRect(2f, 2f, 124f, 124f, 22f, rim);
        c.RoundRect(8f, 8f, 112f, 112f, 17f, face);
        c.RoundRect(12f, 12f, 104f, 40f, 14f, Color.White.WithAlpha(0.15f));
        if (locked) DrawLock(c, 64f, 66f, 1.1f);
        return c.ToTexture(name);
    }

    private static Texture2D Lock(int size)
    {
        var c = new Canvas(size, size, Color.Clear);
        DrawLock(c, size * 0.5f, size * 0.55f, size / 64f);
        return c.ToTexture("lock_icon");
    }

    /// <summary>
    /// All measures scale with s, 1 suiting a 64-pixel canvas. The shackle goes first so that the
    /// body hides its lower part.
    /// </summary>
    private static void DrawLock(Canvas c, float cx, float cy, float s)
    {
        c.Ring(cx, cy - 12f * s, 12f * s, 6f * s, Palette.Rgb(0xC8C8C8));
        c.RoundRect(cx - 20f * s, cy - 8f * s, 40f * s, 30f * s, 5f * s, Gold);
        c.Disc(cx, cy + 3f * s, 4f * s, Ink);
        c.Rect(cx - 1.5f * s, cy + 3f * s, 3f * s, 9f * s, Ink);
    }

    private static Texture2D Coin()
    {
        var c = new Canvas(64, 64, Color.Clear);
        c.Disc(32f, 33f, 29f, Palette.Rgb(0x8A6410));
        // Sits two pixels above the dark disc, which leaves a dark edge showing below.
        c.Disc(32f, 31f, 29f, Gold);
        c.Ring(32f, 31f, 22f, 2.5f, Palette.Rgb(0xB8880F));
        c.Disc(26f, 24f, 7f, Color.White.WithAlpha(0.35f));
        c.Rect(29f, 18f, 6f, 26f, Palette.Rgb(0xB8880F));
        return c.ToTexture("coin_icon");
    }

    /// <summary>A side view of the rifle: stock, barrel and scope in its own colours and proportions.</summary>
    private static Texture2D RifleIcon(RifleStats r)
    {
        const int w = 256, h = 96;
        var c = new Canvas(w, h, Color.Clear);
        var total = 0.5f + RifleMeshes.ReceiverFront + r.BarrelLength + 0.08f;
        // Fits the length into the width less 8 pixels at each end, so a longer rifle is drawn
        // smaller. A total of 1.6 gives a scale of 150, and the butt at -0.47 lands at x 12.5. The
        // 0.08 in the total leaves room for the brake's 0.07.
        var scale = (w - 16f) / total;
        float X(float z) => 8f + (z + 0.5f) * scale;
        float Y(float up) => h * 0.58f - up * scale;
        var stock = Palette.Rgb(r.StockColor);
        var metal = Palette.Rgb(r.MetalColor);
        var bore = RifleMeshes.BoreHeight;
        c.Triangle(new Vector2(X(-0.47f), Y(0.07f)), new Vector2(X(-0.12f), Y(0.05f)), new Vector2(X(-0.47f), Y(-0.07f)), stock);
        c.Line(X(-0.1f), Y(0.03f), X(-0.07f), Y(-0.07f), 0.04f * scale, stock);
        c.Line(X(-0.05f), Y(0.035f), X(0.38f), Y(0.035f), 0.045f * scale, stock);
        c.Line(X(-0.12f), Y(bore), X(RifleMeshes.ReceiverFront), Y(bore), 0.05f * scale, metal);
        c.Line(X(RifleMeshes.ReceiverFront), Y(bore), X(RifleMeshes.ReceiverFront + r.BarrelLength), Y(bore), MathF.Max(2f, r.BarrelRadius * 2.2f * scale), metal);
        if (r.MuzzleBrake) c.Rect(X(RifleMeshes.ReceiverFront + r.BarrelLength), Y(bore) - r.BarrelRadius * 1.4f * scale, 0.07f * scale, r.BarrelRadius * 2.8f * scale, metal);
        // Raised by its own radius, so a wider scope still clears the bore line by 0.05.
        var scopeY = Y(bore + 0.05f + r.ScopeRadius);
        c.Line(X(-0.1f), scopeY, X(0.06f + r.ScopeLength), scopeY, 0.03f * scale, Ink);
        c.Line(X(0.06f + r.ScopeLength - 0.05f), scopeY, X(0.06f + r.ScopeLength), scopeY, r.ScopeRadius * 2f * scale, Ink);
        c.Rect(X(0.02f), Y(bore) - 0.09f * scale, 0.06f * scale, 0.06f * scale, metal);
        return c.ToTexture($"rifle_icon_{r.Index}");
    }
}
