using System.Drawing;

namespace PrimalScope.Engine;

/// <summary>
/// A tinted picture, or a plain coloured rectangle when it has no sprite. A filled image shows only the part
/// given by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private int _fillOrigin;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The shown fraction, kept within 0..1; only used when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial 360: 0 bottom,
    /// 1 right, 2 top, 3 left. Values outside the method's range wrap around.
    /// </summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = Math.Max(value, 0);
    }

    /// <summary>Radial fills turn clockwise on screen when set, anticlockwise otherwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// The 3D view shows only inside this picture while it is drawn (a sight's lens with its black surround): a
    /// renderer may then leave the world's pixels outside its rectangle undrawn, so the picture and what lies
    /// around it must cover them.
    /// </summary>
    public bool FramesWorld { get; set; }

    /// <summary>Fits the sprite inside the rectangle at its own aspect ratio, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The rectangle the picture covers, as fractions of the element ((0, 0) top left), after preserve-aspect.</summary>
    public RectangleF DrawnFraction(in ElementBox box)
    {
        var sprite = Sprite;
        var size = box.Size;
        if (!PreserveAspect || sprite is null || size.X <= 0f || size.Y <= 0f) return new RectangleF(0f, 0f, 1f, 1f);
        var boxAspect = size.X / size.Y;
        var spriteAspect = sprite.Aspect;
        if (spriteAspect > boxAspect)
        {
            var h = boxAspect / spriteAspect;
            return new RectangleF(0f, (1f - h) * 0.5f, 1f, h);
        }
        var w = spriteAspect / boxAspect;
        return new RectangleF((1f - w) * 0.5f, 0f, w, 1f);
    }
}
