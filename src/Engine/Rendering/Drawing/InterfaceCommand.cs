using System.Drawing;

namespace PrimalScope.Engine;

/// <summary>
/// One thing the interface draws, in drawing order (later ones on top): an image in a colour, shifted by an
/// offset (an outline is four shifted copies under the image), or a text with its outline; each clipped to a
/// window rectangle.
/// </summary>
public readonly struct InterfaceCommand
{
    internal InterfaceCommand(Graphic graphic, in ElementBox box, in RectangleF clip, Color color, Vector2 offset, Outline? outline)
    {
        Graphic = graphic;
        Box = box;
        Clip = clip;
        Color = color;
        Offset = offset;
        Outline = outline;
    }

    /// <summary>An <see cref="Engine.Image"/> or a <see cref="Engine.Text"/>: what to draw.</summary>
    public Graphic Graphic { get; }

    public Image? Image => Graphic as Image;

    public Text? Text => Graphic as Text;

    /// <summary>Where the element lies in the window.</summary>
    public ElementBox Box { get; }

    /// <summary>The window rectangle drawing is clipped to.</summary>
    public RectangleF Clip { get; }

    /// <summary>The colour an image is drawn in (for a text: its base colour).</summary>
    public Color Color { get; }

    /// <summary>Shift in window pixels (an image's outline copies).</summary>
    public Vector2 Offset { get; }

    /// <summary>A text's outline, drawn as four shifted copies under it; null for none and for images.</summary>
    public Outline? Outline { get; }
}
