using System.Drawing;

namespace PrimalScope.Engine;

/// <summary>
/// A picture for an image: a whole texture or a rectangle of one. The rectangle is in texture pixels with y up
/// from the bottom row, like the texture's own rows.
/// </summary>
public sealed class Sprite
{
    /// <summary>The whole texture.</summary>
    public Sprite(Texture2D texture) : this(texture, new RectangleF(0f, 0f, texture.Width, texture.Height))
    {
    }

    /// <summary>A rectangle of the texture; it is clamped to the texture.</summary>
    public Sprite(Texture2D texture, RectangleF rect)
    {
        Texture = texture;
        var x = Math.Clamp(rect.X, 0f, texture.Width);
        var y = Math.Clamp(rect.Y, 0f, texture.Height);
        Rect = new RectangleF(x, y, Math.Clamp(rect.Width, 0f, texture.Width - x), Math.Clamp(rect.Height, 0f, texture.Height - y));
    }

    public Texture2D Texture { get; }

    /// <summary>The part of the texture shown, in texture pixels, y up from the bottom row.</summary>
    public RectangleF Rect { get; }

    public string Name { get; set; } = "";

    /// <summary>Width over height of the picture, 1 when it is empty.</summary>
    public float Aspect => Rect.Height > 0f ? Rect.Width / Rect.Height : 1f;
}
