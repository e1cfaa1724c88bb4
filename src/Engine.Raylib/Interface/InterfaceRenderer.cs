using System.Drawing;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Interface;

/// <summary>
/// Draws the canvases of the running scene at window resolution, over the 3D view: every enabled canvas in sort
/// order, each element's outline under its image or text, scroll views clipped by scissor. Textures are uploaded
/// once and cached; fonts are rasterised on first use. Allocates nothing per frame in steady state.
/// </summary>
public sealed class InterfaceRenderer : IDisposable
{
    private readonly InterfaceTextures _textures = new();
    private readonly InterfaceFonts _fonts = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;

    public InterfaceRenderer()
    {
        _images = new ImagePainter(_textures);
        _texts = new TextPainter(_fonts);
    }

    /// <summary>Draws the interface; call between the frame's begin and end of drawing, after the 3D view.</summary>
    public void Draw(GameEngine engine, int windowWidth, int windowHeight)
    {
        if (engine.Interface.CanvasCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var painter = new Painter
        {
            Renderer = this,
            Log = engine.Log,
            Window = new RectangleF(0f, 0f, windowWidth, windowHeight),
        };
        painter.Scissor = painter.Window;
        try
        {
            engine.Interface.Walk(ref painter);
        }
        finally
        {
            if (painter.Scissor != painter.Window) RL.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }

    private void Paint(Graphic graphic, in ElementBox box, EngineLog log)
    {
        var color = graphic.DrawColor;
        var outline = graphic.GetComponent<Outline>();
        if (outline is not null && !outline.Enabled) outline = null;
        switch (graphic)
        {
            case Engine.Image image:
                if (outline is not null)
                {
                    var under = outline.ColorUnder(color);
                    var d = outline.EffectDistance * Vector2.Abs(box.Scale);
                    if (under.A > 0f)
                    {
                        _images.Draw(image, box, under, new Vector2(d.X, d.Y));
                        _images.Draw(image, box, under, new Vector2(-d.X, d.Y));
                        _images.Draw(image, box, under, new Vector2(d.X, -d.Y));
                        _images.Draw(image, box, under, new Vector2(-d.X, -d.Y));
                    }
                }
                if (color.A > 0f) _images.Draw(image, box, color, Vector2.Zero);
                break;
            case Text text:
                _texts.Draw(text, box, outline, log);
                break;
        }
    }

    private struct Painter : IElementVisitor
    {
        public InterfaceRenderer Renderer;
        public EngineLog Log;
        public RectangleF Window;
        public RectangleF Scissor;

        public void Visit(Graphic graphic, in ElementBox box, in RectangleF clip)
        {
            var visible = RectangleF.Intersect(clip, Window);
            if (visible.Width <= 0f || visible.Height <= 0f || !visible.IntersectsWith(box.Bounds)) return;
            if (clip != Scissor) SetScissor(clip);
            Renderer.Paint(graphic, box, Log);
        }

        private void SetScissor(RectangleF clip)
        {
            if (Scissor != Window) RL.EndScissorMode();
            Scissor = clip;
            if (clip == Window) return;
            var x = (int)MathF.Floor(clip.X);
            var y = (int)MathF.Floor(clip.Y);
            RL.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.Right) - x, (int)MathF.Ceiling(clip.Bottom) - y);
        }
    }
}
