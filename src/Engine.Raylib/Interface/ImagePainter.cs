using System.Drawing;
using System.Numerics;
using Raylib_cs;

namespace PrimalScope.Engine.Raylib.Interface;

/// <summary>
/// Draws images as textured quads (for radial fills, a fan of triangles sent as quads) through raylib's batch. Every
/// vertex goes through the element's box, so rotated and scaled elements need nothing special. A horizontal
/// or vertical fill cuts the quad and its texture coordinates at the fill amount.
/// </summary>
internal sealed class ImagePainter(InterfaceTextures textures, DrawCallCounter counter)
{
    private readonly Vector2[] _fan = new Vector2[8];

    private uint _texture;
    private RectangleF _uvRect;
    private RectangleF _picture;
    private Vector2 _offset;

    /// <summary>Draws <paramref name="image"/> in <paramref name="color"/>, shifted by <paramref name="offset"/> window pixels.</summary>
    public void Draw(Engine.Image image, in ElementBox box, Engine.Color color, Vector2 offset)
    {
        Prepare(image, box, offset);
        var c = InterfaceColors.ToRaylib(color);
        if (image.Type == ImageType.Simple || image.FillAmount >= 1f)
        {
            Quad(box, Vector2.Zero, Vector2.One, c);
            return;
        }
        var amount = image.FillAmount;
        if (amount <= 0f) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                if (image.FillOrigin % 2 == 0) Quad(box, Vector2.Zero, new Vector2(amount, 1f), c);
                else Quad(box, new Vector2(1f - amount, 0f), Vector2.One, c);
                break;
            case FillMethod.Vertical:
                // Fractions run downwards: origin 0 is the bottom edge.
                if (image.FillOrigin % 2 == 0) Quad(box, new Vector2(0f, 1f - amount), Vector2.One, c);
                else Quad(box, Vector2.Zero, new Vector2(1f, amount), c);
                break;
            default:
                Radial(box, image.FillOrigin % 4, image.FillClockwise, amount, c);
                break;
        }
    }

    private void Prepare(Engine.Image image, in ElementBox box, Vector2 offset)
    {
        _offset = offset;
        _picture = image.DrawnFraction(box);
        var sprite = image.Sprite;
        if (sprite is null)
        {
            _texture = Rlgl.GetTextureIdDefault();
            _uvRect = RectangleF.Empty;
            return;
        }
        var gpu = textures.Get(sprite.Texture);
        _texture = gpu.Id;
        var w = (float)sprite.Texture.Width;
        var h = (float)sprite.Texture.Height;
        _uvRect = new RectangleF(sprite.Rect.X / w, sprite.Rect.Y / h, sprite.Rect.Width / w, sprite.Rect.Height / h);
    }

    // q is a point of the picture, (0, 0) top left; the GPU copy holds the bottom row first.
    private Vector2 Uv(Vector2 q) => new(_uvRect.X + q.X * _uvRect.Width, _uvRect.Y + (1f - q.Y) * _uvRect.Height);

    private Vector2 Position(in ElementBox box, Vector2 q) =>
        box.ToWindow(new Vector2(_picture.X + q.X * _picture.Width, _picture.Y + q.Y * _picture.Height)) + _offset;

    private void Quad(in ElementBox box, Vector2 min, Vector2 max, Raylib_cs.Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Begin();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(box, min);
        Vertex(box, new Vector2(min.X, max.Y));
        Vertex(box, max);
        Vertex(box, new Vector2(max.X, min.Y));
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Everything goes out as quads (a triangle repeats its last corner), as raylib's own shapes do: switching the
    // batch to another primitive mode would start a new draw with the default texture.
    private void Begin()
    {
        counter.Use(_texture);
        Rlgl.SetTexture(_texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    private void Vertex(in ElementBox box, Vector2 q)
    {
        var uv = Uv(q);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        var p = Position(box, q);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // A fan from the centre to the square's edge, split at the corners so every edge stays straight.
    private void Radial(in ElementBox box, int origin, bool clockwise, float amount, Raylib_cs.Color c)
    {
        var start = origin switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        var sweep = 360f * amount * (clockwise ? 1f : -1f);
        var count = 0;
        _fan[count++] = EdgePoint(start);
        var corner = clockwise ? MathF.Floor((start - 45f) / 90f) * 90f + 135f : MathF.Ceiling((start - 45f) / 90f) * 90f - 45f;
        while (count < _fan.Length - 1 && (clockwise ? corner < start + sweep : corner > start + sweep))
        {
            _fan[count++] = EdgePoint(corner);
            corner += clockwise ? 90f : -90f;
        }
        _fan[count++] = EdgePoint(start + sweep);

        var centre = new Vector2(0.5f, 0.5f);
        Rlgl.CheckRenderBatchLimit(4 * (count - 1));
        Begin();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i + 1 < count; i++)
        {
            Vertex(box, centre);
            Vertex(box, _fan[i]);
            Vertex(box, _fan[i + 1]);
            Vertex(box, _fan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Degrees clockwise on screen from +x; the point where that ray from the centre leaves the unit square.
    private static Vector2 EdgePoint(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var reach = MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(0.5f + 0.5f * cos / reach, 0.5f + 0.5f * sin / reach);
    }
}
